using System.Numerics;
using Velmora;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.Projectile;

// A skill option picked in battle merged into the unit: its module rows change the fire numbers or the caches
// every later projectile is built from; the option is recorded and counts towards the unit's grade.
public partial class Hero_Script
{
    const string LendTagStr = "Hero_Script_Lend";
    const string ParamTagStr = "Hero_Script_Param";
    const string HasModuleTagStr = "Hero_Script_HasModule";

    /// <summary>
    /// Applies the option of the key: each of its module rows in table order, then the option is recorded, the
    /// spawn effect plays, and a graded option counts as a pick or, as a promotion, raises the grade. An unknown
    /// key, and any row or base row that is missing, changes nothing.
    /// </summary>
    public void AddSkillOption_Func(string _optionKey)
    {
        var db = DataBase_Manager.Instance;
        if (db?.GetSkillOption is not { } options || !options.TryGetData_Func(_optionKey, out var option)) return;
        if (db.GetSkillOptionModule?.GetDataListByGroupID_Func(option.skillOptionModuleGroupID) is { } rows)
            foreach (var row in rows)
            {
                if (row == null) continue;
                switch (row.entityType)
                {
                    case EntityType.StatusEffectModule:
                        if (db.GetStatusEffectModule is { } statusEffectModules && statusEffectModules.TryGetData_Func(row.entityKey, out var baseRow))
                            cachedModules.MergeStatusEffectModule_Func(new StatusEffectModuleAdapter(row, baseRow), row.mergeType);
                        break;
                    case EntityType.Hero:
                        ApplyHeroRow_Func(row);
                        break;
                    case EntityType.ProjectileModule:
                        ApplyProjectileModuleRow_Func(row);
                        break;
                }
            }
        skillOptionDataList.Add(option);
        if (heroData != null)
        {
            var pos = Transform.Position;
            Effect_Script.Activate_Func(heroData.GetSpawnEffectKey_Func(), new Vector2(pos.X, pos.Y));
        }
        if (option.grade == 0) return;
        if (option.isUpgrade)
        {
            grade++;
            sameTierPickCount = 0;
        }
        else sameTierPickCount++;
    }

    /// <summary>A hero row's integer entries, then its float entries, each changing one fire number by the merge type.</summary>
    void ApplyHeroRow_Func(SkillOptionModuleData _row)
    {
        if (_row.intParamDataArr is { Length: > 0 } intArr && !Velmora_Library.IsNullOrWhiteSpace_Func(intArr[0]?.paramKey))
            foreach (var param in intArr)
            {
                if (param == null || Velmora_Library.IsNullOrWhiteSpace_Func(param.paramKey)) continue;
                if (param.paramKey == Param_MultiShotCount) multiShotCount = MergeInt_Func(multiShotCount, param.paramValue, _row.mergeType);
                else if (param.paramKey == Param_ChainShotCount) shotCount = MergeInt_Func(shotCount, param.paramValue, _row.mergeType);
            }
        if (_row.floatParamDataArr is { Length: > 0 } floatArr && !Velmora_Library.IsNullOrWhiteSpace_Func(floatArr[0]?.paramKey))
            foreach (var param in floatArr)
            {
                if (param == null || Velmora_Library.IsNullOrWhiteSpace_Func(param.paramKey)) continue;
                float v = param.paramValue;
                switch (param.paramKey)
                {
                    case Param_AtkInterval:
                        atkInterval = _row.mergeType switch
                        {
                            ModuleMergeType.Replace => (heroData?.atkInterval ?? 0f) * v,
                            ModuleMergeType.Add => atkInterval + v,
                            ModuleMergeType.Multiply => atkInterval * v,
                            _ => atkInterval,
                        };
                        break;
                    case Param_ChainShotInterval:
                        shotInterval = _row.mergeType switch
                        {
                            ModuleMergeType.Replace => v,
                            ModuleMergeType.Add => shotInterval + v,
                            ModuleMergeType.Multiply => shotInterval * v,
                            _ => shotInterval,
                        };
                        break;
                    case Param_AtkRange:
                        atkRange = _row.mergeType switch
                        {
                            ModuleMergeType.Replace => v,
                            ModuleMergeType.Add => atkRange + v,
                            ModuleMergeType.Multiply => atkRange * (v + 1f),
                            _ => atkRange,
                        };
                        break;
                }
            }
    }

    static int MergeInt_Func(int _old, int _v, ModuleMergeType _mergeType) => _mergeType switch
    {
        ModuleMergeType.Replace => _v,
        ModuleMergeType.Add => _old + _v,
        ModuleMergeType.Multiply => _old * _v,
        _ => _old,
    };

