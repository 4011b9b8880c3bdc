using System.Runtime.CompilerServices;

namespace Velmora;

public partial struct Infinite
{
    /// <summary>
    /// The product from the column sums of the group products. Each group product goes in high part first at
    /// its digit and the window drops what falls below it, so the columns within the window count whole, the
    /// column just below it by the high parts of its products, and products at the millionths rounded. The
    /// window is led by the leading product's high part when that is at least 1000; otherwise it starts one
    /// digit lower and moves up when the sum carries, and what came before the carry keeps what the lower
    /// window held. Groups outside 0..999, a leading group of 0 and products at the top digit are placed one
    /// by one instead.
    /// </summary>
    static Infinite Product(in Infinite a, in Infinite b) =>
        TryProductWindows(a, b, out long digit, out long product) ? new Infinite(digit, product) : ProductGroupWise(a, b);

    /// <summary>
    /// The product on the windows. Led by top + 1 (a leading product of at least 1000) and with no column below
    /// the millionths, the window holds columns 0..3 whole and the high parts of column 4; the other cases go
    /// out of line.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool TryProductWindows(in Infinite a, in Infinite b, out long digit, out long product)
    {
        if (Window.InRange(a, b)) return TryColumnProduct(a, b, out digit, out product);
        digit = product = 0;
        return false;
    }

    /// <summary>
    /// The product by a float: one from 0.001 to 10,000 (a multiplier) built in place, its groups in range by
    /// construction; others as any factor.
    /// </summary>
    static Infinite ProductByFloat(in Infinite a, float v)
    {
        var factor = new Infinite(v, false);
        bool windows = v >= 0.001f && v < 10_000f ? Window.InRange(a) : Window.InRange(a, factor);
        return windows && TryColumnProduct(a, factor, out long digit, out long product)
            ? new Infinite(digit, product)
            : ProductGroupWise(a, factor);
    }

    /// <summary>The product on the windows of factors whose groups lie within 0..999.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool TryColumnProduct(in Infinite a, in Infinite b, out long digit, out long product)
    {
        long top = (long)a.currentDigit + b.currentDigit - 1;
        ref readonly IntArrangement x = ref a.values, y = ref b.values;
        int a0 = x.Get(0), b0 = y.Get(0);
        if (!(a0 >= 1 & b0 >= 1) || (ulong)(top - 4) > int.MaxValue - 6)
            return TryProductNearUnits(a, b, top, out digit, out product);
        int a1 = x.Get(1), a2 = x.Get(2), a3 = x.Get(3);
        int b1 = y.Get(1), b2 = y.Get(2), b3 = y.Get(3);
        int c1 = a0 * b1 + a1 * b0, c2 = a0 * b2 + a1 * b1 + a2 * b0, c3 = a0 * b3 + a1 * b2 + a2 * b1 + a3 * b0;
        long columns = a0 * b0 * 1_000_000_000L + c1 * 1_000_000L + (c2 * 1000L + c3);
        if (a0 * b0 >= 1000)
        {
            digit = top + 1;
            product = columns + ColumnFourHighParts(x, y);
            return product < Window.Full;
        }
        // Led by top: column 4 whole and what each row's column-5 product places at the lowest digit. Columns
        // 0..3 that reach 10¹² always carry.
        if (columns < Window.Lead)
        {
            digit = top;
            product = columns * 1000 + ColumnFour(x, y) + ColumnFiveLowest(x, y, top == 4);
            if (product < Window.Full) return true;
        }
        return TryCarriedColumnProduct(x, y, top, columns, out digit, out product);
    }

    /// <summary>
    /// The product for top ≥ 4 whose window led by top carried: the upper window's placements, and the
    /// thousands of what the lower one had placed at its lowest digit before it carried.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool TryCarriedColumnProduct(in IntArrangement x, in IntArrangement y, long top, long columns, out long digit, out long product)
    {
        digit = top + 1;
        product = columns + ColumnFourHighParts(x, y) + (long)(LowestBeforeCarry(x, y, top == 4) / 1000);
        return product < Window.Full;
    }

    /// <summary>The column-4 products summed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long ColumnFour(in IntArrangement x, in IntArrangement y) =>
        x.Get(0) * y.Get(4) + x.Get(1) * y.Get(3) + x.Get(2) * y.Get(2) + x.Get(3) * y.Get(1) + x.Get(4) * y.Get(0);

