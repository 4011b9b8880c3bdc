using Velmora;
using Velmora.ModuleSystem;
using Velmora.Projectile;

// The cache rebuild of one hero and the merge rules of its level-up rows.
public sealed partial class HeroOutgameSystem_Manager
{
    const string NextHandlerTagStr = "RefreshCache_Func_nextHandler";
    const string StatusEffectTagStr = "RefreshCache_Func_statusEffect";
    const string SpawnProjectileTagStr = "RefreshCache_Func_spawnProjectile";
    public const string AtkIntervalKeyStr = "AtkInterval";
    public const string AtkRangeKeyStr = "AtkRange";

    /// <summary>
    /// Rebuilds a stale hero: a new container of every module its attack can reach (its own group, the groups
    /// its handlers name as next handlers, the status-effect groups of its status-effect handlers, the groups
    /// of the projectiles it spawns, and one step further for those), the level-up rows of levels 1 to its
    /// level merged in (never for the tower), then the critical bonus replaced on every handler of its own
    /// group. Missing rows are skipped silently. A hero without a row or projectile row gets no caches.
    /// </summary>
    public void RefreshCache_Func(HeroType _heroType)
    {
        if (!IsDirty_Func(_heroType)) return;
        var db = DataBase_Manager.Instance;
        var heroData = db?.GetHero?.GetData_Func(_heroType);
        var projectileData = heroData?.GetProjectileData_Func();
        var moduleTable = db?.GetProjectileModule;
        if (heroData == null || projectileData == null || moduleTable == null) return;
        string baseGroupID = projectileData.projectileModuleGroupID;

        var container = new ModuleCacheDataGroup();
        var visitedSet = new HashSet<string>(StringComparer.Ordinal) { baseGroupID };
        var nextHandlerList = StaticList<string>.Get_Func(NextHandlerTagStr, true);
        var statusEffectList = StaticList<string>.Get_Func(StatusEffectTagStr, true);
        var spawnProjectileList = StaticList<string>.Get_Func(SpawnProjectileTagStr, true);

        if (moduleTable.TryGetGroupIdToKeyList_Func(baseGroupID, out var baseKeys))
            foreach (var key in baseKeys)
            {
                if (!moduleTable.TryGetData_Func(key, out ProjectileModuleData? module)) continue;
                container.AddProjectileModule_Func(module);
                if (module.moduleType != ProjectileModuleType.Handler) continue;
                AddIfNotVisited_Func(module.GetString_Func(Projectile_Handler_Script.Param_NextHandlerGroupID), nextHandlerList, visitedSet);
                AddIfNotVisited_Func(module.GetString_Func(Projectile_Handler_Script.Param_NextHandlerWhenDeactivateGroupID), nextHandlerList, visitedSet);
                CollectLinkedGroups_Func(module, statusEffectList, spawnProjectileList, visitedSet);
            }

        foreach (var groupID in nextHandlerList)
        {
            if (!moduleTable.TryGetGroupIdToKeyList_Func(groupID, out var keys)) continue;
            foreach (var key in keys)
            {
                if (!moduleTable.TryGetData_Func(key, out ProjectileModuleData? module)) continue;
                container.AddProjectileModule_Func(module);
                if (module.moduleType == ProjectileModuleType.Handler) CollectLinkedGroups_Func(module, statusEffectList, spawnProjectileList, visitedSet);
            }
        }

        var statusEffectModuleTable = db!.GetStatusEffectModule;
        if (statusEffectModuleTable != null)
            foreach (var groupID in statusEffectList) statusEffectModuleTable.AddGroupModules_Func(container, groupID);

        foreach (var groupID in spawnProjectileList)
        {
            if (!moduleTable.TryGetGroupIdToKeyList_Func(groupID, out var keys)) continue;
            foreach (var key in keys)
            {
                if (!moduleTable.TryGetData_Func(key, out ProjectileModuleData? module)) continue;
                container.AddProjectileModule_Func(module);
                if (module.moduleType != ProjectileModuleType.Handler) continue;
                var nextGroupID = module.GetString_Func(Projectile_Handler_Script.Param_NextHandlerGroupID);
                if (Velmora_Library.IsNullOrWhiteSpace_Func(nextGroupID) || !visitedSet.Add(nextGroupID)) continue;
                AddGroupModules_Func(container, moduleTable, nextGroupID);
            }
        }

        var stats = new HeroStatCache(heroData.atkInterval, heroData.range);
        if (_heroType != HeroType.Tower) MergeLevelUpRows_Func(_heroType, container, ref stats, moduleTable, baseGroupID, baseKeys);

        CriticalParamAdapter.MergeInto_Func(container, baseGroupID, GetTotalCriticalDmg_Func());

        cachedModuleContainerDic[_heroType] = container;
        cachedHeroStatsDic[_heroType] = stats;
        isDirtyDic[_heroType] = false;
    }

