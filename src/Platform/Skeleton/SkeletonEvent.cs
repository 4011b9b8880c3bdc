namespace Platform;

/// <summary>
/// One event key of an animation: the event fired at <see cref="Time"/> with its payload. Keys are made once at
/// load and handed to listeners as they are, so firing them allocates nothing.
/// </summary>
public sealed class SkeletonEvent
{
    public EventData Data { get; }
    public string Name => Data.Name;
    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }
    public int Int { get; }
    public float Float { get; }
    public string String { get; }

    internal SkeletonEvent(EventData data, float time, int intValue, float floatValue, string stringValue)
    {
        Data = data;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public override string ToString() => $"{Name} at {Time}";
}
