/*
 * Pins the string helpers for blank checks, comparison, formatting, substrings, and search with
 * removal. The Try methods share one contract: on failure they return false and give null through
 * their out parameters, while an empty string can be a valid success. The theories use this by
 * letting a null expected value stand for failure, so one column checks both the flag and the
 * text.
 */
namespace Velmora.Tests.Core.Text;

public sealed class StringSearchTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" \t\n", true)]
    [InlineData(" a ", false)]
    public void Blank_texts_are_null_empty_or_white_space(string? text, bool blank) =>
        Assert.Equal(blank, Velmora_Library.IsNullOrWhiteSpace_Func(text));

    /// <summary>
    /// Two nulls compare equal, but null and the empty string do not.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc", true)]
    [InlineData("abc", "ABC", false)]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("", "", true)]
    [InlineData("전사", "전사", true)]
    public void Texts_compare_case_sensitively(string? a, string? b, bool equal) =>
        Assert.Equal(equal, Velmora_Library.IsCompare_Func(a, b));

    [Fact]
    public void An_array_holds_a_text_when_some_element_compares_equal()
    {
        Assert.True(Velmora_Library.IsCompare_Func(new[] { "a", null, "b" }, "b"));
        // The cast selects the overload that looks for a string, and a null search text matches a
        // null element.
        Assert.True(Velmora_Library.IsCompare_Func(new[] { "a", null }, (string?)null));
        Assert.False(Velmora_Library.IsCompare_Func(new[] { "a" }, "A"));
    }

    /// <summary>
    /// The comma and the point in the result must not depend on the culture of the machine that
    /// runs the test.
    /// </summary>
    [Fact]
    public void Format_fills_under_the_invariant_culture() =>
        Assert.Equal("1,234.50 x", Velmora_Library.Format_Func("{0:N2} {1}", 1234.5, "x"));

    /// <summary>
    /// A start equal to the length is allowed when no characters are asked for, so 3 and 0 on "abc"
    /// give "". Start 2 with length 2 would need four characters and fails.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 1, 3, "bcd")]
    [InlineData("abc", 0, 3, "abc")]
    [InlineData("abc", 3, 0, "")]
    [InlineData("abc", 2, 2, null)]
    [InlineData("abc", -1, 1, null)]
    [InlineData("abc", 1, -1, null)]
    [InlineData(null, 0, 0, null)]
    public void A_substring_by_start_and_length_fails_outside_the_text(string? text, int start, int length, string? expected)
    {
        Assert.Equal(expected != null, Velmora_Library.TryGetSubstring_Func(text, start, length, out var result));
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData("abcdef", 2, "cdef")]
    [InlineData("abc", 3, "")]
    [InlineData("abc", 4, null)]
    [InlineData("abc", -1, null)]
    public void The_remainder_from_an_index_runs_to_the_end(string text, int start, string? expected)
    {
        Assert.Equal(expected != null, Velmora_Library.TryGetSubstringRemain_Func(text, start, out var result));
        Assert.Equal(expected, result);
        // With the closing false the number is taken as a start index and the text runs to the
        // end, the same as the remainder call. The flag is ignored here because the null result
        // already shows the failure.
        Velmora_Library.TryGetSubstring_Func(text, start, out var same, false);
        Assert.Equal(expected, same);
    }

    [Theory]
    [InlineData("key=value", "=", "value")]
    [InlineData("a.b.c", ".", "b.c")]
    [InlineData("abc", "x", null)]
    public void The_text_after_the_first_occurrence(string text, string start, string? expected)
    {
        Assert.Equal(expected != null, Velmora_Library.TryGetSubstring_Func(text, start, out var result));
        Assert.Equal(expected, result);
    }

    [Fact]
    public void Trims_cut_between_indices_or_before_a_text()
    {
        // The second number is an end index that is left out of the result, not a length: 1 to 4
        // takes the characters at 1, 2 and 3.
        Assert.True(Velmora_Library.TryGetSubstringTrim_Func("abcdef", 1, 4, out var r));
        Assert.Equal("bcd", r);
        Assert.False(Velmora_Library.TryGetSubstringTrim_Func("abcdef", 4, 1, out r));
        Assert.Null(r);

        Assert.True(Velmora_Library.TryGetSubstringTrimRight_Func("abcdef", 2, out r));
        Assert.Equal("abcd", r);
        // The length is 6 - 2 = 4 whatever the start. From index 1 that gives "bcde"; from index 3
        // it would need seven characters, so the next call fails.
        Assert.True(Velmora_Library.TryGetSubstringTrimRight_Func("abcdef", 2, out r, 1));
        Assert.Equal("bcde", r);
        Assert.False(Velmora_Library.TryGetSubstringTrimRight_Func("abcdef", 2, out r, 3));
        // Trimming the whole text away counts as failure and not as an empty result; the ".png"
        // case below follows the same rule.
        Assert.False(Velmora_Library.TryGetSubstringTrimRight_Func("abc", 3, out r));

        Assert.True(Velmora_Library.TryGetSubstringTrimRight_Func("Sprite_Hero.png", ".png", out r));
        Assert.Equal("Sprite_Hero", r);
        Assert.False(Velmora_Library.TryGetSubstringTrimRight_Func("Sprite_Hero", ".png", out r));
        Assert.False(Velmora_Library.TryGetSubstringTrimRight_Func(".png", ".png", out r));
    }

    /// <summary>
    /// In "aaa" the first "aa" is cut and leaves "a", which holds no second match, so the answer is
    /// "a". A search from the right would match at index 1 and give "".
    /// </summary>
    [Theory]
    [InlineData("a.b.c", ".", "c")]
    [InlineData("a.b.", ".", "")]
    [InlineData("abc", ".", null)]
    [InlineData("aaa", "aa", "a")]   // occurrences are cut one after the other and do not overlap
    [InlineData("path/to/file", "/", "file")]
    public void The_text_after_the_last_occurrence(string text, string start, string? expected)
    {
        Assert.Equal(expected != null, Velmora_Library.TryGetLastSubstring_Func(text, start, out var result));
        Assert.Equal(expected, result);
    }

    [Fact]
    public void An_empty_search_text_has_no_last_occurrence()
    {
        Assert.False(Velmora_Library.TryGetLastSubstring_Func("abc", "", out var result));
        Assert.Null(result);
        Assert.False(Velmora_Library.TryGetLastSubstring_Func("abc", null, out result));
    }

    [Fact]
    public void Search_and_remove_takes_the_found_text_and_the_extra_characters_after_it()
    {
        // The closing 2 asks for two more characters after the match. The match "c" is cut as
        // well, but the removed text reports just the extra "de".
        Assert.True(Velmora_Library.TryGetSearchAndRemoveStr_Func("abcdef", "c", out int id, out var removed, out var result, 2));
        Assert.Equal(("abf", 2, "de"), (result, id, removed));

        // In this overload, without the removed text, the closing 2 is the index where the search
        // starts. It skips the "b" at 1 and finds the one at 4.
        Assert.True(Velmora_Library.TryGetSearchAndRemoveStr_Func("abcabc", "b", out id, out result, 2));
        Assert.Equal(("abcac", 4), (result, id));

        Assert.True(Velmora_Library.TryGetSearchAndRemoveStr_Func("abcdef", "cd", out result));
        Assert.Equal("abef", result);
    }

    /// <summary>
    /// In the second case "e" stands at 4, so the match and three extra characters would need a
    /// text of 4 + 1 + 3 = 8, but it has six.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "x", -1, 0)]
    [InlineData("abcdef", "e", 3, 0)]   // only two characters follow the found text
    [InlineData("abc", "a", -1, 9)]     // the search starts past the end
    [InlineData(null, "a", -1, 0)]
    public void Search_and_remove_fails_with_no_outputs(string? text, string search, int extra, int start)
    {
        Assert.False(Velmora_Library.TryGetSearchAndRemoveStr_Func(text, search, out _, out var removed, out var result,
            extra, start));
        Assert.Null(removed);
        Assert.Null(result);
    }
}
