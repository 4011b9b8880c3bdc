using System.Collections;
using Platform;

namespace Velmora.UI;

/// <summary>
/// A large value (a monster's health) shown as a stack of equal segments with two bars: the front bar shows
/// the segment being emptied, the bar behind it is full in the next segment's colour, and a counter says which
/// segment is up. When the value crosses into another segment the front bar drains, the bars change places and
/// are recoloured, so any number of segments takes two bars. Every sum on the value type goes through the
/// virtual operations; the ratios are worked out in float.
/// </summary>
public abstract class UI_SegmentedGauge_Base<T> : UI_Script
{
    const float FillTime = 0.25f;
    const string ValueSeparatorStr = " / ";

    public RectTransform? foregroundGaugeRectTrf;
    public GaugeControl_SFI foregroundGauge = new();
    public RectTransform? backgroundGaugeRectTrf;
    public GaugeControl_SFI backgroundGauge = new();
    /// <summary>The maximum at start-up; each new maximum is written back as a float.</summary>
    public float maxValue = 100f;
    public int segmentMaxCount = 5;
    public UIText? valueText;
    public UIText? stageText;
    public T currentValue = default!;
    /// <summary>The segment shown: <see cref="segmentMaxCount"/> for the top one down to 1; 0 after closing.</summary>
    public int remainSegmentID;
    public T segmentValue = default!;
    /// <summary>What was left of the old segment when the segment last changed.</summary>
    public T displayedSegmentValue = default!;
    public T maxValueT = default!;
    public RoutineData swapCorData = new();

    // The texts are rebuilt only when what they show changes, so an update within a segment makes no counter text.
    int shownValueNum, shownMaxNum, shownStageID, shownStageTotal;
    string shownMaxStr = "";

    public int GetSegmentMaxCount => segmentMaxCount;

    /// <summary>The colour of a segment counted from the top (0 = first).</summary>
    public virtual Color GetSegmentColor_Func(int _index) => Color.White;

