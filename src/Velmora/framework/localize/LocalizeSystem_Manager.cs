using System.Diagnostics.CodeAnalysis;
using Platform;

namespace Velmora.FrameWork;

/// <summary>
/// The localisation service: resolves localisation keys ("Lo_...") to the text of a language through the table
/// database's localisation group, formats texts with arguments and gives the unit of seconds. Languages are
/// platform language numbers; <see cref="LanguageCodeTable.Unknown"/> (43) stands for the player's current
/// language. A key the table lacks (or a database without a localisation group) reads as the key itself.
/// </summary>
public class LocalizeSystem_Manager : Manager_C
{
    public const string FormatMHMS = "{0}{1} {2:00}{3} {4:00}{5} {6:00}{7}";
    public const string YearStr = "Y";
    public const string MonthStr = "M";
    public const string DayStr = "D";
    public const string HourStr = "H";
    public const string MinuteStr = "M";
    public const string SecondStr = "S";
    public const string YearKorStr = "년";
    public const string MonthKorStr = "개월";
    public const string DayKorStr = "일";
    public const string HourKorStr = "시";
    public const string MinuteKorStr = "분";
    public const string SecondKorStr = "초";

    const string NotFoundLczKeyStr = "다음 로컬키는 존재하지 않습니다. : ";
    const string SecondOtherStr = "s";

    public static LocalizeSystem_Manager? Instance { get; private set; }

    /// <summary>The user's language settings; none until the user system has started.</summary>
    public static IUserLanguage? UserLanguage { get; set; }

