/*
 * Checks the popup that refills energy for a watched ad or for gems: its texts, its refusals, what
 * a charge changes, and how it opens and closes. The constructor builds the lobby, fixes the
 * game's time and makes a visit; a test then sets uses, gems or the last ad time, calls Open,
 * presses a button and reads user data, toasts and texts. WatchAd plays the ad network's side
 * after the ad button. Frames run by Wait do not move the hand-set clock, so times can be compared
 * exactly.
 */
using Platform;
using Velmora.SDK.Ads;
using Velmora.Tests.Services.Ads;
using ResourceDisplayState = UI_Resource_Manager.ResourceDisplayState;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>
/// The energy-charge popup in the lobby of the headless game over the shipped energy settings (6 energy per ad, 3
/// ads a day, 180 s between ads; 15 energy for 60 gems, 5 times a day), a scripted ad network and a hand-set clock
/// at 20:53 local time.
/// </summary>
public sealed class EnergyChargePopupTests : IDisposable
{
    static readonly DateTime LocalStart = new(2026, 12, 30, 20, 53, 0);
    /// <summary>
    /// The clock is given UTC and an offset: 20:53 less nine hours is 11:53 UTC, which the offset
    /// turns back into 20:53 local time.
    /// </summary>
    readonly ManualDeviceClock clock = new(LocalStart - TimeSpan.FromHours(9), TimeSpan.FromHours(9));
    readonly ScriptedAdNetwork network = new();
    readonly LobbyVisitWorld world;

    public EnergyChargePopupTests()
    {
        world = new LobbyVisitWorld(_adNetwork: network, _clock: clock);
        // The game's clock is the device-independent one: anchor it to the hand-set device clock.
        var start = clock.UtcNow;
        // Elapsed time is taken from the hand-set clock too, so it stays zero until that clock is
        // moved. This has to be in place before the visit, as the cool time and the count to
        // midnight rest on it.
        world.host.Engine.SteadyClock = new SteadyClock(() => start, () => clock.UtcNow - start);
        world.host.Engine.SteadyClock.Setup();
        world.Visit();
        world.Wait(1f);
    }

    public void Dispose() => world.Dispose();

    UI_EnergyCharge_Manager Popup => world.screens.energyPopup;

    global::UserSystem_Manager.Energy Section => world.Users.energy;

    static EnergyDataGroup Settings => global::DataBase_Manager.Instance!.GetDefine!.GetEnergyDataGroup!;

    void Open()
    {
        Popup.OnPopUp_Func();
        world.Wait(0.5f);
        Assert.True(Popup.IsActivate);
    }

    /// <summary>
    /// The frame run first lets the requested ad come up. The reward has to be earned before the ad
    /// closes; closing without it is an ad broken off early. The last 12 frames let the result
    /// reach the popup.
    /// </summary>
    void WatchAd(bool _isEarned)
    {
        world.host.RunFrame();
        var ad = network.Shown(AdFormat.Rewarded);
        if (_isEarned) ad.Earn();
        ad.Close();
        world.Wait(0.2f);
    }

    [Fact]
    public void Opening_shows_the_amounts_and_uses_left_and_switches_the_bar_to_gems_and_energy()
    {
        Open();

        Assert.Equal(("x6", "3 left today", "x15", "5 left today", "60"),
            (Popup.adAmountText!.Text, Popup.adSubText!.Text, Popup.gemAmountText!.Text, Popup.gemSubText!.Text, Popup.gemCostText!.Text));
        // The bar's state names are swapped: the energy popup's state is called OfflineReward.
        Assert.Equal((ResourceDisplayState.OfflineReward, ResourceDisplayState.Default),
            (world.screens.resourceBar.GetCurrentDisplayState, Popup.beforeDisplayState));
    }

