/*
 * Checks that a number's text follows its display type and decimal count, whether it is asked of a
 * DisplayData or of the library method directly.
 */
namespace Velmora.Tests.Core.Text;

public sealed class DisplayDataTests
{
    [Theory]
    [InlineData(0.256f, DisplayType.Percent, 1, "25.6%")]
    [InlineData(12.5f, DisplayType.Percent, 0, "1,250%")]
    [InlineData(1234.9f, DisplayType.Integer, 1, "1,234")]
    [InlineData(-3.7f, DisplayType.Integer, 2, "-3")]
    [InlineData(1.25f, DisplayType.TenMultipleFloat, 1, "12.5")]
    [InlineData(1234.5678f, DisplayType.Float, 2, "1,234.57")]
    [InlineData(2f, DisplayType.None, 0, "2")]
    [InlineData(1.5f, DisplayType.Sec, 1, "1.5s")]
    [InlineData(3f, (DisplayType)99, 3, "3.000")]
    public void A_number_reads_as_its_display_type_asks(float value, DisplayType type, int decimals, string text)
    {
        // Percent multiplies by 100 and TenMultipleFloat by 10; Integer drops the fraction and
        // ignores the decimal count, so 1234.9 reads 1,234. An undefined type such as 99 reads as
        // a plain number.
        Assert.Equal(text, new DisplayData(value, type, decimals).ToString_Func());
        Assert.Equal(text, Velmora_Library.ToString_Func(value, type, decimals));
    }

    [Fact]
    public void A_float_becomes_a_float_display_with_one_decimal()
    {
        // The implicit conversion fills in the type and the decimal count; the stored value keeps
        // its full precision and only the text is rounded.
        DisplayData data = 3.14159f;

        Assert.Equal((3.14159f, DisplayType.Float, 1), (data.GetValue, data.GetDisplayType, data.GetDecimalPoint));
        Assert.Equal("3.1", data.ToString_Func());
        Assert.Equal("0.3", Velmora_Library.ToString_Func(0.26f, DisplayType.Float));
    }
}
