/*
 * Checks what animation timelines do to a skeleton at a given time. Each test adds one small
 * animation to the rig as JSON, applies it directly through SkeletonAnimation.Apply and reads the
 * bone or slot afterwards, with no playback state involved. Cases cover times before the first
 * key, between keys, exactly on a key and past the last one.
 */
using System.Numerics;

namespace Platform.Tests.Skeletons;

public sealed class TimelineTests
{
    static (Skeleton Skeleton, SkeletonAnimation Animation) Rig(string animation)
    {
        var data = TestRig.Build(animation);
        // Extra animations are appended after the rig's own, so the last one is the one passed in.
        // With an empty string it is the rig's 'short'.
        return (new Skeleton(data), data.Animations[^1]);
    }

    static float RotationAt(Skeleton skeleton, SkeletonAnimation animation, float time)
    {
        // The reset keeps one sample from showing through in the next, since a timeline may leave
        // a bone alone before its first key. The root's setup angle is 0, so the result equals the
        // keyed angle.
        skeleton.SetBonesToSetupPose();
        animation.Apply(skeleton, time);
        return skeleton.FindBone("root")!.Rotation;
    }

    /// <summary>
    /// Time 1.5 lies past the last key and holds its 100. A stepped key keeps its value right up to
    /// the next key, hence 0 at 0.999 and 100 at 1.
    /// </summary>
    [Theory]
    [InlineData("\"linear\"", 0.25f, 25f)]
    [InlineData("\"linear\"", 1.5f, 100f)]
    [InlineData("\"stepped\"", 0.25f, 0f)]
    [InlineData("\"stepped\"", 0.999f, 0f)]
    [InlineData("\"stepped\"", 1f, 100f)]
    // With x handles at thirds, x runs evenly with the curve's parameter: y(0.25) = 3·0.75·0.25² + 0.25³.
    [InlineData("\"bezier\", \"bezier\": [0.3333333, 0, 0.6666667, 1]", 0.25f, 15.625f)]
    [InlineData("\"bezier\", \"bezier\": [0.42, 0, 0.58, 1]", 0.5f, 50f)]
    public void Keys_move_linearly_hold_when_stepped_and_ease_along_a_bezier(string curve, float time, float expected)
    {
        // The curve argument carries its own quotes and, for a bezier, the extra field with the
        // handles. In this form of raw string single braces are plain JSON and only the double
        // ones insert a value.
        var (skeleton, animation) = Rig($$"""
            { "name": "curve", "bones": [ { "bone": "root", "rotate": [
              { "time": 0, "angle": 0, "curve": {{curve}} }, { "time": 1, "angle": 100 } ] } ] }
            """);
        Assert.Equal(expected, RotationAt(skeleton, animation, time), 3);
    }

    [Theory]
    [InlineData(0.42f, 0f, 0.58f, 1f)]
    [InlineData(0.9f, 0.1f, 0.2f, 0.8f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void A_bezier_key_follows_its_curve_at_every_time(float x1, float y1, float x2, float y2)
    {
        var (skeleton, animation) = Rig($$"""
            { "name": "curve", "bones": [ { "bone": "root", "rotate": [
              { "time": 0, "angle": 0, "curve": "bezier", "bezier": [{{x1}}, {{y1}}, {{x2}}, {{y2}}] }, { "time": 1, "angle": 100 } ] } ] }
            """);
        // The curve drawn densely, independent of the runtime's solver: y where x is nearest each time.
        const int samples = 200_000;
        // For each time the whole curve is searched, so the expected value does not rest on the
        // code being tested.
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.8f, 0.95f })
        {
            float bestX = float.MaxValue, y = 0;
            for (int i = 0; i <= samples; i++)
            {
                float u = i / (float)samples, v = 1 - u;
                // The curve starts at 0 and ends at 1, so the start point's term drops out and the
                // end point's is u³. With both x handles within 0..1, x does not run backwards, so
                // each time has a single place on the curve.
                float bx = 3 * v * v * u * x1 + 3 * v * u * u * x2 + u * u * u;
                if (MathF.Abs(bx - t) < bestX) { bestX = MathF.Abs(bx - t); y = 3 * v * v * u * y1 + 3 * v * u * u * y2 + u * u * u; }
            }
            // The angle goes from 0 to 100, so the curve's y is scaled by 100.
            Assert.Equal(y * 100, RotationAt(skeleton, animation, t), 1);
        }
    }

