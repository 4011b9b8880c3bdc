/*
 * Checks the two ways a duration becomes text: a fixed day, hour, minute and second layout, and a
 * list of calendar units cut to a number of levels. Both take their unit words from a language
 * number, or from the user's saved language when the number does not settle it. That saved
 * language hangs on a static manager, which Dispose resets after each case. The layout tests pass
 * a TimeSpan or its DateTime form, and the unit list tests pass the DateTime form.
 */
using Velmora.Tests.Framework.Localize;
using static Velmora.Extension_C;

namespace Velmora.Tests.Core.Text;

public sealed class DurationTextTests : IDisposable
{
    /// <summary>
    /// Unknown is a number the texts have no words for, which makes them fall back to the current
    /// language.
    /// </summary>
    const int Korean = 23, English = 10, Unknown = 43;

    /// <summary>
    /// Each part has a different value, so units that were swapped would show in the text.
    /// </summary>
    static readonly TimeSpan OneDayTwoHours = new(1, 2, 3, 4);

    /// <summary>
    /// The user language set by a test is static state; left in place, it would change the tests
    /// that expect Korean by default.
    /// </summary>
    public void Dispose() => FrameWork.LocalizeSystem_Manager.ResetForTests();

    static DateTime Duration(TimeSpan span) => Velmora_Library.ToDateTime_Func(span);

    [Theory]
    [InlineData(Korean, DayDisplayMode.Display, SecondDisplayMode.Display, "1일 02시 03분 04초")]
    [InlineData(Korean, DayDisplayMode.IncludeInHours, SecondDisplayMode.Display, " 26시 03분 04초")]
    [InlineData(Korean, DayDisplayMode.Ignore, SecondDisplayMode.Hide, " 02시 03분")]
    [InlineData(English, DayDisplayMode.Display, SecondDisplayMode.Hide, "1D 02H 03M")]
    [InlineData(English, DayDisplayMode.IncludeInHours, SecondDisplayMode.Hide, " 26H 03M")]
    [InlineData(English, DayDisplayMode.Ignore, SecondDisplayMode.Display, " 02H 03M 04S")]
    [InlineData(22, DayDisplayMode.Display, SecondDisplayMode.Display, "1D 02H 03M 04S")]
    public void A_duration_reads_days_hours_minutes_and_seconds_in_the_languages_unit_words(int language, DayDisplayMode dayMode,
        SecondDisplayMode secondMode, string text)
    {
        // Only Display prints a day part. The other modes leave its separating space at the front,
        // and IncludeInHours turns 1 day 2 hours into 26 hours. Language 22 reads with the English
        // words.
        Assert.Equal(text, ToString_WithLcz_Func(OneDayTwoHours, dayMode, secondMode, _langType: language));
        Assert.Equal(text, ToString_WithLcz_Func(Duration(OneDayTwoHours), dayMode, secondMode, _langType: language));
    }

    [Fact]
    public void Durations_are_Korean_unless_told_and_zero_days_still_read()
    {
        Assert.Equal("1일 02시 03분 04초", ToString_WithLcz_Func(OneDayTwoHours));
        Assert.Equal("0일 00시 00분 05초", ToString_WithLcz_Func(TimeSpan.FromSeconds(5)));
    }

    /// <summary>
    /// Ignore drops the day's number but still prints a day word the caller passed, hence the
    /// leading "d"; IncludeInHours drops both.
    /// </summary>
    [Theory]
    [InlineData(DayDisplayMode.Display, "1d 02h 03m 04s")]
    [InlineData(DayDisplayMode.Ignore, "d 02h 03m 04s")]
    [InlineData(DayDisplayMode.IncludeInHours, " 26h 03m 04s")]
    public void The_callers_unit_words_replace_the_defaults(DayDisplayMode dayMode, string text) =>
        Assert.Equal(text, ToString_WithLcz_Func(OneDayTwoHours, dayMode, SecondDisplayMode.Display, "d", "h", "m", "s", English));

    /// <summary>
    /// Null and empty words are treated alike: each is replaced by the word of the given language.
    /// </summary>
    [Fact]
    public void Empty_unit_words_take_the_defaults() =>
        Assert.Equal("1D 02H 03M 04S", ToString_WithLcz_Func(OneDayTwoHours, DayDisplayMode.Display, SecondDisplayMode.Display,
            "", "", null, "", English));

