using System.Numerics;
using Platform;

namespace Velmora;

// UI rectangles: anchors, stretch, size and position, and rectangles that hang from one edge of their parent
// and extend a given size away from it.
public static partial class Velmora_Library
{
    /// <summary>A point of a rectangle by name; it names both anchors at once.</summary>
    public enum Pivot
    {
        None = 0,
        TopLeft = 1,
        Top = 2,
        TopRight = 3,
        Left = 4,
        Center = 5,
        Right = 6,
        BottomLeft = 7,
        Bottom = 8,
        BottomRight = 9,
    }

    static Vector2 PointOf(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => new(0f, 1f),
        Pivot.Top => new(0.5f, 1f),
        Pivot.TopRight => new(1f, 1f),
        Pivot.Left => new(0f, 0.5f),
        Pivot.Center => new(0.5f, 0.5f),
        Pivot.Right => new(1f, 0.5f),
        Pivot.Bottom => new(0.5f, 0f),
        Pivot.BottomRight => new(1f, 0f),
        _ => Vector2.Zero,
    };

    public static void SetAnchor_Func(RectTransform _rtrf, Pivot _pivot)
    {
        var point = PointOf(_pivot);
        _rtrf.AnchorMin = point;
        _rtrf.AnchorMax = point;
    }

    public static void SetAnchor_Func(RectTransform _rtrf, float _minX, float _minY, float _maxX, float _maxY) =>
        SetAnchor_Func(_rtrf, new Vector2(_minX, _minY), new Vector2(_maxX, _maxY));

    public static void SetAnchor_Func(RectTransform _rtrf, Vector2 _min, Vector2 _max)
    {
        _rtrf.AnchorMin = _min;
        _rtrf.AnchorMax = _max;
    }

    public static void SetAnchorX_Func(RectTransform _rtrf, float _x)
    {
        _rtrf.AnchorMin = _rtrf.AnchorMin with { X = _x };
        _rtrf.AnchorMax = _rtrf.AnchorMax with { X = _x };
    }

    public static void SetAnchorY_Func(RectTransform _rtrf, float _y)
    {
        _rtrf.AnchorMin = _rtrf.AnchorMin with { Y = _y };
        _rtrf.AnchorMax = _rtrf.AnchorMax with { Y = _y };
    }

    public static void SetAnchorPosX_Func(RectTransform _rtrf, float _x) => _rtrf.AnchoredPosition = _rtrf.AnchoredPosition with { X = _x };

    public static void SetAnchorPosY_Func(RectTransform _rtrf, float _y) => _rtrf.AnchoredPosition = _rtrf.AnchoredPosition with { Y = _y };

    public static void SetSizeDeltaX_Func(RectTransform _rtrf, float _x) => _rtrf.SizeDelta = _rtrf.SizeDelta with { X = _x };

    public static void SetSizeDeltaY_Func(RectTransform _rtrf, float _y) => _rtrf.SizeDelta = _rtrf.SizeDelta with { Y = _y };

    /// <summary>The rectangle's current width and height.</summary>
    public static Vector2 GetRelativeSize_Func(RectTransform _rtrf) => _rtrf.Size;

    /// <summary>Fills the parent; with <paramref name="_isScaleReset"/> the scale goes back to one.</summary>
    public static void SetStretch_Func(RectTransform _rtrf, bool _isScaleReset = true)
    {
        _rtrf.LocalPosition = Vector3.Zero;
        _rtrf.StretchToParent();
        if (_isScaleReset) _rtrf.LocalScale = Vector3.One;
    }

    /// <summary>The four insets from the parent's edges, for a rectangle stretched over its parent.</summary>
    public static void SetSizeAndPos_Func(RectTransform _rtrf, float _left, float _top, float _right, float _bottom)
    {
        var p = _rtrf.Pivot;
        _rtrf.AnchoredPosition = new Vector2((1f - p.X) * _left - p.X * _right, (1f - p.Y) * _bottom - p.Y * _top);
        _rtrf.SizeDelta = new Vector2(-_left - _right, -_top - _bottom);
    }

