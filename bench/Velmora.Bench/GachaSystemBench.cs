/*
 * Times one weighted draw from two GachaSystem trees and from a WeightedGacha row list. Setup
 * derives all three from a single weight array, so the benchmarks differ in lookup structure and
 * not in data.
 */
using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.Gacha;
using Velmora.WeightedGachaSystem;

namespace Velmora.Bench;

/// <summary>
/// One draw over 10,000 entries through the search tree at two splits, beside the linear weighted pick over the
/// same weights; neither allocates.
/// </summary>
[MemoryDiagnoser]
public class GachaSystemBench
{
    const int Count = 10_000;

    Engine engine = null!;
    GachaSystem<int> tree2 = null!, tree8 = null!;
    WeightedGachaBench.Rows rows = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 13);
        // Weights run from 0 to 7: index 11 gives 0, index 12 gives 1 + 5 = 6. Every eleventh
        // entry is zero, so the draws also meet entries that carry no weight.
        var weights = Enumerable.Range(0, Count).Select(i => i % 11 == 0 ? 0 : 1 + i % 7).ToArray();
        var entries = weights.Select((w, i) => new GachaResultData<int>(i, w)).ToArray();
        tree2 = new GachaSystem<int>(entries, 2);
        tree8 = new GachaSystem<int>(entries, 8);
        rows = new WeightedGachaBench.Rows(weights.Select(w => new WeightedGachaBench.Row(w)).ToList());
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Baseline = true)]
    public IWeightedGachaElem? LinearPick() => WeightedGacha.GetGatchElem_Func(rows);

    [Benchmark]
    public int TreeSplit2() => tree2.GetGachaResultType_Func();

    [Benchmark]
    public int TreeSplit8() => tree8.GetGachaResultType_Func();
}
