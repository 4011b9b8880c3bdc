using System.Numerics;

namespace Platform;

/// <summary>
/// The pointer as the event system sees it, handed to every handler (one instance, reused): positions in
/// screen pixels, the objects it is over, pressing and dragging.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }
    /// <summary>The topmost pointer target under the pointer, or none.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }
    /// <summary>The object the pointer is over (the topmost target's object).</summary>
    public SceneObject? PointerEnter { get; internal set; }
    /// <summary>The object that took the press, or none.</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object that would be dragged by this press, or none.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>A drag starts only after the pointer moved the event system's threshold; a handler may switch that off on the press.</summary>
    public bool UseDragThreshold { get; set; } = true;
    /// <summary>Still a click if released over the press target.</summary>
    public bool EligibleForClick { get; internal set; }
}
