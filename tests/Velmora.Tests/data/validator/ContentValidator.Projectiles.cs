/*
 * Checks hero rows and the graph that projectile modules form, where string parameters link one
 * handler group to the next or to a projectile to spawn. CheckHeroes covers the hero table;
 * CheckProjectiles tests single groups and rows first, then runs the checks that follow links:
 * cycles, self-spawning, damage sources and the Tower's first handler. They share ModuleGroups,
 * built on first use, and the static table moduleParamDic, which reflection fills with the
 * parameter keys each module class declares. Breaches go to Fail and the checks carry on.
 */
using System.Reflection;
using Velmora.ModuleSystem;
using Velmora.Projectile;

namespace Velmora.Tests.Data.Validation;

// R3 heroes; R4 to R7 projectiles: one module of a type per group, handler chains of one handler each and without
// cycles, no projectile that spawns itself, known module keys, movements that end, damage that has a source, the
// Tower's head.
sealed partial class ContentValidator
{
    const string R3 = "R3", R4 = "R4", R5 = "R5", R6 = "R6", R7 = "R7";

    /// <summary>
    /// These keys lead to another module group, whereas those in spawnKeyArr lead to a projectile
    /// row, whose group must be looked up first. ReachableGroups follows both kinds; the cycle and
    /// damage checks follow just the first.
    /// </summary>
    static readonly string[] nextHandlerKeyArr = [NextHandlerKey, NextOnDisableHandlerKey];
    static readonly string[] spawnKeyArr = [SpawnKey, FragmentKey];
    static readonly string[] damageHandlerKeyArr = ["CommonHandler", "ExplosionHandler", "AccumulativeExplosionHandler"];

    /// <summary>
    /// Null until ModuleGroups is first read. The grouping is then kept, so rows added to the table
    /// later would not appear in it.
    /// </summary>
    Dictionary<string, List<ProjectileModuleData>>? moduleGroups;

    /// <summary>The projectile-module rows by group, in stored order.</summary>
    Dictionary<string, List<ProjectileModuleData>> ModuleGroups => moduleGroups ??=
        Rows(registry.GetProjectileModule).GroupBy(_m => _m.groupID).ToDictionary(_g => _g.Key, _g => _g.ToList());

    /// <summary>
    /// Yields the non-blank values stored under the given keys. Blank links are dropped here, so
    /// callers can treat each value as the name of a target, though the target may still not exist.
    /// </summary>
    static IEnumerable<(string Param, string Value)> Strings(ProjectileModuleData _row, string[] _keyArr) =>
        (_row.stringParamDataArr ?? []).Where(_p => _p != null && _keyArr.Contains(_p.paramKey) && !IsBlank(_p.paramValue))
            .Select(_p => (_p!.paramKey, _p.paramValue));

    /// <summary>
    /// The first match counts, and an absent parameter reads as 0, so a test for &lt;= 0 catches
    /// both a missing value and a bad one.
    /// </summary>
    static float Float(ProjectileModuleData _row, string _key) =>
        (_row.floatParamDataArr ?? []).FirstOrDefault(_p => _p != null && _p.paramKey == _key)?.paramValue ?? 0f;

    static bool HasFloat(ProjectileModuleData _row, string _key) => (_row.floatParamDataArr ?? []).Any(_p => _p != null && _p.paramKey == _key);

    /// <summary>
    /// An absent parameter reads as false, so a required flag that is missing fails like one
    /// switched off.
    /// </summary>
    static bool Bool(ProjectileModuleData _row, string _key) =>
        (_row.boolParamDataArr ?? []).FirstOrDefault(_p => _p != null && _p.paramKey == _key)?.paramValue ?? false;

    /// <summary>
    /// With several rows for one hero the first is taken, in line with CheckHeroes, which reports
    /// the others as never read.
    /// </summary>
    HeroData? HeroRow(HeroType _hero) => Rows(registry.GetHero).FirstOrDefault(_h => _h.heroType == _hero);

