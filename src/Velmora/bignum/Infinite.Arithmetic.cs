using System.Runtime.CompilerServices;
using Platform;

namespace Velmora;

public partial struct Infinite
{
    /// <summary>
    /// Adds a non-negative int at a digit and renormalises. At digit −1 (millionths, a rounding position)
    /// below 500 is dropped, 500..999 rounds to one thousandth and larger values become whole thousandths.
    /// What lands more than four groups below the leading one is dropped; a carry past the top digit saturates
    /// at <see cref="Max"/>. Values ≤ 0 and digits below −1 change nothing.
    /// </summary>
    public void Addition(int value, int digit) => GroupArithmetic.Add(ref this, value, digit);

    /// <summary>Adds value at digit group by group, whatever the groups hold, carrying upward.</summary>
    void IDigitAccumulator.Place(int value, int digit)
    {
        while (true)
        {
            long shift = (long)currentDigit - digit;
            if (shift > 4) return;
            if (shift < 0)
            {
                currentDigit = digit;
                if (shift >= -4) values.ShiftDigit((int)shift);
                else values.Clear();
                shift = 0;
            }
            ref int group = ref Group((int)shift);
            int sum = group + value;
            if (sum <= 999) { group = sum; return; }
            group = sum % 1000;
            value = sum / 1000;
            if (digit == int.MaxValue) { this = Max; return; }
            digit++;
        }
    }

    bool IDigitAccumulator.PastTopDigit()
    {
        this = Max;
        return false;
    }

    /// <summary>
    /// Takes a non-negative int at a digit from the value, borrowing from the groups above. A subtrahend
    /// above the leading group, or one the value cannot cover, leaves the canonical zero; one below the
    /// window changes nothing. A leading group that becomes 0 stays in place.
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

        long shiftLong = (long)currentDigit - digit;
        if (shiftLong < 0) { this = default; return; }
        if (shiftLong > 4) return;
        int shift = (int)shiftLong;
        int diff = Group(shift) - value;
        if (diff >= 0) { Group(shift) = diff; return; }
        if (shift == 0) { this = default; return; }

