using System.Numerics;

namespace Platform;

/// <summary>
/// Reads "X.sprites.json", the list of sprites cut from "X.png":
/// <c>{ "pixelsPerUnit": 100, "sprites": [ { "name", "rect": [x, y, w, h], "pivot": [x, y], "border": [l, b, r, t] } ] }</c>
/// with rects in pixels from the top-left; pivot (default centre) and border are optional.
/// </summary>
static class SpriteSheet
{
    sealed class SheetData
    {
        public float PixelsPerUnit { get; set; } = 100f;
        public List<SpriteData>? Sprites { get; set; }
    }

    sealed class SpriteData
    {
        public string? Name { get; set; }
        public float[]? Rect { get; set; }
        public float[]? Pivot { get; set; }
        public float[]? Border { get; set; }
    }

    /// <summary>The sprites in file order, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static Sprite[]? Read(string json, Texture texture, out string error)
    {
        if (!Json.TryDeserialize<SheetData>(json, out var sheet, out error)) return null;
        if (sheet?.Sprites == null || sheet.Sprites.Count == 0) return Fail("the sheet lists no sprites", out error);
        if (!(sheet.PixelsPerUnit > 0)) return Fail("pixelsPerUnit must be positive", out error);

        var sprites = new Sprite[sheet.Sprites.Count];
        for (int i = 0; i < sprites.Length; i++)
        {
            var s = sheet.Sprites[i];
            var at = $"sprite {i} ('{s?.Name}')";
            if (s == null || string.IsNullOrEmpty(s.Name)) return Fail($"sprite {i} has no name", out error);
            if (s.Rect is not { Length: 4 } r) return Fail($"{at}: rect must be [x, y, width, height]", out error);
            if (r.Any(v => v != MathF.Floor(v))) return Fail($"{at}: rect must be whole pixels", out error);
            if (r[0] < 0 || r[1] < 0 || r[2] <= 0 || r[3] <= 0 || r[0] + r[2] > texture.Width || r[1] + r[3] > texture.Height)
                return Fail($"{at}: rect [{string.Join(", ", r)}] is not inside the {texture.Width}x{texture.Height} picture", out error);
            if (s.Pivot is { Length: not 2 }) return Fail($"{at}: pivot must be [x, y]", out error);
            if (s.Border is { Length: not 4 }) return Fail($"{at}: border must be [left, bottom, right, top]", out error);

            var pivot = s.Pivot is { } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
            var border = s.Border is { } b ? new Vector4(b[0], b[1], b[2], b[3]) : default;
            sprites[i] = new Sprite(s.Name, texture, new RectF(r[0], r[1], r[2], r[3]), pivot, border, sheet.PixelsPerUnit);
        }
        return sprites;
    }

    static Sprite[]? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
