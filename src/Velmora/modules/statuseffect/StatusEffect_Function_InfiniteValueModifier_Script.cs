/*
 * Computes a big-number stat modifier for the generic base. A Fixed amount is multiplied by the
 * stack count, so 50 at 3 stacks gives 150, while a percentage becomes a factor that stays the
 * same at any count. An increase of 0.5 is therefore 1.5 with one stack or with five.
 */
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>A modifier of a Infinite stat.</summary>
public sealed class StatusEffect_Function_InfiniteValueModifier_Script : StatusEffect_Function_ValueModifier_Script<Infinite>
{
    public const string ModuleKey = "StatusEffect_Function_InfiniteValueModifier";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_InfiniteValueModifier_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;
    public override DataType GetDataType => DataType.Infinite;

    /// <summary>
    /// Shared by all instances as the neutral factor that percentages are added to or taken from.
    /// </summary>
    static readonly Infinite one = new(1);

    /// <summary>1 − v is zero for v of 1 or more: big numbers do not go below zero.</summary>
    public override Infinite CalculateBaseValue_Func() => modifierType switch
    {
        ModifierType.PercentageIncrease => one + value,
        ModifierType.PercentageDecrease => one - value,
        _ => value,
    };

    /// <summary>Percentages do not grow with stacks.</summary>
    public override Infinite CalculateValueWithStack_Func(Infinite _baseValue) =>
        modifierType == ModifierType.Fixed ? _baseValue * GetStackCount_Func() : _baseValue;

    /// <summary>
    /// Replaces the value even when the entry holds zero, unlike the damage functions, which keep
    /// theirs.
    /// </summary>
    public override void ApplyRuntimeValueFromModuleCache_Func(IStatusEffectModuleData _moduleData) => value = _moduleData.GetInfinite_Func(Param_Value);

    /// <summary>
    /// Reads the value with the big-number getter, then leaves the shared row fields to the base.
    /// </summary>
    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => SetFromRow_Func(_moduleData, _moduleData.GetInfinite_Func(Param_Value));

    public static StatusEffect_Function_InfiniteValueModifier_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_InfiniteValueModifier_Script>(GetStaticPoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
