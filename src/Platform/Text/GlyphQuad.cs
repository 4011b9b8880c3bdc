namespace Platform;

/// <summary>One glyph to draw: where (pixels from the text's top-left), which part of the atlas, and for which code point.</summary>
public readonly record struct GlyphQuad(RectF Destination, RectF Source, int CodePoint);
