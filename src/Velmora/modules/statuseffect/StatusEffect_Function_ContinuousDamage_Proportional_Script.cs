/*
 * Reads a stat from the carrier at each damage tick, scales it through the subclass's
 * OnCalculateDamage_Func and hands the result to the same carrier as damage. The timer and
 * subscription live in the base class. Values come from a row first, Init_Func then stores them as
 * defaults, and runtime entries change only the live fields until RestoreDefaultParam_Func.
 */
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>Damage per tick proportional to one stat of the carrier; stacks do not scale it.</summary>
public abstract class StatusEffect_Function_ContinuousDamage_Proportional_Script<T> : StatusEffect_Function_ContinuousDamage_Script
{
    public const string Param_StatKey = "ContinuousDamageProportional_StatKey";
    public const string Param_Coefficient = "ContinuousDamageProportional_Coefficient";

    public string statKey = "";
    public float coefficient;
    protected string defaultStatKey = "";
    protected float defaultCoefficient;

    public override void Init_Func(StatusEffect_Script? _statusEffect)
    {
        base.Init_Func(_statusEffect);
        // Copies what the fields hold now, so row values must be in place before this runs.
        defaultStatKey = statKey;
        defaultCoefficient = coefficient;
    }

    public abstract T OnCalculateDamage_Func(T _statValue, float _coefficient);

    public override void OnDamaged_Func()
    {
        // The carrier must offer both the stat and the damage interface for the same T; otherwise
        // the tick passes without damage, its time already spent.
        if (iSubscriber is not IStatusEffectStat<T> stat || iSubscriber is not IStatusEffect_Damageable<T> damageable || stEffClass == null) return;
        damageable.OnDamage_Func(OnCalculateDamage_Func(stat.GetStat_Func(statKey), coefficient), stEffClass);
    }

    public override void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        base.ApplyRuntimeParamFromModuleCache_Func(_moduleCacheDataGroup, _groupID);
        if (FindRuntimeEntry_Func(_moduleCacheDataGroup, _groupID, GetModuleKeyForRuntimeParam_Func()) is not { } entry) return;
        var key = entry.GetString_Func(Param_StatKey);
        // A blank key or a coefficient of 0 or less counts as not given and keeps the current
        // value.
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(key)) statKey = key;
        float value = entry.GetFloat_Func(Param_Coefficient);
        if (value > 0f) coefficient = value;
    }

    public override void RestoreDefaultParam_Func()
    {
        base.RestoreDefaultParam_Func();
        statKey = defaultStatKey;
        coefficient = defaultCoefficient;
    }

    /// <summary>The row's values, set without a test: an absent parameter sets 0 or "".</summary>
    protected void SetFromRow_Func(IStatusEffectModuleData _data)
    {
        statKey = _data.GetString_Func(Param_StatKey);
        coefficient = _data.GetFloat_Func(Param_Coefficient);
        tickInterval = _data.GetFloat_Func(Param_TickInterval);
    }
}
