/*
 * Tests how RichTextLayout breaks, aligns, cuts and sizes text, and when it lays out again. A test
 * sets properties and then reads Size, Lines or Quads, which bring the layout up to date on
 * access; Update does so explicitly and tells whether work was done. Expected widths come from
 * Measure or from the font's own metrics instead of fixed numbers. Lines describe ranges of the
 * source text, while quads exist only for glyphs that are drawn, so spaces and line breaks make
 * their counts differ.
 */
using System.Numerics;

namespace Platform.Tests;

public sealed class RichTextLayoutTests
{
    const int Size = 20;
    static Font Font => TestFonts.Nanum;
    readonly RichTextLayout layout = new(Font, Size);

    static float LineHeight => Font.GetMetrics(Size).LineHeight;

    /// <summary>
    /// Lays the text out in a layout of its own without a box, so nothing wraps and the result is
    /// the natural width.
    /// </summary>
    static float Measure(string text, int size = Size) => new RichTextLayout(Font, size) { Text = text }.Size.X;

    /// <summary>
    /// Start and Length index the source text, so a line's text includes the space it was broken
    /// at.
    /// </summary>
    string LineText(int line) => layout.Text.Substring(layout.Lines[line].Start, layout.Lines[line].Length);

    string[] AllLines() => Enumerable.Range(0, layout.Lines.Count).Select(LineText).ToArray();

    GlyphQuad[] Quads() => layout.Quads.ToArray();

    [Theory]
    [InlineData("Hello")]
    [InlineData("AVATAR")]
    public void The_width_is_the_sum_of_advances_and_kerning(string text)
    {
        var atlas = Font.GetAtlas(Size);
        float expected = 0;
        // Kerning belongs to a pair and is added from the second character on: Hello has five
        // advances and four kerning values.
        for (int i = 0; i < text.Length; i++)
            expected += atlas.GetGlyph(text[i]).Advance + (i > 0 ? Font.GetKerning(text[i - 1], text[i], Size) : 0);

        layout.Text = text;

        Assert.Equal(expected, layout.Size.X, 3);
        Assert.Equal(LineHeight, layout.Size.Y, 3);
        var quads = Quads();
        Assert.Equal(text.Select(c => (int)c), quads.Select(q => q.CodePoint));
        Assert.Equal(Enumerable.Range(0, text.Length), quads.Select(q => q.Index));
        // Pairs each quad with its successor to check that they run left to right.
        Assert.All(quads.Zip(quads.Skip(1)), pair => Assert.True(pair.First.Destination.X < pair.Second.Destination.X));
        Assert.All(quads, q => Assert.Equal(atlas.GetGlyph(q.CodePoint).AtlasRect, q.Source));
        Assert.All(quads, q => Assert.Same(atlas.Texture, q.Texture));
        Assert.All(quads, q => Assert.Equal(CornerColors.Solid(Color.White), q.Colors));
    }

    [Fact]
    public void Kerning_narrows_a_kerned_pair()
    {
        Assert.True(Measure("AV") < Measure("A") + Measure("V"));
    }

