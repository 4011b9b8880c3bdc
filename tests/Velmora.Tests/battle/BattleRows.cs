/*
 * Puts rows straight into the dictionaries of the loaded singleton tables, so a test can use
 * modules, projectiles and skill options that the shipped data lacks. AddModule and AddOption also
 * fill the lookup dictionaries beside the rows, which must agree with them. The small parameter
 * and row builders supply their arguments, and Caches reads a finished group back. The tables must
 * be loaded before anything is added.
 */
using Velmora.ModuleSystem;
using Velmora.Projectile;

namespace Velmora.Tests.Battle;

/// <summary>
/// Rows a test adds to the loaded tables, as the importer would have written them: a projectile-module row with
/// its group list and parameter caches, a projectile row, and skill options with their module rows.
/// </summary>
static class BattleRows
{
    /// <summary>
    /// Read anew at each use, so rows go to the manager that is current at the time of the call;
    /// with none alive the call throws.
    /// </summary>
    static global::DataBase_Manager Db => global::DataBase_Manager.Instance!;

    public static FloatParam F(string _key, float _value) => new() { paramKey = _key, paramValue = _value };
    public static IntParam I(string _key, int _value) => new() { paramKey = _key, paramValue = _value };
    public static StringParam S(string _key, string _value) => new() { paramKey = _key, paramValue = _value };

    public static ProjectileModuleData AddModule(string _key, string _groupID, ProjectileModuleType _type, string _moduleKey,
        string _slotID = "", FloatParam[]? _floats = null, StringParam[]? _strings = null)
    {
        var table = Db.GetProjectileModule!;
        var row = new ProjectileModuleData
        {
            Key = _key, groupID = _groupID, slotID = _slotID, moduleType = _type, moduleKey = _moduleKey,
            floatParamDataArr = _floats ?? [], stringParamDataArr = _strings ?? [],
        };
        // The row is overwritten when the key exists, but the group list below is appended to, so
        // a key should be added only once.
        table.dataDic[_key] = row;
        if (!table.groupIdToKeyListDic.TryGetValue(_groupID, out var keys)) table.groupIdToKeyListDic[_groupID] = keys = new List<string>();
        keys.Add(_key);
        // Parameters are cached under module key, "!" and parameter key: "M1" with "speed" gives
        // "M1!speed". A repeated parameter keeps its last value.
        foreach (var param in row.floatParamDataArr) table.floatParamDic[_key + "!" + param!.paramKey] = param.paramValue;
        foreach (var param in row.stringParamDataArr) table.stringParamDic[_key + "!" + param!.paramKey] = param.paramValue;
        return row;
    }

    public static void AddProjectile(string _key, string _groupID) =>
        Db.GetProjectile!.dataDic[_key] = new ProjectileData { Key = _key, projectileModuleGroupID = _groupID };

    /// <summary>An option of the hero with its module rows, grouped under a group named after the option.</summary>
    public static SkillOptionData AddOption(string _key, int _grade, bool _isUpgrade, params SkillOptionModuleData[] _rows)
    {
        var option = new SkillOptionData { Key = _key, heroType = HeroType.Archer, grade = _grade, isUpgrade = _isUpgrade, skillOptionModuleGroupID = "G_" + _key };
        Db.GetSkillOption!.dataDic[_key] = option;
        var modules = Db.GetSkillOptionModule!;
        var list = new List<SkillOptionModuleData>();
        for (int i = 0; i < _rows.Length; i++)
        {
            // Keys follow the position, "SO_X_0", "SO_X_1" and so on, and replace whatever Key or
            // groupID the caller had set.
            _rows[i].Key = $"{_key}_{i}";
            _rows[i].groupID = option.skillOptionModuleGroupID;
            modules.dataDic[_rows[i].Key] = _rows[i];
            list.Add(_rows[i]);
        }
        // An option without rows gets no cache entry at all, not an empty list.
        if (_rows.Length > 0) modules.groupIDCacheDic[option.skillOptionModuleGroupID] = list;
        return option;
    }

    /// <summary>
    /// Omitted arrays stay null here, whereas AddModule turns them into empty ones.
    /// </summary>
    public static SkillOptionModuleData HeroRow(ModuleMergeType _merge, FloatParam[]? _floats = null, IntParam[]? _ints = null) =>
        new() { entityType = EntityType.Hero, mergeType = _merge, floatParamDataArr = _floats, intParamDataArr = _ints };

    public static SkillOptionModuleData ModuleRow(string _entityKey, ModuleMergeType _merge, bool _isReplace = false,
        FloatParam[]? _floats = null, StringParam[]? _strings = null) =>
        new() { entityType = EntityType.ProjectileModule, entityKey = _entityKey, mergeType = _merge, isReplaceModule = _isReplace,
            floatParamDataArr = _floats, stringParamDataArr = _strings };

    /// <summary>The caches of a group with the module key, in list order.</summary>
    public static List<IProjectileModuleData> Caches(ModuleCacheDataGroup _group, string _groupID, string? _moduleKey = null)
    {
        var result = new List<IProjectileModuleData>();
        // An unknown group gives an empty list; a null module key lets every cache of the group
        // through.
        if (_group.TryGetProjectileModuleData_Func(_groupID, out var list))
            foreach (var cache in list)
                if (_moduleKey == null || cache.GetModuleKey == _moduleKey) result.Add(cache);
        return result;
    }
}
