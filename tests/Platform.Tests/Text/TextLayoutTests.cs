/*
 * Checks the plain text layout: line widths, wrapping, newlines, spacing, alignment and
 * allocation. Layout fills the caller's quad list and returns the total size, while the line
 * records stay on the layout object, so tests call it first and then read Lines. Expected widths
 * mostly come from Measure, which lays the text out separately without a width limit, so the tests
 * do not depend on fixed pixel numbers for the font.
 */
namespace Platform.Tests;

public sealed class TextLayoutTests
{
    const int Size = 20;
    readonly Font font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
    readonly List<GlyphQuad> quads = new();
    readonly TextLayout layout;

    public TextLayoutTests() => layout = new TextLayout(font, Size);

    float LineHeight => font.GetMetrics(Size).LineHeight;

    /// <summary>
    /// Uses a fresh layout with no MaxWidth and a throwaway list, so it neither wraps nor disturbs
    /// the layout and quads under test.
    /// </summary>
    float Measure(string text) => new TextLayout(font, Size).Layout(text, new List<GlyphQuad>()).X;

    /// <summary>
    /// Start and Length refer to the source string, so the result includes characters that draw
    /// nothing, such as a trailing space.
    /// </summary>
    string LineText(string text, int line) => text.Substring(layout.Lines[line].Start, layout.Lines[line].Length);

    [Theory]
    [InlineData("Hello")]
    [InlineData("AVATAR")]
    public void The_width_is_the_sum_of_advances_and_kerning(string text)
    {
        var atlas = font.GetAtlas(Size);
        float expected = 0;
        // Kerning belongs to a pair, so it is added from the second character on: for "AV" the sum
        // is A's advance, V's advance and the kerning of A with V.
        for (int i = 0; i < text.Length; i++)
            expected += atlas.GetGlyph(text[i]).Advance + (i > 0 ? font.GetKerning(text[i - 1], text[i], Size) : 0);

        var size = layout.Layout(text, quads);

        Assert.Equal(expected, size.X, 3);
        Assert.Equal(LineHeight, size.Y, 3);
        Assert.Equal(text.Length, quads.Count);
        Assert.Equal(text.Select(c => (int)c), quads.Select(q => q.CodePoint));
        // Each glyph must start right of the one before it, even where kerning pulls a pair
        // together.
        Assert.All(quads.Zip(quads.Skip(1)), pair => Assert.True(pair.First.Destination.X < pair.Second.Destination.X));
        Assert.All(quads, q => Assert.Equal(atlas.GetGlyph(q.CodePoint).AtlasRect, q.Source));
    }

    [Fact]
    public void Kerning_narrows_a_kerned_pair()
    {
        Assert.True(Measure("AV") < Measure("A") + Measure("V"));
    }

    [Fact]
    public void Lines_wrap_at_spaces_within_the_max_width()
    {
        const string text = "aaa bbb ccc";
        // Exactly the width of the first two words without the space after them, so the test also
        // shows that this space does not push "bbb" to the next line.
        layout.MaxWidth = Measure("aaa bbb");

        var size = layout.Layout(text, quads);

        Assert.Equal(2, layout.Lines.Count);
        // The space at the break belongs to the first line's text, but the width checked below
        // leaves it out.
        Assert.Equal("aaa bbb ", LineText(text, 0));
        Assert.Equal("ccc", LineText(text, 1));
        Assert.Equal(Measure("aaa bbb"), layout.Lines[0].Width, 3);
        Assert.Equal(LineHeight, layout.Lines[1].Top, 3);
        Assert.Equal(2 * LineHeight, size.Y, 3);
        // Nine letters and no quads for the two spaces, which makes quads[6] the first c.
        Assert.Equal(9, quads.Count);
        // Two pixels of slack, because a glyph's box can reach past its advance.
        Assert.All(quads, q => Assert.True(q.Destination.XMax <= layout.MaxWidth + 2));
        Assert.Equal(quads[0].Destination.X, quads[6].Destination.X); // "ccc" starts at the left edge
    }

    [Fact]
    public void Hangul_wraps_between_syllables()
    {
        const string text = "안녕하세요안녕하세요";
        layout.MaxWidth = Measure("안녕하세");

        layout.Layout(text, quads);

        // Ten syllables with room for four on each line give 4 + 4 + 2, although the text holds no
        // spaces.
        Assert.Equal(["안녕하세", "요안녕하", "세요"], Enumerable.Range(0, layout.Lines.Count).Select(l => LineText(text, l)));
        Assert.Equal(10, quads.Count);
    }

