/*
 * Checks how a text component lays itself out and what it draws, by reading the draw commands of a
 * small scene. Label builds the scene with one text at size 40 and runs a frame, so sizes, layout
 * count and commands are ready when a test gets them. A test then changes properties and calls
 * Frame again, because the commands it compares are those of the latest frame. The caller owns the
 * scene Label returns and disposes it.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class UITextTests
{
    /// <summary>
    /// One font serves all these tests, so its atlas textures can be compared between a label and
    /// the font itself.
    /// </summary>
    static readonly Font Font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));

    static (UIScene Ui, UIText Text) Label(string text, Vector2 size, BoxAlignment alignment, bool wrap = true)
    {
        var ui = new UIScene();
        var t = UIScene.With<UIText>(UIScene.Rect("Label", ui.Root, Vector2.Zero, size));
        t.Font = Font;
        t.FontSize = 40;
        t.Alignment = alignment;
        t.Wrap = wrap;
        t.Text = text;
        ui.Frame();
        return (ui, t);
    }

    /// <summary>The screen box around every glyph drawn.</summary>
    /// <summary>The bounds of the glyphs drawn, without the clear margin each glyph's quad carries.</summary>
    static RectF Ink(UIScene ui)
    {
        // At least one glyph must have been drawn, since Min and Max throw on an empty sequence.
        // P0 is a quad's top left and P2 its bottom right, so the margin is added to one and taken
        // from the other.
        var commands = ui.Commands.ToArray();
        const float m = FontAtlas.Margin;
        float x0 = commands.Min(c => c.P0.X) + m, y0 = commands.Min(c => c.P0.Y) + m;
        float x1 = commands.Max(c => c.P2.X) - m, y1 = commands.Max(c => c.P2.Y) - m;
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    [Theory]
    // A 600 x 300 rect centred on the screen runs x 200..800 and y 850..1150.
    [InlineData(BoxAlignment.TopLeft, 200, 850)]
    [InlineData(BoxAlignment.Center, 500, 1000)]
    [InlineData(BoxAlignment.BottomRight, 800, 1150)]
    public void The_text_block_sits_in_its_rect_by_its_alignment(BoxAlignment alignment, float x, float y)
    {
        var (ui, text) = Label("Velmora", new Vector2(600, 300), alignment, wrap: false);
        using var _ = ui;
        var block = text.TextSize;
        // Fractions from the top left: (0, 0) for TopLeft, (0.5, 0.5) for Center, (1, 1) for
        // BottomRight. For Center the block's left is thus 500 less half its width, and for
        // BottomRight 800 less all of it.
        var anchor = new Vector2(alignment.Horizontal(), alignment.FromTop());
        // The block's own point at the same fraction lands on the rect's point: its top-left, centre or bottom-right.
        float left = x - anchor.X * block.X, top = y - anchor.Y * block.Y;
        var ink = Ink(ui);
        // The letters sit inside the block: side bearings at the ends, ascent above and descent below.
        Assert.InRange(ink.X - left, 0, 6);
        // The lower bound of -1 lets the ink pass the block's right or bottom edge by a pixel, for
        // rounding.
        Assert.InRange(left + block.X - ink.XMax, -1, 6);
        Assert.InRange(ink.Y - top, 0, 15);
        Assert.InRange(top + block.Y - ink.YMax, -1, 20);
    }

    [Fact]
    public void A_wrapped_text_is_laid_out_again_when_its_width_changes_but_not_when_it_moves_or_changes_colour()
    {
        var (ui, text) = Label("하나 둘 셋 넷 다섯 여섯", new Vector2(150, 400), BoxAlignment.TopLeft);
        using var _ = ui;
        var rt = text.RectTransform!;
        float narrow = text.TextSize.Y;
        // Taken after Label's frame, so the first layout is already in it and only later ones show
        // as a difference.
        int layouts = text.LayoutCount;

        rt.AnchoredPosition = new Vector2(30, 40);
        text.Color = Color.Red;
        ui.Frame();
        Assert.Equal(layouts, text.LayoutCount);

        // Only the width differs, 150 to 900 at the same height of 400, so the one extra layout
        // comes from the width.
        rt.SizeDelta = new Vector2(900, 400);
        ui.Frame();
        Assert.Equal(layouts + 1, text.LayoutCount);
        Assert.True(text.TextSize.Y < narrow, "a wider rect needs fewer lines");
    }

    [Fact]
    public void A_text_without_a_font_or_with_a_clear_colour_draws_nothing()
    {
        var (ui, text) = Label("Velmora", new Vector2(600, 300), BoxAlignment.Center);
        using var _ = ui;
        text.Color = Color.Clear;
        ui.Frame();
        Assert.Equal(0, ui.Commands.Length);
        // The visible colour is put back before the font is taken away, so the second empty frame
        // can only be due to the missing font.
        text.Color = Color.White;
        text.Font = null;
        ui.Frame();
        Assert.Equal(0, ui.Commands.Length);
    }

    [Fact]
    public void Rich_tags_colour_and_size_a_ui_text_and_its_inline_sprites_come_from_its_lookup()
    {
        var (ui, text) = Label("<color=#FF0000FF>A</color> <size=80>B</size> <sprite name=dot>", new Vector2(600, 300), BoxAlignment.Center, wrap: false);
        using var _ = ui;
        var dot = new Sprite("dot", Texture.Solid(16, 16, Color.Blue, "dot"), new RectF(0, 0, 16, 16), new Vector2(0.5f, 0.5f), default, 100);
        // No lookup is set yet, so the sprite tag names something the text cannot find, and
        // nothing may be drawn with the dot's texture.
        Assert.DoesNotContain(ui.Commands.ToArray(), c => c.Texture == dot.Texture);

        text.Sprites = new SpriteLookup([dot]);
        // Read after the lookup is assigned, yet the count still rises by one, so the assignment
        // itself does not lay the text out; that waits for the frame.
        int layouts = text.LayoutCount;
        ui.Frame();
        var commands = ui.Commands.ToArray();

        Assert.Equal(layouts + 1, text.LayoutCount);
        // The letter A, the letter B and the sprite, in text order; the spaces make no command.
        // The indexes below rely on that order.
        Assert.Equal(3, commands.Length);
        Assert.Equal(Color.Red, commands[0].Color);
        float Height(in DrawCommand c) => c.P3.Y - c.P0.Y;
        // 80 against 40 would be a ratio of 2. The looser 1.6 allows for the fixed margin in both
        // quads and the different shapes of the letters.
        Assert.True(Height(commands[1]) > Height(commands[0]) * 1.6f, "the sized letter is about twice as tall");
        Assert.Same(dot.Texture, commands[2].Texture);
        // The 16-pixel image is drawn 40 high, the label's font size, and is not affected by the
        // size tag that closed before it.
        Assert.Equal(40, Height(commands[2]), 1);
    }

    [Fact]
    public void Letters_the_label_font_lacks_come_from_the_shipped_fonts_of_other_scripts()
    {
        // Resources.Current is static, so it is put back in the finally block even when an
        // assertion fails; otherwise later tests would load from this store.
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            var (ui, _) = Label("ไทย", new Vector2(600, 300), BoxAlignment.Center);
            using (ui)
            {
                var textures = ui.Commands.ToArray().Select(c => c.Texture).Distinct().ToArray();
                // The next check would pass on an empty list, so it means something only once
                // glyphs are known to be drawn.
                Assert.NotEmpty(textures);
                Assert.DoesNotContain(Font.GetAtlas(40).Texture, textures);
            }
        }
        finally { Resources.Current = previous; }
    }

    [Fact]
    public void A_gradient_blends_its_corner_colours_over_each_glyph_times_the_text_colour()
    {
        var (ui, text) = Label("AB", new Vector2(600, 300), BoxAlignment.Center, wrap: false);
        using var _ = ui;
        var corners = new CornerColors(Color.Red, Color.Green, Color.Blue, Color.White);
        text.Gradient = corners;
        // The text colour multiplies the corners channel by channel: red (1, 0, 0, 1) becomes (1,
        // 0, 0, 0.5). Both glyphs carry the full set of corners, so the gradient starts anew on
        // each letter and does not run across the word.
        text.Color = new Color(1, 1, 1, 0.5f);
        ui.Frame();

        var commands = ui.Commands.ToArray();
        Assert.Equal(2, commands.Length);
        Assert.All(commands, c =>
        {
            Assert.True(c.Gradient);
            Assert.Equal(corners * new Color(1, 1, 1, 0.5f), c.Corners);
        });

        text.Gradient = null;
        ui.Frame();
        Assert.All(ui.Commands.ToArray(), c => Assert.False(c.Gradient));
    }

    [Fact]
    public void Auto_size_takes_the_largest_font_size_in_its_range_at_which_the_text_fits_its_rect()
    {
        var (ui, text) = Label("Velmora Velmora Velmora", new Vector2(300, 200), BoxAlignment.Center, wrap: false);
        using var _ = ui;
        // Shows that size 40 does not fit, so the fitted width below has to come from a smaller
        // size.
        Assert.True(text.TextSize.X > 300, "at 40 the line is wider than the rect");

        text.MinFontSize = 10;
        text.MaxFontSize = 60;
        text.AutoSize = true;
        ui.Frame();
        float fitted = text.TextSize.X;
        // The upper bound is the rect's width; the lower one rejects a size that fits but is
        // needlessly small.
        Assert.InRange(fitted, 250, 300);
        var ink = Ink(ui);
        // The rect is centred at x 500, so it starts at 350. A centred line whose ink starts by
        // 360 is about 280 wide or more, a tighter check than the width range.
        Assert.InRange(ink.X, 350, 360);

        // The text would still fit at the larger size found before, so a narrower line now can
        // only come from the lowered maximum.
        text.MaxFontSize = 16;
        ui.Frame();
        Assert.True(text.TextSize.X < fitted * 0.8f, "the top of the range caps the size");
    }
}
