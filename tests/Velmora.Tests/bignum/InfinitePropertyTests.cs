using System.Numerics;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Velmora.Tests.Bignum;

/// <summary>A big number that five groups hold exactly, beside its value in thousandths.</summary>
public sealed record Exact(Infinite Value, BigInteger Thousandths, int LowDigit)
{
    public override string ToString() => $"{Inf.Shape(Value)} = {Thousandths} thousandths";
}

public static class ExactArbitrary
{
    /// <summary>
    /// Leading digits 0..12 with groups that are often 0 or 999, so that carries, borrows and the window's
    /// edge come up; groups below the thousandths are always 0.
    /// </summary>
    public static Arbitrary<Exact> Exact()
    {
        var anyGroup = Gen.Frequency((3, Gen.Choose(0, 999)), (2, Gen.Constant(0)), (2, Gen.Constant(999)), (1, Gen.Choose(1, 3)));
        var gen =
            from digit in Gen.Frequency((4, Gen.Choose(0, 5)), (2, Gen.Choose(6, 12)))
            from lead in Gen.Frequency((3, Gen.Choose(1, 999)), (1, Gen.Constant(1)), (1, Gen.Constant(999)))
            from rest in Gen.ArrayOf(anyGroup, 4)
            from zero in Gen.Frequency((12, Gen.Constant(false)), (1, Gen.Constant(true)))
            select zero ? Make(0, new int[5]) : Make(digit, new[] { lead }.Concat(rest).ToArray());
        return Arb.From(gen);
    }

    static Exact Make(int digit, int[] groups)
    {
        BigInteger thousandths = 0;
        int low = int.MaxValue;
        for (int i = 0; i < groups.Length; i++)
        {
            if (digit - i < 0) groups[i] = 0;
            if (groups[i] == 0) continue;
            thousandths += groups[i] * BigInteger.Pow(1000, digit - i);
            low = digit - i;
        }
        return new Exact(Inf.Of(digit, groups), thousandths, low);
    }
}

[Properties(Arbitrary = new[] { typeof(ExactArbitrary) }, MaxTest = 3000)]
public class InfinitePropertyTests
{
    static BigInteger Thousandths(Infinite value)
    {
        var groups = value.IntArr;
        BigInteger sum = 0;
        for (int i = 0; i < 5; i++)
        {
            int digit = value.CurrentDigit - i;
            if (groups[i] != 0)
            {
                Assert.True(digit >= 0, $"{Inf.Shape(value)} holds a group below the thousandths");
                sum += groups[i] * BigInteger.Pow(1000, digit);
            }
        }
        return sum;
    }

    /// <summary>The weight, in thousandths, of the lowest group of a window led by this digit.</summary>
    static BigInteger LowestGroupWeight(Infinite value) => BigInteger.Pow(1000, Math.Max(value.CurrentDigit - 4, 0));

    static void AssertCanonical(Infinite value) =>
        Assert.True(value == default(Infinite) || value.IntArr[0] >= 1, $"{Inf.Shape(value)} is not canonical");

    static int LeadingDigit(BigInteger thousandths) => thousandths.IsZero ? 0 : (thousandths.ToString().Length + 2) / 3;

    [Property]
    public void Generated_values_are_canonical(Exact a)
    {
        AssertCanonical(a.Value);
        Assert.Equal(a.Thousandths, Thousandths(a.Value));
    }

    [Property]
    public void Sum_is_exact_within_the_window_and_truncates_below_it(Exact a, Exact b)
    {
        var sum = a.Value + b.Value;
        var expected = a.Thousandths + b.Thousandths;
        AssertCanonical(sum);
        Assert.Equal(sum, b.Value + a.Value);
        var actual = Thousandths(sum);
        int window = LeadingDigit(expected) - 4;
        if (a.LowDigit >= window && b.LowDigit >= window)
            Assert.Equal(expected, actual);
        // Addend groups below the window and groups pushed out by a carry: each part less than one lowest group.
        Assert.InRange(expected - actual, BigInteger.Zero, 2 * LowestGroupWeight(sum) - 1);
    }

    [Property]
    public void Difference_is_exact_within_the_window_and_never_negative(Exact a, Exact b)
    {
        var difference = a.Value - b.Value;
        AssertCanonical(difference);
        var actual = Thousandths(difference);
        if (b.Thousandths >= a.Thousandths)
        {
            Assert.True(actual.IsZero);
            return;
        }
        var expected = a.Thousandths - b.Thousandths;
        if (b.LowDigit >= a.Value.CurrentDigit - 4)
            Assert.Equal(expected, actual);
        // Subtrahend groups below the window are not taken: the result is at most one lowest group too big.
        Assert.InRange(actual - expected, BigInteger.Zero, LowestGroupWeight(a.Value) - 1);
    }

    [Property]
    public void Product_is_exact_within_the_window_and_truncates_below_it(Exact a, Exact b)
    {
        var product = a.Value * b.Value;
        AssertCanonical(product);
        var actual = Thousandths(product);
        var exactTimesThousand = a.Thousandths * b.Thousandths;
        var expected = exactTimesThousand / 1000;
        if (expected.IsZero && exactTimesThousand.IsZero)
        {
            Assert.True(actual.IsZero);
            return;
        }
        int window = LeadingDigit(expected) - 4;
        if (a.LowDigit + b.LowDigit - 1 >= Math.Max(window, 0))
            Assert.Equal(expected, actual);
        // Each of the 25 group products loses less than one lowest group, and one thousandth at most where it
        // is rounded at the millionths (rounding up gains half a thousandth at most).
        Assert.InRange(expected - actual, new BigInteger(-13), 26 * LowestGroupWeight(product) + 25);
    }

    [Property]
    public void Order_and_equality_follow_the_numbers(Exact a, Exact b)
    {
        int sign = a.Thousandths.CompareTo(b.Thousandths);
        Assert.Equal(sign < 0, a.Value < b.Value);
        Assert.Equal(sign > 0, a.Value > b.Value);
        Assert.Equal(sign <= 0, a.Value <= b.Value);
        Assert.Equal(sign >= 0, a.Value >= b.Value);
        Assert.Equal(sign == 0, a.Value == b.Value);
        Assert.Equal(sign != 0, a.Value != b.Value);
        if (sign == 0) Assert.Equal(a.Value.GetHashCode(), b.Value.GetHashCode());
    }

    [Property]
    public void Int_comparison_follows_the_numbers(Exact a, int n)
    {
        int sign = a.Thousandths.CompareTo(new BigInteger(Math.Max(n, 0)) * 1000);
        Assert.Equal(sign < 0, a.Value < n);
        Assert.Equal(sign > 0, a.Value > n);
        Assert.Equal(sign == 0, a.Value == n);
        Assert.Equal(sign != 0, n != a.Value);
        Assert.Equal(sign >= 0, n <= a.Value);
        Assert.Equal(sign <= 0, n >= a.Value);
    }

    [Property]
    public void Int_comparison_at_the_group_edges(Exact a, bool fraction)
    {
        // Compare against the value's own whole part, the int-sized ones, where the edge cases lie.
        var whole = a.Thousandths / 1000;
        if (whole > int.MaxValue) return;
        int n = (int)whole;
        bool hasFraction = !(a.Thousandths % 1000).IsZero;
        Assert.Equal(hasFraction, a.Value > n);
        Assert.Equal(!hasFraction, a.Value == n);
        if (fraction && n < int.MaxValue) Assert.True(a.Value < n + 1);
    }
}
