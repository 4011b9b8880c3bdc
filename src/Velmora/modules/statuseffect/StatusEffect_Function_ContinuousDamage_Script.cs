/*
 * Counts controller tick time and calls the subclass's OnDamaged_Func whenever an interval has
 * filled. Activate_Func clears the timer and subscribes, and Deactivate_Func unsubscribes.
 * Init_Func stores the interval as the default that runtime modifiers scale and
 * RestoreDefaultParam_Func returns to.
 */
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>
/// Damage over time on the carrier's controller tick: at most one tick of damage per call, the excess kept for
/// later calls. The first damage comes one full interval after activation.
/// </summary>
public abstract class StatusEffect_Function_ContinuousDamage_Script : StatusEffect_Function_Script, IStatusEffectRuntimeConfigurable
{
    public const string Param_TickInterval = "ContinuousDamage_TickInterval";
    public const string Param_TickIntervalModifier = "ContinuousDamage_TickIntervalModifier";

    public float tickInterval = 1f;
    protected float defaultTickInterval;
    protected float timer;

    /// <summary>
    /// Built once, so activating and deactivating reuse one delegate instead of allocating a new
    /// one each time.
    /// </summary>
    readonly Action<float> onTickDel;

    protected StatusEffect_Function_ContinuousDamage_Script() => onTickDel = CallDel_OnTick_Func;

    public float GetTickInterval => tickInterval;

    public override void Init_Func(StatusEffect_Script? _statusEffect)
    {
        base.Init_Func(_statusEffect);
        defaultTickInterval = tickInterval;
    }

    public override void Activate_Func(IStatusEffect _iSubscriber, StatusEffect_Controller_Script _controllerClass)
    {
        iSubscriber = _iSubscriber;
        timer = 0f;
        _controllerClass.Subscribe_OnTick_Func(onTickDel);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        // Must come before the carrier is cleared, because GetController is reached through
        // iSubscriber.
        if (!_isInit) GetController?.Unsubscribe_OnTick_Func(onTickDel);
        iSubscriber = null;
    }

    public void CallDel_OnTick_Func(float _passTime)
    {
        timer += _passTime;
        if (tickInterval > timer) return;
        // Subtracting instead of zeroing keeps the excess: with interval 1, a timer of 1.3 deals
        // one hit and keeps 0.3. An interval of 0 hits on every call.
        timer -= tickInterval;
        OnDamaged_Func();
    }

    public abstract void OnDamaged_Func();

    public virtual void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (FindRuntimeEntry_Func(_moduleCacheDataGroup, _groupID, GetModuleKeyForRuntimeParam_Func()) is not { } entry) return;
        float interval = entry.GetFloat_Func(Param_TickInterval);
        if (interval > 0f) tickInterval = interval;
        float modifier = entry.GetFloat_Func(Param_TickIntervalModifier);
        // Scales the default, so repeated calls do not compound, and it overrides an interval read
        // just above: default 2 with modifier 0.5 gives 1.
        if (modifier > 0f) tickInterval = defaultTickInterval * modifier;
    }

    /// <summary>
    /// An empty key finds no runtime entry, so a subclass must override this to be configurable.
    /// </summary>
    public virtual string GetModuleKeyForRuntimeParam_Func() => "";

    public virtual void RestoreDefaultParam_Func() => tickInterval = defaultTickInterval;
}
