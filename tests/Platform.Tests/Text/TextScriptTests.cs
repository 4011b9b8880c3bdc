/*
 * Checks text in several scripts: which font of a chain supplies each character, and how shaped
 * and right-to-left text is placed. Lay runs a string through a rich text layout over the full
 * font chain and returns its quads. A quad's texture tells which font drew it, its source
 * rectangle which glyph, and its Index which character of the text it belongs to. These
 * comparisons work because TestFonts hands out the same font objects, and so the same atlases, to
 * the layout and to the tests.
 */
namespace Platform.Tests;

public sealed class TextScriptTests
{
    const int Size = 24;
    readonly RichTextLayout layout = new(TestFonts.All(), Size);

    GlyphQuad[] Lay(string text)
    {
        layout.Text = text;
        return layout.Quads.ToArray();
    }

    /// <summary>
    /// Glyph 0 of a font is its missing-glyph box, so a quad with this rectangle means the font
    /// lacked the character.
    /// </summary>
    static RectF Notdef(Font font) => font.GetAtlas(Size).GetGlyphByIndex(0).AtlasRect;

    [Fact]
    public void The_chain_draws_each_character_from_the_first_font_that_has_it()
    {
        // Order matters: the first font is the primary, which also takes characters that no font
        // has.
        var fonts = new FontSet(TestFonts.Nanum, TestFonts.Arabic, TestFonts.Thai);

        Assert.Same(TestFonts.Nanum, fonts.FontFor('a'));
        Assert.Same(TestFonts.Nanum, fonts.FontFor('한'));
        Assert.Same(TestFonts.Arabic, fonts.FontFor('ع'));
        Assert.Same(TestFonts.Thai, fonts.FontFor('ก'));
        Assert.Same(TestFonts.Nanum, fonts.FontFor(0x1F600)); // none has it: the primary's missing-glyph box

        var quads = new RichTextLayout(new FontSet(TestFonts.Nanum, TestFonts.Hebrew), Size) { Text = "a\u05D0" }.Quads.ToArray();
        Assert.Same(TestFonts.Nanum.GetAtlas(Size).Texture, quads[0].Texture);
        Assert.Same(TestFonts.Hebrew.GetAtlas(Size).Texture, quads[1].Texture);
        // The right texture alone is not enough, as the Hebrew font could have drawn its
        // missing-glyph box.
        Assert.NotEqual(Notdef(TestFonts.Hebrew), quads[1].Source);
    }

    [Fact]
    public void The_shipped_chain_loads_from_the_resources()
    {
        // A folder without fonts, used at the end to show that loading gives null there and does
        // not throw.
        using var empty = new TempFolder();
        var fonts = FontSet.LoadShipped(new ResourceStore(RepoPaths.Content))!;

        // The order is checked as well as the names, since it decides which font wins when several
        // have a character.
        Assert.Equal(["Fonts/NanumGothic", "Fonts/NotoSansArabic-Regular", "Fonts/NotoSansHebrew-Regular", "Fonts/NotoSansThai-Regular",
            "Fonts/NotoSansDevanagari-Regular"], fonts.Fonts.Select(f => f.Name));
        Assert.Equal("Fonts/NanumGothicBold", fonts.Primary.Bold?.Name);
        Assert.Null(FontSet.LoadShipped(new ResourceStore(empty.Path)));
    }

    [Fact]
    public void Arabic_is_shaped_into_joined_forms_and_runs_right_to_left()
    {
        const string word = "العربية";
        var quads = Lay(word);
        var atlas = TestFonts.Arabic.GetAtlas(Size);

        Assert.All(quads, q => Assert.Same(atlas.Texture, q.Texture));
        // Joined letters take contextual forms: most glyphs differ from the letters' stand-alone glyphs.
        int joined = quads.Count(q => q.Source != atlas.GetGlyph(q.CodePoint).AtlasRect);
        // The word has seven letters, so at least 7 / 2 = 3 glyphs must differ from their
        // stand-alone forms.
        Assert.True(joined >= word.Length / 2, $"{joined} of {quads.Length} glyphs are contextual forms");
        // The first letter is drawn rightmost, the last leftmost.
        var byIndex = quads.OrderBy(q => q.Index).ToArray();
        // Sorted by Index the quads follow reading order, whatever order the layout emits them in.
        Assert.True(byIndex[0].Destination.X > byIndex[^1].Destination.X);
        Assert.Equal(quads.Max(q => q.Destination.X), byIndex[0].Destination.X);
    }

