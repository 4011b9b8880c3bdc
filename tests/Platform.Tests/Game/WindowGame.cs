using Platform.Tests.Window;
using Velmora.SceneTransition;

namespace Platform.Tests.Game;

/// <summary>
/// The game started in the window's engine over the shipped content, in English: the start-up, the scene "Main"
/// and the battle composed in it, the lobby chain started. Disposing forgets the game's statics while the engine
/// still runs (the battle's teardown stops routines on it), then ends the engine and restores the resources.
/// A test that changes table rows asks for its own table database, loaded afresh and forgotten on dispose.
/// </summary>
sealed class WindowGame : IDisposable
{
    readonly ResourceStore? previous = Resources.Current;
    readonly bool ownDatabase;
    public readonly Engine engine;
    public readonly MainComposition main;
    public readonly BattleComposition battle;

    public WindowGame(bool _ownDatabase = false)
    {
        ownDatabase = _ownDatabase;
        if (ownDatabase) Velmora.FrameWork.DataBase_Manager.ResetForTests();
        Resources.Current = new ResourceStore(RepoPaths.Content);
        engine = new Engine(seed: 7) { System = SystemLocale.Of("en_US.UTF-8") };
        GameComposition.Start_Func(engine);
        main = MainComposition.Create_Func(engine);
        battle = BattleComposition.Create_Func(engine, main);
        main.StartLobby_Func(battle.ingame, battle.ingame);
    }

    /// <summary>
    /// Opens the scene switch, lets it settle for two frames and starts the switch to the stage; the test runs
    /// the frames until the cover lifts.
    /// </summary>
    public void EnterStage(WindowFixture _window, string _stageKey)
    {
        main.sceneTransition.Activate_Func();
        _window.Host.Run(engine, 2);
        battle.ingame.SetStage_Func(_stageKey);
        main.sceneTransition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
    }

    public void Dispose()
    {
        GameStatics.Forget();
        engine.Dispose();
        if (ownDatabase) Velmora.FrameWork.DataBase_Manager.ResetForTests();
        Resources.Current = previous;
    }
}
