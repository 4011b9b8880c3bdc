/*
 * Checks a clock that reads the wall time once, as an anchor, and from then on adds the time
 * passed on a monotonic source. Sources supplies both readings as fields that a test changes
 * between calls, so no test has to wait. Only the last test uses the real sources.
 */
namespace Platform.Tests.Os;

public class SteadyClockTests
{
    static readonly DateTime Anchor = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Sources the test moves by hand.</summary>
    sealed class Sources
    {
        /// <summary>
        /// Null stands for a wall clock that cannot tell the time.
        /// </summary>
        public DateTime? Wall = Anchor;
        public TimeSpan Monotonic = TimeSpan.FromSeconds(100);
        /// <summary>
        /// The lambdas read the fields at each call, so later changes reach a clock already made.
        /// </summary>
        public SteadyClock Clock() => new(() => Wall, () => Monotonic);
    }

    [Fact]
    public void Before_setup_the_time_is_unset()
    {
        Assert.Equal(new DateTime(1900, 1, 1), new Sources().Clock().UtcNow);
    }

    [Fact]
    public void After_setup_the_time_advances_with_the_monotonic_clock_not_the_wall_clock()
    {
        var s = new Sources();
        var clock = s.Clock();
        clock.Setup();

        s.Monotonic += TimeSpan.FromMinutes(5);
        // The wall clock jumps three years, yet only the five monotonic minutes may show.
        s.Wall = Anchor.AddYears(3);

        Assert.False(clock.IsFailed);
        Assert.Equal(Anchor.AddMinutes(5), clock.UtcNow);
    }

    [Fact]
    public void Setup_anchors_once_and_reinitialize_anchors_again()
    {
        var s = new Sources();
        var clock = s.Clock();
        clock.Setup();
        s.Wall = Anchor.AddHours(1);

        // A repeated Setup keeps the first anchor, while Reinitialize below reads the wall clock
        // again. The monotonic time stands still, so UtcNow equals the anchor exactly.
        clock.Setup();
        Assert.Equal(Anchor, clock.UtcNow);

        clock.Reinitialize();
        Assert.Equal(Anchor.AddHours(1), clock.UtcNow);
    }

    [Fact]
    public void An_anchor_that_cannot_be_told_fails_until_a_later_attempt_succeeds()
    {
        var s = new Sources { Wall = null };
        var clock = s.Clock();

        clock.Setup();
        Assert.True(clock.IsFailed);
        Assert.Equal(SteadyClock.Unset, clock.UtcNow);

        s.Wall = Anchor;
        clock.Reinitialize();
        Assert.False(clock.IsFailed);
        Assert.Equal(Anchor, clock.UtcNow);
    }

    [Fact]
    public void A_failed_reinitialize_drops_the_old_anchor()
    {
        var s = new Sources();
        var clock = s.Clock();
        clock.Setup();

        s.Wall = null;
        // A failed attempt does not fall back on the earlier good anchor; the time becomes unset
        // again.
        clock.Reinitialize();

        Assert.True(clock.IsFailed);
        Assert.Equal(SteadyClock.Unset, clock.UtcNow);
    }

    [Fact]
    public void The_default_sources_give_a_set_time()
    {
        var clock = new SteadyClock();
        clock.Setup();

        Assert.False(clock.IsFailed);
        Assert.NotEqual(SteadyClock.Unset, clock.UtcNow);
    }
}