    [Fact]
    public void Right_to_left_words_keep_their_order_right_to_left_inside_a_left_to_right_line()
    {
        const string text = "ab שלום עולם cd";
        var quads = Lay(text);

        float MinX(string word) => Word(word).Min(q => q.Destination.X);
        float MaxX(string word) => Word(word).Max(q => q.Destination.XMax);
        IEnumerable<GlyphQuad> Word(string word)
        {
            int start = text.IndexOf(word, StringComparison.Ordinal);
            // Picks a word's quads by text position, because their order on screen differs from
            // the order in the string.
            return quads.Where(q => q.Index >= start && q.Index < start + word.Length);
        }

        // From left to right the screen must show ab, the second Hebrew word, the first Hebrew
        // word, then cd. Each check allows one pixel of overlap between neighbouring boxes.
        Assert.True(MaxX("ab") <= MinX("עולם") + 1, "the Latin word before comes first");
        Assert.True(MaxX("עולם") <= MinX("שלום") + 1, "the first Hebrew word sits right of the second");
        Assert.True(MaxX("שלום") <= MinX("cd") + 1, "the Latin word after comes last");
        Assert.Equal(TestFonts.Nanum.GetAtlas(Size).Texture, quads.First(q => q.CodePoint == 'c').Texture);
    }

    [Theory]
    [InlineData("ไทย")]
    [InlineData("हिन्दी")]
    [InlineData("עברית")]
    [InlineData("العربية")]
    public void Each_script_is_drawn_from_a_font_that_has_its_glyphs(string name)
    {
        var quads = Lay(name);

        Assert.NotEmpty(quads);
        var texture = quads[0].Texture;
        // Works backwards from texture to font. Single throws unless exactly one font in the chain
        // owns that atlas.
        var font = TestFonts.All().Fonts.Single(f => f.GetAtlas(Size).Texture == texture);
        // Nanum is the fallback for characters no font has, so finding it here would mean the
        // script was not covered.
        Assert.NotSame(TestFonts.Nanum, font);
        Assert.All(quads, q => Assert.Same(texture, q.Texture));
        Assert.All(quads, q => Assert.NotEqual(Notdef(font), q.Source));
        // Wider than one em, so the glyphs advance and are not piled on one spot.
        Assert.True(layout.Size.X > Size);
    }

    [Fact]
    public void Hindi_marks_are_placed_by_the_shaper()
    {
        // हि: the vowel sign i is written after the consonant but drawn before it.
        var quads = Lay("हि");

        Assert.Equal(2, quads.Length);
        // The consonant keeps its stand-alone shape, so its atlas rectangle identifies it and the
        // other quad must be the vowel sign.
        var consonant = TestFonts.Devanagari.GetAtlas(Size).GetGlyph('ह').AtlasRect;
        var ha = quads.Single(q => q.Source == consonant);
        var sign = quads.Single(q => q.Source != consonant);
        Assert.True(sign.Destination.X < ha.Destination.X);
    }

    [Fact]
    public void A_language_list_lays_out_one_native_name_per_line()
    {
        Lay("English\n한국어\nالعربية\nעברית\nไทย\nहिन्दी");

        Assert.Equal(6, layout.Lines.Count);
        // Each line must hold quads and have width, so no script drops out when six names with
        // mixed directions share one layout.
        Assert.All(layout.Lines, line => Assert.True(line.QuadCount > 0 && line.Width > 0));
    }
}
