/*
 * Pins down the level, booster-step and neighbour helpers of Calc_C. Small records supply the data
 * interfaces, and Needs and Steps build arrays of them from plain numbers. The level tests open a
 * LogCapture before the call so that they can also check what was reported. The neighbour test
 * writes to a static store inside Calc_C, so it works under a key of its own that Dispose removes.
 */
using Platform;

namespace Velmora.Tests.Core;

public sealed class CalcTests : IDisposable
{
    sealed record Need(int GetNeedExp) : Calc_C.ICalc_LvUpData;

    sealed record Step(int GetConditionValue) : Calc_C.IBoosterData;

    sealed class Row(string name) : Calc_C.IArrNeighborData
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// The runner builds a new instance for each test case, so the GUID keeps entries from mixing
    /// with those of other tests that share the static store.
    /// </summary>
    readonly string key = "CalcTests " + Guid.NewGuid();

    public void Dispose() => Calc_C.CalcDataContainerDicDic.Remove(key);

    static Need[] Needs(params int[] needs) => needs.Select(n => new Need(n)).ToArray();

    static Step[] Steps(params int[] conditions) => conditions.Select(c => new Step(c)).ToArray();

    /// <summary>
    /// Each need is paid in turn: 25 pays 10 and 10, so level 1 becomes 3 with 5 left. With -1 the
    /// array sets the limit, and three needs lead to level 4 at most; a maxLv of 2 allows two
    /// payments, ending at level 3 with 80 left.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 25, -1, 3, 5, false)]
    [InlineData(1, 0, 100, -1, 4, 70, true)]
    [InlineData(1, 0, 9, -1, 1, 9, false)]
    [InlineData(2, 5, 5, -1, 3, 0, false)]
    [InlineData(1, 0, 100, 2, 3, 80, true)]
    public void Experience_rises_levels_while_it_covers_the_next_need(int lv, int exp, int add, int maxLv, int newLv, int newExp, bool isMax)
    {
        using var log = new LogCapture();

        Calc_C.CalcLv_Func(lv, exp, add, Needs(10, 10, 10), out int outLv, out int outExp, out bool outMax, maxLv);

        Assert.Equal((newLv, newExp, isMax), (outLv, outExp, outMax));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_maximum_level_beyond_the_array_is_reported_and_the_walk_stops_at_its_end()
    {
        using var log = new LogCapture();

        Calc_C.CalcLv_Func(1, 0, 100, Needs(10, 10, 10), out int lv, out int exp, out bool isMax, 5);

        // Three needs are paid, 100 - 30 = 70, and index 3 is then past the array. isMax is false
        // although the array is used up.
        Assert.Equal((4, 70, false), (lv, exp, isMax));
        Assert.Equal(["만렙이 배열 크기보다 높습니다. 배열크기(만렙) : 3(5)", "배열 크기를 초과했습니다. 배열크기 : 3 / 순회 ID : 3"],
            log.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// 150 lies between 100 and 300, so the gauge is (150 - 100) / (300 - 100) = 0.25. From the
    /// last step on, both ends are that step and the gauge is 1.
    /// </summary>
    [Theory]
    [InlineData(150, 0.25f, 100, 300)]
    [InlineData(100, 0f, 100, 300)]
    [InlineData(400, 1f, 300, 300)]
    [InlineData(300, 1f, 300, 300)]
    public void The_booster_gauge_is_the_way_from_the_reached_step_to_the_next(int value, float per, int before, int after)
    {
        float result = Calc_C.GetBoosterGaugePer_Func(Steps(0, 100, 300), value, out var b, out var a);
        Assert.Equal((per, before, after), (result, b.GetConditionValue, a.GetConditionValue));
    }

    [Fact]
    public void Below_the_first_step_the_gauge_runs_towards_it_with_the_first_element_at_both_ends()
    {
        var steps = Steps(100, 300);

        // With no step reached, the gauge starts from zero: 50 / 100 = 0.5.
        float result = Calc_C.GetBoosterGaugePer_Func(steps, 50, out var before, out var after);

        Assert.Equal(0.5f, result);
        Assert.Same(steps[0], before);
        Assert.Same(steps[0], after);
    }

    [Theory]
    [InlineData(5, 10, 10)]
    [InlineData(10, 10, 20)]
    [InlineData(15, 10, 20)]
    [InlineData(25, 20, 20)]
    public void The_current_step_is_the_last_reached_and_the_next_the_first_above(int value, int current, int next)
    {
        var steps = Steps(10, 20);
        Assert.Equal(current, Calc_C.GetCurrentData_Func(steps, value).GetConditionValue);
        Assert.Equal(next, Calc_C.GetNextData_Func(steps, value).GetConditionValue);
    }

    [Fact]
    public void An_empty_booster_array_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Calc_C.GetCurrentData_Func(Steps(), 1));
        Assert.Throws<ArgumentException>(() => Calc_C.GetNextData_Func(Steps(), 1));
        Assert.Throws<ArgumentException>(() => Calc_C.GetBoosterGaugePer_Func(Steps(), 1, out Step _, out Step _));
    }

    [Fact]
    public void Neighbours_are_indexed_per_key_and_an_element_keeps_its_first_entry()
    {
        Row a = new("a"), b = new("b"), c = new("c"), d = new("d");
        Calc_C.SetArrNeighborData_Func([a, b, c], key);
        // b already has the neighbours a and c under this key, so the second array only adds d,
        // whose next is b.
        Calc_C.SetArrNeighborData_Func([d, b], key);

        Assert.True(Calc_C.TryGetPrevData_Func(b, out var prev, key));
        Assert.True(Calc_C.TryGetNextData_Func(b, out var next, key));
        Assert.Equal((a, c), (prev, next));
        Assert.False(Calc_C.TryGetPrevData_Func(a, out prev, key));
        Assert.Null(prev);
        Assert.False(Calc_C.TryGetNextData_Func(c, out _, key));
        Assert.True(Calc_C.TryGetNextData_Func(d, out next, key));
        Assert.Same(b, next);
        Assert.False(Calc_C.TryGetPrevData_Func(b, out _, key + " other"));
        Assert.False(Calc_C.TryGetPrevData_Func(new Row("x"), out _, key));
    }
}
