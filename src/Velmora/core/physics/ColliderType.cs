namespace Velmora;

/// <summary>The kind of a 2D collider, as <see cref="Velmora_Library.GetColliderType_Func"/> tells it.</summary>
public enum ColliderType
{
    None = 0,
    Circle = 10,
    Box = 20,
    Capsule = 30,
    Polygon = 40,
    Edge = 50,
    Unknown = 60,
}
