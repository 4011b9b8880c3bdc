/*
 * Pins down the behavior of Vast, a pooled number stored as an array of base-1000 groups with
 * thousandths at index 0 and units at index 1. The tests cover arithmetic, comparison, text,
 * parsing, conversions and the pool. Unit settings and the pool are static, so the constructor and
 * Dispose put them back to defaults around each test, and tests that install their own settings do
 * so inside that frame. Most results are checked through Groups, which shows the stored groups
 * directly instead of going through the text methods.
 */
namespace Velmora.Tests.Bignum;

public class VastTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so each one starts with an empty pool. The warning
    /// threshold poolCount is static and is raised as the pool grows, so a new pool object alone
    /// would not reset it.
    /// </summary>
    public VastTests()
    {
        VastSystemManager.Initialize(new VastSystemManager.BaseDefault());
        VastSystemManager.poolingSystem = new VastSystemManager.PoolingSystem();
        VastSystemManager.PoolingSystem.poolCount = 1000;
    }

    public void Dispose()
    {
        VastSystemManager.Initialize(new VastSystemManager.BaseDefault());
        VastSystemManager.poolingSystem = new VastSystemManager.PoolingSystem();
        VastSystemManager.PoolingSystem.poolCount = 1000;
    }

    /// <summary>
    /// Lists the groups from the top down to the thousandths, unpadded, so 1,024 reads "1,24,0".
    /// Zero gives an empty string, since no groups are in use then.
    /// </summary>
    static string Groups(Vast value) => string.Join(",", value.values.Take(value.CurrentDigit + 1).Reverse());

    [Fact]
    public void Arrays_are_read_most_significant_first_and_the_last_element_lands_on_the_units()
    {
        var value = new Vast(new[] { 1, 234, 567 });
        Assert.Equal(54, value.values.Length);
        Assert.Equal(3, value.CurrentDigit);
        // The last array element is stored at index 1, leaving index 0 for the fraction; that is
        // why a 0 follows 567.
        Assert.Equal("1,234,567,0", Groups(value));
        Assert.Equal(1234567, (int)value);
        // Reads the number in units of index 2, so the 567 below it is left out. In the next
        // check, -1 asks for the top group.
        Assert.Equal(1234, value.GetInt(2));
        Assert.Equal(1, value.GetValue(-1));
        Assert.Equal(567, value.GetValue(1));
        Assert.Equal(234567f, (float)value);
        Assert.Equal("1,2,500", Groups(new Vast(new[] { 1, 2 }, 0.5f)));
    }

    [Fact]
    public void Too_long_arrays_and_overflowing_products_make_the_value_full()
    {
        // The array's length alone decides: sixty zeros do not fit the 54 elements and still give
        // the full value.
        Assert.True(new Vast(new int[60]).IsMaxValue);
        var big = new Vast();
        big.SetValue(1, 40, true);
        // Index 40 times index 40 lands at 40 + 40 - 1 = 79, because units sit at index 1. That is
        // past the last index, 53.
        using var product = big * big;
        Assert.True(product.IsMaxValue);
        Assert.Equal(int.MaxValue, product.GetInt(1));
        var top = new Vast();
        top.SetValue(999, 53, true);
        // With false the 1 is added to the 999 already there, and the carry out of index 53 has
        // nowhere to go.
        top.SetValue(1, 53, false);
        Assert.True(top.IsMaxValue);
    }

    /// <summary>
    /// The last group is thousandths: 1,234.5 + 0.5 fills it to 1000, which carries into the units
    /// and leaves 1,235,0.
    /// </summary>
    [Theory]
    [InlineData("999", "1", "1,0,0")]
    [InlineData("1,234.5", "0.5", "1,235,0")]
    [InlineData("1,000,000", "0.001", "1,0,0,1")]
    public void Sums_carry_upward(string a, string b, string groups)
    {
        using var x = a.ToVast();
        using var y = b.ToVast();
        using var sum = x + y;
        Assert.Equal(groups, Groups(sum));
    }

    [Theory]
    [InlineData("1,000", "1", "999,0")]
    [InlineData("5", "5", "")]
    [InlineData("5", "7", "")]
    [InlineData("2,000,500", "1,999", "1,998,501,0")]
    [InlineData("12.5", "0.5", "12,0")]
    public void Differences_borrow_and_never_go_negative(string a, string b, string groups)
    {
        using var x = a.ToVast();
        using var y = b.ToVast();
        using var difference = x - y;
        Assert.Equal(groups, Groups(difference));
        // The cast drops decimals, so this result is compared only for rows whose subtrahend is
        // whole. For 12.5 less 0.5 the int path would take away 0.
        using var byInt = x - (int)y;
        if (!b.Contains('.')) Assert.Equal(groups, Groups(byInt));
    }

    [Fact]
    public void Quick_operations_read_only_the_leading_three_groups()
    {
        using var a = "1,000,000,000".ToVast();
        // The leading three groups of 1,001,001 reach down to the units, so the quick sum loses
        // nothing here.
        using var b = "1,001,001".ToVast();
        using var quickSum = a + b;
        Assert.Equal("1,1,1,1,0", Groups(quickSum));
        using var b2 = "1,000,000.001".ToVast();
        using var sum = a + b2;
        // The thousandths of 1,000,000.001 lie three groups below its leading one: the quick sum leaves them out.
        Assert.Equal("1,1,0,0,0", Groups(sum));
        // Passing false turns the quick mode off, so the lowest group is added too.
        using var full = Vast.Addition(a, b2, false);
        Assert.Equal("1,1,0,0,1", Groups(full));
    }

    /// <summary>
    /// Results go down to thousandths and are rounded there: 2000 / 3 gives 666.667. Dividing by
    /// zero gives an empty value, not an exception.
    /// </summary>
    [Theory]
    [InlineData("7", 2, "3,500")]
    [InlineData("2000", 3, "666,667")]
    [InlineData("1.5", 2, "750")]
    [InlineData("12", 0, "")]
    public void Division_by_an_int_runs_the_long_division(string a, int n, string groups)
    {
        using var x = a.ToVast();
        using var quotient = x / n;
        Assert.Equal(groups, Groups(quotient));
    }

    /// <summary>
    /// A divisor below one is handled by counting in thousandths: 1 / 0.5 is 1000 / 500 = 2. A zero
    /// divisor again gives an empty value.
    /// </summary>
    [Theory]
    [InlineData("10", "4", "2,500")]
    [InlineData("1", "0.5", "2,0")]
    [InlineData("1,000,000", "1,000", "1,0,0")]
    [InlineData("5", "0", "")]
    public void Division_by_a_value_uses_the_divisor_in_its_own_unit(string a, string b, string groups)
    {
        using var x = a.ToVast();
        using var y = b.ToVast();
        using var quotient = x / y;
        Assert.Equal(groups, Groups(quotient));
    }

    [Fact]
    public void Products_powers_and_digit_shifts()
    {
        using var a = "1.5".ToVast();
        using var product = a * 2;
        Assert.Equal("3,0", Groups(product));
        using var zero = a * 0;
        Assert.True(zero.IsEmpty);
        using var power = Vast.Math.Pow(2f, 10f, true);
        Assert.Equal("1,24,0", Groups(power));
        // The exponent 2.5 acts as 3 here: 1.5 cubed is 3.375, whereas 1.5 squared would be 2.25.
        using var rounded = Vast.Math.Pow(1.5f, 2.5f, false);
        Assert.Equal("3,375", Groups(rounded));
        using var one = Vast.Math.Pow(7f, 0f, true);
        Assert.Equal("1,0", Groups(one));
        var shifted = new Vast(new[] { 5 });
        // Moves the value up by whole groups, so 2 multiplies by 1,000,000. A shift of 60 leaves
        // the 54 elements and makes the value full.
        shifted.Multiplication_Digit_Func(2);
        Assert.Equal("5,0,0,0", Groups(shifted));
        shifted.Multiplication_Digit_Func(60);
        Assert.True(shifted.IsMaxValue);
    }

    /// <summary>
    /// Even != is false against null, so these operators cannot be used to test for a missing
    /// value. IsEmpty can be asked of null and answers true.
    /// </summary>
    [Fact]
    public void A_missing_operand_makes_every_comparison_false()
    {
        var five = new Vast(new[] { 5 });
        Vast? none = null;
        Assert.False(five == none);
        Assert.False(five != none);
        Assert.False(five < none);
        Assert.False(none >= five);
        Assert.True(none.IsEmpty);
        Assert.True(new Vast().IsEmpty);
        Assert.False(five.IsEmpty);
        Assert.True(five == new Vast(new[] { 5 }));
        // Equality by value holds for == and the typed Equals only; through object, two instances
        // with equal groups differ.
        Assert.False(five.Equals((object)new Vast(new[] { 5 })));
        Assert.True(five.Equals(new Vast(new[] { 5 })));
        Assert.True(new Vast(new[] { 4, 999 }) < new Vast(new[] { 5, 0 }));
        Assert.Equal(0, five.GetHashCode(five));
    }

    [Fact]
    public void Pooled_values_go_back_once_and_come_back_zeroed()
    {
        var value = VastSystemManager.Spawn();
        value.SetValue(12, 1, false);
        value.Dispose();
        // The second Dispose and the explicit Despawn must be ignored. If the same object entered
        // the pool twice, two later callers would share one value.
        value.Dispose();
        VastSystemManager.Despawn(value);
        Assert.Equal(1, VastSystemManager.PoolCount());
        Assert.True(value.isDispose);

        var again = VastSystemManager.Spawn();
        // Spawn hands back the very same object, cleared. A reference kept after Dispose would
        // therefore see the next owner's number.
        Assert.Same(value, again);
        Assert.False(again.isDispose);
        Assert.True(again.IsEmpty);
        // The pool held a single value, so this call has to create a new one.
        Assert.NotSame(again, VastSystemManager.Spawn());
    }

    [Fact]
    public void The_pool_warns_at_each_thousand_free_values()
    {
        using var log = new LogCapture();
        var counts = new List<int>();
        VastSystemManager.Initialize(new CountingDefault(counts));
        // Uses new and not Spawn, so each Dispose adds another object to the pool and the free
        // count climbs to 2000.
        for (int i = 0; i < 2000; i++) new Vast().Dispose();
        Assert.Equal(new[] { "1000개 초과", "2000개 초과" },
            log.Sink.Lines.Where(l => l.Level == Platform.LogLevel.Warning).Select(l => l.Message));
        // Each warning raises the threshold by 1000, from 1000 to 2000 and then 3000, so there is
        // one warning per thousand and not one per object.
        Assert.Equal(3000, VastSystemManager.PoolingSystem.poolCount);
        VastSystemManager.Spawn();
        // Taking a value out also reports the count: 2000 less the one spawned.
        Assert.Equal(1999, counts[^1]);
    }

    [Fact]
    public void A_default_point_out_of_range_becomes_3_with_a_warning()
    {
        // The capture has to be in place before Initialize, because the warning is written during
        // that call.
        using var log = new LogCapture();
        VastSystemManager.Initialize(new WidePoint());
        Assert.Equal(3, VastSystemManager.Instance.DefaultPoint);
        Assert.Contains(log.Sink.Lines, l => l.Message == "DefaultPoint의 범위를 초과했습니다.");
        Assert.Equal(new[] { "k", "m", "g", "t", "p", "e", "z", "y" }, VastSystemManager.Instance.DigitUnits);
        // The array size follows the unit system: eight metric units plus the units and
        // thousandths groups make ten.
        Assert.Equal(10, new Vast().values.Length);
    }

    /// <summary>
    /// The short text cuts its decimal, so 999,999,999 is "999.9B" and does not round up to the
    /// next unit. The long form stays in full until 1,000,000,000.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0", "0")]
    [InlineData("0.5", "0.5", "0.5", "0.5")]
    [InlineData("5", "5", "5", "5")]
    [InlineData("1,500", "1.5A", "1,500", "1,500")]
    [InlineData("1,234,567.5", "1.2B", "1,234,567.5", "1,234,567.5")]
    [InlineData("999,999,999", "999.9B", "999,999,999", "999,999,999")]
    [InlineData("1,000,000,000", "1C", "1,000,000,000", "1C")]
    public void Texts_with_the_default_units(string value, string text, string full, string longText)
    {
        using var v = value.ToVast();
        Assert.Equal(text, v.ToString());
        Assert.Equal(text, (string)v);
        Assert.Equal(full, v.ToStringFull());
        Assert.Equal(longText, v.ToStringLong());
    }

    [Fact]
    public void Text_options()
    {
        using var v = "1,234,567.891".ToVast();
        Assert.Equal("1234567.89", v.ToStringFull(2, false));
        // The third argument asks for more groups than the value has, which pads the front with
        // zeros; only the last 13 characters are compared.
        Assert.Equal("0000001234567", v.GetStringFull(0, false, v.values.Length + 1)[^13..]);
        Assert.Equal("1.23B", v.GetString(-1, 2));
        // Starts at index 2 and leaves out the million above it, so only 234 thousand and its
        // first decimal appear. The -1 in the check before starts at the top group.
        Assert.Equal("234.5A", v.GetString(2, 1));
        // Index 3 with a leading group of 1 is exactly at the threshold, so the text is full. In
        // the next check index 3 is above the limit of 2, so it is short.
        Assert.Equal("1,234,567.891", v.ToStringLong(3, 1, 3, true));
        Assert.Equal("1.2B", v.ToStringLong(2, 999));
        Assert.Equal("05", Vast.GetPointString(50, 2));
        Assert.Equal("A2", VastSystemManager.Instance.DigitUnits[26]);
    }

    [Fact]
    public void Parsing_matches_the_big_number_and_keeps_its_errors()
    {
        // An empty group between commas counts as zero.
        using var a = "1,,5".ToVast();
        Assert.Equal("1,0,5,0", Groups(a));
        using var b = (Vast)"1,234";
        Assert.Equal("1,234,0", Groups(b));
        // Decimals past the third are cut, so 1.2345 keeps 234. They are still checked: the
        // trailing letters in "12.5000abc" raise a FormatException below.
        using var c = new Vast("1.2345");
        Assert.Equal("1,234", Groups(c));
        using var d = "1234.5".ToVast(false, true);
        Assert.Equal("1,234,500", Groups(d));
        Assert.Throws<FormatException>(() => "12x".ToVast());
        Assert.Throws<FormatException>(() => "1.234x".ToVast());
        Assert.Throws<FormatException>(() => new Vast("12.5000abc"));
        Assert.Throws<FormatException>(() => "3.999zz".ToVast(false, true));
        // A single group too large for an int overflows and is not clamped.
        Assert.Throws<OverflowException>(() => "9999999999,1".ToVast(true));
        Assert.Equal(0, VastExtensionMethod.GetInt(""));
        Assert.Equal(42, VastExtensionMethod.GetInt(" 42"));
        // The float nearest to 1.002 lies slightly below it, and this conversion cuts, leaving 1
        // thousandth and not 2.
        using var f = VastExtensionMethod.ToVast(1.002f, true);
        Assert.Equal("1,1", Groups(f));
    }

    [Fact]
    public void Conversions_into_pooled_values()
    {
        using Vast fromInt = 1234;
        Assert.Equal("1,234,0", Groups(fromInt));
        using Vast fromFloat = 1.15f;
        // The float 1.15 also lies slightly below the decimal, yet the implicit conversion gives
        // 150, so it does not cut the way ToVast(1.002f, true) does.
        Assert.Equal("1,150", Groups(fromFloat));
        using Vast fromList = new List<int> { 7, 8 };
        Assert.Equal("7,8,0", Groups(fromList));
        using Vast fromArray = new[] { 9 };
        Assert.Equal("9,0", Groups(fromArray));
        // Clears only the thousandths group, so 12.7 becomes 12 and the units stay.
        using var floored = "12.7".ToVast().ToFloor();
        Assert.Equal("12,0", Groups(floored));
    }

    /// <summary>
    /// The millions hold the number of whole digits and the rest holds the top one or two whole
    /// groups: 1,234,567 has 7 digits and top groups 1 and 234, giving 7,001,234. A value below one
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("5", 1_000_005)]
    [InlineData("1,234", 4_001_234)]
    [InlineData("1,234,567", 7_001_234)]
    [InlineData("56,000", 5_056_000)]
    [InlineData("0.5", 0)]
    public void Event_log_value(string value, int expected)
    {
        using var v = value.ToVast();
        Assert.Equal(expected, VastExtensionMethod.GetEventLogValue(v));
    }

    [Fact]
    public void Conversion_to_the_big_number_keeps_five_groups()
    {
        using var v = "600".ToVast();
        Assert.Equal(new Infinite(600), Infinite.ToInfinite(v));
        using var wide = "1,234,567,891,234,567.5".ToVast();
        // The source has six whole groups and a fraction; the five highest are kept and 567.5 is
        // dropped. The 6 in front is the leading digit, so the size is preserved.
        Assert.Equal("6 [1, 234, 567, 891, 234]", Inf.Shape(wide.ToInfinite()));
        Assert.Equal(default, ((Vast?)null).ToInfinite());
    }

    /// <summary>
    /// The limit itself counts as bigger: 2,147,483,647 gives true. A pivot of 2 compares in
    /// thousands, so the last group is ignored and 2,147,483,646,999 is still below.
    /// </summary>
    [Theory]
    [InlineData("2,147,483,646", 1, false)]
    [InlineData("2,147,483,647", 1, true)]
    [InlineData("2,147,483,647,000", 2, true)]
    [InlineData("2,147,483,646,999", 2, false)]
    public void IsBiggerThanMaxInt_reaches_the_scaled_limit(string value, int pivot, bool expected)
    {
        using var v = value.ToVast();
        Assert.Equal(expected, Vast.IsBiggerThanMaxInt(v, pivot));
    }

    /// <summary>
    /// Writes into the list owned by the test, which can then read the reported counts after the
    /// calls.
    /// </summary>
    sealed class CountingDefault(List<int> counts) : VastSystemManager.BaseDefault
    {
        public override void OnNotifyPoolCount(int count) => counts.Add(count);
    }

    /// <summary>
    /// Seven decimals is more than the three a group can hold, which triggers the fallback to 3.
    /// </summary>
    sealed class WidePoint : VastSystemManager.BaseDefault
    {
        public override int GetDefaultPoint() => 7;

        public override VastSystemManager.UnitSystem GetDigitSystem() => VastSystemManager.UnitSystem.MetricUnits;
    }
}
