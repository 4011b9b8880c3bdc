namespace Platform;

/// <summary>Which of the two SDKs of <see cref="AttributionLog"/> wrote an entry.</summary>
public enum AttributionSdk
{
    Measurement,
    Social,
}

/// <summary>
/// One entry of the attribution log: an event with its parameters (none when the event was sent without a map),
/// or, without an event name, an app activation reported to the social SDK.
/// </summary>
public sealed record AttributionEntry(AttributionSdk Sdk, string? EventName, IReadOnlyList<KeyValuePair<string, object>>? Parameters)
{
    public bool IsActivation => EventName == null;
}
