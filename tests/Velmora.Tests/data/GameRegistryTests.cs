using Velmora.Tests.Framework;
using static Velmora.Debug_C;

namespace Velmora.Tests.Data;

public sealed class GameRegistryTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_registry_is_one_object_for_the_game_and_the_framework_and_each_group_is_one_object_however_reached()
    {
        var registry = global::DataBase_Manager.Instance;

        Assert.NotNull(registry);
        Assert.Same(registry, Velmora.FrameWork.DataBase_Manager.Instance);
        Assert.Same(registry, global::DataBase_Manager.Instance);
        Assert.NotNull(registry.localize);
        Assert.Same(registry.localize, registry.GetLocalize);
        Assert.Same(registry.localize, registry.GetLocalize_C);
        Assert.Same(registry.hero, registry.GetHero);
        Assert.Same(registry.statusEffect, registry.GetStatusEffect_C);
        Assert.Same(registry.statusEffect, registry.GetStatusEffect);
        Assert.NotNull(registry.projectileModule);
        Assert.Same(registry.projectileModule, registry.GetProjectileModule_C);
        Assert.Same(registry.projectileModule, registry.GetProjectileModule);

        TableFixture.Started();

        Assert.Same(registry, Velmora.FrameWork.DataBase_Manager.Instance);
        Assert.Same(registry.hero, registry.GetHero);
    }

    [Fact]
    public void A_missing_registry_is_none_and_is_tried_again()
    {
        File.Delete(Path.Combine(fixture.Scope.Root, "DataBase_Manager.json"));

        Assert.Null(global::DataBase_Manager.Instance);

        fixture.Scope.Write("DataBase_Manager.json", "{}");
        var registry = global::DataBase_Manager.Instance;
        Assert.NotNull(registry);
        Assert.Equal("DB/", registry.dataGroupSobjPath);
        Assert.NotNull(registry.GetHero);
    }

    [Fact]
    public void A_group_property_keeps_a_set_field_and_a_missing_group_is_tried_again()
    {
        var registry = new global::DataBase_Manager { dataGroupSobjPath = "Elsewhere/" };
        var hero = new DB_HeroDataGroup();
        registry.hero = hero;

        Assert.Same(hero, registry.GetHero);
        Assert.Null(registry.GetRune);

        Directory.CreateDirectory(Path.Combine(fixture.Scope.Root, "Elsewhere"));
        File.Copy(Path.Combine(fixture.Scope.Root, "DB", "DB_RuneDataGroup.json"), Path.Combine(fixture.Scope.Root, "Elsewhere", "DB_RuneDataGroup.json"));
        Assert.NotNull(registry.GetRune);
        Assert.Same(registry.rune, registry.GetRune);
    }

    [Fact]
    public void Layers_1_and_2_initialise_no_group_and_layer_0_lays_every_group_out_in_table_order_with_its_indexes()
    {
        var registry = global::DataBase_Manager.Instance!;

        registry.Init_Func(1);
        registry.Init_Func(2);
        Assert.Empty(registry.GetHero!.GetDataArr);
        Assert.Null(registry.GetHero!.GetData_Func(HeroType.Mage));
        Assert.False(IsInitialized);

        registry.Init_Func(0);

        Assert.True(IsInitialized);
        Assert.Equal(["H_Warrior", "H_Archer_First", "H_Archer_Second", "H_Mage"], registry.GetHero!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["L1", "L2", "L3", "L4", "L5", "L6"], registry.GetStrongholdLvUp!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["Stage_1", "Stage_2", "Stage_3"], registry.GetStage!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["SM_1_Common", "SM_1_Water", "SM_2_Zero", "SM_2_One", "SM_2_Three", "SM_3_Zero"], registry.GetStageMonster!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["R_Gold", "R_Gem", "R_Five", "R_One", "R_Zero", "R_Archer", "R_Random", "R_Rune3", "R_Rune0", "R_RuneNoRows", "R_Energy", "R_Nothing"], registry.GetReward!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["Gacha_Epic", "Gacha_None", "Gacha_Rare", "G1", "G2", "G3"], registry.GetGacha!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["Goods_Gem", "Goods_Gold"], registry.GetGoods!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["Ads_Reward", "Ads_Break"], registry.GetAds!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["EventLog_Stage_Victory"], registry.GetEventLog!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["D_Main"], registry.GetDefine!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["P_Arrow", "P_Fire"], registry.GetProjectile!.GetDataArr.Select(r => r.Key));
        Assert.Equal(11, registry.GetLocalize!.GetDataNum);
        Assert.Equal(["LU_W0", "LU_W1a", "LU_W3", "LU_W1b", "LU_A1"], registry.GetHeroLvUp!.GetDataArr.Select(r => r.Key));
        Assert.Equal(["SE_Chill", "SE_Speed", "SE_Speed_Other", "SE_Final"], registry.GetStatusEffect!.GetDataArr.Select(r => r.Key));

        Assert.Equal("H_Mage", registry.GetHero!.GetData_Func(HeroType.Mage)?.Key);
        Assert.Equal(["Rune_Rare_A", "Rune_Rare_B"], registry.GetRune!.GetDataList_Func(GradeType.Rare)!.Select(r => r.Key));
        Assert.Equal(3, registry.GetSkillOption!.GetDataList_Func(HeroType.Mage)!.Count);
        Assert.Equal(2, registry.GetHeroLvUp!.GetDataList_Func(HeroType.Warrior, 1)!.Count);
        Assert.Equal(2, registry.GetStatusEffect!.statusEffectModuleGroupIdToStatusEffectDataListDic["G_Ice"].Count);
    }

    [Fact]
    public void Layer_0_loads_a_group_the_registry_lacks_and_stops_naming_the_group_and_path_when_it_cannot()
    {
        var registry = global::DataBase_Manager.Instance!;
        registry.goods = null;

        registry.Init_Func(0);
        Assert.Equal(2, registry.goods!.GetDataNum);

        registry.rune = null;
        File.Delete(Path.Combine(fixture.Scope.Root, "DB", "DB_RuneDataGroup.json"));
        var fault = Assert.Throws<InvalidOperationException>(() => registry.Init_Func(0));
        Assert.Contains("DB_RuneDataGroup", fault.Message);
        Assert.Contains("'DB/DB_RuneDataGroup'", fault.Message);
    }

