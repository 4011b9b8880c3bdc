/*
 * Ties a name, tag, layer, transform and component list together as one node of the tree. Changes
 * to activity, scene and lifetime are handed to the engine's Hierarchy, which writes the internal
 * flags back, while added components go to Lifecycle. The component searches read the list
 * directly, follow the transform links and skip components already marked destroyed.
 */
namespace Platform;

/// <summary>
/// A named object in the scene tree, holding a transform and components. New objects join the engine's
/// active scene (or the scene being built) as roots.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Engine Engine { get; }
    public Scene? Scene { get; internal set; }
    internal bool ActiveInHierarchyCache;
    internal bool Destroyed;
    /// <summary>
    /// Set while the object waits for the flush; until then it stays active and can still be found.
    /// Destroyed is set only when it is really taken down.
    /// </summary>
    internal bool DestroyQueued;

    public SceneObject(string name = "Object", Transform? transform = null, Transform? parent = null, Engine? engine = null)
    {
        // The engine comes from the argument, then the parent, then the current one. It must be
        // set, like Transform.SceneObject below, before Register, because AttachTo reaches the
        // hierarchy through both.
        Engine = engine ?? parent?.SceneObject.Engine ?? Engine.Current ?? throw new InvalidOperationException("no engine is running");
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
        Engine.Hierarchy.Register(this, parent);
    }

    /// <summary>Layer 0..31, named by the project's <see cref="LayerTable"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            // The cast turns negatives into large values, so -1 becomes 4294967295 and one
            // comparison covers both ends.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCache;
    public bool IsDestroyed => Destroyed;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || Destroyed) return;
        activeSelf = value;
        Engine.Hierarchy.RefreshActive(this);
        // The parent is told even if an inactive ancestor kept the effective state unchanged.
        Transform.Parent?.ChildrenChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (Destroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        // Owner and hooks must be in place before Added, which on an active object runs Awake and
        // OnEnable before this method returns. Values the caller sets on the returned component
        // come too late for those two, but Start is only queued.
        component.SceneObject = this;
        component.Hooks = HookTable.For(component.GetType());
        components.Add(component);
        Engine.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into
        // one list.
        foreach (var c in components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    /// <summary>This object first, then its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // An inactive object is passed over, not a stopping point: from an inactive child of an
        // active parent, the parent's component is still found.
        for (var t = Transform; t != null; t = t.Parent)
            if (includeInactive || t.SceneObject.ActiveInHierarchy)
                if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>This object first, then its descendants depth-first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Nothing below an inactive object is active in the hierarchy, so the whole subtree can be
        // skipped.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var c in Transform.children)
            if (c.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var c in Transform.children) c.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Called by FlushDestroys after the component's last hooks, so those hooks still find it in
    /// the list.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Keeps this object (its root, in fact) when another scene loads.</summary>
    public void DontDestroyOnLoad() => Engine.Hierarchy.MakePersistent(this);

    /// <summary>Destroys at the end of the frame (or after a delay in scaled seconds).</summary>
    public void Destroy(float delaySeconds = 0) => Engine.Hierarchy.Destroy(this, delaySeconds);

    public override string ToString() => Name;
}
