using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Platform;

namespace Velmora;

/// <summary>Wraps text in the UI text renderer's rich-text tags, and cuts a tagged span out of a text.</summary>
public static class RichText_C
{
    public const string BoldStart = "<b>";
    public const string BoldEnd = "</b>";
    public const string SizeStart = "<size=";
    public const string SizeEnd = "</size>";
    public const string ColorStart = "<color=#";
    public const string ColorEnd = "</color>";
    public const string StartCut = ">";

    /// <summary>One extracted span; indices are into the text with the tags removed.</summary>
    public struct StringExtractionData
    {
        /// <summary>Where the opening tag stood: the start of the kept inner text.</summary>
        public int prefixID;
        /// <summary>The tag's attribute: the 5 of a size tag, the hex digits of a colour.</summary>
        public string? prefixExtraRemoveStr;
        /// <summary>Just past the kept inner text.</summary>
        public int suffixID;
        /// <summary>Text removed after the closing tag, when asked for.</summary>
        public string? suffixExtraRemoveStr;
    }

    public static string SetBold_Func(string? _str) => StringBuilder_C.Append_Func(BoldStart, _str, BoldEnd);

    public static string SetSize_Func(string? _str, int _size) =>
        StringBuilder_C.Append_Func(SizeStart, _size.ToString(CultureInfo.InvariantCulture), StartCut, _str, SizeEnd);

    /// <summary>The colour as RRGGBBAA, each channel clamped to 0..1 and rounded to a byte.</summary>
    public static string SetColor_Func(string? _str, Color _color)
    {
        var (r, g, b, a) = _color.ToBytes();
        var hex = string.Create(CultureInfo.InvariantCulture, $"{r:X2}{g:X2}{b:X2}{a:X2}");
        return StringBuilder_C.Append_Func(ColorStart, hex, StartCut, _str, ColorEnd);
    }

    /// <summary>
    /// Removes the first <paramref name="_prefix"/> (with the <paramref name="_prefixExtraRemoveLength"/> characters
    /// after it) and then the first <paramref name="_suffix"/> (with its extra characters), both searched from
    /// <paramref name="_indexOfStartID"/>. Fails when the prefix is present and the suffix is not; true exactly when
    /// the result is not blank.
    /// </summary>
    public static bool TryGetExtractionRichText_Func(string? _target, string? _prefix, out int _prefixID,
        out string? _prefixExtraRemoveStr, string? _suffix, out int _suffixID, out string? _suffixExtraRemoveStr,
        [NotNullWhen(true)] out string? _result, int _prefixExtraRemoveLength = 0, int _suffixExtraRemoveLength = 0,
        int _indexOfStartID = 0,
        bool _isLog = true)
    {
        _result = null;
        if (Velmora_Library.TryGetSearchAndRemoveStr_Func(_target, _prefix, out _prefixID, out _prefixExtraRemoveStr,
                out var withoutPrefix, _prefixExtraRemoveLength, _indexOfStartID))
        {
            if (!Velmora_Library.TryGetSearchAndRemoveStr_Func(withoutPrefix, _suffix, out _suffixID,
                    out _suffixExtraRemoveStr, out _result, _suffixExtraRemoveLength, _indexOfStartID))
                return Failed(_isLog, _target);
        }
        else
        {
            _suffixID = 0;
            _suffixExtraRemoveStr = null;
        }
        return !string.IsNullOrWhiteSpace(_result) || Failed(_isLog, _target);
    }

    /// <summary>
    /// The span extraction into <paramref name="_data"/>. With an open-ended attribute
    /// (<paramref name="_prefixExtraRemoveLength"/> ≤ 0, as in a size tag) the attribute runs from the opening
    /// tag up to the next "&gt;", and both are removed.
    /// </summary>
    public static bool TryGetExtractionRichText_Func(string? _target, string? _prefix, string? _suffix,
        ref StringExtractionData _data, [NotNullWhen(true)] out string? _result, int _prefixExtraRemoveLength = 0,
        int _suffixExtraRemoveLength = 0, int _indexOfStartID = 0, bool _isLog = true)
    {
        if (!TryGetExtractionRichText_Func(_target, _prefix, out int prefixID, out _data.prefixExtraRemoveStr,
                _suffix, out _data.suffixID, out _data.suffixExtraRemoveStr, out _result, _prefixExtraRemoveLength,
                _suffixExtraRemoveLength, _indexOfStartID, _isLog))
        {
            _data.prefixID = prefixID;
            return false;
        }

        if (_prefixExtraRemoveLength <= 0)
        {
            // The suffix may have been found before the prefix, so the prefix index can lie past the result.
            int end = prefixID <= _result.Length ? _result.IndexOf(StartCut, prefixID, StringComparison.Ordinal) : -1;
            if (end < 0)
            {
                _data = default;
                _result = null;
                return Failed(_isLog, _target);
            }
            _data.prefixExtraRemoveStr = _result.Substring(prefixID, end - prefixID);
            _result = _result.Remove(prefixID, end - prefixID + 1);
            _data.suffixID -= end - prefixID + 1;
        }

        _data.prefixID = prefixID;
        return true;
    }

    /// <summary>
    /// Cuts the first colour span: its 6 hex digits (8 with alpha) land in the data's
    /// <see cref="StringExtractionData.prefixExtraRemoveStr"/>, and the tags and the "&gt;" are removed.
    /// </summary>
    public static bool TryGetExtractionColor_Func(string? _target, ref StringExtractionData _data,
        [NotNullWhen(true)] out string? _result, int _indexOfStartID = 0, bool _isIncludeAlpha = false, bool _isLog = true)
    {
        if (!TryGetExtractionRichText_Func(_target, ColorStart, ColorEnd, ref _data, out _result, _isIncludeAlpha ? 8 : 6,
                0, _indexOfStartID, _isLog))
            return false;
        if (_data.prefixID >= _result.Length)
        {
            _result = null;
            return Failed(_isLog, _target);
        }
        _result = _result.Remove(_data.prefixID, 1);
        _data.suffixID -= 1;
        return true;
    }

    static bool Failed(bool isLog, string? target)
    {
        if (isLog && Debug_C.IsLogType_Func())
            Debug_C.Warning_Func(StringBuilder_C.Append_Func("RichText_C) no span in : ", target));
        return false;
    }
}