    void CheckHeroes()
    {
        // Starts from the roster, not the table, because a hero without a row could not be found
        // by walking the rows.
        foreach (var hero in roster.Heroes)
        {
            var rows = Rows(registry.GetHero).Where(_h => _h.heroType == hero).ToList();
            if (rows.Count == 0) Fail(R3, "Hero", hero.ToString(), "heroType", "no hero row");
            foreach (var extra in rows.Skip(1)) Fail(R3, "Hero", extra.Key, "heroType", $"a second {hero} row is never read");
        }
        // Row n levels the stronghold from n to n + 1: its hero is unlocked at level n + 1.
        var unlockRows = Rows(registry.GetStrongholdLvUp).Select((_row, _index) => (_row, Level: _index + 2))
            .Where(_s => _s._row.effectType == StrongholdEffectType.UnlockHero).ToList();
        foreach (var hero in Rows(registry.GetHero))
        {
            // The index behind Level counts all stronghold rows, because it is taken before the
            // filter: an unlock row in third place has index 2 and gives level 4. For a hero with
            // no unlock row FirstOrDefault returns a default tuple, whose Level is 0, so 0 is
            // expected.
            int expected = hero.heroType switch
            {
                HeroType.Tower => 0,
                HeroType.Warrior => 1,
                _ => unlockRows.FirstOrDefault(_s => _s._row.targetKey == hero.heroType.ToString()).Level,
            };
            if (hero.unlockLevel != expected)
                Fail(R3, "Hero", hero.Key, "unlockLevel", $"{hero.unlockLevel}, but the hero is unlocked at stronghold level {expected}");
            if (IsBlank(hero.skeletonAsset?.Path)) Fail(R3, "Hero", hero.Key, "skeletonAsset", "no skeleton");
            foreach (var (column, sprite) in new[] { ("iconSprite", hero.iconSprite), ("heroPieceSprite", hero.heroPieceSprite),
                ("strongholdIcon", hero.strongholdIcon), ("bodySprite", hero.bodySprite) })
                CheckSprite(R3, "Hero", hero.Key, column, sprite);
        }
    }

    void CheckProjectiles()
    {
        // Duplicates are judged within one group and by module type, not by module key: two View
        // rows with different keys still clash, and each row after the first is reported.
        foreach (var (group, rows) in ModuleGroups)
        {
            foreach (var duplicate in rows.GroupBy(_m => _m.moduleType).SelectMany(_t => _t.Skip(1)))
                Fail(R4, "ProjectileModule", duplicate.Key, "moduleType", $"a second {duplicate.moduleType} row in '{group}' replaces the first");
            foreach (var row in rows) CheckModule(row);
        }

        // An option row's parameters go into the caches of the row it names, read by that row's module class.
        foreach (var option in Rows(registry.GetSkillOptionModule).Where(_o => _o.entityType == EntityType.ProjectileModule))
            if (Row(registry.GetProjectileModule, option.entityKey) is { } target
                && moduleParamDic.GetValueOrDefault(target.moduleType)?.GetValueOrDefault(target.moduleKey) is { } targetKeys)
                foreach (var (column, key) in ParamKeys(option).Where(_p => !targetKeys.Contains(_p.Key)))
                    Fail(R5, "SkillOptionModule", option.Key, column, $"'{key}' is no parameter the {target.moduleKey} row '{target.Key}' reads: it is ignored");

        // Each group a chain leads to holds exactly one handler.
        foreach (var row in Rows(registry.GetProjectileModule))
            foreach (var (param, next) in Strings(row, nextHandlerKeyArr))
                if (ModuleGroups.TryGetValue(next, out var nextRows) && nextRows.Count(_m => _m.moduleType == ProjectileModuleType.Handler) != 1)
                    Fail(R4, "ProjectileModule", row.Key, "stringParamDataArr",
                        $"{param} '{next}' holds {nextRows.Count(_m => _m.moduleType == ProjectileModuleType.Handler)} Handler rows, not one");

        // The checks from here on follow links between groups. Each ends by itself on cyclic data,
        // so a cycle reported by the first does not have to stop the others.
        CheckHandlerCycles();
        CheckSelfSpawn();
        CheckDamageSources();
        CheckTowerHead();
    }

