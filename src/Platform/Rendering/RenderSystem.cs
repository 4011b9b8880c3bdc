namespace Platform;

/// <summary>Keeps the enabled renderers and turns them, sorted, into the frame's draw list.</summary>
public sealed class RenderSystem
{
    readonly Engine engine;
    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    readonly Comparison<Renderer> order;
    long sequence;

    public DrawList DrawList { get; } = new();

    internal RenderSystem(Engine engine)
    {
        this.engine = engine;
        order = Compare;
    }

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
        if (c is Renderer r)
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
            try { r.RunEmit(list, camera); }
            catch (Exception e) { Log.Error($"{r}: draw failed: {e}"); }
        }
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
