namespace Velmora.SceneTransition;

/// <summary>
/// How a scene switch is covered: the handler calls <c>start</c> once the screen is ready for the scenes to be
/// swapped and <c>complete</c> once the transition is over.
/// </summary>
public interface ITransitionHandler
{
    void OnTransition_Func(TransitionType _type, Action? _startDel, Action? _completeDel);
}
