/*
 * Checks the status effects that heroes, skill options and the battle bring into play.
 * CheckStatusEffects first runs CheckFamily for each hero of the roster, then tests option merge
 * types, the type behind each module group, the templates, and the values that let an effect end
 * or a flight move. CheckFamily follows a hero's projectile and options to the module groups they
 * reach and compares the types found there. Types are plain integer IDs, and TypeOfModuleGroup
 * gives None for a group the status-effect table does not map.
 */
using Velmora.StatusEffect;

namespace Velmora.Tests.Data.Validation;

// R8 one status-effect family per hero, R9 option rows replace, R10 every module group typed, R11 effects that end
// and flights that go somewhere.
sealed partial class ContentValidator
{
    const string R8 = "R8", R9 = "R9", R10 = "R10", R11 = "R11";
    /// <summary>
    /// The same key is looked for in projectile-module rows and in option-module rows, as either
    /// can make a hit launch its target.
    /// </summary>
    const string AirborneChanceKey = "CommonHandler_AirborneChance";
    static readonly string[] statusEffectKeyArr = [HandlerStatusEffectKey, AreaStatusEffectKey];
    static readonly string[] airborneMultiplierArr =
        [StatusEffect_Function_AirborneMovement_Script.Param_DistanceMultiplier, StatusEffect_Function_AirborneMovement_Script.Param_HeightRatio];

    /// <summary>
    /// A missing status-effect table also gives None, because the null result of the lookup is not
    /// equal to true.
    /// </summary>
    int TypeOfModuleGroup(string _group) =>
        registry.GetStatusEffect?.keyToStatusEffectTypeDic.TryGetValue(_group, out var type) == true ? type.ID : StatusEffectType.None;

    void CheckStatusEffects()
    {
        foreach (var hero in roster.Heroes) CheckFamily(hero);

        // An option row that targets a status-effect module must replace it, as other merge types
        // would also act on the base row's remaining parameters.
        foreach (var module in Rows(registry.GetSkillOptionModule))
            if (module.entityType == EntityType.StatusEffectModule && module.mergeType != Velmora.ModuleSystem.ModuleMergeType.Replace)
                Fail(R9, "SkillOptionModule", module.Key, "mergeType", $"{module.mergeType} would also apply to the base row's other parameters; use Replace");

        // Distinct gives one failure for a group, however many rows share it.
        foreach (var group in Rows(registry.GetStatusEffectModule).Select(_m => _m.groupID).Distinct())
            if (TypeOfModuleGroup(group) == StatusEffectType.None)
                Fail(R10, "StatusEffect", group, "keyToStatusEffectTypeDic", "the module group has no status-effect type");
        // The roster names types the battle applies by itself, so at least one status-effect row
        // must have each of them.
        foreach (int type in roster.BattleStatusEffectTypes)
            if (!Rows(registry.GetStatusEffect).Any(_e => _e.statusEffectType == type))
                Fail(R10, "StatusEffect", type.ToString(), "statusEffectType", "the battle applies this type, but no row has it");

        // A missing template table becomes an empty dictionary, so each type that needs a template
        // is reported rather than skipped.
        var templates = registry.LoadDataGroup_Func<DB_StatusEffectTemplateDataGroup>(DB_StatusEffectTemplateDataGroup.TableName)?.GetDataDic ?? new();
        var moduleGroups = Rows(registry.GetStatusEffectModule).Select(_m => _m.groupID).ToHashSet();
        foreach (int type in roster.TemplateStatusEffectTypes)
        {
            // Template keys are built from the type ID: type 3 is looked up as "StEf_3".
            var key = "StEf_" + type;
            // The template must exist before its content can be compared; its type must then match
            // the key it was found under, and its group must have module rows.
            if (templates.GetValueOrDefault(key) is not { } template)
                Fail(R10, "StatusEffectTemplate", key, "Key", "applied without a cache group, the type needs an authored template");
            else if (template.statusEffectType != type || !moduleGroups.Contains(template.moduleGroupID))
                Fail(R10, "StatusEffectTemplate", key, "moduleGroupID", $"the template of type {type} names type {template.statusEffectType} and group '{template.moduleGroupID}'");
        }

        foreach (var module in Rows(registry.GetStatusEffectModule))
        {
            if (module.moduleKey == "StatusEffect_Timer_FinishCondition" && module.GetFloat_Func("Timer_Duration") <= 0f)
                Fail(R11, "StatusEffectModule", module.Key, "floatParamDataArr", "Timer_Duration must be > 0, or the effect ends at once");
            // The prefix match takes in each module whose key begins this way, not one exact key.
            if (module.moduleKey.StartsWith("StatusEffect_Function_ContinuousDamage") && module.GetFloat_Func("ContinuousDamage_TickInterval") <= 0f)
                Fail(R11, "StatusEffectModule", module.Key, "floatParamDataArr", "ContinuousDamage_TickInterval must be > 0, or it ticks every frame");
            if (module.moduleKey == StatusEffect_Function_AirborneMovement_Script.ModuleKey)
                foreach (var multiplier in airborneMultiplierArr.Where(_m => module.GetFloat_Func(_m) <= 0f))
                    Fail(R11, "StatusEffectModule", module.Key, "floatParamDataArr", $"{multiplier} must be > 0, or the flight goes nowhere");
        }
        // The stronghold's shockwave launches monsters whatever the heroes carry; heroes launch by their handlers and options.
        bool launches = roster.BattleStatusEffectTypes.Contains(StatusEffectType.Airborne)
            || Rows(registry.GetProjectileModule).Any(_m => HasFloat(_m, AirborneChanceKey))
            || Rows(registry.GetSkillOptionModule).Any(_m => (_m.floatParamDataArr ?? []).Any(_p => _p?.paramKey == AirborneChanceKey));
        // The speed only matters when something can launch a monster. Push power 6 at speed 3
        // gives a flight of 2, while speed 0 would leave nothing to divide by. The negated
        // comparison also rejects NaN, which "speed <= 0" would let through.
        if (launches && registry.GetStatusEffect is { } effects && !(effects.airborneData.speed > 0f))
            Fail(R11, "StatusEffect", "airborneData", "speed", "an airborne flight needs a speed > 0: the flight lasts its push power over the speed");
    }

