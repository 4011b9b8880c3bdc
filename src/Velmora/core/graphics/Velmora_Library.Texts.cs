using System.Globalization;
using Platform;

namespace Velmora;

// Text components: the UI text (which also serves where a plain legacy label was used) and the world text.
// Numbers, paired values, the auto-size range, one side of the corner gradient, and a number that counts to
// its target and, restarted before it ends, carries on from the number shown.
public static partial class Velmora_Library
{
    const string DefaultSplitStr = "/";

    static readonly Dictionary<UIText, TweenHandle> tweenCache_Text = new();
    static readonly Dictionary<UIText, int> currentValueCache_Text = new();

    /// <summary>Grouped digits ("N0"), or plain digits without <paramref name="_isContainComma"/>.</summary>
    public static void SetText_Func(UIText _text, int _value, bool _isContainComma = true) =>
        _text.Text = _isContainComma ? ToString_Func(_value) : _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The default float text for -1 digits, else grouped with that many decimals.</summary>
    public static void SetText_Func(UIText _text, float _value, int _digitNum = -1) =>
        _text.Text = _digitNum == -1 ? _value.ToString(CultureInfo.InvariantCulture) : ToString_Func(_value, _digitNum);

    public static void SetText_Func(TextRenderer _text, int _value) => _text.Text = _value.ToString(CultureInfo.InvariantCulture);

    public static void SetFormatTxt_Func(UIText _text, int _left, int _right, string _splitStr = DefaultSplitStr) =>
        _text.Text = FormatPair(_left, _right, _splitStr);

    public static void SetFormatTxt_Func(UIText _text, string _left, string _right, string _splitStr = DefaultSplitStr) =>
        _text.Text = string.Concat(_left, _splitStr, _right);

    public static void SetFormatTxt_Func(TextRenderer _text, int _left, int _right, string _splitStr = DefaultSplitStr) =>
        _text.Text = FormatPair(_left, _right, _splitStr);

    public static void SetFormatTxt_Func(TextRenderer _text, string _left, string _right, string _splitStr = DefaultSplitStr) =>
        _text.Text = string.Concat(_left, _splitStr, _right);

    static string FormatPair(int left, int right, string splitStr) =>
        string.Concat(left.ToString(CultureInfo.InvariantCulture), splitStr, right.ToString(CultureInfo.InvariantCulture));

    /// <summary>The range auto size picks the font size from.</summary>
    public static void SetFontSize_Func(UIText _text, int _min, int _max)
    {
        _text.MinFontSize = _min;
        _text.MaxFontSize = _max;
    }

    public static void SetFontSize_Func(TextRenderer _text, int _min, int _max)
    {
        _text.Layout.MinPixelSize = _min;
        _text.Layout.MaxPixelSize = _max;
    }

    /// <summary>The two corners of one side of the text's gradient take the colour; the others keep theirs.</summary>
    public static void SetGradientColor_Func(UIText _text, Color _color, DirectionType _dirType) =>
        _text.Gradient = WithSide(_text.Gradient, _color, _dirType);

    public static void SetGradientColor_Func(TextRenderer _text, Color _color, DirectionType _dirType) =>
        _text.Layout.Gradient = WithSide(_text.Layout.Gradient, _color, _dirType);

    // A text without a gradient reads as white at every corner.
    static CornerColors WithSide(CornerColors? gradient, Color color, DirectionType dirType)
    {
        var g = gradient ?? CornerColors.Solid(Color.White);
        return dirType switch
        {
            DirectionType.Up => g with { TopLeft = color, TopRight = color },
            DirectionType.Down => g with { BottomLeft = color, BottomRight = color },
            DirectionType.Left => g with { TopLeft = color, BottomLeft = color },
            DirectionType.Right => g with { TopRight = color, BottomRight = color },
            _ => g,
        };
    }

    /// <summary>
    /// Counts the text from <paramref name="_origin"/> to <paramref name="_arrive"/> over the duration, written
    /// with "N0" grouping or by <paramref name="_setterOverride"/>. A count still running on the text is stopped,
    /// and the new one starts from the number it showed, so a restarted count carries on without a jump.
    /// </summary>
    public static TweenHandle OnTwnValue_Func(UIText _text, int _origin, int _arrive, float _duration, Action<int>? _setterOverride = null)
    {
        if (tweenCache_Text.Remove(_text, out var running)) running.Kill();
        int start = currentValueCache_Text.TryGetValue(_text, out int shown) ? shown : _origin;
        var handle = Tween.To(_text, _ => start, (text, value) =>
            {
                currentValueCache_Text[text] = value;
                if (_setterOverride != null) _setterOverride(value);
                else text.Text = ToString_Func(value);
            }, _arrive, _duration)
            .OnComplete(() =>
            {
                tweenCache_Text.Remove(_text);
                currentValueCache_Text.Remove(_text);
            });
        tweenCache_Text[_text] = handle;
        currentValueCache_Text[_text] = start;
        return handle;
    }
}
