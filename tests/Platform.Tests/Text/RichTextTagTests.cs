/*
 * Checks how rich text tags become glyph quads: face, size, colour, wave and inline sprites. Tests
 * put a string through Lay, which sets it on the layout and copies out the resulting quads, then
 * compare the quads with expected text, positions or colours. Describe and Hex turn quads into
 * short strings so that whole lines can be compared at once. Layout settings such as the gradient
 * or box size belong to one test, because xUnit builds a new instance for each case, while the
 * fonts and the coin sprite are shared.
 */
using System.Numerics;

namespace Platform.Tests;

public sealed class RichTextTagTests
{
    const int Size = 20;
    static Font Font => TestFonts.Nanum;
    /// <summary>
    /// Twice as wide as high (32 by 16), so at text size 20 it is laid out 40 wide and 20 high; the
    /// sprite tests take their numbers from this shape.
    /// </summary>
    static readonly Sprite Coin = new("coin", Texture.Solid(32, 16, Color.Yellow, "coins"), new RectF(0, 0, 32, 16), new Vector2(0.5f, 0.5f));
    readonly RichTextLayout layout = new(Font, Size) { Sprites = new SpriteLookup([Coin]) };

    /// <summary>
    /// Returns a copy, so quads from an earlier call stay valid for comparison after the same
    /// layout is given another text.
    /// </summary>
    GlyphQuad[] Lay(string text)
    {
        layout.Text = text;
        return layout.Quads.ToArray();
    }

    /// <summary>
    /// Gives RRGGBBAA with alpha last, the same digit order as the eight-digit colour tag: 00FF0080
    /// is green at about half alpha.
    /// </summary>
    static string Hex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    /// <summary>Each quad as "character face size colour", plus "~" when it waves.</summary>
    static string Describe(IEnumerable<GlyphQuad> quads) =>
        string.Join(" ", quads.Select(q => $"{(char)q.CodePoint}:{q.Texture.Name.Replace("NanumGothic", "N").Replace("px", "")}:{Hex(q.Colors.TopLeft)}{(q.Wave ? "~" : "")}"));

