using System.Numerics;

namespace Platform;

/// <summary>A pointer target under a screen point, and the canvas it is on.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
