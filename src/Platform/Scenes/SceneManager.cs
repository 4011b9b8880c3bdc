namespace Platform;

/// <summary>
/// Registered scene builders and the loaded scenes. Loading a scene unloads every object of the current one
/// except those in the persistent scene.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly Dictionary<string, SceneBuilder> builders = new();
    readonly List<SceneLoadOperation> operations = new();
    Scene? building;

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        PersistentScene = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>Where new root objects go: the scene being built, else the active one.</summary>
    internal Scene TargetScene => building ?? ActiveScene;

    public void Register(SceneBuilder builder) => builders[builder.Name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The active scene, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get { yield return ActiveScene; yield return PersistentScene; }
    }

    /// <summary>Loads a scene at once: the current scene's objects are destroyed first.</summary>
    public Scene Load(string name) => Activate(Builder(name));

    /// <summary>Starts a background load; it advances one step per frame.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(Builder(name));
        operations.Add(op);
        return op;
    }

    SceneBuilder Builder(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));

    internal void Advance()
    {
        for (int i = 0; i < operations.Count; i++)
        {
            var op = operations[i];
            if (!op.Loaded)
            {
                op.Steps ??= op.Builder.Load().GetEnumerator();
                if (op.Steps.MoveNext()) op.Progress = 0.9f * Math.Clamp(op.Steps.Current, 0f, 1f);
                else { op.Loaded = true; op.Progress = 0.9f; op.Steps.Dispose(); }
                continue;
            }
            if (!op.AllowActivation) continue;
            operations.RemoveAt(i--);
            Activate(op.Builder);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }

    Scene Activate(SceneBuilder builder)
    {
        var old = ActiveScene;
        var roots = old.RootObjects.ToArray();
        foreach (var root in roots) engine.Hierarchy.DestroyNow(root);
        old.IsLoaded = false;

        var scene = new Scene(builder.Name);
        ActiveScene = scene;
        building = scene;
        try { builder.Build(scene); }
        finally { building = null; }
        scene.IsLoaded = true;
        return scene;
    }
}
