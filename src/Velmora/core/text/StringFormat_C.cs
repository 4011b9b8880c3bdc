using System.Globalization;

namespace Velmora;

/// <summary>Fills a format text with the arguments a formatter object hands out.</summary>
public static class StringFormat_C
{
    public interface IFormatter
    {
        /// <summary>How many arguments the formatter has.</summary>
        int FormattingNum { get; }

        string GetFormattingStr_Func(int _id);
    }

    /// <summary>
    /// <paramref name="_base"/> as it stands for no arguments; filled with arguments 0..n−1 (fetched in index
    /// order) for one to five; any other count is logged and gives <paramref name="_base"/>.
    /// </summary>
    public static string GetFormatting_Func(string _base, IFormatter _iFormat)
    {
        int n = _iFormat.FormattingNum;
        if (n == 0) return _base;
        if (n is < 1 or > 5)
        {
            Platform.Log.Error(StringBuilder_C.Append_Func("_formattingNum : ", n.ToString(CultureInfo.InvariantCulture)));
            return _base;
        }
        var args = new object[n];
        for (int i = 0; i < n; i++) args[i] = _iFormat.GetFormattingStr_Func(i);
        return string.Format(CultureInfo.InvariantCulture, _base, args);
    }
}
