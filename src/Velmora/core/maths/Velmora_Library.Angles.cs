using System.Numerics;
using Platform;

namespace Velmora;

// Clockwise angles of directions and of objects' turns, in the convention of Math_C.
public static partial class Velmora_Library
{
    /// <summary><see cref="Math_C.GetAngle_Func"/> on the x and y of both points.</summary>
    public static float GetAngle_Func(Vector3 _thisPos, Vector3 _targetPos, bool _isRelativeToRotate) =>
        Math_C.GetAngle_Func(new Vector2(_thisPos.X, _thisPos.Y), new Vector2(_targetPos.X, _targetPos.Y), _isRelativeToRotate);

    /// <summary>
    /// The object's world turn about z as a clockwise angle in [0, 360), to the thousandth: an object turned
    /// counter-clockwise by z degrees gives 360 − z, and one not turned gives 0.
    /// </summary>
    public static float GetAngle_Func(Transform _thisTrf)
    {
        ArgumentNullException.ThrowIfNull(_thisTrf);
        int thousandths = (int)(-_thisTrf.Rotation * 1000f);
        return Math_C.Case_Func(thousandths, 0, 359_999) * 0.001f;
    }
}
