using System.Numerics;

namespace Platform;

/// <summary>
/// Text in the world, laid out by the shared <see cref="RichTextLayout"/> (rich-text tags on by default) once per
/// change and drawn from the font atlases and sprite textures its quads name, tinted by the renderer's colour;
/// waving characters move every frame without a new layout. <see cref="PixelsPerUnit"/> says how many layout
/// pixels make one world unit; the pivot places the text's box (the layout box where set, else the text) on the
/// object (0.5, 0.5 centres it).
/// </summary>
public sealed class TextRenderer : Renderer
{
    readonly RichTextLayout layout = new() { PixelSize = 32, Alignment = TextAlignment.Center };

    /// <summary>The layout itself, for the settings not repeated here (gradient, overflow, auto size, sprites, waves).</summary>
    public RichTextLayout Layout => layout;

    public string Text { get => layout.Text; set => layout.Text = value; }

    /// <summary>The one font to draw with; setting it replaces <see cref="Fonts"/> by a set of that font alone.</summary>
    public Font? Font
    {
        get => layout.Fonts?.Primary;
        set
        {
            if (value == layout.Fonts?.Primary && layout.Fonts?.Fonts.Count == 1) return;
            layout.Fonts = value == null ? null : new FontSet(value);
        }
    }

    public FontSet? Fonts { get => layout.Fonts; set => layout.Fonts = value; }
    public int FontSize { get => layout.PixelSize; set => layout.PixelSize = Math.Clamp(value, 1, Font.MaxPixelSize); }
    /// <summary>Wrap width in layout pixels; 0 keeps each line whole.</summary>
    public float MaxWidth { get => layout.BoxSize.X; set => layout.BoxSize = layout.BoxSize with { X = value }; }
    public TextAlignment Alignment { get => layout.Alignment; set => layout.Alignment = value; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Size of the laid-out text in layout pixels.</summary>
    public Vector2 Size => layout.Size;

    protected override void Emit(DrawList list, Camera camera)
    {
        var quads = layout.Quads;
        if (quads.IsEmpty || Color.A <= 0) return;
        var size = layout.Size;
        var box = layout.BoxSize;
        float unit = 1f / PixelsPerUnit;
        float ox = -Pivot.X * (box.X > 0 ? box.X : size.X), oy = (1 - Pivot.Y) * (box.Y > 0 ? box.Y : size.Y);
        double time = Engine.Time.Time;
        foreach (ref readonly var q in quads)
        {
            var d = q.Destination;
            if (q.Wave)
            {
                var wave = layout.WaveOffset(time, q.Index);
                d = d with { X = d.X + wave.X, Y = d.Y + wave.Y };
            }
            float x0 = (d.X + ox) * unit, x1 = (d.XMax + ox) * unit;
            float y0 = (oy - d.Y) * unit, y1 = (oy - d.YMax) * unit;
            var p0 = ToScreen(camera, new Vector2(x0, y0));
            var p1 = ToScreen(camera, new Vector2(x1, y0));
            var p2 = ToScreen(camera, new Vector2(x1, y1));
            var p3 = ToScreen(camera, new Vector2(x0, y1));
            var colors = q.Colors * Color;
            if (colors.IsSolid) list.AddQuad(q.Texture, q.Source, p0, p1, p2, p3, colors.TopLeft);
            else list.AddQuad(q.Texture, q.Source, p0, p1, p2, p3, colors);
        }
    }
}
