/*
 * Layers a skill-option row over the status-effect row it targets. The constructor takes the
 * identity from the target row, and each parameter sequence is built on demand by Sequence_Func,
 * option entries first. The typed getters take the first match in that sequence, which is how an
 * option value overrides the target's value while keys it does not give fall through.
 */
using Velmora;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

/// <summary>
/// A skill-option row presented as one status-effect module with the identity of its target module row: the
/// skill-option row's parameters come first, then the target row's parameters of keys the skill-option row
/// does not give. Status-effect modules have no replacement slot.
/// </summary>
public sealed class StatusEffectModuleAdapter : IStatusEffectModuleData
{
    /// <summary>
    /// May be null, in which case only the target row's parameters are seen.
    /// </summary>
    public readonly SkillOptionModuleData sourceModule;
    public readonly StatusEffectModuleData baseModuleData;
    public readonly StatusEffectType statusEffectType;
    public readonly string functionKey;
    public readonly StatusEffectModuleType moduleType;
    public readonly string groupID;

    public StatusEffectModuleAdapter(SkillOptionModuleData _sourceModule, StatusEffectModuleData _baseModuleData)
    {
        sourceModule = _sourceModule;
        // Checked before the identity is read from the row below; the sequences and GetModuleKey
        // also rely on it being present.
        baseModuleData = _baseModuleData ?? throw new ArgumentNullException(nameof(_baseModuleData));
        groupID = _baseModuleData.groupID;
        statusEffectType = _baseModuleData.GetStatusEffectType;
        functionKey = _baseModuleData.FunctionKey;
        moduleType = _baseModuleData.moduleType;
    }

    public StatusEffectType GetStatusEffectType => statusEffectType;
    public string FunctionKey => functionKey;
    public StatusEffectModuleType GetModuleType => moduleType;
    public string GetGroupID => groupID;
    /// <summary>The target row's module key, read on every call.</summary>
    public string GetModuleKey => baseModuleData.moduleKey;
    public string SlotID => "";

    /// <summary>
    /// Overriding works within one value type: an int option entry does not hide a float entry of
    /// the same key in the target row.
    /// </summary>
    public IEnumerable<IModuleParam<float>?> GetFloatParamArr => Sequence_Func<float>(sourceModule?.floatParamDataArr, baseModuleData.floatParamDataArr);
    public IEnumerable<IModuleParam<int>?> GetIntParamArr => Sequence_Func<int>(sourceModule?.intParamDataArr, baseModuleData.intParamDataArr);
    public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => Sequence_Func<bool>(sourceModule?.boolParamDataArr, baseModuleData.boolParamDataArr);
    public IEnumerable<IModuleParam<string>?> GetStringParamArr => Sequence_Func<string>(sourceModule?.stringParamDataArr, baseModuleData.stringParamDataArr);
    public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => Sequence_Func<Infinite>(sourceModule?.infiniteParamDataArr, baseModuleData.infiniteParamDataArr);

    /// <summary>
    /// With option entry a=5 and target entries a=2 and b=3, "a" gives 5, "b" gives 3 and an
    /// unknown key gives 0.
    /// </summary>
    public float GetFloat_Func(string _paramKey) => ModuleParamAdapter<float>.First_Func(GetFloatParamArr, _paramKey, 0f);
    public int GetInt_Func(string _paramKey) => ModuleParamAdapter<int>.First_Func(GetIntParamArr, _paramKey, 0);
    public bool GetBool_Func(string _paramKey) => ModuleParamAdapter<bool>.First_Func(GetBoolParamArr, _paramKey, false);
    public string GetString_Func(string _paramKey) => ModuleParamAdapter<string>.First_Func(GetStringParamArr, _paramKey, "") ?? "";
    public Infinite GetInfinite_Func(string _paramKey) => ModuleParamAdapter<Infinite>.First_Func(GetInfiniteParamArr, _paramKey, default);

    /// <summary>The skill-option row's entries wrapped, then the base row's own entries of keys the first lacks.</summary>
    static IEnumerable<IModuleParam<T>?> Sequence_Func<T>(IEnumerable<IModuleParam<T>?>? _optionArr, IEnumerable<IModuleParam<T>?>? _baseArr)
    {
        // Created at the first option entry, so it stays null when the option row gives nothing of
        // this type, and the target's entries are then not filtered by key.
        HashSet<string>? optionKeys = null;
        foreach (var entry in ModuleParamAdapter<T>.Wrap_Func(_optionArr))
        {
            (optionKeys ??= new(StringComparer.Ordinal)).Add(entry!.GetParamKey);
            // Duplicate option keys are passed on as they come; the set only hides target entries.
            // It is complete before the second loop starts, because that loop runs after the last
            // option entry has been taken.
            yield return entry;
        }
        if (_baseArr == null) yield break;
        // These entries are not wrapped, so the null and empty-key tests of Wrap_Func are repeated
        // here. Their keys are not added to the set, so duplicates within the target row are kept.
        foreach (var entry in _baseArr)
            if (entry != null && !string.IsNullOrEmpty(entry.GetParamKey) && (optionKeys == null || !optionKeys.Contains(entry.GetParamKey)))
                yield return entry;
    }
}
