/*
 * Checks the helpers that play and reset Animation clips and query Animator states. The
 * constructor puts one clip on a scene object, and that clip moves x in step with its own time, so
 * reading X tells where playback stands. Tests start a clip, advance the headless host with
 * RunFor, then compare X and the times that End has added to ends. Time moves only when frames are
 * run, so a callback seen before any frame came from inside the call itself.
 */
using Platform;
using static Velmora.Velmora_Library;

namespace Velmora.Tests.Core.Graphics;

public sealed class ClipHelperTests : IDisposable
{
    const int Precision = 3;

    readonly HeadlessHost host = new();
    readonly Animation animation;
    /// <summary>Two seconds moving the object's x from 0 to 2: the x shows the clip time.</summary>
    readonly AnimationClip move = new("Move", 2f, [ClipCurve.Values("", ClipProperty.PositionX, new CurveKey(0, 0), new CurveKey(2, 2))]);
    readonly List<double> ends = new();

    public ClipHelperTests()
    {
        animation = new SceneObject("animated").AddComponent<Animation>();
        animation.AddClip(move);
        // This frame has already moved the clock when a test begins, so tests that measure time
        // take their own start value.
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    float X => animation.Transform.LocalPosition.X;
    double Time => host.Engine.Time.Time;
    void End() => ends.Add(Time);

    void RunFor(double seconds)
    {
        // Whole frames are run until the time is reached, so the clock may overshoot by part of a
        // frame. The small tolerance keeps rounding in the summed frame times from adding one
        // frame more.
        double until = Time + seconds;
        while (Time < until - 1e-9) host.RunFrame();
    }

    [Fact]
    public void A_clip_plays_forwards_from_its_start_and_calls_back_after_its_length()
    {
        double start = Time;
        Play_Func(animation, move, _endCallback: End);
        Assert.Equal(0f, X, Precision);

        RunFor(1);
        Assert.Equal(1f, X, Precision);
        Assert.True(IsPlaying_Func(animation, move));
        RunFor(0.9);
        Assert.Empty(ends);
        RunFor(0.2);
        // The callback comes on a frame boundary, so it may be up to two sixtieths of a second
        // late but not early.
        Assert.InRange(Assert.Single(ends) - start, 2, 2 + 2 / 60.0);
    }

    /// <summary>
    /// The callback waits for the full clip length, not for the part that is played. Starting at x
    /// = 1, the clip reaches 0 after one second and stops. At 1.1 seconds ends is still empty, and
    /// the callback arrives at about 2.
    /// </summary>
    [Fact]
    public void Rewinding_from_half_starts_at_one_second_plays_backwards_and_still_calls_back_two_seconds_later()
    {
        double start = Time;
        Play_Func(animation, move, _isRewind: true, _timeRate: 0.5f, _endCallback: End);
        Assert.Equal(1f, X, Precision);

        RunFor(0.5);
        Assert.Equal(0.5f, X, Precision);
        RunFor(0.6);
        Assert.Equal(0f, X, Precision);
        Assert.False(IsPlaying_Func(animation, move));
        Assert.Empty(ends);
        RunFor(1);
        Assert.InRange(Assert.Single(ends) - start, 2, 2 + 2 / 60.0);
    }

    /// <summary>
    /// A rate of -1 means the natural start, 0 forwards and 2 in rewind. Other rates are a share of
    /// the clip counted from its beginning in both directions: rewinding from 0.75 starts at 1.5,
    /// and half a second at speed 0.5 takes off 0.25, giving 1.25.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, 1f, 0f, 0.5f)]
    [InlineData(false, 0.25f, 2f, 0.5f, 1.5f)]
    [InlineData(true, -1f, 1f, 2f, 1.5f)]
    [InlineData(true, 0.75f, 0.5f, 1.5f, 1.25f)]
    public void The_start_point_and_speed_follow_the_rate_and_the_direction(bool rewind, float rate, float speed, float startX, float xAfterHalf)
    {
        Play_Func(animation, move, rewind, false, speed, rate);
        Assert.Equal(startX, X, Precision);
        RunFor(0.5);
        Assert.Equal(xAfterHalf, X, Precision);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 0f)]
    public void Playing_to_the_end_at_once_shows_the_last_frame_and_calls_back_before_returning(bool rewind, float x)
    {
        Play_Func(animation, move, rewind, _isPlayToEndInstantly: true, _endCallback: End);

        Assert.Single(ends);
        Assert.Equal(x, X, Precision);
        Assert.False(IsPlaying_Func(animation, move));
        // Running past the clip length shows that the callback made inside the call is not
        // repeated later.
        RunFor(3);
        Assert.Single(ends);
    }

    [Fact]
    public void A_clip_the_animation_lacks_plays_nothing_and_never_calls_back_but_the_object_is_activated()
    {
        animation.SceneObject.SetActive(false);
        var stranger = new AnimationClip("Stranger", 1f, []);

        Play_Func(animation, stranger, _isPlayToEndInstantly: true, _endCallback: End);
        // No default clip is set here, so this short form has nothing to play and does not call
        // back either.
        Play_Func(animation, End);

        Assert.True(animation.SceneObject.ActiveSelf);
        RunFor(2);
        Assert.Empty(ends);
        Assert.False(IsPlaying_Func(animation, stranger));
        Assert.False(IsPlaying_Func(animation, null));
    }

    [Fact]
    public void The_default_clip_serves_the_short_forms()
    {
        animation.DefaultClip = move;

        // The two results of 2 have different reasons: here a rewind starts at the end of the
        // clip, while the next call jumps forwards to its last frame.
        Play_Func(animation, true, End);
        Assert.Equal(2f, X, Precision);
        Play_Func(animation, false, true, 1f, -1f);
        Assert.Equal(2f, X, Precision);
        Play_Func(animation, move, End);
        Assert.Equal(0f, X, Precision);
    }

    [Fact]
    public void Resetting_poses_the_start_or_the_end_without_playing()
    {
        Reset_Func(animation, "Move", _isBegin: false);
        Assert.Equal(2f, X, Precision);
        Assert.False(animation.IsPlaying());

        animation.DefaultClip = move;
        Reset_Func(animation);
        Assert.Equal(0f, X, Precision);
        // Time passes to show that the pose holds, since a clip that was playing would have moved
        // x to 0.5.
        RunFor(0.5);
        Assert.Equal(0f, X, Precision);

        // An unknown clip name leaves the pose as it was.
        Reset_Func(animation, "Missing");
        Assert.Equal(0f, X, Precision);
    }

    [Fact]
    public void Animator_tags_are_of_the_current_state_and_states_are_found_by_layer()
    {
        var animator = new SceneObject("animator").AddComponent<Animator>();
        animator.AddState("Idle", move, tag: "Calm");
        animator.AddState("Attack", move, tag: "Busy");
        int upper = animator.AddLayer("Upper");
        animator.AddState("Wave", move, layer: upper);
        host.RunFrame();

        Assert.True(IsTag_Func(animator, "Calm"));
        // The new state counts at once, with no frame run in between. The upper layer has its own
        // current state, so Busy is not found there.
        animator.Play("Attack");
        Assert.True(IsTag_Func(animator, "Busy"));
        Assert.False(IsTag_Func(animator, "Calm"));
        Assert.False(IsTag_Func(animator, "Busy", upper));

        Assert.True(IsHasState_Func(animator, "Attack"));
        Assert.False(IsHasState_Func(animator, "Wave"));
        Assert.True(IsHasState_Func(animator, "Wave", upper));
    }
}