    /// <summary>
    /// The level-up rows of levels 1 to the hero's level, in level and table order: a module row with a blank
    /// key changes every module of the base group, one with a key the named module under its own group, and a
    /// hero row the stats.
    /// </summary>
    void MergeLevelUpRows_Func(HeroType _heroType, ModuleCacheDataGroup _container, ref HeroStatCache _stats,
        DB_ProjectileModuleDataGroup _moduleTable, string _baseGroupID, List<string>? _baseKeys)
    {
        int level = Records?.GetHeroLv_Func(_heroType) ?? 0;
        if (level < 1) return;
        var rows = DataBase_Manager.Instance?.GetHeroLvUp?.GetDataListByLevelRange_Func(_heroType, level);
        if (rows == null) return;
        foreach (var row in rows)
        {
            switch (row.entityType)
            {
                case EntityType.ProjectileModule when Velmora_Library.IsNullOrWhiteSpace_Func(row.entityKey):
                    if (_baseKeys == null) break;
                    foreach (var key in _baseKeys)
                        if (_moduleTable.TryGetData_Func(key, out ProjectileModuleData? module))
                            _container.MergeProjectileModule_Func(ConvertToAdapter_Func(row, _baseGroupID, module.moduleType, module.moduleKey), row.mergeType);
                    break;
                case EntityType.ProjectileModule:
                    if (_moduleTable.TryGetData_Func(row.entityKey, out ProjectileModuleData? named))
                        _container.MergeProjectileModule_Func(ConvertToAdapter_Func(row, named.groupID, named.moduleType, named.moduleKey), row.mergeType);
                    break;
                case EntityType.Hero:
                    ApplyHeroLvUpData_Func(row, _heroType, ref _stats);
                    break;
            }
        }
    }

    /// <summary>Merges the hero's level-up rows of one level; a decided simplification of the incremental form: the hero is marked stale and rebuilt in full.</summary>
    public void AddToCache_Func(HeroType _heroType, int _newLevel)
    {
        SetDirty_Func(_heroType);
        RefreshCache_Func(_heroType);
    }

    /// <summary>A level-up row presented as one module of the given group, type and key.</summary>
    public static HeroLvUpDataAdapter ConvertToAdapter_Func(HeroLvUpData _lvUpData, string _groupID, ProjectileModuleType _moduleType, string _moduleKey) =>
        new(_lvUpData, _groupID, _moduleType, _moduleKey);

    /// <summary>
    /// Applies a hero row to the stats: "AtkInterval" and "AtkRange" by the row's merge type, other keys ignored.
    /// A row whose entity key names another hero type is skipped.
    /// </summary>
    public static void ApplyHeroLvUpData_Func(HeroLvUpData _lvUpData, HeroType _heroType, ref HeroStatCache _stats)
    {
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(_lvUpData.entityKey)
            && !Velmora_Library.IsCompare_Func(_lvUpData.entityKey, Enum_C.ToString_Func(_heroType))) return;
        if (_lvUpData.floatParamDataArr == null) return;
        foreach (var param in _lvUpData.floatParamDataArr)
        {
            if (param == null) continue;
            if (Velmora_Library.IsCompare_Func(param.paramKey, AtkIntervalKeyStr))
                _stats.atkInterval = ApplyMergeType_Func(_stats.atkInterval, param.paramValue, _lvUpData.mergeType);
            else if (Velmora_Library.IsCompare_Func(param.paramKey, AtkRangeKeyStr))
                _stats.atkRange = ApplyMergeType_Func(_stats.atkRange, param.paramValue, _lvUpData.mergeType);
        }
    }

    /// <summary>The float merge rule: Replace takes the parameter, Add adds it, Multiply scales by one plus it; any other type keeps the base.</summary>
    public static float ApplyMergeType_Func(float _base, float _param, ModuleMergeType _mergeType) => _mergeType switch
    {
        ModuleMergeType.Replace => _param,
        ModuleMergeType.Add => _base + _param,
        ModuleMergeType.Multiply => _base * (_param + 1f),
        _ => _base,
    };

    /// <summary>A handler's status-effect group (once per rebuild) and spawned projectile's group (once, unvisited).</summary>
    static void CollectLinkedGroups_Func(ProjectileModuleData _handler, List<string> _statusEffectList, List<string> _spawnProjectileList,
        HashSet<string> _visitedSet)
    {
        var db = DataBase_Manager.Instance;
        if (Velmora_Library.IsCompare_Func(_handler.moduleKey, Projectile_Handler_StatusEffect_Script.ModuleKey))
        {
            var dataKey = _handler.GetString_Func(Projectile_Handler_StatusEffect_Script.Param_StatusEffectDataKey);
            if (!Velmora_Library.IsNullOrWhiteSpace_Func(dataKey) && db?.GetStatusEffect is { } statusEffectTable
                && statusEffectTable.TryGetData_Func(dataKey, out StatusEffectData? statusEffect))
            {
                var groupID = statusEffect.statusEffectModuleGroupID;
                if (!Velmora_Library.IsNullOrWhiteSpace_Func(groupID) && !_statusEffectList.Contains(groupID)) _statusEffectList.Add(groupID);
            }
        }
        if (Velmora_Library.IsCompare_Func(_handler.moduleKey, Projectile_Handler_SpawnProjectile_Script.ModuleKey))
        {
            var projectileKey = _handler.GetString_Func(Projectile_Handler_SpawnProjectile_Script.Param_SpawnProjectileKey);
            if (!Velmora_Library.IsNullOrWhiteSpace_Func(projectileKey) && db?.GetProjectile is { } projectileTable
                && projectileTable.TryGetData_Func(projectileKey, out var projectile))
                AddIfNotVisited_Func(projectile.projectileModuleGroupID, _spawnProjectileList, _visitedSet);
        }
    }

    static void AddIfNotVisited_Func(string? _groupID, List<string> _list, HashSet<string> _visitedSet)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_groupID) || !_visitedSet.Add(_groupID)) return;
        _list.Add(_groupID);
    }

    static void AddGroupModules_Func(ModuleCacheDataGroup _container, DB_ProjectileModuleDataGroup _moduleTable, string _groupID)
    {
        if (!_moduleTable.TryGetGroupIdToKeyList_Func(_groupID, out var keys)) return;
        foreach (var key in keys)
            if (_moduleTable.TryGetData_Func(key, out ProjectileModuleData? module)) _container.AddProjectileModule_Func(module);
    }
}
