using Platform;

namespace Velmora.StatusEffect;

/// <summary>
/// The base of views: something shown on the affected unit while its effect lasts. Hidden while inactive;
/// the views that come from pools return themselves in their own deactivation.
/// </summary>
public abstract class StatusEffect_View_Script : Component, IPooler
{
    public const string ModuleKey = "StatusEffect_View";

    protected StatusEffect_Script? statusEffectClass;

    public virtual void InitializedByPoolingSystem() => Init_Func();

    public abstract string GetPoolingKey { get; }

    public virtual void Init_Func() => Deactivate_Func(false, true);

    /// <summary>Shows the view on the effect, at the effect's world position.</summary>
    public virtual void Activate_Func(StatusEffect_Script _statusEffectClass)
    {
        SceneObject.SetActive(true);
        statusEffectClass = _statusEffectClass;
        Transform.Position = _statusEffectClass.Transform.Position;
    }

    /// <summary><paramref name="_isDynamicallyAttached"/>: the effect attached its views from rows, so they came from pools.</summary>
    public virtual void Deactivate_Func(bool _isDynamicallyAttached, bool _isInit)
    {
        statusEffectClass = null;
        SceneObject.SetActive(false);
    }
}
