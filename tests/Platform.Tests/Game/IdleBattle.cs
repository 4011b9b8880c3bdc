namespace Platform.Tests.Game;

/// <summary>The battle scene for window tests of the lobby, which never enter it.</summary>
sealed class IdleBattle : Velmora.SceneTransition.ISceneManager
{
    public Velmora.SceneTransition.SceneType GetSceneType => Velmora.SceneTransition.SceneType.Ingame;
    public void Activate_Func() { }
    public void Deactivate_Func(Velmora.SceneTransition.SceneType _enterSceneType) { }
    public void ActivateDone_Func(Velmora.SceneTransition.SceneType _exitSceneType) { }
}