    [Fact]
    public void Korean_words_still_wrap_at_spaces_first()
    {
        const string text = "안녕 하세요";
        layout.MaxWidth = Measure("안녕 하세");

        layout.Layout(text, quads);

        // The line is filled up to the last syllable that fits, so the break falls inside the
        // second word and not at the earlier space.
        Assert.Equal(["안녕 하세", "요"], Enumerable.Range(0, layout.Lines.Count).Select(l => LineText(text, l)));
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_between_characters()
    {
        const string text = "abcdefgh";
        layout.MaxWidth = Measure("abc");

        layout.Layout(text, quads);

        // With no space to break at, lines are cut where the next letter no longer fits: 3 + 3 + 2
        // letters.
        Assert.Equal(["abc", "def", "gh"], Enumerable.Range(0, layout.Lines.Count).Select(l => LineText(text, l)));
    }

    /// <summary>
    /// A newline at the very end opens an empty last line, so two newlines alone give three lines.
    /// A carriage return with a line feed counts as one break.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo\n", 3)]
    [InlineData("one\r\ntwo", 2)]
    [InlineData("\n\n", 3)]
    public void Newlines_start_new_lines(string text, int lines)
    {
        var size = layout.Layout(text, quads);

        Assert.Equal(lines, layout.Lines.Count);
        // Empty lines take a full line height too.
        Assert.Equal(lines * LineHeight, size.Y, 3);
        Assert.Equal(text.Count(char.IsLetter), quads.Count);
        Assert.All(layout.Lines, line => Assert.Equal(0, line.X));
        if (text.StartsWith("one"))
        {
            // the two o's: the first glyph of line one and the last of line two
            Assert.InRange(quads[5].Destination.Y - quads[0].Destination.Y, LineHeight - 1, LineHeight + 1);
            Assert.Equal(layout.Lines[1].Top, LineHeight, 3);
        }
    }

    [Fact]
    public void Line_spacing_multiplies_the_line_height()
    {
        layout.LineSpacing = 1.5f;

        var size = layout.Layout("a\nb", quads);

        // Two lines at 1.5 each make three line heights, so the spacing counts for the last line
        // as well.
        Assert.Equal(3 * LineHeight, size.Y, 3);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Lines_align_inside_the_max_width(TextAlignment alignment, float share)
    {
        layout.MaxWidth = 200;
        layout.Alignment = alignment;

        layout.Layout("wide line\nab", quads);

        // The share is the part of the free space put before the line: none, half or all. The
        // result is rounded, which keeps lines on whole pixels.
        Assert.All(layout.Lines, line => Assert.Equal(MathF.Round((200 - line.Width) * share), line.X));
        Assert.Equal(Measure("ab"), layout.Lines[1].Width, 3);
        var plain = new List<GlyphQuad>();
        // A left-aligned copy as reference; alignment may only shift each line as a whole.
        new TextLayout(font, Size) { MaxWidth = 200 }.Layout("wide line\nab", plain);
        // "wide line" draws eight quads, as its space draws none, so quads 0 to 7 take the first
        // line's shift and the rest the second's.
        Assert.Equal(plain.Select((q, i) => q.Destination.X + layout.Lines[i < 8 ? 0 : 1].X), quads.Select(q => q.Destination.X));
    }

    [Fact]
    public void Without_a_max_width_lines_align_inside_the_widest_line()
    {
        layout.Alignment = TextAlignment.Right;

        var size = layout.Layout("wide line\nab", quads);

        // The widest line sets the width to align in, so it has no free space and stays at zero.
        Assert.Equal(0, layout.Lines[0].X);
        Assert.Equal(MathF.Round(size.X - layout.Lines[1].Width), layout.Lines[1].X);
    }

    [Fact]
    public void Empty_text_has_no_size()
    {
        // A leftover quad, to show that Layout empties the caller's list even when there is no
        // text.
        quads.Add(default);

        Assert.Equal(System.Numerics.Vector2.Zero, layout.Layout("", quads));
        Assert.Empty(quads);
        Assert.Empty(layout.Lines);
    }

    [Fact]
    public void A_repeat_layout_of_known_glyphs_allocates_nothing()
    {
        const string text = "Hello, 세상! The quick brown fox\njumps over 안녕하세요 the lazy dog.";
        layout.MaxWidth = 150;
        layout.Alignment = TextAlignment.Center;
        // The first pass may allocate, for instance to grow lists or add glyphs to the atlas; only
        // the identical second pass is measured.
        layout.Layout(text, quads);

        long before = GC.GetAllocatedBytesForCurrentThread();
        layout.Layout(text, quads);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The text has a single newline, so more than two lines proves that the measured pass
        // included wrapping.
        Assert.True(layout.Lines.Count > 2);
    }
}
