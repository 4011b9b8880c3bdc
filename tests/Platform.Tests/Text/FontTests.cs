/*
 * Tests font loading and the glyph atlas against the real NanumGothic file. A Font gives metrics
 * and kerning for a pixel size and hands out one atlas per size; the atlas draws glyphs on first
 * request and raises its texture's Version when it does. The helpers at the end read texture
 * pixels directly, to show that a glyph was drawn or that its pixels survived growth. Damaged
 * fonts must raise InvalidDataException from Font, while ResourceStore turns the failure into a
 * log entry.
 */
namespace Platform.Tests;

public sealed class FontTests
{
    static readonly string FontPath = Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf");
    readonly Font font = Font.FromFile(FontPath);

    [Fact]
    public void Metrics_scale_with_the_pixel_size()
    {
        var small = font.GetMetrics(16);
        var large = font.GetMetrics(32);

        Assert.True(small.Ascent > 0);
        Assert.True(small.Descent < 0);
        // Metrics are proportional to size, so 32 px gives twice the values of 16 px, compared to
        // three decimals.
        Assert.Equal(small.LineHeight * 2, large.LineHeight, 3);
        Assert.Equal(font.GetKerning('A', 'V', 16) * 2, font.GetKerning('A', 'V', 32), 3);
        // Negative kerning pulls the pair together.
        Assert.True(font.GetKerning('A', 'V', 16) < 0);
        Assert.Equal("NanumGothic", font.Name);
    }

    [Fact]
    public void Hangul_glyphs_are_present_and_rasterise_coverage()
    {
        var atlas = font.GetAtlas(24);

        foreach (var c in "안녕하세요")
        {
            var glyph = atlas.GetGlyph(c);
            Assert.False(glyph.Missing);
            Assert.True(glyph.Advance > 0);
            Assert.True(CoverageIn(atlas.Texture, glyph.AtlasRect) > 0, $"no coverage for {c}");
        }
    }

    [Fact]
    public void A_glyph_the_font_lacks_is_flagged_and_keeps_an_advance()
    {
        var atlas = font.GetAtlas(24);

        var thai = atlas.GetGlyph(0x0E01);
        // This code point lies above U+FFFF and does not fit in one char, so lookups have to take
        // whole code points.
        var emoji = atlas.GetGlyph(0x1F600);

        Assert.True(thai.Missing);
        Assert.True(thai.Advance > 0);
        Assert.Equal(0x1F600, emoji.CodePoint);
        Assert.Equal(thai.AtlasRect, emoji.AtlasRect); // the .notdef glyph is drawn once and shared
        Assert.False(font.HasGlyph(0x0E01));
        Assert.True(font.HasGlyph('A'));
    }

    [Fact]
    public void A_glyph_asked_for_by_index_shares_the_raster_of_its_code_point()
    {
        var atlas = font.GetAtlas(22);
        var byCodePoint = atlas.GetGlyph('g');
        int count = atlas.GlyphCount;

        var byIndex = atlas.GetGlyphByIndex(byCodePoint.GlyphIndex);

        // A lookup by index knows no character and reports code point 0; everything else must
        // match.
        Assert.Equal(byCodePoint with { CodePoint = 0 }, byIndex);
        // An unchanged count shows that no second copy was drawn.
        Assert.Equal(count, atlas.GlyphCount);
        // Index 0 is the font's .notdef glyph, so it counts as missing.
        Assert.True(atlas.GetGlyphByIndex(0).Missing);
    }

    [Fact]
    public void Spaces_take_no_atlas_room()
    {
        var space = font.GetAtlas(24).GetGlyph(' ');

        Assert.True(space.IsBlank);
        Assert.True(space.Advance > 0);
    }

    [Fact]
    public void New_glyphs_mark_the_atlas_changed_and_known_ones_do_not()
    {
        var atlas = font.GetAtlas(20);
        atlas.GetGlyph('a');
        // Taken after the first request, which has already drawn the glyph.
        int version = atlas.Texture.Version;

        atlas.GetGlyph('a');
        Assert.Equal(version, atlas.Texture.Version);

        atlas.GetGlyph('b');
        Assert.True(atlas.Texture.Version > version);
        Assert.Same(atlas, font.GetAtlas(20));
    }

