/*
 * Paints the parts of bar and radial gauges as separate sprites, so that a fill can be laid over
 * its frame. Build pairs sprite names and pixel sizes with drawing methods, and gives the bars
 * slice borders as well. The drawing methods use fixed coordinates and paint back to front, so a
 * size in Build, its radii and its borders have to change together. The two ring sprites share a
 * path builder and one pair of track radii.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Gauges: a 9-slice frame with a trough, fills sized to sit in the trough (sliced so they stretch and can be
/// filled), a small frame and a tintable fill for bars over units, and a ring pair for radial fills.
/// </summary>
static class GaugeArt
{
    public static Sheet Build()
    {
        var sheet = new Sheet("UI/Gauges", 100, 512);
        // The outer shape starts at 2 with radius 18, so its curve ends at x = 20 and the 20
        // border keeps the round ends unstretched.
        sheet.Add("Gauge_Frame", 128, 40, Frame, border: new Border(20, 18, 20, 18));
        // These variables are new on each pass, so each lambda keeps its own three colours. The
        // fill's height of 26 matches the frame's trough, which runs from 7 to 33.
        foreach (var (name, light, mid, dark) in new[]
        {
            ("Red", RedLight, Red, RedDark), ("Green", GreenLight, Green, GreenDark), ("Blue", BlueLight, Blue, BlueDark),
            ("Gold", GoldLight, Gold, GoldDark), ("Purple", PurpleLight, Purple, PurpleDark),
            ("White", White, new SKColor(0xE6, 0xE6, 0xEC), new SKColor(0xB4, 0xB6, 0xC2)),
        })
            sheet.Add("Gauge_Fill_" + name, 96, 26, c => Fill(c, light, mid, dark), border: new Border(13, 10, 13, 10));
        // The border of 7 is the trough's inset of 2 plus its radius of 5; the trough itself is 60
        // by 12, the size of the small fill.
        sheet.Add("Gauge_Small_Frame", 64, 16, SmallFrame, border: Border.All(7));
        sheet.Add("Gauge_Small_Fill", 60, 12, SmallFill, border: Border.All(5));
        sheet.Add("Gauge_Ring_Frame", 112, 112, RingFrame);
        sheet.Add("Gauge_Ring_Fill", 112, 112, RingFill);
        return sheet;
    }

    static void Frame(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(2, 2, 126, 38), 18);
        Draw.Fill(c, outer, Ink);
        using var rim = Draw.RoundRect(new SKRect(4, 4, 124, 36), 16);
        Draw.Fill(c, rim, Draw.Vertical(4, 36, GreyLight, Grey, GreyDark));
        using var trough = Draw.RoundRect(new SKRect(7, 7, 121, 33), 13);
        Draw.Fill(c, trough, Draw.Vertical(7, 33, new SKColor(0x12, 0x10, 0x1E), new SKColor(0x2A, 0x26, 0x3C)));
        Draw.Inside(c, trough, () =>
        {
            // Wider than the trough on purpose: the clip trims it to the rounded corners.
            using var shade = new SKPath();
            shade.AddRect(new SKRect(0, 7, 128, 14));
            Draw.Fill(c, shade, Draw.Vertical(7, 14, Ink, Ink.WithAlpha(0f)));
        });
        using var glint = Draw.RoundRect(new SKRect(5, 5, 123, 35), 15);
        Draw.Gloss(c, glint, 4, 12, 0.5f);
    }

    static void Fill(SKCanvas c, SKColor light, SKColor mid, SKColor dark)
    {
        using var body = Draw.RoundRect(new SKRect(0, 0, 96, 26), 13);
        Draw.Fill(c, body, Draw.Vertical(0, 26, light, mid, mid, dark));
        using var shine = Draw.RoundRect(new SKRect(6, 3, 90, 10), 4);
        Draw.Fill(c, shine, White.WithAlpha(0.45f));
        // Inset by 0.75, half the stroke width, so the line stays inside the 96 by 26 canvas
        // instead of losing its outer half.
        using var edge = Draw.RoundRect(new SKRect(0.75f, 0.75f, 95.25f, 25.25f), 12.25f);
        Draw.Stroke(c, edge, dark.WithAlpha(0.8f), 1.5f);
    }

    static void SmallFrame(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(0.5f, 0.5f, 63.5f, 15.5f), 6);
        Draw.Fill(c, outer, Ink);
        using var trough = Draw.RoundRect(new SKRect(2, 2, 62, 14), 5);
        Draw.Fill(c, trough, Draw.Vertical(2, 14, new SKColor(0x12, 0x10, 0x1E), new SKColor(0x36, 0x30, 0x48)));
    }

    static void SmallFill(SKCanvas c)
    {
        using var body = Draw.RoundRect(new SKRect(0, 0, 60, 12), 5);
        Draw.Fill(c, body, Draw.Vertical(0, 12, White, new SKColor(0xE8, 0xE8, 0xEE), new SKColor(0xA8, 0xAA, 0xB8)));
        using var shine = Draw.RoundRect(new SKRect(3, 2, 57, 5), 1.5f);
        Draw.Fill(c, shine, White.WithAlpha(0.8f));
    }

    static SKPath Ring(float outer, float inner)
    {
        // Even-odd filling leaves the area inside both circles empty, which makes the hole. The
        // centre is fixed for a 112 canvas, and the caller disposes the path.
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddCircle(56, 56, outer);
        path.AddCircle(56, 56, inner);
        return path;
    }

    static void RingFrame(SKCanvas c)
    {
        using var outer = Ring(54, 30);
        Draw.Fill(c, outer, Ink);
        using var rim = Ring(51.5f, 32.5f);
        Draw.Fill(c, rim, Draw.Vertical(4, 108, GreyLight, GreyDark));
        using var track = Ring(47, 37);
        Draw.Fill(c, track, new SKColor(0x16, 0x14, 0x24));
    }

    static void RingFill(SKCanvas c)
    {
        // Same radii as the track in RingFrame, so the fill covers it exactly; the gradient's 9
        // and 103 are 56 minus and plus 47.
        using var track = Ring(47, 37);
        Draw.Fill(c, track, Draw.Vertical(9, 103, GoldLight, Gold, Orange));
        using var shine = Ring(45.5f, 43.5f);
        Draw.Fill(c, shine, White.WithAlpha(0.45f));
    }
}
