using System.Globalization;
using System.Text;

namespace Velmora;

/// <summary>
/// Joins texts through one shared builder, so the many small texts made every frame (labels, keys, log lines)
/// allocate only their result. Every join appends its pieces in order, takes the text and clears the builder
/// before it returns; a null piece adds nothing. Joins are not re-entrant, but a join whose arguments are
/// joins is safe, since arguments are evaluated first.
/// </summary>
public static class StringBuilder_C
{
    public const string Percent = "%";

    static StringBuilder? staticSB;

    /// <summary>The shared builder itself; a join made while holding it clears what it holds.</summary>
    public static StringBuilder StaticSB => staticSB ??= new StringBuilder(1024);

    public static string Append_Func(string? _a, string? _b) => Take(StaticSB.Append(_a).Append(_b));

    public static string Append_Func(string? _a, string? _b, string? _c) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c).Append(_d));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e, string? _f) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e).Append(_f));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e, string? _f, string? _g) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e).Append(_f).Append(_g));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e, string? _f, string? _g,
        string? _h) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e).Append(_f).Append(_g).Append(_h));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e, string? _f, string? _g,
        string? _h, string? _i) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e).Append(_f).Append(_g).Append(_h)
            .Append(_i));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e, string? _f, string? _g,
        string? _h, string? _i, string? _j) =>
        Take(StaticSB.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e).Append(_f).Append(_g).Append(_h)
            .Append(_i).Append(_j));

    /// <summary>Every element in order.</summary>
    public static string Append_Func(string?[] _strArr)
    {
        var sb = StaticSB;
        foreach (var s in _strArr) sb.Append(s);
        return Take(sb);
    }

    // Integers in the mixed joins are written grouped ("N0"), under the invariant culture.

    public static string Append_Func(string? _a, int _b) => Take(Grouped(StaticSB.Append(_a), _b));

    public static string Append_Func(string? _a, string? _b, int _c) => Take(Grouped(StaticSB.Append(_a).Append(_b), _c));

    public static string Append_Func(int _a, int _b) => Take(Grouped(Grouped(StaticSB, _a), _b));

    public static string Append_Func(int _a, string? _b, int _c) => Take(Grouped(Grouped(StaticSB, _a).Append(_b), _c));

    public static string Append_Func(string? _a, int _b, string? _c, int _d) =>
        Take(Grouped(Grouped(StaticSB.Append(_a), _b).Append(_c), _d));

    public static string Append_Func(string? _a, string? _b, string? _c, int _d, string? _e, string? _f) =>
        Take(Grouped(StaticSB.Append(_a).Append(_b).Append(_c), _d).Append(_e).Append(_f));

    /// <summary>With <paramref name="_isComma"/> false the integer is written as plain digits.</summary>
    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, int _e, string? _f, bool _isComma = true)
    {
        var sb = StaticSB.Append(_a).Append(_b).Append(_c).Append(_d);
        if (_isComma) Grouped(sb, _e);
        else sb.Append(CultureInfo.InvariantCulture, $"{_e}");
        return Take(sb.Append(_f));
    }

    // Path joins. `_minPath` never shortens the join: every element is considered; it stays for its callers.

    public static string? GetPath_Func(string? _separatorStr, params string?[]? _strArr) =>
        GetPath_Func(_separatorStr, 0, true, _strArr);

    public static string? GetPath_Func(string? _separatorStr, bool _isExcludeNull, params string?[]? _strArr) =>
        GetPath_Func(_separatorStr, 0, _isExcludeNull, _strArr);

    public static string? GetPath_Func(string? _separatorStr, int _minPath, params string?[]? _strArr) =>
        GetPath_Func(_separatorStr, _minPath, true, _strArr);

    /// <summary>
    /// None for no elements; otherwise the first element as it stands, then separator + element for each later
    /// one, leaving out later blank elements when <paramref name="_isExcludeNull"/>.
    /// </summary>
    public static string? GetPath_Func(string? _separatorStr, int _minPath, bool _isExcludeNull, params string?[]? _strArr)
    {
        if (_strArr == null || _strArr.Length == 0) return null;
        var sb = StaticSB.Append(_strArr[0]);
        for (int i = 1; i < _strArr.Length; i++)
        {
            if (_isExcludeNull && string.IsNullOrWhiteSpace(_strArr[i])) continue;
            sb.Append(_separatorStr).Append(_strArr[i]);
        }
        return Take(sb);
    }

    static StringBuilder Grouped(StringBuilder sb, int value) => sb.Append(CultureInfo.InvariantCulture, $"{value:N0}");

    static string Take(StringBuilder sb)
    {
        var text = sb.ToString();
        sb.Clear();
        return text;
    }
}
