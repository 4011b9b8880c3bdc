namespace Platform;

/// <summary>A state of an <see cref="Animator"/> layer: a clip with its speed, a tag and whether it loops.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = new();

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
    public string Tag { get; }
    /// <summary>A looping state repeats its clip; any other holds the clip's last pose until it leaves.</summary>
    public bool Loop { get; }
    /// <summary>The playback of the clip while the state is current.</summary>
    public AnimationState Playback { get; }

    internal AnimatorState(string name, AnimationClip clip, float speed, string tag, bool loop, SceneObject root)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Tag = tag;
        Loop = loop;
        Playback = new AnimationState(name, clip, root) { Wrap = loop ? ClipWrap.Loop : ClipWrap.ClampForever };
    }

    public override string ToString() => Name;
}

/// <summary>
/// A move to another state when a trigger is set, or when the state has run to an exit time (in lengths of its
/// clip), or on both. <see cref="From"/> is null for a transition from any state.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger, float? ExitTime);
