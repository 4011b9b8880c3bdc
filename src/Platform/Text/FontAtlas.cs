namespace Platform;

/// <summary>
/// The glyphs of one font at one pixel size, packed into a texture that grows as new code points appear: white
/// pixels with the glyph coverage in alpha. Glyphs never move once placed, so their rects stay valid when the
/// texture grows. Glyphs are found by code point or by glyph index (for shaped text); each glyph is rasterised once
/// whichever way it is asked for. A glyph already present costs one lookup and allocates nothing.
/// </summary>
public sealed class FontAtlas
{
    public const int InitialSize = 512;
    public const int MaxSize = 4096;
    /// <summary>
    /// Clear pixels kept round every glyph, so a glyph may be drawn with <see cref="Margin"/> of them on each side:
    /// shrunk on the screen, a quad's edge then falls on clear pixels instead of cutting off the ink at its edge.
    /// </summary>
    public const int Margin = 2;
    const int Padding = 2 * Margin;
    static readonly Color Background = new(1, 1, 1, 0);

    struct Shelf
    {
        public int Y, Height, X;
    }

    readonly float scale;
    readonly Dictionary<int, GlyphInfo> glyphs = new();
    readonly Dictionary<int, GlyphInfo> byIndex = new();
    readonly List<Shelf> shelves = new();
    int nextShelfY = Padding;
    byte[] coverage = [];
    bool reportedFull;

    public Font Font { get; }
    public int PixelSize { get; }
    public FontMetrics Metrics { get; }
    public Texture Texture { get; }
    /// <summary>Distinct glyphs rasterised so far (code points the font lacks share its one .notdef glyph).</summary>
    public int GlyphCount => byIndex.Count;

    internal FontAtlas(Font font, int pixelSize)
    {
        Font = font;
        PixelSize = pixelSize;
        Metrics = font.GetMetrics(pixelSize);
        scale = font.Scale(pixelSize);
        // Text is often shown smaller than it is rasterised (a canvas scaled down to a small window).
        Texture = Texture.Solid(InitialSize, InitialSize, Background, $"{font.Name} {pixelSize}px");
        Texture.Mipmaps = true;
    }

    /// <summary>The glyph for a code point, rasterised into the atlas on first use.</summary>
    public GlyphInfo GetGlyph(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph)) return glyph;
        glyph = GetGlyphByIndex(Font.GlyphIndex(codePoint)) with { CodePoint = codePoint };
        glyphs.Add(codePoint, glyph);
        return glyph;
    }

    /// <summary>
    /// A glyph by its index in the font, as a shaper names it (contextual forms and ligatures have no code point
    /// of their own); rasterised on first use. Its <see cref="GlyphInfo.CodePoint"/> is 0.
    /// </summary>
    public GlyphInfo GetGlyphByIndex(int glyphIndex)
    {
        if (byIndex.TryGetValue(glyphIndex, out var glyph)) return glyph;
        glyph = AddGlyph(glyphIndex);
        byIndex.Add(glyphIndex, glyph);
        return glyph;
    }

    /// <summary>The pen adjustment between two glyphs of this atlas, in pixels.</summary>
    public float GetKerning(in GlyphInfo left, in GlyphInfo right) => Font.KernAdvance(left.GlyphIndex, right.GlyphIndex) * scale;

    GlyphInfo AddGlyph(int index)
    {
        Font.GetGlyphBox(index, scale, out int advance, out int x0, out int y0, out int x1, out int y1);
        int width = x1 - x0, height = y1 - y0;
        var rect = default(RectF);
        if (width > 0 && height > 0 && Place(width, height, out int left, out int top))
        {
            if (coverage.Length < width * height) coverage = new byte[Math.Max(width * height, coverage.Length * 2)];
            Array.Clear(coverage, 0, width * height);
            Font.Rasterize(index, scale, coverage, width, height);
            var pixels = Texture.Pixels;
            for (int y = 0; y < height; y++)
            {
                int row = ((top + y) * Texture.Width + left) * 4 + 3;
                for (int x = 0; x < width; x++)
                    pixels[row + x * 4] = coverage[y * width + x];
            }
            Texture.MarkChanged();
            rect = new RectF(left, top, width, height);
        }
        return new GlyphInfo(0, index, rect, x0, y0, advance * scale, index == 0);
    }

    /// <summary>Finds room on a shelf, opening a shelf or growing the texture when needed.</summary>
    bool Place(int width, int height, out int left, out int top)
    {
        while (true)
        {
            for (int i = 0; i < shelves.Count; i++)
            {
                var shelf = shelves[i];
                if (height <= shelf.Height && shelf.X + width + Padding <= Texture.Width)
                {
                    left = shelf.X;
                    top = shelf.Y;
                    shelf.X += width + Padding;
                    shelves[i] = shelf;
                    return true;
                }
            }
            if (nextShelfY + height + Padding <= Texture.Height && Padding + width + Padding <= Texture.Width)
            {
                shelves.Add(new Shelf { Y = nextShelfY, Height = height, X = Padding + width + Padding });
                left = Padding;
                top = nextShelfY;
                nextShelfY += height + Padding;
                return true;
            }
            if (!Grow())
            {
                if (!reportedFull) Log.Error($"Font atlas '{Texture.Name}' is full at {MaxSize}x{MaxSize}; new glyphs are not drawn");
                reportedFull = true;
                left = top = 0;
                return false;
            }
        }
    }

    // Doubles the shorter side (height first), so the atlas stays near square.
    bool Grow()
    {
        if (Texture.Height <= Texture.Width && Texture.Height < MaxSize)
            Texture.Resize(Texture.Width, Texture.Height * 2, Background);
        else if (Texture.Width < MaxSize)
            Texture.Resize(Texture.Width * 2, Texture.Height, Background);
        else if (Texture.Height < MaxSize)
            Texture.Resize(Texture.Width, Texture.Height * 2, Background);
        else
            return false;
        return true;
    }
}
