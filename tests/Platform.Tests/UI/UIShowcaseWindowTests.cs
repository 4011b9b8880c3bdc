/*
 * Plays a fixed input script on the scene and then judges the picture a real window draws of it,
 * by sampling pixels. One engine is shared throughout: the window runs a frame, Play drives it
 * through a headless host, and the window draws it again for the capture. ScreenOf turns a
 * fraction of a rect into a screen point, with 1 at the top, and Pixel or Count reads the capture
 * there for the colour predicates to judge. The first capture shows the scene at rest; a second
 * shows the panel posed partway through opening.
 */
using System.Numerics;
using Platform.Tests.Window;

namespace Platform.Tests.UI;

/// <summary>
/// The UI test scene in the real window: played with first through scripted pointer input (the window host
/// reads the real mouse, so the script runs the same engine headless), then drawn and captured.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UIShowcaseWindowTests(WindowFixture window)
{
    [WindowFact]
    public void The_scene_shows_its_panel_a_half_gauge_korean_letters_and_list_rows()
    {
        using var engine = new Engine();
        var ui = UIShowcase.Build();
        // This frame must come before Play, which works out where to press from the positions of
        // the controls.
        Assert.Equal(1, window.Host.Run(engine, 1));
        // A headless host over the window's engine, left undisposed: disposing it would dispose the engine.
        Play(new HeadlessHost(engine), ui);
        // Away from every control, so the frames drawn hover nothing.
        Raylib_cs.Raylib.SetMousePosition(2, 2);
        Assert.Equal(3, window.Host.Run(engine, 3));
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "ui-showcase");

        // Equal sizes let screen points be used directly as pixel coordinates in everything below.
        Assert.Equal((engine.Screen.Width, engine.Screen.Height), (shot.Width, shot.Height));
        Assert.Equal(Vector3.One, ui.Panel.LocalScale);
        // Play holds the button for 70 frames, about 1.17 s. With the first step at 0.4 s and one
        // each 0.1 s after, that is about 8; the range leaves room on both sides.
        Assert.InRange(ui.Hold.Count, 5, 20);
        Assert.InRange(ui.List.VerticalNormalizedPosition, 0.01f, 0.99f);

        var panel = ui.Panel;
        Assert.True(IsGold(Pixel(shot, UIShowcase.ScreenOf(panel, 0.012f, 0.5f))), "the panel's frame on its left");
        Assert.True(IsNavy(Pixel(shot, UIShowcase.ScreenOf(panel, 0.1f, 0.62f))), "the panel's inside");
        Assert.True(IsNear(Pixel(shot, UIShowcase.ScreenOf(panel, 0, 0.5f) - new Vector2(4, 0)), UIShowcase.Background), "outside the panel");

        var fill = (RectTransform)ui.GaugeFill.Transform;
        // Samples at 0.1 to 0.4, and the next loop at 0.6 to 0.9. The limits lie between steps, so
        // float rounding cannot add or drop a sample, and the edge at 0.5 is left out. Both loops
        // use the same rect, so the fill has to cut what is drawn and not shrink the rect.
        for (float fx = 0.1f; fx < 0.45f; fx += 0.1f)
            Assert.True(IsGreen(Pixel(shot, UIShowcase.ScreenOf(fill, fx, 0.5f))), $"the gauge's filled half at {fx}");
        for (float fx = 0.6f; fx < 0.95f; fx += 0.1f)
            Assert.True(IsDark(Pixel(shot, UIShowcase.ScreenOf(fill, fx, 0.5f))), $"the gauge's empty half at {fx}");

        var korean = (RectTransform)ui.Korean.Transform;
        // Yellow needs blue under 0.65 and white needs it over 0.9, so no pixel counts as both,
        // and blended edge pixels in between count as neither.
        int yellow = Count(shot, korean, p => p.R > 0.85f && p.G > 0.75f && p.B < 0.65f);
        int white = Count(shot, korean, p => p.R > 0.9f && p.G > 0.9f && p.B > 0.9f);
        Assert.True(yellow > 150, $"{yellow} yellow pixels of 안녕하세요");
        Assert.True(white > 100, $"{white} white pixels of 벨모라");

        var view = ui.List.Viewport!;
        var viewTop = UIShowcase.ScreenOf(view, 0.5f, 1).Y;
        var viewBottom = UIShowcase.ScreenOf(view, 0.5f, 0).Y;
        int shown = 0;
        foreach (var row in ui.Rows)
        {
            var centre = UIShowcase.ScreenOf(row, 0.1f, 0.5f);
            // Screen Y grows downwards, so the top has the smaller value. Rows whose centre is
            // outside the view or within 12 pixels of its edge are skipped, since the mask may cut
            // them at the sampled point.
            if (centre.Y < viewTop + 12 || centre.Y > viewBottom - 12) continue;
            Assert.True(IsCream(Pixel(shot, centre)), $"{row.SceneObject.Name} at {centre}");
            shown++;
        }
        Assert.InRange(shown, 4, 6);
        // Below the view the rows are masked away: the list's frame and then the water show there.
        Assert.False(IsCream(Pixel(shot, new Vector2(UIShowcase.ScreenOf(view, 0.1f).X, viewBottom + 6))), "a row below the view");

        // Counts whatever is not navy in the hero's box, so the box has to lie over the panel's
        // navy inside for the number to mean the figure.
        int figure = Count(shot, (RectTransform)ui.Hero.Transform, p => !IsNavy(p));
        Assert.True(figure > 1500, $"{figure} pixels of the hero");
        var water = (RectTransform)ui.Water.Transform;
        for (float fx = 0.05f; fx < 1; fx += 0.1f)
            Assert.True(IsWater(Pixel(shot, UIShowcase.ScreenOf(water, fx, 0.5f))), $"the water at {fx}");

        // Caught opening, a third of the way: the window and all in it half faded in, and a little small.
        var clip = ui.Panel.SceneObject.GetComponent<Animation>()!;
        // The clip is stopped so the window's frames do not advance it, then its time is set and
        // Sample applies that pose by hand. The capture is thus the same however long the frames
        // take.
        clip.Play("PanelOpen");
        clip.Stop();
        clip.GetState("PanelOpen")!.Time = 0.08;
        clip.Sample();
        window.Host.Run(engine, 2);
        var opening = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(opening, "ui-showcase-opening");
        Assert.InRange(ui.PanelGroup.Alpha, 0.4f, 0.7f);
        var inside = Pixel(opening, UIShowcase.ScreenOf(panel, 0.1f, 0.62f));
        var open = Pixel(shot, UIShowcase.ScreenOf(panel, 0.1f, 0.62f));
        // Blue must lie clearly between the background's and the open panel's, by 0.03 and 0.05,
        // which neither a hidden nor a fully opaque panel meets.
        Assert.True(inside.B < open.B - 0.05f && inside.B > UIShowcase.Background.B + 0.03f, $"the half-faded inside is {inside}, open {open}");
    }

    /// <summary>Opens the window, taps and holds the button, drags the list and the slider.</summary>
    static void Play(HeadlessHost host, UIShowcase ui)
    {
        void Pointer(Vector2 at, bool down, int frames = 1)
        {
            host.SetPointer(at, down);
            host.RunFrames(frames);
        }

        // Closing first makes Open play the whole clip, whatever state the scene was built in. 20
        // frames outlast the clip, which is finished after 15 in UIShowcaseTests.
        ui.PanelControl.Close();
        host.RunFrames(20);
        ui.PanelControl.Open();
        host.RunFrames(20);
        var button = UIShowcase.ScreenOf((RectTransform)ui.Button.Transform);
        Pointer(button, true, frames: 70);
        Pointer(button, false, frames: 30);
        var list = UIShowcase.ScreenOf((RectTransform)ui.List.Transform);
        Pointer(list, true);
        for (int i = 1; i <= 10; i++) Pointer(list - new Vector2(0, 12 * i), true);
        // Lets go 120 pixels above the start and runs 240 frames, so the list has coasted to rest
        // before the capture.
        Pointer(list - new Vector2(0, 120), false, frames: 240);
        var handle = UIShowcase.ScreenOf(ui.SliderHandle);
        Pointer(handle, true);
        for (int i = 1; i <= 10; i++) Pointer(handle + new Vector2(8 * i, 0), true);
        Pointer(handle + new Vector2(80, 0), false);
        // Parks the released pointer in the corner, so no control is left pressed or hovered when
        // the window takes over.
        host.SetPointer(new Vector2(2, 2), false);
        host.RunFrames(10);
    }

    /// <summary>
    /// Cuts the point down to whole pixels and clamps it to the image, so a point off the screen
    /// reads the nearest edge pixel instead of failing.
    /// </summary>
    static Color Pixel(Texture shot, Vector2 at) =>
        shot.GetPixel(Math.Clamp((int)at.X, 0, shot.Width - 1), Math.Clamp((int)at.Y, 0, shot.Height - 1));

    /// <summary>
    /// Sums the differences of the three colour channels and ignores alpha. The predicates below
    /// mostly compare channels with each other, which leaves room for shading and blending. They
    /// overlap: (0.1, 0.1, 0.3) is both navy and dark, so each only tells apart the colours
    /// expected at its own spot.
    /// </summary>
    static bool IsNear(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.06f;
    static bool IsGold(Color c) => c.R > 0.6f && c.G > 0.4f && c.B < 0.45f && c.R > c.B + 0.25f;
    static bool IsNavy(Color c) => c.B > c.R + 0.08f && c.B < 0.6f && c.R < 0.35f;
    static bool IsGreen(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.2f;
    static bool IsDark(Color c) => c.R < 0.3f && c.G < 0.3f && c.B < 0.35f;
    static bool IsWater(Color c) => c.B > c.R + 0.3f && c.B > 0.5f;
    static bool IsCream(Color c) => c.R > 0.8f && c.G > 0.75f && c.B > 0.6f && c.R > c.B + 0.05f;

    /// <summary>Pixels inside a rect's screen box that match.</summary>
    static int Count(Texture shot, RectTransform rt, Func<Color, bool> match)
    {
        // The rect's top left and bottom right. The loops are clipped to the image and leave out
        // the far edges, so a rect wholly off the screen counts 0.
        var a = UIShowcase.ScreenOf(rt, 0, 1);
        var b = UIShowcase.ScreenOf(rt, 1, 0);
        int count = 0;
        for (int y = Math.Max(0, (int)a.Y); y < Math.Min(shot.Height, (int)b.Y); y++)
            for (int x = Math.Max(0, (int)a.X); x < Math.Min(shot.Width, (int)b.X); x++)
                if (match(shot.GetPixel(x, y))) count++;
        return count;
    }
}
