/*
 * Checks the two modes of a transition effect through what it draws: a wipe by the width of its
 * quad, a dissolve by the pixels of its texture. Cover builds the scene, a test sets the factor
 * and runs a frame, and the result is read from the frame's draw commands.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class TransitionEffectTests
{
    /// <summary>
    /// Passes the scene to the caller, who disposes it. The cover is 200 wide at the canvas centre,
    /// which puts it between x = 400 and 600 on the screen.
    /// </summary>
    static (UIScene Ui, TransitionEffect Effect) Cover(TransitionMode mode)
    {
        var ui = new UIScene();
        var effect = UIScene.With<TransitionEffect>(UIScene.Rect("Cover", ui.Root, Vector2.Zero, new Vector2(200, 100)));
        effect.Mode = mode;
        effect.FillMethod = FillMethod.Horizontal;
        return (ui, effect);
    }

    /// <summary>
    /// The right edge is 400 + factor x 200, so 0.25 ends at 450. At factor 0 no quad is drawn at
    /// all, so there is no command to look at.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.25f, 1, 450)]
    [InlineData(1f, 1, 600)]
    public void A_wipe_shows_the_image_up_to_the_factor_along_its_fill_direction(float factor, int quads, float right)
    {
        var (ui, effect) = Cover(TransitionMode.Wipe);
        using var _ = ui;
        effect.Factor = factor;
        ui.Frame();
        Assert.Equal(quads, ui.Commands.Length);
        if (quads > 0) Assert.Equal(right, ui.Commands[0].P1.X, 3);
    }

    [Fact]
    public void A_dissolve_shows_more_of_the_cover_as_the_factor_grows_in_one_texture_updated_in_place()
    {
        var (ui, effect) = Cover(TransitionMode.Dissolve);
        using var _ = ui;
        effect.Softness = 0;
        // Runs a frame first so that the texture reflects the factor just set, then returns the
        // share of pixels more than half opaque. Pixels take four bytes with alpha as the last,
        // hence the start at 3 and the step of 4.
        double Shown()
        {
            ui.Frame();
            var texture = ui.Commands[0].Texture!;
            int opaque = 0;
            for (int i = 3; i < texture.Pixels.Length; i += 4) if (texture.Pixels[i] > 127) opaque++;
            return opaque / (texture.Pixels.Length / 4.0);
        }

        effect.Factor = 0;
        Assert.Equal(0, Shown());
        var texture = ui.Commands[0].Texture!;
        effect.Factor = 0.5f;
        Assert.InRange(Shown(), 0.2, 0.8);
        effect.Factor = 1;
        Assert.Equal(1, Shown());
        Assert.Same(texture, ui.Commands[0].Texture);

        // The version stays the same while the factor rests, so idle frames do not write the
        // texture again.
        int version = texture.Version;
        ui.Frames(3);
        Assert.Equal(version, texture.Version);
    }

    /// <summary>
    /// The dissolve works on a copy with the sprite's 8 x 4 size and leaves the source texture
    /// alone; at factor 1 the copy's pixel still has the source colour.
    /// </summary>
    [Fact]
    public void A_dissolving_sprite_keeps_its_own_pixels_where_it_shows()
    {
        var (ui, effect) = Cover(TransitionMode.Dissolve);
        using var _ = ui;
        var source = Texture.Solid(8, 4, Color.Red, "red");
        effect.Sprite = Sprite.FromTexture(source);
        effect.Factor = 1;
        ui.Frame();
        var copy = ui.Commands[0].Texture!;
        Assert.NotSame(source, copy);
        Assert.Equal((8, 4), (copy.Width, copy.Height));
        Assert.Equal(Color.Red, copy.GetPixel(3, 2));
    }
}
