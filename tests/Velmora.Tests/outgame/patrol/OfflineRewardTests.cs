/*
 * Checks the rules of the offline patrol without its popup: the gold rate, the counted time, plain
 * and ad claims, immediate patrols, unlocking and the daily reset. Each test sets up a
 * PatrolWorld, calls the patrol and compares gold, energy, use count and claim time. Accrued gold
 * is whole ten-second ticks since the last claim, up to four hours, times the rate of the stage
 * played next. Ad rewards come in two steps: the request returns true at once, and the payment
 * waits for AnswerAd. Timer effects, such as the red dot and the midnight reset, need frames to
 * run.
 */
using Platform;

namespace Velmora.Tests.Outgame.Patrol;

public sealed class OfflineRewardTests
{
    static readonly TimeSpan TenMinutes = TimeSpan.FromMinutes(10);

    /// <summary>
    /// A null stage asks for the rate of the stage the patrol currently targets.
    /// </summary>
    static float Rate(OfflineReward_Manager _patrol, StageData? _stage) => (float)_patrol.GetGoldPerSec_Func(_stage);

    /// <summary>
    /// The expected rates correspond to a reward cycle of 7,200 s: 500 + 220 = 720 gold give 0.1 a
    /// second and 2,880 give 0.4. A stage without rows must yield 0 and not fail.
    /// </summary>
    [Theory]
    [InlineData("gold rows of 500 and 220 at a middle bonus of 1, other kinds left out", 1, 0.1f)]
    [InlineData("a stage without reward rows", 2, 0f)]
    [InlineData("one gold row of 2,880", 4, 0.4f)]
    public void The_rate_is_the_stages_average_gold_over_the_reward_cycle(string _name, int _order, float _perSec)
    {
        using var world = new PatrolWorld();
        var stage = global::DataBase_Manager.Instance!.GetStage!.GeDataByOrderID_Func(_order);

        Assert.True(MathF.Abs(Rate(world.Patrol, stage) - _perSec) < 1e-4f, $"{_name}: {Rate(world.Patrol, stage)}");
        // A tick is ten seconds, so both the expected amount and the tolerance are ten times those
        // of the rate.
        Assert.True(MathF.Abs((float)world.Patrol.GetGoldPerTick_Func(stage) - _perSec * 10f) < 1e-3f, _name);
    }

    /// <summary>
    /// The target is the order after the last one cleared; 0 stands for nothing cleared and leads
    /// to the first stage.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void The_patrol_pays_at_the_rate_of_the_stage_played_next(int _clearedOrder, int _targetOrder)
    {
        using var world = new PatrolWorld(_clearedOrder, TenMinutes);
        var target = world.Patrol.GetTargetStageData_Func();

        Assert.Equal(_targetOrder, target!.orderID);
        Assert.Equal(Rate(world.Patrol, target), Rate(world.Patrol, null));
    }

    [Fact]
    public void With_every_stage_cleared_there_is_no_target_and_nothing_accrues_or_can_be_claimed()
    {
        // Two hours away would be worth gold on any paying stage, so the empty results come from
        // the missing target and not from too little time.
        using var world = new PatrolWorld(5, TimeSpan.FromHours(2));

        Assert.Null(world.Patrol.GetTargetStageData_Func());
        Assert.True(world.Patrol.GetAccumulatedGold_Func(false, null, default).IsEmpty);
        Assert.True(world.Patrol.GetImmediateReward_Func(true).IsEmpty);
        Assert.False(world.Patrol.TryOnReward_Func(false, null));
        Assert.Equal(0, world.Gold);
    }

