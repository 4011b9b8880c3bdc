/*
 * Paints what hangs behind a hero, with the canvas origin at the joint, so coordinates may be
 * negative and the back lies towards -x. The plain capes, and the leaf cape's base, go through
 * Cape, which takes the cloth tones, a hem colour and a smooth or ragged edge. The other pieces
 * build their own paths. Parts are painted back to front, and detail that could spill over an edge
 * is drawn through Draw.Inside, which confines it to the shape.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>What a hero wears on its back, drawn around the upper-back joint and hung downwards (+y): capes, a quiver, a pack.</summary>
static class BackArt
{
    /// <summary>
    /// Taken from the hero's body, so that worn pieces keep the same line weight when it changes.
    /// </summary>
    const float Outline = HeroBody.Outline;

    /// <summary>A cape from the shoulders, flaring back; a ragged one ends in tatters.</summary>
    static void Cape(SKCanvas c, Tone cloth, SKColor hem, bool ragged = false)
    {
        using var cape = new SKPath();
        cape.MoveTo(-4, -4);
        cape.QuadTo(6, -6, 10, -1);
        cape.QuadTo(6, 30, 6, 56);
        // Both hems start at (6, 56) and finish near (-26, 52), so the back edge that follows
        // closes either one with the same curve.
        if (ragged)
        {
            cape.LineTo(0, 62);
            cape.LineTo(-5, 54);
            cape.LineTo(-11, 62);
            cape.LineTo(-16, 53);
            cape.LineTo(-22, 60);
            cape.LineTo(-25, 50);
        }
        else cape.QuadTo(-10, 62, -26, 52);
        cape.QuadTo(-16, 26, -4, -4);
        cape.Close();
        Draw.Outlined(c, cape, Draw.Linear(new(8, 0), new(-24, 40), cloth.Light, cloth.Base, cloth.Dark), Outline);
        Draw.Inside(c, cape, () =>
        {
            // Each pair gives a fold's x at the top and at the bottom; the folds drift backwards
            // with the cape's flare. They run down to y = 58 and are trimmed by the cape's shape.
            foreach (var (x0, x1) in new[] { (-2f, -10f), (3f, -2f) })
            {
                using var fold = new SKPath();
                fold.MoveTo(x0, 4);
                fold.QuadTo(x0 - 2, 30, x1, 58);
                Draw.Stroke(c, fold, cloth.Dark.WithAlpha(0.7f), 2);
            }
            // This leaves just the callback. The hem band below follows the smooth edge and would
            // not fit the tatters, so a ragged cape goes without it.
            if (ragged) return;
            using var edge = new SKPath();
            // The band starts and ends 2 pixels beyond the hem's corners so that its 5 pixel
            // stroke reaches both sides; the excess is trimmed. It comes after the folds and
            // covers their lower ends.
            edge.MoveTo(8, 54);
            edge.QuadTo(-10, 62, -28, 50);
            Draw.Stroke(c, edge, hem, 5);
        });
    }

    public static void RedCape(SKCanvas c) => Cape(c, new(RedLight, Red, RedDark), GoldLight);

    public static void WhiteCape(SKCanvas c) => Cape(c, new(White, ParchmentLight, ParchmentDark), Gold);

    public static void TatteredCape(SKCanvas c) => Cape(c, new(Purple, PurpleDark, new SKColor(0x2A, 0x16, 0x4A)), Purple, ragged: true);

    /// <summary>A cape of overlapping leaves.</summary>
    public static void LeafCape(SKCanvas c)
    {
        Cape(c, new(GrassLight, Grass, GrassDark), GreenLight);
        // Listed from the shoulders down, so a lower leaf lies over the one above it. The leaves
        // are drawn outside Draw.Inside and may stick out past the cape's edge.
        foreach (var (x, y, turn) in new[] { (0f, 8f, 20f), (-8f, 20f, 35f), (2f, 30f, 10f), (-14f, 40f, 40f), (-2f, 46f, 15f) })
        {
            c.Save();
            // Turns about the leaf's own centre, so the angle changes its lean and not its place.
            // Save and Restore keep the turns from adding up.
            c.RotateDegrees(turn, x, y);
            using var leaf = Draw.Oval(new SKRect(x - 4, y - 8, x + 4, y + 8));
            Draw.Outlined(c, leaf, GreenLight, 1.2f, GreenDark);
            Draw.Line(c, new(x, y - 7), new(x, y + 7), GreenDark, 1);
            c.Restore();
        }
    }

    public static void Quiver(SKCanvas c)
    {
        c.Save();
        // The negative angle leans the open end towards -x, away from the head. The arrows, tube
        // and bands are drawn inside this turn and stay aligned.
        c.RotateDegrees(-28, -4, 10);
        // The arrows come before the tube: their shafts reach y = 0 while the tube starts at y =
        // -6, so the tube hides the lower ends and they appear to stand in it.
        foreach (var x in new[] { -10f, -5f, 0f })
        {
            Draw.Line(c, new(x, -14), new(x, 0), WoodDark, 2);
            using var feather = Draw.Polygon(new(x - 3, -22), new(x + 3, -22), new(x + 2, -12), new(x - 2, -12));
            Draw.Outlined(c, feather, Draw.Vertical(-22, -12, RedLight, Red), 1.2f);
        }
        using var tube = Draw.RoundRect(new SKRect(-14, -6, 4, 38), 5);
        Draw.Outlined(c, tube, Draw.Linear(new(-14, 0), new(4, 0), WoodLight, Palette.Wood, WoodDark), Outline);
        foreach (var y in new[] { -2f, 30f })
        {
            using var band = Draw.RoundRect(new SKRect(-14.5f, y, 4.5f, y + 4), 1.5f);
            Draw.Outlined(c, band, Draw.Vertical(y, y + 4, GoldLight, GoldDark), 1.2f);
        }
        c.Restore();
    }

    /// <summary>The two tails of a scarf knotted at the neck, streaming back and tapering.</summary>
    public static void Scarf(SKCanvas c)
    {
        // Moves the origin 9 pixels up from the upper back to the neck, so the numbers below are
        // relative to the knot's height.
        c.Translate(0, -9);
        // The darker, lower tail comes first and lies behind the bright one. Only a fifth of the
        // drop applies at the knot, so the tails start 2.8 pixels apart and spread to 14 at the
        // tips.
        foreach (var (drop, colour) in new[] { (14f, RedDark), (0f, Red) })
        {
            using var tail = new SKPath();
            tail.MoveTo(8, -6 + drop * 0.2f);
            tail.CubicTo(-4, -8 + drop, -14, 8 + drop, -30, 4 + drop);
            tail.LineTo(-38, 2 + drop);
            tail.LineTo(-33, 9 + drop);
            tail.CubicTo(-16, 15 + drop, -6, 3 + drop, 8, 3 + drop * 0.2f);
            tail.Close();
            Draw.Outlined(c, tail, Draw.Linear(new(8, 0), new(-38, 0), RedLight, colour), 1.8f);
            using var fold = new SKPath();
            fold.MoveTo(2, -1 + drop * 0.5f);
            fold.CubicTo(-8, 0 + drop, -16, 9 + drop, -28, 7 + drop);
            Draw.Stroke(c, fold, RedDark.WithAlpha(0.6f), 1.4f);
        }
        // Drawn last to cover the place where both tails begin.
        using var knot = Draw.Circle(7, -1, 5);
        Draw.Outlined(c, knot, Draw.Radial(6, -3, 6, RedLight, Red), 1.6f);
    }

    public static void FurPelt(SKCanvas c)
    {
        using var pelt = new SKPath();
        pelt.MoveTo(-6, -6);
        pelt.QuadTo(8, -8, 12, 0);
        pelt.LineTo(8, 30);
        pelt.LineTo(4, 38);
        pelt.LineTo(0, 31);
        pelt.LineTo(-5, 38);
        pelt.LineTo(-9, 30);
        pelt.LineTo(-15, 36);
        pelt.LineTo(-17, 26);
        pelt.LineTo(-23, 28);
        pelt.QuadTo(-18, 10, -6, -6);
        pelt.Close();
        Draw.Outlined(c, pelt, Draw.Linear(new(8, 0), new(-20, 34), DirtLight, Palette.Wood, WoodDark), Outline);
        // A constant seed is used, and each strand takes its x before its y. Adding another draw
        // in between would shift the strands that follow.
        var rng = new Rng(31);
        Draw.Inside(c, pelt, () =>
        {
            for (int i = 0; i < 14; i++)
            {
                // The ranges form a box larger than the pelt at its corners; the confinement to
                // the pelt trims strands that fall outside.
                float x = rng.Range(-18, 8), y = rng.Range(0, 32);
                Draw.Line(c, new(x, y), new(x - 2, y + 5), DirtLight.WithAlpha(0.7f), 1.4f);
            }
        });
        // The collar is drawn after the strands, outside the pelt's confinement, so it can bulge
        // over the top edge and hide it.
        using var collar = Draw.Circles([(-6, -2, 6), (2, -4, 6), (9, -1, 5)]);
        Draw.Outlined(c, collar, Draw.Vertical(-10, 4, ParchmentLight, ParchmentDark), 1.6f);
    }

}
