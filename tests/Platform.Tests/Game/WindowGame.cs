namespace Platform.Tests.Game;

/// <summary>
/// The game started in the window's engine over the shipped content, in English: the start-up, the scene "Main"
/// and the battle composed in it, the lobby chain started. Disposing forgets the game's statics while the engine
/// still runs (the battle's teardown stops routines on it), then ends the engine and restores the resources.
/// </summary>
sealed class WindowGame : IDisposable
{
    readonly ResourceStore? previous = Resources.Current;
    public readonly Engine engine;
    public readonly MainComposition main;
    public readonly BattleComposition battle;

    public WindowGame()
    {
        Resources.Current = new ResourceStore(RepoPaths.Content);
        engine = new Engine(seed: 7) { System = SystemLocale.Of("en_US.UTF-8") };
        GameComposition.Start_Func(engine);
        main = MainComposition.Create_Func(engine);
        battle = BattleComposition.Create_Func(engine, main);
        main.StartLobby_Func(battle.ingame, battle.ingame);
    }

    public void Dispose()
    {
        GameStatics.Forget();
        engine.Dispose();
        Resources.Current = previous;
    }
}
