/*
 * Paints the parts of a side-on hero that faces right (+x), each in its own space with the joint
 * at the origin and y pointing down. Colours come from a HeroLook, and the class keeps no state
 * between calls, so placing and rotating the canvas is up to the caller. Within a part, later
 * strokes cover earlier ones, so the order of calls decides what is seen. Torso hands its outline
 * to the look's Chest painter inside a clip, while Head brackets the face between BackHair and
 * Fringe.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The hero's body parts in one look's colours, each drawn around its joint: head (pivot at the neck), torso (at
/// the waist), upper arm, forearm, hand, thigh, shin and foot (at their upper joint; hand and foot at the wrist
/// and ankle). Measurements match <see cref="HeroRig.Body"/>.
/// </summary>
static class HeroBody
{
    /// <summary>
    /// Outline width of the main shapes; small details such as the belt, buckle and beard pass
    /// thinner widths of their own.
    /// </summary>
    public const float Outline = 2;

    /// <summary>The head's centre and radius around the neck joint: gear is fitted to these.</summary>
    public static readonly SKPoint HeadCentre = new(2, -22);
    /// <summary>
    /// With the centre at (2, -22) the skull spans x -17 to 21 and y -41 to -3, so it ends 3 above
    /// the neck joint and the jaw circle fills the gap.
    /// </summary>
    public const float HeadRadius = 19;
    /// <summary>
    /// Lies 9 in front of the skull's centre, which is what makes the head face right. The plain
    /// eye and GlowingEye share it.
    /// </summary>
    public static readonly SKPoint Eye = new(11, -21);

    /// <summary>
    /// Paints from back to front: rear hair, neck, skull, ear and face, then fringe and beard.
    /// </summary>
    public static void Head(SKCanvas c, HeroLook look)
    {
        // Built before anything is drawn because it serves twice, as the skull's shape and as the
        // clip for Fringe.
        using var head = HeadShape();
        // Comes first so that the neck and skull cover its middle and leave just the rim showing.
        // Hidden skips this and the fringe.
        if (look.HairStyle != HairStyle.Hidden) BackHair(c, look);
        // Runs from y = -9 to 5; the head drawn next covers the top, leaving the piece below the
        // jaw.
        using var neck = Draw.RoundRect(new SKRect(-5, -9, 6, 5), 3);
        Draw.Outlined(c, neck, look.Skin.Dark, Outline);
        Draw.Outlined(c, head, Draw.Radial(9, -30, 30, look.Skin.Light, look.Skin.Base, look.Skin.Dark), Outline);

        using var ear = Draw.Oval(new SKRect(-8, -26, 1, -13));
        Draw.Outlined(c, ear, look.Skin.Base, 1.5f);
        Draw.Line(c, new(-4.5f, -23), new(-3, -16), look.Skin.Dark, 1.5f);
        using var blush = Draw.Oval(new SKRect(9, -17, 16, -13));
        Draw.Fill(c, blush, Red.WithAlpha(0.3f));

        if (look.EyeGlow is { } glow) GlowingEye(c, glow);
        else
        {
            using var eye = Draw.Oval(new SKRect(Eye.X - 2.6f, Eye.Y - 3.8f, Eye.X + 2.6f, Eye.Y + 3.8f));
            Draw.Fill(c, eye, Ink);
            using var glint = Draw.Circle(Eye.X + 0.9f, Eye.Y - 1.6f, 1.1f);
            Draw.Fill(c, glint, White);
        }
        // The brow takes the hair's dark tone even when the hair is Hidden. At about y = -28 it
        // stays clear of the fringe, whose edge above it lies at -30 or higher.
        Draw.Line(c, new(7, -27.5f), new(15, -28), look.Hair.Dark, 2.2f);
        using var mouth = new SKPath();
        mouth.MoveTo(11, -10.5f);
        mouth.QuadTo(14, -9, 17, -11);
        Draw.Stroke(c, mouth, Ink, 1.5f);

        if (look.HairStyle != HairStyle.Hidden) Fringe(c, look, head);
        // Must follow the mouth stroked above, because the beard covers that mouth and draws its
        // own.
        if (look.Beard) Beard(c, look);
    }

    /// <summary>Eyes drawn as a light glow, for looks whose face is in shadow.</summary>
    public static void GlowingEye(SKCanvas c, SKColor glow)
    {
        // The blurred halo goes under a smaller, paler core; in the other order the blur would
        // dull the core.
        using var halo = Draw.Oval(new SKRect(Eye.X - 4, Eye.Y - 3.5f, Eye.X + 4, Eye.Y + 3.5f));
        Draw.Blurred(c, halo, glow.WithAlpha(0.9f), 2);
        using var eye = Draw.Oval(new SKRect(Eye.X - 2.4f, Eye.Y - 1.6f, Eye.X + 2.4f, Eye.Y + 1.6f));
        Draw.Fill(c, eye, Mix(glow, White, 0.6f));
    }

    /// <summary>
    /// The skull plus a smaller jaw circle set forward, reaching down to y = -0.5. The caller owns
    /// the path and disposes it, as Head does.
    /// </summary>
    public static SKPath HeadShape() => Draw.Circles([(HeadCentre.X, HeadCentre.Y, HeadRadius), (7, -12, 11.5f)]);

    /// <summary>
    /// Head does not call this for Hidden, so the default case is Short in practice.
    /// </summary>
    static void BackHair(SKCanvas c, HeroLook look)
    {
        using var hair = new SKPath();
        switch (look.HairStyle)
        {
            case HairStyle.Long:
                hair.AddOval(new SKRect(-19, -43, 19, -6));
                hair.AddRoundRect(new SKRect(-19, -30, 2, 6), 8, 8);
                break;
            case HairStyle.Wild:
                hair.AddPoly([new(-24, -8), new(-27, -20), new(-22, -24), new(-28, -34), new(-18, -38), new(-16, -48), new(-6, -44),
                    new(2, -50), new(8, -43), new(18, -46), new(18, -34), new(0, -20), new(-10, -4)], close: true);
                break;
            default:
                hair.AddOval(new SKRect(-19, -44, 21, -10));
                break;
        }
        // Merges overlapping pieces, such as the oval and the hanging block of Long, so the
        // outline follows the outer edge and not the seams between them.
        using var shape = hair.Simplify();
        Draw.Outlined(c, shape, look.Hair.Down(-48, 0), Outline);
    }

    /// <summary>Hair over the crown and down the back of the head, its lower edge in locks.</summary>
    static void Fringe(SKCanvas c, HeroLook look, SKPath head)
    {
        using var hair = new SKPath();
        // The top and sides lie far outside the skull on purpose: the clip to the head trims them,
        // so the ink stroke shows just along the jagged lower edge.
        hair.MoveTo(-30, -70);
        hair.LineTo(30, -70);
        hair.LineTo(30, -33);
        hair.LineTo(19, -31);
        hair.LineTo(15, -35);
        hair.LineTo(11, -30);
        hair.LineTo(6, -34);
        hair.LineTo(2, -29);
        hair.LineTo(-2, -25);
        hair.LineTo(-6, -14);
        hair.LineTo(-30, -10);
        hair.Close();
        Draw.Inside(c, head, () =>
        {
            Draw.Fill(c, hair, look.Hair.Down(-42, -14));
            Draw.Stroke(c, hair, Ink, 1.6f);
            using var sheen = new SKPath();
            sheen.MoveTo(-8, -37);
            sheen.QuadTo(2, -41, 12, -38);
            Draw.Stroke(c, sheen, look.Hair.Light.WithAlpha(0.8f), 2);
        });
        // Inks the head's edge again once the clip has ended, over the rim of the hair just
        // painted.
        Draw.Stroke(c, head, Ink, 1);
    }

    /// <summary>
    /// Unclipped, so it can jut past the face: its front reaches x = 21 where the jaw stops at
    /// 18.5, and its tips hang to y = 5.
    /// </summary>
    static void Beard(SKCanvas c, HeroLook look)
    {
        using var beard = new SKPath();
        beard.MoveTo(-3, -20);
        beard.LineTo(4, -16);
        beard.LineTo(11, -14);
        beard.QuadTo(16, -15, 21, -13);
        beard.LineTo(21, -7);
        beard.LineTo(17, -1);
        beard.LineTo(13, 4);
        beard.LineTo(9, 0);
        beard.LineTo(5, 5);
        beard.LineTo(1, -1);
        beard.LineTo(-4, 1);
        beard.LineTo(-3, -10);
        beard.Close();
        Draw.Outlined(c, beard, look.Hair.Down(-18, 4), 1.6f);
        using var mouth = new SKPath();
        mouth.MoveTo(12, -10);
        mouth.QuadTo(15, -8.5f, 18, -10);
        Draw.Stroke(c, mouth, Ink, 1.8f);
    }

    /// <summary>The torso's outline (a robe's skirt included) around the waist joint, y down.</summary>
    public static SKPath TorsoShape(HeroLook look)
    {
        // The skirt starts at y = -2, above the body's lower edge at 9, so the two overlap and
        // Simplify can join them into one outline. The caller disposes the returned path.
        using var parts = new SKPath();
        using var body = Draw.RoundRect(new SKRect(-14, -38, 15, 9), 11, 11, 6, 6);
        parts.AddPath(body);
        if (look.Robe)
        {
            parts.MoveTo(-14, -2);
            parts.LineTo(15, -2);
            parts.LineTo(19, 26);
            parts.QuadTo(2, 31, -16, 26);
            parts.Close();
        }
        return parts.Simplify();
    }

    public static void Torso(SKCanvas c, HeroLook look)
    {
        using var shape = TorsoShape(look);
        // The gradient ends lower for a robe, whose hem sags to y = 28.5 at its middle; otherwise
        // it ends at the body's lower edge, 9.
        Draw.Outlined(c, shape, look.Shirt.Across(new(-14, -38), new(16, look.Robe ? 28 : 9)), Outline);
        Draw.Inside(c, shape, () =>
        {
            using var shade = new SKPath();
            // Darkens the back edge. The shade fades from 0.6 at x = -14 towards 0 at -8, so about
            // 0.1 is left where the rectangle stops at -9.
            shade.AddRect(new SKRect(-30, -50, -9, 40));
            Draw.Fill(c, shade, Draw.Linear(new(-14, 0), new(-8, 0), look.Shirt.Dark.WithAlpha(0.6f), look.Shirt.Dark.WithAlpha(0f)));
            // Runs inside the clip, so chest art may overshoot the torso. The hem, collar and belt
            // come later and cover it; a null Chest leaves the shirt plain.
            look.Chest?.Invoke(c, shape);
            if (look.Robe)
            {
                using var hem = new SKPath();
                hem.MoveTo(-22, 24);
                hem.QuadTo(2, 30, 22, 24);
                Draw.Stroke(c, hem, look.Trim.Base, 5);
                using var fold = new SKPath();
                fold.MoveTo(3, 6);
                fold.LineTo(5, 26);
                Draw.Stroke(c, fold, look.Shirt.Dark.WithAlpha(0.7f), 1.5f);
            }
            using var collar = new SKPath();
            collar.MoveTo(-8, -38);
            collar.QuadTo(1, -30, 10, -38);
            Draw.Stroke(c, collar, look.Shirt.Dark, 2.5f);
        });
        // Drawn after the clip so that it can stick out 1 beyond the body on each side.
        using var belt = Draw.RoundRect(new SKRect(-15, -2, 16, 4), 2);
        Draw.Outlined(c, belt, look.Trim.Down(-2, 4), 1.2f);
        using var buckle = Draw.RoundRect(new SKRect(5, -3, 11, 5), 1.5f);
        Draw.Outlined(c, buckle, Draw.Vertical(-3, 5, GoldLight, GoldDark), 1.2f);
    }

    public static void UpperArm(SKCanvas c, HeroLook look)
    {
        PartArt.Limb(c, 16, 5.5f, 4.8f, look.Sleeve, Outline);
        if (!look.Pauldrons) return;
        using var plate = Draw.Circles([(0, -1, 8.5f), (0, 4, 7.5f)]);
        using var upper = new SKPath();
        upper.AddRect(new SKRect(-10, -10, 10, 6));
        // Cuts the shoulder plate flat at y = 6. Intersecting the paths, unlike clipping, gives
        // the cut an edge of its own that the outline follows.
        using var cap = plate.Op(upper, SKPathOp.Intersect);
        Draw.Outlined(c, cap, Draw.Vertical(-9, 6, White, GreyLight, GreyDark), 1.6f);
        Draw.Line(c, new(-7, 2.5f), new(7, 2.5f), GreyDark, 1.5f);
    }

    public static void Forearm(SKCanvas c, HeroLook look)
    {
        using var arm = Draw.Capsule(0, 0, 15, 4.8f, 4.2f);
        Draw.Outlined(c, arm, look.Cuff.Across(new(-5, 0), new(5, 0)), Outline);
        Draw.Inside(c, arm, () =>
        {
            using var cuff = new SKPath();
            // Cuff colours the whole forearm, and this band at the wrist takes Trim. It is wider
            // than the arm and the clip trims it.
            cuff.AddRect(new SKRect(-8, 10, 8, 20));
            Draw.Fill(c, cuff, look.Trim.Base);
            Draw.Line(c, new(-6, 10), new(6, 10), Ink.WithAlpha(0.7f), 1.2f);
        });
    }

    /// <summary>
    /// Coloured by Glove alone; a bare-handed look sets Glove to its skin tone, as the Mage does
    /// with Fair.
    /// </summary>
    public static void Hand(SKCanvas c, HeroLook look)
    {
        using var fist = Draw.Circles([(0, 1, 5.2f), (3.6f, -1.5f, 2.6f)]);
        Draw.Outlined(c, fist, Draw.Radial(-1, -1, 7, look.Glove.Light, look.Glove.Base, look.Glove.Dark), Outline);
        Draw.Line(c, new(-2.5f, 2.5f), new(2, 3.5f), look.Glove.Dark, 1.2f);
    }

    public static void Thigh(SKCanvas c, HeroLook look)
    {
        PartArt.Limb(c, 22, 6.8f, 5.8f, look.Pants, Outline);
    }

    public static void Shin(SKCanvas c, HeroLook look)
    {
        using var shin = Draw.Capsule(0, 0, 16, 5.8f, 5);
        Draw.Outlined(c, shin, look.Pants.Across(new(-6, 0), new(6, 0)), Outline);
        if (!look.HighBoots) return;
        Draw.Inside(c, shin, () =>
        {
            using var boot = new SKPath();
            boot.AddRect(new SKRect(-8, 8, 8, 30));
            Draw.Fill(c, boot, look.Boots.Across(new(-6, 0), new(6, 0)));
        });
        // Spans y 6 to 10, hiding the hard edge at 8 where the boot colour begins, and is wider
        // than the shin so it reads as a turned-over rim.
        using var top = Draw.RoundRect(new SKRect(-6.8f, 6, 6.8f, 10), 2);
        Draw.Outlined(c, top, look.Boots.Light, 1.2f);
    }

    public static void Foot(SKCanvas c, HeroLook look)
    {
        // The sole's outline ends at the ground, the ankle's height (3) below the joint.
        using var boot = new SKPath();
        // The lowest edge is y = 1, and Outline adds 2 to reach the ground at 3, so changing
        // either one shifts the foot against the ground.
        boot.MoveTo(-5, -8);
        boot.LineTo(5, -8);
        boot.QuadTo(6, -3, 10, -2.5f);
        boot.QuadTo(15, -1.5f, 15, 1);
        boot.LineTo(-6, 1);
        boot.QuadTo(-7, -3, -5, -8);
        boot.Close();
        Draw.Outlined(c, boot, look.Boots.Down(-8, 1), Outline);
        using var sole = new SKPath();
        sole.MoveTo(-5.5f, -0.5f);
        sole.LineTo(14.5f, -0.5f);
        Draw.Stroke(c, sole, look.Boots.Dark, 2);
    }
}
