/*
 * Draws one canvas through the real window and judges the result by reading pixels back from a
 * screenshot. The test builds a tree of sprites and text from Framed and Rect, runs three frames
 * on the shared host, then captures the screen. At turns a fraction of a rect into a screen point,
 * and AssertColour compares the pixel there with the colour painted into the sprite. The label has
 * no single colour to probe, so its whole rect is scanned and counted instead.
 */
using System.Numerics;
using Platform.Tests.Window;

namespace Platform.Tests.UI;

// Inside the Platform namespace the bare name would mean the namespace Platform.RaylibHost.
using RaylibHost = Platform.RaylibHost.RaylibHost;

/// <summary>
/// The collection hands over the one shared window, and xUnit does not run tests of one collection
/// in parallel, so no other window test draws between Run and CaptureScreen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UIWindowTests(WindowFixture window)
{
    static readonly Color Background = Color.FromBytes(20, 40, 80);
    static readonly Color Edge = Color.FromBytes(120, 30, 40);
    static readonly Color Inside = Color.FromBytes(240, 230, 200);
    static readonly Color Track = Color.FromBytes(60, 60, 60);
    static readonly Color Green = Color.FromBytes(40, 200, 60);
    static readonly Color Ink = Color.FromBytes(20, 20, 20);

    RaylibHost Host => window.Host;

    /// <summary>A 48-pixel square with a 16-pixel border of one colour round a centre of another.</summary>
    static Sprite Framed(string name, Color edge, Color inside)
    {
        var t = Texture.Solid(48, 48, edge, name);
        for (int y = 16; y < 32; y++)
            for (int x = 16; x < 32; x++)
                t.SetPixel(x, y, inside);
        // The border of 16 has to match the loop above: 48 - 2 * 16 leaves pixels 16 to 31 as the
        // centre. If they differed, slicing would stretch edge colour into the middle or keep
        // centre colour in the frame.
        return new Sprite(name, t, new RectF(0, 0, 48, 48), new Vector2(0.5f, 0.5f), new Vector4(16), 100);
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        new SceneObject(name, rt, parent);
        // With both anchors on one point the rect does not stretch with its parent, so SizeDelta
        // is its full size.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    [WindowFact]
    public void A_sliced_panel_a_half_gauge_a_korean_label_and_a_grey_button_reach_the_screen()
    {
        using var engine = new Engine();
        new SceneObject("Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Background;
        var canvasObject = new SceneObject("Canvas", new RectTransform(), engine: engine);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchByAspect = true;
        var root = canvas.RectTransform!;

        var panel = Rect("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(900, 1400));
        var back = panel.SceneObject.AddComponent<Image>();
        back.Sprite = Framed("panel", Edge, Inside);
        back.Type = ImageType.Sliced;
        back.PixelsPerUnitMultiplier = 0.5f;

        var track = Rect("Gauge", panel, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(800, 120));
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Sprite = Framed("track", Track, Track);
        trackImage.Type = ImageType.Sliced;
        var fill = new RectTransform();
        new SceneObject("Fill", fill, track);
        // The fill covers the whole track, so an amount of 0.5 ends at the track's own middle,
        // between the probes at 0.25 and 0.75.
        fill.StretchToParent();
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = Framed("fill", Green, Green);
        fillImage.Type = ImageType.SlicedFilled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0.5f;

        var label = Rect("Label", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(800, 200));
        var text = label.SceneObject.AddComponent<UIText>();
        text.Font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
        text.FontSize = 110;
        text.Alignment = BoxAlignment.Center;
        text.Color = Ink;
        text.Text = "안녕하세요";

        var button = Rect("Button", panel, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(500, 200));
        var buttonImage = button.SceneObject.AddComponent<Image>();
        buttonImage.Sprite = Framed("button", Color.Red, Color.Red);
        buttonImage.Type = ImageType.Sliced;
        // Pure red has a luminance of 0.299 * 255 = 76, the grey asserted below; without the
        // material the probe would find red.
        buttonImage.Material = MaterialKind.Grey;
        button.SceneObject.AddComponent<Button>();

        Assert.Equal(3, Host.Run(engine, 3));
        var shot = Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "ui-panel-gauge-label-button");

        // Fractions run from the left and from the bottom of the rect, in local space where y goes
        // up; the result is in screen pixels, where y goes down.
        Vector2 At(RectTransform rt, float fx, float fy)
        {
            var r = rt.Rect;
            return rt.LocalToScreen(new Vector2(r.X + r.Width * fx, r.Y + r.Height * fy));
        }

        AssertColour(shot, At(panel, 0.005f, 0.5f), Edge, "panel border");
        // 0.02 * 1400 is 28 units above the bottom edge, further in than the sprite's 16-pixel
        // border, so this also needs the multiplier of 0.5 to have widened the border.
        AssertColour(shot, At(panel, 0.5f, 0.02f), Edge, "panel bottom border");
        // This point is 180 units from the left and 560 from the bottom, clear of the button (200
        // to 400 up) and of the label (750 to 950 up).
        AssertColour(shot, At(panel, 0.2f, 0.4f), Inside, "panel centre");
        // Subtracting (4, -4) moves left and down the screen, diagonally off the bottom-left
        // corner.
        AssertColour(shot, At(panel, 0, 0) - new Vector2(4, -4), Background, "outside the panel");
        AssertColour(shot, At(track, 0.25f, 0.5f), Green, "gauge, filled half");
        AssertColour(shot, At(track, 0.75f, 0.5f), Track, "gauge, empty half");
        // Red through the grey material: its luminance.
        AssertColour(shot, At(button, 0.5f, 0.5f), Color.FromBytes(76, 76, 76), "grey button");

        // Top-left and bottom-right in screen terms, so both loops count upward.
        var from = At(label, 0, 1);
        var to = At(label, 1, 0);
        int inked = 0, paper = 0;
        for (int y = (int)from.Y; y < (int)to.Y; y++)
            for (int x = (int)from.X; x < (int)to.X; x++)
            {
                var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
                // Ink is 20 in each channel and the panel's centre is (240, 230, 200); blended
                // pixels on the letters' edges fall between the limits and count as neither.
                if (r < 60 && g < 60 && b < 60) inked++;
                else if (r > 220 && g > 210) paper++;
            }
        Assert.True(inked > 500, $"{inked} pixels of ink in the label's rect");
        // A solid dark block would pass the ink check alone; letters leave more panel than ink.
        Assert.True(paper > inked, $"{paper} pixels of panel between the letters");
    }

    static void AssertColour(Texture shot, Vector2 at, Color expected, string what)
    {
        int x = (int)at.X, y = (int)at.Y;
        // Checked before GetPixel, so a layout that puts the point off the screen fails with its
        // coordinate.
        Assert.InRange(x, 0, shot.Width - 1);
        Assert.InRange(y, 0, shot.Height - 1);
        var (er, eg, eb, _) = expected.ToBytes();
        var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
        // Four steps of 255 per channel leave room for rounding in blending and capture; alpha is
        // not compared.
        bool close = Math.Abs(r - er) <= 4 && Math.Abs(g - eg) <= 4 && Math.Abs(b - eb) <= 4;
        Assert.True(close, $"{what} at ({x},{y}): expected ({er},{eg},{eb}), found ({r},{g},{b})");
    }
}