    [Fact]
    public void Lines_wrap_at_spaces_within_the_box_width()
    {
        layout.Text = "aaa bbb ccc";
        // The width fits exactly two words. A height of 0 sets no limit, so the second line is
        // kept.
        layout.BoxSize = new Vector2(Measure("aaa bbb"), 0);

        Assert.Equal(["aaa bbb ", "ccc"], AllLines());
        // The trailing space belongs to the line's text but not to its width; otherwise this line
        // would be wider than the box.
        Assert.Equal(Measure("aaa bbb"), layout.Lines[0].Width, 3);
        Assert.Equal(LineHeight, layout.Lines[1].Top, 3);
        Assert.Equal(2 * LineHeight, layout.Size.Y, 3);
        var quads = Quads();
        // Eleven characters less two spaces leave nine quads, and index 6 is the first c.
        Assert.Equal(9, quads.Length);
        // The slack is there because a glyph's drawn rectangle can reach slightly past its
        // advance.
        Assert.All(quads, q => Assert.True(q.Destination.XMax <= layout.BoxSize.X + 2));
        Assert.Equal(quads[0].Destination.X, quads[6].Destination.X); // "ccc" starts at the left edge
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_box()
    {
        layout.Text = "aaa bbb ccc";
        layout.BoxSize = new Vector2(Measure("aaa"), 0);
        layout.Wrap = false;

        Assert.Single(layout.Lines);
        Assert.Equal(Measure("aaa bbb ccc"), layout.Size.X, 3);
        Assert.False(layout.Truncated);
    }

    [Fact]
    public void Hangul_wraps_between_syllables()
    {
        layout.Text = "안녕하세요안녕하세요";
        layout.BoxSize = new Vector2(Measure("안녕하세"), 0);

        // Ten syllables at four to a line give 4, 4 and 2, with no space needed to break.
        Assert.Equal(["안녕하세", "요안녕하", "세요"], AllLines());
        Assert.Equal(10, layout.Quads.Length);
    }

    [Fact]
    public void Korean_words_still_wrap_at_spaces_first()
    {
        layout.Text = "안녕 하세요";
        layout.BoxSize = new Vector2(Measure("안녕 하세"), 0);

        // The line is filled beyond the space as far as syllables fit, so the break falls inside
        // the second word and only its last syllable moves down.
        Assert.Equal(["안녕 하세", "요"], AllLines());
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_between_characters()
    {
        layout.Text = "abcdefgh";
        layout.BoxSize = new Vector2(Measure("abc"), 0);

        // With no space to break at, the line ends before the first character that no longer fits:
        // 3, 3 and 2.
        Assert.Equal(["abc", "def", "gh"], AllLines());
    }

    [Theory]
    [InlineData("one\ntwo\n", 3)]
    [InlineData("one\r\ntwo", 2)]
    [InlineData("\n\n", 3)]
    public void Newlines_start_new_lines(string text, int lines)
    {
        layout.Text = text;

        // A newline at the end opens an empty last line, so two newlines alone give three lines. A
        // carriage return with its line feed counts as one break.
        Assert.Equal(lines, layout.Lines.Count);
        Assert.Equal(lines * LineHeight, layout.Size.Y, 3);
        var quads = Quads();
        // Line breaks produce no quads; only the letters do.
        Assert.Equal(text.Count(char.IsLetter), quads.Length);
        Assert.All(layout.Lines, line => Assert.Equal(0, line.X));
        if (text.StartsWith("one"))
        {
            // the two o's: the first glyph of line one and the last of line two
            Assert.InRange(quads[5].Destination.Y - quads[0].Destination.Y, LineHeight - 1, LineHeight + 1);
            Assert.Equal(LineHeight, layout.Lines[1].Top, 3);
        }
    }

    [Theory]
    [InlineData("a\u200Bb\u200Fc\tz", "abcz")] // zero-width space, right-to-left mark, tab
    [InlineData("\uFEFFa\u200Db", "ab")]        // byte-order mark, a joiner with nothing to join
    public void Invisible_characters_draw_nothing(string text, string shown)
    {
        layout.Text = text;

        Assert.Equal(shown, new string(Quads().Select(q => (char)q.CodePoint).ToArray()));
        // The skipped characters, the tab included, add no width either.
        Assert.Equal(Measure(shown), layout.Size.X, 3);
    }

    [Fact]
    public void Line_spacing_multiplies_the_line_height()
    {
        layout.Text = "a\nb";
        layout.LineSpacing = 1.5f;

        // Two lines at 1.5 times the height make three line heights.
        Assert.Equal(3 * LineHeight, layout.Size.Y, 3);
    }

    [Fact]
    public void A_line_is_as_tall_as_the_largest_size_on_it()
    {
        layout.Text = "a\nb<size=40>b</size>\nd";

        // The middle line mixes sizes 20 and 40 and takes the height of the larger; its neighbours
        // keep their own.
        Assert.Equal([LineHeight, Font.GetMetrics(40).LineHeight, LineHeight], layout.Lines.Select(l => l.Height));
        var quads = Quads();
        // The two b's share a baseline: their bottoms sit on it.
        Assert.InRange(quads[2].Destination.YMax - quads[1].Destination.YMax, -1, 1);
        // Twice the size should nearly double the height; 1.5 leaves room for rounding to pixels.
        Assert.True(quads[2].Destination.Height > quads[1].Destination.Height * 1.5f);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Lines_align_inside_the_box_width(TextAlignment alignment, float share)
    {
        // A reference with the default alignment, whose lines start at 0, so each expected
        // position is its quad plus the line's offset.
        var plain = new RichTextLayout(Font, Size) { Text = "wide line\nab", BoxSize = new Vector2(200, 0) }.Quads.ToArray();
        layout.Text = "wide line\nab";
        layout.BoxSize = new Vector2(200, 0);
        layout.Alignment = alignment;

        Assert.All(layout.Lines, line => Assert.Equal(MathF.Round((200 - line.Width) * share), line.X));
        Assert.Equal(Measure("ab"), layout.Lines[1].Width, 3);
        // The first line draws eight quads, since its space has none, so quads from index 8 on
        // belong to the second line.
        Assert.Equal(plain.Select((q, i) => q.Destination.X + layout.Lines[i < 8 ? 0 : 1].X), Quads().Select(q => q.Destination.X));
    }

    [Theory]
    [InlineData(TextVerticalAlignment.Top, 0f)]
    [InlineData(TextVerticalAlignment.Middle, 0.5f)]
    [InlineData(TextVerticalAlignment.Bottom, 1f)]
    public void The_block_of_lines_aligns_inside_the_box_height(TextVerticalAlignment alignment, float share)
    {
        var plain = new RichTextLayout(Font, Size) { Text = "one\ntwo" }.Quads.ToArray();
        layout.Text = "one\ntwo";
        layout.BoxSize = new Vector2(0, 200);
        layout.VerticalAlignment = alignment;

        float shift = MathF.Round((200 - 2 * LineHeight) * share);
        Assert.Equal(shift, layout.Lines[0].Top, 3);
        Assert.Equal(plain.Select(q => q.Destination.Y + shift), Quads().Select(q => q.Destination.Y));
    }

    [Fact]
    public void Without_a_box_width_lines_align_inside_the_widest_line()
    {
        layout.Text = "wide line\nab";
        layout.Alignment = TextAlignment.Right;

        // With no box width the widest line takes its place: that line stays at 0 and the shorter
        // one moves right by the difference.
        Assert.Equal(0, layout.Lines[0].X);
        Assert.Equal(MathF.Round(layout.Size.X - layout.Lines[1].Width), layout.Lines[1].X);
    }

    [Fact]
    public void Empty_text_or_no_fonts_lay_out_nothing()
    {
        Assert.Equal(Vector2.Zero, layout.Size);
        Assert.True(layout.Quads.IsEmpty);
        Assert.Empty(layout.Lines);

        // Text without a font must give an empty result, not an exception.
        var fontless = new RichTextLayout { Text = "abc" };
        Assert.Equal(Vector2.Zero, fontless.Size);
        Assert.True(fontless.Quads.IsEmpty);
    }

    [Theory]
    [InlineData(TextOverflow.Overflow, 3, false)]
    [InlineData(TextOverflow.Truncate, 2, true)]
    [InlineData(TextOverflow.Ellipsis, 2, true)]
    public void Lines_below_the_box_are_kept_dropped_or_cut_with_an_ellipsis(TextOverflow overflow, int lines, bool truncated)
    {
        layout.Text = "aaa bbb ccc";
        // Each word fills a line of its own, and 2.5 line heights hold two whole lines but not the
        // third.
        layout.BoxSize = new Vector2(Measure("bbb"), 2.5f * LineHeight); // b is the widest of the three
        layout.Overflow = overflow;

        Assert.Equal(lines, layout.Lines.Count);
        Assert.Equal(truncated, layout.Truncated);
        var shown = new string(Quads().Select(q => (char)q.CodePoint).ToArray());
        // The ellipsis has to fit in the last visible line, so it replaces one or two of the b's
        // depending on glyph widths.
        if (overflow == TextOverflow.Ellipsis) Assert.Matches("^aaab{1,2}…$", shown);
        else Assert.Equal(overflow == TextOverflow.Overflow ? "aaabbbccc" : "aaabbb", shown);
        Assert.All(Quads(), q => Assert.True(q.Destination.XMax <= layout.BoxSize.X + 1));
    }

    [Fact]
    public void Without_wrapping_an_ellipsis_ends_each_line_that_runs_past_the_box()
    {
        layout.Text = "abcdefghij\nabc";
        layout.Wrap = false;
        layout.BoxSize = new Vector2(Measure("abcdef"), 0);
        layout.Overflow = TextOverflow.Ellipsis;
        float ellipsis = Font.GetAtlas(Size).GetGlyph('…').Advance;
        // Finds the longest prefix that still leaves room for the ellipsis. The box holds six
        // letters without it, so fewer remain once it is added.
        int kept = Enumerable.Range(1, 10).Last(n => Measure("abcdefghij"[..n]) + ellipsis <= layout.BoxSize.X);

        var shown = new string(Quads().Select(q => (char)q.CodePoint).ToArray());

        // Each line is judged alone: the second fits and stays whole.
        Assert.Equal("abcdefghij"[..kept] + "…abc", shown);
        Assert.Equal(Measure("abcdefghij"[..kept]) + ellipsis, layout.Lines[0].Width, 3);
        Assert.All(Quads(), q => Assert.True(q.Destination.XMax <= layout.BoxSize.X + 1));
        Assert.True(layout.Truncated);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_the_box()
    {
        const string text = "The quick brown fox jumps over the lazy dog";
        var box = new Vector2(240, 90);
        layout.Text = text;
        layout.BoxSize = box;
        layout.AutoSize = true;
        layout.MinPixelSize = 8;
        layout.MaxPixelSize = 80;

        int chosen = layout.LaidOutPixelSize;

        // Strictly inside the limits of 8 and 80, so the size came from fitting the box and not
        // from hitting a bound.
        Assert.InRange(chosen, 9, 79);
        // The next size up must fail, which is what makes the chosen one the largest. Fits checks
        // this with separate layouts of fixed size.
        Assert.True(Fits(chosen) && !Fits(chosen + 1), $"{chosen} px was chosen");
        Assert.True(layout.Size.Y <= box.Y && layout.Size.X <= box.X);
        Assert.All(Quads(), q => Assert.Same(Font.GetAtlas(chosen).Texture, q.Texture));

        bool Fits(int size)
        {
            var s = new RichTextLayout(Font, size) { Text = text, BoxSize = box }.Size;
            return s.X <= box.X && s.Y <= box.Y;
        }
    }

    [Theory]
    [InlineData(2000f, 2000f, 64)] // room for the largest size
    [InlineData(20f, 5f, 12)]      // not even the smallest fits: the smallest
    [InlineData(0f, 0f, 64)]       // an unbounded box
    public void Auto_size_stays_between_the_minimum_and_the_maximum(float width, float height, int expected)
    {
        layout.Text = "auto sized text";
        layout.BoxSize = new Vector2(width, height);
        layout.AutoSize = true;
        layout.MinPixelSize = 12;
        layout.MaxPixelSize = 64;

        // The minimum is used even when it overflows the box, and zero dimensions count as
        // unlimited, so the maximum wins there.
        Assert.Equal(expected, layout.LaidOutPixelSize);
    }

    [Fact]
    public void Auto_size_scales_size_tags_with_the_chosen_size()
    {
        layout.Text = "a<size=40>b</size>";
        layout.BoxSize = new Vector2(1000, 1000);
        layout.AutoSize = true;
        layout.MaxPixelSize = 40;

        var quads = Quads();
        // Auto size grows the base from 20 to 40, a factor of two, so the size tag of 40 becomes
        // 80 and its glyph comes from that atlas.
        Assert.Same(Font.GetAtlas(40).Texture, quads[0].Texture);
        Assert.Same(Font.GetAtlas(80).Texture, quads[1].Texture);
    }

    [Fact]
    public void The_layout_is_redone_only_when_a_setting_changes()
    {
        layout.Text = "score 100";
        layout.BoxSize = new Vector2(300, 100);
        layout.AutoSize = true;
        // Reading the quads forces the first layout, so the version taken next is a settled one.
        _ = layout.Quads;
        int version = layout.Version;

        _ = layout.Size;
        _ = layout.Lines;
        // Joining with a number builds a new string at run time, so the setter has to compare
        // contents and not references to see that nothing changed.
        layout.Text = "score " + 100;
        layout.BoxSize = new Vector2(300, 100);
        Assert.False(layout.Update());
        Assert.Equal(version, layout.Version);

        layout.Color = Color.Red;
        // A colour alone is enough to redo the layout, because colours are stored in the quads.
        Assert.True(layout.Update());
        Assert.All(Quads(), q => Assert.Equal(CornerColors.Solid(Color.Red), q.Colors));

        int size = layout.LaidOutPixelSize;
        // Halving the width must force a smaller size, which shows that auto size is worked out
        // again.
        layout.BoxSize = new Vector2(150, 100);
        Assert.True(layout.LaidOutPixelSize < size);
    }

    [Fact]
    public void A_repeat_layout_of_known_glyphs_allocates_nothing()
    {
        var sprites = new SpriteLookup([new Sprite("coin", Texture.Solid(16, 16, Color.Yellow), new RectF(0, 0, 16, 16), new Vector2(0.5f, 0.5f))]);
        var rich = new RichTextLayout(TestFonts.Own(), Size)
        {
            BoxSize = new Vector2(150, 60), Alignment = TextAlignment.Center, VerticalAlignment = TextVerticalAlignment.Middle,
            Overflow = TextOverflow.Ellipsis, AutoSize = true, MinPixelSize = 10, MaxPixelSize = 24, Sprites = sprites,
            Gradient = new CornerColors(Color.Red, Color.Green, Color.Blue, Color.White),
        };
        string[] texts =
        [
            "Hello, <b>세상</b>! <color=#FF0000>The quick</color> <size=30>brown</size> fox\njumps <sprite name=coin> over 안녕하세요 <wave>the lazy dog</wave>.",
            "العربية עברית ไทย हिन्दी <b>bold</b> <color=#00FF0080>green</color> 100",
        ];
        // Goes through both texts twice beforehand, so that glyphs are drawn and buffers have
        // grown before anything is measured.
        foreach (var text in texts.Concat(texts))
        {
            rich.Text = text;
            rich.Update();
        }

        long allocated = Allocations.LeastPerBatch(() =>
        {
            // Alternating two texts makes each Update a real layout; repeating one text would
            // return early and prove nothing.
            foreach (var text in texts)
            {
                rich.Text = text;
                rich.Update();
            }
        });

        Assert.Equal(0, allocated);
        // Guards against a zero that comes from laying out nothing.
        Assert.True(rich.Lines.Count >= 2);
    }
}
