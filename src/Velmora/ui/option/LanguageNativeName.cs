using Velmora.FrameWork;

namespace Velmora.Option;

/// <summary>The languages the options offer, each by its own name, in the order the language toggle cycles them.</summary>
public static class LanguageNativeName
{
    static readonly (int Language, string Name)[] nameArr =
    [
        (1, "العربية"), (7, "Čeština"), (8, "Dansk"), (9, "Nederlands"), (10, "English"), (13, "Suomi"),
        (14, "Français"), (15, "Deutsch"), (16, "Ελληνικά"), (17, "עברית"), (18, "Magyar"), (20, "Bahasa Indonesia"),
        (21, "Italiano"), (22, "日本語"), (23, "한국어"), (26, "Norsk"), (27, "Polski"), (28, "Português"),
        (29, "Română"), (30, "Русский"), (34, "Español"), (35, "Svenska"), (36, "ไทย"), (37, "Türkçe"),
        (38, "Українська"), (39, "Tiếng Việt"), (40, "简体中文"), (41, "繁體中文"), (42, "हिन्दी"),
    ];

    static readonly Dictionary<int, string> nameDic = nameArr.ToDictionary(n => n.Language, n => n.Name);

    /// <summary>The offered languages in cycle order.</summary>
    public static int[] GetLanguageArr_Func() => Array.ConvertAll(nameArr, n => n.Language);

    /// <summary>The language's own name; a language not offered reads as its member name in the platform's list.</summary>
    public static string Get_Func(int _language) =>
        nameDic.TryGetValue(_language, out var name) ? name : LanguageCodeTable.Instance.GetLanguageName_Func(_language);
}
