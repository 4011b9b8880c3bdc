using Velmora.SceneTransition;

namespace Velmora.Tests.Framework.Scene;

/// <summary>A logical scene that writes each call it gets into a shared trace, with the scene switch's state then.</summary>
sealed class FakeSceneManager(SceneType _sceneType, List<string> _trace, string _name) : ISceneManager
{
    public Action? onDeactivate;

    public SceneType GetSceneType => _sceneType;

    public void Activate_Func() => _trace.Add(_name + ".Activate");

    public void Deactivate_Func(SceneType _enterSceneType)
    {
        _trace.Add($"{_name}.Deactivate({_enterSceneType})");
        onDeactivate?.Invoke();
    }

    public void ActivateDone_Func(SceneType _exitSceneType) => _trace.Add($"{_name}.ActivateDone({_exitSceneType})");
}
