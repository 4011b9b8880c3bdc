using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// Angles, curves, wrapping and distance tests in the scene's plane (x to the right, y up). Angles are degrees,
/// clockwise from up: 0 up, 90 right, 180 down, 270 left.
/// </summary>
public static class Math_C
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;

    /// <summary>A direction this short or shorter counts as none.</summary>
    const float ZeroLength = 0.00001f;

    public enum ReachFieldEdgeDir
    {
        None = 0,
        Right_Up = 1,
        Right_Down = 2,
        Left_Up = 3,
        Left_Down = 4,
    }

    /// <summary>Equal but for float rounding: closer than a millionth of the larger, or than the smallest floats.</summary>
    public static bool IsApproximately_Func(float _a, float _b) =>
        MathF.Abs(_b - _a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(_a), MathF.Abs(_b)), float.Epsilon * 8f);

    /// <summary>
    /// The clockwise angle in [0, 360) of the direction from <paramref name="_thisPos"/> to
    /// <paramref name="_targetPos"/>, 0 for points (almost) on each other; negated, in (−360, 0], when
    /// <paramref name="_isRelativeToRotate"/>, which is the counter-clockwise turn that faces an object's up at it.
    /// </summary>
    public static float GetAngle_Func(Vector2 _thisPos, Vector2 _targetPos, bool _isRelativeToRotate = false)
    {
        var dir = _targetPos - _thisPos;
        float angle = 0f;
        if (dir.Length() > ZeroLength)
        {
            angle = MathF.Atan2(dir.X, dir.Y) * Rad2Deg;
            if (angle < 0f) angle += 360f;
        }
        return _isRelativeToRotate ? -angle : angle;
    }

    /// <summary>The rotation about z (degrees, as a transform takes it) that points an object's up at the target.</summary>
    public static float GetLookAt_Func(Vector3 _thisPos, Vector3 _targetPos) =>
        Velmora_Library.GetAngle_Func(_thisPos, _targetPos, true);

    /// <summary>
    /// The axis to turn about for the shorter way to face the target: (0, 0, −1) clockwise, (0, 0, 1)
    /// counter-clockwise, which is also the answer for a target straight ahead or straight behind.
    /// </summary>
    public static Vector3 GetRotateDir_Func(Transform _thisTrf, Vector2 _targetPos)
    {
        ArgumentNullException.ThrowIfNull(_thisTrf);
        var pos = _thisTrf.Position;
        float current = Velmora_Library.GetAngle_Func(_thisTrf) + 360f;
        float target = GetAngle_Func(new Vector2(pos.X, pos.Y), _targetPos) + 360f;
        float threshold = current < target ? current + 180f : current - 180f;
        return target < threshold ? new Vector3(0f, 0f, -1f) : new Vector3(0f, 0f, 1f);
    }

    /// <summary>The point at the clockwise angle on the circle.</summary>
    public static Vector2 GetCircumferencePos_Func(Vector2 _circleCenterPos, float _radius, float _angle)
    {
        float rad = (90f - _angle) * Deg2Rad;
        return _circleCenterPos + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * _radius;
    }

    /// <summary>A point of the circle at an angle drawn in [0, 360].</summary>
    public static Vector2 GetCircumferencePos_Func(Vector2 _circleCenterPos, float _radius) =>
        GetCircumferencePos_Func(_circleCenterPos, _radius, Random_C.Random_Func(0f, 360f));

    /// <summary>The quadratic Bezier point at <paramref name="_time"/>, which is not clamped.</summary>
    public static Vector2 GetBezier_Func(Vector2 _startPos, Vector2 _curvePos, Vector2 _arrivePos, float _time)
    {
        float u = 1f - _time;
        return _startPos * (u * u) + _curvePos * (2f * u * _time) + _arrivePos * (_time * _time);
    }

    public static Vector3 GetBezier_Func(Vector3 _startPos, Vector3 _curvePos, Vector3 _arrivePos, float _time)
    {
        float u = 1f - _time;
        return _startPos * (u * u) + _curvePos * (2f * u * _time) + _arrivePos * (_time * _time);
    }

    /// <summary>
    /// Wraps the value over the max − min + 1 steps and adds min (for min 0, into [0, max]); a negative
    /// remainder counts back from max. min = max gives max; max below min logs an error and gives −1.
    /// </summary>
    public static int Case_Func(int _value, int _min, int _max)
    {
        if (_max < _min)
        {
            Log.Error("Max value is lower than Min value");
            return -1;
        }
        // In 64 bits: the step count of a range wider than an int's half still fits.
        long steps = (long)_max - _min + 1;
        long remainder = _value % steps;
        return (int)(remainder >= 0 ? remainder + _min : remainder + _max + 1);
    }

    /// <summary>The int form on thousandths (each truncated), read back as a float; max below min gives −0.001.</summary>
    public static float Case_Func(float _value, float _min, float _max) =>
        Case_Func((int)(_value * 1000f), (int)(_min * 1000f), (int)(_max * 1000f)) * 0.001f;

    /// <summary>Whether the points are at most <paramref name="_innerDist"/> apart, without a square root.</summary>
    public static bool CheckDistance_Func(ref Vector2 _leftPos, ref Vector2 _rightPos, ref float _innerDist) =>
        Vector2.DistanceSquared(_leftPos, _rightPos) <= _innerDist * _innerDist;

    public static bool CheckDistance_Func(ref Vector3 _leftPos, ref Vector3 _rightPos, ref float _innerDist) =>
        Vector3.DistanceSquared(_leftPos, _rightPos) <= _innerDist * _innerDist;

    /// <summary>The truncated quotient and what is left over: 7.5 ÷ 2 gives 3 and 1.5.</summary>
    public static void GetDiv_Func(float _value, float _divider, out int _quotient, out float _remainder)
    {
        _quotient = (int)(_value / _divider);
        _remainder = _value - _quotient * _divider;
    }

    /// <summary>
    /// Where a ray from <paramref name="_targetPos"/>, going on in the direction from <paramref name="_startPos"/>,
    /// leaves the rectangle from min + centre to max + centre; the target is expected inside it. Without a
    /// direction (the two points on each other) the target itself.
    /// </summary>
    public static Vector2 GetEdgePosInSquareArea_Func(Vector2 _startPos, Vector2 _targetPos, Vector2 _areaPosMin,
        Vector2 _areaPosMax, Vector2 _areaPosCenter)
    {
        var dir = _targetPos - _startPos;
        float length = dir.Length();
        if (length <= ZeroLength) return _targetPos;
        dir /= length;

        var min = _areaPosMin + _areaPosCenter;
        var max = _areaPosMax + _areaPosCenter;
        float edgeX = dir.X > 0f ? max.X : min.X;
        float edgeY = dir.Y > 0f ? max.Y : min.Y;
        float alongX = dir.X == 0f ? float.PositiveInfinity : MathF.Abs(edgeX - _targetPos.X) / MathF.Abs(dir.X);
        float alongY = dir.Y == 0f ? float.PositiveInfinity : MathF.Abs(edgeY - _targetPos.Y) / MathF.Abs(dir.Y);
        return alongX < alongY
            ? new Vector2(edgeX, _targetPos.Y + dir.Y * alongX)
            : new Vector2(_targetPos.X + dir.X * alongY, edgeY);
    }
}
