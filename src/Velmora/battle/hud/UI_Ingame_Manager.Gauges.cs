using Platform;
using Velmora;
using Velmora.UI;

// The HUD's numbers: stage, in-battle level and experience, threat progress with the final-charge mark, wall health
// tinted by its band.
public sealed partial class UI_Ingame_Manager
{
    const float GaugeTweenSec = 0.25f;
    const string LevelFormatStr = "Lv.{0}";

    public UIText? stageText, levelText, expText, timeText, hpText;
    public GaugeControl_SFI expGC = new(), hpGC = new();
    public Image? timeGC;
    public RectTransform? gaugeLineRtrf;
    public SceneObject? iconEffObj;
    public Image? finalChargeBgImg;
    public RectTransform? finalChargePivotRtrf, ingameStartPivotRtrf;
    TweenHandle finalChargeBgTwn;

    /// <summary>Places the final-charge mark at the threat ratio where it begins and builds the paused pulse of the background.</summary>
    void InitGauges_Func()
    {
        var finalCharge = DataBase_Manager.Instance?.GetStage?.finalCharge;
        if (finalCharge == null) return;
        if (gaugeLineRtrf != null)
        {
            Velmora_Library.SetAnchorX_Func(gaugeLineRtrf, finalCharge.thresholdRatio);
            Velmora_Library.SetAnchorPosX_Func(gaugeLineRtrf, 0f);
        }
        if (finalChargeBgImg != null && !finalChargeBgTwn.IsActive)
        {
            finalChargeBgTwn = Tween.Fade(finalChargeBgImg, finalCharge.bgFadeMaxAlpha, finalCharge.bgFadeDuration)
                .SetEase(finalCharge.bgFadeEase).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
            finalChargeBgTwn.Pause();
        }
    }

    /// <summary>Queues the final-charge warning; while it shows, the threat icon glows and the background pulses.</summary>
    public void OnFinalCharge_Func()
    {
        if (isIngameEnded || finalChargePivotRtrf == null) return;
        var warning = UI_FinalCharge_Script.Create_Func(finalChargePivotRtrf);
        warning.SceneObject.SetActive(false);
        RequestPopup_Func(warning, () =>
        {
            warning.SceneObject.SetActive(true);
            warning.Activate_Func();
            iconEffObj?.SetActive(true);
            finalChargeBgTwn.Play();
        });
    }

    /// <summary>Warnings whose turn never came (the queue was emptied) would stay hidden under the pivot for good.</summary>
    void RemoveDroppedWarnings_Func()
    {
        if (finalChargePivotRtrf == null) return;
        for (int i = finalChargePivotRtrf.ChildCount - 1; i >= 0; i--) finalChargePivotRtrf.GetChild(i).SceneObject.Destroy();
    }

    /// <summary>Shows the zero-based level as the player counts it: level 0 reads "Lv.1".</summary>
    public void SetLv_Func(int _level)
    {
        if (levelText != null) levelText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelFormatStr, _level + 1);
    }

    public void SetExp_Func(float _current, float _max, bool _isTwn)
    {
        float ratio = _max > 0f ? _current / _max : 0f;
        if (expText != null) expText.Text = Velmora_Library.GetPercentStr_Func(ratio, 1);
        Fill_Func(expGC, ratio, _isTwn);
    }

    public void SetThreatProgress_Func(float _ratio)
    {
        if (timeGC != null) timeGC.FillAmount = _ratio;
        if (timeText != null) timeText.Text = Velmora_Library.GetPercentStr_Func(_ratio, 1);
    }

    public void SetHp_Func(Infinite _current, Infinite _max, bool _isTwn)
    {
        if (hpText != null) hpText.Text = _current.ToFloor().ToStringLong();
        bool isHaveMax = _max > default(Infinite);
        float ratio = isHaveMax ? (float)(_current / _max) : 0f;
        Fill_Func(hpGC, ratio, _isTwn);
        if (isHaveMax && hpGC.twnGaugeSFImg != null && DataBase_Manager.Instance?.GetDefine is { } define)
            hpGC.SetColorTwnImg_Func(GetHealthColor_Func(define, ratio));
    }

    /// <summary>The wall's colour at a health share: low up to and at the low mark, middle up to and at the middle mark.</summary>
    public static Color GetHealthColor_Func(DB_DefineDataGroup _define, float _ratio) =>
        _ratio <= _define.healthLowPercent ? _define.healthColorLow
        : _ratio <= _define.healthMidPercent ? _define.healthColorMid
        : _define.healthColorHigh;

    static void Fill_Func(GaugeControl_SFI _gauge, float _ratio, bool _isTwn)
    {
        if (_gauge.twnGaugeSFImg == null || _gauge.previewGaugeSFImg == null) return;
        _gauge.OnFillAmount_Func(_ratio, true, GaugeTweenSec, _isTwn ? BaseGaugeControl.TwnType.Twn : BaseGaugeControl.TwnType.Immediately);
    }
}
