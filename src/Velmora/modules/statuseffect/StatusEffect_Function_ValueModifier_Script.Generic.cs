/*
 * Adds a typed value and its stack scaling to the untyped modifier, which handles the stat key,
 * the type and registration with the controller. The subclass supplies the arithmetic and the
 * typed reads. Row values are set first, Init_Func keeps them as defaults, and runtime entries
 * overwrite the live fields until RestoreDefaultParam_Func.
 */
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>A value modifier of one value type: its value, optionally strengthened by the effect's stacks.</summary>
public abstract class StatusEffect_Function_ValueModifier_Script<T> : StatusEffect_Function_ValueModifier_Script
{
    public const string Param_Value = "ValueModifier_Value";
    public const string Param_IsStackAffected = "ValueModifier_IsStackAffected";

    public T value = default!;
    public bool isStackAffected;
    protected T defaultValue = default!;
    protected bool defaultIsStackAffected;

    public T GetValue => value;

    public override void Init_Func(StatusEffect_Script? _statusEffect)
    {
        base.Init_Func(_statusEffect);
        // Copies the live value, so a row applied after this call would not be what a restore
        // returns to.
        defaultValue = value;
        defaultIsStackAffected = isStackAffected;
    }

    /// <summary>The value the controller combines, computed afresh on every call.</summary>
    public T GetCalculatedValue() => CalculateValue_Func();

    public virtual T CalculateValue_Func()
    {
        var baseValue = CalculateBaseValue_Func();
        // Stack scaling starts at the second stack: a float increase of 0.2 stays 1.2 at one stack
        // and becomes 1.728 at three. Without an owning effect the base value stands.
        return isStackAffected && stEffClass != null && stEffClass.GetStackCount > 1 ? CalculateValueWithStack_Func(baseValue) : baseValue;
    }

    public abstract T CalculateBaseValue_Func();

    public abstract T CalculateValueWithStack_Func(T _baseValue);

    /// <summary>
    /// Does nothing by default, so a subclass must override it for a runtime entry to change the
    /// value.
    /// </summary>
    public virtual void ApplyRuntimeValueFromModuleCache_Func(IStatusEffectModuleData _moduleData) { }

    /// <summary>The owning effect's stack count; 1 without an effect.</summary>
    public int GetStackCount_Func() => stEffClass?.GetStackCount ?? 1;

    /// <summary>
    /// Changes the live value only and does not notify the controller; a restore undoes it.
    /// </summary>
    public void SetValue_Func(T _newValue) => value = _newValue;

    public override void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        base.ApplyRuntimeParamFromModuleCache_Func(_moduleCacheDataGroup, _groupID);
        // Looked up again because the base does not pass on the entry it used.
        if (FindEntry_Func(_moduleCacheDataGroup, _groupID) is not { } entry) return;
        ApplyRuntimeValueFromModuleCache_Func(entry);
        isStackAffected = entry.GetBool_Func(Param_IsStackAffected);
    }

    public override void RestoreDefaultParam_Func()
    {
        base.RestoreDefaultParam_Func();
        value = defaultValue;
        isStackAffected = defaultIsStackAffected;
    }

    /// <summary>The row's values, each set as the row has it.</summary>
    protected void SetFromRow_Func(IStatusEffectModuleData _data, T _value)
    {
        // The untyped overload takes the stat key, modifier type and max-stack hold.
        SetFromRow_Func(_data);
        value = _value;
        isStackAffected = _data.GetBool_Func(Param_IsStackAffected);
    }
}
