namespace Platform;

/// <summary>
/// Composes one engine scene in code. <see cref="Load"/> runs in the background one step per frame (preloading
/// what the scene needs, reporting progress 0..1); <see cref="Build"/> creates the objects on activation.
/// </summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    public virtual IEnumerable<float> Load() { yield break; }

    public abstract void Build(Scene scene);
}

/// <summary>A scene builder from a delegate, for small scenes and tests.</summary>
public sealed class DelegateSceneBuilder(string name, Action<Scene> build) : SceneBuilder
{
    public override string Name => name;
    public override void Build(Scene scene) => build(scene);
}
