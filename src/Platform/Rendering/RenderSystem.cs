namespace Platform;

/// <summary>
/// Keeps the enabled renderers and turns them, sorted, into the frame's draw list. The world comes first; then
/// the canvases by sorting layer, sorting order and enable order, each drawing its own subtree (renderers under
/// a canvas are left to it).
/// </summary>
public sealed class RenderSystem
{
    readonly Engine engine;
    readonly List<Renderer> renderers = new();
    readonly List<Canvas> canvases = new();
    readonly List<Camera> cameras = new();
    readonly Comparison<Renderer> order;
    readonly Comparison<Canvas> canvasOrder;
    long sequence;

    public DrawList DrawList { get; } = new();

    internal RenderSystem(Engine engine)
    {
        this.engine = engine;
        order = Compare;
        canvasOrder = CompareCanvases;
    }

    /// <summary>The enabled canvases, in draw order as of the last frame drawn.</summary>
    internal List<Canvas> Canvases => canvases;

    public int RendererCount => renderers.Count;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.SceneObject.Tag == Camera.MainCameraTag) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void SetLive(Component c, bool live)
    {
        if (c is Canvas canvas)
        {
            if (live)
            {
                canvas.EnableSequence = sequence++;
                canvases.Add(canvas);
            }
            else canvases.Remove(canvas);
        }
        else if (c is Renderer r)
        {
            if (live)
            {
                r.EnableSequence = sequence++;
                r.RenderSlot = renderers.Count;
                renderers.Add(r);
            }
            else if (r.RenderSlot >= 0)
            {
                // Order comes from sorting, so removal may swap the last renderer into the hole.
                var last = renderers[^1];
                renderers[r.RenderSlot] = last;
                last.RenderSlot = r.RenderSlot;
                renderers.RemoveAt(renderers.Count - 1);
                r.RenderSlot = -1;
            }
        }
        else if (c is Camera cam)
        {
            if (live) cameras.Add(cam);
            else cameras.Remove(cam);
        }
    }

    /// <summary>Builds the draw list for the main camera; nothing is drawn without one.</summary>
    internal void Build()
    {
        var list = DrawList;
        list.Clear();
        var camera = MainCamera;
        if (camera == null) return;
        list.Background = camera.BackgroundColor;
        renderers.Sort(order);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            r.RenderSlot = i;
            if (r.OwningCanvas != null) continue;
            try { r.RunEmit(list, camera); }
            catch (Exception e) { Log.Error($"{r}: draw failed: {e}"); }
        }
        canvases.Sort(canvasOrder);
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsRootCanvas) continue;
            list.SetClip(null);
            try { c.RunEmit(list, camera); }
            catch (Exception e) { Log.Error($"{c}: draw failed: {e}"); }
        }
    }

    /// <summary>Canvas order: sorting layer, sorting order, then the order they were enabled.</summary>
    internal int CompareCanvases(Canvas a, Canvas b)
    {
        var layers = engine.SortingLayers;
        int c = layers.OrderOf(a.SortingLayerId).CompareTo(layers.OrderOf(b.SortingLayerId));
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.EnableSequence.CompareTo(b.EnableSequence);
    }

    int Compare(Renderer a, Renderer b)
    {
        var layers = engine.SortingLayers;
        int c = layers.OrderOf(a.SortingLayerId).CompareTo(layers.OrderOf(b.SortingLayerId));
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        return c != 0 ? c : a.EnableSequence.CompareTo(b.EnableSequence);
    }
}
