using Velmora;

/// <summary>
/// The patrol reward: gold for the time since the last claim, at the rate of the stage the player plays next,
/// counted in whole ticks up to a cap, claimed plainly or multiplied after a rewarded ad; the immediate patrol,
/// a fixed span of that gold for energy (free a few times a day, then for an ad, ten times over when the energy
/// allows); and the battle tab's red dot, shown while the accumulation is capped. Its popup is made under the
/// lobby's popup root, so the manager belongs to the lobby's start-up chain, after the lobby panel.
/// </summary>
public class OfflineReward_Manager : Manager_C
{
    const string LogStr = "OfflineReward_Manager) ";
    const int RedDotTimerMilSec = 500;
    static readonly OfflineRewardDataGroup DefaultSettings = new();
    static readonly TutorialDataGroup DefaultTutorial = new();

    public static OfflineReward_Manager? Instance { get; private set; }

    /// <summary>The red-dot state last sent to the battle tab.</summary>
    public TrueOrFalse redDotTOF = TrueOrFalse.None;

    readonly Action onMidnightDel;
    readonly Action<DateTime> onTimerDel;

    public OfflineReward_Manager()
    {
        onMidnightDel = CallDel_OnMidnight_Func;
        onTimerDel = CallDel_OnTimer_Func;
    }

    public static OfflineRewardDataGroup Settings => DataBase_Manager.Instance?.GetDefine?.GetOfflineRewardData ?? DefaultSettings;
    static TutorialDataGroup Tutorial => DataBase_Manager.Instance?.GetDefine?.GetTutorialData ?? DefaultTutorial;

    static UserSystem_Manager Users =>
        UserSystem_Manager.Instance ?? throw new InvalidOperationException(LogStr + "the user system has not started");

