using Platform;

namespace Velmora;

// The kind of a 2D collider.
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
}
