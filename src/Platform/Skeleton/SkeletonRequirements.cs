namespace Platform;

/// <summary>
/// What game code relies on in a skeleton: animations it plays by name, events it waits for in them, bones it
/// reads. <see cref="Check"/> lists what a skeleton lacks, so a broken asset is reported when it is loaded rather
/// than found when a character waits for ever on an event that never comes.
/// </summary>
public sealed class SkeletonRequirements
{
    readonly List<string> animations = new();
    readonly List<(string Animation, string Event)> events = new();
    readonly List<string> bones = new();

    public SkeletonRequirements RequireAnimation(params string[] names)
    {
        animations.AddRange(names);
        return this;
    }

    /// <summary>The animation must exist and fire the event exactly once per pass.</summary>
    public SkeletonRequirements RequireEvent(string animation, string eventName)
    {
        events.Add((animation, eventName));
        return this;
    }

    public SkeletonRequirements RequireBone(params string[] names)
    {
        bones.AddRange(names);
        return this;
    }

    /// <summary>Every requirement the skeleton fails, one readable line each; empty when it meets them all.</summary>
    public List<string> Check(SkeletonData data)
    {
        var problems = new List<string>();
        foreach (var name in animations)
            if (data.FindAnimation(name) == null) problems.Add($"{data.Name}: no animation '{name}'");
        foreach (var (animationName, eventName) in events)
        {
            var animation = data.FindAnimation(animationName);
            if (animation == null)
            {
                if (!animations.Contains(animationName)) problems.Add($"{data.Name}: no animation '{animationName}'");
                continue;
            }
            int count = animation.CountEvents(eventName);
            if (count == 0) problems.Add($"{data.Name}: animation '{animationName}' has no '{eventName}' event");
            else if (count > 1) problems.Add($"{data.Name}: animation '{animationName}' has {count} '{eventName}' events, not one");
        }
        foreach (var name in bones)
            if (data.FindBone(name) == null) problems.Add($"{data.Name}: no bone '{name}'");
        return problems;
    }
}
