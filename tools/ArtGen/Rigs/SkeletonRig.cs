/*
 * Draws and rigs a bony two-legged monster wholly from code. Build fills a Sheet with part
 * drawings, each made around the origin its bone turns about, and then has Biped add the bones,
 * slots, skin and animations for the measurements in Body. The limb and sword drawings read the
 * same Body, so art and bones stay in step when a measure changes. Nothing is saved here: the
 * caller receives the sheet and the rig and must write both.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The skeleton: a thin two-legged monster of bare bones, red sparks in its sockets, a rusty sword and a broken
/// shield. Built on the hero's measurements; the fire bone is at the sword's tip.
/// </summary>
static class SkeletonRig
{
    static readonly Tone Bone = new(new(0xFA, 0xF4, 0xE4), new(0xE0, 0xD6, 0xBC), new(0xA8, 0x9C, 0x80));
    const float Outline = 2;

    /// <summary>
    /// A copy of the hero's measurements with some replaced, so HeroRig.Body itself stays as it is.
    /// A measure not listed here follows the hero's whenever that one changes.
    /// </summary>
    static readonly BipedBody Body = HeroRig.Body with { Hip = 45, Thigh = 21, Shin = 21, Shoulder = 29, Neck = 32, BackBone = false, Reach = 46, Lie = 13, Heel = -7, Toe = 16 };

    /// <summary>From the grip to the fire bone, in pixels: where a held item's business end goes.</summary>
    public static float Reach => Body.Reach;

    /// <summary>
    /// Sheet and rig share one name, so a call with another name gets files of its own. The tint
    /// goes to the sheet only, and a null weapon means the rusty sword. A drawing passed in has its
    /// grip at the origin and runs along +x towards Reach, as Sword does.
    /// </summary>
    public static (Sheet Sheet, Rig Rig) Build(string name = "Monster_Skeleton", SKColorFilter? tint = null, Action<SKCanvas>? weapon = null)
    {
        var sheet = new Sheet(name, Rig.PixelsPerUnit, 512, tint);
        sheet.AddAround("Head", Skull);
        sheet.AddAround("Torso", Ribs);
        sheet.AddAround("Arm", c => Shaft(c, Body.UpperArm, 2.6f, 4));
        sheet.AddAround("Forearm", c => Shaft(c, Body.Forearm, 2.2f, 3.4f));
        sheet.AddAround("Hand", Hand);
        sheet.AddAround("Thigh", c => Shaft(c, Body.Thigh, 3, 4.6f));
        // Stops 4 short of the shin's 21 pixels because the end knobs add to the length: 17 + 0.8
        // * 4 = 20.2. At full length they would end at 24.2, past the ankle.
        sheet.AddAround("Shin", c => Shaft(c, Body.Shin - 4, 2.6f, 4));
        sheet.AddAround("Foot", Foot);
        sheet.AddAround("OffHand", Shield);
        sheet.AddAround("Weapon", weapon ?? Sword);

        var rig = new Rig(name, sheet.Path);
        Biped.AddBones(rig, Body);
        // The slots and the skin are made from the same pieces, so they agree on names. The two
        // held items are named as in the sheet above; rename them in both places.
        var pieces = Biped.Pieces(Body, "OffHand", "Weapon");
        Biped.AddSlots(rig, pieces);
        Biped.Dress(rig, pieces, "Default");
        Biped.Animate(rig, Body);
        return (sheet, rig);
    }

    /// <summary>A long bone from joint to joint: a thin shaft with knobbed ends.</summary>
    static void Shaft(SKCanvas c, float length, float r, float knob)
    {
        // The bone hangs from the origin down to y = length. One knob sits at the upper joint and
        // two smaller ones side by side at the lower: for knob 4 they have radius 3.2 at x = -2
        // and 2.
        using var bone = Draw.Circles([(0, 0, knob), (-knob * 0.5f, length, knob * 0.8f), (knob * 0.5f, length, knob * 0.8f)]);
        using var shaft = Draw.Capsule(0, 0, length, r, r);
        // Joined into one path before drawing, so the outline runs round the whole bone and not
        // across it at the knobs.
        using var whole = bone.Op(shaft, SKPathOp.Union);
        Draw.Outlined(c, whole, Bone.Across(new(-knob, 0), new(knob, 0)), Outline);
    }

    /// <summary>
    /// Everything lies above the origin, with the face towards +x. The jaw and teeth come first so
    /// that the cranium, which reaches down to y = -8, overlaps their upper ends.
    /// </summary>
    static void Skull(SKCanvas c)
    {
        using var jaw = Draw.RoundRect(new SKRect(1, -12, 19, -1), 3, 3, 5, 3);
        Draw.Outlined(c, jaw, Bone.Down(-12, -1), Outline);
        for (int i = 0; i < 4; i++) Draw.Line(c, new(6 + i * 3.5f, -9), new(6 + i * 3.5f, -5), Bone.Dark, 1.2f);
        using var cranium = Draw.Circles([(3, -24, 16), (13, -17, 8)]);
        Draw.Outlined(c, cranium, Draw.Radial(6, -30, 26, Bone.Light, Bone.Base, Bone.Dark), Outline);
        using var socket = Draw.Oval(new SKRect(6, -26, 16, -15));
        Draw.Fill(c, socket, Ink);
        PartArt.GlowEye(c, 12, -20, 2.2f, Red);
        using var nose = Draw.Polygon(new(17, -16), new(20, -11), new(16, -11));
        Draw.Fill(c, nose, Ink);
        using var crack = new SKPath();
        crack.MoveTo(-4, -39);
        crack.LineTo(-1, -32);
        crack.LineTo(-5, -27);
        Draw.Stroke(c, crack, Bone.Dark, 1.4f);
        Draw.Line(c, new(3, -12), new(17, -12), Ink, 1.4f);
    }

    /// <summary>Spine, rib cage and pelvis; the gaps between the ribs show what is behind.</summary>
    static void Ribs(SKCanvas c)
    {
        using var pelvis = new SKPath();
        pelvis.MoveTo(-11, -4);
        pelvis.QuadTo(0, -8, 11, -4);
        pelvis.QuadTo(13, 4, 6, 8);
        pelvis.LineTo(-6, 8);
        pelvis.QuadTo(-13, 4, -11, -4);
        pelvis.Close();
        Draw.Outlined(c, pelvis, Bone.Down(-8, 8), Outline);
        using var hole = Draw.Circle(1, 2, 2.6f);
        Draw.Fill(c, hole, Ink);
        for (int i = 0; i < 7; i++)
        {
            // Each vertebra is 4 high at a pitch of 5.2, which leaves gaps of 1.2; the seventh
            // ends at y = -37.2, behind the collar.
            using var vertebra = Draw.RoundRect(new SKRect(-7.5f, -6 - i * 5.2f, -1.5f, -2 - i * 5.2f), 1.5f);
            Draw.Outlined(c, vertebra, Bone.Base, 1.4f);
        }
        for (int i = 0; i < 4; i++)
        {
            // Ribs start at the spine and shorten downwards, from a reach of 13 to 9.4. An open
            // curve has no area to outline, so a wide ink stroke goes under a narrower bone one,
            // leaving 1.35 of ink on either side.
            float y = -34 + i * 6.5f, reach = 13 - i * 1.2f;
            using var rib = new SKPath();
            rib.MoveTo(-5, y);
            rib.QuadTo(reach + 2, y - 3, reach, y + 6);
            Draw.Stroke(c, rib, Ink, 5.5f);
            Draw.Stroke(c, rib, Bone.Base, 2.8f);
        }
        Draw.Line(c, new(11, -33), new(9, -12), Ink, 5);
        Draw.Line(c, new(11, -33), new(9, -12), Bone.Light, 2.4f);
        using var collar = Draw.RoundRect(new SKRect(-10, -38, 12, -34), 2);
        Draw.Outlined(c, collar, Bone.Light, 1.4f);
    }

    static void Hand(SKCanvas c)
    {
        // All the ink goes down before any bone colour. The strokes are 3 wide but the fingers
        // start only 2.5 apart, so their outlines merge into one dark shape behind the fingers.
        for (int i = 0; i < 3; i++) Draw.Line(c, new(-2 + i * 2.5f, 1), new(-3 + i * 3, 6), Ink, 3);
        for (int i = 0; i < 3; i++) Draw.Line(c, new(-2 + i * 2.5f, 1), new(-3 + i * 3, 6), Bone.Base, 1.4f);
        using var palm = Draw.Circle(0, 0, 4);
        Draw.Outlined(c, palm, Bone.Light, 1.6f);
    }

    /// <summary>
    /// The sole is at y = 1 and the foot spans x = -5 to 14, inside the Heel of -7 and Toe of 16
    /// given in Body.
    /// </summary>
    static void Foot(SKCanvas c)
    {
        using var foot = new SKPath();
        foot.MoveTo(-5, -5);
        foot.LineTo(3, -5);
        foot.LineTo(14, -1);
        foot.LineTo(14, 1);
        foot.LineTo(-5, 1);
        foot.Close();
        Draw.Outlined(c, foot, Bone.Down(-5, 1), Outline);
        foreach (var x in new[] { 8f, 11f }) Draw.Line(c, new(x, -2), new(x, 1), Bone.Dark, 1.2f);
        using var heel = Draw.Circle(-2, -2, 3);
        Draw.Outlined(c, heel, Bone.Base, 1.4f);
    }

    /// <summary>A notched, rust-spotted sword.</summary>
    static void Sword(SKCanvas c)
    {
        // The blade is laid out back from Reach: at 46 the notch is cut between x = 32 and 38, and
        // the point is at 54.
        float tip = Body.Reach;
        using var blade = new SKPath();
        blade.MoveTo(8, -3.5f);
        blade.LineTo(tip - 14, -3.5f);
        blade.LineTo(tip - 11, -1);
        blade.LineTo(tip - 8, -3.5f);
        blade.LineTo(tip + 2, -3);
        blade.LineTo(tip + 8, 0.5f);
        blade.LineTo(tip, 3.5f);
        blade.LineTo(8, 3.5f);
        blade.Close();
        Draw.Outlined(c, blade, Draw.Vertical(-4, 4, GreyLight, Grey, GreyDark), Outline);
        // A fixed seed, started anew on each call, puts the rust in the same places whenever the
        // sword is drawn. Adding or reordering Range calls moves the spots.
        var rng = new Rng(53);
        Draw.Inside(c, blade, () =>
        {
            for (int i = 0; i < 6; i++)
            {
                using var rust = Draw.Circle(rng.Range(12, tip), rng.Range(-3, 3), rng.Range(1.2f, 2.6f));
                Draw.Fill(c, rust, OrangeDark.WithAlpha(0.7f));
            }
        });
        using var grip = Draw.RoundRect(new SKRect(-6, -2.5f, 6, 2.5f), 2);
        Draw.Outlined(c, grip, Draw.Vertical(-2.5f, 2.5f, Palette.Wood, WoodDark), 1.6f);
        using var guard = Draw.RoundRect(new SKRect(5, -7, 8.5f, 7), 1.5f);
        Draw.Outlined(c, guard, Draw.Vertical(-7, 7, DirtLight, Bronze), 1.4f);
    }

    /// <summary>A round wooden shield with a piece broken out of its rim.</summary>
    static void Shield(SKCanvas c)
    {
        using var round = Draw.Circle(3, 5, 15);
        using var bite = Draw.Polygon(new(10, -14), new(22, -6), new(19, 2), new(12, -2), new(8, -6));
        using var shield = Draw.Cut(round, bite);
        Draw.Outlined(c, shield, Draw.Radial(0, 0, 20, WoodLight, Palette.Wood, WoodDark), Outline);
        // Clipping lets the plank lines run past the disc, and keeps planks and rim out of the
        // broken piece.
        Draw.Inside(c, shield, () =>
        {
            foreach (var x in new[] { -4f, 3f, 10f }) Draw.Line(c, new(x, -12), new(x, 22), WoodDark, 1.4f);
            using var rim = Draw.Circle(3, 5, 13.5f);
            Draw.Stroke(c, rim, GreyDark, 2.5f);
        });
        using var boss = Draw.Circle(3, 5, 3.5f);
        Draw.Outlined(c, boss, GreyLight, 1.2f);
    }
}
