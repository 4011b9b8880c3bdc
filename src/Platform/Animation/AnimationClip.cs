using Newtonsoft.Json;

namespace Platform;

/// <summary>What a clip does past its end.</summary>
public enum ClipWrap
{
    /// <summary>Plays to the end, keeps the last pose and stops.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Turns round at each end.</summary>
    PingPong,
    /// <summary>Keeps the last pose and goes on playing (never ends by itself).</summary>
    ClampForever,
}

/// <summary>
/// Keyframe curves over an object tree and named events at times. A clip holds no state of its own, so one clip
/// serves any number of players. Clips are data assets (content/Resources/Clips/*.json, see
/// <see cref="ClipJson"/>) or built in code; frame animations are clips with a sprite curve.
/// </summary>
[JsonConverter(typeof(ClipJson))]
public sealed class AnimationClip
{
    internal readonly ClipCurve[] CurveArray;
    internal readonly AnimationEvent[] EventArray;

    public string Name { get; }
    /// <summary>Length in seconds; every key and event lies within it.</summary>
    public float Length { get; }
    public ClipWrap Wrap { get; }
    /// <summary>Frames per second for keys and events given as frame numbers.</summary>
    public float FrameRate { get; }
    public IReadOnlyList<ClipCurve> Curves => CurveArray;
    /// <summary>The events in time order (events at the same time in the order given).</summary>
    public IReadOnlyList<AnimationEvent> Events => EventArray;

    public AnimationClip(string name, float length, IEnumerable<ClipCurve> curves, IEnumerable<AnimationEvent>? events = null,
        ClipWrap wrap = ClipWrap.Once, float frameRate = 60)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length <= 0) throw new ArgumentException($"clip '{name}': the length must be a positive number of seconds, not {length}");
        if (!float.IsFinite(frameRate) || frameRate <= 0) throw new ArgumentException($"clip '{name}': the frame rate must be positive, not {frameRate}");
        if (!Enum.IsDefined(wrap)) throw new ArgumentOutOfRangeException(nameof(wrap));
        Name = name;
        Length = length;
        Wrap = wrap;
        FrameRate = frameRate;
        CurveArray = curves.ToArray();
        foreach (var curve in CurveArray)
        {
            ArgumentNullException.ThrowIfNull(curve, nameof(curves));
            if (curve.EndTime > length)
                throw new ArgumentException($"clip '{name}': the {curve.Property} curve of '{curve.Path}' has a key at {curve.EndTime}s, past the clip's length {length}s");
        }
        EventArray = (events ?? []).OrderBy(e => e.Time).ToArray();
        foreach (var e in EventArray)
            if (e.Time > length) throw new ArgumentException($"clip '{name}': event '{e.Function}' at {e.Time}s is past the clip's length {length}s");
    }

    /// <summary>Poses the tree under <paramref name="root"/> as the clip has it at a time, without events.</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        time = Math.Clamp(time, 0, Length);
        foreach (var curve in CurveArray)
        {
            var binding = ClipBinding.Bind(this, curve, root);
            binding.Apply(time);
        }
    }

    public override string ToString() => Name;
}
