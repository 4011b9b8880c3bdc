namespace Platform;

public enum AudioFormat { Wav, Ogg }

/// <summary>
/// A sound file known by its header: a window back end streams or decodes <see cref="SourcePath"/>, while the
/// length is known everywhere, headless included.
/// </summary>
public sealed class AudioClip
{
    public string Name { get; }
    /// <summary>Absolute path of the sound file.</summary>
    public string SourcePath { get; }
    public AudioFormat Format { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Sample frames (one sample per channel each).</summary>
    public long SampleCount { get; }
    /// <summary>Length in seconds.</summary>
    public double Length => (double)SampleCount / SampleRate;

    AudioClip(string name, string sourcePath, AudioFormat format, int channels, int sampleRate, long sampleCount)
    {
        Name = name;
        SourcePath = sourcePath;
        Format = format;
        Channels = channels;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
    }

    /// <summary>
    /// Reads the header of a .wav or .ogg (Vorbis) file. A file that is not a readable sound of that kind throws
    /// <see cref="InvalidDataException"/>; one that cannot be opened throws <see cref="IOException"/>.
    /// </summary>
    public static AudioClip FromFile(string path, string? name = null)
    {
        var full = Path.GetFullPath(path);
        name ??= Path.GetFileNameWithoutExtension(full);
        var extension = Path.GetExtension(full).ToLowerInvariant();
        if (extension == ".wav")
        {
            var wav = WavReader.Read(full);
            return new AudioClip(name, full, AudioFormat.Wav, wav.Channels, wav.SampleRate, wav.Frames);
        }
        if (extension == ".ogg")
        {
            var ogg = OggReader.Read(full);
            return new AudioClip(name, full, AudioFormat.Ogg, ogg.Channels, ogg.SampleRate, ogg.Frames);
        }
        throw new InvalidDataException($"'{Path.GetFileName(full)}' is neither a .wav nor an .ogg file");
    }
}
