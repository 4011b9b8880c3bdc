using System.Numerics;

namespace Platform;

/// <summary>
/// A text drawn in its rect: font, size (the em in canvas units, which is also the size the glyphs are
/// rasterised at), colour, alignment in the rect, wrapping at the rect's width and line spacing. Text that does
/// not fit overflows the rect (it is not cut), unless auto size picks the largest font size from
/// <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which it fits. A gradient's corner colours tint
/// every glyph. The text is laid out again only when it, its settings or (when it wraps or sizes itself) its
/// rect's size change; moving it or changing its colour does not.
/// </summary>
public sealed class UIText : Graphic, ILayoutElement
{
    readonly UITextLayout layout = new();
    string text = "";
    Font? font;
    SpriteLookup? sprites;
    int fontSize = 32, minFontSize = 8, maxFontSize = 72;
    bool autoSize;
    CornerColors? gradient;
    BoxAlignment alignment = BoxAlignment.TopLeft;
    bool wrap = true;
    float lineSpacing = 1f;
    bool layoutDirty = true, measured;
    float laidOutWidth = -1, laidOutHeight = -1, reportedWidth = -1;
    Vector2 unwrappedSize;

    /// <summary>How many times the text was laid out; tests read it to see that only a changed text is.</summary>
    internal int LayoutCount;

    public string Text { get => text; set => SetContent(ref text, value ?? ""); }
    public Font? Font { get => font; set => SetContent(ref font, value); }
    /// <summary>The sprites <c>&lt;sprite name=...&gt;</c> may show inline, an em high.</summary>
    public SpriteLookup? Sprites { get => sprites; set => SetContent(ref sprites, value); }
    public int FontSize { get => fontSize; set => SetContent(ref fontSize, Math.Clamp(value, 1, Font.MaxPixelSize)); }
    public float LineSpacing { get => lineSpacing; set => SetContent(ref lineSpacing, value); }
    /// <summary>Shrinks the font, from <see cref="MaxFontSize"/> down to <see cref="MinFontSize"/>, until the text fits its rect.</summary>
    public bool AutoSize { get => autoSize; set => SetContent(ref autoSize, value); }
    public int MinFontSize { get => minFontSize; set => SetContent(ref minFontSize, Math.Clamp(value, 1, Font.MaxPixelSize)); }
    public int MaxFontSize { get => maxFontSize; set => SetContent(ref maxFontSize, Math.Clamp(value, 1, Font.MaxPixelSize)); }

    /// <summary>Corner colours multiplied into every glyph (not inline sprites); null for none.</summary>
    public CornerColors? Gradient
    {
        get => gradient;
        set
        {
            if (gradient == value) return;
            gradient = value;
            layoutDirty = true;
            SetMeshDirty();
        }
    }
    public bool Wrap { get => wrap; set => SetContent(ref wrap, value); }

    public BoxAlignment Alignment
    {
        get => alignment;
        set
        {
            if (alignment == value) return;
            alignment = value;
            layoutDirty = true;
            SetMeshDirty();
        }
    }

    /// <summary>The laid-out text's size in canvas units.</summary>
    public Vector2 TextSize { get { EnsureLayout(CurrentRect); return layout.Size; } }

    void SetContent<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        layoutDirty = true;
        measured = false;
        SetMeshDirty();
        SetLayoutInputDirty();
    }

    protected override void OnRectSizeChanged()
    {
        SetMeshDirty();
        // A wrapped text's preferred height follows its width (and only its width).
        float width = CurrentRect.Width;
        if (!wrap || width == reportedWidth) return;
        reportedWidth = width;
        SetLayoutInputDirty();
    }

    void EnsureLayout(RectF rect)
    {
        float width = wrap || autoSize ? MathF.Max(rect.Width, 0) : 0, height = autoSize ? MathF.Max(rect.Height, 0) : 0;
        if (!layoutDirty && width == laidOutWidth && height == laidOutHeight) return;
        layoutDirty = false;
        laidOutWidth = width;
        laidOutHeight = height;
        if (font == null) return;
        LayoutCount++;
        AutoFontSize? fit = autoSize ? new AutoFontSize(minFontSize, maxFontSize, new Vector2(MathF.Max(width, 1), MathF.Max(height, 1))) : null;
        layout.Layout(text, font, sprites, fontSize, wrap ? MathF.Max(width, 1) : 0, alignment.ToText(), lineSpacing, gradient, fit);
    }

    private protected override void BuildMesh(UIMesh mesh, RectF rect)
    {
        EnsureLayout(rect);
        if (font == null) return;
        var size = layout.Size;
        // Wrapped or auto-sized lines are aligned inside the rect's width by the layout; a block of whole lines is placed here.
        float left = wrap || autoSize ? rect.X : rect.X + (rect.Width - size.X) * alignment.Horizontal();
        float top = rect.YMax - (rect.Height - size.Y) * alignment.FromTop();
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var d = g.Destination;
            mesh.AddRect(new RectF(left + d.X, top - d.YMax, d.Width, d.Height), g.Texture, g.Source, g.Colors);
        }
    }

    Vector2 Unwrapped()
    {
        if (measured || font == null) return font == null ? Vector2.Zero : unwrappedSize;
        measured = true;
        LayoutCount++;
        unwrappedSize = layout.Measure(text, font, sprites, fontSize, lineSpacing);
        return unwrappedSize;
    }

    // Layout: a text would like its unwrapped width, and the height it takes at its rect's width.
    public float GetMinSize(Axis axis) => 0;

    public float GetPreferredSize(Axis axis)
    {
        if (font == null) return 0;
        if (axis == Axis.Horizontal || !wrap) return axis == Axis.Horizontal ? Unwrapped().X : Unwrapped().Y;
        EnsureLayout(CurrentRect);
        return layout.Size.Y;
    }

    public float GetFlexibleSize(Axis axis) => -1;
    public int LayoutPriority => 0;
}
