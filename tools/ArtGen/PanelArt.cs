/*
 * Draws the stretchable panel pictures and registers them on one sheet. Build names each picture,
 * gives its pixel size and 9-slice border, and passes the method that paints it on a canvas of
 * that size. The painters share no state and work back to front: shadow, outline, trim, body, then
 * gloss or lines, each layer covering the middle of the one before. Rounded corners must stay
 * inside the borders, because the strips between the borders are the part that stretches.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>9-slice panels: the window frame, inner wells, light and dark boards, header, slot, tooltip, tab bar.</summary>
static class PanelArt
{
    public static Sheet Build()
    {
        var sheet = new Sheet("UI/Panels", 100, 512);
        // The border must hold the corner art. The outer arc ends at 4 + 24 = 28 and the studs
        // near 20, both inside 44, which leaves 128 - 88 = 40 pixels to stretch.
        sheet.Add("Panel_Window", 128, 128, Window, border: Border.All(44));
        sheet.Add("Panel_Inner", 96, 96, Inner, border: Border.All(24));
        sheet.Add("Panel_Light", 96, 96, Light, border: Border.All(30));
        sheet.Add("Panel_Dark", 96, 96, Dark, border: Border.All(30));
        // Wider borders at the sides than above and below leave a middle of 160 - 88 = 72 by 72 -
        // 52 = 20 pixels.
        sheet.Add("Panel_Header", 160, 72, Header, border: new Border(44, 26, 44, 26));
        sheet.Add("Panel_Slot", 96, 96, Slot, border: Border.All(32));
        sheet.Add("Panel_Tooltip", 80, 80, Tooltip, border: Border.All(24));
        sheet.Add("Panel_TabBar", 128, 96, TabBar, border: new Border(24, 16, 24, 40));
        sheet.Add("Panel_Plain", 64, 64, Plain, border: Border.All(22));
        return sheet;
    }

    /// <summary>
    /// Nested shapes leave rings where the next one is smaller: 3 pixels of ink, 6 of gold, 2 of
    /// bronze, then the navy body. Each radius shrinks by the same inset (24, 21, 15, 13), which
    /// keeps the corners concentric; change an inset and its radius together.
    /// </summary>
    static void Window(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(4, 3, 124, 121), 24);
        Draw.Blurred(c, outer, Palette.Shadow, 2.5f, 0, 3);
        Draw.Fill(c, outer, Ink);
        using var rim = Draw.RoundRect(new SKRect(7, 6, 121, 118), 21);
        Draw.Fill(c, rim, Draw.Vertical(6, 118, GoldLight, Gold, GoldDark));
        using var rimLine = Draw.RoundRect(new SKRect(8.5f, 7.5f, 119.5f, 116.5f), 19.5f);
        Draw.Stroke(c, rimLine, White.WithAlpha(0.55f), 1.5f);
        using var seat = Draw.RoundRect(new SKRect(13, 12, 115, 112), 15);
        Draw.Fill(c, seat, Bronze);
        using var body = Draw.RoundRect(new SKRect(15, 14, 113, 110), 13);
        Draw.Fill(c, body, Draw.Vertical(14, 110, NavyLight, Navy, NavyDark));
        Draw.Gloss(c, body, 14, 40, 0.16f);
        // The studs mirror around the middle of the frame, (64, 62), and come last so that they
        // cover the rim and the body's corners.
        foreach (var (x, y) in new[] { (14f, 13f), (114f, 13f), (14f, 111f), (114f, 111f) })
        {
            using var stud = Draw.Circle(x, y, 5.5f);
            Draw.Outlined(c, stud, Draw.Radial(x - 1.5f, y - 1.5f, 6, GoldLight, GoldDark), 1.5f);
        }
    }

    /// <summary>
    /// The pale shape goes first and reaches 2 pixels lower than the body, so a thin light lip
    /// stays visible along the bottom and the panel looks sunken.
    /// </summary>
    static void Inner(SKCanvas c)
    {
        using var well = Draw.RoundRect(new SKRect(2, 2, 94, 94), 14);
        Draw.Fill(c, well, White.WithAlpha(0.18f));
        using var body = Draw.RoundRect(new SKRect(2, 2, 94, 92), 14);
        Draw.Fill(c, body, Draw.Vertical(2, 92, new SKColor(0x14, 0x17, 0x2E), NavyDark));
        Draw.Inside(c, body, () =>
        {
            using var top = new SKPath();
            // The rectangle is wider than the panel on purpose; drawing it inside the body trims
            // it to the rounded corners. The ink fades to nothing at y = 12, within the 24 pixel
            // border, so it does not stretch.
            top.AddRect(new SKRect(0, 0, 96, 12));
            Draw.Fill(c, top, Draw.Vertical(2, 12, Ink.WithAlpha(0.8f), Ink.WithAlpha(0f)));
        });
        Draw.Stroke(c, body, Ink, 2);
    }

    /// <summary>
    /// The gloss ends at y = 24, inside the 30 pixel border, so its height holds when the panel
    /// grows.
    /// </summary>
    static void Light(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(3, 3, 93, 93), 18);
        Draw.Blurred(c, outer, Palette.Shadow, 2, 0, 2);
        Draw.Outlined(c, outer, Draw.Vertical(3, 93, ParchmentLight, Parchment), 2.5f, WoodDark);
        using var inner = Draw.RoundRect(new SKRect(10, 10, 86, 86), 11);
        Draw.Stroke(c, inner, ParchmentDark.WithAlpha(0.8f), 2);
        Draw.Gloss(c, outer, 3, 24, 0.35f);
    }

    /// <summary>
    /// An alpha of 0.96 rounds to 245 of 255, so a trace of the background shows through. No
    /// outline colour is passed here, unlike in Light.
    /// </summary>
    static void Dark(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(3, 3, 93, 93), 18);
        Draw.Blurred(c, outer, Palette.Shadow, 2, 0, 2);
        Draw.Outlined(c, outer, Draw.Vertical(3, 93, Navy.WithAlpha(0.96f), NavyDark.WithAlpha(0.96f)), 2.5f);
        using var line = Draw.RoundRect(new SKRect(6, 6, 90, 90), 15);
        Draw.Stroke(c, line, NavyLight, 2);
        Draw.Gloss(c, outer, 3, 26, 0.12f);
    }

    /// <summary>
    /// Ink, gold and red are stacked with insets of 3 and 4 pixels, and the radii drop by the same
    /// amounts, 18 to 15 to 11. The last stroke follows the body's own edge and softens the step
    /// from red to gold.
    /// </summary>
    static void Header(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(3, 4, 157, 68), 18);
        Draw.Blurred(c, outer, Palette.Shadow, 2, 0, 2);
        Draw.Fill(c, outer, Ink);
        using var trim = Draw.RoundRect(new SKRect(6, 7, 154, 65), 15);
        Draw.Fill(c, trim, Draw.Vertical(7, 65, GoldLight, GoldDark));
        using var body = Draw.RoundRect(new SKRect(10, 11, 150, 61), 11);
        Draw.Fill(c, body, Draw.Vertical(11, 61, RedLight, Red, RedDark));
        Draw.Gloss(c, body, 11, 34, 0.35f);
        using var shade = Draw.RoundRect(new SKRect(10, 11, 150, 61), 11);
        Draw.Stroke(c, shade, RedDark.WithAlpha(0.7f), 1.5f);
    }

    /// <summary>
    /// The rim runs from light to dark and the well from dark to light; the opposed gradients make
    /// the middle look pressed in.
    /// </summary>
    static void Slot(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(3, 3, 93, 93), 14);
        Draw.Outlined(c, outer, Draw.Vertical(3, 93, GreyLight, Grey, GreyDark), 2.5f);
        using var bevel = Draw.RoundRect(new SKRect(4.5f, 4.5f, 91.5f, 91.5f), 12.5f);
        Draw.Stroke(c, bevel, White.WithAlpha(0.5f), 1.5f);
        using var well = Draw.RoundRect(new SKRect(10, 10, 86, 86), 9);
        Draw.Fill(c, well, Draw.Vertical(10, 86, NavyDark, Navy));
        Draw.Inside(c, well, () =>
        {
            using var top = new SKPath();
            top.AddRect(new SKRect(0, 0, 96, 20));
            Draw.Fill(c, top, Draw.Vertical(10, 20, Ink.WithAlpha(0.75f), Ink.WithAlpha(0f)));
        });
        // The outline follows the shading so that the ink line stays crisp over the darkened top
        // edge.
        Draw.Stroke(c, well, Ink, 2);
    }

    static void Tooltip(SKCanvas c)
    {
        using var outer = Draw.RoundRect(new SKRect(2, 2, 78, 78), 12);
        Draw.Fill(c, outer, Draw.Vertical(2, 78, new SKColor(0x26, 0x22, 0x3A, 0xE8), new SKColor(0x14, 0x12, 0x22, 0xE8)));
        using var line = Draw.RoundRect(new SKRect(3, 3, 77, 77), 11);
        Draw.Stroke(c, line, White.WithAlpha(0.3f), 1.5f);
    }

    /// <summary>
    /// Only the top corners are rounded. The shape fills the full width and runs to the bottom edge
    /// of the picture, so no gap shows there, and the shadow is shifted by -2 to fall upwards.
    /// </summary>
    static void TabBar(SKCanvas c)
    {
        using var bar = Draw.RoundRect(new SKRect(0, 4, 128, 96), 18, 18, 0, 0);
        Draw.Blurred(c, bar, Palette.Shadow, 2, 0, -2);
        Draw.Fill(c, bar, Ink);
        using var trim = Draw.RoundRect(new SKRect(2, 6, 126, 96), 16, 16, 0, 0);
        Draw.Fill(c, trim, Draw.Vertical(6, 16, GoldLight, GoldDark));
        using var body = Draw.RoundRect(new SKRect(4, 11, 124, 96), 13, 13, 0, 0);
        Draw.Fill(c, body, Draw.Vertical(11, 96, NavyLight, Navy, NavyDark));
        Draw.Gloss(c, body, 11, 36, 0.14f);
    }

    /// <summary>
    /// Pure white without outline or shadow, so a multiplying tint comes out as exactly the tint's
    /// colour.
    /// </summary>
    static void Plain(SKCanvas c)
    {
        using var shape = Draw.RoundRect(new SKRect(1, 1, 63, 63), 16);
        Draw.Fill(c, shape, White);
    }
}
