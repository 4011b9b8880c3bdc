using System.Numerics;
using Platform;

namespace Velmora.UI;

/// <summary>
/// Fills an image by its width rather than by the image's own fill amount, so that a nine-sliced image keeps
/// its borders when short: the image grows from its parent's left edge to the parent's width times the fill.
/// The parent's width is its size delta in X (its width when its horizontal anchors coincide).
/// </summary>
public class UI_ImageFillAmount_Script : Component
{
    public float fillAmount = 1f;
    public Image? thisImg;
    public RectTransform? thisRtrf;
    public RectTransform? parentRtrf;

    public Image? GetImg => thisImg;
    public RectTransform? GetThisRtrf => thisRtrf;

    /// <summary>Anchors the image at its parent's left edge and makes it sliced; its template builder calls it.</summary>
    public void Init_Func()
    {
        if (Transform is RectTransform rtrf)
        {
            thisRtrf = rtrf;
            rtrf.AnchorMin = new Vector2(0f, rtrf.AnchorMin.Y);
            rtrf.AnchorMax = new Vector2(0f, rtrf.AnchorMax.Y);
            rtrf.Pivot = new Vector2(0f, rtrf.Pivot.Y);
            parentRtrf = rtrf.Parent as RectTransform;
        }
        if (GetComponent<Image>() is { } img)
        {
            thisImg = img;
            img.Type = ImageType.Sliced;
        }
    }

    public TweenHandle OnFillAmount_Func(float _value, float _twnTime)
    {
        fillAmount = _value;
        return Tween.Size(thisRtrf!, new Vector2(GetWidth(_value), thisRtrf!.SizeDelta.Y), _twnTime);
    }

    public void OnFillAmount_Func(float _value)
    {
        fillAmount = _value;
        SetWidth(_value);
    }

    /// <summary>Applies the stored fill.</summary>
    public void CallEdit_Func() => SetWidth(fillAmount);

    float GetWidth(float _value) => parentRtrf!.SizeDelta.X * _value;

    void SetWidth(float _value) => thisRtrf!.SizeDelta = new Vector2(GetWidth(_value), thisRtrf.SizeDelta.Y);
}
