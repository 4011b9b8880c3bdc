using Velmora;
using Velmora.ModuleSystem;

/// <summary>
/// The value of one module parameter at any hero level, as the hero screens show it: the module row's value
/// changed by the level-up rows that name that module row. Rows with a blank entity key (which the rebuild
/// applies to every module of the base group) and int parameters of level-up rows are not counted.
/// </summary>
public static class HeroStatCalculator
{
    /// <summary>The key given when not blank; else the first key of the hero's base module group; none without a projectile row or keys.</summary>
    public static string? GetModuleKey_Func(HeroData _heroData, string? _projectileModuleKey)
    {
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(_projectileModuleKey)) return _projectileModuleKey;
        var projectileData = _heroData?.GetProjectileData_Func();
        if (projectileData == null) return null;
        var moduleTable = DataBase_Manager.Instance?.GetProjectileModule;
        if (moduleTable == null || !moduleTable.TryGetGroupIdToKeyList_Func(projectileData.projectileModuleGroupID, out var keys)
            || keys.Count == 0) return null;
        return keys[0];
    }

    /// <summary>The module row's first float parameter of the key; else its first int parameter of the key; else 0. Blank keys never match.</summary>
    public static float GetBaseParamValue_Func(ProjectileModuleData _module, string _paramKey)
    {
        if (_module.floatParamDataArr != null)
            foreach (var param in _module.floatParamDataArr)
                if (IsParamKey_Func(param?.paramKey, _paramKey)) return param!.paramValue;
        if (_module.intParamDataArr != null)
            foreach (var param in _module.intParamDataArr)
                if (IsParamKey_Func(param?.paramKey, _paramKey)) return param!.paramValue;
        return 0f;
    }

    /// <summary>
    /// The base value, then every float parameter of the key of the hero's module rows of levels 1 to
    /// <paramref name="_level"/> that name this module row, merged in order by the float merge rule.
    /// </summary>
    public static float GetParamValue_Func(HeroType _heroType, ProjectileModuleData _module, string _paramKey, int _level)
    {
        float value = GetBaseParamValue_Func(_module, _paramKey);
        if (_level <= 0) return value;
        var rows = DataBase_Manager.Instance?.GetHeroLvUp?.GetDataListByLevelRange_Func(_heroType, _level);
        if (rows == null) return value;
        foreach (var row in rows)
        {
            if (row.entityType != EntityType.ProjectileModule || !Velmora_Library.IsCompare_Func(row.entityKey, _module.Key)
                || row.floatParamDataArr == null) continue;
            foreach (var param in row.floatParamDataArr)
                if (param != null && Velmora_Library.IsCompare_Func(param.paramKey, _paramKey))
                    value = HeroOutgameSystem_Manager.ApplyMergeType_Func(value, param.paramValue, row.mergeType);
        }
        return value;
    }

    static bool IsParamKey_Func(string? _key, string _paramKey) =>
        !Velmora_Library.IsNullOrWhiteSpace_Func(_key) && Velmora_Library.IsCompare_Func(_key, _paramKey);
}
