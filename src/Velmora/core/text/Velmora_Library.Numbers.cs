using System.Globalization;
using System.Text;
using Platform;

namespace Velmora;

// Number and colour texts. Every text is made under the invariant culture: "," groups thousands and "." is the
// decimal point, whatever the thread's culture.
public static partial class Velmora_Library
{
    public const string format0N0 = "{0:N0}";
    public const string format0N1 = "{0:N1}";
    public const string format0N2 = "{0:N2}";
    public const string format0N3 = "{0:N3}";
    public const string format0N4 = "{0:N4}";
    public const string formatN0 = "N0";
    public const string FillZeroFormat = "D{0}";
    public const string ColorToHex3 = "#{0:X2}{1:X2}{2:X2}";
    public const string ColorToHex4 = "#{0:X2}{1:X2}{2:X2}{3:X2}";

    static readonly CompositeFormat[] decimalsFormats =
    [
        CompositeFormat.Parse(format0N0), CompositeFormat.Parse(format0N1), CompositeFormat.Parse(format0N2),
        CompositeFormat.Parse(format0N3), CompositeFormat.Parse(format0N4),
    ];
    static readonly CompositeFormat hexRgbFormat = CompositeFormat.Parse(ColorToHex3);
    static readonly CompositeFormat hexRgbaFormat = CompositeFormat.Parse(ColorToHex4);

    /// <summary>Grouped thousands, no decimals: 1234567 reads "1,234,567".</summary>
    public static string ToString_Func(int _value) => _value.ToString(formatN0, CultureInfo.InvariantCulture);

    /// <summary>Grouped thousands with 0 to 4 decimals; fewer than 0 count as 0 and more than 4 as 4.</summary>
    public static string ToString_Func(float _value, int _pointNumber = 0) =>
        string.Format(CultureInfo.InvariantCulture, decimalsFormats[Math.Clamp(_pointNumber, 0, 4)], _value);

    /// <summary>The number shown as the display type asks (see <see cref="DisplayData.ToString_Func"/>).</summary>
    public static string ToString_Func(float _value, DisplayType _displayType, int _decimalPoint = 1) =>
        new DisplayData(_value, _displayType, _decimalPoint).ToString_Func();

    /// <summary>The value × 100 as <see cref="ToString_Func(float, int)"/>, then "%" when asked.</summary>
    public static string GetPercentStr_Func(float _value, int _pointNumber = 0, bool _isContainPercent = true)
    {
        var text = ToString_Func(_value * 100f, _pointNumber);
        return _isContainPercent ? StringBuilder_C.Append_Func(text, StringBuilder_C.Percent) : text;
    }

    /// <summary>More decimals for small values: <paramref name="_exPoint"/> from 10 up, one more from 1, two more below.</summary>
    public static string ToString_TensionTime_Func(float _value, int _exPoint = 0) =>
        ToString_Func(_value, _value >= 10f ? _exPoint : _value >= 1f ? _exPoint + 1 : _exPoint + 2);

    /// <summary>The integer zero-padded to <paramref name="_fillZero"/> digits: 7 with 3 reads "007".</summary>
    public static string ToString_Fill_Func(int _value, int _fillZero) =>
        _value.ToString(string.Format(CultureInfo.InvariantCulture, FillZeroFormat, _fillZero), CultureInfo.InvariantCulture);

    /// <summary>
    /// "#RRGGBB" (+ "AA") in upper-case hex, each channel × 255 rounded half to even. Channels are not clamped:
    /// one above 1 prints more than two digits.
    /// </summary>
    public static string ToHex_Func(Color _color, bool _isIncludeAlpha = true)
    {
        int r = HexChannel(_color.R), g = HexChannel(_color.G), b = HexChannel(_color.B);
        return _isIncludeAlpha
            ? string.Format(CultureInfo.InvariantCulture, hexRgbaFormat, r, g, b, HexChannel(_color.A))
            : string.Format(CultureInfo.InvariantCulture, hexRgbFormat, r, g, b);
    }

    /// <summary>White at t = 0, the colour at t = 1; alpha 1.</summary>
    public static Color GetGradientColor_Func(Color _color, float _t) =>
        new(1 - (1 - _color.R) * _t, 1 - (1 - _color.G) * _t, 1 - (1 - _color.B) * _t, 1);

    static int HexChannel(float c) => (int)MathF.Round(c * 255f);
}
