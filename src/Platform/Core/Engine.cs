namespace Platform;

/// <summary>
/// One running world: scenes, time, input, routines, rendering and the application state. A host creates it,
/// feeds it input and runs its frames. Game code reaches the running engine through <see cref="Running"/>;
/// tests build a fresh engine each.
/// </summary>
public sealed class Engine : IDisposable
{
    readonly List<IFrameHook> frameHooks = new();
    readonly List<IFixedStepHook> fixedHooks = new();
    bool disposed;

    /// <summary>The engine created last and not yet disposed, or none.</summary>
    public static Engine? Current { get; private set; }

    /// <summary>The current engine; code that runs inside a frame may rely on it.</summary>
    public static Engine Running => Current ?? throw new InvalidOperationException("no engine is running");

    public EngineClock Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenState Screen { get; } = new();
    public ApplicationState Application { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public RenderSystem Rendering { get; }
    public MainThreadQueue MainThread { get; } = new();
    public AudioSystem Audio { get; }
    public TweenEngine Tweens { get; }
    public PhysicsWorld Physics { get; } = new();
    public LayerTable Layers { get; } = new();
    public SortingLayerTable SortingLayers { get; } = new();
    public TemplateRegistry Templates { get; } = new();
    public IRandomSource Random { get; set; }
    public IDeviceClock DeviceClock { get; set; } = new SystemDeviceClock();
    /// <summary>The device's key-value storage; the host installs the SQLite file, tests keep the memory store.</summary>
    public IKeyValueStorage Storage { get; set; } = new MemoryStorage();
    /// <summary>The analytics service; the host installs the local event log, tests keep the memory one.</summary>
    public IAnalyticsLog Analytics { get; set; } = new MemoryEventLog();
    /// <summary>
    /// The measurement and social-network SDKs, under the consent of the analytics service they were made with:
    /// the host installs the local attribution log after the event log, tests keep the memory one.
    /// </summary>
    public AttributionLog Attribution { get; set; }
    /// <summary>The ad network; the simulated one unless a test installs its own.</summary>
    public IAdNetwork AdNetwork { get; set; }
    /// <summary>The device-independent clock; it reports year 1900 until set up or when it cannot tell.</summary>
    public SteadyClock SteadyClock { get; set; } = new();
    public SystemServices System { get; set; } = new();
    /// <summary>The window host's frame read-back for screenshots; none when headless.</summary>
    public IScreenReader? ScreenReader { get; set; }
    internal Hierarchy Hierarchy { get; }
    internal Lifecycle Lifecycle { get; }

    public Engine(int seed = 0)
    {
        Random = new SeededRandom(seed);
        Attribution = new MemoryAttributionLog(Analytics, MainThread);
        AdNetwork = new SimulatedAdNetwork(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Rendering = new RenderSystem(this);
        Hierarchy = new Hierarchy(this);
        Lifecycle = new Lifecycle();
        Audio = new AudioSystem(Time);
        AddFrameHook(Audio);
        Tweens = new TweenEngine(Time);
        AddFrameHook(Tweens);
        AddFixedStepHook(Physics);
        Current = this;
    }

    public void AddFrameHook(IFrameHook hook) { if (!frameHooks.Contains(hook)) frameHooks.Add(hook); }
    public void RemoveFrameHook(IFrameHook hook) => frameHooks.Remove(hook);
    public void AddFixedStepHook(IFixedStepHook hook) { if (!fixedHooks.Contains(hook)) fixedHooks.Add(hook); }
    public void RemoveFixedStepHook(IFixedStepHook hook) => fixedHooks.Remove(hook);

    /// <summary>
    /// One frame: input, time, fixed steps, update, scene loads, routines, late update, frame hooks, the
    /// main-thread queue, render, end of frame (end-of-frame waits, then destroys).
    /// </summary>
    public void RunFrame(double unscaledDelta, IRenderBackend? backend = null)
    {
        Input.BeginFrame();
        RaisePauseIfChanged();
        Time.BeginFrame(unscaledDelta);

        int steps = 0;
        while (Time.TryFixedStep())
        {
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdate();
            for (int i = 0; i < fixedHooks.Count; i++) fixedHooks[i].OnFixedStep(Time);
            Routines.RunFixedStep();
            if (++steps == Time.MaxFixedStepsPerFrame) { Time.DropFixedBacklog(); break; }
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Scenes.Advance();
        Hierarchy.RunTimedDestroys();
        Routines.RunFrame();
        Lifecycle.RunLateUpdate();
        for (int i = 0; i < frameHooks.Count; i++) frameHooks[i].OnFrame(Time);
        MainThread.Drain();

        Rendering.Build();
        backend?.Present(Rendering.DrawList);

        Routines.RunEndOfFrame();
        Hierarchy.FlushDestroys();
    }

    void RaisePauseIfChanged()
    {
        bool paused = !Input.Focused || Input.Minimized;
        if (paused == Application.IsPaused) return;
        Application.IsPaused = paused;
        Broadcast(HookMask.Pause, paused ? static c => c.RunOnApplicationPause(true) : static c => c.RunOnApplicationPause(false));
    }

    /// <summary>Runs the quit hooks of every live component; the host closes storage after this.</summary>
    public void RaiseQuit() => Broadcast(HookMask.Quit, static c => c.RunOnApplicationQuit());

    void Broadcast(HookMask hook, Action<Component> call)
    {
        var targets = new List<Component>();
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                Collect(root, hook, targets);
        foreach (var c in targets) Lifecycle.Call(c, call);
    }

    static void Collect(SceneObject obj, HookMask hook, List<Component> into)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components)
            if (c.Live && (c.Hooks & hook) != 0) into.Add(c);
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, hook, into);
    }

    /// <summary>The first component of a type in the loaded scenes, depth-first in hierarchy order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every component of a type in the loaded scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray())
                Hierarchy.DestroyNow(root);
        Audio.Dispose();
        if (Current == this) Current = null;
    }
}
