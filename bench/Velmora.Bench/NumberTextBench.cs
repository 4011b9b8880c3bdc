/*
 * Times the library's number and time formatting, and one parse back to an int, on fixed inputs,
 * with GroupedInt as the baseline for the ratios of the other benchmarks.
 */
using BenchmarkDotNet.Attributes;

namespace Velmora.Bench;

/// <summary>The number and time texts of labels and counters; each allocates its result string.</summary>
[MemoryDiagnoser]
public class NumberTextBench
{
    /// <summary>
    /// The arguments are days, hours, minutes, seconds and milliseconds, so this is 1 h 2 min 3.045
    /// s.
    /// </summary>
    static readonly TimeSpan Duration = new(0, 1, 2, 3, 45);

    [Benchmark(Baseline = true)]
    public string GroupedInt() => Velmora_Library.ToString_Func(1234567);

    [Benchmark]
    public string FloatTwoDecimals() => Velmora_Library.ToString_Func(1234.5678f, 2);

    [Benchmark]
    public string Percent() => Velmora_Library.GetPercentStr_Func(0.125f, 1);

    [Benchmark]
    public string LabelWithInt() => StringBuilder_C.Append_Func("Lv.", 1234);

    [Benchmark]
    public string TimeMinutes() => Velmora_Library.ToString_MS_Func(Duration);

    [Benchmark]
    public string TimeWithMilliseconds() => Velmora_Library.ToString_HMS_Func(Duration, true, true);

    /// <summary>
    /// Returning the int hands it to BenchmarkDotNet, so the parse can't be optimised away.
    /// </summary>
    [Benchmark]
    public int ParseIntWithCommas() => Velmora_Library.ToInt("1,234,567");
}
