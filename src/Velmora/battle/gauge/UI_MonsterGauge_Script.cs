using System.Numerics;
using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// A monster's health gauge, pooled under "MonsterGauge": the segmented gauge over big numbers, ten segments for an
/// elite in the gauge system's cycling colours with black behind the last, and the counter "x{n}" of the segments left.
/// </summary>
public sealed class UI_MonsterGauge_Script : UI_SegmentedGauge_Infinite, IPooler
{
    const int EliteSegmentCount = 10;
    const string FrameSpriteStr = "Gauge_Frame";
    const string FillSpriteStr = "Gauge_Fill_White";
    static readonly Vector2 GaugeSize = new(160f, 22f);
    const int CounterFontSize = 24;

    public Monster_Script? targetMonster;
    public RectTransform? thisRtrf;

    public RectTransform? GetRtrf => thisRtrf;

    public void InitializedByPoolingSystem()
    {
        for (int layer = 0; layer <= 2; layer++) Init_Func(layer);
    }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) DeactivateDone_Func(true);
        base.Init_Func(_layer);
    }

    /// <summary>Shows the gauge for the monster at its current health.</summary>
    public void Activate_Func(Monster_Script _monster)
    {
        SceneObject.SetActive(true);
        targetMonster = _monster;
        var max = _monster.GetMaxHp;
        if (_monster.IsElite) SetMaxValue_Func(max, EliteSegmentCount, max / EliteSegmentCount);
        else SetMaxValue_Func(max, 1);
        SetValue_Func(_monster.GetCurrentHp, max, BaseGaugeControl.TwnType.Twn);
        Activate_Func();
    }

    public void UpdateHp_Func(Infinite _currentHp, Infinite _maxHp) => SetValue_Func(_currentHp, _maxHp, BaseGaugeControl.TwnType.Twn);

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) targetMonster = null;
        base.DeactivateDone_Func(_isInit);
        SceneObject.SetActive(false);
    }

    public override Color GetSegmentColor_Func(int _index)
    {
        if (MonsterGaugeSystem_Manager.Instance is not { } system) return Color.White;
        if (_index >= segmentMaxCount) return system.GetFinalSegmentColor;
        if (system.GetSegmentColorArr is not { Length: > 0 } colors) return Color.White;
        int n = colors.Length;
        return colors[((_index % n) + n) % n];
    }

    public override string GetFormatStageStr_Func(int _remainSegmentID, int _totalStage) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"x{_remainSegmentID}");

    /// <summary>
    /// The pooled gauge: a frame with two bars of two filled images each, and the counter at its right; it hangs from
    /// the parent's top-left corner so that its anchored position is the screen point of its monster.
    /// </summary>
    public static SceneObject BuildTemplate_Func(Transform? _parent)
    {
        var obj = new SceneObject(PoolingKeyStr, new RectTransform(), _parent);
        var rtrf = (RectTransform)obj.Transform;
        rtrf.AnchorMin = rtrf.AnchorMax = new Vector2(0f, 1f);
        rtrf.SizeDelta = GaugeSize;
        var gauge = obj.AddComponent<UI_MonsterGauge_Script>();
        gauge.thisRtrf = rtrf;
        gauge.groupObj = SetChildRtrf_Func(rtrf, "Group", false).SceneObject;
        var group = gauge.groupObj.Transform;
        SetImageSprite(group.SceneObject.AddComponent<Image>(), FrameSpriteStr).Type = ImageType.Sliced;
        var bars = SetChildRtrf_Func(group, "Bars", false);
        (gauge.foregroundGaugeRectTrf, gauge.foregroundGauge) = Bar(bars, "BarA");
        (gauge.backgroundGaugeRectTrf, gauge.backgroundGauge) = Bar(bars, "BarB");
        var stage = UI_Builder.Rect_Func("Stage", group, new Vector2(1f, 0.5f), new Vector2(36f, 0f), new Vector2(64f, 32f));
        gauge.stageText = UI_Builder.Text_Func(stage.SceneObject, CounterFontSize, Color.White);
        return obj;
    }

    const string PoolingKeyStr = MonsterGaugeSystem_Manager.PoolingKeyStr;

    static (RectTransform, GaugeControl_SFI) Bar(Transform _parent, string _name)
    {
        var rtrf = SetChildRtrf_Func(_parent, _name, false);
        Image Fill(string _fillName)
        {
            var img = SetImageSprite(UI_Builder.Stretched_Func(_fillName, rtrf).AddComponent<Image>(), FillSpriteStr);
            img.Type = ImageType.SlicedFilled;
            img.FillMethod = FillMethod.Horizontal;
            img.RaycastTarget = false;
            return img;
        }
        var twn = Fill("Trail");
        var preview = Fill("Main");
        return (rtrf, new GaugeControl_SFI { twnGaugeSFImg = twn, previewGaugeSFImg = preview });
    }

    // A missing sprite leaves the image empty and is logged; the gauge still works.
    static Image SetImageSprite(Image _img, string _spriteName)
    {
        var sprite = Resources.LoadSprite(UI_Builder.GaugeSheetPathStr, _spriteName);
        if (sprite == null) Debug_C.Warning_Func($"UI_MonsterGauge_Script: the sheet '{UI_Builder.GaugeSheetPathStr}' has no sprite '{_spriteName}'");
        else _img.Sprite = sprite;
        _img.RaycastTarget = false;
        return _img;
    }
}
