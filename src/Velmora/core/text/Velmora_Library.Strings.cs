using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Velmora;

// Text tests, formats and substring cuts. A Try operation answers false and sets its text outputs to none when
// it fails; its `_isLog` flag only switches the developer warning and changes no result. Searches compare
// characters ordinally, so tags and keys are found exactly as written.
public static partial class Velmora_Library
{
    public static bool IsNullOrWhiteSpace_Func([NotNullWhen(false)] string? _str) => string.IsNullOrWhiteSpace(_str);

    /// <summary>Culture comparison (invariant, case-sensitive) answering 0; two nulls are equal.</summary>
    public static bool IsCompare_Func(string? _value, string? _targetStr) =>
        string.Compare(_value, _targetStr, CultureInfo.InvariantCulture, CompareOptions.None) == 0;

    /// <summary>Whether some element compares equal to <paramref name="_targetStr"/> as above.</summary>
    public static bool IsCompare_Func(string?[] _valueArr, string? _targetStr)
    {
        foreach (var s in _valueArr)
            if (IsCompare_Func(s, _targetStr)) return true;
        return false;
    }

    public static void RemoveAll_Func(StringBuilder _sb) => _sb.Clear();

    public static string Format_Func(string _format, params object?[] _args) =>
        string.Format(CultureInfo.InvariantCulture, _format, _args);

    /// <summary>The <paramref name="_length"/> characters from <paramref name="_startID"/>.</summary>
    public static bool TryGetSubstring_Func(string? _str, int _startID, int _length, [NotNullWhen(true)] out string? _result,
        bool _isLog = true)
    {
        if (_str == null || _startID < 0 || _length < 0 || _startID > _str.Length - _length)
            return SubstringFailed(out _result, _isLog, nameof(TryGetSubstring_Func), _str);
        _result = _str.Substring(_startID, _length);
        return true;
    }

    /// <summary>From <paramref name="_startID"/> to the end.</summary>
    public static bool TryGetSubstring_Func(string? _str, int _startID, [NotNullWhen(true)] out string? _result, bool _isLog)
    {
        if (_str == null || _startID < 0 || _startID > _str.Length)
            return SubstringFailed(out _result, _isLog, nameof(TryGetSubstring_Func), _str);
        _result = _str.Substring(_startID);
        return true;
    }

    /// <summary>The text after the first occurrence of <paramref name="_startStr"/>.</summary>
    public static bool TryGetSubstring_Func(string? _str, string? _startStr, [NotNullWhen(true)] out string? _result,
        bool _isLog = true)
    {
        int i = _str == null || _startStr == null ? -1 : _str.IndexOf(_startStr, StringComparison.Ordinal);
        if (i < 0) return SubstringFailed(out _result, _isLog, nameof(TryGetSubstring_Func), _str);
        _result = _str!.Substring(i + _startStr!.Length);
        return true;
    }

    public static bool TryGetSubstringRemain_Func(string? _str, int _startID, [NotNullWhen(true)] out string? _result) =>
        TryGetSubstring_Func(_str, _startID, out _result, true);

    /// <summary>From <paramref name="_startID"/> up to, but not including, <paramref name="_endID"/>.</summary>
    public static bool TryGetSubstringTrim_Func(string? _str, int _startID, int _endID, [NotNullWhen(true)] out string? _result) =>
        TryGetSubstring_Func(_str, _startID, _endID - _startID, out _result, true);

    /// <summary>
    /// The (length − <paramref name="_trimLength"/>) characters from <paramref name="_startID"/>; fails unless
    /// <paramref name="_trimLength"/> is below the length.
    /// </summary>
    public static bool TryGetSubstringTrimRight_Func(string? _str, int _trimLength, [NotNullWhen(true)] out string? _result,
        int _startID = 0)
    {
        if (_str == null || _trimLength >= _str.Length)
            return SubstringFailed(out _result, true, nameof(TryGetSubstringTrimRight_Func), _str);
        return TryGetSubstring_Func(_str, _startID, _str.Length - _trimLength, out _result, true);
    }

