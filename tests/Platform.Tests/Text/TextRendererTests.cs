/*
 * Runs a text renderer inside a headless engine and inspects the draw commands it produces. The
 * constructor sets up a main camera and a label; a test then sets the text, runs frames and reads
 * the engine's draw list or the label's size. Together the tests cover placement, tinting, waving,
 * and drawing unchanged text without allocation.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Text;

public sealed class TextRendererTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the scene
    /// objects are created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly TextRenderer text;

    public TextRendererTests()
    {
        new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        text = new SceneObject("label").AddComponent<TextRenderer>();
        text.Font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
        text.FontSize = 48;
    }

    /// <summary>
    /// xUnit calls this after each test, so each one starts with its own host.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Fact]
    public void Latin_and_Hangul_glyphs_are_drawn_from_the_atlas_centred_on_the_object()
    {
        text.Text = "Velmora 안녕하세요";
        host.RunFrame();
        var commands = host.Engine.Rendering.DrawList.Commands.ToArray();
        // Seven Latin letters and five Hangul syllables; the space issues no command.
        Assert.Equal(12, commands.Length);
        var atlas = text.Font!.GetAtlas(48).Texture;
        Assert.All(commands, c => Assert.Same(atlas, c.Texture));

        float left = commands.Min(c => c.P0.X), right = commands.Max(c => c.P1.X);
        // 100 layout pixels per unit and 96 screen pixels per unit: the box is centred on the screen.
        // Glyph boxes sit within their advances, so the ink is a little narrower than the layout box.
        Assert.InRange((left + right) / 2, 268f, 272f);
        // 0.96 turns layout pixels into screen pixels (96 / 100). The ink may fall up to 6 pixels
        // short of the box but not exceed it.
        Assert.InRange(right - left, text.Size.X * 0.96f - 6, text.Size.X * 0.96f);
    }

    [Fact]
    public void An_unchanged_text_draws_without_allocating_and_a_change_lays_out_again()
    {
        text.Text = "Score 100";
        // Lets layout, atlas and buffers settle before allocations are counted.
        host.RunFrames(60);
        Assert.Equal(0, Allocations.LeastPerBatch(() => host.RunFrames(10)));

        var narrow = text.Size;
        text.Text = "Score 1000000";
        // No frame runs between the change and this read, so Size itself has to reflect the new
        // text.
        Assert.True(text.Size.X > narrow.X);
    }

    [Fact]
    public void Rich_text_is_read_by_default_and_tinted_by_the_renderer_colour()
    {
        var coin = new Sprite("coin", Texture.Solid(8, 8, Color.Yellow, "coin"), new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        text.Layout.Sprites = new SpriteLookup([coin]);
        text.Layout.Gradient = new CornerColors(Color.White, Color.White, Color.Blue, Color.Blue);
        text.Color = new Color(1, 1, 1, 0.5f);
        text.Text = "<color=#FF0000>a</color><sprite name=coin>";

        host.RunFrame();
        var commands = host.Engine.Rendering.DrawList.Commands.ToArray();

        Assert.Equal(2, commands.Length);
        Assert.True(commands[0].Gradient);
        // Red times white stays red and red times blue is black, so two corners are red and two
        // black; the renderer's half alpha then applies to all four.
        Assert.Equal(new CornerColors(Color.Red, Color.Red, Color.Black, Color.Black) * new Color(1, 1, 1, 0.5f), commands[0].Corners);
        Assert.Same(coin.Texture, commands[1].Texture);
        Assert.False(commands[1].Gradient);
        // The sprite skips the gradient but still takes the renderer's colour, so it fades along
        // with the text.
        Assert.Equal(new Color(1, 1, 1, 0.5f), commands[1].Color);
    }

    [Fact]
    public void Waving_letters_move_each_frame_without_a_new_layout_or_allocation()
    {
        text.Text = "<wave>ab</wave>c";
        host.RunFrames(3);
        int version = text.Layout.Version;
        // Reads the current draw list on each call, which is why the earlier positions are stored
        // before more frames run.
        float Top(int command) => host.Engine.Rendering.DrawList.Commands[command].P0.Y;
        var before = (Top(0), Top(1), Top(2));

        host.RunFrames(10);

        Assert.NotEqual(before.Item1, Top(0));
        Assert.NotEqual(before.Item2, Top(1));
        // The c lies outside the wave tag, so it must not move at all.
        Assert.Equal(before.Item3, Top(2));
        Assert.NotEqual(Top(0) - before.Item1, Top(1) - before.Item2); // each letter at its own phase
        long allocated = Allocations.LeastPerBatch(() => host.RunFrames(10));
        Assert.Equal(version, text.Layout.Version);
        Assert.Equal(0, allocated);
    }
}
