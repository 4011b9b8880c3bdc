using System.Numerics;

namespace Platform;

/// <summary>A closed polygon through local points (any winding; concave allowed, not self-crossing); a unit square at first.</summary>
public class PolygonCollider : Collider
{
    Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Copies the points; a polygon needs at least three, all finite.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> value)
    {
        PointChecks.Require(value, 3, "a polygon");
        points = value.ToArray();
        ShapeChanged();
    }

    private protected override void BuildShape(Transform t)
    {
        var p = BeginShape(points.Length, true, 0);
        for (int i = 0; i < points.Length; i++) p[i] = t.TransformPoint(Offset + points[i]);
    }
}
