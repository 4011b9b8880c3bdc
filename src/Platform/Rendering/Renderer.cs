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
    public MaterialKind Material { get; set; }
    /// <summary>With the fill material: the colour mixed in, and how far (0..1).</summary>
    public Color FillColor { get; set; } = Color.White;
    public float FillPhase { get; set; }
    internal int RenderSlot = -1;
    internal long EnableSequence;
    // Under a canvas the canvas draws this renderer in its hierarchy order, mapping local points to the screen itself.
    bool canvasMapped;
    Matrix3x2 canvasMapping;
    Canvas? canvas;
    int canvasVersion = -1;

    public string SortingLayerName
    {
        get => Engine.SortingLayers.NameOf(SortingLayerId);
        set => SortingLayerId = Engine.SortingLayers.IdOf(value);
    }

    /// <summary>Adds this renderer's primitives, in screen pixels, for the camera.</summary>
    protected abstract void Emit(DrawList list, Camera camera);

    internal void RunEmit(DrawList list, Camera camera)
    {
        list.SetMaterial(Material, FillColor, FillPhase);
        Emit(list, camera);
    }

    /// <summary>Draws for a canvas: <paramref name="localToScreen"/> maps this object's local points (world units) to the screen.</summary>
    internal void RunEmitOnCanvas(DrawList list, Camera camera, Matrix3x2 localToScreen)
    {
        canvasMapped = true;
        canvasMapping = localToScreen;
        try { RunEmit(list, camera); }
        finally { canvasMapped = false; }
    }

    /// <summary>The canvas this renderer sits under (itself, for a canvas), or none; cached until the tree changes.</summary>
    internal Canvas? OwningCanvas
    {
        get
        {
            var version = Engine.Hierarchy.Version;
            if (canvasVersion != version)
            {
                canvas = Canvas.Above(Transform);
                canvasVersion = version;
            }
            return canvas;
        }
    }

    /// <summary>Maps a local point of this object to screen pixels.</summary>
    protected Vector2 ToScreen(Camera camera, Vector2 local)
    {
        if (canvasMapped) return Vector2.Transform(local, canvasMapping);
        var w = Transform.TransformPoint(local);
        return camera.WorldToScreen(new Vector3(w, 0));
    }
}
