using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>A status-effect module: the module contract, the effect type it belongs to and its kind of part.</summary>
public interface IStatusEffectModuleData : IModuleData
{
    StatusEffectType GetStatusEffectType { get; }
    /// <summary>The row's module key.</summary>
    string FunctionKey { get; }
    StatusEffectModuleType GetModuleType { get; }
}
