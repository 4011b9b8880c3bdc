/*
 * Throws on too few or non-finite points, so PolygonCollider.SetPoints, calling it before
 * assigning, keeps its old shape.
 */
using System.Numerics;

namespace Platform;

internal static class PointChecks
{
    public static void Require(ReadOnlySpan<Vector2> points, int least, string what)
    {
        if (points.Length < least) throw new ArgumentException($"{what} needs at least {least} points, not {points.Length}", nameof(points));
        // NaN fails here as infinities do; one bad coordinate rejects the whole list.
        foreach (var p in points)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"{what} point {p} is not finite", nameof(points));
    }
}
