namespace Velmora.UI;

/// <summary>
/// A ready-made panel that reports to its owner when it has opened and when it has closed (not for the
/// forced close at start-up), and passes button keys on to its animation-event relay.
/// </summary>
public class UI_Common_C_Script : UI_Script
{
    public UI_CallAni_Script? callEvtClass;
    public Action? activeDel;
    public Action? deactiveDel;

    /// <summary>Replaces both callbacks; either may be none.</summary>
    public void Subscribe_Func(Action? _activeDel, Action? _deactiveDel)
    {
        activeDel = _activeDel;
        deactiveDel = _deactiveDel;
    }

    public override void ActivateDone_Func()
    {
        isActive = true;
        isActivating = false;
        activeDel?.Invoke();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) deactiveDel?.Invoke();
        base.DeactivateDone_Func(_isInit);
    }

    public void CallBtn_Func(string _key) => callEvtClass?.CallAni_Func(_key);
}
