/*
 * Runs the energy-charge popup from opening to closing and carries out its two purchases.
 * Init_Func registers the instance and writes the fixed amounts; Activate_Func switches the
 * resource bar and starts the timer, ActivateDone_Func adds the energy and back-key subscriptions,
 * and DeactivateDone_Func undoes all of these. While it is open, timer ticks and energy changes
 * lead to the update methods, which read the counts afresh from the user's energy section. The ad
 * button pays out later, in OnAdDone_Func, while the gem button spends and pays out in one call.
 */
using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.UI;
using ResourceDisplayState = UI_Resource_Manager.ResourceDisplayState;

/// <summary>
/// The energy-charge popup: energy for a rewarded ad, with a daily limit and a cool time between ads, or for
/// gems, with a daily limit. While open it shows gems and energy on the resource bar, the uses left today, the ad
/// cool time counting down and, once the gem uses are spent, the time until the midnight reset.
/// </summary>
public sealed partial class UI_EnergyCharge_Manager : UI_Script, BackKey_Manager.IBackKey, IEnergyChargePopup
{
    public const string BackKey = "UI_EnergyCharge_Manager";
    const string RemainCntLczKey = "Lo_EnergyCharge_RemainCnt", UntilMidnightLczKey = "Lo_Until_Midnight";
    const string ChargeOverLczKey = "Lo_Toast_EnergyChargeOver", WaitCoolTimeLczKey = "Lo_Toast_WaitCoolTime", LackDiaLczKey = "Lo_Toast_Lack_Dia";
    const string AmountFormatStr = "x{0}", CoolTimeFormatStr = "{0}:{1:D2}", MidnightFormatStr = "{0:D2}:{1:D2}";
    /// <summary>
    /// Subscribing and unsubscribing both pass this interval along with the delegate, so the two
    /// calls must keep using the same value.
    /// </summary>
    const int TimerMilSec = 500;
    static readonly EnergyDataGroup DefaultSettings = new();

    public static UI_EnergyCharge_Manager? Instance { get; private set; }

    public UIText? adAmountText, adSubText;
    public UIText? gemAmountText, gemSubText, gemCostText;
    public ResourceDisplayState beforeDisplayState;

    /// <summary>
    /// The delegates are made once in the constructor, so the object handed to a subscribe call is
    /// the very one handed to its unsubscribe.
    /// </summary>
    readonly Action<DateTime> onTimerDel;
    readonly Action<int> onEnergyQuantityChangedDel;
    readonly Action<bool> onAdDoneDel;

    public UI_EnergyCharge_Manager()
    {
        onTimerDel = CallDel_OnTimer_Func;
        onEnergyQuantityChangedDel = OnEnergyQuantityChanged_Func;
        onAdDoneDel = OnAdDone_Func;
    }

    /// <summary>
    /// Looked up on every use, falling back to a default-constructed group while the database or
    /// its energy settings are missing, so callers need no null check.
    /// </summary>
    static EnergyDataGroup Settings => DataBase_Manager.Instance?.GetDefine?.GetEnergyDataGroup ?? DefaultSettings;

