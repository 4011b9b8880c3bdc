/*
 * Covers clock texts for durations and date-times, conversions between the two, day changes,
 * elapsed time and file sizes. Durations and date-times are tied together by equal ticks, so most
 * formatting cases run through both overloads and must agree. The elapsed time test installs a
 * manual clock in a headless engine, and the file size test works on a real temporary file that it
 * deletes again.
 */
using Platform;

namespace Velmora.Tests.Core.Text;

public sealed class TimeTextTests
{
    /// <summary>
    /// The parts differ from one another, so a swapped unit shows. Folded, the hour gives 60 + 2 =
    /// 62 minutes or 3600 + 120 + 3 = 3723 seconds.
    /// </summary>
    static readonly TimeSpan OneHourTwoMinThreeSec = new(0, 1, 2, 3, 45);

    [Theory]
    [InlineData(false, false, "62:03")]
    [InlineData(false, true, "3723")]
    [InlineData(true, false, "62:03.045")]
    [InlineData(true, true, "3723.045")]
    public void Minute_texts_fold_the_hours_in(bool millis, bool secondsFolded, string text)
    {
        Assert.Equal(text, Velmora_Library.ToString_MS_Func(OneHourTwoMinThreeSec, millis, secondsFolded));
        Assert.Equal(text, Velmora_Library.ToString_MS_Func(Velmora_Library.ToDateTime_Func(OneHourTwoMinThreeSec), millis,
            secondsFolded));
    }

    [Theory]
    [InlineData(true, false, "01:02:03")]
    [InlineData(false, false, "02:03")]
    [InlineData(true, true, "01:02:03.045")]
    [InlineData(false, true, "02:03.045")]
    public void Hour_texts_show_or_leave_out_the_hour(bool hour, bool millis, string text)
    {
        Assert.Equal(text, Velmora_Library.ToString_HMS_Func(OneHourTwoMinThreeSec, hour, millis));
        // The two flags stand in the opposite order from the duration overload above: milliseconds
        // first, then hour. Both are bool, so the compiler does not notice a swap.
        Assert.Equal(text, Velmora_Library.ToString_HMS_Func(Velmora_Library.ToDateTime_Func(OneHourTwoMinThreeSec), millis, hour));
    }

    /// <summary>
    /// Padding matters because 45 milliseconds written without the leading zero would read as .45,
    /// which is 450 milliseconds.
    /// </summary>
    [Theory]
    [InlineData(7, "00:00:00.007")]
    [InlineData(45, "00:00:00.045")]
    [InlineData(450, "00:00:00.450")]
    public void Milliseconds_always_have_three_digits(int ms, string text) =>
        Assert.Equal(text, Velmora_Library.ToString_HMS_Func(TimeSpan.FromMilliseconds(ms), true, true));

    [Fact]
    public void Days_are_never_shown()
    {
        Assert.Equal("01:00:00", Velmora_Library.ToString_HMS_Func(TimeSpan.FromHours(25)));
        // The day is dropped before the hours are folded, so 25 hours leave one hour, shown as 60
        // minutes and not as 1500.
        Assert.Equal("60:00", Velmora_Library.ToString_MS_Func(TimeSpan.FromHours(25)));
    }

    /// <summary>
    /// Although folding into seconds is asked for, the text stays "01:02:03" and does not become
    /// 3723.
    /// </summary>
    [Fact]
    public void Seconds_folding_without_minutes_folding_has_no_effect() =>
        Assert.Equal("01:02:03", Velmora_Library.ToString_Time_Func(Velmora_Library.ToDateTime_Func(OneHourTwoMinThreeSec),
            false, false, true, true));

