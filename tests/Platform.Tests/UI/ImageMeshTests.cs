/*
 * Checks the quads that images emit for each image type: where they lie on the screen and which
 * part of the sprite they show. Draw builds a scene with one image, applies the test's settings
 * and runs a frame; Quads then copies the draw commands, and AssertQuad compares corners and
 * source rect. Screen y and texture y both grow downwards while canvas y grows upwards, so the
 * bottom of a sprite has the larger source y. Tests that change an image afterwards must run
 * another frame and read the quads again.
 */
using System.Numerics;

namespace Platform.Tests.UI;

/// <summary>
/// Images drawn into a 200 x 100 rect centred on the canvas: on the screen x runs 400..600 and y 950..1050.
/// </summary>
public sealed class ImageMeshTests
{
    static readonly Texture Plain = Texture.Solid(40, 20, Color.White, "plain");
    /// <summary>40 x 20 pixels, one pixel per canvas unit, no border.</summary>
    static readonly Sprite Wide = new("wide", Plain, new RectF(0, 0, 40, 20), new Vector2(0.5f, 0.5f));
    /// <summary>30 x 30 pixels with a 10-pixel border all round.</summary>
    static readonly Sprite Framed = new("framed", Texture.Solid(30, 30, Color.White, "framed"), new RectF(0, 0, 30, 30), new Vector2(0.5f, 0.5f), new Vector4(10));

    /// <summary>
    /// Sprite and type are set before setup runs, so setup can override them, and all of it happens
    /// before the first frame. The scene is returned undisposed: the caller owns it, which is why
    /// the tests put it in a using variable.
    /// </summary>
    static (UIScene Ui, Image Image) Draw(Sprite sprite, ImageType type, Action<Image> setup, Vector2? size = null)
    {
        var ui = new UIScene();
        var rt = UIScene.Rect("Image", ui.Root, Vector2.Zero, size ?? new Vector2(200, 100));
        var image = UIScene.With<Image>(rt);
        image.Sprite = sprite;
        image.Type = type;
        setup(image);
        ui.Frame();
        return (ui, image);
    }

    /// <summary>
    /// The array is a snapshot; after another frame it has to be taken again.
    /// </summary>
    static DrawCommand[] Quads(UIScene ui) => ui.Commands.ToArray();

