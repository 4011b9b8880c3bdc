using System.Numerics;
using System.Runtime.CompilerServices;

namespace Velmora;

public partial struct Infinite : IEquatable<Infinite>, IEqualityComparer<Infinite>,
    IComparisonOperators<Infinite, Infinite, bool>
{
    /// <summary>The relation of the right operand to the left one: <see cref="Over"/> means left &lt; right.</summary>
    public enum CompareType
    {
        Equal = 0,
        Unequal = 1,
        Over = 2,
        Under = 3,
        EqualOrOver = 4,
        EqualOrUnder = 5,
    }

    /// <summary>Order by representation: the leading digit first, then the groups from the leading one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Compare(in Infinite a, in Infinite b) => Less(a, b) ? -1 : Less(b, a) ? 1 : 0;

    /// <summary>Whether a comes before b in the order of <see cref="Compare"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Less(in Infinite a, in Infinite b)
    {
        if (a.currentDigit != b.currentDigit) return a.currentDigit < b.currentDigit;
        ref readonly IntArrangement x = ref a.values, y = ref b.values;
        if (x.Get(0) != y.Get(0)) return x.Get(0) < y.Get(0);
        if (x.Get(1) != y.Get(1)) return x.Get(1) < y.Get(1);
        if (x.Get(2) != y.Get(2)) return x.Get(2) < y.Get(2);
        if (x.Get(3) != y.Get(3)) return x.Get(3) < y.Get(3);
        return x.Get(4) < y.Get(4);
    }

    /// <summary>
    /// The sign of value − n without building a big number. The fraction counts, so 5.5 is greater than 5 and
    /// unequal to it, just as it is unequal to the big number 5. From 10^9 on, the int's four groups are
    /// compared in the order of two big numbers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int CompareWithInt(in Infinite value, int n)
    {
        int digit = value.currentDigit;
        if (digit > 4) return 1;
        if (n <= 0) return value.IsEmpty ? 0 : 1;
        int groups = n < 1000 ? 1 : n < 1_000_000 ? 2 : n < 1_000_000_000 ? 3 : 4;
        if (digit != groups) return digit < groups ? -1 : 1;
        return CompareWholeGroups(value, n, groups);
    }

    /// <summary>The value's groups against the int's when both lead at the same digit.</summary>
    static int CompareWholeGroups(in Infinite value, int n, int groups)
    {
        if (groups == 4)
        {
            int sign = value.values.Get(0).CompareTo(n / 1_000_000_000);
            if (sign == 0) sign = value.values.Get(1).CompareTo(n / 1_000_000 % 1000);
            if (sign == 0) sign = value.values.Get(2).CompareTo(n / 1000 % 1000);
            if (sign == 0) sign = value.values.Get(3).CompareTo(n % 1000);
            if (sign == 0) sign = Math.Sign(value.values.Get(4));
            return sign;
        }
        long whole = 0;
        for (int i = 0; i < groups; i++) whole = whole * 1000 + value.values.Get(i);
        if (whole != n) return whole < n ? -1 : 1;
        for (int i = groups; i < IntArrangement.Size; i++)
        {
            int fraction = value.values.Get(i);
            if (fraction != 0) return fraction > 0 ? 1 : -1;
        }
        return 0;
    }

    /// <summary>
    /// Compares a big number with an int; the big number is the left operand when isIntRight is true, and the
    /// relation named by compareType is the one of the left operand to the right one.
    /// </summary>
    public static bool GetCompare(ref Infinite infiniteValue, ref int intValue, bool isIntRight, CompareType compareType)
    {
        int sign = CompareWithInt(infiniteValue, intValue);
        if (!isIntRight) sign = -sign;
        return compareType switch
        {
            CompareType.Equal => sign == 0,
            CompareType.Unequal => sign != 0,
            CompareType.Over => sign < 0,
            CompareType.Under => sign > 0,
            CompareType.EqualOrOver => sign <= 0,
            CompareType.EqualOrUnder => sign >= 0,
            _ => false,
        };
    }

    public readonly bool Equals(Infinite other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Infinite other && Equals(other);

    public override readonly int GetHashCode() => values.Hash(currentDigit);

    public readonly bool Equals(Infinite x, Infinite y) => x.Equals(y);

    public readonly int GetHashCode(Infinite obj) => obj.GetHashCode();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(in Infinite a, in Infinite b) => a.currentDigit == b.currentDigit && a.values.Equals(b.values);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(in Infinite a, in Infinite b) => !(a == b);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(in Infinite a, in Infinite b) => Less(a, b);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >(in Infinite a, in Infinite b) => Less(b, a);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <=(in Infinite a, in Infinite b) => !Less(b, a);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >=(in Infinite a, in Infinite b) => !Less(a, b);

    // Generic code (threshold checks over any comparable type) reaches the same operators.
    static bool IEqualityOperators<Infinite, Infinite, bool>.operator ==(Infinite a, Infinite b) => a == b;
    static bool IEqualityOperators<Infinite, Infinite, bool>.operator !=(Infinite a, Infinite b) => a != b;
    static bool IComparisonOperators<Infinite, Infinite, bool>.operator <(Infinite a, Infinite b) => a < b;
    static bool IComparisonOperators<Infinite, Infinite, bool>.operator >(Infinite a, Infinite b) => a > b;
    static bool IComparisonOperators<Infinite, Infinite, bool>.operator <=(Infinite a, Infinite b) => a <= b;
    static bool IComparisonOperators<Infinite, Infinite, bool>.operator >=(Infinite a, Infinite b) => a >= b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(in Infinite a, int n) => CompareWithInt(a, n) == 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(in Infinite a, int n) => CompareWithInt(a, n) != 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(in Infinite a, int n) => CompareWithInt(a, n) < 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >(in Infinite a, int n) => CompareWithInt(a, n) > 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <=(in Infinite a, int n) => CompareWithInt(a, n) <= 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >=(in Infinite a, int n) => CompareWithInt(a, n) >= 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(int n, in Infinite a) => CompareWithInt(a, n) == 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(int n, in Infinite a) => CompareWithInt(a, n) != 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(int n, in Infinite a) => CompareWithInt(a, n) > 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >(int n, in Infinite a) => CompareWithInt(a, n) < 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <=(int n, in Infinite a) => CompareWithInt(a, n) >= 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >=(int n, in Infinite a) => CompareWithInt(a, n) <= 0;

    /// <summary>Rounds down to a whole number in place (clears the thousandths) and returns the value.</summary>
    public Infinite ToFloor()
    {
        if (currentDigit <= 4) values[currentDigit] = 0;
        return this;
    }

    /// <summary>Rounds half up to a whole number in place and returns the value.</summary>
    public Infinite ToRound()
    {
        if (currentDigit <= 4)
        {
            int thousandths = values[currentDigit];
            values[currentDigit] = 0;
            if (thousandths >= 500) Addition(1, 1);
        }
        return this;
    }

    /// <summary>
    /// The nearest float (positive infinity beyond the float range); callers use it for ratios and clamp it
    /// themselves where they need an int.
    /// </summary>
    public static explicit operator float(Infinite value)
    {
        long mantissa = 0;
        for (int i = 0; i < IntArrangement.Size; i++) mantissa = mantissa * 1000 + value.values.Get(i);
        if (mantissa == 0) return 0f;
        // value = mantissa × 10^exponent, the mantissa being the five groups read as one integer.
        long exponent = 3L * ((long)value.currentDigit - IntArrangement.Size);
        if (exponent > 40) return mantissa > 0 ? float.PositiveInfinity : float.NegativeInfinity;
        if (exponent < -65) return 0f;
        double scaled = exponent >= 0 ? mantissa * PowerOfTen[exponent] : mantissa / PowerOfTen[-exponent];
        return (float)scaled;
    }

    static readonly double[] PowerOfTen = MakePowersOfTen(66);

    static double[] MakePowersOfTen(int count)
    {
        var powers = new double[count];
        for (int i = 0; i < count; i++)
            powers[i] = double.Parse("1e" + i, System.Globalization.CultureInfo.InvariantCulture);
        return powers;
    }
}
