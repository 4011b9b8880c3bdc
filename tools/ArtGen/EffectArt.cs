/*
 * Draws two animated effects as strips of still frames. BuildHit and BuildExplosion turn a frame
 * index into a time t from 0 to 1 and register a callback that draws that moment alone, with no
 * state carried between frames. Continuity comes from the random numbers: Hit and Explosion make a
 * new Rng from a fixed seed on each call and draw from it in the same order, so a particle keeps
 * its course while t moves it. Blobs turns lists of circles into the merged outlines used for
 * smoke and fire.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Frame sequences for effects: a hit burst (a physical and a magic colouring) and an explosion that flashes,
/// burns and leaves rising smoke. Frames are named "Name_0", "Name_1", ... in play order.
/// </summary>
static class EffectArt
{
    public const int HitFrames = 6, ExplosionFrames = 8;
    const int HitSize = 128, ExplosionSize = 192;

    readonly record struct HitTone(SKColor Core, SKColor Light, SKColor Mid, SKColor Dark);

    public static Sheet BuildHit()
    {
        var sheet = new Sheet("Effects/Hit", 100, 1024);
        var physical = new HitTone(White, GoldLight, Orange, RedDark);
        var magic = new HitTone(White, CyanLight, Purple, PurpleDark);
        for (int i = 0; i < HitFrames; i++)
        {
            // Dividing by the count less one puts the last frame exactly on 1: six frames give 0,
            // 0.2, 0.4, 0.6, 0.8 and 1. A count of one would divide zero by zero and yield NaN.
            float t = i / (float)(HitFrames - 1);
            sheet.Add($"Hit_{i}", HitSize, HitSize, c => Hit(c, t, physical, 11));
        }
        for (int i = 0; i < HitFrames; i++)
        {
            float t = i / (float)(HitFrames - 1);
            sheet.Add($"HitMagic_{i}", HitSize, HitSize, c => Hit(c, t, magic, 23));
        }
        return sheet;
    }

    public static Sheet BuildExplosion()
    {
        var sheet = new Sheet("Effects/Explosion", 100, 1024);
        for (int i = 0; i < ExplosionFrames; i++)
        {
            float t = i / (float)(ExplosionFrames - 1);
            sheet.Add($"Explosion_{i}", ExplosionSize, ExplosionSize, c => Explosion(c, t));
        }
        return sheet;
    }

    /// <summary>One moment <paramref name="t"/> (0..1) of a burst: flash, spikes, a ring and flying sparks.</summary>
    static void Hit(SKCanvas c, float t, HitTone tone, ulong seed)
    {
        const float centre = HitSize / 2f;
        float fade = 1 - t;
        // The flash runs out at t = 1 / 1.8, about 0.56, so it is drawn in frames 0 to 2 only.
        float flash = MathF.Max(0, 1 - t * 1.8f);
        if (flash > 0)
        {
            using var glow = Draw.Circle(centre, centre, 14 + 26 * t);
            Draw.Fill(c, glow, Draw.Radial(centre, centre, 14 + 26 * t, [tone.Core.WithAlpha(flash), tone.Light.WithAlpha(flash * 0.8f), tone.Mid.WithAlpha(0)], [0, 0.45f, 1]));
        }
        float spike = 22 + 36 * MathF.Sqrt(t);
        // The cutoff leaves the last frame, t = 1, without spikes; the ring's alpha is 0 there
        // too, so only faint sparks remain.
        if (t < 0.85f)
        {
            float strength = MathF.Sqrt(fade);
            using var star = Draw.Star(centre, centre, spike, spike * 0.3f, 8, 12 + t * 20);
            Draw.Fill(c, star, Draw.Radial(centre, centre, spike, [tone.Core.WithAlpha(strength), tone.Light.WithAlpha(strength), tone.Mid.WithAlpha(strength * 0.9f)], [0, 0.45f, 1]));
            Draw.Stroke(c, star, tone.Dark.WithAlpha(strength * 0.5f), 1.5f);
            using var inner = Draw.Star(centre, centre, spike * 0.55f, spike * 0.18f, 4, 45);
            Draw.Fill(c, inner, tone.Core.WithAlpha(fade));
        }
        using var ring = Draw.Circle(centre, centre, 16 + 42 * t);
        Draw.Stroke(c, ring, tone.Light.WithAlpha(fade * 0.9f), 1 + 7 * fade);
        // Each spark takes three draws (angle, reach, size) in a fixed order, so spark i keeps its
        // angle while t carries it outwards. An extra draw inside the loop would shift the later
        // sparks.
        var rng = new Rng(seed);
        for (int i = 0; i < 10; i++)
        {
            float angle = (i / 10f + rng.Range(-0.03f, 0.03f)) * MathF.Tau;
            float reach = rng.Range(0.7f, 1f) * (18 + 42 * t);
            float x = centre + MathF.Cos(angle) * reach, y = centre + MathF.Sin(angle) * reach;
            float size = (1 - t) * rng.Range(3f, 5.5f) + 0.8f;
            using var spark = Draw.Circle(x, y, size);
            Draw.Fill(c, spark, (i % 2 == 0 ? tone.Light : tone.Mid).WithAlpha(0.35f + 0.65f * fade));
        }
    }

    /// <summary>
    /// One moment of the explosion: a white flash that swells into a layered fireball (hot core, orange body,
    /// dark red rim), cools and thins into grey smoke rising away; a shock ring and embers early on.
    /// </summary>
    static void Explosion(SKCanvas c, float t)
    {
        const float centre = ExplosionSize / 2f;
        var rng = new Rng(37);
        if (t < 0.45f)
        {
            float ringT = t / 0.45f;
            using var ring = Draw.Circle(centre, centre + 6, 30 + 60 * ringT);
            Draw.Stroke(c, ring, OrangeLight.WithAlpha(0.8f * (1 - ringT)), 2 + 8 * (1 - ringT));
        }

        // Smoke puffs swell and rise once the fire cools, lightening as they thin.
        float smoke = Math.Clamp((t - 0.15f) / 0.85f, 0, 1);
        var puffs = new (float X, float Y, float R)[9];
        // Puffs and flames are computed even in frames that don't paint them, because their draws
        // advance rng; skipping them would give the embers below other angles and speeds from one
        // frame to the next.
        for (int i = 0; i < puffs.Length; i++)
        {
            float angle = rng.Range(0, MathF.Tau), dist = rng.Range(10, 34), size = rng.Range(20, 28);
            puffs[i] = (centre + MathF.Cos(angle) * dist * (1 + smoke), centre + MathF.Sin(angle) * dist * 0.7f - smoke * 40, size * (0.6f + smoke * 0.7f));
        }
        // Smoke is 0 until t = 0.15, which leaves frames 0 and 1 (t = 0 and 0.143) without it.
        if (smoke > 0)
        {
            // The first factor reaches 1 at smoke = 0.25; the second thins the cloud, down to 0.25
            // in the last frame.
            float alpha = MathF.Min(1, smoke * 4) * (1 - smoke * smoke * 0.75f);
            var tint = Mix(new SKColor(0x5A, 0x52, 0x5E), new SKColor(0x9C, 0x98, 0xA2), smoke);
            using var cloud = Blobs(puffs, 1);
            Draw.Fill(c, cloud, Mix(tint, Ink, 0.3f).WithAlpha(alpha));
            using var lit = Blobs(puffs, 0.75f, -4, -6);
            Draw.Fill(c, lit, tint.WithAlpha(alpha));
        }

        var flames = new (float X, float Y, float R)[9];
        float fire = Math.Clamp(t / 0.85f, 0, 1);
        // Eight flames circle the centre at steps of 45 degrees before jitter; the ninth slot is
        // kept for the one that fills the middle.
        for (int i = 0; i < flames.Length - 1; i++)
        {
            float angle = i / 8f * MathF.Tau + rng.Range(-0.3f, 0.3f), dist = rng.Range(14, 26) * (0.4f + fire);
            float size = rng.Range(20, 28) * (0.6f + MathF.Sqrt(fire));
            flames[i] = (centre + MathF.Cos(angle) * dist, centre + MathF.Sin(angle) * dist * 0.8f - fire * 14, size);
        }
        flames[^1] = (centre, centre - fire * 14, 30 * (0.6f + MathF.Sqrt(fire)));
        // Fire reaches 1 at t = 0.85, so frames 6 and 7 are smoke alone.
        if (fire < 1)
        {
            // The fireball is solid until fire = 0.55, then fades in a straight line: frame 5 (t =
            // 0.714, fire = 0.84) has an alpha of about 0.36.
            float alpha = fire < 0.55f ? 1 : 1 - (fire - 0.55f) / 0.45f;
            SKColor rim = Mix(Red, new SKColor(0x4A, 0x30, 0x36), fire);
            SKColor body = fire < 0.5f ? Mix(Orange, Red, fire * 2) : Mix(Red, RedDark, (fire - 0.5f) * 2);
            SKColor core = fire < 0.3f ? Mix(White, GoldLight, fire / 0.3f) : Mix(GoldLight, Orange, (fire - 0.3f) / 0.7f);
            using var outer = Blobs(flames, 1);
            Draw.Fill(c, outer, rim.WithAlpha(alpha));
            using var middle = Blobs(flames, 0.78f, 0, -3);
            Draw.Fill(c, middle, (fire < 0.25f ? Mix(GoldLight, Orange, fire * 4) : body).WithAlpha(alpha));
            using var inner = Blobs(flames, 0.48f, -2, -6);
            Draw.Fill(c, inner, core.WithAlpha(alpha));
            if (fire < 0.35f)
            {
                using var flash = Draw.Circle(centre, centre, 40 * (1 - fire));
                Draw.Blurred(c, flash, White.WithAlpha(1 - fire / 0.35f), 10);
            }
        }

        // Embers fly out and dim.
        if (t > 0 && t < 0.75f)
        {
            float emberT = t / 0.75f;
            for (int i = 0; i < 12; i++)
            {
                float angle = rng.Range(0, MathF.Tau), speed = rng.Range(50, 86);
                float x = centre + MathF.Cos(angle) * speed * emberT;
                // The squared term pulls the embers down as they age, by 30 pixels at emberT = 1,
                // which bends their straight paths into a fall.
                float y = centre + MathF.Sin(angle) * speed * emberT + 30 * emberT * emberT;
                using var ember = Draw.Circle(x, y, 3.5f * (1 - emberT) + 1);
                Draw.Fill(c, ember, Mix(GoldLight, Orange, emberT).WithAlpha(1 - emberT * 0.6f));
            }
        }
    }

    /// <summary>The outline of the circles, each scaled about its own centre and shifted.</summary>
    static SKPath Blobs((float X, float Y, float R)[] circles, float scale, float dx = 0, float dy = 0) =>
        Draw.Circles(circles.Select(b => (b.X + dx, b.Y + dy, b.R * scale)));
}
