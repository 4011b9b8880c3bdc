/*
 * Tests ReserveSystem, a throttle that turns any number of reservations into at most one callback
 * per interval, three seconds in the shared instance. OnReserve_Func(false) leaves a reservation
 * for the routine to pick up, while true runs the callback inside the call. Time moves only
 * through env, and runs records when each callback came. Activate_Func has to precede the
 * reservation, because activating clears a pending one.
 */
using Platform;

namespace Velmora.Tests.Core;

public sealed class ReserveSystemTests : IDisposable
{
    readonly ClockHost env = new();
    readonly List<double> runs = new();
    readonly ReserveSystem throttle;

    public ReserveSystemTests() => throttle = new ReserveSystem(3f, () => runs.Add(env.Host.Engine.Time.UnscaledTime));

    public void Dispose() => env.Dispose();

    [Fact]
    public void Reservations_within_one_interval_give_one_run_each_interval()
    {
        throttle.Activate_Func();
        env.RunUntil(0.1);
        throttle.OnReserve_Func(false);
        env.RunUntil(0.2);
        throttle.OnReserve_Func(false);
        env.RunUntil(2.0);
        throttle.OnReserve_Func(false);
        env.RunUntil(8.0);

        // The reservation at 0.1 runs at once; those at 0.2 and 2.0 share the run near 3.1.
        // Nothing is reserved after that, so nothing more runs by 8.0.
        Assert.Equal(2, runs.Count);
        Assert.InRange(runs[0], 0.1, 0.1 + 2 * ClockHost.Step);
        Assert.InRange(runs[1], 3.1, 3.1 + 3 * ClockHost.Step);
    }

    [Fact]
    public void Nothing_runs_without_a_reservation()
    {
        throttle.Activate_Func();
        env.RunUntil(10);
        Assert.Empty(runs);
    }

    [Fact]
    public void The_first_reservation_after_activation_fires_on_the_next_step_on_unscaled_time()
    {
        // Scaled time stands still from here on, so the run below can only come from unscaled
        // time.
        Time.TimeScale = 0;
        env.Run(30);
        throttle.Activate_Func();
        throttle.OnReserve_Func(false);
        Assert.Empty(runs);
        env.Run(1);
        Assert.Single(runs);
    }

    [Fact]
    public void An_immediate_run_leaves_a_pending_reservation_and_the_interval_as_they_were()
    {
        throttle.Activate_Func();
        throttle.OnReserve_Func(false);
        env.Run(1);
        throttle.OnReserve_Func(false);
        // This is the second run. The reservation above still waits for the interval begun by the
        // first run and comes just after 3 seconds.
        throttle.OnReserve_Func(true);
        Assert.Equal(2, runs.Count);
        env.RunUntil(2.9);
        Assert.Equal(2, runs.Count);
        env.RunUntil(3.1);
        Assert.Equal(3, runs.Count);
    }

    [Fact]
    public void An_immediate_run_does_not_delay_the_next_reservation()
    {
        throttle.Activate_Func();
        throttle.OnReserve_Func(true);
        // Had the immediate run started an interval, this one would have to wait three seconds.
        throttle.OnReserve_Func(false);
        env.Run(1);
        Assert.Equal(2, runs.Count);
    }

    [Fact]
    public void Deactivation_drops_a_pending_reservation_and_activating_again_clears_it()
    {
        throttle.Activate_Func();
        throttle.OnReserve_Func(false);
        throttle.Deactivate_Func();
        env.Run(10);
        Assert.Empty(runs);

        // Reserved while inactive, then wiped by the activation that follows.
        throttle.OnReserve_Func(false);
        throttle.Activate_Func();
        env.Run(10);
        Assert.Empty(runs);

        throttle.OnReserve_Func(false);
        throttle.Activate_Func();
        // Activating twice must not leave two routines running, or the single reservation could
        // run twice.
        throttle.Activate_Func();
        throttle.OnReserve_Func(false);
        env.Run(10);
        Assert.Single(runs);
    }

    [Fact]
    public void A_given_host_runs_the_throttle_instead_of_the_shared_host()
    {
        var host = new SceneObject("saver").AddComponent<Host>();
        var own = new ReserveSystem(1f, () => runs.Add(0), host);
        own.Activate_Func();
        own.OnReserve_Func(false);
        env.Run(1);
        Assert.Single(runs);
        // The shared routine object was not even created, so the work ran on the given host.
        Assert.Empty(env.Host.Engine.FindAll<RoutineClass_C>());

        own.OnReserve_Func(false);
        // The routine depends on its host being active, so the waiting reservation does not run.
        host.SceneObject.SetActive(false);
        env.Run(120);
        Assert.Single(runs);
    }

    sealed class Host : Component;
}
