using NVorbis;

namespace Platform;

/// <summary>Reads the channel count, rate and length of an Ogg Vorbis file.</summary>
static class OggReader
{
    public readonly record struct Info(int Channels, int SampleRate, long Frames);

    public static Info Read(string path)
    {
        using var file = File.OpenRead(path);
        try
        {
            using var vorbis = new VorbisReader(file, closeOnDispose: false);
            long frames = vorbis.TotalSamples;
            if (vorbis.Channels <= 0 || vorbis.SampleRate <= 0) throw new InvalidDataException("the Vorbis header gives no channels or rate");
            if (frames <= 0) throw new InvalidDataException("the Vorbis stream holds no samples");
            return new Info(vorbis.Channels, vorbis.SampleRate, frames);
        }
        catch (Exception e) when (e is not (InvalidDataException or IOException or OutOfMemoryException))
        {
            // The decoder reports malformed streams with assorted exception types.
            throw new InvalidDataException($"not a readable Ogg Vorbis file: {e.Message}", e);
        }
    }
}
