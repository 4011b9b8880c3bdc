/*
 * Builds the sheet of ground tiles and standing decorations by registering one painter per sprite.
 * Build draws nothing itself: the Sheet keeps the painters and runs them in its Write, where each
 * works from (0, 0) at the top left of its own cell. Ground tiles start with a flat fill and
 * scatter details from generators with fixed seeds, so the number and order of random draws are
 * part of the picture. Path tiles build a shape first, then use it to paint the road and to decide
 * where grass and pebbles may go. Decorations use fixed coordinates and begin with a shadow at the
 * height of their pivot.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The world background's tile set: 128-pixel tiles (one world unit each) that join without seams in any
/// combination, since every tile's edge is plain ground and the paths cross each edge at the same place; plus
/// standing decorations with their pivot at the foot.
/// </summary>
static class TileArt
{
    /// <summary>
    /// Serves as tile width, tile height and the sheet's pixels per unit, which is what makes a
    /// tile one unit wide. The decorations and some details use plain pixel numbers and do not
    /// follow it.
    /// </summary>
    public const int Size = 128;

    /// <summary>Details stay this far inside a tile so a neighbour never cuts one in half.</summary>
    const float Margin = 10;

    /// <summary>Where a path's edges cross the tile border.</summary>
    const float PathNear = 38, PathFar = 90;

    static readonly SKColor sand = new(0xEC, 0xD8, 0xA2), sandDark = new(0xC8, 0xB0, 0x78);

    public static Sheet Build()
    {
        // With its padding a tile takes 132 pixels, so seven fit in a row (924) and an eighth
        // would need 1056.
        var sheet = new Sheet("World/Tiles", Size, 1024);
        void Tile(string name, Action<SKCanvas> paint) => sheet.Add(name, Size, Size, paint, extrude: true);
        Tile("Grass_A", c => Grass(c, 1, flowers: false));
        Tile("Grass_B", c => Grass(c, 2, flowers: false));
        Tile("Grass_C", c => Grass(c, 3, flowers: false));
        Tile("Grass_Flowers", c => Grass(c, 4, flowers: true));
        Tile("Dirt", Dirt);
        Tile("Sand", Sand);
        Tile("Stone", Stone);
        Tile("Water", Water);
        Tile("Path_Horizontal", c => Path(c, horizontal: true, vertical: false));
        Tile("Path_Vertical", c => Path(c, horizontal: false, vertical: true));
        Tile("Path_Cross", c => Path(c, horizontal: true, vertical: true));
        // The pivot is measured from the bottom, so 12 / 160 lands on y = 160 - 12 = 148, the
        // height given to FootShadow in Tree. The other decorations pair up the same way: 150 for
        // Pine, 62 for Bush, 50 for Rock. Change pivot and shadow together.
        sheet.Add("Tree", 128, 160, Tree, pivot: new SKPoint(0.5f, 12 / 160f));
        sheet.Add("Pine", 96, 160, Pine, pivot: new SKPoint(0.5f, 10 / 160f));
        sheet.Add("Bush", 96, 72, Bush, pivot: new SKPoint(0.5f, 10 / 72f));
        sheet.Add("Rock", 80, 60, Rock, pivot: new SKPoint(0.5f, 10 / 60f));
        return sheet;
    }

    /// <summary>
    /// Covers the whole square in one flat colour. This is what makes tile borders match, so it has
    /// to come before any detail.
    /// </summary>
    static void Ground(SKCanvas c, SKColor colour)
    {
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, Size, Size));
        Draw.Fill(c, all, colour);
    }

    static void Grass(SKCanvas c, ulong seed, bool flowers)
    {
        Ground(c, Palette.Grass);
        GrassDetails(c, new Rng(seed), flowers ? 3 : 6, _ => true);
        if (!flowers) return;
        // A second generator, seeded with 4 * 31 = 124 for the flower tile, keeps the flowers in
        // place when the number of draws in GrassDetails changes.
        var rng = new Rng(seed * 31);
        SKColor[] petals = [White, GoldLight, new(0xFF, 0xA8, 0xC8)];
        for (int i = 0; i < 7; i++)
        {
            // Centres stay 14 pixels from the border, and petals reach 3 + 2.6 = 5.6 from the
            // centre, so a flower never touches a tile's edge.
            float x = rng.Range(Margin + 4, Size - Margin - 4), y = rng.Range(Margin + 4, Size - Margin - 4);
            var petal = petals[i % petals.Length];
            // Five petals sit 72 degrees apart on a circle of radius 3; the centre dot goes on
            // afterwards, over their inner ends.
            for (int p = 0; p < 5; p++)
            {
                float a = p / 5f * MathF.Tau;
                using var leaf = Draw.Circle(x + MathF.Cos(a) * 3, y + MathF.Sin(a) * 3, 2.6f);
                Draw.Fill(c, leaf, petal);
            }
            using var heart = Draw.Circle(x, y, 1.8f);
            Draw.Fill(c, heart, Orange);
        }
    }

    /// <summary>Soft patches of lighter and darker grass and a few tufts, where <paramref name="allowed"/> says.</summary>
    static void GrassDetails(SKCanvas c, Rng rng, int tufts, Func<SKPoint, bool> allowed)
    {
        for (int i = 0; i < 5; i++)
        {
            // Whole-number arguments pick the integer Range, so r is 9 to 14 and never 15. The
            // position ranges below are floats and shrink with r, keeping the whole patch inside
            // the margin.
            float r = rng.Range(9, 15);
            float x = rng.Range(Margin + r, Size - Margin - r), y = rng.Range(Margin + r * 0.6f, Size - Margin - r * 0.6f);
            // The size and position are drawn before this test, so a refused patch uses up its
            // numbers and later details stay put. It is not retried, making five an upper limit.
            // Only the centre is tested; the caller's rule has to allow for the patch's size.
            if (!allowed(new SKPoint(x, y))) continue;
            using var patch = Draw.Oval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.6f));
            Draw.Fill(c, patch, (i % 2 == 0 ? GrassLight : GrassDark).WithAlpha(0.35f));
        }
        for (int i = 0; i < tufts; i++)
        {
            // The point is the foot of the tuft, whose blades rise up to 9 pixels above it; hence
            // the larger allowance at the top than at the bottom.
            float x = rng.Range(Margin + 6, Size - Margin - 6), y = rng.Range(Margin + 8, Size - Margin);
            if (!allowed(new SKPoint(x, y))) continue;
            using var blades = new SKPath();
            blades.MoveTo(x - 5, y - 6);
            blades.LineTo(x - 1, y);
            blades.MoveTo(x, y - 9);
            blades.LineTo(x, y);
            blades.MoveTo(x + 5, y - 6);
            blades.LineTo(x + 1, y);
            Draw.Stroke(c, blades, GrassDark, 2.2f);
            // The same blades are stroked again, thinner, lighter and shifted 0.8 up and left,
            // leaving the dark stroke as a shaded side. Restore keeps the shift from reaching
            // later details.
            c.Save();
            c.Translate(-0.8f, -0.8f);
            Draw.Stroke(c, blades, GrassLight, 1f);
            c.Restore();
        }
    }

    /// <summary>
    /// Carries on with the caller's generator, so anything drawn from it earlier changes the
    /// pebbles. Count is the number of tries: places that allowed refuses are skipped, not
    /// replaced.
    /// </summary>
    static void Pebbles(SKCanvas c, Rng rng, int count, SKColor dark, SKColor light, Func<SKPoint, bool> allowed)
    {
        for (int i = 0; i < count; i++)
        {
            // These are half sizes: w is a whole number from 3 to 6 and h a fraction of it. At w =
            // 6, a pebble is 12 wide and between 6.6 and 9.6 high.
            float w = rng.Range(3, 7), h = w * rng.Range(0.55f, 0.8f);
            float x = rng.Range(Margin + w, Size - Margin - w), y = rng.Range(Margin + h, Size - Margin - h);
            if (!allowed(new SKPoint(x, y))) continue;
            using var pebble = Draw.Oval(new SKRect(x - w, y - h, x + w, y + h));
            Draw.Fill(c, pebble, dark);
            // The light cap covers the upper half and reaches further left (0.7 w) than right (0.5
            // w), so light seems to come from the upper left.
            using var top = Draw.Oval(new SKRect(x - w * 0.7f, y - h, x + w * 0.5f, y));
            Draw.Fill(c, top, light.WithAlpha(0.7f));
        }
    }

    static void Dirt(SKCanvas c)
    {
        Ground(c, Palette.Dirt);
        var rng = new Rng(5);
        for (int i = 0; i < 4; i++)
        {
            float r = rng.Range(10, 16);
            float x = rng.Range(Margin + r, Size - Margin - r), y = rng.Range(Margin + r, Size - Margin - r);
            using var patch = Draw.Oval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.6f));
            Draw.Fill(c, patch, (i % 2 == 0 ? DirtLight : DirtDark).WithAlpha(0.3f));
        }
        // Shares the generator with the patches above, so changing their number or their draws
        // also moves the pebbles.
        Pebbles(c, rng, 9, DirtDark, DirtLight, _ => true);
    }

    static void Sand(SKCanvas c)
    {
        Ground(c, sand);
        var rng = new Rng(6);
        for (int i = 0; i < 5; i++)
        {
            // Ripples reach 14 pixels either side of x, so the range leaves that much room within
            // the margin. A control point 5 higher lifts the curve's middle by 2.5.
            float x = rng.Range(Margin + 14, Size - Margin - 14), y = rng.Range(Margin + 4, Size - Margin);
            using var ripple = new SKPath();
            ripple.MoveTo(x - 14, y);
            ripple.QuadTo(x, y - 5, x + 14, y);
            Draw.Stroke(c, ripple, sandDark.WithAlpha(0.6f), 2);
        }
        Pebbles(c, rng, 5, sandDark, White, _ => true);
    }

    /// <summary>Cobbles on a 4 x 4 grid, half a joint of mortar at each edge so tiles meet with a whole joint.</summary>
    static void Stone(SKCanvas c)
    {
        Ground(c, StoneDark);
        var rng = new Rng(7);
        const float cell = Size / 4f;
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                float x = col * cell, y = row * cell;
                // Each side is drawn in by its own 2 to 3.5 pixels, so a joint between two cobbles
                // is 4 to 7 wide. The same holds across a border between stone tiles, and the
                // outermost pixels stay plain mortar. The four draws run left, top, right, bottom.
                var rect = new SKRect(x + rng.Range(2, 3.5f), y + rng.Range(2, 3.5f), x + cell - rng.Range(2, 3.5f), y + cell - rng.Range(2, 3.5f));
                using var cobble = Draw.RoundRect(rect, 7);
                var tint = Mix(StoneLight, Palette.Stone, rng.Range(0.2f, 0.8f));
                Draw.Fill(c, cobble, Draw.Vertical(rect.Top, rect.Bottom, tint, Mix(tint, StoneDark, 0.45f)));
                using var lit = Draw.RoundRect(new SKRect(rect.Left + 3, rect.Top + 2, rect.Right - 3, rect.Top + 6), 2);
                Draw.Fill(c, lit, White.WithAlpha(0.25f));
            }
    }

    static void Water(SKCanvas c)
    {
        Ground(c, Palette.Water);
        var rng = new Rng(8);
        for (int i = 0; i < 4; i++)
        {
            // Whole-number arguments again, giving 12 to 17. These patches are half as high as
            // they are wide.
            float r = rng.Range(12, 18);
            float x = rng.Range(Margin + r, Size - Margin - r), y = rng.Range(Margin + r, Size - Margin - r);
            using var deep = Draw.Oval(new SKRect(x - r, y - r * 0.5f, x + r, y + r * 0.5f));
            Draw.Fill(c, deep, WaterDark.WithAlpha(0.3f));
        }
        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(Margin + 10, Size - Margin - 10), y = rng.Range(Margin + 4, Size - Margin - 2);
            using var wave = new SKPath();
            // Two equal humps of 10 pixels each, whose crests rise 2 pixels because a quadratic
            // curve goes halfway to its control point.
            wave.MoveTo(x - 10, y);
            wave.QuadTo(x - 5, y - 4, x, y);
            wave.QuadTo(x + 5, y - 4, x + 10, y);
            Draw.Stroke(c, wave, WaterLight.WithAlpha(0.85f), 2);
        }
        Draw.Sparkle(c, 40, 36, 4, White.WithAlpha(0.8f));
        Draw.Sparkle(c, 92, 88, 3, White.WithAlpha(0.8f));
    }

    /// <summary>The edge of a path crossing the tile, wobbling but back at <paramref name="at"/> at both tile borders.</summary>
    static float Edge(float along, float at, float phase) => at + 2.5f * MathF.Sin(along / Size * MathF.Tau * 2 + phase) - 2.5f * MathF.Sin(phase);

    /// <summary>The band of a horizontal path across the tile.</summary>
    static SKPath Band()
    {
        // The caller owns the returned path and must dispose of it.
        var band = new SKPath();
        // It runs past both ends so its outline never shows along a tile border.
        band.MoveTo(-8, Edge(-8, PathNear, 0.7f));
        // The near edge runs left to right and the far edge comes back right to left, so closing
        // the path gives a simple band. Edge makes two full waves per tile: at x = 16 with phase
        // 0.7 it gives 38 + 1.91 - 1.61 = 38.3, and at 0 and 128 exactly 38. The two phases
        // differ, so the sides do not wobble in step.
        for (int x = -6; x <= Size + 8; x += 2) band.LineTo(x, Edge(x, PathNear, 0.7f));
        for (int x = Size + 8; x >= -8; x -= 2) band.LineTo(x, Edge(x, PathFar, 2.1f));
        band.Close();
        return band;
    }

    static void Path(SKCanvas c, bool horizontal, bool vertical)
    {
        Ground(c, Palette.Grass);
        using var across = Band();
        using var down = Band();
        // A quarter turn about the centre sends (x, y) to (128 - y, x), so the edges at 38 and 90
        // swap places and cross the top and bottom borders at 90 and 38. This works because the
        // two constants add up to Size.
        down.Transform(SKMatrix.CreateRotationDegrees(90, Size / 2f, Size / 2f));
        // The union removes the edges inside the crossing, so the outline strokes below do not run
        // across it. For a single direction the band is copied, giving each using its own path to
        // dispose.
        using var path = horizontal && vertical ? across.Op(down, SKPathOp.Union) : new SKPath(horizontal ? across : down);
        // The clearance of 14 equals the largest radius of a grass patch, whose centre alone is
        // tested. Each of the three path tiles has its own seed.
        GrassDetails(c, new Rng(horizontal && vertical ? 13UL : horizontal ? 11UL : 12UL), 5, p => !Near(path, p, 14));
        // Stroked before the fill, which then hides the inner half and leaves a 2.5 pixel dark rim
        // on the grass.
        Draw.Stroke(c, path, GrassDark, 5);
        Draw.Fill(c, path, Palette.Dirt);
        Draw.Inside(c, path, () =>
        {
            // The same stroke confined to the path shows only its inner half, shading the dirt
            // along its edge.
            Draw.Stroke(c, path, DirtDark.WithAlpha(0.7f), 5);
            // Seed 17 offers the same ten candidate places on all three path tiles; the path's
            // shape decides which remain. A pebble's centre must be on the path with all eight
            // points 5 pixels around it on the path too.
            Pebbles(c, new Rng(17), 10, DirtDark, DirtLight, p => path.Contains(p.X, p.Y) && !Near(path, p, 5, inside: true));
        });
    }

    /// <summary>Whether a point lies inside the shape or within <paramref name="distance"/> of it.</summary>
    static bool Near(SKPath shape, SKPoint p, float distance, bool inside = false)
    {
        // Tests eight points 45 degrees apart on a circle, so the result is approximate: at
        // distance 14 they are about 10.7 apart, and a thinner piece of the shape can slip between
        // them. With inside set the question turns round: true means that one of the points has
        // left the shape, so the edge is close.
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.Tau;
            bool contained = shape.Contains(p.X + MathF.Cos(a) * distance, p.Y + MathF.Sin(a) * distance);
            if (inside ? !contained : contained) return true;
        }
        // Catches a point within the shape when the whole circle falls outside it. With inside
        // set, reaching this line means all eight points were contained, so the answer is false.
        return !inside && shape.Contains(p.X, p.Y);
    }

    /// <summary>
    /// Draws a blurred ellipse 0.3 times as high as it is wide: a half width of 40 gives 80 by 24.
    /// Decorations call it first so that they stand on top of it.
    /// </summary>
    static void FootShadow(SKCanvas c, float x, float y, float halfWidth)
    {
        using var oval = Draw.Oval(new SKRect(x - halfWidth, y - halfWidth * 0.3f, x + halfWidth, y + halfWidth * 0.3f));
        Draw.Blurred(c, oval, Palette.Shadow.WithAlpha(0.4f), 2.5f);
    }

    static void Tree(SKCanvas c)
    {
        FootShadow(c, 64, 148, 40);
        using var trunk = new SKPath();
        trunk.MoveTo(54, 150);
        trunk.QuadTo(58, 120, 56, 92);
        trunk.LineTo(72, 92);
        trunk.QuadTo(70, 120, 74, 150);
        trunk.Close();
        // Both gradient points share y = 0, so the colour changes only from left to right, lit
        // side first.
        Draw.Outlined(c, trunk, Draw.Linear(new(54, 0), new(74, 0), WoodLight, Wood, WoodDark), 2.5f);
        // The crown reaches from 42 - 32 = 10 to 84 + 28 = 112, which are the ends of its
        // gradient. It is painted after the trunk and hides the trunk's top at y = 92.
        using var crown = Draw.Circles([(64, 42, 32), (36, 70, 26), (92, 70, 26), (64, 84, 28), (44, 48, 20), (86, 50, 20)]);
        Draw.Outlined(c, crown, Draw.Vertical(10, 112, GrassLight, Palette.Grass, GrassDark), 2.5f);
        Draw.Inside(c, crown, () =>
        {
            foreach (var (x, y, r) in new[] { (54f, 34f, 12f), (30f, 64f, 9f), (82f, 44f, 10f), (62f, 74f, 10f) })
            {
                using var lit = Draw.Circle(x, y, r);
                Draw.Fill(c, lit, GrassLight.WithAlpha(0.55f));
            }
            // This circle extends to y = 140, well below the crown's 112; drawing it through
            // Inside keeps the shade off the trunk and the ground.
            using var shade = Draw.Circle(80, 106, 34);
            Draw.Fill(c, shade, GrassDark.WithAlpha(0.45f));
        });
    }

    static void Pine(SKCanvas c)
    {
        FootShadow(c, 48, 150, 30);
        using var trunk = Draw.RoundRect(new SKRect(42, 118, 54, 151), 2);
        Draw.Outlined(c, trunk, Draw.Linear(new(42, 0), new(54, 0), WoodLight, WoodDark), 2.5f);
        SKColor light = new(0x5E, 0xB0, 0x6A), mid = new(0x36, 0x86, 0x52), dark = new(0x1E, 0x5A, 0x3E);
        for (int tier = 0; tier < 3; tier++)
        {
            // The tiers run 8 to 64, 38 to 92 and 68 to 120, with half widths 22, 32 and 42. Each
            // starts above the end of the one before and is painted over it, and the last covers
            // the trunk's top at 118.
            float top = 8 + tier * 30, bottom = 64 + tier * 28, half = 22 + tier * 10;
            using var layer = new SKPath();
            layer.MoveTo(48, top);
            layer.LineTo(48 + half, bottom);
            layer.QuadTo(48, bottom + 8, 48 - half, bottom);
            layer.Close();
            Draw.Outlined(c, layer, Draw.Linear(new(48 - half, 0), new(48 + half, 0), light, mid, dark), 2.5f);
        }
    }

    static void Bush(SKCanvas c)
    {
        FootShadow(c, 48, 62, 36);
        using var bush = Draw.Circles([(28, 44, 18), (48, 34, 22), (70, 44, 18), (48, 50, 18)]);
        Draw.Outlined(c, bush, Draw.Vertical(10, 66, GrassLight, Palette.Grass, GrassDark), 2.5f);
        Draw.Inside(c, bush, () =>
        {
            foreach (var (x, y, r) in new[] { (42f, 24f, 9f), (24f, 38f, 6f), (66f, 36f, 6f) })
            {
                using var lit = Draw.Circle(x, y, r);
                Draw.Fill(c, lit, GrassLight.WithAlpha(0.6f));
            }
        });
        // Berries come after the leaf highlights and outside the clipped drawing, so they keep
        // their full outlines and are not tinted.
        foreach (var (x, y) in new[] { (34f, 46f), (58f, 40f), (66f, 52f) })
        {
            using var berry = Draw.Circle(x, y, 3.5f);
            Draw.Outlined(c, berry, Red, 1.2f);
        }
    }

    static void Rock(SKCanvas c)
    {
        FootShadow(c, 40, 50, 32);
        using var rock = Draw.Polygon(new(8, 50), new(14, 26), new(30, 12), new(52, 14), new(70, 30), new(74, 50));
        Draw.Outlined(c, rock, Draw.Linear(new(8, 12), new(74, 52), StoneLight, Palette.Stone, StoneDark), 2.5f);
        // Shares the rock's two top corners, (30, 12) and (52, 14), so the light face ends on the
        // outline. The creases below start from its other two corners; move these points together.
        using var facet = Draw.Polygon(new(30, 12), new(52, 14), new(44, 30), new(24, 28));
        Draw.Fill(c, facet, White.WithAlpha(0.3f));
        Draw.Line(c, new(44, 30), new(56, 48), StoneDark, 2);
        Draw.Line(c, new(24, 28), new(14, 44), StoneDark.WithAlpha(0.7f), 1.5f);
    }
}
