/*
 * Checks the hero level-up table through the group that the started registry hands out: which rows
 * a hero and a level select, what a row carries, and the cost settings of the hero tab. Each test
 * starts the tables through the fixture and then asks the group by hero, level or row key. xUnit
 * builds a new instance for each test, so the fixture is created and disposed around every one.
 */
using Velmora.ModuleSystem;

namespace Velmora.Tests.Data;

public sealed class HeroLvUpGroupTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The table holds LU_W3 before LU_W1b, so the expected order shows that level decides first
    /// and table order only breaks ties. LU_W0 sits at level 0 and is left out, and a maximum of 0
    /// gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "LU_W1a", "LU_W1b" })]
    [InlineData(2, new[] { "LU_W1a", "LU_W1b" })]
    [InlineData(3, new[] { "LU_W1a", "LU_W1b", "LU_W3" })]
    [InlineData(9, new[] { "LU_W1a", "LU_W1b", "LU_W3" })]
    public void A_level_range_gives_the_rows_of_levels_1_to_the_maximum_in_level_then_table_order(int maxLevel, string[] keys)
    {
        var levelUps = TableFixture.Started().GetHeroLvUp!;

        Assert.Equal(keys, levelUps.GetDataListByLevelRange_Func(HeroType.Warrior, maxLevel)!.Select(r => r.Key));
    }

    [Fact]
    public void A_hero_or_level_without_rows_gives_none_and_the_range_reuses_one_scratch_list()
    {
        var levelUps = TableFixture.Started().GetHeroLvUp!;

        Assert.Null(levelUps.GetDataListByLevelRange_Func(HeroType.Mage, 5));
        Assert.Null(levelUps.GetDataList_Func(HeroType.Warrior, 2));
        Assert.Null(levelUps.GetDataList_Func(HeroType.Mage, 1));
        Assert.Equal(["LU_W0"], levelUps.GetDataList_Func(HeroType.Warrior, 0)!.Select(r => r.Key));
        // The archer call refills the very list returned for the warrior, so a caller that needs a
        // result beyond the next range call must copy it.
        var first = levelUps.GetDataListByLevelRange_Func(HeroType.Warrior, 3);
        Assert.Same(first, levelUps.GetDataListByLevelRange_Func(HeroType.Archer, 1));
        Assert.Equal(["LU_A1"], first!.Select(r => r.Key));
    }

    [Fact]
    public void Level_up_rows_carry_their_target_merge_and_parameters()
    {
        var row = TableFixture.Started().GetHeroLvUp!.GetData_Func("LU_W1b")!;

        Assert.Equal((EntityType.ProjectileModule, "PM_Warrior_Hit", ModuleMergeType.Replace), (row.entityType, row.entityKey, row.mergeType));
        Assert.Equal(("Count", 2), (row.intParamDataArr[0].paramKey, row.intParamDataArr[0].paramValue));
        Assert.True(row.boolParamDataArr[0].paramValue);
        Assert.Equal("fire", row.stringParamDataArr[0].paramValue);
        Assert.Equal(new Infinite(1500), row.infiniteParamDataArr[0].paramValue);
        Assert.Equal(EntityType.Hero, TableFixture.Started().GetHeroLvUp!.GetData_Func("LU_W3")!.entityType);
    }

    [Fact]
    public void The_hero_tab_reads_its_costs_as_big_numbers_and_keeps_the_defaults_the_asset_omits()
    {
        var levelUps = TableFixture.Started().GetHeroLvUp!;
        var tab = levelUps.heroTabUIData;

        // Matches the five cost entries compared below.
        Assert.Equal(5, levelUps.GetMaxLevel_Func());
        Assert.Equal(new[] { "100", "1,000", "10,000", "1234.5", "1,000,000" }.Select(t => t.ToInfinite()), tab.levelUpCostDataArr.Select(c => c.gold));
        Assert.True(tab.TryGetCost_Func(5, out var last));
        Assert.Equal(new Infinite(5), last.piece);
        Assert.Equal(0.2f, tab.criticalDmgIncreasePerLevel);
        Assert.Equal("square", tab.levelUpAvailableBtnSprite?.Get()?.Name);
        Assert.Null(tab.levelUpUnavailableBtnSprite);
        Assert.Equal(Platform.Color.White, tab.levelUpAvailableTextColor);
    }
}
