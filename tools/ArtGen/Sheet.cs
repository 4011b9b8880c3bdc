using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// One sprite sheet: sprites drawn each into its own cell, packed in rows in the order they were added, and
/// written as "X.png" plus the "X.sprites.json" list the engine reads (rects from the top-left, pivot 0..1 from
/// the bottom-left, border left, bottom, right, top). A <c>tint</c> recolours every sprite as it is drawn, so one
/// drawing serves several colourings (a monster kind per element).
/// </summary>
sealed class Sheet(string path, float pixelsPerUnit, int maxWidth = 1024, SKColorFilter? tint = null)
{
    /// <summary>Empty pixels around every sprite so filtering never samples a neighbour.</summary>
    const int Padding = 2;

    sealed record Entry(string Name, int Width, int Height, Action<SKCanvas> Paint, SKPoint Pivot, Border Border, bool Extrude)
    {
        public int X, Y;
    }

    readonly List<Entry> entries = [];
    /// <summary>The drawings added around their pivots, by sprite name, for drawing a rig's pose elsewhere.</summary>
    readonly Dictionary<string, Action<SKCanvas>> around = new(StringComparer.Ordinal);

    /// <summary>The sheet's resource path below the sprites folder, '/' between folders, without extension.</summary>
    public string Path { get; } = path;

    /// <summary>
    /// Adds a sprite drawn by <paramref name="paint"/> on a clear canvas of its size. Tiles set
    /// <paramref name="extrude"/> so their edge pixels repeat into the padding and tiled copies show no seams.
    /// </summary>
    public void Add(string name, int width, int height, Action<SKCanvas> paint, SKPoint? pivot = null, Border border = default, bool extrude = false)
    {
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            throw new ArgumentException($"sprite name '{name}' must be letters, digits and '_'", nameof(name));
        if (entries.Any(e => e.Name == name)) throw new ArgumentException($"sprite '{name}' is on {Path} twice", nameof(name));
        if (width <= 0 || height <= 0 || width + 2 * Padding > maxWidth)
            throw new ArgumentException($"sprite '{name}' is {width}x{height}; the sheet is at most {maxWidth} wide", nameof(width));
        if (border.Left + border.Right >= width || border.Bottom + border.Top >= height)
            throw new ArgumentException($"sprite '{name}': the border leaves no centre", nameof(border));
        entries.Add(new Entry(name, width, height, paint, pivot ?? new SKPoint(0.5f, 0.5f), border, extrude));
    }

    /// <summary>
    /// Adds a sprite drawn around its pivot, as rig parts are (joint at the pivot): <paramref name="paint"/> draws
    /// with the pivot at (0, 0), y down, and the sprite is cut to the pixels it covers, soft glows included.
    /// </summary>
    public void AddAround(string name, Action<SKCanvas> paint)
    {
        around[name] = paint;
        var bounds = Measure(name, paint);
        Add(name, bounds.Width, bounds.Height, c =>
            {
                c.Translate(-bounds.Left, -bounds.Top);
                paint(c);
            },
            new SKPoint(-bounds.Left / (float)bounds.Width, bounds.Bottom / (float)bounds.Height));
    }

    /// <summary>The drawing of a sprite added with <see cref="AddAround"/>, pivot at (0, 0), y down.</summary>
    public Action<SKCanvas> Around(string name) =>
        around.TryGetValue(name, out var paint) ? paint : throw new ArgumentException($"no sprite '{name}' drawn around its pivot on {Path}", nameof(name));

