using Platform;
using Velmora.UI;
using Velmora.UI.Tab;
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;

/// <summary>
/// The lobby's root panel: the bar of five bottom tabs with their pages, the options button, and, at every
/// lobby visit, the unlock test of the tabs and contents against stage progress, announcing at most one new tab
/// and one content through the unlock popup.
/// </summary>
public sealed partial class UI_Lobby_Manager : UI_Script
{
    public static UI_Lobby_Manager? Instance { get; private set; }

    /// <summary>The bottom tabs in bar order, which is the order of every walk below.</summary>
    public TabManager<OutgameTabType> bottomTabManager = new() { defaultType = OutgameTabType.Battle };
    /// <summary>Where lobby popups are made.</summary>
    public RectTransform? uiRootRtrf;
    public UI_Option_Manager? optionPanel;
    /// <summary>The counters at the top, opened with the lobby and closed with it.</summary>
    public UI_Resource_Manager? resourceBar;

    public RectTransform? GetUIRootRtrf => uiRootRtrf;

    /// <summary>The next stage to play: the highest cleared stage's order + 1.</summary>
    public static int GetNextStageOrder_Func() => global::UserSystem_Manager.Instance?.stage.GetCurrentStageOrder_Func() ?? 1;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0) return;
        Instance = this;
        bottomTabManager.Init_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        int next = GetNextStageOrder_Func();
        var containers = bottomTabManager.GetTabContainerClassArr;

        UI_BottomTabBtn_Script? newTabBtn = null;
        foreach (var container in containers)
        {
            if (container.GetTabBtnClass is not UI_BottomTabBtn_Script btn) continue;
            int order = btn.GetUnlockStageOrder_Func();
            if (order < 0 || order != next || UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(btn.GetTabType)) continue;
            newTabBtn = btn;
            break;
        }
        foreach (var container in containers)
        {
            if (container.GetTabBtnClass is not UI_BottomTabBtn_Script btn) continue;
            btn.OnLobbyActivated_Func();
            if (btn == newTabBtn) btn.SetLocked_Func();
            else btn.SetUnlock_Func(false);
        }

        bottomTabManager.Activate_Func();
        var popup = UI_PopUp_Unlock_Content_Script.Instance;
        if (newTabBtn != null) popup?.Activate_Func(newTabBtn.GetTabType);

        var content = PickContentUnlock_Func(next);
        if (content != UnlockContentType.None && !UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(content)) popup?.Activate_Func(content);
        resourceBar?.Activate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            foreach (var container in bottomTabManager.GetTabContainerClassArr)
                if (container.GetTabBtnClass is UI_BottomTabBtn_Script btn) btn.OnLobbyDeactivated_Func();
            bottomTabManager.Deactivate_Func(false);
            resourceBar?.Deactivate_Func();
        }
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>The page of the tab when it is of the class asked for.</summary>
    public T? GetTabContentsClass_Func<T>(OutgameTabType _tabType) where T : UI_LobbyTabContent_Script =>
        bottomTabManager.GetTabClass(_tabType)?.GetTabClass as T;

    /// <summary>The stronghold page of the lobby there is, if any.</summary>
    public static UI_LobbyTabContent_Stronghold_Script? GetStrongholdTabContents_Func() =>
        Instance?.GetTabContentsClass_Func<UI_LobbyTabContent_Stronghold_Script>(OutgameTabType.Stronghold);

    public UI_BottomTabBtn_Script? GetBottomTabBtn_Func(OutgameTabType _tabType) =>
        bottomTabManager.GetTabClass(_tabType)?.GetTabBtnClass as UI_BottomTabBtn_Script;

    public void CallBtn_Option_Func()
    {
        if (optionPanel != null && optionPanel.IsDeactivate) optionPanel.Activate_Func();
    }

    /// <summary>At most one content unlock a visit: energy charge, then the immediate patrol, then the patrol reward.</summary>
    public static UnlockContentType PickContentUnlock_Func(int _nextStageOrder)
    {
        var tutorial = DataBase_Manager.Instance?.GetDefine?.GetTutorialData;
        if (tutorial == null) return UnlockContentType.None;
        if (tutorial.energyChargeUnlockStageOrder == _nextStageOrder) return UnlockContentType.EnergyCharge;
        if (tutorial.offlineRewardImmediateUnlockStageOrder == _nextStageOrder) return UnlockContentType.OfflineRewardImmediate;
        if (tutorial.offlineRewardUnlockStageOrder == _nextStageOrder) return UnlockContentType.OfflineReward;
        return UnlockContentType.None;
    }

    internal static void ResetForTests() => Instance = null;
}