    /// <summary>
    /// Every status-effect module group the hero's caches can come to hold, each with the row that brings it; the
    /// first names the hero's family and any other type fails where it comes in.
    /// </summary>
    void CheckFamily(HeroType _hero)
    {
        // Entries keep the order they are added in, and that order decides the family: projectile
        // modules first, then option modules.
        var sources = new List<(string Sheet, string Key, string Column, int Type)>();
        var options = Rows(registry.GetSkillOption).Where(_o => _o.heroType == _hero).Select(_o => _o.skillOptionModuleGroupID).ToHashSet();
        // Kept as a list because it is walked twice, once for start groups and once for the types
        // the options bring themselves.
        var optionModules = Rows(registry.GetSkillOptionModule).Where(_m => options.Contains(_m.groupID)).ToList();

        // Option rows that name follow-up groups or projectiles extend what the hero's hits reach.
        var startGroups = new List<string>();
        // A hero without a row or with an unknown projectile adds no start group here; its options
        // can still add some.
        if (Row(registry.GetProjectile, HeroRow(_hero)?.projectileKey) is { } projectile) startGroups.Add(projectile.projectileModuleGroupID);
        foreach (var module in optionModules)
            foreach (var param in module.stringParamDataArr ?? [])
            {
                if (param == null) continue;
                // A follow-up parameter holds a group ID and is added as it is, while a spawn
                // parameter holds a projectile key and has to be resolved to that projectile's
                // group first.
                if (nextHandlerKeyArr.Contains(param.paramKey)) startGroups.Add(param.paramValue);
                if (spawnKeyArr.Contains(param.paramKey) && Row(registry.GetProjectile, param.paramValue) is { } spawned)
                    startGroups.Add(spawned.projectileModuleGroupID);
            }

        // The ordinal sort fixes which source comes first, and so which type becomes the family,
        // independent of culture.
        foreach (var group in ReachableGroups(startGroups).Order(StringComparer.Ordinal))
            foreach (var row in ModuleGroups.GetValueOrDefault(group) ?? [])
            {
                // An effect key without a row is passed over, since CheckReferences reports it.
                foreach (var (_, effectKey) in Strings(row, statusEffectKeyArr))
                    if (Row(registry.GetStatusEffect, effectKey) is { } effect)
                        sources.Add(("ProjectileModule", row.Key, "stringParamDataArr", TypeOfModuleGroup(effect.statusEffectModuleGroupID)));
                // A chance to launch counts as bringing the Airborne type, even though the row
                // names no status effect.
                if (HasFloat(row, AirborneChanceKey)) sources.Add(("ProjectileModule", row.Key, "floatParamDataArr", StatusEffectType.Airborne));
            }
        foreach (var module in optionModules)
        {
            if (module.entityType == EntityType.StatusEffectModule && Row(registry.GetStatusEffectModule, module.entityKey) is { } target)
                sources.Add(("SkillOptionModule", module.Key, "entityKey", TypeOfModuleGroup(target.groupID)));
            // The presence of the key is enough; the value of the chance is not looked at.
            if ((module.floatParamDataArr ?? []).Any(_p => _p?.paramKey == AirborneChanceKey))
                sources.Add(("SkillOptionModule", module.Key, "floatParamDataArr", StatusEffectType.Airborne));
        }

        // Untyped sources neither set the family nor fail here. With types None, 3, 3 and 5 the
        // family is 3 and only the 5 fails. Without a typed source the family is the default 0,
        // and the loop below reports nothing.
        var family = sources.Where(_s => _s.Type != StatusEffectType.None).Select(_s => _s.Type).FirstOrDefault();
        foreach (var (sheet, key, column, type) in sources)
            if (type != StatusEffectType.None && type != family)
                Fail(R8, sheet, key, column, $"brings status-effect type {type} to {_hero}, whose family is {family}");
    }
}