    /// <summary>
    /// Corners are expected in the order top-left, top-right, bottom-right, bottom-left, and the
    /// tests that read P1 and P2 as the right side rely on this.
    /// </summary>
    static void AssertQuad(DrawCommand c, float x0, float y0, float x1, float y1, RectF source)
    {
        Assert.Equal(DrawKind.Quad, c.Kind);
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1)), (Round(c.P0), Round(c.P1), Round(c.P2), Round(c.P3)));
        Assert.Equal(source, new RectF(R(source.X, c.Source.X), R(source.Y, c.Source.Y), R(source.Width, c.Source.Width), R(source.Height, c.Source.Height)));
    }

    /// <summary>
    /// Returns the expected value when the two are within 0.001, so that exact equality of the
    /// rects passes, and otherwise the actual value, so that a failure shows the real number.
    /// </summary>
    static float R(float expected, float actual) => MathF.Abs(expected - actual) < 1e-3f ? expected : actual;
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>Screen area covered by the quads (each quad's signed area, made positive).</summary>
    static float Area(IEnumerable<DrawCommand> quads) => quads.Sum(c =>
        MathF.Abs(Cross(c.P0, c.P1) + Cross(c.P1, c.P2) + Cross(c.P2, c.P3) + Cross(c.P3, c.P0)) / 2);

    /// <summary>
    /// Summed around a quad, these products give twice its signed area. A corner that is repeated
    /// to make a triangle adds zero, so Area handles triangles as well.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Rect and sprite are cut by the same share. A quarter from the right keeps 50 of 200 units,
    /// starting at 550, and 10 of 40 texels, starting at 30. A quarter turn from the bottom fills
    /// exactly the lower-left quarter of the rect, so it too is a plain rect. The origin is cast to
    /// int because FillOrigin takes a number that is read according to the fill method.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, 0.25f, 400, 950, 450, 1050, 0, 0, 10, 20)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, 0.25f, 550, 950, 600, 1050, 30, 0, 10, 20)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, 0.5f, 400, 1000, 600, 1050, 0, 10, 40, 10)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, 0.5f, 400, 950, 600, 1000, 0, 0, 40, 10)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, 0.25f, 400, 1000, 500, 1050, 0, 10, 20, 10)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, 0.5f, 400, 950, 500, 1050, 0, 0, 20, 20)]
    public void A_straight_or_quarter_fill_cuts_the_image_to_one_rect_and_the_matching_part_of_the_sprite(FillMethod method, int origin, float amount,
        float x0, float y0, float x1, float y1, float sx, float sy, float sw, float sh)
    {
        var (ui, _) = Draw(Wide, ImageType.Filled, i => { i.FillMethod = method; i.FillOrigin = origin; i.FillAmount = amount; });
        using var _ui = ui;
        var quads = Quads(ui);
        Assert.Single(quads);
        AssertQuad(quads[0], x0, y0, x1, y1, new RectF(sx, sy, sw, sh));
    }

    /// <summary>
    /// The sweep follows the rect's proportions, not true degrees: in a 200 x 100 rect a real
    /// 45-degree line from the centre would meet the bottom edge at x 450, yet half a quarter turn
    /// reaches the corner at 400.
    /// </summary>
    [Fact]
    public void A_radial_fill_between_corners_draws_a_triangle_whose_texels_follow_its_corners()
    {
        // An eighth of a clockwise sweep from six o'clock: the centre, the bottom middle and the bottom-left corner.
        var (ui, _) = Draw(Wide, ImageType.Filled, i => { i.FillMethod = FillMethod.Radial360; i.FillOrigin = (int)Origin360.Bottom; i.FillAmount = 0.125f; });
        using var _ui = ui;
        var quad = Assert.Single(Quads(ui));
        // A triangle has no source rect, so the command carries a texel for each corner.
        Assert.Equal(DrawKind.MappedQuad, quad.Kind);
        // Distinct drops the corner that is repeated to fill four slots, and sorting makes the
        // check independent of where the triangle starts.
        var corners = new[] { (quad.P0, quad.T0), (quad.P1, quad.T1), (quad.P2, quad.T2), (quad.P3, quad.T3) }
            .Select(c => (Round(c.Item1), Round(c.Item2))).Distinct().OrderBy(c => c.Item1.X).ThenBy(c => c.Item1.Y).ToArray();
        Assert.Equal([(new Vector2(400, 1050), new Vector2(0, 20)), (new Vector2(500, 1000), new Vector2(20, 10)), (new Vector2(500, 1050), new Vector2(20, 20))], corners);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.375f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Left, false, 0.9f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Left, true, 0.3f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.TopRight, false, 0.5f)]
    public void A_radial_fill_covers_the_swept_share_of_the_rect(FillMethod method, int origin, bool clockwise, float amount)
    {
        var (ui, _) = Draw(Wide, ImageType.Filled, i => { i.FillMethod = method; i.FillOrigin = origin; i.FillClockwise = clockwise; i.FillAmount = amount; },
            size: new Vector2(200, 200));
        using var _ui = ui;
        // On a square the sweep's share of the area follows the tangent of the angle inside each quarter turn.
        int quarters = method == FillMethod.Radial360 ? 4 : method == FillMethod.Radial180 ? 2 : 1;
        float expected = 0;
        for (int k = 0; k < quarters; k++)
        {
            // How much of quarter k is swept, from 0 to 1. For 0.375 of a full turn, 0.375 * 4 =
            // 1.5, so the shares are 1, 0.5, 0 and 0.
            float share = Math.Clamp(amount * quarters - k, 0, 1);
            // Up to half a quarter the swept part is a triangle of height 1 and base tan(angle);
            // beyond that it is the whole quarter less the triangle still to come. Shares 1 and
            // 0.5 cover 1 and 0.5, so the 0.375 row expects 0.25 + 0.125 = 0.375 of the area, or
            // 15000.
            float cover = share <= 0.5f ? MathF.Tan(share * MathF.PI / 2) / 2 : 1 - 1 / MathF.Tan(share * MathF.PI / 2) / 2;
            expected += cover / quarters;
        }
        Assert.Equal(expected * 200 * 200, Area(Quads(ui)), 0);
    }

    [Fact]
    public void A_clockwise_sweep_from_the_bottom_passes_the_left_before_the_top()
    {
        var (ui, image) = Draw(Wide, ImageType.Filled, i => { i.FillMethod = FillMethod.Radial360; i.FillOrigin = (int)Origin360.Bottom; i.FillAmount = 0.5f; });
        using var _ui = ui;
        // The comparison includes 500 because the sweep's centre and its straight edge lie on that
        // line.
        Assert.True(Quads(ui).All(q => q.P0.X <= 500 && q.P1.X <= 500 && q.P2.X <= 500 && q.P3.X <= 500), "half a clockwise turn from six o'clock is the left half");
        image.FillClockwise = false;
        ui.Frame();
        Assert.True(Quads(ui).All(q => q.P0.X >= 500 && q.P1.X >= 500 && q.P2.X >= 500 && q.P3.X >= 500), "the other way it is the right half");
    }

    [Fact]
    public void Empty_and_full_fills_draw_nothing_and_the_whole_image()
    {
        var (ui, image) = Draw(Wide, ImageType.Filled, i => i.FillAmount = 0);
        using var _ui = ui;
        // A zero fill must emit no command at all, not a quad without area.
        Assert.Empty(Quads(ui));
        image.FillAmount = 1;
        ui.Frame();
        // At 1 the fill gives the same single quad as an unfilled image, with no cut left in it.
        AssertQuad(Assert.Single(Quads(ui)), 400, 950, 600, 1050, new RectF(0, 0, 40, 20));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_edges_and_centre()
    {
        var (ui, image) = Draw(Framed, ImageType.Sliced, _ => { });
        using var _ui = ui;
        var quads = Quads(ui);
        // Three rows of three, so index 4 is the centre. It stretches 10 texels over 180 x 80
        // units, while the corners stay 10 x 10.
        Assert.Equal(9, quads.Length);
        // Rows from the bottom up, left to right: the bottom-left corner first, the top-right corner last.
        AssertQuad(quads[0], 400, 1040, 410, 1050, new RectF(0, 20, 10, 10));
        AssertQuad(quads[4], 410, 960, 590, 1040, new RectF(10, 10, 10, 10));
        AssertQuad(quads[8], 590, 950, 600, 960, new RectF(20, 0, 10, 10));

        image.FillCenter = false;
        // Twice the pixels per unit halves the border on the screen, from 10 units to 5, while its
        // source stays 10 texels. Dropping the centre removes index 4 and leaves the bottom-left
        // corner at index 0.
        image.PixelsPerUnitMultiplier = 2;
        ui.Frame();
        quads = Quads(ui);
        Assert.Equal(8, quads.Length);
        AssertQuad(quads[0], 400, 1045, 405, 1050, new RectF(0, 20, 10, 10));
    }

    [Fact]
    public void Borders_wider_than_the_rect_shrink_together()
    {
        // The borders need 10 + 10 units but have 15, so both are scaled by 0.75 to 7.5. The
        // height has room, so the horizontal borders keep their 10 units: each axis shrinks by
        // itself.
        var (ui, _) = Draw(Framed, ImageType.Sliced, _ => { }, size: new Vector2(15, 100));
        using var _ui = ui;
        var quads = Quads(ui);
        // No room for a middle column: two columns of 7.5 units.
        Assert.Equal(6, quads.Length);
        AssertQuad(quads[0], 492.5f, 1040, 500, 1050, new RectF(0, 20, 10, 10));
    }

    /// <summary>
    /// At 0.5 the cut lies at x 500: two columns in three rows make 6 quads, and the middle column
    /// shows 90 of its 180 units, hence 5 of its 10 texels. At 0.02 the cut is 200 * 0.02 = 4 units
    /// in, so one column of 3 quads is left with 4 texels of border.
    /// </summary>
    [Theory]
    // Half: the left border column and the middle column cut at the centre; the right border is gone.
    [InlineData(0.5f, 6, 500, 410, 500, 10, 5)]
    // A sliver: only the left border, itself cut.
    [InlineData(0.02f, 3, 404, 400, 404, 0, 4)]
    public void A_sliced_filled_image_is_the_sliced_image_cut_off_at_the_fill_amount(float amount, int count, float right, float topX0, float topX1, float topSx, float topSw)
    {
        var (ui, _) = Draw(Framed, ImageType.SlicedFilled, i => { i.FillMethod = FillMethod.Horizontal; i.FillAmount = amount; });
        using var _ui = ui;
        var quads = Quads(ui);
        Assert.Equal(count, quads.Length);
        Assert.Equal(right, quads.Max(q => MathF.Max(q.P1.X, q.P2.X)), 3);
        // Quads run from the bottom row up and left to right, so the last one is the cut piece of
        // the top row.
        var top = quads.Last();
        AssertQuad(top, topX0, 950, topX1, 960, new RectF(topSx, 0, topSw, 10));
    }

    [Fact]
    public void A_vertical_sliced_fill_cuts_across_the_rows()
    {
        var (ui, _) = Draw(Framed, ImageType.SlicedFilled, i => { i.FillMethod = FillMethod.Vertical; i.FillAmount = 0.5f; });
        using var _ui = ui;
        var quads = Quads(ui);
        // The whole bottom row and the cut middle row remain, three quads each; the top row is
        // gone.
        Assert.Equal(6, quads.Length);
        Assert.Equal(1000, quads.Min(q => MathF.Min(q.P0.Y, q.P1.Y)), 3);
        // The middle row cut halfway up: its lower half in the sprite.
        AssertQuad(quads[3], 400, 1000, 410, 1040, new RectF(0, 15, 10, 5));
    }

    [Fact]
    public void A_tiled_image_repeats_the_sprite_from_the_lower_left_and_cuts_the_last_tiles()
    {
        var (ui, _) = Draw(Wide, ImageType.Tiled, _ => { }, size: new Vector2(100, 50));
        using var _ui = ui;
        var quads = Quads(ui);
        // 100 / 40 and 50 / 20 are both 2.5, so three columns and three rows are needed, and the
        // last of each is cut in half.
        Assert.Equal(9, quads.Length);
        AssertQuad(quads[0], 450, 1005, 490, 1025, new RectF(0, 0, 40, 20));
        AssertQuad(quads[8], 530, 975, 550, 985, new RectF(0, 10, 20, 10));
    }

    /// <summary>
    /// The three offsets differ by whole 40 x 20 tiles (50 - 40 = 10, -30 + 40 = 10), so one set of
    /// expected quads serves them all.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(50, 25)]
    [InlineData(-30, -15)]
    public void A_tile_offset_moves_the_pattern_right_and_up_cutting_the_tiles_at_both_ends_and_wraps_by_a_tile(float x, float y)
    {
        var (ui, image) = Draw(Wide, ImageType.Tiled, i => i.TileOffset = new Vector2(x, y), size: new Vector2(100, 50));
        using var _ui = ui;
        var quads = Quads(ui);
        // Across, the pieces are 10 + 40 + 40 + 10 units, and up, 5 + 20 + 20 + 5: four by four.
        Assert.Equal(16, quads.Length);
        // Bottom-left: the right end of a tile moved 10 right, and its top rows, as the tile starts 15 below the rect.
        AssertQuad(quads[0], 450, 1020, 460, 1025, new RectF(30, 0, 10, 5));
        AssertQuad(quads[5], 460, 1000, 500, 1020, new RectF(0, 0, 40, 20));
        AssertQuad(quads[15], 540, 975, 550, 980, new RectF(0, 15, 10, 5));
        // The areas add up to the rect's own, so no tile is missing from the pattern.
        Assert.Equal(100 * 50, Area(quads), 2);

        int rebuilds = image.RebuildCount;
        image.TileOffset += new Vector2(1, 0);
        ui.Frame();
        // Moving the offset costs one rebuild, and the cut tile on the left then shows 11 texels
        // from x 29 instead of 10 from x 30.
        Assert.Equal(rebuilds + 1, image.RebuildCount);
        AssertQuad(Quads(ui)[0], 450, 1020, 461, 1025, new RectF(29, 0, 11, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => image.TileOffset = new Vector2(float.NaN, 0));
    }

    // The 40 x 20 sprite in a rect centred on the screen point (500, 1000) at its pivot.
    [Theory]
    [InlineData(ImageAspect.Stretch, ImageType.Simple, 200, 200, 0.5f, 0.5f, 400, 900, 600, 1100, 0, 0, 40, 20)]
    [InlineData(ImageAspect.Fit, ImageType.Simple, 200, 200, 0.5f, 0.5f, 400, 950, 600, 1050, 0, 0, 40, 20)]
    // Narrower than the sprite: its middle half across, all of its height.
    [InlineData(ImageAspect.Cover, ImageType.Simple, 200, 200, 0.5f, 0.5f, 400, 900, 600, 1100, 10, 0, 20, 20)]
    // Placed by the pivot: a left pivot keeps the sprite's left side.
    [InlineData(ImageAspect.Cover, ImageType.Simple, 200, 200, 0f, 0.5f, 500, 900, 700, 1100, 0, 0, 20, 20)]
    // Wider than the sprite: its middle rows; a bottom pivot keeps its bottom rows, the last in the texture.
    [InlineData(ImageAspect.Cover, ImageType.Simple, 400, 100, 0.5f, 0.5f, 300, 950, 700, 1050, 0, 5, 40, 10)]
    [InlineData(ImageAspect.Cover, ImageType.Simple, 400, 100, 0.5f, 0f, 300, 900, 700, 1000, 0, 10, 40, 10)]
    // A fill cuts the covering picture, not the whole sprite.
    [InlineData(ImageAspect.Cover, ImageType.Filled, 200, 200, 0.5f, 0.5f, 400, 900, 500, 1100, 10, 0, 10, 20)]
    public void An_image_stretches_the_sprite_or_keeps_its_shape_fitting_inside_or_covering_the_rect(ImageAspect aspect, ImageType type,
        float width, float height, float pivotX, float pivotY, float x0, float y0, float x1, float y1, float sx, float sy, float sw, float sh)
    {
        // Fit takes the smaller of the two ratios: in a 200 x 200 rect min(5, 10) = 5 gives a 200
        // x 100 picture. Cover takes the larger, 10, for a 400 x 200 picture of which the rect
        // shows 20 of 40 texels across.
        var (ui, _) = Draw(Wide, type, i =>
        {
            i.Aspect = aspect;
            // The pivot stays on the screen point (500, 1000), so changing it also moves the rect:
            // with pivot x 0 the rect runs from 500 to 700.
            i.RectTransform!.Pivot = new Vector2(pivotX, pivotY);
            // The fill values are set for each row, and the expected rects of the Simple rows show
            // that they have no effect there.
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0.5f;
        }, size: new Vector2(width, height));
        using var _ui = ui;
        AssertQuad(Assert.Single(Quads(ui)), x0, y0, x1, y1, new RectF(sx, sy, sw, sh));
    }

    [Fact]
    public void Native_size_follows_pixels_per_unit()
    {
        var (ui, image) = Draw(Wide, ImageType.Simple, _ => { });
        using var _ui = ui;
        image.Sprite = new Sprite("half", Plain, new RectF(0, 0, 40, 20), new Vector2(0.5f, 0.5f), default, pixelsPerUnit: 50);
        // At 50 pixels per unit a texel takes two canvas units, so 40 x 20 becomes 80 x 40. The
        // size is read without another frame, so it must change at once.
        image.SetNativeSize();
        Assert.Equal(new Vector2(80, 40), image.RectTransform!.Size);
    }

    [Fact]
    public void Without_a_sprite_an_image_is_a_rect_of_its_colour()
    {
        var (ui, image) = Draw(null!, ImageType.Simple, i => i.Color = Color.Red);
        using var _ui = ui;
        var quad = Assert.Single(Quads(ui));
        // Without a sprite there is still a quad to draw; it has no texture and takes its look
        // from the image's colour.
        Assert.Null(quad.Texture);
        Assert.Equal(Color.Red, quad.Color);
    }
}
