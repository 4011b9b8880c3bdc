/*
 * Checks Queue_C, a first-in, first-out queue that ignores an item it already holds, and
 * CirculateQueue, a ring whose items stay in place while a cursor moves over them. A ring step
 * moves the cursor first and then reads, so the first step returns the second item. Most ring
 * tests start from the Ring helper and compare the returned items, the wrap flag and the cursor.
 * The cursor is not tied to the number of items, which the empty, cleared and refilled cases
 * examine.
 */
using Platform;
using Velmora.DataStructure;

namespace Velmora.Tests.Core.Containers;

public sealed class QueueTests
{
    sealed class Player(string name)
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// Filling leaves the cursor at index 0. The items are returned as well, so tests can compare
    /// by reference, which is how Player compares.
    /// </summary>
    static (CirculateQueue<Player> Ring, Player[] Items) Ring(int count)
    {
        var items = Enumerable.Range(0, count).Select(i => new Player("P" + i)).ToArray();
        var ring = new CirculateQueue<Player>();
        ring.Enqueue_Func(items);
        return (ring, items);
    }

    [Fact]
    public void A_queue_holds_each_item_once_and_hands_them_out_in_order()
    {
        var q = new Queue_C<string>();
        q.Enqueue_Func("A");
        q.Enqueue_Func("B");
        // Ignored because "A" is still waiting, so the count is 2 and "B" is the last item out.
        q.Enqueue_Func("A");
        Assert.Equal((2, true), (q.QueueItemNum, q.HasItem));
        Assert.Equal("A", q.Dequeue_Func());
        Assert.True(q.Dequeue_Func(out var b));
        Assert.Equal("B", b);
        Assert.False(q.Dequeue_Func(out var none));
        Assert.Null(none);
        Assert.False(q.HasItem);
        // On an empty queue the overload with an out parameter returns false and null, while the
        // plain one throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => q.Dequeue_Func());
    }

    [Fact]
    public void Forward_steps_start_after_the_first_item_and_wrap()
    {
        var (ring, p) = Ring(3);
        var steps = new List<(Player?, bool)>();
        // With three items the cursor goes 0 to 1, 2, 0, 1; only the step from 2 back to 0 reports
        // a wrap.
        for (int i = 0; i < 4; i++) steps.Add((ring.Dequeue_Func(out bool wrapped), wrapped));
        Assert.Equal([(p[1], false), (p[2], false), (p[0], true), (p[1], false)], steps);
    }

    [Fact]
    public void Backward_steps_wrap_to_the_last_item_first()
    {
        var (ring, p) = Ring(3);
        var steps = new List<(Player?, bool)>();
        // Starting from 0, the first step back already crosses the start, so the wrap is reported
        // at once, on p[2].
        for (int i = 0; i < 3; i++) steps.Add((ring.Dequeue_Func(out bool wrapped, true), wrapped));
        Assert.Equal([(p[2], true), (p[1], false), (p[0], false)], steps);
    }

    [Fact]
    public void Ten_players_are_handed_out_in_rotation()
    {
        var (ring, p) = Ring(10);
        var handed = Enumerable.Range(0, 12).Select(_ => ring.Dequeue_Func()).ToArray();
        // Twelve steps over ten items: P1 to P9, then P0, P1 and P2 after the wrap.
        Assert.Equal(p.Skip(1).Concat(p.Take(3)), handed);
    }

    [Fact]
    public void A_ring_of_one_wraps_on_every_step()
    {
        var (ring, p) = Ring(1);
        for (int i = 0; i < 3; i++)
        {
            Assert.Same(p[0], ring.Dequeue_Func(out bool wrapped));
            Assert.True(wrapped);
        }
    }

    [Fact]
    public void An_empty_ring_steps_to_none_and_its_cursor_may_leave_the_ring()
    {
        var ring = new CirculateQueue<Player>();
        Assert.Null(ring.Dequeue_Func(out bool wrapped));
        Assert.Equal((true, 0), (wrapped, ring.GetCirculateID));
        // With no items, stepping back wraps to count minus one, which is -1. The step itself
        // returns null, but reading GetCurrentItem at that position throws.
        Assert.Null(ring.Dequeue_Func(out wrapped, true));
        Assert.Equal((true, -1), (wrapped, ring.GetCirculateID));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.GetCurrentItem);
    }

    [Fact]
    public void A_look_ahead_leaves_the_cursor()
    {
        var (ring, p) = Ring(3);
        // The second argument false leaves the cursor alone, and the first picks the direction.
        // From 0 the neighbours are p[1] and, across the start, p[2].
        Assert.Same(p[1], ring.Dequeue_Func(false, false));
        Assert.Same(p[2], ring.Dequeue_Func(true, false));
        Assert.Equal(0, ring.GetCirculateID);
        Assert.Same(p[0], ring.GetCurrentItem);
    }

    [Fact]
    public void Clearing_keeps_the_cursor_so_the_next_step_after_a_smaller_refill_wraps()
    {
        var (ring, _) = Ring(6);
        ring.SetID_Func(5);
        ring.Clear_Func();
        Assert.Equal((0, 5), (ring.GetCount, ring.GetCirculateID));
        var fresh = Enumerable.Range(0, 3).Select(i => new Player("N" + i)).ToArray();
        // The cursor is still 5 with only three items now, so the next step forward, to 6, lies
        // past the end and wraps to 0.
        ring.Enqueue_Func(fresh);
        Assert.Same(fresh[0], ring.Dequeue_Func(out bool wrapped));
        Assert.True(wrapped);

        // Going back from 7 gives 6, which is not below zero, so no wrap is reported; index 6 has
        // no item and the result is null.
        ring.SetID_Func(7);
        Assert.Null(ring.Dequeue_Func(out wrapped, true));
        Assert.Equal((false, 6), (wrapped, ring.GetCirculateID));
    }

    [Fact]
    public void Items_are_found_by_equality_and_read_by_index()
    {
        // Tuples compare by their fields, so the second (1, 2) is a duplicate and dropped, which
        // puts (3, 4) at index 1.
        var ring = new CirculateQueue<(float curvingTime, float pushPower)>();
        ring.Enqueue_Func((1f, 2f));
        ring.Enqueue_Func((1f, 2f));
        ring.Enqueue_Func((3f, 4f));
        Assert.Equal(2, ring.GetCount);
        Assert.Equal(1, ring.GetIndexToItem_Func((3f, 4f)));
        Assert.Equal(-1, ring.GetIndexToItem_Func((9f, 9f)));
        Assert.Equal((3f, 4f), ring.GetItemToIndex_Func(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.GetItemToIndex_Func(2));
    }

    [Fact]
    public void A_random_step_moves_on_from_a_drawn_position()
    {
        using var engine = new ScriptedEngine();
        // The drawn number is the position stepped from, not the one returned: a draw of 2 wraps
        // to p[0], a draw of 0 gives p[1]. Both draws ask for the range 0 to 3.
        var random = engine.Random.Ints(2, 0);
        var (ring, p) = Ring(3);
        Assert.Same(p[0], ring.DequeueRand_Func());
        Assert.Same(p[1], ring.DequeueRand_Func());
        Assert.Equal([(0, 3), (0, 3)], random.IntRanges);

        var empty = new CirculateQueue<Player>();
        // Both scripted numbers have been used, so another generator takes over for the empty
        // ring, which returns null and leaves the cursor at 0.
        engine.Host.Engine.Random = new SeededRandom(1);
        Assert.Null(empty.DequeueRand_Func());
        Assert.Equal(0, empty.GetCirculateID);
    }
}
