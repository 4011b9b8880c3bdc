namespace Velmora;

public partial struct Infinite
{
    /// <summary>At and above this size a float's whole part is split into groups directly, never through an int.</summary>
    const float LargeFloat = 2_000_000_000f;

    /// <summary>Groups a float can fill, thousandths to the largest float's leading group.</summary>
    internal const int FloatGroupCapacity = 14;

    /// <summary>
    /// Splits a float into its whole part and thousandths. The quick form truncates in single precision, so
    /// 1.002 gives (1, 1); the exact form reads the float as a decimal of seven significant digits, so 1.002
    /// gives (1, 2) and 1.15 gives (1, 150). Infinity and NaN give (0, 0); a whole part beyond the int range
    /// saturates at ±2,147,483,647 with no thousandths.
    /// </summary>
    public static void ExtractPointValue(float pointValue, out int quotientValue, out int reminderValue, bool isQuickCalculating)
    {
        quotientValue = reminderValue = 0;
        if (!float.IsFinite(pointValue)) return;
        if (MathF.Abs(pointValue) >= 2147483648f)
        {
            quotientValue = pointValue > 0 ? int.MaxValue : -int.MaxValue;
            return;
        }
        if (isQuickCalculating)
        {
            quotientValue = (int)pointValue;
            reminderValue = (int)((pointValue - quotientValue) * 1000f);
            return;
        }
        float eighths = pointValue * 8f;
        if (pointValue >= 1f && pointValue < 10_000f && eighths == MathF.Floor(eighths))
        {
            // A whole number of eighths has at most three decimals, all within seven significant digits, so
            // the decimal reading is the float itself: no rounding to do.
            quotientValue = (int)pointValue;
            reminderValue = ((int)eighths - quotientValue * 8) * 125;
            return;
        }
        decimal exact = (decimal)pointValue;
        decimal whole = decimal.Truncate(exact);
        if (Math.Abs(whole) > int.MaxValue)
        {
            quotientValue = whole > 0 ? int.MaxValue : -int.MaxValue;
            return;
        }
        quotientValue = (int)whole;
        reminderValue = (int)((exact - whole) * Thousand);
    }

    /// <summary>
    /// The groups of a positive finite float, groups[d] being the group at digit d (0 = thousandths); returns
    /// how many digits are used. Anything else gives no groups.
    /// </summary>
    internal static int SplitFloat(float value, bool isQuickCalculating, Span<int> groups)
    {
        groups.Clear();
        if (!(value > 0) || !float.IsFinite(value)) return 0;
        if (value < LargeFloat)
        {
            ExtractPointValue(value, out int whole, out int thousandths, isQuickCalculating);
            groups[0] = thousandths;
            return 1 + PutGroups(whole, groups[1..]);
        }
        if (isQuickCalculating)
        {
            // Floats this large are whole numbers: the exact binary value, group by group.
            var whole = (UInt128)(double)value;
            int digit = 1;
            for (; whole > 0; whole /= 1000) groups[digit++] = (int)(whole % 1000);
            return digit;
        }
        SevenDigits(value, out long mantissa, out int exponent);
        // value = mantissa × 10^exponent with exponent ≥ 3: the mantissa, scaled to a whole group, at its digit.
        int start = 1 + exponent / 3;
        for (int k = exponent % 3; k > 0; k--) mantissa *= 10;
        return start + PutGroups(mantissa, groups[start..]);
    }

    static int PutGroups(long whole, Span<int> groups)
    {
        int count = 0;
        for (; whole > 0; whole /= 1000) groups[count++] = (int)(whole % 1000);
        return count;
    }

    /// <summary>
    /// A float as seven significant decimal digits, rounded half to even the way the decimal conversion
    /// rounds, for floats too large for that conversion's int-sized parts.
    /// </summary>
    static void SevenDigits(float value, out long mantissa, out int exponent)
    {
        double d = value;
        exponent = (int)Math.Floor(Math.Log10(d)) - 6;
        double scaled = d / Math.Pow(10, exponent);
        if (scaled >= 1e7) scaled = d / Math.Pow(10, ++exponent);
        else if (scaled < 1e6) scaled = d / Math.Pow(10, --exponent);
        mantissa = (long)scaled;
        double rest = scaled - mantissa;
        if (rest > 0.5 || (rest == 0.5 && (mantissa & 1) != 0)) mantissa++;
        if (mantissa >= 10_000_000) { mantissa /= 10; exponent++; }
    }

    void AddFloat(float value, bool isQuickCalculating)
    {
        Span<int> groups = stackalloc int[FloatGroupCapacity];
        int count = SplitFloat(value, isQuickCalculating, groups);
        for (int digit = count - 1; digit >= 0; digit--)
            if (groups[digit] > 0) Addition(groups[digit], digit);
    }
}
