using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>What the far hand holds, drawn around the wrist (the forearm runs up, -y): shield, bracer, book, ...</summary>
static class OffHandArt
{
    const float Outline = HeroBody.Outline;

    public static void Shield(SKCanvas c)
    {
        using var rim = Draw.Circle(4, 5, 17);
        Draw.Outlined(c, rim, Draw.Radial(0, 0, 24, White, GreyLight, GreyDark), Outline);
        using var face = Draw.Circle(4, 5, 13.5f);
        Draw.Fill(c, face, Draw.Radial(0, 0, 20, RedLight, Red, RedDark));
        Draw.Stroke(c, face, Ink.WithAlpha(0.6f), 1.2f);
        using var star = Draw.Star(4, 5, 10, 4, 4);
        Draw.Outlined(c, star, Draw.Vertical(-5, 15, GoldLight, GoldDark), 1.2f);
        using var boss = Draw.Circle(4, 5, 4);
        Draw.Outlined(c, boss, Draw.Radial(3, 4, 5, White, GreyLight, Grey), 1.2f);
        Draw.Gloss(c, rim, -12, 2, 0.35f);
    }

    public static void Bracer(SKCanvas c)
    {
        using var guard = Draw.RoundRect(new SKRect(-5.5f, -14, 5.5f, -2), 3);
        Draw.Outlined(c, guard, Draw.Linear(new(-6, 0), new(6, 0), DirtLight, Bronze, WoodDark), 1.6f);
        for (int i = 0; i < 2; i++) Draw.Line(c, new(-5, -11 + i * 5), new(5, -11 + i * 5), GoldLight, 1.2f);
    }

    public static void Spellbook(SKCanvas c)
    {
        using var pages = Draw.RoundRect(new SKRect(-2, -1, 16, 20), 2);
        Draw.Outlined(c, pages, ParchmentLight, Outline);
        using var cover = Draw.RoundRect(new SKRect(-4, -3, 14, 20), 3);
        Draw.Outlined(c, cover, Draw.Vertical(-3, 20, PurpleLight, Purple, PurpleDark), Outline);
        using var spine = Draw.RoundRect(new SKRect(-4, -3, 0, 20), 2);
        Draw.Fill(c, spine, PurpleDark);
        using var rune = Draw.Star(7, 8.5f, 5, 2, 4);
        Draw.Fill(c, rune, GoldLight);
        foreach (var (x, y) in new[] { (12f, -1f), (12f, 18f) })
        {
            using var corner = Draw.Circle(x, y, 1.8f);
            Draw.Fill(c, corner, Gold);
        }
    }

    public static void ReverseDagger(SKCanvas c)
    {
        using var blade = new SKPath();
        blade.MoveTo(-3, 6);
        blade.QuadTo(-4, 20, 1, 29);
        blade.QuadTo(4, 20, 3, 6);
        blade.Close();
        Draw.Outlined(c, blade, Draw.Linear(new(-3, 0), new(3, 0), White, GreyLight, GreyDark), 1.8f);
        using var guard = Draw.RoundRect(new SKRect(-5.5f, 3.5f, 5.5f, 7), 1.5f);
        Draw.Outlined(c, guard, Draw.Vertical(3.5f, 7, GreyLight, GreyDark), 1.4f);
        using var pommel = Draw.Circle(0, -5.5f, 2.5f);
        Draw.Outlined(c, pommel, PurpleLight, 1.2f);
    }

    public static void HandAxe(SKCanvas c)
    {
        using var haft = Draw.RoundRect(new SKRect(-7, -2.5f, 28, 2.5f), 2.5f);
        Draw.Outlined(c, haft, Draw.Vertical(-2.5f, 2.5f, WoodLight, WoodDark), 1.6f);
        using var head = new SKPath();
        head.MoveTo(18, -4);
        head.LineTo(27, -4);
        head.QuadTo(33, 8, 30, 18);
        head.QuadTo(22, 14, 14, 18);
        head.QuadTo(14, 6, 18, -4);
        head.Close();
        Draw.Outlined(c, head, Draw.Vertical(-4, 18, GreyLight, Grey, GreyDark), Outline);
        Draw.Line(c, new(16, 16), new(29, 16), White, 1.5f);
    }

    public static void Lantern(SKCanvas c)
    {
        using var hook = new SKPath();
        hook.MoveTo(0, -3);
        hook.LineTo(0, 8);
        Draw.Stroke(c, hook, Ink, 3);
        Draw.Stroke(c, hook, GoldDark, 1.4f);
        using var glow = Draw.Circle(0, 19, 10);
        Draw.Blurred(c, glow, GoldLight.WithAlpha(0.7f), 4);
        using var glass = Draw.RoundRect(new SKRect(-6, 11, 6, 27), 3);
        Draw.Outlined(c, glass, Draw.Radial(0, 19, 9, White, GoldLight, Orange), 1.6f);
        using var top = Draw.Polygon(new(-8, 12), new(0, 6), new(8, 12));
        Draw.Outlined(c, top, Draw.Vertical(6, 12, GoldLight, GoldDark), 1.4f);
        using var foot = Draw.RoundRect(new SKRect(-8, 26, 8, 30), 1.5f);
        Draw.Outlined(c, foot, Draw.Vertical(26, 30, Gold, GoldDark), 1.4f);
        Draw.Line(c, new(0, 12), new(0, 26), GoldDark, 1.2f);
    }

    public static void WateringCan(SKCanvas c)
    {
        using var spout = new SKPath();
        spout.MoveTo(6, 18);
        spout.LineTo(24, 6);
        Draw.Stroke(c, spout, Ink, 6.5f);
        Draw.Stroke(c, spout, Draw.Vertical(6, 18, CyanLight, CyanDark), 3);
        using var rose = Draw.Oval(new SKRect(21, 1, 29, 9));
        Draw.Outlined(c, rose, CyanLight, 1.4f);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(-8, -3, 8, 14), 180, 180);
        Draw.Stroke(c, handle, Ink, 5);
        Draw.Stroke(c, handle, Cyan, 2);
        using var can = Draw.RoundRect(new SKRect(-11, 6, 9, 25), 4);
        Draw.Outlined(c, can, Draw.Linear(new(-11, 0), new(9, 0), CyanLight, Cyan, CyanDark), Outline);
        Draw.Line(c, new(-10, 10), new(8, 10), CyanDark, 1.5f);
        using var drop = Draw.Circle(-4, 17, 2.5f);
        Draw.Fill(c, drop, White.WithAlpha(0.6f));
    }

    public static void ShadowOrb(SKCanvas c)
    {
        using var halo = Draw.Circle(4, 6, 10);
        Draw.Blurred(c, halo, Purple.WithAlpha(0.8f), 4);
        using var orb = Draw.Circle(4, 6, 7);
        Draw.Outlined(c, orb, Draw.Radial(2, 4, 9, PurpleLight, PurpleDark, Ink), 1.6f);
        using var glint = Draw.Oval(new SKRect(0, 1.5f, 4, 4.5f));
        Draw.Fill(c, glint, White.WithAlpha(0.7f));
    }
}
