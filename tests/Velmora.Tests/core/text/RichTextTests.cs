/*
 * Pins how rich text tags are built around a string and cut out of it again. The builders return
 * the wrapped text, while the extraction calls return a success flag, the text without the tag
 * pair, and a data record passed by ref that says what was cut and where. A prefix index counts in
 * the input, but a suffix index counts in the text left after the prefix is gone. Several tests
 * reuse one record for two calls, so they also show that a later call overwrites it.
 */
using Platform;
using static Velmora.RichText_C;

namespace Velmora.Tests.Core.Text;

public sealed class RichTextTests
{
    [Fact]
    public void Tags_wrap_the_text()
    {
        Assert.Equal("<b>hi</b>", SetBold_Func("hi"));
        Assert.Equal("<size=40>hi</size>", SetSize_Func("hi", 40));
        // Channels become two hex digits each: 0.5 * 255 = 127.5 is written as 80, and the alpha
        // left out here comes out as FF.
        Assert.Equal("<color=#FF8000FF>hi</color>", SetColor_Func("hi", new Color(1, 0.5f, 0)));
        // Channels outside 0 to 1 are clamped before they are written, so -1 gives 00 and 3 gives
        // FF.
        Assert.Equal("<color=#00FF0080>x</color>", SetColor_Func("x", new Color(-1, 3, 0, 0.5f)));
    }

    [Fact]
    public void A_size_span_is_cut_out_with_its_open_ended_attribute()
    {
        var data = new StringExtractionData();
        Assert.True(TryGetExtractionRichText_Func("ab<size=5>XY</size>cd", SizeStart, SizeEnd, ref data, out var result));
        Assert.Equal("abXYcd", result);
        // The suffix index 4 is found in "abXY</size>cd", after the prefix was cut; in the input
        // the closing tag stands at 12. The bracket that ends the attribute is cut too but is not
        // part of the recorded "5".
        Assert.Equal((2, "5", 4), (data.prefixID, data.prefixExtraRemoveStr, data.suffixID));
        Assert.Null(data.suffixExtraRemoveStr);
    }

    [Fact]
    public void A_colour_span_is_cut_out_with_its_hex_digits()
    {
        var data = new StringExtractionData();
        Assert.True(TryGetExtractionColor_Func("x<color=#FF0000>red</color>y", ref data, out var result));
        Assert.Equal("xredy", result);
        Assert.Equal((1, "FF0000", 4), (data.prefixID, data.prefixExtraRemoveStr, data.suffixID));

        // With alpha included eight digits are taken instead of six. The suffix index 2 is again
        // counted without the opening tag.
        Assert.True(TryGetExtractionColor_Func("<color=#11223344>ab</color>", ref data, out result, _isIncludeAlpha: true));
        Assert.Equal(("ab", "11223344", 0, 2), (result, data.prefixExtraRemoveStr, data.prefixID, data.suffixID));
    }

    [Fact]
    public void Only_the_first_span_is_cut_and_the_search_can_start_later()
    {
        const string text = "<size=1>a</size><size=2>b</size>";
        var data = new StringExtractionData();
        Assert.True(TryGetExtractionRichText_Func(text, SizeStart, SizeEnd, ref data, out var result));
        Assert.Equal(("a<size=2>b</size>", "1"), (result, data.prefixExtraRemoveStr));

        // Index 10 lies past the first opening tag and inside the first closing tag, so the second
        // pair is cut. Its prefix stands at 16, and with that gone the one-letter body puts the
        // suffix at 17.
        Assert.True(TryGetExtractionRichText_Func(text, SizeStart, SizeEnd, ref data, out result, _indexOfStartID: 10));
        Assert.Equal(("<size=1>a</size>b", "2"), (result, data.prefixExtraRemoveStr));
        Assert.Equal((16, 17), (data.prefixID, data.suffixID));
    }

    [Theory]
    [InlineData("x<color=#FF0000>red")]        // no closing tag
    [InlineData("plain text")]                  // no opening tag
    [InlineData("a<color=#FF")]                 // fewer hex digits than the tag needs
    [InlineData("ab</color><color=#FF0000")]    // the closing tag stands before the opening one
    public void A_text_without_a_whole_span_fails_with_no_result(string text)
    {
        var data = new StringExtractionData();
        Assert.False(TryGetExtractionColor_Func(text, ref data, out var result));
        Assert.True(string.IsNullOrEmpty(result));
    }

    /// <summary>
    /// The start value 99 shows that the index is written even on failure: 2 when the opening tag
    /// was found but not closed, -1 when there was no opening tag.
    /// </summary>
    [Fact]
    public void A_failed_extraction_records_where_the_prefix_stood()
    {
        var data = new StringExtractionData { prefixID = 99 };
        Assert.False(TryGetExtractionRichText_Func("ab<size=5>XY", SizeStart, SizeEnd, ref data, out _));
        Assert.Equal(2, data.prefixID);
        Assert.False(TryGetExtractionRichText_Func("abc", SizeStart, SizeEnd, ref data, out _));
        Assert.Equal((-1, 0), (data.prefixID, data.suffixID));
    }

    /// <summary>
    /// The one '&gt;' in this input ends the closing tag and does not count as the end of the
    /// attribute. Unlike a missing closing tag, this failure leaves nothing of the prefix found at
    /// index 1.
    /// </summary>
    [Fact]
    public void An_open_ended_attribute_without_its_closing_bracket_resets_the_data()
    {
        var data = new StringExtractionData();
        Assert.False(TryGetExtractionRichText_Func("a<size=5XY</size>", SizeStart, SizeEnd, ref data, out var result));
        Assert.Null(result);
        Assert.Equal(default, data);
    }

    [Fact]
    public void The_separate_output_form_reports_both_tags()
    {
        // The trailing 3 and 1 are the numbers of extra characters cut after prefix and suffix.
        // Cutting "[" and "12]" leaves "abc]!d", where "]" stands at 3; cutting it with "!" leaves
        // "abcd".
        Assert.True(TryGetExtractionRichText_Func("a[12]bc]!d", "[", out int prefixID, out var prefixExtra, "]",
            out int suffixID, out var suffixExtra, out var result, 3, 1));
        Assert.Equal(("abcd", 1, "12]", 3, "!"), (result, prefixID, prefixExtra, suffixID, suffixExtra));
    }
}
