using System.Numerics;

namespace Platform;

/// <summary>One glyph of a UI text: where (pixels from the text's top-left, y down), which texture and part, and its corner colours.</summary>
internal readonly record struct TextGlyph(RectF Destination, Texture Texture, RectF Source, CornerColors Colors);

/// <summary>Auto size: the largest pixel size from <see cref="Min"/> to <see cref="Max"/> at which the text fits the box (pixels).</summary>
internal readonly record struct AutoFontSize(int Min, int Max, Vector2 Box);

/// <summary>
/// The one place a <see cref="UIText"/> meets the text layout: it turns a string and its settings into glyphs
/// and a size through the rich layout (tags, inline sprites, fallback fonts). Everything else in the UI sees
/// only <see cref="TextGlyph"/>s.
/// </summary>
internal sealed class UITextLayout
{
    readonly RichTextLayout layout = new();
    readonly RichTextLayout measure = new();
    readonly List<TextGlyph> glyphs = new();
    Font? fontOfSet;
    FontSet? fonts;

    public IReadOnlyList<TextGlyph> Glyphs => glyphs;

    /// <summary>Size of the laid-out text in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Lays the text out; <paramref name="wrapWidth"/> 0 keeps lines whole. A gradient's corner colours are
    /// multiplied into every glyph; with auto size, lines align inside the box's width.
    /// </summary>
    public void Layout(string text, Font font, SpriteLookup? sprites, int pixelSize, float wrapWidth, TextAlignment alignment, float lineSpacing,
        CornerColors? gradient = null, AutoFontSize? autoSize = null)
    {
        Configure(layout, text, font, sprites, pixelSize, wrapWidth, alignment, lineSpacing);
        layout.Gradient = gradient;
        layout.AutoSize = autoSize.HasValue;
        if (autoSize is { } fit)
        {
            layout.MinPixelSize = fit.Min;
            layout.MaxPixelSize = fit.Max;
            layout.BoxSize = fit.Box;
        }
        Size = layout.Size;
        glyphs.Clear();
        const float m = FontAtlas.Margin;
        foreach (ref readonly var q in layout.Quads)
        {
            if (q.Colors.TopLeft.A <= 0 && q.Colors.IsSolid) continue;
            if (q.CodePoint == TextElement.SpriteCodePoint) { glyphs.Add(new TextGlyph(q.Destination, q.Texture, q.Source, q.Colors)); continue; }
            // A glyph with its clear margin: drawn smaller than its pixels (a canvas shrunk to a small window),
            // its ink is filtered into the screen's pixels instead of cut off where the quad's edge falls.
            var (d, s) = (q.Destination, q.Source);
            glyphs.Add(new TextGlyph(new RectF(d.X - m, d.Y - m, d.Width + 2 * m, d.Height + 2 * m), q.Texture,
                new RectF(s.X - m, s.Y - m, s.Width + 2 * m, s.Height + 2 * m), q.Colors));
        }
    }

    /// <summary>The size the text takes without wrapping, leaving the last layout as it was.</summary>
    public Vector2 Measure(string text, Font font, SpriteLookup? sprites, int pixelSize, float lineSpacing)
    {
        Configure(measure, text, font, sprites, pixelSize, 0, TextAlignment.Left, lineSpacing);
        return measure.Size;
    }

    void Configure(RichTextLayout l, string text, Font font, SpriteLookup? sprites, int pixelSize, float wrapWidth, TextAlignment alignment, float lineSpacing)
    {
        if (font != fontOfSet)
        {
            fontOfSet = font;
            fonts = new FontSet(font, ShippedFallbacks(font));
        }
        l.Fonts = fonts;
        l.Sprites = sprites;
        l.Text = text;
        l.PixelSize = pixelSize;
        l.BoxSize = new Vector2(wrapWidth, 0);
        l.Wrap = wrapWidth > 0;
        l.Alignment = alignment;
        l.LineSpacing = lineSpacing;
    }

    /// <summary>The shipped fonts for other scripts, so a label in any listed language draws its letters.</summary>
    static Font[] ShippedFallbacks(Font primary)
    {
        if (Resources.Current is not { } store || FontSet.LoadShipped(store) is not { } shipped) return [];
        return shipped.Fonts.Where(f => f != primary).ToArray();
    }
}
