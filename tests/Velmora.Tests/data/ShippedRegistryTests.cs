using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

public class ShippedRegistryTests
{
    [Fact]
    // The analytics events', heroes', projectiles' and status effects' rows are shipped; the other tables are still to be authored.
    public void The_shipped_registry_starts_on_empty_tables_whose_settings_are_the_groups_defaults()
    {
        using var scope = ResourceScope.Shipped();
        var registry = TableFixture.Started();

        object?[] groups = [registry.GetDefine, registry.GetHeroLvUp, registry.GetSkillOption, registry.GetStage, registry.GetStageMonster, registry.GetMonster, registry.GetRune, registry.GetReward,
            registry.GetGacha, registry.GetStrongholdLvUp, registry.GetGoods, registry.GetAds];
        foreach (var group in groups)
        {
            Assert.NotNull(group);
            Assert.Equal(Json.Serialize(Activator.CreateInstance(group.GetType())), Json.Serialize(group));
        }
    }

    [Fact]
    public void Every_shipped_configuration_link_finds_an_asset_of_its_class_defaults()
    {
        using var scope = ResourceScope.Shipped();
        var define = TableFixture.Started().GetDefine!;

        object?[] assets = [define.GetStrongholdData, define.GetThreeChoiceUIData, define.GetEliteFiveUIData, define.GetElementSuperiorityData,
            define.GetResultRewardSlotColorData, define.GetUIData, define.GetWealthDataGroup, define.GetIconDataGroup, define.GetEnergyDataGroup,
            define.GetOutgameTabIconDataGroup, define.GetShadowData, define.GetTutorialData, define.GetOfflineRewardData,
            Resources.Load<DB_ParamKeyMetadataGroup>("Config/DB_ParamKeyMetadataGroup")];
        foreach (var asset in assets)
        {
            Assert.NotNull(asset);
            Assert.Equal(Json.Serialize(Activator.CreateInstance(asset.GetType())), Json.Serialize(asset));
        }
    }

    [Fact]
    public void The_shipped_texts_keep_their_rows_and_give_four_scripts_their_own_fonts()
    {
        using var scope = ResourceScope.Shipped();
        var texts = TableFixture.Started().GetLocalize!;
        var fallback = texts.GetLanguageFont_Func(23);

        Assert.Equal("OK", texts.GetData_Func("Lo_Common_Confirm")!.en);
        Assert.Same(fallback, Resources.Load<Font>(Velmora.FrameWork.LczDataGroup.DefaultFontPath));
        Assert.All(new[] { 1, 17, 36, 42 }, language => Assert.NotSame(fallback, texts.GetLanguageFont_Func(language)));
        Assert.Equal(4, new[] { 1, 17, 36, 42 }.Select(texts.GetLanguageFont_Func).Distinct().Count());
    }
}