#if DEBUG
    [Fact]
    public void A_developer_build_traces_the_groups_in_field_order()
    {
        var registry = global::DataBase_Manager.Instance!;
        using var log = new LogCapture();

        registry.Init_Func(0);

        string[] order = ["Define", "Localize", "Projectile", "ProjectileModule", "Hero", "HeroLvUp", "SkillOption", "SkillOptionModule", "StatusEffect", "StatusEffectModule", "Stage", "StageMonster", "Monster", "Rune", "Reward",
            "Gacha", "StrongholdLvUp", "Goods", "Ads", "EventLog"];
        Assert.Equal(order.Select(n => $"DataBase_Manager) init : DB_{n}DataGroup"),
            log.Lines.Select(l => l.Message).Where(m => m.Contains("DataBase_Manager) init")).Select(m => m[(m.IndexOf("DataBase_Manager)"))..]));
    }
#endif

    [Theory]
    [InlineData(PrintLogType.Common, true)]
    [InlineData(PrintLogType.None, true)]
    [InlineData(PrintLogType.Save, false)]
    public void The_default_mask_prints_common_lines_only(PrintLogType type, bool on)
    {
        var registry = global::DataBase_Manager.Instance!;

        Assert.Equal(PrintLogType.Common, registry.GetPrintLogType);
        Assert.Equal(on, registry.IsLogType_Func(type));
    }
}
