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
    public Color Color;
    /// <summary>A quad's corner colours when <see cref="Gradient"/> is set; otherwise <see cref="Color"/> fills it.</summary>
    public CornerColors Corners;
    public bool Gradient;
    public float Radius;
}

/// <summary>The frame's primitives in draw order; reused every frame, so building it allocates nothing.</summary>
public sealed class DrawList
{
    DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }
    public Color Background { get; set; } = Color.Black;

    public ref DrawCommand this[int index] => ref commands[index];

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[Count++];
        c = default;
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
