/*
 * Builds the bat: a sheet with two pictures and a rig that hangs them on bones and moves them.
 * Build paints Body and Wing, sets up bones and slots, then calls Animate, which adds the clips by
 * bone name, so the names must match. Flap supplies the wing beats for the clips in flight, while
 * Hit and Die key the wings by hand. The pictures are drawn with y downwards around their joint,
 * but the rig counts y upwards: a negative Move lowers the bat, and a positive turn lifts its
 * nose.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The bat, the flying monster: a furry round body with big ears hovering a unit above the ground on two
/// flapping wings. It bites in a dive; the fire bone is at its mouth. It falls to the ground when it dies.
/// </summary>
static class BatRig
{
    /// <summary>
    /// The three tones are light, base and dark, in that order.
    /// </summary>
    static readonly Tone Fur = new(new(0x8A, 0x6C, 0xB0), new(0x5E, 0x44, 0x86), new(0x38, 0x26, 0x58));
    static readonly Tone Membrane = new(new(0xA8, 0x88, 0xC8), new(0x74, 0x58, 0x9C), new(0x46, 0x32, 0x6A));
    const float Outline = 2;
    /// <summary>
    /// Hover is the height of the body bone above the root, and Belly is the radius of the body's
    /// main circle. The dying pose uses both, so changing either moves the spot where the bat comes
    /// to rest.
    /// </summary>
    const float Hover = 100, Belly = 20;
    /// <summary>The body's height when it lies dead on its side.</summary>
    const float Lying = Belly + 4;

    /// <summary>
    /// A caller can pass another name and a colour filter to get a recoloured bat with the same
    /// bones and clips. The name goes to both the sheet and the rig.
    /// </summary>
    public static (Sheet Sheet, Rig Rig) Build(string name = "Monster_Bat", SKColorFilter? tint = null)
    {
        var sheet = new Sheet(name, Rig.PixelsPerUnit, 512, tint);
        sheet.AddAround("Body", Body);
        sheet.AddAround("Wing", Wing);

        var rig = new Rig(name, sheet.Path);
        rig.Bone("Root", null);
        rig.Bone("Body", "Root", 0, Hover);
        rig.Bone("WingBack", "Body", -8, 10, 10);
        rig.Bone("WingFront", "Body", -2, 8);
        // At the front of the mouth: 4 below the body's centre here is y = +4 in the picture,
        // where the mouth is drawn.
        rig.Bone(Rig.FireBone, "Body", 26, -4);
        // Both wings behind the body, so the face always shows.
        rig.Slot("WingBack", "WingBack", "Wing", 0.7f);
        rig.Slot("WingFront", "WingFront", "Wing");
        rig.Slot("Body", "Body", "Body");
        // Both wing slots show the same Wing picture; the back one is told apart by its 0.7 shade,
        // its placing and its turn of 10 degrees.
        foreach (var slot in new[] { "WingBack", "WingFront", "Body" })
            rig.Attach("Default", slot, slot == "Body" ? "Body" : "Wing", slot == "Body" ? "Body" : "Wing");
        Animate(rig);
        return (sheet, rig);
    }

    /// <summary>Wing beats: up, down and up again over <paramref name="duration"/>, <paramref name="beats"/> times.</summary>
    static Motion Flap(Motion motion, float duration, int beats, float up, float down)
    {
        var back = new List<Key>();
        var front = new List<Key>();
        var fold = new List<Key>();
        // There are two steps per beat plus a closing key, so a clip starts and ends with raised
        // wings and can loop without a jump. With duration 0.6 and 2 beats, the keys fall at 0,
        // 0.15, 0.3, 0.45 and 0.6. The number of beats must be at least 1, because the time is
        // divided by it.
        for (int i = 0; i <= beats * 2; i++)
        {
            float t = duration * i / (beats * 2);
            bool raised = i % 2 == 0;
            // The back wing swings 6 degrees less at both ends: for -35 and 45 it goes from -29 to
            // 39, so the two wings do not move as one.
            back.Add(new Key(t, raised ? up + 6 : down - 6, raised ? Ease.In : Ease.Out));
            front.Add(new Key(t, raised ? up : down, raised ? Ease.In : Ease.Out));
            // The front wing is squeezed to 0.7 of its height at the bottom of the stroke, which
            // looks like folding.
            fold.Add(new Key(t, 1, raised ? 1 : 0.7f, raised ? Ease.In : Ease.Out));
        }
        return motion.Rotate("WingBack", back).Rotate("WingFront", front).Scale("WingFront", fold);
    }

    static void Animate(Rig rig)
    {
        // The body's high points at 0.15 and 0.45 match the bottom of the wing strokes, as if each
        // beat lifted it. Change the duration or the beats and these keys must follow; Walk does
        // the same at 0.125 and 0.375.
        Flap(rig.Animate("Idle", 0.6f), 0.6f, 2, -35, 45)
            .Move("Body", new Key(0, 0, 0), new Key(0.15f, 0, 5), new Key(0.3f, 0, 0), new Key(0.45f, 0, 5), new Key(0.6f, 0, 0));

        Flap(rig.Animate("Walk", 0.5f), 0.5f, 2, -40, 50)
            .Rotate("Body", new Key(0, -12), new Key(0.25f, -9), new Key(0.5f, -12))
            .Move("Body", new Key(0, 0, 0), new Key(0.125f, 0, 6), new Key(0.25f, 0, 0), new Key(0.375f, 0, 6), new Key(0.5f, 0, 0));

        // The bat rears back until 0.28, then dives 36 forwards and 32 down in a tenth of a
        // second. Fire shares the time 0.38 with the lowest point of the dive, so keep those keys
        // together.
        Flap(rig.Animate("Attack", 0.7f), 0.7f, 2, -45, 55)
            .Rotate("Body", new Key(0, 0), new Key(0.28f, 22, Ease.Linear), new Key(0.38f, -28, Ease.Out), new Key(0.5f, -20), new Key(0.7f, 0))
            .Move("Body", new Key(0, 0, 0), new Key(0.28f, -10, 14, Ease.Linear), new Key(0.38f, 26, -18, Ease.Out), new Key(0.5f, 20, -14), new Key(0.7f, 0, 0))
            .Fire(0.38f);

        // The jolt peaks at 0.06 and the rest of the clip returns to the rest pose. The wings have
        // their own keys here because Flap is not used.
        rig.Animate("Hit", 0.4f)
            .Rotate("Body", new Key(0, 0, Ease.Out), new Key(0.06f, 28), new Key(0.4f, 0))
            .Move("Body", new Key(0, 0, 0, Ease.Out), new Key(0.06f, -12, 8), new Key(0.4f, 0, 0))
            .Rotate("WingFront", new Key(0, 0, Ease.Out), new Key(0.06f, 50), new Key(0.4f, 0))
            .Rotate("WingBack", new Key(0, 0, Ease.Out), new Key(0.06f, 44), new Key(0.4f, 0));

        // Lying - Hover is 24 - 100 = -76, which brings the body from its hover down to 24 above
        // the ground. It lands at 0.6, bounces up 6 and settles at 0.85. The keys do not return to
        // the start, so the clip ends in the dead pose.
        rig.Animate("Die", 1)
            .Rotate("Body", new Key(0, 0, Ease.Out), new Key(0.1f, 30, Ease.In), new Key(0.6f, 80, Ease.Out), new Key(0.75f, 74), new Key(0.9f, 80))
            .Move("Body", new Key(0, 0, 0, Ease.Out), new Key(0.1f, -6, 8, Ease.In), new Key(0.6f, -14, Lying - Hover, Ease.Out), new Key(0.72f, -15, Lying - Hover + 6, Ease.In), new Key(0.85f, -16, Lying - Hover))
            .Rotate("WingFront", new Key(0, 0), new Key(0.3f, -30), new Key(0.6f, -66, Ease.Out), new Key(0.9f, -70))
            .Scale("WingFront", new Key(0, 1, 1), new Key(0.35f, 0.6f, 0.45f))
            .Rotate("WingBack", new Key(0, 0), new Key(0.3f, -34), new Key(0.6f, -70, Ease.Out), new Key(0.9f, -74))
            .Scale("WingBack", new Key(0, 1, 1), new Key(0.35f, 0.6f, 0.45f));

        Flap(rig.Animate("Victory", 0.6f), 0.6f, 3, -50, 55)
            .Move("Body", new Key(0, 0, 0, Ease.Out), new Key(0.3f, 0, 18, Ease.In), new Key(0.6f, 0, 0))
            .Rotate("Body", new Key(0, 0), new Key(0.15f, 10), new Key(0.45f, -10), new Key(0.6f, 0));

        // The body begins and ends 26 below its usual hover, so the loop closes while the bat
        // hangs low. Two shallow beats over 1.2 seconds make it look tired.
        Flap(rig.Animate("Defeat", 1.2f), 1.2f, 2, -15, 35)
            .Move("Body", new Key(0, 0, -26), new Key(0.3f, 0, -30), new Key(0.6f, 0, -26), new Key(0.9f, 0, -30), new Key(1.2f, 0, -26))
            .Rotate("Body", new Key(0, -14), new Key(0.6f, -18), new Key(1.2f, -14));
    }

    /// <summary>A round furry body with big ears, a glowing eye, fangs and little feet, facing +x.</summary>
    static void Body(SKCanvas c)
    {
        // The ears come before the body, which hides their bases. The second number shifts the tip
        // sideways: the back ear points to x = -23 and the front one to x = 11.
        foreach (var (x, lean) in new[] { (-9f, -14f), (7f, 4f) })
        {
            using var ear = Draw.Polygon(new(x - 8, -12), new(x + lean, -40), new(x + 9, -12));
            Draw.Outlined(c, ear, Fur.Down(-40, -12), Outline);
            using var inner = Draw.Polygon(new(x - 3.5f, -14), new(x + lean * 0.8f, -33), new(x + 4.5f, -14));
            Draw.Fill(c, inner, RedLight.WithAlpha(0.6f));
        }
        // The feet start at y = 15, inside the body's radius of 20, so the body drawn next covers
        // their tops and leaves the toes showing.
        foreach (var x in new[] { -6f, 4f })
        {
            using var foot = Draw.Polygon(new(x - 3, 15), new(x + 3, 15), new(x + 4, 23), new(x, 20), new(x - 4, 23));
            Draw.Outlined(c, foot, Fur.Dark, 1.4f);
        }
        using var body = Draw.Circles([(0, 0, Belly), (14, -4, 13)]);
        Draw.Outlined(c, body, Draw.Radial(2, -8, 26, Fur.Light, Fur.Base, Fur.Dark), Outline);
        Draw.Inside(c, body, () =>
        {
            using var belly = Draw.Oval(new SKRect(-9, 2, 17, 24));
            Draw.Fill(c, belly, Fur.Light.WithAlpha(0.6f));
            // A constant seed again, with x drawn before y, so the strands depend on the order and
            // number of these calls.
            var rng = new Rng(17);
            for (int i = 0; i < 10; i++)
            {
                float x = rng.Range(-14, 10), y = rng.Range(-14, 6);
                Draw.Line(c, new(x, y), new(x - 2, y + 3), Fur.Dark, 1.2f);
            }
        });
        PartArt.GlowEye(c, 17, -8, 3.6f, Red);
        using var mouth = new SKPath();
        mouth.MoveTo(16, 3);
        mouth.QuadTo(21, 5, 26, 0);
        Draw.Stroke(c, mouth, Ink, 1.6f);
        foreach (var x in new[] { 18f, 23f })
        {
            using var fang = Draw.Polygon(new(x - 1.8f, 3.5f), new(x + 1.8f, 3), new(x, 9));
            Draw.Outlined(c, fang, White, 1);
        }
    }

    /// <summary>A membrane wing spread up and back from the shoulder on finger bones.</summary>
    static void Wing(SKCanvas c)
    {
        // The shoulder is the origin, so the wing bone turns the picture about the point where it
        // joins the body.
        SKPoint shoulder = new(0, 0), wrist = new(-14, -30), tip = new(-52, -36);
        SKPoint[] fingers = [new(-50, -14), new(-40, 2), new(-22, 8)];
        using var wing = new SKPath();
        wing.MoveTo(shoulder);
        wing.LineTo(wrist);
        wing.LineTo(tip);
        var from = tip;
        foreach (var f in fingers)
        {
            // The control point is the middle of the edge moved 4 right and 3 up, towards the
            // wrist, which curves the membrane inwards between fingers. From the tip to the first
            // finger, the middle (-51, -25) becomes (-47, -28).
            var mid = new SKPoint((from.X + f.X) / 2 + 4, (from.Y + f.Y) / 2 - 3);
            wing.QuadTo(mid, f);
            from = f;
        }
        wing.QuadTo(-8, 4, shoulder.X, shoulder.Y);
        wing.Close();
        Draw.Outlined(c, wing, Membrane.Across(new(-50, -36), new(0, 8)), Outline);
        // The wing tip is the start of the outline and not in the finger list, so it is added here
        // to get a bone as well. The bones are drawn over the membrane, and the thicker arm then
        // covers their meeting point at the wrist.
        foreach (var f in fingers.Prepend(tip)) Draw.Line(c, wrist, f, Fur.Dark, 1.8f);
        Draw.Line(c, shoulder, wrist, Fur.Dark, 3);
        using var claw = Draw.Polygon(new(-16, -32), new(-12, -40), new(-11, -30));
        Draw.Fill(c, claw, ParchmentLight);
    }
}
