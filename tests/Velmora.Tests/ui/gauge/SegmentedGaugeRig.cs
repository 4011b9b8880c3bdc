using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Tests.UI;

/// <summary>
/// The segmented gauge over big numbers, as the battle's monster gauge is: the arithmetic of the value type,
/// and one colour per segment index (no wrapping), so a test can tell which index a bar took.
/// </summary>
sealed class InfiniteSegmentedGauge : UI_SegmentedGauge_Base<Infinite>
{
    public override Color GetSegmentColor_Func(int _index) => new(0.1f * (_index + 2), 0.5f, 0.5f, 1f);

    public override Infinite Add_Func(Infinite _a, Infinite _b) => _a + _b;
    public override Infinite Subtract_Func(Infinite _a, Infinite _b) => _a - _b;
    public override Infinite Multiply_Func(Infinite _a, float _b) => _a * _b;
    public override Infinite Divide_Func(Infinite _a, float _b) => _b <= 0f ? default : _b == MathF.Floor(_b) ? _a / (int)_b : _a * (1f / _b);
    public override int Compare_Func(Infinite _a, Infinite _b) => _a < _b ? -1 : _a > _b ? 1 : 0;
    public override float ToFloat_Func(Infinite _a) => (float)_a;
    public override Infinite FromFloat_Func(float _a) => _a;
    public override Infinite Clamp_Func(Infinite _value, Infinite _min, Infinite _max) => _value < _min ? _min : _value > _max ? _max : _value;
    public override Infinite Max_Func(Infinite _a, Infinite _b) => _a > _b ? _a : _b;
    public override Infinite Min_Func(Infinite _a, Infinite _b) => _a < _b ? _a : _b;
    public override bool IsZero_Func(Infinite _a) => _a.IsEmpty;
    public override bool IsPositive_Func(Infinite _a) => !_a.IsEmpty;
    public override int CeilToInt_Func(Infinite _a) => (int)MathF.Ceiling((float)_a);
}

/// <summary>A segmented gauge as a screen builds it: two bars of two sliced filled images each, a value text and a counter.</summary>
sealed class SegmentedGaugeRig<T>
{
    public readonly UI_SegmentedGauge_Base<T> gauge;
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
        var twn = Fill("Trail");
        var preview = Fill("Main");
        return (rtrf, new GaugeControl_SFI { twnGaugeSFImg = twn, previewGaugeSFImg = preview });
    }

    public Image FrontMain => gauge.foregroundGauge.previewGaugeSFImg!;
    public Image FrontTrail => gauge.foregroundGauge.GetTwnGaugeSFImg!;
    public Image BackMain => gauge.backgroundGauge.previewGaugeSFImg!;

    /// <summary>The colour index a bar took, looked up among the first segment indices; -1 for none.</summary>
    public int ColorIndex(Image _img)
    {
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

    public void Set(float _value, BaseGaugeControl.TwnType _twnType = BaseGaugeControl.TwnType.Twn, float _max = 0f) =>
        gauge.SetValue_Func(Value(_value), Value(_max), _twnType);
}
