using System.Numerics;

namespace Platform;

public enum ShapeKind { Rectangle, Circle }

/// <summary>A filled rectangle or circle in world units, centred on the object; for placeholders and debug.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape { get; set; }
    /// <summary>Width and height of the rectangle; X is the circle's diameter.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void Emit(DrawList list, Camera camera)
    {
        if (Color.A <= 0) return;
        var h = Size / 2;
        if (Shape == ShapeKind.Circle)
        {
            var centre = ToScreen(camera, Vector2.Zero);
            float radius = Vector2.Distance(centre, ToScreen(camera, new Vector2(h.X, 0)));
            list.AddCircle(centre, radius, Color);
            return;
        }
        list.AddQuad(null, default,
            ToScreen(camera, new Vector2(-h.X, h.Y)), ToScreen(camera, new Vector2(h.X, h.Y)),
            ToScreen(camera, new Vector2(h.X, -h.Y)), ToScreen(camera, new Vector2(-h.X, -h.Y)), Color);
    }
}
