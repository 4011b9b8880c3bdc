using System.Numerics;

namespace Platform;

/// <summary>One glyph of a UI text: where (pixels from the text's top-left, y down), which texture and part, and its colour.</summary>
internal readonly record struct TextGlyph(RectF Destination, Texture Texture, RectF Source, Color Color);

/// <summary>
/// The one place a <see cref="UIText"/> meets the text layout: it turns a string and its settings into glyphs
/// and a size. Everything else in the UI sees only <see cref="TextGlyph"/>s, so a richer layout replaces this
/// file alone.
/// </summary>
internal sealed class UITextLayout
{
    readonly List<GlyphQuad> quads = new();
    readonly List<TextGlyph> glyphs = new();
    TextLayout? layout;

    public IReadOnlyList<TextGlyph> Glyphs => glyphs;

    /// <summary>Size of the laid-out text in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays the text out; <paramref name="wrapWidth"/> 0 keeps lines whole.</summary>
    public void Layout(string text, Font font, int pixelSize, float wrapWidth, TextAlignment alignment, float lineSpacing)
    {
        var l = Configure(font, pixelSize, wrapWidth, alignment, lineSpacing);
        Size = l.Layout(text, quads);
        glyphs.Clear();
        var atlas = font.GetAtlas(pixelSize).Texture;
        foreach (var q in quads) glyphs.Add(new TextGlyph(q.Destination, atlas, q.Source, Color.White));
    }

    /// <summary>The size the text takes without wrapping, leaving the last layout as it was.</summary>
    public Vector2 Measure(string text, Font font, int pixelSize, float lineSpacing, List<GlyphQuad> scratch)
    {
        var l = Configure(font, pixelSize, 0, TextAlignment.Left, lineSpacing);
        return l.Layout(text, scratch);
    }

    TextLayout Configure(Font font, int pixelSize, float wrapWidth, TextAlignment alignment, float lineSpacing)
    {
        var l = layout ??= new TextLayout(font, pixelSize);
        l.Font = font;
        l.PixelSize = pixelSize;
        l.MaxWidth = wrapWidth;
        l.Alignment = alignment;
        l.LineSpacing = lineSpacing;
        return l;
    }
}
