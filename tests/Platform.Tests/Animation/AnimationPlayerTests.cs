/*
 * Drives one Animation on one scene object through a headless host and reads the outcome from the
 * object's transform. Two clips are at hand: slide, which moves X from 0 to 10 in one second, and
 * spin, which turns 360 degrees in one second and loops. A test starts playback, runs a number of
 * frames and compares the pose with the share of the clip those frames cover. A frame is 1/60 s
 * and the first moves no time, hence the counts written as 1 + n. xUnit builds a new instance for
 * each test and disposes it afterwards, so no playback carries over.
 */
namespace Platform.Tests;

/// <summary>The Animation component: clips by name, the default clip, speed, start time, stop and sample.</summary>
public sealed class AnimationPlayerTests : IDisposable
{
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly SceneObject obj = new("Thing");
    readonly Animation animation;
    readonly AnimationClip slide = TestClips.Of(1, ClipWrap.Once);
    readonly AnimationClip spin = new("Spin", 1, [ClipCurve.Values("", ClipProperty.Rotation, new CurveKey(0, 0), new CurveKey(1, 360))], wrap: ClipWrap.Loop);

    public AnimationPlayerTests()
    {
        animation = obj.AddComponent<Animation>();
        animation.AddClip(slide, "Slide");
        animation.AddClip(spin);
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }

    float X => obj.Transform.LocalPosition.X;

    [Fact]
    public void The_default_clip_plays_when_enabled_and_disabling_stops_it()
    {
        animation.DefaultClip = spin;
        // Fifteen moving frames are 0.25 s, a quarter of the turn, so 90 degrees.
        host.RunFrames(1 + 15);
        Assert.True(animation.IsPlaying("Spin"));
        Assert.Equal(90f, obj.Transform.LocalRotation, 3);

        obj.SetActive(false);
        Assert.False(animation.IsPlaying());
        host.RunFrames(10);
        // Enabling starts the default clip inside this call: it plays before another frame has
        // run, from time 0 and not from where it was stopped.
        obj.SetActive(true);
        Assert.True(animation.IsPlaying("Spin"));
        Assert.Equal(0.0, animation.GetState("Spin")!.Time);
    }

    [Fact]
    public void Playing_one_clip_stops_the_other_and_stop_keeps_the_pose()
    {
        animation.Play("Spin");
        host.RunFrames(1 + 6);
        animation.Play("Slide");
        Assert.True(animation.IsPlaying("Slide"));
        Assert.False(animation.IsPlaying("Spin"));

        // Time is already moving here, so there is no extra first frame: 30 frames are 0.5 s and X
        // is 5. The 36 degrees are what spin had reached after its six moving frames.
        host.RunFrames(30);
        animation.Stop();
        host.RunFrames(10);

        Assert.False(animation.IsPlaying());
        Assert.Equal(5f, X, 3);
        Assert.Equal(36f, obj.Transform.LocalRotation, 3);
    }

    /// <summary>
    /// The start time is a share of the clip, and with a negative speed 0 means the end. In the
    /// last case playback starts at 0.5, moves 0.5 s at speed -0.5, and so stands at 0.25, which is
    /// X 2.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 30, 5f)]
    [InlineData(2f, 0f, 0f, 30, 10f)]
    [InlineData(1f, 0.25f, 2.5f, 30, 7.5f)]
    [InlineData(-1f, 0f, 10f, 30, 5f)]
    [InlineData(-0.5f, 0.5f, 5f, 30, 2.5f)]
    public void Speed_and_start_time_set_where_and_how_fast_playback_goes(float speed, float startTime, float xAtStart, int frames, float xAfter)
    {
        animation.Play("Slide", speed, startTime);
        // Play poses the object at once, before any frame has run.
        Assert.Equal(xAtStart, X, 4);

        host.RunFrames(1 + frames);

        Assert.Equal(xAfter, X, 3);
        var state = animation.GetState("Slide")!;
        Assert.Equal((speed, 1f), (state.Speed, state.Length));
        // X grows by 10 in a clip of one second, so a tenth of it is the state's time. At speed 2
        // the clip has ended and its time stays at 1.
        Assert.Equal(xAfter / 10, state.Time, 3);
    }

    [Fact]
    public void A_state_changed_while_playing_goes_on_from_there()
    {
        animation.Play("Slide");
        host.RunFrames(1 + 6);
        var state = animation.GetState("Slide")!;
        state.Time = 0.5;
        state.Speed = -1;
        // Six frames backwards from 0.5 s take off 0.1 s, which leaves 0.4 s and X 4.
        host.RunFrames(6);

        Assert.Equal(4f, X, 3);
        Assert.Equal(0.4, state.NormalizedTime, 3);
    }

    [Fact]
    public void Sample_poses_the_current_state_at_its_time()
    {
        animation.Play("Slide");
        animation.Stop();
        // Moving the time of a stopped state does not pose anything by itself; Sample does, and
        // needs no running playback.
        animation.GetState("Slide")!.NormalizedTime = 0.3;

        animation.Sample();

        Assert.Equal(3f, X, 4);
    }

    [Fact]
    public void Unscaled_playback_runs_while_the_game_is_paused()
    {
        var other = new SceneObject("Other");
        var unscaled = other.AddComponent<Animation>();
        unscaled.UseUnscaledTime = true;
        // Without a given name the clip goes by its own, "Test". The same clip object serves both
        // components, each with its own state.
        unscaled.AddClip(slide);
        host.Engine.Time.TimeScale = 0;

        animation.Play("Slide");
        unscaled.Play("Test");
        host.RunFrames(1 + 30);

        Assert.Equal(0f, X);
        Assert.Equal(5f, other.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void An_unknown_clip_name_is_refused_with_a_warning()
    {
        Assert.False(animation.Play("Fly"));
        Assert.False(animation.IsPlaying("Fly"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Fly'") && l.Message.Contains("'Thing'"));
    }

    [Fact]
    public void Adding_a_clip_under_a_taken_name_replaces_it()
    {
        animation.Play("Slide");
        var replaced = animation.AddClip(spin, "Slide");

        Assert.False(animation.IsPlaying());
        Assert.Same(spin, animation.GetState("Slide")!.Clip);
        Assert.Same(replaced, animation.GetState("Slide"));
        // The replacement goes to the end of the list instead of taking the old place, and the
        // clip playing under that name was stopped.
        Assert.Equal(["Spin", "Slide"], animation.States.Select(s => s.Name));
    }
}
