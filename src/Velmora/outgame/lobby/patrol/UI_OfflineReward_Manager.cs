using System.Collections;
using Platform;
using Velmora;
using Velmora.FrameWork;
using ResourceDisplayState = UI_Resource_Manager.ResourceDisplayState;

/// <summary>
/// The patrol popup: the stage the patrol pays for, the gold per tick and the tick, the cap in hours, the gold
/// accrued with a gauge that fills once per tick, the plain and the ad claim, and, once unlocked, the immediate
/// patrol with its reward, free uses left, energy cost, button face and the multiple mode's mark. Amounts and
/// grants are the patrol manager's; the window only shows them. It switches the resource bar to gold and
/// energy while open.
/// </summary>
public sealed partial class UI_OfflineReward_Manager : UI_Singleton_Script<UI_OfflineReward_Manager>
{
    const string PerTickLczKey = "Lo_Per_Sec_Formatting", ProfitLczKey = "Lo_Patrol_Profit", HourLczKey = "Lo_Hour_Formatting";
    const string AdBtnLczKey = "Lo_Btn_X2", FreeRemainLczKey = "Lo_EnergyCharge_RemainCnt";
    const string NothingYetLczKey = "Lo_OfflineReward_Ing", LackEnergyLczKey = "Lo_Toast_Lack_Energy";
    const string ZeroStr = "0";

    public UIText? stageText;
    public Image? profitPerSecImg;
    public UIText? profitText;
    public UIText? profitDescText;
    public UIText? goldText;
    public UIText? maxTimeText;
    public UIText? adBtnText;
    public SceneObject? immediatelyGroup;
    public UIText? immediatelyRewardText;
    public UIText? immediatelyFreeRemainText;
    public UIText? energyCostText;
    public Image? immediatePatrolBtnImg;
    public Image? x10Img;
    public SceneObject? immediatelyTextObj;
    public SceneObject? immediatelyMultipleTextObj;
    public bool isMultipleMode;
    public ImmediateState buttonState = ImmediateState.None;
    public readonly RoutineData timerCorData = new();
    public float lastUpdateTime;
    /// <summary>The resource bar's state when the popup opened.</summary>
    public ResourceDisplayState beforeDisplayState = ResourceDisplayState.None;

    readonly Action<int> onEnergyChangedDel;
    readonly Action<Infinite> onClaimRewardDel, onImmediateRewardDel;

    public UI_OfflineReward_Manager()
    {
        onEnergyChangedDel = CallDel_OnEnergyChanged_Func;
        onClaimRewardDel = CallDel_OnClaimReward_Func;
        onImmediateRewardDel = CallDel_OnImmediateReward_Func;
    }

    static OfflineReward_Manager Manager =>
        OfflineReward_Manager.Instance ?? throw new InvalidOperationException("UI_OfflineReward_Manager: the patrol manager has not started");

    static LocalizeSystem_Manager? Lcz => LocalizeSystem_Manager.Instance;

    static string Format_Func(string _lczKey, object _arg) =>
        Lcz?.GetLcz_Format_Func(_lczKey, _arg) ?? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", _arg);

    public override void Activate_Func()
    {
        base.Activate_Func();
        var manager = Manager;
        var settings = OfflineReward_Manager.Settings;
        var stage = manager.GetTargetStageData_Func();
        // Past the last stage there is none: the stage text stays empty and the amounts read zero.
        if (stageText != null) stageText.Text = stage == null ? "" : Velmora_Library.ToString_Func(stage.orderID);
        if (profitText != null) profitText.Text = Format_Func(PerTickLczKey, manager.GetGoldPerTick_Func(stage).ToString(2));
        if (profitDescText != null) profitDescText.Text = Format_Func(ProfitLczKey, Velmora_Library.ToString_Func(settings.tickSec, 0));
        if (maxTimeText != null) maxTimeText.Text = Format_Func(HourLczKey, Velmora_Library.ToString_Func(settings.maxAccumulateHours));

        if (manager.IsUnlock_Func(true)) Activate_Immediately_Func();
        else immediatelyGroup?.SetActive(false);

        timerCorData.StartRoutine_Func(Timer_Cor(), RoutineStartType.StopAndStart);

        if (UI_Resource_Manager.Instance is { } bar)
        {
            beforeDisplayState = bar.GetCurrentDisplayState;
            bar.OnOfflineReward_Func();
        }
        float multiple = settings.adRewardMultiple;
        bool isWhole = MathF.Abs(multiple - MathF.Round(multiple)) < 0.001f;
        if (adBtnText != null) adBtnText.Text = Format_Func(AdBtnLczKey, Velmora_Library.ToString_Func(multiple, isWhole ? 0 : 1));
    }

    /// <summary>Shows the immediate block and keeps its button current with every energy change from now on.</summary>
    public void Activate_Immediately_Func()
    {
        immediatelyGroup?.SetActive(true);
        buttonState = ImmediateState.None;
        SetImmediatelyReward_Func(TrueOrFalse.None);
        SetImmediatelyFreeRemain_Func();
        UserSystem_Manager.Instance?.energy.Subscribe_QuantityChanged_Func(onEnergyChangedDel, true);
    }

