using Velmora.Loading;

namespace Velmora.SceneTransition;

/// <summary>
/// Covers the switch with the type's transition panel and keeps the cover until the entered scene is ready:
/// once the panel is fully open the scenes are swapped, and the cover goes out only on
/// <see cref="OutTransition_Func"/>; once it is out the switch is complete. A type without a panel, or a panel
/// that refuses to open, swaps the scenes at once.
/// </summary>
public sealed class IdleWaitTransitionHandler : ITransitionHandler
{
    public Dictionary<TransitionType, UI_Loading_Transition_Script> transitionLoadingDic = new();

    Action? currentTransitionCompleteDel;
    bool isWaitingForIdleComplete;
    UI_Loading_Transition_Script? currentUiLoadingClass;

    UI_Loading_Transition_Script? openingPanel;
    Action? startDel;
    readonly Action onOpenedDel, onClosedDel;

    public IdleWaitTransitionHandler()
    {
        onOpenedDel = OnOpened;
        onClosedDel = OnClosed;
    }

    /// <summary>True from the cover being fully in until its out is over.</summary>
    public bool IsWaitingForIdleComplete => isWaitingForIdleComplete;

    public void OnTransition_Func(TransitionType _type, Action? _startDel, Action? _completeDel)
    {
        if (transitionLoadingDic.TryGetValue(_type, out var panel) && LoadingSystem_Manager.Instance is { } loading)
        {
            currentTransitionCompleteDel = _completeDel;
            isWaitingForIdleComplete = false;
            openingPanel = panel;
            startDel = _startDel;
            if (loading.OnLoading_Func(panel, onOpenedDel)) return;
            currentTransitionCompleteDel = null;
            openingPanel = null;
            startDel = null;
        }
        _startDel?.Invoke();
        _completeDel?.Invoke();
    }

    void OnOpened()
    {
        currentUiLoadingClass = openingPanel;
        openingPanel = null;
        isWaitingForIdleComplete = true;
        var start = startDel;
        startDel = null;
        start?.Invoke();
    }

    /// <summary>
    /// Ends the wait: the cover goes out and the switch completes when it is gone; with the cover closed already
    /// the switch completes at once. Outside a wait it does nothing.
    /// </summary>
    public void OutTransition_Func()
    {
        if (!isWaitingForIdleComplete) return;
        // The cover itself is asked, not whether the loading service is active: another panel opened and closed
        // since (the busy indicator) leaves the service inactive while the cover is still up. A cover that is
        // closed already cannot report its out, so the switch completes at once then.
        if (currentUiLoadingClass != null && LoadingSystem_Manager.Instance is { } loading
            && loading.OffLoading_Func(currentUiLoadingClass, onClosedDel)) return;
        OnClosed();
    }

    void OnClosed()
    {
        isWaitingForIdleComplete = false;
        currentUiLoadingClass = null;
        TakeComplete()?.Invoke();
    }

    Action? TakeComplete()
    {
        var complete = currentTransitionCompleteDel;
        currentTransitionCompleteDel = null;
        return complete;
    }
}
