/*
 * Builds the jelly monster from just two drawings, the blob and its face, on a small chain of
 * bones. Build draws both into a Sheet, adds bones, slots and the skin to a Rig, and lets Animate
 * add the motions; the caller then writes the two results. The Body bone lies on the ground at the
 * root and carries both the face and the fire bone, so scaling it squashes the blob against the
 * ground and moving it takes the others along.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The slime, the smallest monster: a glossy blob of jelly with a face that squashes, hops and lunges. Its fire
/// bone sits at its front, where the lunge lands.
/// </summary>
static class SlimeRig
{
    static readonly Tone Jelly = new(GreenLight, Green, GreenDark);

    /// <summary>
    /// The name serves both sheet and rig, so a variant built under another name, perhaps with a
    /// tint, does not share files with this one.
    /// </summary>
    public static (Sheet Sheet, Rig Rig) Build(string name = "Monster_Slime", SKColorFilter? tint = null)
    {
        var sheet = new Sheet(name, Rig.PixelsPerUnit, 512, tint);
        sheet.AddAround("Body", Body);
        sheet.AddAround("Face", Face);

        var rig = new Rig(name, sheet.Path);
        rig.Bone("Root", null);
        rig.Bone("Body", "Root");
        rig.Bone("Face", "Body", 14, 24);
        rig.Bone(Rig.FireBone, "Body", 36, 16);
        // The order is the draw order, back to front: with Face first, the blob would cover it.
        // One name stands for bone, slot, attachment and sprite, so it must match the name given
        // to AddAround.
        foreach (var part in new[] { "Body", "Face" })
        {
            rig.Slot(part, part, part);
            rig.Attach("Default", part, part, part);
        }
        Animate(rig);
        return (sheet, rig);
    }

    /// <summary>
    /// Moves are pixel offsets from the setup pose. Scales trade width for height to keep the
    /// jelly's volume about even, as in 1.16 * 0.84 = 0.97. Except for Die, each animation ends on
    /// the values it starts with, so it can repeat or hand over without a jump.
    /// </summary>
    static void Animate(Rig rig)
    {
        rig.Animate("Idle", 1.2f)
            .Scale("Body", new Key(0, 1, 1), new Key(0.6f, 1.06f, 0.94f), new Key(1.2f, 1, 1))
            .Move("Face", new Key(0, 0, 0), new Key(0.6f, 0, -1.5f), new Key(1.2f, 0, 0));

        rig.Animate("Walk", 0.7f)
            .Scale("Body", new Key(0, 1, 1), new Key(0.12f, 1.16f, 0.84f, Ease.Out), new Key(0.32f, 0.9f, 1.12f), new Key(0.5f, 1.18f, 0.82f, Ease.Out), new Key(0.7f, 1, 1))
            .Move("Body", new Key(0, 0, 0), new Key(0.12f, 0, 0, Ease.Out), new Key(0.32f, 2, 18, Ease.In), new Key(0.5f, 4, 0, Ease.Out), new Key(0.7f, 0, 0));

        // It crouches back by 6 until 0.3, then leaps. The fire event shares its time, 0.42, with
        // the key that has the body furthest forward; move the two together.
        rig.Animate("Attack", 0.8f)
            .Scale("Body", new Key(0, 1, 1), new Key(0.3f, 1.25f, 0.75f, Ease.Linear), new Key(0.42f, 0.86f, 1.18f, Ease.Out), new Key(0.55f, 1.2f, 0.84f), new Key(0.8f, 1, 1))
            .Move("Body", new Key(0, 0, 0), new Key(0.3f, -6, 0, Ease.Linear), new Key(0.42f, 24, 10, Ease.Out), new Key(0.55f, 20, 0), new Key(0.8f, 0, 0))
            .Fire(0.42f);

        rig.Animate("Hit", 0.4f)
            .Scale("Body", new Key(0, 1, 1, Ease.Out), new Key(0.06f, 0.84f, 1.12f), new Key(0.18f, 1.1f, 0.92f), new Key(0.4f, 1, 1))
            .Move("Body", new Key(0, 0, 0, Ease.Out), new Key(0.06f, -8, 2), new Key(0.2f, -4, 0), new Key(0.4f, 0, 0))
            .Move("Face", new Key(0, 0, 0, Ease.Out), new Key(0.06f, -3, 2), new Key(0.4f, 0, 0));

        // Here the volume is not kept: at 0.18 of its height the dome of 54 pixels is under 10
        // tall. The face needs its own keys to sink with it, and the last pose is held as a
        // puddle.
        rig.Animate("Die", 1)
            .Scale("Body", new Key(0, 1, 1, Ease.Out), new Key(0.1f, 0.85f, 1.15f, Ease.In), new Key(0.6f, 1.55f, 0.18f, Ease.Out), new Key(1, 1.6f, 0.16f))
            .Move("Face", new Key(0, 0, 0), new Key(0.6f, -8, -14), new Key(1, -8, -16));

        rig.Animate("Victory", 0.8f)
            .Scale("Body", new Key(0, 1.16f, 0.84f, Ease.Out), new Key(0.3f, 0.88f, 1.14f, Ease.In), new Key(0.55f, 1.16f, 0.84f), new Key(0.8f, 1.16f, 0.84f))
            .Move("Body", new Key(0, 0, 0, Ease.Out), new Key(0.3f, 0, 22, Ease.In), new Key(0.55f, 0, 0), new Key(0.8f, 0, 0))
            .Move("Face", new Key(0, 0, 0), new Key(0.3f, 0, 2), new Key(0.55f, 0, 0));

        rig.Animate("Defeat", 1.6f)
            .Scale("Body", new Key(0, 1.16f, 0.8f), new Key(0.8f, 1.2f, 0.76f), new Key(1.6f, 1.16f, 0.8f))
            .Move("Face", new Key(0, 2, -4), new Key(0.8f, 2, -5), new Key(1.6f, 2, -4));
    }

    /// <summary>A dome of jelly sitting on the ground, lit from the top left, with bubbles inside.</summary>
    static void Body(SKCanvas c)
    {
        using var blob = new SKPath();
        // The flat bottom is raised by the outline's width, 2.4, so that the outline does not go
        // below the ground at y = 0.
        blob.MoveTo(-34, -2.4f);
        blob.CubicTo(-40, -22, -22, -50, 2, -54);
        blob.CubicTo(20, -56, 40, -30, 38, -2.4f);
        blob.Close();
        Draw.Outlined(c, blob, Draw.Radial(-8, -38, 62, [GreenLight, Green, GreenDark], [0, 0.5f, 1]), 2.4f, GreenDark);
        Draw.Stroke(c, blob, Ink, 1.2f);
        // The belly's shadow reaches down to y = 14, well under the ground, and is cut to the blob
        // by the clip.
        Draw.Inside(c, blob, () =>
        {
            using var belly = Draw.Oval(new SKRect(-30, -16, 34, 14));
            Draw.Fill(c, belly, GreenDark.WithAlpha(0.35f));
            foreach (var (x, y, r) in new[] { (-16f, -14f, 3.5f), (-6f, -8f, 2f), (22f, -10f, 2.5f) })
            {
                using var bubble = Draw.Circle(x, y, r);
                Draw.Stroke(c, bubble, GreenLight.WithAlpha(0.8f), 1.2f);
            }
        });
        using var shine = Draw.Oval(new SKRect(-22, -46, -4, -34));
        // Tilts the highlight about its own centre, (-13, -40). Without the restore the dot drawn
        // next would be turned as well.
        c.Save();
        c.RotateDegrees(-30, -13, -40);
        Draw.Fill(c, shine, White.WithAlpha(0.75f));
        c.Restore();
        using var dot = Draw.Circle(-24, -30, 2.5f);
        Draw.Fill(c, dot, White.WithAlpha(0.7f));
    }

    /// <summary>Two big eyes and an open smile, looking forward.</summary>
    static void Face(SKCanvas c)
    {
        // Coordinates are around the Face bone, 14 right of and 24 above the blob's origin, so
        // these eyes land at x = 10 and 26 of the blob, on the side it faces.
        foreach (var x in new[] { -4f, 12f })
        {
            using var eye = Draw.Oval(new SKRect(x - 4, -7, x + 4, 5));
            Draw.Fill(c, eye, Ink);
            using var glint = Draw.Circle(x + 1.2f, -3, 1.8f);
            Draw.Fill(c, glint, White);
        }
        using var mouth = new SKPath();
        mouth.MoveTo(0, 9);
        mouth.QuadTo(6, 16, 13, 9);
        mouth.Close();
        Draw.Outlined(c, mouth, RedDark, 1.2f);
        foreach (var x in new[] { -10f, 19f })
        {
            using var blush = Draw.Oval(new SKRect(x - 3.5f, 4, x + 3.5f, 8));
            Draw.Fill(c, blush, RedLight.WithAlpha(0.5f));
        }
    }
}
