using HarfBuzzSharp;

namespace Platform;

/// <summary>A glyph the shaper chose: its index in the font, the element it came from, and its placement in font units.</summary>
readonly record struct ShapedGlyph(int GlyphIndex, int Element, int XAdvance, int XOffset, int YOffset);

/// <summary>
/// Shapes runs of one script in one font with HarfBuzz: contextual letter forms, ligatures, mark placement and
/// reordering. Output glyphs come in visual order (left to right, also for right-to-left runs), placed in font
/// units. One buffer is reused (the shaper's objects free themselves when collected), so shaping allocates nothing
/// once the output list has grown.
/// </summary>
sealed class TextShaper
{
    static readonly Feature[] NoFeatures = [];

    readonly HarfBuzzSharp.Buffer buffer = new();

    /// <summary>Shapes elements [first, first + count) and appends their glyphs; gives the run's advance in font units.</summary>
    public int Shape(Font font, List<TextElement> elements, int first, int count, bool rightToLeft, List<ShapedGlyph> output)
    {
        buffer.ClearContents();
        buffer.ContentType = ContentType.Unicode;
        for (int e = first; e < first + count; e++) buffer.Add(elements[e].CodePoint, e);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        font.Shaping.Shape(buffer, NoFeatures);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        int advance = 0;
        for (int g = 0; g < infos.Length; g++)
        {
            output.Add(new ShapedGlyph((int)infos[g].Codepoint, (int)infos[g].Cluster, positions[g].XAdvance, positions[g].XOffset, positions[g].YOffset));
            advance += positions[g].XAdvance;
        }
        return advance;
    }
}
