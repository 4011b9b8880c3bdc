using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

public class ShippedRegistryTests
{
    [Fact]
    public void The_shipped_registry_starts_on_empty_tables_whose_settings_are_the_groups_defaults()
    {
        using var scope = ResourceScope.Shipped();
        var registry = TableFixture.Started();

        object?[] groups = [registry.GetDefine, registry.GetProjectile, registry.GetHero, registry.GetHeroLvUp, registry.GetSkillOption,
            registry.GetStatusEffect, registry.GetStatusEffectModule, registry.GetStage, registry.GetStageMonster, registry.GetMonster, registry.GetRune, registry.GetReward,
            registry.GetGacha, registry.GetStrongholdLvUp, registry.GetGoods, registry.GetAds, registry.GetEventLog];
        foreach (var group in groups)
        {
            Assert.NotNull(group);
            Assert.Equal(Json.Serialize(Activator.CreateInstance(group.GetType())), Json.Serialize(group));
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
