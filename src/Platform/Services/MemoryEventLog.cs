namespace Platform;

/// <summary>
/// The analytics service of tests and of hosts that keep no event log: events recorded while collecting stay
/// in memory. Its start-up ends at once, or, when held, at <see cref="CompleteStartUp"/> or
/// <see cref="FailStartUp"/>, on whichever thread calls them.
/// </summary>
public sealed class MemoryEventLog : IAnalyticsLog
{
    readonly TaskCompletionSource? held;
    readonly string installId;
    readonly List<AnalyticsEvent> events = new();
    Task? startUp;
    volatile bool initialized;

    public MemoryEventLog(bool isStartUpHeld = false, string installId = "memory-install")
    {
        held = isStartUpHeld ? new TaskCompletionSource() : null;
        this.installId = installId;
    }

    public bool IsInitialized => initialized;
    public string UserId => initialized ? installId : "";
    public string ExternalUserId { get; set; } = "";
    public bool IsCollecting { get; private set; }

    /// <summary>The events recorded while collecting and not deleted since.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public Task InitializeAsync()
    {
        if (startUp != null) return startUp;
        if (held == null) initialized = true;
        return startUp = held?.Task ?? Task.CompletedTask;
    }

    /// <summary>Ends a held start-up successfully; what waits on it runs on this thread.</summary>
    public void CompleteStartUp()
    {
        initialized = true;
        held?.TrySetResult();
    }

    public void FailStartUp(Exception error) => held?.TrySetException(error);

    public void Record(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        RequireInitialized();
        if (IsCollecting) events.Add(analyticsEvent);
    }

    public void Flush() { }

    public void StartDataCollection()
    {
        RequireInitialized();
        IsCollecting = true;
    }

    public void StopDataCollection() => IsCollecting = false;

    public event Action? DataDeleted;

    public void RequestDataDeletion()
    {
        RequireInitialized();
        IsCollecting = false;
        events.Clear();
        DataDeleted?.Invoke();
    }

    public void Dispose() { }

    void RequireInitialized()
    {
        if (!initialized) throw new InvalidOperationException("the event log is not initialised");
    }
}
