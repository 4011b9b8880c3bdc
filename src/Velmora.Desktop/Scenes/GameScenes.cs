using Platform;
using Velmora.FrameWork;

namespace Velmora.Desktop.Scenes;

/// <summary>
/// The program's two engine scenes. The title scene makes the start-up object, which outlives it, and the
/// title screen, which loads "Main" in the background and hands over to the scene switch. "Main" holds the
/// main canvas, the scene switch and loading service, the lobby with its screens, and the battle.
/// </summary>
static class GameScenes
{
    public const string TitleSceneNameStr = "Title";

    /// <summary>Registers both scenes; load <see cref="TitleSceneNameStr"/> to start.</summary>
    public static void Register_Func(Engine _engine)
    {
        _engine.Scenes.Register(new DelegateSceneBuilder(TitleSceneNameStr, _ =>
        {
            GameComposition.Start_Func(_engine);
            TitleComposition.Create_Func(_engine);
        }));
        _engine.Scenes.Register(new DelegateSceneBuilder(MainComposition.SceneNameStr, _ => BuildMain(_engine)));
    }

    /// <summary>Forgets the player's settings, which outlive the engine.</summary>
    public static void Forget_Func()
    {
        LocalizeSystem_Manager.UserLanguage = null;
    }

    static void BuildMain(Engine _engine)
    {
        var main = MainComposition.Create_Func(_engine);
        var lobby = LobbyComposition.Create_Func(main);
        var battle = BattleComposition.Create_Func(_engine, main);
        main.StartLobby_Func(battle.ingame, [.. lobby.GetInitializerArr, battle.ingame]);
    }
}
