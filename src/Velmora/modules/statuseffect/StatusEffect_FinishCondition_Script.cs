using Platform;

namespace Velmora.StatusEffect;

/// <summary>The base of finish conditions: what ends an effect. A pooled component bound to its effect and, while active, to a carrier.</summary>
public abstract class StatusEffect_FinishCondition_Script : Component, IPooler
{
    protected StatusEffect_Script? statusEffect;
    protected IStatusEffect? subscriber;

    public virtual void InitializedByPoolingSystem() => Init_Func(null);

    public abstract string ConditionType { get; }

    public virtual void Init_Func(StatusEffect_Script? _statusEffect)
    {
        statusEffect = _statusEffect;
        Deactivate_Func(true);
    }

    public virtual void Activate_Func(IStatusEffect _subscriber) => subscriber = _subscriber;

    public virtual void OnRefresh_Func() { }

    public virtual void OnStack_Func() { }

    public virtual void Deactivate_Func(bool _isInit) => subscriber = null;

    public virtual string GetPoolingKey => nameof(StatusEffect_FinishCondition_Script);

    public StatusEffect_Controller_Script? GetController => subscriber?.GetController;
}
