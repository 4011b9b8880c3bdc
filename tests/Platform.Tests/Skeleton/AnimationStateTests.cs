/*
 * Checks how a SkeletonAnimationState plays, queues, replaces and clears animations on numbered
 * tracks, and in which order it reports that. xUnit builds a new instance for each test, so the
 * state and its log start empty. A test sets or queues animations, advances time through Update
 * and compares the log's "start:", "event:", "complete:" and "end:" lines or the current entry.
 * The expected numbers rest on two animations of the rig: "loop" lasts 1 s with a hit at 0.5,
 * "short" lasts 0.5 s with events at 0 and 0.25.
 */
namespace Platform.Tests.Skeletons;

public sealed class AnimationStateTests
{
    readonly SkeletonData data = TestRig.Build();
    readonly SkeletonAnimationState state;
    /// <summary>
    /// Filled by the recorder as the state reports, so its order is the order of the notifications.
    /// </summary>
    readonly List<string> log;

    public AnimationStateTests()
    {
        state = new SkeletonAnimationState(data);
        log = TestRig.Record(state);
    }

    /// <summary>
    /// The small slack keeps rounding in the summed steps from adding one more update: 1 s in steps
    /// of 0.1 must stay ten updates.
    /// </summary>
    void Run(float seconds, float step)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step) state.Update(step);
    }

    [Theory]
    [InlineData(0.25f, 12)] // frames land exactly on the event and on each loop's end
    [InlineData(0.1f, 31)]
    [InlineData(0.7f, 4)]
    [InlineData(1f, 3)]
    [InlineData(2.6f, 1)] // one update spanning several passes
    public void A_looping_animation_completes_each_loop_and_fires_its_event_once_per_pass(float step, int updates)
    {
        // The expected counts follow from the total time alone, whatever the step.
        state.SetAnimation(0, "loop", true);
        for (int i = 0; i < updates; i++) state.Update(step);

        float total = step * updates;
        int passes = (int)MathF.Floor(total + 1e-4f);
        // The first hit comes at 0.5 and one more each second after it. A single update of 2.6 s
        // gives floor(2.1) + 1 = 3 hits but only 2 completions, as the third pass is still open.
        int events = (int)MathF.Floor(total - 0.5f + 1e-4f) + 1;
        Assert.Equal(passes, log.Count(l => l == "complete:loop"));
        Assert.Equal(events, log.Count(l => l == "event:hit@0.5"));
        // Within a pass the event comes before the completion, and the passes keep their order.
        var order = log.Where(l => l != "start:loop").ToArray();
        for (int i = 0; i < order.Length; i++)
            Assert.Equal(i % 2 == 0 ? "event:hit@0.5" : "complete:loop", order[i]);
    }

    [Fact]
    public void A_one_shot_completes_once_fires_its_start_event_on_the_first_update_and_holds_its_last_pose()
    {
        state.SetAnimation(0, "short", false);
        // Setting reports the start at once, but the event keyed at time 0 waits for the first
        // update.
        Assert.Equal(["start:short"], log);
        Run(1, 0.1f);

        Assert.Equal(["start:short", "event:begin@0", "event:hit@0.25", "complete:short"], log);
        var entry = state.GetCurrent(0)!;
        Assert.Equal(("short", false), (entry.Name, entry.Loop));
        // Track time runs on past the end to 1 s, while the animation time stays at the 0.5 s
        // length; that holds the last pose.
        Assert.Equal(1f, entry.TrackTime, 3);
        Assert.Equal(0.5f, entry.AnimationTime);
    }

    [Fact]
    public void Event_keys_carry_their_own_payload_or_the_events_default()
    {
        var fired = new List<SkeletonEvent>();
        state.EventFired += (_, e) => fired.Add(e);
        state.SetAnimation(0, "short", false);
        // 0.3 s passes the keys at 0 and 0.25. The next set replaces "short" before its end, and
        // 0.6 s then passes the hit of "loop" at 0.5.
        state.Update(0.3f);
        state.SetAnimation(0, "loop", false);
        state.Update(0.6f);

        // Both animations fire "hit", yet with different int and string values, so the payload
        // must be read from the fired event and not inferred from its name.
        Assert.Equal([("begin", 0, 0f, ""), ("hit", 7, 0.5f, "crack"), ("hit", 3, 0.5f, "thud")],
            fired.Select(e => (e.Name, e.Int, e.Float, e.String)));
    }

    [Fact]
    public void An_animation_queued_without_delay_starts_when_the_looping_one_completes_its_pass_carrying_the_leftover_time()
    {
        state.SetAnimation(0, "loop", true);
        state.Update(1.3f);
        // A delay of 0 means the end of the running pass, not now: queued at 1.3, the switch is
        // due at 2.0.
        var queued = state.AddAnimation(0, "short", false, 0);
        Assert.Same(queued, state.GetCurrent(0)!.Next);

        state.Update(0.6f);
        Assert.Equal("loop", state.GetCurrent(0)!.Name);
        state.Update(0.2f);

        Assert.Same(queued, state.GetCurrent(0));
        // The loop would stand at 1.3 + 0.6 + 0.2 = 2.1, so the 0.1 s beyond the pass's end goes
        // to the queued entry.
        Assert.Equal(0.1f, queued.TrackTime, 4);
        // Cutting the log after the last hit leaves just the switch: the old entry completes and
        // ends before the new one starts and fires its event at 0.
        Assert.Equal(["complete:loop", "end:loop", "start:short", "event:begin@0"], log.Skip(log.LastIndexOf("event:hit@0.5") + 1));
    }

    [Fact]
    public void An_animation_queued_with_a_delay_starts_that_long_after_the_previous_one_started()
    {
        state.SetAnimation(0, "loop", true);
        state.AddAnimation(0, "short", false, 0.4f);
        state.Update(0.3f);
        Assert.Equal("loop", state.GetCurrent(0)!.Name);
        state.Update(0.2f);

        Assert.Equal("short", state.GetCurrent(0)!.Name);
        // The switch falls at 0.4 and the updates reach 0.5, which leaves 0.1 s. The loop is cut
        // off inside its first pass, hence no completion.
        Assert.Equal(0.1f, state.GetCurrent(0)!.TrackTime, 4);
        Assert.DoesNotContain("complete:loop", log);
    }

    [Fact]
    public void A_chain_queued_after_a_one_shot_plays_in_order_and_the_last_loops_on()
    {
        state.SetAnimation(0, "short", false);
        state.AddAnimation(0, "loop", false, 0);
        state.AddAnimation(0, "short", false, 0);
        state.AddAnimation(0, "loop", true, 0);
        Run(4, 0.05f);

        // Dropping the six characters of "start:" leaves the animation names.
        Assert.Equal(["short", "loop", "short", "loop"], log.Where(l => l.StartsWith("start:")).Select(l => l[6..]));
        var current = state.GetCurrent(0)!;
        Assert.Equal(("loop", true), (current.Name, current.Loop));
        // The three one-shots take 0.5 + 1 + 0.5 = 2 s of the 4 s, so the last loop has run for 2
        // s.
        Assert.Equal(2f, current.TrackTime, 3);
    }

    [Fact]
    public void On_an_empty_track_a_delayed_animation_waits_before_it_becomes_current()
    {
        // With no previous entry the delay counts from the queueing: nothing is current or
        // reported at 0.4, and at 0.6 the entry is 0.1 s in.
        state.AddAnimation(1, "short", false, 0.5f);
        state.Update(0.4f);
        Assert.Null(state.GetCurrent(1));
        Assert.Empty(log);
        state.Update(0.2f);

        Assert.Equal("short", state.GetCurrent(1)!.Name);
        Assert.Equal(0.1f, state.GetCurrent(1)!.TrackTime, 4);
        Assert.Equal(["start:short", "event:begin@0"], log);
    }

    [Fact]
    public void A_completion_listener_may_play_the_next_animation_which_starts_from_its_beginning()
    {
        // Runs inside Update, while the state is still handling the completion at 0.5 s. The name
        // check keeps it from reacting to the loop's own completion.
        state.Completed += e => { if (e.Name == "short") state.SetAnimation(0, "loop", true); };
        state.SetAnimation(0, "short", false);
        state.AddAnimation(0, "short", false, 0); // dropped by the listener's set
        state.Update(0.6f);

        var current = state.GetCurrent(0)!;
        // Unlike a queued entry, one set by a listener gets none of the leftover 0.1 s, so its
        // time is exactly 0.
        Assert.Equal(("loop", 0f), (current.Name, current.TrackTime));
        Assert.Equal(["start:short", "event:begin@0", "event:hit@0.25", "complete:short", "end:short", "start:loop"], log);
        state.Update(0.5f);
        Assert.Equal("event:hit@0.5", log[^1]);
    }

    [Fact]
    public void Clearing_ends_the_entries_and_drops_their_queues_unheard()
    {
        state.SetAnimation(0, "loop", true);
        state.AddAnimation(0, "short", false, 0);
        state.SetAnimation(2, "short", false);
        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        Assert.Equal("short", state.GetCurrent(2)!.Name);
        state.ClearTracks();
        Assert.Null(state.GetCurrent(2));
        // Track 9 was never used; clearing it must do nothing, not throw.
        state.ClearTrack(9);
        Run(2, 0.1f);

        // The queued "short" of track 0 leaves no line: the one "start:short" belongs to track 2.
        // No events show either, as no update ran before the clearing.
        Assert.Equal(["start:loop", "start:short", "end:loop", "end:short"], log);
    }

    [Fact]
    public void Setting_an_animation_ends_the_one_playing_and_drops_the_queue()
    {
        state.SetAnimation(0, "loop", true);
        state.AddAnimation(0, "short", true, 0);
        // Setting the same animation again is no continuation: the old entry ends and a new one
        // starts from 0, this time without looping.
        state.SetAnimation(0, "loop", false);
        Run(3, 0.1f);

        // Three seconds give one pass only, and no final "end:loop": a finished one-shot stays
        // current until it is replaced or cleared.
        Assert.Equal(["start:loop", "end:loop", "start:loop", "event:hit@0.5", "complete:loop"], log);
    }

    [Fact]
    public void The_time_scale_speeds_up_holds_and_refuses_negative_values()
    {
        var entry = state.SetAnimation(0, "loop", true);
        state.TimeScale = 2;
        state.Update(0.2f);
        Assert.Equal(0.4f, entry.TrackTime, 4);
        state.TimeScale = 0;
        state.Update(0.2f);
        Assert.Equal(0.4f, entry.TrackTime, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => state.TimeScale = -1);
        // NaN needs its own check, since a plain "less than zero" test lets it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.TimeScale = float.NaN);
    }

    [Fact]
    public void Unknown_animations_foreign_animations_negative_tracks_and_bad_times_are_refused()
    {
        var other = TestRig.Build();
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "nope", true));
        Assert.Throws<ArgumentException>(() => state.AddAnimation(0, "nope", true, 0));
        // The name matches, but the animation belongs to another SkeletonData; ownership goes by
        // instance, not by equal content.
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, other.FindAnimation("loop")!, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => state.SetAnimation(-1, "loop", true));
        Assert.Throws<ArgumentOutOfRangeException>(() => state.AddAnimation(0, "loop", true, float.NaN));
        Assert.Throws<ArgumentException>(() => state.Apply(new Skeleton(other)));
        // The refused calls must leave the track untouched.
        Assert.Null(state.GetCurrent(0));
        var entry = state.SetAnimation(0, "loop", true);
        Assert.Throws<ArgumentOutOfRangeException>(() => entry.TrackTime = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => entry.TrackTime = -1);
    }

    [Fact]
    public void Higher_tracks_override_what_lower_tracks_key_and_clearing_returns_bones_to_setup()
    {
        var skeleton = new Skeleton(data);
        var arm = skeleton.FindBone("arm")!;
        // Setting the track time poses at a chosen moment without Update. Halfway, the loop adds
        // 45° to the arm's setup angle of 90°.
        state.SetAnimation(0, "loop", true).TrackTime = 0.5f;
        state.Apply(skeleton);
        Assert.Equal(135f, arm.Rotation, 3);

        var extra = TestRig.Build("""{ "name": "raise", "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": -90 } ] } ] }""");
        var layered = new SkeletonAnimationState(extra);
        var layeredSkeleton = new Skeleton(extra);
        layered.SetAnimation(0, "loop", true).TrackTime = 0.5f;
        layered.SetAnimation(1, "raise", true);
        layered.Apply(layeredSkeleton);
        // Track 1 replaces the loop's angle instead of adding to it: 90 - 90 = 0, where a sum of
        // both would give 45.
        Assert.Equal(0f, layeredSkeleton.FindBone("arm")!.Rotation, 3);

        state.ClearTracks();
        // Even with no track left, Apply must write the setup pose, or the arm would keep its
        // 135°.
        state.Apply(skeleton);
        Assert.Equal(90f, arm.Rotation, 3);
    }
}
