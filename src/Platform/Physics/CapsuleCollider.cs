using System.Numerics;

namespace Platform;

public enum CapsuleDirection { Vertical, Horizontal }

/// <summary>
/// A capsule filling a box of <see cref="Size"/>: round ends across the narrow side, along the local y axis
/// (vertical) or x axis (horizontal). The scaled size is measured first, so a scaled capsule keeps round ends;
/// one no longer than it is wide is a circle.
/// </summary>
public class CapsuleCollider : Collider
{
    Vector2 size = new(0.5f, 1f);
    CapsuleDirection direction;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (!(value.X >= 0 && value.Y >= 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a size is finite and at least 0 on each axis");
            size = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction { get => direction; set { direction = value; ShapeChanged(); } }

    private protected override void BuildShape(Transform t)
    {
        var s = t.LossyScale;
        float w = size.X * MathF.Abs(s.X), h = size.Y * MathF.Abs(s.Y);
        bool vertical = direction == CapsuleDirection.Vertical;
        float r = (vertical ? w : h) / 2;
        float half = MathF.Max(0, (vertical ? h : w) / 2 - r);
        var centre = t.TransformPoint(Offset);
        if (half == 0)
        {
            BeginShape(1, false, r)[0] = centre;
            return;
        }
        float angle = t.Rotation * MathF.PI / 180f;
        var axis = vertical ? new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var p = BeginShape(2, false, r);
        p[0] = centre - axis * half;
        p[1] = centre + axis * half;
    }
}
