using System.Collections;

namespace Platform;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. Hooks run in this order: Awake (when added to an active
/// object, or on its first activation), OnEnable, Start (before its first Update), FixedUpdate, Update,
/// LateUpdate, OnDisable, OnDestroy; OnApplicationPause and OnApplicationQuit come from the application.
/// Only hooks a type overrides are dispatched, so a scene of many plain components costs nothing per frame.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public Engine Engine => SceneObject.Engine;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Destroyed;
    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Live;
    internal HookMask Hooks;
    internal int UpdateSlot = -1, LateSlot = -1, FixedSlot = -1;

    /// <summary>A disabled component gets no updates; its routines keep running, as they belong to the object.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Engine.Lifecycle.RefreshLive(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;
    public bool IsDestroyed => Destroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // The engine calls the hooks through these, so subclasses in any assembly override them as plain protected.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunOnApplicationQuit() => OnApplicationQuit();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Runs the first step now, inside this call; later steps run in the frame loop.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) => Engine.Routines.Stop(routine);
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Engine.Hierarchy.DestroyComponent(this);

    internal List<Routine>? OwnRoutines;

    public override string ToString() => SceneObject == null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
