/*
 * Checks the gauge drivers and the simple gauge built on UI images. MakeBar wraps each of three
 * drivers in a Bar whose two functions read the preview and the tweened part as fractions, so one
 * test body can run the same updates against all of them. The tests set a fill, let the host run
 * frames through Seconds and compare what the parts show. The remaining tests cover the image that
 * fills by changing its width, and the fill and text of the simple gauge for ints and big numbers.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Bignum;
using Velmora.UI;
using TwnType = Velmora.UI.BaseGaugeControl.TwnType;

namespace Velmora.Tests.UI;

public sealed class GaugeTests : IDisposable
{
    const float Time = 1f;
    const float BarWidth = 300f;

    readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The big-number settings are static, so they are put back to the default here and do not
        // carry over into the next test.
        InfiniteSystemManager.Initialize(new InfiniteSystemManager.DefaultSetting());
        host.Dispose();
    }

    /// <summary>A driver over its two parts, with what each part shows as a fraction of the bar.</summary>
    sealed record Bar(BaseGaugeControl Gauge, Func<float> Preview, Func<float> Tweened);

    static Image FilledImage(Transform _parent, ImageType _type)
    {
        var img = new SceneObject("Fill", new RectTransform(), _parent).AddComponent<Image>();
        img.Type = _type;
        img.FillAmount = 1f;
        return img;
    }

    // Parts that start full, as a bar does after its first update.
    static Bar MakeBar(string _driver)
    {
        var parent = UI_Builder.Rect_Func("Bar", new SceneObject("Canvas", new RectTransform()).Transform, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(BarWidth, 40));
        switch (_driver)
        {
            case nameof(GaugeControl_C):
            {
                var gauge = new GaugeControl_C { previewGaugeImg = FilledImage(parent, ImageType.Filled), twnGaugeImg = FilledImage(parent, ImageType.Filled) };
                return new Bar(gauge, () => gauge.previewGaugeImg.FillAmount, () => gauge.twnGaugeImg.FillAmount);
            }
            case nameof(GaugeControl_SFI):
            {
                var gauge = new GaugeControl_SFI { previewGaugeSFImg = FilledImage(parent, ImageType.SlicedFilled), twnGaugeSFImg = FilledImage(parent, ImageType.SlicedFilled) };
                return new Bar(gauge, () => gauge.previewGaugeSFImg.FillAmount, () => gauge.twnGaugeSFImg.FillAmount);
            }
            default:
            {
                // This driver fills by width instead of by FillAmount, so each part needs its own
                // script, set up with Init_Func before its first fill.
                UI_ImageFillAmount_Script Part()
                {
                    var part = FilledImage(parent, ImageType.Simple).AddComponent<UI_ImageFillAmount_Script>();
                    part.Init_Func();
                    part.OnFillAmount_Func(1f);
                    return part;
                }
                var gauge = new GaugeControl_Slice { previewGaugeImg = Part(), twnGaugeImg = Part() };
                // The width is divided by the bar's full 300 to give a fraction, so that 150 reads
                // as 0.5 like the other drivers' FillAmount.
                return new Bar(gauge, () => gauge.previewGaugeImg.GetThisRtrf!.SizeDelta.X / BarWidth, () => gauge.twnGaugeImg.GetThisRtrf!.SizeDelta.X / BarWidth);
            }
        }
    }

    /// <summary>
    /// Three drivers times five updates give 15 rows, and each row starts from a new, full bar.
    /// </summary>
    public static TheoryData<string, string> Updates()
    {
        var data = new TheoryData<string, string>();
        foreach (var driver in new[] { nameof(GaugeControl_C), nameof(GaugeControl_Slice), nameof(GaugeControl_SFI) })
            foreach (var update in new[] { "twn over a running tween", "twn to zero", "twn to zero with tween-to-zero", "preview ahead", "immediately beside a tween" })
                data.Add(driver, update);
        return data;
    }

    /// <summary>
    /// Counts 60 frames to the second. Rounding matters because a float product just below a whole
    /// number, such as 0.55 * 60 may give, would lose a frame if it were cut off.
    /// </summary>
    void Seconds(float _sec) => host.RunFrames((int)MathF.Round(_sec * 60f));

    [Theory]
    [MemberData(nameof(Updates))]
    public void Gauge_updates_move_the_preview_at_once_and_the_tweened_part_by_its_tween_type(string _driver, string _update)
    {
        var (gauge, preview, tweened) = MakeBar(_driver);
        switch (_update)
        {
            case "twn over a running tween":
                // The last argument of -1 asks for no separate preview, so the preview jumps to
                // the fill itself. The tweened part is still on its way from 1 to 0.8 after half a
                // second, and the wide range leaves its easing open.
                gauge.OnFillAmount_Func(0.8f, false, Time, TwnType.Twn, -1f);
                var first = gauge.gaugeTwn;
                Seconds(0.5f);
                float midway = tweened();
                Assert.InRange(midway, 0.81f, 0.99f);
                gauge.OnFillAmount_Func(0.4f, false, Time, TwnType.Twn, -1f);
                // The first tween stops where it is, uncompleted, and the new one leaves from there.
                Assert.False(first.IsActive);
                Assert.Equal((0.4f, midway), (preview(), tweened()));
                host.RunFrame();
                Assert.InRange(tweened(), 0.4f, midway - 0.001f);
                Seconds(Time);
                Assert.Equal(0.4f, tweened(), 4);
                break;
            case "twn to zero":
                // With the second argument false, a fill of 0 is not tweened even under Twn: both
                // parts drop at once and no tween is left active.
                gauge.OnFillAmount_Func(0f, false, Time, TwnType.Twn, -1f);
                Assert.Equal((0f, 0f), (preview(), tweened()));
                Assert.False(gauge.gaugeTwn.IsActive);
                break;
            case "twn to zero with tween-to-zero":
                // With the second argument true, only the preview drops at once. The tweened part
                // still shows 1 and reaches 0 over the full second; the extra 0.05 is three frames
                // of margin.
                gauge.OnFillAmount_Func(0f, true, Time, TwnType.Twn, -1f);
                Assert.Equal((0f, 1f), (preview(), tweened()));
                Seconds(Time / 2);
                Assert.InRange(tweened(), 0.01f, 0.99f);
                Seconds(Time / 2 + 0.05f);
                Assert.Equal(0f, tweened(), 4);
                break;
            case "preview ahead":
                // The first call puts both parts at 0.3. After that a last argument of 1 holds the
                // preview at 1, while the tweened part moves on its own from 0.3 to 0.6.
                gauge.OnFillAmount_Func(0.3f, false, Time, TwnType.Immediately, -1f);
                gauge.OnFillAmount_Func(0.3f, false, Time, TwnType.Twn, 1f);
                Assert.Equal((1f, 0.3f), (preview(), tweened()));
                gauge.OnFillAmount_Func(0.6f, false, Time, TwnType.Twn, 1f);
                Seconds(Time + 0.05f);
                Assert.Equal(1f, preview());
                Assert.Equal(0.6f, tweened(), 4);
                break;
            case "immediately beside a tween":
                gauge.OnFillAmount_Func(0.2f, false, Time, TwnType.Twn, -1f);
                Seconds(0.25f);
                // Immediately sets both parts but does not stop the tween towards 0.2, which goes
                // on writing to the tweened part. A caller that wants 0.9 to last cannot rely on
                // this call alone while a tween runs.
                gauge.OnFillAmount_Func(0.9f, false, Time, TwnType.Immediately, -1f);
                Assert.Equal((0.9f, 0.9f), (preview(), tweened()));
                // The earlier tween was left running and still lands on its own end.
                Assert.True(gauge.gaugeTwn.IsPlaying);
                Seconds(Time);
                Assert.Equal(0.2f, tweened(), 4);
                // None moves the preview only, so the tweened part keeps the 0.2 it landed on.
                gauge.OnFillAmount_Func(0.5f, false, Time, TwnType.None, -1f);
                Assert.Equal((0.5f, 0.2f), (preview(), tweened()));
                break;
        }
    }

    [Fact]
    public void A_width_fill_grows_from_its_parents_left_edge_and_stays_sliced()
    {
        // The bar sits 40 off centre, so a fill placed by the canvas instead of by its parent
        // would miss the left edge compared below.
        var parent = UI_Builder.Rect_Func("Bar", new SceneObject("Canvas", new RectTransform()).Transform, new Vector2(0.5f, 0.5f), new Vector2(40, 0),
            new Vector2(BarWidth, 40));
        var fill = FilledImage(parent, ImageType.Simple).AddComponent<UI_ImageFillAmount_Script>();
        fill.Init_Func();
        Assert.Equal(ImageType.Sliced, fill.GetImg!.Type);

        fill.OnFillAmount_Func(0.5f);

        var rtrf = fill.GetThisRtrf!;
        Assert.Equal(150f, rtrf.SizeDelta.X);
        Assert.Equal(parent.Rect.X, parent.InverseTransformPoint(rtrf.TransformPoint(new Vector2(rtrf.Rect.X, 0))).X, 3);
        Assert.Equal(150f, rtrf.Rect.Width, 3);

        // The field takes the new fill at once, while the width needs half a second to shrink from
        // 150 to 0.2 * 300 = 60.
        fill.OnFillAmount_Func(0.2f, 0.5f);
        Assert.Equal(0.2f, fill.fillAmount);
        Seconds(0.55f);
        Assert.Equal(60f, rtrf.SizeDelta.X, 3);
        // Writing the field alone does not resize anything; CallEdit_Func applies it without a
        // tween.
        fill.fillAmount = 1f;
        fill.CallEdit_Func();
        Assert.Equal(BarWidth, rtrf.SizeDelta.X);
    }

    static UI_Gauge_C_Script SimpleGauge()
    {
        var obj = new SceneObject("Gauge", new RectTransform());
        var gauge = obj.AddComponent<UI_Gauge_C_Script>();
        gauge.sfImg = FilledImage(obj.Transform, ImageType.SlicedFilled);
        gauge.gaugeText = new SceneObject("Text", new RectTransform(), obj.Transform).AddComponent<UIText>();
        return gauge;
    }

    // A maximum of 0 or less would divide to an endless or negative fill: the fill stays within 0..1.
    [Theory]
    [InlineData(1200, 5000, 0.24f, "1,200/5,000")]
    [InlineData(0, 0, 0f, "0/0")]
    [InlineData(5, 0, 1f, "5/0")]
    [InlineData(5, -10, 0f, "5/-10")]
    [InlineData(-3, 10, 0f, "-3/10")]
    [InlineData(7000, 5000, 1f, "7,000/5,000")]
    public void The_simple_gauge_fills_within_its_bar_and_writes_value_and_maximum(int _value, int _max, float _fill, string _text)
    {
        var gauge = SimpleGauge();
        // Only the fill is limited: 7000 of 5000 is 1.4 and shows as 1, and 5 of -10 is -0.5 and
        // shows as 0, while the text keeps the numbers as given.
        gauge.SetFillAmount_Func(_value, _max);
        Assert.Equal(_fill, gauge.sfImg!.FillAmount, 5);
        Assert.Equal(_text, gauge.gaugeText!.Text);
    }

    /// <summary>
    /// The third value changes the text alone: 1,500 of 5,000 fills 0.3 either way, but reads
    /// 1,500/5,000 with 2 and 1.5K/5K with 1.
    /// </summary>
    [Theory]
    [InlineData("1,500", "5,000", 2, 0.3f, "1,500/5,000")]
    [InlineData("1,500", "5,000", 1, 0.3f, "1.5K/5K")]
    [InlineData("0", "5,000", 2, 0f, "0/5,000")]
    public void The_simple_gauge_over_big_numbers_writes_the_long_form(string _value, string _max, int _point, float _fill, string _text)
    {
        using var units = new GameUnits();
        var gauge = SimpleGauge();
        gauge.SetFillAmount_Func(_value.ToInfinite(), _max.ToInfinite(), _point);
        Assert.Equal(_fill, gauge.sfImg!.FillAmount, 4);
        Assert.Equal(_text, gauge.gaugeText!.Text);
    }
}
