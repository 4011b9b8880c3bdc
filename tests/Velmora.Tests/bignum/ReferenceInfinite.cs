/*
 * Computes big-number sums, differences, products and quotients in plain base-1000 steps, giving
 * results to compare with Infinite. A value is five groups of 0 to 999, most significant first,
 * where Digit is the place of the leading group: 1 for units, 2 for thousands, 0 for thousandths.
 * 1,234.5 is thus Digit 2 with groups 1, 234, 500. The static operations walk the groups and feed
 * them to Addition or Subtraction, which carry and borrow in place. Results too large become Max,
 * differences below zero become zero, and anything under the fifth group is dropped.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Tests.Bignum;

/// <summary>
/// The big number's arithmetic as it was first built, group by group, kept as the reference that the
/// production arithmetic must match bit for bit. Same layout as <see cref="Infinite"/>: the leading digit,
/// then the five groups.
/// </summary>
struct ReferenceInfinite
{
    [InlineArray(5)]
    public struct Groups
    {
        int element;
    }

    public int Digit;
    public Groups G;

    /// <summary>
    /// Reinterprets the bytes with no conversion, so both structs must keep the same size and field
    /// order. The parameter is already a copy, so the caller's value is not touched.
    /// </summary>
    public static ReferenceInfinite From(Infinite value) => Unsafe.As<Infinite, ReferenceInfinite>(ref value);

    public readonly Infinite ToInfinite()
    {
        var copy = this;
        return Unsafe.As<ReferenceInfinite, Infinite>(ref copy);
    }

    /// <summary>
    /// Takes the groups as given, without range checks or normalizing, so tests can build unusual
    /// shapes. The span needs at least five elements; further ones are ignored.
    /// </summary>
    public static ReferenceInfinite Make(int digit, ReadOnlySpan<int> groups)
    {
        var value = new ReferenceInfinite { Digit = digit };
        for (int i = 0; i < 5; i++) value.G[i] = groups[i];
        return value;
    }

    static ReferenceInfinite Max
    {
        get
        {
            var value = new ReferenceInfinite { Digit = int.MaxValue };
            for (int i = 0; i < 5; i++) value.G[i] = 999;
            return value;
        }
    }

    /// <summary>
    /// Looks at the first two groups only; the lower three are not consulted.
    /// </summary>
    readonly bool IsEmpty => Digit == 0 && G[0] == 0 && G[1] == 0;

    /// <summary>
    /// Moves the groups toward the lead for a positive index and toward the tail for a negative
    /// one, filling with zeros and losing what falls off. Zero and shifts beyond four do nothing.
    /// Digit is left alone, so the caller must adjust it to keep the value right.
    /// </summary>
    void ShiftDigit(int shiftIndex)
    {
        if (shiftIndex >= 1 && shiftIndex <= 4)
        {
            // The loop direction matters: each source group has to be read before it is
            // overwritten, so this one runs upward and the opposite shift runs downward.
            for (int i = 0; i < 5; i++) G[i] = i + shiftIndex < 5 ? G[i + shiftIndex] : 0;
        }
        else if (shiftIndex <= -1 && shiftIndex >= -4)
        {
            int by = -shiftIndex;
            for (int i = 4; i >= 0; i--) G[i] = i - by >= 0 ? G[i - by] : 0;
        }
    }

    /// <summary>
    /// Adds value times the place of digit. Non-positive values and places below -1 are ignored.
    /// </summary>
    public void Addition(int value, int digit)
    {
        if (value <= 0 || digit < -1) return;
        if (digit == -1)
        {
            // Millionths have no place of their own, so they are turned into thousandths: below
            // 500 vanishes, 500 to 999 becomes 1, and from 1000 on the rest is cut, so 1,700 also
            // gives 1.
            if (value < 500) return;
            value = value < 1000 ? 1 : value / 1000;
            digit = 0;
        }
        else if (value >= 1000)
        {
            if (digit == int.MaxValue) { this = Max; return; }
            // The thousands go in first, one place up, so the highest part sets Digit before the
            // lower ones land. Adding 1,234,567 at digit 1 to zero puts 1 at digit 3, then 234 at
            // 2, then 567 at 1.
            Addition(value / 1000, digit + 1);
            value %= 1000;
            if (value == 0) return;
        }

        while (true)
        {
            // Position of the target group counted from the lead. It is computed in long because
            // two int digits far apart could overflow.
            long shift = (long)Digit - digit;
            if (shift > 4) return;
            if (shift < 0)
            {
                // The place lies above the current lead, so the old groups move down to make room;
                // when they are more than four places away, none survive.
                Digit = digit;
                if (shift >= -4) ShiftDigit((int)shift);
                else G = default;
                shift = 0;
            }
            ref int group = ref G[(int)shift];
            int sum = group + value;
            if (sum <= 999) { group = sum; return; }
            // A carry goes round the loop one place up. For 999 + 1 the group becomes 0, then
            // digit 2 lies above the lead, so the groups shift and the result is 1, 0.
            group = sum % 1000;
            value = sum / 1000;
            if (digit == int.MaxValue) { this = Max; return; }
            digit++;
        }
    }

    /// <summary>
    /// Takes value away at the given digit and clamps to zero when it is larger than what is there.
    /// It may leave a zero leading group; Difference normalizes that afterwards.
    /// </summary>
    public void Subtraction(int value, int digit)
    {
        if (value <= 0 || digit < 0) return;
        if (value >= 1000)
        {
            if (digit == int.MaxValue) { this = default; return; }
            Subtraction(value / 1000, digit + 1);
            value %= 1000;
        }

        long shiftLong = (long)Digit - digit;
        if (shiftLong < 0) { this = default; return; }
        if (shiftLong > 4) return;
        int shift = (int)shiftLong;
        int diff = G[shift] - value;
        if (diff >= 0) { G[shift] = diff; return; }
        if (shift == 0) { this = default; return; }

        // Borrows from the nearest non-zero group above, turning the zeros passed on the way into
        // 999. For 1,000,000 less 1 the groups become 0, 999, 999; the emptied lead is then
        // shifted out and Digit drops to 2.
        for (int p = shift - 1; p >= 0; p--)
        {
            ref int above = ref G[p];
            if (above > 0)
            {
                above--;
                G[shift] = diff + 1000;
                if (p == 0 && above == 0)
                {
                    Digit--;
                    ShiftDigit(1);
                }
                return;
            }
            if (above == 0) above = 999;
        }
        G[shift] = diff + 1000;
    }

    /// <summary>
    /// Multiplies each pair of groups and adds the product at its own place. A product is at most
    /// 998,001, so it fits an int and Addition splits it. Places below millionths are skipped, and
    /// each millionth product is rounded on its own, so the order and the rounding are part of the
    /// result.
    /// </summary>
    public readonly ReferenceInfinite Multiplication(ReferenceInfinite calc)
    {
        var result = default(ReferenceInfinite);
        long topDigit = (long)Digit + calc.Digit - 1;
        for (int i = 0; i < 5; i++)
        {
            int left = G[i];
            if (left <= 0) continue;
            for (int j = 0; j < 5; j++)
            {
                int product = left * calc.G[j];
                if (product < 1) continue;
                long target = topDigit - i - j;
                if (target < -1) continue;
                if (target > int.MaxValue) return Max;
                result.Addition(product, (int)target);
            }
        }
        return result;
    }

    /// <summary>
    /// Long division by an integer of at most three groups; digit is the divisor's leading place
    /// and tells what unit that integer is in.
    /// </summary>
    public readonly ReferenceInfinite Division(int divideValue, int digit)
    {
        // Gives the place of each partial quotient, allowing for the 1,000,000 scaling below. For
        // 7 / 2 passed with digit 3 the offset is -2, so 7,000,000 / 2 = 3,500,000 lands at digit
        // -1, which is 3.5.
        long offset = Math.Sign((long)digit - 1) - (long)digit;
        long divisor = divideValue < 1 ? 1 : divideValue;
        var result = default(ReferenceInfinite);
        long carry = 0;
        for (int i = 0; i < 5; i++)
        {
            long target = Digit + offset - i;
            if (target < -2) break;
            carry += G[i] * 1_000_000L;
            long quotient = carry / divisor;
            if (quotient >= 1)
            {
                if (target > int.MaxValue) return Max;
                // One place below what Addition accepts, so the quotient is first reduced to
                // millionths, where the usual rounding applies.
                if (target == -2) result.AddWide(quotient / 1000, -1);
                else result.AddWide(quotient, target);
            }
            long remainder = carry - quotient * divisor;
            // What is left over counts a thousand times as much in the next lower group.
            carry = remainder > 0 ? remainder * 1000 : 0;
        }
        return result;
    }

    /// <summary>
    /// Splits a quotient too large for Addition's int parameter into thousands and a remainder.
    /// </summary>
    void AddWide(long value, long digit)
    {
        if (digit > int.MaxValue) { this = Max; return; }
        if (value <= int.MaxValue) { Addition((int)value, (int)digit); return; }
        if (digit == -1) { AddWide(value / 1000, 0); return; }
        AddWide(value / 1000, digit + 1);
        Addition((int)(value % 1000), (int)digit);
    }

    /// <summary>
    /// Digit decides before the groups do, so both values need a non-zero leading group for a
    /// correct order.
    /// </summary>
    public static int Compare(in ReferenceInfinite a, in ReferenceInfinite b)
    {
        if (a.Digit != b.Digit) return a.Digit < b.Digit ? -1 : 1;
        for (int i = 0; i < 5; i++)
        {
            int left = a.G[i], right = b.G[i];
            if (left != right) return left < right ? -1 : 1;
        }
        return 0;
    }

    public static int CompareWithInt(in ReferenceInfinite value, int n)
    {
        int digit = value.Digit;
        // An int has at most four groups, so a leading digit of 5 or more is larger.
        if (digit > 4) return 1;
        // Negative numbers are treated as zero.
        if (n <= 0) return value.IsEmpty ? 0 : 1;
        if (n >= 1_000_000_000) return Compare(value, Of(n));
        int groups = n < 1000 ? 1 : n < 1_000_000 ? 2 : 3;
        if (digit != groups) return digit < groups ? -1 : 1;
        long whole = 0;
        for (int i = 0; i < groups; i++) whole = whole * 1000 + value.G[i];
        if (whole != n) return whole < n ? -1 : 1;
        // With the whole parts equal, the groups below the units decide: 1,234.5 against 1234
        // gives 1.
        for (int i = groups; i < 5; i++)
        {
            int fraction = value.G[i];
            if (fraction != 0) return fraction > 0 ? 1 : -1;
        }
        return 0;
    }

    public static ReferenceInfinite Of(int n)
    {
        var value = default(ReferenceInfinite);
        if (n > 0) value.Addition(n, 1);
        return value;
    }

    public static ReferenceInfinite Sum(ReferenceInfinite a, ReferenceInfinite b)
    {
        ReferenceInfinite result = a, addend = b;
        // Starting from the operand with the higher Digit means the other one is added below or
        // beside its lead, and the loop can stop once a group falls past the fifth place.
        if (b.Digit > a.Digit) { result = b; addend = a; }
        for (int i = 0; i < 5; i++)
        {
            long digit = (long)addend.Digit - i;
            if (digit < 0 || result.Digit - digit > 4) break;
            int group = addend.G[i];
            if (group >= 1) result.Addition(group, (int)digit);
        }
        return result;
    }

    public static ReferenceInfinite Difference(ReferenceInfinite bigger, ReferenceInfinite smaller)
    {
        // Equal values also end here and give zero.
        if (!(Compare(smaller, bigger) < 0)) return default;
        var result = bigger;
        for (int i = 0; i < 5; i++)
        {
            long digit = (long)smaller.Digit - i;
            if (digit < 0 || result.Digit - digit > 4) break;
            int group = smaller.G[i];
            if (group >= 1) result.Subtraction(group, (int)digit);
        }
        // Removes leading zeros left by the subtraction: 5,300 less 5,000 is 0, 300 at digit 2 and
        // becomes 300 at digit 1.
        for (int k = 0; k < 5 && result.G[0] == 0; k++)
        {
            result.Digit--;
            result.ShiftDigit(1);
        }
        return result.G[0] == 0 ? default : result;
    }

    public static ReferenceInfinite Product(ReferenceInfinite a, ReferenceInfinite b) =>
        a.IsEmpty || b.IsEmpty ? default : a.Multiplication(b);

    public static ReferenceInfinite Quotient(ReferenceInfinite left, ReferenceInfinite right)
    {
        if (left.IsEmpty) return default;
        int lead;
        if (right.Digit == 0)
        {
            if (right.G[0] == 0 && right.G[1] == 0) return default;
            lead = 0;
        }
        else if (right.Digit < 0) return left.Division(0, right.Digit);
        else lead = Math.Min(right.Digit, 2);

        int divisor = 0, weight = 1;
        for (int i = lead; i >= 0; i--, weight *= 1000)
        {
            int group = right.G[i];
            if (group >= 1) divisor += group * weight;
        }
        return divisor == 0 ? default : left.Division(divisor, right.Digit);
    }

    /// <summary>
    /// Digit 3 makes Division read n as a count of whole units, since the third group from digit 3
    /// is the units group. One returns the value unchanged, and zero or less gives zero.
    /// </summary>
    public static ReferenceInfinite Quotient(ReferenceInfinite a, int n) => n >= 2 ? a.Division(n, 3) : n == 1 ? a : default;
}
