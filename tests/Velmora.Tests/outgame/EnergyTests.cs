/*
 * Tests energy charging and the daily counters against a clock that moves only when a test runs
 * it. Activated seeds the quantity and last charge time and then activates the charger, which
 * settles the time spent offline. RunSeconds then plays frames so that the charge routine can act.
 * The expected numbers follow from one unit per 360 seconds and a maximum of 30.
 */
namespace Velmora.Tests.Outgame;

/// <summary>Energy on a device clock moved by hand: the offline charge, the charge routine and the daily reset.</summary>
public sealed class EnergyTests
{
    static readonly DateTime Noon = new(2025, 3, 10, 12, 0, 0);

    /// <summary>
    /// The record must be filled before Activate_Func, because activation computes the offline
    /// charge from it. A negative age puts the last charge time ahead of the clock.
    /// </summary>
    static UserWorld Activated(int _quantity, double _lastChargeAgoSec, DateTime? _localNow = null)
    {
        var world = new UserWorld(_localNow: _localNow ?? Noon);
        world.Data.userEnergyData.currentQuantity = _quantity;
        world.Data.userEnergyData.lastChargeTime = new DateTimeTick(world.clock.LocalNow.AddSeconds(-_lastChargeAgoSec));
        world.charger.Activate_Func();
        return world;
    }

    static double SecondsSinceCharge(UserWorld _world) => (_world.clock.LocalNow - _world.users.energy.GetLastChargeTime_Func()).TotalSeconds;

    /// <summary>
    /// The clock runs in frames, 60 to a second, so 1.5 seconds becomes 90 frames.
    /// </summary>
    static void RunSeconds(UserWorld _world, double _seconds) => _world.clock.Run((int)Math.Round(_seconds * 60));

    [Fact]
    public void Whole_intervals_charge_at_activation_and_the_part_already_run_carries_over()
    {
        // 1000 seconds are two intervals of 360 plus 280, so 20 becomes 22 and the stamp ends up
        // 280 seconds in the past. The next unit is then due in 80 seconds: not yet after 79, but
        // there after 80.5.
        using var world = Activated(20, 1000);

        Assert.Equal(22, world.users.energy.GetCurrentQuantity_Func());
        Assert.Equal(280, SecondsSinceCharge(world), 3);
        RunSeconds(world, 79);
        Assert.Equal(22, world.users.energy.GetCurrentQuantity_Func());
        RunSeconds(world, 1.5);
        Assert.Equal(23, world.users.energy.GetCurrentQuantity_Func());
    }

    [Fact]
    public void The_offline_charge_stops_at_the_maximum_with_nothing_carried_from_exact_intervals()
    {
        // 3600 seconds are exactly ten intervals, but only one unit fits below 30. The other nine
        // are dropped and the stamp moves to now.
        using var world = Activated(29, 3600);

        Assert.Equal(30, world.users.energy.GetCurrentQuantity_Func());
        Assert.Equal(0, SecondsSinceCharge(world), 3);
    }

    [Fact]
    public void Energy_above_the_maximum_stays_and_is_stamped_full_once()
    {
        using var world = Activated(35, 100);
        // One frame lets the routine notice that the energy is full and replace the stamp from 100
        // seconds ago with the current time.
        world.clock.Run(1);
        var stamped = world.users.energy.GetLastChargeTime_Func();
        RunSeconds(world, 400);

        Assert.Equal(35, world.users.energy.GetCurrentQuantity_Func());
        // The stamp still marks the moment from 400 seconds ago, so it was not renewed in every
        // frame. The tolerance covers the single frame and rounding.
        Assert.Equal(world.clock.LocalNow.AddSeconds(-400), stamped, TimeSpan.FromMilliseconds(50));
        Assert.Equal(stamped, world.users.energy.GetLastChargeTime_Func());
        Assert.Equal(0, world.charger.GetRemainChargeTimeSec);
    }

