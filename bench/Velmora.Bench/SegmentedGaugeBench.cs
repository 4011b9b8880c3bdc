/*
 * Measures a frame in which 200 segmented gauges each receive a new value. Setup builds them on
 * one canvas and runs Frame 600 times to warm up; the benchmark then goes on from the same frame
 * counter, which alone drives the health values.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.UI;

namespace Velmora.Bench;

/// <summary>
/// A crowded battle's monster gauges: 200 segmented gauges over big numbers on one canvas, each taking a new
/// value every frame (health falling by a few thousand, back to full once gone), with their bars tweening and
/// now and then a segment swap, and one headless frame run.
/// </summary>
[MemoryDiagnoser]
public class SegmentedGaugeBench
{
    const int GaugeCount = 200, Max = 1_000_000, Step = 2_997;

    HeadlessHost host = null!;
    Velmora.Tests.UI.InfiniteSegmentedGauge[] gauges = null!;
    Infinite maxValue;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Resize(540, 1140);
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        maxValue = Max;
        gauges = new Velmora.Tests.UI.InfiniteSegmentedGauge[GaugeCount];
        for (int i = 0; i < GaugeCount; i++) gauges[i] = Build(canvas.Transform, i);
        // In 600 frames each gauge loses 600 * 2,997 = 1,798,200, more than Max, so each has
        // refilled at least once before measuring starts.
        for (int i = 0; i < 600; i++) Frame();
    }

    static Velmora.Tests.UI.InfiniteSegmentedGauge Build(Transform _canvas, int _index)
    {
        // Ten columns and twenty rows, 50 apart: index 37 is column 7, row 3, giving x = 350 - 225
        // = 125 and y = 150 - 500 = -350.
        var root = UI_Builder.Rect_Func("Gauge", _canvas, new Vector2(0.5f, 0.5f), new Vector2(_index % 10 * 50 - 225, _index / 10 * 50 - 500), new Vector2(48, 8));
        var gauge = root.SceneObject.AddComponent<Velmora.Tests.UI.InfiniteSegmentedGauge>();
        gauge.groupObj = UI_Builder.Stretched_Func("Group", root);
        (GaugeControl_SFI, RectTransform) Bar()
        {
            var rtrf = (RectTransform)UI_Builder.Stretched_Func("Bar", gauge.groupObj.Transform).Transform;
            Image Fill()
            {
                var img = UI_Builder.Stretched_Func("Fill", rtrf).AddComponent<Image>();
                img.Type = ImageType.SlicedFilled;
                return img;
            }
            // The trail image is created before the preview image, which fixes their sibling order
            // under the bar.
            var trail = Fill();
            return (new GaugeControl_SFI { twnGaugeSFImg = trail, previewGaugeSFImg = Fill() }, rtrf);
        }
        (gauge.foregroundGauge, var a) = Bar();
        (gauge.backgroundGauge, var b) = Bar();
        (gauge.foregroundGaugeRectTrf, gauge.backgroundGaugeRectTrf) = (a, b);
        gauge.valueText = UI_Builder.Stretched_Func("Value", gauge.groupObj.Transform).AddComponent<UIText>();
        gauge.stageText = UI_Builder.Stretched_Func("Stage", gauge.groupObj.Transform).AddComponent<UIText>();
        for (int layer = 0; layer <= 2; layer++) gauge.Init_Func(layer);
        Infinite max = Max;
        gauge.SetMaxValue_Func(max, 10);
        // Starts full without a tween; later values come from Frame and do tween.
        gauge.SetValue_Func(max, max, BaseGaugeControl.TwnType.Immediately);
        gauge.Activate_Func();
        return gauge;
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        for (int i = 0; i < gauges.Length; i++)
        {
            // The long arithmetic keeps a long run from overflowing int. The remainder is 0 to
            // 999,999, so the value set is 1 to Max and never 0. Frame 1, gauge 2: 2,997 + 9,998 =
            // 12,995 lost, value 987,005. Gauge 0 wraps at frame 334: 1,000,998 leaves 998 lost,
            // nearly full again.
            int lost = (int)(((long)frame * Step + (long)i * 4_999) % Max);
            gauges[i].SetValue_Func(Max - lost, maxValue, BaseGaugeControl.TwnType.Twn);
        }
        // Runs after the values are set, so this frame includes the work they cause.
        host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
