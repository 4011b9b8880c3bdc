using Velmora;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// Computed critical parameters of one handler module, merged over a hero type's cache group when it is rebuilt
/// so that every handler of the hero's own projectile group carries the critical rate 0 and the multiplier of
/// the heroes' levels. Filled field by field; reads no row.
/// </summary>
public sealed class CriticalParamAdapter : IProjectileModuleData
{
    public const string CriticalRateKeyStr = "CommonHandler_CriticalRate";
    public const string CriticalDmgMultiplierKeyStr = "CommonHandler_CriticalDmgMultiplier";

    public string groupID = "";
    public ProjectileModuleType moduleType;
    public string moduleKey = "";
    public List<IModuleParam<float>>? floatParamList;

    public ProjectileModuleType GetModuleType => moduleType;
    public string GetGroupID => groupID;
    public string GetModuleKey => moduleKey;
    public string SlotID => "";

    public IEnumerable<IModuleParam<float>?> GetFloatParamArr => (IEnumerable<IModuleParam<float>?>?)floatParamList ?? [];
    public IEnumerable<IModuleParam<int>?> GetIntParamArr => [];
    public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => [];
    public IEnumerable<IModuleParam<string>?> GetStringParamArr => [];
    public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => [];

    public float GetFloat_Func(string _paramKey) => ModuleParamAdapter<float>.First_Func(GetFloatParamArr, _paramKey, 0f);
    public int GetInt_Func(string _paramKey) => 0;
    public bool GetBool_Func(string _paramKey) => false;
    public string GetString_Func(string _paramKey) => "";
    public Infinite GetInfinite_Func(string _paramKey) => default;

    /// <summary>
    /// The total critical damage of the heroes' levels: for every hero type but none and the tower, in type
    /// order, the level of an unlocked hero times the per-level bonus, added in single precision.
    /// </summary>
    public static float GetTotalCriticalDmg_Func(Func<HeroType, bool> _isUnlocked, Func<HeroType, int> _getLevel, float _increasePerLevel)
    {
        float total = 0f;
        foreach (var heroType in Enum.GetValues<HeroType>())
        {
            if (heroType == HeroType.None || heroType == HeroType.Tower || !_isUnlocked(heroType)) continue;
            total += _getLevel(heroType) * _increasePerLevel;
        }
        return total;
    }

    /// <summary>
    /// Replaces the critical rate with 0 and the multiplier with one plus the total in every handler module of
    /// the group's rows, in the table's key order; other rows and other groups are left alone.
    /// </summary>
    public static void MergeInto_Func(ModuleCacheDataGroup _group, string _groupID, float _totalCriticalDmg)
    {
        var table = DataBase_Manager.Instance?.GetProjectileModule;
        if (table == null || !table.TryGetGroupIdToKeyList_Func(_groupID, out var keys)) return;
        float multiplier = _totalCriticalDmg + 1f;
        foreach (var key in keys)
        {
            // A key without a row is skipped; the keyed look-up's fallback to the first row would name a stranger.
            if (!table.TryGetData_Func(key, out ProjectileModuleData? row) || row.moduleType != ProjectileModuleType.Handler) continue;
            _group.MergeProjectileModule_Func(new CriticalParamAdapter
            {
                groupID = _groupID,
                moduleType = ProjectileModuleType.Handler,
                moduleKey = row.moduleKey,
                floatParamList =
                [
                    new CriticalFloatParam { key = CriticalRateKeyStr, value = 0f },
                    new CriticalFloatParam { key = CriticalDmgMultiplierKeyStr, value = multiplier },
                ],
            }, ModuleMergeType.Replace);
        }
    }
}

/// <summary>One computed float parameter of a <see cref="CriticalParamAdapter"/>.</summary>
public sealed class CriticalFloatParam : IModuleParam<float>
{
    public string key = "";
    public float value;

    public string GetParamKey => key;
    public float GetParamValue => value;
}
