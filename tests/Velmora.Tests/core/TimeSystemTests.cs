/*
 * Tests the time service against a controllable device clock that starts one second before
 * midnight, so about sixty frames reach the new day. The constructor builds the clock host,
 * initialises the service and subscribes a midnight recorder that the day-change tests read. Tests
 * then either run frames, which move the clock and drive the service's loops together, or advance
 * the clock alone to imitate a changed device time. Timer periods are in milliseconds, and each
 * period has a loop of its own that its subscribers share.
 */
using Platform;

namespace Velmora.Tests.Core;

public sealed class TimeSystemTests : IDisposable
{
    readonly ClockHost env;
    readonly TimeSystem_Manager time = new();
    readonly List<DateTime> midnights = new();

    public TimeSystemTests() : this(new DateTime(2025, 3, 10, 23, 59, 59)) { }

    TimeSystemTests(DateTime start)
    {
        env = new ClockHost(start);
        time.Init_Func(time);
        time.Subscribe_Midnight_Func(() => midnights.Add(env.LocalNow));
    }

    public void Dispose() => env.Dispose();

    static readonly DateTime Midnight = new(2025, 3, 11);

    [Fact]
    public void Now_is_the_device_local_time_and_the_service_is_installed()
    {
        Assert.Same(time, TimeSystem_Manager.Instance);
        Assert.Equal(new DateTime(2025, 3, 10, 23, 59, 59), time.Now);
        Assert.Equal(Midnight, time.GetMidNight_Func());
        Assert.Equal(TimeSpan.FromSeconds(1), time.GetRemainMidNight_Func());
    }

    /// <summary>
    /// Midnight falls after one second of the five. The notification comes from a periodic check
    /// and not at the exact instant, so it may be late by about half a second plus a few frames,
    /// but never early.
    /// </summary>
    [Fact]
    public void Crossing_midnight_notifies_once_at_the_first_check_after_it()
    {
        env.Run(60 * 5);
        var at = Assert.Single(midnights);
        Assert.True(at > Midnight);
        Assert.True(at - Midnight <= TimeSpan.FromSeconds(0.55), $"notified at {at:HH:mm:ss.fff}");
    }

    /// <summary>
    /// Three days less ten minutes leads to 23:49:59 on 13 March, past three midnights, yet one
    /// notification is given. The ten minutes keep a fourth midnight out of the five seconds that
    /// follow.
    /// </summary>
    [Fact]
    public void A_jump_of_days_gives_one_notification()
    {
        env.Run(10);
        env.Clock.Advance(TimeSpan.FromDays(3) - TimeSpan.FromMinutes(10));
        env.Run(60 * 5);
        Assert.Single(midnights);
    }

    /// <summary>
    /// Two seconds in, the clock reads about 00:00:01. Set back ten seconds, it crosses the same
    /// midnight again during the next fifteen, and must stay silent because that date was already
    /// notified.
    /// </summary>
    [Fact]
    public void A_clock_set_back_over_midnight_does_not_notify_that_midnight_again()
    {
        env.Run(60 * 2);
        Assert.Single(midnights);

        env.Clock.Advance(TimeSpan.FromSeconds(-10));
        env.Run(60 * 15);
        Assert.Single(midnights);
    }

    /// <summary>
    /// Ten hours back gives 13:59:59, so a second of frames crosses nothing. Moving forward again
    /// restores the old position, and the midnight still awaited is notified once.
    /// </summary>
    [Fact]
    public void A_clock_set_back_before_midnight_keeps_waiting_for_the_same_midnight()
    {
        env.Clock.Advance(TimeSpan.FromHours(-10));
        env.Run(60);
        Assert.Empty(midnights);

        env.Clock.Advance(TimeSpan.FromHours(10));
        env.Run(60 * 2);
        Assert.Single(midnights);
    }

