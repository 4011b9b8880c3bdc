using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>Shapes rig parts share, drawn around their joint (y down): limbs, eyes.</summary>
static class PartArt
{
    /// <summary>A limb hanging from the joint: <paramref name="length"/> to the next joint, rounded, shaded across.</summary>
    public static void Limb(SKCanvas c, float length, float r0, float r1, Tone tone, float outline = 2)
    {
        using var limb = Draw.Capsule(0, 0, length, r0, r1);
        Draw.Outlined(c, limb, tone.Across(new(-r0, 0), new(r0, 0)), outline);
    }

    /// <summary>A round eye: white, a pupil looking forward (+x) and a glint.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r, SKColor iris)
    {
        using var white = Draw.Circle(x, y, r);
        Draw.Outlined(c, white, White, 1.4f);
        using var pupil = Draw.Circle(x + r * 0.35f, y, r * 0.55f);
        Draw.Fill(c, pupil, iris);
        using var dot = Draw.Circle(x + r * 0.45f, y, r * 0.28f);
        Draw.Fill(c, dot, Ink);
        using var glint = Draw.Circle(x + r * 0.15f, y - r * 0.35f, r * 0.2f);
        Draw.Fill(c, glint, White);
    }

    /// <summary>An eye of light with a soft halo, for monsters and the shadowed.</summary>
    public static void GlowEye(SKCanvas c, float x, float y, float r, SKColor glow)
    {
        using var halo = Draw.Circle(x, y, r * 1.6f);
        Draw.Blurred(c, halo, glow.WithAlpha(0.8f), r * 0.6f);
        using var eye = Draw.Oval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f));
        Draw.Fill(c, eye, Mix(glow, White, 0.55f));
    }
}
