/*
 * Paints the goblin's parts onto a sprite sheet and assembles them into an animated rig. Build is
 * the way in: it draws each part around its own joint, then passes the measurements in Body to
 * Biped, which adds the bones, slots, attachments and animations. The limb drawings take their
 * lengths from the same Body as the bones, so art and joints stay in step. Canvas y runs down
 * while the rig's heights run up, so a forearm drawn to y = 11 ends at a bone placed at -11.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The goblin: a small, quick two-legged monster with a big-eared head, a ragged tunic and a spiked club. Hands
/// and feet are drawn on the forearms and shins; the fire bone is at the club's head.
/// </summary>
static class GoblinRig
{
    static readonly Tone Skin = new(new(0xB4, 0xD8, 0x6A), new(0x7E, 0xB0, 0x44), new(0x4E, 0x7C, 0x2C));
    static readonly Tone Rags = new(DirtLight, Dirt, DirtDark);
    static readonly Tone Club = new(WoodLight, Palette.Wood, WoodDark);
    const float Outline = 2;

    /// <summary>
    /// Hip less Thigh and Shin leaves the ankle 3 px above the ground (30 - 14 - 13), the height
    /// Shin draws its foot at and Biped grounds poses by. Heel and Toe are the drawn foot's ends
    /// with the outline counted, so toe 13 + 2 = 15. Change the foot and these together, or the
    /// soles will sink or float.
    /// </summary>
    static readonly BipedBody Body = new()
    {
        Hip = 30, Thigh = 14, Shin = 13, LegSpread = 4, Shoulder = 21, FrontShoulderX = 3, BackShoulderX = -4,
        Neck = 21, NeckX = 3, UpperArm = 11, Forearm = 11, Extremities = false, Reach = 32, Lie = 11, Tempo = 0.85f,
        Heel = -8, Toe = 15,
    };

    /// <summary>
    /// The sprite names must equal the part names from Biped.Pieces, because Dress looks each one
    /// up with an empty prefix. Hand and Foot are missing because Extremities is false. The tint
    /// reaches only the sheet, so a recoloured variant keeps the same bones and timing.
    /// </summary>
    public static (Sheet Sheet, Rig Rig) Build(string name = "Monster_Goblin", SKColorFilter? tint = null)
    {
        var sheet = new Sheet(name, Rig.PixelsPerUnit, 512, tint);
        sheet.AddAround("Head", Head);
        sheet.AddAround("Torso", Torso);
        sheet.AddAround("Arm", c => PartArt.Limb(c, Body.UpperArm, 4, 3.5f, Skin, Outline));
        sheet.AddAround("Forearm", Forearm);
        sheet.AddAround("Thigh", c => PartArt.Limb(c, Body.Thigh, 5, 4.2f, Rags, Outline));
        sheet.AddAround("Shin", Shin);
        sheet.AddAround("Weapon", Weapon);

        var rig = new Rig(name, sheet.Path);
        Biped.AddBones(rig, Body);
        var pieces = Biped.Pieces(Body, "Weapon");
        Biped.AddSlots(rig, pieces);
        Biped.Dress(rig, pieces, "Default");
        Biped.Animate(rig, Body);
        return (sheet, rig);
    }

    /// <summary>
    /// Painted back to front: the ear goes first because its root, at x = -6, lies inside the
    /// skull's larger circle and is hidden by it.
    /// </summary>
    static void Head(SKCanvas c)
    {
        using var ear = new SKPath();
        ear.MoveTo(-6, -26);
        ear.QuadTo(-22, -34, -34, -40);
        ear.QuadTo(-24, -22, -6, -16);
        ear.Close();
        Draw.Outlined(c, ear, Skin.Across(new(-34, -40), new(-6, -16)), Outline);
        Draw.Line(c, new(-10, -22), new(-26, -34), Skin.Dark, 1.6f);

        using var skull = Draw.Circles([(4, -19, 15), (10, -10, 10)]);
        Draw.Outlined(c, skull, Draw.Radial(8, -26, 26, Skin.Light, Skin.Base, Skin.Dark), Outline);
        using var tuft = Draw.Polygon(new(-6, -32), new(-2, -40), new(2, -33), new(6, -41), new(9, -33), new(4, -30));
        Draw.Outlined(c, tuft, Draw.Vertical(-41, -30, InkSoft, Ink), 1.2f);
        using var brow = new SKPath();
        brow.MoveTo(6, -27);
        brow.LineTo(17, -23);
        Draw.Stroke(c, brow, Skin.Dark, 2.5f);
        PartArt.Eye(c, 12, -19, 4, new SKColor(0xF2, 0xC4, 0x2A));
        using var nose = new SKPath();
        nose.MoveTo(17, -19);
        nose.QuadTo(28, -16, 25, -10);
        nose.QuadTo(21, -10, 17, -12);
        nose.Close();
        Draw.Outlined(c, nose, Skin.Base, 1.4f);
        using var mouth = new SKPath();
        mouth.MoveTo(7, -6);
        mouth.QuadTo(14, -3, 20, -7);
        Draw.Stroke(c, mouth, Ink, 1.8f);
        foreach (var x in new[] { 10f, 16f })
        {
            using var tooth = Draw.Polygon(new(x - 1.8f, -5.5f), new(x + 1.8f, -5.5f), new(x, -2));
            Draw.Fill(c, tooth, White);
        }
    }

    /// <summary>
    /// The hem zigzags between y = 5 and 11, below the torso joint, and hides the tops of the
    /// thighs, whose slots come before the torso's.
    /// </summary>
    static void Torso(SKCanvas c)
    {
        using var tunic = new SKPath();
        tunic.MoveTo(-9, -26);
        tunic.QuadTo(1, -30, 11, -26);
        tunic.LineTo(13, 6);
        tunic.LineTo(9, 10);
        tunic.LineTo(5, 5);
        tunic.LineTo(1, 11);
        tunic.LineTo(-3, 5);
        tunic.LineTo(-7, 10);
        tunic.LineTo(-11, 5);
        tunic.Close();
        Draw.Outlined(c, tunic, Rags.Across(new(-11, -26), new(13, 10)), Outline);
        // The belt runs from x = -12 to 14, past both sides of the tunic, and relies on being kept
        // inside the shape to end at its edge. The 4 px ink line under the 2 px one leaves a 1 px
        // border above and below.
        Draw.Inside(c, tunic, () =>
        {
            using var patch = Draw.RoundRect(new SKRect(2, -18, 9, -11), 1);
            Draw.Outlined(c, patch, Draw.Vertical(-18, -11, WoodLight, Palette.Wood), 1);
            Draw.Line(c, new(-12, -2), new(14, -2), Ink, 4);
            Draw.Line(c, new(-12, -2), new(14, -2), ParchmentDark, 2);
        });
    }

    /// <summary>
    /// The fist belongs to this sprite and sits at the forearm's end, where the weapon bone is. The
    /// near forearm's slot follows the weapon's, so the fist closes over the club's handle.
    /// </summary>
    static void Forearm(SKCanvas c)
    {
        PartArt.Limb(c, Body.Forearm, 3.5f, 3, Skin, Outline);
        using var fist = Draw.Circle(0.5f, Body.Forearm + 0.5f, 4.3f);
        Draw.Outlined(c, fist, Draw.Radial(-1, Body.Forearm - 1, 6, Skin.Light, Skin.Base, Skin.Dark), Outline);
    }

    static void Shin(SKCanvas c)
    {
        PartArt.Limb(c, Body.Shin - 2, 4, 3.4f, Skin, Outline);
        // The sole's path stops one outline short of the ankle's height: 13 + 3 - 2 = 14. The 3
        // must equal Hip - Thigh - Shin.
        float ankle = Body.Shin, sole = ankle + 3 - Outline;
        using var foot = new SKPath();
        foot.MoveTo(-4, ankle - 3);
        foot.LineTo(4, ankle - 3);
        foot.QuadTo(13, ankle - 1, 13, sole);
        foot.LineTo(-5, sole);
        foot.QuadTo(-6, ankle, -4, ankle - 3);
        foot.Close();
        Draw.Outlined(c, foot, Skin.Down(ankle - 3, sole), Outline);
        foreach (var x in new[] { 7f, 10f }) Draw.Line(c, new(x, sole - 2.5f), new(x, sole), Skin.Dark, 1.2f);
    }

    /// <summary>A knobbly club with nails driven through its head.</summary>
    static void Weapon(SKCanvas c)
    {
        // Nails come before the club so that its wood covers their bases. A dy of -1 or 1 points
        // one up or down, as (22, -6) to (23, -12); a dy of 0 points it out of the end, (38, 0) to
        // (45, 0).
        foreach (var (x, y, dy) in new[] { (22f, -6f, -1f), (30f, -7f, -1f), (26f, 6f, 1f), (34f, 5f, 1f), (38f, 0f, 0f) })
        {
            var tip = dy == 0 ? new SKPoint(x + 7, y) : new SKPoint(x + 1, y + dy * 6);
            Draw.Line(c, new(x, y), tip, Ink, 3.2f);
            Draw.Line(c, new(x, y), tip, GreyLight, 1.4f);
        }
        // The hand's joint is the origin and the club runs along +x, so the fire bone, 32 px out
        // by Body.Reach, falls within the thick head.
        using var club = new SKPath();
        club.MoveTo(-6, -2.5f);
        club.LineTo(12, -3.5f);
        club.QuadTo(24, -9, 34, -7);
        club.QuadTo(42, -4, 41, 1);
        club.QuadTo(40, 7, 32, 7);
        club.QuadTo(22, 8, 12, 3.5f);
        club.LineTo(-6, 2.5f);
        club.Close();
        Draw.Outlined(c, club, Club.Down(-9, 8), Outline);
        Draw.Line(c, new(16, -1), new(34, -2), Club.Dark, 1.4f);
        using var wrap = Draw.RoundRect(new SKRect(-5, -3, 4, 3), 1);
        Draw.Outlined(c, wrap, Draw.Vertical(-3, 3, ParchmentLight, ParchmentDark), 1);
    }
}
