/*
 * Supplies the float reading, testing and stacking arithmetic that the generic fixed-damage base
 * calls from its tick and runtime-override paths. On a Stack effect, damage 10 with p 0.1 and 3
 * stacks hits for 10 × 3 × 1.3 = 39.
 */
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>Fixed float damage over time.</summary>
public sealed class StatusEffect_Function_ContinuousDamage_Fixed_Float_Script : StatusEffect_Function_ContinuousDamage_Fixed_Script<float>
{
    public const string ModuleKey = "StatusEffect_Function_ContinuousDamage_Fixed_Float";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;

    /// <summary>damage × n × the bonus multiplier.</summary>
    public override float GetMultipleDamageValue_Func(int _multipleCnt) => damageValue * _multipleCnt * GetBonusMultiplier_Func(_multipleCnt);

    protected override float ReadDamageValue_Func(IStatusEffectModuleData _data) => _data.GetFloat_Func(Param_DamageValue);

    /// <summary>
    /// Guards runtime overrides only: 0 or less keeps the current damage.
    /// </summary>
    protected override bool IsDamageSet_Func(float _damage) => _damage > 0f;

    public static StatusEffect_Function_ContinuousDamage_Fixed_Float_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>(GetStaticPoolingKey);
        // Writes the live fields only; Init_Func must run after this for them to become the
        // defaults that RestoreDefaultParam_Func brings back.
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
