/*
 * Checks the helpers that size scroll content to its elements and set scroll positions, using a
 * headless host. The constructor builds a 600 by 800 viewport and Grid hangs a grid from it, so
 * the expected rows in the grid tests rest on that width unless a test moves the grid. The sizing
 * tests compare the reported rows and heights, then read back the rectangle through
 * AssertHangsFromTop. xUnit creates a new instance for each case, so one case's host and viewport
 * do not carry over to the next.
 */
using System.Numerics;
using Platform;
using static Velmora.Velmora_Library;

namespace Velmora.Tests.Core.Rects;

public sealed class ScrollViewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the first
    /// object is made.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly RectTransform viewport;

    public ScrollViewTests()
    {
        // Pivot at the top-left, as scroll content is: a child spanning its width sits at local x 300.
        viewport = UiRect.Make("viewport", null);
        viewport.Pivot = new Vector2(0, 1);
        viewport.SizeDelta = new Vector2(600, 800);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A grid spanning the viewport's width, so at local x 300 (half of 600), with 100-wide cells: 6 columns.</summary>
    GridLayoutGroup Grid(float spacingY = 0)
    {
        var rect = UiRect.Make("grid", viewport);
        SetDynamicSize_Func(rect, 0, DirectionType.Down);
        var grid = rect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        // Horizontal spacing stays zero so that six 100-wide cells fill the 600 exactly; a gap
        // there would change the column count.
        grid.Spacing = new Vector2(0, spacingY);
        return grid;
    }

    static void AssertHangsFromTop(RectTransform rect, float height)
    {
        Assert.Equal((new Vector2(0, 1), new Vector2(1, 1), 1f), (rect.AnchorMin, rect.AnchorMax, rect.Pivot.Y));
        Assert.Equal(new Vector2(0, height), rect.SizeDelta);
    }

    [Theory]
    [InlineData(13, 3)]
    [InlineData(12, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Grid_rows_come_from_the_columns_that_half_the_width_at_local_x_allows(int count, int rows)
    {
        var grid = Grid(spacingY: 20);
        Assert.Equal(300f, grid.Transform.LocalPosition.X);
        // A row is worth 80 of cell plus 20 of spacing, and the last row's spacing counts too: 13
        // elements in 6 columns take 3 rows, so 300.
        Assert.Equal(rows * 100f, GetScrollRtrfHeightDynamic_Func(grid, count, out int r));
        Assert.Equal(rows, r);
    }

    [Fact]
    public void A_grid_too_narrow_for_a_column_has_one_row_per_element()
    {
        var grid = Grid();
        // Twice 40 is 80, less than one 100-wide cell, so no column fits and the 5 elements stack
        // as 5 rows of 80.
        grid.Transform.LocalPosition = new Vector3(40, 0, 0);
        Assert.Equal(5 * 80f, GetScrollRtrfHeightDynamic_Func(grid, 5));
        // The overload taking numbers follows the same rule: zero columns gives 10 rows of 50,
        // while 7 elements in 3 columns round up to 3 rows.
        Assert.Equal(500f, GetScrollRtrfHeightDynamic_Func(10, 0, 50, out int rows));
        Assert.Equal(10, rows);
        Assert.Equal(150f, GetScrollRtrfHeightDynamic_Func(7, 3, 50, out rows));
        Assert.Equal(3, rows);
    }

    [Fact]
    public void The_grid_sizes_its_own_rect_to_its_rows_and_the_margin_hanging_from_the_top()
    {
        var grid = Grid();
        // Only the array's length matters: 13 elements give 3 rows of 80, and the default margin
        // adds 100.
        SetScrollRtrfHeightDynamic_Func(grid, new int[13]);
        AssertHangsFromTop(grid.RectTransform!, 3 * 80 + 100);

        SetScrollRtrfHeightDynamic_Func(grid, 6, _moreUnderSpaceY: 0);
        AssertHangsFromTop(grid.RectTransform!, 80);
    }

    [Fact]
    public void Scroll_content_takes_the_grid_height_plus_the_margin_and_reports_it()
    {
        var grid = Grid();
        var content = UiRect.Make("content", viewport);

        // This overload adds no margin, so the reported height and the rectangle are both 240.
        SetScrollRtrfHeightDynamic_Func(content, 13, grid, out float height);
        Assert.Equal(240f, height);
        AssertHangsFromTop(content, 240);

        // Asking for the rows as well picks an overload that does add the margin: the rectangle
        // becomes 340, but the reported height stays 240.
        SetScrollRtrfHeightDynamic_Func(content, 13, grid, out int rows, out height);
        Assert.Equal((3, 240f), (rows, height));
        AssertHangsFromTop(content, 340);
    }

    [Fact]
    public void Columns_are_the_whole_elements_that_fit_the_scroll_width()
    {
        var content = UiRect.Make("content", viewport);

        // Of a 350 width, 3 whole elements of 100 fit; 10 elements then need 4 rows of 60, and the
        // rectangle gets 100 more than the reported 240.
        SetScrollRtrfHeightDynamic_Func(content, 10, 350f, 100f, 60f, out int rows, out float height);

        Assert.Equal((4, 240f), (rows, height));
        AssertHangsFromTop(content, 340);
    }

    [Fact]
    public void A_vertical_layout_adds_its_spacing_between_elements_and_its_padding()
    {
        var content = UiRect.Make("content", viewport);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = new Padding(0, 0, 20, 20);

        // Five elements of 100, four gaps of 10 and 40 of padding make 580, with no further
        // margin.
        SetScrollRtrfHeightDynamic_Func(content, layout, 5, 100);

        AssertHangsFromTop(content, 580);
    }

    [Fact]
    public void Scroll_values_go_to_the_axis_asked_and_none_moves_nothing()
    {
        var content = UiRect.Make("content", viewport);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        // Twice the viewport on both axes, so that each axis has a range to scroll through.
        content.SizeDelta = new Vector2(1200, 1600);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        // With no direction given the value goes to the vertical axis, which the horizontal call
        // that follows must leave at 0.
        SetScrollValue_Func(scroll, 0f);
        SetScrollValue_Func(scroll, 0.25f, ScrollRectDir.Horizontal);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0.25f, scroll.HorizontalNormalizedPosition, 3);

        SetScrollValue_Func(scroll, 0.5f, ScrollRectDir.None);
        Assert.Equal(new Vector2(0.25f, 0f), scroll.NormalizedPosition);

        // Both arguments have defaults: the value is 1 and the axis is vertical.
        SetScrollValue_Func(scroll);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }
}
