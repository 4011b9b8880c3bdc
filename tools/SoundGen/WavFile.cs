/*
 * Stores a buffer as a 44-byte RIFF header followed by its samples, relying on BinaryWriter's
 * little-endian output.
 */
namespace Velmora.Tools.SoundGen;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
static class WavFile
{
    public static void Write(string path, Synth synth)
    {
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = synth.Samples.Length * 2;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(synth.SampleRate);
        w.Write(synth.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping keeps the cast within the range of short.
        foreach (var s in synth.Samples) w.Write((short)Math.Clamp(s * 32767f, -32768f, 32767f));
    }
}
