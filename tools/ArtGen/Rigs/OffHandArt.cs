/*
 * Paints the heroes' off-hand items, one method per item, each taking just a canvas so that it
 * fits the action HeroRig registers as a look's "OffHand" part. The methods share only the outline
 * width and do not call one another. Within a method the shapes go down back to front, so the
 * order of the Draw calls decides what covers what. Coordinates are fixed pixels from the wrist
 * and do not follow the body's measurements.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>What the far hand holds, drawn around the wrist (the forearm runs up, -y): shield, bracer, book, ...</summary>
static class OffHandArt
{
    const float Outline = HeroBody.Outline;

    /// <summary>
    /// Lies wholly above the wrist, from y -14 to -2, so it wraps the lower forearm; the loop puts
    /// its two bands at y -11 and -6.
    /// </summary>
    public static void Bracer(SKCanvas c)
    {
        using var guard = Draw.RoundRect(new SKRect(-5.5f, -14, 5.5f, -2), 3);
        Draw.Outlined(c, guard, Draw.Linear(new(-6, 0), new(6, 0), DirtLight, Bronze, WoodDark), 1.6f);
        for (int i = 0; i < 2; i++) Draw.Line(c, new(-5, -11 + i * 5), new(5, -11 + i * 5), GoldLight, 1.2f);
    }

    public static void Spellbook(SKCanvas c)
    {
        // The pages go first: the cover then hides all but a strip 2 pixels wide, between its
        // right edge at 14 and theirs at 16.
        using var pages = Draw.RoundRect(new SKRect(-2, -1, 16, 20), 2);
        Draw.Outlined(c, pages, ParchmentLight, Outline);
        using var cover = Draw.RoundRect(new SKRect(-4, -3, 14, 20), 3);
        Draw.Outlined(c, cover, Draw.Vertical(-3, 20, PurpleLight, Purple, PurpleDark), Outline);
        using var spine = Draw.RoundRect(new SKRect(-4, -3, 0, 20), 2);
        Draw.Fill(c, spine, PurpleDark);
        // Centred on the cover right of the spine: x 7 is midway between 0 and 14, y 8.5 between
        // -3 and 20.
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
        // Drawn after the blade to hide its flat base at y 6.
        using var guard = Draw.RoundRect(new SKRect(-5.5f, 3.5f, 5.5f, 7), 1.5f);
        Draw.Outlined(c, guard, Draw.Vertical(3.5f, 7, GreyLight, GreyDark), 1.4f);
        using var pommel = Draw.Circle(0, -5.5f, 2.5f);
        Draw.Outlined(c, pommel, PurpleLight, 1.2f);
    }

    public static void HandAxe(SKCanvas c)
    {
        // Unlike the dagger, the axe lies along +x, with its cutting edge towards +y.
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
        // The lower edge bows up to y 16 at its middle (18 / 4 + 14 / 2 + 18 / 4), so this
        // highlight meets it there.
        Draw.Line(c, new(16, 16), new(29, 16), White, 1.5f);
    }

    public static void Lantern(SKCanvas c)
    {
        using var hook = new SKPath();
        hook.MoveTo(0, -3);
        hook.LineTo(0, 8);
        Draw.Stroke(c, hook, Ink, 3);
        Draw.Stroke(c, hook, GoldDark, 1.4f);
        // The glow must come before the glass, so that it shows only around it.
        using var glow = Draw.Circle(0, 19, 10);
        Draw.Blurred(c, glow, GoldLight.WithAlpha(0.7f), 4);
        using var glass = Draw.RoundRect(new SKRect(-6, 11, 6, 27), 3);
        Draw.Outlined(c, glass, Draw.Radial(0, 19, 9, White, GoldLight, Orange), 1.6f);
        // Roof and foot each overlap the glass by a pixel, at y 11 to 12 and 26 to 27, so no gap
        // opens; the roof also covers the hook's end at y 8.
        using var top = Draw.Polygon(new(-8, 12), new(0, 6), new(8, 12));
        Draw.Outlined(c, top, Draw.Vertical(6, 12, GoldLight, GoldDark), 1.4f);
        using var foot = Draw.RoundRect(new SKRect(-8, 26, 8, 30), 1.5f);
        Draw.Outlined(c, foot, Draw.Vertical(26, 30, Gold, GoldDark), 1.4f);
        Draw.Line(c, new(0, 12), new(0, 26), GoldDark, 1.2f);
    }

    /// <summary>A drawstring pouch of seeds, a few spilling from its mouth.</summary>
    public static void SeedPouch(SKCanvas c)
    {
        using var pouch = new SKPath();
        pouch.MoveTo(-6, 4);
        pouch.QuadTo(-14, 14, -10, 24);
        pouch.QuadTo(0, 30, 10, 24);
        pouch.QuadTo(14, 14, 6, 4);
        pouch.Close();
        Draw.Outlined(c, pouch, Draw.Radial(-2, 12, 16, ParchmentLight, Parchment, ParchmentDark), 2);
        Draw.Line(c, new(-7, 6), new(7, 6), WoodDark, 2.5f);
        // Each seed is 4 by 3 pixels and stays at or above y 4, the pouch's mouth.
        foreach (var (x, y) in new[] { (-3f, 2f), (2f, 0f), (6f, 2.5f) })
        {
            using var seed = Draw.Oval(new SKRect(x - 2, y - 1.5f, x + 2, y + 1.5f));
            Draw.Outlined(c, seed, GrassLight, 1);
        }
    }

    public static void ShadowOrb(SKCanvas c)
    {
        // Reaches 3 pixels past the orb, which covers the rest.
        using var halo = Draw.Circle(4, 6, 10);
        Draw.Blurred(c, halo, Purple.WithAlpha(0.8f), 4);
        using var orb = Draw.Circle(4, 6, 7);
        Draw.Outlined(c, orb, Draw.Radial(2, 4, 9, PurpleLight, PurpleDark, Ink), 1.6f);
        using var glint = Draw.Oval(new SKRect(0, 1.5f, 4, 4.5f));
        Draw.Fill(c, glint, White.WithAlpha(0.7f));
    }
}
