using Velmora.FrameWork;
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>
/// Ends its effect on the first tick of the carrier's controller at which the remaining time is not positive.
/// A refresh restarts the full duration; a stack does when the timer resets on stack.
/// </summary>
public class StatusEffect_Timer_FinishCondition : StatusEffect_FinishCondition_Script, IStatusEffectRuntimeConfigurable
{
    public const string ModuleKey = "StatusEffect_Timer_FinishCondition";
    public const string Param_Duration = "Timer_Duration";
    public const string Param_IsResetOnStack = "Timer_ResetOnStack";
    public const string GetStaticPoolingKey = "StatusEffect_Timer_FinishCondition";

    public float duration = 5f;
    protected float remainTime;
    public bool isTimeResetWhenStack = true;
    protected float defaultDuration;
    protected bool defaultResetWhenStack;

    readonly Action<float> tickDel;

    public StatusEffect_Timer_FinishCondition() => tickDel = Tick_Func;

    public override string ConditionType => "Timer";
    public override string GetPoolingKey => GetStaticPoolingKey;
    public float GetDuration => duration;
    public float GetRemainTime => remainTime;
    public bool IsTimeResetWhenStack => isTimeResetWhenStack;

    public override void Init_Func(StatusEffect_Script? _statusEffect)
    {
        base.Init_Func(_statusEffect);
        defaultDuration = duration;
        defaultResetWhenStack = isTimeResetWhenStack;
    }

    /// <summary>Starts the count; when the controller's tick was idle, its first tick arrives inside this call.</summary>
    public override void Activate_Func(IStatusEffect _subscriber)
    {
        subscriber = _subscriber;
        remainTime = duration;
        _subscriber.GetController.Subscribe_OnTick_Func(tickDel);
    }

    public void Tick_Func(float _deltaTime)
    {
        remainTime -= _deltaTime;
        if (remainTime <= 0f) statusEffect?.Deactivate_Func(false);
    }

    public override void OnRefresh_Func() => remainTime = duration;

    public override void OnStack_Func()
    {
        if (isTimeResetWhenStack) OnRefresh_Func();
    }

    /// <summary>Makes the effect last <paramref name="_time"/> seconds from now.</summary>
    public void SetTime_Func(float _time)
    {
        duration = _time;
        remainTime = _time;
    }

    public override void Deactivate_Func(bool _isInit)
    {
        if (!_isInit) GetController?.Unsubscribe_OnTick_Func(tickDel);
        subscriber = null;
    }

    /// <summary>The group's first timer cache: a positive duration replaces the duration; its reset flag is taken as it stands.</summary>
    public void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (_moduleCacheDataGroup == null || string.IsNullOrEmpty(_groupID)) return;
        if (!_moduleCacheDataGroup.TryGetStatusEffectModuleData_Func(_groupID, out var list)) return;
        foreach (var data in list)
        {
            if (!Velmora_Library.IsCompare_Func(data.GetModuleKey, ModuleKey)) continue;
            float time = data.GetFloat_Func(Param_Duration);
            if (time > 0f) duration = time;
            isTimeResetWhenStack = data.GetBool_Func(Param_IsResetOnStack);
            return;
        }
    }

    public void RestoreDefaultParam_Func()
    {
        duration = defaultDuration;
        isTimeResetWhenStack = defaultResetWhenStack;
    }

    /// <summary>Sets the timer from the row, without a lower bound: a row without a duration gives 0.</summary>
    public void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        duration = _moduleData.GetFloat_Func(Param_Duration);
        isTimeResetWhenStack = _moduleData.GetBool_Func(Param_IsResetOnStack);
    }

    public static StatusEffect_Timer_FinishCondition? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var timer = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Timer_FinishCondition>(GetStaticPoolingKey);
        timer?.SetFromModuleData_Func(_moduleData);
        return timer;
    }
}
