using Platform;

namespace Velmora;

// Scroll-view content sized to hold a number of list elements, laid out in a grid or a column, plus a margin
// below them; and scroll positions.
public static partial class Velmora_Library
{
    public enum ScrollRectDir
    {
        None = 0,
        Vertical = 1,
        Horizontal = 2,
    }

    /// <summary>
    /// The height of <paramref name="_count"/> cells of the grid. The grid object's local x is taken as half the
    /// usable width, so the columns are the whole part of 2 × x / (cell width + spacing); no column gives one row
    /// per element.
    /// </summary>
    public static float GetScrollRtrfHeightDynamic_Func(GridLayoutGroup _grid, int _count, out int _rows)
    {
        var cell = _grid.CellSize;
        var spacing = _grid.Spacing;
        float step = cell.X + spacing.X;
        int columns = step > 0f ? (int)(2f * _grid.Transform.LocalPosition.X / step) : 0;
        _rows = RowsOf(_count, columns);
        return _rows * (cell.Y + spacing.Y);
    }

    public static float GetScrollRtrfHeightDynamic_Func(GridLayoutGroup _grid, int _count) =>
        GetScrollRtrfHeightDynamic_Func(_grid, _count, out _);

    public static float GetScrollRtrfHeightDynamic_Func(int _count, int _columns, float _elemHeight, out int _rows)
    {
        _rows = RowsOf(_count, _columns);
        return _rows * _elemHeight;
    }

    static int RowsOf(int count, int columns) => columns <= 0 ? count : count / columns + (count % columns != 0 ? 1 : 0);

    /// <summary>Sizes the grid's own rectangle to hold the elements and the margin, hanging from the top.</summary>
    public static void SetScrollRtrfHeightDynamic_Func(GridLayoutGroup _grid, System.Collections.ICollection _elems, float _moreUnderSpaceY = 100f) =>
        SetScrollRtrfHeightDynamic_Func(_grid, _elems.Count, _moreUnderSpaceY);

    public static void SetScrollRtrfHeightDynamic_Func(GridLayoutGroup _grid, int _count, float _moreUnderSpaceY = 100f)
    {
        var rtrf = _grid.RectTransform ?? throw new ArgumentException($"the grid of '{_grid.Name}' has no RectTransform", nameof(_grid));
        SetDynamicSize_Func(rtrf, GetScrollRtrfHeightDynamic_Func(_grid, _count) + _moreUnderSpaceY, DirectionType.Down);
    }

    /// <summary>Sizes the scroll content to the grid's height plus the margin, hanging from the top.</summary>
    public static void SetScrollRtrfHeightDynamic_Func(RectTransform _scrollRtrf, int _count, GridLayoutGroup _grid, out float _contentHeight,
        float _moreUnderSpaceY = 0f) =>
        SetScrollRtrfHeightDynamic_Func(_scrollRtrf, _count, _grid, out _, out _contentHeight, _moreUnderSpaceY);

    public static void SetScrollRtrfHeightDynamic_Func(RectTransform _scrollRtrf, int _count, GridLayoutGroup _grid, out int _rows,
        out float _contentHeight, float _moreUnderSpaceY = 100f)
    {
        _contentHeight = GetScrollRtrfHeightDynamic_Func(_grid, _count, out _rows);
        SetDynamicSize_Func(_scrollRtrf, _contentHeight + _moreUnderSpaceY, DirectionType.Down);
    }

    /// <summary>As many columns as whole elements fit the scroll width.</summary>
    public static void SetScrollRtrfHeightDynamic_Func(RectTransform _scrollRtrf, int _count, float _scrollWidth, float _elemWidth,
        float _elemHeight, out int _rows, out float _contentHeight, float _moreUnderSpaceY = 100f)
    {
        int columns = _elemWidth > 0f ? (int)(_scrollWidth / _elemWidth) : 0;
        SetScrollRtrfHeightDynamic_Func(_scrollRtrf, _count, _elemHeight, _moreUnderSpaceY, columns, out _rows, out _contentHeight);
    }

    public static void SetScrollRtrfHeightDynamic_Func(RectTransform _scrollRtrf, int _count, float _elemHeight, float _moreUnderSpaceY,
        int _columns, out int _rows, out float _contentHeight)
    {
        _contentHeight = GetScrollRtrfHeightDynamic_Func(_count, _columns, _elemHeight, out _rows);
        SetDynamicSize_Func(_scrollRtrf, _contentHeight + _moreUnderSpaceY, DirectionType.Down);
    }

    /// <summary>One column of elements; the margin is the spacing between them and the group's top and bottom padding.</summary>
    public static void SetScrollRtrfHeightDynamic_Func(RectTransform _scrollRtrf, VerticalLayoutGroup _layout, int _count, float _elemHeight)
    {
        var padding = _layout.Padding;
        float margin = _layout.Spacing * (_count - 1) + padding.Top + padding.Bottom;
        SetScrollRtrfHeightDynamic_Func(_scrollRtrf, _count, _elemHeight, margin, 1, out _, out _);
    }

    /// <summary>Scrolls to the end at 1 on the axis: the top for vertical, the right for horizontal.</summary>
    public static void SetScrollValue_Func(ScrollRect _scrollRect, ScrollRectDir _dir = ScrollRectDir.Vertical) =>
        SetScrollValue_Func(_scrollRect, 1f, _dir);

    public static void SetScrollValue_Func(ScrollRect _scrollRect, float _value, ScrollRectDir _dir = ScrollRectDir.Vertical)
    {
        if (_dir == ScrollRectDir.Vertical) _scrollRect.VerticalNormalizedPosition = _value;
        else if (_dir == ScrollRectDir.Horizontal) _scrollRect.HorizontalNormalizedPosition = _value;
    }
}
