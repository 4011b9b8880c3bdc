/*
 * Checks a tiled image that scrolls under its parent, fades in on opening and fades out on
 * closing. MakeTiling builds one and runs its start-up; the tests then open or close it and run
 * frames of the headless host, because scroll and fades advance only with frames. xunit makes a
 * new instance for each test, so each gets its own host.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Framework;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class TilingTests : IDisposable
{
    const float TileWidth = 200f;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A tiling image of one 200 x 100 tile under a 1000 x 500 parent, started up.</summary>
    UI_Tiling_Script MakeTiling(Vector2 _speed, float _enter = 1f, float _exit = 1f)
    {
        var parent = new SceneObject("Parent", new RectTransform());
        ((RectTransform)parent.Transform).SizeDelta = new Vector2(1000, 500);
        var img = new SceneObject("Pattern", new RectTransform(), parent.Transform).AddComponent<Image>();
        img.Sprite = new Sprite("tile", Texture.Solid(200, 100, Color.White), new RectF(0, 0, 200, 100), new Vector2(0.5f, 0.5f));
        img.Type = ImageType.Tiled;
        // An alpha below 1 lets the tests tell a return to the start-up alpha from a fade to full
        // opacity.
        img.Color = new Color(1f, 1f, 1f, 0.8f);
        var tiling = parent.AddComponent<UI_Tiling_Script>();
        tiling.targetImg = img;
        tiling.tilingSpeed = _speed;
        tiling.enterTime = _enter;
        tiling.exitTime = _exit;
        // Both start-up layers run after the fields are set, because they measure the image and
        // its alpha.
        tiling.Init_Func(0);
        tiling.Init_Func(1);
        return tiling;
    }

    [Fact]
    public void Start_up_measures_the_tile_and_spreads_the_image_over_five_times_its_parent()
    {
        var tiling = MakeTiling(new Vector2(50, 0));

        Assert.Equal(new Vector2(TileWidth, 100), tiling.imgSize);
        Assert.Equal(0.8f, tiling.alphaValue);
        // Anchors from -2 to 3 span five parent sizes on each axis, with the parent in the middle.
        Assert.Equal(new Vector2(-2, -2), tiling.targetRtrf!.AnchorMin);
        Assert.Equal(new Vector2(3, 3), tiling.targetRtrf.AnchorMax);
    }

    [Fact]
    public void At_speed_50_a_200_wide_tile_slides_and_snaps_back_every_four_seconds_of_game_time()
    {
        var tiling = MakeTiling(new Vector2(50, 0));
        var snaps = new List<double>();
        float lastX = 0f;

        tiling.Activate_Func(null);
        // One tile takes 200 / 50 = 4 seconds, so 12.5 seconds hold the snaps near 4, 8 and 12.
        while (host.Engine.Time.Time < 12.5)
        {
            host.RunFrame();
            float x = tiling.targetRtrf!.AnchoredPosition.X;
            // The slide only raises x, so a drop marks a snap.
            if (x < lastX) snaps.Add(host.Engine.Time.Time);
            lastX = x;
        }

        Assert.Equal(3, snaps.Count);
        // A snap lands on a whole frame, hence the slack of one and a half frames.
        Assert.All(snaps.Zip(snaps.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 4 - 1.5 / 60, 4 + 1.5 / 60));
        Assert.InRange(lastX, 0f, TileWidth);
        Assert.Equal(0f, tiling.targetRtrf!.AnchoredPosition.Y);

        // Held time holds the scroll.
        host.Engine.Time.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(lastX, tiling.targetRtrf.AnchoredPosition.X);
    }

    [Fact]
    public void Opening_calls_done_on_the_next_frame_and_fades_back_to_the_start_up_alpha()
    {
        var tiling = MakeTiling(new Vector2(50, 0), _enter: 0.5f);
        // With the alpha cleared, the later 0.8 can only come from the value kept at start-up.
        tiling.targetImg!.Color = tiling.targetImg.Color.WithAlpha(0f);
        int done = 0;

        tiling.Activate_Func(() => done++);
        Assert.Equal(0, done);
        host.RunFrame();
        Assert.Equal(1, done);
        host.RunFrame();
        // Spread evenly, 0.8 over half a second is about 0.027 a frame, so the fade has begun but
        // is far from done.
        Assert.InRange(tiling.targetImg.Color.A, 0.01f, 0.1f);

        host.RunFrames(40);
        Assert.Equal(0.8f, tiling.targetImg.Color.A, 3);
        Assert.Equal(1, done);
        Assert.False(tiling.IsActivate_Func());
    }

    [Fact]
    public void Closing_fades_out_then_stops_the_scroll_and_calls_done_once()
    {
        var tiling = MakeTiling(new Vector2(50, 0), _exit: 0.5f);
        int done = 0;
        tiling.Activate_Func(null);
        host.RunFrames(5);

        tiling.Deactivate_Func(() => done++);
        // The fade lasts 30 frames: 29 fall just short and two more pass it.
        host.RunFrames(29);
        Assert.Equal(0, done);
        Assert.True(tiling.onTilingCorData.IsActivate);
        host.RunFrames(2);
        Assert.Equal(1, done);
        Assert.Equal(0f, tiling.targetImg!.Color.A);
        Assert.False(tiling.onTilingCorData.IsActivate);

        float x = tiling.targetRtrf!.AnchoredPosition.X;
        // Finishing again must neither repeat the callback nor move the image.
        tiling.DeactivateDone_Func(false);
        host.RunFrames(10);
        Assert.Equal(1, done);
        Assert.Equal(x, tiling.targetRtrf.AnchoredPosition.X);
    }

    [Fact]
    public void Without_a_fade_out_closing_calls_done_at_once()
    {
        var tiling = MakeTiling(new Vector2(50, 0), _exit: 0f);
        int done = 0;
        tiling.Activate_Func(null);

        tiling.Deactivate_Func(() => done++);

        // No frame has run since, so the callback came from within Deactivate_Func.
        Assert.Equal(1, done);
        Assert.False(tiling.onTilingCorData.IsActivate);
    }
}
