/*
 * Supplies the int reading, testing and stacking arithmetic for the generic fixed-damage base. The
 * stacked hit drops its fraction once, at the end: damage 5 with p 0.25 and 3 stacks is 15 × 1.75
 * = 26.25, dealt as 26.
 */
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>Fixed int damage over time.</summary>
public sealed class StatusEffect_Function_ContinuousDamage_Fixed_Int_Script : StatusEffect_Function_ContinuousDamage_Fixed_Script<int>
{
    public const string ModuleKey = "StatusEffect_Function_ContinuousDamage_Fixed_Int";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_ContinuousDamage_Fixed_Int_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;

    /// <summary>damage × n in int arithmetic, times the bonus multiplier in float, truncated.</summary>
    public override int GetMultipleDamageValue_Func(int _multipleCnt) => (int)((float)(damageValue * _multipleCnt) * GetBonusMultiplier_Func(_multipleCnt));

    protected override int ReadDamageValue_Func(IStatusEffectModuleData _data) => _data.GetInt_Func(Param_DamageValue);

    /// <summary>
    /// Lets a runtime entry replace the damage only from 1 up, so 0 keeps the current value.
    /// </summary>
    protected override bool IsDamageSet_Func(int _damage) => _damage > 0;

    public static StatusEffect_Function_ContinuousDamage_Fixed_Int_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_ContinuousDamage_Fixed_Int_Script>(GetStaticPoolingKey);
        // The defaults are not touched here; they follow when Init_Func next copies the live
        // fields.
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
