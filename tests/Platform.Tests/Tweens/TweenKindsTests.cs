/*
 * Runs each tween shortcut on a child object under a moved and scaled parent, then compares what
 * was written with values worked out by hand. The constructor builds that pair and runs one frame
 * before each test. Durations are chosen as whole numbers of 1/60 s frames, 0.25 s being 15 and
 * 0.5 s being 30, so a test can stop exactly halfway or at the end. End values are mostly compared
 * exactly, since a tween must land on its end and not merely near it.
 */
using System.Globalization;
using System.Numerics;
using Platform;

namespace Platform.Tests.Tweens;

/// <summary>What each shortcut writes: placement, scale, rotation, colour, alpha, punch and counted text.</summary>
public sealed class TweenKindsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject parent = new("parent");
    readonly SceneObject child;

    public TweenKindsTests()
    {
        // The offset and the scale of 2 make world and local positions differ: world (14, 30) is
        // local ((14 - 10) / 2, (30 - 20) / 2) = (2, 5).
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        child = new SceneObject("child", parent: parent.Transform);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Allows for float rounding when positions pass through the parent's transform.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    [Fact]
    public void Move_goes_to_a_world_position_and_move_local_to_a_local_one()
    {
        Tween.Move(child.Transform, new Vector3(14, 30, 0), 0.5f);
        host.RunFrames(30);
        Near(new Vector3(14, 30, 0), child.Transform.Position);
        Near(new Vector3(2, 5, 0), child.Transform.LocalPosition);

        // Starts from the (2, 5) left by the first move, so halfway to (1, 1) is (1.5, 3).
        Tween.MoveLocal(child.Transform, new Vector3(1, 1, 0), 0.5f).SetEase(Ease.Linear);
        host.RunFrames(15);
        Near(new Vector3(1.5f, 3, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Scale_and_rotation_reach_their_ends()
    {
        Tween.Scale(child.Transform, 3f, 0.25f);
        // Relative to a local rotation of 0, so it ends at 90. With the parent at -45, the child's
        // world rotation comes to 45.
        Tween.RotateLocal(child.Transform, 90, 0.25f).SetRelative();
        Tween.Rotate(parent.Transform, -45, 0.25f);
        host.RunFrames(15);
        Assert.Equal(new Vector3(3), child.Transform.LocalScale);
        Assert.Equal(90f, child.Transform.LocalRotation);
        Assert.Equal(-45f, parent.Transform.Rotation);
        Assert.Equal(45f, child.Transform.Rotation, 4);
    }

    [Fact]
    public void Colour_and_fade_drive_any_colour_target()
    {
        var sprite = child.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0, 1);
        Tween.Color(sprite, new Color(0, 0, 1, 1), 0.5f).SetEase(Ease.Linear);
        host.RunFrames(15);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 1), sprite.Color);

        // Both tweens write the same colour, so the first is stopped before the fade starts. It
        // stays at its halfway mix, and the fade must change only the alpha.
        Tween.Kill(sprite);
        Tween.Fade(sprite, 0, 0.5f);
        host.RunFrames(30);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0), sprite.Color);
    }

    [Fact]
    public void A_punch_swings_past_its_base_both_ways_and_returns_to_it_exactly()
    {
        var baseScale = new Vector3(1.5f, 1.5f, 1);
        child.Transform.LocalScale = baseScale;
        var punch = Tween.PunchScale(child.Transform, new Vector3(0.5f, 0.5f, 0), 0.5f, vibrato: 3, elasticity: 0.5f);
        float highest = float.MinValue, lowest = float.MaxValue;
        // Samples 29 of the 30 frames; the last is run apart because it must restore the base
        // scale exactly.
        for (int i = 0; i < 29; i++)
        {
            host.RunFrame();
            highest = Math.Max(highest, child.Transform.LocalScale.X);
            lowest = Math.Min(lowest, child.Transform.LocalScale.X);
        }
        host.RunFrame();

        // The punch adds up to 0.5 to a base of 1.5, so the peak may approach 2.0. The swing below
        // the base is smaller, at most 0.25, which is the 0.5 punch times the 0.5 elasticity.
        Assert.InRange(highest, 1.8f, 2.0f);
        Assert.InRange(lowest, 1.5f - 0.25f, 1.5f - 0.05f);
        Assert.Equal(baseScale, child.Transform.LocalScale);
        Assert.False(punch.IsActive);
    }

    [Fact]
    public void Killing_a_punch_with_completing_snaps_back_to_the_base_scale()
    {
        Tween.PunchScale(child.Transform, new Vector3(1, 1, 0), 0.5f);
        host.RunFrames(4);
        Assert.NotEqual(Vector3.One, child.Transform.LocalScale);
        // A punch ends where it began, so completing it means returning to the base scale, not to
        // the punched one.
        Tween.Kill(child.Transform, complete: true);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
    }

    [Fact]
    public void A_count_writes_formatted_numbers_in_the_invariant_culture_and_ends_on_the_last()
    {
        var culture = CultureInfo.CurrentCulture;
        // German groups digits with a dot, so the commas expected below appear only if the current
        // culture is ignored.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var text = child.AddComponent<TextRenderer>();
            var seen = new HashSet<string>();
            Tween.Count(text, 0, 12_345, 0.5f, "N0").SetEase(Ease.Linear).OnUpdate(() => seen.Add(text.Text));
            host.RunFrames(15);
            // Half of 12,345 is 6,172.5, which is written rounded as 6,173.
            Assert.Equal("6,173", text.Text);
            host.RunFrames(15);
            Assert.Equal("12,345", text.Text);
            // The number grows by about 411 a frame, so each of the 30 frames yields a new text.
            Assert.Equal(30, seen.Count);

            // Relative to its first number: 10 + 5 = 15.
            Tween.Count(text, 10, 5, 0.25f, n => $"x{n}").SetRelative();
            host.RunFrames(15);
            Assert.Equal("x15", text.Text);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void A_count_rewrites_its_text_only_when_the_number_changes()
    {
        var text = child.AddComponent<TextRenderer>();
        int writes = 0;
        Tween.Count(text, (t, s) => { t.Text = s; writes++; }, 0, 3, 1f);
        host.RunFrames(60);
        Assert.Equal("3", text.Text);
        // Sixty frames pass, but only the numbers 0, 1, 2 and 3 are written, once each.
        Assert.Equal(4, writes);
    }

    [Fact]
    public void Generic_values_of_every_type_reach_their_ends()
    {
        Vector2 v2 = Vector2.Zero;
        Vector3 v3 = Vector3.Zero;
        Color c = Color.Black;
        int n = 0;
        Tween.To(() => v2, v => v2 = v, new Vector2(3, 4), 0.25f);
        Tween.To(() => v3, v => v3 = v, new Vector3(1, 2, 3), 0.25f);
        Tween.To(() => c, v => c = v, Color.White, 0.25f);
        Tween.To(() => n, v => n = v, 100, 0.25f);
        host.RunFrames(15);
        // Compares exactly, the integer included, after the 15 frames that make up 0.25 s.
        Assert.Equal((new Vector2(3, 4), new Vector3(1, 2, 3), Color.White, 100), (v2, v3, c, n));
    }
}
