/*
 * Pairs a module identity supplied by the caller with a reference to a level-up row. The identity
 * is fixed at construction, while the parameter sequences go back to the row each time they are
 * enumerated, through the wrappers of ModuleParamAdapter. The typed getters scan those same
 * sequences, so a look-up and an enumeration see the same entries.
 */
using Velmora;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// A hero level-up row presented as one projectile module of the hero's projectile, for the hero progression to
/// merge into the hero's cache group. A level-up row never replaces a module by slot.
/// </summary>
public sealed class HeroLvUpDataAdapter : IProjectileModuleData
{
    /// <summary>
    /// May be null: the sequences are then empty and the typed getters return their defaults.
    /// </summary>
    public readonly HeroLvUpData sourceData;
    public readonly string groupID;
    public readonly ProjectileModuleType moduleType;
    public readonly string moduleKey;

    public HeroLvUpDataAdapter(HeroLvUpData _sourceData, string _groupID, ProjectileModuleType _moduleType, string _moduleKey)
    {
        sourceData = _sourceData;
        groupID = _groupID;
        moduleType = _moduleType;
        moduleKey = _moduleKey;
    }

    public ProjectileModuleType GetModuleType => moduleType;
    public string GetGroupID => groupID;
    public string GetModuleKey => moduleKey;
    public string SlotID => "";

    /// <summary>
    /// Wrap_Func drops null entries and empty keys, and turns a missing array into an empty
    /// sequence.
    /// </summary>
    public IEnumerable<IModuleParam<float>?> GetFloatParamArr => ModuleParamAdapter<float>.Wrap_Func(sourceData?.floatParamDataArr);
    public IEnumerable<IModuleParam<int>?> GetIntParamArr => ModuleParamAdapter<int>.Wrap_Func(sourceData?.intParamDataArr);
    public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => ModuleParamAdapter<bool>.Wrap_Func(sourceData?.boolParamDataArr);
    public IEnumerable<IModuleParam<string>?> GetStringParamArr => ModuleParamAdapter<string>.Wrap_Func(sourceData?.stringParamDataArr);
    public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => ModuleParamAdapter<Infinite>.Wrap_Func(sourceData?.infiniteParamDataArr);

    /// <summary>
    /// The first match wins: with entries a=2 and a=5, asking for "a" gives 2. An absent key gives
    /// 0, just like a stored 0.
    /// </summary>
    public float GetFloat_Func(string _paramKey) => ModuleParamAdapter<float>.First_Func(GetFloatParamArr, _paramKey, 0f);
    public int GetInt_Func(string _paramKey) => ModuleParamAdapter<int>.First_Func(GetIntParamArr, _paramKey, 0);
    public bool GetBool_Func(string _paramKey) => ModuleParamAdapter<bool>.First_Func(GetBoolParamArr, _paramKey, false);
    /// <summary>
    /// The last fallback covers an entry that is found but holds a null text.
    /// </summary>
    public string GetString_Func(string _paramKey) => ModuleParamAdapter<string>.First_Func(GetStringParamArr, _paramKey, "") ?? "";
    public Infinite GetInfinite_Func(string _paramKey) => ModuleParamAdapter<Infinite>.First_Func(GetInfiniteParamArr, _paramKey, default);
}
