namespace Velmora;

/// <summary>Parsing of big numbers from strings and the analytics form of a big number.</summary>
public static class InfiniteExtensionMethod
{
    public static Infinite ToInfinite(this string value) => Infinite.ToInfinite(value);

    public static Infinite ToInfinite(this string value, bool isCommaHave) => Infinite.ToInfinite(value, isCommaHave);

    public static Infinite ToInfinite(this string value, bool isCommaHave, bool isPointValueHave) =>
        Infinite.ToInfinite(value, isCommaHave, isPointValueHave);

    public static Infinite GetInfinite(this string value) => Infinite.GetInfinite(value);

    public static bool TryToInfinite(this string? value, out Infinite result) => Infinite.TryToInfinite(value, out result);

    public static Infinite ToInfinite(this Vast? value) => Infinite.ToInfinite(value);

    /// <summary>
    /// digit × 10^9 + g0 × 10^6 + g1 × 1000 + g2 for analytics events, computed in 64 bits and saturated at
    /// int.MaxValue: 1,234.5 gives 2,001,234,500, 5 gives 1,005,000,000.
    /// </summary>
    public static int GetEventLogValue(Infinite _value)
    {
        var groups = _value.IntArr;
        long sum = _value.CurrentDigit * 1_000_000_000L + groups[0] * 1_000_000L + groups[1] * 1000L + groups[2];
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
