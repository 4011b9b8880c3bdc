/*
 * Checks how the host's frame loop starts, counts and ends: by frame limit, by the game quitting,
 * by a signal, with a fixed clock step and across a resize. Most tests make a fresh engine with a
 * Probe, run it on the shared window, and compare the frames Run reports with what the Probe
 * counted.
 */
using Platform.Tests.Hosting;
using Raylib_cs;

namespace Platform.Tests.Window;

// Inside the Platform namespace the bare name would mean the namespace Platform.RaylibHost.
using RaylibHost = Platform.RaylibHost.RaylibHost;

[Collection(WindowCollection.Name)]
public sealed class WindowHostTests(WindowFixture window)
{
    sealed class Probe : Component
    {
        public int Updates, Quits;
        /// <summary>
        /// Updates is at least 1 when compared, so -1 means the probe does not quit.
        /// </summary>
        public int QuitAtUpdate = -1;

        protected override void Update()
        {
            if (++Updates == QuitAtUpdate) Engine.Application.Quit();
        }

        protected override void OnApplicationQuit() => Quits++;
    }

    RaylibHost Host => window.Host;

    static (Engine Engine, Probe Probe) NewEngine()
    {
        var engine = new Engine();
        var probe = new SceneObject("Probe", engine: engine).AddComponent<Probe>();
        return (engine, probe);
    }

    /// <summary>
    /// In the second case the probe quits in update 2, and that frame is still finished and
    /// counted: 2 of 50. With a limit of 0 no frame runs, yet the quit hook is still expected once.
    /// </summary>
    [WindowTheory]
    [InlineData(3, -1, 3)]
    [InlineData(50, 2, 2)]
    [InlineData(0, -1, 0)]
    public void Run_stops_at_the_frame_limit_or_when_the_game_quits_and_runs_the_quit_hooks_once(int frames, int quitAtUpdate, int expectedFrames)
    {
        var (engine, probe) = NewEngine();
        using var _ = engine;
        probe.QuitAtUpdate = quitAtUpdate;
        int afterFrames = 0;

        int ran = Host.Run(engine, frames, _ => afterFrames++);

        Assert.Equal(expectedFrames, ran);
        Assert.Equal(expectedFrames, afterFrames);
        Assert.Equal(expectedFrames, probe.Updates);
        Assert.Equal(1, probe.Quits);
    }

    [WindowTheory]
    [SignalData(Signals.Interrupt)]
    [SignalData(Signals.Terminate)]
    public void A_termination_signal_ends_the_run_cleanly_instead_of_the_process(int signal)
    {
        var (engine, probe) = NewEngine();
        using var _ = engine;
        const int limit = 600;

        int ran = Host.Run(engine, limit, _ => { if (engine.Time.FrameCount == 1) Signals.SendToSelf(signal); });

        // Reaching the limit of 600 would mean the signal had not stopped the loop.
        Assert.InRange(ran, 2, limit - 1);
        Assert.Equal(1, probe.Quits);
    }

    [WindowFact]
    public void With_a_frame_step_the_game_clock_advances_by_the_step_however_long_the_frames_take()
    {
        var (engine, _) = NewEngine();
        using var __ = engine;

        // Frames far slower than the step, as on a loaded machine.
        Host.Run(engine, 5, _ => Thread.Sleep(100));

        // The first frame starts at time zero, so five frames make four steps, 4 / 60 = 0.067 s,
        // although the sleeps alone take half a second.
        Assert.Equal(4 * WindowFixture.FrameStep, engine.Time.UnscaledTime, 9);
    }

    /// <summary>
    /// A plain Fact that builds its own host, so it runs without a display too.
    /// </summary>
    [Fact]
    public void A_frame_step_that_is_not_positive_is_refused_before_a_window_opens()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new RaylibHost(new ApplicationState(), new Platform.RaylibHost.RaylibHostOptions(FrameStep: 0)));
        Assert.Contains("frame step must be positive", e.Message);
    }

    [WindowFact]
    public void A_window_resize_reaches_the_engine_screen()
    {
        var (engine, _) = NewEngine();
        using var __ = engine;
        // Disposing the resize runs more frames on this engine to restore the size, so it has to
        // end before the engine is disposed.
        using (window.Resize(engine, 480, 720))
            Assert.Equal((480, 720), (engine.Screen.Width, engine.Screen.Height));
    }
}
