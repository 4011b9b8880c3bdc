/*
 * Steps tweens frame by frame and checks their value, state and callbacks at chosen moments.
 * Nearly every test drives the `value` field, mostly through the `Linear` helper, so the expected
 * value is simply elapsed time over duration. At 1/60 s a frame, the usual 0.5 s tween takes 30
 * frames and is halfway after 15. The constructor runs one frame before the test body, so counting
 * starts with the first `RunFrames` in the test. Where a value is compared to four decimals, the
 * tween is mid-course and carries the rounding of summed steps; ends are compared exactly.
 */
using System.Globalization;
using System.Numerics;
using Platform;

namespace Platform.Tests.Tweens;

/// <summary>The timeline of a tween on a 1/60 s frame step: delay, duration, loops, direction and control.</summary>
public sealed class TweenPlaybackTests : IDisposable
{
    readonly HeadlessHost host = new();
    float value;

    public TweenPlaybackTests() => host.RunFrame();

    public void Dispose() => host.Dispose();

    /// <summary>A linear 0 → 1 tween of <see cref="value"/>.</summary>
    TweenHandle Linear(float duration = 0.5f, float end = 1f) =>
        Tween.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_move_reaches_its_end_exactly_at_its_duration_and_not_a_frame_before()
    {
        var obj = new SceneObject("mover");
        // With fractions like these, start + (end - start) can miss the end by a rounding error,
        // so exact equality requires the end itself to be written.
        obj.Transform.LocalPosition = new Vector3(0.1f, 0.3f, 0);
        var end = new Vector3(2.7f, -1.3f, 0.5f);
        bool completed = false;
        var move = Tween.MoveLocal(obj.Transform, end, 0.5f).SetEase(Ease.InOutSine).OnComplete(() => completed = true);

        // 29 frames are 0.483 s, just short of 0.5 s; the next one reaches it.
        host.RunFrames(29);
        Assert.NotEqual(end, obj.Transform.LocalPosition);
        Assert.False(completed);

        host.RunFrame();
        Assert.Equal(end, obj.Transform.LocalPosition);
        Assert.True(completed);
        Assert.False(move.IsActive);
    }

    [Theory, MemberData(nameof(EasingTests.Curves), MemberType = typeof(EasingTests))]
    public void A_tween_of_every_ease_lands_on_its_end_value(Ease ease)
    {
        // A start and an end other than 0 and 1 expose any rounding left by the curve at its last
        // point.
        value = 0.1f;
        Tween.To(() => value, v => value = v, 0.7f, 0.25f).SetEase(ease);
        host.RunFrames(15);
        Assert.Equal(0.7f, value);
    }

