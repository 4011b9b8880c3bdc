namespace Platform;

/// <summary>
/// A mobile ad network as the game's ads adapter drives it: a start-up, then loads of full-screen ads by unit
/// ID. Calls are made on the main thread; every answer comes on a worker thread, so the caller hands it over
/// to the main thread (<see cref="Engine.MainThread"/>) before it touches game state. The desktop's network is
/// <see cref="SimulatedAdNetwork"/>.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onDone"/> gets its status, or none when it could not tell.</summary>
    void Initialize(Action<AdNetworkStatus?> onDone);

    /// <summary>Loads one ad of the format for the unit; <paramref name="onLoaded"/> gets the ad or the error.</summary>
    void Load(AdFormat format, string unitId, Action<IAd?, AdError?> onLoaded);
}

/// <summary>
/// One loaded ad, good for one show. Its events come on a worker thread, in the order they happened: paid when
/// it is shown, then for a rewarded ad the reward (through the show's callback), then the close; or a failed show.
/// </summary>
public interface IAd
{
    AdFormat Format { get; }

    /// <summary>Whether a show now would play it: loaded, not shown yet, not destroyed, no other ad on screen.</summary>
    bool CanShow { get; }

    /// <summary>Plays the ad; <paramref name="onEarned"/> (rewarded ads) runs when the viewer has earned the reward.</summary>
    void Show(Action? onEarned);

    /// <summary>Lets the ad go; it raises nothing more.</summary>
    void Destroy();

    event Action<AdValue>? Paid;
    event Action<AdError>? ShowFailed;
    event Action? Closed;
}
