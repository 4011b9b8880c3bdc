using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        public sealed partial class LocalizeSystemData
        {
            /// <summary>
            /// The language table data: the languages the game offers with their codes, numbered by the platform's
            /// system-language list. The language list is rebuilt from the dictionary by every initialisation.
            /// </summary>
            public sealed class TableData : LibraryTableData
            {
                public const int English = 10;
                public const int Korean = 23;
                /// <summary>One switch-case line of generated code: the language member, then its code as stored.</summary>
                public const string formatStr = "case {0}.{1}:            return {2};";

                static ILanguageCodes languageCodes = new BuiltInLanguageCodes();

                /// <summary>Language value to language code, in the order the languages were entered.</summary>
                public Dictionary<int, string>? langCodeDic = new();
                public int defaultLangType = Korean;
                public string defaultLangStr = "ko";
                public int[] systemLanguageArr = [];

                /// <summary>
                /// Where the codes and names of added languages come from: the localisation service installs its
                /// table; until then only English and Korean, the two languages the initialisation adds, are known.
                /// </summary>
                public static ILanguageCodes LanguageCodes
                {
                    get => languageCodes;
                    set => languageCodes = value ?? throw new ArgumentNullException(nameof(value));
                }

                [JsonIgnore] public override LibraryTableDataType GetLibraryTableDataType => LibraryTableDataType.Localize;
                [JsonIgnore] public override int GetDataVarNum => (langCodeDic?.Count ?? 0) + 1;
                [JsonIgnore] public override bool GetFormatStrContainDefault => false;
                [JsonIgnore] public int[] GetSystemLanguageArr => systemLanguageArr;

                /// <summary>
                /// Adds English (or Korean, and English unless it is the default) to the dictionary when missing,
                /// then lists the dictionary's languages. The default language is listed only if it was entered.
                /// </summary>
                public override void Init_Func(string _sheetName, string? _exampleType, params string[] _namespaceNames)
                {
                    SetTable_Func(_sheetName, _exampleType, _namespaceNames);
                    langCodeDic ??= new Dictionary<int, string>();
                    if (defaultLangType == Korean)
                    {
                        AddLanguage(English);
                    }
                    else
                    {
                        AddLanguage(Korean);
                        if (defaultLangType != English) AddLanguage(English);
                    }
                    systemLanguageArr = langCodeDic.Keys.ToArray();
                }

                /// <summary>Id 0: the default language's line; id n: the line of language n − 1 of the list; else none.</summary>
                public override string? GetDataVarStr_Func(int _id)
                {
                    if (_id == 0) return CaseLine(defaultLangType, defaultLangStr);
                    if (_id < 1 || _id > systemLanguageArr.Length) return null;
                    int language = systemLanguageArr[_id - 1];
                    return langCodeDic != null && langCodeDic.TryGetValue(language, out var code) ? CaseLine(language, code) : null;
                }

                internal static void ResetForTests() => languageCodes = new BuiltInLanguageCodes();

                void AddLanguage(int language)
                {
                    if (!langCodeDic!.ContainsKey(language)) langCodeDic.Add(language, languageCodes.GetGoogleLangCodeStr_Func(language));
                }

                static string CaseLine(int language, string code) =>
                    string.Format(formatStr, languageCodes.LanguageEnumName, languageCodes.GetLanguageName_Func(language), code);

                sealed class BuiltInLanguageCodes : ILanguageCodes
                {
                    public string LanguageEnumName => "SystemLanguage";

                    public string GetLanguageName_Func(int _language) => _language switch
                    {
                        English => "English",
                        Korean => "Korean",
                        _ => _language.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    };

                    public string GetGoogleLangCodeStr_Func(int _language) => _language == Korean ? "ko" : "en";
                }
            }
        }
    }
}
