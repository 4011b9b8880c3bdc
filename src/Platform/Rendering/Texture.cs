namespace Platform;

/// <summary>
/// RGBA8 pixels held on the CPU. A window back end uploads them on first draw and again whenever
/// <see cref="Version"/> changes; headless hosts never create GPU objects.
/// </summary>
public sealed class Texture
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }
    public string Name { get; set; }
    /// <summary>Bumped by <see cref="MarkChanged"/> so a back end knows to upload again.</summary>
    public int Version { get; private set; }
    public bool Linear { get; set; } = true;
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
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, c);
        return t;
    }
}
