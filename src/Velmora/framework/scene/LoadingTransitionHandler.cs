using Velmora.Loading;

namespace Velmora.SceneTransition;

/// <summary>
/// Covers the switch with the type's transition panel: once the panel is fully open the scenes are swapped and
/// the panel closes; once it is fully closed the switch is complete. A type without a panel, or a panel that
/// refuses to open, swaps the scenes at once.
/// </summary>
public sealed class LoadingTransitionHandler : ITransitionHandler
{
    public Dictionary<TransitionType, UI_Loading_Transition_Script> transitionLoadingDic = new();

    UI_Loading_Transition_Script? currentPanel;
    Action? startDel, completeDel;
    readonly Action onOpenedDel, onClosedDel;

    public LoadingTransitionHandler()
    {
        onOpenedDel = OnOpened;
        onClosedDel = OnClosed;
    }

    public void OnTransition_Func(TransitionType _type, Action? _startDel, Action? _completeDel)
    {
        if (transitionLoadingDic.TryGetValue(_type, out var panel) && LoadingSystem_Manager.Instance is { } loading)
        {
            currentPanel = panel;
            startDel = _startDel;
            completeDel = _completeDel;
            if (loading.OnLoading_Func(panel, onOpenedDel)) return;
            currentPanel = null;
            startDel = completeDel = null;
        }
        _startDel?.Invoke();
        _completeDel?.Invoke();
    }

    void OnOpened()
    {
        var start = startDel;
        startDel = null;
        start?.Invoke();
        if (currentPanel != null) LoadingSystem_Manager.Instance?.OffLoading_Func(currentPanel, onClosedDel);
    }

    void OnClosed()
    {
        var complete = completeDel;
        completeDel = null;
        currentPanel = null;
        complete?.Invoke();
    }
}