    /// <summary>The immediate reward text for the multiple mode given, or for the one the energy allows now (None).</summary>
    public void SetImmediatelyReward_Func(TrueOrFalse _tof)
    {
        bool isMultiple = _tof == TrueOrFalse.None ? Manager.IsMultipleModeActive_Func() : _tof == TrueOrFalse.True;
        isMultipleMode = isMultiple;
        if (immediatelyRewardText != null) immediatelyRewardText.Text = Manager.GetImmediateReward_Func(isMultiple).ToStringLong(-1, -1, 0, true);
    }

    public void SetImmediatelyFreeRemain_Func()
    {
        Manager.IsImmediateFreeRemain_Func(out int remain);
        if (immediatelyFreeRemainText != null) immediatelyFreeRemainText.Text = Format_Func(FreeRemainLczKey, remain);
    }

    /// <summary>The immediate button for the energy now: reward amount, ×10 mark, label, cost and face.</summary>
    public void CallDel_OnEnergyChanged_Func(int _energy)
    {
        var state = Manager.GetImmediateState_Func(_energy, out int cost, out bool isMultiple);
        if (isMultiple != isMultipleMode) SetImmediatelyReward_Func(isMultiple ? TrueOrFalse.True : TrueOrFalse.False);
        x10Img?.SceneObject.SetActive(isMultiple);
        immediatelyTextObj?.SetActive(state != ImmediateState.AdRequired);
        immediatelyMultipleTextObj?.SetActive(state == ImmediateState.AdRequired);
        if (energyCostText != null) Velmora_Library.SetText_Func(energyCostText, cost);
        if (state == buttonState) return;
        buttonState = state;
        var settings = OfflineReward_Manager.Settings;
        var sprite = state switch
        {
            ImmediateState.FreeAvailable => settings.immediatePatrolBtnSprite_Free,
            ImmediateState.AdRequired => settings.immediatePatrolBtnSprite_Ad,
            _ => settings.immediatePatrolBtnSprite_EnergyLack,
        };
        if (immediatePatrolBtnImg != null) immediatePatrolBtnImg.Sprite = sprite?.Get();
    }

    /// <summary>A claim button: the plain claim (false) or the ad claim (true); nothing to claim yet is told by a toast.</summary>
    public void CallBtn_ClaimReward_Func(bool _isAD)
    {
        if (!Manager.TryOnReward_Func(_isAD, onClaimRewardDel)) UI_Toast_Manager.Instance?.Activate_WithLcz_Func(NothingYetLczKey);
    }

    public void CallBtn_Immediate_Func()
    {
        if (!Manager.TryOnImmediateReward_Func(onImmediateRewardDel)) UI_Toast_Manager.Instance?.Activate_WithLcz_Func(LackEnergyLczKey);
    }

    public void CallBtn_Close_Func() => Deactivate_Func();

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            isMultipleMode = false;
            timerCorData.StopRoutine_Func();
            if (buttonState != ImmediateState.None) UserSystem_Manager.Instance?.energy.Unsubscribe_QuantityChanged_Func(onEnergyChangedDel);
            RestoreResourceBar_Func(beforeDisplayState);
        }
        beforeDisplayState = ResourceDisplayState.None;
        buttonState = ImmediateState.None;
        base.DeactivateDone_Func(_isInit);
    }

    // The gold text once per tick, the gauge every frame. After a claim the last update is −1, so the text
    // shows "0" until the counted time reaches a tick less a second.
    IEnumerator Timer_Cor()
    {
        var manager = Manager;
        var gold = manager.GetAccumulatedGold_Func(false, out float passSec, out bool isMax, null, default);
        SetGoldText_Func(gold);
        float interval = OfflineReward_Manager.Settings.tickSec;
        lastUpdateTime = interval * MathF.Floor(passSec / interval);
        while (true)
        {
            gold = manager.GetAccumulatedGold_Func(false, out passSec, out isMax, null, default);
            if (profitPerSecImg != null) profitPerSecImg.FillAmount = isMax ? 1f : (passSec - lastUpdateTime) / interval;
            if (passSec >= lastUpdateTime + interval)
            {
                lastUpdateTime = passSec;
                SetGoldText_Func(gold);
            }
            yield return Wait.EndOfFrame;
        }
    }

    // Back to Default only while the bar still shows the popup's counters (the state its switch names
    // EnergyPopUp): a screen that switched the bar since keeps it.
    static void RestoreResourceBar_Func(ResourceDisplayState _beforeDisplayState)
    {
        if (UI_Resource_Manager.Instance is not { } bar) return;
        var state = bar.GetCurrentDisplayState;
        if (state != _beforeDisplayState && state == ResourceDisplayState.EnergyPopUp) bar.OnDefaultState_Func();
    }

    void SetGoldText_Func(Infinite _gold)
    {
        if (goldText != null) goldText.Text = _gold.ToStringLong(-1, -1, 0, true);
    }

    void CallDel_OnClaimReward_Func(Infinite _gold)
    {
        lastUpdateTime = -1f;
        ShowReward_Func(_gold);
        if (goldText != null) goldText.Text = ZeroStr;
    }

    void CallDel_OnImmediateReward_Func(Infinite _gold) => ShowReward_Func(_gold);

    static void ShowReward_Func(Infinite _gold) =>
        UI_PopUp_Get_Manager.Instance?.Activate_Func(Extension_C.ToRuntimeRewardData_Func(WealthType.Gold, _gold.ToFloor()), UI_PopUp_Get_Manager.GetType.Common);
}
