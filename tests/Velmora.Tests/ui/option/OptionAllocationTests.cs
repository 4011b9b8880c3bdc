/*
 * Guards the per-frame cost of an open options panel over a scrolling tiled background: both are
 * started, warmed up, and then measured over batches of 30 frames, in which no memory may be
 * allocated.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class OptionAllocationTests : IDisposable
{
    readonly OptionScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_frame_with_a_scrolling_tiled_background_and_an_idle_open_options_panel_allocates_nothing()
    {
        var background = UI_Builder.Stretched_Func("Background", scene.panel.Transform.Parent!);
        background.Transform.SetAsFirstSibling();
        var img = background.AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func("Sprites/World/Tiles", "Grass_A");
        img.Type = ImageType.Tiled;
        var tiling = background.AddComponent<UI_Tiling_Script>();
        tiling.targetImg = img;
        // Different speeds on the two axes make them snap back at different moments.
        tiling.tilingSpeed = new Vector2(120f, 45f);
        tiling.Init_Func(0);
        tiling.Activate_Func(null);
        scene.panel.Activate_Func();

        // Warm past a snap-back on both axes, so every path of the scroll has run.
        scene.host.RunFrames(180);
        long allocated = Allocations.LeastPerBatch(() => scene.host.RunFrames(30));

        Assert.Equal(0, allocated);
        // A scroll or panel that had stopped would also allocate nothing, so the zero counts only
        // if both are still active.
        Assert.True(tiling.onTilingCorData.IsActivate);
        Assert.True(scene.panel.IsActivate);
    }
}
