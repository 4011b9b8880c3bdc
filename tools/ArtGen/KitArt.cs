/*
 * Draws the battle and lobby sprites as SkiaSharp vector shapes. The public Build methods each
 * create a Sheet, add sprites to it by name, pixel size and paint callback, and return it. A
 * callback works in its sprite's own pixel coordinates, with y growing downwards, and paints from
 * back to front, so the order of its calls decides what covers what. The private methods are
 * painters and shape makers shared by those callbacks; they keep no state between calls, and those
 * that move or scale the canvas restore it before returning.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The battle's and lobby's game sprites: projectiles (pointing +x), status overlays, runes, stronghold, tab,
/// card, unlock and patrol sprites, and the banners with their text in one language.
/// </summary>
static class KitArt
{
    /// <summary>
    /// Line width in pixels for the larger shapes; small parts pass thinner widths of their own so
    /// that the line does not swallow them.
    /// </summary>
    const float Outline = 2.5f;

    public static Sheet BuildProjectiles()
    {
        var sheet = new Sheet("Game/Projectiles", 100, 1024);
        sheet.Add("Spr_TowerShell", 44, 28, c =>
        {
            // The body runs to x = 30 and the nose starts at 28. The 2 px overlap lets the union
            // merge them into one path, so the outline follows the whole shell with no seam where
            // they meet.
            using var body = Draw.RoundRect(new SKRect(4, 5, 30, 23), 9, 2, 2, 9);
            using var nose = Draw.Polygon(new(28, 5), new(40, 14), new(28, 23));
            using var shell = body.Op(nose, SKPathOp.Union);
            Draw.Outlined(c, shell, Draw.Vertical(5, 23, GreyLight, GreyDark, Ink), Outline);
            Draw.Line(c, new(12, 6), new(12, 22), GoldDark, 3);
        });
        sheet.Add("Spr_Arrow", 64, 20, c =>
        {
            // The same line is drawn twice, first wide in ink and then narrower in wood, which
            // leaves (5 - 2.5) / 2 = 1.25 px of ink on each side. Swapping the two would hide the
            // wood.
            Draw.Line(c, new(8, 10), new(50, 10), Ink, 5);
            Draw.Line(c, new(8, 10), new(50, 10), WoodLight, 2.5f);
            using var head = Draw.Polygon(new(60, 10), new(46, 3), new(49, 10), new(46, 17));
            Draw.Outlined(c, head, Draw.Vertical(3, 17, CyanLight, BlueLight, Blue), 1.6f);
            foreach (var sign in new[] { -1f, 1f })
            {
                // The sign mirrors the vane across the shaft at y = 10: -1 puts its outer edge at
                // y = 3, and 1 puts it at y = 17.
                using var vane = Draw.Polygon(new(4, 10 + sign * 7), new(14, 10 + sign * 7), new(20, 10), new(8, 10));
                Draw.Outlined(c, vane, White, 1.2f);
            }
        });
        sheet.Add("Spr_Ember", 40, 40, c =>
        {
            using var glow = Draw.Circle(20, 20, 18);
            // The last stop is fully transparent and falls at radius 18, the edge of the circle,
            // so the glow fades out without a visible rim.
            Draw.Fill(c, glow, Draw.Radial(20, 20, 18, [OrangeLight.WithAlpha(0.9f), Orange.WithAlpha(0.5f), Red.WithAlpha(0)], [0, 0.5f, 1]));
            using var core = Draw.Polygon(new(32, 20), new(22, 12), new(10, 14), new(6, 20), new(10, 26), new(22, 28));
            Draw.Outlined(c, core, Draw.Radial(24, 18, 14, White, GoldLight, Orange), 1.5f, RedDark);
        });
        sheet.Add("Spr_Dagger", 56, 20, c =>
        {
            using var blade = Draw.Polygon(new(52, 10), new(22, 4), new(20, 16));
            Draw.Outlined(c, blade, Draw.Vertical(4, 16, White, GreyLight, GreyDark), 1.6f);
            Draw.Line(c, new(22, 10), new(48, 10), GreenLight.WithAlpha(0.8f), 1.5f);
            using var guard = Draw.RoundRect(new SKRect(17, 2, 22, 18), 2);
            Draw.Outlined(c, guard, Gold, 1.4f);
            using var grip = Draw.RoundRect(new SKRect(4, 7, 18, 13), 3);
            Draw.Outlined(c, grip, Draw.Vertical(7, 13, GreenLight, GreenDark), 1.4f);
        });
        sheet.Add("Spr_Axe", 60, 60, c =>
        {
            Draw.Line(c, new(10, 50), new(46, 14), Ink, 7);
            Draw.Line(c, new(10, 50), new(46, 14), WoodLight, 4);
            using var head = new SKPath();
            head.MoveTo(34, 12);
            // The control point lies above the sprite at y = -2, but the curve is only pulled
            // towards it and peaks near y = 3.8, so the blade and its outline stay inside.
            head.QuadTo(44, -2, 58, 8);
            head.QuadTo(52, 22, 56, 36);
            head.QuadTo(42, 34, 46, 24);
            head.Close();
            Draw.Outlined(c, head, Draw.Linear(new(34, 4), new(58, 36), White, GreyLight, GreyDark), Outline);
            Draw.Line(c, new(50, 10), new(52, 30), RedLight.WithAlpha(0.8f), 2);
        });
        sheet.Add("Spr_Thorn", 52, 24, c =>
        {
            using var thorn = new SKPath();
            thorn.MoveTo(48, 12);
            thorn.QuadTo(24, 2, 4, 6);
            thorn.LineTo(4, 18);
            // This curve ends at the starting point (48, 12), which is why the path needs no
            // Close.
            thorn.QuadTo(24, 22, 48, 12);
            Draw.Outlined(c, thorn, Draw.Vertical(4, 20, GreenLight, Green, GreenDark), 1.8f);
            foreach (var x in new[] { 14f, 26f, 36f })
            {
                using var spike = Draw.Polygon(new(x, 6), new(x + 6, 0), new(x + 4, 7));
                Draw.Outlined(c, spike, GreenDark, 1);
            }
        });
        return sheet;
    }

    /// <summary>The vines overlay and the ice blocks in the three body sizes; pivots at the bottom, where a unit stands.</summary>
    public static Sheet BuildStatus()
    {
        var sheet = new Sheet("Game/Status", 100, 1024);
        // The pivot is a fraction of the sprite's size with y counted up from the bottom, unlike
        // the drawing coordinates: 0.05 of 64 px is 3.2 px above the lower edge, close to the vine
        // roots at y = 62.
        sheet.Add("Spr_Vines", 112, 64, Vines, new SKPoint(0.5f, 0.05f));
        foreach (var (size, width, height) in new[] { ("Small", 100, 110), ("Medium", 130, 150), ("Large", 180, 200) })
            sheet.Add($"Spr_Frozen_{size}", width, height, c => Ice(c, width, height), new SKPoint(0.5f, 0.03f));
        return sheet;
    }

    /// <summary>
    /// Paints five vines growing up from the bottom edge, then five leaves over them at fixed
    /// places.
    /// </summary>
    static void Vines(SKCanvas c)
    {
        // The generator starts from the same number on each call and the vines take their bends
        // from it in turn, so adding, removing or reordering a Range call alters the vines drawn
        // after it.
        var rng = new Rng(41);
        for (int i = 0; i < 5; i++)
        {
            using var vine = new SKPath();
            // The roots stand at x = 10, 32, 54, 76 and 98, which spreads them over the 112 px
            // width; a change to the count or the step must still fit that width.
            float x = 10 + i * 22;
            vine.MoveTo(x, 62);
            vine.CubicTo(x + rng.Range(-20, 20), 40, x + rng.Range(-24, 24), 24, x + rng.Range(-10, 10), 6 + rng.Range(0, 10));
            Draw.Stroke(c, vine, GreenDark, 6);
            Draw.Stroke(c, vine, Green, 3);
        }
        foreach (var (x, y) in new[] { (20f, 30f), (50f, 18f), (82f, 28f), (36f, 48f), (70f, 46f) })
        {
            using var leaf = Draw.Oval(new SKRect(x - 7, y - 4, x + 7, y + 4));
            Draw.Outlined(c, leaf, GreenLight, 1.4f, GreenDark);
        }
    }

    /// <summary>
    /// Paints one ice block for whichever size it is given. Corners are fractions of the width and
    /// height, while line widths stay fixed in pixels. The base at 0.97 of the height matches the
    /// 0.03 pivot set in BuildStatus: for the 200 px block both lie 6 px above the bottom edge.
    /// Move them together.
    /// </summary>
    static void Ice(SKCanvas c, int width, int height)
    {
        float w = width, h = height;
        using var block = Draw.Polygon(new(w * 0.08f, h * 0.97f), new(w * 0.04f, h * 0.35f), new(w * 0.3f, h * 0.06f),
            new(w * 0.72f, h * 0.03f), new(w * 0.96f, h * 0.3f), new(w * 0.92f, h * 0.97f));
        // The fill is partly transparent, so that whatever is drawn behind the block shows through
        // it.
        Draw.Fill(c, block, Draw.Linear(new(0, 0), new(w, h), CyanLight.WithAlpha(0.75f), BlueLight.WithAlpha(0.55f), Blue.WithAlpha(0.6f)));
        Draw.Stroke(c, block, White.WithAlpha(0.9f), 3);
        // This line and the next start at the block's two upper corners, so they read as edges
        // between facets; if those corners move, these points must follow.
        Draw.Line(c, new(w * 0.3f, h * 0.06f), new(w * 0.4f, h * 0.97f), White.WithAlpha(0.45f), 2);
        Draw.Line(c, new(w * 0.72f, h * 0.03f), new(w * 0.62f, h * 0.5f), White.WithAlpha(0.45f), 2);
        using var shine = Draw.Polygon(new(w * 0.14f, h * 0.4f), new(w * 0.3f, h * 0.14f), new(w * 0.36f, h * 0.18f), new(w * 0.2f, h * 0.46f));
        Draw.Fill(c, shine, White.WithAlpha(0.8f));
    }

    /// <summary>Rune grades' colours, from Common to Transcendent (as the result screen shows them).</summary>
    static readonly (string Grade, SKColor Colour)[] grades =
    [
        ("Common", new(0xBF, 0xBF, 0xBF)), ("Rare", new(0x66, 0xB3, 0xFF)), ("Epic", new(0xB3, 0x73, 0xF2)),
        ("Legendary", new(0xFF, 0xBF, 0x40)), ("Mythic", new(0xFF, 0x66, 0x66)), ("Transcendent", new(0x73, 0xFF, 0xD9)),
    ];

    /// <summary>
    /// Each name goes both into the sprite's name and into RuneShape's switch. "Drop" has no case
    /// there and takes the default, so an unknown or misspelt name would draw a drop without any
    /// error.
    /// </summary>
    static readonly string[] warehouses = ["Diamond", "Circle", "Drop", "Square", "Pentagon", "Hexagon"];

    /// <summary>The 36 rune backgrounds (each warehouse's shape in each grade's colour), the three patterns and the random rune.</summary>
    public static Sheet BuildRunes()
    {
        var sheet = new Sheet("Game/Runes", 100, 1024);
        foreach (var (grade, colour) in grades)
            foreach (var warehouse in warehouses)
                sheet.Add($"Spr_Rune_{grade}_{warehouse}", 72, 72, c =>
                {
                    // A radius of 31 around the centre of a 72 px sprite leaves 5 px on each side
                    // for the outline, half of whose 3.5 px width falls outside the shape.
                    using var shape = RuneShape(warehouse, 36, 36, 31);
                    // The gradient's centre sits up and to the left of the shape's own centre at
                    // (36, 36), so the light seems to come from there.
                    Draw.Fill(c, shape, Draw.Radial(30, 26, 44, Mix(colour, White, 0.45f), colour, Mix(colour, Ink, 0.45f)));
                    // The wide ink line has to come before the pale one on the same path: the pale
                    // line then runs down its middle and leaves (3.5 - 1.3) / 2 = 1.1 px of ink on
                    // either side.
                    Draw.Stroke(c, shape, Ink, 3.5f);
                    Draw.Stroke(c, shape, Mix(colour, White, 0.6f), 1.3f);
                });
        sheet.Add("Spr_RunePattern_Might", 48, 48, c =>
        {
            using var blade = Draw.Polygon(new(24, 4), new(30, 30), new(24, 36), new(18, 30));
            Draw.Outlined(c, blade, White, 2);
            Draw.Line(c, new(12, 32), new(36, 32), White, 5);
            Draw.Line(c, new(24, 36), new(24, 45), White, 5);
        });
        sheet.Add("Spr_RunePattern_Element", 48, 48, c =>
        {
            using var flame = new SKPath();
            flame.MoveTo(24, 4);
            flame.CubicTo(40, 18, 40, 30, 36, 38);
            flame.QuadTo(24, 48, 12, 38);
            flame.CubicTo(8, 30, 10, 20, 18, 14);
            flame.QuadTo(20, 24, 26, 22);
            // Close draws the last edge, from (26, 22) straight back to the tip at (24, 4), which
            // finishes the notch in the flame.
            flame.Close();
            Draw.Outlined(c, flame, White, 2);
        });
        sheet.Add("Spr_RunePattern_Hero", 48, 48, c =>
        {
            using var head = Draw.Circle(24, 16, 9);
            Draw.Outlined(c, head, White, 2);
            using var shoulders = Draw.RoundRect(new SKRect(9, 28, 39, 44), 10, 10, 3, 3);
            Draw.Outlined(c, shoulders, White, 2);
        });
        sheet.Add("Spr_Rune_Random", 72, 72, c =>
        {
            using var shape = RuneShape("Hexagon", 36, 36, 31);
            Draw.Fill(c, shape, Draw.Radial(30, 26, 44, PurpleLight, Purple, PurpleDark));
            Draw.Stroke(c, shape, Ink, 3.5f);
            QuestionMark(c, 36, 36, 1);
        });
        return sheet;
    }

    /// <summary>
    /// Makes the outline of a rune around the centre (x, y), with r as the distance to a regular
    /// polygon's corners. The path is new on each call and the caller must dispose of it.
    /// </summary>
    static SKPath RuneShape(string warehouse, float x, float y, float r)
    {
        SKPath Regular(int sides, float turn)
        {
            var points = new SKPoint[sides];
            for (int i = 0; i < sides; i++)
            {
                // Spreads the corners evenly from the angle turn, in degrees. As y grows
                // downwards, -90 puts the first corner at the top: four sides around (36, 36) with
                // r = 31 give (36, 5), (67, 36), (36, 67) and (5, 36).
                float a = (turn + i * 360f / sides) * MathF.PI / 180;
                points[i] = new(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            }
            return Draw.Polygon(points);
        }
        switch (warehouse)
        {
            case "Diamond": return Regular(4, -90);
            // The factors here and in the square keep these shapes from looking bigger than the
            // polygons: with r = 31 the circle covers about 2550 square pixels, the square about
            // 2430 and the hexagon about 2500.
            case "Circle": return Draw.Circle(x, y, r * 0.92f);
            case "Square": return Draw.RoundRect(new SKRect(x - r * 0.8f, y - r * 0.8f, x + r * 0.8f, y + r * 0.8f), 6);
            case "Pentagon": return Regular(5, -90);
            case "Hexagon": return Regular(6, -90);
            default:
                var drop = new SKPath();
                drop.MoveTo(x, y - r);
                drop.CubicTo(x + r * 0.5f, y - r * 0.3f, x + r * 0.85f, y + r * 0.1f, x + r * 0.75f, y + r * 0.45f);
                // Sweeps from 20 to 160 degrees through the bottom of the oval. Passing false
                // joins the arc to the right side with a short straight line; true would start a
                // new contour and split the drop in two.
                drop.ArcTo(new SKRect(x - r * 0.8f, y - r * 0.2f, x + r * 0.8f, y + r * 0.95f), 20, 140, false);
                drop.CubicTo(x - r * 0.85f, y + r * 0.1f, x - r * 0.5f, y - r * 0.3f, x, y - r);
                drop.Close();
                return drop;
        }
    }

    /// <summary>
    /// Draws the mark around (x, y); at scale 1 it reaches from 18 px above that point to 20 px
    /// below. The hook is an open path, so it is stroked and not filled, ink first and white on
    /// top, leaving 2 px of ink on each side.
    /// </summary>
    static void QuestionMark(SKCanvas c, float x, float y, float scale)
    {
        using var mark = new SKPath();
        mark.MoveTo(x - 9 * scale, y - 8 * scale);
        mark.QuadTo(x - 9 * scale, y - 18 * scale, x, y - 18 * scale);
        mark.QuadTo(x + 10 * scale, y - 18 * scale, x + 10 * scale, y - 9 * scale);
        mark.QuadTo(x + 10 * scale, y - 2 * scale, x + 1 * scale, y + 1 * scale);
        mark.LineTo(x + 1 * scale, y + 7 * scale);
        Draw.Stroke(c, mark, Ink, 9 * scale);
        Draw.Stroke(c, mark, White, 5 * scale);
        using var dot = Draw.Circle(x + 1 * scale, y + 16 * scale, 4 * scale);
        Draw.Outlined(c, dot, White, 2 * scale);
    }

    /// <summary>Tab icons and their locked versions, hero cards, level-up buttons, stronghold effects, unlock and patrol sprites.</summary>
    public static Sheet BuildLobby()
    {
        var sheet = new Sheet("Game/Lobby", 100, 1024);
        foreach (var (tab, paint) in new (string, Action<SKCanvas>)[]
            { ("Shop", IconArt.Shop), ("Hero", IconArt.Hero), ("Battle", IconArt.Battle), ("Stronghold", IconArt.Stronghold), ("Warehouse", IconArt.Warehouse) })
        {
            sheet.Add($"Spr_Tab_{tab}", 128, 128, paint);
            sheet.Add($"Spr_Tab_{tab}_Locked", 128, 128, c =>
            {
                using (var grey = new SKPaint { ColorFilter = Tint.Hue(0, 0, 0.55f) })
                {
                    // The icon is painted into a separate layer, and the filter acts on that layer
                    // as a whole when Restore merges it back. The paint must therefore live until
                    // then, and the lock, drawn afterwards, keeps its own colours.
                    c.SaveLayer(grey);
                    paint(c);
                    c.Restore();
                }
                // Save and Restore confine the shift to the lock, which moves it from its own
                // origin towards the lower right of the 128 px icon.
                c.Save();
                c.Translate(60, 60);
                IconArt.Lock(c);
                c.Restore();
            });
        }
        foreach (var (name, top, bottom, edge) in new[]
        {
            ("Spr_HeroCard_Unlocked", ParchmentLight, Parchment, GoldDark), ("Spr_HeroCard_Locked", GreyLight, GreyDark, InkSoft),
            ("Spr_HeroCard_Unreleased", GreyDark, NavyDark, Ink),
        })
            sheet.Add(name, 96, 128, c =>
            {
                using var card = Draw.RoundRect(new SKRect(3, 3, 93, 125), 12);
                Draw.Fill(c, card, Draw.Vertical(3, 125, top, bottom));
                Draw.Stroke(c, card, edge, 5);
                using var inner = Draw.RoundRect(new SKRect(10, 10, 86, 118), 8);
                Draw.Stroke(c, inner, edge.WithAlpha(0.5f), 1.5f);
            }, border: new Border(16, 16, 16, 16));
        foreach (var (name, light, dark) in new[] { ("Spr_Btn_LevelUp_On", GreenLight, GreenDark), ("Spr_Btn_LevelUp_Off", GreyLight, GreyDark) })
            sheet.Add(name, 96, 48, c =>
            {
                // The corner curves end 2 + 12 = 14 px from the edges, which equals the border
                // given below; a larger radius needs a larger border.
                using var button = Draw.RoundRect(new SKRect(2, 2, 94, 46), 12);
                // Plain: the button it backs writes its title and costs over the middle.
                Draw.Outlined(c, button, Draw.Vertical(2, 46, light, dark), 3);
            }, border: new Border(14, 14, 14, 14));
        sheet.Add("Spr_SH_WallHp", 80, 80, c => Badge(c, RedLight, RedDark, () =>
        {
            using var heart = new SKPath();
            // The heart starts at its lower tip, rises along the left side to the dip at (40, 30)
            // and mirrors back down to the tip, which closes it.
            heart.MoveTo(40, 62);
            heart.CubicTo(10, 42, 14, 18, 30, 20);
            heart.QuadTo(38, 20, 40, 30);
            heart.QuadTo(42, 20, 50, 20);
            heart.CubicTo(66, 18, 70, 42, 40, 62);
            Draw.Outlined(c, heart, White, 2.5f);
        }));
        sheet.Add("Spr_SH_TowerAtk", 80, 80, c => Badge(c, OrangeLight, OrangeDark, () =>
        {
            using var burst = Draw.Star(40, 40, 26, 11, 8);
            Draw.Outlined(c, burst, GoldLight, 2.5f);
        }));
        sheet.Add("Spr_SH_Warehouse", 80, 80, c => Badge(c, ParchmentLight, WoodDark, () => Scaled(c, IconArt.Warehouse, 0.55f)));
        sheet.Add("Spr_SH_WarehouseSlot", 80, 80, c => Badge(c, ParchmentLight, WoodDark, () =>
        {
            using var slot = Draw.RoundRect(new SKRect(22, 22, 58, 58), 6);
            Draw.Outlined(c, slot, Parchment, 2.5f);
            Plus(c, 40, 40, 12);
        }));
        sheet.Add("Spr_SH_HeroSlot", 80, 80, c => Badge(c, BlueLight, BlueDark, () =>
        {
            // At half size the icon takes up the middle 64 px of the badge; the plus follows so
            // that it lies over the icon's lower right part.
            Scaled(c, IconArt.Hero, 0.5f);
            Plus(c, 56, 56, 9);
        }));
        sheet.Add("Spr_Unlock_Patrol", 128, 128, c => Patrol(c, Gold, false));
        sheet.Add("Spr_Unlock_PatrolNow", 128, 128, c => Patrol(c, Orange, true));
        sheet.Add("Spr_Unlock_Energy", 128, 128, c =>
        {
            using var glow = Draw.Circle(64, 64, 58);
            Draw.Fill(c, glow, Draw.Radial(64, 64, 58, GoldLight.WithAlpha(0.9f), Gold.WithAlpha(0)));
            Bolt(c, 64, 64, 1.6f);
        });
        // A scale of 0.75 fits the 128 px drawing exactly into this 96 px sprite.
        sheet.Add("Spr_Patrol_Free", 96, 96, c => Patrol(c, Green, false, 0.75f));
        sheet.Add("Spr_Patrol_Ad", 96, 96, c =>
        {
            using var screen = Draw.RoundRect(new SKRect(8, 16, 88, 80), 10);
            Draw.Outlined(c, screen, Draw.Vertical(16, 80, BlueLight, BlueDark), 3);
            using var play = Draw.Polygon(new(40, 32), new(64, 48), new(40, 64));
            Draw.Outlined(c, play, White, 2);
        });
        sheet.Add("Spr_Patrol_EnergyLack", 96, 96, c =>
        {
            Bolt(c, 48, 48, 1.1f, GreyLight);
            // The slash comes after the bolt so that it crosses it out, with its ink underlay 2 px
            // wider than the red on each side.
            Draw.Line(c, new(18, 78), new(78, 18), Ink, 9);
            Draw.Line(c, new(18, 78), new(78, 18), RedLight, 5);
        });
        return sheet;
    }

    /// <summary>
    /// Fits an icon made for 128 px into an 80 px badge, keeping its centre (64, 64) on the badge's
    /// centre (40, 40).
    /// </summary>
    static void Scaled(SKCanvas c, Action<SKCanvas> paint, float scale)
    {
        c.Save();
        // The shift comes before the scaling, so it counts in badge pixels. At 0.55 it is 40 -
        // 35.2 = 4.8, and the icon spans 4.8 to 75.2.
        c.Translate(40 - 64 * scale, 40 - 64 * scale);
        c.Scale(scale);
        paint(c);
        c.Restore();
    }

    /// <summary>
    /// Paints the round background of an 80 px badge and then runs icon over it. The callback gets
    /// no canvas, so it must draw on the same one it was created with.
    /// </summary>
    static void Badge(SKCanvas c, SKColor light, SKColor dark, Action icon)
    {
        using var disc = Draw.Circle(40, 40, 36);
        Draw.Fill(c, disc, Draw.Radial(34, 30, 46, light, dark));
        Draw.Stroke(c, disc, Ink, 3.5f);
        icon();
    }

    /// <summary>
    /// Both ink bars are drawn before both green ones; otherwise the second ink bar would cut
    /// through the first green one. With r = 12 the ink is 10.8 px wide and the green 6 px, ending
    /// 2 px short of the ink, so r must stay above 2.
    /// </summary>
    static void Plus(SKCanvas c, float x, float y, float r)
    {
        Draw.Line(c, new(x - r, y), new(x + r, y), Ink, r * 0.9f);
        Draw.Line(c, new(x, y - r), new(x, y + r), Ink, r * 0.9f);
        Draw.Line(c, new(x - r + 2, y), new(x + r - 2, y), GreenLight, r * 0.5f);
        Draw.Line(c, new(x, y - r + 2), new(x, y + r - 2), GreenLight, r * 0.5f);
    }

    /// <summary>
    /// The bolt reaches 28 px above and below (x, y) and 16 px to each side, times scale, while its
    /// outline stays 3 px. Without a colour it is light gold.
    /// </summary>
    static void Bolt(SKCanvas c, float x, float y, float scale, SKColor? colour = null)
    {
        using var bolt = Draw.Polygon(new(x + 6 * scale, y - 28 * scale), new(x - 16 * scale, y + 4 * scale), new(x - 2 * scale, y + 4 * scale),
            new(x - 8 * scale, y + 28 * scale), new(x + 16 * scale, y - 6 * scale), new(x + 2 * scale, y - 6 * scale));
        Draw.Outlined(c, bolt, colour ?? GoldLight, 3);
    }

    /// <summary>The patrol: a flag on a hill with a chest of gold; <paramref name="now"/> adds a clock for "collect now".</summary>
    static void Patrol(SKCanvas c, SKColor flag, bool now, float scale = 1)
    {
        c.Save();
        // The shapes below use 128 px coordinates. Scaling the canvas shrinks their line widths as
        // well, so the smaller version keeps the same look.
        c.Scale(scale);
        // The oval runs down to y = 140, past the 128 px sprite, so only its upper part shows, as
        // a hill; the gradient ends at 120 to keep its full range in view.
        using var hill = Draw.Oval(new SKRect(8, 80, 120, 140));
        Draw.Outlined(c, hill, Draw.Vertical(80, 120, GrassLight, GrassDark), Outline);
        Draw.Line(c, new(40, 86), new(40, 24), Ink, 5);
        Draw.Line(c, new(40, 86), new(40, 24), WoodLight, 2.5f);
        using var cloth = Draw.Polygon(new(42, 24), new(76, 34), new(42, 46));
        Draw.Outlined(c, cloth, flag, 2);
        using var chest = Draw.RoundRect(new SKRect(62, 70, 106, 100), 5);
        Draw.Outlined(c, chest, Draw.Vertical(70, 100, WoodLight, WoodDark), Outline);
        Draw.Line(c, new(62, 82), new(106, 82), GoldDark, 3);
        // The coins come after the chest and their lower edges reach below its top at y = 70, so
        // they appear heaped on it.
        using var coins = Draw.Circles([(74, 68, 6), (86, 66, 6), (96, 69, 6)]);
        Draw.Outlined(c, coins, GoldLight, 1.6f);
        if (now)
        {
            using var clock = Draw.Circle(98, 30, 20);
            Draw.Outlined(c, clock, White, Outline);
            Draw.Line(c, new(98, 30), new(98, 16), Ink, 3);
            Draw.Line(c, new(98, 30), new(108, 34), Ink, 3);
        }
        c.Restore();
    }

    /// <summary>The final-charge warning and the stage-start banner, their text in one language.</summary>
    public static Sheet BuildBanners(string path, string finalCharge, string stageStart, string fontFile)
    {
        // The two sprite names are the same whatever the language, so the path is what tells one
        // language's sheet from another's.
        var sheet = new Sheet(path, 100, 1024);
        sheet.Add("Spr_FinalCharge", 640, 128, c => Banner(c, 640, 128, finalCharge, fontFile, RedDark, Red, GoldLight));
        sheet.Add("Spr_StageStart", 640, 128, c => Banner(c, 640, 128, stageStart, fontFile, NavyDark, Blue, White));
        return sheet;
    }

    /// <summary>
    /// Paints a ribbon with text centred on it. The text comes from the one given font with no
    /// fallback, so that font must contain all the characters of the language.
    /// </summary>
    static void Banner(SKCanvas c, float width, float height, string text, string fontFile, SKColor dark, SKColor mid, SKColor letters)
    {
        // The ribbon's ends are notched: the points at half height lie 24 px inside the left and
        // right edges.
        using var ribbon = Draw.Polygon(new(0, 20), new(40, 10), new(width - 40, 10), new(width, 20), new(width - 24, height / 2),
            new(width, height - 20), new(width - 40, height - 10), new(40, height - 10), new(0, height - 20), new(24, height / 2));
        Draw.Outlined(c, ribbon, Draw.Vertical(10, height - 10, mid, dark), 4);
        Draw.Line(c, new(40, 20), new(width - 40, 20), letters.WithAlpha(0.5f), 2);
        Draw.Line(c, new(40, height - 20), new(width - 40, height - 20), letters.WithAlpha(0.5f), 2);
        // SkiaSharp returns null for a font file it cannot load, so the check stops here with the
        // file's name instead of failing later without it.
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new InvalidDataException($"'{fontFile}' is not a readable font");
        // Without hinting, and with subpixel positions, text width grows in step with font size,
        // which the fitting below relies on.
        using var font = new SKFont(typeface, 68) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        float textWidth = font.MeasureText(text);
        // Shrinks text that is too wide but leaves shorter text at 68. On a 640 px banner the
        // limit is 550, so text measuring 700 drops to 68 * 550 / 700, about 53.4. Empty text
        // measures 0 and never reaches the division.
        if (textWidth > width - 90) font.Size *= (width - 90) / textWidth;
        // Measured again because the size may have changed; centring with the old width would push
        // the text to the left.
        textWidth = font.MeasureText(text);
        // The point is the start of the baseline. Setting it 0.36 of the font size below the
        // middle centres letters about 0.72 of that size tall; at 68 on a 128 px banner it falls
        // near y = 88.5.
        using var glyphs = font.GetTextPath(text, new SKPoint((width - textWidth) / 2, height / 2 + font.Size * 0.36f));
        // The stroke lies half inside the letters, so the fill must follow and cover that half,
        // leaving 4 px of ink around them.
        Draw.Stroke(c, glyphs, Ink, 8);
        Draw.Fill(c, glyphs, letters);
    }
}
