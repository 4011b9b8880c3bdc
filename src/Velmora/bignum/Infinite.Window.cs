using System.Runtime.CompilerServices;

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

        /// <summary>Whether every group lies within 0..999, as arithmetic leaves them.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool InRange(in Infinite value)
        {
            ref readonly IntArrangement g = ref value.values;
            return (uint)g.Get(0) < 1000 & (uint)g.Get(1) < 1000 & (uint)g.Get(2) < 1000 & (uint)g.Get(3) < 1000
                & (uint)g.Get(4) < 1000;
        }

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
        ulong all = (ulong)groups, high = all / 1_000_000_000, low = all - high * 1_000_000_000;
        uint top = (uint)high / 1000, middle = (uint)low / 1_000_000, rest = (uint)low - middle * 1_000_000;
        values = new IntArrangement((int)top, (int)((uint)high - top * 1000), (int)middle, (int)(rest / 1000),
            (int)(rest % 1000));
    }

    readonly struct Dividend : IDividend
    {
        readonly IntArrangement groups;

        public Dividend(in IntArrangement groups) => this.groups = groups;

        public int this[int step] => groups.Get(step);
    }

    /// <summary>
    /// The sum in one addition of the windows. The addend's groups that fall within the accumulator's window are
    /// added from the leading one down; when the sum carries out of the leading group the window moves up a group,
    /// and the addend's lowest group is lost if it had not been added yet (it comes last).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool TrySumWindows(in Infinite accumulator, in Infinite addend, out long digit, out long sum)
    {
        digit = accumulator.currentDigit;
        if (!(Window.TryRead(accumulator, out long groups) & Window.InRange(addend))
            || accumulator.currentDigit == int.MaxValue)
        {
            sum = 0;
            return false;
        }
        // The caller has left out addends that add nothing, so the shift is 0..4.
        long shift = (long)accumulator.currentDigit - addend.currentDigit;

        // The addend's groups that fall within the window, at their places in it.
        ref readonly IntArrangement g = ref addend.values;
        long aligned = shift switch
        {
            0 => g.Get(0) * Window.Lead + g.Get(1) * 1_000_000_000L
                + (g.Get(2) * 1_000_000L + g.Get(3) * 1000L + g.Get(4)),
            1 => g.Get(0) * 1_000_000_000L + g.Get(1) * 1_000_000L + (g.Get(2) * 1000L + g.Get(3)),
            2 => g.Get(0) * 1_000_000L + g.Get(1) * 1000L + g.Get(2),
            3 => g.Get(0) * 1000L + g.Get(1),
            _ => g.Get(0),
        };
        // Groups of the addend below the thousandths are not added.
        long kept = 4 - shift;
        bool lastKept = addend.currentDigit >= kept;
        if (!lastKept)
        {
            long drop = Window.Pow(kept - addend.currentDigit);
            aligned = aligned / drop * drop;
        }

        long total = groups + aligned;
        if (total < Window.Full) { sum = total; return true; }
        long moved = total / 1000;
        if (lastKept)
        {
            long last = aligned % 1000;
            if (total - last >= Window.Full && groups % 1000 + last >= 1000) moved--;
        }
        digit++;
        sum = moved;
        return true;
    }

    /// <summary>
    /// The difference on the window, the subtrahend's groups taken from the leading one down. A borrow that
    /// empties the leading group moves the window down a group, so the next group of the subtrahend is still
    /// taken; a leading group emptied without a borrow stays until the end.
    /// </summary>
    static bool TryDifferenceWindows(in Infinite bigger, in Infinite smaller, out long digit, out long difference)
    {
        digit = 0;
        difference = 0;
        if (!Window.TryRead(bigger, out long groups) || !Window.TryRead(smaller, out _) || groups < Window.Lead
            || bigger.currentDigit < int.MinValue + 8)
            return false;
        long top = smaller.currentDigit;
        digit = bigger.currentDigit;
        for (int i = 0; i < IntArrangement.Size; i++)
        {
            long at = top - i;
            if (at < 0) break;
            long shift = digit - at;
            if (shift > 4) break;
            int group = smaller.values.Get(i);
            if (group < 1) continue;
            if (shift < 0) return false;
            long before = groups;
            groups -= group * Window.Pow(4 - shift);
            if (groups < 0) return false;
            if (shift > 0 && groups < Window.Lead && before >= Window.Lead)
            {
                groups *= 1000;
                digit--;
            }
        }
        if (groups == 0) { digit = 0; return true; }
        while (groups < Window.Lead)
        {
            groups *= 1000;
            digit--;
        }
        difference = groups;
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
            ref readonly IntArrangement g = ref dividend.values;
            ulong reciprocal = ulong.MaxValue / (ulong)divisor;
            int next = (int)firstDigit + 1;
            long carry = groups / Window.Pow(IntArrangement.Size - next) * 1_000_000;
            exact = GroupArithmetic.Quotient(carry, divisor, reciprocal);
            carry = (carry - exact * divisor) * 1000 + g.Get(next) * 1_000_000L;
            long rounding = GroupArithmetic.Quotient(carry, divisor, reciprocal);
            exact += Rounded((int)rounding);
            if (next < IntArrangement.Size - 1)
            {
                carry = (carry - rounding * divisor) * 1000 + g.Get(next + 1) * 1_000_000L;
                exact += Rounded((int)(GroupArithmetic.Quotient(carry, divisor, reciprocal) / 1000));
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

    /// <summary>
    /// The product from the column sums of the group products. Each group product goes in high part first at
    /// its digit and the window drops what falls below it, so the columns within the window count whole, the
    /// column just below it by the high parts of its products, and products at the millionths rounded. The
    /// window is led by the leading product's high part when that is at least 1000; otherwise it starts one
    /// digit lower and moves up when the sum carries, and what came before the carry keeps what the lower
    /// window held. False where this does not apply (groups outside 0..999, a leading group of 0, products
    /// below the units or at the top digit): the caller then places the products one by one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool TryMultiplyWindows(in Infinite a, in Infinite b, out long digit, out long product)
    {
        digit = 0;
        product = 0;
        long top = (long)a.currentDigit + b.currentDigit - 1;
        if (!(Window.InRange(a) & Window.InRange(b)) || a.values.Get(0) < 1 || b.values.Get(0) < 1
            || top < 0 || top > int.MaxValue - 2)
            return false;
        ref readonly IntArrangement x = ref a.values, y = ref b.values;
        if (x.Get(0) * y.Get(0) >= 1000)
        {
            long window = top > 4 ? UpperColumns(x, y) : WindowSum(x, y, top, 3);
            digit = top + 1;
            product = window;
            return window < Window.Full;
        }
        long lower = top > 4 ? LowerColumns(x, y) : WindowSum(x, y, top, 4);
        if (lower < Window.Full) { digit = top; product = lower; return true; }
        digit = top + 1;
        return TryMultiplyCarried(x, y, top, out product);
    }

    /// <summary>
    /// <see cref="WindowSum"/> of width 3 for factors whose columns all lie above the thousandths (top above 4),
    /// written out: columns 0..3 whole and the high parts of column 4.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long UpperColumns(in IntArrangement x, in IntArrangement y)
    {
        int a0 = x.Get(0), a1 = x.Get(1), a2 = x.Get(2), a3 = x.Get(3), a4 = x.Get(4);
        int b0 = y.Get(0), b1 = y.Get(1), b2 = y.Get(2), b3 = y.Get(3), b4 = y.Get(4);
        long c0 = a0 * b0, c1 = a0 * b1 + a1 * b0, c2 = a0 * b2 + a1 * b1 + a2 * b0;
        long c3 = a0 * b3 + a1 * b2 + a2 * b1 + a3 * b0;
        uint c4High = (uint)(a0 * b4) / 1000 + (uint)(a1 * b3) / 1000 + (uint)(a2 * b2) / 1000
            + (uint)(a3 * b1) / 1000 + (uint)(a4 * b0) / 1000;
        return ((c0 * 1000 + c1) * 1000 + c2) * 1000 + c3 + c4High;
    }

    /// <summary>
    /// <see cref="WindowSum"/> of width 4 for top above 4: columns 0..4 whole and the high parts of column 5.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long LowerColumns(in IntArrangement x, in IntArrangement y)
    {
        int a0 = x.Get(0), a1 = x.Get(1), a2 = x.Get(2), a3 = x.Get(3), a4 = x.Get(4);
        int b0 = y.Get(0), b1 = y.Get(1), b2 = y.Get(2), b3 = y.Get(3), b4 = y.Get(4);
        long c0 = a0 * b0, c1 = a0 * b1 + a1 * b0, c2 = a0 * b2 + a1 * b1 + a2 * b0;
        long c3 = a0 * b3 + a1 * b2 + a2 * b1 + a3 * b0;
        long c4 = a0 * b4 + a1 * b3 + a2 * b2 + a3 * b1 + a4 * b0;
        uint c5High = (uint)(a1 * b4) / 1000 + (uint)(a2 * b3) / 1000 + (uint)(a3 * b2) / 1000
            + (uint)(a4 * b1) / 1000;
        return (((c0 * 1000 + c1) * 1000 + c2) * 1000 + c3) * 1000 + c4 + c5High;
    }

    /// <summary>The product when the sum carries out of the leading product's window.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool TryMultiplyCarried(in IntArrangement x, in IntArrangement y, long top, out long product)
    {
        if (top > 4) return TryMultiplyCarriedByRows(x, y, out product);
        // Find the placement at which the lower window carries, in the order the products come.
        product = 0;
        long sumLower = 0, sumUpper = 0;
        for (int i = 0; i < IntArrangement.Size; i++)
            for (int j = 0; j < IntArrangement.Size && i + j <= 5; j++)
            {
                int p = x.Get(i) * y.Get(j);
                long t = top - i - j;
                if (p < 1 || t < -1) continue;
                if (t == -1)
                {
                    if (Step(Rounded(p), 0, top, ref sumLower, ref sumUpper)) goto Carried;
                }
                else if (p >= 1000)
                {
                    if (Step(p / 1000, t + 1, top, ref sumLower, ref sumUpper)
                        || Step(p % 1000, t, top, ref sumLower, ref sumUpper)) goto Carried;
                }
                else if (Step(p, t, top, ref sumLower, ref sumUpper)) goto Carried;
            }
        return false;

    Carried:
        long upper = sumLower / 1000 + WindowSum(x, y, top, 3) - sumUpper;
        product = upper;
        return upper < Window.Full;
    }

    /// <summary>
    /// The carried product for factors whose columns all lie above the thousandths. The upper window takes every
    /// placement but those at its lowest digit less one; of those, the lower window had added the ones that came
    /// before it carried, and their thousands stay in the result. A row (one group of the first factor by all of
    /// the second, in order) places there last the low part of its column-4 product, then the high part of its
    /// column-5 product; so the row in which the lower window carries tells which of them came first.
    /// </summary>
    static bool TryMultiplyCarriedByRows(in IntArrangement x, in IntArrangement y, out long product)
    {
        int a0 = x.Get(0), a1 = x.Get(1), a2 = x.Get(2), a3 = x.Get(3), a4 = x.Get(4);
        int b0 = y.Get(0), b1 = y.Get(1), b2 = y.Get(2), b3 = y.Get(3), b4 = y.Get(4);
        long y0 = Window.Read(y), y1 = y0 / 1000, y2 = y0 / 1_000_000, y3 = y0 / 1_000_000_000, y4 = y0 / Window.Lead;
        long sum = 0, low = 0;
        _ = CarriesIn(a0 * y0, (uint)(a0 * b4) % 1000, 0, ref sum, ref low)
            || CarriesIn(a1 * y1, (uint)(a1 * b3) % 1000, (uint)(a1 * b4) / 1000, ref sum, ref low)
            || CarriesIn(a2 * y2, (uint)(a2 * b2) % 1000, (uint)(a2 * b3) / 1000, ref sum, ref low)
            || CarriesIn(a3 * y3, (uint)(a3 * b1) % 1000, (uint)(a3 * b2) / 1000, ref sum, ref low)
            || CarriesIn(a4 * y4, (uint)(a4 * b0) % 1000, (uint)(a4 * b1) / 1000, ref sum, ref low);
        product = UpperColumns(x, y) + low / 1000;
        return product < Window.Full;
    }

    /// <summary>
    /// Adds a row to the lower window's sum and to what it placed at its lowest digit (lowPart, then highPart,
    /// the row's last two placements there); true, with only what came up to the carry, when the row carries.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool CarriesIn(long columns, uint lowPart, uint highPart, ref long sum, ref long low)
    {
        long upToLowPart = sum + columns;
        if (upToLowPart + highPart < Window.Full)
        {
            sum = upToLowPart + highPart;
            low += lowPart + highPart;
            return false;
        }
        if (upToLowPart - lowPart < Window.Full) low += lowPart;
        if (upToLowPart < Window.Full) low += highPart;
        return true;
    }

    /// <summary>
    /// Adds one placed value at digit d to the running sums of the window led by top (lower) and by top + 1
    /// (upper); true once the lower one carries.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Step(int value, long d, long top, ref long lower, ref long upper)
    {
        if (value < 1) return false;
        if (d >= top - 3) upper += value * Window.Pow(d - top + 3);
        if (d >= top - 4) lower += value * Window.Pow(d - top + 4);
        return lower >= Window.Full;
    }

    /// <summary>
    /// A group product placed at the millionths, in thousandths: below 500 nothing, up to 999 one, larger ones
    /// their whole thousandths.
    /// </summary>
    static int Rounded(int product) => product < 500 ? 0 : product < 1000 ? 1 : product / 1000;

    /// <summary>
    /// The group products as a window keeps them when they all arrive in it: width 4 is the window led by digit
    /// top, width 3 the one led by top + 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static long WindowSum(in IntArrangement x, in IntArrangement y, long top, int width)
    {
        long sum = 0;
        long whole = Math.Min(width, top);
        for (int k = 0; k <= whole; k++) sum += Column(x, y, k) * Window.Pow(width - k);
        if (top > width) return sum + ColumnHighParts(x, y, width + 1, false);
        return sum + ColumnHighParts(x, y, (int)top + 1, true) * Window.Pow(width - top);
    }

    static long Column(in IntArrangement x, in IntArrangement y, int k)
    {
        long sum = 0;
        for (int i = Math.Max(0, k - 4); i <= Math.Min(4, k); i++) sum += x.Get(i) * y.Get(k - i);
        return sum;
    }

    /// <summary>The high parts of a column's products, or their thousandths rounded from the millionths.</summary>
    static long ColumnHighParts(in IntArrangement x, in IntArrangement y, int k, bool rounded)
    {
        long sum = 0;
        for (int i = Math.Max(0, k - 4); i <= Math.Min(4, k); i++)
        {
            int p = x.Get(i) * y.Get(k - i);
            sum += rounded ? Rounded(p) : p / 1000;
        }
        return sum;
    }
}
