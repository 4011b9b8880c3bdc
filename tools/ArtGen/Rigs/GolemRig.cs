/*
 * Paints the golem's stone parts onto a sprite sheet and assembles them into an animated rig.
 * Build draws each part around its joint, then has Biped add the bones, slots, attachments and
 * animations from the measurements in Body. Boulder makes the four limb parts from a length, two
 * radii and a seed, while head, torso, fist and foot have drawings of their own. Moss and glow go
 * on after the stone they decorate, since the stone's fill would otherwise cover them.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The golem, the biggest monster: boulders held together by glowing runes, long heavy arms and small head, slow
/// to move. It fights with its fists; the fire bone is at the front fist's knuckles.
/// </summary>
static class GolemRig
{
    static readonly Tone Rock = new(StoneLight, Stone, StoneDark);
    const float Outline = 2.6f;

    /// <summary>
    /// Extremities keeps its default, so hands and feet get bones and need sprites. The ankle
    /// stands 80 - 34 - 34 = 12 px up, and Foot draws its sole to that height. Heel and Toe are the
    /// foot block's ends with the outline added and rounded outward: -20 - 2.6 to -23, and 28 + 2.6
    /// to 31. Tempo stretches the common attack from 0.7 s to 1.05 s, with its release at 0.57 s
    /// instead of 0.38 s.
    /// </summary>
    static readonly BipedBody Body = new()
    {
        Hip = 80, Thigh = 34, Shin = 34, LegSpread = 14, Waist = 4, Shoulder = 66, FrontShoulderX = 12, BackShoulderX = -22,
        Neck = 80, NeckX = 26, UpperArm = 40, Forearm = 38, Reach = 20, WeaponAngle = -10, Lie = 46, Tempo = 1.5f,
        Heel = -23, Toe = 31,
    };

    /// <summary>
    /// Pieces is asked for no extras, so there is no weapon slot, yet AddBones still makes the
    /// weapon bone. It carries the fire bone 20 px out from the hand, inside the fist's front edge
    /// at 24.
    /// </summary>
    public static (Sheet Sheet, Rig Rig) Build(string name = "Monster_Golem", SKColorFilter? tint = null)
    {
        var sheet = new Sheet(name, Rig.PixelsPerUnit, 512, tint);
        sheet.AddAround("Head", Head);
        sheet.AddAround("Torso", Torso);
        sheet.AddAround("Arm", c => Boulder(c, Body.UpperArm, 19, 17, 11));
        sheet.AddAround("Forearm", c => Boulder(c, Body.Forearm, 18, 21, 12));
        sheet.AddAround("Hand", Fist);
        sheet.AddAround("Thigh", c => Boulder(c, Body.Thigh, 20, 18, 13));
        sheet.AddAround("Shin", c => Boulder(c, Body.Shin, 18, 19, 14));
        sheet.AddAround("Foot", Foot);

        var rig = new Rig(name, sheet.Path);
        Biped.AddBones(rig, Body);
        var pieces = Biped.Pieces(Body);
        Biped.AddSlots(rig, pieces);
        Biped.Dress(rig, pieces, "Default");
        Biped.Animate(rig, Body);
        return (sheet, rig);
    }

    /// <summary>
    /// Call it after the shape is painted. Centring the patch on a top edge leaves only its lower
    /// part, as on the head, whose top is the y = -40 passed in. The circles scale with width: 26
    /// gives a middle radius of 9.1.
    /// </summary>
    static void Moss(SKCanvas c, SKPath shape, float x, float y, float width)
    {
        Draw.Inside(c, shape, () =>
        {
            using var moss = Draw.Circles([(x, y, width * 0.35f), (x + width * 0.3f, y - 2, width * 0.3f), (x - width * 0.3f, y + 1, width * 0.28f)]);
            Draw.Fill(c, moss, Draw.Vertical(y - width * 0.4f, y + width * 0.4f, GrassLight, GrassDark));
        });
    }

    /// <summary>A rough block of rock from joint to joint, cracked, with a rune glowing in it.</summary>
    static void Boulder(SKCanvas c, float length, float r0, float r1, int seed)
    {
        // Each limb passes its own seed, so its outline can be changed without touching the
        // others. The generator is read once per corner, in order.
        var rng = new Rng((ulong)seed);
        using var path = new SKPath();
        int sides = 9;
        for (int i = 0; i < sides; i++)
        {
            // Nine corners go round in 40° steps. On the canvas a positive sine is the lower half,
            // so r1 shapes the far end and r0 the near one.
            float a = i * 2 * MathF.PI / sides, wobble = rng.Range(0.86f, 1.06f);
            float r = (MathF.Sin(a) > 0 ? r1 : r0) * wobble;
            // The block overshoots both joints by about half its radius, so neighbouring limbs
            // overlap and no gap opens when they bend. For the upper arm (length 40, r1 17, wobble
            // 1) the lowest corner is at 20 + 0.985 × 29.35, about y = 49.
            var p = new SKPoint(MathF.Cos(a) * r, length / 2 + MathF.Sin(a) * (length / 2 + r * 0.55f));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using var block = new SKPath();
        // Applying the corner effect through GetFillPath yields the rounded shape as a path of its
        // own, which can then be filled and outlined.
        using (var corners = SKPathEffect.CreateCorner(5))
        using (var paint = new SKPaint { PathEffect = corners }) paint.GetFillPath(path, block);
        Draw.Outlined(c, block, Draw.Linear(new(-r0, 0), new(r1, length), Rock.Light, Rock.Base, Rock.Dark), Outline);
        Draw.Line(c, new(-r0 * 0.4f, length * 0.3f), new(r0 * 0.1f, length * 0.55f), Rock.Dark, 1.6f);
        using var rune = Draw.Polygon(new(2, length * 0.45f), new(5, length * 0.55f), new(2, length * 0.65f), new(-1, length * 0.55f));
        Draw.Blurred(c, rune, Cyan, 2);
        Draw.Fill(c, rune, CyanLight);
    }

    static void Head(SKCanvas c)
    {
        using var head = Draw.RoundRect(new SKRect(-14, -40, 30, -2), 12, 10, 8, 10);
        Draw.Outlined(c, head, Draw.Linear(new(-14, -40), new(30, -2), Rock.Light, Rock.Base, Rock.Dark), Outline);
        Moss(c, head, -2, -40, 26);
        using var brow = Draw.RoundRect(new SKRect(6, -28, 32, -21), 3);
        Draw.Outlined(c, brow, Rock.Base, 1.8f);
        using var eye = Draw.RoundRect(new SKRect(14, -20, 26, -15), 2);
        Draw.Blurred(c, eye, Cyan, 3);
        Draw.Fill(c, eye, CyanLight);
        Draw.Line(c, new(12, -9), new(26, -9), Rock.Dark, 2.5f);
    }

    /// <summary>
    /// Straight edges are rounded into a separate path, and moss and cracks are held inside that
    /// one rather than the angular original, so they follow the visible edge.
    /// </summary>
    static void Torso(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(-30, 10);
        body.LineTo(-44, -30);
        body.LineTo(-36, -70);
        body.LineTo(-12, -86);
        body.LineTo(24, -84);
        body.LineTo(48, -64);
        body.LineTo(50, -26);
        body.LineTo(34, 10);
        body.Close();
        using var rounded = new SKPath();
        using (var corners = SKPathEffect.CreateCorner(12))
        using (var paint = new SKPaint { PathEffect = corners }) paint.GetFillPath(body, rounded);
        Draw.Outlined(c, rounded, Draw.Linear(new(-44, -86), new(50, 10), Rock.Light, Rock.Base, Rock.Dark), Outline);
        Moss(c, rounded, -14, -84, 40);
        Moss(c, rounded, 30, -80, 26);
        Draw.Inside(c, rounded, () =>
        {
            // The first two cracks share the point (-10, -30) and read as one bent line.
            foreach (var (from, to) in new (SKPoint, SKPoint)[] { (new(-40, -40), new(-10, -30)), (new(-10, -30), new(4, -4)), (new(22, -60), new(46, -44)), (new(-24, -70), new(-18, -54)) })
                Draw.Line(c, from, to, Rock.Dark, 2);
        });
        using var core = Draw.Circle(14, -46, 11);
        Draw.Outlined(c, core, Rock.Dark, 2);
        using var glow = Draw.Star(14, -46, 10, 4, 4, 45);
        Draw.Blurred(c, glow, Cyan, 4);
        Draw.Fill(c, glow, Draw.Radial(14, -46, 10, White, CyanLight, Cyan));
    }

    static void Fist(SKCanvas c)
    {
        using var fist = Draw.RoundRect(new SKRect(-20, -14, 24, 24), 12);
        Draw.Outlined(c, fist, Draw.Linear(new(-20, -14), new(24, 24), Rock.Light, Rock.Base, Rock.Dark), Outline);
        for (int i = 0; i < 3; i++) Draw.Line(c, new(5 + i * 6, 6), new(5 + i * 6, 22), Rock.Dark, 2.2f);
        using var thumb = Draw.RoundRect(new SKRect(-5, -5, 12, 7), 5);
        Draw.Outlined(c, thumb, Rock.Base, 1.8f);
    }

    /// <summary>
    /// The block ends at 12 - 2.6 = 9.4, leaving room for the outline above the ground.
    /// </summary>
    static void Foot(SKCanvas c)
    {
        using var block = Draw.RoundRect(new SKRect(-20, -14, 28, 12 - Outline), 8, 10, 4, 4);
        Draw.Outlined(c, block, Draw.Linear(new(-20, -14), new(28, 10), Rock.Light, Rock.Base, Rock.Dark), Outline);
        foreach (var x in new[] { 14f, 21f }) Draw.Line(c, new(x, 0), new(x, 9), Rock.Dark, 2);
        Moss(c, block, -8, -14, 20);
    }
}
