using Platform;

namespace Velmora.Tests.Core;

/// <summary>
/// A random source that answers queued draws and records every range asked. A queued draw outside the range
/// asked fails the test, so a script cannot hide a draw over the wrong range.
/// </summary>
sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<int> ints = new();
    readonly Queue<float> floats = new();

    public List<(int Min, int Max)> IntRanges { get; } = new();
    public List<(float Min, float Max)> FloatRanges { get; } = new();

    public ScriptedRandom Ints(params int[] draws)
    {
        foreach (var d in draws) ints.Enqueue(d);
        return this;
    }

    public ScriptedRandom Floats(params float[] draws)
    {
        foreach (var d in draws) floats.Enqueue(d);
        return this;
    }

    public int Draws => IntRanges.Count + FloatRanges.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        if (!ints.TryDequeue(out int draw)) throw new InvalidOperationException($"no int draw scripted for [{minInclusive}, {maxExclusive})");
        bool fits = maxExclusive <= minInclusive ? draw == minInclusive : draw >= minInclusive && draw < maxExclusive;
        if (!fits) throw new InvalidOperationException($"scripted {draw} is outside [{minInclusive}, {maxExclusive})");
        return draw;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        FloatRanges.Add((minInclusive, maxInclusive));
        if (!floats.TryDequeue(out float draw)) throw new InvalidOperationException($"no float draw scripted for [{minInclusive}, {maxInclusive}]");
        if (draw < minInclusive || draw > maxInclusive) throw new InvalidOperationException($"scripted {draw} is outside [{minInclusive}, {maxInclusive}]");
        return draw;
    }

    public double NextDouble() => throw new NotSupportedException("no helper draws a double");
}

/// <summary>A headless engine whose random source is scripted; dispose it at the end of the test.</summary>
sealed class ScriptedEngine : IDisposable
{
    public HeadlessHost Host { get; } = new(new Engine(seed: 7));
    public ScriptedRandom Random { get; } = new();

    public ScriptedEngine() => Host.Engine.Random = Random;

    public void Dispose() => Host.Dispose();
}
