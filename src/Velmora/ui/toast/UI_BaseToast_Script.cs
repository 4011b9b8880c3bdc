using Platform;

namespace Velmora.UI;

/// <summary>
/// One pooled toast: shown with its text above the toasts already up, it plays its clip (the default clip of
/// <see cref="anim"/>, the toast's whole appearance) and ends when the clip's closing event calls
/// <see cref="CallAni_Close_Func"/>: the end callback runs, then the toast leaves the service's list and goes
/// back to the pool "ToastElem".
/// </summary>
public class UI_BaseToast_Script : Component, IPooler
{
    public const string CallAniCloseFuncNameStr = "CallAni_Close_Func";
    public const string PoolingKeyStr = "ToastElem";

    public SceneObject? groupObj;
    public Animation? anim;
    public UIText? contentText;
    public Action? endCallbackDel;

    static UI_BaseToast_Script() =>
        AnimationEvents.Register<UI_BaseToast_Script>(CallAniCloseFuncNameStr, static (toast, _) => toast.CallAni_Close_Func());

    public virtual void InitializedByPoolingSystem() => Deactivate_Func(true, false);

    public void Init_Func() => Deactivate_Func(true, false);

    /// <summary>Shows the localised text of the key in the current language (a missing key shows itself, logged).</summary>
    public void Activate_WithLcz_Func(string _lczKey, Action? _endCallbackDel) =>
        Activate_Func(UI_Toast_Manager.GetLcz_Func(_lczKey), _endCallbackDel);

    public void Activate_WithContent_Func(string? _contentStr, Action? _endCallbackDel) => Activate_Func(_contentStr, _endCallbackDel);

    /// <summary>Shows the text, draws the toast above its siblings and plays its clip from the start.</summary>
    public virtual void Activate_Func(string? _contentStr, Action? _endCallbackDel)
    {
        groupObj?.SetActive(true);
        if (contentText != null) contentText.Text = _contentStr ?? "";
        Transform.SetAsLastSibling();
        if (anim != null)
        {
            if (!anim.SceneObject.ActiveSelf) anim.SceneObject.SetActive(true);
            anim.Play();
        }
        endCallbackDel = _endCallbackDel;
    }

    /// <summary>
    /// Hides the toast and forgets its callback. Unless <paramref name="_isInit"/> (the reset at creation) it
    /// also goes back to the pool, leaving the service's list first unless the service itself is calling
    /// (<paramref name="_isCallManager"/>).
    /// </summary>
    public void Deactivate_Func(bool _isInit, bool _isCallManager)
    {
        if (!_isInit)
        {
            if (!_isCallManager) UI_Toast_Manager.Instance?.RemoveElem_Func(this);
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(PoolingKeyStr, this, true);
        }
        endCallbackDel = null;
        groupObj?.SetActive(false);
    }

    /// <summary>The end of the toast's clip: its callback first, then back to the pool.</summary>
    public void CallAni_Close_Func()
    {
        endCallbackDel?.Invoke();
        Deactivate_Func(false, false);
    }
}
