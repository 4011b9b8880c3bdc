using Velmora.FrameWork;

namespace Platform.Tests.Shell;

/// <summary>Once the shell's screens are up and still, a frame allocates nothing.</summary>
public sealed class ShellSteadyStateTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ShellRun run;

    public ShellSteadyStateTests() => run = new ShellRun(host.Engine, LanguageCodeTable.English);

    public void Dispose()
    {
        run.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_at_rest_allocates_nothing_per_frame(bool _isBattle)
    {
        Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");
        if (_isBattle)
        {
            run.Transition.TransitionToScene_Func(Velmora.SceneTransition.SceneType.Ingame, 0, false);
            Assert.True(host.RunUntil(() => !run.Transition.IsTransitioning, 600), "the battle never opened");
        }
        host.RunFrames(600);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"120 frames at rest allocated {allocated} bytes");
    }
}