    /// <summary>The text before the first occurrence of <paramref name="_trimStr"/> (when starting at 0).</summary>
    public static bool TryGetSubstringTrimRight_Func(string? _str, string? _trimStr, [NotNullWhen(true)] out string? _result,
        int _startID = 0, bool _isLog = true)
    {
        int i = _str == null || _trimStr == null ? -1 : _str.IndexOf(_trimStr, StringComparison.Ordinal);
        if (i < 0) return SubstringFailed(out _result, _isLog, nameof(TryGetSubstringTrimRight_Func), _str);
        return TryGetSubstringTrimRight_Func(_str, _str!.Length - i, out _result, _startID);
    }

    /// <summary>
    /// The text after the last occurrence of <paramref name="_startStr"/>, found as by cutting after the first
    /// occurrence again and again (so occurrences do not overlap). An empty search text has no last occurrence
    /// and fails.
    /// </summary>
    public static bool TryGetLastSubstring_Func(string? _str, string? _startStr, [NotNullWhen(true)] out string? _result,
        bool _isLog = true)
    {
        if (_str == null || string.IsNullOrEmpty(_startStr))
            return SubstringFailed(out _result, _isLog, nameof(TryGetLastSubstring_Func), _str);
        int after = -1;
        for (int i = _str.IndexOf(_startStr, StringComparison.Ordinal); i >= 0;
             i = _str.IndexOf(_startStr, after, StringComparison.Ordinal))
            after = i + _startStr.Length;
        if (after < 0) return SubstringFailed(out _result, _isLog, nameof(TryGetLastSubstring_Func), _str);
        _result = _str.Substring(after);
        return true;
    }

    /// <summary>
    /// Removes the first <paramref name="_searchStr"/> at or after <paramref name="_indexOfStartID"/>, and then the
    /// <paramref name="_extraRemoveLength"/> characters that follow it (when above 0), which are handed out in
    /// <paramref name="_removedStr"/>. <paramref name="_searchedID"/> is the index found, −1 when absent. Fails
    /// also when fewer than the extra characters follow.
    /// </summary>
    public static bool TryGetSearchAndRemoveStr_Func(string? _str, string? _searchStr, out int _searchedID,
        out string? _removedStr, [NotNullWhen(true)] out string? _result, int _extraRemoveLength = -1, int _indexOfStartID = 0)
    {
        _removedStr = null;
        _result = null;
        _searchedID = _str == null || _searchStr == null || _indexOfStartID < 0 || _indexOfStartID > _str.Length
            ? -1
            : _str.IndexOf(_searchStr, _indexOfStartID, StringComparison.Ordinal);
        if (_searchedID < 0) return false;

        int extra = Math.Max(_extraRemoveLength, 0);
        if (extra > _str!.Length - _searchedID - _searchStr!.Length) return false;
        if (extra > 0) _removedStr = _str.Substring(_searchedID + _searchStr.Length, extra);
        _result = _str.Remove(_searchedID, _searchStr.Length + extra);
        return true;
    }

    public static bool TryGetSearchAndRemoveStr_Func(string? _str, string? _searchStr, [NotNullWhen(true)] out string? _result,
        int _extraRemoveLength = -1, int _indexOfStartID = 0) =>
        TryGetSearchAndRemoveStr_Func(_str, _searchStr, out _, out _, out _result, _extraRemoveLength, _indexOfStartID);

    public static bool TryGetSearchAndRemoveStr_Func(string? _str, string? _searchStr, out int _searchedID,
        [NotNullWhen(true)] out string? _result, int _indexOfStartID = 0) =>
        TryGetSearchAndRemoveStr_Func(_str, _searchStr, out _searchedID, out _, out _result, -1, _indexOfStartID);

    static bool SubstringFailed(out string? result, bool isLog, string operation, string? str)
    {
        result = null;
        if (isLog && Debug_C.IsLogType_Func())
            Debug_C.Warning_Func(StringBuilder_C.Append_Func(operation, Debug_C.Colon, str));
        return false;
    }
}
