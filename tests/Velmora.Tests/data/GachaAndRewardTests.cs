using Velmora.Tests.Core;

namespace Velmora.Tests.Data;

public sealed class GachaAndRewardTests : IDisposable
{
    readonly TableFixture fixture = new();
    readonly ScriptedEngine engine = new();

    ScriptedRandom Random => engine.Random;

    public void Dispose()
    {
        engine.Dispose();
        fixture.Dispose();
    }

    static RuntimeRewardData Reward(string key) =>
        global::Extension_C.ToRuntimeRewardData_Func(global::DataBase_Manager.Instance!.GetReward!.GetData_Func(key));

    [Fact]
    public void Gacha_groups_hold_their_rows_by_non_blank_group_and_draw_only_positive_weights()
    {
        var gachas = TableFixture.Started().GetGacha!;

        Assert.Equal(["G1", "G2"], gachas.GetGachaListByGroupID_Func("G_Test")!.Select(g => g.Key));
        Assert.Equal(1, gachas.groupIDToGachaContainerDic["G_Test"].totalWeight);
        Assert.DoesNotContain(gachas.groupIDToGachaListDic.Values, list => list.Any(g => g.Key == "G3"));
        Random.Ints(1, 1, 1);
        for (int i = 0; i < 3; i++) Assert.Equal("G1", gachas.GetGachaByGroupID_Func("G_Test")?.Key);
        Assert.All(Random.IntRanges, range => Assert.Equal((1, 2), range));

        Assert.Null(gachas.GetGachaListByGroupID_Func(""));
        Assert.Null(gachas.GetGachaListByGroupID_Func("G_Missing"));
        Assert.Null(gachas.GetGachaByGroupID_Func(" "));
        Assert.Null(gachas.GetGachaByGroupID_Func("G_Missing"));
        Assert.True(gachas.IsContainGroupID_Func("Rune_Draw"));
        Assert.False(gachas.IsContainGroupID_Func(null));
        Assert.Equal(3, Random.Draws);
    }

    [Fact]
    public void A_group_whose_weights_are_all_zero_draws_none()
    {
        var container = new DB_GachaDataGroup.WeightedGachaContainer();
        container.AddGachaData_Func(new GachaData { Key = "Z", groupID = "Z", weightPer = 0 });
        container.AddGachaData_Func(null);
        container.CalculateTotalWeight_Func();
        var gachas = new DB_GachaDataGroup();
        gachas.groupIDToGachaContainerDic.Add("Z", container);

        Assert.Single(container.gachaDataList);
        Assert.Null(gachas.GetGachaByGroupID_Func("Z"));
        Assert.Equal(0, Random.Draws);
    }

    [Fact]
    public void A_random_warehouse_is_one_of_the_six_other_than_none()
    {
        var gachas = TableFixture.Started().GetGacha!;
        Random.Ints(0, 1, 2, 3, 4, 5);

        Assert.Equal([WarehouseType.Diamond, WarehouseType.Circle, WarehouseType.Drop, WarehouseType.Square, WarehouseType.Pentagon, WarehouseType.Hexagon],
            Enumerable.Range(0, 6).Select(_ => gachas.GetRandomWarehouseType_Func()));
        Assert.All(Random.IntRanges, range => Assert.Equal((0, 6), range));
    }

    [Theory]
    [InlineData("골드", WealthType.Gold)]
    [InlineData("보석", WealthType.Dia)]
    [InlineData("건축자재", WealthType.BuildMaterial)]
    public void Currency_keys_map_both_ways(string key, WealthType wealth)
    {
        Assert.Equal(wealth, global::Extension_C.GetWealthType_Func(RewardType.Wealth, key));
        Assert.Equal(key, global::Extension_C.GetRewardKrKey_Func(wealth));
        Assert.Equal((RewardType.Wealth, key, -1L), Fields(global::Extension_C.ToRuntimeRewardData_Func(wealth, 5)));
        Assert.Equal(WealthType.None, global::Extension_C.GetWealthType_Func(RewardType.HeroPiece, key));
    }

    [Theory]
    [InlineData("전사", HeroType.Warrior)]
    [InlineData("궁수", HeroType.Archer)]
    [InlineData("화염술사", HeroType.Mage)]
    [InlineData("암살자", HeroType.Assassin)]
    [InlineData("광전사", HeroType.Berserker)]
    [InlineData("성직자", HeroType.Cleric)]
    [InlineData("식물술사", HeroType.Gardener)]
    [InlineData("전기법사", HeroType.Sorcerer)]
    public void Hero_keys_map_both_ways(string key, HeroType hero)
    {
        Assert.Equal(hero, global::Extension_C.GetHeroType_Func(RewardType.HeroPiece, key));
        Assert.Equal(key, global::Extension_C.GetRewardKrKey_Func(hero));
        Assert.Equal((RewardType.HeroPiece, key, -1L), Fields(global::Extension_C.ToRuntimeRewardData_Func(hero, 5)));
        Assert.Equal(HeroType.None, global::Extension_C.GetHeroType_Func(RewardType.Wealth, key));
    }

