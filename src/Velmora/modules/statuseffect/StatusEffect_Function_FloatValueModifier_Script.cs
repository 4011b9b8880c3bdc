/*
 * Computes a float stat modifier for the generic base, which asks for the base value first and
 * passes it on for stacking only when stacks count. Fixed amounts grow linearly with the stacks,
 * while percentages compound as factors.
 */
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>A modifier of a float stat.</summary>
public sealed class StatusEffect_Function_FloatValueModifier_Script : StatusEffect_Function_ValueModifier_Script<float>
{
    public const string ModuleKey = "StatusEffect_Function_FloatValueModifier";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_FloatValueModifier_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;
    public override DataType GetDataType => DataType.Float;

    /// <summary>
    /// Percentages are fractions turned into factors: 0.2 gives 1.2 as an increase and 0.8 as a
    /// decrease.
    /// </summary>
    public override float CalculateBaseValue_Func() => modifierType switch
    {
        ModifierType.PercentageIncrease => 1f + value,
        ModifierType.PercentageDecrease => 1f - value,
        _ => value,
    };

    /// <summary>
    /// Takes the factor, not the raw fraction: at 3 stacks an increase of 0.2 gives 1.2³ = 1.728
    /// and a decrease 0.8³ = 0.512, while Fixed 5 gives 15.
    /// </summary>
    public override float CalculateValueWithStack_Func(float _baseValue) => modifierType switch
    {
        ModifierType.Fixed => GetStackCount_Func() * _baseValue,
        ModifierType.PercentageIncrease or ModifierType.PercentageDecrease => MathF.Pow(_baseValue, GetStackCount_Func()),
        _ => _baseValue,
    };

    /// <summary>
    /// Written without a test, so a runtime 0 replaces the value.
    /// </summary>
    public override void ApplyRuntimeValueFromModuleCache_Func(IStatusEffectModuleData _moduleData) => value = _moduleData.GetFloat_Func(Param_Value);

    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => SetFromRow_Func(_moduleData, _moduleData.GetFloat_Func(Param_Value));

    public static StatusEffect_Function_FloatValueModifier_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_FloatValueModifier_Script>(GetStaticPoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
