/*
 * Looks up the keys and group IDs that table rows use to point at other rows, and records a
 * failure under rule R1 for a miss. Validate calls CheckReferences once; it walks table after
 * table, returns nothing and only adds to the shared failure list through Fail. A key that names
 * one row goes through Has, while an ID that names a module group is tested against the set of
 * groupIDs the module rows carry. Two of the parameter keys declared here also serve CheckFamily,
 * which follows the same references to status effects.
 */
namespace Velmora.Tests.Data.Validation;

// R1: every reference resolves to a row of the right table (a miss would read a table's first row at run time).
sealed partial class ContentValidator
{
    const string R1 = "R1";

    /// <summary>The string parameters of a projectile-module row that name other rows, and the table they name.</summary>
    static readonly (string Param, string Target)[] projectileReferenceArr =
    [
        (NextHandlerKey, "ProjectileModule"),
        (NextOnDisableHandlerKey, "ProjectileModule"),
        (SpawnKey, "Projectile"),
        (FragmentKey, "Projectile"),
        (HandlerStatusEffectKey, "StatusEffect"),
        (AreaStatusEffectKey, "StatusEffect"),
    ];

    /// <summary>
    /// These strings are compared exactly with paramKey in the rows, so they must keep the spelling
    /// of the data. With one letter changed, the reference would match nothing and go unchecked.
    /// </summary>
    const string NextHandlerKey = "Handler_NextHandlerGroupID";
    const string NextOnDisableHandlerKey = "Handler_비활성화시다음핸들러GroupID";
    const string SpawnKey = "SpawnProjectileHandler_SpawnProjectileKey";
    const string FragmentKey = "FragmentHandler_SpawnProjectileKey";
    const string HandlerStatusEffectKey = "StatusEffectHadler_StatusEffectDataKey";
    const string AreaStatusEffectKey = "StatusEffectAreaHandler_StatusEffectDataKey";

    /// <summary>
    /// Reads the table and builds a new set on each access, so a caller that tests many rows should
    /// hold the result in a local, as CheckReferences does.
    /// </summary>
    HashSet<string> ProjectileModuleGroups => Rows(registry.GetProjectileModule).Select(_m => _m.groupID).ToHashSet();

    void CheckReferences()
    {
        // Several module rows can share one groupID, so a group counts as found as soon as one row
        // carries it.
        var moduleGroups = ProjectileModuleGroups;
        var statusEffectModuleGroups = Rows(registry.GetStatusEffectModule).Select(_m => _m.groupID).ToHashSet();
        var optionModuleGroups = Rows(registry.GetSkillOptionModule).Select(_m => _m.groupID).ToHashSet();

        foreach (var hero in Rows(registry.GetHero))
            if (!Has(registry.GetProjectile, hero.projectileKey))
                Fail(R1, "Hero", hero.Key, "projectileKey", $"'{hero.projectileKey}' is no projectile row");
        foreach (var projectile in Rows(registry.GetProjectile))
            if (!moduleGroups.Contains(projectile.projectileModuleGroupID))
                Fail(R1, "Projectile", projectile.Key, "projectileModuleGroupID", $"'{projectile.projectileModuleGroupID}' is no projectile-module group");
        // Projectile modules keep their references in free key/value parameters rather than in
        // columns, so each parameter is matched against projectileReferenceArr. A parameter whose
        // key is not listed there is passed over.
        foreach (var module in Rows(registry.GetProjectileModule))
            foreach (var param in module.stringParamDataArr ?? [])
            {
                // A listed key with a blank value counts as no reference, not as a broken one.
                if (param == null || IsBlank(param.paramValue)) continue;
                foreach (var (key, target) in projectileReferenceArr)
                {
                    if (param.paramKey != key) continue;
                    // A next-handler value names a group, so it is tested against the groupIDs and
                    // not the row keys. The last arm takes any target but the first two, so a new
                    // target table in projectileReferenceArr needs an arm of its own.
                    bool found = target switch
                    {
                        "ProjectileModule" => moduleGroups.Contains(param.paramValue),
                        "Projectile" => Has(registry.GetProjectile, param.paramValue),
                        _ => Has(registry.GetStatusEffect, param.paramValue),
                    };
                    if (!found) Fail(R1, "ProjectileModule", module.Key, "stringParamDataArr", $"{key} '{param.paramValue}' is no {target} row");
                }
            }
        // A status effect may leave its module group blank; only a group that is named has to
        // exist.
        foreach (var effect in Rows(registry.GetStatusEffect))
            if (!IsBlank(effect.statusEffectModuleGroupID) && !statusEffectModuleGroups.Contains(effect.statusEffectModuleGroupID))
                Fail(R1, "StatusEffect", effect.Key, "statusEffectModuleGroupID", $"'{effect.statusEffectModuleGroupID}' is no status-effect module group");
        // Options of grade 0 or below are exempt from naming a module group.
        foreach (var option in Rows(registry.GetSkillOption))
            if (option.grade > 0 && !optionModuleGroups.Contains(option.skillOptionModuleGroupID))
                Fail(R1, "SkillOption", option.Key, "skillOptionModuleGroupID", $"'{option.skillOptionModuleGroupID}' is no skill-option module group");
        foreach (var module in Rows(registry.GetSkillOptionModule))
        {
            // The entity type picks the table that entityKey is looked up in. Other entity types
            // pass unchecked.
            bool found = module.entityType switch
            {
                EntityType.ProjectileModule => Has(registry.GetProjectileModule, module.entityKey),
                EntityType.StatusEffectModule => Has(registry.GetStatusEffectModule, module.entityKey),
                _ => true,
            };
            if (!found) Fail(R1, "SkillOptionModule", module.Key, "entityKey", $"'{module.entityKey}' is no {module.entityType} row");
        }
        foreach (var stage in Rows(registry.GetStage))
        {
            // Pairing each array with its column name lets one loop serve both and still report
            // the column at fault. Blank entries are allowed here, while the elite keys below get
            // no such exemption.
            foreach (var (column, keys) in new[] { ("rewardKeyArr", stage.rewardKeyArr), ("fixedRewardKeyArr", stage.fixedRewardKeyArr) })
                foreach (var key in keys)
                    if (!IsBlank(key) && !Has(registry.GetReward, key)) Fail(R1, "Stage", stage.Key, column, $"'{key}' is no reward row");
            foreach (var elite in stage.eliteStageMonsterArr)
                if (!Has(registry.GetMonster, elite.monsterKey))
                    Fail(R1, "Stage", stage.Key, "eliteStageMonsterArr", $"'{elite.monsterKey}' is no monster row");
        }
        // The stageGroupID of a stage monster is the key of a stage row; CheckStages joins the two
        // tables the same way.
        foreach (var stageMonster in Rows(registry.GetStageMonster))
            if (!Has(registry.GetStage, stageMonster.stageGroupID))
                Fail(R1, "StageMonster", stageMonster.Key, "stageGroupID", $"'{stageMonster.stageGroupID}' is no stage row");
        foreach (var goods in Rows(registry.GetGoods))
        {
            if (!Has(registry.GetReward, goods.rewardKey)) Fail(R1, "Goods", goods.Key, "rewardKey", $"'{goods.rewardKey}' is no reward row");
            // Only an option of type "Ads" has its dataKey looked up in the ads table; other
            // option types are passed over.
            foreach (var option in goods.goodsOptionDataArr)
                if (option.goodsOptionTypeStr == "Ads" && !Has(registry.GetAds, option.dataKey))
                    Fail(R1, "Goods", goods.Key, "goodsOptionDataArr", $"'{option.dataKey}' is no ads row");
        }
    }
}
