/*
 * Checks that audio clips loaded through a resource store report the right format, channels, rate
 * and length, and that broken files give null and one logged error. The WAV tests assemble their
 * files in memory: Fmt and Data make chunks, Riff wraps them, and the bytes are written to a
 * temporary folder that the store reads from. The Ogg tests copy a fixture, whole or cut short,
 * into the same folder. Load paths carry no extension, while the error messages name the file with
 * it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.Tests;

public sealed class AudioClipTests : IDisposable
{
    /// <summary>
    /// Sample format codes as they stand in the first field of the fmt chunk.
    /// </summary>
    const ushort Pcm = 1, Float = 3, Extensible = 0xFFFE;

    readonly TempFolder temp = new();
    readonly LogCapture log = new();
    readonly ResourceStore store;

    public AudioClipTests() => store = new ResourceStore(temp.Path);

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// The data size is worked back from the frame count: 441 frames of 2 channels at 16 bits take
    /// 441 * 2 * 16 / 8 = 1764 bytes, and the loader must return to 441 frames, or 0.01 s at 44100
    /// Hz.
    /// </summary>
    [Theory]
    [InlineData(Pcm, 8, 1, 8000, 800)]
    [InlineData(Pcm, 16, 2, 44100, 441)]
    [InlineData(Pcm, 24, 1, 48000, 480)]
    [InlineData(Pcm, 32, 2, 22050, 100)]
    [InlineData(Float, 32, 1, 16000, 1600)]
    [InlineData(Float, 64, 2, 8000, 80)]
    [InlineData(Extensible, 16, 6, 48000, 48)]
    public void Wav_length_comes_from_the_header(ushort format, int bits, int channels, int rate, int frames)
    {
        var path = temp.Write("Sounds/tone.wav", Riff(Fmt(format, channels, rate, bits), Data(frames * channels * bits / 8)));

        var clip = store.Load<AudioClip>("Sounds/tone")!;

        Assert.Equal((AudioFormat.Wav, channels, rate, (long)frames), (clip.Format, clip.Channels, clip.SampleRate, clip.SampleCount));
        Assert.Equal((double)frames / rate, clip.Length, 9);
        Assert.Equal(path, clip.SourcePath);
        Assert.Equal("Sounds/tone", clip.Name);
    }

    [Fact]
    public void Wav_chunks_before_the_data_are_skipped_with_their_padding()
    {
        // Three bytes are an odd size, so Riff adds a pad byte that the chunk's length field
        // doesn't count. A reader that ignored it would look for the next chunk one byte early.
        // The chunk stands both before fmt and between fmt and data.
        var odd = ("LIST", new byte[3]);
        temp.Write("Sounds/tagged.wav", Riff(odd, Fmt(Pcm, 1, 8000, 16), odd, Data(8000 * 2)));

        Assert.Equal(1.0, store.Load<AudioClip>("Sounds/tagged")!.Length, 9);
    }

    [Theory]
    [InlineData("short", "too short")]
    [InlineData("not riff", "not a RIFF/WAVE file")]
    [InlineData("no data", "no 'data' chunk")]
    [InlineData("no fmt", "no 'fmt ' chunk")]
    [InlineData("block size", "block size")]
    [InlineData("12 bits", "12-bit PCM")]
    [InlineData("adpcm", "sample format 2")]
    [InlineData("no channels", "no channels")]
    [InlineData("data past end", "runs past the end")]
    public void A_malformed_wav_is_logged_and_gives_null(string fault, string expected)
    {
        // Each fault breaks one thing. For "block size", two 16-bit channels need 4 bytes a frame
        // but the header says 2. For "data past end", the last 8 bytes are cut off while the data
        // chunk still claims 16.
        byte[] bytes = fault switch
        {
            "short" => "RIFF"u8.ToArray(),
            "not riff" => Encoding.ASCII.GetBytes("RIFX\0\0\0\0WAVE"),
            "no data" => Riff(Fmt(Pcm, 1, 8000, 16)),
            "no fmt" => Riff(Data(16)),
            "block size" => Riff(Fmt(Pcm, 2, 8000, 16, blockAlign: 2), Data(16)),
            "12 bits" => Riff(Fmt(Pcm, 1, 8000, 12), Data(16)),
            "adpcm" => Riff(Fmt(2, 1, 8000, 4), Data(16)),
            "no channels" => Riff(Fmt(Pcm, 0, 8000, 16), Data(16)),
            "data past end" => Riff(Fmt(Pcm, 1, 8000, 16), Data(16))[..^8],
            _ => throw new ArgumentException(fault),
        };
        temp.Write("Sounds/bad.wav", bytes);

        Assert.Null(store.Load<AudioClip>("Sounds/bad"));

        // Exactly one error is allowed: a loader that logged the same fault twice would fail here.
        var error = Assert.Single(log.Errors);
        Assert.Contains("'Sounds/bad.wav'", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Ogg_vorbis_length_comes_from_the_stream()
    {
        // Made with: sox -n -r 8000 -c 1 -b 16 tone.wav synth 0.5 sine 440; oggenc -q 0 tone.wav
        temp.Write("Sounds/tone.ogg", File.ReadAllBytes(RepoPaths.Fixture("tone.ogg")));

        var clip = store.Load<AudioClip>("Sounds/tone")!;

        // 4000 samples at 8000 Hz make the half second checked below.
        Assert.Equal((AudioFormat.Ogg, 1, 8000, 4000L), (clip.Format, clip.Channels, clip.SampleRate, clip.SampleCount));
        Assert.Equal(0.5, clip.Length, 9);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    public void A_malformed_ogg_is_logged_and_gives_null(string fault)
    {
        var good = File.ReadAllBytes(RepoPaths.Fixture("tone.ogg"));
        // The cut file keeps the first 100 bytes of a good stream, so it begins correctly and then
        // ends too soon; the other has the right first four letters and nothing valid after them.
        temp.Write("Sounds/bad.ogg", fault == "cut" ? good[..100] : Encoding.ASCII.GetBytes("OggS but not really a stream"));

        Assert.Null(store.Load<AudioClip>("Sounds/bad"));

        Assert.Contains("'Sounds/bad.ogg'", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Joins chunks into a RIFF file: id, little-endian length, body, then a zero byte if the body
    /// is odd. The outer size counts "WAVE", chunk headers and padding but not its own 8-byte
    /// header; a 16-byte fmt and 16 bytes of data give 4 + 24 + 24 = 52 in a file of 60 bytes.
    /// </summary>
    static byte[] Riff(params (string Id, byte[] Body)[] chunks)
    {
        var body = new List<byte>("WAVE"u8.ToArray());
        foreach (var (id, data) in chunks)
        {
            body.AddRange(Encoding.ASCII.GetBytes(id));
            body.AddRange(UInt32(data.Length));
            body.AddRange(data);
            if (data.Length % 2 == 1) body.Add(0);
        }
        return [.. "RIFF"u8, .. UInt32(body.Count), .. body];
    }

    /// <summary>
    /// Builds a fmt chunk whose block size follows from channels and bits, unless blockAlign is
    /// passed to make the header contradict itself.
    /// </summary>
    static (string, byte[]) Fmt(ushort format, int channels, int rate, int bits, int? blockAlign = null)
    {
        // The extensible form is the 16 basic bytes, a 2-byte extension size and the 22-byte
        // extension, 40 in all.
        var fmt = new byte[format == Extensible ? 40 : 16];
        int align = blockAlign ?? channels * bits / 8;
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)rate);
        // Bytes per second: 44100 Hz with 4-byte blocks gives 176400.
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(rate * align));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        if (format == Extensible)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(18), (ushort)bits);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), Pcm); // sub-format GUID, PCM
        }
        return ("fmt ", fmt);
    }

    /// <summary>
    /// The samples are zeros, since the tests look at the header and the size but not at the sound.
    /// </summary>
    static (string, byte[]) Data(int bytes) => ("data", new byte[bytes]);

    static byte[] UInt32(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, (uint)value);
        return bytes;
    }
}
