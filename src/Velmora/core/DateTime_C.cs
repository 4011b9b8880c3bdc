namespace Velmora;

/// <summary>Durations told as date-times: the date-time whose tick count equals the duration's.</summary>
public static class DateTime_C
{
    /// <summary>The zero date-time plus the seconds; a negative duration is out of range and throws.</summary>
    public static DateTime GetToSec_Func(float seconds) => DateTime.MinValue.AddSeconds(seconds);

    public static DateTime GetToSec_Func(int seconds) => DateTime.MinValue.AddSeconds(seconds);
}
