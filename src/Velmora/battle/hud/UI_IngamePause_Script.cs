/*
 * Builds the pause popup and ties its open state to the stage and the back key. Opening pauses the
 * stage and subscribes to the back key; the resume button and the back key both go through
 * Deactivate_Func, and the cleanup waits for DeactivateDone_Func. Closing is only reported to
 * UI_Ingame_Manager; the one pause call made here is the pausing one.
 */
using System.Numerics;
using Platform;
using Velmora.BackKeySystem;
using Velmora.UI;

/// <summary>
/// The battle's pause popup: pauses the battle while open, resumes it by its button or the back key, or gives the
/// stage up as a defeat. While open it holds one back-key subscription under its own key.
/// </summary>
public sealed class UI_IngamePause_Script : UI_Script, BackKey_Manager.IBackKey
{
    public const string BackKey = "UI_IngamePause_Script";
    const string TitleLczKey = "Lo_Ui_Pause_Title", ResumeLczKey = "Lo_Ui_Resume", GiveUpLczKey = "Lo_Ui_GiveUp";
    static readonly Vector2 WindowSize = new(820f, 620f), ButtonSize = new(560f, 140f);

    public static UI_IngamePause_Script? Instance { get; private set; }

    /// <summary>The pause popup, closed, over the popup layer.</summary>
    public static UI_IngamePause_Script Create_Func(Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_IngamePause_Script), _popupLayer);
        var window = UI_Builder.PopupWindow_Func(root, new Color(0f, 0f, 0f, 0.5f), WindowSize, Vector2.Zero, out var group);
        var header = UI_Builder.Header_Func(window, new Vector2(640f, 120f));
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), TitleLczKey, 56, Color.White);

        // Created before the buttons because they bind to its methods.
        var popup = new UI_IngamePause_Script { groupObj = group };
        var resume = UI_Builder.Rect_Func("Resume", window, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), ButtonSize);
        UI_Builder.Button_Func(resume, "Button_Positive", ResumeLczKey, popup.CallBtn_Resume_Func);
        // Centres at 10 and -170 are 180 apart; with buttons 140 high that leaves a gap of 40.
        var giveUp = UI_Builder.Rect_Func("GiveUp", window, new Vector2(0.5f, 0.5f), new Vector2(0f, -170f), ButtonSize);
        UI_Builder.Button_Func(giveUp, "Button_Negative", GiveUpLczKey, popup.CallBtn_GiveUp_Func);
        root.AddComponent(popup);
        return popup;
    }

    public override void Init_Func(int _layer)
    {
        // Only layer 0 registers the instance, and it does so before the base initialisation runs.
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        UI_Ingame_Manager.Instance?.Stage?.OnPause_Func(true);
        // The check keeps a repeated activation from subscribing twice under the same key.
        if (global::BackKey_Manager.Instance is { } backKey && !backKey.IsSubscribedKey_Func(BackKey))
            backKey.Subscribe_Back_Func(this, BackKey);
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        UI_Ingame_Manager.Instance?.OnPopupActivatedDone_Func(this);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        // The initial close has nothing to report or unsubscribe, so it goes straight to the base.
        if (!_isInit)
        {
            UI_Ingame_Manager.Instance?.OnPopupClosed_Func(this);
            if (global::BackKey_Manager.Instance is { } backKey && backKey.IsSubscribedKey_Func(BackKey))
                backKey.Unsubscribe_Back_Func(this, BackKey);
        }
        base.DeactivateDone_Func(_isInit);
    }

    public void CallBtn_Resume_Func() => Deactivate_Func();

    /// <summary>Ends the stage as a defeat; the stage end closes the popup.</summary>
    public void CallBtn_GiveUp_Func() => UI_Ingame_Manager.Instance?.Stage?.OnStageEnd_Func(false, false);

    /// <summary>
    /// Nothing to do here: the popup subscribes itself in Activate_Func.
    /// </summary>
    public void ActivateByBackSystem_Func() { }

    public void OnBackByBackSystem_Func(string _key)
    {
        // Calls carrying another key are ignored, leaving the popup open.
        if (_key == BackKey) Deactivate_Func();
    }

    protected override void OnDestroy()
    {
        // Cleared only by the registered popup, so destroying an older one keeps a newer instance
        // reachable.
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
