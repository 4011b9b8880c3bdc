using System.Numerics;

namespace Platform;

/// <summary>
/// Placement of a scene object: local position (z is depth: a larger z is farther and drawn first), rotation
/// about z in degrees and local scale, composed down the parent chain. World values are cached and recomputed
/// only after a change above or at this transform.
/// </summary>
public class Transform
{
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    Matrix3x2 world = Matrix3x2.Identity;
    float worldZ, worldRotation;
    Vector3 worldScale = Vector3.One;
    bool dirty = true;

    internal readonly List<Transform> children = new();

    /// <summary>Told each time the placement stops being current; the physics world keeps its colliders placed so.</summary>
    internal ITransformWatcher? Watcher;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Virtual so a <see cref="RectTransform"/> can keep it in step with its layout.</summary>
    public virtual Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public float LocalRotation { get => localRotation; set { localRotation = value; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(world.Translation, worldZ); }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Parent.Refresh();
            Matrix3x2.Invert(Parent.world, out var inv);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(xy, value.Z - Parent.worldZ);
        }
    }

    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of scales down the chain (rotation skew ignored).</summary>
    public Vector3 LossyScale { get { Refresh(); return worldScale; } }

    /// <summary>Local-to-world matrix of the x/y plane.</summary>
    public Matrix3x2 LocalToWorld { get { Refresh(); return world; } }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 worldPoint)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(worldPoint, inv);
    }

    /// <summary>Moves under a new parent (or to the root); keeps the world placement unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot be parented under its own child");

        Vector3 pos = default; float rot = 0; Vector3 scale = default;
        if (keepWorld) { pos = Position; rot = Rotation; scale = LossyScale; }

        SceneObject.Engine.Hierarchy.Reparent(SceneObject, parent);

        if (keepWorld)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            localRotation = parent == null ? rot : rot - parent.Rotation;
            MarkDirty();
            Position = pos;
        }
        else MarkDirty();
    }

    internal void AttachTo(Transform? parent, int index = -1)
    {
        var old = Parent;
        old?.children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent.children.Count) parent.children.Add(this);
            else parent.children.Insert(index, this);
        }
        MarkDirty();
        SceneObject.Engine.Hierarchy.Version++;
        if (old == parent) return;
        old?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        OnParentChanged();
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public int SiblingIndex
    {
        get => Parent != null ? Parent.children.IndexOf(this) : SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;
        set
        {
            if (Parent != null) Move(Parent.children, value);
            else SceneObject.Scene?.MoveRoot(SceneObject, value);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    void Move(List<Transform> list, int index)
    {
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent?.OnChildrenChanged();
    }

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    protected void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        Watcher?.TransformChanged();
        OnChanged();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>Called once when the placement stops being current; UI layout listens here.</summary>
    protected virtual void OnChanged() { }

    /// <summary>Called after this transform moved under another parent (or to the root).</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when a child joins or leaves, moves among its siblings, or is activated or deactivated.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void ChildrenChanged() => OnChildrenChanged();

    /// <summary>Called before the world placement is recomputed, so a subclass can settle its local placement.</summary>
    protected virtual void OnRefresh() { }

    void Refresh()
    {
        if (!dirty) return;
        OnRefresh();
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                  * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                  * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (Parent == null)
        {
            world = local; worldZ = localPosition.Z; worldRotation = localRotation; worldScale = localScale;
        }
        else
        {
            Parent.Refresh();
            world = local * Parent.world;
            worldZ = Parent.worldZ + localPosition.Z;
            worldRotation = Parent.worldRotation + localRotation;
            worldScale = localScale * Parent.worldScale;
        }
        dirty = false;
    }
}

/// <summary>Something kept in step with a transform's world placement.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
