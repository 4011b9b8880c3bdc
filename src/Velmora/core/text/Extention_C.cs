using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// The framework's shared vocabulary: threshold tests, tri-state flags, directions and condition lists, and the
/// placing of a UI rectangle over a world point.
/// </summary>
public static class Extention_C
{
    /// <summary>The Korean label of a threshold test.</summary>
    public static string GetLczKor_Func(CompareType _compareType) => _compareType switch
    {
        CompareType.More => "이상",
        CompareType.Less => "이하",
        CompareType.Above => "초과",
        CompareType.Below => "미만",
        CompareType.Equal => "같음",
        CompareType.Unequal => "다름",
        _ => "미정...",
    };

    /// <summary>Tests <paramref name="_target"/> against the threshold <paramref name="_value"/>; an unset type is false.</summary>
    public static bool IsCompare_Func(int _value, CompareType _compareType, int _target) => Compare(_value, _compareType, _target);

    public static bool IsCompare_Func(float _value, CompareType _compareType, float _target) => Compare(_value, _compareType, _target);

    /// <summary>The threshold test on big numbers.</summary>
    public static bool IsCompare_Func(Infinite _value, CompareType _compareType, Infinite _target) => Compare(_value, _compareType, _target);

    static bool Compare<T>(T value, CompareType compareType, T target) where T : IComparisonOperators<T, T, bool> => compareType switch
    {
        CompareType.More => target >= value,
        CompareType.Less => target <= value,
        CompareType.Above => target > value,
        CompareType.Below => target < value,
        CompareType.Equal => target == value,
        CompareType.Unequal => target != value,
        _ => false,
    };

    /// <summary>
    /// Puts the rectangle on the screen point of a world point (in canvas units when
    /// <paramref name="_isAdjustResolution"/>); nothing while there is no camera service.
    /// </summary>
    public static void SetScreenPos_Func(RectTransform _rtrf, Vector2 _worldPos, bool _isAdjustResolution = true)
    {
        ArgumentNullException.ThrowIfNull(_rtrf);
        if (CameraSystem_Manager.Instance is { } camera) _rtrf.AnchoredPosition = camera.GetScreenPos_Func(_worldPos, _isAdjustResolution);
    }

    /// <summary>The opposite direction; a value outside the declared ones gives None.</summary>
    public static DirectionType GetReverseDirType_Func(DirectionType _dirType) =>
        _dirType is >= DirectionType.Left and <= DirectionType.Right ? (DirectionType)(-(int)_dirType) : DirectionType.None;

    /// <summary>Turns the transform about z to face the direction (Up and None 0, Left 90, Down 180, Right 270).</summary>
    public static void SetRotate_Func(DirectionType _dirType, Transform _transform, Space _space = Space.World)
    {
        float degrees = _dirType switch
        {
            DirectionType.Left => 90f,
            DirectionType.Down => 180f,
            DirectionType.Right => 270f,
            _ => 0f,
        };
        if (_space == Space.World) _transform.Rotation = degrees;
        else _transform.LocalRotation = degrees;
    }

    public static TrueOrFalse GetTOF_Func(bool _isTrue) => _isTrue ? TrueOrFalse.True : TrueOrFalse.False;

    /// <summary>Only True is true; an unset flag reads false.</summary>
    public static bool GetBool_Func(TrueOrFalse _tof) => _tof == TrueOrFalse.True;

    /// <summary>
    /// Combines the conditions in order, stopping at the deciding one: OR is true at the first true condition,
    /// AND false at the first false one; any other logic type is false and visits nothing. The callback sees
    /// each visited condition before its test.
    /// </summary>
    public static bool IsLogicallyTrue_Func<T>(IEnumerable<T> _logicArr, LogicType _logicType, Action<T>? _del = null)
        where T : ILogic_C
    {
        if (_logicType == LogicType.OR)
        {
            foreach (var item in _logicArr)
            {
                _del?.Invoke(item);
                if (item.IsLogicallyTrue_Func()) return true;
            }
            return false;
        }
        if (_logicType == LogicType.AND)
        {
            foreach (var item in _logicArr)
            {
                _del?.Invoke(item);
                if (!item.IsLogicallyTrue_Func()) return false;
            }
            return true;
        }
        return false;
    }
}
