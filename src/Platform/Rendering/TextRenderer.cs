using System.Numerics;

namespace Platform;

/// <summary>
/// Text in the world: laid out once per change through the shared CPU glyph path and drawn from the font's
/// atlas. <see cref="PixelsPerUnit"/> says how many layout pixels make one world unit; the pivot places the
/// text's box on the object (0.5, 0.5 centres it).
/// </summary>
public sealed class TextRenderer : Renderer
{
    readonly List<GlyphQuad> quads = new();
    TextLayout? layout;
    Vector2 size;
    bool dirty = true;
    string text = "";
    Font? font;
    int fontSize = 32;
    float maxWidth;
    TextAlignment alignment = TextAlignment.Center;

    public string Text { get => text; set => Set(ref text, value ?? ""); }
    public Font? Font { get => font; set => Set(ref font, value); }
    public int FontSize { get => fontSize; set => Set(ref fontSize, Math.Clamp(value, 1, Font.MaxPixelSize)); }
    /// <summary>Wrap width in layout pixels; 0 keeps each line whole.</summary>
    public float MaxWidth { get => maxWidth; set => Set(ref maxWidth, value); }
    public TextAlignment Alignment { get => alignment; set => Set(ref alignment, value); }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Size of the laid-out text in layout pixels.</summary>
    public Vector2 Size { get { Relayout(); return size; } }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }

    void Relayout()
    {
        if (!dirty) return;
        dirty = false;
        if (font == null) { quads.Clear(); size = Vector2.Zero; return; }
        layout ??= new TextLayout(font, fontSize);
        layout.Font = font;
        layout.PixelSize = fontSize;
        layout.MaxWidth = maxWidth;
        layout.Alignment = alignment;
        size = layout.Layout(text, quads);
    }

    protected override void Emit(DrawList list, Camera camera)
    {
        Relayout();
        if (font == null || quads.Count == 0 || Color.A <= 0) return;
        var atlas = font.GetAtlas(fontSize).Texture;
        float unit = 1f / PixelsPerUnit;
        float ox = -Pivot.X * size.X, oy = (1 - Pivot.Y) * size.Y;
        foreach (var q in quads)
        {
            var d = q.Destination;
            float x0 = (d.X + ox) * unit, x1 = (d.XMax + ox) * unit;
            float y0 = (oy - d.Y) * unit, y1 = (oy - d.YMax) * unit;
            list.AddQuad(atlas, q.Source,
                ToScreen(camera, new Vector2(x0, y0)), ToScreen(camera, new Vector2(x1, y0)),
                ToScreen(camera, new Vector2(x1, y1)), ToScreen(camera, new Vector2(x0, y1)), Color);
        }
    }
}