        for (int p = shift - 1; p >= 0; p--)
        {
            ref int above = ref Group(p);
            if (above > 0)
            {
                above--;
                Group(shift) = diff + 1000;
                if (p == 0 && above == 0)
                {
                    currentDigit--;
                    values.ShiftDigit(1);
                }
                return;
            }
            if (above == 0) above = 999;
            else Log.Error("[Infinite] 진입할 수 없는 코드입니다.\ni : " + p);
        }
        Group(shift) = diff + 1000;
    }

    /// <summary>
    /// The product, as the 25 group products added from the largest down give it; products below the
    /// millionths are dropped and those at the millionths are rounded. A product past the top digit is
    /// <see cref="Max"/>.
    /// </summary>
    public readonly Infinite Multiplication(Infinite calcInf) => Product(this, calcInf);

    /// <summary>The product placed one group product at a time, for the cases the windows leave.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Infinite ProductGroupWise(in Infinite a, in Infinite b)
    {
        var result = default(Window);
        long topDigit = (long)a.currentDigit + b.currentDigit - 1;
        for (int i = 0; i < IntArrangement.Size; i++)
        {
            int left = a.values.Get(i);
            if (left <= 0) continue;
            for (int j = 0; j < IntArrangement.Size; j++)
            {
                int p = left * b.values.Get(j);
                if (p < 1) continue;
                long target = topDigit - i - j;
                if (target < -1) continue;
                if (target > int.MaxValue) return Max;
                GroupArithmetic.Add(ref result, p, (int)target);
            }
        }
        return result.ToInfinite();
    }

    /// <summary>
    /// Long division by a positive int, group by group, each step two groups below the group divided, so the
    /// quotient is formed down to millionths (rounded there as <see cref="Addition"/> does). digit names the
    /// unit of the divisor: 3 for units (the ÷ by an int), the divisor's leading digit for the ÷ by a value.
    /// The thousandths of the dividend take part too: 1.5 ÷ 2 = 0.75.
    /// </summary>
    public readonly Infinite Division(int divideValue, int digit)
    {
        // A divisor below 1 divides by one unit of its digit; this also keeps the carry from growing.
        long divisor = divideValue < 1 ? 1 : divideValue;
        long firstDigit = currentDigit + GroupArithmetic.UnitOffset(digit);
        if (TryDivideWindow(this, firstDigit, divisor, out long lead, out long quotient)) return new Infinite(lead, quotient);
        var result = default(Window);
        GroupArithmetic.LongDivision(new Dividend(values), IntArrangement.Size, firstDigit, divisor, ref result);
        return result.ToInfinite();
    }

    static Infinite Sum(in Infinite a, in Infinite b)
    {
        // The operand with the higher leading digit (the left one on a tie) takes in the other's groups.
        bool right = b.currentDigit > a.currentDigit;
        ref readonly Infinite accumulator = ref right ? ref b : ref a;
        ref readonly Infinite addend = ref right ? ref a : ref b;
        // An addend wholly below the window, or below the thousandths, adds nothing.
        long shift = (long)accumulator.currentDigit - addend.currentDigit;
        if (addend.currentDigit < 0 || shift > 4) return accumulator;
        return Window.InRange(accumulator, addend) && accumulator.currentDigit != int.MaxValue
            ? SumWindows(accumulator, addend, (int)shift)
            : SumGroupWise(accumulator, addend);
    }

    /// <summary>The sum group by group, for groups outside 0..999 and sums at the top digit.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Infinite SumGroupWise(Infinite result, in Infinite addend)
    {
        for (int i = 0; i < IntArrangement.Size; i++)
        {
            long digit = (long)addend.currentDigit - i;
            if (digit < 0 || result.currentDigit - digit > 4) break;
            int group = addend.values.Get(i);
            if (group >= 1) result.Addition(group, (int)digit);
        }
        return result;
    }

    static Infinite Difference(in Infinite bigger, in Infinite smaller)
    {
        if (!(smaller < bigger)) return default;
        return TryDifferenceWindows(bigger, smaller, out long lead, out long difference)
            ? new Infinite(lead, difference)
            : DifferenceGroupWise(bigger, smaller);
    }

    /// <summary>The difference group by group, for groups outside 0..999 and borrows past the window.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Infinite DifferenceGroupWise(Infinite result, in Infinite smaller)
    {
        for (int i = 0; i < IntArrangement.Size; i++)
        {
            long digit = (long)smaller.currentDigit - i;
            if (digit < 0 || result.currentDigit - digit > 4) break;
            int group = smaller.values.Get(i);
            if (group >= 1) result.Subtraction(group, (int)digit);
        }
        for (int k = 0; k < IntArrangement.Size && result.values.Get(0) == 0; k++)
        {
            result.currentDigit--;
            result.values.ShiftDigit(1);
        }
        return result.values.Get(0) == 0 ? default : result;
    }

    static Infinite DivideByValue(in Infinite left, in Infinite right)
    {
        // The usual case: both windows in range and a divisor of three groups, its unit two digits below its lead.
        if (right.currentDigit >= 2 && Window.InRange(left, right) && !left.IsEmpty)
        {
            ref readonly IntArrangement g = ref right.values;
            int divisor = g.Get(0) * 1_000_000 + g.Get(1) * 1000 + g.Get(2);
            if (divisor > 0 && TryDivideWindow(left, left.currentDigit + 1L - right.currentDigit, divisor, out long lead, out long quotient))
                return new Infinite(lead, quotient);
        }
        return DivideByValueGroupWise(left, right);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static Infinite DivideByValueGroupWise(in Infinite left, in Infinite right)
    {
        if (left.IsEmpty) return default;
        int lead;
        if (right.currentDigit == 0)
        {
            if (right.values.Get(0) == 0 && right.values.Get(1) == 0) return default;
            lead = 0;
        }
        else if (right.currentDigit < 0) return left.Division(0, right.currentDigit);
        else lead = Math.Min(right.currentDigit, 2);

        // The divisor's leading groups read as one int; further groups are ignored.
        int divisor = 0, weight = 1;
        for (int i = lead; i >= 0; i--, weight *= 1000)
        {
            int group = right.values.Get(i);
            if (group >= 1) divisor += group * weight;
        }
        return divisor == 0 ? default : left.Division(divisor, right.currentDigit);
    }

    public static Infinite operator +(in Infinite a, in Infinite b) => Sum(a, b);

    public static Infinite operator +(Infinite a, int n)
    {
        if (n > 0) a.Addition(n, 1);
        return a;
    }

    public static Infinite operator +(int n, Infinite a) => a + n;

    public static Infinite operator +(Infinite a, float v)
    {
        a.AddFloat(v, false);
        return a;
    }

    public static Infinite operator +(float v, Infinite a) => a + v;

    public static Infinite operator ++(Infinite a) => a + 1;

    public static Infinite operator -(in Infinite a, in Infinite b) => Difference(a, b);

    public static Infinite operator -(Infinite a, int n) => n > 0 ? Difference(a, new Infinite(n)) : a;

    public static Infinite operator -(Infinite a, float v) => Difference(a, (Infinite)v);

    public static Infinite operator -(int n, Infinite a) => Difference((Infinite)n, a);

    public static Infinite operator -(float v, Infinite a) => Difference((Infinite)v, a);

    public static Infinite operator --(Infinite a) => a - 1;

    /// <summary>Zero when either factor is; the window path needs leading groups of at least 1, so it comes first.</summary>
    public static Infinite operator *(in Infinite a, in Infinite b) =>
        TryProductWindows(a, b, out long digit, out long product) ? new Infinite(digit, product)
        : a.IsEmpty || b.IsEmpty ? default : ProductGroupWise(a, b);

    public static Infinite operator *(in Infinite a, int n) => n <= 0 ? default : Product(a, new Infinite(n));

    public static Infinite operator *(int n, in Infinite a) => n <= 0 ? default : Product(new Infinite(n), a);

    public static Infinite operator *(in Infinite a, float v) => v > 0 ? ProductByFloat(a, v) : default;

    /// <summary>The big number stays the left factor, as in a × v.</summary>
    public static Infinite operator *(float v, in Infinite a) => a * v;

    public static Infinite operator /(in Infinite a, int n) => n >= 2 ? a.Division(n, 3) : n == 1 ? a : default;

    public static Infinite operator /(in Infinite a, in Infinite b) => DivideByValue(a, b);

    /// <summary>
    /// powValue multiplied by value cnt − 1 times, each product truncated to five groups; 1 for cnt ≤ 0.
    /// </summary>
    public static Infinite Pow(Infinite value, int cnt, Infinite powValue)
    {
        if (cnt <= 0) return new Infinite(1);
        var result = powValue;
        for (int i = 1; i < cnt && !result.IsEmpty; i++) result *= value;
        return result;
    }

    public static Infinite Pow(Infinite value, int cnt) => Pow(value, cnt, value);

    /// <summary>The float is taken by the exact split, as every float operand is.</summary>
    public static Infinite Pow(float value, int cnt) => Pow((Infinite)value, cnt);

    public static Infinite Pow(string key, int cnt) => Pow_C.Pow(key, cnt);
}