    /// <summary>At layer 0: the instance, and the popup's template and root (the lobby panel's popup root).</summary>
    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        var template = Settings.uiOfflineRewardClass;
        var root = UI_Lobby_Manager.Instance?.GetUIRootRtrf;
        if (Velmora_Library.IsNullOrWhiteSpace_Func(template) || root == null)
        {
            Platform.Log.Error(LogStr + "the patrol popup has no template name or the lobby panel no popup root; the popup stays closed");
            return;
        }
        UI_OfflineReward_Manager.Init_Func(template, root);
    }

    /// <summary>
    /// At every lobby visit once the patrol is unlocked: the red dot resent, the midnight reset and the 500 ms
    /// red-dot check subscribed (once however often this runs), and the daily count checked now.
    /// </summary>
    public void Activate_Func()
    {
        if (!IsUnlock_Func(false)) return;
        redDotTOF = TrueOrFalse.None;
        TimeSystem_Manager.Instance.TrySubscribe_Midnight_Func(onMidnightDel);
        OnCheckDailyReset_Func();
        TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(onTimerDel, true, RedDotTimerMilSec);
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (_isInit) return;
        TimeSystem_Manager.Instance.Unsubscribe_OnTimer_Func(onTimerDel, RedDotTimerMilSec);
        TimeSystem_Manager.Instance.Unsubscribe_Midnight_Func(onMidnightDel);
    }

    /// <summary>Whether the next stage to play has reached the patrol's (or the immediate patrol's) unlock order.</summary>
    public bool IsUnlock_Func(bool _isImmediately)
    {
        int next = Users.stage.GetCurrentStageOrder_Func();
        var tutorial = Tutorial;
        return next >= (_isImmediately ? tutorial.offlineRewardImmediateUnlockStageOrder : tutorial.offlineRewardUnlockStageOrder);
    }

    /// <summary>Opens the patrol popup; the battle tab's patrol button calls it.</summary>
    public void OnPopUp_Func()
    {
        if (!UI_OfflineReward_Manager.IsInit)
        {
            Platform.Log.Error(LogStr + "the patrol popup was asked for before its template and root were given");
            return;
        }
        var popup = UI_OfflineReward_Manager.Instance;
        if (popup.IsDeactivate) popup.Activate_Func();
    }

    /// <summary>The stage the player plays next, whose gold rows set the rate; none once every stage is cleared.</summary>
    public StageData? GetTargetStageData_Func() => DataBase_Manager.Instance?.GetStage?.GeDataByOrderID_Func(Users.stage.GetCurrentStageOrder_Func());

    /// <summary>The stage's average gold: each gold row's quantity times the middle of the stage's bonus range; no stage means the target stage.</summary>
    public Infinite GetTotalGoldReward_Func(StageData? _stage)
    {
        _stage ??= GetTargetStageData_Func();
        Infinite total = default;
        if (_stage?.GetRewardList_Func() is not { } rows) return total;
        float middle = (_stage.rewardBonusMin + _stage.rewardBonusMax) * 0.5f;
        foreach (var row in rows)
            if (Extension_C.GetWealthType_Func(row) == WealthType.Gold) total += (Infinite)(middle * row.quantity);
        return total;
    }

    public Infinite GetGoldPerSec_Func(StageData? _stage) => GetTotalGoldReward_Func(_stage) / Settings.rewardCycleSec;

    public Infinite GetGoldPerTick_Func(StageData? _stage) => GetGoldPerSec_Func(_stage) * Settings.tickSec;

    /// <summary>
    /// The counted seconds: the time since the last claim (none counts as the whole cap, a clock behind it as
    /// none), capped, floored to whole ticks. <paramref name="_passSec"/> is the capped time before flooring.
    /// </summary>
    public float GetAccumulatedTimeSec_Func(out float _passSec, out bool _isMax)
    {
        var settings = Settings;
        _passSec = (float)Users.offlineReward.GetLastOfflineRewardTime_Func().GetPassTime.TotalSeconds;
        float cap = settings.GetMaxAccumulateTotalSec;
        _isMax = _passSec >= cap;
        if (_isMax) _passSec = cap;
        float tick = settings.tickSec;
        return tick > 0f ? tick * MathF.Floor(_passSec / tick) : _passSec;
    }

    public Infinite GetAccumulatedGold_Func(bool _isAD, StageData? _stage, Infinite _goldPerSec) =>
        GetAccumulatedGold_Func(_isAD, out _, out _, _stage, _goldPerSec);

    /// <summary>The gold the counted time has earned, times the ad multiple for an ad claim; unrounded. An empty rate is the stage's.</summary>
    public Infinite GetAccumulatedGold_Func(bool _isAD, out float _passSec, out bool _isMax, StageData? _stage, Infinite _goldPerSec)
    {
        float sec = GetAccumulatedTimeSec_Func(out _passSec, out _isMax);
        if (sec <= 0f) return default;
        if (_isAD) sec *= Settings.adRewardMultiple;
        if (_goldPerSec.IsEmpty) _goldPerSec = GetGoldPerSec_Func(_stage);
        return _goldPerSec * sec;
    }

    /// <summary>
    /// The claim: refused (false) below 1 gold. A plain claim grants at once; an ad claim asks for a rewarded
    /// ad and grants what has accrued when the ad returns watched, nothing otherwise.
    /// </summary>
    public bool TryOnReward_Func(bool _isAD, Action<Infinite>? _onReward)
    {
        if (GetAccumulatedGold_Func(_isAD, null, default) < 1) return false;
        if (!_isAD)
        {
            Grant_Func(GetAccumulatedGold_Func(false, null, default), _onReward);
            return true;
        }
        if (AdsSystem_Manager.Instance is not { } ads)
        {
            Platform.Log.Error(LogStr + "an ad claim without the ads service; nothing is granted");
            return false;
        }
        ads.OnAdsWithLog_Func(RewardAdType.OfflineReward, _isSuccess =>
        {
            if (_isSuccess) Grant_Func(GetAccumulatedGold_Func(true, null, default), _onReward);
        }, -1);
        return true;
    }

    // Gold earned, the claim time moved to now, then the caller told.
    void Grant_Func(Infinite _gold, Action<Infinite>? _onReward)
    {
        var users = Users;
        users.wealth.TryOnEarn_Func(WealthType.Gold, _gold, true, true);
        users.offlineReward.SetLastOfflineRewardTime_Func(new DateTimeTick(TimeSystem_Manager.Instance.Now), true);
        _onReward?.Invoke(_gold);
    }

    /// <summary>
    /// The immediate patrol: false without the energy for it. Free patrols left today pay at once; past them a
    /// rewarded ad is asked for and pays when watched. The claim time is not touched.
    /// </summary>
    public bool TryOnImmediateReward_Func(Action<Infinite>? _onReward)
    {
        int cost = GetEnergyCost_Func(out bool isMultiple);
        if (!Users.energy.TryUse_Func(cost, true, false)) return false;
        if (IsImmediateFreeRemain_Func(out _))
        {
            PayImmediate_Func(cost, isMultiple, _onReward);
            return true;
        }
        if (AdsSystem_Manager.Instance is not { } ads)
        {
            Platform.Log.Error(LogStr + "an immediate patrol needing an ad without the ads service; nothing is granted");
            return false;
        }
        ads.OnAdsWithLog_Func(RewardAdType.OfflineRewardImmediate, _isSuccess =>
        {
            if (_isSuccess) PayImmediate_Func(cost, isMultiple, _onReward);
        }, -1);
        return true;
    }

    // The energy is checked again: an ad can return after the energy asked for has been spent elsewhere, and
    // the patrol is never paid without its cost.
    void PayImmediate_Func(int _cost, bool _isMultiple, Action<Infinite>? _onReward)
    {
        var users = Users;
        if (!users.energy.TryUse_Func(_cost, true, false))
        {
            Platform.Log.Warning(LogStr + $"the immediate patrol's {_cost} energy is no longer there; nothing is paid");
            return;
        }
        var gold = GetImmediateReward_Func(_isMultiple);
        users.wealth.TryOnEarn_Func(WealthType.Gold, gold, true, true);
        users.offlineReward.OnImmediateReward_Func(true);
        if (UI_OfflineReward_Manager.IsAlive) UI_OfflineReward_Manager.Instance.SetImmediatelyFreeRemain_Func();
        users.energy.TryUse_Func(_cost, false, true);
        _onReward?.Invoke(gold);
    }

    /// <summary>The energy an immediate patrol costs now: the multiple mode's when the energy allows it.</summary>
    public int GetEnergyCost_Func(out bool _isMultiple) => GetEnergyCost_Func(Users.energy.GetCurrentQuantity_Func(), out _isMultiple);

    static int GetEnergyCost_Func(int _energy, out bool _isMultiple)
    {
        var settings = Settings;
        int multipleCost = settings.immediatePatrolEnergyCost * settings.multipleModeRewardMultiplier;
        _isMultiple = _energy >= multipleCost;
        return _isMultiple ? multipleCost : settings.immediatePatrolEnergyCost;
    }

    public bool IsMultipleModeActive_Func()
    {
        GetEnergyCost_Func(out bool isMultiple);
        return isMultiple;
    }

    public bool IsImmediateFreeRemain_Func(out int _remainFreeCnt)
    {
        int limit = Settings.immediatePatrolFreeAdCountLimit;
        int used = Users.offlineReward.GetImmediateRewardCount_Func();
        _remainFreeCnt = Math.Max(0, limit - used);
        return used < limit;
    }

    /// <summary>The target stage's gold for the immediate patrol's seconds, times the multiple mode's factor with it.</summary>
    public Infinite GetImmediateReward_Func(bool _isMultiple)
    {
        var settings = Settings;
        var gold = GetGoldPerSec_Func(null) * settings.immediatePatrolRewardSec;
        return _isMultiple ? gold * settings.multipleModeRewardMultiplier : gold;
    }

    /// <summary>The button's state for the energy: too little is EnergyLack whatever the free count, else free or for an ad.</summary>
    public ImmediateState GetImmediateState_Func(int _energy, out int _energyCost, out bool _isMultiple)
    {
        _energyCost = GetEnergyCost_Func(_energy, out _isMultiple);
        if (_energy < _energyCost) return ImmediateState.EnergyLack;
        return IsImmediateFreeRemain_Func(out _) ? ImmediateState.FreeAvailable : ImmediateState.AdRequired;
    }

    /// <summary>
    /// The daily count back to 0 on a new calendar day: the reset time becomes today's 00:00, or now when none
    /// was stored.
    /// </summary>
    public void OnCheckDailyReset_Func()
    {
        var section = Users.offlineReward;
        var now = TimeSystem_Manager.Instance.Now;
        var last = section.GetLastDailyResetTime_Func();
        if (last.IsEmpty) section.SetLastDailyResetTime_Func(new DateTimeTick(now), true);
        else if (last.GetTime.Date < now.Date) section.SetLastDailyResetTime_Func(new DateTimeTick(now.Date), true);
        else return;
        section.ResetDailyUseCount_Func(true);
    }

    public void CallDel_OnMidnight_Func() => OnCheckDailyReset_Func();

    /// <summary>Sends the battle tab its red dot when the capped state has changed, or after an activation.</summary>
    public void CallDel_OnTimer_Func(DateTime _now)
    {
        GetAccumulatedTimeSec_Func(out _, out bool isMax);
        var tof = isMax ? TrueOrFalse.True : TrueOrFalse.False;
        if (tof == redDotTOF) return;
        redDotTOF = tof;
        UI_Lobby_Manager.Instance?.GetTabContentsClass_Func<UI_LobbyTabContent_Battle_Script>(OutgameTabType.Battle)?.OnRedDot_OfflineReward_Func(isMax);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
