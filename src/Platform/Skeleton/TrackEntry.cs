namespace Platform;

/// <summary>
/// One animation played on a track of an <see cref="SkeletonAnimationState"/>. Entries are pooled: one stays valid
/// until its <see cref="SkeletonAnimationState.Ended"/> (or until it is dropped from the queue unplayed); keep none longer.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry? next;
    /// <summary>For a queued entry: the previous entry's track time at which this one becomes current.</summary>
    internal float startAt;
    /// <summary>Not yet advanced since it became current, so events at its very start are still due.</summary>
    internal bool fresh;
    internal bool started;

    public SkeletonAnimation Animation { get; private set; } = null!;
    public string Name => Animation.Name;
    public bool Loop { get; set; }
    public int TrackIndex { get; private set; }
    float trackTime;

    /// <summary>
    /// Seconds since the entry became current. Setting it jumps there; the events of the span jumped over do
    /// not fire.
    /// </summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "track time must be 0 or more seconds");
            trackTime = value;
        }
    }
    /// <summary>The entry queued after this one, if any.</summary>
    public TrackEntry? Next => next;

    /// <summary>Where the animation is: the time within the current pass when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0) return 0;
            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>Has reached the end of the animation at least once.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    internal void Reset(int track, SkeletonAnimation animation, bool loop)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        trackTime = 0;
        next = null;
        startAt = 0;
        fresh = false;
        started = false;
    }

    public override string ToString() => $"{Name} on track {TrackIndex}";
}
