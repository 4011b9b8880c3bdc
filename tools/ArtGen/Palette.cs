/*
 * Keeps the fixed colours that the drawing classes pick up through using static, plus two helpers
 * that derive new ones from them. The colours are plain values with no shared state, so the order
 * of use does not matter, but changing one recolours each drawing that names it. WithAlpha takes
 * its alpha as a float from 0 to 1 and sits beside SKColor's own WithAlpha, which takes a byte.
 * The argument's type picks between them: WithAlpha(1f) is opaque, while the literal WithAlpha(1)
 * binds to the byte method and is almost invisible.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>The kit's colours: one ink for outlines, warm golds, and a light and a dark tone of each hue.</summary>
static class Palette
{
    /// <summary>
    /// SKColor is a struct built at run time, so these are static readonly rather than const and
    /// cannot serve as default parameter values.
    /// </summary>
    public static readonly SKColor Ink = new(0x22, 0x1C, 0x30);
    public static readonly SKColor InkSoft = new(0x3A, 0x31, 0x4A);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    /// <summary>
    /// The one colour here with its own alpha: 0x90 is 144 of 255, about 56 percent, so whatever
    /// lies under a shadow still shows through.
    /// </summary>
    public static readonly SKColor Shadow = new(0x10, 0x0C, 0x1A, 0x90);

    /// <summary>
    /// Gold has a fourth, deeper step, Bronze, while the hues below have three. Gradients list
    /// their tones from light to dark, so keep that order of brightness when changing a value.
    /// </summary>
    public static readonly SKColor GoldLight = new(0xFF, 0xE8, 0x8A);
    public static readonly SKColor Gold = new(0xF5, 0xC2, 0x42);
    public static readonly SKColor GoldDark = new(0xB8, 0x7A, 0x1E);
    public static readonly SKColor Bronze = new(0x7A, 0x4A, 0x18);

    public static readonly SKColor NavyLight = new(0x4A, 0x55, 0x86);
    public static readonly SKColor Navy = new(0x2E, 0x35, 0x5C);
    public static readonly SKColor NavyDark = new(0x1C, 0x20, 0x3C);

    public static readonly SKColor ParchmentLight = new(0xFB, 0xF0, 0xD6);
    public static readonly SKColor Parchment = new(0xEC, 0xD7, 0xA8);
    public static readonly SKColor ParchmentDark = new(0xB8, 0x93, 0x5C);

    public static readonly SKColor GreenLight = new(0x9B, 0xE8, 0x6A);
    public static readonly SKColor Green = new(0x4C, 0xB8, 0x48);
    public static readonly SKColor GreenDark = new(0x25, 0x74, 0x2E);

    public static readonly SKColor BlueLight = new(0x7C, 0xCB, 0xFF);
    public static readonly SKColor Blue = new(0x35, 0x86, 0xDB);
    public static readonly SKColor BlueDark = new(0x1D, 0x4B, 0x94);

    public static readonly SKColor RedLight = new(0xFF, 0x8A, 0x78);
    public static readonly SKColor Red = new(0xDF, 0x44, 0x3E);
    public static readonly SKColor RedDark = new(0x8E, 0x22, 0x2A);

    public static readonly SKColor PurpleLight = new(0xD1, 0xA6, 0xFF);
    public static readonly SKColor Purple = new(0x8E, 0x5B, 0xE0);
    public static readonly SKColor PurpleDark = new(0x4E, 0x2C, 0x8F);

    public static readonly SKColor CyanLight = new(0xB8, 0xFA, 0xFF);
    public static readonly SKColor Cyan = new(0x4C, 0xD6, 0xEE);
    public static readonly SKColor CyanDark = new(0x1F, 0x82, 0xB0);

    public static readonly SKColor OrangeLight = new(0xFF, 0xC0, 0x6A);
    public static readonly SKColor Orange = new(0xF5, 0x8A, 0x2C);
    public static readonly SKColor OrangeDark = new(0xA8, 0x4A, 0x16);

    public static readonly SKColor GreyLight = new(0xC8, 0xCB, 0xD4);
    public static readonly SKColor Grey = new(0x8A, 0x8E, 0x9C);
    public static readonly SKColor GreyDark = new(0x52, 0x55, 0x63);

    public static readonly SKColor WoodLight = new(0xC8, 0x8A, 0x50);
    public static readonly SKColor Wood = new(0x95, 0x5E, 0x32);
    public static readonly SKColor WoodDark = new(0x5E, 0x38, 0x1C);

    public static readonly SKColor StoneLight = new(0xC4, 0xC0, 0xB8);
    public static readonly SKColor Stone = new(0x93, 0x8E, 0x88);
    public static readonly SKColor StoneDark = new(0x5E, 0x5A, 0x58);

    public static readonly SKColor GrassLight = new(0x8C, 0xCB, 0x5A);
    public static readonly SKColor Grass = new(0x67, 0xAE, 0x44);
    public static readonly SKColor GrassDark = new(0x43, 0x86, 0x35);

    public static readonly SKColor DirtLight = new(0xD8, 0xB0, 0x78);
    public static readonly SKColor Dirt = new(0xB5, 0x8A, 0x56);
    public static readonly SKColor DirtDark = new(0x86, 0x60, 0x3A);

    public static readonly SKColor WaterLight = new(0x8A, 0xD4, 0xF5);
    public static readonly SKColor Water = new(0x3E, 0x9A, 0xD8);
    public static readonly SKColor WaterDark = new(0x28, 0x6C, 0xB0);

    /// <summary>The colour with another alpha.</summary>
    public static SKColor WithAlpha(this SKColor colour, float alpha) => colour.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    /// <summary>A blend of two colours, alpha included; t = 0 is <paramref name="a"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // The bytes widen to int before the subtraction, so a falling channel gives a negative
        // step instead of wrapping: from 200 to 100 at t = 0.25 is 200 - 25 = 175. A t outside 0
        // to 1 runs past the end colours, and the clamp then holds the channel within a byte.
        byte Lerp(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        // Each channel is blended by itself, without weighting by alpha, so a fully transparent
        // colour still pulls the result towards its own red, green and blue.
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));
    }
}
