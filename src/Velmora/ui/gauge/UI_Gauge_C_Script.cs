using System.Globalization;
using Platform;

namespace Velmora.UI;

/// <summary>A sliced filled bar with an optional text of the value and the maximum, "1,200/5,000".</summary>
public class UI_Gauge_C_Script : Component
{
    public Image? sfImg;
    public UIText? gaugeText;

    /// <summary>
    /// The fill is value over maximum within 0..1: empty for a value of 0 or less, full over a maximum of 0 and
    /// empty over a negative one (a division would give an endless or negative fill).
    /// </summary>
    public void SetFillAmount_Func(int _value, int _maxValue)
    {
        float fill = _value <= 0 ? 0f : _maxValue > 0 ? Math.Min(1f, (float)_value / _maxValue) : _maxValue == 0 ? 1f : 0f;
        sfImg!.FillAmount = fill;
        if (gaugeText == null) return;
        // Written on the stack, so the one string is all an update makes (a pooled buffer may be rented anew
        // after the pool is trimmed).
        Span<char> text = stackalloc char[32];
        text.TryWrite(CultureInfo.InvariantCulture, $"{_value:N0}/{_maxValue:N0}", out int written);
        gaugeText.Text = new string(text[..written]);
    }

    /// <summary>The big-number form; the texts are the long form up to <paramref name="_point"/> digits.</summary>
    public void SetFillAmount_Func(Infinite _value, Infinite _maxValue, int _point)
    {
        sfImg!.FillAmount = _value.IsEmpty ? 0f : (float)(_value / _maxValue);
        if (gaugeText != null)
            gaugeText.Text = string.Concat(_value.ToStringLong(_point, -1, -1, true), "/", _maxValue.ToStringLong(_point, -1, -1, true));
    }
}
