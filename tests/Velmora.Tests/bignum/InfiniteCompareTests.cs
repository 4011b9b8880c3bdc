/*
 * Checks how Infinite values compare, hash, convert and round, against expected results written
 * out in the rows. The comparison theories carry one sign per row, negative when the left value is
 * smaller, and derive the answer of each operator from it, so two operators cannot disagree
 * unnoticed. Where the stored form matters, Inf.Shape prints the leading digit and the five
 * groups: digit 1 holds units, digit 0 thousandths, and each step up is a factor of 1000.
 */
namespace Velmora.Tests.Bignum;

public class InfiniteCompareTests
{
    [Theory]
    [InlineData("5", "5", 0)]
    [InlineData("5", "5.001", -1)]
    [InlineData("999.999", "1000", -1)]
    [InlineData("1,000,000,000,000,000", "999,999,999,999,999", 1)]
    [InlineData("0", "0.001", -1)]
    [InlineData("1,234.5", "1,234.4", 1)]
    public void Values_order_by_leading_digit_then_groups(string a, string b, int sign)
    {
        Infinite x = a.ToInfinite(), y = b.ToInfinite();
        Assert.Equal(sign == 0, x == y);
        Assert.Equal(sign != 0, x != y);
        Assert.Equal(sign < 0, x < y);
        Assert.Equal(sign > 0, x > y);
        Assert.Equal(sign <= 0, x <= y);
        Assert.Equal(sign >= 0, x >= y);
        Assert.Equal(sign == 0, x.Equals(y));
        Assert.Equal(sign == 0, x.Equals((object)y));
        // An Infinite also serves as an equality comparer, so even the default instance must judge
        // x and y by their own values.
        Assert.Equal(sign == 0, default(Infinite).Equals(x, y));
    }

    /// <summary>
    /// A negative int compares as zero: 0 against -3 expects equality. The fraction decides when
    /// the whole parts match, so 1,000.001 is above 1000.
    /// </summary>
    [Theory]
    [InlineData("5.5", 5, 1)]
    [InlineData("5", 5, 0)]
    [InlineData("4.999", 5, -1)]
    [InlineData("0.5", 0, 1)]
    [InlineData("0", 0, 0)]
    [InlineData("0", -3, 0)]
    [InlineData("5", -3, 1)]
    [InlineData("1,000.001", 1000, 1)]
    [InlineData("999,999", 1000000, -1)]
    [InlineData("123,456,789", 123456789, 0)]
    [InlineData("123,456,789.5", 123456789, 1)]
    [InlineData("2,000,000,000", 2000000000, 0)]
    [InlineData("2,000,000,000.5", 2000000000, 1)]
    [InlineData("1,000,000,000,000", int.MaxValue, 1)]
    [InlineData("0.999", 1, -1)]
    public void Int_comparison_counts_the_fraction_in_both_operand_orders(string text, int n, int sign)
    {
        var v = text.ToInfinite();
        Assert.Equal(sign == 0, v == n);
        Assert.Equal(sign != 0, v != n);
        Assert.Equal(sign < 0, v < n);
        Assert.Equal(sign > 0, v > n);
        Assert.Equal(sign <= 0, v <= n);
        Assert.Equal(sign >= 0, v >= n);
        Assert.Equal(sign == 0, n == v);
        // With the int on the left the sign is mirrored: for 5.5 and 5 it is 1, so n < v must hold
        // and n > v must not.
        Assert.Equal(sign > 0, n < v);
        Assert.Equal(sign < 0, n > v);
        Assert.Equal(sign >= 0, n <= v);
        Assert.Equal(sign <= 0, n >= v);
        // The int comparison agrees with equality against the int's big number, and so with the hash.
        if (n > 0) Assert.Equal(v == n, v.Equals(new Infinite(n)));
    }

    [Fact]
    public void Equal_values_hash_alike()
    {
        Assert.Equal("1,234.5".ToInfinite().GetHashCode(), new Infinite(1234.5f, false).GetHashCode());
        // Three ways of building 5 must collapse into one entry. That needs equal hashes as well
        // as equality, because a hash set compares only entries whose hashes match.
        var set = new HashSet<Infinite>(default(Infinite)) { new Infinite(5), "5".ToInfinite(), (Infinite)5f };
        Assert.Single(set);
    }

