/*
 * Checks the RectTransform helpers of Velmora_Library: anchors, stretching, insets, pivot
 * alignment, and sizing along one edge of the parent. Most tests take a fresh child of a 400 × 300
 * parent, give it values that differ from the expected outcome, call one helper and read the rect
 * back. The parent's size is what turns anchors and insets into the concrete numbers expected.
 */
using System.Numerics;
using Platform;
using static Velmora.Velmora_Library;

namespace Velmora.Tests.Core.Rects;

public sealed class RectHelperTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RectTransform parent;

    public RectHelperTests()
    {
        parent = UiRect.Make("parent", null);
        parent.SizeDelta = new Vector2(400, 300);
    }

    public void Dispose() => host.Dispose();

    RectTransform Child() => UiRect.Make("child", parent);

    /// <summary>
    /// The last two rows show the fallback: None and a value outside the enum both give (0, 0), the
    /// same point as BottomLeft.
    /// </summary>
    [Theory]
    [InlineData(Pivot.TopLeft, 0f, 1f)]
    [InlineData(Pivot.Top, 0.5f, 1f)]
    [InlineData(Pivot.TopRight, 1f, 1f)]
    [InlineData(Pivot.Left, 0f, 0.5f)]
    [InlineData(Pivot.Center, 0.5f, 0.5f)]
    [InlineData(Pivot.Right, 1f, 0.5f)]
    [InlineData(Pivot.BottomLeft, 0f, 0f)]
    [InlineData(Pivot.Bottom, 0.5f, 0f)]
    [InlineData(Pivot.BottomRight, 1f, 0f)]
    [InlineData(Pivot.None, 0f, 0f)]
    [InlineData((Pivot)42, 0f, 0f)]
    public void A_named_pivot_puts_both_anchors_on_its_point(Pivot pivot, float x, float y)
    {
        var rect = Child();
        SetAnchor_Func(rect, pivot);
        Assert.Equal(new Vector2(x, y), rect.AnchorMin);
        Assert.Equal(new Vector2(x, y), rect.AnchorMax);
    }

    [Fact]
    public void Single_coordinates_leave_the_other_one_alone()
    {
        var rect = Child();
        // The arguments go min x, min y, max x, max y. SetAnchorX_Func then writes 0.9 to the x of
        // both anchors, leaving the y values 0.2 and 0.4 apart.
        SetAnchor_Func(rect, 0.1f, 0.2f, 0.3f, 0.4f);
        SetAnchorX_Func(rect, 0.9f);
        Assert.Equal((new Vector2(0.9f, 0.2f), new Vector2(0.9f, 0.4f)), (rect.AnchorMin, rect.AnchorMax));
        SetAnchorY_Func(rect, 0f);
        Assert.Equal((new Vector2(0.9f, 0f), new Vector2(0.9f, 0f)), (rect.AnchorMin, rect.AnchorMax));

        rect.AnchoredPosition = new Vector2(5, 6);
        SetAnchorPosX_Func(rect, 50);
        SetAnchorPosY_Func(rect, 60);
        rect.SizeDelta = new Vector2(7, 8);
        SetSizeDeltaX_Func(rect, 70);
        Assert.Equal((new Vector2(50, 60), new Vector2(70, 8)), (rect.AnchoredPosition, rect.SizeDelta));
        SetSizeDeltaY_Func(rect, 80);
        // Both anchors are on one point by now, so the parent's size adds nothing and the result
        // equals the size delta.
        Assert.Equal(new Vector2(70, 80), GetRelativeSize_Func(rect));
    }

    /// <summary>
    /// The size read back is 400 × 300 even while the scale is 2, because Size is measured before
    /// scaling. The position is cleared in either case; the flag governs the scale alone and
    /// defaults to resetting it.
    /// </summary>
    [Fact]
    public void Stretching_fills_the_parent_and_resets_the_scale_only_when_asked()
    {
        var rect = Child();
        rect.AnchoredPosition = new Vector2(30, 40);
        rect.LocalScale = new Vector3(2, 2, 2);

        SetStretch_Func(rect, _isScaleReset: false);
        Assert.Equal(new Vector2(400, 300), rect.Size);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(new Vector3(2, 2, 2), rect.LocalScale);

        SetStretch_Func(rect);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Size_and_position_set_the_four_insets_of_a_stretched_rect_whatever_its_pivot(float px, float py)
    {
        var rect = Child();
        rect.Pivot = new Vector2(px, py);
        SetStretch_Func(rect);

        // The insets go left, top, right, bottom. Offsets at the max corner are negative when they
        // point inward, hence (-30, -20). The size left is 400 - 10 - 30 = 360 by 300 - 20 - 40 =
        // 240, and the three pivots must not alter it.
        SetSizeAndPos_Func(rect, 10, 20, 30, 40);

        Assert.Equal(new Vector2(10, 40), rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -20), rect.OffsetMax);
        Assert.Equal(new Vector2(360, 240), rect.Size);
    }

    /// <summary>
    /// The gap between the pivots is (0.25, 0.5), which on a 200 × 100 pixel sprite is (50, 50).
    /// Multiplied by the scale (2, 3) it becomes (100, 150), the form that SetPivotedPos_Func
    /// writes.
    /// </summary>
    [Fact]
    public void The_pivoted_position_is_the_pivot_gap_in_sprite_pixels_times_the_scale_when_asked()
    {
        var sprite = new Sprite("s", new Texture(200, 100), new RectF(0, 0, 200, 100), new Vector2(0.25f, 0f));
        var rect = Child();
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.LocalScale = new Vector3(2, 3, 1);

        Assert.Equal(new Vector2(50, 50), GetPivotedPos_Func(rect, sprite, _isCalcScale: false));
        Assert.Equal(new Vector2(100, 150), GetPivotedPos_Func(rect, sprite));
        SetPivotedPos_Func(rect, sprite);
        Assert.Equal(new Vector2(100, 150), rect.AnchoredPosition);
    }

    /// <summary>
    /// The side names the way the rect grows, so it is attached to the opposite edge: Up sits on
    /// the bottom edge. The pivot moves onto that edge along the growing axis and keeps its old
    /// value along the other, where a size delta of 0 means the parent's full length.
    /// </summary>
    public static TheoryData<DirectionType, Vector2, Vector2, Vector2, Vector2> DynamicSides => new()
    {
        // side, anchor min, anchor max, pivot (from 0.3, 0.7), size delta for 120
        { DirectionType.Up, new(0, 0), new(1, 0), new(0.3f, 0), new(0, 120) },
        { DirectionType.Down, new(0, 1), new(1, 1), new(0.3f, 1), new(0, 120) },
        { DirectionType.Right, new(0, 0), new(0, 1), new(0, 0.7f), new(120, 0) },
        { DirectionType.Left, new(1, 0), new(1, 1), new(1, 0.7f), new(120, 0) },
    };

    [Theory]
    [MemberData(nameof(DynamicSides))]
    public void A_dynamic_size_spans_one_edge_of_the_parent_and_extends_away_from_it(DirectionType side, Vector2 min, Vector2 max, Vector2 pivot, Vector2 delta)
    {
        var rect = Child();
        rect.Pivot = new Vector2(0.3f, 0.7f);
        // A non-zero start makes the reset of the position visible.
        rect.AnchoredPosition = new Vector2(9, 9);

        SetDynamicSize_Func(rect, 120, side);

        Assert.Equal((min, max, pivot, Vector2.Zero, delta), (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta));
    }

    [Fact]
    public void Hanging_from_the_top_the_rect_grows_downward_from_the_parents_top_edge()
    {
        var rect = Child();
        SetDynamicSize_Func(rect, 120, DirectionType.Down);

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // The parent runs y -150..150: the child spans its width and the top 120.
        Assert.Equal(new Vector2(-200, 30), corners[0]);
        Assert.Equal(new Vector2(200, 150), corners[2]);
    }

    /// <summary>
    /// Every property starts at a distinct value, so any write would show. Left is a real side, but
    /// SetHeight_Func acts on the vertical ones, so it must ignore it.
    /// </summary>
    [Fact]
    public void No_side_leaves_the_rect_unchanged()
    {
        var rect = Child();
        rect.AnchorMin = new Vector2(0.2f, 0.2f);
        rect.AnchorMax = new Vector2(0.6f, 0.6f);
        rect.Pivot = new Vector2(0.1f, 0.9f);
        rect.AnchoredPosition = new Vector2(3, 4);
        rect.SizeDelta = new Vector2(5, 6);
        var before = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);

        SetDynamicSize_Func(rect, 120, DirectionType.None);
        SetHeight_Func(rect, 120, DirectionType.Left);

        Assert.Equal(before, (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta));
    }

    /// <summary>
    /// Anchors are set as in SetDynamicSize_Func, but the pivot stays. With the position at zero
    /// the pivot point lies on the edge, so at 0.4 a rect 80 high reaches 32 below it and 48 above.
    /// </summary>
    [Theory]
    [InlineData(DirectionType.Down, 1f)]
    [InlineData(DirectionType.Up, 0f)]
    public void A_height_spans_the_top_or_bottom_edge_and_keeps_the_pivot(DirectionType side, float edge)
    {
        var rect = Child();
        rect.Pivot = new Vector2(0.3f, 0.4f);
        rect.AnchoredPosition = new Vector2(9, 9);

        SetHeight_Func(rect, 80, side);

        Assert.Equal((new Vector2(0, edge), new Vector2(1, edge)), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(new Vector2(0.3f, 0.4f), rect.Pivot);
        Assert.Equal((Vector2.Zero, new Vector2(0, 80)), (rect.AnchoredPosition, rect.SizeDelta));
    }

    /// <summary>
    /// Both the object and the component form return the transform itself when it is a
    /// RectTransform, and null for an ordinary one, without throwing.
    /// </summary>
    [Fact]
    public void The_rect_of_an_object_is_its_transform_only_when_that_is_a_ui_rect()
    {
        var plain = new SceneObject("plain");
        var image = parent.SceneObject.AddComponent<Image>();

        Assert.Same(parent, GetRtrf_Func(parent.SceneObject));
        Assert.Same(parent, GetRtrf_Func(image));
        Assert.Null(GetRtrf_Func(plain));
        Assert.Null(GetRtrf_Func(plain.AddComponent<SpriteRenderer>()));
    }
}
