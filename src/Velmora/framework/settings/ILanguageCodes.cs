namespace Velmora;

/// <summary>
/// What the settings ask of the localisation service about a language, numbered by the platform's
/// system-language list (English 10, Korean 23).
/// </summary>
public interface ILanguageCodes
{
    /// <summary>The name of the language list as code names it.</summary>
    string LanguageEnumName { get; }

    /// <summary>The language's member name in that list, such as "Korean".</summary>
    string GetLanguageName_Func(int _language);

    /// <summary>The language's code in the spreadsheet service's translation columns, such as "ko".</summary>
    string GetGoogleLangCodeStr_Func(int _language);
}
