namespace Platform;

/// <summary>
/// A named call at a time of a clip. When playback crosses the time, the operation named
/// <see cref="Function"/> runs on the animated object's components that allow it (<see cref="AnimationEvents"/>).
/// </summary>
public sealed class AnimationEvent
{
    public float Time { get; }
    public string Function { get; }
    public string StringParameter { get; }
    public int IntParameter { get; }
    public float FloatParameter { get; }

    public AnimationEvent(float time, string function, string stringParameter = "", int intParameter = 0, float floatParameter = 0)
    {
        if (!float.IsFinite(time) || time < 0) throw new ArgumentException($"event '{function}' has time {time}; times are seconds from 0");
        if (string.IsNullOrEmpty(function)) throw new ArgumentException("an event must name its operation");
        Time = time;
        Function = function;
        StringParameter = stringParameter ?? "";
        IntParameter = intParameter;
        FloatParameter = floatParameter;
    }

    public override string ToString() => $"{Function} at {Time}s";
}

/// <summary>What an event operation receives: the event with its parameters and the clip it belongs to.</summary>
public readonly struct AnimationEventArgs
{
    public AnimationEventArgs(AnimationClip clip, AnimationEvent animationEvent)
    {
        Clip = clip;
        Event = animationEvent;
    }

    public AnimationClip Clip { get; }
    public AnimationEvent Event { get; }
    public float Time => Event.Time;
    public string Function => Event.Function;
    public string StringParameter => Event.StringParameter;
    public int IntParameter => Event.IntParameter;
    public float FloatParameter => Event.FloatParameter;
}
