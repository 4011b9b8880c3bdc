using Velmora.BackKeySystem;

/// <summary>
/// The game's options panel: the framework's, closed by the device's back key while it is open. Its controls
/// and layout come from <see cref="OptionPanel"/>.
/// </summary>
public class UI_Option_Manager : Velmora.Option.UI_Option_Script, Velmora.BackKeySystem.BackKey_Manager.IBackKey
{
    public const string BackKey = "UI_Option_Manager";

    public static UI_Option_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (global::BackKey_Manager.Instance is { } backKey && !backKey.IsSubscribedKey_Func(BackKey)) backKey.Subscribe_Back_Func(this, BackKey);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit && global::BackKey_Manager.Instance is { } backKey && backKey.IsSubscribedKey_Func(BackKey))
            backKey.Unsubscribe_Back_Func(this, BackKey);
        base.DeactivateDone_Func(_isInit);
    }

    public void ActivateByBackSystem_Func() { }

    public void OnBackByBackSystem_Func(string _key)
    {
        if (_key == BackKey) Deactivate_Func();
    }

    // A later engine must not meet this panel in the static.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