    [Theory]
    [InlineData("1,234.5", 1234.5f)]
    [InlineData("2,000,000,000", 2e9f)]
    [InlineData("999", 999f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("0", 0f)]
    [InlineData("1,500,000,000,000,000,000", 1.5e18f)]
    public void Float_conversion_is_the_nearest_float(string text, float expected) =>
        Assert.Equal(expected, (float)text.ToInfinite());

    [Fact]
    public void Float_conversion_beyond_the_float_range_is_infinity()
    {
        Assert.Equal(float.PositiveInfinity, (float)Infinite.Max);
        // A lead of 1 at digit 14 is 1000^14 thousandths, or 1e39, past the largest float of about
        // 3.4e38. The next line stays just inside: 340 at digit 13 is 3.4e38.
        Assert.Equal(float.PositiveInfinity, (float)Inf.Of(14, 1));
        Assert.Equal(3.4e38f, (float)Inf.Of(13, 340), 1e33f);
    }

    /// <summary>
    /// Rounding can carry into a new leading group: 999.5 becomes 1000, so the digit goes from 1 to
    /// 2. Flooring 0.5 must leave the plain zero shape.
    /// </summary>
    [Theory]
    [InlineData("12.7", "1 [12, 0, 0, 0, 0]", "1 [13, 0, 0, 0, 0]")]
    [InlineData("12.5", "1 [12, 0, 0, 0, 0]", "1 [13, 0, 0, 0, 0]")]
    [InlineData("12.499", "1 [12, 0, 0, 0, 0]", "1 [12, 0, 0, 0, 0]")]
    [InlineData("999.5", "1 [999, 0, 0, 0, 0]", "2 [1, 0, 0, 0, 0]")]
    [InlineData("0.5", "0 [0, 0, 0, 0, 0]", "1 [1, 0, 0, 0, 0]")]
    [InlineData("1,000,000,000,000,000", "6 [1, 0, 0, 0, 0]", "6 [1, 0, 0, 0, 0]")]
    public void Floor_and_round_clear_the_thousandths_in_place(string text, string floor, string round)
    {
        var a = text.ToInfinite();
        // ToFloor changes a itself and also returns the result, so both are checked. The rounding
        // below parses the text again because a has lost its fraction by then.
        var floored = a.ToFloor();
        Assert.Equal(floor, Inf.Shape(a));
        Assert.Equal(floor, Inf.Shape(floored));
        var b = text.ToInfinite();
        Assert.Equal(round, Inf.Shape(b.ToRound()));
        Assert.Equal(round, Inf.Shape(b));
    }

    [Fact]
    public void Max_is_greater_than_every_other_value()
    {
        // The two values differ only in the lowest group, 999 against 998, so the comparison has
        // to reach the last group.
        Assert.True(Infinite.Max > Inf.Of(2147483647, 999, 999, 999, 999, 998));
        Assert.True(Infinite.Max > int.MaxValue);
        Assert.Equal("2147483647 [999, 999, 999, 999, 999]", Inf.Shape(Infinite.Max));
    }

    [Fact]
    public void Event_log_value_saturates_instead_of_wrapping()
    {
        // The leading digit counts billions and the first three groups fill the nine places below:
        // 1,234.5 has digit 2 and groups 1, 234, 500, giving 2,001,234,500.
        Assert.Equal(2_001_234_500, InfiniteExtensionMethod.GetEventLogValue("1,234.5".ToInfinite()));
        Assert.Equal(1_005_000_000, InfiniteExtensionMethod.GetEventLogValue(new Infinite(5)));
        // This lands exactly on int.MaxValue without saturating; 200,000 below would need
        // 2,200,000,000 and is held at the limit.
        Assert.Equal(2_147_483_647, InfiniteExtensionMethod.GetEventLogValue("147,483.647".ToInfinite()));
        Assert.Equal(int.MaxValue, InfiniteExtensionMethod.GetEventLogValue("200,000".ToInfinite()));
        Assert.Equal(int.MaxValue, InfiniteExtensionMethod.GetEventLogValue(Infinite.Max));
        Assert.Equal(0, InfiniteExtensionMethod.GetEventLogValue(default));
    }
}
