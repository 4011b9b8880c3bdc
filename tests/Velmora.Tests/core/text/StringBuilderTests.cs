/*
 * Covers joining strings and numbers through one shared static builder, and joining path parts
 * with a separator. A join must hand back its own string and leave the builder empty, because the
 * next join writes into the same instance. The remaining tests fix the order of pieces, the digit
 * grouping of integers and the treatment of blank path parts.
 */
namespace Velmora.Tests.Core.Text;

public sealed class StringBuilderTests
{
    [Fact]
    public void Joins_are_independent_and_leave_the_builder_empty()
    {
        var first = StringBuilder_C.Append_Func("a", "b");
        Assert.Equal(0, StringBuilder_C.StaticSB.Length);
        // A null piece adds nothing. If the first join had left its text behind, this result would
        // start with "ab".
        var second = StringBuilder_C.Append_Func("c", null, "d");
        Assert.Equal(0, StringBuilder_C.StaticSB.Length);
        Assert.Equal(("ab", "cd"), (first, second));
        Assert.Same(StringBuilder_C.StaticSB, StringBuilder_C.StaticSB);
    }

    /// <summary>
    /// C# evaluates arguments before the call, so the inner join has finished and emptied the
    /// shared builder before the outer one starts to write.
    /// </summary>
    [Fact]
    public void Joins_of_joins_are_safe_because_arguments_come_first() =>
        Assert.Equal("[a-b]", StringBuilder_C.Append_Func("[", StringBuilder_C.Append_Func("a", "-", "b"), "]"));

    [Fact]
    public void Every_arity_joins_its_pieces_in_order()
    {
        Assert.Equal("abcd", StringBuilder_C.Append_Func("a", "b", "c", "d"));
        Assert.Equal("abcde", StringBuilder_C.Append_Func("a", "b", "c", "d", "e"));
        Assert.Equal("abcdefghij", StringBuilder_C.Append_Func("a", "b", "c", "d", "e", "f", "g", "h", "i", "j"));
        Assert.Equal("xyz", StringBuilder_C.Append_Func(new[] { "x", null, "y", "z" }));
    }

    [Fact]
    public void Integers_in_mixed_joins_are_grouped()
    {
        Assert.Equal("Lv.1,234", StringBuilder_C.Append_Func("Lv.", 1234));
        Assert.Equal("1,000/2,000", StringBuilder_C.Append_Func(1000, "/", 2000));
        // The numbers are grouped one by one and then put side by side: "-1" followed by "2,345",
        // not a sum or one grouped number.
        Assert.Equal("-12,345", StringBuilder_C.Append_Func(-1, 2345));
        Assert.Equal("a1,000b2", StringBuilder_C.Append_Func("a", 1000, "b", 2));
        Assert.Equal("abc1,000de", StringBuilder_C.Append_Func("a", "b", "c", 1000, "d", "e"));
        Assert.Equal("abcd1,000e", StringBuilder_C.Append_Func("a", "b", "c", "d", 1000, "e"));
        // The closing false turns the grouping off, so 1000 keeps its plain digits.
        Assert.Equal("abcd1000e", StringBuilder_C.Append_Func("a", "b", "c", "d", 1000, "e", false));
    }

    /// <summary>
    /// The first part is kept even when it is empty, so "" and "b" give "/b" with exclusion on.
    /// Later parts that are empty, white space or null vanish together with their separator.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "a", "", "b" }, "a/b")]
    [InlineData(false, new[] { "a", "", "b" }, "a//b")]
    [InlineData(true, new[] { "", "b" }, "/b")]
    [InlineData(true, new[] { "a", " ", null, "c" }, "a/c")]
    [InlineData(true, new[] { "only" }, "only")]
    public void Path_joins_leave_out_later_blank_parts_when_asked(bool excludeNull, string?[] parts, string expected)
    {
        Assert.Equal(expected, StringBuilder_C.GetPath_Func("/", excludeNull, parts));
        // The number after the separator has no effect on the text, here with 5 for one to four
        // parts.
        Assert.Equal(expected, StringBuilder_C.GetPath_Func("/", 5, excludeNull, parts));
    }

    [Fact]
    public void A_path_join_of_no_parts_is_none()
    {
        // The cast makes the call pass a null array rather than one null part; null and an empty
        // list of parts both give null, not an empty string.
        Assert.Null(StringBuilder_C.GetPath_Func("/", (string[]?)null));
        Assert.Null(StringBuilder_C.GetPath_Func("/"));
        Assert.Equal("a.b", StringBuilder_C.GetPath_Func(".", "a", "b"));
        Assert.Equal("a.b", StringBuilder_C.GetPath_Func(".", 9, "a", "b"));
    }
}
