/*
 * Pins down the random picks of Velmora_Library by scripting the draws. A test queues numbers with
 * Random.Ints, calls a helper, then compares the pick and the ranges recorded in IntRanges. The
 * ranges matter as much as the picks, because they show that the possible indices get one draw
 * each. Draws proves that error and shortcut paths use no random number. The engine is made anew
 * for each test and disposed after it.
 */
using Platform;

namespace Velmora.Tests.Core.Collections;

public sealed class RandomPickTests : IDisposable
{
    readonly ScriptedEngine engine = new();
    ScriptedRandom Random => engine.Random;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each element equals its index, so a picked item and its id can be checked against the same
    /// number.
    /// </summary>
    static int[] Indices(int length) => Enumerable.Range(0, length).ToArray();

    [Fact]
    public void Whole_collection_picks_draw_over_every_index()
    {
        Random.Ints(2, 1, 0);
        Assert.Equal(2, Velmora_Library.GetRandID_Func(new[] { "a", "b", "c" }));
        Assert.Equal("y", Velmora_Library.GetRandItem_Func(new List<string> { "x", "y" }, out int id));
        Assert.Equal(1, id);
        Assert.Equal(0, Velmora_Library.GetRandID_Func(Array.Empty<string>()));
        // Upper bounds are exclusive: three elements draw from 0 to below 3. The empty array still
        // draws, over (0, 0), and gives index 0.
        Assert.Equal([(0, 3), (0, 2), (0, 0)], Random.IntRanges);
        Assert.Throws<ArgumentException>(() => Velmora_Library.GetRandItem_Func(new List<string>()));
    }

    [Fact]
    public void Null_and_one_element_arrays_answer_without_a_draw_and_an_empty_array_is_an_error()
    {
        Assert.Null(Velmora_Library.GetRandItem_Func((string[]?)null, out int id));
        Assert.Equal(0, id);
        // The index to leave out is 0, the sole element, yet it is returned, so the single-element
        // shortcut comes before the exclusion.
        Assert.Equal("only", Velmora_Library.GetRandItem_Func(new[] { "only" }, out id, 0, -1, 0));
        Assert.Equal(0, id);
        Assert.Equal(0, Random.Draws);
        Assert.Throws<ArgumentException>(() => Velmora_Library.GetRandItem_Func(Array.Empty<string>()));
    }

    /// <summary>
    /// A last of -1 means the end of the array, and any other last is exclusive. If the left-out
    /// index is in a range of several, the upper bound drops by one and draws at or above that
    /// index move up by one. With range 2 to 5 and 2 left out, the draw comes from 2 to below 4,
    /// and a draw of 2 picks 3.
    /// </summary>
    [Theory]
    [InlineData(4, 0, -1, 3, 0, 0, 3)]
    [InlineData(4, 0, -1, 3, 2, 2, 3)]
    [InlineData(4, 0, -1, 1, 0, 0, 3)]
    [InlineData(4, 0, -1, 1, 1, 2, 3)]
    [InlineData(4, 0, -1, 1, 2, 3, 3)]
    [InlineData(6, 2, 5, 4, 3, 3, 4)]   // the left-out index ends the range: the pick stays inside it
    [InlineData(6, 2, 5, 2, 2, 3, 4)]   // the left-out index starts the range
    [InlineData(6, 2, 4, 3, 2, 2, 3)]
    [InlineData(5, 0, 3, 4, 2, 2, 3)]   // the left-out index is outside the range: nothing to step over
    [InlineData(4, 1, -1, -1, 3, 3, 4)]
    [InlineData(4, 2, 3, 2, 2, 2, 3)]   // only the left-out index in range: it is the answer
    [InlineData(4, 2, 2, -1, 2, 2, 2)]  // an empty range gives its start
    public void A_ranged_pick_draws_among_the_indices_other_than_the_left_out_one(int length, int start, int last,
        int except, int draw, int picked, int drawUpper)
    {
        Random.Ints(draw);
        Assert.Equal(picked, Velmora_Library.GetRandItem_Func(Indices(length), out int id, start, last, except));
        Assert.Equal(picked, id);
        Assert.Equal([(start, drawUpper)], Random.IntRanges);
    }

