/*
 * Draws ten numerals from a font file as outlined paths in fixed cells; Build gives each digit a
 * callback that opens the font itself, so the file must be readable when the callback runs.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>The sprite-font digits "Num_0" to "Num_9": bold gold numerals with an ink edge, one cell each.</summary>
static class DigitArt
{
    const int Width = 48, Height = 64;

    public static Sheet Build(string fontFile)
    {
        var sheet = new Sheet("UI/Digits", 100, 1024);
        for (int digit = 0; digit <= 9; digit++)
        {
            string text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            sheet.Add("Num_" + text, Width, Height, c => Digit(c, text, fontFile));
        }
        return sheet;
    }

    static void Digit(SKCanvas c, string digit, string fontFile)
    {
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new InvalidDataException($"'{fontFile}' is not a readable font");
        using var font = new SKFont(typeface, 58) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        font.MeasureText(digit, out var bounds);
        // Centring uses the glyph's measured ink bounds, not its advance: with bounds from -42 to
        // 0, MidY is -21 and the baseline goes to 32 + 21 = 53.
        using var text = font.GetTextPath(digit, new SKPoint(Width / 2f - bounds.MidX, Height / 2f - bounds.MidY));
        var box = text.Bounds;
        Draw.Stroke(c, text, Ink, 8);
        Draw.Fill(c, text, Draw.Vertical(box.Top, box.Bottom, White, GoldLight, Gold, GoldDark));
    }
}
