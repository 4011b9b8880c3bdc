using System.Numerics;
using Platform;
using Velmora;
using Velmora.SceneTransition;
using Velmora.SDK;
using Velmora.UI;
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;

/// <summary>
/// The lobby page a stage is entered from: the next stage to play, the best progress reached in it, and the
/// enter button, which spends the stage's energy and moves to the battle. Every press sends the entry event,
/// entered or not. The page also holds the offline patrol button, the target of the patrol unlock notices.
/// </summary>
public sealed class UI_LobbyTabContent_Battle_Script : UI_LobbyTabContent_Script, UI_PopUp_Unlock_Content_Script.IUnlockContent
{
    public const string EventLogKeyStr = "EventLog_Stage_Enter_Try";
    public const string StageFormatStr = "Stage {0}";
    const string ProgressLczKey = "Lo_StageProgress", LackEnergyLczKey = "Lo_Toast_Lack_Energy", AllStageClearedLczKey = "Lo_Toast_AllStageCleared";
    const string EnterLczKey = "Lo_Ui_StageEnter", PatrolLczKey = "Lo_Patrol_Tilte";
    const float UnlockPunchSec = 0.2f, UnlockPunchElasticity = 0.5f;
    const int UnlockPunchVibrato = 1;
    static readonly EnergyDataGroup DefaultEnergySettings = new();
    static readonly UIData DefaultUISettings = new();

    public UIText? stageText;
    public UIText? energyCostText;
    public UIText? progressText;
    public SceneObject? offlineRewardBtnObj;
    public SceneObject? offlineRewardRedDotObj;
    string waveStr = "";
    readonly Action<int> onLangTypeChangedDel;

    public UI_LobbyTabContent_Battle_Script() => onLangTypeChangedDel = CallDel_LangTypeChanged_Func;

    public override OutgameTabType GetTabType => OutgameTabType.Battle;
    public string GetWaveStr => waveStr;

    /// <summary>
    /// The page under the lobby's pages: the stage title and its best progress above the stronghold, the enter button
    /// with its energy cost below, the patrol button (hidden until unlocked) at the left, with the lobby music.
    /// </summary>
    public static UI_LobbyTabContent_Battle_Script Create_Func(Transform _parent)
    {
        var root = UI_Builder.Stretched_Func("Page_" + OutgameTabType.Battle, _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var page = new UI_LobbyTabContent_Battle_Script { groupObj = group, bgmType = new BgmType(BgmType.Lobby) };

        var board = UI_Builder.Rect_Func("Stage", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 560f), new Vector2(760f, 300f));
        UI_Builder.Sliced_Func(board.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark").Color = new Color(1f, 1f, 1f, 0.85f);
        var title = UI_Builder.Rect_Func("Title", board, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(700f, 110f));
        page.stageText = UI_Builder.Text_Func(title.SceneObject, 84, Color.White);
        var progress = UI_Builder.Rect_Func("Progress", board, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(700f, 80f));
        page.progressText = UI_Builder.Text_Func(progress.SceneObject, 48, Color.White);

        var enter = UI_Builder.Rect_Func("Enter", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -190f), new Vector2(560f, 190f));
        UI_Builder.Button_Func(enter, "Button_Positive", EnterLczKey, page.CallBtn_EnterStage_Func);
        var label = enter.SceneObject.Transform.Children[0];
        ((RectTransform)label).AnchorMin = new Vector2(0f, 0.4f);
        var cost = UI_Builder.Rect_Func("Cost", enter, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(260f, 70f));
        var costIcon = UI_Builder.Rect_Func("Icon", cost, new Vector2(0f, 0.5f), new Vector2(35f, 0f), new Vector2(60f, 60f));
        var costIconImg = costIcon.SceneObject.AddComponent<Image>();
        costIconImg.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Energy");
        costIconImg.RaycastTarget = false;
        var costAmount = UI_Builder.Rect_Func("Amount", cost, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(180f, 70f));
        page.energyCostText = UI_Builder.Text_Func(costAmount.SceneObject, 46, Color.White);

        var patrol = UI_Builder.Rect_Func("OfflineReward", group.Transform, new Vector2(0f, 0.5f), new Vector2(170f, -190f), new Vector2(220f, 150f));
        UI_Builder.Button_Func(patrol, "Button_Neutral", PatrolLczKey, page.CallBtn_OfflineReward_Func);
        var dot = UI_Builder.Rect_Func("RedDot", patrol, new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(36f, 36f));
        var dotImg = dot.SceneObject.AddComponent<Image>();
        dotImg.Color = Color.FromBytes(235, 60, 50);
        dotImg.RaycastTarget = false;
        page.offlineRewardBtnObj = patrol.SceneObject;
        page.offlineRewardRedDotObj = dot.SceneObject;
        patrol.SceneObject.SetActive(false);
        dot.SceneObject.SetActive(false);

        root.AddComponent(page);
        return page;
    }

    static EnergyDataGroup EnergySettings => DataBase_Manager.Instance?.GetDefine?.GetEnergyDataGroup ?? DefaultEnergySettings;

    static UserSystem_Manager Users =>
        UserSystem_Manager.Instance ?? throw new InvalidOperationException("UI_LobbyTabContent_Battle_Script: the user system has not started");

