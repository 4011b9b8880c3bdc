using System.Numerics;
using Platform;

namespace Velmora;

// The kind of a 2D collider, and a circle collider fitted to a sprite.
public static partial class Velmora_Library
{
    /// <summary>
    /// The collider's kind by its exact class: None for no collider, Unknown for any other class (a class
    /// derived from one of the five is another class).
    /// </summary>
    public static ColliderType GetColliderType_Func(Collider? _collider2D)
    {
        if (_collider2D == null) return ColliderType.None;
        var type = _collider2D.GetType();
        if (type == typeof(CircleCollider)) return ColliderType.Circle;
        if (type == typeof(BoxCollider)) return ColliderType.Box;
        if (type == typeof(CapsuleCollider)) return ColliderType.Capsule;
        if (type == typeof(PolygonCollider)) return ColliderType.Polygon;
        if (type == typeof(EdgeCollider)) return ColliderType.Edge;
        return ColliderType.Unknown;
    }

    /// <summary>
    /// Fits the circle to the renderer's sprite as drawn: the larger (or, without <paramref name="_isLargest"/>,
    /// the smaller) of its world half-width and half-height, plus <paramref name="_exSpace"/>. A renderer without
    /// a sprite counts as a point.
    /// </summary>
    public static void SetRadius_Func(CircleCollider _circle, SpriteRenderer _renderer, float _exSpace = 0f, bool _isLargest = true)
    {
        var half = GetWorldHalfSize(_renderer);
        _circle.Radius = (_isLargest ? MathF.Max(half.X, half.Y) : MathF.Min(half.X, half.Y)) + _exSpace;
    }

    // Half the size of the box around the sprite's four corners in the world.
    static Vector2 GetWorldHalfSize(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite) return Vector2.Zero;
        var size = sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        var trf = renderer.Transform;
        var a = trf.TransformPoint(new(x0, y0));
        var b = trf.TransformPoint(new(x0 + size.X, y0));
        var c = trf.TransformPoint(new(x0, y0 + size.Y));
        var d = trf.TransformPoint(new(x0 + size.X, y0 + size.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return (max - min) * 0.5f;
    }
}
