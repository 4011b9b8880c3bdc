using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Velmora.Bench;

/// <summary>
/// The big number beside BigInteger (held in thousandths) and double on the same two values,
/// 123,456,789,012.345 and 987,654.321. Arithmetic and comparison must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class InfiniteBench
{
    Infinite a, b;
    BigInteger bigA, bigB;
    double doubleA, doubleB;
    int divisor = 7;
    string text = "123,456,789,012.345";
    string thousandthsText = "123,456,789,012,345";

    [GlobalSetup]
    public void Setup()
    {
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
    [Benchmark, BenchmarkCategory("Multiply")] public BigInteger BigInteger_Multiply() => bigA * bigB / 1000;
    [Benchmark, BenchmarkCategory("Multiply")] public double Double_Multiply() => doubleA * doubleB;

    [Benchmark(Baseline = true), BenchmarkCategory("DivideByInt")] public Infinite Infinite_DivideByInt() => a / divisor;
    [Benchmark, BenchmarkCategory("DivideByInt")] public BigInteger BigInteger_DivideByInt() => bigA / divisor;
    [Benchmark, BenchmarkCategory("DivideByInt")] public double Double_DivideByInt() => doubleA / divisor;

    [Benchmark(Baseline = true), BenchmarkCategory("Divide")] public Infinite Infinite_Divide() => a / b;
    [Benchmark, BenchmarkCategory("Divide")] public BigInteger BigInteger_Divide() => bigA * 1000 / bigB;
    [Benchmark, BenchmarkCategory("Divide")] public double Double_Divide() => doubleA / doubleB;

    [Benchmark(Baseline = true), BenchmarkCategory("Compare")] public bool Infinite_Compare() => a < b;
    [Benchmark, BenchmarkCategory("Compare")] public bool Infinite_CompareInt() => b < divisor;
    [Benchmark, BenchmarkCategory("Compare")] public bool BigInteger_Compare() => bigA < bigB;
    [Benchmark, BenchmarkCategory("Compare")] public bool Double_Compare() => doubleA < doubleB;

    [Benchmark(Baseline = true), BenchmarkCategory("ShortText")] public string Infinite_ShortText() => a.ToString();
    [Benchmark, BenchmarkCategory("ShortText")] public string BigInteger_Text() => bigA.ToString(CultureInfo.InvariantCulture);
    [Benchmark, BenchmarkCategory("ShortText")] public string Double_Text() => doubleA.ToString("N1", CultureInfo.InvariantCulture);

    [Benchmark(Baseline = true), BenchmarkCategory("Parse")] public Infinite Infinite_Parse() => Infinite.ToInfinite(text);
    [Benchmark, BenchmarkCategory("Parse")] public BigInteger BigInteger_Parse() => BigInteger.Parse(thousandthsText, NumberStyles.Number, CultureInfo.InvariantCulture);
    [Benchmark, BenchmarkCategory("Parse")] public double Double_Parse() => double.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);
}