    public override void Init_Func(int _layer)
    {
        if (_layer == 0 && energyCostText != null) energyCostText.Text = EnergySettings.stageEnterCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        base.Init_Func(_layer);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        var users = Users;
        if (stageText != null) stageText.Text = Velmora_Library.Format_Func(StageFormatStr, users.stage.GetCurrentStageOrder_Func());
        var color = DataBase_Manager.Instance?.GetDefine?.GetUIData?.stageProgressTextColor ?? DefaultUISettings.stageProgressTextColor;
        waveStr = RichText_C.SetColor_Func(Velmora_Library.ToString_Func(users.stage.GetHighestProgress_Func() * 100f, 1), color);
        users.common.Subscribe_LangTypeChanged_Func(onLangTypeChangedDel, true);
        SetUnlock_Func(IsPatrolShown_Func(users.stage.GetCurrentStageOrder_Func()));
        UI_Resource_Manager.Instance?.OnDefaultState_Func();
    }

    /// <summary>
    /// The patrol button shows once the patrol is unlocked, on every later visit and after a restart too; on the
    /// visit that announces the unlock it waits for the notice's flight, which shows it on landing.
    /// </summary>
    static bool IsPatrolShown_Func(int _nextStageOrder)
    {
        if (OfflineReward_Manager.Instance is not { } patrol || !patrol.IsUnlock_Func(false)) return false;
        return UI_Lobby_Manager.PickContentUnlock_Func(_nextStageOrder) != UnlockContentType.OfflineReward
            || UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(UnlockContentType.OfflineReward);
    }

    /// <summary>The progress text from the stored coloured percentage, in the new language.</summary>
    public void CallDel_LangTypeChanged_Func(int _language)
    {
        if (progressText == null) return;
        progressText.Text = Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Format_Func(ProgressLczKey, _language, [waveStr]) ?? waveStr;
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) UserSystem_Manager.Instance?.common.Unsubscribe_LangTypeChanged_Func(onLangTypeChangedDel);
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>
    /// The enter button. Ignored while a scene transition runs. With every stage cleared it refuses before
    /// anything is spent; lacking energy it opens the energy-charge popup (a toast without one); otherwise it
    /// spends the cost with save. Either way the entry event is sent; only an entry then sets the stage and
    /// moves to the battle scene.
    /// </summary>
    public void CallBtn_EnterStage_Func()
    {
        var transition = global::SceneTransitionSystem_Manager.Instance;
        if (transition != null && transition.IsTransitioning) return;
        var users = Users;
        int order = users.stage.GetCurrentStageOrder_Func();
        var stageData = DataBase_Manager.Instance?.GetStage?.GeDataByOrderID_Func(order);
        var eventData = DataBase_Manager.Instance?.GetEventLog is { } events && events.TryGetData_Func(EventLogKeyStr, out var row) ? row : null;
        int cost = EnergySettings.stageEnterCost;

        if (stageData == null)
        {
            UI_Toast_Manager.Instance?.Activate_WithLcz_Func(AllStageClearedLczKey);
            SendEnterEvent_Func(eventData, users, order, false);
            return;
        }
        if (!users.energy.TryUse_Func(cost, true, true))
        {
            if (EnergySystem_Manager.ChargePopup is { } popup) popup.OnPopUp_Func();
            else UI_Toast_Manager.Instance?.Activate_WithLcz_Func(LackEnergyLczKey);
            SendEnterEvent_Func(eventData, users, order, false);
            return;
        }
        if (!users.energy.TryUse_Func(cost, false, true))
        {
            UI_Toast_Manager.Instance?.Activate_WithLcz_Func(LackEnergyLczKey);
            SendEnterEvent_Func(eventData, users, order, false);
            return;
        }
        SendEnterEvent_Func(eventData, users, order, true);
        global::IngameSystem_Manager.Instance?.SetStage_Func(stageData.Key);
        transition?.TransitionToScene_Func(SceneType.Ingame, new TransitionType(TransitionType.Default), false);
    }

    /// <summary>The entry event: stage order, attempts, stronghold level, energy now, gold as an event int, entered.</summary>
    static void SendEnterEvent_Func(EventLogData? _eventData, UserSystem_Manager _users, int _order, bool _isEntered)
    {
        if (_eventData == null || TrackingLog_Manager.Instance is not { } tracking) return;
        tracking.OnLogEvent_Func(_eventData,
        [
            new ParamData(_eventData.param1, _order),
            new ParamData(_eventData.param2, _users.stage.GetStageAttemptCount),
            new ParamData(_eventData.param3, _users.stronghold.GetCurrentLv),
            new ParamData(_eventData.param4, _users.energy.GetCurrentQuantity_Func()),
            new ParamData(_eventData.param5, TrackingLog_Manager.ToEventInt_Func(_users.wealth.GetQuantity_Func(WealthType.Gold))),
            new ParamData(_eventData.param6, _isEntered),
        ]);
    }

    /// <summary>The patrol button opens the patrol popup.</summary>
    public void CallBtn_OfflineReward_Func() => OfflineReward_Manager.Instance?.OnPopUp_Func();

    public void OnRedDot_OfflineReward_Func(bool _isOn) => offlineRewardRedDotObj?.SetActive(_isOn);

    public void SetUnlock_Func(bool _isUnlock) => offlineRewardBtnObj?.SetActive(_isUnlock);

    public RectTransform? GetRtrf_Func(UnlockContentType _unlockContentType) => offlineRewardBtnObj?.Transform as RectTransform;

    /// <summary>The patrol unlock shows the button first; every unlock then punches it.</summary>
    public void OnUnlock_Func(UnlockContentType _unlockContentType)
    {
        if (_unlockContentType == UnlockContentType.OfflineReward) SetUnlock_Func(true);
        if (offlineRewardBtnObj == null) return;
        // A punch still running is finished first, so repeated unlocks never leave the button scaled.
        var trf = offlineRewardBtnObj.Transform;
        Tween.Kill(trf, true);
        trf.LocalScale = Vector3.One;
        Tween.PunchScale(trf, Vector3.One, UnlockPunchSec, UnlockPunchVibrato, UnlockPunchElasticity);
    }
}
