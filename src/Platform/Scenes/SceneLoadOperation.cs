namespace Platform;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while loading and holds there until
/// <see cref="AllowActivation"/> is set; activation then replaces the current scene and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal readonly SceneBuilder Builder;
    internal IEnumerator<float>? Steps;
    internal bool Loaded;

    public string SceneName => Builder.Name;
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    /// <summary>Raised once, right after the scene has been activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal SceneLoadOperation(SceneBuilder builder) => Builder = builder;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
