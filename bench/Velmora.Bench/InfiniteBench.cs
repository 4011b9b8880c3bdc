/*
 * Times arithmetic, comparison, formatting and parsing of Infinite beside BigInteger and double.
 * BigInteger has no fraction, so its operands hold the value times 1000, and its multiply and
 * divide rescale to keep results in thousandths. Setup fills the operand fields once and the
 * benchmarks only read them, so each run sees the same input. Each category is a logical group
 * with its own baseline, except Pairs and Hit, which have none and so give no ratio.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Velmora.Bench;

/// <summary>
/// The big number beside BigInteger (held in thousandths) and double on the same two values,
/// 123,456,789,012.345 and 987,654.321; then the big number alone on three pairs of the sizes a game reaches
/// (about 10^11 and 10^8, 10^300 and 10^149, 10^5000 and 10^4996), BigInteger on the first as the yardstick,
/// and what a hit does. Arithmetic and comparison must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class InfiniteBench
{
    Infinite a, b;
    BigInteger bigA, bigB;
    double doubleA, doubleB;
    /// <summary>
    /// A field and not a constant, so the JIT cannot fold the division or the comparison with it.
    /// </summary>
    int divisor = 7;
    string text = "123,456,789,012.345";
    string thousandthsText = "123,456,789,012,345";

    // The pairs: small (P1), 10^300 by 10^149 (P2), 10^5000 by 10^4996 (P3).
    Infinite p1a, p1b, p2a, p2b, p3a, p3b;
    BigInteger bigP1a, bigP1b;

    // A hit: damage times three multipliers (upgrade, buff, critical), against and off the health.
    Infinite damage, health;
    float upgrade = 1.25f, buff = 1.1f, critical = 2f;

    /// <summary>The value whose leading group sits at digit, with these groups below it.</summary>
    static Infinite Groups(int digit, params int[] groups)
    {
        // Starts at zero and adds each three-digit group one position lower than the last:
        // Groups(1667, 123, 456, 789, 12, 345) puts 123 at 1667 and 345 at 1663. A group of 12
        // below the leading one stands for 012.
        var value = default(Infinite);
        for (int i = 0; i < groups.Length; i++) value.Addition(groups[i], digit - i);
        return value;
    }

    [GlobalSetup]
    public void Setup()
    {
        p1a = Infinite.ToInfinite("123,456,789,012.345");
        p1b = Infinite.ToInfinite("98,765,432.1");
        bigP1a = BigInteger.Parse("123456789012345");
        // This is 98,765,432.1 times 1000; the digits have to stay in step with p1b or the two
        // types compute different sums.
        bigP1b = BigInteger.Parse("98765432100");
        // Position 1 is the units group, so position d is worth 1000^(d - 1): 1 at 101 is 10^300,
        // and 990 at 50 is 990 x 10^147, about 10^149.
        p2a = Groups(101, 1, 234, 567, 890, 123);
        p2b = Groups(50, 990, 123, 456, 789, 12);
        // Here the leading positions are neighbours, 1667 and 1666, so the addition has
        // overlapping groups to sum, while P2's operands lie 51 positions apart.
        p3a = Groups(1667, 123, 456, 789, 12, 345);
        p3b = Groups(1666, 99, 876, 543, 210, 987);
        damage = Infinite.ToInfinite("123,456,789,012.345");
        health = Infinite.ToInfinite("98,765,432,109,876.5");

        a = Infinite.ToInfinite("123,456,789,012.345");
        b = Infinite.ToInfinite("987,654.321");
        bigA = BigInteger.Parse("123456789012345");
        bigB = BigInteger.Parse("987654321");
        doubleA = 123456789012.345;
        doubleB = 987654.321;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Add")] public Infinite Infinite_Add() => a + b;
    [Benchmark, BenchmarkCategory("Add")] public BigInteger BigInteger_Add() => bigA + bigB;
    [Benchmark, BenchmarkCategory("Add")] public double Double_Add() => doubleA + doubleB;

    [Benchmark(Baseline = true), BenchmarkCategory("Subtract")] public Infinite Infinite_Subtract() => a - b;
    [Benchmark, BenchmarkCategory("Subtract")] public BigInteger BigInteger_Subtract() => bigA - bigB;
    [Benchmark, BenchmarkCategory("Subtract")] public double Double_Subtract() => doubleA - doubleB;

    [Benchmark(Baseline = true), BenchmarkCategory("Multiply")] public Infinite Infinite_Multiply() => a * b;
    /// <summary>
    /// Thousandths times thousandths gives millionths, so one factor of 1000 is divided out: 2 x 3
    /// is 2000 * 3000 / 1000 = 6000.
    /// </summary>
    [Benchmark, BenchmarkCategory("Multiply")] public BigInteger BigInteger_Multiply() => bigA * bigB / 1000;
    [Benchmark, BenchmarkCategory("Multiply")] public double Double_Multiply() => doubleA * doubleB;

    [Benchmark(Baseline = true), BenchmarkCategory("DivideByInt")] public Infinite Infinite_DivideByInt() => a / divisor;
    /// <summary>
    /// The divisor is a plain integer, so the quotient is already in thousandths and needs no
    /// rescaling.
    /// </summary>
    [Benchmark, BenchmarkCategory("DivideByInt")] public BigInteger BigInteger_DivideByInt() => bigA / divisor;
    [Benchmark, BenchmarkCategory("DivideByInt")] public double Double_DivideByInt() => doubleA / divisor;

    [Benchmark(Baseline = true), BenchmarkCategory("Divide")] public Infinite Infinite_Divide() => a / b;
    /// <summary>
    /// Dividing thousandths by thousandths would cancel the scale, so the dividend is scaled up
    /// first: 6 / 3 is 6000 * 1000 / 3000 = 2000. Scaling after the division would lose the
    /// fraction.
    /// </summary>
    [Benchmark, BenchmarkCategory("Divide")] public BigInteger BigInteger_Divide() => bigA * 1000 / bigB;
    [Benchmark, BenchmarkCategory("Divide")] public double Double_Divide() => doubleA / doubleB;

    [Benchmark(Baseline = true), BenchmarkCategory("Compare")] public bool Infinite_Compare() => a < b;
    [Benchmark, BenchmarkCategory("Compare")] public bool Infinite_CompareInt() => b < divisor;
    [Benchmark, BenchmarkCategory("Compare")] public bool BigInteger_Compare() => bigA < bigB;
    [Benchmark, BenchmarkCategory("Compare")] public bool Double_Compare() => doubleA < doubleB;

    [Benchmark, BenchmarkCategory("Pairs")] public BigInteger P1_BigInteger_Add() => bigP1a + bigP1b;
    [Benchmark, BenchmarkCategory("Pairs")] public BigInteger P1_BigInteger_Multiply() => bigP1a * bigP1b / 1000;
    [Benchmark, BenchmarkCategory("Pairs")] public BigInteger P1_BigInteger_Divide() => bigP1a * 1000 / bigP1b;
    [Benchmark, BenchmarkCategory("Pairs")] public bool P1_BigInteger_Compare() => bigP1a < bigP1b;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P1_Add() => p1a + p1b;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P1_Multiply() => p1a * p1b;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P1_Divide() => p1a / p1b;
    [Benchmark, BenchmarkCategory("Pairs")] public bool P1_Compare() => p1a < p1b;
    [Benchmark, BenchmarkCategory("Pairs")] public bool P1_CompareInt() => p1b < divisor;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P2_Add() => p2a + p2b;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P2_Multiply() => p2a * p2b;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P2_Divide() => p2a / p2b;
    [Benchmark, BenchmarkCategory("Pairs")] public bool P2_Compare() => p2a < p2b;
    [Benchmark, BenchmarkCategory("Pairs")] public bool P2_CompareInt() => p2b < divisor;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P3_Add() => p3a + p3b;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P3_Multiply() => p3a * p3b;
    [Benchmark, BenchmarkCategory("Pairs")] public Infinite P3_Divide() => p3a / p3b;
    [Benchmark, BenchmarkCategory("Pairs")] public bool P3_Compare() => p3a < p3b;
    [Benchmark, BenchmarkCategory("Pairs")] public bool P3_CompareInt() => p3b < divisor;

    [Benchmark, BenchmarkCategory("Hit")]
    public Infinite Hit()
    {
        // The factors come to 2.75, so about 339.5 billion is dealt against 98.8 trillion and the
        // subtraction branch is the one measured. Damage equal to or above health gives default,
        // which is zero, so the result does not go negative.
        var dealt = damage * upgrade * buff * critical;
        return dealt < health ? health - dealt : default;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("ShortText")] public string Infinite_ShortText() => a.ToString();
    [Benchmark, BenchmarkCategory("ShortText")] public string BigInteger_Text() => bigA.ToString(CultureInfo.InvariantCulture);
    [Benchmark, BenchmarkCategory("ShortText")] public string Double_Text() => doubleA.ToString("N1", CultureInfo.InvariantCulture);

    [Benchmark(Baseline = true), BenchmarkCategory("Parse")] public Infinite Infinite_Parse() => Infinite.ToInfinite(text);
    /// <summary>
    /// NumberStyles.Number accepts the commas; the text has no decimal point because it spells the
    /// value in thousandths, so the result equals bigA.
    /// </summary>
    [Benchmark, BenchmarkCategory("Parse")] public BigInteger BigInteger_Parse() => BigInteger.Parse(thousandthsText, NumberStyles.Number, CultureInfo.InvariantCulture);
    [Benchmark, BenchmarkCategory("Parse")] public double Double_Parse() => double.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);
}
