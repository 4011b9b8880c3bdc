using Velmora.Tests.Core.Log;

namespace Velmora.Tests.Battle;

public sealed class StagePlanBuilderTests : IDisposable
{
    readonly LogCapture log = new();

    public StagePlanBuilderTests() => Debug_C.Init_Func(new MaskFilter(Debug_C.PrintLogType.Common));

    public void Dispose()
    {
        Debug_C.ResetForTests();
        log.Dispose();
    }

    static StageData Row(float timer, int intervalStart, int intervalEnd, int countStart, int countEnd, int total = 0) => new()
    {
        Key = "ST_Test",
        stageTimer = timer,
        spawnIntervalTurnStart = intervalStart,
        spawnIntervalTurnEnd = intervalEnd,
        spawnMonsterNumStart = countStart,
        spawnMonsterNumEnd = countEnd,
        totalSpawnCount = total,
    };

    static (int[] Counts, int Total, int[] Intervals, int Turns) Build(StageData row, float baseIntervalSec)
    {
        var counts = new Queue<int>([99]);
        var intervals = new Queue<int>([99]);
        int total = StagePlanBuilder.CalculateSpawnCountQueue_Func(row, baseIntervalSec, counts);
        int turns = StagePlanBuilder.CalculateSpawnIntervalQueue_Func(row, baseIntervalSec, intervals);
        return (counts.ToArray(), total, intervals.ToArray(), turns);
    }

    static int[] Ints(string text) => text.Split(' ').Select(int.Parse).ToArray();

    public static TheoryData<string, StageData, float, string, int, string, int> Plans => new()
    {
        // Steps at 4, 8, 11, 14, 17 and 19 s; the next would reach 21 s, past the timer.
        { "worked example", Row(20, 4, 2, 2, 4), 1f, "2 3 3 3 4 4", 19, "4 4 3 3 3 2", 19 },
        { "first stage", Row(60, 3, 2, 1, 3, 15), 3f, "1 2 2 2 2 3 3", 15, "3 3 3 3 2 2 2", 18 },
        {
            "last stage", Row(192, 2, 1, 4, 6, 238), 3f,
            "4 4 4 4 4 4 4 4 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 5 6 6 6 6 6 6 6 6 6 6 6 6 6 6 6 6", 238,
            "2 2 2 2 2 2 2 2 2 2 2 2 2 2 2 2 2 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1", 63
        },
        // Raw counts 2 (2.25), 2 (2.5 to even), 3 (2.75) scaled by 10 / 7: 2.857, 2.857, 4.286.
        { "rescale that meets the total", Row(4, 1, 1, 2, 3, 10), 1f, "3 3 4", 10, "1 1 1", 3 },
        // 1.333 rounds to 1 three times; the missing one joins the first step's count, which moves to the back.
        { "rescale that leaves a remainder", Row(4, 1, 1, 1, 1, 4), 1f, "1 1 2", 4, "1 1 1", 3 },
        { "no total keeps the raw counts", Row(4, 1, 1, 2, 3), 1f, "2 2 3", 7, "1 1 1", 3 },
        { "no timer, no plan", Row(0, 2, 1, 1, 3, 15), 3f, "", 0, "", 0 },
        // An interval that rounds below 1 would never move the plan on: it counts as 1.
        { "interval rounding to 0", Row(3, 0, 0, 1, 1), 1f, "1 1", 2, "1 1", 2 },
        { "interval falling below 0", Row(4, 1, -2, 1, 1), 1f, "1 1 1", 3, "1 1 1", 3 },
        { "turn length of 0", Row(20, 4, 2, 2, 4), 0f, "", 0, "", 0 },
        { "negative turn length", Row(20, 4, 2, 2, 4, 19), -3f, "", 0, "", 0 },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void A_stage_row_gives_its_count_and_interval_plans(string _, StageData row, float baseIntervalSec,
        string counts, int total, string intervals, int turns)
    {
        var plan = Build(row, baseIntervalSec);

        Assert.Equal(counts == "" ? [] : Ints(counts), plan.Counts);
        Assert.Equal(total, plan.Total);
        Assert.Equal(intervals == "" ? [] : Ints(intervals), plan.Intervals);
        Assert.Equal(turns, plan.Turns);
    }

    [Theory]
    [InlineData(0, 0, 1f, "spawn interval")]
    [InlineData(1, -2, 1f, "spawn interval")]
    [InlineData(4, 2, 0f, "turn length")]
    [InlineData(4, 2, -1f, "turn length")]
    public void A_plan_that_could_never_end_is_mended_and_each_builder_names_the_row(int intervalStart, int intervalEnd,
        float baseIntervalSec, string fault)
    {
        Build(Row(4, intervalStart, intervalEnd, 1, 1), baseIntervalSec);

#if DEBUG
        Assert.Equal(2, log.Errors.Length);
        Assert.All(log.Errors, e => Assert.Contains(fault, e));
        Assert.All(log.Errors, e => Assert.EndsWith("ST_Test", e));
#endif
    }

    [Fact]
    public void A_sound_plan_logs_nothing()
    {
        Build(Row(60, 3, 2, 1, 3, 15), 3f);

        Assert.Empty(log.Errors);
    }
}
