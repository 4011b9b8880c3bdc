/*
 * Drives the base bar's preview and tweened parts through two images' fill amounts; both must be
 * assigned.
 */
using Platform;

namespace Velmora.UI;

/// <summary>A bar of two filled images.</summary>
[Serializable]
public class GaugeControl_C : BaseGaugeControl
{
    public Image? previewGaugeImg;
    public Image? twnGaugeImg;

    public override void OnPreviewGauge_Func(float _per) => previewGaugeImg!.FillAmount = _per;

    /// <summary>
    /// The base keeps this handle to kill the tween before another.
    /// </summary>
    public override TweenHandle OnFillAmount_Func(float _per, float _time) => Tween.Fill(twnGaugeImg!, _per, _time);

    public override void OnTwnGauge_Func(float _per) => twnGaugeImg!.FillAmount = _per;
}
