/*
 * Pins the contents of the shipped tables, settings, linked assets and texts, so an unintended
 * edit to the data fails here. Each test opens its own shipped resource scope, starts the registry
 * within it and lets the using declaration close the scope at the end, even when an assertion
 * throws. The expected counts and values are written out, so a deliberate change to the data has
 * to be made here as well.
 */
using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

public class ShippedRegistryTests
{
    [Fact]
    // The tables still to be authored start empty, their settings the groups' defaults.
    public void The_shipped_registry_starts_the_tables_not_yet_authored_empty_with_the_groups_defaults()
    {
        using var scope = ResourceScope.Shipped();
        var registry = TableFixture.Started();

        object?[] groups = [registry.GetProjectile, registry.GetStatusEffect, registry.GetStatusEffectModule];
        foreach (var group in groups)
        {
            Assert.NotNull(group);
            // Comparing the JSON with that of a new instance of the same runtime type covers the
            // serialised rows and settings at once, so one added row or changed setting fails. The
            // type needs a parameterless constructor.
            Assert.Equal(Json.Serialize(Activator.CreateInstance(group.GetType())), Json.Serialize(group));
        }
    }

    [Fact]
    public void The_shipped_stage_economy_and_monster_tables_hold_their_rows_in_order_with_the_contents_settings()
    {
        using var scope = ResourceScope.Shipped();
        var registry = TableFixture.Started();

        Assert.Equal(["Define"], registry.GetDefine!.GetKeyArr);
        // The battle camera arrives at (0, -cameraY_ingame): y -10.
        Assert.Equal(10f, registry.GetDefine.cameraY_ingame);
        // The slot count includes the Tower: with one slot a new player would never be offered a new hero.
        Assert.Equal(2, registry.GetHero!.defaultUnlockedSlotCount);
        // The two tuples pair up by position: 19 monsters, 36 stages, 45 stronghold levels, 62
        // runes and so on to 216 rewards.
        Assert.Equal((19, 36, 45, 62, 14, 11, 2, 216), (registry.GetMonster!.GetDataNum, registry.GetStage!.GetDataNum, registry.GetStrongholdLvUp!.GetDataNum,
            registry.GetRune!.GetDataNum, registry.GetGacha!.GetDataNum, registry.GetGoods!.GetDataNum, registry.GetAds!.GetDataNum, registry.GetReward!.GetDataNum));
        // Comparing the whole sequence catches a gap, a duplicate or a swapped row, since the
        // order IDs must run 1, 2, 3 in table order.
        Assert.Equal(Enumerable.Range(1, 36), registry.GetStage.GetDataArr.Select(s => s.orderID));
        Assert.Equal(Enumerable.Range(1, 45), registry.GetStrongholdLvUp.GetDataArr.Select(s => s.level));
        Assert.All(registry.GetStage.GetDataArr, s => Assert.NotEmpty(registry.GetStageMonster!.GetMonstersByStage_Func(s.Key)!));
        Assert.Equal("M_Elite_Brute", registry.GetStage.GeDataByOrderID_Func(2)!.eliteStageMonsterArr.Single().monsterKey);
        Assert.Equal(11, registry.GetMonster.monsterTypeToViewDataDic.Count);
        Assert.Equal(6, registry.GetEventLog!.GetDataNum);
    }

    [Fact]
    public void Every_shipped_configuration_link_finds_an_asset_of_its_class_and_the_untuned_ones_keep_the_defaults()
    {
        using var scope = ResourceScope.Shipped();
        var define = TableFixture.Started().GetDefine!;

        object?[] assets = [define.GetStrongholdData, define.GetThreeChoiceUIData, define.GetEliteFiveUIData, define.GetElementSuperiorityData,
            define.GetResultRewardSlotColorData, define.GetUIData, define.GetWealthDataGroup, define.GetIconDataGroup, define.GetEnergyDataGroup,
            define.GetOutgameTabIconDataGroup, define.GetShadowData, define.GetTutorialData, define.GetOfflineRewardData,
            Resources.Load<DB_ParamKeyMetadataGroup>("Config/DB_ParamKeyMetadataGroup")];
        Assert.All(assets, Assert.NotNull);
        // Only these two are held to the values of a default instance; the list above is checked
        // for presence alone.
        foreach (var asset in new object?[] { define.GetEliteFiveUIData, define.GetElementSuperiorityData })
            Assert.Equal(Json.Serialize(Activator.CreateInstance(asset!.GetType())), Json.Serialize(asset));
        // Twenty in-battle levels for 630 experience.
        Assert.Equal((20, 630), (define.GetStrongholdData!.levelExpArr.Length, define.GetStrongholdData.levelExpArr.Sum()));
        Assert.Equal(2, define.GetTutorialData!.bottomTabUnlockStageOrderDic[OutgameTabType.Hero]);
    }

    [Fact]
    public void The_shipped_texts_keep_their_rows_and_give_four_scripts_their_own_fonts()
    {
        using var scope = ResourceScope.Shipped();
        var texts = TableFixture.Started().GetLocalize!;
        // Language 23 serves as the reference: its font is asserted to be the very instance at the
        // default path, and the other four languages are compared with it.
        var fallback = texts.GetLanguageFont_Func(23);

        Assert.Equal("OK", texts.GetData_Func("Lo_Common_Confirm")!.en);
        Assert.Same(fallback, Resources.Load<Font>(Velmora.FrameWork.LczDataGroup.DefaultFontPath));
        Assert.All(new[] { 1, 17, 36, 42 }, language => Assert.NotSame(fallback, texts.GetLanguageFont_Func(language)));
        // The line above only tells each font from the fallback; four distinct results show that
        // they also differ from one another.
        Assert.Equal(4, new[] { 1, 17, 36, 42 }.Select(texts.GetLanguageFont_Func).Distinct().Count());
    }
}
