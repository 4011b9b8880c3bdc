using System.Globalization;
using System.Text;
using Velmora.FrameWork;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

namespace Velmora;

// Duration texts with unit words (Korean for language 23, Latin letters otherwise) and the seconds text. A
// duration is carried as the date-time whose ticks equal it, counted from the start of year 1.
public static partial class Extension_C
{
    public enum DayDisplayMode
    {
        Display = 0,
        IncludeInHours = 1,
        Ignore = 2,
    }

    public enum SecondDisplayMode
    {
        Display = 0,
        Hide = 1,
    }

    public enum DisplayMode
    {
        /// <summary>From the largest unit that is not zero.</summary>
        Significant = 0,
        /// <summary>Always the same number of units, ending no earlier than the second.</summary>
        Fixed = 1,
    }

    public enum DateTimeUnit
    {
        Year = 0,
        Month = 1,
        Day = 2,
        Hour = 3,
        Minute = 4,
        Second = 5,
    }

    const string SecondLatinStr = "s";
    const int UnitCount = 6;
    const int DayUnit = (int)DateTimeUnit.Day;
    const int HourUnit = (int)DateTimeUnit.Hour;
    const int SecondUnit = (int)DateTimeUnit.Second;

    static readonly CompositeFormat durationFormat = CompositeFormat.Parse(Lcz.FormatMHMS);
    static readonly CompositeFormat durationNoSecondFormat = CompositeFormat.Parse("{0}{1} {2:00}{3} {4:00}{5}");
    static readonly string[] unitKorStrArr =
        [Lcz.YearKorStr, Lcz.MonthKorStr, Lcz.DayKorStr, Lcz.HourKorStr, Lcz.MinuteKorStr, Lcz.SecondKorStr];
    static readonly string[] unitLatinStrArr = [Lcz.YearStr, Lcz.MonthStr, Lcz.DayStr, Lcz.HourStr, Lcz.MinuteStr, Lcz.SecondStr];

    /// <summary>The duration text of the span (see the date-time form).</summary>
    public static string ToString_WithLcz_Func(TimeSpan _timeSpan, DayDisplayMode _dayDisplayMode = DayDisplayMode.Display,
        SecondDisplayMode _secondDisplayMode = SecondDisplayMode.Display, string? _dayStr = null, string? _hourStr = null,
        string? _minuteStr = null, string? _secondStr = null, int _langType = LanguageCodeTable.Korean) =>
        ToString_WithLcz_Func(Velmora_Library.ToDateTime_Func(_timeSpan), _dayDisplayMode, _secondDisplayMode, _dayStr, _hourStr,
            _minuteStr, _secondStr, _langType);

    /// <summary>
    /// "1일 02시 03분 04초": the whole days of the duration, then hours, minutes and (unless hidden) seconds with
    /// two digits. <see cref="DayDisplayMode.IncludeInHours"/> folds the days into the hours and
    /// <see cref="DayDisplayMode.Ignore"/> drops them (keeping a day word the caller gave); both leave the leading
    /// blank. Empty unit words take the language's defaults; 43 means the player's saved language.
    /// </summary>
    public static string ToString_WithLcz_Func(DateTime _dateTime, DayDisplayMode _dayDisplayMode = DayDisplayMode.Display,
        SecondDisplayMode _secondDisplayMode = SecondDisplayMode.Display, string? _dayStr = null, string? _hourStr = null,
        string? _minuteStr = null, string? _secondStr = null, int _langType = LanguageCodeTable.Korean)
    {
        var unitStrArr = GetUnitStrArr(_langType);
        long days = _dateTime.Ticks / TimeSpan.TicksPerDay;
        long hours = _dateTime.Hour;
        string? dayNumberStr = null;
        string? dayStr = _dayStr;
        switch (_dayDisplayMode)
        {
            case DayDisplayMode.IncludeInHours:
                hours += days * 24;
                dayStr = null;
                break;
            case DayDisplayMode.Display:
                dayNumberStr = days.ToString(CultureInfo.InvariantCulture);
                dayStr = OrDefault(_dayStr, unitStrArr[DayUnit]);
                break;
        }
        string hourStr = OrDefault(_hourStr, unitStrArr[HourUnit]);
        string minuteStr = OrDefault(_minuteStr, unitStrArr[(int)DateTimeUnit.Minute]);
        if (_secondDisplayMode == SecondDisplayMode.Hide)
            return string.Format(CultureInfo.InvariantCulture, durationNoSecondFormat, dayNumberStr, dayStr, hours, hourStr,
                _dateTime.Minute, minuteStr);
        return string.Format(CultureInfo.InvariantCulture, durationFormat, dayNumberStr, dayStr, hours, hourStr, _dateTime.Minute,
            minuteStr, _dateTime.Second, OrDefault(_secondStr, unitStrArr[SecondUnit]));
    }