    /// <summary>
    /// A projectile-module row merged into the module it names: a non-replacing row aimed at a handler slot
    /// follows whatever handler holds that slot now. A handler brings in the groups it can lead to.
    /// </summary>
    void ApplyProjectileModuleRow_Func(SkillOptionModuleData _row)
    {
        if (DataBase_Manager.Instance?.GetProjectileModule is not { } moduleTable
            || !moduleTable.TryGetData_Func(_row.entityKey, out ProjectileModuleData? baseRow)) return;
        string moduleKey = baseRow.moduleKey;
        if (baseRow.moduleType == ProjectileModuleType.Handler && !Velmora_Library.IsNullOrWhiteSpace_Func(baseRow.slotID) && !_row.isReplaceModule
            && cachedModules.TryGetProjectileModuleData_Func(baseRow.groupID, out var cacheList, LendTagStr))
            foreach (var cache in cacheList)
                if (cache.GetModuleType == ProjectileModuleType.Handler && cache.SlotID == baseRow.slotID)
                {
                    moduleKey = cache.GetModuleKey;
                    break;
                }
        var adapter = new SkillOptionModuleAdapter(_row, baseRow.groupID, baseRow.moduleType, moduleKey, baseRow.slotID);
        if (_row.isReplaceModule) cachedModules.AddOrReplaceProjectileModule_Func(adapter, ModuleMergeType.Replace);
        else cachedModules.MergeProjectileModule_Func(adapter, _row.mergeType);
        if (adapter.GetModuleType != ProjectileModuleType.Handler) return;

        AddModuleGroupToCache_Func(GetParamFromCache_Func(adapter, Projectile_Handler_Script.Param_NextHandlerGroupID));
        AddModuleGroupToCache_Func(GetParamFromCache_Func(adapter, Projectile_Handler_Script.Param_NextHandlerWhenDeactivateGroupID));
        string? spawnKeyParam = GetSpawnKeyParam_Func(adapter.GetModuleKey);
        if (spawnKeyParam != null) AddModuleGroupToCache_Func(GetProjectileGroupID_Func(GetParamFromCache_Func(adapter, spawnKeyParam)));
    }

    /// <summary>The parameter naming the spawned projectile of a spawning or fragmenting handler; none for other handlers.</summary>
    static string? GetSpawnKeyParam_Func(string _moduleKey) => _moduleKey switch
    {
        Projectile_Handler_SpawnProjectile_Script.ModuleKey => Projectile_Handler_SpawnProjectile_Script.Param_SpawnProjectileKey,
        Projectile_Handler_Fragment_Script.ModuleKey => Projectile_Handler_Fragment_Script.Param_SpawnProjectileKey,
        _ => null,
    };

    static string GetProjectileGroupID_Func(string? _projectileKey) =>
        !Velmora_Library.IsNullOrWhiteSpace_Func(_projectileKey) && DataBase_Manager.Instance?.GetProjectile is { } projectiles
        && projectiles.TryGetData_Func(_projectileKey, out var projectile) ? projectile.projectileModuleGroupID ?? "" : "";

    /// <summary>
    /// A string parameter of the merged handler: its own, else the first cache of its group and module key that
    /// gives one; a value equal to the key itself counts as none.
    /// </summary>
    string GetParamFromCache_Func(SkillOptionModuleAdapter _adapter, string _paramKey)
    {
        string value = _adapter.GetString_Func(_paramKey);
        if (Velmora_Library.IsNullOrWhiteSpace_Func(value) && cachedModules.TryGetProjectileModuleData_Func(_adapter.GetGroupID, out var list, ParamTagStr))
            foreach (var cache in list)
            {
                if (cache.GetModuleKey != _adapter.GetModuleKey) continue;
                var cached = cache.GetString_Func(_paramKey);
                if (Velmora_Library.IsNullOrWhiteSpace_Func(cached)) continue;
                value = cached;
                break;
            }
        return value == _paramKey ? "" : value ?? "";
    }

    /// <summary>
    /// Adds the rows of a module group that the caches lack (by group and module key), then, one level deep only,
    /// the groups of the projectiles that the added spawning or fragmenting handlers name.
    /// </summary>
    void AddModuleGroupToCache_Func(string? _groupID)
    {
        if (DataBase_Manager.Instance?.GetProjectileModule is not { } moduleTable) return;
        List<ProjectileModuleData>? spawnerList = null;
        AddMissingRows_Func(moduleTable, _groupID, ref spawnerList);
        if (spawnerList == null) return;
        List<ProjectileModuleData>? deeper = null;
        foreach (var spawner in spawnerList)
        {
            string? projectileKey = spawner.GetString_Func(GetSpawnKeyParam_Func(spawner.moduleKey)!);
            AddMissingRows_Func(moduleTable, GetProjectileGroupID_Func(projectileKey), ref deeper);
        }
    }

    // Each row of the group not yet cached is added; the spawning and fragmenting handlers among them are noted.
    void AddMissingRows_Func(DB_ProjectileModuleDataGroup _moduleTable, string? _groupID, ref List<ProjectileModuleData>? _spawnerList)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_groupID) || !_moduleTable.TryGetGroupIdToKeyList_Func(_groupID, out var keys)) return;
        foreach (var key in keys)
        {
            if (!_moduleTable.TryGetData_Func(key, out ProjectileModuleData? row) || HasModule_Func(row.groupID, row.moduleKey)) continue;
            cachedModules.AddProjectileModule_Func(row);
            if (row.moduleType == ProjectileModuleType.Handler && GetSpawnKeyParam_Func(row.moduleKey) != null)
                (_spawnerList ??= new List<ProjectileModuleData>()).Add(row);
        }
    }

    bool HasModule_Func(string _groupID, string _moduleKey)
    {
        if (!cachedModules.TryGetProjectileModuleData_Func(_groupID, out var list, HasModuleTagStr)) return false;
        foreach (var cache in list)
            if (cache.GetModuleKey == _moduleKey) return true;
        return false;
    }
}
