/*
 * Compares a restartable step routine with ordinary routines, which serve as the reference for
 * when and in what order steps must come. Its delegate is called once per step, is told whether
 * the step is the first of the run, and ends the run by returning false. Starts step at once
 * inside the call, and later frames drive the rest. The tests append to shared lists and compare
 * order or frame numbers.
 */
using System.Collections;
using Platform;

namespace Velmora.Tests.Core;

public sealed class StepRoutineTests : IDisposable
{
    readonly ClockHost env = new();
    readonly List<string> order = new();

    /// <summary>
    /// One frame runs before each test, so the starting calls happen in frame 1 and not in frame 0.
    /// </summary>
    public StepRoutineTests() => env.Run(1);

    public void Dispose() => env.Dispose();

    int Running => env.Host.Engine.Routines.RunningCount;

    IEnumerator Forever(string _name)
    {
        while (true)
        {
            yield return null;
            order.Add(_name);
        }
    }

    /// <summary>
    /// Restarting must queue the routine behind "other", which was started in between; keeping its
    /// old place would give kept, kept, other, other. The running count shows that a finished or
    /// stopped run leaves no entry behind.
    /// </summary>
    [Fact]
    public void A_start_again_runs_as_a_new_routine_would_first_step_at_once_then_after_routines_started_before_it()
    {
        int steps = 0;
        StepRoutine? kept = null;
        kept = new StepRoutine(_ =>
        {
            order.Add("kept");
            return ++steps < 2;
        });
        kept.Start_Func();
        env.Run(3);
        Assert.Equal(new[] { "kept", "kept" }, order);
        Assert.False(kept.IsRunning);
        int idle = Running;

        Routine_C.StartRoutine_Func(Forever("other"));
        order.Clear();
        steps = 0;
        kept.Start_Func();
        Assert.Equal(new[] { "kept" }, order);
        env.Run(2);

        Assert.Equal(new[] { "kept", "other", "kept", "other" }, order);
        Assert.Equal(idle + 1, Running);
        kept.Start_Func();
        kept.Stop_Func();
        Assert.Equal(idle + 1, Running);
    }

    /// <summary>
    /// Started outside a frame, it steps in the call and at the ends of frames 2 and 3. Started
    /// inside frame 4, it steps in the call and again at that same frame's end, hence 4, 4, 5. The
    /// second start also replaces the run still going from the first part.
    /// </summary>
    [Fact]
    public void An_end_of_frame_routine_steps_at_the_frame_ends_a_new_routine_would_started_outside_or_inside_a_frame()
    {
        var kept = new List<long>();
        var fresh = new List<long>();
        var routine = new StepRoutine(_ =>
        {
            kept.Add(env.Frame);
            return true;
        }, _isFrameEnd: true);
        IEnumerator Fresh()
        {
            while (true)
            {
                fresh.Add(env.Frame);
                yield return Routine_C.WaitForFrameEnd;
            }
        }
        IEnumerator StartBothNextFrame()
        {
            yield return null;
            routine.Start_Func();
            Routine_C.StartRoutine_Func(Fresh(), "fresh");
        }

        routine.Start_Func();
        Routine_C.StartRoutine_Func(Fresh(), "fresh");
        env.Run(2);
        Assert.Equal(new long[] { 1, 2, 3 }, kept);
        Assert.Equal(fresh, kept);

        Routine_C.StopRoutine_Func("fresh");
        kept.Clear();
        fresh.Clear();
        Routine_C.StartRoutine_Func(StartBothNextFrame());
        env.Run(2);
        Assert.Equal(new long[] { 4, 4, 5 }, kept);
        Assert.Equal(fresh, kept);
    }

    [Fact]
    public void On_its_own_host_a_wait_ends_at_the_first_frame_past_it_and_hiding_the_host_ends_the_run()
    {
        var host = new SceneObject("Owner").AddComponent<RoutineHostForTests>();
        long ended = -1;
        StepRoutine? kept = null;
        kept = new StepRoutine(_isFirst =>
        {
            if (_isFirst)
            {
                // The wait is requested from inside the step and applies to the next one. From
                // frame 1, three frames only reach 0.05 s, so the second step comes in frame 5.
                kept!.WaitSeconds_Func(0.05f);
                return true;
            }
            ended = env.Frame;
            return false;
        }, host);

        kept.Start_Func();
        env.Run(5);
        Assert.Equal(5, ended);

        ended = -1;
        kept.Start_Func();
        Assert.True(kept.IsRunning);
        // Hiding the owner ends the run at once. Showing it again does not resume the wait, so
        // ended stays -1.
        host.SceneObject.SetActive(false);
        Assert.False(kept.IsRunning);
        host.SceneObject.SetActive(true);
        env.Run(10);
        Assert.Equal(-1, ended);
    }

    sealed class RoutineHostForTests : Component;
}
