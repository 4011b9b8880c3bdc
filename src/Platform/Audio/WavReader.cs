/*
 * Works out a WAV file's channels, rate, sample layout and frame count by walking its chunks. The
 * walk ends once both the format and data chunks are found, in either order, and the data size
 * divided by the frame size gives the length. Anything malformed or unsupported throws
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Platform;

/// <summary>
/// Reads what a RIFF/WAVE header says about its sound: integer PCM of 8, 16, 24 or 32 bits and IEEE float of
/// 32 or 64 bits, plain or in the extensible layout. Only the chunk headers are read, not the samples.
/// </summary>
static class WavReader
{
    const ushort FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    public readonly record struct Info(int Channels, int SampleRate, int BitsPerSample, bool Float, long Frames);

    public static Info Read(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }

    /// <summary>
    /// The stream must be seekable, since its position and length drive the walk.
    /// </summary>
    public static Info Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        if (!ReadExactly(stream, header)) throw Bad("the file is too short for a WAV header");
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8)) throw Bad("not a RIFF/WAVE file");

        Info? format = null;
        // Stays -1 until a data chunk is seen, because a size of 0 is accepted and gives 0 frames.
        long dataBytes = -1;
        Span<byte> chunk = stackalloc byte[8];
        while (ReadExactly(stream, chunk))
        {
            var id = chunk[..4];
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long body = stream.Position;
            if (body + size > stream.Length)
                throw Bad($"the '{System.Text.Encoding.ASCII.GetString(id)}' chunk runs past the end of the file");
            if (id.SequenceEqual("fmt "u8)) format = ReadFormat(stream, size);
            else if (id.SequenceEqual("data"u8)) dataBytes = size;
            if (format != null && dataBytes >= 0) break;
            // Seeks from the body's start, so it doesn't matter how much ReadFormat consumed. A
            // 5-byte body at offset 20 puts the next chunk at 26.
            stream.Position = body + size + (size & 1); // chunks are padded to an even size
        }
        if (format is not { } f) throw Bad("the file has no 'fmt ' chunk");
        if (dataBytes < 0) throw Bad("the file has no 'data' chunk");
        // Cannot be 0, as ReadFormat rejects zero channels and widths under 8 bits. For 16-bit
        // stereo it is 4, so 176400 data bytes make 44100 frames; an incomplete last frame is
        // dropped.
        int frameBytes = f.Channels * f.BitsPerSample / 8;
        return f with { Frames = dataBytes / frameBytes };
    }

    static Info ReadFormat(Stream stream, long size)
    {
        if (size < 16) throw Bad("the 'fmt ' chunk is too short");
        Span<byte> fmt = stackalloc byte[40];
        // Reads at most 40 bytes, enough to reach the extensible sub-format; a plain 16-byte chunk
        // fits as well.
        var read = fmt[..(int)Math.Min(size, 40)];
        if (!ReadExactly(stream, read)) throw Bad("the 'fmt ' chunk is cut short");

        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(read);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(read[2..]);
        long sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(read[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(read[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(read[14..]);
        if (tag == FormatExtensible)
        {
            // The sub-format GUID starts with the plain format tag.
            if (read.Length < 40) throw Bad("the extensible 'fmt ' chunk is too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(read[24..]);
        }

        bool isFloat = tag == FormatFloat;
        if (tag != FormatPcm && !isFloat) throw Bad($"sample format {tag} is not PCM or float");
        if (isFloat ? bits is not (32 or 64) : bits is not (8 or 16 or 24 or 32))
            throw Bad($"{bits}-bit {(isFloat ? "float" : "PCM")} samples are not supported");
        if (channels == 0) throw Bad("the file has no channels");
        // The upper bound keeps the cast to int below from overflowing.
        if (sampleRate == 0 || sampleRate > int.MaxValue) throw Bad($"sample rate {sampleRate} is not valid");
        // For example, 24-bit stereo must declare 6 bytes per block.
        if (blockAlign != channels * bits / 8) throw Bad($"block size {blockAlign} does not match {channels} channels of {bits} bits");
        // Frames is left 0 here; Read fills it in from the data chunk's size.
        return new Info(channels, (int)sampleRate, bits, isFloat, 0);
    }

    /// <summary>
    /// Returns false at the end of the stream instead of throwing, which lets the chunk loop end on
    /// a tail shorter than 8 bytes.
    /// </summary>
    static bool ReadExactly(Stream stream, Span<byte> buffer) => stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    static InvalidDataException Bad(string message) => new(message);
}
