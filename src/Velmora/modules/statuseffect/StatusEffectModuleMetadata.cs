/*
 * Tells module caches apart by effect type and function key, both set in the constructor and
 * compared in IsSameModule.
 */
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>Identifies a status-effect module cache by its effect type and function key.</summary>
public class StatusEffectModuleMetadata : IModuleMetadata
{
    public StatusEffectType statusEffectType;
    public string functionKey;

    public StatusEffectModuleMetadata(StatusEffectType _statusEffectType, string _functionKey)
    {
        statusEffectType = _statusEffectType;
        functionKey = _functionKey;
    }

    public virtual ModuleCategory Category => ModuleCategory.StatusEffect;

    /// <summary>
    /// The runtime types must be equal too, so a subclass and its base do not match in either
    /// direction; null gives false.
    /// </summary>
    public virtual bool IsSameModule(IModuleMetadata? _other) =>
        _other is StatusEffectModuleMetadata other && other.GetType() == GetType()
        && other.statusEffectType == statusEffectType && Velmora_Library.IsCompare_Func(other.functionKey, functionKey);
}
