namespace Velmora.CurveSystem;

/// <summary>The timing and bulge of one curve: its flight time and how far its control point lies from the start.</summary>
public readonly struct CurveData : IEquatable<CurveData>
{
    readonly float curvingTime;
    readonly float pushPower;

    public CurveData(float _curvingTime, float _pushPower)
    {
        curvingTime = _curvingTime;
        pushPower = _pushPower;
    }

    /// <summary>Flight time in seconds.</summary>
    public float CurveTime => curvingTime;

    /// <summary>Distance of the control point from the start point, in world units.</summary>
    public float PushPower => pushPower;

    public bool Equals(CurveData _other) => curvingTime.Equals(_other.curvingTime) && pushPower.Equals(_other.pushPower);

    public override bool Equals(object? _obj) => _obj is CurveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(curvingTime, pushPower);

    public static bool operator ==(CurveData _a, CurveData _b) => _a.Equals(_b);

    public static bool operator !=(CurveData _a, CurveData _b) => !_a.Equals(_b);
}
