namespace Platform;

/// <summary>
/// The analytics service as the game's analytics adapter drives it: an asynchronous start-up, the install's user
/// ID, custom events and the player's consent. Nothing leaves the machine: the desktop keeps a local event log,
/// tests an in-memory one. Every call but the start-up is made on the main thread.
/// </summary>
public interface IAnalyticsLog : IDisposable
{
    /// <summary>
    /// Starts the service once; a later call answers the same task. The task ends on a worker thread (at once
    /// when there is nothing to wait for); a failed start-up stays failed.
    /// </summary>
    Task InitializeAsync();

    /// <summary>Whether the start-up has succeeded; readable from any thread.</summary>
    bool IsInitialized { get; }

    /// <summary>The install's own random ID, once initialised; empty before.</summary>
    string UserId { get; }

    /// <summary>An ID the game gives for the player, kept beside the install ID.</summary>
    string ExternalUserId { get; set; }

    /// <summary>Records the event while data collection is on; nothing otherwise. Throws when it cannot record.</summary>
    void Record(AnalyticsEvent analyticsEvent);

    /// <summary>Makes what was recorded durable.</summary>
    void Flush();

    /// <summary>Whether events are recorded now: the player's consent, which the attribution log follows too.</summary>
    bool IsCollecting { get; }

    void StartDataCollection();

    /// <summary>Records nothing more until collection starts again.</summary>
    void StopDataCollection();

    /// <summary>Deletes what was recorded and stops collection.</summary>
    void RequestDataDeletion();

    /// <summary>Raised on the calling thread once <see cref="RequestDataDeletion"/> has deleted what was recorded.</summary>
    event Action? DataDeleted;
}
