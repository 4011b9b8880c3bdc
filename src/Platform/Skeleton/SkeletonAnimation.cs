namespace Platform;

/// <summary>
/// A named animation: timelines over bones and slots, and event keys in time order. Applied at a time it poses a
/// skeleton on top of the setup pose; an <see cref="SkeletonAnimationState"/> plays it over time.
/// </summary>
public sealed class SkeletonAnimation
{
    readonly Timeline[] timelines;
    internal readonly SkeletonEvent[] events;

    public string Name { get; }
    /// <summary>Seconds; one pass of a looping animation.</summary>
    public float Duration { get; }
    /// <summary>The event keys, earliest first.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    internal SkeletonAnimation(string name, float duration, Timeline[] timelines, SkeletonEvent[] events)
    {
        Name = name;
        Duration = duration;
        this.timelines = timelines;
        this.events = events;
    }

    /// <summary>
    /// Poses the skeleton as the animation is at <paramref name="time"/> (seconds from its start, held past the
    /// end). Bones it keys are set from their setup pose; slots it keys get their keyed colour or attachment.
    /// Call <see cref="Skeleton.UpdateTransforms"/> afterwards to place the bones.
    /// </summary>
    public void Apply(Skeleton skeleton, float time)
    {
        if (skeleton.Data.FindAnimation(Name) != this)
            throw new ArgumentException($"animation '{Name}' belongs to another skeleton than '{skeleton.Data.Name}'", nameof(skeleton));
        Pose(skeleton, time);
    }

    /// <summary>Apply for a skeleton already known to be of this animation's data.</summary>
    internal void Pose(Skeleton skeleton, float time)
    {
        for (int i = 0; i < timelines.Length; i++) timelines[i].Apply(skeleton, time);
    }

    /// <summary>How many keys of the event this animation has.</summary>
    public int CountEvents(string eventName)
    {
        int n = 0;
        foreach (var e in events)
            if (e.Name == eventName) n++;
        return n;
    }

    public override string ToString() => Name;
}