    /// <summary>
    /// The scale of 0 shows that the timer uses unscaled time. Thirty frames just reach 0.5 s, so
    /// the first tick comes in frame 31, and six ticks fit into 200 frames.
    /// </summary>
    [Fact]
    public void The_500_ms_timer_notifies_with_now_every_half_second_of_unscaled_time()
    {
        var ticks = new List<(long Frame, DateTime Now)>();
        time.Subscribe_OnTimer_Func(now => ticks.Add((env.Frame, now)), false, 500);
        Time.TimeScale = 0;
        env.Run(200);

        Assert.Equal(6, ticks.Count);
        Assert.Equal(31, ticks[0].Frame);
        for (int i = 1; i < ticks.Count; i++) Assert.InRange(ticks[i].Frame - ticks[i - 1].Frame, 30, 31);
        // Rebuilds the expected time from the frame number, rounding one step to whole ticks
        // before multiplying so that it matches a clock advanced frame by frame.
        Assert.All(ticks, t => Assert.Equal(t.Now, new DateTime(2025, 3, 10, 23, 59, 59).AddTicks((long)Math.Round(ClockHost.Step * TimeSpan.TicksPerSecond) * t.Frame)));
    }

    /// <summary>
    /// The single entry at frame 0 is the immediate call requested by the true argument. The new
    /// loop's own first notification goes out before the action is subscribed, otherwise frame 0
    /// would appear twice. After that, 25 seconds hold two periods of ten.
    /// </summary>
    [Fact]
    public void A_new_period_starts_its_loop_whose_first_notification_reaches_no_one()
    {
        var calls = new List<long>();
        time.Subscribe_OnTimer_Func(_ => calls.Add(env.Frame), true, 10_000);
        Assert.Equal(new long[] { 0 }, calls);

        env.RunUntil(25);
        Assert.Equal(3, calls.Count);
        Assert.InRange(calls[1], 600, 601);
        Assert.InRange(calls[2], 1200, 1202);
    }

    /// <summary>
    /// The repeated subscription of A is recognised by delegate equality, since both conversions
    /// give the same method and target. It counts 3 in 200 frames and not 6. Removing it from 1234,
    /// a period without a loop, is ignored, and the other subscriber goes on to its fourth call.
    /// </summary>
    [Fact]
    public void Each_period_has_one_loop_and_an_action_is_subscribed_once()
    {
        int a = 0, b = 0;
        void A(DateTime _) => a++;
        time.Subscribe_OnTimer_Func(A, false, 1000);
        time.Subscribe_OnTimer_Func(A, false, 1000);
        time.Subscribe_OnTimer_Func(_ => b++, false, 1000);
        Assert.True(time.IsSubscribe_OnTimer_Func(A, 1000));
        Assert.False(time.IsSubscribe_OnTimer_Func(A, 500));

        env.Run(200);
        Assert.Equal(3, a);
        Assert.Equal(3, b);

        time.Unsubscribe_OnTimer_Func(A, 1000);
        time.Unsubscribe_OnTimer_Func(A, 1234);
        env.Run(61);
        Assert.Equal(3, a);
        Assert.Equal(4, b);
    }

    [Fact]
    public void A_zero_period_notifies_every_frame()
    {
        var frames = new List<long>();
        time.Subscribe_OnTimer_Func(_ => frames.Add(env.Frame), false, 0);
        env.Run(3);
        Assert.Equal(new long[] { 1, 2, 3 }, frames);
    }

    /// <summary>
    /// Refusal comes before anything else: even the immediate call requested by the true argument
    /// is not made.
    /// </summary>
    [Fact]
    public void A_negative_period_is_refused_with_an_error_line()
    {
        int calls = 0;
        time.Subscribe_OnTimer_Func(_ => calls++, true, -500);
        env.Run(5);

        Assert.Equal(0, calls);
        Assert.True(env.Logged(LogLevel.Error, "-500 ms"));
        Assert.False(time.IsSubscribe_OnTimer_Func(_ => calls++, -500));
    }

