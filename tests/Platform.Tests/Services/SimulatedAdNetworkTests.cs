/*
 * Drives the simulated ad network by stepping engine frames on the test thread while its answers
 * arrive on worker threads. Those answers and the ad events are put in one concurrent queue, and
 * the tests compare its contents in order. Start has to come before Load, because loads are
 * refused until the network has started. Time passes only through RunFrames, so frame counts
 * decide how far a delay or countdown has got.
 */
using System.Collections.Concurrent;

namespace Platform.Tests.Services;

/// <summary>
/// The desktop's simulated ad network on a headless engine: start-up and loads answered after their delays,
/// each ad shown once, and every answer and event raised off the main thread in the order it happened.
/// </summary>
public sealed class SimulatedAdNetworkTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SimulatedAdNetwork network;
    readonly ConcurrentQueue<(string What, int Thread)> heard = new();

    public SimulatedAdNetworkTests()
    {
        network = (SimulatedAdNetwork)host.Engine.AdNetwork;
        // The close button is pressed through pointer input, which needs an event system in the
        // scene.
        new SceneObject("Events", engine: host.Engine).AddComponent<EventSystem>();
    }

    public void Dispose() => host.Dispose();

    void Hear(string _what) => heard.Enqueue((_what, Environment.CurrentManagedThreadId));

    // The worker threads need a moment; the frames do not move meanwhile.
    List<string> WaitFor(int _count)
    {
        // Waits about ten seconds at the least before giving up, then returns whatever has
        // arrived; a shortfall shows in the caller's own assertion.
        for (int i = 0; i < 10_000 && heard.Count < _count; i++) Thread.Sleep(1);
        // This runs on the thread that steps the frames, so no entry may carry its ID.
        Assert.All(heard, h => Assert.NotEqual(Environment.CurrentManagedThreadId, h.Thread));
        return heard.Select(h => h.What).ToList();
    }

    IAd Load(AdFormat _format)
    {
        IAd? loaded = null;
        // The ad is stored before the entry is queued, so whoever sees the entry can also read the
        // ad.
        network.Load(_format, "unit", (_ad, _error) => { loaded = _ad; Hear(_error?.Message ?? "loaded"); });
        host.RunFrames(31);
        WaitFor(heard.Count + 1);
        var ad = loaded ?? throw new InvalidOperationException("nothing loaded");
        // Subscribed before the ad is returned, so that the events of a later Show are heard.
        ad.Paid += _value => Hear($"paid {_value.ValueMicros} {_value.CurrencyCode} {_value.Precision}");
        ad.ShowFailed += _error => Hear("show failed: " + _error.Message);
        ad.Closed += () => Hear("closed");
        return ad;
    }

    void Start()
    {
        network.Initialize(_status => Hear("started " + _status!.Name));
        host.RunFrames(13);
        WaitFor(heard.Count + 1);
    }

    void Press(Button _button)
    {
        var rtrf = (RectTransform)_button.Transform;
        var at = rtrf.LocalToScreen(rtrf.Rect.Center);
        // A click takes two frames, one with the pointer down and one with it released.
        host.SetPointer(at, true);
        host.RunFrame();
        host.SetPointer(at, false);
        host.RunFrame();
    }

    [Fact]
    public void Loads_are_refused_until_the_start_up_has_answered_and_blank_units_always()
    {
        network.Load(AdFormat.Rewarded, "unit", (_ad, _error) => Hear(_error!.Message));
        Start();
        network.Load(AdFormat.Rewarded, " ", (_ad, _error) => Hear(_error!.Message));
        Assert.Equal(["the ad network is not initialised", "started " + SimulatedAdNetwork.NetworkName, "the ad unit ID is blank"], WaitFor(3));
    }

    [Fact]
    public void A_rewarded_ad_pays_earns_when_its_countdown_ends_and_closes_when_the_button_is_pressed()
    {
        Start();
        var ad = Load(AdFormat.Rewarded);
        Assert.True(ad.CanShow);
        ad.Show(() => Hear("earned"));
        var dialog = network.Dialog!;
        Assert.True(dialog.IsOpen);
        Assert.False(ad.CanShow);
        host.RunFrames(299);
        // After 299 frames only the start, the load and the payment are in; the reward must wait
        // for the two frames below.
        Assert.Equal(3, WaitFor(3).Count);
        host.RunFrames(2);
        Press(dialog.CloseButton);

        Assert.Equal(["started " + SimulatedAdNetwork.NetworkName, "loaded", "paid 12000 USD Estimated", "earned", "closed"], WaitFor(5));
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void An_ad_is_shown_once_and_not_while_another_is_on_the_screen()
    {
        Start();
        var first = Load(AdFormat.Interstitial);
        var second = Load(AdFormat.Rewarded);
        first.Show(null);
        second.Show(() => Hear("earned"));
        // False while the first ad is open, but the refused Show does not use this ad up: it can
        // be shown again at the end.
        Assert.False(second.CanShow);
        Press(network.Dialog!.CloseButton);
        first.Show(null);

        Assert.Equal(["started " + SimulatedAdNetwork.NetworkName, "loaded", "loaded", "paid 4000 USD Estimated",
            "show failed: another ad is on the screen", "closed", "show failed: the ad was shown already"], WaitFor(7));
        Assert.True(second.CanShow);
    }

    [Fact]
    public void A_destroyed_ad_leaves_the_screen_and_raises_nothing_more()
    {
        Start();
        var ad = Load(AdFormat.Rewarded);
        ad.Show(() => Hear("earned"));
        ad.Destroy();
        Assert.False(network.Dialog!.IsOpen);
        host.RunFrames(400);
        // An event that should not come cannot be waited for, so late worker threads get a fixed
        // time to raise one. The 400 frames before it outlast the countdown.
        Thread.Sleep(50);

        Assert.DoesNotContain(WaitFor(2), h => h is "earned" or "closed");
    }
}
