/*
 * Checks where vertical, horizontal and grid groups put their children, and how size fitters
 * follow their content. Each test builds a small tree under a fresh scene's root, runs a frame or
 * updates the layout by hand, and compares the children's rects. Rects are read in the parent's
 * units with y upwards, and a centred parent of height 500 runs from -250 to 250. A child's y is
 * therefore its bottom edge, and stacking from the top makes it smaller.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>A child's rect in its parent's units: left, bottom, width, height.</summary>
    static RectF InParent(RectTransform child)
    {
        // Rect is relative to the child's own pivot and LocalPosition is where that pivot sits, so
        // their sum is the bottom-left corner whatever the pivot.
        var p = child.LocalPosition;
        var r = child.Rect;
        return new RectF(p.X + r.X, p.Y + r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// The sizes go into a LayoutElement and not into the rect, so a rect of the wanted size shows
    /// that the group assigned it. The order of the calls is the order of the children in the
    /// layout.
    /// </summary>
    static RectTransform Child(RectTransform parent, float preferredWidth, float preferredHeight, float minWidth = -1, float flexibleHeight = -1)
    {
        var rt = new RectTransform();
        var obj = new SceneObject("Item", rt, parent);
        var e = obj.AddComponent<LayoutElement>();
        e.PreferredWidth = preferredWidth;
        e.PreferredHeight = preferredHeight;
        e.MinWidth = minWidth;
        e.FlexibleHeight = flexibleHeight;
        return rt;
    }

    static void AssertRect(RectF expected, RectF actual)
    {
        // The tolerance lets expected values be written as rounded thirds, such as 103.33.
        bool near = MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
                 && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f;
        Assert.True(near, $"expected {expected}, got {actual}");
    }

    // A 300 x 500 column (rect -150..150, -250..250), padding left 10 right 20 top 30 bottom 40, spacing 5,
    // children preferring 100 wide and 50, 100 and 70 tall.
    [Theory]
    [InlineData(BoxAlignment.TopLeft, false, false, -140, 170, 100, 50, -140, 65, 100, 100, -140, -10, 100, 70)]
    [InlineData(BoxAlignment.Center, false, false, -55, 70, 100, 50, -55, -35, 100, 100, -55, -110, 100, 70)]
    [InlineData(BoxAlignment.TopLeft, true, false, -140, 170, 270, 50, -140, 65, 270, 100, -140, -10, 270, 70)]
    [InlineData(BoxAlignment.TopLeft, false, true, -140, 103.33f, 100, 116.67f, -140, -68.33f, 100, 166.67f, -140, -210, 100, 136.67f)]
    public void A_vertical_group_stacks_children_from_the_top_inside_its_padding(BoxAlignment alignment, bool expandWidth, bool expandHeight,
        float x0, float y0, float w0, float h0, float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2)
    {
        using var ui = new UIScene();
        var column = UIScene.Rect("Column", ui.Root, Vector2.Zero, new Vector2(300, 500));
        var group = UIScene.With<VerticalLayoutGroup>(column);
        // From the top-left the content starts at x -150 + 10 = -140 and y 250 - 30 = 220, so the
        // first child's bottom is 220 - 50 = 170 and the second's is 170 - 5 - 100 = 65.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        // Centring splits the spare room: (270 - 100) / 2 = 85 moves the children to x -55, and
        // (430 - 230) / 2 = 100 lowers the first one's bottom from 170 to 70.
        group.ChildAlignment = alignment;
        group.ChildForceExpandWidth = expandWidth;
        // Expanding shares the 200 spare units equally, not by size: each child gains 66.67, so 50
        // becomes 116.67.
        group.ChildForceExpandHeight = expandHeight;
        var a = Child(column, 100, 50);
        var b = Child(column, 100, 100);
        var c = Child(column, 100, 70);

        ui.Frame();

        AssertRect(new RectF(x0, y0, w0, h0), InParent(a));
        AssertRect(new RectF(x1, y1, w1, h1), InParent(b));
        AssertRect(new RectF(x2, y2, w2, h2), InParent(c));
    }

    /// <summary>
    /// With 250 units, padding and spacing leave 220 for children whose minimums total 100 and
    /// preferred widths 250. The share (220 - 100) / (250 - 100) = 0.8 applies to each child: 50 +
    /// 0.8 * 50 = 90 and 50 + 0.8 * 100 = 130.
    /// </summary>
    [Theory]
    // Room for the preferred widths: 100 and 150 from the left. Short of room (250 wide): between minimum and preferred.
    [InlineData(500, -240, 100, -130, 150)]
    [InlineData(250, -115, 90, -15, 130)]
    public void A_horizontal_group_shrinks_children_towards_their_minimum_when_room_is_short(float width, float x0, float w0, float x1, float w1)
    {
        using var ui = new UIScene();
        var row = UIScene.Rect("Row", ui.Root, Vector2.Zero, new Vector2(width, 200));
        var group = UIScene.With<HorizontalLayoutGroup>(row);
        group.Padding = Padding.All(10);
        group.Spacing = 10;
        var a = Child(row, 100, 40, minWidth: 50);
        var b = Child(row, 150, 40, minWidth: 50);

        ui.Frame();

        AssertRect(new RectF(x0, 50, w0, 40), InParent(a));
        AssertRect(new RectF(x1, 50, w1, 40), InParent(b));
    }

    [Fact]
    public void A_group_that_does_not_control_sizes_keeps_them_and_hidden_or_ignored_children_take_no_room()
    {
        using var ui = new UIScene();
        var row = UIScene.Rect("Row", ui.Root, Vector2.Zero, new Vector2(500, 200));
        var group = UIScene.With<HorizontalLayoutGroup>(row);
        // With control off, the group sets positions and leaves the rects' own sizes alone.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.Spacing = 10;
        var a = UIScene.Rect("A", row, Vector2.Zero, new Vector2(60, 30));
        var hidden = UIScene.Rect("Hidden", row, Vector2.Zero, new Vector2(500, 30));
        var ignored = UIScene.Rect("Ignored", row, new Vector2(7, 7), new Vector2(500, 30));
        UIScene.With<LayoutElement>(ignored).IgnoreLayout = true;
        var b = UIScene.Rect("B", row, Vector2.Zero, new Vector2(80, 40));
        hidden.SceneObject.SetActive(false);

        ui.Frame();

        AssertRect(new RectF(-250, 70, 60, 30), InParent(a));
        // The hidden child takes neither width nor spacing: -250 + 60 + 10 = -180.
        AssertRect(new RectF(-180, 60, 80, 40), InParent(b));
        Assert.Equal(new Vector2(7, 7), ignored.AnchoredPosition);

        hidden.SceneObject.SetActive(true);
        ui.Frame();
        AssertRect(new RectF(-180, 70, 500, 30), InParent(hidden));
        // Once shown, the 500-unit child pushes B to -180 + 500 + 10 = 330, beyond the row's right
        // edge at 250, as nothing may be shrunk.
        AssertRect(new RectF(330, 60, 80, 40), InParent(b));
    }

    /// <summary>
    /// Three columns need 3 * 100 + 2 * 10 = 320 of the 330 units, so a flexible grid puts the
    /// fifth cell second in row two, at -165 + 110 = -55. With Top alignment the 10 spare units are
    /// halved, which moves the cells 5 to the right.
    /// </summary>
    [Theory]
    // 330 x 400 grid (rect -165..165, -200..200) of 100 x 100 cells 10 apart, five children.
    [InlineData(GridConstraint.Flexible, 0, BoxAlignment.TopLeft, -165, 100, 55, 100, -55, -10)]
    [InlineData(GridConstraint.FixedColumnCount, 2, BoxAlignment.TopLeft, -165, 100, -165, -10, -165, -120)]
    [InlineData(GridConstraint.Flexible, 0, BoxAlignment.Top, -160, 100, 60, 100, -50, -10)]
    public void A_grid_fills_rows_of_cells_from_the_top_left(GridConstraint constraint, int count, BoxAlignment alignment,
        float x0, float y0, float x2, float y2, float x4, float y4)
    {
        using var ui = new UIScene();
        var area = UIScene.Rect("Grid", ui.Root, Vector2.Zero, new Vector2(330, 400));
        var grid = UIScene.With<GridLayoutGroup>(area);
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        // The flexible rows pass 0, which means that the count is left as it is.
        if (count > 0) grid.ConstraintCount = count;
        grid.ChildAlignment = alignment;
        // The 1 x 1 size is a marker: the checks pass when the grid has replaced it with the cell
        // size.
        var cells = Enumerable.Range(0, 5).Select(i => UIScene.Rect($"Cell{i}", area, Vector2.Zero, new Vector2(1, 1))).ToArray();

        ui.Frame();

        AssertRect(new RectF(x0, y0, 100, 100), InParent(cells[0]));
        AssertRect(new RectF(x2, y2, 100, 100), InParent(cells[2]));
        AssertRect(new RectF(x4, y4, 100, 100), InParent(cells[4]));
    }

    [Fact]
    public void A_fitter_sizes_a_list_to_its_rows_and_follows_rows_added_later()
    {
        using var ui = new UIScene();
        var list = new RectTransform();
        new SceneObject("List", list, ui.Root);
        // Anchored and pivoted at the top, the list grows downwards as its height changes.
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f, 1);
        list.Pivot = new Vector2(0.5f, 1);
        list.SizeDelta = new Vector2(300, 10);
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(0, 0, 30, 40);
        group.Spacing = 5;
        var fitter = list.SceneObject.AddComponent<ContentSizeFitter>();
        // The width has no fit mode set, so it must stay 300 while the height of 10 is replaced.
        fitter.VerticalFit = FitMode.PreferredSize;
        Child(list, 100, 50);
        Child(list, 100, 100);

        ui.Frame();
        Assert.Equal(30 + 50 + 5 + 100 + 40, list.Rect.Height);

        // No one asks for a new layout here; adding the child must be enough to make group and
        // fitter run again.
        Child(list, 100, 70);
        ui.Frame();
        Assert.Equal(30 + 50 + 5 + 100 + 5 + 70 + 40, list.Rect.Height);
        Assert.Equal(300, list.Rect.Width);
    }

    [Fact]
    public void A_fitter_sizes_a_text_to_its_unwrapped_width_and_the_grid_to_its_rows()
    {
        using var ui = new UIScene();
        var font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
        // The label starts 10 units wide, far too narrow for the text, so a width measured with
        // wrapping at the old size would fail.
        var label = UIScene.Rect("Label", ui.Root, Vector2.Zero, new Vector2(10, 10));
        var text = UIScene.With<UIText>(label);
        text.Font = font;
        text.FontSize = 40;
        text.Text = "Velmora 벨모라";
        var fitter = UIScene.With<ContentSizeFitter>(label);
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;

        var area = UIScene.Rect("Grid", ui.Root, Vector2.Zero, new Vector2(330, 10));
        var grid = UIScene.With<GridLayoutGroup>(area);
        grid.Spacing = new Vector2(10, 10);
        UIScene.With<ContentSizeFitter>(area).VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 7; i++) UIScene.Rect($"Cell{i}", area, Vector2.Zero, Vector2.One);

        ui.Frame();

        // A separate layout with the same font and size and no width limit gives the expected
        // size.
        var expected = new RichTextLayout(font, 40) { Text = "Velmora 벨모라" }.Size;
        Assert.Equal(expected, label.Size);
        // Seven cells at three to a row of 330 units need three rows, with two gaps between them.
        Assert.Equal(3 * 100 + 2 * 10, area.Rect.Height);
    }

    [Fact]
    public void Updating_the_layout_by_hand_places_children_before_the_next_frame()
    {
        using var ui = new UIScene();
        var column = UIScene.Rect("Column", ui.Root, Vector2.Zero, new Vector2(300, 500));
        var group = UIScene.With<VerticalLayoutGroup>(column);
        var a = Child(column, 100, 50);
        var b = Child(column, 100, 50);
        ui.Frame();
        // The first frame uses up the initial layout, so the positions checked later can come only
        // from the update by hand.
        AssertRect(new RectF(-150, 150, 100, 50), InParent(b));

        group.Spacing = 20;
        group.Padding = new Padding(0, 0, 10, 0);
        // No frame runs after this call, so both changes must be applied before it returns: A's
        // bottom is at 250 - 10 - 50 = 190 and B's at 190 - 20 - 50 = 120.
        ui.Canvas.UpdateLayout();

        AssertRect(new RectF(-150, 190, 100, 50), InParent(a));
        AssertRect(new RectF(-150, 120, 100, 50), InParent(b));
    }

    [Fact]
    public void Wrapped_texts_in_a_column_get_the_height_they_take_at_the_columns_width_and_then_the_column_rests()
    {
        using var ui = new UIScene();
        var font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
        var column = UIScene.Rect("Column", ui.Root, Vector2.Zero, new Vector2(200, 1500));
        var group = UIScene.With<VerticalLayoutGroup>(column);
        // The width has to be settled before the heights, because a wrapped text's height depends
        // on the width it gets.
        group.ChildForceExpandWidth = true;
        var texts = new[] { "하나 둘 셋 넷 다섯 여섯 일곱", "Velmora", "one two three four five six seven" }.Select(s =>
        {
            var text = UIScene.With<UIText>(UIScene.Rect("Text", column, Vector2.Zero, Vector2.One));
            text.Font = font;
            text.FontSize = 30;
            text.Text = s;
            return text;
        }).ToArray();

        ui.Frames(3);
        // Text heights and the group affect each other, so the count is taken after a few frames;
        // if it still rose, the column would be laid out again without end.
        int arranged = group.ArrangeCount;
        ui.Frames(5);

        Assert.Equal(arranged, group.ArrangeCount);
        foreach (var text in texts)
        {
            Assert.Equal(200, text.RectTransform!.Rect.Width);
            Assert.Equal(text.TextSize.Y, text.RectTransform.Rect.Height, 3);
        }
        // Guards the test itself: if the long text fitted on one line, the height checks above
        // would say nothing about wrapping.
        Assert.True(texts[0].TextSize.Y > texts[1].TextSize.Y, "the long text wraps onto more lines");
    }
}
