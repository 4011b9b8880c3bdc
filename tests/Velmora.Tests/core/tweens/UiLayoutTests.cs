/*
 * Checks the layout that stacks content groups below each other and sizes the scrolled content to
 * fit them. Each test starts with a content rectangle in a 500 by 300 viewport. The calls pass the
 * space between groups, then the top space, the bottom space and the groups, and the tests read
 * the results back from the rectangles.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Core.Rects;
using static Velmora.UiLayout_C;

namespace Velmora.Tests.Core.Tweens;

public sealed class UiLayoutTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RectTransform content;

    public UiLayoutTests()
    {
        var viewport = UiRect.Make("viewport", null);
        viewport.SizeDelta = new Vector2(500, 300);
        content = UiRect.Make("content", viewport);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void Groups_hang_under_each_other_and_the_content_holds_them_with_one_group_space_after_the_last(float bottom)
    {
        var groups = new[] { 100f, 50f, 20f }.Select((h, i) => new ContentGroupData(h, UiRect.Make("group" + i, content))).ToArray();

        SetContentGroupResize_Func(content, 10, 5, bottom, groups);

        // Each top edge lies below the previous one by that group's height and the space of 10:
        // -5, then -5 - 100 - 10 = -115, then -115 - 50 - 10 = -175.
        Assert.Equal([-5f, -115f, -175f], groups.Select(g => g.contentRtrf.AnchoredPosition.Y));
        Assert.All(groups, g =>
        {
            // Anchors along the parent's top edge and a pivot at the top make the anchored Y the
            // group's top edge; the width follows the parent.
            Assert.Equal((new Vector2(0, 1), new Vector2(1, 1), 1f), (g.contentRtrf.AnchorMin, g.contentRtrf.AnchorMax, g.contentRtrf.Pivot.Y));
            Assert.Equal(new Vector2(500, g.height), g.contentRtrf.Size);
        });
        // The height is 5 + (100 + 10) + (50 + 10) + (20 + 10) = 205, plus the bottom space. The
        // zero width means as wide as the viewport.
        Assert.Equal(new Vector2(0, 205 + bottom), content.SizeDelta);
        Assert.Equal(1f, content.Pivot.Y);
    }

    [Fact]
    public void No_groups_leave_the_content_as_tall_as_its_spaces()
    {
        SetContentGroupResize_Func(content, 10, 5, 7);
        // Top and bottom space give 5 + 7 = 12; the group space of 10 is not added when there is
        // no group.
        Assert.Equal(new Vector2(0, 12), content.SizeDelta);
    }

    [Fact]
    public void A_group_without_a_rectangle_is_refused_by_its_place()
    {
        var error = Assert.Throws<ArgumentException>(() =>
            SetContentGroupResize_Func(content, 0, 0, 0, new ContentGroupData(10, UiRect.Make("ok", content)), new ContentGroupData(20, null!)));
        // The place in the message counts from zero, so the second group is named as group 1.
        Assert.Contains("group 1", error.Message);
    }
}
