using System.Globalization;
using System.Text;

namespace Velmora;

/// <summary>Digit writing shared by the big-number texts; every text is made under the invariant culture.</summary>
internal static class BigNumberText
{
    public static void AppendInt(StringBuilder builder, long value)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        builder.Append(digits[..written]);
    }

    // Velmora_Library.ToString_Fill_Func(value, 3) written straight into the builder, without a string.
    public static void AppendFill3(StringBuilder builder, int value)
    {
        Span<char> digits = stackalloc char[12];
        value.TryFormat(digits, out int written, "000", CultureInfo.InvariantCulture);
        builder.Append(digits[..written]);
    }

    /// <summary>
    /// The decimals of one group g (0..999), truncated: point 1 writes g / 100 as one digit, point 2 writes
    /// g / 10 as two digits, any other point writes g as three digits; pointValue keeps what was written.
    /// </summary>
    public static int PointDigits(ref int pointValue, int point, Span<char> digits)
    {
        int width;
        if (point == 1) { pointValue /= 100; width = 1; }
        else if (point == 2) { pointValue /= 10; width = 2; }
        else width = 3;
        uint rest = (uint)Math.Max(pointValue, 0);
        for (int i = width - 1; i >= 0; i--, rest /= 10) digits[i] = (char)('0' + rest % 10);
        return width;
    }

    public static void AppendPoint(StringBuilder builder, ref int pointValue, int point)
    {
        Span<char> digits = stackalloc char[3];
        builder.Append(digits[..PointDigits(ref pointValue, point, digits)]);
    }
}
