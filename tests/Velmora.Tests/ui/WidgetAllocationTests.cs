using System.Numerics;
using Platform;
using Velmora.UI;
using TwnType = Velmora.UI.BaseGaugeControl.TwnType;

namespace Velmora.Tests.UI;

/// <summary>What the buttons and gauges allocate once warm: nothing per frame, and only their new texts per update.</summary>
public sealed class WidgetAllocationTests : IDisposable
{
    readonly ButtonScene scene = new();

    public void Dispose() => scene.Dispose();

    // A .NET string's size on a 64-bit runtime: its header, length and characters with the terminator, 8-aligned.
    static long StringBytes(string _text) => (22 + 2L * _text.Length + 7) & ~7L;

    static GaugeControl_SFI Driver(Transform _parent)
    {
        Image Fill() => UI_Builder.Stretched_Func("Fill", _parent).AddComponent<Image>();
        return new GaugeControl_SFI { twnGaugeSFImg = Fill(), previewGaugeSFImg = Fill() };
    }

    [Fact]
    public void A_frame_with_a_held_repeat_button_tweening_gauges_and_a_segmented_gauge_swapping_allocates_nothing()
    {
        int repeats = 0;
        scene.Button(PressType.Continuous, b => b.btnEvt.Add(() => repeats++));
        // Away from the button, which they would cover.
        var bars = UI_Builder.Rect_Func("Bars", scene.canvas, new Vector2(0.5f, 0.5f), new Vector2(0, -600), new Vector2(600, 60));
        var drivers = Enumerable.Range(0, 10).Select(_ => Driver(bars)).ToArray();
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default(), scene.canvas, new Vector2(0, 600));
        rig.Start(100, 5);

        void Tween(float _per)
        {
            foreach (var driver in drivers) driver.OnFillAmount_Func(_per, false, 10f, TwnType.Twn);
        }

        // Warm: a first hold at the shortest interval, tweens and a swap, so pools and caches are filled.
        scene.Pointer(ButtonScene.Centre, true);
        Tween(0.5f);
        rig.Set(70);
        scene.Run(2.0);
        rig.Set(30);
        scene.Run(0.5);
        scene.Pointer(ButtonScene.Centre, false);
        scene.Run(0.5);

        scene.Pointer(ButtonScene.Centre, true);
        scene.Run(2.0);
        int soundsBefore = scene.audio.Count(ButtonScene.ButtonSound);

        // Each batch starts a swap and the gauges' tweens anew, between the two ends of the bar; every batch has
        // to see the button repeat and the swap still running at its end.
        int batch = 0, fewestRepeats = int.MaxValue;
        bool swapping = true;
        long allocated = Allocations.LeastPerBatch(() =>
        {
            int repeatsBefore = repeats;
            scene.host.RunFrames(10);
            fewestRepeats = Math.Min(fewestRepeats, repeats - repeatsBefore);
            swapping &= rig.gauge.swapCorData.IsActivate;
        }, _setUp: () =>
        {
            bool back = batch++ % 2 == 1;
            Tween(back ? 0.5f : 0.2f);
            rig.Set(back ? 30 : 90);
        });

        Assert.Equal(0, allocated);
        Assert.True(fewestRepeats >= 4, $"{fewestRepeats} repeats in a measured batch");
        Assert.True(scene.audio.Count(ButtonScene.ButtonSound) > soundsBefore);
        Assert.True(swapping, "the swap ended within a measured batch");
        Assert.All(drivers, d => Assert.True(d.gaugeTwn.IsPlaying));
    }

    [Fact]
    public void An_update_within_a_segment_allocates_only_its_new_value_text()
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default(), scene.canvas);
        rig.Start(1000, 5);
        rig.Set(990);
        scene.Run(0.5);

        // Each batch sets the value anew from 985.
        long allocated = Allocations.LeastPerBatch(() => rig.Set(980), _setUp: () =>
        {
            rig.Set(985);
            scene.Run(0.5);
        });
        Assert.Equal("980 / 1000", rig.gauge.valueText!.Text);
        Assert.InRange(allocated, 1, StringBytes("980") + StringBytes("980 / 1000"));

        // The same rounded number again: no text at all.
        Assert.Equal(0, Allocations.LeastPerBatch(() => rig.Set(979.5f)));
    }

    [Fact]
    public void The_simple_gauge_makes_one_string_of_its_text()
    {
        var obj = new SceneObject("Gauge", new RectTransform(), scene.canvas);
        var gauge = obj.AddComponent<UI_Gauge_C_Script>();
        gauge.sfImg = obj.AddComponent<Image>();
        gauge.gaugeText = UI_Builder.Stretched_Func("Text", obj.Transform).AddComponent<UIText>();
        gauge.SetFillAmount_Func(1100, 5000);

        // Over many updates, so that a one-off allocation of the runtime's on this thread cannot pass for a second
        // string per update.
        const int updates = 100;
        long allocated = Allocations.LeastPerBatch(() => { for (int i = 0; i < updates; i++) gauge.SetFillAmount_Func(i % 2 == 0 ? 1200 : 1300, 5000); });

        Assert.Equal("1,300/5,000", gauge.gaugeText.Text);
        Assert.Equal(StringBytes("1,200/5,000"), allocated / updates);
    }
}
