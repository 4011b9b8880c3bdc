/*
 * Checks how numbers and colours are written as text, and how a colour is blended from white. The
 * number tests fix the grouping, the rounding and the count of decimals, and one of them repeats
 * the calls under a German culture to show that the thread's culture has no influence. The colour
 * tests cover hex output and the gradient, including channel values above 1.
 */
using System.Globalization;
using Platform;

namespace Velmora.Tests.Core.Text;

public sealed class NumberTextTests
{
    /// <summary>
    /// The decimal count is held between 0 and 4, so 7 gives four decimals and -3 gives none.
    /// </summary>
    [Theory]
    [InlineData(1234.5678f, 2, "1,234.57")]
    [InlineData(1234.5f, 7, "1,234.5000")]
    [InlineData(1234.6f, 0, "1,235")]
    [InlineData(1234.4f, -3, "1,234")]
    [InlineData(0.5f, 1, "0.5")]
    [InlineData(-1000f, 3, "-1,000.000")]
    public void Floats_read_with_grouped_thousands_and_zero_to_four_decimals(float value, int points, string text) =>
        Assert.Equal(text, Velmora_Library.ToString_Func(value, points));

    [Fact]
    public void Texts_use_the_invariant_culture_whatever_the_threads_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes the comma and the point the other way round, so a call that used the
        // thread's culture would give a different text.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("1,234,567", Velmora_Library.ToString_Func(1234567));
            Assert.Equal("1,234.50", Velmora_Library.ToString_Func(1234.5f, 2));
            Assert.Equal(1234.5f, Velmora_Library.ToFloat("1,234.5"));
            Assert.Equal("Lv.1,234", StringBuilder_C.Append_Func("Lv.", 1234));
        }
        finally
        {
            // Restored even when an assertion fails, since the culture stays with the thread and
            // could reach tests that run on it later.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(0.125f, 1, true, "12.5%")]
    [InlineData(0.5f, 0, true, "50%")]
    [InlineData(12.3456f, 2, false, "1,234.56")]
    public void Percent_texts_multiply_by_a_hundred(float value, int points, bool sign, string text) =>
        Assert.Equal(text, Velmora_Library.GetPercentStr_Func(value, points, sign));

    /// <summary>
    /// The base count grows as the value shrinks: none at 10 and 12.34, one at 1 and 5.678, two at
    /// 0.1234. The second argument adds to it, so 1 with one extra reads 1.00.
    /// </summary>
    [Theory]
    [InlineData(12.34f, 0, "12")]
    [InlineData(5.678f, 0, "5.7")]
    [InlineData(0.1234f, 0, "0.12")]
    [InlineData(10f, 1, "10.0")]
    [InlineData(1f, 1, "1.00")]
    public void Tension_times_give_small_values_more_decimals(float value, int ex, string text) =>
        Assert.Equal(text, Velmora_Library.ToString_TensionTime_Func(value, ex));

    /// <summary>
    /// The minus sign is not counted as a digit, and a number longer than asked is not cut.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "007")]
    [InlineData(1234, 2, "1234")]
    [InlineData(-5, 3, "-005")]
    public void Zero_fill_pads_to_the_digit_count(int value, int digits, string text) =>
        Assert.Equal(text, Velmora_Library.ToString_Fill_Func(value, digits));

    [Fact]
    public void Hex_texts_round_each_channel_and_do_not_clamp()
    {
        Assert.Equal("#FF0000FF", Velmora_Library.ToHex_Func(Color.Red));
        Assert.Equal("#FF0000", Velmora_Library.ToHex_Func(Color.Red, false));
        // Channels are scaled by 255 and rounded: 0.5 gives 127.5, then 128, which is 80 in hex.
        Assert.Equal("#80402000", Velmora_Library.ToHex_Func(new Color(0.5f, 0.25f, 0.125f, 0)));
        // A channel of 2 becomes 510, or 1FE, so the text grows by one digit.
        Assert.Equal("#1FE00FF", Velmora_Library.ToHex_Func(new Color(2, 0, 1), false));
    }

    [Fact]
    public void A_gradient_runs_from_white_to_the_colour()
    {
        // The colour's own alpha of 0.3 does not carry over: the result has alpha 1 at the start,
        // the middle and the end.
        var c = new Color(0.2f, 0.6f, 1f, 0.3f);
        Assert.Equal(new Color(1, 1, 1, 1), Velmora_Library.GetGradientColor_Func(c, 0));
        var full = Velmora_Library.GetGradientColor_Func(c, 1);
        // Halfway, each channel is midway between 1 and the colour's: 0.2 gives 0.6 and 0.6 gives
        // 0.8.
        var half = Velmora_Library.GetGradientColor_Func(c, 0.5f);
        Assert.Equal(new[] { 0.2f, 0.6f, 1f, 1f, 0.6f, 0.8f, 1f, 1f },
            new[] { full.R, full.G, full.B, full.A, half.R, half.G, half.B, half.A }, (a, b) => Math.Abs(a - b) < 1e-6f);
    }
}
