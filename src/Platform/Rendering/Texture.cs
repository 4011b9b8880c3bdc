namespace Platform;

/// <summary>
/// RGBA8 pixels held on the CPU. A window back end uploads them on first draw and again whenever
/// <see cref="Version"/> changes; headless hosts never create GPU objects.
/// </summary>
public sealed class Texture
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>Row-major RGBA bytes, top row first. <see cref="Resize"/> replaces the array.</summary>
    public byte[] Pixels { get; private set; }
    public string Name { get; set; }
    /// <summary>Bumped by <see cref="MarkChanged"/> so a back end knows to upload again.</summary>
    public int Version { get; private set; }
    public bool Linear { get; set; } = true;
    /// <summary>
    /// A filtered texture drawn much smaller than its pixels reads prepared smaller copies (mipmaps), so fine
    /// strokes do not break up; font atlases use them. Off by default: in a sheet packed close, the smaller
    /// copies would blend neighbouring sprites into each other's edges (seams between tiles).
    /// </summary>
    public bool Mipmaps { get; set; }
    /// <summary>The back end's own handle for the uploaded copy; opaque to everything else.</summary>
    internal object? NativeHandle { get; set; }
    internal int NativeVersion { get; set; } = -1;

    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Name = name;
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Changes the size in place for textures that grow, such as glyph atlases: the overlapping top-left area
    /// keeps its pixels, the rest is filled, and <see cref="Version"/> is bumped. A back end whose copy has
    /// another size creates it anew.
    /// </summary>
    public void Resize(int width, int height, Color fill = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        var pixels = new byte[width * height * 4];
        if (fill != default) Fill(pixels, fill);
        int rowBytes = Math.Min(width, Width) * 4;
        for (int y = 0, rows = Math.Min(height, Height); y < rows; y++)
            Buffer.BlockCopy(Pixels, y * Width * 4, pixels, y * width * 4, rowBytes);
        Width = width;
        Height = height;
        Pixels = pixels;
        MarkChanged();
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    /// <summary>A plain one-colour texture, for shapes and placeholders.</summary>
    public static Texture Solid(int width, int height, Color c, string name = "")
    {
        var t = new Texture(width, height, null, name);
        Fill(t.Pixels, c);
        return t;
    }

    static void Fill(byte[] pixels, Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a;
        }
    }
}
