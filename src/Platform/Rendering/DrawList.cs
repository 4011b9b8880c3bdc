using System.Numerics;

namespace Platform;

public enum DrawKind
{
    /// <summary>A quad; textured when Texture is set, else a solid colour.</summary>
    Quad,
    /// <summary>A filled circle at P0 with radius Radius.</summary>
    Circle,
    /// <summary>A line from P0 to P1 of width Radius.</summary>
    Line,
    /// <summary>
    /// A textured quad whose corners P0..P3 carry their own texture coordinates T0..T3 (texture pixels), for
    /// cut shapes such as radial fills; two corners may coincide to draw a triangle.
    /// </summary>
    MappedQuad,
}

/// <summary>How a primitive's colour is computed; the window back end has one shader per kind.</summary>
public enum MaterialKind
{
    Default,
    /// <summary>Luminance only (disabled buttons, locked items).</summary>
    Grey,
    /// <summary>The colour mixed towards <see cref="DrawCommand.FillColor"/> by <see cref="DrawCommand.FillPhase"/> (hit flashes).</summary>
    Fill,
}

/// <summary>
/// One primitive in screen pixels (origin top-left). Quad corners run top-left, top-right, bottom-right,
/// bottom-left of the source rect, so flips and rotations are already in the corners.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    public RectF Source;
    public Vector2 P0, P1, P2, P3;
    /// <summary>Texture coordinates of the corners of a <see cref="DrawKind.MappedQuad"/>, in texture pixels.</summary>
    public Vector2 T0, T1, T2, T3;
    public Color Color;
    /// <summary>A quad's corner colours when <see cref="Gradient"/> is set; otherwise <see cref="Color"/> fills it.</summary>
    public CornerColors Corners;
    public bool Gradient;
    public float Radius;
    public MaterialKind Material;
    public Color FillColor;
    public float FillPhase;
    /// <summary>When set, only the part inside <see cref="Clip"/> (screen pixels) is drawn.</summary>
    public bool Clipped;
    public RectF Clip;
}

/// <summary>The frame's primitives in draw order; reused every frame, so building it allocates nothing.</summary>
public sealed class DrawList
{
    DrawCommand[] commands = new DrawCommand[256];

    MaterialKind material;
    Color fillColor;
    float fillPhase;
    bool clipped;
    RectF clip;

    public int Count { get; private set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The material stamped on every primitive added from now on.</summary>
    public void SetMaterial(MaterialKind kind, Color fill = default, float phase = 0)
    {
        material = kind;
        fillColor = fill;
        fillPhase = phase;
    }

    /// <summary>Clips primitives added from now on to a screen rectangle; null draws unclipped.</summary>
    public void SetClip(RectF? rect)
    {
        clipped = rect.HasValue;
        clip = rect ?? default;
    }

    public RectF? CurrentClip => clipped ? clip : null;

    public ref DrawCommand this[int index] => ref commands[index];

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        SetMaterial(MaterialKind.Default);
        SetClip(null);
    }

    public ref DrawCommand Add()
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[Count++];
        c = default;
        c.Material = material;
        c.FillColor = fillColor;
        c.FillPhase = fillPhase;
        c.Clipped = clipped;
        c.Clip = clip;
        return ref c;
    }

    public void AddQuad(Texture? texture, RectF source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.Source = source;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Color = color;
    }

    /// <summary>A quad whose corners (top-left, top-right, bottom-right, bottom-left) blend four colours.</summary>
    public void AddQuad(Texture? texture, RectF source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, in CornerColors colors)
    {
        AddQuad(texture, source, p0, p1, p2, p3, colors.TopLeft);
        ref var c = ref commands[Count - 1];
        c.Corners = colors;
        c.Gradient = true;
    }

    /// <summary>A quad with its own texture coordinates (texture pixels) per corner, for radial fills.</summary>
    public void AddMappedQuad(Texture texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Color color)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.MappedQuad;
        c.Texture = texture;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.T0 = t0; c.T1 = t1; c.T2 = t2; c.T3 = t3;
        c.Color = color;
    }

    public void AddRect(RectF rect, Color color) =>
        AddQuad(null, default, new(rect.X, rect.Y), new(rect.XMax, rect.Y), new(rect.XMax, rect.YMax), new(rect.X, rect.YMax), color);

    public void AddCircle(Vector2 center, float radius, Color color)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.Circle;
        c.P0 = center;
        c.Radius = radius;
        c.Color = color;
    }

    public void AddLine(Vector2 from, Vector2 to, float width, Color color)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.Line;
        c.P0 = from;
        c.P1 = to;
        c.Radius = width;
        c.Color = color;
    }
}

/// <summary>A window back end draws the frame's list; headless hosts have none.</summary>
public interface IRenderBackend
{
    void Present(DrawList list);
}
