using System.Runtime.CompilerServices;

namespace Velmora;

/// <summary>Where an addition places its groups: the big number's own layout and its rules at the top.</summary>
internal interface IDigitAccumulator
{
    /// <summary>
    /// Adds value (≥ 1; above 999 only from rounded millionths) at digit ≥ 0 and carries upward.
    /// </summary>
    void Place(int value, int digit);

    /// <summary>A high part would go past the top digit; false ends the addition there.</summary>
    bool PastTopDigit();
}

/// <summary>Where a long division puts each quotient step; false ends the division.</summary>
internal interface IQuotientAccumulator
{
    bool AddQuotient(long quotient, long digit);
}

/// <summary>The groups of a dividend, leading group first.</summary>
internal interface IDividend
{
    int this[int step] { get; }
}

/// <summary>
/// The steps both big numbers compute with: adding an int at a digit, and the long division by an int.
/// The accumulator types are structs, so each use compiles to its own code without calls through interfaces.
/// </summary>
internal static class GroupArithmetic
{
    /// <summary>
    /// Adds a non-negative int at a digit. At digit −1 (millionths, a rounding position) below 500 is dropped,
    /// 500..999 rounds to one thousandth and larger values become whole thousandths; at other digits a value of
    /// 1000 or more goes in high part first, so the high part can move a window up before the low part lands.
    /// Values ≤ 0 and digits below −1 add nothing.
    /// </summary>
    public static void Add<T>(ref T target, int value, int digit) where T : struct, IDigitAccumulator
    {
        if (value <= 0 || digit < -1) return;
        if (digit == -1)
        {
            if (value < 500) return;
            value = value < 1000 ? 1 : value / 1000;
            digit = 0;
        }
        else if (value >= 1000)
        {
            if (digit == int.MaxValue && !target.PastTopDigit()) return;
            Add(ref target, value / 1000, unchecked(digit + 1));
            value %= 1000;
            if (value == 0) return;
        }
        target.Place(value, digit);
    }

    /// <summary>
    /// Long division of the dividend's groups by a divisor ≥ 1, each step two groups below the group
    /// divided: step i puts its quotient at firstDigit − i, the step at billionths keeps what reaches the
    /// millionths, and steps below that are not taken. The last remainder is dropped.
    /// </summary>
    public static void LongDivision<TDividend, TResult>(in TDividend dividend, int steps, long firstDigit, long divisor, ref TResult result)
        where TDividend : struct, IDividend where TResult : struct, IQuotientAccumulator
    {
        long carry = 0;
        // A reciprocal taken once gives each step's quotient, or one less, by a multiplication.
        ulong reciprocal = ulong.MaxValue / (ulong)divisor;
        for (int i = 0; i < steps; i++)
        {
            long target = firstDigit - i;
            if (target < -2) break;
            carry += dividend[i] * 1_000_000L;
            long quotient = carry >= 0 ? Quotient(carry, divisor, reciprocal) : carry / divisor;
            if (quotient >= 1 && !(target == -2 ? result.AddQuotient(quotient / 1000, -1) : result.AddQuotient(quotient, target)))
                return;
            long remainder = carry - quotient * divisor;
            carry = remainder > 0 ? remainder * 1000 : 0;
        }
    }

    /// <summary>carry ÷ divisor for 0 ≤ carry &lt; 2⁶³, with reciprocal = ulong.MaxValue ÷ divisor.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long Quotient(long carry, long divisor, ulong reciprocal)
    {
        long quotient = (long)Math.BigMul((ulong)carry, reciprocal, out _);
        return carry - quotient * divisor >= divisor ? quotient + 1 : quotient;
    }

    /// <summary>The digit offset of a divisor expressed in units of digit (3 for a plain int).</summary>
    public static long UnitOffset(long digit) => Math.Sign(digit - 1) - digit;
}
