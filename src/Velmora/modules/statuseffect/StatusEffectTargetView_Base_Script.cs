using Platform;

namespace Velmora.StatusEffect;

/// <summary>
/// The base of target views: values (a tint, an animation speed) that the unit's controller gathers from its
/// winning effect and hands to the unit's controller views. They change nothing themselves.
/// </summary>
public abstract class StatusEffectTargetView_Base_Script : Component, IPooler
{
    public virtual void InitializedByPoolingSystem() => Init_Func();

    public abstract string GetPoolingKey { get; }

    public virtual void Init_Func() { }

    public virtual void Activate_Func() { }

    public virtual void Deactivate_Func(bool _isInit) { }
}
