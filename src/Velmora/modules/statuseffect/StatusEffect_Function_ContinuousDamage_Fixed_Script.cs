using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>
/// A fixed damage per tick; on a Stack effect it grows with the stacks and the per-stack bonus p. The bonus,
/// like the damage, returns to the value it had when the function was set up.
/// </summary>
public abstract class StatusEffect_Function_ContinuousDamage_Fixed_Script<T> : StatusEffect_Function_ContinuousDamage_Script
{
    public const string Param_DamageValue = "ContinuousDamageFixed_DamageValue";
    public const string Param_StackBasedDamageBonus_PercentPerStack = "StackBasedDamageBonus_PercentPerStack";

    public T damageValue = default!;
    protected T defaultDamageValue = default!;
    public float stackBasedDamageBonusPercentPerStack;
    protected float defaultStackBasedDamageBonusPercentPerStack;

    public T GetDamageValue => damageValue;

    public override void Init_Func(StatusEffect_Script? _statusEffect)
    {
        base.Init_Func(_statusEffect);
        defaultDamageValue = damageValue;
        defaultStackBasedDamageBonusPercentPerStack = stackBasedDamageBonusPercentPerStack;
    }

    public abstract T GetMultipleDamageValue_Func(int _multipleCnt);

    /// <summary>The damage part of the runtime entry: a damage the class counts as set replaces it; p is taken as it stands.</summary>
    public virtual void ApplyRuntimeDamageValueFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (FindRuntimeEntry_Func(_moduleCacheDataGroup, _groupID, GetModuleKeyForRuntimeParam_Func()) is not { } entry) return;
        var damage = ReadDamageValue_Func(entry);
        if (IsDamageSet_Func(damage)) damageValue = damage;
        stackBasedDamageBonusPercentPerStack = entry.GetFloat_Func(Param_StackBasedDamageBonus_PercentPerStack);
    }

    /// <summary>The class's damage parameter, read with its type's getter.</summary>
    protected abstract T ReadDamageValue_Func(IStatusEffectModuleData _data);

    /// <summary>Whether a runtime damage replaces the damage: above 0, or not the zero big number.</summary>
    protected abstract bool IsDamageSet_Func(T _damage);

    /// <summary>The row's values, set without a test: an absent parameter sets 0.</summary>
    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        damageValue = ReadDamageValue_Func(_moduleData);
        tickInterval = _moduleData.GetFloat_Func(Param_TickInterval);
        stackBasedDamageBonusPercentPerStack = _moduleData.GetFloat_Func(Param_StackBasedDamageBonus_PercentPerStack);
    }

    /// <summary>1 + p × n when p is above 0, else 1.</summary>
    public float GetBonusMultiplier_Func(int _multipleCnt) =>
        stackBasedDamageBonusPercentPerStack > 0f ? 1f + stackBasedDamageBonusPercentPerStack * _multipleCnt : 1f;

    public override void OnDamaged_Func()
    {
        if (iSubscriber is not IStatusEffect_Damageable<T> damageable || stEffClass == null) return;
        var damage = stEffClass.GetOverlapType == StatusEffectOverlapType.Stack ? GetMultipleDamageValue_Func(stEffClass.GetStackCount) : damageValue;
        damageable.OnDamage_Func(damage, stEffClass);
    }

    public override void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        base.ApplyRuntimeParamFromModuleCache_Func(_moduleCacheDataGroup, _groupID);
        ApplyRuntimeDamageValueFromModuleCache_Func(_moduleCacheDataGroup, _groupID);
    }

    public override void RestoreDefaultParam_Func()
    {
        base.RestoreDefaultParam_Func();
        damageValue = defaultDamageValue;
        stackBasedDamageBonusPercentPerStack = defaultStackBasedDamageBonusPercentPerStack;
    }
}
