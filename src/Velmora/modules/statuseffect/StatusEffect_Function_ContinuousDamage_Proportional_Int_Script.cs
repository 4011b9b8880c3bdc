/*
 * Turns an int stat into int damage for the proportional base, which reads the stat afresh at each
 * tick and passes it here with the coefficient.
 */
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>Damage over time of a share of one int stat of the carrier.</summary>
public sealed class StatusEffect_Function_ContinuousDamage_Proportional_Int_Script : StatusEffect_Function_ContinuousDamage_Proportional_Script<int>
{
    public const string ModuleKey = "StatusEffect_Function_ContinuousDamage_Proportional_Int";

    /// <summary>
    /// The root function class ignores rows, so without this override the stat key, coefficient and
    /// interval would keep their earlier values.
    /// </summary>
    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => SetFromRow_Func(_moduleData);

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_ContinuousDamage_Proportional_Int_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;

    /// <summary>
    /// The cast cuts toward zero: 50 × 0.25 = 12.5 deals 12, and 3 × 0.25 = 0.75 deals 0.
    /// </summary>
    public override int OnCalculateDamage_Func(int _statValue, float _coefficient) => (int)(_statValue * _coefficient);

    public static StatusEffect_Function_ContinuousDamage_Proportional_Int_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_ContinuousDamage_Proportional_Int_Script>(GetStaticPoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