    /// <summary>How far the rectangle's pivot lies from the sprite's own pivot, in sprite pixels (times the scale when asked).</summary>
    public static Vector2 GetPivotedPos_Func(RectTransform _rtrf, Sprite _sprite, bool _isCalcScale = true)
    {
        var size = GetSize_Func(_sprite);
        var offset = (_rtrf.Pivot - GetNormalizedPivot_Func(_sprite)) * size;
        if (!_isCalcScale) return offset;
        var scale = _rtrf.LocalScale;
        return new Vector2(offset.X * scale.X, offset.Y * scale.Y);
    }

    public static void SetPivotedPos_Func(RectTransform _rtrf, Sprite _sprite) => _rtrf.AnchoredPosition = GetPivotedPos_Func(_rtrf, _sprite);

    /// <summary>
    /// Spans the parent along the top (<see cref="DirectionType.Down"/>) or bottom (<see cref="DirectionType.Up"/>)
    /// edge and is <paramref name="_height"/> tall; the pivot stays. Other sides change nothing.
    /// </summary>
    public static void SetHeight_Func(RectTransform _rtrf, float _height, DirectionType _dirType = DirectionType.Down)
    {
        float edge;
        if (_dirType == DirectionType.Down) edge = 1f;
        else if (_dirType == DirectionType.Up) edge = 0f;
        else return;
        SetIfDiffers(_rtrf, new Vector2(0f, edge), new Vector2(1f, edge), null);
        _rtrf.AnchoredPosition = Vector2.Zero;
        _rtrf.SizeDelta = new Vector2(0f, _height);
    }

    /// <summary>
    /// Spans the parent along one edge and extends <paramref name="_size"/> away from it: Down hangs from the top
    /// and grows downward, Up stands on the bottom, Right starts at the left edge, Left at the right edge. None
    /// changes nothing.
    /// </summary>
    public static void SetDynamicSize_Func(RectTransform _rtrf, float _size, DirectionType _dirType)
    {
        var pivot = _rtrf.Pivot;
        switch (_dirType)
        {
            case DirectionType.Up:
                SetIfDiffers(_rtrf, new Vector2(0f, 0f), new Vector2(1f, 0f), pivot with { Y = 0f });
                break;
            case DirectionType.Down:
                SetIfDiffers(_rtrf, new Vector2(0f, 1f), new Vector2(1f, 1f), pivot with { Y = 1f });
                break;
            case DirectionType.Right:
                SetIfDiffers(_rtrf, new Vector2(0f, 0f), new Vector2(0f, 1f), pivot with { X = 0f });
                break;
            case DirectionType.Left:
                SetIfDiffers(_rtrf, new Vector2(1f, 0f), new Vector2(1f, 1f), pivot with { X = 1f });
                break;
            default:
                return;
        }
        _rtrf.AnchoredPosition = Vector2.Zero;
        bool vertical = _dirType is DirectionType.Up or DirectionType.Down;
        _rtrf.SizeDelta = vertical ? new Vector2(0f, _size) : new Vector2(_size, 0f);
    }

    // Writes only what differs from the target, so a rectangle already in place is not marked for layout again.
    static void SetIfDiffers(RectTransform rtrf, Vector2 anchorMin, Vector2 anchorMax, Vector2? pivot)
    {
        if (Vector2.DistanceSquared(rtrf.AnchorMin, anchorMin) >= ZeroSqrLength) rtrf.AnchorMin = anchorMin;
        if (Vector2.DistanceSquared(rtrf.AnchorMax, anchorMax) >= ZeroSqrLength) rtrf.AnchorMax = anchorMax;
        if (pivot is { } p && Vector2.DistanceSquared(rtrf.Pivot, p) >= ZeroSqrLength) rtrf.Pivot = p;
    }
}
