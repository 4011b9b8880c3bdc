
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
    public static void WatchOut(HeadlessHost _host) =>
        WatchOut(_host.Engine, () => _host.RunFrame(), _at =>
        {
            _host.SetPointer(_at, true);
            _host.RunFrame();
            _host.SetPointer(_at, false);
        });

    /// <summary>
    /// As <see cref="WatchOut(HeadlessHost)"/>, running a frame with <paramref name="_runFrame"/> and pressing the
    /// close button with <paramref name="_click"/> at its middle on the screen, as the window's pointer does.
    /// </summary>
    public static void WatchOut(Engine _engine, Action _runFrame, Action<System.Numerics.Vector2> _click)
    {
        var network = (SimulatedAdNetwork)_engine.AdNetwork;
        for (int i = 0; i < 20_000 && network.Dialog is not { IsOpen: true }; i++)
        {
            _runFrame();
            Thread.Sleep(1);
        }
        var dialog = network.Dialog!;
        Assert.True(dialog.IsOpen, "the ad never showed");
        for (int i = 0; i < 301; i++) _runFrame();
        _click(ShellRun.Centre(dialog.CloseButton));
        for (int i = 0; i < 20_000 && dialog.IsOpen; i++)
        {
            _runFrame();
            Thread.Sleep(1);
        }
        for (int i = 0; i < 60; i++) _runFrame();
    }

    public bool RunUntilOpen() => RunUntil(() => Network.Dialog is { IsOpen: true });

    public bool RunUntilHeard() => RunUntil(() => heard.Count > 0);
}
