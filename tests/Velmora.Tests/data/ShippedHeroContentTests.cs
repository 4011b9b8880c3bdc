/*
 * Walks the shipped tables row by row and resolves each key against the group or dictionary it
 * points into. Findings go through Check, which adds to a shared list instead of throwing, and
 * each test ends with AssertNoFaults, so one run reports its broken references together. A test
 * without that last call would pass whatever it had found. Parameters are recognised by their
 * exact name or by a suffix, so a new parameter is checked only when its name fits one of the
 * branches.
 */
using Velmora.Projectile;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

/// <summary>
/// The shipped heroes, projectiles, status effects and texts refer only to what exists: a lookup that misses
/// falls back to a table's first row or to nothing at run time, so only a check over the content sees it. Each
/// test lists every fault it finds, as "sheet, row, column: what is wrong".
/// </summary>
public sealed class ShippedHeroContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the shipped scope is open before the registry
    /// is started. Keep these two in this order.
    /// </summary>
    readonly ResourceScope scope = ResourceScope.Shipped();
    readonly global::DataBase_Manager registry = TableFixture.Started();
    readonly List<string> faults = new();

    public void Dispose()
    {
        // Tear-down runs against the order of set-up: Forget is called while the scope is still
        // open, and the scope is closed last.
        GameStatics.Forget();
        scope.Dispose();
    }

    void Check(bool _isOk, string _sheet, string _row, string _column, string _fault)
    {
        if (!_isOk) faults.Add($"{_sheet}, {_row}, {_column}: {_fault}");
    }

    void AssertNoFaults() => Assert.True(faults.Count == 0, string.Join("\n", faults));

    /// <summary>
    /// Passes only when the row exists, is a LocalizeData and has both languages non-empty; a null
    /// or empty column fails the pattern without throwing.
    /// </summary>
    bool HasText(string _key) => registry.GetLocalize!.TryGetData_Func(_key, out Velmora.FrameWork.ILczData? row)
        && row is LocalizeData { ko.Length: > 0, en.Length: > 0 };

    [Fact]
    public void Each_hero_type_has_one_row_whose_projectile_stats_and_texts_exist()
    {
        var heroes = registry.GetHero!;
        var projectiles = registry.GetProjectile!;
        var modules = registry.GetProjectileModule!;
        // Comparing the count with 1 catches a hero type with no row as well as one with two. None
        // is skipped because it stands for no hero.
        foreach (var type in Enum.GetValues<HeroType>().Where(t => t != HeroType.None))
            Check(heroes.dataArr.Count(h => h.heroType == type) == 1, "Hero", type.ToString(), "heroType", "not exactly one row");
        foreach (var hero in heroes.dataArr)
        {
            Check(projectiles.IsContain_Func(hero.projectileKey), "Hero", hero.Key, "projectileKey", $"no projectile row '{hero.projectileKey}'");
            Check(HasText(hero.nameLczKey), "Hero", hero.Key, "nameLczKey", $"no Korean and English text for '{hero.nameLczKey}'");
            Check(HasText(hero.descLczKey), "Hero", hero.Key, "descLczKey", $"no Korean and English text for '{hero.descLczKey}'");
            foreach (var stat in hero.heroStatDataArr)
                Check(modules.IsContain_Func(stat.projectileModuleKey), "Hero", hero.Key, "heroStatDataArr", $"no module row '{stat.projectileModuleKey}'");
        }
        AssertNoFaults();
    }

    [Fact]
    public void Projectile_groups_hold_one_row_per_module_type_and_their_handler_chains_end_on_rows_that_exist()
    {
        var modules = registry.GetProjectileModule!;
        var projectiles = registry.GetProjectile!;
        var effects = registry.GetStatusEffect!;
        foreach (var projectile in projectiles.dataArr)
            Check(modules.TryGetGroupIdToKeyList_Func(projectile.projectileModuleGroupID, out _), "Projectile", projectile.Key, "projectileModuleGroupID",
                $"no module rows of '{projectile.projectileModuleGroupID}'");
        foreach (var (groupID, keys) in modules.groupIdToKeyListDic)
        {
            var rows = keys.Select(k => modules.GetDataDic[k]).ToList();
            // A group may hold several rows, but only one of each module type. The check passes
            // false outright, since the filter has already picked out the doubled types.
            foreach (var doubled in rows.GroupBy(r => r.moduleType).Where(g => g.Count() > 1))
                Check(false, "ProjectileModule", groupID, "moduleType", $"{doubled.Count()} rows of {doubled.Key}");
            foreach (var row in rows)
                foreach (var param in row.stringParamDataArr ?? [])
                {
                    if (param == null) continue;
                    string key = param.paramKey, value = param.paramValue;
                    // A next-handler value must name a group in which exactly one row is a
                    // Handler; rows of other types beside it do no harm. A spawned projectile must
                    // exist and differ from the one that owns this group, so a fragment cannot
                    // directly spawn its own projectile. The remaining branches go by suffix:
                    // "StatusEffectDataKey" does not end in "EffectKey", so the two tests do not
                    // overlap. A key that fits no branch is passed over.
                    if (key is Projectile_Handler_Script.Param_NextHandlerGroupID)
                        Check(modules.TryGetGroupIdToKeyList_Func(value, out var next) && next.Count(k => modules.GetDataDic[k].moduleType == ProjectileModuleType.Handler) == 1,
                            "ProjectileModule", row.Key, key, $"'{value}' is not a group of exactly one handler row");
                    else if (key is global::Projectile_Handler_Fragment_Script.Param_SpawnProjectileKey)
                        Check(projectiles.IsContain_Func(value) && value != ProjectileOf(groupID), "ProjectileModule", row.Key, key, $"'{value}' names no other projectile row");
                    else if (key.EndsWith("StatusEffectDataKey", StringComparison.Ordinal))
                        Check(effects.IsContain_Func(value), "ProjectileModule", row.Key, key, $"no status-effect row '{value}'");
                    else if (key.EndsWith("EffectKey", StringComparison.Ordinal))
                        Check(modules.effectKeyMappingDic.ContainsKey(value), "ProjectileModule", row.Key, key, $"no effect named '{value}'");
                    else if (key == ProjectileView_Sprite_Script.Param_SpriteName)
                        Check(modules.spriteMappingDic.ContainsKey(value), "ProjectileModule", row.Key, key, $"no sprite named '{value}'");
                }
        }
        // An empty hitEffect is allowed and means there is no name to look up.
        foreach (var projectile in projectiles.dataArr.Where(p => p.hitEffect.Length > 0))
            Check(modules.effectKeyMappingDic.ContainsKey(projectile.hitEffect), "Projectile", projectile.Key, "hitEffect", $"no effect named '{projectile.hitEffect}'");
        AssertNoFaults();

        // Returns the first projectile in table order that uses the group, or an empty string when
        // none does.
        string ProjectileOf(string _groupID) => projectiles.dataArr.FirstOrDefault(p => p.projectileModuleGroupID == _groupID)?.Key ?? "";
    }

    [Fact]
    public void Every_status_effect_group_maps_to_its_rows_type_and_its_views_name_effects_colours_and_texts_that_exist()
    {
        var effects = registry.GetStatusEffect!;
        var modules = registry.GetStatusEffectModule!;
        // The effect and colour names used by status effects are looked up in the projectile
        // module group's dictionaries, so a name missing there is a fault here too.
        var names = registry.GetProjectileModule!;
        var templates = registry.LoadDataGroup_Func<DB_StatusEffectTemplateDataGroup>(DB_StatusEffectTemplateDataGroup.TableName)!;
        // The type mapping is keyed by group, so two rows that share a group but differ in type
        // cannot both pass.
        foreach (var effect in effects.dataArr.Where(e => e.statusEffectModuleGroupID.Length > 0))
            Check(effects.keyToStatusEffectTypeDic.TryGetValue(effect.statusEffectModuleGroupID, out var type) && type.ID == effect.statusEffectType,
                "StatusEffect", effect.Key, "statusEffectModuleGroupID", "its group is not mapped to the row's type");
        foreach (var row in modules.dataArr)
        {
            Check(effects.keyToStatusEffectTypeDic.ContainsKey(row.groupID), "StatusEffectModule", row.Key, "groupID", $"'{row.groupID}' has no type");
            foreach (var param in row.stringParamDataArr)
            {
                string key = param.paramKey, value = param.paramValue;
                // An effect name may be empty, but a colour, text or status-effect key may not, as
                // each of those must be found. Effects are matched by two suffixes, "EffectKey"
                // and "_Effect".
                if (key.EndsWith("ColorKey", StringComparison.Ordinal))
                    Check(names.colorMappingDic.ContainsKey(value), "StatusEffectModule", row.Key, key, $"no colour named '{value}'");
                else if (key.EndsWith("EffectKey", StringComparison.Ordinal) || key.EndsWith("_Effect", StringComparison.Ordinal))
                    Check(value.Length == 0 || names.effectKeyMappingDic.ContainsKey(value), "StatusEffectModule", row.Key, key, $"no effect named '{value}'");
                else if (key.EndsWith("LczKey", StringComparison.Ordinal))
                    Check(HasText(value), "StatusEffectModule", row.Key, key, $"no Korean and English text for '{value}'");
                else if (key.EndsWith("StatusEffectDataKey", StringComparison.Ordinal))
                    Check(effects.IsContain_Func(value), "StatusEffectModule", row.Key, key, $"no status-effect row '{value}'");
            }
        }
        // This group was loaded by table name instead of being read from a registry property, so
        // the test initialises it itself before reading its rows.
        templates.Init_Func();
        foreach (int type in new[] { 4, 5, 6, 8, 9 })
            Check(templates.dataArr.Count(t => t.statusEffectType == type) == 1, "StatusEffectTemplate", "StEf_" + type, "statusEffectType", "not exactly one template row");
        AssertNoFaults();
    }

    [Fact]
    public void Every_text_has_Korean_and_English_and_the_screen_mode_labels_have_no_row()
    {
        var texts = registry.GetLocalize!;
        // When both languages are empty, the fault names only the ko column.
        foreach (var row in texts.dataArr)
            Check(row.ko.Length > 0 && row.en.Length > 0, "Localize", row.Key, row.ko.Length == 0 ? "ko" : "en", "empty");
        // The check is turned round here: the label itself is tried as a key, and finding a row
        // for it is the fault.
        foreach (var label in new[] { "전체 화면", "창 모드", "Full Screen", "Windowed" })
            Check(!texts.IsContain_Func(label), "Localize", label, "Key", "a screen-mode label must show as written");
        AssertNoFaults();
    }
}
