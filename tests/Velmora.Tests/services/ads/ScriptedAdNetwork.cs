using Platform;

namespace Velmora.Tests.Services.Ads;

/// <summary>
/// An ad network the test drives: it records the loads asked of it and answers each at once, as loaded or as
/// failed by <see cref="IsLoadFailing"/>; the start-up waits for <see cref="AnswerInit"/>. Every answer and every
/// event of its ads is raised on a thread of its own, which has ended when the call returns, so what follows
/// waits for the main thread's next frame.
/// </summary>
sealed class ScriptedAdNetwork : IAdNetwork
{
    readonly List<Action<AdNetworkStatus?>> initCallbacks = new();

    public readonly List<(AdFormat Format, string UnitId)> Loads = new();
    public readonly List<ScriptedAd> Ads = new();
    public bool IsLoadFailing { get; set; }

    public void Initialize(Action<AdNetworkStatus?> onDone) => initCallbacks.Add(onDone);

    /// <summary>Answers the latest start-up with the status (none: the network could not tell).</summary>
    public void AnswerInit(AdNetworkStatus? _status) => OnWorker(() => initCallbacks[^1](_status));

    public void Load(AdFormat format, string unitId, Action<IAd?, AdError?> onLoaded)
    {
        Loads.Add((format, unitId));
        if (IsLoadFailing)
        {
            OnWorker(() => onLoaded(null, new AdError(3, "no fill")));
            return;
        }
        var ad = new ScriptedAd(format);
        Ads.Add(ad);
        OnWorker(() => onLoaded(ad, null));
    }

    /// <summary>The latest ad of the format that was shown.</summary>
    public ScriptedAd Shown(AdFormat _format) => Ads.Last(a => a.Format == _format && a.IsShown);

    public static void OnWorker(Action _raise)
    {
        var worker = new Thread(() => _raise());
        worker.Start();
        worker.Join();
    }
}

/// <summary>A loaded ad whose reward, close, failed show and paid value the test raises.</summary>
sealed class ScriptedAd(AdFormat format) : IAd
{
    Action? onEarned;

    public AdFormat Format => format;
    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool CanShow => !IsShown && !IsDestroyed;

    public event Action<AdValue>? Paid;
    public event Action<AdError>? ShowFailed;
    public event Action? Closed;

    public void Show(Action? onEarned)
    {
        IsShown = true;
        this.onEarned = onEarned;
    }

    public void Destroy() => IsDestroyed = true;

    public void Earn() => ScriptedAdNetwork.OnWorker(() => onEarned!());
    public void Close() => ScriptedAdNetwork.OnWorker(() => Closed!());
    public void FailShow(string _message) => ScriptedAdNetwork.OnWorker(() => ShowFailed!(new AdError(5, _message)));
    public void Pay(long _micros, AdValuePrecision _precision) => ScriptedAdNetwork.OnWorker(() => Paid!(new AdValue(_micros, "USD", _precision)));
}
