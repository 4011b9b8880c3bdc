using System.Numerics;

namespace Platform;

/// <summary>
/// A 2D shape on a scene object, placed by the object's world transform (position, rotation, scale) and
/// filtered by the object's layer; its depth is the object's world z. While enabled on an active object it is
/// in its engine's <see cref="PhysicsWorld"/>: queries find it, and it makes contacts with colliders of
/// other bodies. A subclass that overrides OnEnable or OnDisable must call the base.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    Vector2 offset;
    Vector2[] worldPoints = new Vector2[4];
    int pointCount;
    bool closed;
    float radius;
    RectF bounds;
    float depth;
    Rigidbody2D? body;

    /// <summary>Shift of the shape from the object's origin, in the object's local units.</summary>
    public Vector2 Offset { get => offset; set { offset = value; ShapeChanged(); } }

    /// <summary>A trigger reports contacts as trigger events and never as collisions.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The enabled body on this object or the nearest parent, or none.</summary>
    public Rigidbody2D? AttachedRigidbody { get { EnsureShape(); return body; } }

    /// <summary>World-space bounding rectangle.</summary>
    public RectF Bounds { get { EnsureShape(); return bounds; } }

    /// <summary>The point of the shape nearest to a world point; the point itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) { EnsureShape(); return Shape.ClosestPoint(point); }

    public bool OverlapPoint(Vector2 point)
    {
        EnsureShape();
        return Shape.Overlaps(new Shape2D(new ReadOnlySpan<Vector2>(in point), false, 0));
    }

    /// <summary>Whether the two shapes share a point (touching counts), whatever their bodies, layers or triggers.</summary>
    public bool Overlaps(Collider other)
    {
        EnsureShape();
        other.EnsureShape();
        return Shape.Overlaps(other.Shape);
    }

    // World-shape state kept by the physics world.
    internal int Sequence;
    internal int LiveIndex = -1;
    /// <summary>The world shape is out of date; while registered, such a collider waits in the world's move list.</summary>
    internal bool Stale = true;
    internal Collider? NextOnObject;
    internal bool InGrid, InLarge;
    internal int CellX0, CellY0, CellX1, CellY1;
    internal int FirstNode = -1;
    internal int QueryStamp;

    internal Shape2D Shape => new(worldPoints.AsSpan(0, pointCount), closed, radius);
    internal ReadOnlySpan<Vector2> WorldPoints => worldPoints.AsSpan(0, pointCount);
    internal bool WorldClosed => closed;
    internal float WorldRadius => radius;
    internal RectF WorldBounds => bounds;
    internal float Depth => depth;
    internal Rigidbody2D? Body => body;

    /// <summary>Writes the world-space shape for the transform, through <see cref="BeginShape"/>.</summary>
    private protected abstract void BuildShape(Transform transform);

    /// <summary>Room for the world shape's points: one (circle), an open chain, or a closed polygon.</summary>
    private protected Span<Vector2> BeginShape(int count, bool closedRegion, float sweepRadius)
    {
        if (worldPoints.Length < count) worldPoints = new Vector2[count];
        pointCount = count;
        closed = closedRegion;
        radius = sweepRadius;
        return worldPoints.AsSpan(0, count);
    }

    /// <summary>The larger of the absolute world scales, which round radii follow.</summary>
    private protected static float MaxScale(Transform t)
    {
        var s = t.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    /// <summary>A shape property changed: the world shape is rebuilt before its next use.</summary>
    private protected void ShapeChanged() => MarkStale();

    internal void MarkStale()
    {
        if (Stale) return;
        Stale = true;
        if (LiveIndex >= 0) Engine.Physics.Moved(this);
    }

    void ITransformWatcher.TransformChanged()
    {
        for (var c = this; c != null; c = c.NextOnObject) c.MarkStale();
    }

    /// <summary>Brings the world shape up to date; a registered collider is then re-placed in the grid.</summary>
    internal void EnsureShape()
    {
        if (!Stale) return;
        var t = Transform;
        BuildShape(t);
        bounds = Shape.Bounds;
        depth = t.Position.Z;
        body = FindBody();
        // An unregistered collider hears no transform changes, so it stays stale and rebuilds on every use.
        if (LiveIndex < 0) return;
        Stale = false;
        Engine.Physics.Placed(this);
    }

    Rigidbody2D? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var list = t.SceneObject.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D rb && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    protected override void OnEnable() => Engine.Physics.Add(this);
    protected override void OnDisable() => Engine.Physics.Remove(this);
}
