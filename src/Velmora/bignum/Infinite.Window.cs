using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Velmora;

public partial struct Infinite
{
    /// <summary>
    /// The five groups read as one number, g0·1000⁴ + g1·1000³ + g2·1000² + g3·1000 + g4 (below 10¹⁵), under the
    /// digit of the leading group. Placing a value here gives exactly the groups that placing it group by group
    /// gives, as long as every group is within 0..999, which holds for any accumulator that starts from zero.
    /// </summary>
    struct Window : IDigitAccumulator, IQuotientAccumulator
    {
        /// <summary>10¹⁵: a window that reaches it has carried out of its leading group.</summary>
        public const long Full = 1_000_000_000_000_000;

        /// <summary>10¹²: a window below it has a leading group of 0.</summary>
        public const long Lead = 1_000_000_000_000;

        public long Groups;
        public int Digit;

        // An array, not a span over constant data: unoptimised code (Debug, the first tier) builds that span
        // through reflection on every read.
        static readonly long[] Power = [1, 1000, 1_000_000, 1_000_000_000, 1_000_000_000_000, Full];

        /// <summary>1000^n for n = 0..5.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static long Pow(long n) => Power[(int)n];

        static Window Max => new() { Groups = Full - 1, Digit = int.MaxValue };

        /// <summary>The value's groups as one number; false when a group lies outside 0..999 (an old record).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool TryRead(in Infinite value, out long groups)
        {
            groups = Read(value.values);
            return InRange(value);
        }

        /// <summary>Groups within 0..999 read as one number, by independent products that need not wait on each other.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static long Read(in IntArrangement g) =>
            g.Get(0) * Lead + g.Get(1) * 1_000_000_000L + (g.Get(2) * 1_000_000L + g.Get(3) * 1000L + g.Get(4));

        // Weight of group i read shift groups lower: Weight[i + shift], 0 for groups that fall below the window.
        static readonly long[] Weight = [Lead, 1_000_000_000, 1_000_000, 1000, 1, 0, 0, 0, 0];

