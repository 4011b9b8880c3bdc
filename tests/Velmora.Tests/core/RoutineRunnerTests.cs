/*
 * Checks the static routine helpers, which run routines, delayed calls, repeats and timed waits on
 * one shared host component. Tests start work through Routine_C, advance the clock host by a
 * number of frames, and compare the frame numbers at which callbacks ran. Frame 0 means inside the
 * starting call, before any frame has run. Frames last about 1/60 s and waits end strictly past
 * their time, which is why 0.1 s takes seven frames and not six. Keyed routines also share a
 * registry on which start, stop and query by key depend.
 */
using System.Collections;
using Platform;

namespace Velmora.Tests.Core;

public sealed class RoutineRunnerTests : IDisposable
{
    readonly ClockHost env = new();

    public void Dispose() => env.Dispose();

    long Frame => env.Frame;

    /// <summary>
    /// The frame is noted before the yield, so the first entry is the frame of the start call
    /// itself.
    /// </summary>
    IEnumerator Forever(List<long> steps)
    {
        while (true)
        {
            steps.Add(Frame);
            yield return null;
        }
    }

    /// <summary>
    /// The host does not exist until the first read of GetRoutineHost, which creates it, moves it
    /// to the persistent scene and logs a warning. A second read returns the same object, and the
    /// engine finds only one.
    /// </summary>
    [Fact]
    public void The_shared_host_is_made_once_on_first_use_and_survives_scene_loads()
    {
        var host = Routine_C.GetRoutineHost;

        Assert.Equal("(Singleton)Velmora.RoutineClass_C", host.Name);
        Assert.Same(env.Host.Engine.Scenes.PersistentScene, host.SceneObject.Scene);
        Assert.True(env.Logged(LogLevel.Warning, "싱글턴 객체를 동적 생성하였습니다. 따라서 Data Initialize를 고려해주시기 바랍니다. - Velmora.RoutineClass_C"));
        Assert.Same(host, Routine_C.GetRoutineHost);
        Assert.Single(env.Host.Engine.FindAll<RoutineClass_C>());
    }

    /// <summary>
    /// The component is placed before the first read, so the lookup finds it and creates nothing.
    /// Adoption still moves its object to the persistent scene.
    /// </summary>
    [Fact]
    public void A_host_already_in_the_scene_is_adopted_without_a_warning()
    {
        var placed = new SceneObject("placed").AddComponent<RoutineClass_C>();
        Assert.Same(placed, Routine_C.GetRoutineHost);
        Assert.False(env.Logged(LogLevel.Warning, "싱글턴"));
        Assert.Same(env.Host.Engine.Scenes.PersistentScene, placed.SceneObject.Scene);
    }

    [Fact]
    public void A_routine_starts_inside_the_call_and_initialises_the_host()
    {
        var steps = new List<long>();
        Routine_C.StartRoutine_Func(Forever(steps));
        Assert.Equal(new long[] { 0 }, steps);
        Assert.True(Routine_C.GetRoutineHost.IsInitialize);
    }

    /// <summary>
    /// Even without a delay the callback is not made inside the call: calledAt is still -1 right
    /// after it and becomes 1 in the first frame. Callers can rely on the returned routine being
    /// assigned before the callback runs.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_delayed_call_without_a_positive_delay_comes_in_the_next_frame(float delay)
    {
        long calledAt = -1;
        Routine_C.Invoke_Func(() => calledAt = Frame, delay);
        Assert.Equal(-1, calledAt);
        env.Run(3);
        Assert.Equal(1, calledAt);
    }

    /// <summary>
    /// Six frames add up to 0.1 s, which equals the delay but does not pass it, so both clocks call
    /// in frame 7.
    /// </summary>
    [Fact]
    public void A_delayed_call_comes_at_the_first_frame_strictly_past_its_delay()
    {
        long scaledAt = -1, unscaledAt = -1;
        Routine_C.Invoke_Func(() => scaledAt = Frame, 0.1f);
        Routine_C.Invoke_Func(() => unscaledAt = Frame, 0.1f, _isUnscaledTime: true);
        env.Run(20);
        Assert.Equal(7, scaledAt);
        Assert.Equal(7, unscaledAt);
    }

    /// <summary>
    /// Sixty frames add nothing to scaled time while the scale is 0, so only the unscaled call
    /// arrives. Once the scale is 1 again, the held wait needs about seven frames, and ten are run.
    /// </summary>
    [Fact]
    public void A_paused_game_clock_holds_scaled_waits_but_not_unscaled_ones()
    {
        bool scaled = false, unscaled = false;
        Time.TimeScale = 0;
        Routine_C.Invoke_Func(() => scaled = true, 0.1f);
        Routine_C.Invoke_Func(() => unscaled = true, 0.1f, true);
        env.Run(60);
        Assert.False(scaled);
        Assert.True(unscaled);
        Time.TimeScale = 1;
        env.Run(10);
        Assert.True(scaled);
    }

