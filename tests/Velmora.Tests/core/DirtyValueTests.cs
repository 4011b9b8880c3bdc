/*
 * Specifies the cached value shared by DirtyInt, DirtyFloat, DirtyInfinite and DirtyValue. It
 * starts out marked, a read runs the calculator only while the mark is set, and OnDirty_Func sets
 * the mark, recalculating at once when given true.
 */
namespace Velmora.Tests.Core;

public class DirtyValueTests
{
    [Fact]
    public void The_calculator_runs_once_per_marking()
    {
        int calls = 0;
        var dirty = new DirtyInt(() => ++calls * 10);
        Assert.Equal(0, calls);

        Assert.Equal(10, dirty.GetValue);
        dirty.OnDirty_Func(false);
        // Two markings before a read collapse into one run, so calls goes from 1 to 2 and the
        // value to 20.
        dirty.OnDirty_Func(false);
        Assert.Equal(1, calls);
        Assert.Equal(20, dirty.GetValue);
        Assert.Equal(20, dirty.GetValue);
        int read = dirty;
        Assert.Equal(20, read);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Immediate_marking_recomputes_a_clean_value_at_once()
    {
        int calls = 0;
        var dirty = new DirtyFloat(() => ++calls);
        _ = dirty.GetValue;
        dirty.OnDirty_Func(true);
        Assert.Equal(2, calls);
        Assert.Equal(2f, dirty.GetValue);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_calculator_reading_its_own_value_sees_the_previous_one()
    {
        DirtyValue<int>? dirty = null;
        var seen = new List<int>();
        // The mark has to be cleared before the calculator runs, or this inner read would recurse
        // without end. The first run sees the default 0, the second the cached 100.
        dirty = new DirtyValue<int>(() => { seen.Add(dirty!.GetValue); return seen.Count * 100; });
        Assert.Equal(100, dirty.GetValue);
        dirty.OnDirty_Func(false);
        Assert.Equal(200, dirty.GetValue);
        Assert.Equal(new[] { 0, 100 }, seen);
    }

    [Fact]
    public void A_failing_calculator_leaves_the_stale_value_until_marked_again()
    {
        bool fail = false;
        var dirty = new DirtyInfinite(() => fail ? throw new InvalidOperationException("boom") : new Infinite(7));
        Assert.Equal(new Infinite(7), dirty.GetValue);
        fail = true;
        dirty.OnDirty_Func(false);
        Assert.Throws<InvalidOperationException>(() => dirty.GetValue);
        // The failed run already used up the mark, so this read returns the cached 7 without
        // trying again.
        Assert.Equal(new Infinite(7), dirty.GetValue);
        dirty.OnDirty_Func(false);
        Assert.Throws<InvalidOperationException>(() => dirty.GetValue);
    }
}
