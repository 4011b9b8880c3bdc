namespace Platform;

/// <summary>
/// The two attribution SDKs as their adapters drive them, kept on the machine: the measurement SDK (set up,
/// started, events with text values) and the social-network SDK (an asynchronous start-up, app activations,
/// events with typed values). Entries are kept only under the player's consent to the event log it follows:
/// nothing while that log does not collect, and what was kept goes when that log's data is deleted. The social
/// start-up ends on the main thread once the event log's own start-up has ended, initialised when that succeeded.
/// Every call is made on the main thread.
/// </summary>
public abstract class AttributionLog : IDisposable
{
    public const string MeasurementVersion = "1.0.0";

    readonly IAnalyticsLog consent;
    readonly MainThreadQueue mainThread;
    bool measurementSetUp;
    bool measurementStarted;
    bool socialInitialized;

    protected AttributionLog(IAnalyticsLog consent, MainThreadQueue mainThread)
    {
        this.consent = consent;
        this.mainThread = mainThread;
        consent.DataDeleted += DeleteEntries;
    }

    /// <summary>With debug logging on, the measurement SDK logs the name of every event it keeps.</summary>
    public bool IsMeasurementDebug { get; set; }

    /// <summary>
    /// Sets the measurement SDK up with the app's dev key; the key stays with the caller, as nothing here sends
    /// anything away. This SDK attributes nothing, so the listener never hears from it.
    /// </summary>
    public void InitMeasurement(string devKey, string? appId, IConversionDataListener listener)
    {
        ArgumentNullException.ThrowIfNull(devKey);
        ArgumentNullException.ThrowIfNull(listener);
        measurementSetUp = true;
    }

    /// <summary>Starts the measurement SDK once set up; events sent before are dropped.</summary>
    public void StartMeasurement()
    {
        if (!measurementSetUp) throw new InvalidOperationException("the measurement SDK is started before it is set up");
        measurementStarted = true;
    }

    /// <summary>Keeps a measurement event with its text values, or without values when none are given.</summary>
    public void SendMeasurementEvent(string eventName, IReadOnlyDictionary<string, string>? values)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(eventName);
        if (!measurementStarted || !IsConsented) return;
        if (IsMeasurementDebug) Log.Info("Measurement SDK) event " + eventName);
        Keep(new AttributionEntry(AttributionSdk.Measurement, eventName,
            values?.Select(v => new KeyValuePair<string, object>(v.Key, v.Value)).ToList()));
    }

    public bool IsSocialInitialized => socialInitialized;

    /// <summary>Starts the social SDK; <paramref name="onInitComplete"/> runs on the main thread when the start-up has ended.</summary>
    public void InitSocial(Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        Task startUp;
        try { startUp = consent.InitializeAsync(); }
        catch (Exception e) { startUp = Task.FromException(e); }
        startUp.ContinueWith(_task => mainThread.Post(() =>
        {
            socialInitialized = _task.IsCompletedSuccessfully;
            onInitComplete();
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Keeps one app activation, once the social SDK is initialised.</summary>
    public void ActivateApp()
    {
        if (!socialInitialized || !IsConsented) return;
        Keep(new AttributionEntry(AttributionSdk.Social, null, null));
    }

    /// <summary>Keeps a social app event with its typed values, or without values when none are given.</summary>
    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(eventName);
        if (!socialInitialized || !IsConsented) return;
        Keep(new AttributionEntry(AttributionSdk.Social, eventName, parameters?.ToList()));
    }

    bool IsConsented => consent.IsInitialized && consent.IsCollecting;

    protected abstract void Keep(AttributionEntry entry);

    /// <summary>Removes every entry kept; the event log's data deletion calls it.</summary>
    protected abstract void DeleteEntries();

    public virtual void Dispose() => consent.DataDeleted -= DeleteEntries;
}
