/*
 * Pins the arithmetic of Infinite, a number kept as five groups of three decimal digits and a
 * leading digit that counts the groups before the decimal point. Inf.Shape prints that layout for
 * comparison: 1234.5 is "2 [1, 234, 500, 0, 0]" and 0.5 is "0 [500, 0, 0, 0, 0]". Two limits shape
 * the expected values: nothing smaller than a thousandth is stored, and nothing below the fifth
 * group from the top is kept. A negative operand or result counts as 0, and results beyond the
 * largest digit become Infinite.Max.
 */
namespace Velmora.Tests.Bignum;

public class InfiniteArithmeticTests
{
    /// <summary>
    /// The digit is the number of groups needed: 1,234,567 takes three and int.MaxValue four, while
    /// zero and below give the empty value. Constructor and cast must agree.
    /// </summary>
    [Theory]
    [InlineData(0, "0 [0, 0, 0, 0, 0]")]
    [InlineData(-5, "0 [0, 0, 0, 0, 0]")]
    [InlineData(7, "1 [7, 0, 0, 0, 0]")]
    [InlineData(1000000, "3 [1, 0, 0, 0, 0]")]
    [InlineData(1234567, "3 [1, 234, 567, 0, 0]")]
    [InlineData(2147483647, "4 [2, 147, 483, 647, 0]")]
    public void Ints_are_split_into_groups_under_the_leading_digit(int value, string shape)
    {
        Assert.Equal(shape, Inf.Shape(new Infinite(value)));
        Assert.Equal(shape, Inf.Shape((Infinite)value));
    }

    /// <summary>
    /// The exact split reads a float by its seven significant digits, so 1.15f, stored as about
    /// 1.14999998, gives 150 thousandths and not 149, and 2147483648f gives 2,147,484,000. Input
    /// that is below a thousandth, negative, NaN or infinite becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, "0 [0, 0, 0, 0, 0]")]
    [InlineData(0.5f, "0 [500, 0, 0, 0, 0]")]
    [InlineData(1234.5f, "2 [1, 234, 500, 0, 0]")]
    [InlineData(1.15f, "1 [1, 150, 0, 0, 0]")]
    [InlineData(1.002f, "1 [1, 2, 0, 0, 0]")]
    [InlineData(-3f, "0 [0, 0, 0, 0, 0]")]
    [InlineData(float.NaN, "0 [0, 0, 0, 0, 0]")]
    [InlineData(float.PositiveInfinity, "0 [0, 0, 0, 0, 0]")]
    // Beyond the int range the whole part goes into groups directly, at seven significant digits.
    [InlineData(3e9f, "4 [3, 0, 0, 0, 0]")]
    [InlineData(2147483648f, "4 [2, 147, 484, 0, 0]")]
    [InlineData(1.5e12f, "5 [1, 500, 0, 0, 0]")]
    [InlineData(float.MaxValue, "13 [340, 282, 300, 0, 0]")]
    public void Float_conversion_uses_the_exact_split(float value, string shape) =>
        Assert.Equal(shape, Inf.Shape((Infinite)value));

    /// <summary>
    /// The quick split truncates the stored binary value, so 1.15f gives 149 where the exact split
    /// gives 150. 2147483520f would fit an int, but read at seven digits it is 2,147,484,000, which
    /// is above int.MaxValue and so saturates with no thousandths.
    /// </summary>
    [Theory]
    [InlineData(1.002f, true, 1, 1)]
    [InlineData(1.002f, false, 1, 2)]
    [InlineData(1.5f, true, 1, 500)]
    [InlineData(1.7f, true, 1, 700)]
    [InlineData(1.15f, true, 1, 149)]
    [InlineData(1.15f, false, 1, 150)]
    [InlineData(float.NaN, false, 0, 0)]
    [InlineData(float.NegativeInfinity, true, 0, 0)]
    [InlineData(5e9f, true, int.MaxValue, 0)]
    [InlineData(2147483520f, false, int.MaxValue, 0)]
    public void ExtractPointValue_obeys_its_flag_and_saturates_beyond_the_int_range(float value, bool quick, int whole, int thousandths)
    {
        Infinite.ExtractPointValue(value, out int q, out int r, quick);
        Assert.Equal((whole, thousandths), (q, r));
    }

