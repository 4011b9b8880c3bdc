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
        if (pointValue >= 0.001f && pointValue < 10_000f)
        {
            SevenDigitsBelowTenThousand(pointValue, out quotientValue, out reminderValue);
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

    // The float's seven significant digits as a whole number: the scale by the float's decade from 0.001 up.
    static readonly double[] SevenDigitScale = [1e9, 1e8, 1e7, 1e6, 1e5, 1e4, 1e3];

    // The units of those digits, 10⁹ down to 1000, as ⌈2⁶⁴ / unit⌉: the high half of a product by one is the
    // quotient by the unit for dividends below 2⁶⁴ / unit, without a division.
    static readonly ulong[] WholeUnitReciprocal = Reciprocals([1_000_000_000, 100_000_000, 10_000_000, 1_000_000, 100_000, 10_000, 1000]);

    static ulong[] Reciprocals(ulong[] units) =>
        Array.ConvertAll(units, unit => (ulong)((((UInt128)1 << 64) + unit - 1) / unit));

    /// <summary>
    /// The decimal reading of a float from 0.001 to 10,000 without the decimal type: the float scaled to seven
    /// digits (exact in double at these sizes), rounded half to even, then split at the units and thousandths.
    /// </summary>
    static void SevenDigitsBelowTenThousand(float value, out int whole, out int thousandths)
    {
        double d = value;
        int decade = d >= 1 ? (d >= 100 ? (d >= 1000 ? 6 : 5) : d >= 10 ? 4 : 3) : d >= 0.01 ? (d >= 0.1 ? 2 : 1) : 0;
        ulong digits = (ulong)(long)Math.Round(d * SevenDigitScale[decade], MidpointRounding.ToEven);
        ulong reciprocal = WholeUnitReciprocal[decade];
        // The thousandths are the digits over a thousandth of the unit, less the whole part's thousands.
        whole = (int)Math.BigMul(digits, reciprocal, out _);
        thousandths = (int)Math.BigMul(digits * 1000, reciprocal, out _) - whole * 1000;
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

    /// <summary>
    /// Zero becomes a float from 0.001 to 10,000 (a multiplier, a rate) as its decimal reading gives it, in
    /// place: the groups its whole part and thousandths give when added to zero from the highest down.
    /// </summary>
    void SetDecimalReading(float value)
    {
        SevenDigitsBelowTenThousand(value, out int whole, out int thousandths);
        if (whole >= 1000)
        {
            currentDigit = 2;
            Group(0) = whole / 1000;
            Group(1) = whole % 1000;
            Group(2) = thousandths;
        }
        else if (whole >= 1)
        {
            currentDigit = 1;
            Group(0) = whole;
            Group(1) = thousandths;
        }
        else Group(0) = thousandths;
    }

    void AddFloat(float value, bool isQuickCalculating)
    {
        Span<int> groups = stackalloc int[FloatGroupCapacity];
        int count = SplitFloat(value, isQuickCalculating, groups);
        for (int digit = count - 1; digit >= 0; digit--)
            if (groups[digit] > 0) Addition(groups[digit], digit);
    }
}