    void CheckHandlerCycles()
    {
        // Depth-first over the handler graph; an edge back to a group on the current path closes a cycle.
        var state = new Dictionary<string, int>();
        // Starts from each group in turn, because a cycle may not be reachable from the first one.
        foreach (var group in ModuleGroups.Keys) Visit(group);

        // States are 0 for not visited, 1 for on the current path and 2 for finished. With A
        // leading to B and B back to A, Visit(A) marks A as 1 and enters B, whose link finds A at
        // 1 and reports B's row. Marking a finished group 2 keeps two separate paths that meet in
        // one group from passing for a cycle.
        void Visit(string _group)
        {
            state[_group] = 1;
            foreach (var row in ModuleGroups.GetValueOrDefault(_group) ?? [])
                foreach (var (param, next) in Strings(row, nextHandlerKeyArr))
                {
                    int nextState = state.GetValueOrDefault(next);
                    // A link to a group without rows is not followed, and neither is one to a
                    // finished group.
                    if (nextState == 1) Fail(R4, "ProjectileModule", row.Key, "stringParamDataArr", $"{param} '{next}' closes a handler cycle");
                    else if (nextState == 0 && ModuleGroups.ContainsKey(next)) Visit(next);
                }
            state[_group] = 2;
        }
    }

    /// <summary>The module groups a projectile's hits go through: its group, the chains from it and what those spawn.</summary>
    HashSet<string> ReachableGroups(IEnumerable<string> _startGroups, Action<ProjectileModuleData, string>? _onSpawn = null)
    {
        var seen = new HashSet<string>();
        var open = new Queue<string>(_startGroups);
        while (open.TryDequeue(out var group))
        {
            // Groups may be queued more than once, and the test on leaving the queue makes each be
            // expanded once. This is what ends the loop on cyclic chains or spawns.
            if (!seen.Add(group)) continue;
            foreach (var row in ModuleGroups.GetValueOrDefault(group) ?? [])
            {
                foreach (var (_, next) in Strings(row, nextHandlerKeyArr)) open.Enqueue(next);
                foreach (var (_, spawned) in Strings(row, spawnKeyArr))
                {
                    // The callback runs before the projectile is looked up and whether or not its
                    // group was seen before, so it also hears of spawns that lead back to known
                    // ground. CheckSelfSpawn depends on that.
                    _onSpawn?.Invoke(row, spawned);
                    if (Row(registry.GetProjectile, spawned) is { } projectile) open.Enqueue(projectile.projectileModuleGroupID);
                }
            }
        }
        return seen;
    }

    void CheckSelfSpawn()
    {
        foreach (var projectile in Rows(registry.GetProjectile))
        {
            bool isSelf = false;
            // The callback compares each spawned key with the starting projectile, and |= keeps an
            // early hit when later spawns differ. If P spawns Q and Q spawns P, both are reported;
            // if P spawns Q and Q spawns itself, just Q is.
            ReachableGroups([projectile.projectileModuleGroupID], (_, _spawned) => isSelf |= _spawned == projectile.Key);
            if (isSelf) Fail(R4, "Projectile", projectile.Key, "projectileModuleGroupID", "the projectile spawns itself through its handlers");
        }
    }

