using Velmora.UI;

namespace Velmora.Loading;

/// <summary>
/// A panel that covers the screen while something loads: while it is up the back key is halted and touches on
/// the main canvas are blocked. Each open and close may carry a done action, called once when it is over.
/// </summary>
public abstract class UI_Loading_Script : UI_Script, Velmora.BackKeySystem.BackKey_Manager.IHalt,
    UI_MainCanvas_Manager.ICanvasRaycastController
{
    public const string CallerKeyStr = nameof(UI_Loading_Script);

    /// <summary>Drawn in front of its siblings.</summary>
    public bool isLastSibling = true;

    protected Action? activateDoneDel;
    protected Action? deactivateDoneDel;

    /// <summary>The back-key halt is named after the panel's object.</summary>
    public string GetKey => SceneObject.Name;

    public virtual string GetCallerKey => CallerKeyStr;

    public abstract LoadingSystem_Manager.LoadingType GetLoadingType { get; }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0 && isLastSibling) Transform.SetAsLastSibling();
        base.Init_Func(_layer);
    }

    /// <summary>Opens the panel; <paramref name="_doneDel"/> runs once it is fully open.</summary>
    public virtual void Activate_Func(Action? _doneDel)
    {
        activateDoneDel = _doneDel;
        Activate_Func();
    }

    public override void Activate_Func()
    {
        Velmora.BackKeySystem.BackKey_Manager.Instance?.Subscribe_Halt_Func(this);
        UI_MainCanvas_Manager.Instance?.OffRaycast_Func(this);
        base.Activate_Func();
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        var done = activateDoneDel;
        activateDoneDel = null;
        done?.Invoke();
    }

    /// <summary>Closes the panel; <paramref name="_doneDel"/> runs once it is fully closed.</summary>
    public virtual void Deactivate_Func(Action? _doneDel)
    {
        deactivateDoneDel = _doneDel;
        Deactivate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            var done = deactivateDoneDel;
            deactivateDoneDel = null;
            done?.Invoke();
            Velmora.BackKeySystem.BackKey_Manager.Instance?.Unsubscribe_Halt_Func(this);
            UI_MainCanvas_Manager.Instance?.OnRaycast_Func(this);
        }
        activateDoneDel = null;
        deactivateDoneDel = null;
        base.DeactivateDone_Func(_isInit);
    }
}
