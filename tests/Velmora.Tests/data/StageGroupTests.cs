using Velmora.Tests.Core;

namespace Velmora.Tests.Data;

public sealed class StageGroupTests : IDisposable
{
    readonly TableFixture fixture = new();
    readonly ScriptedEngine engine = new();

    ScriptedRandom Random => engine.Random;

    public void Dispose()
    {
        engine.Dispose();
        fixture.Dispose();
    }

    [Theory]
    [InlineData(1, "Stage_1")]
    [InlineData(3, "Stage_3")]
    [InlineData(4, null)]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    public void A_stage_order_is_its_row_in_table_order(int order, string? key) =>
        Assert.Equal(key, TableFixture.Started().GetStage!.GeDataByOrderID_Func(order)?.Key);

    [Theory]
    [InlineData(1, "SM_2_One")]
    [InlineData(2, "SM_2_Three")]
    [InlineData(3, "SM_2_Three")]
    [InlineData(4, "SM_2_Three")]
    public void A_stage_monster_is_drawn_by_weight_and_a_weight_of_zero_never(int draw, string key)
    {
        var monsters = TableFixture.Started().GetStageMonster!;
        Random.Ints(draw);

        Assert.Equal(key, monsters.GetRandMonsterInStage_Func("Stage_2")?.Key);
        Assert.Equal((1, 5), Random.IntRanges.Single());
    }

    [Fact]
    public void A_stage_without_rows_of_positive_weight_draws_none_with_an_error_line()
    {
        var monsters = TableFixture.Started().GetStageMonster!;
        using var log = new LogCapture();

        Assert.Null(monsters.GetRandMonsterInStage_Func("Stage_3"));
        Assert.Null(monsters.GetRandMonsterInStage_Func("Stage_Missing"));
        Assert.Equal(0, Random.Draws);
#if DEBUG
        Assert.Contains(log.Errors, e => e.EndsWith("Stage_3", StringComparison.Ordinal));
#endif
    }

    [Fact]
    public void A_stages_monsters_are_listed_in_table_order_and_unlock_targets_are_known()
    {
        var monsters = TableFixture.Started().GetStageMonster!;

        Assert.Equal(["SM_1_Common", "SM_1_Water"], monsters.GetMonstersByStage_Func("Stage_1")!.Select(m => m.Key));
        Assert.Equal(4, monsters.weightedGachaDic["Stage_1"].totalWeight);
        Assert.Null(monsters.GetMonstersByStage_Func("Stage_Missing"));
        Assert.True(monsters.IsUnlockTarget_Func("SM_1_Water"));
        Assert.False(monsters.IsUnlockTarget_Func("SM_1_Common"));
        Assert.False(monsters.IsUnlockTarget_Func(null));
    }

    [Theory]
    [InlineData(0f, -15f, -15f)]
    [InlineData(0.05f, -25f, -15f)]
    [InlineData(0.1f, -36f, -35f)]
    [InlineData(0.5f, -36f, -35f)]
    public void The_spawn_height_widens_from_the_start_height_to_the_normal_band(float progress, float low, float high)
    {
        var monsters = TableFixture.Started().GetStageMonster!;
        Random.Floats(high);

        Assert.Equal(high, monsters.GetSpawnRandPosY_Func(progress));
        Assert.Equal((low, high), Random.FloatRanges.Single());
    }

    [Theory]
    // bonus min, bonus max, multiplier, with bonus, scripted bonus draw (none: -1), reward keys, granted amounts
    [InlineData(1f, 1f, 0.5f, true, -1f, "R_Five,R_One", "2")]
    [InlineData(2f, 1f, 1f, true, -1f, "R_Five", "10")]
    [InlineData(1f, 2f, 1f, true, 1.5f, "R_One,R_Five", "2,8")]
    [InlineData(1f, 3f, 1f, false, -1f, "R_Five,R_Zero,R_One", "5,1")]
    [InlineData(1f, 1f, 0.7f, false, -1f, "R_Five", "4")]
    [InlineData(1f, 1f, 1f, false, -1f, "R_Missing,R_One", "1")]
    public void Scaled_rewards_round_ties_to_even_and_drop_what_rounds_to_nothing(float min, float max, float multiplier, bool withBonus,
        float bonusDraw, string keys, string amounts)
    {
        TableFixture.Started();
        var stage = new StageData { rewardBonusMin = min, rewardBonusMax = max, rewardKeyArr = keys.Split(',') };
        foreach (var _ in stage.rewardKeyArr)
            if (bonusDraw >= 0) Random.Floats(bonusDraw);

        var rewards = stage.GetRuntimeRewardList_Func(multiplier, withBonus);

        Assert.Equal(amounts.Split(',').Select(float.Parse), rewards.Select(r => (float)r.quantity));
        Assert.All(rewards, r => Assert.Equal((RewardType.Wealth, "골드", -1L), (r.rewardType, r.rewardKey, r.runeID)));
        Assert.All(Random.FloatRanges, range => Assert.Equal((min, max), range));
        Assert.Equal(bonusDraw >= 0 ? stage.rewardKeyArr.Length : 0, Random.Draws);
    }

    [Fact]
    public void A_blank_first_reward_key_grants_no_rewards()
    {
        TableFixture.Started();
        var stage = new StageData { rewardBonusMin = 1, rewardBonusMax = 1, rewardKeyArr = [" ", "R_Five"] };

        Assert.Null(stage.GetRewardList_Func());
        Assert.Empty(stage.GetRuntimeRewardList_Func(1f, true));
        Assert.Null(new StageData().GetRewardList_Func());
    }

    [Fact]
    public void A_stage_lists_its_reward_rows_and_its_fixed_rewards_unscaled()
    {
        var stage = TableFixture.Started().GetStage!.GetData_Func("Stage_3")!;

        Assert.Equal(["R_Five"], stage.GetRewardList_Func()!.Select(r => r.Key));
        var fixedRewards = stage.GetFixedRuntimeRewardList_Func()!;
        var gold = Assert.Single(fixedRewards);
        Assert.Equal((RewardType.Wealth, "골드", 100f, -1L), (gold.rewardType, gold.rewardKey, (float)gold.quantity, gold.runeID));
    }

    [Fact]
    public void Fixed_rewards_skip_blank_keys_so_one_blank_key_is_an_empty_list_and_no_key_none()
    {
        TableFixture.Started();

        Assert.Empty(new StageData { fixedRewardKeyArr = [""] }.GetFixedRuntimeRewardList_Func()!);
        Assert.Equal(["골드"], new StageData { fixedRewardKeyArr = ["", "R_One"] }.GetFixedRuntimeRewardList_Func()!.Select(r => r.rewardKey));
        Assert.Null(new StageData { fixedRewardKeyArr = [] }.GetFixedRuntimeRewardList_Func());
    }
}
