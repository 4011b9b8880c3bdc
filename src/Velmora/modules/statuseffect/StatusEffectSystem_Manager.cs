using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>
/// The service through which effect assembly reaches module kinds the framework does not know: function and
/// view keys it does not build itself go to <see cref="GetFunction_Func"/> and <see cref="GetView_Func"/>.
/// Without a running manager such rows attach nothing.
/// </summary>
public abstract class StatusEffectSystem_Manager : Manager_C
{
    static StatusEffectSystem_Manager? instance;

    /// <summary>The running manager; none before its layer 0 or once its object is destroyed.</summary>
    public static StatusEffectSystem_Manager? Instance => instance is { IsDestroyed: false } ? instance : null;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        instance = this;
        Deactivate_Func(true);
    }

    public virtual void Activate_Func() { }

    public virtual void Deactivate_Func(bool _isInit) { }

    public abstract StatusEffect_Function_Script? GetFunction_Func(IStatusEffectModuleData _moduleData);

    public abstract StatusEffect_View_Script? GetView_Func(IStatusEffectModuleData _moduleData);
}