    [Fact]
    public void Keys_outside_the_vocabulary_and_targets_without_a_key_give_none_and_empty()
    {
        Assert.Equal(HeroType.None, global::Extension_C.GetHeroType_Func(RewardType.HeroPiece, ""));
        Assert.Equal(HeroType.None, global::Extension_C.GetHeroType_Func(RewardType.HeroPiece, null));
        Assert.Equal(WealthType.None, global::Extension_C.GetWealthType_Func(RewardType.Wealth, "다이아"));
        Assert.Equal("", global::Extension_C.GetRewardKrKey_Func(HeroType.Tower));
        Assert.Equal("", global::Extension_C.GetRewardKrKey_Func(HeroType.None));
        Assert.Equal("", global::Extension_C.GetRewardKrKey_Func(WealthType.None));
    }

    [Fact]
    public void A_reward_row_becomes_a_record_naming_no_rune_and_no_row_the_all_zero_record()
    {
        TableFixture.Started();

        Assert.Equal((RewardType.Wealth, "골드", -1L), Fields(Reward("R_Five")));
        Assert.Equal(5f, (float)Reward("R_Five").quantity);
        var none = global::Extension_C.ToRuntimeRewardData_Func((RewardData?)null);
        Assert.Equal((RewardType.None, 0L), (none.rewardType, none.runeID));
        Assert.True(none.quantity.IsEmpty);
    }

    [Fact]
    public void The_random_owned_hero_is_drawn_among_unlocked_heroes_and_the_grant_reports_its_key()
    {
        TableFixture.Started();
        using var records = new FakeUserRecords(HeroType.Archer);
        Random.Ints(0, 0);

        Assert.Equal(HeroType.Archer, global::Extension_C.GetHeroType_Func(RewardType.HeroPiece, "보유중랜덤"));
        Reward("R_Random").OnReward_Func(out var runes, out var changedKey);

        Assert.Equal(("궁수", (List<RuntimeRewardData>?)null), (changedKey, runes));
        Assert.Equal(["pieces Archer 2 save=False notify=True"], records.Calls);
        Assert.Equal([(0, 1), (0, 1)], Random.IntRanges);
    }

    [Fact]
    public void With_no_hero_unlocked_the_random_owned_hero_is_any_of_the_eight()
    {
        TableFixture.Started();
        using var records = new FakeUserRecords();
        Random.Ints(0, 7);

        Assert.Equal(HeroType.Warrior, global::Extension_C.GetHeroType_Func(RewardType.HeroPiece, "보유중랜덤"));
        Assert.Equal(HeroType.Sorcerer, global::Extension_C.GetHeroType_Func(RewardType.HeroPiece, "보유중랜덤"));
        Assert.Equal([(0, 8), (0, 8)], Random.IntRanges);
    }

    [Theory]
    [InlineData("R_Five", "earn Gold 5 save=False notify=True", "골드")]
    [InlineData("R_Gem", "earn None 5 save=False notify=True", "다이아")]
    [InlineData("R_Archer", "pieces Archer 4 save=False notify=True", "궁수")]
    [InlineData("R_Energy", "energy 7 save=False notify=True", "")]
    [InlineData("R_Nothing", null, "골드")]
    public void Each_reward_type_reaches_the_records_with_notification_and_no_save(string rewardKey, string? call, string changedKey)
    {
        TableFixture.Started();
        using var records = new FakeUserRecords();

        Reward(rewardKey).OnReward_Func(out var runes, out var changed);

        Assert.Equal(call == null ? [] : [call], records.Calls);
        Assert.Equal(changedKey, changed);
        Assert.Null(runes);
    }