    [Fact]
    public void After_a_spend_from_full_the_time_spent_full_counts_towards_the_next_charge()
    {
        using var world = Activated(30, 0);
        world.clock.Run(1);
        RunSeconds(world, 100);
        int notified = -1;
        world.users.energy.Subscribe_QuantityChanged_Func(q => notified = q, false);
        Assert.True(world.charger.TryUse_Func(6, false, true));
        // Only 24 units are left, so spending 25 is refused and the subscriber's last value stays
        // 24.
        Assert.False(world.charger.TryUse_Func(25, false, true));
        Assert.Equal(24, notified);

        // About 100 seconds had passed since the full stamp, so the next unit is due 260 seconds
        // after the spend: 259 is too early and 260.5 is enough.
        RunSeconds(world, 259);
        Assert.Equal(24, world.users.energy.GetCurrentQuantity_Func());
        RunSeconds(world, 1.5);
        Assert.Equal(25, notified);
    }

    [Fact]
    public void The_routine_charges_one_unit_per_interval_while_running()
    {
        using var world = Activated(20, 0);
        RunSeconds(world, 360 * 3 + 1);

        Assert.Equal(23, world.users.energy.GetCurrentQuantity_Func());
        // One second of the fourth interval has run, so about 359 seconds remain; the range allows
        // for frame rounding.
        Assert.InRange(world.charger.GetRemainChargeTimeSec, 358, 360);
    }

    [Fact]
    public void A_last_charge_time_ahead_of_the_clock_becomes_now_and_charging_resumes_one_interval_later()
    {
        // The stamp lies 5000 seconds in the future. Left alone, it would hold back charging until
        // the clock caught up with it.
        using var world = Activated(20, -5000);

        Assert.Equal(20, world.users.energy.GetCurrentQuantity_Func());
        Assert.Equal(0, SecondsSinceCharge(world), 3);
        RunSeconds(world, 361);
        Assert.Equal(21, world.users.energy.GetCurrentQuantity_Func());
    }

    [Fact]
    public void The_daily_counters_reset_on_a_new_calendar_day_at_activation_and_at_midnight_once_a_day()
    {
        using var world = Activated(30, 0, new DateTime(2025, 3, 10, 23, 59, 0));
        var energy = world.users.energy;
        Assert.Equal(new DateTimeTick(new DateTime(2025, 3, 10, 23, 59, 0)), energy.GetLastDailyResetTime_Func());
        energy.IncrementAdDailyUsedCount_Func(false);
        energy.IncrementGemDailyUsedCount_Func(false);
        // Activating again on the same date must keep both counters at 1.
        world.charger.Activate_Func();
        Assert.Equal((1, 1), (energy.GetAdDailyUsedCount_Func(), energy.GetGemDailyUsedCount_Func()));

        // Two minutes from 23:59 cross midnight while the routine runs, so the reset happens
        // without another activation.
        RunSeconds(world, 120);
        Assert.Equal((0, 0), (energy.GetAdDailyUsedCount_Func(), energy.GetGemDailyUsedCount_Func()));
        var reset = energy.GetLastDailyResetTime_Func().GetTime;
        Assert.Equal(new DateTime(2025, 3, 11), reset.Date);

        energy.IncrementAdDailyUsedCount_Func(false);
        // It is now 09:01 on the same date, so this activation must neither clear the new count
        // nor move the reset stamp.
        world.clock.Clock.Advance(TimeSpan.FromHours(9));
        world.charger.Activate_Func();
        Assert.Equal((1, reset), (energy.GetAdDailyUsedCount_Func(), energy.GetLastDailyResetTime_Func().GetTime));
    }

    [Fact]
    public void A_new_player_starts_counting_at_start_up_and_the_first_activation_charges_nothing()
    {
        using var world = new UserWorld(_localNow: Noon);
        world.Data.userEnergyData.currentQuantity = 10;
        world.charger.Activate_Func();

        // The clock has not moved since the world was built, so the last charge time equals the
        // start time and a whole interval is still ahead.
        Assert.Equal((10, Noon), (world.users.energy.GetCurrentQuantity_Func(), world.users.energy.GetLastChargeTime_Func()));
        Assert.True(world.charger.GetRemainChargeTimeSec is > 359 and <= 360);
    }
}
