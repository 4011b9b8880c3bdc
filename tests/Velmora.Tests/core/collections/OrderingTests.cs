/*
 * Checks the Sort_Func overloads, which sort ascending from a three-way or a yes/no comparison
 * supplied by the caller. Expected orders come from LINQ's OrderBy, which is stable, so equal
 * elements must keep their earlier order as well. The remaining tests feed comparisons that
 * contradict themselves and arrays that hold the same object several times.
 */
namespace Velmora.Tests.Core.Collections;

public sealed class OrderingTests
{
    /// <summary>
    /// Has no value equality, so comparing sequences compares objects and shows when two boxes of
    /// equal value have changed places.
    /// </summary>
    sealed class Box(int value)
    {
        public int Value { get; } = value;
    }

    [Fact]
    public void A_tri_state_comparison_sorts_a_list_keeping_equal_elements_in_order()
    {
        // Multiplying by 7 modulo 10 mixes the order (0, 7, 4, 1, ...) and yields each value four
        // times among 40, so ties are plentiful.
        var list = Enumerable.Range(0, 40).Select(i => new Box(i * 7 % 10)).ToList();
        var before = list.ToList();
        // True puts a after b, False puts it before, and None leaves their order as it is.
        Velmora_Library.Sort_Func(list, (a, b) =>
            a.Value > b.Value ? TrueOrFalse.True : a.Value < b.Value ? TrueOrFalse.False : TrueOrFalse.None);
        Assert.Equal(before.OrderBy(b => b.Value), list);

        Velmora_Library.Sort_Func(list, (_, _) => TrueOrFalse.None);
        Assert.Equal(before.OrderBy(b => b.Value), list);
    }

    [Fact]
    public void A_flag_comparison_sorts_an_array_even_when_it_never_reports_a_tie()
    {
        var values = Enumerable.Range(0, 50).Select(i => i * 7 % 10).ToArray();
        // For equal values this is false both ways round, so the sort itself has to recognise a
        // tie.
        Velmora_Library.Sort_Func(values, (a, b) => a > b);
        Assert.Equal(values.Order(), values);

        // Each of the 20 values occurs ten times, which gives an unstable sort plenty of chances
        // to show.
        var boxes = Enumerable.Range(0, 200).Select(i => new Box(i * 7919 % 20)).ToArray();
        var before = boxes.ToArray();
        Velmora_Library.Sort_Func(boxes, (a, b) => a.Value > b.Value);
        Assert.Equal(before.OrderBy(b => b.Value), boxes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_comparison_that_tells_nothing_apart_cannot_break_the_sort(bool answer)
    {
        var boxes = Enumerable.Range(0, 100).Select(i => new Box(i)).ToArray();
        Velmora_Library.Sort_Func(boxes, (_, _) => answer);
        // The order is left open for such a comparison. Sorting the result again proves just that
        // no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 100), boxes.Select(b => b.Value).Order());

        var list = boxes.ToList();
        Velmora_Library.Sort_Func(list, (_, _) => answer ? TrueOrFalse.True : TrueOrFalse.False);
        Assert.Equal(Enumerable.Range(0, 100), list.Select(b => b.Value).Order());
    }

    [Fact]
    public void The_same_object_met_twice_is_equal_to_itself()
    {
        var (a, b) = (new Box(1), new Box(2));
        var boxes = new[] { a, b, a, b, a };
        Velmora_Library.Sort_Func(boxes, (x, y) =>
        {
            // Fails if the caller's comparison is ever asked about one object against itself, so
            // the sort has to settle that case first.
            Assert.NotSame(x, y);
            return x.Value > y.Value;
        });
        Assert.Equal([a, a, a, b, b], boxes);
    }
}
