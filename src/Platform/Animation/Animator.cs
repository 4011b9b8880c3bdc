namespace Platform;

/// <summary>
/// A small state machine over clips. Each layer has states and a current state (at first the state added first);
/// triggers and exit times move a layer along its transitions. Layers are posed in order, so a later layer
/// wins where two drive the same property. Playback advances after every LateUpdate, and restarts from each
/// layer's first state whenever the component is enabled again.
/// </summary>
public sealed class Animator : Component
{
    sealed class Layer(string name)
    {
        public readonly string Name = name;
        public readonly List<AnimatorState> States = new();
        public readonly List<AnimatorTransition> FromAny = new();
        public AnimatorState? Current;
    }

    readonly List<Layer> layers = [new("Base")];
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    /// <summary>Advance on unscaled time, so a paused game (time scale 0) still animates.</summary>
    public bool UseUnscaledTime { get; set; }
    public int LayerCount => layers.Count;

    /// <summary>Adds a layer above the others and gives its index.</summary>
    public int AddLayer(string name)
    {
        layers.Add(new Layer(name));
        return layers.Count - 1;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1, string tag = "", bool loop = false, int layer = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), "the speed must be a finite number");
        var l = LayerAt(layer);
        if (Find(l, name) != null) throw new InvalidOperationException($"layer '{l.Name}' already has a state named '{name}'");
        var state = new AnimatorState(name, clip, speed, tag ?? "", loop, SceneObject);
        l.States.Add(state);
        if (l.Current == null && Started && IsActiveAndEnabled) Enter(l, state);
        return state;
    }

    /// <summary>A transition from one state; it needs a trigger, an exit time or both.</summary>
    public AnimatorTransition AddTransition(string from, string to, string? trigger, float? exitTime = null, int layer = 0)
    {
        var l = LayerAt(layer);
        var source = Find(l, from) ?? throw new InvalidOperationException($"layer '{l.Name}' has no state named '{from}'");
        var transition = MakeTransition(l, from, to, trigger, exitTime);
        source.Transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition taken from whichever state is current when the trigger is set.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, string trigger, float? exitTime = null, int layer = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        var l = LayerAt(layer);
        var transition = MakeTransition(l, null, to, trigger, exitTime);
        l.FromAny.Add(transition);
        return transition;
    }

    AnimatorTransition MakeTransition(Layer l, string? from, string to, string? trigger, float? exitTime)
    {
        if (Find(l, to) == null) throw new InvalidOperationException($"layer '{l.Name}' has no state named '{to}'");
        if (string.IsNullOrEmpty(trigger) && exitTime == null)
            throw new ArgumentException($"the transition to '{to}' needs a trigger or an exit time, or it would be taken at once");
        if (exitTime is { } e && (!float.IsFinite(e) || e < 0)) throw new ArgumentOutOfRangeException(nameof(exitTime), "the exit time must be 0 or more");
        return new AnimatorTransition(from, to, string.IsNullOrEmpty(trigger) ? null : trigger, exitTime);
    }

    /// <summary>Makes a state current and plays it from a point in lengths of its clip; false when missing.</summary>
    public bool Play(string stateName, int layer = 0, float normalizedTime = 0)
    {
        var l = LayerAt(layer);
        var state = Find(l, stateName);
        if (state == null)
        {
            Log.Warning($"Animator: layer '{l.Name}' of '{SceneObject.Name}' has no state named '{stateName}'");
            return false;
        }
        Enter(l, state, normalizedTime);
        return true;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool HasState(string name, int layer = 0) => Find(LayerAt(layer), name) != null;
    public bool IsInState(string name, int layer = 0) => LayerAt(layer).Current?.Name == name;
    public AnimatorState? GetCurrentState(int layer = 0) => LayerAt(layer).Current;
    /// <summary>The tag of the layer's current state; empty when it has none.</summary>
    public string GetCurrentStateTag(int layer = 0) => LayerAt(layer).Current?.Tag ?? "";

    protected override void OnEnable()
    {
        if (Started) EnterFirstStates();
    }

    protected override void Start()
    {
        foreach (var l in layers)
            if (l.Current == null && l.States.Count > 0) Enter(l, l.States[0]);
    }

    protected override void OnDisable()
    {
        foreach (var l in layers)
        {
            l.Current?.Playback.Halt();
            l.Current = null;
        }
        triggers.Clear();
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < layers.Count; i++)
        {
            var l = layers[i];
            if (l.Current == null) continue;
            if (Pick(l) is { } transition)
            {
                if (transition.Trigger != null) triggers.Remove(transition.Trigger);
                Enter(l, Find(l, transition.To)!);
            }
            l.Current?.Playback.Tick(Engine.Time, UseUnscaledTime);
        }
    }

    AnimatorTransition? Pick(Layer l)
    {
        foreach (var t in l.FromAny)
            if (Ready(t, l.Current!)) return t;
        foreach (var t in l.Current!.Transitions)
            if (Ready(t, l.Current)) return t;
        return null;
    }

    bool Ready(AnimatorTransition t, AnimatorState current) =>
        (t.Trigger == null || triggers.Contains(t.Trigger)) &&
        (t.ExitTime is not { } exit || current.Playback.NormalizedTime >= exit);

    void EnterFirstStates()
    {
        foreach (var l in layers)
            if (l.States.Count > 0) Enter(l, l.States[0]);
    }

    void Enter(Layer l, AnimatorState state, float normalizedTime = 0)
    {
        if (l.Current != null && l.Current != state) l.Current.Playback.Halt();
        l.Current = state;
        state.Playback.Begin(state.Speed, normalizedTime * state.Clip.Length);
    }

    static AnimatorState? Find(Layer l, string name)
    {
        foreach (var s in l.States)
            if (s.Name == name) return s;
        return null;
    }

    Layer LayerAt(int layer) =>
        (uint)layer < (uint)layers.Count ? layers[layer] : throw new ArgumentOutOfRangeException(nameof(layer), $"the animator has {layers.Count} layers");
}
