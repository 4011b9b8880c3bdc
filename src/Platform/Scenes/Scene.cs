namespace Platform;

/// <summary>A set of root objects loaded together. The persistent scene holds objects that survive loads.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal Scene(string name) => Name = name;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal int IndexOfRoot(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    public override string ToString() => Name;
}
