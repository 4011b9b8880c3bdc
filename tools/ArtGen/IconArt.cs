/*
 * Paints lobby, resource and mark icons as vector shapes and gathers them on one sheet. Build ties
 * a sprite name and canvas size to a drawing method, and that method works in fixed coordinates
 * for that size, so changing a size alone would leave the art cropped or off centre. Shapes are
 * laid down back to front, and later ones often hide the joints and ends of earlier ones, so the
 * order of the statements is part of the picture. Small helpers supply repeated pieces such as
 * swords, coins, battlements and the ground shadow, and leave the canvas matrix as they found it.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Icons: the five lobby tabs (shop, hero, battle, stronghold, warehouse), the currencies and resources (gold,
/// gem, build material, energy, hero piece, rune) and a few marks (plus, lock, star, check).
/// </summary>
static class IconArt
{
    /// <summary>
    /// Line width in canvas units, used at the same value on 128, 96 and 64 canvases, so the line
    /// is relatively heavier on the smaller icons. Where a path is stroked before it is filled, the
    /// width is doubled, because the fill then hides the inner half.
    /// </summary>
    const float Outline = 3;

    public static Sheet Build()
    {
        var sheet = new Sheet("UI/Icons", 100, 1024);
        // The first five icons use a 128 canvas, the resources 96 and the marks 64. Their drawing
        // methods assume these sizes and never read them from the canvas.
        sheet.Add("Icon_Shop", 128, 128, Shop);
        sheet.Add("Icon_Hero", 128, 128, Hero);
        sheet.Add("Icon_Battle", 128, 128, Battle);
        sheet.Add("Icon_Stronghold", 128, 128, Stronghold);
        sheet.Add("Icon_Warehouse", 128, 128, Warehouse);
        sheet.Add("Icon_Gold", 96, 96, Gold);
        sheet.Add("Icon_Gem", 96, 96, Gem);
        sheet.Add("Icon_BuildMaterial", 96, 96, BuildMaterial);
        sheet.Add("Icon_Energy", 96, 96, Energy);
        sheet.Add("Icon_HeroPiece", 96, 96, HeroPiece);
        sheet.Add("Icon_Rune", 96, 96, Rune);
        sheet.Add("Icon_Plus", 64, 64, Plus);
        sheet.Add("Icon_Lock", 64, 64, Lock);
        sheet.Add("Icon_Star", 64, 64, Star);
        sheet.Add("Icon_Check", 64, 64, Check);
        return sheet;
    }

    /// <summary>A market stall: striped awning on posts over a wooden counter with goods.</summary>
    internal static void Shop(SKCanvas c)
    {
        // Internal, so other code in the assembly can draw the stall too; it has to supply a 128
        // by 128 space or scale the canvas first.
        GroundShadow(c, 64, 116, 50);
        foreach (var x in new[] { 26f, 102f })
        {
            using var post = Draw.RoundRect(new SKRect(x - 5, 40, x + 5, 112), 3);
            Draw.Outlined(c, post, Draw.Vertical(40, 112, WoodLight, Wood), Outline);
        }
        using var counter = Draw.RoundRect(new SKRect(16, 74, 112, 112), 6);
        Draw.Outlined(c, counter, Draw.Vertical(74, 112, WoodLight, Wood, WoodDark), Outline);
        using var plank = new SKPath();
        plank.MoveTo(20, 93);
        plank.LineTo(108, 93);
        Draw.Stroke(c, plank, WoodDark, 2);
        using var board = Draw.RoundRect(new SKRect(12, 68, 116, 78), 4);
        Draw.Outlined(c, board, Draw.Vertical(68, 78, WoodLight, Wood), Outline);
        // Each fruit spans y 51 to 69 and so overlaps the board's top edge at 68 by one unit,
        // which seats it on the board. The awning, painted later, covers the fruit tops.
        foreach (var (x, colour, light) in new[] { (40f, Red, RedLight), (64f, Orange, OrangeLight), (88f, Green, GreenLight) })
        {
            using var fruit = Draw.Circle(x, 60, 9);
            Draw.Outlined(c, fruit, Draw.Radial(x - 3, 57, 10, light, colour), 2.5f);
        }

        using var awning = new SKPath();
        awning.MoveTo(18, 34);
        awning.LineTo(110, 34);
        awning.LineTo(120, 52);
        // Runs right to left to continue from the point (120, 52). For i = 6 the scallop goes from
        // x0 = 120 to x1 = 101.33, and for i = 1 it ends at x = 8. The control point at 64 pulls
        // each curve down to 58 at its middle. Dividing by 6f keeps the fractions that integer
        // division would drop.
        for (int i = 6; i > 0; i--)
        {
            float x0 = 8 + i * 112 / 6f, x1 = 8 + (i - 1) * 112 / 6f;
            awning.QuadTo((x0 + x1) / 2, 64, x1, 52);
        }
        awning.Close();
        // Stroked before the fill: the white then covers the inner half of the 6 wide line and
        // leaves 3 showing outside the awning.
        Draw.Stroke(c, awning, Ink, Outline * 2);
        Draw.Fill(c, awning, White);
        Draw.Inside(c, awning, () =>
        {
            // Steps by two, so red falls on scallops 0, 2 and 4 and the white fill shows between
            // them. The stripes start at x0 = 8, 45.33 and 82.67, and run from y 30 to 70, past
            // both awning edges, leaving the clip to trim them.
            for (int i = 0; i < 6; i += 2)
            {
                float x0 = 8 + i * 112 / 6f;
                using var stripe = Draw.Polygon(new(x0 + 10, 30), new(x0 + 10 + 112 / 6f * 0.9f, 30),
                    new(x0 + 112 / 6f, 70), new(x0, 70));
                Draw.Fill(c, stripe, Draw.Vertical(30, 64, RedLight, Red));
            }
            using var shade = new SKPath();
            shade.AddRect(new SKRect(0, 50, 128, 70));
            Draw.Fill(c, shade, Ink.WithAlpha(0.18f));
        });
        // Comes last so that it covers the awning's straight top edge at y = 34.
        using var roof = Draw.RoundRect(new SKRect(14, 22, 114, 36), 6);
        Draw.Outlined(c, roof, Draw.Vertical(22, 36, RedLight, RedDark), Outline);
        Draw.Gloss(c, roof, 22, 30, 0.4f);
    }

    /// <summary>A knight's helmet with a visor and a plume.</summary>
    internal static void Hero(SKCanvas c)
    {
        GroundShadow(c, 64, 118, 40);
        // Painted before the helmet, whose crown reaches up to y = 26 and hides the root of the
        // plume at y = 30.
        using var plume = new SKPath();
        plume.MoveTo(62, 30);
        plume.CubicTo(60, 8, 86, 2, 104, 14);
        plume.CubicTo(92, 14, 88, 22, 90, 36);
        plume.CubicTo(82, 28, 72, 30, 62, 30);
        plume.Close();
        Draw.Outlined(c, plume, Draw.Linear(new(62, 10), new(100, 36), RedLight, Red, RedDark), Outline);

        using var helmet = new SKPath();
        helmet.MoveTo(28, 110);
        helmet.LineTo(26, 70);
        helmet.CubicTo(26, 42, 42, 26, 64, 26);
        helmet.CubicTo(86, 26, 102, 42, 102, 70);
        helmet.LineTo(100, 110);
        helmet.QuadTo(64, 118, 28, 110);
        helmet.Close();
        Draw.Outlined(c, helmet, Draw.Linear(new(26, 30), new(102, 110), White, GreyLight, Grey, GreyDark), Outline);
        Draw.Inside(c, helmet, () =>
        {
            // A plain rectangle is enough for the shaded side, since the clip cuts it to the
            // helmet's curve.
            using var side = new SKPath();
            side.AddRect(new SKRect(78, 20, 110, 120));
            Draw.Fill(c, side, Ink.WithAlpha(0.12f));
        });
        using var visor = Draw.RoundRect(new SKRect(34, 64, 94, 76), 5);
        Draw.Fill(c, visor, Ink);
        using var slits = new SKPath();
        // Puts the slits at x = 52, 60, 68 and 76, evenly about the centre line at 64. They are
        // separate contours in one path, so a single stroke paints them.
        for (int i = 0; i < 4; i++)
        {
            slits.MoveTo(52 + i * 8, 82);
            slits.LineTo(52 + i * 8, 98);
        }
        Draw.Stroke(c, slits, Ink, 4);
        using var ridge = new SKPath();
        ridge.MoveTo(64, 28);
        ridge.LineTo(64, 62);
        Draw.Stroke(c, ridge, Ink, 5);
        // Palette.Gold has to be written in full: inside this class the plain name Gold means the
        // coin-drawing method, which hides the statically imported colour. The 2.5 line over the 5
        // line leaves 1.25 of dark edge on each side.
        Draw.Stroke(c, ridge, Palette.Gold, 2.5f);
        using var band = new SKPath();
        band.MoveTo(29, 104);
        // The band's middle dips to y = 108, while the helmet's lower edge dips to 114, so the 9
        // wide stroke stays on the metal.
        band.QuadTo(64, 112, 99, 104);
        Draw.Stroke(c, band, Ink, 9);
        Draw.Stroke(c, band, Draw.Vertical(100, 112, GoldLight, GoldDark), 5);
        Draw.Sparkle(c, 42, 44, 9, White);
    }

    /// <summary>Two crossed swords.</summary>
    internal static void Battle(SKCanvas c)
    {
        GroundShadow(c, 64, 118, 44);
        // The tip of this sword points to the upper left. The next one is painted second and so
        // lies on top where they cross.
        Sword(c, 64, 64, -45);
        Sword(c, 64, 64, 45);
    }

    static void Sword(SKCanvas c, float x, float y, float degrees)
    {
        // Saves the matrix so the sword can be described upright around its own origin, blade
        // towards negative y. Without the matching Restore, the second sword would start from the
        // first one's shifted and turned space.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        using var blade = Draw.Polygon(new(-6, 26), new(-6, -38), new(0, -52), new(6, -38), new(6, 26));
        Draw.Outlined(c, blade, Draw.Linear(new(-6, 0), new(6, 0), White, GreyLight, Grey), Outline);
        using var fuller = new SKPath();
        fuller.MoveTo(0, 22);
        fuller.LineTo(0, -38);
        Draw.Stroke(c, fuller, GreyDark.WithAlpha(0.6f), 2);
        // Overlaps the blade's lower end, at y = 26, by two units and hides it; the pommel does
        // the same for the end of the grip.
        using var guard = Draw.RoundRect(new SKRect(-20, 24, 20, 32), 4);
        Draw.Outlined(c, guard, Draw.Vertical(24, 32, GoldLight, GoldDark), Outline);
        using var grip = Draw.RoundRect(new SKRect(-4, 32, 4, 50), 2);
        Draw.Outlined(c, grip, Draw.Linear(new(-4, 0), new(4, 0), WoodLight, WoodDark), Outline);
        using var pommel = Draw.Circle(0, 54, 6);
        Draw.Outlined(c, pommel, Draw.Radial(-2, 52, 7, GoldLight, GoldDark), Outline);
        c.Restore();
    }

    /// <summary>A keep between two towers with pointed roofs and a flag.</summary>
    internal static void Stronghold(SKCanvas c)
    {
        GroundShadow(c, 64, 118, 52);
        using var keep = Battlement(new SKRect(38, 40, 90, 112), 4);
        Draw.Outlined(c, keep, Draw.Linear(new(38, 0), new(90, 0), StoneLight, Stone, StoneDark), Outline);
        // The towers span x 10 to 38 and 90 to 118, so they meet the keep exactly at its sides.
        // Coming after it, their outlines cover the seams.
        foreach (var x in new[] { 24f, 104f })
        {
            using var tower = Draw.RoundRect(new SKRect(x - 14, 52, x + 14, 112), 2);
            // Both gradient points have y = 0, so the shading changes only across the width, which
            // makes the tower look round.
            Draw.Outlined(c, tower, Draw.Linear(new(x - 14, 0), new(x + 14, 0), StoneLight, Stone, StoneDark), Outline);
            using var roof = Draw.Polygon(new(x - 19, 54), new(x, 22), new(x + 19, 54));
            Draw.Outlined(c, roof, Draw.Linear(new(x - 19, 0), new(x + 19, 0), BlueLight, Blue, BlueDark), Outline);
            using var window = Draw.RoundRect(new SKRect(x - 4, 66, x + 4, 80), 4, 4, 0, 0);
            Draw.Fill(c, window, Ink);
        }
        // The radius of 12 is half of the gate's width of 24, so the two curves meet in a round
        // arch.
        using var gate = Draw.RoundRect(new SKRect(52, 78, 76, 112), 12, 12, 0, 0);
        Draw.Outlined(c, gate, Draw.Vertical(78, 112, Wood, WoodDark), 2.5f);
        using var bars = new SKPath();
        foreach (var x in new[] { 58f, 64f, 70f })
        {
            bars.MoveTo(x, 80);
            bars.LineTo(x, 112);
        }
        Draw.Stroke(c, bars, Ink.WithAlpha(0.6f), 2);
        using var pole = new SKPath();
        pole.MoveTo(64, 36);
        pole.LineTo(64, 10);
        Draw.Stroke(c, pole, Ink, 4);
        using var flag = new SKPath();
        // Starts at x = 66, the right edge of the 4 wide pole centred on 64.
        flag.MoveTo(66, 10);
        flag.QuadTo(76, 6, 86, 12);
        flag.LineTo(82, 17);
        flag.LineTo(86, 24);
        flag.QuadTo(76, 18, 66, 24);
        flag.Close();
        Draw.Outlined(c, flag, Draw.Vertical(8, 24, RedLight, Red), 2.5f);
    }

    /// <summary>A rectangle with merlons along its top.</summary>
    static SKPath Battlement(SKRect body, int merlons)
    {
        // The caller owns the returned path and disposes it. At least one merlon is needed for the
        // top edge to be built.
        var path = new SKPath();
        // Merlons and gaps alternate and both ends are merlons, so 4 merlons need 7 equal steps: a
        // width of 52 gives 7.43 each. The merlons rise 10 above the given rectangle, whose own
        // top is the floor of the gaps.
        float step = body.Width / (merlons * 2 - 1), top = body.Top - 10;
        path.MoveTo(body.Left, body.Bottom);
        path.LineTo(body.Left, top);
        for (int i = 0; i < merlons * 2 - 1; i++)
        {
            // The pass covers the step that ends at x. With the keep's values, pass 0 goes along y
            // = 30 from 38 to 45.43 and then drops to 40; pass 1 follows the gap at 40 and climbs
            // back to 30. The last pass ends at the right side, at gap level.
            float x = body.Left + (i + 1) * step;
            path.LineTo(x - step, i % 2 == 0 ? top : body.Top);
            path.LineTo(x, i % 2 == 0 ? top : body.Top);
            path.LineTo(x, i % 2 == 0 ? body.Top : top);
        }
        path.LineTo(body.Right, body.Bottom);
        path.Close();
        return path;
    }

    /// <summary>A wooden chest bound with iron, a gold lock on the front.</summary>
    internal static void Warehouse(SKCanvas c)
    {
        GroundShadow(c, 64, 116, 54);
        using var box = Draw.RoundRect(new SKRect(14, 58, 114, 112), 6);
        Draw.Outlined(c, box, Draw.Vertical(58, 112, WoodLight, Wood, WoodDark), Outline);
        using var lid = Draw.RoundRect(new SKRect(14, 30, 114, 62), 26, 26, 4, 4);
        Draw.Outlined(c, lid, Draw.Vertical(30, 62, WoodLight, Wood), Outline);
        Draw.Gloss(c, lid, 30, 46, 0.3f);
        using var planks = new SKPath();
        foreach (var y in new[] { 76f, 94f })
        {
            planks.MoveTo(18, y);
            planks.LineTo(110, y);
        }
        Draw.Stroke(c, planks, WoodDark, 2);
        foreach (var x in new[] { 30f, 98f })
        {
            using var strap = Draw.RoundRect(new SKRect(x - 6, 30, x + 6, 112), 3);
            Draw.Outlined(c, strap, Draw.Linear(new(x - 6, 0), new(x + 6, 0), GreyLight, GreyDark), 2);
        }
        // Hides the joint where the lid, which ends at 62, overlaps the box, which starts at 58.
        // The plate comes later because it sits across this rim.
        using var rim = Draw.RoundRect(new SKRect(12, 56, 116, 64), 3);
        Draw.Outlined(c, rim, Draw.Vertical(56, 64, GreyLight, GreyDark), 2);
        using var plate = Draw.RoundRect(new SKRect(52, 52, 76, 80), 5);
        Draw.Outlined(c, plate, Draw.Vertical(52, 80, GoldLight, Palette.Gold, GoldDark), 2.5f);
        using var hole = Draw.Circle(64, 63, 3.5f);
        Draw.Fill(c, hole, Ink);
        // Overlaps the round hole above it and widens from 4 to 6, so the two dark shapes read as
        // one keyhole.
        using var slot = Draw.Polygon(new(62, 64), new(66, 64), new(67, 72), new(61, 72));
        Draw.Fill(c, slot, Ink);
    }

    /// <summary>A gold coin with a raised rim and a star, a second coin behind it.</summary>
    static void Gold(SKCanvas c)
    {
        GroundShadow(c, 48, 90, 34);
        // The smaller coin goes first so that the larger one partly covers it.
        Coin(c, 60, 40, 24);
        Coin(c, 42, 54, 32);
        Draw.Sparkle(c, 28, 32, 10, White);
    }

    static void Coin(SKCanvas c, float x, float y, float r)
    {
        // The coin's thickness: the same circle lowered by 0.12 of the radius, which is 3.84 for r
        // = 32, shows as a dark crescent under the face. Sizes here scale with r, except the
        // outline width.
        using var edge = Draw.Circle(x, y + r * 0.12f, r);
        Draw.Outlined(c, edge, GoldDark, Outline);
        using var face = Draw.Circle(x, y, r);
        Draw.Fill(c, face, Draw.Radial(x - r * 0.35f, y - r * 0.35f, r * 1.4f, GoldLight, Palette.Gold, GoldDark));
        using var ring = Draw.Circle(x, y, r * 0.74f);
        Draw.Stroke(c, ring, GoldDark.WithAlpha(0.8f), r * 0.08f);
        using var star = Draw.Star(x, y, r * 0.46f, r * 0.2f, 5);
        Draw.Fill(c, star, GoldDark);
        c.Save();
        // Moves the light star up and left by 0.04 of the radius, 1.28 for r = 32. The dark star
        // painted before it then shows along the lower right edges like relief.
        c.Translate(-r * 0.04f, -r * 0.04f);
        Draw.Fill(c, star, GoldLight);
        c.Restore();
    }

    /// <summary>A cut gem: a table, a crown of facets and a pointed pavilion.</summary>
    static void Gem(SKCanvas c)
    {
        GroundShadow(c, 48, 90, 30);
        // Neighbouring facets reuse these corners, so moving one point moves the facets that meet
        // there and opens no gap. The letter c is skipped because it already names the canvas.
        SKPoint a = new(14, 36), b = new(30, 16), d = new(66, 16), e = new(82, 36), tip = new(48, 86);
        SKPoint t1 = new(38, 36), t2 = new(58, 36);
        using var outline = Draw.Polygon(a, b, d, e, tip);
        // Goes under the facets, which together tile the whole outline and hide the inner half of
        // this line.
        Draw.Stroke(c, outline, Ink, Outline * 2);
        void Facet(SKColor colour, params SKPoint[] corners)
        {
            using var facet = Draw.Polygon(corners);
            Draw.Fill(c, facet, colour);
            Draw.Stroke(c, facet, CyanDark.WithAlpha(0.5f), 1);
        }
        // The facets get their tones by direction: the top and the middle front are lightest, and
        // the lower right one is darkest.
        Facet(CyanLight, b, d, t2, t1);
        Facet(Cyan, a, b, t1);
        Facet(Mix(Cyan, CyanLight, 0.5f), d, e, t2);
        Facet(Cyan, a, t1, tip);
        Facet(CyanLight, t1, t2, tip);
        Facet(CyanDark, t2, e, tip);
        Draw.Sparkle(c, 34, 24, 9, White);
        Draw.Sparkle(c, 62, 54, 5, White.WithAlpha(0.8f));
    }

    /// <summary>A stack of three bricks with a plank leaning on them.</summary>
    static void BuildMaterial(SKCanvas c)
    {
        GroundShadow(c, 48, 88, 40);
        // The plank is drawn upright in a space turned by 20 degrees. Restore has to come before
        // the bricks, or they would tilt with it.
        c.Save();
        c.Translate(70, 50);
        c.RotateDegrees(20);
        using var plank = Draw.RoundRect(new SKRect(-8, -40, 8, 38), 3);
        Draw.Outlined(c, plank, Draw.Linear(new(-8, 0), new(8, 0), WoodLight, Wood), Outline);
        using var grain = new SKPath();
        grain.MoveTo(-2, -34);
        grain.LineTo(-2, 30);
        grain.MoveTo(3, -20);
        grain.LineTo(3, 10);
        Draw.Stroke(c, grain, WoodDark.WithAlpha(0.7f), 1.5f);
        c.Restore();
        SKColor light = new(0xF0, 0x9A, 0x6A), mid = new(0xCF, 0x64, 0x3C), dark = new(0x8E, 0x38, 0x22);
        // The third brick bridges the joint between the lower two, and its bottom at y = 62 rests
        // on their tops. The plank is already painted, so the bricks cover its lower end.
        foreach (var r in new[] { new SKRect(8, 62, 46, 84), new SKRect(48, 62, 86, 84), new SKRect(26, 40, 64, 62) })
        {
            using var brick = Draw.RoundRect(r, 4);
            Draw.Outlined(c, brick, Draw.Vertical(r.Top, r.Bottom, light, mid, dark), Outline);
            using var top = new SKPath();
            top.MoveTo(r.Left + 4, r.Top + 3);
            top.LineTo(r.Right - 4, r.Top + 3);
            Draw.Stroke(c, top, White.WithAlpha(0.45f), 2);
            // The pits are placed from the brick's own edges, so they follow it: for the first
            // brick they land at (18, 75) and (34, 77).
            using var pit = Draw.Circle(r.Left + 10, r.MidY + 2, 1.8f);
            Draw.Fill(c, pit, dark);
            using var pit2 = Draw.Circle(r.Right - 12, r.MidY + 4, 1.4f);
            Draw.Fill(c, pit2, dark);
        }
    }

    /// <summary>A lightning bolt in a soft yellow glow.</summary>
    static void Energy(SKCanvas c)
    {
        // A blurred disc takes the place of the ground shadow here, and must come first to stay
        // behind the bolt.
        using var glow = Draw.Circle(48, 48, 34);
        Draw.Blurred(c, glow, GoldLight.WithAlpha(0.55f), 8);
        using var bolt = Draw.Polygon(new(56, 6), new(22, 54), new(44, 54), new(36, 90), new(74, 38), new(52, 38), new(62, 6));
        Draw.Outlined(c, bolt, Draw.Linear(new(30, 10), new(70, 90), White, GoldLight, Palette.Gold, Orange), Outline);
        using var edge = new SKPath();
        // Runs a few units inside the bolt's upper left edge, as a highlight that does not touch
        // the outline.
        edge.MoveTo(55, 12);
        edge.LineTo(30, 49);
        Draw.Stroke(c, edge, White.WithAlpha(0.8f), 2.5f);
    }

    /// <summary>A puzzle piece with a helmet mark: one part of a hero.</summary>
    static void HeroPiece(SKCanvas c)
    {
        GroundShadow(c, 48, 90, 32);
        using var square = new SKPath();
        square.AddRoundRect(new SKRect(16, 24, 76, 84), 8, 8);
        using var knobTop = Draw.Circle(46, 22, 11);
        using var knobRight = Draw.Circle(78, 54, 11);
        using var socket = Draw.Circle(16, 54, 9);
        // Joins the knobs to the square and then cuts the socket out, so that the piece has one
        // contour and its outline does not run across the joins. Op returns a new path each time,
        // which is why the intermediate results are disposed as well.
        using var withTop = square.Op(knobTop, SKPathOp.Union);
        using var withRight = withTop.Op(knobRight, SKPathOp.Union);
        using var piece = withRight.Op(socket, SKPathOp.Difference);
        Draw.Outlined(c, piece, Draw.Linear(new(16, 12), new(80, 84), OrangeLight, Orange, OrangeDark), Outline);
        Draw.Gloss(c, piece, 10, 44, 0.35f);
        using var helmet = new SKPath();
        helmet.MoveTo(34, 74);
        helmet.LineTo(34, 54);
        helmet.CubicTo(34, 42, 40, 36, 48, 36);
        helmet.CubicTo(56, 36, 62, 42, 62, 54);
        helmet.LineTo(62, 74);
        helmet.Close();
        Draw.Fill(c, helmet, OrangeDark);
        using var visor = Draw.RoundRect(new SKRect(38, 52, 58, 57), 2);
        Draw.Fill(c, visor, OrangeLight);
    }

    /// <summary>A stone tablet with a glowing carved rune.</summary>
    static void Rune(SKCanvas c)
    {
        GroundShadow(c, 48, 90, 32);
        using var stone = new SKPath();
        stone.MoveTo(24, 20);
        stone.QuadTo(48, 6, 72, 20);
        stone.LineTo(78, 78);
        stone.QuadTo(48, 90, 18, 78);
        stone.Close();
        Draw.Outlined(c, stone, Draw.Linear(new(18, 10), new(78, 86), new SKColor(0x9A, 0x90, 0xB8), new SKColor(0x68, 0x5E, 0x88), new SKColor(0x3E, 0x36, 0x5A)), Outline);
        Draw.Gloss(c, stone, 8, 36, 0.25f);
        // Two open contours, a stem and a bent branch. They are meant to be stroked only, since a
        // fill would close the branch into a solid shape.
        using var glyph = new SKPath();
        glyph.MoveTo(40, 28);
        glyph.LineTo(40, 72);
        glyph.MoveTo(40, 30);
        glyph.LineTo(58, 42);
        glyph.LineTo(40, 52);
        glyph.LineTo(60, 70);
        Draw.Inside(c, stone, () =>
        {
            // Builds its own paint to combine a 10 wide stroke with a blur. The clip to the stone
            // keeps the spreading glow off the background, and the two sharper strokes that follow
            // go on top of it.
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            using var paint = new SKPaint { Color = PurpleLight, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, MaskFilter = blur };
            c.DrawPath(glyph, paint);
        });
        Draw.Stroke(c, glyph, PurpleDark, 7);
        Draw.Stroke(c, glyph, PurpleLight, 3.5f);
        Draw.Sparkle(c, 66, 26, 7, White);
    }

    static void Plus(SKCanvas c)
    {
        using var disc = Draw.Circle(32, 32, 27);
        Draw.Outlined(c, disc, Draw.Vertical(5, 59, GreenLight, Green, GreenDark), Outline);
        Draw.Gloss(c, disc, 5, 32, 0.35f);
        // Both bars are in one path so that the dark stroke is finished before the white one
        // starts. Stroked bar by bar, the second dark edge would cut across the first white bar.
        // Widths of 12 and 7 leave a 2.5 edge.
        using var cross = new SKPath();
        cross.MoveTo(32, 18);
        cross.LineTo(32, 46);
        cross.MoveTo(18, 32);
        cross.LineTo(46, 32);
        Draw.Stroke(c, cross, Ink, 12);
        Draw.Stroke(c, cross, White, 7);
    }

    internal static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.MoveTo(20, 32);
        shackle.LineTo(20, 22);
        // Half an ellipse centred on (32, 21): it starts at 180 degrees, on the left, and sweeps
        // over the top to (44, 21). Passing false joins it to the line before it instead of
        // starting a new contour.
        shackle.ArcTo(new SKRect(20, 8, 44, 34), 180, 180, false);
        shackle.LineTo(44, 32);
        Draw.Stroke(c, shackle, Ink, 11);
        Draw.Stroke(c, shackle, Draw.Vertical(8, 32, GreyLight, Grey), 6);
        // Starts at y = 28, above the shackle's ends at 32, and is painted later so that it hides
        // them.
        using var body = Draw.RoundRect(new SKRect(12, 28, 52, 58), 7);
        Draw.Outlined(c, body, Draw.Vertical(28, 58, GoldLight, Palette.Gold, GoldDark), Outline);
        Draw.Gloss(c, body, 28, 40, 0.35f);
        using var hole = Draw.Circle(32, 40, 4.5f);
        Draw.Fill(c, hole, Ink);
        using var slot = Draw.Polygon(new(30, 41), new(34, 41), new(35.5f, 51), new(28.5f, 51));
        Draw.Fill(c, slot, Ink);
    }

    static void Star(SKCanvas c)
    {
        using var star = Draw.Star(32, 34, 28, 13, 5);
        Draw.Outlined(c, star, Draw.Vertical(6, 60, GoldLight, Palette.Gold, Orange), Outline);
        // Nearly the same proportions as the outer star, 16 to 7.5 against 28 to 13, so the bright
        // core's edges run almost parallel to it.
        using var inner = Draw.Star(32, 34, 16, 7.5f, 5);
        Draw.Fill(c, inner, GoldLight.WithAlpha(0.7f));
        Draw.Sparkle(c, 22, 22, 6, White);
    }

    static void Check(SKCanvas c)
    {
        // The same disc, colours and gloss as in Plus; change both to keep the two marks matching.
        using var disc = Draw.Circle(32, 32, 27);
        Draw.Outlined(c, disc, Draw.Vertical(5, 59, GreenLight, Green, GreenDark), Outline);
        Draw.Gloss(c, disc, 5, 32, 0.35f);
        using var tick = new SKPath();
        // One path for both legs, so the dark and white strokes turn the corner at (28, 43)
        // without a seam.
        tick.MoveTo(18, 33);
        tick.LineTo(28, 43);
        tick.LineTo(46, 22);
        Draw.Stroke(c, tick, Ink, 12);
        Draw.Stroke(c, tick, White, 7);
    }

    /// <summary>The soft oval every standing icon casts.</summary>
    static void GroundShadow(SKCanvas c, float x, float y, float halfWidth)
    {
        // The half height is 0.16 of the half width, so 50 gives an oval 100 wide and 16 high.
        // Callers draw it first, so that the icon stands over it.
        using var oval = Draw.Oval(new SKRect(x - halfWidth, y - halfWidth * 0.16f, x + halfWidth, y + halfWidth * 0.16f));
        Draw.Blurred(c, oval, Palette.Shadow.WithAlpha(0.35f), 2.5f);
    }
}