    public virtual string GetFormatNumStr_Func(int _number) => _number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"1 / 5" on the first of five segments.</summary>
    public virtual string GetFormatStageStr_Func(int _remainSegmentID, int _totalStage) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_totalStage - _remainSegmentID + 1} / {_totalStage}");

    public abstract T Add_Func(T _a, T _b);
    public abstract T Subtract_Func(T _a, T _b);
    public abstract T Multiply_Func(T _a, float _b);
    public abstract T Divide_Func(T _a, float _b);
    public abstract int Compare_Func(T _a, T _b);
    public abstract float ToFloat_Func(T _a);
    public abstract T FromFloat_Func(float _a);
    public abstract T Clamp_Func(T _value, T _min, T _max);
    public abstract T Max_Func(T _a, T _b);
    public abstract T Min_Func(T _a, T _b);
    public abstract bool IsZero_Func(T _a);
    public abstract bool IsPositive_Func(T _a);
    public abstract int CeilToInt_Func(T _a);

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            ForgetShownTexts();
            maxValueT = FromFloat_Func(maxValue < 1f ? 1f : maxValue);
            currentValue = maxValueT;
            remainSegmentID = segmentMaxCount;
            segmentValue = displayedSegmentValue = Divide_Func(maxValueT, segmentMaxCount);
            foregroundGaugeRectTrf?.SetAsLastSibling();
        }
        base.Init_Func(_layer);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        SetBarsShown(true);
        foregroundGaugeRectTrf?.SetAsLastSibling();
        int k = segmentMaxCount - remainSegmentID;
        foregroundGauge.SetColorPreviewImg_Func(GetSegmentColor_Func(k));
        backgroundGauge.SetColorPreviewImg_Func(GetSegmentColor_Func(k + 1));
        FillAtOnce(foregroundGauge, 1f);
        FillAtOnce(backgroundGauge, 1f);
        ForgetShownTexts();
        if (valueText != null) SetValueText();
        stageText?.SceneObject.SetActive(true);
        UpdateStage();
    }

    /// <summary>Sets the maximum and the layout (count clamped to 1..10) and the value to the maximum; draws nothing.</summary>
    public void SetMaxValue_Func(T _maxValue, int? _segmentCount = null, T? _segmentValue = default)
    {
        if (_segmentCount is { } count) segmentMaxCount = Math.Clamp(count, 1, 10);
        if (!IsPositive_Func(_maxValue)) _maxValue = FromFloat_Func(1f);
        maxValueT = currentValue = _maxValue;
        remainSegmentID = segmentMaxCount;
        segmentValue = displayedSegmentValue = _segmentValue is { } given && IsPositive_Func(given) ? given : Divide_Func(maxValueT, segmentMaxCount);
        maxValue = ToFloat_Func(maxValueT);
    }

    /// <summary>Shows a value; a maximum of 0 keeps the current one. A segment change swaps the bars.</summary>
    public void SetValue_Func(T _currentValue, T _maxValue, BaseGaugeControl.TwnType _twnType)
    {
        if (Compare_Func(_maxValue, FromFloat_Func(0f)) != 0)
        {
            maxValueT = IsPositive_Func(_maxValue) ? _maxValue : FromFloat_Func(1f);
            if (IsZero_Func(segmentValue)) segmentValue = Divide_Func(maxValueT, segmentMaxCount);
        }
        currentValue = Clamp_Func(_currentValue, FromFloat_Func(0f), maxValueT);
        if (IsZero_Func(segmentValue)) return;

        var lost = Subtract_Func(maxValueT, currentValue);
        float d = ToFloat_Func(lost), e = ToFloat_Func(segmentValue);
        int id = GetSegmentID(d, e);
        if (id == remainSegmentID)
        {
            if (id == 1) backgroundGaugeRectTrf?.SceneObject.SetActive(false);
            foregroundGauge.OnFillAmount_Func(GetFill(id, d, e), false, FillTime, _twnType, -1f);
        }
        else
        {
            swapCorData.StopRoutine_Func();
            int old = remainSegmentID;
            remainSegmentID = id;
            var m = Subtract_Func(lost, Multiply_Func(segmentValue, segmentMaxCount - old));
            displayedSegmentValue = Subtract_Func(segmentValue, m);
            float oldRatio = 0f, newRatio = 0f;
            if (!Math_C.IsApproximately_Func(e, 0f))
            {
                oldRatio = Math.Clamp((e - ToFloat_Func(m)) / e, 0f, 1f);
                newRatio = GetFill(id, d, e);
            }
            swapCorData.StartRoutine_Func(SwapAfterZeroTween_Cor(oldRatio, newRatio, _twnType), RoutineStartType.StopAndStart);
        }
        if (valueText != null) SetValueText();
        UpdateStage();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            remainSegmentID = 0;
            currentValue = maxValueT = displayedSegmentValue = FromFloat_Func(0f);
        }
        swapCorData.StopRoutine_Func();
        base.DeactivateDone_Func(_isInit);
    }

    // The segment of a value: the top one full, one lower for each whole segment lost.
    int GetSegmentID(float _lost, float _segment)
    {
        double lostSegments = Math.Floor((double)_lost / _segment);
        return (int)Math.Clamp(segmentMaxCount - lostSegments, 1, segmentMaxCount);
    }

    float GetFill(int _id, float _lost, float _segment) =>
        Math_C.IsApproximately_Func(_segment, 0f) ? 0f : Math.Clamp((_segment * (segmentMaxCount - _id + 1) - _lost) / _segment, 0f, 1f);

    static void FillAtOnce(GaugeControl_SFI _gauge, float _per) =>
        _gauge.OnFillAmount_Func(_per, false, 0f, BaseGaugeControl.TwnType.Immediately, -1f);

    void SetBarsShown(bool _isShown)
    {
        foregroundGaugeRectTrf?.SceneObject.SetActive(_isShown);
        backgroundGaugeRectTrf?.SceneObject.SetActive(_isShown);
    }

    void SetValueText()
    {
        int valueNum = CeilToInt_Func(currentValue), maxNum = CeilToInt_Func(maxValueT);
        if (valueNum == shownValueNum && maxNum == shownMaxNum) return;
        if (maxNum != shownMaxNum) shownMaxStr = GetFormatNumStr_Func(maxNum);
        shownValueNum = valueNum;
        shownMaxNum = maxNum;
        valueText!.Text = string.Concat(GetFormatNumStr_Func(valueNum), ValueSeparatorStr, shownMaxStr);
    }

    void UpdateStage()
    {
        if (stageText == null) return;
        if (IsZero_Func(currentValue))
        {
            stageText.SceneObject.SetActive(false);
            return;
        }
        int id = Math.Clamp(remainSegmentID, 1, segmentMaxCount);
        if (id == shownStageID && segmentMaxCount == shownStageTotal) return;
        shownStageID = id;
        shownStageTotal = segmentMaxCount;
        stageText.Text = GetFormatStageStr_Func(id, segmentMaxCount);
    }

    void ForgetShownTexts() => shownValueNum = shownMaxNum = shownStageID = shownStageTotal = int.MinValue;

    // The front bar drains, the bars change places, and the new front bar fills to the new segment's ratio;
    // the two phases share the fill time by how far each bar travels. Other tween types end within the call.
    IEnumerator SwapAfterZeroTween_Cor(float _oldRatio, float _newRatio, BaseGaugeControl.TwnType _twnType)
    {
        bool isTwn = _twnType == BaseGaugeControl.TwnType.Twn;
        float total = _oldRatio + (1f - _newRatio);
        float secondTime = total > 0f ? (1f - _newRatio) * FillTime / total : FillTime;
        if (_oldRatio > 0f)
        {
            float firstTime = total > 0f ? _oldRatio * FillTime / total : 0f;
            foregroundGauge.OnFillAmount_Func(0f, true, firstTime, _twnType, -1f);
            if (isTwn)
            {
                double end = Time.Now + firstTime;
                while (Time.Now <= end) yield return null;
            }
        }
        else FillAtOnce(foregroundGauge, 0f);

        (foregroundGauge, backgroundGauge) = (backgroundGauge, foregroundGauge);
        (foregroundGaugeRectTrf, backgroundGaugeRectTrf) = (backgroundGaugeRectTrf, foregroundGaugeRectTrf);
        foregroundGaugeRectTrf?.SetAsLastSibling();

        int k = segmentMaxCount - remainSegmentID;
        foregroundGauge.SetColorPreviewImg_Func(GetSegmentColor_Func(k));
        FillAtOnce(backgroundGauge, 1f);
        backgroundGauge.SetColorPreviewImg_Func(GetSegmentColor_Func(k + 1));

        foregroundGauge.OnFillAmount_Func(_newRatio, false, secondTime, _twnType, -1f);
        if (isTwn)
        {
            double end = Time.Now + secondTime;
            while (Time.Now <= end) yield return null;
        }
        UpdateStage();
        swapCorData.StopRoutine_Func();
    }
}
