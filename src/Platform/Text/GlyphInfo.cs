namespace Platform;

/// <summary>
/// One glyph in a <see cref="FontAtlas"/>: where its coverage sits in the atlas (pixels, empty for blank glyphs
/// such as space), where to draw it relative to the pen on the baseline (y down), and how far it moves the pen.
/// <see cref="Missing"/> marks a code point the font lacks: it shows the font's .notdef glyph.
/// </summary>
public readonly record struct GlyphInfo(int CodePoint, int GlyphIndex, RectF AtlasRect, float OffsetX, float OffsetY, float Advance, bool Missing)
{
    public bool IsBlank => AtlasRect.Width <= 0 || AtlasRect.Height <= 0;
}
