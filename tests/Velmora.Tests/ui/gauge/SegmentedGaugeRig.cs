/*
 * Builds a complete segmented gauge for tests and gives them short ways to drive it and to read
 * what its bars show. The constructor creates the objects, hands them to the gauge it was given
 * and takes it through its three Init_Func layers. A test then calls Start once and Set for each
 * new value, and reads the front and back images. Amounts are passed as floats and converted by
 * the gauge, so the same calls work for any T.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Tests.UI;

/// <summary>A segmented gauge as a screen builds it: two bars of two sliced filled images each, a value text and a counter.</summary>
sealed class SegmentedGaugeRig<T>
{
    public readonly UI_SegmentedGauge_Base<T> gauge;
    /// <summary>
    /// These name the same two objects for good, whichever of them the gauge treats as its
    /// foreground.
    /// </summary>
    public readonly RectTransform barA, barB;

    public SegmentedGaugeRig(UI_SegmentedGauge_Base<T> _gauge, Transform? _parent = null, Vector2 _position = default)
    {
        var root = UI_Builder.Rect_Func("SegmentedGauge", _parent ?? new SceneObject("Canvas", new RectTransform()).Transform,
            new Vector2(0.5f, 0.5f), _position, new Vector2(600, 60));
        gauge = _gauge;
        root.SceneObject.AddComponent(gauge);
        gauge.groupObj = UI_Script.SetChildRtrf_Func(root, "Group", false).SceneObject;
        var group = gauge.groupObj.Transform;
        var bars = UI_Script.SetChildRtrf_Func(group, "Bars", false);
        (barA, gauge.foregroundGauge) = Bar(bars, "BarA");
        (barB, gauge.backgroundGauge) = Bar(bars, "BarB");
        gauge.foregroundGaugeRectTrf = barA;
        gauge.backgroundGaugeRectTrf = barB;
        gauge.valueText = UI_Builder.Stretched_Func("Value", group).AddComponent<UIText>();
        gauge.stageText = UI_Builder.Rect_Func("Stage", group, new Vector2(1f, 0.5f), new Vector2(60, 0), new Vector2(100, 60)).SceneObject.AddComponent<UIText>();
        // Initialisation comes last, when the group, bars and texts have all been assigned.
        for (int layer = 0; layer <= 2; layer++) gauge.Init_Func(layer);
    }

    static (RectTransform, GaugeControl_SFI) Bar(Transform _group, string _name)
    {
        var rtrf = UI_Script.SetChildRtrf_Func(_group, _name, false);
        Image Fill(string _fillName)
        {
            var img = UI_Builder.Stretched_Func(_fillName, rtrf).AddComponent<Image>();
            img.Type = ImageType.SlicedFilled;
            return img;
        }
        // Trail is the part that tweens and Main the one that jumps at once; Trail is made first
        // and so comes before Main among the bar's children.
        var twn = Fill("Trail");
        var preview = Fill("Main");
        return (rtrf, new GaugeControl_SFI { twnGaugeSFImg = twn, previewGaugeSFImg = preview });
    }

    /// <summary>
    /// These look the bar up in the gauge on each read, so they follow whatever its foreground and
    /// background fields hold at that moment.
    /// </summary>
    public Image FrontMain => gauge.foregroundGauge.previewGaugeSFImg!;
    public Image FrontTrail => gauge.foregroundGauge.GetTwnGaugeSFImg!;
    public Image BackMain => gauge.backgroundGauge.previewGaugeSFImg!;

    /// <summary>The colour index a bar took, looked up among the first segment indices; -1 for none.</summary>
    public int ColorIndex(Image _img)
    {
        // Colours are compared exactly and the lowest match wins, so a gauge that repeats its
        // colours reports the first index that has the colour.
        for (int i = 0; i <= 5; i++)
            if (gauge.GetSegmentColor_Func(i) == _img.Color) return i;
        return -1;
    }

    public T Value(float _value) => gauge.FromFloat_Func(_value);

    /// <summary>Set up for use as the system does: maximum and layout, a first value, then open.</summary>
    public void Start(float _max, int _segments)
    {
        gauge.SetMaxValue_Func(Value(_max), _segments);
        gauge.SetValue_Func(Value(_max), Value(_max), BaseGaugeControl.TwnType.Immediately);
        gauge.Activate_Func();
    }

    /// <summary>
    /// Without _max the gauge is handed a converted 0 as maximum, not the one given to Start.
    /// </summary>
    public void Set(float _value, BaseGaugeControl.TwnType _twnType = BaseGaugeControl.TwnType.Twn, float _max = 0f) =>
        gauge.SetValue_Func(Value(_value), Value(_max), _twnType);
}