    /// <summary>At layer 0: becomes the instance and gives the settings' language list the full code table.</summary>
    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        LibraryRemocon.FrameWorkData.LocalizeSystemData.TableData.LanguageCodes = LanguageCodeTable.Instance;
    }

    /// <summary>The player's language; Unknown (43) while there is no user system.</summary>
    public virtual int GetLanguageType => UserLanguage?.GetLanguageType_Func() ?? LanguageCodeTable.Unknown;

    /// <summary>Whether text components in the default font mode take the font of the language.</summary>
    public virtual bool IsFontChange => true;

    /// <summary>The text of the key in the language (43: the current one); the key itself when there is no row.</summary>
    public string GetLcz_Func(string _key, int _language = LanguageCodeTable.Unknown, bool _isLog = true) =>
        TryGetRow_Func(_key, out var row) ? GetLcz_Func(row, _language) : OnError_NotFoundLczKey_Func(_key, _isLog);

    /// <summary>The row's text in the language (43: the current one).</summary>
    public string GetLcz_Func(ILczData _row, int _language = LanguageCodeTable.Unknown)
    {
        if (_language == LanguageCodeTable.Unknown) _language = GetLanguageType;
        return _row.GetLczStr_Func(_language) ?? "";
    }

    /// <summary>True with the text when the key has a row; never logs.</summary>
    public bool TryGetLcz_Func(string _key, [NotNullWhen(true)] out string? _text, int _language = LanguageCodeTable.Unknown)
    {
        if (!TryGetRow_Func(_key, out var row))
        {
            _text = null;
            return false;
        }
        _text = GetLcz_Func(row, _language);
        return true;
    }

    /// <summary>The key itself; with <paramref name="_isLog"/> a developer line names it.</summary>
    public virtual string OnError_NotFoundLczKey_Func(string _key, bool _isLog)
    {
        if (_isLog && Debug_C.IsLogType_Func()) Debug_C.Error_Func(NotFoundLczKeyStr + _key);
        return _key;
    }

    /// <summary>The duration text in Korean, seconds shown.</summary>
    public virtual string GetLcz_Func(DateTime _dateTime, Extension_C.DayDisplayMode _dayDisplayMode, string? _dayStr = null,
        string? _hourStr = null, string? _minuteStr = null, string? _secondStr = null) =>
        Extension_C.ToString_WithLcz_Func(_dateTime, _dayDisplayMode, Extension_C.SecondDisplayMode.Display, _dayStr, _hourStr,
            _minuteStr, _secondStr, LanguageCodeTable.Korean);

    /// <summary>The duration text in Korean.</summary>
    public virtual string GetLcz_Func(DateTime _dateTime, Extension_C.DayDisplayMode _dayDisplayMode,
        Extension_C.SecondDisplayMode _secondDisplayMode, string? _dayStr = null, string? _hourStr = null, string? _minuteStr = null,
        string? _secondStr = null) =>
        Extension_C.ToString_WithLcz_Func(_dateTime, _dayDisplayMode, _secondDisplayMode, _dayStr, _hourStr, _minuteStr, _secondStr,
            LanguageCodeTable.Korean);

    // The one- and two-argument forms take no language: beside an int argument it would take the argument's
    // place ("Gold", 3 read as one argument in language 3). A text in another language goes through the array form.

    /// <summary>The key's text in the current language used as a format over the argument ("{0}").</summary>
    public string GetLcz_Format_Func(string _key, object? _arg) => GetLcz_Format_Func(_key, LanguageCodeTable.Unknown, [_arg]);

    /// <summary>The key's text in the current language used as a format over the two arguments ("{0}", "{1}").</summary>
    public string GetLcz_Format_Func(string _key, object? _arg1, object? _arg2) =>
        GetLcz_Format_Func(_key, LanguageCodeTable.Unknown, [_arg1, _arg2]);

    /// <summary>The key's text in the language (43: the current one) used as a format over the arguments.</summary>
    public string GetLcz_Format_Func(string _key, int _language, object?[] _args) =>
        Format_Func(_key, GetLcz_Func(_key, _language, true), _args);

    /// <summary>
    /// The text used as a format over the arguments. A text the arguments do not fit (a placeholder past the last
    /// argument, a stray brace, a missing key that holds one) is shown as it stands and logged, never thrown.
    /// </summary>
    public static string Format_Func(string _key, string _text, params object?[] _args)
    {
        try { return Velmora_Library.Format_Func(_text, _args); }
        catch (FormatException)
        {
            Log.Error($"LocalizeSystem_Manager) the text of '{_key}' does not fit its {_args.Length} argument(s) and is shown unformatted: {_text}");
            return _text;
        }
    }

    /// <summary>The unit of seconds: "초" in Korean, "s" in every other language (43 is not replaced here).</summary>
    public virtual string GetLczSecond_Func(int _language) => _language == LanguageCodeTable.Korean ? SecondKorStr : SecondOtherStr;

    /// <summary>The seconds with <paramref name="_pointNumber"/> decimals and the unit of the language (43: the current one).</summary>
    public string GetLczSecond_Func(float _sec, int _pointNumber, int _language = LanguageCodeTable.Unknown)
    {
        if (_language == LanguageCodeTable.Unknown) _language = GetLanguageType;
        return Velmora_Library.ToString_Func(_sec, _pointNumber) + GetLczSecond_Func(_language);
    }

    public static string GetGoogleLangCodeStr_Func(int _language) => LanguageCodeTable.GetCodeStr_Func(_language);

    /// <summary>The desktop's language from the engine's system locale; Unknown (43) for a locale the list lacks.</summary>
    public static int GetSystemLanguageType_Func(Engine _engine) => LanguageCodeTable.GetLanguageType_Func(_engine.System.Language);

    /// <summary>The languages the settings' localisation table offers; false and none without such a table.</summary>
    public static bool TryGetLangType_Func(out int[] _languageArr)
    {
        if (LibraryRemocon.Instance?.frameWorkData.databaseData.tableImporterData.TryGetLanguageTableData_Func(out var table) == true
            && table != null)
        {
            _languageArr = table.GetSystemLanguageArr;
            return true;
        }
        _languageArr = [];
        return false;
    }

    static bool TryGetRow_Func(string _key, [NotNullWhen(true)] out ILczData? _row)
    {
        if (DataBase_Manager.Instance?.GetLocalize_C is { } group) return group.TryGetData_Func(_key, out _row);
        _row = null;
        return false;
    }

    internal static void ResetForTests()
    {
        Instance = null;
        UserLanguage = null;
    }
}
