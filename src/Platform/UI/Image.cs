using System.Numerics;

namespace Platform;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-sliced: corners keep their size, edges stretch along, the centre both ways.</summary>
    Sliced,
    /// <summary>Repeated at native size from the lower-left (corners and edges of a bordered sprite as in sliced).</summary>
    Tiled,
    /// <summary>Stretched and shown up to <see cref="Image.FillAmount"/> along <see cref="Image.FillMethod"/>.</summary>
    Filled,
    /// <summary>Nine-sliced, then cut off at <see cref="Image.FillAmount"/>: loading bars and gauges.</summary>
    SlicedFilled,
}

/// <summary>How a simple or filled image's sprite meets a rect of another shape.</summary>
public enum ImageAspect
{
    /// <summary>Stretched to the rect's shape.</summary>
    Stretch,
    /// <summary>Whole, at the sprite's shape, placed by the pivot inside the rect; the rest of the rect stays empty.</summary>
    Fit,
    /// <summary>At the sprite's shape, covering the whole rect; the parts outside it are cut off, placed by the pivot.</summary>
    Cover,
}

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Fill origins by method, for <see cref="Image.FillOrigin"/>.</summary>
public enum OriginHorizontal { Left, Right }
public enum OriginVertical { Bottom, Top }
public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
public enum Origin180 { Bottom, Left, Top, Right }
public enum Origin360 { Bottom, Right, Top, Left }

/// <summary>
/// A sprite (or, without one, a plain colour) drawn in its rect. A sprite's native size in canvas units is its
/// pixel size times <see cref="Canvas.UnitsPerWorldUnit"/> over its pixels per unit, so at 100 pixels per unit
/// one pixel is one canvas unit; slice borders scale the same way, divided by
/// <see cref="PixelsPerUnitMultiplier"/>.
/// </summary>
public class Image : Graphic, ISpriteTarget, ILayoutElement
{
    const int MaxTiles = 4096;

