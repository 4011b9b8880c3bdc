/*
 * Checks the pose a clip gives an object tree at a chosen time, through direct sampling and
 * through playback by the Animation component. The constructor builds a root with a sprite
 * renderer and a bare child; a test then samples or plays a clip on that root and reads
 * transforms, colours, sprite or active flag back. Curve paths are relative to the root, and the
 * empty path means the root itself. Captured log lines let one test read the warnings for missing
 * targets, and the last test builds malformed clips that must be refused.
 */
using System.Globalization;
using System.Numerics;

namespace Platform.Tests;

/// <summary>What clips write to the object tree at given times: values, sprites and active flags.</summary>
public sealed class ClipSamplingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the log capture and then the host exist
    /// before the root object is created.
    /// </summary>
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly SceneObject root = new("Root");
    readonly SceneObject child;
    readonly SpriteRenderer renderer;

    public ClipSamplingTests()
    {
        renderer = root.AddComponent<SpriteRenderer>();
        // The child gets no renderer or other colour target; the test for missing targets depends
        // on that, so adding a component here would change its warnings.
        child = new SceneObject("Child", parent: root.Transform);
    }

    public void Dispose()
    {
        // The host goes first, so the log is still capturing while the host shuts down.
        host.Dispose();
        log.Dispose();
    }

    // x: linear 0 -> 10. Child scale y: held at 1, then linear 2 -> 3. Alpha: Hermite with flat ends (smoothstep).
    // Child y: Hermite from 0 back to 0 with both tangents 1.
    static readonly AnimationClip Moves = new("Moves", 1, [
        ClipCurve.Values("", ClipProperty.PositionX, new CurveKey(0, 0), new CurveKey(1, 10)),
        ClipCurve.Values("Child", ClipProperty.ScaleY, new CurveKey(0, 1, KeyInterpolation.Constant), new CurveKey(0.5f, 2), new CurveKey(1, 3)),
        ClipCurve.Values("", ClipProperty.Alpha, new CurveKey(0, 0, KeyInterpolation.Hermite), new CurveKey(1, 1)),
        ClipCurve.Values("Child", ClipProperty.PositionY, new CurveKey(0, 0, KeyInterpolation.Hermite, OutTangent: 1), new CurveKey(1, 0, InTangent: 1)),
    ]);

    /// <summary>
    /// Worked row for 0.25: x is 10 * 0.25 = 2.5; alpha is 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625;
    /// child y is 2t³ - 3t² + t = 0.09375. The rows at 0.4999 and 0.5 straddle the constant key,
    /// whose value 1 holds until the next key takes over with 2. The row at 2 lies past the clip's
    /// length of 1 and must give the end pose.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 2.5f, 1f, 0.15625f, 0.09375f)]
    [InlineData(0.4999f, 4.999f, 1f, 0.49985f, 0.00005f)]
    [InlineData(0.5f, 5f, 2f, 0.5f, 0f)]
    [InlineData(0.75f, 7.5f, 2.5f, 0.84375f, -0.09375f)]
    [InlineData(1f, 10f, 3f, 1f, 0f)]
    [InlineData(2f, 10f, 3f, 1f, 0f)]
    public void Sampling_poses_positions_scales_and_alpha_at_a_time(float time, float x, float childScaleY, float alpha, float childY)
    {
        Moves.SampleAnimation(root, time);

        Assert.Equal(x, root.Transform.LocalPosition.X, 4);
        Assert.Equal(childScaleY, child.Transform.LocalScale.Y, 4);
        // The clip has a curve for scale y alone, so x must keep its default.
        Assert.Equal(1f, child.Transform.LocalScale.X);
        Assert.Equal(alpha, renderer.Color.A, 4);
        // An alpha curve may change nothing but alpha: red, green and blue stay white.
        Assert.Equal(Color.White.WithAlpha(renderer.Color.A), renderer.Color);
        Assert.Equal(childY, child.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// A frame lasts 1/60 s, and the first frame the host runs adds no clip time, hence 1 + 15
    /// frames for 15/60 = 0.25 s. Later runs need no extra frame.
    /// </summary>
    [Fact]
    public void Playback_poses_what_sampling_gives_at_the_clip_time_either_way()
    {
        var animation = root.AddComponent<Animation>();
        animation.AddClip(Moves);

        animation.Play("Moves");
        host.RunFrames(1 + 15);
        Assert.Equal(2.5f, root.Transform.LocalPosition.X, 4);
        Assert.Equal(0.15625f, renderer.Color.A, 4);

        // Speed -1 starts at the clip's end, and Play poses the object at once: x is 10 and the
        // time 1 before another frame runs. Fifteen frames then take the time back to 0.75.
        animation.Play("Moves", -1);
        Assert.Equal(10f, root.Transform.LocalPosition.X);
        Assert.Equal(1.0, animation.GetState("Moves")!.Time);
        host.RunFrames(15);
        Assert.Equal(7.5f, root.Transform.LocalPosition.X, 4);
        Assert.Equal(2.5f, child.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void Colour_channels_drive_the_first_colour_target_even_one_that_is_not_a_renderer()
    {
        var tinted = new SceneObject("Tinted", parent: root.Transform);
        var tint = tinted.AddComponent<Tint>();
        // The single green key holds 0.5 for the whole clip. With no alpha curve, alpha must stay
        // at the 1 it had.
        var clip = new AnimationClip("Tint", 1, [
            ClipCurve.Values("Tinted", ClipProperty.ColorR, new CurveKey(0, 0), new CurveKey(1, 1)),
            ClipCurve.Values("Tinted", ClipProperty.ColorG, new CurveKey(0, 0.5f)),
            ClipCurve.Values("Tinted", ClipProperty.ColorB, new CurveKey(0, 1), new CurveKey(1, 0)),
        ]);

        clip.SampleAnimation(root, 0.25f);

        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), tint.Color);
        // Sampling the same time again yields the same colour, and the unchanged counter shows
        // that the setter isn't called for it.
        int writes = tint.Writes;
        clip.SampleAnimation(root, 0.25f);
        Assert.Equal(writes, tint.Writes);
    }

    /// <summary>
    /// When the object has both a canvas group and a renderer, the group alone takes the alpha, so
    /// the renderer must stay at 1.
    /// </summary>
    [Fact]
    public void Alpha_drives_the_canvas_group_of_an_object_that_has_one_so_a_panel_fades_with_everything_in_it()
    {
        var group = root.AddComponent<CanvasGroup>();

        Moves.SampleAnimation(root, 0.25f);

        Assert.Equal(0.15625f, group.Alpha, 4);
        Assert.Equal(1f, renderer.Color.A);
    }

    /// <summary>
    /// A sprite key takes effect exactly at its time and holds until the next one; the last holds
    /// to the end. So 0.4999 still shows b, while 0.5 shows c.
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.2f, "a")]
    [InlineData(0.25f, "b")]
    [InlineData(0.4999f, "b")]
    [InlineData(0.5f, "c")]
    [InlineData(0.75f, "d")]
    [InlineData(1f, "d")]
    public void Sprite_keys_are_stepped(float time, string expected)
    {
        var clip = new AnimationClip("Frames", 1, [ClipCurve.Sprites("",
            new SpriteKey(0, TestClips.Sprite("a")), new SpriteKey(0.25f, TestClips.Sprite("b")),
            new SpriteKey(0.5f, TestClips.Sprite("c")), new SpriteKey(0.75f, TestClips.Sprite("d")))]);

        clip.SampleAnimation(root, time);

        Assert.Equal(expected, renderer.Sprite!.Name);
    }

    [Fact]
    public void The_active_flag_is_stepped_and_follows_playback_both_ways()
    {
        // Keys marked linear still switch at the key, never half-way.
        var clip = new AnimationClip("Glow", 1, [ClipCurve.Values("Child", ClipProperty.Active, new CurveKey(0, 0), new CurveKey(0.5f, 1))]);
        var animation = root.AddComponent<Animation>();
        animation.AddClip(clip);

        // Play applies the key at 0 straight away, which hides the child. After 29 counted frames
        // the time is 29/60, just short of the key at 0.5; one more frame reaches it.
        animation.Play("Glow");
        Assert.False(child.ActiveSelf);
        host.RunFrames(1 + 29);
        Assert.False(child.ActiveSelf);
        host.RunFrame();
        Assert.True(child.ActiveSelf);

        // Backwards from 1, 40 frames lead to 1 - 40/60, about 0.33, which is before the key, so
        // the child is inactive again.
        animation.Play("Glow", -1);
        host.RunFrames(40);
        Assert.False(child.ActiveSelf);
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void A_curve_whose_object_or_target_is_missing_is_skipped_with_a_warning_and_the_rest_plays()
    {
        // The first three curves each lack something different: the object, a colour target and a
        // sprite renderer. The rotation curve comes last to show that playback goes on after those
        // failures.
        var clip = new AnimationClip("Partial", 1, [
            ClipCurve.Values("Nobody/Here", ClipProperty.PositionX, new CurveKey(0, 3)),
            ClipCurve.Values("Child", ClipProperty.Alpha, new CurveKey(0, 0.5f)),
            ClipCurve.Sprites("Child", new SpriteKey(0, TestClips.Sprite("a"))),
            ClipCurve.Values("", ClipProperty.Rotation, new CurveKey(0, 0), new CurveKey(1, 90)),
        ]);

        clip.SampleAnimation(root, 0.5f);

        Assert.Equal(45f, root.Transform.LocalRotation, 4);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
        // One warning per skipped curve, in curve order, which the indexes below rely on.
        Assert.Equal(3, warnings.Length);
        Assert.Contains("'Nobody/Here'", warnings[0]);
        Assert.Contains("colour", warnings[1]);
        Assert.Contains("sprite", warnings[2]);
    }

    [Theory]
    [InlineData("", ClipProperty.PositionX, "0:0 -1:1", "time -1")]
    [InlineData("", ClipProperty.PositionX, "0.5:0 0.2:1", "comes before")]
    [InlineData("", ClipProperty.PositionX, "0:0 2:1", "past the clip's length")]
    [InlineData("", ClipProperty.PositionX, "0:NaN", "finite")]
    [InlineData("", ClipProperty.PositionX, "", "no keys")]
    [InlineData("A//B", ClipProperty.PositionX, "0:0", "empty")]
    public void Malformed_curves_are_refused_when_the_clip_is_built(string path, ClipProperty property, string keys, string error)
    {
        // Keys are written as time:value pairs split by spaces, so "0:0 2:1" gives two keys and an
        // empty string gives none. Parsing uses the invariant culture, so the decimal point reads
        // the same on any machine.
        var parsed = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(k => k.Split(':')).Select(p => new CurveKey(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture))).ToArray();

        // Both the curve and the clip are built inside the lambda, so the refusal may come from
        // either. Assert.Throws wants exactly ArgumentException; a derived type would fail.
        var e = Assert.Throws<ArgumentException>(() => new AnimationClip("Bad", 1, [ClipCurve.Values(path, property, parsed)]));
        Assert.Contains(error, e.Message);
    }
}
