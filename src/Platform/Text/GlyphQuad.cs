namespace Platform;

/// <summary>
/// One quad of laid-out text: where to draw it (pixels from the top-left of the layout box, y down), which part of
/// which texture (a font atlas, or a sprite's texture for an inline sprite), its corner colours, the code point it
/// shows (the first of its cluster for shaped text, U+FFFC for a sprite), the character's place in the text after
/// tags are read (<see cref="Index"/>, what <see cref="RichTextLayout.WaveOffset"/> takes), and whether it waves.
/// </summary>
public readonly record struct GlyphQuad(RectF Destination, RectF Source, Texture Texture, CornerColors Colors, int CodePoint, int Index, bool Wave);
