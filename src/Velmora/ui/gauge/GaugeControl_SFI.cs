using Platform;

namespace Velmora.UI;

/// <summary>A bar of two sliced filled images, each with its own colour.</summary>
[Serializable]
public class GaugeControl_SFI : BaseGaugeControl
{
    public Image? previewGaugeSFImg;
    public Image? twnGaugeSFImg;

    public Image? GetTwnGaugeSFImg => twnGaugeSFImg;

    public override void OnPreviewGauge_Func(float _per) => previewGaugeSFImg!.FillAmount = _per;

    /// <summary>From the tweened image's fill amount now to the value.</summary>
    public override TweenHandle OnFillAmount_Func(float _per, float _time) => Tween.Fill(twnGaugeSFImg!, _per, _time);

    public override void OnTwnGauge_Func(float _per) => twnGaugeSFImg!.FillAmount = _per;

    public void SetColorPreviewImg_Func(Color _color) => previewGaugeSFImg!.Color = _color;

    public void SetColorTwnImg_Func(Color _color) => twnGaugeSFImg!.Color = _color;
}