    /// <summary>
    /// Each row holds a name, the time since the claim, the seconds expected and whether the cap is
    /// reached. 3 h 59 min 55 s are 14,395 s, cut to 14,390 and so still below the cap. A claim
    /// time in the future counts 0 and never a negative time, while a missing one counts the full
    /// 14,400 s.
    /// </summary>
    public static TheoryData<string, TimeSpan?, float, bool> CountedTimeCases => new()
    {
        { "ten minutes", TenMinutes, 600f, false },
        { "part of a tick is dropped", TimeSpan.FromSeconds(19.9), 10f, false },
        { "a clock behind the claim", TimeSpan.FromMinutes(-5), 0f, false },
        { "3 h 59 min 55 s", new TimeSpan(3, 59, 55), 14390f, false },
        { "5 h, capped", TimeSpan.FromHours(5), 14400f, true },
        { "no claim yet counts the whole cap", null, 14400f, true },
    };

    [Theory]
    [MemberData(nameof(CountedTimeCases))]
    public void Counted_time_is_whole_ticks_since_the_last_claim_up_to_the_cap(string _name, TimeSpan? _claimAgo, float _counted, bool _isMax)
    {
        using var world = new PatrolWorld(_claimAgo: _claimAgo);
        // The world has run a frame since the claim time was set; the clock is moved back to the start.
        world.clock.UtcNow = PatrolWorld.StartLocal - PatrolWorld.Offset;

        float counted = world.Patrol.GetAccumulatedTimeSec_Func(out _, out bool isMax);

        Assert.True((_counted, _isMax) == (counted, isMax), $"{_name}: {counted}, {isMax}");
    }

    [Fact]
    public void Ten_minutes_away_claim_60_gold_moving_the_claim_time_to_now()
    {
        using var world = new PatrolWorld(_claimAgo: TenMinutes);
        // Filled by the callback, so the amount reported can be compared with the gold really
        // added.
        Infinite? told = null;

        Assert.True(world.Patrol.TryOnReward_Func(false, _gold => told = _gold));

        Assert.Equal(60, world.Gold);
        Assert.Equal(60f, (float)told!.Value, 2);
        Assert.Equal(world.LocalNow, world.LastClaim.GetTime);
        // Moving the claim time empties the accrual at once, so the same ten minutes cannot be
        // paid twice.
        Assert.True(world.Patrol.GetAccumulatedGold_Func(false, null, default).IsEmpty);
    }

    [Fact]
    public void An_ad_claim_pays_double_what_has_accrued_when_the_ad_returns()
    {
        using var world = new PatrolWorld(_claimAgo: TenMinutes);
        Assert.Equal(120f, (float)world.Patrol.GetAccumulatedGold_Func(true, null, default), 2);

        // True says that the ad was requested and not that anything was paid: the gold stays at 0
        // until the ad is answered.
        Assert.True(world.Patrol.TryOnReward_Func(true, null));
        Assert.Equal(0, world.Gold);
        // Ten more seconds pass while the ad plays: 610 s counted, doubled.
        world.Run(600);
        world.AnswerAd(true);

        // 610 s at 0.1 gold are 61, doubled to 122. The amount is worked out when the ad returns;
        // fixing it at the request would have paid 120.
        Assert.Equal(122, world.Gold);
        // The claim time is also that of the ad's return. The tolerance of a tenth of a second is
        // far below the ten seconds the ad took, so a time taken at the request would fail here.
        Assert.Equal(world.LocalNow.AddSeconds(-PatrolWorld.Step).Ticks, world.LastClaim.tick, TimeSpan.TicksPerSecond / 10);
    }