        /// <summary>
        /// The groups read as one number shift groups lower (0..4), their lowest shift groups dropped: the
        /// read divided by 1000^shift, without a division or a branch on the shift.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static long Read(in IntArrangement g, int shift)
        {
            ref long w = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Weight), shift);
            return g.Get(0) * w + g.Get(1) * Unsafe.Add(ref w, 1)
                + (g.Get(2) * Unsafe.Add(ref w, 2) + g.Get(3) * Unsafe.Add(ref w, 3) + g.Get(4) * Unsafe.Add(ref w, 4));
        }

        /// <summary>Whether every group lies within 0..999, as arithmetic leaves them.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool InRange(in Infinite value) => Below1000(value.values.Largest());

        /// <summary>Whether every group of both values lies within 0..999.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool InRange(in Infinite a, in Infinite b) =>
            Below1000(Vector128.Max(a.values.Largest(), b.values.Largest()));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static bool Below1000(Vector128<uint> lanes) => Vector128.EqualsAll(Vector128.Min(lanes, Vector128.Create(999u)), lanes);

        public readonly Infinite ToInfinite() => new(Digit, Groups);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Place(int value, int digit)
        {
            long shift = (long)Digit - digit;
            if ((ulong)shift <= 4)
            {
                Groups += value * Pow(4 - shift);
                if (Groups >= Full) Carry();
            }
            else PlaceOutside(value, digit, shift);
        }

        /// <summary>A value below the window is dropped; one above it moves the window up first.</summary>
        void PlaceOutside(int value, int digit, long shift)
        {
            if (shift > 4) return;
            if (shift < 0)
            {
                Digit = digit;
                Groups = shift >= -4 ? Groups / Pow(-shift) : 0;
            }
            Groups += value * Pow(4);
            Carry();
        }

        /// <summary>A window that reached 10¹⁵ moves up a group for each carry; past the top digit it is the maximum.</summary>
        void Carry()
        {
            while (Groups >= Full)
            {
                if (Digit == int.MaxValue) { this = Max; return; }
                Groups /= 1000;
                Digit++;
            }
        }

        public bool PastTopDigit()
        {
            this = Max;
            return false;
        }

        public bool AddQuotient(long quotient, long digit)
        {
            if (digit > int.MaxValue) { this = Max; return false; }
            if (digit < 0 || digit >= int.MaxValue - 3 || quotient > int.MaxValue)
            {
                AddWide(quotient, digit);
                return true;
            }
            // The groups of the quotient from the highest down, as the addition of an int places them.
            int value = (int)quotient, at = (int)digit;
            if (value >= 1000)
            {
                if (value >= 1_000_000)
                {
                    if (value >= 1_000_000_000) Place(value / 1_000_000_000, at + 3);
                    int millions = value / 1_000_000 % 1000;
                    if (millions != 0) Place(millions, at + 2);
                }
                int thousands = value / 1000 % 1000;
                if (thousands != 0) Place(thousands, at + 1);
            }
            int units = value % 1000;
            if (units != 0) Place(units, at);
            return true;
        }

        /// <summary>A 64-bit value at a digit, split where an int cannot hold it.</summary>
        void AddWide(long value, long digit)
        {
            if (digit > int.MaxValue) { this = Max; return; }
            if (value <= int.MaxValue) { GroupArithmetic.Add(ref this, (int)value, (int)digit); return; }
            if (digit == -1) { AddWide(value / 1000, 0); return; }
            AddWide(value / 1000, digit + 1);
            GroupArithmetic.Add(ref this, (int)(value % 1000), (int)digit);
        }
    }

    /// <summary>The value led by digit whose five groups read as the number groups (below 10¹⁵).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Infinite(long digit, long groups)
    {
        currentDigit = (int)digit;
        // The upper three groups and the lower two each fit 32 bits, where dividing by a constant is cheapest.
        ulong all = (ulong)groups;
        uint upper = (uint)(all / 1_000_000), lower = (uint)all - upper * 1_000_000;
        uint top = upper / 1_000_000, thousands = upper / 1000, hundreds = lower / 1000;
        values = new IntArrangement((int)top, (int)(thousands - top * 1000), (int)(upper - thousands * 1000),
            (int)hundreds, (int)(lower - hundreds * 1000));
    }

    readonly struct Dividend : IDividend
    {
        readonly IntArrangement groups;

        public Dividend(in IntArrangement groups) => this.groups = groups;

        public int this[int step] => groups.Get(step);
    }

    /// <summary>
    /// The sum in one addition of the windows, for an addend whose leading digit is 0..4 below the
    /// accumulator's. The addend's groups that fall within the accumulator's window are added from the leading
    /// one down; when the sum carries out of the leading group the window moves up a group, and the addend's
    /// lowest group is lost if it had not been added yet (it comes last).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Infinite SumWindows(in Infinite accumulator, in Infinite addend, int shift)
    {
        long groups = Window.Read(accumulator.values), aligned = Window.Read(addend.values, shift);
        int digit = accumulator.currentDigit;
        // Below digit 4 the window reaches under the thousandths, where the addend's groups are not added.
        if (digit < 4) aligned = AboveThousandths(aligned, digit);
        long total = groups + aligned;
        return total < Window.Full ? new Infinite(digit, total) : Carried(groups, aligned, total, digit);
    }

    /// <summary>The aligned addend without the groups below the thousandths of a window led by digit 0..3.</summary>
    static long AboveThousandths(long aligned, int digit)
    {
        long drop = Window.Pow(4 - digit);
        return aligned / drop * drop;
    }

    /// <summary>A sum that carried out of the leading group: the window moves up a group.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Infinite Carried(long groups, long aligned, long total, int digit)
    {
        long moved = total / 1000;
        if (digit >= 4)
        {
            // The addend's lowest group in the window comes last: lost when the carry came before it.
            long last = aligned % 1000;
            if (total - last >= Window.Full && groups % 1000 + last >= 1000) moved--;
        }
        return new Infinite(digit + 1L, moved);
    }

    /// <summary>
    /// The difference on the window, the subtrahend's groups taken from the leading one down. A borrow that
    /// empties the leading group moves the window down a group, so the subtrahend's group just below the
    /// window is still taken; a leading group emptied without a borrow (by the subtrahend's leading group at
    /// the same digit) stays until the end. The subtrahend is the smaller, so it leads no higher.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool TryDifferenceWindows(in Infinite bigger, in Infinite smaller, out long digit, out long difference)
    {
        digit = bigger.currentDigit;
        difference = 0;
        long groups = Window.Read(bigger.values), shift = digit - smaller.currentDigit;
        if (!Window.InRange(bigger, smaller) || groups < Window.Lead || digit < int.MinValue + 8) return false;
        if (shift > 4 || smaller.currentDigit < 0)
        {
            difference = groups;
            return true;
        }
        long aligned = Window.Read(smaller.values, (int)shift);
        if (digit < 4) aligned = AboveThousandths(aligned, (int)digit);
        // Emptied by the subtrahend's leading group alone, the window moves down at the end all the same.
        long rest = groups - aligned;
        if (rest < Window.Lead)
        {
            rest = rest * 1000 - (shift > 0 && digit >= 5 ? smaller.values.Get(5 - (int)shift) : 0);
            digit--;
        }
        if (rest < 0) return false;
        if (rest == 0)
        {
            digit = 0;
            return true;
        }
        while (rest < Window.Lead)
        {
            rest *= 1000;
            digit--;
        }
        difference = rest;
        return true;
    }

    /// <summary>
    /// The long division in one: the steps' quotients add up to the whole quotient of the window's groups (in
    /// millionths) by the divisor; when the steps reach below the thousandths, the steps down to them in one,
    /// then the one or two steps that round. When that sum stays below 10¹⁵ at the units of the window's last
    /// digit, every step's groups land within the window and nothing is dropped, so the result is that sum.
    /// False where a step would drop digits (larger quotients), the steps start below the thousandths or
    /// reach the top digit.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool TryDivideWindow(in Infinite dividend, long firstDigit, long divisor, out long digit, out long quotient)
    {
        digit = 0;
        quotient = 0;
        if (firstDigit < 0 || firstDigit > int.MaxValue - 4 || !Window.TryRead(dividend, out long groups)) return false;
        long exact;
        if (firstDigit >= 4)
        {
            // groups · 10⁶ / divisor in two 64-bit divisions: the remainder of the first is below the divisor.
            ulong whole = (ulong)groups / (ulong)divisor, remainder = (ulong)groups - whole * (ulong)divisor;
            if (whole >= 1_000_000_000) return false;
            exact = (long)(whole * 1_000_000 + remainder * 1_000_000 / (ulong)divisor);
            digit = firstDigit;
        }
        else
        {
            // The steps down to the thousandths, then the step at the millionths and the one at the billionths.
            // Below 10¹² the leading groups taken one step further give the first two steps' quotients at once
            // (1000 times the first plus the second), so the second need not wait on the first.
            ref readonly IntArrangement g = ref dividend.values;
            ulong reciprocal = ulong.MaxValue / (ulong)divisor;
            int next = (int)firstDigit + 1;
            long leading = Window.Read(g, IntArrangement.Size - next), carry = leading * 1_000_000;
            exact = GroupArithmetic.Quotient(carry, divisor, reciprocal);
            if (next == IntArrangement.Size - 1)
            {
                carry = (carry - exact * divisor) * 1000 + g.Get(next) * 1_000_000L;
                exact += Rounded((int)GroupArithmetic.Quotient(carry, divisor, reciprocal));
            }
            else
            {
                carry = (leading * 1000 + g.Get(next)) * 1_000_000;
                long both = GroupArithmetic.Quotient(carry, divisor, reciprocal);
                carry = (carry - both * divisor) * 1000 + g.Get(next + 1) * 1_000_000L;
                exact += Rounded((int)(both - exact * 1000))
                    + Rounded((int)(GroupArithmetic.Quotient(carry, divisor, reciprocal) / 1000));
            }
            digit = IntArrangement.Size - 1;
        }
        if (exact >= Window.Full) return false;
        if (exact == 0)
        {
            digit = 0;
            return true;
        }
        while (exact < Window.Lead)
        {
            exact *= 1000;
            digit--;
        }
        quotient = exact;
        return true;
    }
}
