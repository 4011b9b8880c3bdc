using Platform;

namespace Velmora.StatusEffect;

/// <summary>
/// The base of a unit's controller views: registered with the unit's controller when initialised, unregistered
/// when deactivated; the kinds turn the payload into a tint and a speed on a skeleton or a sprite.
/// </summary>
public abstract class StatusEffect_ControllerView_Base_Script : Component, IStatusEffectControllerView
{
    protected StatusEffect_Controller_Script? controllerClass;

    public StatusEffect_Controller_Script? GetControllerClass => controllerClass;

    public virtual void ApplyVisual_Func(StatusEffectVisualPayload _payload) => OnApplyVisual_Func(_payload);

    public virtual void RemoveVisual_Func(StatusEffectVisualPayload _payload) => OnRemoveVisual_Func(_payload);

    public virtual void UpdateVisual_Func(StatusEffectVisualPayload _payload) => OnUpdateVisual_Func(_payload);

    public virtual void Init_Func(StatusEffect_Controller_Script _controllerClass)
    {
        if (_controllerClass == null) return;
        controllerClass = _controllerClass;
        _controllerClass.RegisterView_Func(this);
        Deactivate_Func(true);
    }

    public virtual void Deactivate_Func(bool _isInit)
    {
        if (!_isInit && controllerClass != null) controllerClass.UnregisterView_Func(this);
        OnDeactivate_Func(_isInit);
    }

    public virtual void OnDeactivate_Func(bool _isInit) { }

    public abstract void OnApplyVisual_Func(StatusEffectVisualPayload _payload);

    public abstract void OnRemoveVisual_Func(StatusEffectVisualPayload _payload);

    public virtual void OnUpdateVisual_Func(StatusEffectVisualPayload _payload) { }

    /// <summary>Finds the renderer the kind draws with; the base has none.</summary>
    public virtual bool TryAutoSetupRenderer_Func(SceneObject? _subscriberObj) => false;

    /// <summary>
    /// The first T under the given object (or, without one, the carrier's object), inactive ones included;
    /// failing that the first in this view's parents, then among its children.
    /// </summary>
    protected T? FindOnUnit<T>(SceneObject? _subscriberObj) where T : Component
    {
        _subscriberObj ??= controllerClass?.GetSubscriber?.GetObj;
        return _subscriberObj?.GetComponentInChildren<T>(true)
            ?? SceneObject.GetComponentInParent<T>(true)
            ?? SceneObject.GetComponentInChildren<T>(true);
    }
}