    [Fact]
    public void A_failed_ad_grants_nothing_and_time_keeps_accruing()
    {
        using var world = new PatrolWorld(_claimAgo: TenMinutes);
        var claim = world.LastClaim;

        Assert.True(world.Patrol.TryOnReward_Func(true, null));
        world.AnswerAd(false);
        // With the claim time untouched, the ten minutes before the ad and the ten jumped over
        // here add up to 1,200 s.
        world.Jump(TenMinutes);

        Assert.Equal(0, world.Gold);
        Assert.Equal(claim, world.LastClaim);
        Assert.Equal(1200f, world.Patrol.GetAccumulatedTimeSec_Func(out _, out _));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_below_one_gold_is_refused_and_changes_nothing(bool _isAD)
    {
        // Nine seconds count no tick.
        using var world = new PatrolWorld(_claimAgo: TimeSpan.FromSeconds(9));
        var claim = world.LastClaim;

        Assert.False(world.Patrol.TryOnReward_Func(_isAD, null));
        // Gives an ad request, had one been made, frames in which to reach the network before the
        // list is checked.
        world.Run(2);

        Assert.Empty(world.network.Ads);
        Assert.Equal(0, world.Gold);
        Assert.Equal(claim, world.LastClaim);
    }

    [Fact]
    public void A_new_players_first_claim_pays_the_capped_patrol()
    {
        // No claim time is passed, so the patrol counts the whole cap: 14,400 s at 0.1 gold are
        // 1,440.
        using var world = new PatrolWorld();
        Assert.True(world.LastClaim.IsEmpty);

        Assert.True(world.Patrol.TryOnReward_Func(false, null));

        Assert.Equal(1440, world.Gold);
        Assert.False(world.LastClaim.IsEmpty);
    }

    [Fact]
    public void The_red_dot_shows_at_the_cap_and_hides_within_500_ms_of_a_claim()
    {
        using var world = new PatrolWorld(_claimAgo: TimeSpan.FromHours(6));
        Assert.True(world.IsRedDotShown);

        world.Patrol.TryOnReward_Func(false, null);
        // 31 frames are about 517 ms, just over the 500 ms period of the patrol's timer, so the
        // dot has been looked at again since the claim.
        world.Run(31);

        Assert.False(world.IsRedDotShown);
    }

    [Fact]
    public void Below_its_unlock_order_the_patrol_stays_off_and_shows_no_red_dot()
    {
        // Six hours are past the cap and would light the dot on an unlocked patrol, so its absence
        // is due to the lock. The 40 frames below outlast one timer period.
        using var world = new PatrolWorld(2, TimeSpan.FromHours(6), _unlockOrder: 4);

        world.Run(40);

        Assert.False(world.Patrol.IsUnlock_Func(false));
        Assert.False(world.IsRedDotShown);
        Assert.False(TimeSystem_Manager.Instance.IsSubscribe_OnTimer_Func(world.Patrol.CallDel_OnTimer_Func, 500));
    }

    /// <summary>
    /// The patrol unlocks when the stage played next reaches its unlock order. With order 4,
    /// clearing 2 leaves it locked, clearing 3 makes this the announcing visit, where the button is
    /// held back, and clearing 5 is well past it. The immediate unlock order of 99 keeps that
    /// second unlock out of reach.
    /// </summary>
    [Theory]
    [InlineData("unlocked on an earlier visit", 5, 4, true)]
    [InlineData("still locked", 2, 4, false)]
    [InlineData("the visit that announces it", 3, 4, false)]
    public void The_battle_tabs_patrol_button_shows_once_unlocked_except_while_its_unlock_is_being_announced(string _name, int _clearedOrder,
        int _unlockOrder, bool _isShown)
    {
        using var world = new PatrolWorld(_clearedOrder, TenMinutes, _unlockOrder: _unlockOrder, _immediateUnlockOrder: 99);

        Assert.True(_isShown == world.BattleTab.offlineRewardBtnObj!.ActiveSelf, _name);
    }

    [Fact]
    public void On_the_announcing_visit_the_notices_flight_shows_the_patrol_button()
    {
        using var world = new PatrolWorld(3, TenMinutes, _unlockOrder: 4, _immediateUnlockOrder: 99);

        // Eight seconds allow the notice to play through to its flight; the test fixes no exact
        // moment for the button to appear.
        world.Run(8 * 60);

        Assert.True(world.BattleTab.offlineRewardBtnObj!.ActiveSelf);
    }

    /// <summary>
    /// One patrol costs 6 energy and is worth 3,600 s of gold. From 60 energy the mode switches to
    /// ten at once, worth 36,000 s, and stops there: 65 still costs 60 and leaves 5 over.
    /// </summary>
    [Theory]
    [InlineData(65, 60, true, 36000f)]
    [InlineData(60, 60, true, 36000f)]
    [InlineData(59, 6, false, 3600f)]
    public void Enough_energy_for_ten_patrols_turns_on_the_multiple_mode(int _energy, int _cost, bool _isMultiple, float _goldSec)
    {
        using var world = new PatrolWorld(_energy: _energy);

        int cost = world.Patrol.GetEnergyCost_Func(out bool isMultiple);

        Assert.Equal((_cost, _isMultiple), (cost, isMultiple));
        Assert.Equal(_isMultiple, world.Patrol.IsMultipleModeActive_Func());
        Assert.Equal(_goldSec * 0.1f, (float)world.Patrol.GetImmediateReward_Func(isMultiple), 1);
    }

    /// <summary>
    /// Energy is judged before the free count, so 5 energy gives EnergyLack even with free uses
    /// left. A count above the limit of three, such as 4, still asks for an ad. Ten patrols at once
    /// need no more than one free use: with 2 of 3 used, 60 energy is still free.
    /// </summary>
    [Theory]
    [InlineData("energy for one, free left", 6, 0, ImmediateState.FreeAvailable, 6, false)]
    [InlineData("energy for one, no free left", 6, 3, ImmediateState.AdRequired, 6, false)]
    [InlineData("too little energy, free left", 5, 0, ImmediateState.EnergyLack, 6, false)]
    [InlineData("too little energy, no free left", 5, 3, ImmediateState.EnergyLack, 6, false)]
    [InlineData("energy for ten, free left", 60, 2, ImmediateState.FreeAvailable, 60, true)]
    [InlineData("energy for ten, no free left", 61, 4, ImmediateState.AdRequired, 60, true)]
    public void The_immediate_state_follows_the_energy_and_the_free_count(string _name, int _energy, int _used, ImmediateState _state,
        int _cost, bool _isMultiple)
    {
        using var world = new PatrolWorld(_energy: _energy);
        world.Users.offlineReward.SetImmediatePatrolDailyUseCount_Func(_used, false);

        var state = world.Patrol.GetImmediateState_Func(_energy, out int cost, out bool isMultiple);

        Assert.True((_state, _cost, _isMultiple) == (state, cost, isMultiple), $"{_name}: {state}, {cost}, {isMultiple}");
    }

    [Fact]
    public void Three_free_immediate_patrols_a_day_then_an_ad_and_midnight_frees_them_again()
    {
        using var world = new PatrolWorld(_energy: 30, _claimAgo: TenMinutes);
        var claim = world.LastClaim;
        var paid = new List<float>();

        // Each free patrol pays before the call returns: three times 360 gold for 6 energy each
        // takes the gold to 1,080 and the energy from 30 to 12.
        for (int i = 0; i < 3; i++) Assert.True(world.Patrol.TryOnImmediateReward_Func(_gold => paid.Add((float)_gold)));
        Assert.Equal([360f, 360f, 360f], paid);
        Assert.Equal((1080, 12, 3), (world.Gold, world.Energy, world.ImmediateCount));
        Assert.Empty(world.network.Ads);

        Assert.True(world.Patrol.TryOnImmediateReward_Func(_gold => paid.Add((float)_gold)));
        // The fourth call was accepted, but its callback has not run, because payment now waits
        // for the ad.
        Assert.Equal(3, paid.Count);
        world.AnswerAd(true);
        Assert.Equal((1440, 6, 4), (world.Gold, world.Energy, world.ImmediateCount));
        // Immediate patrols leave the claim time alone, so they use up none of the time accrued
        // offline.
        Assert.Equal(claim, world.LastClaim);

        // 12:00 to the next 00:00, then the midnight check.
        world.Jump(TimeSpan.FromHours(12));
        // Just over 500 ms of frames, enough for the timer to notice the new day without a direct
        // call to the daily check.
        world.Run(31);
        Assert.Equal(0, world.ImmediateCount);
        // The reset is stamped with 00:00 of the new day and not with the moment it was noticed.
        Assert.Equal(world.LocalNow.Date, world.Users.userData.userOfflineRewardData.lastDailyResetTime.GetTime);
        Assert.True(world.Patrol.IsImmediateFreeRemain_Func(out int remain));
        Assert.Equal(3, remain);
    }

    [Fact]
    public void An_immediate_patrol_for_an_ad_left_unwatched_pays_and_spends_nothing()
    {
        using var world = new PatrolWorld(_energy: 30);
        // Uses up the free patrols so that the next one has to go through an ad.
        world.Users.offlineReward.SetImmediatePatrolDailyUseCount_Func(3, false);

        Assert.True(world.Patrol.TryOnImmediateReward_Func(null));
        world.AnswerAd(false);

        // Energy and count are charged together with the payment, so an ad that fails needs no
        // refund.
        Assert.Equal((0, 30, 3), (world.Gold, world.Energy, world.ImmediateCount));
    }

    [Fact]
    public void An_ad_patrol_whose_energy_was_spent_while_the_ad_played_pays_nothing()
    {
        using var world = new PatrolWorld(_energy: 6);
        world.Users.offlineReward.SetImmediatePatrolDailyUseCount_Func(3, false);

        Assert.True(world.Patrol.TryOnImmediateReward_Func(null));
        // The request passed with exactly 6 energy; spending it now shows that the energy is
        // checked again when the ad returns. Without that second check the patrol would pay out
        // with nothing to charge.
        world.Users.energy.TryUse_Func(6, false, false);
        world.AnswerAd(true);

        Assert.Equal((0, 0, 3), (world.Gold, world.Energy, world.ImmediateCount));
    }

    [Fact]
    public void Without_the_energy_an_immediate_patrol_is_refused()
    {
        // One energy short of the cost, with all free uses left: the refusal must not use one up.
        using var world = new PatrolWorld(_energy: 5);

        Assert.False(world.Patrol.TryOnImmediateReward_Func(null));

        Assert.Equal((0, 5, 0), (world.Gold, world.Energy, world.ImmediateCount));
    }

    /// <summary>
    /// The hours are counted from the world's noon start: 15 back is 21:00 the day before and calls
    /// for a reset, while 3 back is 09:00 the same day and keeps the count of 3. With no time
    /// stored the count is cleared too, but the present moment is stored and not midnight.
    /// </summary>
    [Theory]
    [InlineData("none stored: now", null, 0, false)]
    [InlineData("yesterday evening: today's 00:00", -15, 0, true)]
    [InlineData("this morning: kept", -3, 3, false)]
    public void The_daily_check_resets_the_count_on_a_new_day(string _name, int? _storedHoursAgo, int _count, bool _isMidnight)
    {
        using var world = new PatrolWorld();
        var section = world.Users.offlineReward;
        section.SetLastDailyResetTime_Func(_storedHoursAgo is { } h ? new DateTimeTick(world.LocalNow.AddHours(h)) : default, false);
        section.SetImmediatePatrolDailyUseCount_Func(3, false);
        // Read back from the section before the check, so the kept case compares with the value as
        // it was stored.
        var before = section.GetLastDailyResetTime_Func();

        world.Patrol.OnCheckDailyReset_Func();

        var stored = section.GetLastDailyResetTime_Func().GetTime;
        var expected = _isMidnight ? world.LocalNow.Date : _storedHoursAgo == null ? world.LocalNow : before.GetTime;
        Assert.True((expected, _count) == (stored, section.GetImmediateRewardCount_Func()), _name);
    }
}