    /// <summary>
    /// This layout has no months or years, so 400 days stay 400D. Hours pass two digits when days
    /// are folded in: 40 days and 5 hours are 40 * 24 + 5 = 965.
    /// </summary>
    [Theory]
    [InlineData(40, 0, DayDisplayMode.Display, "40D 00H 00M 00S")]
    [InlineData(40, 5, DayDisplayMode.IncludeInHours, " 965H 00M 00S")]
    [InlineData(400, 1, DayDisplayMode.Display, "400D 01H 00M 00S")]
    [InlineData(4, 5, DayDisplayMode.IncludeInHours, " 101H 00M 00S")]
    public void A_month_or_more_counts_all_its_days_and_large_hours_print_every_digit(int days, int hours, DayDisplayMode dayMode,
        string text) =>
        Assert.Equal(text, ToString_WithLcz_Func(new TimeSpan(days, hours, 0, 0), dayMode, SecondDisplayMode.Display, _langType: English));

    /// <summary>
    /// Units are read off the date reached from 1 January of year one: 40 days reach 10 February,
    /// so 1 month 9 days, and 400 days pass a 365-day year and a 31-day month to leave 4. Fixed
    /// prints exactly the levels asked, held between 1 and 6, starting at the largest non-zero unit
    /// or higher if too few units follow it. Significant skips leading zeros and an empty day
    /// between month and hours, but prints 00S for a zero duration.
    /// </summary>
    public static TheoryData<TimeSpan, int, DisplayMode, int, string> UnitListCases => new()
    {
        { new TimeSpan(0, 5, 7), 3, DisplayMode.Significant, English, "05M 07S" },
        { new TimeSpan(0, 5, 7), 1, DisplayMode.Fixed, English, "05M" },
        { new TimeSpan(0, 5, 7), 6, DisplayMode.Fixed, English, "0Y 0M 0D 00H 05M 07S" },
        { new TimeSpan(0, 5, 7), 6, DisplayMode.Significant, English, "05M 07S" },
        { new TimeSpan(0, 5, 7), 3, DisplayMode.Fixed, English, "00H 05M 07S" },
        { TimeSpan.Zero, 3, DisplayMode.Significant, English, "00S" },
        { OneDayTwoHours, 4, DisplayMode.Significant, Korean, "1일 02시 03분 04초" },
        { OneDayTwoHours, 2, DisplayMode.Fixed, Korean, "1일 02시" },
        { TimeSpan.FromDays(40), 3, DisplayMode.Significant, English, "1M 9D 00H" },
        { TimeSpan.FromDays(40), 2, DisplayMode.Fixed, Korean, "1개월 9일" },
        { new TimeSpan(31, 3, 0, 0), 3, DisplayMode.Significant, English, "1M 03H" },
        { new TimeSpan(31, 3, 0, 0), 3, DisplayMode.Fixed, English, "1M 0D 03H" },
        { TimeSpan.FromDays(400), 3, DisplayMode.Significant, Korean, "1년 1개월 4일" },
        { TimeSpan.FromDays(400), 0, DisplayMode.Significant, English, "1Y" },
        { TimeSpan.FromDays(400), 9, DisplayMode.Fixed, English, "1Y 1M 4D 00H 00M 00S" },
    };

    [Theory]
    [MemberData(nameof(UnitListCases))]
    public void A_unit_list_counts_calendar_units_from_the_first_of_January_of_year_one(TimeSpan span, int levels, DisplayMode mode,
        int language, string text) =>
        Assert.Equal(text, ToString_WithLcz_Func(Duration(span), levels, mode, language));

    [Theory]
    [InlineData(English, "1D 02H 03M 04S", "1D 02H 03M")]
    [InlineData(Korean, "1일 02시 03분 04초", "1일 02시 03분")]
    public void The_current_language_of_the_texts_is_the_users_saved_language(int saved, string duration, string unitList)
    {
        // Has to be set before the texts are made, as they look up the language when called.
        FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(saved);

        Assert.Equal(duration, ToString_WithLcz_Func(OneDayTwoHours, _langType: Unknown));
        // Neither language nor mode is passed; three levels starting at the day leave the seconds
        // out.
        Assert.Equal(unitList, ToString_WithLcz_Func(Duration(OneDayTwoHours), 3));
    }

    [Fact]
    public void Without_a_user_system_the_current_language_of_the_texts_is_Korean()
    {
        Assert.Equal("1일 02시 03분 04초", ToString_WithLcz_Func(OneDayTwoHours, _langType: Unknown));
        // The hour is missing although three levels were asked, which shows that the default mode
        // is Significant.
        Assert.Equal("05분 07초", ToString_WithLcz_Func(Duration(new TimeSpan(0, 5, 7)), 3));
    }

    /// <summary>
    /// One second below zero is enough for an exception; no text comes back.
    /// </summary>
    [Fact]
    public void A_negative_duration_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ToString_WithLcz_Func(TimeSpan.FromSeconds(-1)));
}
