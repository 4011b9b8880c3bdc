namespace Platform;

/// <summary>
/// The desktop's ad network: nothing is fetched or paid; ads are simulated. The start-up answers after
/// <see cref="InitializeDelaySeconds"/>, a load after <see cref="LoadDelaySeconds"/> (unscaled seconds, counted
/// on the main thread's frames), for any unit ID once started. A show opens the ad dialog (<see cref="AdDialog"/>)
/// on its own canvas above the game for <see cref="CountdownSeconds"/>; a rewarded ad earns its reward when the
/// countdown ends, and the viewer may close the dialog at any time. Every answer and event is raised on a
/// worker thread, one at a time in the order they happened.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork, IFrameHook
{
    // The units that serve test ads; the ads adapter uses them while its official test mode is on.
    public const string TestUnitIdRewardedAndroid = "velmora-sim/android/rewarded";
    public const string TestUnitIdRewardedIos = "velmora-sim/ios/rewarded";
    public const string TestUnitIdInterstitialAndroid = "velmora-sim/android/interstitial";
    public const string TestUnitIdInterstitialIos = "velmora-sim/ios/interstitial";

    public const string NetworkName = "Velmora ad simulator";
    public const string NetworkVersion = "1.0";

    // What a shown ad "pays", in millionths of a US dollar.
    const long RewardedValueMicros = 12_000, InterstitialValueMicros = 4_000;

    readonly Engine engine;
    readonly List<(double Due, Action Answer)> waiting = new();
    readonly object deliveryGate = new();
    Task deliveries = Task.CompletedTask;
    bool hooked;
    volatile bool initialized;
    AdDialog? dialog;

    public SimulatedAdNetwork(Engine engine) => this.engine = engine;

    public double InitializeDelaySeconds { get; set; } = 0.2;
    public double LoadDelaySeconds { get; set; } = 0.5;
    /// <summary>How long an ad plays before its reward is earned, in unscaled seconds.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>The ad dialog, once a show has made it.</summary>
    public AdDialog? Dialog => dialog;

    public void Initialize(Action<AdNetworkStatus?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        After(InitializeDelaySeconds, () => Raise(() =>
        {
            initialized = true;
            onDone(new AdNetworkStatus(NetworkName, NetworkVersion));
        }));
    }

    public void Load(AdFormat format, string unitId, Action<IAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (string.IsNullOrWhiteSpace(unitId)) { Raise(() => onLoaded(null, new AdError(1, "the ad unit ID is blank"))); return; }
        if (!initialized) { Raise(() => onLoaded(null, new AdError(2, "the ad network is not initialised"))); return; }
        After(LoadDelaySeconds, () => Raise(() => onLoaded(new Ad(this, format), null)));
    }

    void IFrameHook.OnFrame(EngineClock clock)
    {
        if (waiting.Count == 0) return;
        double now = clock.UnscaledTime;
        for (int i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Due > now) continue;
            var answer = waiting[i].Answer;
            waiting.RemoveAt(i--);
            answer();
        }
    }

    void After(double seconds, Action answer)
    {
        if (!hooked)
        {
            engine.AddFrameHook(this);
            hooked = true;
        }
        waiting.Add((engine.Time.UnscaledTime + seconds, answer));
    }

    /// <summary>Raises an answer or event on a worker thread, after every one raised before it.</summary>
    void Raise(Action raise)
    {
        lock (deliveryGate)
            deliveries = deliveries.ContinueWith(_ =>
            {
                try { raise(); }
                catch (Exception e) { Log.Error($"an ad network listener failed: {e}"); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    AdDialog OpenDialog()
    {
        if (dialog == null || dialog.IsDestroyed) dialog = AdDialog.Create(engine);
        return dialog;
    }

    bool IsShowing => dialog != null && !dialog.IsDestroyed && dialog.IsOpen;

    /// <summary>A simulated ad: loaded, then shown once in the dialog.</summary>
    sealed class Ad(SimulatedAdNetwork network, AdFormat format) : IAd
    {
        bool shown;
        volatile bool destroyed;
        Action? onEarned;

        public AdFormat Format => format;
        public bool CanShow => !shown && !destroyed && !network.IsShowing;

        public event Action<AdValue>? Paid;
        public event Action<AdError>? ShowFailed;
        public event Action? Closed;

        public void Show(Action? onEarned)
        {
            if (destroyed) return;
            if (shown) { RaiseShowFailed(3, "the ad was shown already"); return; }
            if (network.IsShowing) { RaiseShowFailed(4, "another ad is on the screen"); return; }
            shown = true;
            this.onEarned = onEarned;
            network.OpenDialog().Open(this, format, network.CountdownSeconds, OnCountdownEnded, OnClosed);
            long micros = format == AdFormat.Rewarded ? RewardedValueMicros : InterstitialValueMicros;
            network.Raise(() => { if (!destroyed) Paid?.Invoke(new AdValue(micros, "USD", AdValuePrecision.Estimated)); });
        }

        public void Destroy()
        {
            if (destroyed) return;
            destroyed = true;
            network.dialog?.Abandon(this);
        }

        void OnCountdownEnded()
        {
            var earned = onEarned;
            if (earned != null) network.Raise(() => { if (!destroyed) earned(); });
        }

        void OnClosed() => network.Raise(() => { if (!destroyed) Closed?.Invoke(); });

        void RaiseShowFailed(int code, string message)
        {
            var error = new AdError(code, message);
            network.Raise(() => { if (!destroyed) ShowFailed?.Invoke(error); });
        }
    }
}