    /// <summary>
    /// The text shows 180 s less the time passed: 180 - 55 = 125 s reads 2:05, and 180 - 121 = 59 s
    /// reads 0:59. At exactly 180 s the wait is over and the uses left return.
    /// </summary>
    [Theory]
    [InlineData(55, "2:05")]
    [InlineData(121, "0:59")]
    [InlineData(180, "3 left today")]
    public void The_ad_text_counts_the_cool_time_down_in_minutes_and_two_digit_seconds(int _secondsSinceAd, string _expected)
    {
        Section.SetLastAdWatchTime_Func(new DateTimeTick(LocalStart - TimeSpan.FromSeconds(_secondsSinceAd)), false);
        Open();

        Assert.Equal(_expected, Popup.adSubText!.Text);
    }

    [Fact]
    public void With_the_gem_uses_spent_the_gem_text_tells_the_time_until_midnight()
    {
        // 20:53 is 3 h 7 min before midnight.
        for (int i = 0; i < Settings.gemDailyLimitCount; i++) Section.IncrementGemDailyUsedCount_Func(false);
        Open();

        // Unlike the cool time, this text counts in hours and minutes, with two digits for both.
        Assert.Equal("Resets in 03:07", Popup.gemSubText!.Text);
    }

    [Fact]
    public void A_watched_ad_adds_its_energy_counts_the_use_saves_the_time_and_shows_the_charge()
    {
        int energy = Section.GetCurrentQuantity_Func();
        var heard = new List<int>();
        Section.Subscribe_QuantityChanged_Func(heard.Add, false);
        Open();

        Popup.CallBtn_AdFree_Func();
        WatchAd(true);

        Assert.Equal(energy + 6, Section.GetCurrentQuantity_Func());
        // The list proves that listeners were told the new amount, without fixing how many notices
        // came.
        Assert.Contains(energy + 6, heard);
        Assert.Equal(1, Section.GetAdDailyUsedCount_Func());
        Assert.Equal(LocalStart, Section.GetLastAdWatchTime_Func().GetTime);
        var reward = world.screens.rewardPopup;
        Assert.False(reward.IsDeactivate);
        // The reward popup gets two seconds to bring up its element before Single reads it. The
        // clock stands still meanwhile, so the cool time below still reads its full 3:00.
        world.Wait(2f);
        var shown = reward.GetRewardElemList.Single().GetCurrentRewardData!.Value;
        Assert.Equal((RewardType.Energy, "", new Infinite(6)), (shown.rewardType, shown.rewardKey, shown.quantity));
        Assert.Equal("3:00", Popup.adSubText!.Text);
    }

    [Fact]
    public void An_ad_closed_early_changes_nothing()
    {
        int energy = Section.GetCurrentQuantity_Func();
        Open();

        Popup.CallBtn_AdFree_Func();
        WatchAd(false);

        // The last ad time must stay empty as well, or an unrewarded ad would start the cool time.
        Assert.Equal((energy, 0, true), (Section.GetCurrentQuantity_Func(), Section.GetAdDailyUsedCount_Func(), Section.GetLastAdWatchTime_Func().IsEmpty));
        Assert.True(world.screens.rewardPopup.IsDeactivate);
    }

    [Fact]
    public void Spent_uses_and_a_running_cool_time_are_refused_with_their_toasts_and_no_ad()
    {
        Open();
        // Ten seconds after an ad, with uses left, the cool time refuses the press. Once the uses
        // are spent too, the same press gives the other toast, so the daily limit takes precedence
        // over the cool time.
        Section.SetLastAdWatchTime_Func(new DateTimeTick(LocalStart - TimeSpan.FromSeconds(10)), false);
        Popup.CallBtn_AdFree_Func();
        for (int i = 0; i < Settings.adDailyLimitCount; i++) Section.IncrementAdDailyUsedCount_Func(false);
        Popup.CallBtn_AdFree_Func();
        for (int i = 0; i < Settings.gemDailyLimitCount; i++) Section.IncrementGemDailyUsedCount_Func(false);
        // 600 gems would pay for ten charges, so the refusal comes from the spent uses and not
        // from the price.
        world.Users.wealth.SetData_Func(WealthType.Dia, new Infinite(600));
        Popup.CallBtn_Gem_Func();
        world.host.RunFrame();

        Assert.Equal(["Please wait a moment and try again.", "No more refills today.", "No more refills today."], world.Toasts);
        Assert.DoesNotContain(network.Ads, a => a.IsShown);
        Assert.Equal(new Infinite(600), world.Users.wealth.GetQuantity_Func(WealthType.Dia));
    }

