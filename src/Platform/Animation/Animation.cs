namespace Platform;

/// <summary>
/// Plays clips by name on its object, one at a time: playing one stops the other. The default clip plays when
/// the component is enabled. Playback advances after every LateUpdate, on scaled time unless told otherwise,
/// and stops when the component is disabled.
/// </summary>
public sealed class Animation : Component
{
    readonly List<AnimationState> states = new();
    readonly Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);
    AnimationClip? defaultClip;
    AnimationState? current;

    /// <summary>The clip played on enable; setting it adds it under its name when missing.</summary>
    public AnimationClip? DefaultClip
    {
        get => defaultClip;
        set
        {
            if (value != null && GetState(value.Name)?.Clip != value) AddClip(value);
            defaultClip = value;
        }
    }

    /// <summary>Advance on unscaled time, so a paused game (time scale 0) still animates.</summary>
    public bool UseUnscaledTime { get; set; }
    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The state last played (playing or not), or none.</summary>
    public AnimationState? Current => current;

    /// <summary>Adds a clip under a name (its own by default), replacing the clip held under that name.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (byName.TryGetValue(name, out var old))
        {
            if (old.Clip == clip) return old;
            RemoveClip(name);
        }
        var state = new AnimationState(name, clip, SceneObject);
        states.Add(state);
        byName.Add(name, state);
        return state;
    }

    public bool RemoveClip(string name)
    {
        if (!byName.Remove(name, out var state)) return false;
        state.Halt();
        states.Remove(state);
        if (current == state) current = null;
        if (defaultClip == state.Clip) defaultClip = null;
        return true;
    }

    public AnimationState? GetState(string name) => byName.GetValueOrDefault(name);

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => defaultClip != null && Play(defaultClip.Name);

    /// <summary>
    /// Plays a clip from <paramref name="startTime"/> seconds into the playback, at a speed; a negative speed
    /// plays it backwards from its end. False (and a warning) when no clip has that name.
    /// </summary>
    public bool Play(string name, float speed = 1, float startTime = 0)
    {
        if (!byName.TryGetValue(name, out var state))
        {
            Log.Warning($"Animation: '{SceneObject.Name}' has no clip named '{name}'");
            return false;
        }
        if (current != null && current != state) current.Halt();
        current = state;
        state.Begin(speed, startTime);
        return true;
    }

    /// <summary>Stops every clip; the pose stays as it is.</summary>
    public void Stop() => current?.Halt();

    public void Stop(string name)
    {
        if (byName.TryGetValue(name, out var state)) state.Halt();
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => current?.IsPlaying == true;

    public bool IsPlaying(string name) => byName.TryGetValue(name, out var state) && state.IsPlaying;

    /// <summary>Poses the object at the current clip's time, firing no events.</summary>
    public void Sample() => current?.Sample();

    protected override void OnEnable()
    {
        // On the first enable the object may still be under construction; Start plays the default then.
        if (Started) Play();
    }

    protected override void Start()
    {
        if (!IsPlaying()) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate() => current?.Tick(Engine.Time, UseUnscaledTime);
}
