/*
 * Checks how big numbers are written as text: the short form with a unit, the full form with
 * commas, the long form that switches between those two, and the log form. Values mostly come from
 * parsed strings, so parsing takes part in these tests too. Unit names, default decimals and the
 * long-form threshold are read from shared settings; a test holds a GameUnits for its duration
 * where it needs the K, M, G names, and changes InfiniteSystemManager.Instance only after creating
 * it.
 */
namespace Velmora.Tests.Bignum;

public class InfiniteTextTests
{
    /// <summary>
    /// Selects which text method a row calls. Only ShortPoint and FullPoint use the row's point
    /// argument; the -1 in the other rows is ignored.
    /// </summary>
    public enum Form { Short, ShortPoint, Full, FullNoCommas, FullPoint, Long, Log }

    /// <summary>
    /// Decimals are cut, not rounded: 5.05 gives "5.0" and 1050 gives "1.0K". Without a given
    /// point, a zero next group writes no decimals, so 1000 is "1K", while zero itself is "0.0". A
    /// given point larger than three stops at the three digits a group holds, so 1234 with 4 gives
    /// "1.234K".
    /// </summary>
    [Theory]
    [InlineData("0", Form.Short, -1, "0.0")]
    [InlineData("5", Form.Short, -1, "5")]
    [InlineData("5.5", Form.Short, -1, "5.5")]
    [InlineData("5.05", Form.Short, -1, "5.0")]
    [InlineData("0.5", Form.Short, -1, "0.5")]
    [InlineData("1000", Form.Short, -1, "1K")]
    [InlineData("1234", Form.Short, -1, "1.2K")]
    [InlineData("1050", Form.Short, -1, "1.0K")]
    [InlineData("100,000", Form.Short, -1, "100K")]
    [InlineData("1,000,000", Form.Short, -1, "1M")]
    [InlineData("1,500,000", Form.Short, -1, "1.5M")]
    [InlineData("1,000,000,000,000,000,000", Form.Short, -1, "1E")]
    [InlineData("1,000,000,000,000,000,000,000", Form.Short, -1, "1KK")]
    [InlineData("1,000,000,000,000,000,000,000,000", Form.Short, -1, "1KM")]
    [InlineData("1234", Form.ShortPoint, 2, "1.23K")]
    [InlineData("1005", Form.ShortPoint, 2, "1.00K")]
    [InlineData("1005", Form.ShortPoint, 3, "1.005K")]
    [InlineData("1234", Form.ShortPoint, 0, "1K")]
    [InlineData("1234", Form.ShortPoint, 4, "1.234K")]
    [InlineData("0.5", Form.ShortPoint, 2, "0.50")]
    [InlineData("1,234.5", Form.Full, -1, "1,234.5")]
    [InlineData("1,234,567", Form.Full, -1, "1,234,567")]
    [InlineData("1,234,567", Form.FullNoCommas, -1, "1234567")]
    [InlineData("0.5", Form.Full, -1, "0.5")]
    [InlineData("0", Form.Full, -1, "0")]
    [InlineData("1,000,005.25", Form.FullPoint, 2, "1,000,005.25")]
    [InlineData("1,000,000,000,000,000", Form.FullPoint, 1, "1,000,000,000,000,000.0")]
    [InlineData("1,000,000,000,000,000", Form.FullPoint, 0, "1,000,000,000,000,000")]
    [InlineData("12,345.6", Form.Long, -1, "12,345.6")]
    [InlineData("99,999", Form.Long, -1, "99,999")]
    [InlineData("100,000", Form.Long, -1, "100K")]
    [InlineData("1,500,000", Form.Long, -1, "1.5M")]
    [InlineData("1,234.5", Form.Log, -1, "001234_2")]
    [InlineData("0", Form.Log, -1, "000000_0")]
    public void Texts_with_the_game_units(string value, Form form, int point, string expected)
    {
        using var units = new GameUnits();
        var v = value.ToInfinite();
        string text = form switch
        {
            Form.Short => v.ToString(),
            Form.ShortPoint => v.ToString(point),
            Form.Full => v.ToStringFull(),
            Form.FullNoCommas => v.ToStringFull(-1, false),
            Form.FullPoint => v.ToStringFull(point, true),
            Form.Long => v.ToStringLong(),
            _ => v.ToStringForLog(),
        };
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Holds the string cast, the properties, GetString(-1) and interpolation to the same text, so
    /// a change to one of them must be made in the others as well.
    /// </summary>
    [Fact]
    public void Every_short_text_spelling_agrees()
    {
        using var units = new GameUnits();
        var v = "1,234,567.891".ToInfinite();
        Assert.Equal("1.2M", v.ToString());
        Assert.Equal("1.2M", (string)v);
        Assert.Equal("1.2M", v.GetValueStr);
        Assert.Equal("1.2M", v.GetString(-1));
        Assert.Equal("1,234,567.891", v.GetValueFullStr);
        Assert.Equal("Gold 1.2M", $"Gold {v}");
    }

    /// <summary>
    /// Runs without GameUnits, so the letter units apply. The second number packs two groups: 1500
    /// becomes leading group 1 and next group 500, which at digit 3 reads "1.5B". Digit 2 is the
    /// first with a unit, A; Z falls on digit 27 and the names double to AA at 28.
    /// </summary>
    [Theory]
    [InlineData(3, 1500, "1.5B")]
    [InlineData(2, 5000, "5A")]
    [InlineData(6, 1000, "1E")]
    [InlineData(27, 1000, "1Z")]
    [InlineData(28, 1000, "1AA")]
    [InlineData(28, 1250, "1.2AA")]
    public void Texts_with_the_framework_default_units(int digit, int thousandths, string expected) =>
        Assert.Equal(expected, Inf.Of(digit, thousandths / 1000, thousandths % 1000).ToString());

    [Theory]
    [InlineData("999,999,999", "999,999,999")]
    [InlineData("1,000,000,000", "1G")]
    [InlineData("999", "999")]
    public void Framework_long_form_writes_in_full_below_a_billion(string value, string expected)
    {
        using var units = new GameUnits();
        // The threshold is a leading digit and the largest leading group still written in full.
        // With (3, 999), 999,999,999 has digit 3 and stays full, while 1,000,000,000 has digit 4
        // and turns short.
        InfiniteSystemManager.Instance.LongDataValue = new LongData(3, 999);
        Assert.Equal(expected, value.ToInfinite().ToStringLong());
    }

    /// <summary>
    /// A value is written in full when its digit is below longDigit, or equal to it with a leading
    /// group no larger than longValue. 1,500 has digit 2 and leading group 1, so (2, 1) writes it
    /// in full and (2, 0) shortens it. Passing -1 for both leaves the threshold to the settings.
    /// </summary>
    [Theory]
    [InlineData("150", 1, -1, 0, true, "150")]
    [InlineData("1,500", 1, -1, 0, true, "1.5K")]
    [InlineData("1,500", 2, 1, 0, true, "1,500")]
    [InlineData("1,500", 2, 0, 0, false, "1.5K")]
    [InlineData("1,500.25", 2, 9, 2, false, "1500.25")]
    [InlineData("12,345.6", -1, -1, 0, true, "12,345")]
    public void Long_form_thresholds_can_be_given(string value, int longDigit, int longValue, int point, bool comma, string expected)
    {
        using var units = new GameUnits();
        Assert.Equal(expected, value.ToInfinite().ToStringLong(longDigit, longValue, point, comma));
    }

    [Fact]
    public void Full_text_past_a_screen_gives_the_long_form()
    {
        using var units = new GameUnits();
        InfiniteSystemManager.Instance.LongDataValue = new LongData(int.MaxValue, 999);
        // 128 whole groups with commas are 511 characters, the longest written out; 170 without commas likewise.
        // The decimals (".000" here) come on top.
        foreach (var (value, comma, full) in new[]
        {
            (Inf.Of(128, 999, 1), true, true), (Inf.Of(129, 1), true, false),
            (Inf.Of(170, 999, 1), false, true), (Inf.Of(171, 1), false, false),
            (Infinite.Max, true, false), (Infinite.Max, false, false),
        })
        {
            string text = value.ToStringFull(3, comma);
            if (full)
            {
                // The three decimals and their point add four characters: 511 + 4 = 515 with
                // commas, 510 + 4 = 514 without.
                Assert.Equal(comma ? 515 : 514, text.Length);
                Assert.Equal(value, text.ToInfinite());
            }
            else Assert.Equal(value.ToString(), text);
            // With the threshold raised to int.MaxValue above, the long form picks full text for
            // each of these values, so it must fall back to the short text at the same size as
            // ToStringFull.
            Assert.Equal(text, value.ToStringLong(-1, -1, 3, comma));
        }
        // Units start at digit 2, so the unit index is the digit less two; the largest value has
        // digit int.MaxValue.
        Assert.Equal("999.9" + InfiniteSystemManager.Instance.GetDigitUnit(int.MaxValue - 2), Infinite.Max.ToStringFull());
    }

    /// <summary>
    /// The number is made before the setting changes, which shows that the decimals are looked up
    /// when the text is written and not stored with the value.
    /// </summary>
    [Fact]
    public void Settings_changed_at_run_time_apply_to_the_next_text()
    {
        using var units = new GameUnits();
        var v = "1,234".ToInfinite();
        InfiniteSystemManager.Instance.DefaultPoint = 3;
        Assert.Equal("1.234K", v.ToString());
        Assert.Equal("1,234", v.ToStringLong());
    }

    /// <summary>
    /// The group counts thousandths and is cut to the wanted number of decimals, then padded with
    /// zeros: 50 with two decimals becomes 5 and is written "05". The ref argument is left holding
    /// the cut number, so a caller can tell whether anything but zeros was written. A point above 3
    /// acts as 3.
    /// </summary>
    [Theory]
    [InlineData(234, 1, "2", 2)]
    [InlineData(34, 1, "0", 0)]
    [InlineData(234, 2, "23", 23)]
    [InlineData(5, 2, "00", 0)]
    [InlineData(50, 2, "05", 5)]
    [InlineData(5, 3, "005", 5)]
    [InlineData(50, 3, "050", 50)]
    [InlineData(0, 3, "000", 0)]
    [InlineData(7, 9, "007", 7)]
    public void Point_strings_truncate_and_give_back_what_they_wrote(int group, int point, string text, int after)
    {
        int value = group;
        Assert.Equal(text, Infinite.GetPointString(ref value, point));
        Assert.Equal(after, value);
    }

    /// <summary>
    /// German formatting swaps the comma and the point, so both parsing and writing would go wrong
    /// here if either followed the thread's culture.
    /// </summary>
    [Fact]
    public void Texts_do_not_depend_on_the_thread_culture()
    {
        using var units = new GameUnits();
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("1,234,567.5", "1,234,567.5".ToInfinite().ToStringFull());
            Assert.Equal("0.5", "0.5".ToInfinite().ToString());
        }
        finally
        {
            // Restored even when an assertion fails, because the thread may go on to run other
            // tests.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}
