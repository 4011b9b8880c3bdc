/*
 * Builds a complete monster: a sheet of painted body parts and the rig that wears them. Build
 * paints each part into the sheet through a callback, then has Biped turn the Body measurements
 * into bones, slots, attachments and animations. The limb painters read the same measurements, so
 * a changed limb length reaches both picture and bone, while head, torso, hand and foot are drawn
 * in fixed pixels. MonsterKinds calls Build with other names, tints and weapons to get further
 * monsters from this one body.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The orc: a large, heavy two-legged monster, broad-chested and tusked, in leather and iron with a cleaver. It
/// moves slower than the heroes; the fire bone is at the cleaver's edge.
/// </summary>
static class OrcRig
{
    /// <summary>
    /// A tone runs light, base, dark; the painters pick these by name, so the order of the
    /// arguments matters.
    /// </summary>
    static readonly Tone Skin = new(new(0x9C, 0xB8, 0x7A), new(0x6A, 0x8C, 0x52), new(0x42, 0x5E, 0x34));
    static readonly Tone Leather = new(Palette.Wood, WoodDark, new(0x3A, 0x22, 0x12));
    static readonly Tone Iron = new(GreyLight, Grey, GreyDark);
    const float Outline = 2.4f;

    /// <summary>
    /// Measurements in pixels, shared by Biped and the painters below. Heel and Toe lie just beyond
    /// the boot that Foot draws from about x -11 to 25; that shape is fixed, so a redrawn boot
    /// needs these two checked by hand.
    /// </summary>
    static readonly BipedBody Body = new()
    {
        Hip = 62, Thigh = 30, Shin = 28, LegSpread = 9, Waist = 3, Shoulder = 44, FrontShoulderX = 8, BackShoulderX = -10,
        Neck = 42, NeckX = 10, UpperArm = 24, Forearm = 22, Reach = 64, Lie = 30, Tempo = 1.25f,
        Heel = -14, Toe = 27,
    };

    /// <summary>From the grip to the fire bone, in pixels: where a held item's business end goes.</summary>
    public static float Reach => Body.Reach;

    /// <summary>
    /// A given weapon replaces only the cleaver's picture; bones and animations stay the same. It
    /// must therefore be drawn from the grip at the origin along +x, with its tip near Reach, or
    /// the fire bone will not sit on it. With no arguments this gives the plain orc in its own
    /// colours.
    /// </summary>
    public static (Sheet Sheet, Rig Rig) Build(string name = "Monster_Orc", SKColorFilter? tint = null, Action<SKCanvas>? weapon = null)
    {
        var sheet = new Sheet(name, Rig.PixelsPerUnit, 512, tint);
        sheet.AddAround("Head", Head);
        sheet.AddAround("Torso", Torso);
        sheet.AddAround("Arm", Arm);
        sheet.AddAround("Forearm", Forearm);
        sheet.AddAround("Hand", c =>
        {
            using var fist = Draw.Circles([(0, 1, 8.5f), (5, -3, 4)]);
            Draw.Outlined(c, fist, Draw.Radial(-2, -2, 11, Skin.Light, Skin.Base, Skin.Dark), Outline);
            Draw.Line(c, new(-4, 4), new(4, 6), Skin.Dark, 1.6f);
        });
        sheet.AddAround("Thigh", c => PartArt.Limb(c, Body.Thigh, 10.5f, 9, Leather, Outline));
        sheet.AddAround("Shin", Shin);
        sheet.AddAround("Foot", Foot);
        // Either picture is stored under the one name "Weapon", so the steps below need not know
        // which was chosen.
        sheet.AddAround("Weapon", weapon ?? Cleaver);

        // The steps build on each other: bones, then slots for the pieces, then the pictures that
        // fill them, then the motion. Both AddSlots and Dress need the same pieces list. Dress
        // gets no prefix here because the parts above have bare names, whereas HeroRig puts the
        // look's name before each.
        var rig = new Rig(name, sheet.Path);
        Biped.AddBones(rig, Body);
        var pieces = Biped.Pieces(Body, "Weapon");
        Biped.AddSlots(rig, pieces);
        Biped.Dress(rig, pieces, "Default");
        Biped.Animate(rig, Body);
        return (sheet, rig);
    }

    static void Head(SKCanvas c)
    {
        // The ear precedes the skull so that the skull covers its root.
        using var ear = Draw.Polygon(new(-8, -34), new(-24, -40), new(-10, -24));
        Draw.Outlined(c, ear, Skin.Base, Outline);
        using var head = Draw.Circles([(4, -26, 20), (12, -12, 15)]);
        Draw.Outlined(c, head, Draw.Radial(10, -34, 36, Skin.Light, Skin.Base, Skin.Dark), Outline);
        using var knot = Draw.Circles([(-8, -46, 7), (-14, -52, 5)]);
        // The gradient spans the knot exactly: the upper circle's top is -52 - 5 = -57, the lower
        // one's bottom -46 + 7 = -39.
        Draw.Outlined(c, knot, Draw.Vertical(-57, -39, InkSoft, Ink), 1.6f);
        Draw.Line(c, new(-2, -44), new(-10, -40), RedDark, 3);
        using var brow = Draw.Polygon(new(8, -34), new(26, -30), new(25, -25), new(8, -28));
        Draw.Outlined(c, brow, Skin.Dark, 1.4f);
        // Sits just under the brow and is painted after it, so the halo spills over the brow's
        // lower edge.
        PartArt.GlowEye(c, 17, -24, 3.2f, Red);
        using var nose = Draw.Oval(new SKRect(22, -24, 32, -15));
        Draw.Outlined(c, nose, Skin.Base, 1.6f);
        using var jaw = new SKPath();
        jaw.MoveTo(8, -8);
        jaw.LineTo(27, -8);
        Draw.Stroke(c, jaw, Ink, 2.2f);
        // The tusks follow the mouth line to cross over it: each is rooted at y -7, just below the
        // line at -8, and rises to -19, leaning forward. For x 12 the root spans 9.5 to 14.5 and
        // the tip is at 14.
        foreach (var x in new[] { 12f, 24f })
        {
            using var tusk = new SKPath();
            tusk.MoveTo(x - 2.5f, -7);
            tusk.QuadTo(x - 2, -16, x + 2, -19);
            tusk.QuadTo(x + 1, -12, x + 2.5f, -7);
            tusk.Close();
            Draw.Outlined(c, tusk, Draw.Vertical(-19, -7, White, ParchmentLight, Parchment), 1.4f);
        }
        using var scar = new SKPath();
        scar.MoveTo(0, -36);
        scar.LineTo(6, -22);
        Draw.Stroke(c, scar, Skin.Dark, 1.6f);
    }

    static void Torso(SKCanvas c)
    {
        // The kilt goes first: the chest overlaps it down to y 4, and the belt, painted last,
        // hides its top edge at -4.
        using var kilt = new SKPath();
        kilt.MoveTo(-22, -4);
        kilt.LineTo(24, -4);
        kilt.LineTo(27, 18);
        kilt.LineTo(14, 20);
        kilt.LineTo(5, 15);
        kilt.LineTo(-6, 20);
        kilt.LineTo(-18, 16);
        kilt.LineTo(-25, 18);
        kilt.Close();
        Draw.Outlined(c, kilt, Leather.Down(-4, 20), Outline);
        using var chest = new SKPath();
        chest.MoveTo(-20, 4);
        chest.QuadTo(-28, -30, -16, -50);
        chest.QuadTo(4, -60, 24, -50);
        chest.QuadTo(34, -30, 24, 4);
        chest.Close();
        Draw.Outlined(c, chest, Draw.Radial(8, -40, 50, Skin.Light, Skin.Base, Skin.Dark), Outline);
        // Clipped to the chest because the strap's ends, (-22, -50) and (28, 0), lie outside its
        // outline.
        Draw.Inside(c, chest, () =>
        {
            using var pecs = new SKPath();
            pecs.MoveTo(-6, -34);
            pecs.QuadTo(6, -26, 14, -32);
            pecs.QuadTo(20, -26, 28, -32);
            Draw.Stroke(c, pecs, Skin.Dark, 2);
            foreach (var y in new[] { -18f, -9f }) Draw.Line(c, new(6, y), new(20, y), Skin.Dark.WithAlpha(0.8f), 1.8f);
            // The wider dark line under the leather one leaves a border of 1.5 pixels on each
            // side.
            Draw.Line(c, new(-22, -50), new(28, 0), Ink, 8);
            Draw.Line(c, new(-22, -50), new(28, 0), Leather.Base, 5);
            // The midpoint of the strap: (-22 + 28) / 2 = 3 and (-50 + 0) / 2 = -25.
            using var stud = Draw.Circle(3, -25, 3);
            Draw.Outlined(c, stud, GreyLight, 1.2f);
        });
        using var belt = Draw.RoundRect(new SKRect(-23, -6, 26, 3), 2);
        Draw.Outlined(c, belt, Iron.Down(-6, 3), 1.6f);
        using var skull = Draw.Circle(10, -2, 4.5f);
        Draw.Outlined(c, skull, ParchmentLight, 1.4f);
    }

    static void Arm(SKCanvas c)
    {
        PartArt.Limb(c, Body.UpperArm, 9, 8, Skin, Outline);
        using var pad = new SKPath();
        // Angles run clockwise from +x with y down, so this is the oval's upper half: from (-13,
        // 2) over (0, -10) to (13, 2). Close adds the flat lower edge at y 2, where the gradient
        // also ends.
        pad.AddArc(new SKRect(-13, -10, 13, 14), 180, 180);
        pad.Close();
        Draw.Outlined(c, pad, Draw.Vertical(-10, 2, White, Iron.Base, Iron.Dark), Outline);
        foreach (var x in new[] { -6f, 6f })
        {
            using var spike = Draw.Polygon(new(x - 3, -7), new(x, -15), new(x + 3, -7));
            Draw.Outlined(c, spike, GreyLight, 1.2f);
        }
    }

    static void Forearm(SKCanvas c)
    {
        PartArt.Limb(c, Body.Forearm, 8, 7, Skin, Outline);
        // The lower end follows the forearm's length and stops a pixel short of the wrist, at 22 -
        // 1 = 21; the upper end is fixed at 9.
        using var bracer = Draw.RoundRect(new SKRect(-8.5f, 9, 8.5f, Body.Forearm - 1), 3);
        Draw.Outlined(c, bracer, Leather.Across(new(-8, 0), new(8, 0)), 1.6f);
        Draw.Line(c, new(-7, 14), new(7, 14), GreyLight, 1.6f);
    }

    static void Shin(SKCanvas c)
    {
        // The skin can stop 8 pixels early because the wider wrap covers the leg from y 12 down to
        // the ankle.
        PartArt.Limb(c, Body.Shin - 8, 9, 8, Skin, Outline);
        using var wrap = Draw.RoundRect(new SKRect(-9.5f, 12, 9.5f, Body.Shin), 4);
        Draw.Outlined(c, wrap, Draw.Vertical(12, Body.Shin, ParchmentLight, ParchmentDark), 1.6f);
        // The slanted bands start at y 16, 21 and 26. The last ends at 28, exactly the shin's
        // length, so a shorter shin would leave it hanging below the wrap.
        for (int i = 0; i < 3; i++) Draw.Line(c, new(-8, 16 + i * 5), new(8, 18 + i * 5), ParchmentDark, 1.4f);
    }

    static void Foot(SKCanvas c)
    {
        using var boot = new SKPath();
        boot.MoveTo(-9, -11);
        boot.LineTo(8, -11);
        boot.QuadTo(10, -5, 17, -4);
        boot.QuadTo(25, -2, 25, 1.5f);
        boot.LineTo(-11, 1.5f);
        boot.QuadTo(-12, -5, -9, -11);
        boot.Close();
        Draw.Outlined(c, boot, Leather.Down(-11, 1.5f), Outline);
        // A 2-pixel line just above the boot's lower edge at 1.5 makes the sole.
        Draw.Line(c, new(-10, -0.5f), new(24, -0.5f), Ink, 2);
    }

    /// <summary>A heavy crescent axe; the edge faces +y, the way the chop falls.</summary>
    static void Cleaver(SKCanvas c)
    {
        // Everything but the haft's butt is placed from the fire bone's distance, so the head
        // moves with Reach. At 64 the haft ends at 74 and the head spans about 44 to 79.
        float r = Body.Reach;
        using var haft = Draw.RoundRect(new SKRect(-18, -3.5f, r + 10, 3.5f), 3.5f);
        Draw.Outlined(c, haft, Leather.Down(-3.5f, 3.5f), Outline);
        using var head = new SKPath();
        head.MoveTo(r - 8, -5);
        head.LineTo(r + 8, -5);
        head.LineTo(r + 8, 3);
        head.QuadTo(r + 20, 14, r + 15, 28);
        head.QuadTo(r - 2, 21, r - 20, 26);
        head.QuadTo(r - 21, 12, r - 8, 3);
        head.Close();
        // The gradient runs to 34, past the head's lowest point at 28, so the blade never reaches
        // the full dark grey.
        Draw.Outlined(c, head, Draw.Vertical(-5, 34, GreyLight, Grey, GreyDark), Outline);
        using var edge = new SKPath();
        // Follows the cutting edge about 3 pixels inside it: at the middle the highlight is near y
        // 21, the edge at 24.
        edge.MoveTo(r - 17, 23);
        edge.QuadTo(r - 2, 18, r + 13, 24);
        Draw.Stroke(c, edge, White, 2.5f);
        using var spike = Draw.Polygon(new(r - 4, -5), new(r + 2, -18), new(r + 6, -5));
        Draw.Outlined(c, spike, Draw.Vertical(-18, -5, GreyLight, Grey), 1.6f);
        // Painted after the highlight so that it breaks it, like a chip in the edge.
        using var notch = Draw.Polygon(new(r - 10, 24), new(r - 6, 18), new(r - 3, 23));
        Draw.Fill(c, notch, Ink);
        using var rivet = Draw.Circle(r, -1, 2.4f);
        Draw.Fill(c, rivet, GreyDark);
    }
}
