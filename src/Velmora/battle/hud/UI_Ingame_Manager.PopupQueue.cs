using Velmora.UI;

// The popup queue: one battle popup at a time, in arrival order. Every popup reports its opening done and its close;
// a close opens the next queued popup during a running battle, or resumes the paused battle when none is left. Any
// request first ends the tower's manual aim, so a popup never opens under a held aim.
public sealed partial class UI_Ingame_Manager
{
    readonly Queue<Action> popupQueue = new();
    bool isPopupActive;
    bool isIngameEnded;
    bool isForcePopupProcessing;
    UI_Script? currentPopupUI;
    UI_Script? pendingPopupUI;

    /// <summary>The result panel: the one popup that still opens, and stays open, after the stage ended.</summary>
    public UI_Script? ingameResultUI;

    public bool IsIngameEnded => isIngameEnded;
    public bool IsPopupActive => isPopupActive;
    public int GetQueuedPopupCount => popupQueue.Count;

    /// <summary>Opens a popup now when none is showing, else queues it; dropped once the stage has ended.</summary>
    public void RequestPopup_Func(UI_Script? _popupUI, Action? _action)
    {
        if (_popupUI == null || _action == null || isIngameEnded) return;
        DeactivateTowerManualMode_Func();
        if (isPopupActive)
        {
            popupQueue.Enqueue(() =>
            {
                pendingPopupUI = _popupUI;
                _action();
            });
            return;
        }
        pendingPopupUI = _popupUI;
        isPopupActive = true;
        _action();
    }

    /// <summary>As above for an opening that names no panel.</summary>
    public void RequestPopup_Func(Action? _action)
    {
        if (_action == null || isIngameEnded) return;
        DeactivateTowerManualMode_Func();
        if (isPopupActive)
        {
            popupQueue.Enqueue(_action);
            return;
        }
        isPopupActive = true;
        _action();
    }

    /// <summary>A popup finished opening; after the stage ended any but the result panel is closed at once.</summary>
    public void OnPopupActivatedDone_Func(UI_Script? _popupUI)
    {
        if (_popupUI == null) return;
        if (isIngameEnded && _popupUI != ingameResultUI)
        {
            CloseAtOnce_Func(_popupUI);
            return;
        }
        currentPopupUI = _popupUI;
        pendingPopupUI = null;
    }

    /// <summary>
    /// A popup closed: the next queued one opens, or the paused battle resumes when none is left. After the stage
    /// ended the battle stays stopped: the closes the end causes resume nothing.
    /// </summary>
    public void OnPopupClosed_Func(UI_Script? _popupUI)
    {
        isPopupActive = false;
        currentPopupUI = null;
        pendingPopupUI = null;
        if (isForcePopupProcessing || isIngameEnded || Stage is not { IsActive: true } stage) return;
        if (popupQueue.TryDequeue(out var next))
        {
            isPopupActive = true;
            next();
        }
        else if (stage.IsPaused) stage.OnPause_Func(false);
    }

    /// <summary>Opens a popup over everything: empties the queue and closes any other current or pending popup.</summary>
    public void ForcePopup_Func(UI_Script? _popupUI, Action? _action)
    {
        if (_popupUI == null || _action == null) return;
        isForcePopupProcessing = true;
        popupQueue.Clear();
        if (pendingPopupUI != null && pendingPopupUI != _popupUI)
        {
            CloseAtOnce_Func(pendingPopupUI);
            pendingPopupUI = null;
        }
        if (currentPopupUI != null && currentPopupUI != _popupUI)
        {
            CloseAtOnce_Func(currentPopupUI);
            currentPopupUI = null;
        }
        DeactivateTowerManualMode_Func();
        isPopupActive = true;
        pendingPopupUI = _popupUI;
        try { _action(); }
        finally { isForcePopupProcessing = false; }
    }

    /// <summary>The stage ended: requests are dropped from now on and every popup but the result panel closes.</summary>
    public void OnIngameEnded_Func()
    {
        isIngameEnded = true;
        popupQueue.Clear();
        // Taken first: a close reports back and clears both.
        var (current, pending) = (currentPopupUI, pendingPopupUI);
        (currentPopupUI, pendingPopupUI) = (null, null);
        if (current != null && current != ingameResultUI) CloseAtOnce_Func(current);
        if (pending != null && pending != ingameResultUI) CloseAtOnce_Func(pending);
        isPopupActive = false;
    }

    /// <summary>Ends the tower's manual aim when the battle's tower is aiming by hand.</summary>
    public void DeactivateTowerManualMode_Func()
    {
        if (HeroSystem_Manager.Instance is { } heroes && heroes.TryGetHeroClass_Func(HeroType.Tower, out var hero)
            && hero is Tower_Script { IsManualMode: true } tower)
            tower.OnManualMode_Func();
    }

    public void ClearQueue_Func()
    {
        popupQueue.Clear();
        isPopupActive = false;
    }

    /// <summary>
    /// The HUD closed: the queue is emptied and an open popup closed. The ended flag is the caller's to clear once
    /// every popup is closed, so that those closes do not resume a battle that has ended.
    /// </summary>
    void ResetQueue_Func()
    {
        popupQueue.Clear();
        isPopupActive = false;
        var current = currentPopupUI;
        currentPopupUI = null;
        pendingPopupUI = null;
        if (current != null) CloseAtOnce_Func(current);
    }

    static void CloseAtOnce_Func(UI_Script _popupUI)
    {
        if (_popupUI.IsActivate || _popupUI.IsActivating) _popupUI.DeactivateDone_Func(false);
    }
}
