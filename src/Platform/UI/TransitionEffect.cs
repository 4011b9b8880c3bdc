namespace Platform;

public enum TransitionMode
{
    /// <summary>The image is revealed along its fill method and origin as the factor grows.</summary>
    Wipe,
    /// <summary>The image appears in scattered specks, a noise threshold rising with the factor.</summary>
    Dissolve,
}

/// <summary>
/// An image that shows as much of itself as <see cref="Factor"/> says: none at 0, all at 1, for panel and
/// scene transitions. Wiping cuts the image like a fill (a simple image wipes as a filled one, a sliced image
/// as a sliced-filled one). Dissolving draws a copy of the sprite (at most 256 pixels a side; a 64 pixel
/// square of white without a sprite) whose alpha is cut by a fixed noise pattern, redrawn on the CPU whenever
/// the factor changes.
/// </summary>
public sealed class TransitionEffect : Image
{
    const int MaxSide = 256, PlainSide = 64;

    float factor = 1f, softness = 0.1f;
    TransitionMode mode;
    Texture? copy;
    float[]? noise;
    Sprite? copiedSprite;
    int copiedVersion = -1;
    float copiedFactor = -1, copiedSoftness = -1;

    public float Factor
    {
        get => factor;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            if (factor == value) return;
            factor = value;
            if (mode == TransitionMode.Wipe) SetMeshDirty();
        }
    }

    public TransitionMode Mode { get => mode; set => Set(ref mode, value); }

    /// <summary>Width of a dissolve's soft edge, as a share of the noise range (0 is a hard edge).</summary>
    public float Softness { get => softness; set => softness = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    private protected override ImageType DrawnType => mode != TransitionMode.Wipe ? Type : Type switch
    {
        ImageType.Simple => ImageType.Filled,
        ImageType.Sliced => ImageType.SlicedFilled,
        _ => Type,
    };

    private protected override float DrawnFillAmount => mode != TransitionMode.Wipe ? FillAmount
        : Type is ImageType.Filled or ImageType.SlicedFilled ? FillAmount * factor : factor;

    private protected override Texture? GetTexture(Sprite s, out RectF source)
    {
        if (mode != TransitionMode.Dissolve) return base.GetTexture(s, out source);
        var texture = Copy();
        source = new RectF(0, 0, texture.Width, texture.Height);
        return texture;
    }

    private protected override void BuildMesh(UIMesh mesh, RectF rect)
    {
        if (mode == TransitionMode.Dissolve && Sprite == null)
        {
            var plain = Copy();
            mesh.AddRect(rect, plain, new RectF(0, 0, plain.Width, plain.Height), Color.White);
            return;
        }
        base.BuildMesh(mesh, rect);
    }

    private protected override void BeforeDraw()
    {
        if (mode == TransitionMode.Dissolve) Copy();
    }

    /// <summary>The masked copy, made again only when the sprite, its pixels, the factor or the softness changed.</summary>
    Texture Copy()
    {
        var s = Sprite;
        int version = s?.Texture.Version ?? 0;
        if (copy != null && s == copiedSprite && version == copiedVersion && factor == copiedFactor && softness == copiedSoftness) return copy;

        int w = PlainSide, h = PlainSide;
        if (s != null)
        {
            float k = MathF.Min(1f, MaxSide / MathF.Max(s.Rect.Width, s.Rect.Height));
            w = Math.Max(1, (int)(s.Rect.Width * k));
            h = Math.Max(1, (int)(s.Rect.Height * k));
        }
        if (copy == null || copy.Width != w || copy.Height != h)
        {
            copy = new Texture(w, h, null, $"{Name} dissolve");
            noise = Noise(w, h);
            SetMeshDirty();
        }
        if (s != copiedSprite) SetMeshDirty();
        copiedSprite = s;
        copiedVersion = version;
        copiedFactor = factor;
        copiedSoftness = softness;

        var pixels = copy.Pixels;
        float edge = MathF.Max(softness, 1e-3f), reach = factor * (1 + edge);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                float shown = Math.Clamp((reach - noise![y * w + x]) / edge, 0f, 1f);
                if (s == null)
                {
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)(255 * shown);
                    continue;
                }
                int sx = (int)(s.Rect.X + (x + 0.5f) * s.Rect.Width / w), sy = (int)(s.Rect.Y + (y + 0.5f) * s.Rect.Height / h);
                int j = (sy * s.Texture.Width + sx) * 4;
                var from = s.Texture.Pixels;
                pixels[i] = from[j];
                pixels[i + 1] = from[j + 1];
                pixels[i + 2] = from[j + 2];
                pixels[i + 3] = (byte)(from[j + 3] * shown);
            }
        copy.MarkChanged();
        return copy;
    }

    /// <summary>Smooth value noise in 0..1 (two octaves over a fixed lattice), the same for every effect of one size.</summary>
    static float[] Noise(int w, int h)
    {
        var values = new float[w * h];
        float min = float.MaxValue, max = float.MinValue;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = x / (float)w, v = y / (float)h;
                float n = Octave(u * 6, v * 6) * 0.65f + Octave(u * 17, v * 17) * 0.35f;
                values[y * w + x] = n;
                min = MathF.Min(min, n);
                max = MathF.Max(max, n);
            }
        float range = MathF.Max(max - min, 1e-6f);
        for (int i = 0; i < values.Length; i++) values[i] = (values[i] - min) / range;
        return values;
    }

    static float Octave(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Lattice(x0, y0), b = Lattice(x0 + 1, y0), c = Lattice(x0, y0 + 1), d = Lattice(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    static float Lattice(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