    /// <summary>
    /// The Try form tells whether the action was added, while the plain form silently ignores a
    /// duplicate. The lambda removed here is a different delegate, so Tick stays subscribed and is
    /// called once at midnight.
    /// </summary>
    [Fact]
    public void A_midnight_action_is_subscribed_once_and_removing_an_absent_one_does_nothing()
    {
        int calls = 0;
        void Tick() => calls++;
        Assert.True(time.TrySubscribe_Midnight_Func(Tick));
        Assert.False(time.TrySubscribe_Midnight_Func(Tick));
        time.Subscribe_Midnight_Func(Tick);
        time.Unsubscribe_Midnight_Func(() => { });

        env.Run(120);
        Assert.Equal(1, calls);

        time.Unsubscribe_Midnight_Func(Tick);
        time.Unsubscribe_Midnight_Func(Tick);
    }

    /// <summary>
    /// Initialising a second service replaces Instance only. The first still accepts subscribers
    /// and ticks at about frames 31, 61 and 91, and it still notifies its own midnight.
    /// </summary>
    [Fact]
    public void A_second_service_takes_over_while_the_first_keeps_its_loops()
    {
        var second = new ShiftedClock(TimeSpan.FromHours(1));
        second.Init_Func(second);
        Assert.Same(second, TimeSystem_Manager.Instance);

        int first = 0;
        time.Subscribe_OnTimer_Func(_ => first++, false, 500);
        env.Run(100);
        Assert.Equal(3, first);
        Assert.Single(midnights);
    }

    sealed class ShiftedClock(TimeSpan shift) : TimeSystem_Manager
    {
        public override DateTime Now => base.Now + shift;
    }

    /// <summary>
    /// Play time is expressed as a DateTime counted from DateTime.MinValue, so 90 minutes read as
    /// 01:30 on the first day. A clock set back behind the reset would give a negative span, which
    /// no DateTime can hold, so it reads as MinValue.
    /// </summary>
    [Fact]
    public void Play_time_counts_from_the_start_or_the_last_reset()
    {
        env.Clock.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(new DateTime(1, 1, 1, 1, 30, 0), time.GetPlayTime);

        time.ResetPlayTime_Func();
        Assert.Equal(DateTime.MinValue, time.GetPlayTime);
        Assert.True(env.Logged(LogLevel.Info, "ResetPlayTime_Func) this.playTimeTick : "));

        env.Clock.Advance(TimeSpan.FromMinutes(-5));
        Assert.Equal(DateTime.MinValue, time.GetPlayTime);
    }

    /// <summary>
    /// 10 March 2025 is itself a Monday, so the next Monday is a week later and not the same day.
    /// The flag of GetAfterDay_Func decides whether the time of day is kept or cut to midnight.
    /// </summary>
    [Fact]
    public void The_date_rules_apply_to_now()
    {
        Assert.Equal(new DateTime(2025, 3, 17), time.GetNextDayOfWeek_Func(DayOfWeek.Monday));
        Assert.Equal(new DateTime(2025, 4, 1), time.GetNextBeginningOfMonth_Func());
        Assert.Equal(new DateTime(2025, 3, 12, 23, 59, 59), time.GetAfterDay_Func(2, false));
        Assert.Equal(new DateTime(2025, 3, 13), time.GetAfterDay_Func(2, true));
    }

    [Fact]
    public void The_clock_loops_allocate_nothing_per_frame()
    {
        time.Subscribe_OnTimer_Func(_ => { }, false, 0);
        time.Subscribe_OnTimer_Func(_ => { }, false, 10_000);
        // Two seconds of warm-up also take the midnight crossing, whose recorder adds to a list,
        // out of the measured frames.
        env.Run(120);

        Assert.Equal(0, Allocations.LeastPerBatch(() => env.Run(120)));
    }
}
