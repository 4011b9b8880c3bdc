/*
 * Specialises the framework's scene switch by naming its begin scene and publishing a game-typed
 * Instance that hides the base class's own.
 */
using Velmora.SceneTransition;

/// <summary>The game's scene switch: the lobby is entered first.</summary>
public class SceneTransitionSystem_Manager : Velmora.SceneTransition.SceneTransitionSystem_Manager
{
    public static new SceneTransitionSystem_Manager? Instance { get; private set; }

    public override SceneType GetBeginSceneType => SceneType.Lobby;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        // Set after the base call, so on a first start Instance is still null while the base
        // initialises.
        if (_layer == 0) Instance = this;
    }

    internal static new void ResetForTests()
    {
        Instance = null;
        Velmora.SceneTransition.SceneTransitionSystem_Manager.ResetForTests();
    }
}
