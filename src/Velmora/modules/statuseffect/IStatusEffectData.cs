namespace Velmora.StatusEffect;

/// <summary>A status-effect row as the framework sees it.</summary>
public interface IStatusEffectData
{
    StatusEffectType StatusEffectType { get; }
    /// <summary>The group of module rows that make up the effect.</summary>
    string StatusEffectModuleGroupID { get; }
    StatusEffectOverlapType OverlapType { get; }
    int MaxStack { get; }
    int VisualPriority { get; }
}
