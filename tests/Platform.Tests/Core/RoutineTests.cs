/*
 * Fixes the timing rules of routines: which frame each wait resumes in, the order of resumption,
 * and what stops, restarts or refuses a routine. The constructor makes one active host object
 * whose component starts the routines, and local iterators note the frame or a label as they
 * advance. Tests that depend on frame numbers run one frame first, which brings the clock to frame
 * 0, and count from there.
 */
using System.Collections;
using Platform;

namespace Platform.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RoutineHost routines;

    public RoutineTests() => routines = new SceneObject("host").AddComponent<RoutineHost>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read anew on each use, so a routine body records the frame in which it is resumed.
    /// </summary>
    long Frame => host.Engine.Time.FrameCount;

    [Fact]
    public void A_tenth_of_a_second_wait_started_at_zero_ends_at_frame_seven()
    {
        host.RunFrame();
        long ended = -1;
        double endedAt = -1;
        IEnumerator Body()
        {
            // 0.1 s equals six frames of 1/60 s, but the expected resume is the seventh, at 7/60
            // s: the frame that lands on 0.1 s does not yet end the wait.
            yield return Wait.Seconds(0.1);
            ended = Frame;
            endedAt = host.Engine.Time.Time;
        }
        routines.StartRoutine(Body());
        host.RunFrames(599);

        // 600 frames have run in total and the first counts as 0.
        Assert.Equal(599, Frame);
        Assert.Equal(7, ended);
        Assert.Equal(7 / 60.0, endedAt, 12);
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_and_null_waits_one_frame()
    {
        host.RunFrame();
        var frames = new List<long>();
        IEnumerator Body()
        {
            frames.Add(Frame);
            yield return null;
            frames.Add(Frame);
            yield return null;
            frames.Add(Frame);
        }
        var r = routines.StartRoutine(Body());
        // The first entry is there before any further frame, because StartRoutine itself runs the
        // body up to its first yield.
        Assert.Equal(new long[] { 0 }, frames);
        host.RunFrames(3);
        Assert.Equal(new long[] { 0, 1, 2 }, frames);
        // The body finished in frame 2, so the third frame has nothing left to resume.
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Nested_routine_resumes_its_parent_in_the_frame_it_ends()
    {
        host.RunFrame();
        var log = new List<string>();
        IEnumerator Child()
        {
            log.Add($"child start {Frame}");
            yield return null;
            yield return null;
            log.Add($"child end {Frame}");
        }
        IEnumerator Parent()
        {
            log.Add($"parent start {Frame}");
            // Yielding an iterator starts it within the same step, so the child logs frame 0. Its
            // two null waits end it in frame 2, and the parent goes on in that frame without
            // losing one.
            yield return Child();
            log.Add($"parent resumed {Frame}");
        }
        routines.StartRoutine(Parent());
        host.RunFrames(5);
        Assert.Equal(new[] { "parent start 0", "child start 0", "child end 2", "parent resumed 2" }, log);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_once_it_has_ended()
    {
        host.RunFrame();
        long resumed = -1;
        IEnumerator Worker() { yield return Wait.Seconds(0.05); }
        var worker = routines.StartRoutine(Worker());
        // Here an already started Routine is yielded, not an iterator, so the watcher only waits
        // for it and does not run it.
        IEnumerator Watcher() { yield return worker; resumed = Frame; }
        routines.StartRoutine(Watcher());
        host.RunFrames(10);
        Assert.False(worker.IsRunning);
        // The wait of 0.05 s covers three frames; both 4 and 5 are accepted, so the exact resume
        // frame is left open.
        Assert.InRange(resumed, 4, 5);
    }

    [Fact]
    public void Deactivating_the_host_object_stops_its_routines_and_reactivating_does_not_resume_them()
    {
        host.RunFrame();
        int steps = 0;
        IEnumerator Loop() { while (true) { steps++; yield return null; } }
        var r = routines.StartRoutine(Loop());
        host.RunFrames(3);
        routines.SceneObject.SetActive(false);
        int stepsAtStop = steps;
        host.RunFrames(3);
        routines.SceneObject.SetActive(true);
        host.RunFrames(3);
        Assert.False(r.IsRunning);
        // One step inside StartRoutine plus one in each of three frames makes four. The count then
        // stays put, even after the object is active again.
        Assert.Equal(4, stepsAtStop);
        Assert.Equal(stepsAtStop, steps);
    }

    [Fact]
    public void Deactivating_a_parent_stops_routines_on_children()
    {
        host.RunFrame();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent: parent.Transform).AddComponent<RoutineHost>();
        IEnumerator Loop() { while (true) yield return null; }
        var r = child.StartRoutine(Loop());
        parent.SetActive(false);
        // The child's own active flag was not touched; losing its active parent is enough to stop
        // the routine.
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var log = new LogCapture();
        routines.SceneObject.SetActive(false);
        bool ran = false;
        IEnumerator Body() { ran = true; yield break; }
        // The refused start still returns a routine object, one that is not running, and the body
        // does not execute even its first step.
        var r = routines.StartRoutine(Body());
        Assert.False(ran);
        Assert.False(r.IsRunning);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Stop_from_inside_and_outside_ends_the_routine_and_disposes_finally_blocks()
    {
        host.RunFrame();
        var log = new List<string>();
        Routine? self = null;
        IEnumerator StopsItself()
        {
            // The first yield matters: self is assigned only when StartRoutine returns, so a stop
            // in the first step would pass null. Stopping itself does not cut the current step
            // short. The code runs on to its next yield, and then the iterator is disposed, which
            // runs the finally block and skips "never".
            try { yield return null; routines.StopRoutine(self); log.Add("after self stop"); yield return null; log.Add("never"); }
            finally { log.Add("finally A"); }
        }
        IEnumerator Endless()
        {
            try { while (true) yield return null; }
            finally { log.Add("finally B"); }
        }
        self = routines.StartRoutine(StopsItself());
        var endless = routines.StartRoutine(Endless());
        host.RunFrames(2);
        // Stopped from outside while suspended at a yield, so disposal runs its finally block too.
        routines.StopRoutine(endless);
        host.RunFrames(2);
        Assert.Equal(new[] { "after self stop", "finally A", "finally B" }, log);
        Assert.Equal(0, host.Engine.Routines.RunningCount);
    }

    [Fact]
    public void Routines_resume_in_start_order_within_a_frame()
    {
        host.RunFrame();
        var order = new List<string>();
        IEnumerator Named(string n) { while (true) { yield return null; order.Add(n); } }
        routines.StartRoutine(Named("a"));
        routines.StartRoutine(Named("b"));
        routines.StartRoutine(Named("c"));
        host.RunFrames(2);
        Assert.Equal(new[] { "a", "b", "c", "a", "b", "c" }, order);
    }

    [Fact]
    public void A_restarted_routine_is_the_same_object_runs_its_first_step_at_once_and_goes_last_in_the_run_order()
    {
        host.RunFrame();
        var order = new List<string>();
        // Logs once on starting and once a frame later, then ends, so a is finished well before
        // the restart below.
        IEnumerator Once(string n) { order.Add(n); yield return null; order.Add(n); }
        IEnumerator Named(string n) { while (true) { yield return null; order.Add(n); } }
        var a = routines.StartRoutine(Once("a"));
        routines.StartRoutine(Named("b"));
        host.RunFrames(2);
        Assert.False(a.IsRunning);
        order.Clear();

        var again = host.Engine.Routines.Restart(a, Once("a"));
        Assert.Same(a, again);
        Assert.True(again.IsRunning);
        // The restart ran the first step at once, before any frame.
        Assert.Equal(new[] { "a" }, order);
        host.RunFrames(2);
        // The first "a" is from the restart itself. In the next frame b runs before a, which shows
        // that a lost its earlier place; had it kept it, the list would read a, a, b, b.
        Assert.Equal(new[] { "a", "b", "a", "b" }, order);
        // a has ended again and only the endless b is left.
        Assert.Equal(1, host.Engine.Routines.RunningCount);
    }

    [Fact]
    public void Only_an_ended_routine_can_be_restarted_and_an_inactive_host_refuses_it()
    {
        host.RunFrame();
        IEnumerator Forever() { while (true) yield return null; }
        var running = routines.StartRoutine(Forever());
        // Restarting a live routine is a caller error and throws, whereas an inactive host below
        // only causes a warning.
        Assert.Throws<InvalidOperationException>(() => host.Engine.Routines.Restart(running, Forever()));

        routines.StopRoutine(running);
        using (var log = new LogCapture())
        {
            routines.SceneObject.SetActive(false);
            Assert.False(host.Engine.Routines.Restart(running, Forever()).IsRunning);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
        }
        routines.SceneObject.SetActive(true);
        // The refused attempt leaves the routine object usable, so it can restart once the host is
        // active.
        Assert.True(host.Engine.Routines.Restart(running, Forever()).IsRunning);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_while_unscaled_waits_run()
    {
        host.RunFrame();
        // Frames still run at scale zero, but scaled time stands still.
        host.Engine.Time.TimeScale = 0;
        bool scaledDone = false, unscaledDone = false;
        IEnumerator Scaled() { yield return Wait.Seconds(0.05); scaledDone = true; }
        IEnumerator Unscaled() { yield return Wait.SecondsUnscaled(0.05); unscaledDone = true; }
        routines.StartRoutine(Scaled());
        routines.StartRoutine(Unscaled());
        host.RunFrames(30);
        Assert.True(unscaledDone);
        Assert.False(scaledDone);
        host.Engine.Time.TimeScale = 1;
        // The scaled wait was held, not dropped, and completes once time moves again.
        host.RunFrames(5);
        Assert.True(scaledDone);
    }

    [Fact]
    public void End_of_frame_wait_runs_after_late_update_and_fixed_step_wait_after_a_fixed_step()
    {
        host.RunFrame();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        // This frame uses up the probe's Start, and clearing the list afterwards leaves just the
        // hooks of the measured frame.
        host.RunFrame();
        probe.Events.Clear();
        IEnumerator EndOfFrame() { yield return Wait.EndOfFrame; probe.Events.Add("EndOfFrame"); }
        IEnumerator Fixed() { yield return Wait.FixedStep; probe.Events.Add("FixedStep"); }
        routines.StartRoutine(EndOfFrame());
        routines.StartRoutine(Fixed());
        host.RunFrame();
        // The two routines started in the opposite order, so the position of each entry comes from
        // its kind of wait. The single frame must include a fixed step, which precedes Update.
        Assert.Equal(new[] { "FixedStep", "Update", "LateUpdate", "EndOfFrame" }, probe.Events);
    }

    [Fact]
    public void Wait_until_resumes_at_the_first_step_the_condition_holds()
    {
        host.RunFrame();
        bool flag = false;
        long resumed = -1;
        IEnumerator Body() { yield return new WaitUntil(() => flag); resumed = Frame; }
        routines.StartRoutine(Body());
        host.RunFrames(3);
        // Set between frames 3 and 4, so frame 4 is the first to see the condition hold.
        flag = true;
        host.RunFrame();
        Assert.Equal(4, resumed);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_without_stopping_the_frame()
    {
        using var log = new LogCapture();
        host.RunFrame();
        // The yield before the throw puts the failure inside a frame and not inside the
        // StartRoutine call.
        IEnumerator Fails() { yield return null; throw new InvalidOperationException("boom"); }
        int ticks = 0;
        IEnumerator Ticks() { while (true) { ticks++; yield return null; } }
        var failing = routines.StartRoutine(Fails());
        routines.StartRoutine(Ticks());
        host.RunFrames(3);
        Assert.False(failing.IsRunning);
        // One step at the start and three in frames: the failure cost the other routine nothing.
        Assert.Equal(4, ticks);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }
}
