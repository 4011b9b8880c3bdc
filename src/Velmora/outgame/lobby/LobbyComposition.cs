using Platform;
using StartUp = Velmora.FrameWork.GameSystem_Manager;

/// <summary>
/// The lobby's screens, made in code under the main scene's layers: the lobby panel with its bottom tabs and
/// pages, and the resource bar drawn over it, under the scenes' layer; the unlock notice, the energy-charge popup,
/// the reward popup (over the energy popup, whose charges it shows) and the options panel under the popup layer;
/// the patrol reward, whose popup is made on first use under the lobby panel's popup root. Their start-up order in
/// the lobby's chain is <see cref="GetInitializerArr"/>: the lobby panel, which brings its pages up, the resource
/// bar, then the popups, then the patrol reward, which needs the panel's popup root.
/// </summary>
public sealed class LobbyComposition
{
    public required UI_Lobby_Manager lobby;
    public required UI_Resource_Manager resourceBar;
    public required UI_PopUp_Unlock_Content_Script unlockPopup;
    public required UI_PopUp_Get_Manager rewardPopup;
    public required UI_EnergyCharge_Manager energyPopup;
    public required UI_Option_Manager option;
    public required OfflineReward_Manager offlineReward;

    /// <summary>The lobby's initialisers, for <c>main.StartLobby_Func(battle, ..)</c>.</summary>
    public StartUp.IInitializer[] GetInitializerArr => [lobby, resourceBar, unlockPopup, energyPopup, rewardPopup, option, offlineReward];

    public static LobbyComposition Create_Func(MainComposition _main)
    {
        var option = OptionPanel.Create_Func(_main.popupLayerRtrf);
        var resourceBar = UI_Resource_Manager.Create_Func(_main.sceneLayerRtrf);
        var lobby = UI_Lobby_Manager.Create_Func(_main.sceneLayerRtrf, _main.popupLayerRtrf, option, resourceBar,
            (_tabType, _parent) => CreatePage_Func(_tabType, _parent, resourceBar));
        resourceBar.Transform.SetAsLastSibling();
        var unlockPopup = UI_PopUp_Unlock_Content_Script.Create_Func(_main.popupLayerRtrf);
        var energyPopup = UI_EnergyCharge_Manager.Create_Func(_main.popupLayerRtrf);
        var rewardPopup = UI_PopUp_Get_Manager.Create_Func(_main.popupLayerRtrf);
        UI_OfflineReward_Manager.Register_Func(_main.popupLayerRtrf.SceneObject.Engine.Templates);
        var offlineReward = new SceneObject(nameof(OfflineReward_Manager), engine: _main.popupLayerRtrf.SceneObject.Engine).AddComponent<OfflineReward_Manager>();
        return new LobbyComposition
        {
            lobby = lobby, resourceBar = resourceBar, unlockPopup = unlockPopup, energyPopup = energyPopup, rewardPopup = rewardPopup, option = option,
            offlineReward = offlineReward,
        };
    }

    /// <summary>The page of each tab, with its music; a tab left out gets an empty page until its screen exists.</summary>
    static UI_LobbyTabContent_Script? CreatePage_Func(OutgameTabType _tabType, Transform _parent, UI_Resource_Manager _resourceBar)
    {
        UI_LobbyTabContent_Script? page = _tabType switch
        {
            OutgameTabType.Battle => UI_LobbyTabContent_Battle_Script.Create_Func(_parent),
            OutgameTabType.Hero => UI_LobbyTabContent_Hero_Script.Create_Func(_parent, _resourceBar),
            OutgameTabType.Shop => UI_LobbyTabContent_Shop_Script.Create_Func(_parent, _resourceBar),
            OutgameTabType.Stronghold => UI_LobbyTabContent_Stronghold_Script.Create_Func(_parent, _resourceBar),
            _ => null,
        };
        if (page != null) page.bgmType = new BgmType(BgmType.Lobby);
        return page;
    }
}
