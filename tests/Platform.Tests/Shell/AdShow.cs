
namespace Platform.Tests.Shell;

/// <summary>
/// A rewarded ad asked of the running game's ads service over the simulated network: what its caller hears, on
/// which thread, and the dialog it opens. The network answers on worker threads, so waiting for an answer runs
/// frames with a short pause between them; the countdown moves only with the frames.
/// </summary>
sealed class AdShow
{
    readonly Action<int> runFrames;
    readonly List<(bool IsSuccess, int Thread)> heard = new();

    public AdShow(Engine _engine, Action<int> _runFrames)
    {
        runFrames = _runFrames;
        Network = (SimulatedAdNetwork)_engine.AdNetwork;
        global::AdsSystem_Manager.Instance!.OnAdsWithLog_Func(RewardAdType.ShopGem,
            _isSuccess => heard.Add((_isSuccess, Environment.CurrentManagedThreadId)), -1);
    }

    public SimulatedAdNetwork Network { get; }
    public AdDialog Dialog => Network.Dialog!;
    public IReadOnlyList<(bool IsSuccess, int Thread)> Heard => heard;

    /// <summary>Runs frames until the condition holds; false when it never did.</summary>
    public bool RunUntil(Func<bool> _condition, int _maxFrames = 20_000)
    {
        for (int n = 0; n < _maxFrames && !_condition(); n++)
        {
            runFrames(1);
            if (!_condition()) Thread.Sleep(1);
        }
        return _condition();
    }

    /// <summary>
    /// Waits for the simulated rewarded ad a press has asked for, waits its countdown out, closes it with its button
    /// and runs on until the game has heard of it.
    /// </summary>
    public static void WatchOut(HeadlessHost _host)
    {
        var network = (SimulatedAdNetwork)_host.Engine.AdNetwork;
        for (int i = 0; i < 20_000 && network.Dialog is not { IsOpen: true }; i++)
        {
            _host.RunFrame();
            Thread.Sleep(1);
        }
        var dialog = network.Dialog!;
        Assert.True(dialog.IsOpen, "the ad never showed");
        _host.RunFrames(301);
        var at = ShellRun.Centre(dialog.CloseButton);
        _host.SetPointer(at, true);
        _host.RunFrame();
        _host.SetPointer(at, false);
        for (int i = 0; i < 20_000 && dialog.IsOpen; i++)
        {
            _host.RunFrame();
            Thread.Sleep(1);
        }
        _host.RunFrames(60);
    }

    public bool RunUntilOpen() => RunUntil(() => Network.Dialog is { IsOpen: true });

    public bool RunUntilHeard() => RunUntil(() => heard.Count > 0);
}
