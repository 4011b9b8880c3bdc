using System.Numerics;

namespace Platform;

/// <summary>
/// Lets the pointer reach the canvas on its object. Switching <see cref="PointerInputEnabled"/> off (or
/// disabling the component) makes the whole canvas deaf to the pointer: it then passes to whatever is below.
/// </summary>
public sealed class CanvasRaycaster : Component
{
    public bool PointerInputEnabled { get; set; } = true;

    /// <summary>Takes pointer input now: enabled, switched on, on a canvas that draws.</summary>
    internal bool Active => IsActiveAndEnabled && PointerInputEnabled;

    /// <summary>Adds the pointer targets of this canvas under a screen point, topmost first.</summary>
    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        if (!Active) return;
        if (GetComponent<Canvas>() is { IsActiveAndEnabled: true, IsRootCanvas: true } canvas) canvas.Raycast(screen, results);
    }
}