    /// <summary>The module classes the projectile builds from a row, by module type; a key none of them has builds nothing.</summary>
    static readonly Dictionary<ProjectileModuleType, Type[]> moduleClassDic = new()
    {
        [ProjectileModuleType.Movement] = [typeof(ProjectileMovement_Linear_Script), typeof(ProjectileMovement_Parabola_Script),
            typeof(ProjectileMovement_Boomerang_Script), typeof(Projectile_Movement_Instant_Script)],
        [ProjectileModuleType.Handler] = [typeof(Projectile_Handler_Common_Script), typeof(Projectile_Handler_Explosion_Script),
            typeof(Projectile_Handler_AccumulativeExplosion_Script), typeof(Projectile_Handler_SpawnProjectile_Script),
            typeof(Projectile_Handler_Fragment_Script), typeof(Projectile_Handler_StatusEffect_Script),
            typeof(Projectile_Handler_StatusEffectArea_Script)],
        [ProjectileModuleType.View] = [typeof(ProjectileView_Effect_Script), typeof(ProjectileView_Sprite_Script),
            typeof(ProjectileView_Skeleton_Script), typeof(Projectile_View_Object_Script), typeof(ProjectileView_LineRenderer_Script)],
        [ProjectileModuleType.Detector] = [typeof(Projectile_Detector_Script), typeof(Projectile_Detector_Area_Script)],
        [ProjectileModuleType.Timer] = [typeof(Projectile_AutoDeactivateTimer_Script)],
    };

    /// <summary>Per module type, each module key with the parameter keys its class and its bases read.</summary>
    static readonly Dictionary<ProjectileModuleType, Dictionary<string, HashSet<string>>> moduleParamDic =
        moduleClassDic.ToDictionary(_t => _t.Key, _t => _t.Value.ToDictionary(ConstOf, ParamKeysOf));

    /// <summary>
    /// DeclaredOnly demands a ModuleKey constant on the class itself, not on a base. A class listed
    /// in moduleClassDic without one throws while moduleParamDic is being initialised, as do two
    /// classes with the same key under one module type. That table is built from moduleClassDic, so
    /// moduleClassDic must stay declared above it.
    /// </summary>
    static string ConstOf(Type _class) =>
        (string)_class.GetField("ModuleKey", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)!.GetRawConstantValue()!;

