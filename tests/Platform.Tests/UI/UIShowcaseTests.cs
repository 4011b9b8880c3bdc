/*
 * Steps an engine without a window through scripted frames and checks how the built scene's
 * animation, buttons, list, slider and drawing respond. xUnit makes a new instance for each test,
 * so a test starts with its own host and scene, already one frame old. Input goes through Pointer,
 * which sets the pointer and then runs frames; Tap and Drag are sequences of it. Time passes only
 * as frames are run, so the frame counts are the clock, and the timings asserted here fit a frame
 * of a sixtieth of a second.
 */
using System.Numerics;

namespace Platform.Tests.UI;

/// <summary>The UI test scene driven headless by scripted pointer input, on the window's 540 x 960 screen.</summary>
public sealed class UIShowcaseTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UIShowcase ui;

    public UIShowcaseTests()
    {
        // The field initialiser has made the host before this body runs. Size comes first, then
        // the scene, then one frame, so the tests read screen positions from a scene that has
        // already been updated at 540 x 960.
        host.Resize(540, 960);
        ui = UIShowcase.Build();
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The pointer is set before the frames run, so the first of them already sees the change. It
    /// stays as set until the next call, so a later plain RunFrame continues a press.
    /// </summary>
    void Pointer(Vector2 screen, bool down, int frames = 1)
    {
        host.SetPointer(screen, down);
        host.RunFrames(frames);
    }

    void Tap(Vector2 screen)
    {
        Pointer(screen, true);
        Pointer(screen, false);
    }

    /// <summary>Presses, moves by <paramref name="by"/> screen pixels in ten steps, a frame each, and lets go there.</summary>
    void Drag(Vector2 from, Vector2 by)
    {
        // The press gets a frame of its own at the start point, and the release happens where the
        // last step ended, so letting go adds no movement.
        Pointer(from, true);
        for (int i = 1; i <= 10; i++) Pointer(from + by * (i / 10f), true);
        Pointer(from + by, false);
    }

    [Fact]
    public void The_panel_clip_opens_the_window_fires_its_event_once_and_played_backwards_closes_and_hides_it()
    {
        ui.PanelControl.Open();
        // Read before any frame has run: Open must apply the clip's first pose at once, or the
        // window would show at full size for a moment.
        Assert.Equal((0.8f, 0f), (ui.Panel.LocalScale.X, ui.PanelGroup.Alpha));
        host.RunFrames(6);
        Assert.InRange(ui.PanelGroup.Alpha, 0.5f, 0.9f);
        // The text inside fades with the window.
        var glyphs = host.Engine.Rendering.DrawList.Commands.ToArray().Where(c => c.Texture == ui.Korean.Font!.GetAtlas(72).Texture).ToArray();
        // Assert.All passes on an empty array, so the glyphs must be shown to exist first.
        Assert.NotEmpty(glyphs);
        Assert.All(glyphs, g => Assert.Equal(ui.PanelGroup.Alpha, g.Color.A, 3));

        host.RunFrames(9);
        Assert.Equal((Vector3.One, 1f, 1), (ui.Panel.LocalScale, ui.PanelGroup.Alpha, ui.PanelControl.Opened));
        Assert.Equal(1f, ui.PanelImage.Color.A);
        Assert.False(ui.Panel.SceneObject.GetComponent<Animation>()!.IsPlaying());
        Assert.True(ui.PanelControl.IsOpen);

        ui.PanelControl.Close();
        host.RunFrames(20);
        Assert.False(ui.Panel.SceneObject.ActiveSelf);
        // Opened is still 1 after the clip has run backwards, so passing the event's point in
        // reverse must not fire it again.
        Assert.Equal((0.8f, 0f, 1), (ui.Panel.LocalScale.X, ui.PanelGroup.Alpha, ui.PanelControl.Opened));

        ui.PanelControl.Open();
        host.RunFrames(20);
        Assert.Equal((Vector3.One, 2), (ui.Panel.LocalScale, ui.PanelControl.Opened));
    }

    [Fact]
    public void A_click_punches_the_button_and_it_returns_to_its_base_scale_even_when_clicked_again_mid_punch()
    {
        var button = ui.Button.Transform;
        var at = UIShowcase.ScreenOf((RectTransform)button);
        Tap(at);
        host.RunFrame();
        Assert.Equal(1, ui.Punches);
        Assert.True(button.LocalScale.X > 1.05f, $"scale {button.LocalScale.X} a frame into the punch");

        // This lands while the first punch still has the button enlarged. The exact return to one
        // below holds only if the second punch does not take the enlarged scale as its base.
        Tap(at);
        Assert.Equal(2, ui.Punches);
        host.RunFrames(20);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
        // Both presses lasted a single frame, far below the hold delay, so a tap must not count as
        // a hold.
        Assert.Equal(0, ui.Hold.Count);
    }

    [Fact]
    public void Holding_the_button_counts_up_after_a_delay_then_every_interval_until_the_pointer_leaves_or_lets_go()
    {
        var at = UIShowcase.ScreenOf((RectTransform)ui.Button.Transform);
        // 20 frames are about 0.33 s, short of the 0.4 s delay.
        Pointer(at, true, frames: 20);
        Assert.Equal(0, ui.Hold.Count);

        // Over a second held: once at 0.4 s, then every 0.1 s up to 1.0 s.
        Pointer(at, true, frames: 44);
        Assert.Equal(7, ui.Hold.Count);
        // The label is read a frame after the count. This 65th frame ends at about 1.08 s, before
        // the next step at 1.1 s, so the count is still 7.
        host.RunFrame();
        Assert.Equal("7", ui.Counter.Text);

        // The pointer stays down but moves off the button for half a second, which would add about
        // five steps if the hold went on.
        Pointer(at + new Vector2(0, 300), true, frames: 30);
        Assert.Equal(7, ui.Hold.Count);
        Pointer(at, false);
        // A new press waits out the whole delay again: 35 frames are about 0.58 s, giving steps at
        // 0.4 and 0.5 s, so 7 + 2 = 9.
        Pointer(at, true, frames: 35);
        Pointer(at, false, frames: 30);
        Assert.Equal(9, ui.Hold.Count);
        Assert.Equal("9", ui.Counter.Text);
    }

    [Fact]
    public void The_list_lays_out_fifty_rows_and_scrolls_by_drag_then_coasts_to_a_stop()
    {
        Assert.Equal(UIShowcase.RowCount, ui.Rows.Count);
        // 50 rows of 96 with 12 between and 20 above and below; each row the viewport's width less 24 a side.
        Assert.Equal(new Vector2(976, 40 + 50 * 96 + 49 * 12), ui.ListContent.Size);
        Assert.Equal(new Vector2(928, 96), ui.Rows[49].Size);
        Assert.Equal(1, ui.List.VerticalNormalizedPosition, 3);

        // Pointer moves are in screen pixels and the content's position in canvas units, so the
        // expected distances are divided by this factor.
        float scale = ui.Canvas.ScaleFactor;
        Drag(UIShowcase.ScreenOf((RectTransform)ui.List.Transform), new Vector2(0, -150));
        // The drag began past the threshold, at the first 15-pixel step; nine more followed.
        float dragged = ui.ListContent.AnchoredPosition.Y;
        Assert.InRange(dragged, 135 / scale - 1, 150 / scale + 1);

        // Four seconds are enough for the velocity to reach exactly zero. The position check after
        // it shows that the list stopped on its own and not against an end.
        host.RunFrames(240);
        Assert.True(ui.ListContent.AnchoredPosition.Y > dragged + 50, $"coasted from {dragged} to {ui.ListContent.AnchoredPosition.Y}");
        Assert.Equal(Vector2.Zero, ui.List.Velocity);
        Assert.InRange(ui.List.VerticalNormalizedPosition, 0.01f, 0.99f);
    }

    [Fact]
    public void Dragging_the_slider_handle_moves_the_value_with_the_pointer_and_tells_listeners()
    {
        var changes = new List<float>();
        ui.Slider.OnValueChanged.Add(changes.Add);
        Assert.Equal(0.3f, ui.Slider.Value);
        var handle = UIShowcase.ScreenOf(ui.SliderHandle);
        // The track's 720 canvas units in screen pixels. Dragging 0.4 of it from 0.3 should end at
        // 0.7.
        float track = 720 * ui.Canvas.ScaleFactor;

        Drag(handle, new Vector2(track * 0.4f, 0));

        Assert.Equal(0.7f, ui.Slider.Value, 2);
        // Ten moves are made, so one may pass without changing the value.
        Assert.True(changes.Count >= 9, $"{changes.Count} changes");
        Assert.Equal(ui.Slider.Value, changes[^1]);
        var area = (RectTransform)ui.SliderHandle.Parent!;
        // Measures the handle from the left edge of its parent as a share of the track, so the
        // drawn position is checked apart from the stored value.
        Assert.Equal(0.7f, (UIShowcase.ScreenOf(ui.SliderHandle).X - UIShowcase.ScreenOf(area, 0).X) / track, 2);
    }

    [Fact]
    public void The_scene_draws_its_inline_sprite_korean_glyphs_and_hero_and_an_idle_frame_allocates_nothing()
    {
        host.RunFrames(120);
        var commands = host.Engine.Rendering.DrawList.Commands.ToArray();
        var gold = ui.Rich.Sprites!.Find("Icon_Gold")!;
        Assert.Single(commands, c => c.Texture == gold.Texture && c.Source == gold.Rect);
        var slots = ui.Hero.Skeleton!.Slots.Where(s => s.Attachment != null).ToArray();
        // One draw command is expected for each slot with an attachment, found by the texture of
        // the first, so this relies on the hero's attachments sharing one texture.
        Assert.Equal(slots.Length, commands.Count(c => c.Texture == slots[0].Attachment!.Sprite.Texture));
        int water = ui.Water.RebuildCount;

        // Three batches of 40 frames make the 120 rebuilds expected next, one a frame. The water
        // therefore keeps rebuilding its mesh while the frames allocate nothing.
        Assert.Equal(0, Allocations.LeastPerBatch(() => host.RunFrames(40), 3));
        Assert.Equal(water + 120, ui.Water.RebuildCount);
    }
}
