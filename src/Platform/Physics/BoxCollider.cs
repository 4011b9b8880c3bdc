/*
 * Holds a local box size and, when the base collider next needs the stale shape, turns it into
 * four world-space corners.
 */
using System.Numerics;

namespace Platform;

/// <summary>A rectangle centred on the offset, turned and scaled with the object.</summary>
public class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // The negated test also rejects NaN, which fails every comparison; zero is allowed.
            if (!(value.X >= 0 && value.Y >= 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a size is finite and at least 0 on each axis");
            size = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(Transform t)
    {
        var h = size / 2;
        var o = Offset;
        var p = BeginShape(4, true, 0);
        // Corners must follow the perimeter, as neighbours form edges: size (2, 1) without offset
        // starts (-1, -0.5), (1, -0.5).
        p[0] = t.TransformPoint(o + new Vector2(-h.X, -h.Y));
        p[1] = t.TransformPoint(o + new Vector2(h.X, -h.Y));
        p[2] = t.TransformPoint(o + new Vector2(h.X, h.Y));
        p[3] = t.TransformPoint(o + new Vector2(-h.X, h.Y));
    }
}
