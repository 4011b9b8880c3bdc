namespace Platform;

/// <summary>A circle; its radius follows the larger absolute world scale, so it stays round.</summary>
public class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a radius is a finite number of at least 0");
            radius = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(Transform t)
    {
        BeginShape(1, false, radius * MaxScale(t))[0] = t.TransformPoint(Offset);
    }
}