    [Theory]
    [InlineData(5, 0, -1, 2)]
    [InlineData(5, 0, -1, 4)]
    [InlineData(5, 0, -1, 0)]
    [InlineData(8, 3, 7, 6)]
    public void Every_index_of_the_range_but_the_left_out_one_has_exactly_one_draw(int length, int start, int last, int except)
    {
        int upper = last == -1 ? length : last;
        var picks = new List<int>();
        // One index is left out, so there is one draw fewer than indices. For five elements
        // without 2, the draws 0, 1, 2, 3 pick 0, 1, 3, 4, each once.
        for (int draw = start; draw < upper - 1; draw++)
        {
            Random.Ints(draw);
            picks.Add(Velmora_Library.GetRandItem_Func(Indices(length), out _, start, last, except));
        }
        Assert.Equal(Enumerable.Range(start, upper - start).Where(i => i != except), picks.Order());
    }

    /// <summary>
    /// The rows have a start at the length, a negative start, and a last beyond the four elements.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(-1, -1)]
    [InlineData(0, 5)]
    public void A_range_reaching_outside_the_array_is_an_error_before_any_draw(int start, int last)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.GetRandItem_Func(Indices(4), start, last));
        Assert.Equal(0, Random.Draws);
    }

    [Fact]
    public void Distinct_picks_fill_the_result_and_gather_at_the_end_of_the_source_first_pick_last()
    {
        // After each pick the chosen element trades places with the last one still open, and the
        // range shrinks. From a b c d, draw 1 takes b and leaves a d c b. Draw 2 takes c in place,
        // draw 0 takes a and leaves d a c b, and the last draw takes d.
        Random.Ints(1, 2, 0, 0);
        var source = new[] { "a", "b", "c", "d" };
        var picked = new string[5];
        // Lies beyond the four picks, so it shows that the rest of the result array is left alone.
        picked[4] = "kept";
        Velmora_Library.GetRandomPickNonAlloc_Func(source, 4, picked);
        Assert.Equal(["b", "c", "a", "d", "kept"], picked);
        Assert.Equal(["d", "a", "c", "b"], source);
        Assert.Equal([(0, 4), (0, 3), (0, 2), (0, 1)], Random.IntRanges);
    }

    [Fact]
    public void Too_many_picks_log_the_sizes_and_pick_nothing()
    {
        using var log = new LogCapture();
        var source = new[] { "a", "b" };
        Assert.Null(Velmora_Library.GetRandomPick_Func(source, 3));
        var picked = new[] { "x" };
        // The source has enough elements but the result array has one slot for two picks. The log
        // gives the source's length and the pick count, hence 2/2.
        Velmora_Library.GetRandomPickNonAlloc_Func(source, 2, picked);
        Assert.Equal(["x"], picked);
        Assert.Equal(["a", "b"], source);
        Assert.Equal(0, Random.Draws);
        const string message = "RandomPick 숫자에 비해 Array의 Item 개수가 부족합니다. (배열 크기/선택 개수 : {0}/{1})";
        Assert.Equal([(LogLevel.Error, string.Format(message, 2, 3)), (LogLevel.Error, string.Format(message, 2, 2))],
            log.Lines);
    }

    [Fact]
    public void Pick_counts_of_zero_and_below_and_a_source_too_short_for_the_result_array()
    {
        Assert.Empty(Velmora_Library.GetRandomPick_Func(new[] { "a" }, 0)!);
        Velmora_Library.GetRandomPickNonAlloc_Func(new[] { "a" }, 0, Array.Empty<string>());
        // A negative count throws, whereas a count that is too large is logged and answered with
        // null.
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.GetRandomPick_Func(new[] { "a" }, -1));
        // Here the result array is long enough and the source is short, and this case throws
        // instead of logging.
        Assert.Throws<ArgumentException>(() => Velmora_Library.GetRandomPickNonAlloc_Func(new[] { "a" }, 2, new string[2]));
        Assert.Equal(0, Random.Draws);
    }

    [Fact]
    public void Picks_from_a_list_leave_the_list_in_its_order()
    {
        Random.Ints(0, 0);
        var list = new List<string> { "a", "b", "c" };
        // Both draws are 0, yet the second pick is c: after the first pick the last element moved
        // into slot 0. That happens in a copy, since the list keeps its order.
        Assert.Equal(["a", "c"], Velmora_Library.GetRandomPick_Func(list, 2)!);
        Assert.Equal(["a", "b", "c"], list);
    }
}
