using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora.DB.TableImporter;

namespace Velmora.FrameWork;

/// <summary>
/// The framework's localisation group, imported from the sheet "Localize". The text font of a language is the
/// shipped font of its script: NanumGothic (Latin and Hangul) by default, a Noto font for Arabic, Hebrew, Thai
/// and Hindi. Fonts are loaded from the resources on first use and kept.
/// </summary>
public sealed class LczDataGroup : DataGroup_C<LczData>, IDB_Localize
{
    public const string SheetName = "Localize";
    public const string DefaultFontPath = "Fonts/NanumGothic";

    static readonly Dictionary<int, string> languageFontPathDic = new()
    {
        [1] = "Fonts/NotoSansArabic-Regular",
        [17] = "Fonts/NotoSansHebrew-Regular",
        [36] = "Fonts/NotoSansThai-Regular",
        [42] = "Fonts/NotoSansDevanagari-Regular",
    };

    readonly Dictionary<int, Font> fontDic = new();

    public bool TryGetData_Func(string? _key, [NotNullWhen(true)] out ILczData? _lczData)
    {
        bool found = TryGetData_Func(_key, out LczData? data);
        _lczData = data;
        return found;
    }

    /// <summary>The language's font; the default font when the language has none of its own or it is missing.</summary>
    public Font? GetLanguageFont_Func(int _language)
    {
        if (fontDic.TryGetValue(_language, out var kept)) return kept;
        var font = languageFontPathDic.TryGetValue(_language, out var path) ? Resources.Load<Font>(path) : null;
        font ??= Resources.Load<Font>(DefaultFontPath);
        if (font != null) fontDic[_language] = font;
        return font;
    }
}
