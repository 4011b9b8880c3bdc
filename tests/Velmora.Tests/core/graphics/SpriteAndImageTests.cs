/*
 * Checks the sprite, renderer and UI image helpers against small scene objects made in each test.
 * Numbered gives a texture whose pixels tell their own position, so a copied part can be traced to
 * its source, and NewImage gives an image with a RectTransform for the size and pivot checks. Most
 * tests call a helper and read the changed property straight back without running a frame. The two
 * grey tests also depend on the bound table database and on the resources that are present during
 * the test.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Framework;
using static Velmora.Velmora_Library;

namespace Velmora.Tests.Core.Graphics;

public sealed class SpriteAndImageTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A 4 x 2 texture whose pixel (x, y) has red x / 255 and green y / 255.</summary>
    static Texture Numbered()
    {
        var texture = new Texture(4, 2);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++) texture.SetPixel(x, y, Color.FromBytes((byte)x, (byte)y, 0));
        return texture;
    }

    static Image NewImage() => new SceneObject("image", new RectTransform()).AddComponent<Image>();

    [Fact]
    public void A_sprite_as_wide_as_its_texture_gives_that_texture_and_a_part_gives_a_copy_of_its_pixels()
    {
        var texture = Numbered();
        Assert.Same(texture, GetTexture_Func(new Sprite("whole", texture, new RectF(0, 0, 4, 2), Vector2.Zero)));

        // The width 2.7 is cut down to 2 whole pixels. The copy starts at (1, 1) of the source, so
        // its pixels (0, 0) and (1, 0) match the source pixels (1, 1) and (2, 1).
        var copy = GetTexture_Func(new Sprite("part", texture, new RectF(1, 1, 2.7f, 1), Vector2.Zero));

        Assert.NotSame(texture, copy);
        Assert.Equal((2, 1), (copy.Width, copy.Height));
        Assert.Equal(texture.GetPixel(1, 1), copy.GetPixel(0, 0));
        Assert.Equal(texture.GetPixel(2, 1), copy.GetPixel(1, 0));
    }

    [Fact]
    public void A_sprite_rect_outside_its_texture_gives_the_texture()
    {
        var texture = Numbered();
        // The rect runs from x = 3 to 5 on a texture 4 wide, so no part can be copied and the
        // whole texture comes back.
        Assert.Same(texture, GetTexture_Func(new Sprite("out", texture, new RectF(3, 0, 2, 2), Vector2.Zero)));
    }

    [Fact]
    public void Sizes_pivots_and_bounds_of_a_sprite_and_its_renderer()
    {
        var sprite = new Sprite("s", new Texture(200, 100), new RectF(0, 0, 200, 100), new Vector2(0.25f, 0.75f));
        Assert.Equal(new Vector2(200, 100), GetSize_Func(sprite));
        Assert.Equal(new Vector2(0.25f, 0.75f), GetNormalizedPivot_Func(sprite));
        // The size is in world units at 100 pixels each, then scaled per axis: 200 / 100 * 0.5 = 1
        // and 100 / 100 * 0.25 = 0.25.
        Assert.Equal(new Vector3(1f, 0.25f, 0f), GetBoundsSize_Func(sprite, 0.5f, 0.25f));

        var obj = new SceneObject("r");
        obj.Transform.Position = new Vector3(3, 4, 0);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // Without a sprite the size counts as zero, which leaves just the position in world space.
        Assert.Equal(new Vector3(3, 4, 0), GetBoundsSize_Func(renderer, 1f, 1f, Space.World));
        renderer.Sprite = sprite;
        Assert.Equal(new Vector3(2f, 1f, 0f), GetBoundsSize_Func(renderer, 1f, 1f));
        // World space adds the position to the size: 3 + 2 = 5 and 4 + 1 = 5.
        Assert.Equal(new Vector3(5f, 5f, 0f), GetBoundsSize_Func(renderer, 1f, 1f, Space.World));
    }

    /// <summary>
    /// Zero counts as not given, so this helper cannot make a renderer fully transparent; 0 and -1
    /// both leave the alpha at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(-1f, 0.3f)]
    [InlineData(0.5f, 0.5f)]
    public void A_colour_keeps_the_renderers_alpha_unless_a_positive_one_is_given(float alpha, float expected)
    {
        var renderer = new SceneObject("r").AddComponent<SpriteRenderer>();
        renderer.Color = new Color(1, 1, 1, 0.3f);

        SetColorKeepAlpha_Func(renderer, Color.Red, alpha);

        Assert.Equal(Color.Red.WithAlpha(expected), renderer.Color);
    }

    [Fact]
    public void Fades_change_only_the_alpha_of_renderers_and_ui_graphics()
    {
        var renderer = new SceneObject("r").AddComponent<SpriteRenderer>();
        renderer.Color = Color.Red;
        var image = NewImage();
        image.Color = Color.Blue;

        SetFade_Func(renderer, 0.25f);
        SetFade_Func(image, 0.75f);
        // Runs after the fade on purpose: the new colour has to take over the 0.75 that the fade
        // has just set.
        SetColorOnBaseAlpha_Func(image, Color.Green);

        Assert.Equal(Color.Red.WithAlpha(0.25f), renderer.Color);
        Assert.Equal(Color.Green.WithAlpha(0.75f), image.Color);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), GetNaturalAlphaColor_Func(new Color(0.1f, 0.2f, 0.3f, 1f), 0.4f));
    }

    /// <summary>
    /// A max of 0 or below gives 0 instead of a division, and so does a value of 0 or below.
    /// Without that rule 5 over 0 would be infinite.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(3f, 4f, 0.75f)]
    [InlineData(0f, 4f, 0f)]
    [InlineData(-1f, 4f, 0f)]
    [InlineData(6f, -2f, 0f)]
    public void The_fill_is_value_over_max_when_both_are_positive(float value, float max, float fill)
    {
        var image = NewImage();
        FillAmount_Func(image, value, max);
        Assert.Equal(fill, image.FillAmount);
        // Moves the fill away from the first result, so the next assert can pass only if the
        // integer form writes it too. That form must not divide as integers, or 3 over 4 would
        // give 0 instead of 0.75.
        image.FillAmount = 0.5f;
        FillAmount_Func(image, (int)value, (int)max);
        Assert.Equal(fill, image.FillAmount);
    }

    [Fact]
    public void A_sprite_set_on_an_image_takes_its_native_size_and_pivot_when_asked()
    {
        var sprite = new Sprite("s", new Texture(120, 60), new RectF(0, 0, 120, 60), new Vector2(0.2f, 0.9f));
        var image = NewImage();
        var rect = image.RectTransform!;

        SetSprite_Func(image, sprite, _isNativeSize: false, _isPivot: false);
        Assert.Same(sprite, image.Sprite);
        // With both options off, the rect keeps the size and pivot it had before the call.
        Assert.Equal((new Vector2(100, 100), new Vector2(0.5f, 0.5f)), (rect.SizeDelta, rect.Pivot));

        SetSprite_Func(image, sprite);
        Assert.Equal((new Vector2(120, 60), new Vector2(0.2f, 0.9f)), (rect.SizeDelta, rect.Pivot));

        var other = NewImage();
        SetNativeSize_Func(other, sprite);
        // Setting the native size alone takes the size of the sprite but leaves the pivot centred.
        Assert.Equal((new Vector2(120, 60), new Vector2(0.5f, 0.5f)), (other.RectTransform!.SizeDelta, other.RectTransform.Pivot));
    }

    [Fact]
    public void Greying_an_image_takes_the_material_of_the_ui_settings()
    {
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        using var scope = new ResourceScope();
        scope.Write("DataBase_Manager.json", """{ "printLogType": "Common" }""");
        // Fill differs from the grey that is used when there are no tables, so the assert proves
        // that the setting was read.
        scope.Write("UI_C.json", """{ "grayMat": "Fill" }""");
        var image = NewImage();

        SetGrayScale_Func(image);

        Assert.Equal(MaterialKind.Fill, image.Material);
    }

    [Fact]
    public void Greying_an_image_without_a_table_database_takes_the_engines_grey()
    {
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        // Nothing is written into this scope, so the tables cannot be found and the fallback
        // material is used.
        using var scope = new ResourceScope();
        using var log = new LogCapture();
        var image = NewImage();

        SetGrayScale_Func(image);

        Assert.Equal(MaterialKind.Grey, image.Material);
    }
}
