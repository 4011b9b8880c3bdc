namespace Platform;

/// <summary>Object templates: named builders that make an object tree; pools instantiate from them.</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Func<Transform?, SceneObject>> builders = new();

    public void Register(string name, Func<Transform?, SceneObject> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>A new object tree from the template under the parent; none (and a log line) for an unknown name.</summary>
    public SceneObject? Instantiate(string name, Transform? parent = null)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"no template named '{name}'");
            return null;
        }
        return build(parent);
    }
}