    /// <summary>
    /// Floats around the range the split reads without the decimal type (0.001 to 10,000): every 499th float
    /// and every whole eighth give what the decimal reading gives.
    /// </summary>
    [Fact]
    public void The_exact_split_reads_floats_as_the_decimal_does()
    {
        // Positive floats sort the same way as their bit patterns, so counting up the bits walks
        // the floats in order. The ends, 0.0005 and 20,000, lie outside the range read without the
        // decimal type, so both crossings are tested. The eighths add 0, whole numbers and
        // fractions that a float holds exactly.
        int from = BitConverter.SingleToInt32Bits(0.0005f), to = BitConverter.SingleToInt32Bits(20_000f);
        for (int bits = from; bits < to; bits += 499) AssertReadsAsDecimal(BitConverter.Int32BitsToSingle(bits));
        for (int eighths = 0; eighths < 160_000; eighths++) AssertReadsAsDecimal(eighths / 8f);
    }

    /// <summary>
    /// The float constructor builds the small floats in place: over the same floats it gives what adding the
    /// float to zero group by group gives.
    /// </summary>
    [Fact]
    public void The_float_constructor_builds_what_adding_the_float_builds()
    {
        int from = BitConverter.SingleToInt32Bits(0.0005f), to = BitConverter.SingleToInt32Bits(20_000f);
        for (int bits = from; bits < to; bits += 499) AssertBuildsAsAdded(BitConverter.Int32BitsToSingle(bits));
        for (int eighths = 0; eighths < 160_000; eighths++) AssertBuildsAsAdded(eighths / 8f);
    }

    static void AssertBuildsAsAdded(float value)
    {
        var built = new Infinite(value, false);
        var added = default(Infinite) + value;
        if (!built.Equals(added)) Assert.Fail($"{value:R}: {Inf.Shape(built)}, added {Inf.Shape(added)}");
    }

    static void AssertReadsAsDecimal(float value)
    {
        // Converting a float to decimal rounds it to seven significant digits, so 1.15f becomes
        // 1.15 and 0.15 * 1000 is 150 with no binary error; the cast then cuts off anything below
        // a thousandth.
        decimal exact = (decimal)value, whole = decimal.Truncate(exact);
        Infinite.ExtractPointValue(value, out int q, out int r, false);
        Assert.Equal(((int)whole, (int)((exact - whole) * 1000m)), (q, r));
    }

    /// <summary>
    /// float.MaxValue begins 340,282,346,638,528, all of which the quick split keeps; the exact
    /// split stops after seven digits, at 340,282,300.
    /// </summary>
    [Theory]
    [InlineData(1.002f, true, "1 [1, 1, 0, 0, 0]")]
    [InlineData(1.002f, false, "1 [1, 2, 0, 0, 0]")]
    // The quick split of a large float keeps its exact binary value.
    [InlineData(2147483648f, true, "4 [2, 147, 483, 648, 0]")]
    [InlineData(float.MaxValue, true, "13 [340, 282, 346, 638, 528]")]
    public void The_float_constructor_obeys_its_flag(float value, bool quick, string shape) =>
        Assert.Equal(shape, Inf.Shape(new Infinite(value, quick)));

    [Fact]
    public void A_list_of_ints_is_read_most_significant_first()
    {
        // The element count becomes the leading digit, and a negative element counts as 0, so { 1,
        // -7, 3 } is 1,000,003.
        Assert.Equal("3 [1, 2, 3, 0, 0]", Inf.Shape((Infinite)new List<int> { 1, 2, 3 }));
        Assert.Equal("3 [1, 0, 3, 0, 0]", Inf.Shape((Infinite)new List<int> { 1, -7, 3 }));
        // Elements after the fifth are ignored, the count still places the first one.
        Assert.Equal("6 [1, 2, 3, 4, 5]", Inf.Shape((Infinite)new List<int> { 1, 2, 3, 4, 5, 6 }));
    }