    /// <summary>
    /// The duration as a list of up to <paramref name="_displayLevels"/> (1..6) units out of years, months, days,
    /// hours, minutes and seconds, counted as calendar differences from 1 January of year 1 ("1M 9D 00H" for 40
    /// days). <see cref="DisplayMode.Significant"/> starts at the largest unit that is not zero and skips a zero
    /// day; <see cref="DisplayMode.Fixed"/> writes every unit and moves the start back so that as many units as
    /// asked end at the second. 43 means the player's saved language.
    /// </summary>
    public static string ToString_WithLcz_Func(DateTime _dateTime, int _displayLevels = 3,
        DisplayMode _displayMode = DisplayMode.Significant, int _langType = LanguageCodeTable.Unknown)
    {
        var unitStrArr = GetUnitStrArr(_langType);
        int levels = Math.Clamp(_displayLevels, 1, UnitCount);
        Span<int> valueArr =
        [
            _dateTime.Year - 1, _dateTime.Month - 1, _dateTime.Day - 1, _dateTime.Hour, _dateTime.Minute, _dateTime.Second,
        ];
        int start = SecondUnit;
        for (int i = 0; i < SecondUnit; i++)
        {
            if (valueArr[i] <= 0) continue;
            start = i;
            break;
        }
        bool isFixed = _displayMode == DisplayMode.Fixed;
        if (isFixed && UnitCount - start < levels) start = Math.Max(0, UnitCount - levels);
        int end = Math.Min(SecondUnit, start + levels - 1);

        var sb = StringBuilder_C.StaticSB;
        sb.Clear();
        for (int i = start; i <= end; i++)
        {
            if (!isFixed && i == DayUnit && valueArr[i] == 0) continue;
            if (i >= HourUnit) sb.Append(CultureInfo.InvariantCulture, $"{valueArr[i]:00}");
            else sb.Append(CultureInfo.InvariantCulture, $"{valueArr[i]}");
            sb.Append(unitStrArr[i]);
            if (i < SecondUnit) sb.Append(' ');
        }
        var text = sb.ToString().Trim();
        sb.Clear();
        return text;
    }

    /// <summary>"1.5초" in Korean, "1.5s" otherwise: the value with <paramref name="_point"/> decimals (43: the current language).</summary>
    public static string ToString_Sec_Func(float _value, int _point = 1, int _langType = LanguageCodeTable.Unknown)
    {
        if (_langType == LanguageCodeTable.Unknown) _langType = GetCurrentLanguage();
        return StringBuilder_C.Append_Func(Velmora_Library.ToString_Func(_value, _point),
            _langType == LanguageCodeTable.Korean ? Lcz.SecondKorStr : SecondLatinStr);
    }

    /// <summary>The unit words of the language; 43 is the saved language of the player, Korean before the user system exists.</summary>
    static string[] GetUnitStrArr(int _langType)
    {
        if (_langType == LanguageCodeTable.Unknown)
            _langType = Lcz.UserLanguage?.GetLanguageType_Func() ?? LanguageCodeTable.Korean;
        return _langType == LanguageCodeTable.Korean ? unitKorStrArr : unitLatinStrArr;
    }

    static string OrDefault(string? _str, string _default) => string.IsNullOrEmpty(_str) ? _default : _str;
}
