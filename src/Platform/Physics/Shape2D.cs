using System.Numerics;

namespace Platform;

/// <summary>
/// A 2D shape in world space as a core swept by a disk: the core is one point (a circle), an open polyline (a
/// capsule's segment, an edge chain) or a closed polygon region (a box, a polygon), and the shape is every point
/// within <see cref="Radius"/> of it. All colliders and query shapes take this one form, so one set of tests
/// answers every pair, concave polygons included.
/// </summary>
internal readonly ref struct Shape2D
{
    public readonly ReadOnlySpan<Vector2> Points;
    public readonly bool Closed;
    public readonly float Radius;

    public Shape2D(ReadOnlySpan<Vector2> points, bool closed, float radius)
    {
        Points = points;
        Closed = closed && points.Length >= 3;
        Radius = radius;
    }

    public int SegmentCount => Points.Length == 1 ? 1 : Closed ? Points.Length : Points.Length - 1;

    /// <summary>Segment i of the core; a one-point core is one segment of zero length.</summary>
    public void Segment(int i, out Vector2 a, out Vector2 b)
    {
        a = Points[i];
        b = Points.Length == 1 ? a : Points[i + 1 == Points.Length ? 0 : i + 1];
    }

    /// <summary>Whether a point lies inside the polygon region (even-odd rule); false for open cores.</summary>
    public bool RegionContains(Vector2 p)
    {
        if (!Closed) return false;
        bool inside = false;
        var pts = Points;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var pi = pts[i];
            var pj = pts[j];
            if ((pi.Y > p.Y) != (pj.Y > p.Y) && p.X < (pj.X - pi.X) * (p.Y - pi.Y) / (pj.Y - pi.Y) + pi.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether the two shapes share at least one point (touching counts).</summary>
    public bool Overlaps(in Shape2D other)
    {
        float reach = Radius + other.Radius;
        return CoreDistance(other, reach) <= reach;
    }

    /// <summary>
    /// Distance between the two cores (0 when they cross or one region holds the other); stops early once a
    /// distance of at most <paramref name="enough"/> is found.
    /// </summary>
    public float CoreDistance(in Shape2D other, float enough)
    {
        // With no boundary crossing, a region holds the other core whole or not at all, so one point decides.
        if (RegionContains(other.Points[0]) || other.RegionContains(Points[0])) return 0;
        if (Points.Length == 1) return other.PointDistance(Points[0], enough);
        if (other.Points.Length == 1) return PointDistance(other.Points[0], enough);
        float best = float.PositiveInfinity;
        int n = SegmentCount, m = other.SegmentCount;
        for (int i = 0; i < n; i++)
        {
            Segment(i, out var a0, out var a1);
            for (int j = 0; j < m; j++)
            {
                other.Segment(j, out var b0, out var b1);
                float d = Geometry2D.SegmentDistance(a0, a1, b0, b1);
                if (d < best)
                {
                    best = d;
                    if (best <= enough) return best;
                }
            }
        }
        return best;
    }

    /// <summary>Distance from a point outside the region to the core, stopping early as <see cref="CoreDistance"/> does.</summary>
    float PointDistance(Vector2 p, float enough)
    {
        float limit = enough * enough;
        float best = float.PositiveInfinity;
        for (int i = 0; i < SegmentCount; i++)
        {
            Segment(i, out var a, out var b);
            float sq = Vector2.DistanceSquared(p, Geometry2D.ClosestOnSegment(p, a, b));
            if (sq < best)
            {
                best = sq;
                if (best <= limit) break;
            }
        }
        return MathF.Sqrt(best);
    }

    /// <summary>The point of the shape nearest to p; p itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 p)
    {
        if (RegionContains(p)) return p;
        var q = NearestCorePoint(p);
        float d = Vector2.Distance(p, q);
        if (d <= Radius) return p;
        return q + (p - q) * (Radius / d);
    }

    Vector2 NearestCorePoint(Vector2 p)
    {
        var best = Points[0];
        float bestSq = float.PositiveInfinity;
        for (int i = 0; i < SegmentCount; i++)
        {
            Segment(i, out var a, out var b);
            var q = Geometry2D.ClosestOnSegment(p, a, b);
            float sq = Vector2.DistanceSquared(p, q);
            if (sq < bestSq) { bestSq = sq; best = q; }
        }
        return best;
    }

    /// <summary>
    /// The first point where a ray (unit direction) enters the shape within maxDistance. A ray that starts
    /// inside hits at distance 0 with the normal facing back along the ray.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        if (RegionContains(origin) || (Radius > 0 && Vector2.DistanceSquared(origin, NearestCorePoint(origin)) <= Radius * Radius))
        {
            distance = 0;
            normal = -direction;
            return true;
        }
        bool hit = false;
        distance = 0;
        normal = default;
        for (int i = 0; i < SegmentCount; i++)
        {
            Segment(i, out var a, out var b);
            if (Geometry2D.RayCapsule(origin, direction, a, b, Radius, out float t, out var n) && t <= maxDistance && (!hit || t < distance))
            {
                hit = true;
                distance = t;
                normal = n;
            }
        }
        return hit;
    }

    public RectF Bounds
    {
        get
        {
            var min = Points[0];
            var max = min;
            for (int i = 1; i < Points.Length; i++)
            {
                min = Vector2.Min(min, Points[i]);
                max = Vector2.Max(max, Points[i]);
            }
            return new RectF(min.X - Radius, min.Y - Radius, max.X - min.X + 2 * Radius, max.Y - min.Y + 2 * Radius);
        }
    }
}