    /// <summary>
    /// At 10^15 the digit is 6 and the fifth group holds thousands: adding 1000 puts 1 there, while
    /// adding 1 falls below the window and is lost. The larger operand sets the window, whichever
    /// side it stands on.
    /// </summary>
    [Theory]
    [InlineData("999,999", "1", "3 [1, 0, 0, 0, 0]")]
    [InlineData("999,999,999,999.999", "0.001", "5 [1, 0, 0, 0, 0]")]
    [InlineData("1,000,000,000,000,000", "1", "6 [1, 0, 0, 0, 0]")]
    [InlineData("1,000,000,000,000,000", "1000", "6 [1, 0, 0, 0, 1]")]
    [InlineData("1", "1,000,000,000,000,000", "6 [1, 0, 0, 0, 0]")]
    [InlineData("0.5", "0.5", "1 [1, 0, 0, 0, 0]")]
    [InlineData("0", "12.5", "1 [12, 500, 0, 0, 0]")]
    // The lowest group falls out of the window when the carry widens it.
    [InlineData("999,999,999,999,999", "1", "6 [1, 0, 0, 0, 0]")]
    // The carry moves the window up before the lower groups arrive: both thousandths are lost.
    [InlineData("999,999,999,999.999", "999,999,999,999.999", "5 [1, 999, 999, 999, 998]")]
    public void Sums_carry_across_the_five_group_window(string a, string b, string shape) =>
        Assert.Equal(shape, Inf.Shape(a.ToInfinite() + b.ToInfinite()));

    /// <summary>
    /// A borrow can empty the leading groups, and the digit then drops: 1000 - 999.999 leaves 0.001
    /// at digit 0. At 10^9 the thousandths still fit in the fifth group, so 0.001 can be taken
    /// away; at 10^12 they do not, and the value stays as it was.
    /// </summary>
    [Theory]
    [InlineData("5", "5", "0 [0, 0, 0, 0, 0]")]
    [InlineData("5", "6", "0 [0, 0, 0, 0, 0]")]
    [InlineData("1500", "1000", "1 [500, 0, 0, 0, 0]")]
    [InlineData("1,000,000", "1", "2 [999, 999, 0, 0, 0]")]
    [InlineData("1000", "999.999", "0 [1, 0, 0, 0, 0]")]
    [InlineData("1,000,000,000", "0.001", "3 [999, 999, 999, 999, 0]")]
    [InlineData("1,000,000,000,000", "0.001", "5 [1, 0, 0, 0, 0]")]
    [InlineData("1,000,000,000,000,000", "1", "6 [1, 0, 0, 0, 0]")]
    [InlineData("1,000,000,000,000,000", "1000", "5 [999, 999, 999, 999, 0]")]
    [InlineData("12.5", "0.5", "1 [12, 0, 0, 0, 0]")]
    public void Differences_borrow_across_the_window_and_never_go_negative(string a, string b, string shape) =>
        Assert.Equal(shape, Inf.Shape(a.ToInfinite() - b.ToInfinite()));

    /// <summary>
    /// Two thousandths groups multiply into millionths, one step below the smallest group, and
    /// these are rounded: 0.001 * 0.5 is 500 millionths and gives 0.001, while 0.001 * 0.001 is 1
    /// millionth and gives 0.
    /// </summary>
    [Theory]
    [InlineData("0.5", "0.5", "0 [250, 0, 0, 0, 0]")]
    [InlineData("999.999", "999.999", "2 [999, 998, 0, 0, 0]")]
    [InlineData("1.5", "2", "1 [3, 0, 0, 0, 0]")]
    [InlineData("1000", "1000", "3 [1, 0, 0, 0, 0]")]
    [InlineData("123,456", "789", "3 [97, 406, 784, 0, 0]")]
    [InlineData("0", "12", "0 [0, 0, 0, 0, 0]")]
    [InlineData("0.001", "0.001", "0 [0, 0, 0, 0, 0]")]
    [InlineData("0.001", "0.5", "0 [1, 0, 0, 0, 0]")]
    public void Products_keep_five_groups_and_round_at_the_millionths(string a, string b, string shape) =>
        Assert.Equal(shape, Inf.Shape(a.ToInfinite() * b.ToInfinite()));