    [Fact]
    public void The_atlas_grows_when_full_and_keeps_glyphs_already_placed()
    {
        var atlas = font.GetAtlas(96);
        var first = atlas.GetGlyph('가');
        var before = Snapshot(atlas.Texture, first.AtlasRect);
        int version = atlas.Texture.Version;

        // Keeps adding glyphs until the height changes, and the next loop until the width does.
        // Ending on the size avoids relying on how many glyphs fit.
        for (int c = '가' + 1; atlas.Texture.Height == FontAtlas.InitialSize; c++)
            atlas.GetGlyph(c);
        for (int c = '나'; atlas.Texture.Width == FontAtlas.InitialSize; c++)
            atlas.GetGlyph(c);

        // Grown both ways (a glyph taller than every shelf may take one more growth to find a row).
        Assert.Equal(1024, atlas.Texture.Width);
        Assert.InRange(atlas.Texture.Height, 1024, 2048);
        Assert.True(atlas.Texture.Version > version);
        Assert.Equal(first, atlas.GetGlyph('가'));
        // Widening changes where each row starts in the pixel array, so equal bytes at the same
        // rectangle show that rows were moved correctly.
        Assert.Equal(before, Snapshot(atlas.Texture, first.AtlasRect));
        var later = atlas.GetGlyph('나');
        Assert.True(later.AtlasRect.XMax <= atlas.Texture.Width && later.AtlasRect.YMax <= atlas.Texture.Height);
        Assert.True(CoverageIn(atlas.Texture, later.AtlasRect) > 0);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x77, 0x4F, 0x46, 0x46, 0, 1, 0, 0, 0, 0, 0, 0 })] // a web font wrapper
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 40, 0, 0, 0, 0, 0, 0 })] // 40 tables announced, none there
    public void Bytes_that_are_not_a_font_are_refused(byte[] data)
    {
        // The first case is shorter than the 12-byte font header; the other two are exactly that
        // long.
        Assert.Throws<InvalidDataException>(() => Font.FromBytes(data, "bad"));
    }

    [Fact]
    public void A_table_pointing_past_the_end_is_refused()
    {
        // The first 4096 bytes keep the table directory, but tables it lists lie beyond the cut.
        var data = File.ReadAllBytes(FontPath)[..4096];

        var error = Assert.Throws<InvalidDataException>(() => Font.FromBytes(data, "cut"));
        Assert.Contains("runs past the end", error.Message);
    }

    [Fact]
    public void A_broken_font_file_is_logged_by_the_store()
    {
        using var temp = new TempFolder();
        using var log = new LogCapture();
        temp.Write("Fonts/Bad.ttf", [0, 1, 0, 0, 0, 40, 0, 0]);

        // The store returns null instead of throwing, and its single error names the file with the
        // extension that the request left out.
        Assert.Null(new ResourceStore(temp.Path).Load<Font>("Fonts/Bad"));

        Assert.Contains("'Fonts/Bad.ttf'", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Adds up alpha, the last of four bytes per pixel. In a texture 512 wide, the pixel at x 2, y
    /// 1 has its alpha at (512 + 2) * 4 + 3 = 2059.
    /// </summary>
    static int CoverageIn(Texture texture, RectF rect)
    {
        int sum = 0;
        for (int y = (int)rect.Y; y < rect.YMax; y++)
            for (int x = (int)rect.X; x < rect.XMax; x++)
                sum += texture.Pixels[(y * texture.Width + x) * 4 + 3];
        return sum;
    }

    /// <summary>
    /// Copies the rectangle row by row using the texture's current width, so snapshots from before
    /// and after growth can be compared.
    /// </summary>
    static byte[] Snapshot(Texture texture, RectF rect)
    {
        var copy = new List<byte>();
        for (int y = (int)rect.Y; y < rect.YMax; y++)
            for (int x = (int)rect.X; x < rect.XMax; x++)
                copy.AddRange(texture.Pixels.AsSpan((y * texture.Width + x) * 4, 4).ToArray());
        return copy.ToArray();
    }
}