    [Fact]
    public void Date_times_and_durations_share_their_ticks()
    {
        var dt = new DateTime(2024, 1, 2, 3, 4, 5);
        Assert.Equal(dt.Ticks, Velmora_Library.GetTimeSpan_Func(dt).Ticks);
        // The cast to double keeps the fraction of a second that a division of two long values
        // would cut off.
        Assert.Equal(dt.Ticks / (double)TimeSpan.TicksPerSecond, Velmora_Library.GetTotalSec_Func(dt));
        Assert.Equal(90.5, Velmora_Library.GetTotalMin_Func(Velmora_Library.ToDateTime_Func(TimeSpan.FromSeconds(5430))));
    }

    /// <summary>
    /// What counts is the calendar date, not the time between: one minute across midnight passes,
    /// 22 hours within one day do not. Cases with a lower day number in a later month catch a
    /// comparison of day numbers alone.
    /// </summary>
    [Theory]
    [InlineData("2024-01-31T23:00", "2024-02-01T01:00", true)]
    [InlineData("2023-12-31T23:59", "2024-01-01T00:00", true)]
    [InlineData("2024-03-15T00:00", "2024-04-10T00:00", true)]
    [InlineData("2024-03-15T01:00", "2024-03-15T23:00", false)]
    [InlineData("2024-03-16T00:00", "2024-03-15T23:00", false)]
    [InlineData("2024-03-15T01:00", "2024-03-15T01:00", false)]
    public void A_passed_day_is_a_later_calendar_date(string from, string to, bool passed) =>
        Assert.Equal(passed, Velmora_Library.IsPassedDay_Func(DateTime.Parse(from), DateTime.Parse(to)));

    [Fact]
    public void Adding_seconds_outside_the_range_gives_the_minimum_date_time()
    {
        var dt = new DateTime(2024, 1, 1);
        Assert.Equal(dt.AddSeconds(1.5), Velmora_Library.AddSecond_Func(dt, 1.5));
        Assert.Equal(DateTime.MinValue, Velmora_Library.AddSecond_Func(DateTime.MaxValue, 1));
        // Minus 1e12 seconds is more than 31,000 years back, far below the smallest date-time, so
        // the lower end gives the same fallback as the upper one.
        Assert.Equal(DateTime.MinValue, Velmora_Library.AddSecond_Func(dt, -1e12));
    }

    [Fact]
    public void Passed_time_is_measured_against_the_devices_local_clock()
    {
        using var host = new HeadlessHost();
        // Noon plus the nine-hour offset makes the local time 21:00, which is 30 minutes after the
        // 20:30 passed in below.
        host.Engine.DeviceClock = new ManualDeviceClock(new DateTime(2024, 5, 1, 12, 0, 0), TimeSpan.FromHours(9));
        var passed = Velmora_Library.GetPassTime_Func(new DateTime(2024, 5, 1, 20, 30, 0), out var now);
        Assert.Equal(new DateTime(2024, 5, 1, 21, 0, 0), now);
        Assert.Equal(TimeSpan.FromMinutes(30), passed);
        Assert.Equal(passed, Velmora_Library.GetPassTime_Func(new DateTime(2024, 5, 1, 20, 30, 0)));
    }

    [Fact]
    public void File_sizes_are_given_in_the_asked_unit_and_minus_one_when_missing()
    {
        var path = Path.Combine(Path.GetTempPath(), "velmora-size-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(path, new byte[3 * 1024 * 1024]);
            var file = new FileInfo(path);
            Assert.Equal(3 * 1024, Velmora_Library.GetSize_Func(file, FileSizeType.Kilo));
            Assert.Equal(3, Velmora_Library.GetSize_Func(file));
            Assert.Equal(3 / 1024.0, Velmora_Library.GetSize_Func(file, FileSizeType.Giga));
            // The None unit gives the same value as Giga: 3 MB / 1024.
            Assert.Equal(3 / 1024.0, Velmora_Library.GetSize_Func(file, FileSizeType.None));
        }
        finally
        {
            File.Delete(path);
        }
        // A new FileInfo is needed because the earlier one keeps the length and existence it has
        // already read, even after the file is deleted.
        Assert.Equal(-1, Velmora_Library.GetSize_Func(new FileInfo(path)));
    }
}
