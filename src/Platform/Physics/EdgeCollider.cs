using System.Numerics;

namespace Platform;

/// <summary>An open chain of segments through local points, optionally thickened by a radius; one unit segment at first.</summary>
public class EdgeCollider : Collider
{
    Vector2[] points = { new(-0.5f, 0), new(0.5f, 0) };
    float edgeRadius;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Copies the points; an edge needs at least two, all finite.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> value)
    {
        PointChecks.Require(value, 2, "an edge");
        points = value.ToArray();
        ShapeChanged();
    }

    /// <summary>Thickness around the segments, following the larger absolute world scale.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a radius is a finite number of at least 0");
            edgeRadius = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(Transform t)
    {
        var p = BeginShape(points.Length, false, edgeRadius * MaxScale(t));
        for (int i = 0; i < points.Length; i++) p[i] = t.TransformPoint(Offset + points[i]);
    }
}
