using System.Numerics;

namespace Platform;

/// <summary>
/// A region of a texture with a pivot, a 9-slice border and a pixels-per-unit scale.
/// Rect is in texture pixels with the origin at the top-left; pivot is normalised (0,0 bottom-left).
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public Texture Texture { get; }
    public RectF Rect { get; }
    public Vector2 Pivot { get; }
    /// <summary>9-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }

    public Sprite(string name, Texture texture, RectF rect, Vector2 pivot, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Copies the sprite's pixels into a new texture the caller owns.</summary>
    public Texture CopyPixels()
    {
        int w = (int)Rect.Width, h = (int)Rect.Height, sx = (int)Rect.X, sy = (int)Rect.Y;
        var copy = new Texture(w, h, null, Name);
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(Texture.Pixels, ((sy + y) * Texture.Width + sx) * 4, copy.Pixels, y * w * 4, w * 4);
        return copy;
    }

    /// <summary>A sprite covering a whole texture, pivot centred.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), default, pixelsPerUnit);
}
