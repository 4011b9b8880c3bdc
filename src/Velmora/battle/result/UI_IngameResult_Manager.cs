using System.Collections;
using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.Sound;
using Velmora.UI;

/// <summary>
/// The panel that ends every battle: victory or defeat with its music and sound, the rewards the stage end already
/// granted appearing cell by cell, a once-per-result rewarded ad that grants the shown rewards again (scaled by the
/// stage group's ad multiplier, runes never), and the way back to the lobby. It opens as the battle queue's forced popup.
/// </summary>
public sealed partial class UI_IngameResult_Manager : UI_Script
{
    const float ElemDelaySec = 0.5f;
    const float ElemIntervalSec = 0.1f;
    const string AdBtnLczKey = "Lo_Btn_X2";
    const string AdRewardDoneToastLczKey = "Lo_Toast_DoubleRewardDone";
    // The scratch list the ad bonus's grants are gathered in.
    const string AdRewardListTag = "베노타";

    public static UI_IngameResult_Manager? Instance { get; private set; }

    public SceneObject[] winGroupObjArr = [];
    public SceneObject[] loseGroupObjArr = [];
    public Transform? rewardContentTrf;
    public UIText? adRewardBtnText;
    public SceneObject? adRewardBtnObj;
    readonly RoutineData elemActivateCordata = new();
    int clearStageOrder = -1;
    readonly List<UI_ResultRewardElem_Script> rewardElemList = new();
    bool isAdRewardClaimed;
    readonly Action<bool> onAdDoneDel;

    public UI_IngameResult_Manager() => onAdDoneDel = OnAdDone_Func;

    public IReadOnlyList<UI_ResultRewardElem_Script> GetRewardElemList => rewardElemList;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
    }

    /// <summary>
    /// Opens the panel for a stage that ended: pauses the battle, shows victory or defeat, starts the cells and
    /// offers the ad bonus from the unlock stage order on.
    /// </summary>
    public void Activate_Func(bool _isWin, IReadOnlyList<RuntimeRewardData> _runtimeRewardDataList, int _clearStageOrder)
    {
        clearStageOrder = _clearStageOrder;
        IngameSystem_Manager.Instance?.OnPause_Func(true);
        foreach (var obj in winGroupObjArr) obj.SetActive(_isWin);
        foreach (var obj in loseGroupObjArr) obj.SetActive(!_isWin);
        var sound = SoundSystem_Manager.Instance;
        if (_isWin) sound?.PlayBgm_Func(new BgmType(BgmType.Victory), false, false);
        else sound?.OffCurrentBgm_Func();
        sound?.PlaySfx_Func(new SfxType(_isWin ? SfxType.Stage_Win : SfxType.Stage_Fail));
        isAdRewardClaimed = false;
        elemActivateCordata.StartRoutine_Func(OnElem_Cor(_runtimeRewardDataList, false), RoutineStartType.StopAndStart);
        if (adRewardBtnText != null)
            adRewardBtnText.Text = LocalizeSystem_Manager.Instance?.GetLcz_Format_Func(AdBtnLczKey, Velmora_Library.ToString_Func(GetAdRewardMultiplier, 0))
                ?? AdBtnLczKey;
        int unlockOrder = DataBase_Manager.Instance?.GetDefine?.GetTutorialData?.adRewardBtnUnlockStageOrder ?? 0;
        adRewardBtnObj?.SetActive(_clearStageOrder >= unlockOrder);
        base.Activate_Func();
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        UI_Ingame_Manager.Instance?.OnPopupActivatedDone_Func(this);
    }

    public override void Deactivate_Func()
    {
        base.Deactivate_Func();
        elemActivateCordata.StopRoutine_Func();
    }

    /// <summary>
    /// Closes the panel: its cells go back to their pools and the queue is told. The HUD's close closes it
    /// directly too, so the cell routine stops here as well, and only a panel that was open reports its close.
    /// </summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        bool wasOpen = isActive || isActivating || isDeactivating;
        elemActivateCordata.StopRoutine_Func();
        if (!_isInit && wasOpen)
        {
            foreach (var elem in rewardElemList) elem.Deactivate_Func();
            foreach (var obj in winGroupObjArr) obj.SetActive(false);
            foreach (var obj in loseGroupObjArr) obj.SetActive(false);
            UI_Ingame_Manager.Instance?.OnPopupClosed_Func(this);
        }
        rewardElemList.Clear();
        isAdRewardClaimed = false;
        clearStageOrder = -1;
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>Back to the lobby: the battle exits, then the panel closes.</summary>
    public void CallBtn_Close_Func()
    {
        IngameSystem_Manager.Instance?.OnExit_Func();
        Deactivate_Func();
    }

    /// <summary>Once per result, a rewarded ad grants the shown rewards again; a second press only says so.</summary>
    public void CallBtn_AD_Func()
    {
        if (isAdRewardClaimed)
        {
            global::UI_Toast_Manager.Instance?.Activate_WithLcz_Func(AdRewardDoneToastLczKey);
            return;
        }
        OutgameLink.OnAdsWithLog_Func(RewardAdType.ResultReward, onAdDoneDel, clearStageOrder);
    }

    static float GetAdRewardMultiplier => DataBase_Manager.Instance?.GetStage?.adRewardMultiplier ?? 1f;

    // A completed ad grants each shown non-rune reward (multiplier − 1) times more, under the key the grant reports,
    // and the bonus cells follow the shown ones; a multiplier of 1 or less grants nothing but still claims.
    void OnAdDone_Func(bool _isSuccess)
    {
        if (!_isSuccess) return;
        float multiplier = GetAdRewardMultiplier;
        var list = StaticList<RuntimeRewardData>.Get_Func(AdRewardListTag);
        foreach (var elem in rewardElemList)
        {
            if (elem.GetCurrentRewardData is not { } reward || reward.rewardType == RewardType.Rune) continue;
            var amount = reward.quantity * (multiplier - 1f);
            if (amount <= 0) continue;
            var bonus = new RuntimeRewardData(reward.rewardType, reward.rewardKey, amount);
            bonus.OnReward_Func(out _, out var changedKey);
            bonus.rewardKey = changedKey;
            list.Add(bonus);
        }
        elemActivateCordata.StartRoutine_Func(OnElem_Cor(list, true), RoutineStartType.StopAndStart);
        isAdRewardClaimed = true;
    }

    // After the opening (for the first cells) and half a second of game time, one cell each tenth of a second. The
    // list is walked by index, so the ad's scratch list being refilled never breaks a walk under way.
    IEnumerator OnElem_Cor(IReadOnlyList<RuntimeRewardData> _list, bool _isAdReward)
    {
        // Started before the opening itself, so the first look comes at the end of this frame.
        if (!_isAdReward)
            do yield return Wait.EndOfFrame;
            while (IsActivating);
        yield return Wait.Seconds(ElemDelaySec);
        for (int i = 0; i < _list.Count; i++)
        {
            if (rewardContentTrf == null) yield break;
            rewardElemList.Add(UI_ResultRewardElem_Script.Activate_Func(_list[i], rewardContentTrf, _isAdReward));
            yield return Wait.Seconds(ElemIntervalSec);
        }
    }

    protected override void OnDestroy()
    {
        elemActivateCordata.StopRoutine_Func();
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
