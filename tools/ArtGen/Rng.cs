namespace Velmora.Tools.ArtGen;

/// <summary>
/// A small seeded generator (SplitMix64). The art must come out the same on every machine and runtime, which the
/// framework's generator does not promise across versions.
/// </summary>
sealed class Rng(ulong seed)
{
    ulong state = seed;

    ulong NextBits()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Range(int min, int maxExclusive) => min + (int)(Next() * (maxExclusive - min));
}
