/*
 * Measures one notification through observers of zero, one and two arguments. Setup gives the
 * three observers the same subscribers, and their handlers add to one shared sum, so a handler
 * costs little beyond the call itself.
 */
using BenchmarkDotNet.Attributes;
using Velmora.Observer;

namespace Velmora.Bench;

/// <summary>One notification to a handful of subscribers, as the game's observers have; allocates nothing.</summary>
[MemoryDiagnoser]
public class ObserverBench
{
    readonly Observer_Action none = new();
    readonly Observer_Action<int> one = new();
    readonly Observer_Action<int, float> two = new();
    int sum;

    [Params(1, 8)]
    public int Subscribers { get; set; }

    /// <summary>
    /// Runs once per Subscribers value; each Subscriber joins all three observers, so they carry
    /// equal loads.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < Subscribers; i++)
        {
            var s = new Subscriber(this);
            none.Subscribe_Func(s.OnNone);
            one.Subscribe_Func(s.OnOne);
            two.Subscribe_Func(s.OnTwo);
        }
    }

    [Benchmark]
    public bool NotifyNoArgument() => none.Notify_Func();

    [Benchmark]
    public bool NotifyOneArgument() => one.Notify_Func(7);

    [Benchmark]
    public bool NotifyTwoArguments() => two.Notify_Func(7, 0.5f);

    sealed class Subscriber(ObserverBench owner)
    {
        public void OnNone() => owner.sum++;
        public void OnOne(int v) => owner.sum += v;
        /// <summary>
        /// The cast truncates, so the benchmark's (7, 0.5f) adds 7 + 0 = 7.
        /// </summary>
        public void OnTwo(int v, float f) => owner.sum += v + (int)f;
    }
}