    Sprite? sprite;
    ImageType type;
    ImageAspect aspect;
    bool fillCenter = true, fillClockwise = true;
    FillMethod fillMethod = FillMethod.Radial360;
    int fillOrigin;
    float fillAmount = 1f, pixelsPerUnitMultiplier = 1f;
    Vector2 tileOffset;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value) return;
            sprite = value;
            SetMeshDirty();
            SetLayoutInputDirty();
        }
    }

    public ImageType Type { get => type; set => Set(ref type, value); }
    /// <summary>Whether simple and filled images keep the sprite's shape, and then whether it fits in the rect or covers it.</summary>
    public ImageAspect Aspect { get => aspect; set => Set(ref aspect, value); }
    /// <summary>Sliced images draw their centre; off leaves a frame.</summary>
    public bool FillCenter { get => fillCenter; set => Set(ref fillCenter, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }
    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> by method.</summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value & 3); }
    /// <summary>Radial fills sweep clockwise (as seen on the screen) or the other way.</summary>
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }
    /// <summary>How much a filled image shows, 0..1.</summary>
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f)); }
    /// <summary>Divides slice borders and tile sizes: 2 draws the borders at half size.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "the multiplier is a positive number");
            Set(ref pixelsPerUnitMultiplier, value);
        }
    }

    /// <summary>
    /// How far a tiled image's pattern is moved, in canvas units, right and up; the repeating parts (the centre,
    /// and edges along their length) scroll and corners stay. Moving it by whole tiles changes nothing, so a
    /// scrolling background just adds to it each frame.
    /// </summary>
    public Vector2 TileOffset
    {
        get => tileOffset;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), value, "a tile offset is finite");
            Set(ref tileOffset, value);
        }
    }

    /// <summary>The sprite's size in canvas units; zero without a sprite.</summary>
    public Vector2 NativeSize => sprite == null ? Vector2.Zero : new Vector2(sprite.Rect.Width, sprite.Rect.Height) * UnitsPerPixel(sprite);

    /// <summary>Sizes the rect to the sprite's native size, anchors as they are.</summary>
    public void SetNativeSize()
    {
        if (sprite == null || RectTransform is not { } rt) return;
        var size = NativeSize;
        rt.SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
    }

    static float UnitsPerPixel(Sprite s) => Canvas.UnitsPerWorldUnit / s.PixelsPerUnit;

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetMeshDirty();
    }

    /// <summary>The type drawn; a transition effect turns plain types into filled ones while wiping.</summary>
    private protected virtual ImageType DrawnType => type;

    /// <summary>The fill amount drawn.</summary>
    private protected virtual float DrawnFillAmount => fillAmount;

    /// <summary>The texture drawn and where the sprite lies in it (pixels); a transition effect draws a masked copy.</summary>
    private protected virtual Texture? GetTexture(Sprite s, out RectF source)
    {
        source = s.Rect;
        return s.Texture;
    }

    private protected override void BuildMesh(UIMesh mesh, RectF rect)
    {
        var drawn = DrawnType;
        bool filled = drawn is ImageType.Filled or ImageType.SlicedFilled;
        float amount = DrawnFillAmount;
        if (filled && amount <= 0) return;
        Span<FillRegion> buffer = stackalloc FillRegion[4];
        var regions = filled && amount < 1 ? buffer[..ImageFill.Regions(fillMethod, fillOrigin, fillClockwise, amount, buffer)] : default;

        var s = sprite;
        if (s == null)
        {
            mesh.AddRect(rect, null, default, Color.White, rect, regions);
            return;
        }
        var texture = GetTexture(s, out var source);
        float texelsPerPixel = source.Width / s.Rect.Width;
        switch (drawn)
        {
            case ImageType.Sliced:
            case ImageType.SlicedFilled:
                AddSliced(mesh, rect, s, texture, source, texelsPerPixel, regions);
                break;
            case ImageType.Tiled:
                AddTiled(mesh, rect, s, texture, source, texelsPerPixel);
                break;
            default:
                var frame = aspect == ImageAspect.Fit ? Fit(rect, s) : rect;
                if (aspect == ImageAspect.Cover) source = Crop(rect, s, source);
                mesh.AddRect(frame, texture, source, Color.White, frame, regions);
                break;
        }
    }

    RectF Fit(RectF rect, Sprite s)
    {
        float aspect = s.Rect.Width / s.Rect.Height;
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }

    /// <summary>The part of the sprite's source with the rect's shape, as large as fits, placed by the pivot.</summary>
    RectF Crop(RectF rect, Sprite s, RectF source)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return source;
        float spriteAspect = s.Rect.Width / s.Rect.Height, rectAspect = rect.Width / rect.Height;
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
        if (rectAspect < spriteAspect)
        {
            float w = source.Width * rectAspect / spriteAspect;
            return new RectF(source.X + (source.Width - w) * pivot.X, source.Y, w, source.Height);
        }
        // Texture rows run top-down: a pivot at the bottom keeps the sprite's last rows.
        float h = source.Height * spriteAspect / rectAspect;
        return new RectF(source.X, source.Y + (source.Height - h) * (1 - pivot.Y), source.Width, h);
    }

    /// <summary>Border sizes in canvas units (left, bottom, right, top), shrunk together where the rect is too small for them.</summary>
    Vector4 Borders(RectF rect, Sprite s)
    {
        var b = s.Border * (UnitsPerPixel(s) / pixelsPerUnitMultiplier);
        float across = b.X + b.Z, up = b.Y + b.W;
        if (across > rect.Width && across > 0) { float k = rect.Width / across; b.X *= k; b.Z *= k; }
        if (up > rect.Height && up > 0) { float k = rect.Height / up; b.Y *= k; b.W *= k; }
        return b;
    }

    void AddSliced(UIMesh mesh, RectF rect, Sprite s, Texture? texture, RectF source, float texelsPerPixel, ReadOnlySpan<FillRegion> regions)
    {
        var b = Borders(rect, s);
        var t = s.Border * texelsPerPixel;
        Span<float> xs = [rect.X, rect.X + b.X, rect.XMax - b.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y, rect.YMax - b.W, rect.YMax];
        // Texture rows run top-down: the bottom row of slices reads the sprite's last rows.
        Span<float> us = [source.X, source.X + t.X, source.XMax - t.Z, source.XMax];
        Span<float> vs = [source.YMax, source.YMax - t.Y, source.Y + t.W, source.Y];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                var local = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var part = new RectF(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                mesh.AddRect(local, texture, part, Color.White, rect, regions);
            }
    }

    void AddTiled(UIMesh mesh, RectF rect, Sprite s, Texture? texture, RectF source, float texelsPerPixel)
    {
        var b = Borders(rect, s);
        var t = s.Border * texelsPerPixel;
        float unit = UnitsPerPixel(s) / pixelsPerUnitMultiplier;
        var inner = new Vector2(s.Rect.Width - s.Border.X - s.Border.Z, s.Rect.Height - s.Border.Y - s.Border.W) * unit;
        Span<float> xs = [rect.X, rect.X + b.X, rect.XMax - b.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y, rect.YMax - b.W, rect.YMax];
        Span<float> us = [source.X, source.X + t.X, source.XMax - t.Z, source.XMax];
        Span<float> vs = [source.YMax, source.YMax - t.Y, source.Y + t.W, source.Y];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var local = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var part = new RectF(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                // Corners stay whole; edges repeat along their length; the centre repeats both ways.
                float tileW = i == 1 ? inner.X : local.Width, tileH = j == 1 ? inner.Y : local.Height;
                if (i == 1 && j == 1 && !fillCenter) continue;
                var offset = new Vector2(i == 1 ? tileOffset.X : 0, j == 1 ? tileOffset.Y : 0);
                Tile(mesh, local, texture, part, tileW, tileH, offset);
            }
    }

    static void Tile(UIMesh mesh, RectF local, Texture? texture, RectF part, float tileW, float tileH, Vector2 offset)
    {
        if (local.Width <= 0 || local.Height <= 0 || tileW <= 0 || tileH <= 0) return;
        // A tiny sprite over a huge rect would make a flood of quads: the tiles grow instead.
        float count = MathF.Ceiling(local.Width / tileW) * MathF.Ceiling(local.Height / tileH);
        if (count > MaxTiles)
        {
            float k = MathF.Sqrt(count / MaxTiles);
            tileW *= k;
            tileH *= k;
        }
        const float Sliver = 1e-3f;
        for (float y = local.Y + FirstTile(offset.Y, tileH); y < local.YMax - Sliver; y += tileH)
        {
            float y0 = MathF.Max(y, local.Y), y1 = MathF.Min(y + tileH, local.YMax);
            if (y1 - y0 <= Sliver) continue;
            float v0 = (y0 - y) / tileH, v1 = (y1 - y) / tileH;
            for (float x = local.X + FirstTile(offset.X, tileW); x < local.XMax - Sliver; x += tileW)
            {
                float x0 = MathF.Max(x, local.X), x1 = MathF.Min(x + tileW, local.XMax);
                if (x1 - x0 <= Sliver) continue;
                float u0 = (x0 - x) / tileW, u1 = (x1 - x) / tileW;
                // A cut tile shows the part of its source inside the rect; texture rows run top-down, so a
                // tile's bottom is its source's last row.
                var cut = new RectF(part.X + part.Width * u0, part.YMax - part.Height * v1, part.Width * (u1 - u0), part.Height * (v1 - v0));
                mesh.AddRect(new RectF(x0, y0, x1 - x0, y1 - y0), texture, cut, Color.White);
            }
        }
    }

    /// <summary>Where the first tile starts relative to the rect's edge for a pattern moved by <paramref name="offset"/>: at it, or up to a tile before it.</summary>
    static float FirstTile(float offset, float tile)
    {
        float shift = offset % tile;
        if (shift < 0) shift += tile;
        return shift > 0 ? shift - tile : 0;
    }

    // Layout: an image would like its sprite's native size.
    public virtual float GetMinSize(Axis axis) => 0;
    public virtual float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? NativeSize.X : NativeSize.Y;
    public virtual float GetFlexibleSize(Axis axis) => -1;
    public virtual int LayoutPriority => 0;
}
