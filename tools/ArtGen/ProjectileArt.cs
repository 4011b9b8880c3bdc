/*
 * Paints the projectile pictures and registers them on one sheet. Build gives each a canvas size
 * and a painter, and the painters use that canvas's pixels, with y growing downwards. The long
 * shapes lie along the canvas's middle line (y = 12 for the arrow, 18 for the bolt and the shard),
 * so a new height means moving the drawing too. Glows are painted first and highlights last, since
 * later strokes cover earlier ones.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>Projectiles, each pointing right (+x) with its pivot at the centre: arrow, bolt, orb, shard, bomb.</summary>
static class ProjectileArt
{
    public static Sheet Build()
    {
        var sheet = new Sheet("Projectiles", 100, 512);
        sheet.Add("Arrow", 96, 24, Arrow);
        sheet.Add("Bolt", 96, 36, Bolt);
        sheet.Add("Orb", 56, 56, Orb);
        sheet.Add("Shard", 72, 36, Shard);
        sheet.Add("Bomb", 56, 56, Bomb);
        return sheet;
    }

    /// <summary>A wooden shaft, a steel head and red fletching.</summary>
    static void Arrow(SKCanvas c)
    {
        using var shaft = Draw.RoundRect(new SKRect(10, 10.5f, 76, 13.5f), 1.5f);
        Draw.Outlined(c, shaft, Draw.Vertical(10, 14, WoodLight, Wood), 1.5f);
        // The notch at (76, 12) lies ahead of the barbs at x = 72, which sweeps them back. The
        // head is drawn after the shaft and hides its end.
        using var head = Draw.Polygon(new(92, 12), new(72, 4), new(76, 12), new(72, 20));
        Draw.Outlined(c, head, Draw.Vertical(4, 20, White, GreyLight, GreyDark), 1.5f);
        // The sign mirrors one feather across the shaft, with outer edges at y = 3 and y = 21. The
        // gradient starts from the same outer edge, so both feathers are light outside and dark at
        // the shaft.
        foreach (var sign in new[] { -1f, 1f })
        {
            using var feather = Draw.Polygon(new(4, 12 + sign * 9), new(14, 12 + sign * 9), new(28, 12), new(10, 12));
            Draw.Outlined(c, feather, Draw.Vertical(12 + sign * 9, 12, RedLight, Red), 1.5f);
        }
    }

    /// <summary>A lance of light: a glowing tapered streak with a white-hot core.</summary>
    static void Bolt(SKCanvas c)
    {
        // The lower curves mirror the upper ones around y = 18 (8 and 28, 10 and 26, 14 and 22);
        // move such points in pairs or the bolt tilts.
        using var streak = new SKPath();
        streak.MoveTo(4, 18);
        streak.QuadTo(40, 8, 78, 10);
        streak.QuadTo(94, 14, 94, 18);
        streak.QuadTo(94, 22, 78, 26);
        streak.QuadTo(40, 28, 4, 18);
        streak.Close();
        Draw.Blurred(c, streak, Cyan.WithAlpha(0.8f), 4);
        // The transparent end is cyan at zero alpha rather than another colour, so the tail fades
        // without changing hue.
        Draw.Fill(c, streak, Draw.Linear(new(4, 0), new(94, 0), Cyan.WithAlpha(0f), Cyan, CyanLight));
        using var core = new SKPath();
        core.MoveTo(24, 18);
        core.QuadTo(60, 14, 86, 16);
        core.QuadTo(90, 18, 86, 20);
        core.QuadTo(60, 22, 24, 18);
        core.Close();
        Draw.Fill(c, core, Draw.Linear(new(24, 0), new(90, 0), White.WithAlpha(0f), White));
        Draw.Sparkle(c, 82, 18, 8, White);
    }

    /// <summary>A magic sphere: a bright core in a violet shell with a soft halo.</summary>
    static void Orb(SKCanvas c)
    {
        using var halo = Draw.Circle(28, 28, 22);
        Draw.Blurred(c, halo, Purple.WithAlpha(0.8f), 4);
        using var ball = Draw.Circle(28, 28, 18);
        // The light centre sits 4 pixels up and left of the ball's own. With a radius of 20 the
        // stops fall at 0, 6, 15 and 20 pixels, so the lower right edge ends darkest.
        Draw.Fill(c, ball, Draw.Radial(24, 24, 20, [White, PurpleLight, Purple, PurpleDark], [0, 0.3f, 0.75f, 1]));
        // A 2 pixel stroke at radius 17 covers 16 to 18 and so ends exactly at the ball's edge.
        using var rim = Draw.Circle(28, 28, 17);
        Draw.Stroke(c, rim, PurpleLight.WithAlpha(0.8f), 2);
        using var glint = Draw.Oval(new SKRect(17, 15, 27, 21));
        Draw.Fill(c, glint, White.WithAlpha(0.85f));
    }

    /// <summary>An ice shard: a long faceted crystal.</summary>
    static void Shard(SKCanvas c)
    {
        // The ridge point splits the outline into two facets that share the edge tail, ridge, tip,
        // so they meet without a gap.
        SKPoint tail = new(6, 18), top = new(30, 6), tip = new(68, 18), bottom = new(30, 30), ridge = new(34, 16);
        using var glow = Draw.Polygon(tail, top, tip, bottom);
        Draw.Blurred(c, glow, Cyan.WithAlpha(0.6f), 3);
        // Stroked before the facets, which then cover its inner half and leave 1.5 pixels of ink
        // outside.
        Draw.Stroke(c, glow, Ink, 3);
        using var upper = Draw.Polygon(tail, top, tip, ridge);
        Draw.Fill(c, upper, Draw.Linear(new(6, 0), new(68, 0), Cyan, CyanLight, White));
        using var lower = Draw.Polygon(tail, ridge, tip, bottom);
        Draw.Fill(c, lower, Draw.Linear(new(6, 0), new(68, 0), CyanDark, Cyan, CyanLight));
        Draw.Line(c, new(14, 16), new(44, 12), White.WithAlpha(0.8f), 1.5f);
    }

    /// <summary>A round bomb with a lit fuse.</summary>
    static void Bomb(SKCanvas c)
    {
        using var body = Draw.Circle(26, 32, 19);
        Draw.Outlined(c, body, Draw.Radial(20, 25, 24, new SKColor(0x6A, 0x66, 0x80), new SKColor(0x2A, 0x28, 0x38), Ink), 2);
        using var glint = Draw.Oval(new SKRect(14, 20, 24, 27));
        Draw.Fill(c, glint, White.WithAlpha(0.6f));
        using var cap = Draw.RoundRect(new SKRect(30, 9, 42, 18), 2);
        // The turn belongs to the cap alone. Without the matching Restore, the fuse and spark
        // would be rotated as well.
        c.Save();
        c.RotateDegrees(40, 36, 14);
        Draw.Outlined(c, cap, Draw.Vertical(9, 18, GreyLight, GreyDark), 1.5f);
        c.Restore();
        using var fuse = new SKPath();
        fuse.MoveTo(40, 11);
        fuse.QuadTo(44, 2, 50, 7);
        // The same path is stroked twice, 4 wide in ink and 2 wide in wood, leaving a 1 pixel
        // outline on each side.
        Draw.Stroke(c, fuse, Ink, 4);
        Draw.Stroke(c, fuse, WoodLight, 2);
        // The spark and the sparkle are centred on the fuse's end point, (50, 7); move the three
        // together.
        using var spark = Draw.Circle(50, 7, 5);
        Draw.Blurred(c, spark, Orange, 2.5f);
        Draw.Sparkle(c, 50, 7, 6, GoldLight);
    }
}
