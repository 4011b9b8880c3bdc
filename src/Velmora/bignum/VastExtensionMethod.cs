using System.Globalization;

namespace Velmora;

/// <summary>Parsing into pooled <see cref="Vast"/> values, and their analytics form.</summary>
public static class VastExtensionMethod
{
    extension(Vast? value)
    {
        /// <summary>True for a missing value or one whose groups are all 0.</summary>
        public bool IsEmpty => value is null || value.CurrentDigit < 0;
    }

    /// <summary>The parse of <see cref="Infinite.ToInfinite(string)"/> into a pooled value; errors are raised the same way.</summary>
    public static Vast ToVast(this string value)
    {
        var result = VastSystemManager.Spawn();
        var sink = new Vast.Sink(result);
        Parse(value, ref sink);
        return result;
    }

    public static Vast ToVast(this string value, bool isCommaHave)
    {
        ArgumentNullException.ThrowIfNull(value);
        var result = VastSystemManager.Spawn();
        var sink = new Vast.Sink(result);
        Throwing(value, () => BigNumberParser.Parse(value, isCommaHave, ref sink, true));
        return result;
    }

    public static Vast ToVast(this string value, bool isCommaHave, bool isPointValueHave)
    {
        ArgumentNullException.ThrowIfNull(value);
        var result = VastSystemManager.Spawn();
        var sink = new Vast.Sink(result);
        Throwing(value, () => BigNumberParser.Parse(value, isCommaHave, isPointValueHave, ref sink, true));
        return result;
    }

    public static Vast ToVast(float value, bool isQuickCalculating)
    {
        var result = VastSystemManager.Spawn();
        result.SetValue(true, value, isQuickCalculating);
        return result;
    }

    /// <summary>0 for an empty text, else the text as an int.</summary>
    public static int GetInt(string value) =>
        string.IsNullOrEmpty(value) ? 0 : int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// (number of decimal digits of the whole part) × 1,000,000 + leading group × 1000 + the next group,
    /// or just the leading group for a value below 1000: 5 gives 1,000,005 and 1,234,567 gives 7,001,234.
    /// </summary>
    public static int GetEventLogValue(Vast value)
    {
        int lead = value.CurrentDigit;
        if (lead <= 0) return 0;
        int group = value.values[lead];
        long digits = 3L * lead - (group < 10 ? 2 : group < 100 ? 1 : 0);
        long rest = lead == 1 ? group : group * 1000L + value.values[lead - 1];
        return (int)System.Math.Min(digits * 1_000_000 + rest, int.MaxValue);
    }

    internal static void Parse(string value, ref Vast.Sink sink)
    {
        ArgumentNullException.ThrowIfNull(value);
        var local = sink;
        Throwing(value, () => BigNumberParser.Parse(value, ref local, true));
    }

    static void Throwing(string text, Func<bool> parse)
    {
        try { parse(); }
        catch (Exception e) when (e is FormatException or OverflowException) { throw BigNumberParser.NamingText(text, e); }
    }
}
