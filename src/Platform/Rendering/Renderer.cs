using System.Numerics;

namespace Platform;

/// <summary>
/// A component that draws. Renderers are drawn by sorting layer order, then sorting order, then depth (a
/// larger z first), then in the order they were enabled.
/// </summary>
public abstract class Renderer : Component, IColorTarget
{
    public int SortingLayerId { get; set; }
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    internal int RenderSlot = -1;
    internal long EnableSequence;

    public string SortingLayerName
    {
        get => Engine.SortingLayers.NameOf(SortingLayerId);
        set => SortingLayerId = Engine.SortingLayers.IdOf(value);
    }

    /// <summary>Adds this renderer's primitives, in screen pixels, for the camera.</summary>
    protected abstract void Emit(DrawList list, Camera camera);

    internal void RunEmit(DrawList list, Camera camera) => Emit(list, camera);

    /// <summary>Maps a local point of this object to screen pixels.</summary>
    protected Vector2 ToScreen(Camera camera, Vector2 local)
    {
        var w = Transform.TransformPoint(local);
        return camera.WorldToScreen(new Vector3(w, 0));
    }
}
