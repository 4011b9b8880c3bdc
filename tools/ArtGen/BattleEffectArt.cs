/*
 * Draws the battle's effect frames onto one sheet. Build goes through the All table and has each
 * entry painted six times on a square of its size, with t rising from 0 to 5/6. Ring, Burst, Arc,
 * Bubbles and Pillar are shared shapes that take their colours from the table; the other painters
 * draw one effect each. One-shots mostly grow and fade with t, while loops treat it as a phase
 * that wraps at 1. Random placement restarts from a fixed seed in each frame, so pieces move
 * steadily instead of jumping about.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The battle's effect frames, "Effects/Battle": for each effect a sequence "Name_0", "Name_1", ... in play order,
/// drawn at 50 pixels to a unit so an effect scaled to a radius fills about one unit around its centre. One-shot
/// effects run from start to nearly gone; loops (status loops, projectile views, auras) end where they start.
/// </summary>
static class BattleEffectArt
{
    /// <summary>
    /// Also the divisor of t, so a change alters how far a one-shot gets: with six frames the last
    /// is at 5/6, where a fade of 1 - t still leaves 1/6.
    /// </summary>
    public const int Frames = 6;
    /// <summary>
    /// Frame sides in pixels, 2.08 and 1.28 units. Many painters use coordinates fixed for one of
    /// the two, such as a ground line at 58 or 60 in a 64-pixel frame, so an entry's size in the
    /// table must match its painter.
    /// </summary>
    const int Big = 104, Small = 64;

    /// <summary>Every effect's frame prefix, size and drawing of a moment t (0..1; for a loop, its phase).</summary>
    static (string Name, int Size, Action<SKCanvas, float> Paint)[] All =>
    [
        ("SlamRing", Big, (c, t) => Ring(c, Big, t, White, GoldLight, 1)),
        ("BladeArc", Big, (c, t) => Arc(c, Big, t, White, GreyLight, 0.9f)),
        ("FrostSparkle", Small, (c, t) => Burst(c, Small, t, White, CyanLight, Blue, 6)),
        ("Fireball", Small, Fireball),
        ("AxeSpark", Small, (c, t) => Burst(c, Small, t, White, GoldLight, Orange, 5)),
        ("ThunderCloud", Big, ThunderCloud),
        ("Corrosion", Small, (c, t) => Bubbles(c, t, GreenLight, Purple)),
        ("ThornHit", Small, (c, t) => Burst(c, Small, t, GreenLight, Green, GreenDark, 7)),
        ("HolyFrost", Big, HolyFrost),
        ("Lightning", Big, (c, t) => Lightning(c, t)),
        ("Flames", Small, Flames),
        ("ChillMist", Small, ChillMist),
        ("IceForm", Small, IceForm),
        ("IceShatter", Big, IceShatter),
        ("DeathPuff", Small, DeathPuff),
        ("HealWave", Big, (c, t) => Ring(c, Big, t, GreenLight, White, 0.8f)),
        ("DrumAura", Big, DrumAura),
        ("PillarFire", Small, (c, t) => Pillar(c, t, OrangeLight, Red)),
        ("PillarWater", Small, (c, t) => Pillar(c, t, CyanLight, Blue)),
        ("PillarGrass", Small, (c, t) => Pillar(c, t, GreenLight, GreenDark)),
        ("PillarElectric", Small, (c, t) => Pillar(c, t, GoldLight, Purple)),
        ("Dust", Small, (c, t) => Ring(c, Small, t, DirtLight, Dirt, 0.7f, squash: 0.45f)),
        ("SporeBurst", Big, (c, t) => Burst(c, Big, t, GreenLight, Purple, PurpleDark, 9)),
        ("ShellFlash", Small, (c, t) => Burst(c, Small, t, White, GoldLight, Orange, 8)),
        ("ArrowFlash", Small, (c, t) => Burst(c, Small, t, White, CyanLight, BlueLight, 4)),
        ("HealBlock", Small, HealBlock),
        ("HasteStreaks", Small, HasteStreaks),
        ("DaggerSlash", Small, (c, t) => Arc(c, Small, t, White, GreenLight, 0.8f)),
    ];

    public static Sheet Build()
    {
        var sheet = new Sheet("Effects/Battle", 50, 1024);
        // Each read of All builds the table again, so it is read once for the whole sheet.
        foreach (var (name, size, paint) in All)
            for (int i = 0; i < Frames; i++)
            {
                // A loop's frames are its phases; a one-shot's last frame is still faintly there, its next the effect's end.
                float t = i / (float)Frames;
                // Since t is declared inside the loop, each drawing holds its own moment, whenever
                // the sheet runs it.
                sheet.Add($"{name}_{i}", size, size, c => paint(c, t));
            }
        return sheet;
    }

    /// <summary>
    /// A sine moved into 0..1 with a period of 1, so loops close: phase 0 gives 0.5, 0.25 gives 1
    /// and 0.75 gives 0. The offset sets neighbours out of step.
    /// </summary>
    static float Wave(float phase, float offset = 0) => 0.5f + 0.5f * MathF.Sin((phase + offset) * MathF.Tau);

    static void Ring(SKCanvas c, int size, float t, SKColor core, SKColor edge, float reach, float squash = 1)
    {
        float h = size / 2f, fade = 1 - t;
        c.Save();
        // The origin moves to the centre before scaling, so squash flattens the ring about its own
        // middle, as for dust on the ground.
        c.Translate(h, h);
        c.Scale(1, squash);
        // The root makes the ring leap out and then slow down. In a 104-pixel frame with reach 1
        // the radius runs from 13 at t = 0 to about 46 at t = 5/6, inside the half size of 52.
        float r = (0.25f + 0.7f * MathF.Sqrt(t)) * h * reach;
        using var ring = Draw.Circle(0, 0, r);
        // Clear in the middle and strongest at the rim, so whatever lies under the ring stays
        // visible.
        Draw.Fill(c, ring, Draw.Radial(0, 0, r, [core.WithAlpha(0), core.WithAlpha(0.25f * fade), edge.WithAlpha(0.8f * fade)], [0, 0.7f, 1]));
        Draw.Stroke(c, ring, edge.WithAlpha(fade), 2 + 6 * fade);
        c.Restore();
    }

    static void Burst(SKCanvas c, int size, float t, SKColor core, SKColor light, SKColor dark, ulong seed)
    {
        float h = size / 2f, fade = 1 - t;
        // Grows fast and then slows, from 35% of the half size to about 85% in the last frame.
        float spike = h * (0.35f + 0.55f * MathF.Sqrt(t));
        if (t < 0.9f)
        {
            using var star = Draw.Star(h, h, spike, spike * 0.35f, 8, t * 30);
            Draw.Fill(c, star, Draw.Radial(h, h, spike, [core.WithAlpha(fade), light.WithAlpha(fade), dark.WithAlpha(fade * 0.8f)], [0, 0.5f, 1]));
        }
        // Starting again from the same seed gives each spark the same direction and reach in each
        // frame; only t moves it outward.
        var rng = new Rng(seed);
        for (int i = 0; i < 8; i++)
        {
            // Eight directions 45 degrees apart, each shifted by up to 14.4 degrees. The angle is
            // drawn before the reach, and changing the order or number of draws would rearrange
            // all the sparks after it.
            float a = (i / 8f + rng.Range(-0.04f, 0.04f)) * MathF.Tau, reach = h * rng.Range(0.5f, 0.9f) * (0.3f + 0.7f * t);
            using var spark = Draw.Circle(h + MathF.Cos(a) * reach, h + MathF.Sin(a) * reach, 1 + 3 * fade);
            Draw.Fill(c, spark, light.WithAlpha(0.3f + 0.7f * fade));
        }
    }

    /// <summary>A crescent swing sweeping round.</summary>
    static void Arc(SKCanvas c, int size, float t, SKColor core, SKColor edge, float reach)
    {
        float h = size / 2f, r = h * reach;
        using var arc = new SKPath();
        // Each frame turns the crescent by 60 degrees, so six frames make a full round.
        float start = -120 + 360 * t;
        arc.AddArc(new SKRect(h - r, h - r, h + r, h + r), start, 110);
        // The wide pale stroke goes first so that the narrow core lies on it. Half its width of 10
        // must fit beside the radius: 46.8 + 5 just stays within 52.
        Draw.Stroke(c, arc, edge.WithAlpha(0.55f), 10);
        Draw.Stroke(c, arc, core, 4);
    }

    static void Fireball(SKCanvas c, float phase)
    {
        const float h = Small / 2f;
        // The tail trails to the left, so the ball flies to the right. Its circles shrink from 9
        // to 3.6 and fade from 0.7 to 0.34, each swaying a fifth of a loop apart.
        for (int i = 0; i < 4; i++)
        {
            float x = h - 8 - i * 6, y = h + MathF.Sin((phase + i * 0.2f) * MathF.Tau) * 2;
            using var tail = Draw.Circle(x, y, 9 - i * 1.8f);
            Draw.Fill(c, tail, (i % 2 == 0 ? Orange : Red).WithAlpha(0.7f - i * 0.12f));
        }
        float r = 12 + Wave(phase) * 2;
        using var ball = Draw.Circle(h + 4, h, r);
        Draw.Fill(c, ball, Draw.Radial(h + 6, h - 2, r, White, GoldLight, Orange, Red));
    }

    static void ThunderCloud(SKCanvas c, float phase)
    {
        const float h = Big / 2f;
        using var cloud = Draw.Circles([(h - 20, 26, 14), (h, 20, 18), (h + 20, 26, 14), (h, 32, 14)]);
        Draw.Outlined(c, cloud, Draw.Vertical(4, 46, GreyLight, GreyDark, NavyDark), 2);
        // The bolt strikes left in frames 0 and 1 and right in frame 2; frames 3 to 5 show the
        // cloud alone.
        if (phase < 0.5f)
        {
            float x = h + (phase < 0.25f ? -6 : 6);
            using var bolt = Draw.Polygon(new(x, 40), new(x - 10, 64), new(x - 2, 64), new(x - 8, 96), new(x + 10, 60), new(x + 2, 60), new(x + 8, 40));
            Draw.Outlined(c, bolt, GoldLight, 1.5f, White);
        }
        // Drawn last, so the pulsing light falls over both the cloud and the bolt.
        using var glow = Draw.Circle(h, 30, 30);
        Draw.Fill(c, glow, Draw.Radial(h, 30, 30, GoldLight.WithAlpha(0.25f * Wave(phase)), GoldLight.WithAlpha(0)));
    }

    static void Bubbles(SKCanvas c, float phase, SKColor light, SKColor dark)
    {
        for (int i = 0; i < 6; i++)
        {
            // The bubbles are a sixth of a loop apart, so with six frames each step brings one to
            // the height where the next one was.
            float p = (phase + i / 6f) % 1;
            float x = 14 + (i * 37 % 36), y = 56 - p * 46;
            using var bubble = Draw.Circle(x, y, 3 + 3 * MathF.Sin(p * MathF.PI));
            // The sine is 0 at both ends of the rise, which hides the jump from the top back to
            // the bottom.
            Draw.Fill(c, bubble, (i % 2 == 0 ? light : dark).WithAlpha(0.8f * MathF.Sin(p * MathF.PI)));
            Draw.Stroke(c, bubble, White.WithAlpha(0.5f * MathF.Sin(p * MathF.PI)), 1);
        }
    }

    static void HolyFrost(SKCanvas c, float phase)
    {
        const float h = Big / 2f;
        using var disc = Draw.Circle(h, h, h - 3);
        Draw.Fill(c, disc, Draw.Radial(h, h, h - 3, [CyanLight.WithAlpha(0.1f), BlueLight.WithAlpha(0.3f), White.WithAlpha(0.7f)], [0, 0.8f, 1]));
        Draw.Stroke(c, disc, White.WithAlpha(0.9f), 3);
        c.Save();
        // A six-pointed star looks the same after 60 degrees, so this small turn closes the loop.
        c.RotateDegrees(phase * 60, h, h);
        using var star = Draw.Star(h, h, h * 0.7f, h * 0.2f, 6);
        Draw.Stroke(c, star, CyanLight.WithAlpha(0.8f), 2.5f);
        c.Restore();
    }

    static void Lightning(SKCanvas c, float t)
    {
        const float h = Big / 2f;
        float fade = 1 - t;
        using var flash = Draw.Circle(h, h, h * (0.4f + 0.5f * t));
        Draw.Fill(c, flash, Draw.Radial(h, h, h * (0.4f + 0.5f * t), [White.WithAlpha(fade), GoldLight.WithAlpha(0.6f * fade), Purple.WithAlpha(0)], [0, 0.4f, 1]));
        // The same seed in each frame keeps the bolts in their directions while they lengthen and
        // fade.
        var rng = new Rng(29);
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau + rng.Range(-0.3f, 0.3f);
            using var zig = new SKPath();
            zig.MoveTo(h, h);
            float r = h * (0.4f + 0.5f * t);
            // The middle point lies halfway out but 0.3 radians aside, which gives the bolt its
            // kink.
            zig.LineTo(h + MathF.Cos(a + 0.3f) * r * 0.5f, h + MathF.Sin(a + 0.3f) * r * 0.5f);
            zig.LineTo(h + MathF.Cos(a) * r, h + MathF.Sin(a) * r);
            Draw.Stroke(c, zig, GoldLight.WithAlpha(fade), 3);
        }
    }

    static void Flames(SKCanvas c, float phase)
    {
        for (int i = 0; i < 4; i++)
        {
            // Each tongue stands on the line y = 58 and flickers between 14 and 24 pixels tall,
            // 0.3 of a loop apart, so they do not rise together.
            float x = 12 + i * 13, tall = 14 + 10 * Wave(phase, i * 0.3f);
            using var flame = new SKPath();
            flame.MoveTo(x - 6, 58);
            flame.QuadTo(x - 6, 58 - tall * 0.6f, x, 58 - tall);
            flame.QuadTo(x + 6, 58 - tall * 0.6f, x + 6, 58);
            flame.Close();
            Draw.Fill(c, flame, Draw.Vertical(58 - tall, 58, GoldLight, Orange, Red.WithAlpha(0.6f)));
        }
    }

    static void ChillMist(SKCanvas c, float phase)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five puffs share a flat ellipse, 20 wide and 8 high from its centre, and go round it
            // once per loop.
            float a = (phase + i / 5f) * MathF.Tau;
            float x = 32 + MathF.Cos(a) * 20, y = 36 + MathF.Sin(a) * 8;
            using var puff = Draw.Circle(x, y, 9);
            Draw.Fill(c, puff, Draw.Radial(x, y, 9, CyanLight.WithAlpha(0.6f), BlueLight.WithAlpha(0)));
            Draw.Sparkle(c, x, y - 10, 3, White);
        }
    }

    static void IceForm(SKCanvas c, float t)
    {
        // The block starts at 30% and reaches about 88% in the last frame. Its base stays at y =
        // 60, so it grows up from the ground.
        float grow = 0.3f + 0.7f * t;
        using var block = Draw.Polygon(new(32 - 24 * grow, 60), new(32 - 26 * grow, 60 - 40 * grow), new(32, 60 - 54 * grow), new(32 + 26 * grow, 60 - 40 * grow), new(32 + 24 * grow, 60));
        Draw.Fill(c, block, Draw.Vertical(60 - 54 * grow, 60, White.WithAlpha(0.9f), CyanLight.WithAlpha(0.7f), BlueLight.WithAlpha(0.6f)));
        Draw.Stroke(c, block, White, 2);
    }

    static void IceShatter(SKCanvas c, float t)
    {
        const float h = Big / 2f;
        float fade = 1 - t;
        var rng = new Rng(17);
        for (int i = 0; i < 10; i++)
        {
            // Ten shards 36 degrees apart, each with a slight shift and its own share of the
            // distance, so they do not fly out as an even ring.
            float a = i / 10f * MathF.Tau + rng.Range(-0.2f, 0.2f), r = h * (0.15f + 0.75f * t) * rng.Range(0.7f, 1);
            // The shards also shrink, from 9 to just under 5 pixels from centre to tip.
            float x = h + MathF.Cos(a) * r, y = h + MathF.Sin(a) * r, s = 4 + 5 * fade;
            using var shard = Draw.Polygon(new(x, y - s), new(x + s * 0.6f, y), new(x, y + s), new(x - s * 0.6f, y));
            Draw.Outlined(c, shard, CyanLight.WithAlpha(0.3f + 0.7f * fade), 1.2f, White.WithAlpha(fade));
        }
        using var ring = Draw.Circle(h, h, h * (0.2f + 0.6f * t));
        Draw.Stroke(c, ring, White.WithAlpha(fade), 1 + 4 * fade);
    }

    static void DeathPuff(SKCanvas c, float t)
    {
        float fade = 1 - t;
        var rng = new Rng(5);
        for (int i = 0; i < 7; i++)
        {
            // The random factor applies only to the part that grows with t, so the puffs start as
            // an even ring of radius 6 and spread unevenly.
            float a = i / 7f * MathF.Tau, r = 6 + 18 * t * rng.Range(0.7f, 1);
            // The last term lifts the whole cloud by up to 8 pixels while its puffs swell and
            // fade.
            float x = 32 + MathF.Cos(a) * r, y = 34 + MathF.Sin(a) * r - 8 * t;
            using var puff = Draw.Circle(x, y, 6 + 6 * t);
            Draw.Fill(c, puff, Draw.Radial(x, y, 6 + 6 * t, White.WithAlpha(0.8f * fade), GreyLight.WithAlpha(0.5f * fade), Grey.WithAlpha(0)));
        }
    }

    static void DrumAura(SKCanvas c, float phase)
    {
        const float h = Big / 2f;
        for (int i = 0; i < 2; i++)
        {
            // The two rings run half a loop apart, so one is midway as the other starts again.
            // Each grows from 30% to 95% of the half size and is fully clear at the end, which
            // hides its return.
            float p = (phase + i * 0.5f) % 1, r = (0.3f + 0.65f * p) * h;
            using var ring = Draw.Circle(h, h, r);
            Draw.Stroke(c, ring, Orange.WithAlpha(0.8f * (1 - p)), 3 + 3 * (1 - p));
        }
        // This disc does not depend on the phase; it keeps a faint rim in place while the rings
        // pass.
        using var disc = Draw.Circle(h, h, h - 2);
        Draw.Fill(c, disc, Draw.Radial(h, h, h - 2, [Orange.WithAlpha(0), OrangeLight.WithAlpha(0.18f)], [0.6f, 1]));
    }

    static void Pillar(SKCanvas c, float t, SKColor light, SKColor dark)
    {
        // The beam widens from 10 to 26 pixels during the first half at full strength, then keeps
        // its width and fades. Both formulas give 1 at t = 0.5, so there is no jump, and the last
        // frame is at one third.
        float fade = t < 0.5f ? 1 : 2 * (1 - t), width = 10 + 16 * MathF.Sin(MathF.Min(1, t * 2) * MathF.PI / 2);
        using var beam = Draw.RoundRect(new SKRect(32 - width / 2, 2, 32 + width / 2, 62), width / 2);
        // The colours run across the beam, white in the middle and clear at both sides, which
        // makes it look round and glowing.
        Draw.Fill(c, beam, Draw.Linear(new(32 - width / 2, 0), new(32 + width / 2, 0), dark.WithAlpha(0), light.WithAlpha(fade), White.WithAlpha(fade), light.WithAlpha(fade), dark.WithAlpha(0)));
        using var base_ = Draw.Oval(new SKRect(8, 52, 56, 62));
        Draw.Fill(c, base_, light.WithAlpha(0.7f * fade));
    }

    static void HealBlock(SKCanvas c, float t)
    {
        // Full strength holds through frame 4, at t = 0.67; the last frame drops to about 0.56.
        // Lift is taken from each y, so cross and slash rise together.
        float fade = t < 0.7f ? 1 : (1 - t) / 0.3f, lift = 8 * t;
        using var cross = Draw.Polygon(new(26, 14 - lift), new(38, 14 - lift), new(38, 26 - lift), new(50, 26 - lift), new(50, 38 - lift), new(38, 38 - lift),
            new(38, 50 - lift), new(26, 50 - lift), new(26, 38 - lift), new(14, 38 - lift), new(14, 26 - lift), new(26, 26 - lift));
        Draw.Outlined(c, cross, GreenLight.WithAlpha(fade), 2, Ink.WithAlpha(fade));
        // The wider dark line goes first and leaves a rim around the red one drawn over it.
        Draw.Line(c, new(12, 52 - lift), new(52, 12 - lift), Ink.WithAlpha(fade), 8);
        Draw.Line(c, new(12, 52 - lift), new(52, 12 - lift), RedLight.WithAlpha(fade), 4.5f);
    }

    static void HasteStreaks(SKCanvas c, float phase)
    {
        for (int i = 0; i < 4; i++)
        {
            // The streaks run leftwards, from x = 54 to 10, a quarter of a loop apart. Their alpha
            // is 0 at both ends, so the return to the right is not seen.
            float p = (phase + i / 4f) % 1, y = 16 + i * 10, x = 54 - p * 44;
            Draw.Line(c, new(x, y), new(x + 14, y), OrangeLight.WithAlpha(MathF.Sin(p * MathF.PI)), 3);
        }
    }
}