    [Fact]
    public void Before_its_first_key_a_timeline_leaves_the_setup_pose()
    {
        var (skeleton, animation) = Rig("""
            { "name": "late", "bones": [ { "bone": "root", "rotate": [ { "time": 0.5, "angle": 40 } ] } ] }
            """);
        Assert.Equal(0f, RotationAt(skeleton, animation, 0.2f));
        // On the key's own time its value applies in full.
        Assert.Equal(40f, RotationAt(skeleton, animation, 0.5f));
        // The JSON gives no duration, so it is taken from the last key.
        Assert.Equal(0.5f, animation.Duration);
    }

    [Fact]
    public void Translation_adds_to_the_setup_position_and_scale_multiplies_the_setup_scale()
    {
        var (skeleton, animation) = Rig("""
            { "name": "move", "bones": [ { "bone": "arm",
              "translate": [ { "time": 0, "x": 1, "y": 2 } ], "scale": [ { "time": 0, "x": 0.5, "y": 3 } ] } ] }
            """);
        animation.Apply(skeleton, 0);
        var arm = skeleton.FindBone("arm")!;
        // The arm is set up at (1, 0) with scale (2, 2): adding (1, 2) gives (2, 2), and
        // multiplying by (0.5, 3) gives (1, 6).
        Assert.Equal((new Vector2(2, 2), new Vector2(1, 6)), (arm.Position, arm.Scale));
    }

    [Fact]
    public void A_colour_timeline_blends_between_keys_and_shows_the_setup_colour_before_them()
    {
        var (skeleton, animation) = Rig("""
            { "name": "tint", "slots": [ { "slot": "body", "color": [
              { "time": 0.2, "color": [0, 0, 1] }, { "time": 0.6, "color": [1, 1, 1, 0.5] } ] } ] }
            """);
        var body = skeleton.FindSlot("body")!;
        animation.Apply(skeleton, 0.4f);
        // 0.4 is halfway between the keys. The first key lists three channels, so its alpha counts
        // as 1, and halfway to 0.5 is 0.75.
        Assert.Equal((0.5f, 0.5f, 1f, 0.75f), (Round(body.Color.R), Round(body.Color.G), Round(body.Color.B), Round(body.Color.A)));
        animation.Apply(skeleton, 2f);
        Assert.Equal(new Color(1, 1, 1, 0.5f), body.Color);
        // Nothing resets the slot between these calls, so Apply itself has to put back the setup
        // colour, which is white for the body.
        animation.Apply(skeleton, 0.1f);
        Assert.Equal(Color.White, body.Color);
    }

    /// <summary>
    /// The tuples are compared exactly, so float noise from the blending has to be rounded away
    /// first.
    /// </summary>
    static float Round(float v) => MathF.Round(v, 4);

    [Fact]
    public void An_attachment_timeline_swaps_and_hides_the_sprite_and_shows_the_setup_one_before_its_first_key()
    {
        var (skeleton, animation) = Rig("""
            { "name": "swap", "slots": [ { "slot": "hand", "attachment": [
              { "time": 0.2, "name": "open" }, { "time": 0.6, "name": null } ] } ] }
            """);
        var hand = skeleton.FindSlot("hand")!;
        var seen = new List<string?>();
        // The times go back and forth on purpose: the result must depend on the time alone and not
        // on the previous call. 0.7 hides the slot, 0.1 returns to the setup 'fist' (sprite 'b'),
        // and 0.2 falls exactly on the first key.
        foreach (var t in new[] { 0.3f, 0.7f, 0.1f, 0.2f })
        {
            animation.Apply(skeleton, t);
            seen.Add(hand.Attachment?.Sprite.Name);
        }
        Assert.Equal(["c", null, "b", "c"], seen);
    }

    [Fact]
    public void An_animation_poses_only_skeletons_of_its_own_data()
    {
        var (_, animation) = Rig("");
        // The second rig is built from the same JSON but is a separate SkeletonData object, so
        // equal content is not enough; it has to be the same instance.
        Assert.Throws<ArgumentException>(() => animation.Apply(new Skeleton(TestRig.Build()), 0));
    }
}