    /// <summary>The pixels a drawing around (0, 0) covers, found by drawing it on a scratch canvas.</summary>
    static SKRectI Measure(string name, Action<SKCanvas> paint)
    {
        const int Half = 256;
        using var scratch = new SKBitmap(new SKImageInfo(2 * Half, 2 * Half, SKColorType.Rgba8888, SKAlphaType.Premul));
        scratch.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(scratch))
        {
            canvas.Translate(Half, Half);
            paint(canvas);
        }
        var pixels = MemoryMarshal.Cast<byte, uint>(scratch.GetPixelSpan());
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < 2 * Half; y++)
            for (int x = 0; x < 2 * Half; x++)
            {
                if (pixels[y * 2 * Half + x] >> 24 == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0) throw new ArgumentException($"sprite '{name}' draws nothing", nameof(paint));
        if (left == 0 || top == 0 || right == 2 * Half - 1 || bottom == 2 * Half - 1)
            throw new ArgumentException($"sprite '{name}' reaches {Half} pixels from its pivot", nameof(paint));
        return new SKRectI(left - Half, top - Half, right + 1 - Half, bottom + 1 - Half);
    }

    /// <summary>Draws and writes the sheet into <paramref name="folder"/>; returns the two files' paths below it.</summary>
    public string[] Write(string folder)
    {
        var (width, height) = Pack();
        using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        atlas.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(atlas))
            foreach (var entry in entries)
            {
                int saved = canvas.Save();
                canvas.ClipRect(new SKRect(entry.X, entry.Y, entry.X + entry.Width, entry.Y + entry.Height));
                canvas.Translate(entry.X, entry.Y);
                if (tint != null)
                {
                    using var layer = new SKPaint { ColorFilter = tint };
                    canvas.SaveLayer(layer);
                }
                entry.Paint(canvas);
                canvas.RestoreToCount(saved);
            }
        foreach (var entry in entries.Where(e => e.Extrude)) Extrude(atlas, entry);

        var png = Path + ".png";
        var json = Path + ".sprites.json";
        using (var pixels = atlas.PeekPixels())
        using (var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
            ?? throw new InvalidOperationException($"{Path}: the PNG encoder failed"))
            WriteIfChanged(System.IO.Path.Combine(folder, png), data.ToArray());
        WriteIfChanged(System.IO.Path.Combine(folder, json), Encoding.UTF8.GetBytes(Json()));
        return [png, json];
    }

    /// <summary>Rows left to right, top to bottom, in the order added; the picture is as small as they allow.</summary>
    (int Width, int Height) Pack()
    {
        int x = 0, y = 0, rowHeight = 0, width = 0;
        foreach (var entry in entries)
        {
            int cellWidth = entry.Width + 2 * Padding, cellHeight = entry.Height + 2 * Padding;
            if (x + cellWidth > maxWidth)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            entry.X = x + Padding;
            entry.Y = y + Padding;
            x += cellWidth;
            rowHeight = Math.Max(rowHeight, cellHeight);
            width = Math.Max(width, x);
        }
        return (width, y + rowHeight);
    }

    /// <summary>Repeats the sprite's outermost pixels across its padding.</summary>
    static void Extrude(SKBitmap atlas, Entry entry)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(atlas.GetPixelSpan());
        int stride = atlas.Width;
        for (int y = entry.Y - Padding; y < entry.Y + entry.Height + Padding; y++)
            for (int x = entry.X - Padding; x < entry.X + entry.Width + Padding; x++)
            {
                int sx = Math.Clamp(x, entry.X, entry.X + entry.Width - 1);
                int sy = Math.Clamp(y, entry.Y, entry.Y + entry.Height - 1);
                if (sx != x || sy != y) pixels[y * stride + x] = pixels[sy * stride + sx];
            }
    }

    string Json()
    {
        static string Number(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
        var text = new StringBuilder();
        text.Append("{\n  \"pixelsPerUnit\": ").Append(Number(pixelsPerUnit)).Append(",\n  \"sprites\": [\n");
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            text.Append("    { \"name\": \"").Append(e.Name).Append("\", ")
                .Append($"\"rect\": [{e.X}, {e.Y}, {e.Width}, {e.Height}], ")
                .Append($"\"pivot\": [{Number(e.Pivot.X)}, {Number(e.Pivot.Y)}]");
            if (!e.Border.IsEmpty)
                text.Append($", \"border\": [{e.Border.Left}, {e.Border.Bottom}, {e.Border.Right}, {e.Border.Top}]");
            text.Append(i < entries.Count - 1 ? " },\n" : " }\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>Leaves a file that already holds these bytes untouched, so a re-run changes nothing.</summary>
    public static void WriteIfChanged(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