    [Fact]
    public void An_unset_ease_follows_the_engine_default_which_starts_as_out_quad()
    {
        Assert.Equal(Ease.OutQuad, host.Engine.Tweens.DefaultEase);
        Tween.To(() => value, v => value = v, 1f, 0.5f);
        host.RunFrames(15);
        // Out-quad at half time gives 1 - (1 - 0.5)² = 0.75. In-quad gives 0.5² = 0.25 below,
        // which shows that the changed default took effect.
        Assert.Equal(0.75f, value, 4);
        host.RunFrames(15);

        host.Engine.Tweens.DefaultEase = Ease.InQuad;
        value = 0;
        Tween.To(() => value, v => value = v, 1f, 0.5f);
        host.RunFrames(15);
        Assert.Equal(0.25f, value, 4);
        // `Unset` means "use the default", so it cannot be the default itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Tweens.DefaultEase = Ease.Unset);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        value = 5;
        var started = new List<float>();
        // The 0.2 s delay is 12 frames. The value changes to 7 after six of them, and the tween
        // must start from that 7 and not from the 5 present at creation. Halfway from 7 to 10 is
        // then 8.5.
        Linear(end: 10).SetDelay(0.2f).OnStart(() => started.Add(value));
        host.RunFrames(6);
        value = 7;
        host.RunFrames(6);
        Assert.Equal(new[] { 7f }, started);
        host.RunFrames(15);
        Assert.Equal(8.5f, value, 4);
        host.RunFrames(15);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_relative_tween_ends_at_its_start_plus_the_offset()
    {
        value = 3;
        // The end is an offset here: 3 + 2 = 5.
        Linear(end: 2).SetRelative();
        host.RunFrames(30);
        Assert.Equal(5f, value);
    }

    /// <summary>
    /// The columns are the values after 15, 30, 45 and 60 frames. Frame 30 is the boundary between
    /// the loops: a restart already shows the start of the second loop, 0, while a yoyo is at its
    /// turning point, 1. The last loop has no successor, so a restart ends on 1 and a yoyo back on
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 1f, 0.5f, 0f)]
    public void Loops_restart_from_the_start_or_come_back_in_a_yoyo(LoopType type, float quarter, float half, float threeQuarters, float end)
    {
        int completions = 0;
        var loop = Linear().SetLoops(2, type).OnComplete(() => completions++);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++) { host.RunFrames(15); seen.Add(value); }

        Assert.Equal(new[] { quarter, half, threeQuarters, end }, seen.Select(v => MathF.Round(v, 4)));
        // Completion is reported once for the whole run, not once per loop.
        Assert.Equal(1, completions);
        Assert.False(loop.IsActive);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        bool completed = false;
        var loop = Linear().SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // 600 frames are 10 s, or 20 loops of 0.5 s. After an even number of yoyo loops the value
        // is back at 0.
        host.RunFrames(600);
        Assert.True(loop.IsPlaying);
        Assert.False(completed);
        Assert.Equal(0f, value, 4);
    }

    [Fact]
    public void Scaled_tweens_hold_at_time_scale_zero_while_unscaled_ones_run()
    {
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(unscaled: true);
        // Stops scaled time only; frames still run, and the unscaled tween takes its full 30 of
        // them.
        host.Engine.Time.TimeScale = 0;
        host.RunFrames(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_until_played()
    {
        var t = Linear();
        host.RunFrames(15);
        t.Pause();
        Assert.False(t.IsPlaying);
        // Twice the tween's length passes while paused, so any leak of time would show.
        host.RunFrames(60);
        Assert.Equal(0.5f, value, 4);
        Assert.True(t.IsActive);

        t.Play();
        host.RunFrames(15);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Playing_backwards_from_the_middle_reaches_the_start_and_stops_there()
    {
        var t = Linear();
        // 24 frames bring the value to 0.8. Twelve backwards take off 0.4, and twelve more reach
        // 0.
        host.RunFrames(24);
        t.PlayBackwards();
        host.RunFrames(12);
        Assert.Equal(0.4f, value, 4);
        host.RunFrames(12);
        Assert.Equal(0f, value);
        Assert.False(t.IsPlaying);
        // Arriving at the start only stops the tween; auto-kill applies at the end, as the forward
        // run below shows.
        Assert.True(t.IsActive);

        t.PlayForward();
        host.RunFrames(30);
        Assert.Equal(1f, value);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_kept_tween_stays_at_its_end_and_can_play_backwards_from_it()
    {
        int completions = 0;
        var t = Linear().SetAutoKill(false).OnComplete(() => completions++);
        // Ten frames more than the tween needs, to show that it rests at its end.
        host.RunFrames(40);
        Assert.Equal(1f, value);
        Assert.True(t.IsActive);
        Assert.False(t.IsPlaying);

        // Playing forwards from the end has nowhere to go, so neither the value nor the completion
        // count changes.
        t.Play();
        host.RunFrames(5);
        Assert.Equal(1f, value);

        t.PlayBackwards();
        host.RunFrames(30);
        Assert.Equal(0f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_and_replays_the_delay()
    {
        var t = Linear().SetDelay(0.2f).SetAutoKill(false);
        // 12 frames of delay and 30 of tweening.
        host.RunFrames(42);
        Assert.Equal(1f, value);

        t.Restart();
        // No frame has run since the restart, so the start value was written by the call itself.
        // It then holds for another 12 frames of delay.
        Assert.Equal(0f, value);
        host.RunFrames(12);
        Assert.Equal(0f, value);
        host.RunFrames(15);
        Assert.Equal(0.5f, value, 4);
        host.RunFrames(15);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_paused_and_the_delay_runs_again_when_played()
    {
        var t = Linear().SetDelay(0.1f);
        // Six frames of delay plus 15 frames of tweening, which is halfway.
        host.RunFrames(21);
        Assert.Equal(0.5f, value, 4);

        t.Rewind();
        Assert.Equal(0f, value);
        // Longer than the delay and the rest of the tween would need to move the value, so a 0
        // here proves that the tween is paused.
        host.RunFrames(30);
        Assert.Equal(0f, value);
        Assert.False(t.IsPlaying);

        t.Play();
        host.RunFrames(6);
        Assert.Equal(0f, value);
        host.RunFrames(15);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Goto_jumps_past_the_delay_and_holds_or_plays()
    {
        var t = Linear().SetDelay(1f);
        // Positions count from the end of the delay, so 0.25 s of 0.5 s gives 0.5 at once,
        // although the 1 s delay has not passed. Without `play` the tween then holds.
        t.Goto(0.25f);
        Assert.Equal(0.5f, value, 4);
        host.RunFrames(10);
        Assert.Equal(0.5f, value, 4);

        // Continues from 0.1 s: after 12 frames it is at 0.3 s of 0.5 s, which is 0.6.
        t.Goto(0.1f, play: true);
        host.RunFrames(12);
        Assert.Equal(0.6f, value, 4);
    }

    [Theory]
    [InlineData(false, 0.5f, new[] { "kill" })]
    [InlineData(true, 1f, new[] { "complete", "kill" })]
    public void Killing_completes_only_when_asked(bool complete, float expected, string[] calls)
    {
        var log = new List<string>();
        var t = Linear().OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        host.RunFrames(15);
        t.Kill(complete);
        // Enough frames to finish the tween, so the unchanged value shows that a killed tween
        // writes no more.
        host.RunFrames(30);

        Assert.Equal(expected, value, 4);
        Assert.Equal(calls, log);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Callbacks_run_start_then_updates_then_complete_then_kill()
    {
        var log = new List<string>();
        // 0.05 s is three frames, hence three updates. The last update comes before completion,
        // and the two spare frames add no calls.
        Linear(duration: 0.05f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update " + value.ToString("0.##", CultureInfo.InvariantCulture)))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        host.RunFrames(5);
        Assert.Equal(new[] { "start", "update 0.33", "update 0.67", "update 1", "complete", "kill" }, log);
    }

    [Fact]
    public void A_completion_callback_that_restarts_its_tween_keeps_it_alive()
    {
        int completions = 0;
        // Declared before it is assigned because the callback captures the variable and reads the
        // handle only when it runs.
        TweenHandle t = default;
        t = Linear().OnComplete(() => { if (++completions < 3) t.Restart(); });
        // Three runs of 30 frames fit into 100. The third completion does not restart the tween,
        // so it is killed as usual.
        host.RunFrames(100);
        Assert.Equal(3, completions);
        Assert.False(t.IsActive);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_its_first_frame()
    {
        bool completed = false;
        // Endless loops of no length could never use up any time, so the tween completes at once
        // in spite of the -1.
        Linear(duration: 0).SetLoops(-1).OnComplete(() => completed = true);
        host.RunFrame();
        Assert.Equal(1f, value);
        Assert.True(completed);
    }

    [Fact]
    public void Bad_options_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Linear(duration: -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Linear(duration: float.NaN));
        var t = Linear();
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetDelay(-0.1f));
        // A loop count is either positive or -1 for endless, so 0 and -2 are both refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetEase((Ease)999));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Goto(float.NaN));
        Assert.Throws<ArgumentNullException>(() => Tween.To(null!, v => value = v, 1f, 1f));
    }
}
