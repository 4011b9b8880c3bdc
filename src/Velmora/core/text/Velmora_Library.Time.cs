using System.Globalization;
using System.Text;
using Platform;

namespace Velmora;

// Date-time arithmetic and time texts. A duration is read as the date-time of the same tick count, so its hour,
// minute, second and millisecond fields can be shown; days are never shown (25 hours read hour 1).
// Milliseconds are written with three digits, so 3,723.045 s reads "01:02:03.045".
public static partial class Velmora_Library
{
    public const string formatHMSms = "{0:00}:{1:00}:{2:00}.{3:000}";
    public const string formatMSms = "{0:00}:{1:00}.{2:000}";
    public const string formatHMS = "{0:00}:{1:00}:{2:00}";
    public const string formatMS = "{0:00}:{1:00}";
    public const string formatSms = "{0:00}.{1:000}";
    public const string formatS = "{0:00}";

    static readonly CompositeFormat timeHMSms = CompositeFormat.Parse(formatHMSms);
    static readonly CompositeFormat timeMSms = CompositeFormat.Parse(formatMSms);
    static readonly CompositeFormat timeHMS = CompositeFormat.Parse(formatHMS);
    static readonly CompositeFormat timeMS = CompositeFormat.Parse(formatMS);
    static readonly CompositeFormat timeSms = CompositeFormat.Parse(formatSms);
    static readonly CompositeFormat timeS = CompositeFormat.Parse(formatS);

    public static double GetTotalSec_Func(DateTime _dateTime) => (double)_dateTime.Ticks / TimeSpan.TicksPerSecond;

    public static double GetTotalMin_Func(DateTime _dateTime) => (double)_dateTime.Ticks / TimeSpan.TicksPerMinute;

    public static TimeSpan GetTimeSpan_Func(DateTime _dateTime) => new(_dateTime.Ticks);

    public static DateTime ToDateTime_Func(TimeSpan _timeSpan) => new(_timeSpan.Ticks);

    /// <summary>The time from <paramref name="_begin"/> to the device's local now.</summary>
    public static TimeSpan GetPassTime_Func(DateTime _begin, out DateTime _now)
    {
        _now = Engine.Running.DeviceClock.LocalNow;
        return _now - _begin;
    }

    public static TimeSpan GetPassTime_Func(DateTime _begin) => GetPassTime_Func(_begin, out _);

    /// <summary>Whether <paramref name="_target"/> falls on a later calendar date than <paramref name="_dateTime"/>.</summary>
    public static bool IsPassedDay_Func(DateTime _dateTime, DateTime _target)
    {
        if (_target <= _dateTime) return false;
        return _target.Day > _dateTime.Day || _target.Month > _dateTime.Month || _target.Year > _dateTime.Year;
    }

    /// <summary>The date-time plus the seconds; a sum outside the date-time range gives the minimum date-time.</summary>
    public static DateTime AddSecond_Func(DateTime _dateTime, double _seconds)
    {
        try
        {
            return _dateTime.AddSeconds(_seconds);
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.MinValue;
        }
    }

    /// <summary>The file's length in kibibytes, mebibytes (default) or, for any other type, gibibytes; −1 when missing.</summary>
    public static double GetSize_Func(FileInfo _file, FileSizeType _fileSizeType = FileSizeType.Mega)
    {
        _file.Refresh();
        if (!_file.Exists) return -1;
        double unit = _fileSizeType switch
        {
            FileSizeType.Kilo => 1024d,
            FileSizeType.Mega => 1024d * 1024d,
            _ => 1024d * 1024d * 1024d,
        };
        return _file.Length / unit;
    }

    /// <summary>
    /// The general time text. With <paramref name="_isIncludeMinuteToHour"/> hours are folded into the minutes
    /// (and, with <paramref name="_isIncludeSecondToMinute"/> as well, everything into the seconds), written with
    /// all their digits; otherwise hours are shown or left out by <paramref name="_isIncludeHour"/>.
    /// </summary>
    public static string ToString_Time_Func(DateTime _dateTime, bool _isIncludeMinuteToHour, bool _isIncludeMilliSecond,
        bool _isIncludeHour, bool _isIncludeSecondToMinute)
    {
        int h = _dateTime.Hour, m = _dateTime.Minute, sec = _dateTime.Second, milli = _dateTime.Millisecond;
        var inv = CultureInfo.InvariantCulture;
        if (_isIncludeMinuteToHour)
        {
            m += 60 * h;
            if (_isIncludeSecondToMinute)
            {
                int total = 60 * m + sec;
                return _isIncludeMilliSecond ? string.Format(inv, timeSms, total, milli) : string.Format(inv, timeS, total);
            }
            return _isIncludeMilliSecond ? string.Format(inv, timeMSms, m, sec, milli) : string.Format(inv, timeMS, m, sec);
        }
        if (_isIncludeMilliSecond)
            return _isIncludeHour ? string.Format(inv, timeHMSms, h, m, sec, milli) : string.Format(inv, timeMSms, m, sec, milli);
        return _isIncludeHour ? string.Format(inv, timeHMS, h, m, sec) : string.Format(inv, timeMS, m, sec);
    }

    public static string ToString_HMS_Func(TimeSpan _timeSpan, bool _isIncludeHour = true, bool _isIncludeMilliSecond = false) =>
        ToString_Time_Func(ToDateTime_Func(_timeSpan), false, _isIncludeMilliSecond, _isIncludeHour, false);

    public static string ToString_HMS_Func(DateTime _dateTime, bool _isIncludeMilliSecond = false, bool _isIncludeHour = true) =>
        ToString_Time_Func(_dateTime, false, _isIncludeMilliSecond, _isIncludeHour, false);

    public static string ToString_MS_Func(TimeSpan _timeSpan, bool _isIncludeMilliSecond = false,
        bool _isIncludeSecondToMinute = false) =>
        ToString_Time_Func(ToDateTime_Func(_timeSpan), true, _isIncludeMilliSecond, false, _isIncludeSecondToMinute);

    public static string ToString_MS_Func(DateTime _dateTime, bool _isIncludeMilliSecond = false,
        bool _isIncludeSecondToMinute = false) =>
        ToString_Time_Func(_dateTime, true, _isIncludeMilliSecond, false, _isIncludeSecondToMinute);
}