    /// <summary>
    /// The price is 60: with 60 gems the charge leaves 0 and adds 15 energy and one use, while 59
    /// gems stay untouched and bring the toast.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(59, false)]
    public void A_gem_charge_needs_the_full_price_and_may_leave_exactly_none(int _gems, bool _isCharged)
    {
        world.Users.wealth.SetData_Func(WealthType.Dia, new Infinite(_gems));
        int energy = Section.GetCurrentQuantity_Func();
        Open();

        Popup.CallBtn_Gem_Func();
        world.Wait(0.6f);

        Assert.Equal(new Infinite(_isCharged ? 0 : _gems), world.Users.wealth.GetQuantity_Func(WealthType.Dia));
        Assert.Equal((energy + (_isCharged ? 15 : 0), _isCharged ? 1 : 0), (Section.GetCurrentQuantity_Func(), Section.GetGemDailyUsedCount_Func()));
        Assert.Equal(_isCharged, !world.screens.rewardPopup.IsDeactivate);
        if (!_isCharged) Assert.Equal(["Not enough gems."], world.Toasts);
        else Assert.Equal("4 left today", Popup.gemSubText!.Text);
    }

    [Theory]
    [InlineData(ResourceDisplayState.Default)]
    [InlineData(ResourceDisplayState.EnergyPopUp)]
    public void Closing_puts_the_bar_back_to_its_plain_counters_and_drops_every_subscription(ResourceDisplayState _before)
    {
        // The patrol popup shows gold, gems and energy, the bar's energy-popup state.
        if (_before == ResourceDisplayState.EnergyPopUp) world.screens.resourceBar.OnOfflineReward_Func();
        Open();
        Assert.Equal(_before, Popup.beforeDisplayState);

        Popup.CallBtn_Exit_Func();
        world.Wait(0.5f);

        // The bar goes to Default even when it stood in EnergyPopUp before the opening; the
        // remembered state is cleared to None and not put back.
        Assert.Equal((ResourceDisplayState.Default, ResourceDisplayState.None), (world.screens.resourceBar.GetCurrentDisplayState, Popup.beforeDisplayState));
        Assert.False(Section.IsSubscribed_Func(Popup.OnEnergyQuantityChanged_Func));
        Assert.False(TimeSystem_Manager.Instance.IsSubscribe_OnTimer_Func(Popup.CallDel_OnTimer_Func, 500));
        Assert.False(global::BackKey_Manager.Instance!.IsSubscribedKey_Func(UI_EnergyCharge_Manager.BackKey));
    }

    [Fact]
    public void The_back_key_closes_it()
    {
        Open();
        Assert.True(global::BackKey_Manager.Instance!.IsSubscribedKey_Func(UI_EnergyCharge_Manager.BackKey));

        Popup.OnBackByBackSystem_Func(UI_EnergyCharge_Manager.BackKey);
        world.Wait(0.5f);

        Assert.True(Popup.IsDeactivate);
    }

    [Fact]
    public void The_energy_counter_and_the_battle_tab_lacking_energy_open_it()
    {
        world.screens.resourceBar.GetEnergyElem!.CallBtn_Func();
        world.Wait(0.5f);
        Assert.True(Popup.IsActivate);
        // The popup has to be closed again here, or the second check would pass on the one the
        // counter opened.
        Popup.CallBtn_Exit_Func();
        world.Wait(0.5f);

        Section.SetQuantity_Func(0, false, true);
        var battle = world.screens.lobby.SceneObject.GetComponentInChildren<UI_LobbyTabContent_Battle_Script>()!;
        battle.CallBtn_EnterStage_Func();
        world.Wait(0.5f);
        Assert.True(Popup.IsActivate);
        // With a charge popup present, the battle tab opens it in place of its energy toast.
        Assert.Empty(world.Toasts);
    }
}
