/*
 * Checks how text becomes an Infinite and which texts are refused. The entry points (extension
 * method, static method, cast and Try form) are run on the same rows and must agree on the
 * resulting shape. Malformed text raises a format error and a piece too large for an int an
 * overflow error, while the Try form answers false for both. The last theory closes the loop by
 * parsing back what the full-text formatters write.
 */
namespace Velmora.Tests.Bignum;

public class InfiniteParseTests
{
    /// <summary>
    /// Without commas the whole part is cut into threes from the right, so 1234567 gives 1, 234,
    /// 567. Decimals fill one thousandths group padded on the right: .5 is 500 and .05 is 50. An
    /// empty piece between commas counts as a zero group, text after a second point is ignored, and
    /// a leading minus yields zero.
    /// </summary>
    [Theory]
    [InlineData("1234567", "3 [1, 234, 567, 0, 0]")]
    [InlineData("1,234,567", "3 [1, 234, 567, 0, 0]")]
    [InlineData("1,234.5", "2 [1, 234, 500, 0, 0]")]
    [InlineData("1234", "2 [1, 234, 0, 0, 0]")]
    [InlineData("12.345", "1 [12, 345, 0, 0, 0]")]
    [InlineData("12.5", "1 [12, 500, 0, 0, 0]")]
    [InlineData("1,234.05", "2 [1, 234, 50, 0, 0]")]
    [InlineData("7.", "1 [7, 0, 0, 0, 0]")]
    [InlineData(".25", "0 [250, 0, 0, 0, 0]")]
    [InlineData("1,,5", "3 [1, 0, 5, 0, 0]")]
    [InlineData("", "0 [0, 0, 0, 0, 0]")]
    [InlineData("0", "0 [0, 0, 0, 0, 0]")]
    [InlineData("000001", "1 [1, 0, 0, 0, 0]")]
    [InlineData("1,234.5.9", "2 [1, 234, 500, 0, 0]")]
    [InlineData("1.5 ", "1 [1, 500, 0, 0, 0]")]
    [InlineData("-5", "0 [0, 0, 0, 0, 0]")]
    // Decimals past the third are dropped.
    [InlineData("1.2345", "1 [1, 234, 0, 0, 0]")]
    [InlineData("1.0009", "1 [1, 0, 0, 0, 0]")]
    [InlineData("12.5000 ", "1 [12, 500, 0, 0, 0]")]
    public void Texts_parse_by_chunks_commas_and_point(string text, string shape)
    {
        Assert.Equal(shape, Inf.Shape(text.ToInfinite()));
        Assert.Equal(shape, Inf.Shape(Infinite.ToInfinite(text)));
        Assert.Equal(shape, Inf.Shape((Infinite)text));
        Assert.True(text.TryToInfinite(out var tried));
        Assert.Equal(shape, Inf.Shape(tried));
    }

    [Fact]
    public void Explicit_forms_use_only_the_separators_they_are_told()
    {
        Assert.Equal("3 [1, 234, 567, 0, 0]", Inf.Shape("1234567".GetInfinite()));
        Assert.Equal("2 [1, 234, 0, 0, 0]", Inf.Shape("1,234".ToInfinite(true)));
        Assert.Equal("2 [1, 234, 0, 0, 0]", Inf.Shape("1234".ToInfinite(false)));
        Assert.Equal("2 [1, 234, 500, 0, 0]", Inf.Shape("1234.5".ToInfinite(false, true)));
        // A separator that was not announced is an ordinary character here, and so a format error.
        Assert.Throws<FormatException>(() => "1,234".ToInfinite(false));
        Assert.Throws<FormatException>(() => "12.5".ToInfinite(false, false));
    }

    [Theory]
    [InlineData("12a")]
    [InlineData("1,2x4")]
    [InlineData("12-5")]
    [InlineData("1.5x")]
    [InlineData(" ")]
    [InlineData("1, ,5")]
    // Only digits may follow the third decimal, as within the first three.
    [InlineData("1.23x")]
    [InlineData("1.234x")]
    [InlineData("12.5000abc")]
    [InlineData("3.999zz")]
    [InlineData("1.2345-6")]
    [InlineData("1,234.5678 9")]
    public void Malformed_texts_raise_a_format_error_naming_the_text(string text)
    {
        var error = Assert.Throws<FormatException>(() => text.ToInfinite());
        Assert.Contains($"\"{text}\"", error.Message);
        Assert.False(text.TryToInfinite(out var tried));
        // After a failure the out value must be zero, not the groups read before the bad
        // character.
        Assert.True(tried.IsEmpty);
    }

    [Fact]
    public void A_piece_beyond_the_int_range_raises_an_overflow_error()
    {
        // The first piece, 9999999999, is above int.MaxValue, so it fails although it consists
        // only of digits.
        Assert.Throws<OverflowException>(() => "9999999999,1".ToInfinite());
        Assert.False("9999999999,1".TryToInfinite(out var tried));
        Assert.Equal(default, tried);
        // Null is a plain false for the Try form but an argument error for the throwing form.
        Assert.False(((string?)null).TryToInfinite(out _));
        Assert.Throws<ArgumentNullException>(() => Infinite.ToInfinite((string)null!));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("0.001")]
    [InlineData("5.5")]
    [InlineData("999.999")]
    [InlineData("1,234.5")]
    [InlineData("1,000,005.25")]
    [InlineData("123,456,789,012.345")]
    [InlineData("999,999,999,999,999")]
    [InlineData("1,000,000,000,000,000,000,000")]
    public void Full_texts_parse_back_to_the_same_value(string text)
    {
        var value = text.ToInfinite();
        // Three decimals are asked for because the lowest group holds thousandths; fewer could
        // lose the end of a value such as 0.001.
        Assert.Equal(value, value.ToStringFull(3, true).ToInfinite());
        Assert.Equal(value, value.ToStringFull(3, false).ToInfinite());
        Assert.Equal(value, value.GetValueFullStr.ToInfinite());
    }
}