    /// <summary>
    /// The negative first delay puts index 0 inside the starting call. Each 0.1 s interval then
    /// costs seven frames, giving 0, 7 and 14. The done callback waits one more interval after the
    /// last index, hence frame 21.
    /// </summary>
    [Fact]
    public void A_counted_repeat_calls_each_index_one_interval_apart_and_then_done()
    {
        var calls = new List<(int Index, long Frame)>();
        long doneAt = -1;
        Routine_C.InvokeRepeat_Func(i => calls.Add((i, Frame)), 3, 0.1f, -1f, false, () => doneAt = Frame);
        Assert.Equal(new[] { (0, 0L) }, calls);

        env.Run(40);
        Assert.Equal(new[] { (0, 0L), (1, 7L), (2, 14L) }, calls);
        Assert.Equal(21, doneAt);
    }

    /// <summary>
    /// A first delay of zero differs from a negative one: it waits a frame, so nothing is called
    /// during the start. The zero interval then gives the second call in the very next frame.
    /// </summary>
    [Fact]
    public void A_repeat_with_delay_zero_makes_its_first_call_one_frame_after_the_start()
    {
        var frames = new List<long>();
        Routine_C.InvokeRepeat_Func(_ => frames.Add(Frame), 2, 0f, 0f);
        Assert.Empty(frames);
        env.Run(5);
        Assert.Equal(new long[] { 1, 2 }, frames);
    }

    /// <summary>
    /// The count is duration divided by interval, rounded: 1.0 / 0.4 = 2.5 gives 2, and 1.4 / 0.4 =
    /// 3.5 gives 4. A duration that is not positive, or a quotient that is not finite, selects the
    /// endless form, which never reports done.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.4f, 2)]             // 2.5 rounds half to even
    [InlineData(1.5f, 0.5f, 3)]
    [InlineData(1.4f, 0.4f, 4)]             // 3.5 rounds half to even
    [InlineData(0f, 0.1f, -1)]              // no duration: endless
    [InlineData(-1f, 0.1f, -1)]
    [InlineData(1.0f, 0f, -1)]              // infinite quotient: endless
    [InlineData(float.NaN, 0.1f, -1)]
    [InlineData(float.PositiveInfinity, 0.1f, -1)]
    public void A_duration_gives_its_rounded_count_or_the_endless_form(float duration, float interval, int expected)
    {
        int calls = 0;
        bool done = false;
        Routine_C.InvokeRepeat_Func(_ => calls++, duration, interval, -1f, false, () => done = true);
        // About six seconds, enough for each counted row to finish. The slowest is four intervals
        // of 0.4 s, roughly 100 frames.
        env.Run(360);

        if (expected < 0)
        {
            Assert.False(done);
            // More than ten calls cannot be confused with a counted row, since the largest
            // expected count is 4. An interval of 0.1 s gives around fifty calls in this span.
            Assert.True(calls > 10, $"endless form expected, got {calls} calls");
        }
        else
        {
            Assert.True(done);
            Assert.Equal(expected, calls);
        }
    }

    /// <summary>
    /// A count of 0 repeats without end. An interval of zero or less still yields one frame between
    /// calls, so index 0 comes in the start and indices 1 to 3 in the three frames that follow.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]                     // would otherwise repeat without end inside one frame
    public void The_default_endless_repeat_calls_the_next_index_every_frame(float interval)
    {
        var calls = new List<(int Index, long Frame)>();
        var routine = Routine_C.InvokeRepeat_Func(i => calls.Add((i, Frame)), 0, interval);
        Assert.Equal(new[] { (0, 0L) }, calls);
        env.Run(3);
        Assert.Equal(new[] { (0, 0L), (1, 1L), (2, 2L), (3, 3L) }, calls);
        Assert.True(routine.IsRunning);
    }

    /// <summary>
    /// Index 0 is called by the start and 1 and 2 by the two frames. The two frames after the stop
    /// add nothing.
    /// </summary>
    [Fact]
    public void The_endless_repeat_with_all_defaults_runs_until_stopped()
    {
        var indices = new List<int>();
        var routine = Routine_C.InvokeRepeat_Func(indices.Add);
        env.Run(2);
        Routine_C.StopRoutine_Func(routine);
        env.Run(2);
        Assert.Equal(new[] { 0, 1, 2 }, indices);
    }

    /// <summary>
    /// An interval of 0.05 s takes three or four frames depending on float rounding, so 120 frames
    /// give between 30 and 40 calls. The done callback is accepted but has no end to report.
    /// </summary>
    [Fact]
    public void A_repeat_without_an_index_callback_never_calls_its_done_callback()
    {
        int calls = 0;
        bool done = false;
        Routine_C.InvokeRepeat_Func(() => calls++, 0.05f, -1f, false, () => done = true);
        env.Run(120);
        Assert.False(done);
        Assert.InRange(calls, 30, 40);
    }