    /// <summary>
    /// Tag names ignore case, and an unclosed tag runs to the end of the text. Closing a nested
    /// colour restores the outer one, so c turns red again after the blue b. Tags of different
    /// kinds need not nest: in the size and colour case, the closing size tag ends only the size,
    /// leaving b red at 20, and c turns white once the colour closes.
    /// </summary>
    [Theory]
    [InlineData("ab", "a:N 20:FFFFFFFF b:N 20:FFFFFFFF")]
    [InlineData("a<b>b</b>c", "a:N 20:FFFFFFFF b:NBold 20:FFFFFFFF c:N 20:FFFFFFFF")]
    [InlineData("<B>a</B>", "a:NBold 20:FFFFFFFF")]
    [InlineData("<size=30>a</size>b", "a:N 30:FFFFFFFF b:N 20:FFFFFFFF")]
    [InlineData("<color=#FF0000>a</color>b", "a:N 20:FF0000FF b:N 20:FFFFFFFF")]
    [InlineData("<color=#00FF0080>a", "a:N 20:00FF0080")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>d", "a:N 20:FF0000FF b:N 20:0000FFFF c:N 20:FF0000FF d:N 20:FFFFFFFF")]
    [InlineData("<size=30><color=#FF0000>a</size>b</color>c", "a:N 30:FF0000FF b:N 20:FF0000FF c:N 20:FFFFFFFF")]
    [InlineData("<wave>a<b>b</wave>c</b>", "a:N 20:FFFFFFFF~ b:NBold 20:FFFFFFFF~ c:NBold 20:FFFFFFFF")]
    public void Tags_set_face_size_colour_and_wave_of_the_characters_they_enclose(string text, string expected)
    {
        Assert.Equal(expected, Describe(Lay(text)));
    }

    /// <summary>
    /// A tag is shown literally when its name is unknown, its value does not parse or is out of
    /// range (sizes 0, -5 and 600 are refused), its sprite is not found, or it closes something
    /// that was never opened.
    /// </summary>
    [Theory]
    [InlineData("a<b")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=0>x")]
    [InlineData("<size=600>x")]
    [InlineData("<size=-5>x")]
    [InlineData("<color=#12>x")]
    [InlineData("<color=red>x")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("</b>x")]
    [InlineData("</size>x")]
    [InlineData("</color>x")]
    [InlineData("</wave>x")]
    [InlineData("<unknown>x")]
    [InlineData("<sprite name=nope>x")]
    [InlineData("<sprite name=>x")]
    [InlineData("<sprite>x")]
    [InlineData("1<2>0")]
    [InlineData("<>x")]
    [InlineData("<<b>x")]
    public void Unknown_or_malformed_tags_are_shown_as_text(string text)
    {
        var shown = new string(Lay(text).Select(q => (char)q.CodePoint).ToArray());

        // Only the last case holds a valid tag: in "<<b>x" the first bracket is text and the bold
        // tag after it is consumed, which leaves "<x".
        Assert.Equal(text.Replace("<<b>", "<").Replace(" ", ""), shown); // spaces draw no quad
    }

    [Fact]
    public void With_rich_text_off_tags_are_plain_characters()
    {
        layout.RichText = false;

        var shown = new string(Lay("<b>a</b>").Select(q => (char)q.CodePoint).ToArray());

        Assert.Equal("<b>a</b>", shown);
    }

    [Fact]
    public void A_transparent_span_keeps_its_space_and_draws_nothing()
    {
        var plain = Lay("abbbc");
        var hidden = Lay("a<color=#FF000000>bbb</color>c");

        Assert.Equal("ac", new string(hidden.Select(q => (char)q.CodePoint).ToArray()));
        // The hidden letters must still advance the line, so c lands exactly where it does in the
        // untagged text although it is now the second quad.
        Assert.Equal(plain[4].Destination, hidden[1].Destination);
        // Index counts characters with the tags taken out and hidden ones included: a is 0, the
        // three b's are 1 to 3, c is 4.
        Assert.Equal(4, hidden[1].Index);
    }

    [Theory]
    [InlineData("a<sprite name=coin>b")]
    [InlineData("a<sprite name=\"coin\">b")]
    public void An_inline_sprite_takes_its_advance_and_draws_from_the_sprite_texture(string text)
    {
        // Reference without the sprite: how far b moves from here is the sprite's advance.
        var plain = Lay("ab");
        var quads = Lay(text);

        Assert.Equal(3, quads.Length);
        var sprite = quads[1];
        Assert.Same(Coin.Texture, sprite.Texture);
        Assert.Equal(Coin.Rect, sprite.Source);
        // U+FFFC is Unicode's object replacement character, which stands in the text for the
        // sprite.
        Assert.Equal(0xFFFC, sprite.CodePoint);
        // An em high at the text's size, as wide as the sprite's shape makes it.
        Assert.Equal(new Vector2(40, 20), new Vector2(sprite.Destination.Width, sprite.Destination.Height));
        // The height is 20 and the width 20 * 32 / 16 = 40, so b moves right by 40, compared to
        // the whole pixel.
        Assert.Equal(40, quads[2].Destination.X - plain[1].Destination.X, 0);
        // One pixel of slack on both sides, since glyph boxes need not meet their advances
        // exactly.
        Assert.True(sprite.Destination.X >= quads[0].Destination.XMax - 1 && sprite.Destination.XMax <= quads[2].Destination.X + 1);
        Assert.Equal(CornerColors.Solid(Color.White), sprite.Colors);
    }

    [Fact]
    public void A_sprite_scales_with_a_size_tag_and_lets_the_line_wrap_around_it()
    {
        // The size tag doubles the em to 40, so the sprite becomes 40 * 32 / 16 = 80 wide and 40
        // high.
        var quads = Lay("<size=40><sprite name=coin></size>");
        Assert.Equal(new Vector2(80, 40), new Vector2(quads[0].Destination.Width, quads[0].Destination.Height));

        // The sprite at size 20 takes 40 of the 50 available, too much to share a line with either
        // pair of letters, so the text breaks both before and after it.
        layout.BoxSize = new Vector2(50, 0);
        Lay("ab<sprite name=coin>cd");
        Assert.Equal(3, layout.Lines.Count);
    }

    [Fact]
    public void The_gradient_colours_each_glyph_corner_and_multiplies_span_colours()
    {
        var gradient = new CornerColors(Color.Red, Color.Green, Color.Blue, Color.White);
        layout.Gradient = gradient;
        // Same value as the #808080 tag below, since 0x80 is 128.
        var grey = Color.FromBytes(128, 128, 128);

        var quads = Lay("<color=#808080>a</color>b<sprite name=coin>");

        // The span colour multiplies each corner, the untagged b takes the gradient unchanged, and
        // the sprite stays white, so neither text colour nor gradient tints its picture.
        Assert.Equal(gradient * grey, quads[0].Colors);
        Assert.Equal(gradient, quads[1].Colors);
        Assert.Equal(CornerColors.Solid(Color.White), quads[2].Colors);
    }

    [Fact]
    public void Waving_characters_move_by_glyph_and_time_without_a_new_layout()
    {
        var quads = Lay("<wave>ab</wave>c");
        // Read after Lay has produced the quads, so a higher number at the end would mean that
        // asking for wave offsets caused a new layout.
        int version = layout.Version;

        Assert.Equal([true, true, false], quads.Select(q => q.Wave));
        var first = layout.WaveOffset(0.1, quads[0].Index);
        var second = layout.WaveOffset(0.1, quads[1].Index);
        var later = layout.WaveOffset(0.3, quads[0].Index);

        // Compared at two decimals: the offset must differ between neighbouring glyphs at one
        // time, and for one glyph between two times.
        Assert.NotEqual(first.Y, second.Y, 2);
        Assert.NotEqual(first.Y, later.Y, 2);
        Assert.Equal(0, first.X);
        // The amplitude is a share of the text size, so the limit in pixels is WaveAmplitude * 20;
        // the small extra allows for float rounding.
        Assert.InRange(MathF.Abs(first.Y), 0, layout.WaveAmplitude * Size + 0.01f);
        // False means there was nothing to lay out again: the wave is an offset added to finished
        // quads.
        Assert.False(layout.Update());
        Assert.Equal(version, layout.Version);
    }

    [Fact]
    public void Bold_without_a_bold_face_draws_each_glyph_twice_a_pixel_apart()
    {
        // Loaded separately because the shared Nanum font has a bold face assigned, which would
        // bypass the case tested here.
        var plainFace = TestFonts.Load("NanumGothic");
        var quads = new RichTextLayout(plainFace, Size) { Text = "a<b>b</b>" }.Quads.ToArray();

        Assert.Equal("abb", new string(quads.Select(q => (char)q.CodePoint).ToArray()));
        // The second b is the same glyph image moved right by one pixel, which thickens the
        // strokes; a, outside the tag, is drawn once.
        Assert.Equal(quads[1].Destination with { X = quads[1].Destination.X + 1 }, quads[2].Destination);
        Assert.Equal(quads[1].Source, quads[2].Source);
    }
}
