using System.Numerics;
using Platform;

namespace Platform.Tests.Text;

public sealed class TextRendererTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TextRenderer text;

    public TextRendererTests()
    {
        new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        text = new SceneObject("label").AddComponent<TextRenderer>();
        text.Font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
        text.FontSize = 48;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Latin_and_Hangul_glyphs_are_drawn_from_the_atlas_centred_on_the_object()
    {
        text.Text = "Velmora 안녕하세요";
        host.RunFrame();
        var commands = host.Engine.Rendering.DrawList.Commands.ToArray();
        Assert.Equal(12, commands.Length);
        var atlas = text.Font!.GetAtlas(48).Texture;
        Assert.All(commands, c => Assert.Same(atlas, c.Texture));

        float left = commands.Min(c => c.P0.X), right = commands.Max(c => c.P1.X);
        // 100 layout pixels per unit and 96 screen pixels per unit: the box is centred on the screen.
        // Glyph boxes sit within their advances, so the ink is a little narrower than the layout box.
        Assert.InRange((left + right) / 2, 268f, 272f);
        Assert.InRange(right - left, text.Size.X * 0.96f - 6, text.Size.X * 0.96f);
    }

    [Fact]
    public void An_unchanged_text_draws_without_allocating_and_a_change_lays_out_again()
    {
        text.Text = "Score 100";
        host.RunFrames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var narrow = text.Size;
        text.Text = "Score 1000000";
        Assert.True(text.Size.X > narrow.X);
    }
}