    [Fact]
    public void An_endless_repeat_every_frame_allocates_nothing_per_frame()
    {
        int calls = 0;
        Routine_C.InvokeRepeat_Func(_ => calls++);
        Routine_C.InvokeRepeat_Func(_ => calls++, 0, 0.05f);
        // Runs both repeats before measuring, so that one-time start-up costs stay out of the
        // per-frame figure.
        env.Run(60);

        Assert.Equal(0, Allocations.LeastPerBatch(() => env.Run(120)));
    }

    /// <summary>
    /// A wait of -1 s is already past when first checked and ends inside the start, at frame 0. A
    /// wait of 0 s is not, since zero elapsed is not strictly more than zero, so it takes one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0f, true, 1)]
    [InlineData(-1f, false, 0)]
    [InlineData(0.1f, false, 7)]
    public void A_timed_wait_ends_at_the_first_step_strictly_past_its_end(float seconds, bool unscaled, long frames)
    {
        long endedAt = -1;
        IEnumerator Body()
        {
            yield return Routine_C.GetWaitForSeconds_Cor(seconds, unscaled);
            endedAt = Frame;
        }
        Routine_C.StartRoutine_Func(Body());
        env.Run(20);
        Assert.Equal(frames, endedAt);
    }

    /// <summary>
    /// Unlike the plain wait, the form with progress ends at once for 0 s and reports nothing. For
    /// 0.05 s it reports 0 in the start, then rising values up to the limit. The step that passes
    /// the end is not reported, so a caller needing a final full value must set it itself.
    /// </summary>
    [Fact]
    public void A_wait_with_progress_reports_the_time_passed_and_ends_without_a_last_report()
    {
        var reports = new List<float>();
        bool ended = false;
        IEnumerator Body(float seconds)
        {
            yield return Routine_C.GetWaitForSeconds_Cor(reports.Add, seconds);
            ended = true;
        }
        Routine_C.StartRoutine_Func(Body(0f));
        Assert.True(ended);
        Assert.Empty(reports);

        ended = false;
        Routine_C.StartRoutine_Func(Body(0.05f));
        env.Run(10);
        Assert.True(ended);
        Assert.Equal(0f, reports[0]);
        Assert.True(reports.Count >= 3);
        Assert.All(reports, r => Assert.True(r <= 0.05f));
        Assert.Equal(reports.OrderBy(r => r), reports);
    }

    /// <summary>
    /// Short finishes in the first frame, yet its key stays active, because only the keyed stop
    /// removes the entry. A further stop with the now unknown key is accepted without an error.
    /// </summary>
    [Fact]
    public void A_keyed_routine_stays_registered_until_its_keyed_stop()
    {
        IEnumerator Short() { yield return null; }
        Routine_C.StartRoutine_Func(Short(), "fade");
        env.Run(3);
        Assert.True(Routine_C.IsActiveCor_Func("fade"));

        Routine_C.StopRoutine_Func("fade");
        Assert.False(Routine_C.IsActiveCor_Func("fade"));
        Routine_C.StopRoutine_Func("fade");
    }

    /// <summary>
    /// The second start neither fails nor replaces the first. It runs without a key, so the stop by
    /// key ends only the first and frees the key, and the second can be stopped only through the
    /// routine it returned.
    /// </summary>
    [Fact]
    public void A_keyed_start_under_a_taken_key_runs_unregistered()
    {
        var first = new List<long>();
        var second = new List<long>();
        var a = Routine_C.StartRoutine_Func(Forever(first), "loop");
        var b = Routine_C.StartRoutine_Func(Forever(second), "loop");

        Routine_C.StopRoutine_Func("loop");
        env.Run(2);
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        Assert.Equal(new long[] { 0, 1, 2 }, second);
        Assert.False(Routine_C.IsActiveCor_Func("loop"));
    }

    /// <summary>
    /// Stopping all covers what runs on the shared host, including a pending delayed call. A
    /// routine started on another component belongs to that component and keeps running.
    /// </summary>
    [Fact]
    public void Stop_all_stops_the_routines_of_every_starter_on_the_shared_host()
    {
        var owner = new SceneObject("owner").AddComponent<Idle>();
        var mine = owner.StartRoutine(Forever(new List<long>()));
        var a = Routine_C.StartRoutine_Func(Forever(new List<long>()));
        var b = Routine_C.Invoke_Func(() => { }, 5f);

        Routine_C.StopAllRoutine_Func();
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(mine.IsRunning);
        // The cast selects the overload that takes a routine and not the one that takes a key. A
        // null routine is accepted without an error.
        Routine_C.StopRoutine_Func((Routine?)null);
    }

    sealed class Idle : Component;
}
