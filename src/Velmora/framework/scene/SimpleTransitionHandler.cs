namespace Velmora.SceneTransition;

/// <summary>Swaps the scenes at once, without a cover.</summary>
public sealed class SimpleTransitionHandler : ITransitionHandler
{
    public void OnTransition_Func(TransitionType _type, Action? _startDel, Action? _completeDel)
    {
        _startDel?.Invoke();
        _completeDel?.Invoke();
    }
}
