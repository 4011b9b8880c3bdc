using Platform;

namespace Velmora.UI;

/// <summary>A bar of two width-filled images, so that nine-sliced art keeps its borders when short.</summary>
[Serializable]
public class GaugeControl_Slice : BaseGaugeControl
{
    public UI_ImageFillAmount_Script? previewGaugeImg;
    public UI_ImageFillAmount_Script? twnGaugeImg;

    public override void OnPreviewGauge_Func(float _per) => previewGaugeImg!.OnFillAmount_Func(_per);

    public override TweenHandle OnFillAmount_Func(float _per, float _time) => twnGaugeImg!.OnFillAmount_Func(_per, _time);

    public override void OnTwnGauge_Func(float _per) => twnGaugeImg!.OnFillAmount_Func(_per);
}
