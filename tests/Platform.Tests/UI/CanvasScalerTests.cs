/*
 * Checks how a canvas scaler turns the screen size into a scale factor, and how that factor maps
 * canvas units to pixels. Each test adds a scaler to a fresh scene's canvas, resizes the host and
 * runs a frame before reading scale and size. Expected values come from the 1080 x 2280 reference:
 * the scale is a width ratio, a height ratio or a blend of both.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// In the second row 2048 / 2280 gives 0.898246, and 1536 / 0.898246 makes the canvas 1710
    /// units wide.
    /// </summary>
    [Theory]
    // A screen taller than 1080:2280 matches the width; a wider one (or exactly that aspect) matches the height.
    [InlineData(1080, 2400, 0f, 1f, 1080, 2400)]
    [InlineData(1536, 2048, 1f, 0.898246f, 1710.0f, 2280)]
    [InlineData(540, 1140, 1f, 0.5f, 1080, 2280)]
    public void Matching_by_aspect_chooses_width_or_height_and_is_worked_out_again_on_every_resize(
        int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var ui = new UIScene();
        var scaler = ui.Canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.MatchByAspect = true;
        var stretched = new RectTransform();
        new SceneObject("Full", stretched, ui.Root);
        stretched.StretchToParent();
        ui.Frame();
        // The match starts at 1, so the row that expects 0 shows that the resize chose again.
        Assert.Equal(1f, scaler.MatchWidthOrHeight);

        ui.Host.Resize(width, height);
        ui.Frame();

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 0);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 1);
        Assert.Equal(ui.Canvas.Size, stretched.Size);
    }

    [Fact]
    public void A_match_between_width_and_height_blends_the_two_ratios_geometrically()
    {
        using var ui = new UIScene();
        var scaler = ui.Canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        ui.Host.Resize(540, 960);
        ui.Frame();

        // The ratios are 0.5 and 0.42105; the root of their product is 0.45883, while a plain
        // average would give 0.46053 and fail.
        float expected = MathF.Sqrt(540f / 1080 * (960f / 2280));
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 5);
        // The canvas still fills the screen: canvas units times the scale give the screen's pixels.
        Assert.Equal(540, ui.Canvas.Size.X * ui.Canvas.ScaleFactor, 2);
        Assert.Equal(960, ui.Canvas.Size.Y * ui.Canvas.ScaleFactor, 2);
    }

    [Fact]
    public void Canvas_units_map_to_screen_pixels_through_the_scale()
    {
        using var ui = new UIScene();
        ui.Canvas.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0;
        ui.Host.Resize(540, 1140);
        var corner = new RectTransform();
        new SceneObject("Corner", corner, ui.Root);
        // With anchors and pivot on the top-left corner, local x runs right from 0 and local y
        // runs down from 0 into negatives.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(0, 1);
        corner.SizeDelta = new Vector2(100, 100);
        ui.Frame();

        // Scale 0.5: a 100-unit square hung from the top-left corner (its pivot) covers 50 pixels.
        Assert.Equal(new Vector2(0, 0), corner.LocalToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(50, 50), corner.LocalToScreen(new Vector2(100, -100)));
        Assert.True(corner.TryScreenToLocal(new Vector2(25, 25), out var local));
        Assert.Equal(new Vector2(50, -50), local);
        // The canvas origin is its centre, so it lands on half of 540 x 1140.
        Assert.Equal(new Vector2(270, 570), ui.Canvas.CanvasToScreen(Vector2.Zero));
    }

    [Fact]
    public void Bad_reference_resolutions_and_scales_are_refused()
    {
        using var ui = new UIScene();
        var scaler = ui.Canvas.SceneObject.AddComponent<CanvasScaler>();
        Assert.Throws<ArgumentOutOfRangeException>(() => scaler.ReferenceResolution = new Vector2(0, 2280));
        Assert.Throws<ArgumentOutOfRangeException>(() => scaler.MatchWidthOrHeight = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.ScaleFactor = 0);
        // The refused assignment must leave the earlier resolution in place.
        Assert.Equal(new Vector2(1080, 2280), scaler.ReferenceResolution);
    }
}
