/*
 * Draws marked-up text in several scripts, plus a line with a colour gradient, and checks the
 * captured window against the engine's draw commands. AddText makes the renderers, three frames
 * run, and then the screenshot and the command list are read together: the commands tell where
 * each quad lies and which texture it used, the screenshot what really appeared there. The small
 * helpers below turn a quad or a condition into a pixel or a count.
 */
using System.Numerics;

namespace Platform.Tests.Window;

// Inside the Platform namespace the bare name would mean the namespace Platform.RaylibHost.
using RaylibHost = Platform.RaylibHost.RaylibHost;

[Collection(WindowCollection.Name)]
public sealed class RichTextWindowTests(WindowFixture window)
{
    static readonly Color Background = Color.FromBytes(24, 28, 40);

    RaylibHost Host => window.Host;

    [WindowFact]
    public void Rich_text_in_every_shipped_script_is_drawn_in_the_window()
    {
        var engine = new Engine();
        using var _ = engine;
        var camera = new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        var store = new ResourceStore(RepoPaths.Content);
        var fonts = FontSet.LoadShipped(store)!;
        var sprites = new SpriteLookup(store.LoadSprites("Sprites/Demo")!);

        var rich = AddText(engine, camera, fonts, new Vector2(0, 2.2f), 28,
            "<color=#FF3030>Red</color> <size=44><color=#30FF30>Big green</color></size> <sprite name=circle> <b>굵게</b>\n" +
            "안녕하세요, 세계!\n" +
            "<wave>Waving</wave> <color=#FFFFFF00>gone</color> <color=#FFFFFF80>half</color>\n" +
            "العربية  עברית  ไทย  हिन्दी");
        // Set after the text but before the first frame runs, so the circle tag can be resolved
        // when the text is drawn.
        rich.Layout.Sprites = sprites;
        var gradient = AddText(engine, camera, fonts, new Vector2(0, -2.5f), 96, "IIII");
        gradient.Layout.Gradient = new CornerColors(Color.Red, Color.Red, Color.Yellow, Color.Yellow);

        Assert.Equal(3, Host.Run(engine, 3));
        var shot = Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "rich-text");
        var commands = engine.Rendering.DrawList.Commands.ToArray();

        // Both halves must hold for one command: it uses the circle's texture, and the screen is
        // blue at its middle.
        Assert.Contains(commands, c => IsNear(Pixel(shot, Middle(c)), Color.Blue) && c.Texture == sprites.Find("circle")!.Texture);
        Assert.True(Count(shot, p => p.R > 0.8f && p.G < 0.35f && p.B < 0.35f) > 30, "no red text");
        // The green words are set at size 44 against 28 for the red one, so more pixels are asked
        // of them.
        Assert.True(Count(shot, p => p.G > 0.8f && p.R < 0.35f && p.B < 0.35f) > 60, "no green text");
        foreach (var font in fonts.Fonts)
        {
            // Picks out a font's quads by its size-28 atlas. A font added to the shipped set needs
            // at least three glyphs of that size in the text above, or this loop fails.
            var atlas = font.GetAtlas(28).Texture;
            var drawn = commands.Where(c => c.Texture == atlas).ToArray();
            Assert.True(drawn.Length >= 3, $"{font.Name}: {drawn.Length} glyphs drawn");
            // An average of more than ten pixels a glyph, so a thin or transparent glyph is made
            // up for by the others.
            Assert.True(drawn.Sum(c => Ink(shot, c)) > drawn.Length * 10, $"{font.Name}: its glyphs left no ink");
        }

        // A stem of an I: red at the top, yellow at the bottom.
        var stem = commands.First(c => c.Gradient);
        // P0 to P3 is the left side going down and P0 to P1 the top side, so this is a tenth of
        // the way down and half-way across. Green rises from red to yellow, so it is still low
        // here and high at nine tenths.
        var top = Pixel(shot, Vector2.Lerp(stem.P0, stem.P3, 0.1f) + (stem.P1 - stem.P0) / 2);
        var bottom = Pixel(shot, Vector2.Lerp(stem.P0, stem.P3, 0.9f) + (stem.P1 - stem.P0) / 2);
        Assert.True(top.R > 0.8f && top.G < 0.4f, $"top of the gradient is {top}");
        Assert.True(bottom.R > 0.8f && bottom.G > 0.7f, $"bottom of the gradient is {bottom}");
    }

    static TextRenderer AddText(Engine engine, Camera camera, FontSet fonts, Vector2 position, int size, string text)
    {
        var obj = new SceneObject("Text", engine: engine);
        obj.Transform.Position = new Vector3(position, 0);
        var renderer = obj.AddComponent<TextRenderer>();
        renderer.Fonts = fonts;
        renderer.FontSize = size;
        renderer.MaxWidth = 520;
        renderer.PixelsPerUnit = camera.PixelsPerUnit; // one layout pixel per screen pixel
        renderer.Text = text;
        return renderer;
    }

    /// <summary>
    /// P0 and P2 are opposite corners, so their mean is the centre.
    /// </summary>
    static Vector2 Middle(in DrawCommand c) => (c.P0 + c.P2) / 2;

    /// <summary>
    /// Points off the screen are clamped to the nearest edge pixel, so a quad partly outside can
    /// still be sampled.
    /// </summary>
    static Color Pixel(Texture shot, Vector2 at) =>
        shot.GetPixel(Math.Clamp((int)at.X, 0, shot.Width - 1), Math.Clamp((int)at.Y, 0, shot.Height - 1));

    /// <summary>
    /// The limit is on the sum over three channels: 0.04 off in each gives 0.12 and is near, 0.06
    /// in each gives 0.18 and is not. Alpha is ignored.
    /// </summary>
    static bool IsNear(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.15f;

    static int Count(Texture shot, Func<Color, bool> match)
    {
        int count = 0;
        for (int y = 0; y < shot.Height; y++)
            for (int x = 0; x < shot.Width; x++)
                if (match(shot.GetPixel(x, y))) count++;
        return count;
    }

    /// <summary>Pixels inside a quad's screen box that stand out from the background.</summary>
    static int Ink(Texture shot, in DrawCommand c)
    {
        int ink = 0;
        // Min and Max make the box independent of which corner comes first. Pixels off the screen
        // are skipped, not clamped, so an edge pixel is not counted again for them.
        for (int y = (int)MathF.Min(c.P0.Y, c.P2.Y); y < (int)MathF.Max(c.P0.Y, c.P2.Y); y++)
            for (int x = (int)MathF.Min(c.P0.X, c.P2.X); x < (int)MathF.Max(c.P0.X, c.P2.X); x++)
                if (x >= 0 && y >= 0 && x < shot.Width && y < shot.Height && !IsNear(shot.GetPixel(x, y), Background)) ink++;
        return ink;
    }
}
