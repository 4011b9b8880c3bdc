using System.Numerics;
using Platform.Tests.Window;
using Velmora.FrameWork;

namespace Platform.Tests.Shell;

/// <summary>
/// A lobby text (a locked tab's toast) in a window much smaller than the design, where the canvas shrinks text drawn from glyphs
/// rasterised at design size (TestResults/screens/shell-lobby-1000x500.png).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SmallWindowTextTests(WindowFixture window)
{
    [WindowFact]
    public void The_lobby_text_stays_legible_in_a_small_window()
    {
        using var engine = new Engine();
        using var run = new ShellRun(engine, LanguageCodeTable.English);
        using var _ = window.Resize(engine, 1000, 500);
        for (int n = 0; n < 900 && !run.IsInLobby; n++) window.Host.Run(engine, 1);
        Assert.True(run.IsInLobby, "the lobby never opened");
        // The window has no scripted pointer: the button's action is what a click runs.
        run.LobbyTouch("BottomTabs/Tab_Hero").OnPointerClickForced_Func();
        window.Host.Run(engine, 30);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "shell-lobby-1000x500");

        var text = Assert.Single(global::UI_Toast_Manager.Instance!.dataList).toastClass.contentText!;
        var glyphs = Glyphs(engine.Rendering.DrawList.Commands, Bounds((RectTransform)text.Transform));
        Assert.True(glyphs.Count > 20, $"{glyphs.Count} glyphs of the toast drawn");
        Assert.True(Scale(glyphs[0]) < 0.3f, $"the text is drawn at {Scale(glyphs[0]):F2} of its glyphs' size, not much smaller");

        // What the window shows against the glyphs shrunk with every one of their pixels weighed in: skipped
        // glyph pixels break strokes ("Thc" for "The") and thicken others, far from that likeness.
        var box = Around(glyphs);
        var ideal = new float[box.W * box.H];
        foreach (var g in glyphs) Shrink(g, box, ideal);
        var shown = new float[box.W * box.H];
        for (int y = 0; y < box.H; y++)
            for (int x = 0; x < box.W; x++)
            {
                var c = shot.GetPixel(box.X + x, box.Y + y);
                shown[y * box.W + x] = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
            }
        float background = shown.Order().ElementAt(shown.Length / 4), white = shown.Max();
        double squares = 0;
        for (int i = 0; i < ideal.Length; i++)
        {
            float ink = Math.Clamp((shown[i] - background) / (white - background), 0, 1);
            squares += (ink - ideal[i]) * (ink - ideal[i]);
        }
        double error = Math.Sqrt(squares / ideal.Length);
        Assert.True(error < 0.115, $"the shown text is {error:F3} off its shrunk glyphs (root mean square of the ink)");
    }

    readonly record struct Box(int X, int Y, int W, int H);

    static Box Bounds(RectTransform rt)
    {
        var r = rt.Rect;
        var a = rt.LocalToScreen(new Vector2(r.X, r.Y));
        var b = rt.LocalToScreen(new Vector2(r.XMax, r.YMax));
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        int x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        return new Box(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The pixels the glyphs touch, and one more all round.</summary>
    static Box Around(List<DrawCommand> glyphs)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var g in glyphs) (min, max) = (Vector2.Min(min, Vector2.Min(g.P0, g.P2)), Vector2.Max(max, Vector2.Max(g.P0, g.P2)));
        int x0 = (int)MathF.Floor(min.X) - 1, y0 = (int)MathF.Floor(min.Y) - 1;
        return new Box(x0, y0, (int)MathF.Ceiling(max.X) + 1 - x0, (int)MathF.Ceiling(max.Y) + 1 - y0);
    }

    /// <summary>The glyph quads drawn inside the box: quads from a font atlas.</summary>
    static List<DrawCommand> Glyphs(ReadOnlySpan<DrawCommand> commands, Box box)
    {
        var found = new List<DrawCommand>();
        foreach (var c in commands)
        {
            if (c.Kind != DrawKind.Quad || c.Texture == null || !c.Texture.Name.EndsWith("px", StringComparison.Ordinal)) continue;
            var (min, max) = (Vector2.Min(c.P0, c.P2), Vector2.Max(c.P0, c.P2));
            if (min.X >= box.X && min.Y >= box.Y && max.X <= box.X + box.W && max.Y <= box.Y + box.H) found.Add(c);
        }
        return found;
    }

    static float Scale(DrawCommand g) => MathF.Abs(g.P2.X - g.P0.X) / g.Source.Width;

    /// <summary>Adds a glyph's coverage to the image, each screen pixel the mean of the glyph pixels under it.</summary>
    static void Shrink(DrawCommand g, Box box, float[] image)
    {
        const int Samples = 8;
        var (min, max) = (Vector2.Min(g.P0, g.P2), Vector2.Max(g.P0, g.P2));
        var atlas = g.Texture!;
        for (int y = (int)MathF.Floor(min.Y); y < (int)MathF.Ceiling(max.Y); y++)
            for (int x = (int)MathF.Floor(min.X); x < (int)MathF.Ceiling(max.X); x++)
            {
                float sum = 0;
                for (int j = 0; j < Samples; j++)
                    for (int i = 0; i < Samples; i++)
                    {
                        var p = new Vector2(x + (i + 0.5f) / Samples, y + (j + 0.5f) / Samples);
                        if (p.X < min.X || p.Y < min.Y || p.X >= max.X || p.Y >= max.Y) continue;
                        var f = (p - min) / (max - min);
                        int u = (int)(g.Source.X + f.X * g.Source.Width), v = (int)(g.Source.Y + f.Y * g.Source.Height);
                        sum += atlas.GetPixel(Math.Clamp(u, 0, atlas.Width - 1), Math.Clamp(v, 0, atlas.Height - 1)).A;
                    }
                int at = (y - box.Y) * box.W + (x - box.X);
                if (x >= box.X && y >= box.Y && x < box.X + box.W && y < box.Y + box.H) image[at] = MathF.Min(1, image[at] + sum / (Samples * Samples));
            }
    }
}
