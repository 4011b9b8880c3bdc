/*
 * Checks scrolling by drag, coasting, spring-back, clamping, normalised position and mouse wheel,
 * as well as a button lying on a scrolled list. The List fixture builds a view with a taller
 * content rect, and the tests read the content's anchored y as the scroll distance. Input goes
 * through the simulated pointer at one step a frame, so distances and speeds follow from the step
 * size and the number of frames. A drag is left held until Release is called at the point where it
 * ended.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 400 x 400 view at the canvas centre over a list 2000 tall, hung from the view's top.</summary>
    sealed class List : IDisposable
    {
        public readonly UIScene Ui = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;

        /// <summary>
        /// The content is anchored and pivoted at the view's top edge, so its anchored y is 0 with
        /// the top showing and grows as the list moves up. Its size delta of 0 across gives it the
        /// view's width.
        /// </summary>
        public List(MovementType movement = MovementType.Elastic)
        {
            var view = UIScene.Rect("View", Ui.Root, Vector2.Zero, new Vector2(400, 400));
            UIScene.With<Image>(view);
            UIScene.With<RectMask>(view);
            Content = new RectTransform();
            new SceneObject("Content", Content, view);
            Content.AnchorMin = new Vector2(0, 1);
            Content.AnchorMax = Vector2.One;
            Content.Pivot = new Vector2(0.5f, 1);
            Content.SizeDelta = new Vector2(0, 2000);
            Scroll = UIScene.With<ScrollRect>(view);
            Scroll.Content = Content;
            Scroll.Horizontal = false;
            Scroll.MovementType = movement;
            Ui.Frame();
        }

        /// <summary>
        /// Runs from 0 at the top to 2000 - 400 = 1600 at the bottom; an elastic list may leave
        /// that range for a while.
        /// </summary>
        public float Y => Content.AnchoredPosition.Y;

        /// <summary>Presses at the centre and drags up (positive) or down by steps, a frame each, without letting go.</summary>
        public void Drag(float step, int steps)
        {
            // The press takes a frame of its own at the centre, and the steps are measured from
            // there: Drag(20, 6) visits y = 20, 40 and so on to 120.
            Ui.Pointer(Vector2.Zero, true);
            for (int i = 1; i <= steps; i++) Ui.Pointer(new Vector2(0, step * i), true);
        }

        /// <summary>
        /// Takes the y where the drag ended, such as 200 after Drag(20, 10). Another value would
        /// move the pointer once more in the frame of the release.
        /// </summary>
        public void Release(float at) => Ui.Pointer(new Vector2(0, at), false);

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_once_the_drag_begins()
    {
        using var list = new List();
        list.Drag(20, 6);
        // The drag began at the first step past the threshold (20 units up); five more steps followed.
        Assert.Equal(100, list.Y, 3);
        Assert.True(list.Scroll.IsDragging);
    }

    [Fact]
    public void Released_content_coasts_on_and_slows_down_until_it_stops()
    {
        using var list = new List();
        list.Drag(20, 10);
        list.Release(200);
        float atRelease = list.Y;
        float speed = list.Scroll.Velocity.Y;
        Assert.True(speed > 600, $"speed at release {speed}");

        list.Ui.Frame();
        Assert.True(list.Y > atRelease);
        // Together with the single frame above this makes 60 frames, the one second that the next
        // check is about.
        list.Ui.Frames(59);
        // One second of coasting keeps 13.5% of the speed.
        Assert.Equal(speed * 0.135f, list.Scroll.Velocity.Y, speed * 0.02f);
        list.Ui.Frames(600);
        // The speed becomes exactly zero and does not merely get small, so the position can be
        // compared for equality ten frames later.
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        float stopped = list.Y;
        list.Ui.Frames(10);
        Assert.Equal(stopped, list.Y);
    }

    [Fact]
    public void Elastic_content_pulled_past_its_edge_follows_less_and_springs_back()
    {
        using var list = new List();
        list.Drag(-20, 10);
        // Pulled 180 units down past the top, it has moved less than that.
        Assert.InRange(list.Y, -180, -1);
        // The pointer ended at 10 x -20 = -200. Two seconds of frames then give the spring time to
        // bring the list back to 0.
        list.Release(-200);
        list.Ui.Frames(120);
        Assert.Equal(0, list.Y, 1);
    }

    /// <summary>
    /// The y is exactly 0 both while the pointer pulls past the top and after the release, so no
    /// overshoot or leftover speed moves the list.
    /// </summary>
    [Fact]
    public void Clamped_content_stops_at_its_edges()
    {
        using var list = new List(MovementType.Clamped);
        list.Drag(-20, 10);
        Assert.Equal(0, list.Y);
        list.Release(-200);
        list.Ui.Frames(5);
        Assert.Equal(0, list.Y);
    }

    /// <summary>
    /// 1 is the top and 0 the bottom, so y is (1 - value) x 1600: 0.25 gives 1200. Setting the
    /// value moves the content at once, but listeners are told in the next frame, a single time and
    /// with the last value, although it was set twice.
    /// </summary>
    [Fact]
    public void The_normalised_position_runs_from_the_bottom_to_the_top_and_can_be_set()
    {
        using var list = new List();
        var seen = new List<Vector2>();
        list.Scroll.OnValueChanged.Add(seen.Add);
        Assert.Equal(1, list.Scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(new Vector2(400, 2000), list.Scroll.ContentSize);

        list.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1600, list.Y, 2);
        list.Scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(1200, list.Y, 2);
        list.Ui.Frame();
        Assert.Equal(0.25f, Assert.Single(seen).Y, 4);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_over_the_view()
    {
        using var list = new List(MovementType.Clamped);
        // The wheel acts on what lies under the pointer, so the pointer is put over the view
        // first, with its button up.
        list.Ui.Host.SetPointer(UIScene.Screen(Vector2.Zero), false);
        list.Ui.Engine.Input.AddScroll(-2);
        list.Ui.Frame();
        Assert.Equal(80, list.Y, 3);
        // A wheel step is 40 units, as -2 gave 80. Five steps back would be 200 units, more than
        // the 80 available, so the clamped list stops at 0.
        list.Ui.Engine.Input.AddScroll(5);
        list.Ui.Frame();
        Assert.Equal(0, list.Y, 3);
    }

    [Fact]
    public void Dragging_a_list_from_a_button_on_it_scrolls_without_clicking_the_button()
    {
        using var list = new List();
        var row = UIScene.Rect("Row", list.Content, Vector2.Zero, new Vector2(300, 100));
        // The anchors go to the content's top middle and the position is set again from there. At
        // 200 below the top the row's centre lies at the view's centre, right under the press that
        // Drag makes.
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1);
        row.AnchoredPosition = new Vector2(0, -200);
        UIScene.With<Image>(row);
        int clicks = 0;
        UIScene.With<Button>(row).OnClick.Add(() => clicks++);
        // Without inertia the list stays where the drag leaves it, so both the 80 units and the
        // row's later place are exact.
        list.Scroll.Inertia = false;
        list.Ui.Frame();

        list.Drag(20, 5);
        list.Release(100);
        Assert.Equal(0, clicks);
        // The first of the five steps begins the drag and the other four move the list, 4 x 20 =
        // 80.
        Assert.Equal(80, list.Y, 3);

        // A tap on the row, where it is now, clicks it.
        var centre = row.LocalToScreen(Vector2.Zero);
        // The point is already in screen pixels, so it goes straight to the host; Ui.Pointer would
        // convert it a second time.
        list.Ui.Host.SetPointer(centre, true);
        list.Ui.Frame();
        list.Ui.Host.SetPointer(centre, false);
        list.Ui.Frame();
        Assert.Equal(1, clicks);
    }
}
