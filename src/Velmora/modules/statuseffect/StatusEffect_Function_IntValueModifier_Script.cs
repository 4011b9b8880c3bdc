/*
 * Computes an int stat modifier for the generic base. Percentages are whole multiples here, since
 * the value has no fraction: 1 means plus or minus 100 percent. Fixed amounts scale with the stack
 * count, and percentage factors are raised to it, so an increase of 1 at 3 stacks gives 2³ = 8.
 */
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>A modifier of a int stat.</summary>
public sealed class StatusEffect_Function_IntValueModifier_Script : StatusEffect_Function_ValueModifier_Script<int>
{
    public const string ModuleKey = "StatusEffect_Function_IntValueModifier";

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_IntValueModifier_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;
    public override DataType GetDataType => DataType.Int;

    /// <summary>
    /// An increase of 1 gives the factor 2, and a decrease of 1 gives 0. The stacked percentage
    /// cases rebuild this factor from the value and ignore the base value passed in, so a change
    /// here must be repeated there.
    /// </summary>
    public override int CalculateBaseValue_Func() => modifierType switch
    {
        ModifierType.PercentageIncrease => value + 1,
        ModifierType.PercentageDecrease => 1 - value,
        _ => value,
    };

    /// <summary>Percentages: the power in single precision, rounded half to even.</summary>
    public override int CalculateValueWithStack_Func(int _baseValue) => modifierType switch
    {
        ModifierType.Fixed => _baseValue * GetStackCount_Func(),
        ModifierType.PercentageIncrease => (int)MathF.Round(MathF.Pow(value + 1, GetStackCount_Func()), MidpointRounding.ToEven),
        ModifierType.PercentageDecrease => (int)MathF.Round(MathF.Pow(1 - value, GetStackCount_Func()), MidpointRounding.ToEven),
        _ => _baseValue,
    };

    /// <summary>
    /// No test stands before the write, so an entry's 0 becomes the value.
    /// </summary>
    public override void ApplyRuntimeValueFromModuleCache_Func(IStatusEffectModuleData _moduleData) => value = _moduleData.GetInt_Func(Param_Value);

    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => SetFromRow_Func(_moduleData, _moduleData.GetInt_Func(Param_Value));

    public static StatusEffect_Function_IntValueModifier_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_IntValueModifier_Script>(GetStaticPoolingKey);
        // Sets live fields only; Init_Func later copies them as defaults.
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
