/*
 * Paints the headgear, one public method per piece, each drawing straight onto the canvas it is
 * given and keeping no state. The neck joint is the origin, up is negative y and the face looks
 * toward +x, so plumes, points and ties trail toward negative x. Each method works back to front,
 * and later shapes hide the roots and cut edges of earlier ones, so the order of the calls
 * matters. Hood is the common base of the ranger, shadow and holy hoods; DarkHood builds its own
 * because it also fills the face opening.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>Helmets, hoods and hats, drawn around the neck joint over <see cref="HeroBody.HeadShape"/>.</summary>
static class HeadgearArt
{
    /// <summary>
    /// Shares the hero body's outline width, so headgear and body keep the same line weight if it
    /// changes.
    /// </summary>
    const float Outline = HeroBody.Outline;

    public static void KnightHelm(SKCanvas c)
    {
        // The plume comes first so that the helm covers its root.
        using var plume = new SKPath();
        plume.MoveTo(-2, -44);
        plume.QuadTo(-10, -58, -28, -50);
        plume.QuadTo(-26, -42, -30, -34);
        plume.QuadTo(-16, -42, -2, -38);
        plume.Close();
        Draw.Outlined(c, plume, Draw.Vertical(-56, -34, RedLight, Red, RedDark), Outline);
        Draw.Line(c, new(-6, -46), new(-24, -44), RedDark, 1.5f);

        using var dome = Draw.Oval(new SKRect(-19, -44, 24, -10));
        // Two overlapping rectangles choose what stays of the dome: everything above y = -25, and
        // behind x = -5 everything down to -8. The intersection is a crown with a neck guard at
        // the back and the face left open.
        using var top = new SKPath();
        top.AddRect(new SKRect(-30, -50, 30, -25));
        top.AddRect(new SKRect(-30, -50, -5, -8));
        using var helm = dome.Op(top, SKPathOp.Intersect);
        Draw.Outlined(c, helm, Draw.Radial(4, -40, 30, White, GreyLight, Grey, GreyDark), Outline);
        // Spans y = -28 to -23 and so hides the cut edge at -25. The nose guard follows, starting
        // within the rim and hanging to -14 over the open face.
        using var rim = Draw.RoundRect(new SKRect(-19, -28, 24, -23), 2);
        Draw.Outlined(c, rim, Draw.Vertical(-28, -23, GoldLight, GoldDark), 1.4f);
        using var nose = Draw.RoundRect(new SKRect(17, -27, 21, -14), 2);
        Draw.Outlined(c, nose, Draw.Vertical(-27, -14, GreyLight, GreyDark), 1.4f);
        Draw.Gloss(c, helm, -44, -32, 0.5f);
        using var rivet = Draw.Circle(-12, -18, 1.6f);
        Draw.Fill(c, rivet, GreyDark);
    }

    /// <summary>A hood over the head with an opening for the face and a point behind.</summary>
    static void Hood(SKCanvas c, Tone cloth, SKColor? edge = null)
    {
        // The rounded rectangle reaches y = 6, below the neck joint, so the cloth overlaps the
        // shoulders when the head turns.
        using var outer = new SKPath();
        outer.AddOval(new SKRect(-22, -46, 25, -2));
        outer.MoveTo(-12, -42);
        outer.QuadTo(-30, -40, -32, -28);
        outer.QuadTo(-24, -30, -18, -24);
        outer.Close();
        outer.AddRoundRect(new SKRect(-20, -18, 16, 6), 8, 8);
        using var whole = outer.Simplify();
        // The opening reaches x = 27 while the hood's oval ends at 25, so cutting it out leaves
        // the front open instead of a round hole with cloth before it.
        using var face = Draw.Oval(new SKRect(2, -35, 27, -4));
        using var hood = Draw.Cut(whole, face);
        Draw.Outlined(c, hood, Draw.Radial(-4, -40, 44, cloth.Light, cloth.Base, cloth.Dark), Outline);
        using var rim = new SKPath();
        // Sweeps clockwise on screen from just past the bottom (95°) through the back to just past
        // the top (285°), so only the cloth's side of the opening gets a rim. Without an edge
        // colour the rim takes the cloth's dark tone.
        rim.AddArc(new SKRect(2, -35, 27, -4), 95, 190);
        Draw.Stroke(c, rim, edge ?? cloth.Dark, 2.5f);
        using var fold = new SKPath();
        fold.MoveTo(-14, -36);
        fold.QuadTo(-8, -22, -10, -8);
        Draw.Stroke(c, fold, cloth.Dark.WithAlpha(0.7f), 1.5f);
    }

    public static void RangerHood(SKCanvas c)
    {
        // The hood has to be painted before the feather, whose quill end at (-10, -42) lies on the
        // cloth.
        Hood(c, new(CyanLight, BlueLight, Blue));
        using var feather = new SKPath();
        feather.MoveTo(-10, -42);
        feather.QuadTo(-20, -58, -30, -52);
        feather.QuadTo(-22, -46, -10, -42);
        Draw.Outlined(c, feather, Draw.Vertical(-56, -42, White, RedLight), 1.2f);
    }

    public static void WizardHat(SKCanvas c)
    {
        // The outline bends back above y = -78, so the tip droops to x = -26 behind the head.
        using var cone = new SKPath();
        cone.MoveTo(-16, -36);
        cone.QuadTo(-14, -64, -6, -78);
        cone.QuadTo(-16, -88, -26, -90);
        cone.QuadTo(-4, -94, 4, -78);
        cone.QuadTo(14, -58, 20, -38);
        cone.Close();
        var blue = new Tone(BlueLight, Blue, BlueDark);
        Draw.Outlined(c, cone, Draw.Linear(new(-16, -80), new(20, -36), blue.Light, blue.Base, blue.Dark), Outline);
        using var band = new SKPath();
        band.MoveTo(-16, -38);
        band.QuadTo(2, -44, 20, -40);
        band.LineTo(21, -34);
        band.QuadTo(2, -38, -16, -32);
        band.Close();
        Draw.Outlined(c, band, Draw.Vertical(-44, -32, GoldLight, Gold, GoldDark), 1.4f);
        using var star = Draw.Star(0, -54, 6, 2.6f, 5);
        Draw.Outlined(c, star, GoldLight, 1.2f);
        // Painted after the cone and band to cover their lower edges. The band's top peaks near y
        // = -41.5 and the brim's at -39, so only a narrow strip of gold shows at the middle.
        using var brim = Draw.Oval(new SKRect(-29, -39, 33, -28));
        Draw.Outlined(c, brim, Draw.Vertical(-39, -28, blue.Base, blue.Dark), Outline);
        Draw.Gloss(c, cone, -90, -50, 0.25f);
    }

    public static void ShadowHood(SKCanvas c)
    {
        Hood(c, new(GreenLight, Green, GreenDark));
        // Laid over the finished hood, the mask covers the opening from about y = -19 down and
        // leaves the eyes clear above it.
        using var mask = new SKPath();
        mask.MoveTo(4, -18);
        mask.QuadTo(14, -20, 24, -17);
        mask.LineTo(22, -7);
        mask.QuadTo(14, 0, 6, -4);
        mask.Close();
        Draw.Outlined(c, mask, Draw.Vertical(-20, 0, InkSoft, NavyDark), 1.4f);
        Draw.Line(c, new(7, -13), new(21, -13), NavyDark, 1.2f);
        using var tie = new SKPath();
        tie.MoveTo(-18, -20);
        tie.QuadTo(-26, -18, -32, -10);
        Draw.Stroke(c, tie, PurpleDark, 3);
    }

    public static void HornedHelm(SKCanvas c)
    {
        // The sign turns each horn outward: the tips land at x = -9 - 14 = -23 and 12 + 14 = 26.
        // The root, from x - 5 to x + 5, ignores the sign, so the two horns are not exact mirror
        // images. Both come before the cap, which is painted over their roots.
        foreach (var (x, sign) in new[] { (-9f, -1f), (12f, 1f) })
        {
            using var horn = new SKPath();
            horn.MoveTo(x - 5, -36);
            horn.QuadTo(x + sign * 16, -44, x + sign * 14, -64);
            horn.QuadTo(x + sign * 8, -46, x + 5, -40);
            horn.Close();
            Draw.Outlined(c, horn, Draw.Vertical(-64, -36, ParchmentLight, Parchment, ParchmentDark), Outline);
            Draw.Line(c, new(x + sign * 6, -44), new(x + sign * 10, -43), ParchmentDark, 1.2f);
            Draw.Line(c, new(x + sign * 9, -51), new(x + sign * 12, -50), ParchmentDark, 1.2f);
        }
        using var dome = Draw.Oval(new SKRect(-17, -44, 21, -14));
        // Keeps only the part of the dome above y = -27. The band, from -30 to -24, then covers
        // the straight cut, and the studs sit along it.
        using var upper = new SKPath();
        upper.AddRect(new SKRect(-30, -50, 30, -27));
        using var cap = dome.Op(upper, SKPathOp.Intersect);
        Draw.Outlined(c, cap, Draw.Radial(2, -42, 24, GreyLight, Grey, GreyDark), Outline);
        using var band = Draw.RoundRect(new SKRect(-18, -30, 22, -24), 2);
        Draw.Outlined(c, band, Draw.Vertical(-30, -24, DirtLight, Bronze), 1.4f);
        for (int i = 0; i < 4; i++)
        {
            using var stud = Draw.Circle(-12 + i * 10, -27, 1.4f);
            Draw.Fill(c, stud, GoldLight);
        }
    }

    public static void HolyHood(SKCanvas c)
    {
        // Passing Gold replaces the rim's usual dark cloth colour.
        Hood(c, new(White, ParchmentLight, Parchment), Gold);
        using var circlet = new SKPath();
        // Runs 120° over the top of its oval, from 200° at the back to 320° at the front. Stroking
        // it 4 px wide in ink and then 2 px in gold leaves a 1 px border on each side.
        circlet.AddArc(new SKRect(-6, -45, 26, -24), 200, 120);
        Draw.Stroke(c, circlet, Ink, 4);
        Draw.Stroke(c, circlet, Gold, 2);
        using var sun = Draw.Star(8, -44, 7, 3.5f, 8);
        Draw.Outlined(c, sun, Draw.Radial(8, -45, 7, GoldLight, Gold), 1.2f);
    }

    public static void StrawHat(SKCanvas c)
    {
        var straw = new Tone(GoldLight, new SKColor(0xE3, 0xB8, 0x5C), GoldDark);
        using var crown = Draw.RoundRect(new SKRect(-13, -56, 17, -32), 12, 12, 3, 3);
        Draw.Outlined(c, crown, straw.Down(-56, -32), Outline);
        // The ribbon is 1 px wider than the crown on both sides and is trimmed by it, so its ends
        // meet the crown's edge.
        using var ribbon = new SKPath();
        ribbon.AddRect(new SKRect(-14, -40, 18, -34));
        Draw.Inside(c, crown, () => Draw.Fill(c, ribbon, Draw.Vertical(-40, -34, GreenLight, GreenDark)));
        foreach (var (x, y) in new[] { (10f, -41f), (14f, -38f), (8f, -36f) })
        {
            using var petal = Draw.Circle(x, y, 3);
            Draw.Outlined(c, petal, new SKColor(0xFF, 0xA8, 0xC8), 1);
        }
        using var heart = Draw.Circle(10.5f, -38.5f, 1.8f);
        Draw.Fill(c, heart, GoldLight);
        // Comes after the crown, ribbon and flower because it hides the crown's bottom at y = -32
        // and overlaps the flower's lower petals.
        using var brim = Draw.Oval(new SKRect(-32, -38, 36, -26));
        Draw.Outlined(c, brim, straw.Down(-38, -26), Outline);
        using var weave = new SKPath();
        weave.AddOval(new SKRect(-26, -36, 30, -28));
        Draw.Stroke(c, weave, straw.Dark.WithAlpha(0.6f), 1.2f);
        // These strands stop at y = -42, just above the ribbon's top at -40, so they can be drawn
        // last without crossing it.
        for (int i = 0; i < 5; i++) Draw.Line(c, new(-8 + i * 5, -54), new(-9 + i * 5, -42), straw.Dark.WithAlpha(0.5f), 1);
    }

    public static void DarkHood(SKCanvas c)
    {
        var cloth = new Tone(Purple, PurpleDark, new SKColor(0x2A, 0x16, 0x4A));
        using var outer = new SKPath();
        outer.AddOval(new SKRect(-22, -48, 26, -2));
        outer.MoveTo(-10, -44);
        outer.QuadTo(-22, -60, -34, -54);
        outer.QuadTo(-24, -44, -20, -28);
        outer.Close();
        outer.AddRoundRect(new SKRect(-20, -18, 17, 6), 8, 8);
        using var whole = outer.Simplify();
        using var face = Draw.Oval(new SKRect(3, -34, 28, -4));
        using var hood = Draw.Cut(whole, face);
        Draw.Outlined(c, hood, Draw.Radial(-4, -42, 46, cloth.Light, cloth.Base, cloth.Dark), Outline);
        // The shadow's rectangle is larger than the opening, which gives it its shape. It is
        // nearly opaque at the upper back and thins to 0.8 toward the lower front, so a trace of
        // the head beneath still shows.
        Draw.Inside(c, face, () =>
        {
            using var shadow = new SKPath();
            shadow.AddRect(new SKRect(0, -40, 30, 0));
            Draw.Fill(c, shadow, Draw.Linear(new(4, -30), new(26, -8), Ink.WithAlpha(0.97f), Ink.WithAlpha(0.8f)));
        });
        // Must follow the shadow, which would otherwise dim the eye.
        HeroBody.GlowingEye(c, PurpleLight);
        using var rim = new SKPath();
        rim.AddArc(new SKRect(3, -34, 28, -4), 95, 190);
        Draw.Stroke(c, rim, PurpleLight.WithAlpha(0.6f), 1.5f);
    }
}
