namespace Velmora.StatusEffect;

/// <summary>The kind of part a status-effect module row describes.</summary>
public enum StatusEffectModuleType
{
    None = 0,
    Function = 10,
    FinishCondition = 20,
    View = 30,
    TargetView = 40,
    Component = 50,
}
