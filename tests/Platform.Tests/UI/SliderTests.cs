/*
 * Checks a slider's value rules, the way its fill and handle follow the value, and its answer to
 * the pointer. The Bar fixture builds the track, fill and handle and records the values sent to
 * OnValueChanged, so a test can compare both the value and the notifications. The handle area is
 * as wide as the track, so a value v from 0 to 1 lies at x = -200 + 400v.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class SliderTests
{
    /// <summary>A 400 x 40 slider at the canvas centre: its track runs from x = -200 to 200, a 20-unit handle on it.</summary>
    sealed class Bar : IDisposable
    {
        public readonly UIScene Ui = new();
        public readonly Slider Slider;
        public readonly RectTransform Fill, Handle;
        public readonly List<float> Changes = new();

        /// <summary>
        /// The listener is added last, once the rects are connected, and the recorded list is still
        /// empty when a test begins.
        /// </summary>
        public Bar()
        {
            var rt = UIScene.Rect("Slider", Ui.Root, Vector2.Zero, new Vector2(400, 40));
            UIScene.With<Image>(rt);
            Fill = Stretched("Fill", rt);
            UIScene.With<Image>(Fill);
            var area = Stretched("Handle Area", rt);
            Handle = UIScene.Rect("Handle", area, Vector2.Zero, new Vector2(20, 40));
            UIScene.With<Image>(Handle);
            Slider = UIScene.With<Slider>(rt);
            Slider.FillRect = Fill;
            Slider.HandleRect = Handle;
            Slider.OnValueChanged.Add(Changes.Add);
            Ui.Frame();
        }

        static RectTransform Stretched(string name, RectTransform parent)
        {
            var rt = new RectTransform();
            new SceneObject(name, rt, parent);
            rt.StretchToParent();
            return rt;
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Setting 0.25 twice is reported once, and 7 is cut to the upper limit 1 before it is
    /// reported.
    /// </summary>
    [Fact]
    public void Setting_the_value_clamps_it_rounds_whole_numbers_and_tells_listeners_of_real_changes_only()
    {
        using var bar = new Bar();
        bar.Slider.Value = 0.25f;
        bar.Slider.Value = 0.25f;
        bar.Slider.Value = 7;
        Assert.Equal([0.25f, 1f], bar.Changes);

        bar.Slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(0.5f, bar.Slider.Value);
        Assert.Equal(2, bar.Changes.Count);

        // The limit is raised before the value is set, or 6.6 would be cut to 1. With whole
        // numbers on it is rounded to 7, which is 7 / 10 = 0.7 of the range.
        bar.Slider.MaxValue = 10;
        bar.Slider.WholeNumbers = true;
        bar.Slider.Value = 6.6f;
        Assert.Equal(7, bar.Slider.Value);
        Assert.Equal(0.7f, bar.Slider.NormalizedValue, 5);
        // NaN cannot be clamped into the range, so it is refused with an exception and the old
        // value stays.
        Assert.Throws<ArgumentOutOfRangeException>(() => bar.Slider.Value = float.NaN);
        Assert.Equal(7, bar.Slider.Value);
    }

    /// <summary>
    /// The slider moves both parts through their anchors. At 0.25 the fill spans 0 to 0.25 of its
    /// parent; from right to left it spans 1 - 0.25 = 0.75 to 1 at the same value. The handle
    /// changes along x and keeps its anchor at half height.
    /// </summary>
    [Fact]
    public void The_fill_and_the_handle_follow_the_value()
    {
        using var bar = new Bar();
        bar.Slider.Value = 0.25f;
        Assert.Equal((Vector2.Zero, new Vector2(0.25f, 1)), (bar.Fill.AnchorMin, bar.Fill.AnchorMax));
        Assert.Equal(new Vector2(0.25f, 0.5f), bar.Handle.AnchorMin);

        bar.Slider.Direction = SliderDirection.RightToLeft;
        Assert.Equal((new Vector2(0.75f, 0), Vector2.One), (bar.Fill.AnchorMin, bar.Fill.AnchorMax));
        Assert.Equal(new Vector2(0.75f, 0.5f), bar.Handle.AnchorMax);
    }

    /// <summary>
    /// A press at x = 100 gives (100 + 200) / 400 = 0.75, and -100 gives 0.25, with the 10 units of
    /// height ignored. Far outside the track the value stops at 0, and the release there adds no
    /// further change.
    /// </summary>
    [Fact]
    public void Pressing_the_track_jumps_to_the_pointer_and_dragging_follows_it()
    {
        using var bar = new Bar();
        bar.Ui.Pointer(new Vector2(100, 0), true);
        Assert.Equal(0.75f, bar.Slider.Value, 4);
        bar.Ui.Pointer(new Vector2(-100, 10), true);
        Assert.Equal(0.25f, bar.Slider.Value, 4);
        bar.Ui.Pointer(new Vector2(-900, 0), true);
        bar.Ui.Pointer(new Vector2(-900, 0), false);
        Assert.Equal(0, bar.Slider.Value);
        Assert.Equal([0.75f, 0.25f, 0f], bar.Changes.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_keeps_the_grip_instead_of_jumping()
    {
        using var bar = new Bar();
        bar.Slider.Value = 0.75f;
        bar.Ui.Frame();
        // Setting the value up was itself recorded, so the list is emptied to leave just what the
        // grab causes.
        bar.Changes.Clear();
        // The handle's centre is at x = 100; it is taken 5 units to the right of it.
        bar.Ui.Pointer(new Vector2(105, 0), true);
        Assert.Empty(bar.Changes);
        // The grip of 5 units is taken off the pointer's x: -95 - 5 = -100, which is the value
        // 0.25.
        bar.Ui.Pointer(new Vector2(-95, 0), true);
        Assert.Equal(0.25f, bar.Slider.Value, 4);
    }

    /// <summary>
    /// Neither the press nor the drag moves the slider, so the value stays at its starting 0 and no
    /// listener is called.
    /// </summary>
    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var bar = new Bar();
        bar.Slider.Interactable = false;
        bar.Ui.Pointer(new Vector2(100, 0), true);
        bar.Ui.Pointer(new Vector2(150, 0), true);
        Assert.Equal(0, bar.Slider.Value);
        Assert.Empty(bar.Changes);
    }
}
