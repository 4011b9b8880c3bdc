/*
 * Checks DateTimeTick, a point in time held as a tick count, against a clock the tests control.
 * Expiry, remaining time and passed time are read relative to that clock, so advancing env.Clock
 * changes the answers while the value stays as it was. The constructor puts a TimeSystem_Manager
 * in place before each test, and the remaining tests cover arithmetic, text and JSON, which rest
 * on the tick alone.
 */
using System.Globalization;

namespace Velmora.Tests.Core;

public sealed class DateTimeTickTests : IDisposable
{
    static readonly DateTime Start = new(2025, 3, 10, 12, 0, 0);
    readonly ClockHost env = new(Start);

    public DateTimeTickTests()
    {
        // The field initialisers have already run here, so the manager starts with the clock
        // standing at Start.
        var time = new TimeSystem_Manager();
        time.Init_Func(time);
    }

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(1.9, 1)]
    [InlineData(-1.9, -1)]
    [InlineData(0.999, 0)]
    public void Adding_seconds_drops_the_fraction_toward_zero(double seconds, long whole)
    {
        var t = new DateTimeTick(Start);
        // -1.9 becomes -1, where rounding down would give -2. The sum comes back as a new value
        // and t keeps its tick.
        var later = t.AddSecond_Func(seconds);
        Assert.Equal(Start.Ticks + whole * TimeSpan.TicksPerSecond, later.tick);
        Assert.Equal(Start.Ticks, t.tick);
        Assert.Equal(Start.AddSeconds(90), t.AddSecond_Func(90L).GetTime);
    }

    [Fact]
    public void A_point_at_now_is_neither_expired_nor_remaining()
    {
        DateTimeTick now = Start;
        // Both comparisons are strict, so equality with the clock satisfies neither.
        Assert.False(now.IsExpired);
        Assert.False(now.IsRemain);

        DateTimeTick before = Start.AddSeconds(-1);
        Assert.True(before.IsExpired);
        Assert.True(before.IsExpireAfter_Func(0));
        // One second added to 11:59:59 lands exactly on now, which does not count as expired.
        Assert.False(before.IsExpireAfter_Func(1));
    }

    [Fact]
    public void Remaining_and_passed_time_never_go_below_zero()
    {
        DateTimeTick ahead = Start.AddMinutes(5);
        // Remaining time is a DateTime counted from DateTime.MinValue, so five minutes reads as
        // 00:05 on the first day of year 1, while passed time is a TimeSpan.
        Assert.Equal(new DateTime(1, 1, 1, 0, 5, 0), ahead.GetRemainTime);
        Assert.Equal(TimeSpan.Zero, ahead.GetPassTime);

        env.Clock.Advance(TimeSpan.FromMinutes(7));
        Assert.Equal(DateTime.MinValue, ahead.GetRemainTime);
        Assert.Equal(TimeSpan.FromMinutes(2), ahead.GetPassTime);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(30, 0.5f)]
    [InlineData(90, 1.5f)]
    public void The_passed_share_runs_from_start_to_expiry_unclamped(int passedSeconds, float share)
    {
        DateTimeTick start = Start;
        DateTimeTick expire = Start.AddSeconds(60);
        env.Clock.Advance(TimeSpan.FromSeconds(passedSeconds));
        // The share is passed time over the whole span: 30 of 60 seconds gives 0.5, and 90 gives
        // 1.5 with a remaining share of -0.5.
        Assert.Equal(share, start.GetPassPer_Func(expire), 5);
        Assert.Equal(1 - share, start.GetRemainPer_Func(expire), 5);
        // A given moment takes the place of the clock, so this is 15/60 however far the clock has
        // moved.
        Assert.Equal(0.25f, start.GetPassPer_Func(expire, Start.AddSeconds(15)), 5);
    }

    [Fact]
    public void A_span_that_ends_where_it_starts_is_complete_once_reached()
    {
        DateTimeTick start = Start;
        // A zero-length span has nothing to divide by, so the answer is 1 from the start onward
        // and 0 before it.
        Assert.Equal(1f, start.GetPassPer_Func(start));
        Assert.Equal(0f, start.GetPassPer_Func(start, Start.AddSeconds(-1)));
    }

    [Fact]
    public void Set_now_and_emptiness()
    {
        var t = new DateTimeTick();
        Assert.True(t.IsEmpty);
        // Writes the clock's time into this same instance, which ends its emptiness.
        t.SetNow_Func();
        Assert.Equal(Start, t.GetTime);
        Assert.False(t.IsEmpty);
    }

    [Fact]
    public void Arithmetic_comparison_and_conversions_work_on_the_tick_count()
    {
        DateTimeTick a = 100L, b = 30L;
        Assert.Equal(130L, (long)(a + b));
        Assert.Equal(70L, (a - b).tick);
        Assert.Equal(Start.Ticks - 100, (Start - a).tick);
        // A DateTime operand counts by its Ticks, and the negative result is kept, not clamped to
        // zero.
        Assert.Equal(100 - Start.Ticks, (a - Start).tick);
        Assert.True(b < a && a > b && b <= a && a >= b && a <= new DateTimeTick(100L));
        Assert.True(a < Start && Start > a && Start >= a && a <= Start);
        Assert.False(Start < a || a > Start);

        DateTimeTick fromSpan = TimeSpan.FromSeconds(3);
        Assert.Equal(TimeSpan.FromSeconds(3), (TimeSpan)fromSpan);
        Assert.Equal(Start, (DateTime)new DateTimeTick(Start));
    }

    [Fact]
    public void Text_uses_the_current_culture_general_format_and_parses_back()
    {
        var saved = CultureInfo.CurrentCulture;
        // Text and parsing follow the current culture, so the expected string needs a fixed one;
        // here 01/02 is 2 January.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var t = new DateTimeTick(new DateTime(2025, 1, 2, 13, 4, 5));
            Assert.Equal("01/02/2025 13:04:05", t.ToString());
            Assert.Equal(t.GetTimeStr, t.ToString());
            Assert.Equal(t.tick, ((DateTimeTick)"01/02/2025 13:04:05").tick);
            Assert.Throws<FormatException>(() => (DateTimeTick)"not a date");
        }
        finally
        {
            // Runs even when an assertion fails, so the changed culture cannot leak into later
            // tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    sealed class Record
    {
        public DateTimeTick lastOffTime;
    }

    [Fact]
    public void The_saved_form_holds_only_the_tick()
    {
        var record = new Record { lastOffTime = new DateTimeTick(638_772_480_000_000_000) };
        string json = Platform.Json.Serialize(record);
        Assert.Equal("{\"lastOffTime\":{\"tick\":638772480000000000}}", json);

        // IsEmpty in the input contradicts a tick of 42 and is ignored; only the tick is taken.
        var read = Platform.Json.Deserialize<Record>("{\"lastOffTime\":{\"tick\":42,\"IsEmpty\":true}}");
        Assert.Equal(42, read!.lastOffTime.tick);
    }

    [Fact]
    public void A_duration_in_seconds_reads_as_a_date_time_from_zero()
    {
        Assert.Equal(new DateTime(1, 1, 1, 0, 1, 30), DateTime_C.GetToSec_Func(90));
        // The half second survives here, unlike in AddSecond_Func, which drops fractions.
        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 1).AddMilliseconds(500), DateTime_C.GetToSec_Func(1.5f));
    }
}
