/*
 * Holds a component's links to its effect and carrier: Activate_Func sets both, Deactivate_Func
 * clears both, and Init_Func ends by calling Deactivate_Func, so a subclass can rely on them only
 * while active.
 */
using Platform;

namespace Velmora.StatusEffect;

/// <summary>The base of components: parts that react to an event of their effect.</summary>
public abstract class StatusEffect_Component_Base_Script : Component, IPooler
{
    protected StatusEffect_Script? statusEffect;
    protected IStatusEffect? iSubscriber;

    public virtual void InitializedByPoolingSystem() { }

    public abstract string GetPoolingKey { get; }

    public virtual void Init_Func(StatusEffect_Script? _statusEffect)
    {
        statusEffect = _statusEffect;
        Deactivate_Func(true);
    }

    public virtual void Activate_Func(StatusEffect_Script _statusEffect, IStatusEffect _subscriber)
    {
        statusEffect = _statusEffect;
        iSubscriber = _subscriber;
    }

    /// <summary>
    /// An override that still needs either link must use it before calling this.
    /// </summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        statusEffect = null;
        iSubscriber = null;
    }
}
