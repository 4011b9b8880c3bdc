/*
 * Checks the conversions from text, floating-point numbers, flags and enumerations to plain
 * values. Text that cannot be parsed gives zero or false and logs one error made of the method's
 * name and the text, unless the caller turns logging off. Each case therefore looks at both the
 * result and the captured log. The capture is opened per test instance and closed by Dispose, so
 * lines from one case do not reach another.
 */
using Platform;

namespace Velmora.Tests.Core.Text;

public sealed class ConversionTests : IDisposable
{
    readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    [Theory]
    [InlineData("1,234", true, 1234)]
    [InlineData("-42", true, -42)]
    [InlineData(" 7 ", true, 7)]
    [InlineData("", true, 0)]
    [InlineData(null, true, 0)]
    public void Integer_texts_parse_with_commas_removed(string? text, bool checkComma, int expected)
    {
        Assert.Equal(expected, Velmora_Library.ToInt(text, checkComma));
        // Null and empty text count as zero and not as failures, so they must leave the log empty.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("1,234", false, "ToInt : 1,234")]
    [InlineData("12x", true, "ToInt : 12x")]
    [InlineData("99999999999", true, "ToInt : 99999999999")]
    public void Unparsable_integers_give_zero_and_one_error_line(string text, bool checkComma, string line)
    {
        // Three ways to fail: a comma that was not to be removed, a stray letter, and a number
        // beyond the range of int.
        Assert.Equal(0, Velmora_Library.ToInt(text, checkComma));
        Assert.Equal((LogLevel.Error, line), Assert.Single(log.Lines));
    }

    [Fact]
    public void Longs_floats_doubles_and_bytes_parse_under_the_invariant_culture()
    {
        Assert.Equal(12_345_678_901L, Velmora_Library.ToLong("12,345,678,901"));
        Assert.Equal(1234.5f, Velmora_Library.ToFloat("1,234.5"));
        Assert.Equal(1.5e3f, Velmora_Library.ToFloat("1.5e3"));
        Assert.Equal(0.25, Velmora_Library.ToDouble("0.25"));
        Assert.Equal((byte)255, Velmora_Library.ToByte("255"));
        // Has to come before the failing calls, since the final check expects the log to hold just
        // their four messages, in call order.
        Assert.Empty(log.Lines);

        Assert.Equal(0, Velmora_Library.ToLong("x"));
        // The message quotes the text as it was passed in, with its comma still there.
        Assert.Equal(0f, Velmora_Library.ToFloat("1,5.x"));
        Assert.Equal(0d, Velmora_Library.ToDouble("abc"));
        Assert.Equal((byte)0, Velmora_Library.ToByte("256"));
        Assert.Equal(new[] { "ToLong : x", "ToFloat : 1,5.x", "ToDouble : abc", "ToByte : 256" },
            log.Lines.Select(l => l.Message));
    }

    [Theory]
    [InlineData("1", true, false)]
    [InlineData("TRUE", true, false)]
    [InlineData("True", true, false)]
    [InlineData("T", true, false)]
    [InlineData("0", false, false)]
    [InlineData("FALSE", false, false)]
    [InlineData("False", false, false)]
    [InlineData("F", false, false)]
    [InlineData("", false, false)]
    [InlineData("true", false, true)]
    [InlineData("yes", false, true)]
    public void Flag_texts_are_exact(string text, bool value, bool logged)
    {
        Assert.Equal(value, Velmora_Library.ToBool(text));
        // Matching is case-sensitive, so "true" is unknown and logged although "TRUE" and "True"
        // are accepted; empty text is false without an error.
        Assert.Equal(logged ? new[] { "ToBool : " + text } : [], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void An_unknown_flag_text_is_silent_without_logging()
    {
        Assert.False(Velmora_Library.ToBool("yes", false));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(2.5f, true, 2)]
    [InlineData(3.5f, true, 4)]
    [InlineData(-2.5f, true, -2)]
    [InlineData(2.6f, true, 3)]
    [InlineData(-3.7f, false, -3)]
    [InlineData(3.99f, false, 3)]
    public void Floats_truncate_toward_zero_or_round_halves_to_even(float value, bool round, int expected)
    {
        // Rounding sends halves to the even neighbour, 2.5 to 2 and 3.5 to 4, while truncation
        // drops the fraction, -3.7 to -3. The float and double overloads must agree.
        Assert.Equal(expected, Velmora_Library.ToInt(value, round));
        Assert.Equal(expected, Velmora_Library.ToInt((double)value, round));
    }

    /// <summary>
    /// Values with gaps and a negative one show that the conversion yields the member's value and
    /// not its position.
    /// </summary>
    enum Spaced { None = 0, A = 10, B = -20 }

    [Fact]
    public void Flags_enumerations_and_percent_convert_to_integers()
    {
        Assert.Equal((1, 0), (Velmora_Library.ToInt(true), Velmora_Library.ToInt(false)));
        Assert.Equal((10, -20), (Velmora_Library.ToInt(Spaced.A), Velmora_Library.ToInt(Spaced.B)));
        // 0.125 times 100 is 12.5, which comes out as the whole number 12.
        Assert.Equal(12, Velmora_Library.GetPercent_Func(0.125f));
        Assert.Equal(-50, Velmora_Library.GetPercent_Func(-0.5f));
    }
}
