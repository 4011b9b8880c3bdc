using System.Numerics;
using Platform;
using Velmora.SceneTransition;
using Velmora.UI;
using StartUp = Velmora.FrameWork.GameSystem_Manager;

namespace Velmora.Desktop.Shell;

/// <summary>
/// Stands in for the lobby's screens until they exist: a grass field while the lobby is the scene, and a
/// panel with a button into the battle, a button that shows a toast, one that opens two stacked test popups
/// and one that opens the options, with the lobby's music.
/// </summary>
sealed class ShellLobby : ILobbyServices, StartUp.IInitializer
{
    public required SceneObject viewObj;
    public required UI_Script panel;
    public required UI_Button_Script battleButton, toastButton, popupButton, optionButton;
    public required ShellPopup[] popupArr;
    public required UI_Option_Manager option;

    public static ShellLobby Create_Func(MainComposition _main)
    {
        var view = ShellScreen.AddBackground_Func(_main.sceneLayerRtrf, "LobbyView",
            UI_Builder.Sprite_Func("Sprites/World/Tiles", "Grass_A"), ImageType.Tiled).SceneObject;
        view.SetActive(false);
        var panel = ShellScreen.Create_Func(_main.sceneLayerRtrf, "UI_ShellLobby", ShellText.LobbyTitle, ShellText.LobbyDesc);
        ShellPopup[] popups =
        [
            ShellPopup.Create_Func(_main.popupLayerRtrf, "Popup_First", ShellText.FirstPopup, new Vector2(-40f, 60f)),
            ShellPopup.Create_Func(_main.popupLayerRtrf, "Popup_Second", ShellText.SecondPopup, new Vector2(40f, -140f)),
        ];
        var option = OptionPanel.Create_Func(_main.popupLayerRtrf);
        return new ShellLobby
        {
            viewObj = view,
            panel = panel,
            battleButton = ShellScreen.AddButton_Func(panel, 0, "Button_Positive", ShellText.BattleButton, EnterBattle),
            toastButton = ShellScreen.AddButton_Func(panel, 1, "Button_Neutral", ShellText.ToastButton, ShowToast),
            popupButton = ShellScreen.AddButton_Func(panel, 2, "Button_Neutral", ShellText.PopupButton, () => OpenPopups(popups)),
            optionButton = ShellScreen.AddButton_Func(panel, 3, "Button_Neutral", ShellText.OptionButton, () => OpenOption(option)),
            popupArr = popups,
            option = option,
        };
    }

    public void Init_Func(int _layer)
    {
        panel.Init_Func(_layer);
        foreach (var popup in popupArr) popup.Init_Func(_layer);
        option.Init_Func(_layer);
    }

    public void OnLobbyActivate_Func()
    {
        viewObj.SetActive(true);
        EnergySystem_Manager.Instance?.Activate_Func();
    }

    /// <summary>The cover is gone: the panel opens and the lobby's music plays again after a battle.</summary>
    public void ActivateLobbyPanel_Func()
    {
        panel.Activate_Func();
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlayBgm_Func(BgmType.Lobby, true, true);
    }

    public void OnLobbyDeactivate_Func()
    {
        foreach (var popup in popupArr) popup.Deactivate_Func();
        option.Deactivate_Func();
        panel.Deactivate_Func();
        viewObj.SetActive(false);
    }

    static void EnterBattle() =>
        global::SceneTransitionSystem_Manager.Instance?.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);

    static void ShowToast() => global::UI_Toast_Manager.Instance?.Activate_WithLcz_Func(ShellText.ToastText);

    static void OpenOption(UI_Option_Manager _option)
    {
        if (_option.IsDeactivate) _option.Activate_Func();
    }

    // The second opens last, so it is drawn on top and the back key closes it first.
    static void OpenPopups(ShellPopup[] _popups)
    {
        foreach (var popup in _popups)
            if (popup.IsDeactivate) popup.Activate_Func();
    }
}
