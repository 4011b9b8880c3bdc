using System.Globalization;

namespace Velmora.FrameWork;

/// <summary>
/// The languages numbered as the platform's system-language list (0 Afrikaans to 43 Unknown): each one's name,
/// its code in the spreadsheet service's translation columns, and the mapping of a desktop locale ("ko-KR") onto
/// the list. The settings' language list takes its names and codes from here.
/// </summary>
public sealed class LanguageCodeTable : ILanguageCodes
{
    public const int English = 10;
    public const int Korean = 23;
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;
    /// <summary>No language in particular; passed where the current language is meant.</summary>
    public const int Unknown = 43;

    const string FallbackCode = "en";

    static readonly (string name, string code)[] languageArr =
    [
        ("Afrikaans", "af"), ("Arabic", "ar"), ("Basque", "eu"), ("Belarusian", "be"), ("Bulgarian", "bg"),
        ("Catalan", "ca"), ("Chinese", "cn"), ("Czech", "cs"), ("Danish", "da"), ("Dutch", "nl"),
        ("English", "en"), ("Estonian", "et"), ("Faroese", "en"), ("Finnish", "fi"), ("French", "fr"),
        ("German", "de"), ("Greek", "el"), ("Hebrew", "he"), ("Hungarian", "hu"), ("Icelandic", "is"),
        ("Indonesian", "id"), ("Italian", "it"), ("Japanese", "ja"), ("Korean", "ko"), ("Latvian", "lv"),
        ("Lithuanian", "It"), ("Norwegian", "no"), ("Polish", "pl"), ("Portuguese", "pt"), ("Romanian", "ro"),
        ("Russian", "ru"), ("SerboCroatian", "sr"), ("Slovak", "sk"), ("Slovenian", "sl"), ("Spanish", "es"),
        ("Swedish", "sv"), ("Thai", "th"), ("Turkish", "tr"), ("Ukrainian", "uk"), ("Vietnamese", "vi"),
        ("ChineseSimplified", "cn"), ("ChineseTraditional", "tw"), ("Hindi", "en"), ("Unknown", "en"),
    ];

    // ISO 639 language subtags of a locale onto the list; Chinese is refined by region below.
    static readonly Dictionary<string, int> localeLanguageDic = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = 0, ["ar"] = 1, ["eu"] = 2, ["be"] = 3, ["bg"] = 4, ["ca"] = 5, ["zh"] = 6, ["cs"] = 7,
        ["da"] = 8, ["nl"] = 9, ["en"] = 10, ["et"] = 11, ["fo"] = 12, ["fi"] = 13, ["fr"] = 14, ["de"] = 15,
        ["el"] = 16, ["he"] = 17, ["iw"] = 17, ["hu"] = 18, ["is"] = 19, ["id"] = 20, ["in"] = 20, ["it"] = 21,
        ["ja"] = 22, ["ko"] = 23, ["lv"] = 24, ["lt"] = 25, ["no"] = 26, ["nb"] = 26, ["nn"] = 26, ["pl"] = 27,
        ["pt"] = 28, ["ro"] = 29, ["ru"] = 30, ["sr"] = 31, ["hr"] = 31, ["bs"] = 31, ["sh"] = 31, ["sk"] = 32,
        ["sl"] = 33, ["es"] = 34, ["sv"] = 35, ["th"] = 36, ["tr"] = 37, ["uk"] = 38, ["vi"] = 39, ["hi"] = 42,
    };

    static readonly HashSet<string> traditionalChineseRegionSet = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    public static LanguageCodeTable Instance { get; } = new();

    public string LanguageEnumName => "SystemLanguage";

    /// <summary>The member name ("Korean"); a number outside the list reads as the number.</summary>
    public string GetLanguageName_Func(int _language) =>
        (uint)_language < (uint)languageArr.Length ? languageArr[_language].name : _language.ToString(CultureInfo.InvariantCulture);

    public string GetGoogleLangCodeStr_Func(int _language) => GetCodeStr_Func(_language);

    /// <summary>The translation-column code of a language; "en" for a number outside the list.</summary>
    public static string GetCodeStr_Func(int _language) =>
        (uint)_language < (uint)languageArr.Length ? languageArr[_language].code : FallbackCode;

    /// <summary>
    /// The language of a locale code such as "ko-KR" or "pt" (as the engine reports the desktop's locale):
    /// by its language subtag, Chinese by region (mainland and Singapore simplified, Taiwan, Hong Kong and Macau
    /// traditional, no region the plain Chinese). A locale the list lacks, or no locale, gives Unknown (43).
    /// </summary>
    public static int GetLanguageType_Func(string? _locale)
    {
        if (string.IsNullOrWhiteSpace(_locale)) return Unknown;
        var parts = _locale.Split('-', '_');
        if (!localeLanguageDic.TryGetValue(parts[0], out int language)) return Unknown;
        if (language != 6 || parts.Length < 2) return language;
        return traditionalChineseRegionSet.Contains(parts[1]) ? ChineseTraditional : ChineseSimplified;
    }
}
