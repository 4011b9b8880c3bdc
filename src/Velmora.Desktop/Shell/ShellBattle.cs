using Platform;
using Velmora.SceneTransition;
using Velmora.UI;
using StartUp = Velmora.FrameWork.GameSystem_Manager;

namespace Velmora.Desktop.Shell;

/// <summary>
/// Stands in for the battle until it exists: a panel over the battle ground with a button back to the lobby.
/// Leaving for the lobby hides it and lets the waiting cover go, as the battle manager does.
/// </summary>
sealed class ShellBattle : ISceneManager, StartUp.IInitializer
{
    public required UI_Script panel;
    public required UI_Button_Script lobbyButton;

    public static ShellBattle Create_Func(MainComposition _main)
    {
        var panel = ShellScreen.Create_Func(_main.sceneLayerRtrf, "UI_ShellBattle", ShellText.BattleTitle, ShellText.BattleDesc);
        var ground = ShellScreen.AddBackground_Func(panel.groupObj!.Transform, "Ground",
            UI_Builder.Sprite_Func("Sprites/Battle/Ground", "Ground"), ImageType.Simple);
        ground.Transform.SetAsFirstSibling();
        return new ShellBattle
        {
            panel = panel,
            lobbyButton = ShellScreen.AddButton_Func(panel, 1, "Button_Negative", ShellText.LobbyButton, ReturnToLobby),
        };
    }

    public SceneType GetSceneType => SceneType.Ingame;

    public void Init_Func(int _layer) => panel.Init_Func(_layer);

    public void Activate_Func() => panel.Activate_Func();

    public void Deactivate_Func(SceneType _enterSceneType)
    {
        panel.Deactivate_Func();
        if (_enterSceneType == SceneType.Lobby) global::SceneTransitionSystem_Manager.Instance?.OutTransition_Func();
    }

    /// <summary>The cover is gone: the battle's music starts.</summary>
    public void ActivateDone_Func(SceneType _exitSceneType) =>
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlayBgm_Func(BgmType.Ingame, true, true);

    static void ReturnToLobby() =>
        global::SceneTransitionSystem_Manager.Instance?.TransitionToScene_Func(SceneType.Lobby, TransitionType.None, false);
}
