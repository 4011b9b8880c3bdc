using System.Numerics;

namespace Platform;

/// <summary>Segment and ray primitives the shape tests are built from.</summary>
internal static class Geometry2D
{
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        if (len == 0) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Distance between two segments; 0 when they cross or touch.</summary>
    public static float SegmentDistance(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        float d1 = Cross(b1 - b0, a0 - b0), d2 = Cross(b1 - b0, a1 - b0);
        float d3 = Cross(a1 - a0, b0 - a0), d4 = Cross(a1 - a0, b1 - a0);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return 0;
        // Not crossing properly: the nearest pair includes an end point (touching and collinear overlaps give 0 here).
        float best = Vector2.DistanceSquared(a0, ClosestOnSegment(a0, b0, b1));
        best = MathF.Min(best, Vector2.DistanceSquared(a1, ClosestOnSegment(a1, b0, b1)));
        best = MathF.Min(best, Vector2.DistanceSquared(b0, ClosestOnSegment(b0, a0, a1)));
        best = MathF.Min(best, Vector2.DistanceSquared(b1, ClosestOnSegment(b1, a0, a1)));
        return MathF.Sqrt(best);
    }

    /// <summary>First hit of a ray (unit direction, from outside) on a segment swept by a disk of radius r.</summary>
    public static bool RayCapsule(Vector2 o, Vector2 d, Vector2 a, Vector2 b, float r, out float t, out Vector2 normal)
    {
        if (r <= 0) return RaySegment(o, d, a, b, out t, out normal);
        bool hit = RayCircle(o, d, a, r, out t, out normal);
        if (b == a) return hit;
        if (RayCircle(o, d, b, r, out float tb, out var nb) && (!hit || tb < t)) { hit = true; t = tb; normal = nb; }
        var axis = Vector2.Normalize(b - a);
        var side = new Vector2(-axis.Y, axis.X) * r;
        if (RaySegment(o, d, a + side, b + side, out float ts, out var ns) && (!hit || ts < t)) { hit = true; t = ts; normal = ns; }
        if (RaySegment(o, d, a - side, b - side, out ts, out ns) && (!hit || ts < t)) { hit = true; t = ts; normal = ns; }
        return hit;
    }

    static bool RayCircle(Vector2 o, Vector2 d, Vector2 c, float r, out float t, out Vector2 normal)
    {
        t = 0;
        normal = default;
        // Measured from the ray's closest approach, which stays precise far from the origin.
        var m = c - o;
        float along = Vector2.Dot(m, d);
        var across = m - d * along;
        float h = r * r - across.LengthSquared();
        if (h < 0) return false;
        float half = MathF.Sqrt(h);
        if (along + half < 0) return false;
        t = MathF.Max(0, along - half);
        normal = Vector2.Normalize(o + d * t - c);
        return true;
    }

    /// <summary>First hit of a ray (unit direction) on a segment; the normal faces back towards the ray.</summary>
    public static bool RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b, out float t, out Vector2 normal)
    {
        var e = b - a;
        var w = a - o;
        float denom = Cross(d, e);
        t = 0;
        normal = -d;
        if (MathF.Abs(denom) <= 1e-9f * e.Length())
        {
            // Parallel: only a ray running along the segment's line meets it, at the segment's nearer end.
            if (MathF.Abs(Cross(w, d)) > 1e-6f * MathF.Max(1, w.Length())) return false;
            float ta = Vector2.Dot(w, d), tb = Vector2.Dot(b - o, d);
            if (MathF.Max(ta, tb) < 0) return false;
            t = MathF.Max(0, MathF.Min(ta, tb));
            return true;
        }
        t = Cross(w, e) / denom;
        float s = Cross(w, d) / denom;
        if (t < 0 || s < 0 || s > 1) return false;
        normal = Vector2.Normalize(new Vector2(-e.Y, e.X));
        if (Vector2.Dot(normal, d) > 0) normal = -normal;
        return true;
    }
}