    [Fact]
    public void Float_factors_use_the_exact_split()
    {
        // The quick split would read the factor as 1.149 and make this 1149.
        Assert.Equal("2 [1, 150, 0, 0, 0]", Inf.Shape(new Infinite(1000) * 1.15f));
        Assert.Equal("2 [1, 300, 0, 0, 0]", Inf.Shape(1.3f * new Infinite(1000)));
        Assert.Equal("1 [2, 150, 0, 0, 0]", Inf.Shape(new Infinite(1) + 1.15f));
        Assert.Equal("0 [850, 0, 0, 0, 0]", Inf.Shape(2 - new Infinite(1.15f, false)));
        Assert.Equal("0 [0, 0, 0, 0, 0]", Inf.Shape(new Infinite(1000) * -2f));
        Assert.Equal("0 [0, 0, 0, 0, 0]", Inf.Shape(new Infinite(1000) * 0));
    }

    /// <summary>
    /// The last thousandth follows the steps of the division rather than one rounding rule: 2 / 3
    /// stops at 0.666, while 2000 / 3 ends in 667 and 1001 / 3 in 666. A divisor of 0 or below
    /// gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("7", 2, "1 [3, 500, 0, 0, 0]")]
    [InlineData("1", 3, "0 [333, 0, 0, 0, 0]")]
    [InlineData("2", 3, "0 [666, 0, 0, 0, 0]")]
    [InlineData("1000", 3, "1 [333, 333, 0, 0, 0]")]
    [InlineData("2000", 3, "1 [666, 667, 0, 0, 0]")]
    [InlineData("1001", 3, "1 [333, 666, 0, 0, 0]")]
    // The dividend's thousandths take part in the long division.
    [InlineData("1.5", 2, "0 [750, 0, 0, 0, 0]")]
    [InlineData("0.5", 2, "0 [250, 0, 0, 0, 0]")]
    [InlineData("0.001", 2, "0 [1, 0, 0, 0, 0]")]
    [InlineData("10.005", 5, "1 [2, 1, 0, 0, 0]")]
    [InlineData("1,000,000,000,000", 7, "4 [142, 857, 142, 857, 143]")]
    [InlineData("12.5", 1, "1 [12, 500, 0, 0, 0]")]
    [InlineData("12.5", 0, "0 [0, 0, 0, 0, 0]")]
    [InlineData("12.5", -4, "0 [0, 0, 0, 0, 0]")]
    public void Division_by_an_int(string a, int n, string shape) =>
        Assert.Equal(shape, Inf.Shape(a.ToInfinite() / n));

    [Theory]
    [InlineData("10", "4", "1 [2, 500, 0, 0, 0]")]
    [InlineData("1,000,000", "1000", "2 [1, 0, 0, 0, 0]")]
    [InlineData("1", "0.5", "1 [2, 0, 0, 0, 0]")]
    [InlineData("5,000,000", "1,234,567", "1 [4, 50, 0, 0, 0]")]
    [InlineData("300", "1000", "0 [300, 0, 0, 0, 0]")]
    [InlineData("12", "0", "0 [0, 0, 0, 0, 0]")]
    [InlineData("0", "12", "0 [0, 0, 0, 0, 0]")]
    [InlineData("1,000,000,000,000,000", "1,000,000,000", "3 [1, 0, 0, 0, 0]")]
    public void Division_by_a_value(string a, string b, string shape) =>
        Assert.Equal(shape, Inf.Shape(a.ToInfinite() / b.ToInfinite()));