    /// <summary>What the column-5 products place at the lowest digit: their high parts, or at the millionths rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint ColumnFiveLowest(in IntArrangement x, in IntArrangement y, bool rounded)
    {
        int r1 = x.Get(1) * y.Get(4), r2 = x.Get(2) * y.Get(3), r3 = x.Get(3) * y.Get(2), r4 = x.Get(4) * y.Get(1);
        uint high = (uint)r1 / 1000 + (uint)r2 / 1000 + (uint)r3 / 1000 + (uint)r4 / 1000;
        if (rounded) high += RoundsUp(r1) + RoundsUp(r2) + RoundsUp(r3) + RoundsUp(r4);
        return high;
    }

    /// <summary>The high parts of the column-4 products.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint ColumnFourHighParts(in IntArrangement x, in IntArrangement y) =>
        (uint)(x.Get(0) * y.Get(4)) / 1000 + (uint)(x.Get(1) * y.Get(3)) / 1000 + (uint)(x.Get(2) * y.Get(2)) / 1000
        + (uint)(x.Get(3) * y.Get(1)) / 1000 + (uint)(x.Get(4) * y.Get(0)) / 1000;

    /// <summary>What a column-5 product places at the lowest digit: its high part, or at the millionths rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint LowestPlaced(int product, bool rounded)
    {
        uint high = (uint)product / 1000;
        if (rounded) high += RoundsUp(product);
        return high;
    }

    /// <summary>1 where a product at the millionths rounds up to a thousandth its high part lacks (500..999).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint RoundsUp(int product) => (uint)(product - 500) < 500 ? 1u : 0u;

    /// <summary>
    /// What the lower window had placed at its lowest digit when it carried. Row i (group i of the first factor
    /// by all of the second, in order) places there last the low part of its column-4 product, then its
    /// column-5 one, so the row whose sum carries tells which of them came before. A carry in row 0 leaves
    /// less than a thousand there, which adds nothing.
    /// </summary>
    static ulong LowestBeforeCarry(in IntArrangement x, in IntArrangement y, bool rounded)
    {
        ulong rest = (ulong)Window.Read(y);
        long sum = x.Get(0) * (long)rest;
        if (sum >= Window.Full) return 0;
        ulong low = (uint)(x.Get(0) * y.Get(4)) % 1000;
        for (int i = 1; i < IntArrangement.Size; i++)
        {
            int group = x.Get(i);
            rest /= 1000;
            uint lowPart = (uint)(group * y.Get(4 - i)) % 1000, lastPart = LowestPlaced(group * y.Get(5 - i), rounded);
            sum += group * (long)rest + lastPart;
            if (sum >= Window.Full) return low + BeforeCarry(sum, lowPart, lastPart);
            low += lowPart + lastPart;
        }
        return low;
    }

    /// <summary>
    /// Of a row's last two placements at the lowest digit (lowPart, then lastPart), those the lower window took
    /// before it carried, given its sum after the row.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong BeforeCarry(long sumAfterRow, uint lowPart, uint lastPart)
    {
        long beforeLast = sumAfterRow - lastPart;
        return (beforeLast - lowPart < Window.Full ? lowPart : 0u) + (beforeLast < Window.Full ? lastPart : 0u);
    }

    /// <summary>
    /// The product by windows when some columns lie below the millionths (top 0..3); false where that does not
    /// apply (groups outside 0..999, a leading group of 0, the top digit) or the window carries again.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool TryProductNearUnits(in Infinite a, in Infinite b, long top, out long digit, out long product)
    {
        digit = top + 1;
        product = 0;
        ref readonly IntArrangement x = ref a.values, y = ref b.values;
        if (!(Window.InRange(a, b) & x.Get(0) >= 1 & y.Get(0) >= 1) || top < 0 || top >= 4) return false;
        if (x.Get(0) * y.Get(0) >= 1000)
        {
            product = WindowSum(x, y, top, 3);
            return product < Window.Full;
        }
        long lower = WindowSum(x, y, top, 4);
        if (lower < Window.Full) { digit = top; product = lower; return true; }
        return TryProductCarried(x, y, top, out product);
    }

    /// <summary>The product near the units when the sum carries out of the leading product's window.</summary>
    static bool TryProductCarried(in IntArrangement x, in IntArrangement y, long top, out long product)
    {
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
