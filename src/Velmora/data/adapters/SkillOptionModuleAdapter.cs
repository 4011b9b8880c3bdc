/*
 * Joins a skill-option row with the identity of the module it is aimed at. The constructor fixes
 * the identity and decides the slot once, from the row's replace flag. Parameters are not copied
 * there: each sequence wraps the row's entries as it is enumerated, and the typed getters search
 * those sequences from the front.
 */
using Velmora;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// A skill-option row presented as one projectile module, with the identity of its target module: the hero
/// hands it to its caches, which merge the row's parameters. Its slot is the target's only for a replacing row.
/// </summary>
public sealed class SkillOptionModuleAdapter : IProjectileModuleData
{
    public readonly SkillOptionModuleData sourceModule;
    public readonly ProjectileModuleType moduleType;
    public readonly string moduleKey;
    public readonly string groupID;
    public readonly string slotID;

    public SkillOptionModuleAdapter(SkillOptionModuleData _sourceModule, string _groupID, ProjectileModuleType _moduleType,
        string _moduleKey, string _slotID)
    {
        // The row is required because the slot choice below and the parameter sequences read it
        // without a null check.
        sourceModule = _sourceModule ?? throw new ArgumentNullException(nameof(_sourceModule));
        groupID = _groupID;
        moduleType = _moduleType;
        moduleKey = _moduleKey;
        // With slot "s1", a replacing row gets "s1" and any other row gets "". A null slot also
        // becomes "", so SlotID is not null. Changing the flag on the row later does not change
        // the slot.
        slotID = _sourceModule.isReplaceModule ? _slotID ?? "" : "";
    }

    public ProjectileModuleType GetModuleType => moduleType;
    public string GetGroupID => groupID;
    public string GetModuleKey => moduleKey;
    public string SlotID => slotID;

    /// <summary>
    /// A missing array reads as an empty sequence, since Wrap_Func accepts null.
    /// </summary>
    public IEnumerable<IModuleParam<float>?> GetFloatParamArr => ModuleParamAdapter<float>.Wrap_Func(sourceModule.floatParamDataArr);
    public IEnumerable<IModuleParam<int>?> GetIntParamArr => ModuleParamAdapter<int>.Wrap_Func(sourceModule.intParamDataArr);
    public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => ModuleParamAdapter<bool>.Wrap_Func(sourceModule.boolParamDataArr);
    public IEnumerable<IModuleParam<string>?> GetStringParamArr => ModuleParamAdapter<string>.Wrap_Func(sourceModule.stringParamDataArr);
    public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => ModuleParamAdapter<Infinite>.Wrap_Func(sourceModule.infiniteParamDataArr);

    /// <summary>
    /// A linear scan on each call, matching keys ordinally, so case matters; 0 when the key is
    /// absent.
    /// </summary>
    public float GetFloat_Func(string _paramKey) => ModuleParamAdapter<float>.First_Func(GetFloatParamArr, _paramKey, 0f);
    public int GetInt_Func(string _paramKey) => ModuleParamAdapter<int>.First_Func(GetIntParamArr, _paramKey, 0);
    public bool GetBool_Func(string _paramKey) => ModuleParamAdapter<bool>.First_Func(GetBoolParamArr, _paramKey, false);
    public string GetString_Func(string _paramKey) => ModuleParamAdapter<string>.First_Func(GetStringParamArr, _paramKey, "") ?? "";
    public Infinite GetInfinite_Func(string _paramKey) => ModuleParamAdapter<Infinite>.First_Func(GetInfiniteParamArr, _paramKey, default);
}