    [Fact]
    public void Powers_multiply_the_truncated_products()
    {
        Assert.Equal("2 [1, 24, 0, 0, 0]", Inf.Shape(Infinite.Pow(new Infinite(2), 10)));
        Assert.Equal("1 [1, 0, 0, 0, 0]", Inf.Shape(Infinite.Pow(new Infinite(2), 0)));
        // The third argument is the value at exponent 1, not a factor on the full power: exponent
        // 1 gives 5 itself, and exponent 4 gives 5 * 2 * 2 * 2 = 40.
        Assert.Equal("1 [5, 0, 0, 0, 0]", Inf.Shape(Infinite.Pow(new Infinite(2), 1, new Infinite(5))));
        Assert.Equal("1 [40, 0, 0, 0, 0]", Inf.Shape(Infinite.Pow(new Infinite(2), 4, new Infinite(5))));
        Assert.Equal("1 [1, 322, 0, 0, 0]", Inf.Shape(Infinite.Pow(1.15f, 2)));
        Assert.Equal("4 [3, 486, 784, 401, 0]", Inf.Shape(Infinite.Pow(new Infinite(3), 20)));
        // 3^40 = 12,157,665,459,056,928,801: every intermediate product drops what falls below five groups.
        Assert.Equal("7 [12, 157, 665, 459, 48]", Inf.Shape(Infinite.Pow(new Infinite(3), 40)));
    }

    [Fact]
    public void The_power_registry_caches_by_key()
    {
        // A key that was never initialised gives 0 rather than an exception.
        Assert.Equal("0 [0, 0, 0, 0, 0]", Inf.Shape(Pow_C.Pow("registry-missing", 3)));
        Pow_C.Initialize("registry-cost", new Infinite(10));
        Assert.True(Pow_C.IsHavePowControl_Func("registry-cost"));
        Assert.False(Pow_C.IsHavePowControl_Func("registry-missing"));
        Assert.Equal("2 [1, 0, 0, 0, 0]", Inf.Shape(Infinite.Pow("registry-cost", 3)));
        Assert.Equal("2 [1, 0, 0, 0, 0]", Inf.Shape(Pow_C.Pow("registry-cost", 3)));
        // Initialising a known key again replaces its base and must discard the powers cached for
        // the old one; otherwise the next line would still read 1000 instead of 8.
        Pow_C.Initialize("registry-cost", new Infinite(2));
        Assert.Equal("1 [8, 0, 0, 0, 0]", Inf.Shape(Pow_C.Pow("registry-cost", 3)));
    }

    [Fact]
    public void Increment_decrement_and_int_operands()
    {
        var value = new Infinite(999);
        value++;
        Assert.Equal("2 [1, 0, 0, 0, 0]", Inf.Shape(value));
        value--;
        Assert.Equal("1 [999, 0, 0, 0, 0]", Inf.Shape(value));
        // A negative int operand counts as 0, so adding -5 leaves 999 unchanged.
        Assert.Equal("1 [999, 0, 0, 0, 0]", Inf.Shape(value + -5));
        Assert.Equal("1 [1, 0, 0, 0, 0]", Inf.Shape(1000 - value));
        Assert.Equal("0 [0, 0, 0, 0, 0]", Inf.Shape(-3 - value));
        Assert.Equal("2 [2, 997, 0, 0, 0]", Inf.Shape(3 * value));
    }

    [Fact]
    public void Sums_and_products_near_the_top_digit_saturate_at_Max()
    {
        Assert.Equal(Infinite.Max, Infinite.Max + Infinite.Max);
        Assert.Equal(Infinite.Max, Infinite.Max * new Infinite(2));
        Assert.Equal(Infinite.Max, Infinite.Max * Infinite.Max);
        Assert.Equal(Infinite.Max, Infinite.Max / new Infinite(0.5f, false));
        Assert.Equal(Infinite.Max, Infinite.Max + 5);
        // Max has digit 2147483647 and 999 in each group. Digit 2147483643 is four lower, which is
        // the place of the fifth group, so taking 1 there turns the last 999 into 998.
        Assert.Equal("2147483647 [999, 999, 999, 999, 998]", Inf.Shape(Infinite.Max - Inf.Of(2147483643, 1)));
    }

    [Fact]
    public void Values_below_1_divided_by_a_value_use_thousandths()
    {
        Assert.Equal("0 [500, 0, 0, 0, 0]", Inf.Shape(new Infinite(0.25f, false) / new Infinite(0.5f, false)));
    }

