using System.Numerics;

namespace Platform;

/// <summary>
/// The engine's 2D physics: the enabled colliders in a uniform grid, overlap and ray queries over them, and
/// at each fixed step the bodies moved by their velocity and the touching pairs reported.
/// <para>
/// Queries see every collider where its transform is now (moved colliders are re-placed before each query),
/// triggers included. Overlap results are ordered by when each collider first joined the world, so the same
/// scene built the same way answers in the same order; ray hits are ordered by distance.
/// </para>
/// <para>
/// Contacts: a pair touches when the shapes share a point and at least one side belongs to a body; colliders
/// of the same body never pair. The pair is a trigger contact when either side is a trigger, otherwise a
/// collision. Enter is reported once when the pair starts touching, exit once when it parts or when either
/// collider leaves the world (disabled, deactivated, destroyed), at the next fixed step; both go to the live
/// handler components of both objects.
/// </para>
/// </summary>
public sealed class PhysicsWorld : IFixedStepHook
{
    /// <summary>The layer mask of every layer.</summary>
    public const int AllLayers = -1;
    const float DegreesToRadians = MathF.PI / 180f;

    static readonly Comparison<Collider> bySequence = (x, y) => x.Sequence.CompareTo(y.Sequence);
    static readonly Comparison<RaycastHit> byDistance = (x, y) =>
    {
        int c = x.Distance.CompareTo(y.Distance);
        return c != 0 ? c : x.Collider.Sequence.CompareTo(y.Collider.Sequence);
    };

    readonly List<Collider> live = new();
    readonly List<Collider> moved = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider> candidates = new();
    readonly List<Collider> found = new();
    readonly List<RaycastHit> hits = new();
    readonly PhysicsGrid grid = new(2f);
    readonly ContactSet contacts = new();
    int sequence;
    int stamp;

    internal PhysicsWorld() { }

