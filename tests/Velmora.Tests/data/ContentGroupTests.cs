using Platform;
using Velmora.Sound;

namespace Velmora.Tests.Data;

public sealed class ContentGroupTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(MonsterType.NormalCommon, "M_Common", CharacterView_Script.BodySize.Medium)]
    [InlineData(MonsterType.WaterCommon, "M_Water", CharacterView_Script.BodySize.Small)]
    [InlineData(MonsterType.FireCommon, "M_Common", CharacterView_Script.BodySize.Large)]
    public void A_monster_kind_finds_the_row_its_view_data_names_or_the_first_row(MonsterType kind, string key, CharacterView_Script.BodySize size)
    {
        var monsters = TableFixture.Started().GetMonster!;
        using var log = new LogCapture();

        Assert.Equal(key, monsters.GetData_Func(kind)?.Key);
        Assert.Equal(key, global::Extension_C.GetData_Func(kind)?.Key);
        Assert.Equal(size, monsters.GetViewData_Func(kind)?.bodySize);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_monster_kind_without_view_data_answers_with_the_first_row_and_an_error_line()
    {
        var monsters = TableFixture.Started().GetMonster!;
        using var log = new LogCapture();

        Assert.Null(monsters.GetViewData_Func(MonsterType.GrassCommon));
        Assert.Equal("M_Common", monsters.GetData_Func(MonsterType.GrassCommon)?.Key);
#if DEBUG
        Assert.Contains(log.Errors, e => e.EndsWith("GrassCommon", StringComparison.Ordinal));
#endif
    }

    [Fact]
    public void The_monster_settings_keep_their_defaults_unless_the_asset_sets_them()
    {
        var monsters = TableFixture.Started().GetMonster!;

        Assert.Equal((0.05f, 3f, 1.2f, 1, 1f), (monsters.monsterHitAniThresholdPercent, monsters.splitMinSpawnDistance,
            monsters.eliteMonsterScale, monsters.monsterAttackNeedTurn, monsters.monsterAttackRange));
        Assert.Equal(new Color(1, 1, 1, 0.5f), monsters.monsterHitAniColor);
        var water = monsters.monsterDieEffectMaterialDic[ElementType.Water];
        Assert.Equal((MaterialKind.Fill, new Color(0.2f, 0.4f, 1f, 1f)), (water.materialKind, water.color));
        Assert.Equal([0.5f, 2f], monsters.GetData_Func("M_Water")!.behaviorParamArr);
    }

    [Fact]
    public void Runes_are_found_by_grade_in_table_order_with_their_sprites()
    {
        var runes = TableFixture.Started().GetRune!;

        Assert.Equal(["Rune_Rare_A", "Rune_Rare_B"], runes.GetDataList_Func(GradeType.Rare)!.Select(r => r.Key));
        Assert.Null(runes.GetDataList_Func(GradeType.Epic));
        Assert.Equal("square", runes.GetResourceData_Func(GradeType.Rare, WarehouseType.Diamond)?.sprite?.Get()?.Name);
        Assert.Null(runes.GetResourceData_Func(GradeType.Rare, WarehouseType.Circle));
        Assert.Null(runes.GetResourceData_Func(GradeType.Epic, WarehouseType.Diamond));
        Assert.Equal("circle", runes.GetRuneTypeSprite_Func(RuneType.CommonAtk)?.Name);
        Assert.Null(runes.GetRuneTypeSprite_Func(RuneType.HeroAtk));
    }

    [Fact]
    public void Skill_options_are_found_by_hero_grade_and_upgrade_in_table_order()
    {
        TableFixture.Started();

        Assert.Equal(["S_Mage_1", "S_Mage_1_Up", "S_Mage_2"], global::Extension_C.GetSkillOptionDataList_Func(HeroType.Mage)!.Select(o => o.Key));
        Assert.Equal(["S_Mage_1", "S_Mage_1_Up"], global::Extension_C.GetSkillOptionDataList_Func(HeroType.Mage, 1)!.Select(o => o.Key));
        Assert.Equal(["S_Mage_1_Up"], global::Extension_C.GetSkillOptionDataList_Func(HeroType.Mage, 1, true)!.Select(o => o.Key));
        Assert.Equal(["S_Mage_1"], global::Extension_C.GetSkillOptionDataList_Func(HeroType.Mage, 1, false)!.Select(o => o.Key));
        Assert.Null(global::Extension_C.GetSkillOptionDataList_Func(HeroType.Mage, 3));
        Assert.Null(global::Extension_C.GetSkillOptionDataList_Func(HeroType.Mage, 2, true));
        Assert.Null(global::Extension_C.GetSkillOptionDataList_Func(HeroType.Archer));
        Assert.Equal("S_Mage_1", global::Extension_C.GetSkillOptionDataList_Func(HeroType.Mage, 1, true)![0].chainID);
    }

    [Fact]
    public void A_language_takes_its_own_font_and_one_without_a_font_the_default()
    {
        var texts = TableFixture.Started().GetLocalize!;

        var thai = texts.GetLanguageFont_Func(36);
        var fallback = texts.GetLanguageFont_Func(22);

        Assert.NotNull(thai);
        Assert.NotNull(fallback);
        Assert.NotSame(thai, fallback);
        Assert.Same(fallback, texts.GetLanguageFont_Func(10));
        Assert.Same(Resources.Load<Font>("Fonts/NanumGothic"), fallback);
        Assert.True(texts.TryGetData_Func("Lo_Greeting", out Velmora.FrameWork.ILczData? row));
        Assert.Equal("Hello", row.GetLczStr_Func(10));
        Assert.False(texts.TryGetData_Func(" ", out Velmora.FrameWork.ILczData? _));
    }

    [Fact]
    public void A_projectile_finds_its_sound_by_key()
    {
        var projectiles = TableFixture.Started().GetProjectile!;

        Assert.True(projectiles.TryGetSfxType_Func("P_Arrow", out var sfx));
        Assert.Equal(SfxType.Tower_Projectile, sfx.ID);
        Assert.False(projectiles.TryGetSfxType_Func("P_Fire", out _));
        Assert.Equal(("G_Arrow", "Hit_Arrow", 3f), (projectiles.GetData_Func("P_Arrow")!.projectileModuleGroupID,
            projectiles.GetData_Func("P_Arrow")!.hitEffect, projectiles.GetData_Func("P_Arrow")!.autoTimer));
    }
}
