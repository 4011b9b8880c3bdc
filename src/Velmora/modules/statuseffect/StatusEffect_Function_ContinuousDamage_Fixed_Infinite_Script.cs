/*
 * Supplies the big-number reading, testing and stacking arithmetic for the generic fixed-damage
 * base, which picks between plain and stacked damage at each tick. Damage 100 with p 0.5 and 2
 * stacks gives 100 × 2 × 2 = 400.
 */
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>Fixed big-number damage over time.</summary>
public sealed class StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script : StatusEffect_Function_ContinuousDamage_Fixed_Script<Infinite>
{
    public const string ModuleKey = "StatusEffect_Function_ContinuousDamage_Fixed_Infinite";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;

    /// <summary>(damage × n) × the bonus multiplier, in big-number arithmetic.</summary>
    public override Infinite GetMultipleDamageValue_Func(int _multipleCnt) => damageValue * _multipleCnt * GetBonusMultiplier_Func(_multipleCnt);

    protected override Infinite ReadDamageValue_Func(IStatusEffectModuleData _data) => _data.GetInfinite_Func(Param_DamageValue);

    /// <summary>
    /// An empty number in a runtime entry leaves the damage as it was; row values skip this test.
    /// </summary>
    protected override bool IsDamageSet_Func(Infinite _damage) => !_damage.IsEmpty;

    public static StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script>(GetStaticPoolingKey);
        // Without a pooling manager there is nothing to fill, so the row is skipped and the caller
        // gets null.
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
