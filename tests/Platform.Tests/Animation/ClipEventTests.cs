/*
 * Plays short clips with events on a panel and checks which operations reach the probe beside the
 * Animation, and in which frame. An event only names an operation; AnimationEvents holds the names
 * allowed for a class, which is why the probe's are registered before anything plays. The probe
 * keeps the calls with their frame numbers in Calls and the bare names in Functions. Frame 0 moves
 * no time, so frame n stands for n steps of playback, 1/60 s each unless a test sets host.Step.
 * The clips move X from 0 to 10, which shows where playback ended.
 */
namespace Platform.Tests;

/// <summary>Clip events: when playback crosses them, what they call, and what is refused.</summary>
public sealed class ClipEventTests : IDisposable
{
    readonly LogCapture log = new();
    readonly HeadlessHost host;
    readonly SceneObject panel;
    readonly ClipProbe probe;
    readonly Animation animation;

    public ClipEventTests()
    {
        ClipProbe.Register();
        host = new HeadlessHost();
        panel = new SceneObject("Panel");
        probe = panel.AddComponent<ClipProbe>();
        animation = panel.AddComponent<Animation>();
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_calls_its_operation_once_when_the_clip_ends()
    {
        animation.AddClip(TestClips.Of(0.5f, ClipWrap.Once, new AnimationEvent(0.5f, "Done")));

        animation.Play("Test");
        // Ninety frames go on for a second after the clip's end, so a second call would be seen.
        host.RunFrames(90);

        // Frame 0 moves no time; thirty steps of 1/60 s reach the end.
        Assert.Equal([("Done", 30L)], probe.Calls);
        Assert.False(animation.IsPlaying());
        Assert.Equal(10f, panel.Transform.LocalPosition.X);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_operation_name_not_in_the_table_is_refused_with_a_warning_naming_clip_time_and_name()
    {
        // "Shout" is allowed on another class only, so the probe here does not take it either.
        AnimationEvents.Register<Tint>("Shout", static (t, _) => t.Writes = -1);
        animation.AddClip(TestClips.Of(0.5f, ClipWrap.Once,
            new AnimationEvent(0.25f, "Explode"), new AnimationEvent(0.3f, "Shout"), new AnimationEvent(0.5f, "Done")));

        animation.Play("Test");
        host.RunFrames(40);

        // The refused events do not hold up the rest: the allowed one at the end is still called.
        Assert.Equal(["Done"], probe.Functions);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
        Assert.Equal(2, warnings.Length);
        // Warnings come in the order the events are crossed, so the first is about the event at
        // 0.25 s.
        Assert.All(["'Test'", "0.25s", "'Explode'", "'Panel'"], part => Assert.Contains(part, warnings[0]));
        Assert.Contains("'Shout'", warnings[1]);
    }

    /// <summary>
    /// A negative speed starts at the end, so the event at 0.5 s is the one left behind and the one
    /// at 0 is where it ends. At speed 2 the middle is reached after 7.5 frames and so fires in
    /// frame 8, while the end falls exactly on frame 15.
    /// </summary>
    [Theory]
    [InlineData(1f, "Half@15 Opened@30")]
    [InlineData(-1f, "Half@15 Closed@30")]
    [InlineData(2f, "Half@8 Opened@15")]
    [InlineData(-2f, "Half@8 Closed@15")]
    public void Each_way_fires_the_events_it_crosses_and_the_one_where_it_ends_but_not_the_one_it_leaves(float speed, string expected)
    {
        animation.AddClip(TestClips.Of(0.5f, ClipWrap.Once,
            new AnimationEvent(0, "Closed"), new AnimationEvent(0.25f, "Half"), new AnimationEvent(0.5f, "Opened")));

        animation.Play("Test", speed);
        host.RunFrames(60);

        Assert.Equal(expected, string.Join(" ", probe.Calls.Select(c => $"{c.Function}@{c.Frame}")));
        Assert.False(animation.IsPlaying());
        Assert.Equal(speed > 0 ? 10f : 0f, panel.Transform.LocalPosition.X);
    }

    // Events at 0, 0.25 and 0.5 s of a 0.5 s clip, run for 1.5 s (three sweeps). With a 1/64 s step the
    // sweeps end exactly on frames, where a fault would fire a boundary event twice or not at all.
    [Theory]
    [InlineData(ClipWrap.Loop, 1f, 60, "3 3 3")]
    [InlineData(ClipWrap.Loop, 1f, 64, "3 3 3")]
    [InlineData(ClipWrap.Loop, -1f, 64, "3 3 3")]
    [InlineData(ClipWrap.PingPong, 1f, 60, "1 3 2")]
    [InlineData(ClipWrap.PingPong, 1f, 64, "1 3 2")]
    [InlineData(ClipWrap.PingPong, -1f, 64, "2 3 1")]
    [InlineData(ClipWrap.ClampForever, 1f, 64, "0 1 1")]
    public void Repeating_clips_fire_each_event_once_per_crossing(ClipWrap wrap, float speed, int framesPerSecond, string expected)
    {
        // The step must be set before the first frame, as the frame count below is worked out from
        // it: 1 + 90 at 60 frames per second, 1 + 96 at 64.
        host.Step = 1.0 / framesPerSecond;
        animation.AddClip(TestClips.Of(0.5f, wrap, new AnimationEvent(0, "E0"), new AnimationEvent(0.25f, "E25"), new AnimationEvent(0.5f, "E50")));

        animation.Play("Test", speed);
        host.RunFrames(1 + (int)Math.Ceiling(1.5 * framesPerSecond));

        int Count(string f) => probe.Calls.Count(c => c.Function == f);
        // The order is start, middle, end. A forward ping-pong goes up (middle, end), down
        // (middle, start) and up again (middle, end), which gives 1 3 2. A loop gives 3 for the
        // start because the start is crossed at each wrap, the one at 1.5 s included, though not
        // when playback begins.
        Assert.Equal(expected, $"{Count("E0")} {Count("E25")} {Count("E50")}");
        // Holds for ClampForever too: it stays at the end and goes on playing, without firing the
        // end event again.
        Assert.True(animation.IsPlaying());
    }

    [Fact]
    public void A_loop_fires_both_ends_at_each_boundary_and_its_events_in_clip_order()
    {
        host.Step = 1.0 / 64;
        animation.AddClip(TestClips.Of(0.5f, ClipWrap.Loop, new AnimationEvent(0, "E0"), new AnimationEvent(0.25f, "E25"), new AnimationEvent(0.5f, "E50")));

        animation.Play("Test");
        host.RunFrames(1 + 64);

        // With this step 0.25 s is 16 frames. At each wrap the end event comes before the start
        // event of the next round, both in the same frame.
        Assert.Equal("E25@16 E50@32 E0@32 E25@48 E50@64 E0@64", string.Join(" ", probe.Calls.Select(c => $"{c.Function}@{c.Frame}")));
    }

    [Fact]
    public void Events_reach_every_component_of_the_class_subclasses_included_and_a_subclass_may_override()
    {
        var second = panel.AddComponent<ClipProbe>();
        var derived = panel.AddComponent<DerivedProbe>();
        // The operation registered for the subclass takes the place of the inherited one on that
        // component only; the two plain probes still record "Half".
        AnimationEvents.Register<DerivedProbe>("Half", static (p, _) => p.Calls.Add(("derived", 0)));
        animation.AddClip(TestClips.Of(0.5f, ClipWrap.Once, new AnimationEvent(0.25f, "Half"), new AnimationEvent(0.5f, "Done")));

        animation.Play("Test");
        host.RunFrames(40);

        Assert.Equal(["Half", "Done"], probe.Functions);
        Assert.Equal(["Half", "Done"], second.Functions);
        Assert.Equal(["derived", "Done"], derived.Functions);
        // A subclass is allowed what its base class is, without a registration of its own; an
        // unrelated class is not.
        Assert.True(AnimationEvents.IsAllowed(typeof(DerivedProbe), "Done"));
        Assert.False(AnimationEvents.IsAllowed(typeof(Tint), "Done"));
    }

    [Theory]
    [InlineData("StopClip")]
    [InlineData("Hide")]
    public void An_operation_that_stops_the_clip_ends_the_events_of_that_frame(string stopper)
    {
        // Both events fall in frame 16 (0.2500 to 0.2667 s).
        animation.AddClip(TestClips.Of(0.5f, ClipWrap.Once, new AnimationEvent(0.251f, stopper), new AnimationEvent(0.26f, "Late")));

        animation.Play("Test");
        host.RunFrames(60);

        // "Late" is due in the same frame, after the stopper, so its absence shows that the
        // remaining events are dropped as soon as an operation stops playback.
        Assert.Equal([stopper], probe.Functions);
        Assert.False(animation.IsPlaying());
    }

    [Fact]
    public void A_failing_operation_is_logged_and_the_clip_plays_on()
    {
        AnimationEvents.Register<ClipProbe>("Fail", static (_, _) => throw new InvalidOperationException("broken"));
        animation.AddClip(TestClips.Of(0.5f, ClipWrap.Once, new AnimationEvent(0.1f, "Fail"), new AnimationEvent(0.5f, "Done")));

        animation.Play("Test");
        host.RunFrames(40);

        // The exception stays within its one event: the log gets the operation's name and the
        // exception's message, and the later event still fires.
        Assert.Equal(["Done"], probe.Functions);
        Assert.Contains(log.Errors, e => e.Contains("'Fail'") && e.Contains("broken"));
    }
}
