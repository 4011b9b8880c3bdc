namespace Platform;

/// <summary>The one uniform random source; every draw of the system goes through it so a seed replays a run.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max); max ≤ min gives min.</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A float in [min, max].</summary>
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}

public sealed class SeededRandom(int seed) : IRandomSource
{
    readonly System.Random random = new(seed);

    public int Seed { get; } = seed;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)random.NextDouble() * (maxInclusive - minInclusive);

    public double NextDouble() => random.NextDouble();
}

/// <summary>The running engine's random source, for game code.</summary>
public static class Rng
{
    public static IRandomSource Source => Engine.Running.Random;
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);
    public static double Value => Source.NextDouble();
}