    [Fact]
    public void A_rune_reward_adds_each_drawn_rune_saved_and_answers_one_record_per_rune()
    {
        TableFixture.Started();
        using var records = new FakeUserRecords();
        // Per rune: the gacha row (1 of 1), the rune of the grade (of two Rare rows), the warehouse (of six).
        Random.Ints(1, 0, 0, 1, 1, 5, 1, 0, 2);

        var reward = Reward("R_Rune3");
        reward.OnReward_Func(out var runes, out var changedKey);

        Assert.Equal(["rune Rune_Rare_A Diamond save=True id=1", "rune Rune_Rare_B Hexagon save=True id=2", "rune Rune_Rare_A Drop save=True id=3"], records.Calls);
        Assert.Equal([(RewardType.Rune, "", 1L), (RewardType.Rune, "", 2L), (RewardType.Rune, "", 3L)], runes!.Select(Fields));
        Assert.All(runes!, rune => Assert.Equal(1f, (float)rune.quantity));
        Assert.Equal("Rune_Rare", changedKey);
        Assert.Equal(-1L, reward.runeID);
    }

    [Fact]
    public void A_rune_reward_of_zero_adds_nothing_and_a_grade_without_runes_adds_nothing_with_an_error_line()
    {
        TableFixture.Started();
        using var records = new FakeUserRecords();
        using var log = new LogCapture();

        Reward("R_Rune0").OnReward_Func(out var none, out _);
        Assert.Empty(none!);
        // The draw's rows: Epic (10), which has no rune rows, and one without a grade (90).
        Random.Ints(5);
        Assert.Empty(global::GachaSystem_Manager.GetRuneGachaResultWithAddUserRune_Func("Rune_Draw", 1, true));
        Random.Ints(50);
        Assert.Empty(global::GachaSystem_Manager.GetRuneGachaResultWithAddUserRune_Func("Rune_Draw", 1, true));
        Assert.Empty(global::GachaSystem_Manager.GetRuneGachaResultWithAddUserRune_Func("", 3, true));

        Assert.Empty(records.Calls);
#if DEBUG
        Assert.Contains(log.Errors, e => e.EndsWith("Epic", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.EndsWith("None", StringComparison.Ordinal));
#endif
    }

    [Fact]
    public void A_grant_without_registered_records_is_refused_rather_than_lost()
    {
        TableFixture.Started();

        Assert.Throws<InvalidOperationException>(() => Reward("R_Five").OnReward_Func(out _, out _));
    }

    [Fact]
    public void The_rune_grade_of_a_record_is_that_of_the_owned_runes_row()
    {
        TableFixture.Started();
        using var records = new FakeUserRecords();
        long owned = records.GiveRune("Rune_Common", WarehouseType.Circle);

        Assert.Equal(GradeType.Common, global::Extension_C.GetRuneGrade_Func(new RuntimeRewardData(RewardType.Rune, "", 1) { runeID = owned }));
        Assert.Null(global::Extension_C.GetRuneGrade_Func(new RuntimeRewardData(RewardType.Rune, "", 1)));
        Assert.Null(global::Extension_C.GetRuneGrade_Func(new RuntimeRewardData(RewardType.Rune, "", 1) { runeID = owned + 1 }));
        Assert.Null(global::Extension_C.GetRuneGrade_Func(new RuntimeRewardData(RewardType.Wealth, "골드", 1) { runeID = owned }));
    }

    [Fact]
    public void Reward_cells_show_the_currency_energy_and_rune_sprites()
    {
        TableFixture.Started();
        using var records = new FakeUserRecords();
        long onDiamond = records.GiveRune("Rune_Rare_A", WarehouseType.Diamond);
        long onCircle = records.GiveRune("Rune_Rare_A", WarehouseType.Circle);

        Assert.Equal((null, "square", null), Names(global::Extension_C.GetPortraitData_Func(Reward("R_Five"))));
        Assert.Equal((null, null, null), Names(global::Extension_C.GetPortraitData_Func(Reward("R_Gem"))));
        Assert.Equal((null, "circle", null), Names(global::Extension_C.GetPortraitData_Func(Reward("R_Energy"))));
        Assert.Equal((null, "circle", null), Names(global::Extension_C.GetPortraitData_Func(Reward("R_Rune3"))));
        Assert.Equal(("square", null, "circle"), Names(global::Extension_C.GetPortraitData_Func(new RuntimeRewardData(RewardType.Rune, "", 1) { runeID = onDiamond })));
        Assert.Equal((null, null, "circle"), Names(global::Extension_C.GetPortraitData_Func(new RuntimeRewardData(RewardType.Rune, "", 1) { runeID = onCircle })));
        Assert.Equal((null, null, null), Names(global::Extension_C.GetPortraitData_Func(Reward("R_Nothing"))));
    }

    static (RewardType, string, long) Fields(RuntimeRewardData reward) => (reward.rewardType, reward.rewardKey, reward.runeID);

    static (string?, string?, string?) Names(PortraitData portrait) =>
        (portrait.bgSprite?.Name, portrait.iconSprite?.Name, portrait.patternSprite?.Name);
}
