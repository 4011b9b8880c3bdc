/*
 * Drives the UI with simulated presses, moves and releases and checks which objects hear of them,
 * in what order, and when a click or a drag results. A test builds a Nested scene, moves the
 * pointer in canvas units through UIScene, which turns them into screen pixels and runs a frame,
 * and then reads the string lists its probes have filled. The lists keep growing until a test
 * clears them, so an expected list may hold events from earlier steps of the same test. Some tests
 * skip the probes and ask the event system directly what lies under a point.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// A 600-unit back panel, a 200-unit front panel centred inside it, both images with probes, and a far
    /// panel at (0, 600). Canvas points: (0, 0) is over front and back, (200, 0) over back only.
    /// </summary>
    sealed class Nested : IDisposable
    {
        /// <summary>
        /// Created by its initialiser, before the constructor body runs, because the constructor
        /// hangs the panels under Ui.Root.
        /// </summary>
        public readonly UIScene Ui = new();
        public readonly RectTransform Back, Front, Far;
        public readonly PointerProbe BackProbe, FrontProbe;

        /// <summary>
        /// Front is a child of Back and so lies over it, and it is the parent that unhandled events
        /// climb to. Back reaches 300 units from the centre and Front 100, which is why (200, 0)
        /// hits Back alone. Far covers y from 550 to 650, clear of Back's top edge at 300. The
        /// closing frame runs with the whole tree in place before a test sends input.
        /// </summary>
        public Nested()
        {
            Back = UIScene.Rect("Back", Ui.Root, Vector2.Zero, new Vector2(600, 600));
            UIScene.With<Image>(Back);
            BackProbe = UIScene.With<PointerProbe>(Back);
            Front = UIScene.Rect("Front", Back, Vector2.Zero, new Vector2(200, 200));
            UIScene.With<Image>(Front);
            FrontProbe = UIScene.With<PointerProbe>(Front);
            Far = UIScene.Rect("Far", Ui.Root, new Vector2(0, 600), new Vector2(100, 100));
            UIScene.With<Image>(Far);
            Ui.Frame();
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Enter reaches Back as well as Front, since the pointer is inside both, but the press stops
    /// at Front, which handles it. In the second tap the pointer leaves Front and stays inside
    /// Back, so Back gets the press without a second enter.
    /// </summary>
    [Fact]
    public void A_tap_goes_to_the_topmost_target_only()
    {
        using var s = new Nested();
        s.Ui.Tap(Vector2.Zero);
        Assert.Equal(["enter", "down", "up", "click"], s.FrontProbe.Events);
        Assert.Equal(["enter"], s.BackProbe.Events);

        s.FrontProbe.Events.Clear();
        s.BackProbe.Events.Clear();
        s.Ui.Tap(new Vector2(200, 0));
        Assert.Equal(["exit"], s.FrontProbe.Events);
        Assert.Equal(["down", "up", "click"], s.BackProbe.Events);
    }

    /// <summary>
    /// Button changes queued with AddPointerButton carry their own screen position, so several can
    /// fall into one frame and still be matched to what lay under them at that moment.
    /// </summary>
    [Fact]
    public void Presses_and_releases_within_one_frame_each_reach_the_target_they_were_made_on_in_order()
    {
        using var s = new Nested();
        var input = s.Ui.Engine.Input;

        // A tap on the front panel, then the pointer moves to the far panel, all before one frame.
        input.AddPointerButton(true, UIScene.Screen(Vector2.Zero));
        input.AddPointerButton(false, UIScene.Screen(Vector2.Zero));
        // SetPointer runs no frame by itself, so the press, the release and this move are all
        // handled by the one Frame call below. The exit comes last because the queued tap is
        // worked through at its own position before the move.
        s.Ui.Host.SetPointer(UIScene.Screen(new Vector2(0, 600)), false);
        s.Ui.Frame();
        Assert.Equal(["enter", "down", "up", "click", "exit"], s.FrontProbe.Events);

        // Held on the front panel, then let go and pressed again before the next frame: the first press
        // clicks, the second is held.
        s.FrontProbe.Events.Clear();
        // The pointer was last over Far, so Front hears a fresh enter before this press.
        s.Ui.Pointer(Vector2.Zero, true);
        input.AddPointerButton(false, UIScene.Screen(Vector2.Zero));
        // The release queued just before ended the first press, so reporting the button as down
        // again at the same point makes a second press in this frame.
        s.Ui.Pointer(Vector2.Zero, true);
        Assert.Equal(["enter", "down", "up", "click", "down"], s.FrontProbe.Events);
        // The frame held both a release and a press and ended with the button down, so the three
        // flags are true together.
        Assert.True(input.PointerDown && input.PointerPressed && input.PointerReleased);

        s.Ui.Pointer(Vector2.Zero, false);
        Assert.Equal(["enter", "down", "up", "click", "down", "up", "click"], s.FrontProbe.Events);
    }

    /// <summary>
    /// With its probe disabled Front has no active handler, yet its image is still what the pointer
    /// hits. The events climb to Back, which gets one enter and not two, although the pointer is
    /// over both panels.
    /// </summary>
    [Fact]
    public void A_target_without_handlers_passes_its_events_to_the_nearest_parent_with_them()
    {
        using var s = new Nested();
        s.FrontProbe.Enabled = false;
        s.Ui.Tap(Vector2.Zero);
        Assert.Equal(["enter", "down", "up", "click"], s.BackProbe.Events);
    }

    /// <summary>
    /// The sheet is added to the root after Back and Far, so it is drawn over them and is hit
    /// first.
    /// </summary>
    [Fact]
    public void A_later_sibling_over_the_panels_blocks_them_unless_its_canvas_group_lets_the_pointer_through()
    {
        using var s = new Nested();
        var dim = new RectTransform();
        new SceneObject("Dim", dim, s.Ui.Root);
        dim.StretchToParent();
        // Alpha 0 makes the sheet invisible but not untouchable: a transparent image still stops
        // the pointer.
        UIScene.With<Image>(dim).Color = Color.Black.WithAlpha(0);
        s.Ui.Tap(Vector2.Zero);
        Assert.Empty(s.FrontProbe.Events);

        UIScene.With<CanvasGroup>(dim).BlocksRaycasts = false;
        s.Ui.Tap(Vector2.Zero);
        Assert.Equal(["enter", "down", "up", "click"], s.FrontProbe.Events);
    }

    /// <summary>
    /// The release is reported to the object that took the press, wherever the pointer is by then,
    /// while the click also needs the pointer to be over that same object. The move is handled
    /// before the release, hence exit before up.
    /// </summary>
    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_target()
    {
        using var s = new Nested();
        s.Ui.Pointer(Vector2.Zero, true);
        s.Ui.Pointer(new Vector2(200, 0), false);
        Assert.Equal(["enter", "down", "exit", "up"], s.FrontProbe.Events);
        Assert.DoesNotContain("click", s.BackProbe.Events);

        s.FrontProbe.Events.Clear();
        s.Ui.Pointer(new Vector2(200, 0), true);
        s.Ui.Pointer(Vector2.Zero, false);
        Assert.Equal(["enter"], s.FrontProbe.Events);
        // This list was not cleared: its enter comes from the first half, its down and up from the
        // second. Moving on to Front, a child, does not count as leaving Back, so there is no
        // exit.
        Assert.Equal(["enter", "down", "up"], s.BackProbe.Events);
    }

    /// <summary>
    /// With the raycaster switched off the canvas yields no hits, so even the hover query answers
    /// false with the pointer at the centre of two panels. Switching it on again is enough for the
    /// next tap to click.
    /// </summary>
    [Fact]
    public void Switching_pointer_input_off_leaves_the_whole_canvas_deaf()
    {
        using var s = new Nested();
        s.Ui.Raycaster.PointerInputEnabled = false;
        s.Ui.Tap(Vector2.Zero);
        Assert.Empty(s.FrontProbe.Events);
        Assert.Empty(s.BackProbe.Events);
        Assert.False(s.Ui.Events.IsPointerOverUI);

        s.Ui.Raycaster.PointerInputEnabled = true;
        s.Ui.Tap(Vector2.Zero);
        Assert.Contains("click", s.FrontProbe.Events);
    }

    /// <summary>
    /// The two switches are turned off one at a time, so either alone is shown to stop the click.
    /// The count goes 1, 1, 1, 2 over the four taps.
    /// </summary>
    [Fact]
    public void A_button_clicks_only_while_it_and_every_canvas_group_above_it_are_interactable()
    {
        using var s = new Nested();
        var button = UIScene.With<Button>(s.Front);
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        s.Ui.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);

        // The group sits on Back, the button's parent, and still disables the button and gives its
        // image the disabled tint.
        var group = UIScene.With<CanvasGroup>(s.Back);
        group.Interactable = false;
        s.Ui.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.Equal(ColorTints.Default.Disabled, s.Front.SceneObject.GetComponent<Image>()!.Tint);

        group.Interactable = true;
        button.Interactable = false;
        s.Ui.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        s.Ui.Tap(Vector2.Zero);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// The tint goes onto the Image of the button's own object and has its full value after a
    /// single frame. On release the pointer is still over the button, so it turns highlighted
    /// first; normal returns when the pointer goes to (0, 900), above Back and Far.
    /// </summary>
    [Fact]
    public void A_button_is_tinted_while_pressed_and_back_to_normal_after()
    {
        using var s = new Nested();
        UIScene.With<Button>(s.Front);
        var image = s.Front.SceneObject.GetComponent<Image>()!;
        s.Ui.Pointer(Vector2.Zero, true);
        Assert.Equal(ColorTints.Default.Pressed, image.Tint);
        s.Ui.Pointer(Vector2.Zero, false);
        Assert.Equal(ColorTints.Default.Highlighted, image.Tint);
        s.Ui.Pointer(new Vector2(0, 900), false);
        Assert.Equal(ColorTints.Default.Normal, image.Tint);
    }

    /// <summary>
    /// Sorting orders 1, 0 and -1 put the popup first and the floor last, whatever order the
    /// canvases were created in. The 50-unit image at the centre is missing from the list because
    /// its RaycastTarget is off.
    /// </summary>
    [Fact]
    public void A_ray_cast_lists_every_target_under_a_point_topmost_first_over_canvases_in_draw_order()
    {
        using var s = new Nested();
        var untouchable = UIScene.Rect("Untouchable", s.Front, Vector2.Zero, new Vector2(50, 50));
        UIScene.With<Image>(untouchable).RaycastTarget = false;
        var (upper, _) = s.Ui.AddCanvas("Upper", sortingOrder: 1);
        var popup = UIScene.Rect("Popup", upper.RectTransform!, Vector2.Zero, new Vector2(100, 100));
        UIScene.With<Image>(popup);
        // Created after the upper canvas but drawn under it.
        var (lower, _) = s.Ui.AddCanvas("Lower", sortingOrder: -1);
        var floor = new RectTransform();
        new SceneObject("Floor", floor, lower.RectTransform);
        floor.StretchToParent();
        UIScene.With<Image>(floor);
        s.Ui.Frame();

        var results = new List<RaycastResult>();
        s.Ui.Events.RaycastAll(UIScene.Screen(Vector2.Zero), results);

        Assert.Equal(["Popup", "Front", "Back", "Floor"], results.Select(r => r.SceneObject.Name));
        Assert.Equal([upper, s.Ui.Canvas, s.Ui.Canvas, lower], results.Select(r => r.Canvas));
        // The same list is passed again and holds just the new hit, so RaycastAll replaces old
        // results. At y = -900 the stretched floor is the one image left, as the 2000-unit canvas
        // reaches down to -1000.
        s.Ui.Events.RaycastAll(UIScene.Screen(new Vector2(0, -900)), results);
        Assert.Equal(["Floor"], results.Select(r => r.SceneObject.Name));
    }

    /// <summary>
    /// The mask on Front shows x from -100 to 100, while Spill covers 50 to 350. At x = 90 Spill is
    /// visible and is hit first; at 250 it is cut away, and the ray falls through to Back, which
    /// ends at 300.
    /// </summary>
    [Fact]
    public void What_a_mask_hides_cannot_be_hit()
    {
        using var s = new Nested();
        UIScene.With<RectMask>(s.Front);
        var spill = UIScene.Rect("Spill", s.Front, new Vector2(200, 0), new Vector2(300, 100));
        UIScene.With<Image>(spill);
        s.Ui.Frame();
        var results = new List<RaycastResult>();

        s.Ui.Events.RaycastAll(UIScene.Screen(new Vector2(90, 0)), results);
        Assert.Equal(["Spill", "Front", "Back"], results.Select(r => r.SceneObject.Name));
        s.Ui.Events.RaycastAll(UIScene.Screen(new Vector2(250, 0)), results);
        Assert.Equal(["Back"], results.Select(r => r.SceneObject.Name));
    }

    /// <summary>
    /// IsPointerOverUI follows the current pointer, while IsPointerOver takes a screen point: (250,
    /// 250) lies on Back and counts although the pointer itself rests at (400, 800), over nothing.
    /// </summary>
    [Fact]
    public void World_input_can_tell_when_the_pointer_is_over_the_ui()
    {
        using var s = new Nested();
        s.Ui.Pointer(new Vector2(0, 600), false);
        Assert.True(s.Ui.Events.IsPointerOverUI);
        s.Ui.Pointer(new Vector2(400, 800), false);
        Assert.False(s.Ui.Events.IsPointerOverUI);
        Assert.True(s.Ui.Events.IsPointerOver(UIScene.Screen(new Vector2(250, 250))));
    }

    /// <summary>
    /// Press and drag targets are looked up separately: Front's PressProbe takes the press, and the
    /// drag goes up to Back, the nearest parent with drag handlers. As the two differ, the drag
    /// cancels the click, and PressProbe sees just down and up.
    /// </summary>
    [Fact]
    public void Dragging_past_the_threshold_begins_a_drag_and_a_drag_by_another_object_cancels_the_click()
    {
        using var s = new Nested();
        // The front panel takes presses; the back panel alone drags.
        var backDrag = s.BackProbe;
        // A disabled probe no longer takes part, which leaves PressProbe as Front's one active
        // handler and lets drag events through to Back.
        s.Front.SceneObject.GetComponent<PointerProbe>()!.Enabled = false;
        var pressOnly = s.Front.SceneObject.AddComponent<PressProbe>();

        s.Ui.Pointer(Vector2.Zero, true);
        s.Ui.Pointer(new Vector2(5, 0), true);
        Assert.DoesNotContain("begin-drag", backDrag.Events);
        // A move of 5 units is under the threshold, this one of 30 is over it. The same frame
        // sends begin-drag and the first drag; the step to 60 sends the second drag.
        s.Ui.Pointer(new Vector2(30, 0), true);
        s.Ui.Pointer(new Vector2(60, 0), true);
        s.Ui.Pointer(new Vector2(60, 0), false);

        Assert.Equal(["down", "up"], pressOnly.Events);
        Assert.Equal(["enter", "begin-drag", "drag", "drag", "end-drag"], backDrag.Events);
    }

    /// <summary>Takes presses and clicks but cannot be dragged.</summary>
    sealed class PressProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }
}
