using System.Buffers.Binary;
using StbTrueTypeSharp;

namespace Platform;

/// <summary>
/// A TrueType/OpenType font read on the CPU. Glyph metrics and bitmaps come from this one path, so text laid out
/// headless measures exactly as it draws in a window. Pixel sizes are em sizes: a 16 px font has a 16 px em.
/// Not thread-safe; use it from the thread that lays out and draws text.
/// </summary>
public sealed unsafe class Font
{
    public const int MaxPixelSize = 512;

    readonly StbTrueType.stbtt_fontinfo info;
    readonly byte[] data;
    readonly Dictionary<int, FontAtlas> atlases = new();
    readonly bool hasKerning;
    readonly int ascent, descent, lineGap;
    HarfBuzzSharp.Font? shaping;

    public string Name { get; }

    /// <summary>The face drawn for bold text (<c>&lt;b&gt;</c>); without one, bold glyphs are drawn twice a pixel apart.</summary>
    public Font? Bold { get; set; }

    Font(StbTrueType.stbtt_fontinfo info, byte[] data, string name)
    {
        this.info = info;
        this.data = data;
        Name = name;
        hasKerning = info.kern != 0 || info.gpos != 0;
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a; descent = d; lineGap = g;
    }

    /// <summary>Reads a font file; a file that is not a usable font throws <see cref="InvalidDataException"/>.</summary>
    public static Font FromFile(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a font from its file bytes; bytes that are not a usable font throw <see cref="InvalidDataException"/>.</summary>
    public static Font FromBytes(byte[] data, string name)
    {
        CheckTables(data);
        var info = StbTrueType.CreateFont(data, 0)
            ?? throw new InvalidDataException("the font lacks a table it needs (cmap, head, hhea, hmtx or outlines)");
        return new Font(info, data, name);
    }

    /// <summary>The glyph atlas for one pixel size, made on first use and kept.</summary>
    public FontAtlas GetAtlas(int pixelSize)
    {
        if (atlases.TryGetValue(pixelSize, out var atlas)) return atlas;
        CheckSize(pixelSize);
        atlas = new FontAtlas(this, pixelSize);
        atlases.Add(pixelSize, atlas);
        return atlas;
    }

    public FontMetrics GetMetrics(int pixelSize)
    {
        CheckSize(pixelSize);
        float scale = Scale(pixelSize);
        return new FontMetrics(ascent * scale, descent * scale, lineGap * scale);
    }

    /// <summary>The pen adjustment between two code points, in pixels (usually 0 or negative).</summary>
    public float GetKerning(int leftCodePoint, int rightCodePoint, int pixelSize)
    {
        CheckSize(pixelSize);
        return KernAdvance(GlyphIndex(leftCodePoint), GlyphIndex(rightCodePoint)) * Scale(pixelSize);
    }

    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) != 0;

    internal float Scale(int pixelSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixelSize);

    /// <summary>The font's glyph for a code point; 0 (.notdef) when it has none.</summary>
    internal int GlyphIndex(int codePoint) => StbTrueType.stbtt_FindGlyphIndex(info, codePoint);

    /// <summary>Kerning in font units.</summary>
    internal int KernAdvance(int leftGlyph, int rightGlyph) =>
        hasKerning ? StbTrueType.stbtt_GetGlyphKernAdvance(info, leftGlyph, rightGlyph) : 0;

    /// <summary>A glyph's advance in font units.</summary>
    internal int AdvanceUnits(int glyph)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        return advance;
    }

    /// <summary>
    /// The shaping engine's view of this font, made on first use. Its scale is the font's units per em, so shaped
    /// advances and offsets come back in font units, the same units the rest of the layout scales.
    /// </summary>
    internal HarfBuzzSharp.Font Shaping => shaping ??= CreateShaping();

    HarfBuzzSharp.Font CreateShaping()
    {
        // The shaper reads the file in place for as long as it lives, so it gets its own unmanaged copy.
        var copy = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)data.Length);
        data.CopyTo(new Span<byte>(copy, data.Length));
        using var blob = new HarfBuzzSharp.Blob((IntPtr)copy, data.Length, HarfBuzzSharp.MemoryMode.ReadOnly,
            () => System.Runtime.InteropServices.NativeMemory.Free(copy));
        using var face = new HarfBuzzSharp.Face(blob, 0);
        return new HarfBuzzSharp.Font(face);
    }

    /// <summary>A glyph's advance in font units and its bitmap box in pixels relative to the pen on the baseline (y down).</summary>
    internal void GetGlyphBox(int glyph, float scale, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        int adv, bearing, left, top, right, bottom;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &adv, &bearing);
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &left, &top, &right, &bottom);
        advance = adv;
        x0 = left; y0 = top; x1 = right; y1 = bottom;
    }

    /// <summary>Renders a glyph's coverage (0..255) into <paramref name="buffer"/>, rows of <paramref name="width"/> bytes.</summary>
    internal void Rasterize(int glyph, float scale, byte[] buffer, int width, int height)
    {
        fixed (byte* output = buffer)
            StbTrueType.stbtt_MakeGlyphBitmap(info, output, width, height, width, scale, scale, glyph);
    }

    static void CheckSize(int pixelSize)
    {
        if (pixelSize <= 0 || pixelSize > MaxPixelSize)
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, $"a font pixel size is 1..{MaxPixelSize}");
    }

    // The rasteriser trusts the table directory, so every table must lie inside the data before it is used.
    static void CheckTables(byte[] data)
    {
        if (data.Length < 12) throw new InvalidDataException("the file is too short to be a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x74727565 /* true */ && version != 0x4F54544F /* OTTO */)
            throw new InvalidDataException("not a TrueType or OpenType font");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        if (12 + tables * 16 > data.Length) throw new InvalidDataException("the font's table directory runs past the end of the file");
        for (int i = 0; i < tables; i++)
        {
            var record = data.AsSpan(12 + i * 16);
            ulong offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            ulong length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > (ulong)data.Length)
                throw new InvalidDataException($"the font's '{System.Text.Encoding.ASCII.GetString(record[..4])}' table runs past the end of the file");
        }
    }
}