    /// <summary>The "Param_" constants of the class and its bases; a constant a class redeclares hides its base's.</summary>
    static HashSet<string> ParamKeysOf(Type _class)
    {
        // The names settle hiding and the keys are the result. If a class declares Param_X as "a"
        // and its base declares Param_X as "b", the walk meets the class first, names.Add refuses
        // the base's constant and just "a" is kept.
        var names = new HashSet<string>();
        var keys = new HashSet<string>();
        // GetFields with DeclaredOnly sees one class at a time, so the loop climbs to the bases
        // itself. IsLiteral limits it to constants, whose raw value can be read without running
        // the class's static initialiser.
        for (var type = _class; type != null; type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                if (field.IsLiteral && field.FieldType == typeof(string) && field.Name.StartsWith("Param_") && names.Add(field.Name))
                    keys.Add((string)field.GetRawConstantValue()!);
        return keys;
    }

    /// <summary>
    /// This overload and the next let module rows and option rows go through the same flattening,
    /// so both are held to the same parameter keys.
    /// </summary>
    static IEnumerable<(string Column, string Key)> ParamKeys(ProjectileModuleData _row) =>
        ParamKeys(_row.floatParamDataArr, _row.intParamDataArr, _row.boolParamDataArr, _row.stringParamDataArr, _row.infiniteParamDataArr);

    static IEnumerable<(string Column, string Key)> ParamKeys(SkillOptionModuleData _row) =>
        ParamKeys(_row.floatParamDataArr, _row.intParamDataArr, _row.boolParamDataArr, _row.stringParamDataArr, _row.infiniteParamDataArr);

    /// <summary>
    /// Flattens the five typed arrays into pairs of column name and key, so that a failure can name
    /// the column. Null arrays count as empty, and null entries or blank keys are filtered out at
    /// the end, which is why the final Item2 can be taken as non-null.
    /// </summary>
    static IEnumerable<(string Column, string Key)> ParamKeys(FloatParam?[]? _floats, IntParam?[]? _ints, BoolParam?[]? _bools,
        StringParam?[]? _strings, InfiniteParam?[]? _infinites) =>
        (_floats ?? []).Select(_p => ("floatParamDataArr", _p?.paramKey))
            .Concat((_ints ?? []).Select(_p => ("intParamDataArr", _p?.paramKey)))
            .Concat((_bools ?? []).Select(_p => ("boolParamDataArr", _p?.paramKey)))
            .Concat((_strings ?? []).Select(_p => ("stringParamDataArr", _p?.paramKey)))
            .Concat((_infinites ?? []).Select(_p => ("infiniteParamDataArr", _p?.paramKey)))
            .Where(_p => !IsBlank(_p.Item2)).Select(_p => (_p.Item1, _p.Item2!));

    /// <summary>
    /// Tests the key and parameter names first, then the values that certain modules need. The
    /// switch runs even after a failure above it, so one row can be reported more than once.
    /// </summary>
    void CheckModule(ProjectileModuleData _row)
    {
        // Looks up by type and then by key, so a known key under the wrong module type fails like
        // an unknown one.
        if (moduleParamDic.GetValueOrDefault(_row.moduleType)?.GetValueOrDefault(_row.moduleKey) is not { } paramKeys)
            Fail(R5, "ProjectileModule", _row.Key, "moduleKey", $"'{_row.moduleKey}' is no {_row.moduleType} module");
        else
            foreach (var (column, key) in ParamKeys(_row).Where(_p => !paramKeys.Contains(_p.Key)))
                Fail(R5, "ProjectileModule", _row.Key, column, $"'{key}' is no parameter a {_row.moduleKey} module reads: it is ignored");
        switch (_row.moduleKey)
        {
            // A row without MovementSpeed fails as well, since Float gives 0 for it.
            case ProjectileMovement_Linear_Script.ModuleKey:
                if (Float(_row, "MovementSpeed") <= 0f || !Bool(_row, "Linear_IsStopWhenArrive"))
                    Fail(R5, "ProjectileModule", _row.Key, "floatParamDataArr", "a Linear movement needs MovementSpeed > 0 and Linear_IsStopWhenArrive");
                break;
            case ProjectileMovement_Parabola_Script.ModuleKey:
                if (Float(_row, "MovementSpeed") <= 0f) Fail(R5, "ProjectileModule", _row.Key, "floatParamDataArr", "a Parabola movement needs MovementSpeed > 0");
                break;
            // The when clause guards both patterns: a Boomerang or Area row with a lifetime
            // matches no case and passes.
            case ProjectileMovement_Boomerang_Script.ModuleKey or Projectile_Detector_Area_Script.ModuleKey when !HasLifetime(_row.groupID):
                Fail(R5, "ProjectileModule", _row.Key, "moduleKey", $"a {_row.moduleKey} projectile needs a lifetime (autoTimer or a Timer row), or it flies for ever");
                break;
        }
    }

    /// <summary>
    /// One projectile in the group with autoTimer above 0 is enough, and so is one Timer row. The
    /// group must exist in ModuleGroups, because the indexer throws on an unknown key; CheckModule
    /// passes the group of a stored row.
    /// </summary>
    bool HasLifetime(string _group) =>
        Rows(registry.GetProjectile).Any(_p => _p.projectileModuleGroupID == _group && _p.autoTimer > 0f)
        || ModuleGroups[_group].Any(_m => _m.moduleType == ProjectileModuleType.Timer);

    /// <summary>
    /// A damage handler without its own damage takes the previous handler's at build time, and only from a handler
    /// that carries float damage: every handler leading to it must be one whose own damage has a source.
    /// </summary>
    void CheckDamageSources()
    {
        // Handlers in this group count as having a damage source even with no damage in their own
        // row. The value is null when the Tower's hero row or projectile is missing.
        var towerGroup = Row(registry.GetProjectile, HeroRow(HeroType.Tower)?.projectileKey)?.projectileModuleGroupID;
        var modules = Rows(registry.GetProjectileModule);
        // The handler rows that lead to a group, option rows counting as the row they change.
        var predecessors = modules.Where(_m => _m.moduleType == ProjectileModuleType.Handler)
            .SelectMany(_m => Strings(_m, nextHandlerKeyArr).Select(_n => (Group: _n.Value, Row: (ProjectileModuleData?)_m)))
            .Concat(Rows(registry.GetSkillOptionModule).Where(_o => _o.entityType == EntityType.ProjectileModule)
                .SelectMany(_o => (_o.stringParamDataArr ?? []).Where(_p => _p != null && nextHandlerKeyArr.Contains(_p.paramKey) && !IsBlank(_p.paramValue))
                    .Select(_p => (Group: _p!.paramValue, Row: Row(registry.GetProjectileModule, _o.entityKey)))))
            .Where(_p => _p.Row != null).ToLookup(_p => _p.Group, _p => _p.Row!);
        // Holds answers by row key, and also the provisional false that stops HasDamage from
        // recursing for ever.
        var sourced = new Dictionary<string, bool>();

        // A float damage handler is sourced by its own damage, by standing in the Tower's group,
        // or by a PrevDmgRate above 0 when all handlers leading to its group are sourced. Say A
        // has damage 10 and leads to B, which has rate 0.5: B is sourced. If an unsourced C also
        // leads to B, B is not. The Any test is needed because All is true for an empty sequence,
        // which would source a handler that follows nothing.
        bool HasDamage(ProjectileModuleData _row)
        {
            if (sourced.TryGetValue(_row.Key, out var known)) return known;
            sourced[_row.Key] = false; // a cycle gives no damage (and is R4's failure)
            return sourced[_row.Key] = IsFloatDamageHandler(_row) && (Float(_row, "CommonHandler_FloatDamage") > 0f || _row.groupID == towerGroup
                || Float(_row, "CommonHandler_PrevDmgRate") > 0f && predecessors[_row.groupID].Any() && predecessors[_row.groupID].All(HasDamage));
        }

        foreach (var row in modules)
        {
            // Handlers outside damageHandlerKeyArr are not reported themselves, but they can still
            // be the reason why a later one has no source.
            if (row.moduleType != ProjectileModuleType.Handler || !damageHandlerKeyArr.Contains(row.moduleKey) || HasDamage(row)) continue;
            // Lists the unsourced handlers leading here, to choose the message. The list is empty
            // when nothing leads to the group or when the row lacks a positive rate, and the
            // second message covers both.
            var noDamage = predecessors[row.groupID].Where(_p => !HasDamage(_p)).Select(_p => $"'{_p.Key}'").ToList();
            Fail(R6, "ProjectileModule", row.Key, "floatParamDataArr", noDamage.Count > 0
                ? $"a damage handler without damage takes the previous handler's, but {string.Join(", ", noDamage)} carries no float damage"
                : "a damage handler without damage must follow one and take CommonHandler_PrevDmgRate > 0");
        }
    }

    /// <summary>
    /// Goes by the class, not by the key: the handler class with this ModuleKey must derive from
    /// the float version of the handler base. An unknown key finds no class and gives false.
    /// </summary>
    static bool IsFloatDamageHandler(ProjectileModuleData _row) =>
        moduleClassDic[ProjectileModuleType.Handler].FirstOrDefault(_c => ConstOf(_c) == _row.moduleKey) is { } handlerClass
        && handlerClass.IsAssignableTo(typeof(Projectile_Handler_Script<float>));

    /// <summary>
    /// Returns without a failure when the Tower has no hero row or its projectile is not found,
    /// since there is then no group to look at.
    /// </summary>
    void CheckTowerHead()
    {
        if (HeroRow(HeroType.Tower) is not { } tower || Row(registry.GetProjectile, tower.projectileKey) is not { } projectile) return;
        // Takes the first Handler row in stored order; rows of other module types may stand before
        // it.
        var head = ModuleGroups.GetValueOrDefault(projectile.projectileModuleGroupID)?.FirstOrDefault(_m => _m.moduleType == ProjectileModuleType.Handler);
        // A group with no Handler row leaves head null, which also fails here, and the group ID
        // then stands in for the row key in the report.
        if (head?.moduleKey != "CommonHandler")
            Fail(R7, "ProjectileModule", head?.Key ?? projectile.projectileModuleGroupID, "moduleKey", "the Tower's group must start with a CommonHandler row");
    }
}