    [Fact]
    public void Group_indexes_outside_the_five_log_and_change_nothing()
    {
        using var log = new LogCapture();
        var groups = new Infinite(5).IntArr;
        // Reading an index out of range returns -1 and writing to one is ignored; neither throws,
        // so the log is what tells a caller of the mistake.
        Assert.Equal(-1, groups[5]);
        groups[-1] = 7;
        Assert.Equal(5, groups[0]);
        Assert.Equal(5, groups.Length);
        Assert.Equal(new[] { "Out Of Range // Index : 5", "Out Of Range // Index : -1" },
            log.Sink.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// A positive shift moves the groups towards the front and drops the leading ones, a negative
    /// shift moves them back, and the gaps fill with 0. A shift of 5 either way leaves the groups
    /// alone and does not clear them.
    /// </summary>
    [Theory]
    [InlineData(1, "[2, 3, 4, 5, 0]")]
    [InlineData(4, "[5, 0, 0, 0, 0]")]
    [InlineData(-2, "[0, 0, 1, 2, 3]")]
    [InlineData(0, "[1, 2, 3, 4, 5]")]
    [InlineData(5, "[1, 2, 3, 4, 5]")]
    [InlineData(-5, "[1, 2, 3, 4, 5]")]
    public void ShiftDigit_moves_groups_within_the_five(int shift, string expected)
    {
        var groups = Inf.Of(5, 1, 2, 3, 4, 5).IntArr;
        groups.ShiftDigit(shift);
        Assert.Equal(expected, $"[{groups[0]}, {groups[1]}, {groups[2]}, {groups[3]}, {groups[4]}]");
    }

    [Fact]
    public void A_borrow_through_a_negative_group_is_logged()
    {
        using var log = new LogCapture();
        // Only stored data can hold a negative group.
        var value = Platform.Json.Deserialize<Infinite>(
            "{\"currentDigit\":3,\"values\":{\"_val1\":1,\"_val2\":-1,\"_val3\":0,\"_val4Ex\":0,\"_val5Ex\":0}}");
        // Takes 5 from the units group, which holds 0 and so borrows: 1000 - 5 = 995. The borrow
        // meets -1 in the next group, logs it and leaves it as it is, then uses up the leading 1,
        // so the digit falls from 3 to 2.
        value.Subtraction(5, 1);
        Assert.Contains(log.Sink.Lines, l => l.Message == "[Infinite] 진입할 수 없는 코드입니다.\ni : 1");
        Assert.Equal("2 [-1, 995, 0, 0, 0]", Inf.Shape(value));
    }

    [Fact]
    public void Clear_and_SetDigit_work_in_place()
    {
        var value = new Infinite(1234);
        // Changes the scale and leaves the groups alone: 1234 turns into 1,234,000.
        value.SetDigit(3);
        Assert.Equal("3 [1, 234, 0, 0, 0]", Inf.Shape(value));
        value.Clear();
        Assert.True(value.IsEmpty);
        Assert.Equal(default, value);
    }

    [Fact]
    public void Arithmetic_and_comparison_allocate_nothing_even_in_unoptimised_code()
    {
        var a = new Infinite(123456789) * new Infinite(98765);
        var b = new Infinite(4321);
        var sink = default(Infinite);
        bool flag = false;
        void Round()
        {
            sink = a + b;
            sink = a - b;
            sink = a * b;
            sink = a * 3 * 1.5f;
            sink = a / b;
            sink = a / 7;
            flag ^= a > b || a < 5 || a == b;
        }
        // One round runs before the measurement, so that one-time costs of the first calls are not
        // counted.
        Round();

        long allocated = Allocations.LeastPerBatch(() => { for (int i = 0; i < 100; i++) Round(); });

        Assert.Equal(0, allocated);
        // Gives the results above a visible use. The last value assigned, a / 7, is not zero, so
        // this holds whatever flag ends up as.
        Assert.False(sink.IsEmpty && flag);
    }
}
