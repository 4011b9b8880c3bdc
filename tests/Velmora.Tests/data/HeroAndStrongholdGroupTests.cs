using Platform;
using static DB_StrongholdLvUpDataGroup;

namespace Velmora.Tests.Data;

public sealed class HeroAndStrongholdGroupTests : IDisposable
{
    const int English = 10;

    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static DB_HeroLvUpDataGroup.HeroTabUIData TabWithCosts(int count) => new()
    {
        levelUpCostDataArr = Enumerable.Range(1, count)
            .Select(i => new DB_HeroLvUpDataGroup.HeroLvUpCostData { gold = new Infinite(i * 100), piece = new Infinite(i) }).ToArray(),
    };

    [Fact]
    public void Of_two_rows_of_one_hero_type_the_first_in_table_order_is_the_heroes()
    {
        TableFixture.Started();

        Assert.Equal("H_Archer_First", global::Extension_C.GetData_Func(HeroType.Archer)?.Key);
        Assert.Null(global::Extension_C.GetData_Func(HeroType.Cleric));
        Assert.Equal((2, 0.9f), (TableFixture.Started().GetHero!.defaultUnlockedSlotCount, TableFixture.Started().GetHero!.atkIntervalFullRate));
    }

    [Fact]
    public void A_cost_array_of_five_gives_the_maximum_level_and_a_cost_per_level_inside_it()
    {
        var tab = TabWithCosts(5);

        Assert.Equal(5, tab.GetMaxLevel_Func());
        Assert.True(tab.TryGetCost_Func(5, out var last));
        Assert.Equal(new Infinite(500), last.gold);
        Assert.False(tab.TryGetCost_Func(6, out var past));
        Assert.True(past.gold.IsEmpty && past.piece.IsEmpty);
        Assert.False(tab.TryGetCost_Func(0, out _));
        Assert.Equal(new Infinite(100), tab.GetCost_Func(6).gold);
        Assert.Equal(new Infinite(3), tab.GetCost_Func(3).piece);
    }

    [Fact]
    public void An_empty_cost_array_gives_zero_costs_and_maximum_level_0()
    {
        var tab = new DB_HeroLvUpDataGroup.HeroTabUIData();

        Assert.Equal(0, tab.GetMaxLevel_Func());
        Assert.True(tab.GetCost_Func(1).gold.IsEmpty);
        Assert.False(tab.TryGetCost_Func(1, out _));
        Assert.Equal((Color.White, new Color(1f, 0.28f, 0.28f, 1f), 0.1f),
            (tab.levelUpAvailableTextColor, tab.levelUpUnavailableTextColor, tab.criticalDmgIncreasePerLevel));
    }

    [Theory]
    [InlineData(1, "L1")]
    [InlineData(6, "L6")]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    [InlineData(7, null)]
    public void The_nth_stronghold_row_is_level_n(int level, string? key)
    {
        Assert.Equal(key, TableFixture.Started().GetStrongholdLvUp!.GetDataByLevel_Func(level)?.Key);
    }

    [Theory]
    [InlineData(StrongholdEffectType.UnlockHero, "Mage", "circle")]
    [InlineData(StrongholdEffectType.UnlockHero, "", null)]
    [InlineData(StrongholdEffectType.UnlockHero, "mage", null)]
    [InlineData(StrongholdEffectType.UnlockHero, "Mgae", null)]
    [InlineData(StrongholdEffectType.UnlockHero, "Cleric", null)]
    [InlineData(StrongholdEffectType.WallHp, "", "square")]
    [InlineData(StrongholdEffectType.TowerAtk, "", null)]
    public void A_hero_unlock_shows_the_heroes_stronghold_icon_and_other_effects_their_own(StrongholdEffectType effect, string target, string? sprite)
    {
        Assert.Equal(sprite, TableFixture.Started().GetStrongholdLvUp!.GetEffectIconSprite_Func(effect, target)?.Name);
    }