    /// <summary>Side of a grid cell in world units; about the size of a typical collider works best.</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a cell size is a finite number above 0");
            Flush();
            grid.Rebuild(value, live);
        }
    }

    /// <summary>Acceleration of dynamic bodies, world units per second squared; none unless set.</summary>
    public Vector2 Gravity { get; set; }

    public int ColliderCount => live.Count;
    public int BodyCount => bodies.Count;
    /// <summary>Pairs touching as of the last fixed step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Every collider overlapping the circle, into <paramref name="results"/> (cleared first). Returns the count.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        CheckCircle(center, radius);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Collect(new Shape2D(new ReadOnlySpan<Vector2>(in center), false, radius), layerMask, results);
        return results.Count;
    }

    /// <summary>The first colliders (in world order) overlapping the circle, at most as many as the array holds. Returns the count.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, Collider[] results)
    {
        CheckCircle(center, radius);
        ArgumentNullException.ThrowIfNull(results);
        return CollectInto(new Shape2D(new ReadOnlySpan<Vector2>(in center), false, radius), layerMask, results);
    }

    /// <summary>Every collider overlapping a box turned by <paramref name="angle"/> degrees, into the list (cleared first).</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Span<Vector2> corners = stackalloc Vector2[4];
        BoxCorners(center, size, angle, corners);
        results.Clear();
        Collect(new Shape2D(corners, true, 0), layerMask, results);
        return results.Count;
    }

    /// <summary>The first colliders (in world order) overlapping the box, at most as many as the array holds.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask, Collider[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Span<Vector2> corners = stackalloc Vector2[4];
        BoxCorners(center, size, angle, corners);
        return CollectInto(new Shape2D(corners, true, 0), layerMask, results);
    }

    /// <summary>Every collider holding the point, into the list (cleared first).</summary>
    public int OverlapPointAll(Vector2 point, int layerMask, List<Collider> results)
    {
        CheckCircle(point, 0);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Collect(new Shape2D(new ReadOnlySpan<Vector2>(in point), false, 0), layerMask, results);
        return results.Count;
    }

    /// <summary>The first colliders (in world order) holding the point, at most as many as the array holds.</summary>
    public int OverlapPoint(Vector2 point, int layerMask, Collider[] results)
    {
        CheckCircle(point, 0);
        ArgumentNullException.ThrowIfNull(results);
        return CollectInto(new Shape2D(new ReadOnlySpan<Vector2>(in point), false, 0), layerMask, results);
    }

    /// <summary>
    /// The colliders of the circle query whose point nearest the centre lies within ± angle / 2 degrees of the
    /// direction, in world order, into the list (cleared first). A collider holding the centre is always kept;
    /// an angle of 360 or more keeps the whole circle.
    /// </summary>
    public int OverlapSector(Vector2 center, float radius, Vector2 direction, float angle, int layerMask, List<Collider> results)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y) || direction == Vector2.Zero)
            throw new ArgumentException($"a sector's direction must be finite and not zero, not {direction}", nameof(direction));
        if (!(angle >= 0) || float.IsInfinity(angle)) throw new ArgumentOutOfRangeException(nameof(angle), angle, "a sector's angle is a finite number of degrees, at least 0");
        OverlapCircleAll(center, radius, layerMask, results);
        if (angle >= 360) return results.Count;
        var axis = Vector2.Normalize(direction);
        float minCos = MathF.Cos(angle * 0.5f * DegreesToRadians);
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            var c = results[i];
            var v = c.Shape.ClosestPoint(center) - center;
            float len = v.Length();
            if (len <= 1e-5f || Vector2.Dot(v, axis) >= (minCos - 1e-6f) * len) results[kept++] = c;
        }
        results.RemoveRange(kept, results.Count - kept);
        return kept;
    }

    /// <summary>
    /// Casts a ray and writes the nearest hits, sorted by distance, into the caller's array: as many as it
    /// holds at most; returns the count. One hit per collider, where the ray enters it; a ray starting inside a
    /// collider hits it at distance 0. Only colliders on the mask's layers whose depth (world z) lies in
    /// [minDepth, maxDepth] count. The distance may be infinite (then every fraction is 0).
    /// </summary>
    public int Raycast(Vector2 origin, Vector2 direction, float distance, RaycastHit[] results, int layerMask = AllLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) throw new ArgumentException($"a ray's origin must be finite, not {origin}", nameof(origin));
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y) || direction == Vector2.Zero)
            throw new ArgumentException($"a ray's direction must be finite and not zero, not {direction}", nameof(direction));
        if (!(distance >= 0)) throw new ArgumentOutOfRangeException(nameof(distance), distance, "a ray's distance is at least 0");
        if (minDepth > maxDepth || float.IsNaN(minDepth) || float.IsNaN(maxDepth))
            throw new ArgumentException($"the depth range [{minDepth}, {maxDepth}] is empty");
        ArgumentNullException.ThrowIfNull(results);

        var d = Vector2.Normalize(direction);
        Flush();
        candidates.Clear();
        if (!grid.GatherRay(origin, d, distance, live.Count, ++stamp, candidates)) candidates.AddRange(live);
        hits.Clear();
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if ((layerMask & (1 << c.Layer)) == 0 || c.Depth < minDepth || c.Depth > maxDepth) continue;
            if (!c.Shape.Raycast(origin, d, distance, out float t, out var normal)) continue;
            float fraction = float.IsFinite(distance) && distance > 0 ? t / distance : 0;
            hits.Add(new RaycastHit(c, origin + d * t, normal, t, fraction));
        }
        hits.Sort(byDistance);
        int count = Math.Min(hits.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = hits[i];
        return count;
    }

    /// <summary>Moves the bodies, then finds the touching pairs and reports enters and exits.</summary>
    void IFixedStepHook.OnFixedStep(EngineClock clock)
    {
        float dt = clock.FixedDeltaTime;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Step(dt, Gravity);
        Flush();
        contacts.BeginStep();
        for (int i = 0; i < live.Count; i++)
        {
            var a = live[i];
            var body = a.Body;
            if (body == null) continue;
            var area = a.WorldBounds;
            candidates.Clear();
            Gather(area, candidates);
            var shape = a.Shape;
            for (int j = 0; j < candidates.Count; j++)
            {
                var b = candidates[j];
                if (b == a || b.Body == body) continue;
                // A pair of two bodies is met from both sides; the side that joined first takes it.
                if (b.Body != null && b.Sequence < a.Sequence) continue;
                if (!Touches(area, b.WorldBounds) || !shape.Overlaps(b.Shape)) continue;
                contacts.Touch(a, b, a.IsTrigger || b.IsTrigger);
            }
        }
        contacts.EndStep();
    }

    void Collect(in Shape2D query, int layerMask, List<Collider> into)
    {
        Flush();
        var area = query.Bounds;
        candidates.Clear();
        Gather(area, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if ((layerMask & (1 << c.Layer)) == 0 || !Touches(area, c.WorldBounds)) continue;
            if (query.Overlaps(c.Shape)) into.Add(c);
        }
        into.Sort(bySequence);
    }

    int CollectInto(in Shape2D query, int layerMask, Collider[] results)
    {
        found.Clear();
        Collect(query, layerMask, found);
        int count = Math.Min(found.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = found[i];
        found.Clear();
        return count;
    }

    void Gather(RectF area, List<Collider> into)
    {
        if (!grid.Gather(area, live.Count, ++stamp, into)) into.AddRange(live);
    }

    static bool Touches(RectF a, RectF b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    static void CheckCircle(Vector2 center, float radius)
    {
        if (!float.IsFinite(center.X) || !float.IsFinite(center.Y)) throw new ArgumentException($"a query position must be finite, not {center}", nameof(center));
        if (!(radius >= 0) || float.IsInfinity(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "a radius is a finite number of at least 0");
    }

    static void BoxCorners(Vector2 center, Vector2 size, float angle, Span<Vector2> corners)
    {
        CheckCircle(center, 0);
        if (!(size.X >= 0 && size.Y >= 0) || !float.IsFinite(size.X) || !float.IsFinite(size.Y) || !float.IsFinite(angle))
            throw new ArgumentException($"a box needs a finite size of at least 0 and a finite angle, not {size} at {angle}");
        var m = Matrix3x2.CreateRotation(angle * DegreesToRadians) * Matrix3x2.CreateTranslation(center);
        var h = size / 2;
        corners[0] = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        corners[1] = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        corners[2] = Vector2.Transform(new Vector2(h.X, h.Y), m);
        corners[3] = Vector2.Transform(new Vector2(-h.X, h.Y), m);
    }

    // Membership, kept by the colliders and bodies themselves as they are enabled and disabled.

    internal void Add(Collider c)
    {
        if (c.LiveIndex >= 0) return;
        if (c.Sequence == 0) c.Sequence = ++sequence;
        c.LiveIndex = live.Count;
        live.Add(c);
        var t = c.Transform;
        c.NextOnObject = (Collider?)t.Watcher;
        t.Watcher = c;
        c.Stale = true;
        c.EnsureShape();
    }

    internal void Remove(Collider c)
    {
        if (c.LiveIndex < 0) return;
        var last = live[^1];
        live[c.LiveIndex] = last;
        last.LiveIndex = c.LiveIndex;
        live.RemoveAt(live.Count - 1);
        c.LiveIndex = -1;
        Unlink(c);
        grid.Remove(c);
        c.Stale = true;
    }

    static void Unlink(Collider c)
    {
        var t = c.Transform;
        if (t.Watcher == c) t.Watcher = c.NextOnObject;
        else
            for (var p = (Collider?)t.Watcher; p != null; p = p.NextOnObject)
                if (p.NextOnObject == c) { p.NextOnObject = c.NextOnObject; break; }
        c.NextOnObject = null;
    }

    internal void Moved(Collider c) => moved.Add(c);

    internal void Placed(Collider c) => grid.Place(c);

    internal void AddBody(Rigidbody2D b)
    {
        b.BodyIndex = bodies.Count;
        bodies.Add(b);
        RelinkColliders(b.SceneObject);
    }

    internal void RemoveBody(Rigidbody2D b)
    {
        if (b.BodyIndex < 0) return;
        var last = bodies[^1];
        bodies[b.BodyIndex] = last;
        last.BodyIndex = b.BodyIndex;
        bodies.RemoveAt(bodies.Count - 1);
        b.BodyIndex = -1;
        RelinkColliders(b.SceneObject);
    }

    /// <summary>The colliders on and below an object whose body may have changed look for it again.</summary>
    static void RelinkColliders(SceneObject obj)
    {
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider { LiveIndex: >= 0 } c) c.MarkStale();
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) RelinkColliders(children[i].SceneObject);
    }

    /// <summary>Re-places the colliders whose transform or shape changed since the last query or step.</summary>
    void Flush()
    {
        for (int i = 0; i < moved.Count; i++)
            if (moved[i].LiveIndex >= 0) moved[i].EnsureShape();
        moved.Clear();
    }
}
