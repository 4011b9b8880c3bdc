using System.Numerics;

namespace Platform;

/// <summary>
/// Lays out plain text in one font and size into glyph quads. Lines end at "\n" and, with a
/// <see cref="MaxWidth"/>, wrap at spaces or between Hangul syllables; a word wider than the line is broken
/// between characters. Trailing spaces hang past the line end. Reusing the layout and the output list, a repeat
/// layout of known glyphs allocates nothing.
/// </summary>
public sealed class TextLayout
{
    const float Tolerance = 0.01f;

    readonly List<TextLine> lines = new();

    public Font Font { get; set; }
    public int PixelSize { get; set; }
    /// <summary>Width to wrap at, in pixels; 0 or less lays each line out in full.</summary>
    public float MaxWidth { get; set; }
    /// <summary>Lines align inside <see cref="MaxWidth"/> when it is set, otherwise inside the widest line.</summary>
    public TextAlignment Alignment { get; set; }
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    public TextLayout(Font font, int pixelSize)
    {
        Font = font;
        PixelSize = pixelSize;
    }

    /// <summary>
    /// Replaces the contents of <paramref name="quads"/> with the glyphs of <paramref name="text"/> and gives the
    /// size of the text: the widest line by the number of lines times the line height.
    /// </summary>
    public Vector2 Layout(string text, List<GlyphQuad> quads)
    {
        quads.Clear();
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;

        var atlas = Font.GetAtlas(PixelSize);
        float lineHeight = atlas.Metrics.LineHeight * LineSpacing;
        bool wrap = MaxWidth > 0;

        int lineStart = 0, lineQuads = 0;
        float top = 0, pen = 0, width = 0;
        bool hasContent = false, previousHangul = false;
        GlyphInfo previous = default;
        bool hasPrevious = false;
        // The last place this line may wrap: where the next line would start, and the line as it was there.
        int breakAt = -1, breakQuads = 0;
        float breakWidth = 0;

        int i = 0;
        while (i < text.Length)
        {
            int codePoint = text[i], length = 1;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(text[i], text[i + 1]);
                length = 2;
            }

            if (codePoint == '\n')
            {
                EndLine(lineStart, i - lineStart, lineQuads, quads.Count, top, width);
                i++;
                NewLine();
                continue;
            }
            if (char.IsControl(text[i]))
            {
                i += length;
                continue;
            }

            var glyph = atlas.GetGlyph(codePoint);
            float x = pen + (hasPrevious ? atlas.GetKerning(previous, glyph) : 0);

            if (codePoint == ' ')
            {
                pen = x + glyph.Advance;
                breakAt = i + 1;
                breakQuads = quads.Count;
                breakWidth = width;
                previous = glyph;
                hasPrevious = true;
                previousHangul = false;
                i++;
                continue;
            }

            bool hangul = IsHangulSyllable(codePoint);
            if (hangul && previousHangul)
            {
                breakAt = i;
                breakQuads = quads.Count;
                breakWidth = width;
            }

            if (wrap && hasContent && x + glyph.Advance > MaxWidth + Tolerance)
            {
                if (breakAt > lineStart)
                {
                    // Wrap at the last opportunity: what followed it is laid out again on the next line.
                    quads.RemoveRange(breakQuads, quads.Count - breakQuads);
                    EndLine(lineStart, breakAt - lineStart, lineQuads, breakQuads, top, breakWidth);
                    i = breakAt;
                }
                else
                {
                    EndLine(lineStart, i - lineStart, lineQuads, quads.Count, top, width);
                }
                NewLine();
                continue;
            }

            if (!glyph.IsBlank)
            {
                float baseline = MathF.Round(top + atlas.Metrics.Ascent);
                var destination = new RectF(MathF.Round(x) + glyph.OffsetX, baseline + glyph.OffsetY, glyph.AtlasRect.Width, glyph.AtlasRect.Height);
                quads.Add(new GlyphQuad(destination, glyph.AtlasRect, codePoint));
            }
            pen = x + glyph.Advance;
            width = pen;
            hasContent = true;
            previous = glyph;
            hasPrevious = true;
            previousHangul = hangul;
            i += length;
        }
        EndLine(lineStart, text.Length - lineStart, lineQuads, quads.Count, top, width);

        float widest = 0;
        for (int l = 0; l < lines.Count; l++) widest = MathF.Max(widest, lines[l].Width);
        if (Alignment != TextAlignment.Left) Align(quads, wrap ? MaxWidth : widest);
        return new Vector2(widest, lines.Count * lineHeight);

        void NewLine()
        {
            lineStart = i;
            lineQuads = quads.Count;
            top += lineHeight;
            pen = width = 0;
            hasContent = hasPrevious = previousHangul = false;
            breakAt = -1;
        }
    }

    void EndLine(int start, int length, int firstQuad, int endQuad, float top, float width) =>
        lines.Add(new TextLine(start, length, firstQuad, endQuad - firstQuad, 0, top, width));

    void Align(List<GlyphQuad> quads, float boxWidth)
    {
        float share = Alignment == TextAlignment.Center ? 0.5f : 1f;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float shift = MathF.Round((boxWidth - line.Width) * share);
            if (shift == 0) continue;
            lines[l] = line with { X = shift };
            for (int q = line.FirstQuad; q < line.FirstQuad + line.QuadCount; q++)
            {
                var quad = quads[q];
                quads[q] = quad with { Destination = quad.Destination with { X = quad.Destination.X + shift } };
            }
        }
    }

    static bool IsHangulSyllable(int codePoint) => codePoint is >= 0xAC00 and <= 0xD7A3;
}
