using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.WeightedGachaSystem;

namespace Velmora.Bench;

/// <summary>
/// One weighted draw from a table group's container (rows in a list), plain and leaving two rows out; the list
/// draws allocate nothing. Beside them a container whose rows come from a sequence that is not a list.
/// </summary>
[MemoryDiagnoser]
public class WeightedGachaBench
{
    Engine engine = null!;
    Rows rows = null!;
    StreamedRows streamed = null!;
    IWeightedGachaElem[] excluded = null!;

    [Params(10, 100)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 11);
        rows = new Rows(Enumerable.Range(0, Count).Select(i => new Row(1 + i % 7)).ToList());
        streamed = new StreamedRows(rows);
        excluded = [rows.list[1], rows.list[Count / 2]];
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Baseline = true)]
    public IWeightedGachaElem? Draw() => WeightedGacha.GetGatchElem_Func(rows);

    [Benchmark]
    public IWeightedGachaElem? DrawLeavingTwoOut() => WeightedGacha.GetGatchElem_Func(rows, excluded);

    [Benchmark]
    public IWeightedGachaElem? DrawFromSequence() => WeightedGacha.GetGatchElem_Func(streamed);

    internal sealed class Row(int weight) : IWeightedGachaElem
    {
        public int GetWeight => weight;
    }

    internal sealed class Rows : IWeightedGachaContainer
    {
        public readonly List<Row> list;
        readonly int totalWeight;

        public Rows(List<Row> rows)
        {
            list = rows;
            totalWeight = WeightedGacha.GetTotalWeight_Func(this);
        }

        public int GetTotalWeight => totalWeight;
        public IEnumerable<IWeightedGachaElem> GetGachaElemList => list;
    }

    sealed class StreamedRows(Rows rows) : IWeightedGachaContainer
    {
        public int GetTotalWeight => rows.GetTotalWeight;

        public IEnumerable<IWeightedGachaElem> GetGachaElemList
        {
            get { foreach (var row in rows.list) yield return row; }
        }
    }
}
