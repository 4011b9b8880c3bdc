/*
 * Exercises the handle that holds at most one routine, recording each step's name in a list so
 * that both the order and the number of steps can be asserted. A start runs the routine to its
 * first yield inside the call, and each frame of the clock host then gives it one more step, so a
 * loop started before one frame logs twice. The handle counts as active while it holds a routine,
 * not while that routine still has work to do.
 */
using System.Collections;

namespace Velmora.Tests.Core;

public sealed class RoutineDataTests : IDisposable
{
    readonly ClockHost env = new();
    readonly RoutineData handle = new();
    readonly List<string> steps = new();

    public void Dispose() => env.Dispose();

    IEnumerator Loop(string name)
    {
        while (true)
        {
            steps.Add(name);
            yield return null;
        }
    }

    IEnumerator Once(string name)
    {
        steps.Add(name);
        yield return null;
    }

    /// <summary>
    /// The refused "b" is not stepped even once, because a start would have logged it at once.
    /// After the stop the same start type is accepted: "c" logs in the call and again in the frame.
    /// </summary>
    [Fact]
    public void Start_when_stop_is_ignored_while_a_routine_is_held_and_accepted_after_a_stop()
    {
        handle.StartRoutine_Func(Loop("a"), RoutineStartType.StartWhenStop);
        handle.StartRoutine_Func(Loop("b"), RoutineStartType.StartWhenStop);
        env.Run(1);
        Assert.Equal(new[] { "a", "a" }, steps);

        handle.StopRoutine_Func();
        Assert.False(handle.IsActivate);
        handle.StartRoutine_Func(Loop("c"), RoutineStartType.StartWhenStop);
        env.Run(1);
        Assert.Equal(new[] { "a", "a", "c", "c" }, steps);
    }

    /// <summary>
    /// Once("a") finishes in the first of the two frames, yet the handle still counts as occupied,
    /// so a StartWhenStop start is refused until something stops the handle.
    /// </summary>
    [Fact]
    public void A_routine_that_ended_on_its_own_stays_held()
    {
        handle.StartRoutine_Func(Once("a"));
        env.Run(2);
        Assert.True(handle.IsActivate);
        handle.StartRoutine_Func(Once("b"), RoutineStartType.StartWhenStop);
        Assert.Equal(new[] { "a" }, steps);
    }

    [Fact]
    public void Stop_and_start_replaces_the_held_routine()
    {
        handle.StartRoutine_Func(Loop("a"));
        handle.StartRoutine_Func(Loop("b"));
        env.Run(1);
        Assert.Equal(new[] { "a", "b", "b" }, steps);
    }

    /// <summary>
    /// With None the handle moves on to "b" without stopping "a". The stop therefore reaches only
    /// "b", and the frame steps the loop nobody holds, giving a, b, a.
    /// </summary>
    [Fact]
    public void Start_type_none_lets_the_held_routine_run_on_unheld()
    {
        handle.StartRoutine_Func(Loop("a"));
        handle.StartRoutine_Func(Loop("b"), RoutineStartType.None);
        handle.StopRoutine_Func();
        env.Run(1);
        Assert.Equal(new[] { "a", "b", "a" }, steps);
    }

    [Fact]
    public void Stopping_an_empty_handle_does_nothing()
    {
        handle.StopRoutine_Func();
        Assert.False(handle.IsActivate);
    }

    /// <summary>
    /// DoneAtOnce stops the handle while the start call is still running, before that call has
    /// returned. The handle must not end up holding the stopped routine afterwards, or the next
    /// StartWhenStop would be refused.
    /// </summary>
    [Fact]
    public void A_routine_that_stops_its_own_handle_frees_it_even_in_its_first_step()
    {
        IEnumerator DoneAtOnce()
        {
            steps.Add("first");
            handle.StopRoutine_Func();
            yield return null;
            steps.Add("never");
        }
        IEnumerator DoneLater()
        {
            yield return null;
            steps.Add("later");
            handle.StopRoutine_Func();
        }

        handle.StartRoutine_Func(DoneAtOnce(), RoutineStartType.StartWhenStop);
        Assert.False(handle.IsActivate);
        handle.StartRoutine_Func(DoneLater(), RoutineStartType.StartWhenStop);
        Assert.True(handle.IsActivate);
        env.Run(3);
        Assert.False(handle.IsActivate);
        Assert.Equal(new[] { "first", "later" }, steps);
    }

    /// <summary>
    /// With the game clock at zero only unscaled time can end the wait. Frames last about 1/60 s:
    /// six reach 0.1 s but do not pass it, so the call comes in frame 7.
    /// </summary>
    [Fact]
    public void A_delayed_call_releases_the_handle_and_waits_in_unscaled_time_by_default()
    {
        long calledAt = -1;
        Platform.Time.TimeScale = 0;
        handle.Invoke_Func(() => calledAt = env.Frame, 0.1f);
        Assert.True(handle.IsActivate);
        env.Run(10);
        Assert.Equal(7, calledAt);
        Assert.False(handle.IsActivate);
    }

    [Fact]
    public void A_delayed_call_replaces_the_held_routine()
    {
        handle.StartRoutine_Func(Loop("a"));
        handle.Invoke_Func(() => steps.Add("call"), 0f);
        env.Run(3);
        Assert.Equal(new[] { "a", "call" }, steps);
    }

    /// <summary>
    /// The handle has to be free before the callback runs. Releasing it afterwards would drop the
    /// call that the callback has just armed. Calls land in frames 1, 2 and 3, and the third arms
    /// nothing, so the handle ends empty.
    /// </summary>
    [Fact]
    public void A_delayed_call_that_arms_the_handle_again_keeps_the_new_call_held()
    {
        int calls = 0;
        void Call()
        {
            if (++calls < 3) handle.Invoke_Func(Call, 0f);
        }
        handle.Invoke_Func(Call, 0f);
        env.Run(1);
        Assert.Equal(1, calls);
        Assert.True(handle.IsActivate);
        env.Run(5);
        Assert.Equal(3, calls);
        Assert.False(handle.IsActivate);
    }
}
