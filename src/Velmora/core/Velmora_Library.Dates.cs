namespace Velmora;

public static partial class Velmora_Library
{
    /// <summary>The midnight that starts the day after <paramref name="t"/>.</summary>
    public static DateTime GetMidNight_Func(DateTime t) => t.Date.AddDays(1);

    /// <summary>The next <paramref name="day"/> after t's date at 00:00:00; t's own weekday gives a week later.</summary>
    public static DateTime GetNextDayOfWeek_Func(DateTime t, DayOfWeek day)
    {
        int today = (int)t.DayOfWeek;
        int target = (int)day;
        int add = today < target ? target - today : target - today + 7;
        return t.Date.AddDays(add);
    }

    /// <summary>Day 1 of the month after t's, at 00:00:00.</summary>
    public static DateTime GetNextBeginningOfMonth_Func(DateTime t)
    {
        var next = t.AddMonths(1);
        return new DateTime(next.Year, next.Month, 1, 0, 0, 0, t.Kind);
    }

    /// <summary>t plus <paramref name="days"/> days; with <paramref name="isMidnight"/>, the midnight after that.</summary>
    public static DateTime GetAfterDay_Func(DateTime t, int days, bool isMidnight)
    {
        var after = t.AddDays(days);
        return isMidnight ? GetMidNight_Func(after) : after;
    }
}