    [Fact]
    public void Stronghold_settings_give_their_colours_keys_and_defaults()
    {
        var strongholds = TableFixture.Started().GetStrongholdLvUp!;
        var nodes = strongholds.strongholdNodeColorData;

        Assert.Equal(new Color(0, 1, 0, 1), nodes.GetNodeBgColor_Func(NodeStateType.Completed));
        Assert.Equal(new Color(1, 1, 0, 0.5f), nodes.GetNodeBgColor_Func(NodeStateType.Available));
        Assert.Equal(Color.Clear, nodes.GetNodeBgColor_Func(NodeStateType.Locked));
        Assert.Equal(Color.Clear, nodes.GetNodeSubBgColor_Func(NodeStateType.Completed));
        Assert.Equal((Color.White, new Color(1f, 0.28f, 0.28f, 1f)), (strongholds.GetSufficientWealthColor_Func(), strongholds.GetInsufficientWealthColor_Func()));
        Assert.Equal((0.5f, 120, 10), (strongholds.scrollFocusTwnTime, strongholds.defaultHp, strongholds.defaultAtk));
        Assert.Equal("Lo_Stronghold_WallHp", strongholds.GetDescLczKey_Func(StrongholdEffectType.WallHp));
        Assert.Equal(new Infinite(1500), strongholds.GetDataByLevel_Func(1)!.needGold);
        strongholds.effectDescLczKeyDic = null;
        Assert.Null(strongholds.GetDescLczKey_Func(StrongholdEffectType.WallHp));
    }

    [Fact]
    public void An_effect_without_a_text_key_gives_the_empty_key_with_an_error_line()
    {
        var strongholds = TableFixture.Started().GetStrongholdLvUp!;
        using var log = new LogCapture();

        Assert.Equal("", strongholds.GetLczKey_Func(StrongholdEffectType.TowerAtk));
        Assert.Equal("", strongholds.GetDescLczKey_Func(StrongholdEffectType.TowerAtk));
#if DEBUG
        Assert.Equal(2, log.Errors.Count(e => e.EndsWith("TowerAtk", StringComparison.Ordinal)));
#endif
    }

    [Theory]
    [InlineData(1, "Wall HP +50")]
    [InlineData(2, "Unlock the Circle warehouse")]
    [InlineData(3, "Unlock Mage")]
    [InlineData(4, "Unlock a hero slot")]
    [InlineData(6, "Unlock the !Diamond warehouse")]
    public void A_stronghold_level_reads_its_effect_with_the_value_warehouse_or_hero_it_names(int level, string text)
    {
        var strongholds = TableFixture.Started().GetStrongholdLvUp!;
        fixture.StartLocalisation(English);

        Assert.Equal(text, global::Extension_C.GetLczStr_Func(strongholds.GetDataByLevel_Func(level)!));
    }

    [Theory]
    [InlineData(StrongholdEffectType.UnlockHero, "Mgae")]
    [InlineData(StrongholdEffectType.UnlockWarehouse, "Triangle")]
    public void A_target_key_naming_no_member_is_an_error_the_content_check_catches(StrongholdEffectType effect, string target)
    {
        TableFixture.Started();
        fixture.StartLocalisation(English);

        Assert.Throws<ArgumentException>(() => global::Extension_C.GetLczStr_Func(new StrongholdLvUpData { effectType = effect, targetKey = target }));
    }

    [Theory]
    [InlineData(WarehouseType.Circle, "Circle")]
    [InlineData(WarehouseType.Diamond, "Diamond")]
    [InlineData(WarehouseType.None, "!Diamond")]
    [InlineData((WarehouseType)15, "Diamond")]
    [InlineData(WarehouseType.Hexagon, "Lo_WarehouseType_Hexagon")]
    public void A_warehouse_reads_its_name_and_none_is_marked(WarehouseType warehouse, string text)
    {
        TableFixture.Started();
        fixture.StartLocalisation(English);

        Assert.Equal(text, global::Extension_C.GetLczStr_Func(warehouse));
    }
}
