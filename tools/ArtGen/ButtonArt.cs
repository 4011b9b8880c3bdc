/*
 * Draws the buttons and tabs of one UI sheet as vector shapes. Build registers each sprite with
 * its cell size, a drawing callback and, for the stretchable ones, a border; the callbacks lead to
 * Button, Close or Tab. Tone holds the colours that tell one button kind from another, so a single
 * Button routine serves them. Each routine paints from back to front and later fills hide parts of
 * earlier strokes, so the order of the calls shapes the result.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// 9-slice buttons with a raised lip: positive (green), neutral (blue), negative (red), each normal and pressed,
/// a greyed disabled one, a round close button and the lobby's tab backgrounds.
/// </summary>
static class ButtonArt
{
    /// <summary>
    /// Button takes its right edge from Width, but its vertical positions are literals fitted to
    /// 80, so a new Height needs them changed as well.
    /// </summary>
    const int Width = 128, Height = 80;

    /// <summary>The lip and the rounded ends stay whole; the flat middle stretches.</summary>
    static readonly Border buttonBorder = new(34, 34, 34, 30);

    readonly record struct Tone(SKColor Light, SKColor Mid, SKColor Dark, SKColor Lip);

    static readonly Tone positive = new(GreenLight, Green, GreenDark, new SKColor(0x1A, 0x52, 0x22));
    static readonly Tone neutral = new(BlueLight, Blue, BlueDark, new SKColor(0x14, 0x33, 0x6B));
    static readonly Tone negative = new(RedLight, Red, RedDark, new SKColor(0x62, 0x16, 0x1D));
    static readonly Tone disabled = new(GreyLight, Grey, GreyDark, new SKColor(0x3A, 0x3C, 0x46));

    public static Sheet Build()
    {
        var sheet = new Sheet("UI/Buttons", 100, 512);
        foreach (var (name, tone) in new[] { ("Positive", positive), ("Neutral", neutral), ("Negative", negative) })
        {
            // The tuple variables are new in each pass, so each callback keeps its own tone
            // however late it runs.
            sheet.Add("Button_" + name, Width, Height, c => Button(c, tone, pressed: false), border: buttonBorder);
            sheet.Add("Button_" + name + "_Pressed", Width, Height, c => Button(c, tone, pressed: true), border: buttonBorder);
        }
        sheet.Add("Button_Disabled", Width, Height, c => Button(c, disabled, pressed: false), border: buttonBorder);
        sheet.Add("Button_Close", 80, 80, Close);
        sheet.Add("Tab_Normal", 128, 128, c => Tab(c, selected: false), border: new Border(32, 16, 32, 34));
        sheet.Add("Tab_Selected", 128, 128, c => Tab(c, selected: true), border: new Border(32, 16, 32, 34));
        return sheet;
    }

    /// <summary>A body over a darker lip; pressed, the body sinks onto the lip.</summary>
    static void Button(SKCanvas c, Tone tone, bool pressed)
    {
        // Pressing moves the body down 6 pixels at the same height of 62 while lipBottom stays at
        // 76, so the visible lip shrinks from 10 pixels (66 to 76) to 4 (72 to 76).
        float top = pressed ? 10 : 4, bottom = pressed ? 72 : 66, lipBottom = 76;
        const float left = 4, right = Width - 4, radius = 22;
        using var whole = Draw.RoundRect(new SKRect(left, top, right, lipBottom), radius);
        if (!pressed) Draw.Blurred(c, whole, Palette.Shadow, 1.5f, 0, 1.5f);
        // The 6-pixel stroke straddles the edge and the fills cover its inner half, which leaves 3
        // pixels of ink outside; with left at 4, 1 pixel of the cell stays free.
        Draw.Stroke(c, whole, Ink, 6);
        Draw.Fill(c, whole, tone.Lip);
        using var body = Draw.RoundRect(new SKRect(left, top, right, bottom), radius);
        var mid = pressed ? Mix(tone.Mid, tone.Dark, 0.25f) : tone.Mid;
        Draw.Fill(c, body, Draw.Vertical(top, bottom, pressed ? tone.Mid : tone.Light, mid, tone.Dark));
        using var edge = Draw.RoundRect(new SKRect(left + 2.5f, top + 2.5f, right - 2.5f, bottom - 2), radius - 2.5f);
        Draw.Stroke(c, edge, tone.Light.WithAlpha(pressed ? 0.35f : 0.7f), 2);
        using var sheen = Draw.RoundRect(new SKRect(left + 7, top + 5, right - 7, top + (bottom - top) * 0.48f), 14);
        Draw.Fill(c, sheen, Draw.Vertical(top + 5, top + (bottom - top) * 0.48f, White.WithAlpha(pressed ? 0.22f : 0.42f), White.WithAlpha(0.05f)));
    }

    static void Close(SKCanvas c)
    {
        // The lip reaches down to y = 76 and the body only to 71, so 5 pixels of lip show below.
        using var lip = Draw.Circle(40, 42, 34);
        Draw.Blurred(c, lip, Palette.Shadow, 1.5f, 0, 1.5f);
        Draw.Outlined(c, lip, negative.Lip, 3);
        using var body = Draw.Circle(40, 38, 33);
        Draw.Fill(c, body, Draw.Vertical(5, 71, RedLight, Red, RedDark));
        Draw.Gloss(c, body, 5, 38, 0.4f);
        using var cross = new SKPath();
        cross.MoveTo(27, 25);
        cross.LineTo(53, 51);
        cross.MoveTo(53, 25);
        cross.LineTo(27, 51);
        Draw.Stroke(c, cross, Ink, 14);
        Draw.Stroke(c, cross, White, 8);
    }

    /// <summary>A tab raised out of the tab bar: rounded top, open bottom.</summary>
    static void Tab(SKCanvas c, bool selected)
    {
        // Square lower corners at y = 128 take the shape to the cell's bottom edge. The body goes
        // there too, so the 3 pixels of ink left by its inset show on the top and sides but not at
        // the foot.
        using var outer = Draw.RoundRect(new SKRect(4, 6, 124, 128), 24, 24, 0, 0);
        if (selected) Draw.Blurred(c, outer, GoldLight.WithAlpha(0.8f), 3);
        Draw.Fill(c, outer, Ink);
        using var body = Draw.RoundRect(new SKRect(7, 9, 121, 128), 21, 21, 0, 0);
        if (selected)
        {
            Draw.Fill(c, body, Draw.Vertical(9, 128, GoldLight, Gold, GoldDark));
            using var inner = Draw.RoundRect(new SKRect(12, 14, 116, 128), 16, 16, 0, 0);
            Draw.Fill(c, inner, Draw.Vertical(14, 128, new SKColor(0x6A, 0x5A, 0xA8), Navy));
        }
        else
        {
            Draw.Fill(c, body, Draw.Vertical(9, 128, NavyLight, Navy));
            using var edge = Draw.RoundRect(new SKRect(9.5f, 11.5f, 118.5f, 128), 18.5f, 18.5f, 0, 0);
            Draw.Stroke(c, edge, White.WithAlpha(0.2f), 2);
        }
        Draw.Gloss(c, body, 9, 44, selected ? 0.25f : 0.12f);
    }
}
