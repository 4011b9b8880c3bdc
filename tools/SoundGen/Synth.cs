namespace Velmora.Tools.SoundGen;

/// <summary>A mono sample buffer with the few voices the game's sounds are made of.</summary>
sealed class Synth(double seconds, int sampleRate = Synth.Rate)
{
    public const int Rate = 22050;

    public readonly float[] Samples = new float[(int)(seconds * sampleRate)];
    readonly Random noise = new(7);

    public int SampleRate => sampleRate;

    public enum Wave { Sine, Square, Triangle, Saw, Noise }

    /// <summary>Adds a note whose pitch glides from one frequency to another, under an attack-decay envelope.</summary>
    public void Tone(double start, double length, double fromHz, double toHz, double volume, Wave wave = Wave.Sine,
        double attack = 0.005, double release = 0.05)
    {
        int first = (int)(start * sampleRate), n = (int)(length * sampleRate);
        double phase = 0;
        for (int i = 0; i < n && first + i < Samples.Length; i++)
        {
            double t = i / (double)sampleRate, k = i / (double)n;
            double hz = fromHz + (toHz - fromHz) * k;
            phase += hz / sampleRate;
            double env = Math.Min(1, t / attack) * Math.Min(1, (length - t) / release);
            Samples[first + i] += (float)(volume * Math.Max(0, env) * Shape(wave, phase));
        }
    }

    double Shape(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Square => p < 0.5 ? 0.6 : -0.6,
            Wave.Triangle => 4 * Math.Abs(p - 0.5) - 1,
            Wave.Saw => (2 * p - 1) * 0.7,
            _ => noise.NextDouble() * 2 - 1,
        };
    }

    /// <summary>A note by semitone from A4, for melodies.</summary>
    public static double Note(int semitonesFromA4) => 440 * Math.Pow(2, semitonesFromA4 / 12.0);

    /// <summary>Keeps the peak below full scale.</summary>
    public void Normalise(double peak = 0.8)
    {
        float max = Samples.Max(Math.Abs);
        if (max <= 0) return;
        float k = (float)(peak / max);
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
    }
}
