using System.Globalization;
using Newtonsoft.Json;

namespace Velmora;

/// <summary>
/// A point in time as one tick count of 100 ns since year 1; 0 means empty. Saved data and tables hold only
/// <c>tick</c>. "Now" here is <see cref="TimeSystem_Manager.Now"/> of the installed service.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public struct DateTimeTick
{
    const long TicksPerSecond = TimeSpan.TicksPerSecond;

    [JsonProperty("tick")]
    public long tick;

    public DateTimeTick(DateTime dateTime) => tick = dateTime.Ticks;
    public DateTimeTick(TimeSpan span) => tick = span.Ticks;
    public DateTimeTick(long tick) => this.tick = tick;

    static long NowTicks => TimeSystem_Manager.Instance.Now.Ticks;

    public readonly DateTime GetTime => new(tick);

    /// <summary>The time left until this point, as a date-time counted from zero; zero once it has passed.</summary>
    public readonly DateTime GetRemainTime => new(Math.Max(0, tick - NowTicks));

    /// <summary>The time since this point; zero while it lies ahead.</summary>
    public readonly TimeSpan GetPassTime => new(Math.Max(0, NowTicks - tick));

    public readonly bool IsExpired => tick < NowTicks;
    public readonly bool IsRemain => NowTicks < tick;
    public readonly bool IsEmpty => tick == 0;

    /// <summary>The date-time in the current culture's general format (under the invariant culture "MM/dd/yyyy HH:mm:ss").</summary>
    public readonly string GetTimeStr => GetTime.ToString(CultureInfo.CurrentCulture);

    public override readonly string ToString() => GetTimeStr;

    public void SetNow_Func() => tick = NowTicks;

    /// <summary>A new value later by the whole seconds (the fraction dropped toward zero); this one is unchanged.</summary>
    public readonly DateTimeTick AddSecond_Func(double sec) => new(tick + (long)Math.Truncate(sec) * TicksPerSecond);

    public readonly DateTimeTick AddSecond_Func(long sec) => new(tick + sec * TicksPerSecond);

    public readonly bool IsExpireAfter_Func(int addSec) => tick + addSec * TicksPerSecond < NowTicks;

    /// <summary>
    /// How far <paramref name="pass"/> (now when empty) has gone from this start towards <paramref name="expire"/>,
    /// unclamped. When expiry equals the start the span is complete once reached: 1 from the start on, else 0.
    /// </summary>
    public readonly float GetPassPer_Func(DateTimeTick expire, DateTimeTick pass = default)
    {
        long passTicks = pass.IsEmpty ? NowTicks : pass.tick;
        long whole = expire.tick - tick;
        if (whole == 0) return passTicks >= tick ? 1f : 0f;
        return (float)(passTicks - tick) / (float)whole;
    }

    public readonly float GetRemainPer_Func(DateTimeTick expire, DateTimeTick pass = default) => 1f - GetPassPer_Func(expire, pass);

    public static DateTimeTick operator +(DateTimeTick a, DateTimeTick b) => new(a.tick + b.tick);
    public static DateTimeTick operator -(DateTimeTick a, DateTimeTick b) => new(a.tick - b.tick);
    public static DateTimeTick operator -(DateTime a, DateTimeTick b) => new(a.Ticks - b.tick);
    public static DateTimeTick operator -(DateTimeTick a, DateTime b) => new(a.tick - b.Ticks);

    public static bool operator <(DateTimeTick a, DateTimeTick b) => a.tick < b.tick;
    public static bool operator >(DateTimeTick a, DateTimeTick b) => a.tick > b.tick;
    public static bool operator <=(DateTimeTick a, DateTimeTick b) => a.tick <= b.tick;
    public static bool operator >=(DateTimeTick a, DateTimeTick b) => a.tick >= b.tick;
    public static bool operator <(DateTime a, DateTimeTick b) => a.Ticks < b.tick;
    public static bool operator >(DateTime a, DateTimeTick b) => a.Ticks > b.tick;
    public static bool operator <=(DateTime a, DateTimeTick b) => a.Ticks <= b.tick;
    public static bool operator >=(DateTime a, DateTimeTick b) => a.Ticks >= b.tick;
    public static bool operator <(DateTimeTick a, DateTime b) => a.tick < b.Ticks;
    public static bool operator >(DateTimeTick a, DateTime b) => a.tick > b.Ticks;
    public static bool operator <=(DateTimeTick a, DateTime b) => a.tick <= b.Ticks;
    public static bool operator >=(DateTimeTick a, DateTime b) => a.tick >= b.Ticks;

    public static implicit operator DateTimeTick(DateTime dateTime) => new(dateTime);
    public static implicit operator DateTimeTick(TimeSpan span) => new(span);
    public static implicit operator DateTimeTick(long tick) => new(tick);
    public static implicit operator DateTime(DateTimeTick value) => new(value.tick);
    public static implicit operator TimeSpan(DateTimeTick value) => new(value.tick);
    public static implicit operator long(DateTimeTick value) => value.tick;

    /// <summary>Parses a date-time in the current culture; a text that is not one throws <see cref="FormatException"/>.</summary>
    public static explicit operator DateTimeTick(string text) => new(DateTime.Parse(text, CultureInfo.CurrentCulture));
}
