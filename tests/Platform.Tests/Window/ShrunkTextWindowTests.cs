using System.Numerics;

namespace Platform.Tests.Window;

/// <summary>Text drawn much smaller than its glyphs were rasterised, as on a canvas shrunk to a small window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShrunkTextWindowTests(WindowFixture window)
{
    /// <summary>
    /// A row of one letter repeated lands at every sub-pixel offset. Read at its full size only, a shrunk glyph
    /// shows whichever of its pixels the screen's pixels happen to fall on, and its quad's edge cuts off ink,
    /// so one copy keeps its stroke and the next loses it; read through its smaller copies (mipmaps) with a
    /// clear margin round it, every copy keeps its stroke.
    /// </summary>
    [WindowTheory]
    [InlineData('l', 4.5f)]
    [InlineData('e', 4.5f)]
    [InlineData('l', 2.7f)]
    public void Every_copy_of_a_letter_shrunk_on_the_screen_keeps_its_stroke(char letter, float shrink)
    {
        using var engine = new Engine();
        new SceneObject("Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Color.Black;
        var canvasObject = new SceneObject("Canvas", new RectTransform(), engine: engine);
        canvasObject.AddComponent<Canvas>().ScaleFactor = 1 / shrink;
        var rt = new RectTransform();
        new SceneObject("Text", rt, canvasObject.Transform);
        rt.SizeDelta = new Vector2(400 * shrink, 100 * shrink);
        var text = rt.SceneObject.AddComponent<UIText>();
        text.Font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
        text.FontSize = 44;
        text.Color = Color.White;
        text.Alignment = BoxAlignment.Center;
        text.Text = new string(letter, 24);
        window.Host.Run(engine, 2);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, $"shrunk-text-{letter}-{shrink}");

        var quads = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var c in engine.Rendering.DrawList.Commands)
            if (c.Kind == DrawKind.Quad && c.Texture != null) quads.Add((Vector2.Min(c.P0, c.P2), Vector2.Max(c.P0, c.P2)));
        // Each copy owns the stretch of the row from half-way to its left neighbour to half-way to its right
        // one; pixels across a boundary count for both by the share on either side.
        float step = (quads[^1].Min.X - quads[0].Min.X) / (quads.Count - 1);
        int top = (int)MathF.Floor(quads.Min(q => q.Min.Y)) - 1, bottom = (int)MathF.Ceiling(quads.Max(q => q.Max.Y)) + 1;
        var inks = new List<float>();
        foreach (var (min, max) in quads)
        {
            float from = (min.X + max.X - step) / 2, to = from + step, ink = 0;
            for (int x = (int)MathF.Floor(from); x < (int)MathF.Ceiling(to); x++)
            {
                float share = MathF.Min(to, x + 1) - MathF.Max(from, x);
                for (int y = top; y <= bottom; y++) ink += share * shot.GetPixel(x, y).G;
            }
            inks.Add(ink);
        }
        Assert.Equal(24, inks.Count);
        // The ends may share pixels with nothing on one side: the inner copies are compared.
        var inner = inks.Skip(1).SkipLast(1).ToArray();
        float faintest = inner.Min() / inner.Average();
        Assert.True(faintest > 0.6f, $"a copy shows {faintest:P0} of the copies' mean ink: {string.Join(" ", inner.Select(i => i.ToString("F1")))}");
    }
}