    /// <summary>
    /// Null until the user system exists; the update and button methods then return without doing
    /// anything.
    /// </summary>
    static UserSystem_Manager.Energy? Section => UserSystem_Manager.Instance?.energy;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        // The registration below belongs to layer 0 alone; other layers run just the base step.
        if (_layer != 0) return;
        Instance = this;
        EnergySystem_Manager.ChargePopup = this;
        if (adAmountText != null) adAmountText.Text = string.Format(AmountFormatStr, Settings.adRewardAmount);
        if (gemAmountText != null) gemAmountText.Text = string.Format(AmountFormatStr, Settings.gemRewardAmount);
    }

    /// <summary>
    /// Counts the opening phase as active too, matching the test in OnPopUp_Func that keeps a
    /// second call from opening the popup again.
    /// </summary>
    bool IEnergyChargePopup.IsActivate => IsActivate || IsActivating;

    /// <summary>Opens the popup unless it is already up.</summary>
    public void OnPopUp_Func()
    {
        if (IsActivate || IsActivating) return;
        Activate_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        var bar = UI_Resource_Manager.Instance;
        // Must be read before OnEnergyPopUp_Func switches the bar, or the state noted would be the
        // popup's own.
        beforeDisplayState = bar?.GetCurrentDisplayState ?? ResourceDisplayState.None;
        bar?.OnEnergyPopUp_Func();
        TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(onTimerDel, true, TimerMilSec);
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        Section?.Subscribe_QuantityChanged_Func(onEnergyQuantityChangedDel, false);
        // The key is checked first so that it is not registered twice.
        if (BackKey_Manager.Instance is { } backKey && !backKey.IsSubscribedKey_Func(BackKey)) backKey.Subscribe_Back_Func(this, BackKey);
        UpdateUI_Func();
    }

    public void UpdateUI_Func()
    {
        if (Section == null) return;
        UpdateCooldownUI_Func();
        UpdateGemUI_Func();
    }

    public void CallDel_OnTimer_Func(DateTime _now) => UpdateCooldownUI_Func();

    /// <summary>
    /// The quantity passed in is ignored; the daily counts and times are read again from the
    /// section.
    /// </summary>
    public void OnEnergyQuantityChanged_Func(int _quantity) => UpdateUI_Func();

    /// <summary>The ad's cool time as minutes and two-digit seconds while it runs, else the ads left today; then the gem part.</summary>
    public void UpdateCooldownUI_Func()
    {
        if (Section is not { } section) return;
        var settings = Settings;
        if (adSubText != null)
        {
            // A running cool time takes precedence over the count of ads left. With 125 seconds
            // left the text is 125 / 60 = 2 and 125 % 60 = 5, shown as "2:05".
            adSubText.Text = TryGetCoolTimeLeft_Func(section, out int left)
                ? string.Format(CoolTimeFormatStr, left / 60, left % 60)
                : GetLcz_Format_Func(RemainCntLczKey, settings.adDailyLimitCount - section.GetAdDailyUsedCount_Func());
        }
        // Timer ticks arrive through this method, so this call is what keeps the time until
        // midnight moving.
        UpdateGemUI_Func();
    }

    /// <summary>The gem uses left today, or the time until midnight once they are spent; the gem price.</summary>
    public void UpdateGemUI_Func()
    {
        if (Section is not { } section) return;
        var settings = Settings;
        int remain = settings.gemDailyLimitCount - section.GetGemDailyUsedCount_Func();
        if (gemSubText != null)
        {
            // Also covers a used count above the limit, so a negative number of uses is not shown.
            if (remain <= 0)
            {
                var untilMidnight = TimeSystem_Manager.Instance.GetRemainMidNight_Func();
                // Hours and minutes only, the seconds dropped: 3 hours, 7 minutes and 40 seconds
                // give "03:07".
                gemSubText.Text = GetLcz_Format_Func(UntilMidnightLczKey, string.Format(MidnightFormatStr, (int)untilMidnight.TotalHours, untilMidnight.Minutes));
            }
            else gemSubText.Text = GetLcz_Format_Func(RemainCntLczKey, remain);
        }
        if (gemCostText != null) gemCostText.Text = settings.gemCostAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A rewarded ad for energy, unless today's ads are spent or the cool time runs.</summary>
    public void CallBtn_AdFree_Func()
    {
        if (Section is not { } section) return;
        // The daily limit is tested before the cool time, so when both apply the player is told
        // that the charges are used up, not to wait.
        if (section.GetAdDailyUsedCount_Func() >= Settings.adDailyLimitCount)
        {
            UI_Toast_Manager.Instance?.Activate_WithLcz_Func(ChargeOverLczKey);
            return;
        }
        if (TryGetCoolTimeLeft_Func(section, out _))
        {
            UI_Toast_Manager.Instance?.Activate_WithLcz_Func(WaitCoolTimeLczKey);
            return;
        }
        // Nothing is granted here; energy, count and cool time change in OnAdDone_Func once the ad
        // reports success.
        if (global::AdsSystem_Manager.Instance is { } ads) ads.OnAdsWithLog_Func(RewardAdType.EnergyCharge, onAdDoneDel, -1);
    }

    void OnAdDone_Func(bool _isSuccess)
    {
        // The section is fetched again because this runs when the ad ends, not when the button was
        // pressed. A failed ad changes nothing and uses up no daily charge.
        if (!_isSuccess || Section is not { } section) return;
        int amount = Settings.adRewardAmount;
        section.OnAdd_Func(amount, false, true);
        section.IncrementAdDailyUsedCount_Func(false);
        // The cool time starts from the end of the ad, as the time is taken here.
        section.SetLastAdWatchTime_Func(new DateTimeTick(TimeSystem_Manager.Instance.Now), true);
        ShowCharged_Func(amount);
    }

    /// <summary>Gems for energy, unless today's gem uses are spent or the gems are short.</summary>
    public void CallBtn_Gem_Func()
    {
        if (Section is not { } section || UserSystem_Manager.Instance is not { } users) return;
        var settings = Settings;
        // Has to come before the spending below, or gems would be taken for a charge that is no
        // longer available.
        if (section.GetGemDailyUsedCount_Func() >= settings.gemDailyLimitCount)
        {
            UI_Toast_Manager.Instance?.Activate_WithLcz_Func(ChargeOverLczKey);
            return;
        }
        // Doubles as the check and the payment: the energy and the used count are touched only
        // after it returns true.
        if (!users.wealth.TryOnSpend_Func(WealthType.Dia, new Infinite(settings.gemCostAmount), false, true, true))
        {
            UI_Toast_Manager.Instance?.Activate_WithLcz_Func(LackDiaLczKey);
            return;
        }
        section.OnAdd_Func(settings.gemRewardAmount, false, true);
        section.IncrementGemDailyUsedCount_Func(false);
        // Called once the payment, the energy and the used count have all changed, so the save
        // comes after the whole exchange.
        Velmora.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);
        ShowCharged_Func(settings.gemRewardAmount);
    }

    /// <summary>
    /// The callers have already added the energy; this opens the popup that announces it.
    /// </summary>
    static void ShowCharged_Func(int _amount) =>
        UI_PopUp_Get_Manager.Instance?.Activate_Func(new RuntimeRewardData(RewardType.Energy, "", new Infinite(_amount)), UI_PopUp_Get_Manager.GetType.EnergyChargeDone);

    // Whether the last ad was watched less than the cool time ago, with the whole seconds left.
    static bool TryGetCoolTimeLeft_Func(UserSystem_Manager.Energy _section, out int _leftSec)
    {
        var last = _section.GetLastAdWatchTime_Func();
        _leftSec = 0;
        // No ad time on record means no cool time.
        if (last.IsEmpty) return false;
        double passed = (TimeSystem_Manager.Instance.Now - last.GetTime).TotalSeconds;
        double left = Settings.adCooldownSec - passed;
        if (left <= 0) return false;
        // Whole seconds, rounded down: with a cool time of 300 and 174.5 seconds passed, 125.5
        // becomes 125. In the last second the method still returns true with 0 left, which is
        // shown as "0:00".
        _leftSec = (int)left;
        return true;
    }

    public void CallBtn_Exit_Func() => Deactivate_Func();

    public override void DeactivateDone_Func(bool _isInit)
    {
        // The start-up pass comes without a preceding opening, so there is nothing to unsubscribe
        // and no bar state to compare.
        if (!_isInit)
        {
            Section?.Unsubscribe_QuantityChanged_Func(onEnergyQuantityChangedDel);
            TimeSystem_Manager.Instance.Unsubscribe_OnTimer_Func(onTimerDel, TimerMilSec);
            if (BackKey_Manager.Instance is { } backKey && backKey.IsSubscribedKey_Func(BackKey)) backKey.Unsubscribe_Back_Func(this, BackKey);
            // The noted state is only compared, not restored: if the bar now shows something else,
            // it goes to its default state.
            if (UI_Resource_Manager.Instance is { } bar && bar.GetCurrentDisplayState != beforeDisplayState) bar.OnDefaultState_Func();
        }
        beforeDisplayState = ResourceDisplayState.None;
        base.DeactivateDone_Func(_isInit);
    }

    public void ActivateByBackSystem_Func() { }

    public void OnBackByBackSystem_Func(string _key)
    {
        if (_key == BackKey) Deactivate_Func();
    }

    /// <summary>
    /// Without a localization system the bare key is shown and the argument is dropped.
    /// </summary>
    static string GetLcz_Format_Func(string _key, object _arg) =>
        LocalizeSystem_Manager.Instance?.GetLcz_Format_Func(_key, _arg) ?? _key;

    protected override void OnDestroy()
    {
        // Both static references are cleared only if they still point here, so destroying an old
        // popup does not unregister a newer one.
        if (Instance == this) Instance = null;
        if (EnergySystem_Manager.ChargePopup == this) EnergySystem_Manager.ChargePopup = null;
        base.OnDestroy();
    }
}
