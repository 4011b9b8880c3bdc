/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rect, a local position
 * and world corners, and how writing the derived values changes those four inputs. The tests hang
 * a child under a panel of known size, set some properties and compare the numbers read back. No
 * frame is run in between, so the results have to be right as soon as a property is set. World
 * coordinates equal canvas units from the canvas centre, which lets the expected corners be added
 * up by hand.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>A 400 x 300 panel centred 100 right and 50 up of the canvas centre: its rect is (-200, -150) to (200, 150).</summary>
    static RectTransform Panel(UIScene ui) => UIScene.Rect("Panel", ui.Root, new Vector2(100, 50), new Vector2(400, 300));

    /// <summary>
    /// The local position is the anchor point in the panel's rect plus the anchored position, and
    /// the rect is laid out from the pivot. In the second row the anchor is the lower left corner
    /// (-200, -150), and adding (10, 20) gives (-190, -130). When the anchors are apart, the size
    /// delta is added to the distance between them: in the fifth row 400 - 20 = 380 and 300 - 40 =
    /// 260, and a centred pivot puts the rect's corner at (-190, -130).
    /// </summary>
    [Theory]
    // anchor min     anchor max   pivot      anchored pos  size delta  ->  local position  rect (relative to pivot)
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 50, 0, 0, -50, -25, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, -190, -130, 0, 0, 100, 50)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 100, 50, 190, 130, -100, -50, 100, 50)]
    [InlineData(0, 0, 1, 1, .5f, .5f, 0, 0, 0, 0, 0, 0, -200, -150, 400, 300)]
    [InlineData(0, 0, 1, 1, .5f, .5f, 5, 0, -20, -40, 5, 0, -190, -130, 380, 260)]
    [InlineData(0, 1, 1, 1, .5f, 1, 0, -10, 0, 80, 0, 140, -200, -80, 400, 80)]
    [InlineData(.25f, .5f, .25f, .5f, 0, 1, 0, 0, 40, 60, -100, 0, 0, -60, 40, 60)]
    public void Anchors_pivot_position_and_size_place_the_rect_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float localX, float localY, float rectX, float rectY, float rectW, float rectH)
    {
        using var ui = new UIScene();
        var panel = Panel(ui);
        var child = new RectTransform();
        new SceneObject("Child", child, panel);
        child.AnchorMin = new(minX, minY);
        child.AnchorMax = new(maxX, maxY);
        child.Pivot = new(pivotX, pivotY);
        child.AnchoredPosition = new(posX, posY);
        child.SizeDelta = new(sizeX, sizeY);

        Assert.Equal(new Vector3(localX, localY, 0), child.LocalPosition);
        Assert.Equal(new RectF(rectX, rectY, rectW, rectH), child.Rect);
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right. Neither object is turned or
        // scaled, so a world corner is the panel's centre (100, 50) plus the child's local
        // position plus the rect's corner.
        Assert.Equal(new Vector2(100 + localX + rectX, 50 + localY + rectY), corners[0]);
        Assert.Equal(new Vector2(100 + localX + rectX + rectW, 50 + localY + rectY + rectH), corners[2]);
    }

    /// <summary>
    /// The size delta of -20 is a margin of 10 on each side and survives the resize: 400 x 300
    /// gives 380 x 280, and 600 x 100 gives 580 x 80. With the panel moved to the canvas centre,
    /// the world corner equals the rect's own corner.
    /// </summary>
    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_parent_is_resized_or_moved()
    {
        using var ui = new UIScene();
        var panel = Panel(ui);
        var child = new RectTransform();
        new SceneObject("Child", child, panel);
        child.StretchToParent();
        child.SizeDelta = new(-20, -20);
        Assert.Equal(new RectF(-190, -140, 380, 280), child.Rect);

        panel.SizeDelta = new(600, 100);
        panel.AnchoredPosition = new(0, 0);

        Assert.Equal(new RectF(-290, -40, 580, 80), child.Rect);
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector2(-290, -40), corners[0]);
    }

    [Fact]
    public void Rotation_and_scale_turn_the_world_corners_about_the_pivot()
    {
        using var ui = new UIScene();
        var panel = Panel(ui);
        var child = UIScene.Rect("Child", panel, Vector2.Zero, new Vector2(100, 50));
        child.LocalRotation = 90;
        child.LocalScale = new Vector3(2, 2, 1);

        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);

        // Bottom-left (-50, -25), doubled, turned a quarter anticlockwise, then moved with the panel.
        AssertNear(new Vector2(150, -50), corners[0]);
        // Corner 3 is the lower right: (50, -25) doubled is (100, -50), a quarter turn makes it
        // (50, 100), and the panel's (100, 50) brings it to (150, 150).
        AssertNear(new Vector2(150, 150), corners[3]);
    }

    /// <summary>
    /// Offsets are the distances of the rect's corners from the anchor corners. A child 20 narrower
    /// and 40 lower than its parent, moved 5 right, has its lower left at (5 + 10, 0 + 20) = (15,
    /// 20) and its upper right at (5 - 10, 0 - 20) = (-5, -20).
    /// </summary>
    [Fact]
    public void Offsets_sizes_and_local_positions_write_back_to_anchored_position_and_size_delta()
    {
        using var ui = new UIScene();
        var panel = Panel(ui);
        var child = new RectTransform();
        new SceneObject("Child", child, panel);
        child.StretchToParent();
        child.AnchoredPosition = new(5, 0);
        child.SizeDelta = new(-20, -40);

        Assert.Equal(new Vector2(15, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-5, -20), child.OffsetMax);

        child.OffsetMin = Vector2.Zero;
        child.OffsetMax = Vector2.Zero;
        Assert.Equal(new RectF(-200, -150, 400, 300), child.Rect);

        // The anchors stay stretched over the panel's 400 units, so a width of 100 has to be
        // stored as a size delta of 100 - 400 = -300.
        child.SetSizeWithCurrentAnchors(Axis.Horizontal, 100);
        Assert.Equal(100, child.Rect.Width);
        Assert.Equal(-300, child.SizeDelta.X);

        // Anchored position holds x and y alone; the depth of 2 is kept beside it and comes back
        // through LocalPosition.
        child.LocalPosition = new Vector3(30, 40, 2);
        Assert.Equal(new Vector2(30, 40), child.AnchoredPosition);
        Assert.Equal(new Vector3(30, 40, 2), child.LocalPosition);

        // Position is in world space. The panel's centre is at (100, 50), so reaching the world
        // origin takes an anchored position of (-100, -50).
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(-100, -50), child.AnchoredPosition);
    }

    /// <summary>
    /// With keepWorld false the child keeps its anchors and size delta, not its place on screen, so
    /// a stretched child grows from 100 x 100 to the new parent's 800 x 600.
    /// </summary>
    [Fact]
    public void Moving_a_rect_to_another_parent_lays_it_out_in_the_new_parents_rect()
    {
        using var ui = new UIScene();
        var small = UIScene.Rect("Small", ui.Root, Vector2.Zero, new Vector2(100, 100));
        var big = UIScene.Rect("Big", ui.Root, Vector2.Zero, new Vector2(800, 600));
        var child = new RectTransform();
        new SceneObject("Child", child, small);
        child.StretchToParent();
        Assert.Equal(100, child.Rect.Width);

        child.SetParent(big, keepWorld: false);

        Assert.Equal(new RectF(-400, -300, 800, 600), child.Rect);
    }

    /// <summary>
    /// Turning a point goes through sine and cosine in floats, so rotated corners are compared
    /// within a thousandth of a unit and not exactly.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
