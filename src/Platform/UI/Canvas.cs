using System.Numerics;

namespace Platform;

/// <summary>
/// A screen-space canvas: it draws its subtree over the world, after every world renderer, in hierarchy order
/// (an object before its children, siblings in order). Canvases draw by sorting layer, sorting order, then the
/// order they were enabled; a canvas under another canvas is simply part of the outer one. The canvas object
/// needs a <see cref="RectTransform"/>: the canvas sizes it to the screen and it is the root of the UI's layout.
/// Like every renderer, a canvas draws only while the scene has a camera.
///
/// Units: one canvas unit is <see cref="ScaleFactor"/> screen pixels (from a <see cref="CanvasScaler"/> on the
/// same object, else as set here), y goes up, and the root's origin is the screen's centre. One world unit is
/// <see cref="UnitsPerWorldUnit"/> (100) canvas units: a world renderer (sprite, world text, effect, skeleton)
/// under a canvas is drawn at its place in the hierarchy with its geometry scaled by 100, so a sprite of 100
/// pixels per unit shows as many canvas units as it has pixels, exactly like a UI image of it at native size.
/// Canvas-group alpha and masks' clipping apply to graphics; masks clip world renderers too, alpha does not.
/// </summary>
public sealed class Canvas : Renderer
{
    /// <summary>Canvas units per world unit, for world renderers under a canvas and the native size of sprites.</summary>
    public const float UnitsPerWorldUnit = 100f;

    enum Pass { Layout, Draw, Raycast }

    float manualScale = 1f, appliedScale = 1f;
    Matrix3x2 worldToScreen;
    bool isRoot;
    int rootVersion = -1;
    bool reportedTransform;

    // State of the walk in progress: the canvas is used from the main thread only.
    DrawList? drawList;
    Camera? drawCamera;
    Vector2 hitPoint;
    List<RaycastResult>? hits;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Screen pixels per canvas unit: the scaler's when there is one, else the value set here (default 1).</summary>
    public float ScaleFactor
    {
        get { Prepare(); return appliedScale; }
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a scale factor is a positive number");
            manualScale = value;
        }
    }

    /// <summary>The canvas's size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size => Prepare() ? RectTransform!.Size : Vector2.Zero;

    /// <summary>Not under another canvas: it draws and takes pointer input itself.</summary>
    internal bool IsRootCanvas
    {
        get
        {
            int version = Engine.Hierarchy.Version;
            if (version != rootVersion)
            {
                isRoot = Transform.Parent == null || Above(Transform.Parent) == null;
                rootVersion = version;
            }
            return isRoot;
        }
    }

    /// <summary>The outermost canvas this one belongs to.</summary>
    internal Canvas Root => Transform.Parent != null && Above(Transform.Parent) is { } outer ? outer.Root : this;

    /// <summary>Maps the canvas root's world space to screen pixels.</summary>
    internal Matrix3x2 WorldToScreen { get { Prepare(); return worldToScreen; } }

    /// <summary>Screen pixels to canvas units about the root's origin (the screen centre), y up.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        if (!Prepare()) return screen;
        Matrix3x2.Invert(RectTransform!.LocalToWorld * worldToScreen, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    public Vector2 CanvasToScreen(Vector2 canvas) => Prepare() ? Vector2.Transform(canvas, RectTransform!.LocalToWorld * worldToScreen) : canvas;

    /// <summary>The nearest canvas on this object or above it, or none.</summary>
    public static Canvas? Above(Transform? transform)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    /// <summary>
    /// Settles the layout of the whole subtree now (fitters, rects, layout groups), as drawing would; for code
    /// that reads rects right after changing what they depend on.
    /// </summary>
    public void UpdateLayout()
    {
        if (!Prepare()) return;
        Walk(Transform, Pass.Layout, 1f, true, false, default);
    }

    protected override void Awake()
    {
        // Renderers cache the canvas above them until the tree changes; a new canvas is such a change.
        Engine.Hierarchy.Version++;
    }

    protected override void OnDestroy() => Engine.Hierarchy.Version++;

    protected override void Emit(DrawList list, Camera camera)
    {
        if (!Prepare()) return;
        drawList = list;
        drawCamera = camera;
        try
        {
            list.SetClip(null);
            Walk(Transform, Pass.Draw, 1f, true, false, default);
        }
        finally
        {
            list.SetClip(null);
            drawList = null;
            drawCamera = null;
        }
    }

    /// <summary>Adds every pointer target under a screen point, topmost first.</summary>
    internal void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        if (!Prepare()) return;
        int start = results.Count;
        hitPoint = screen;
        hits = results;
        try { Walk(Transform, Pass.Raycast, 1f, true, false, default); }
        finally { hits = null; }
        results.Reverse(start, results.Count - start);
    }

    /// <summary>Follows the screen and the scaler, and works out the root-to-screen mapping; false without a RectTransform.</summary>
    bool Prepare()
    {
        if (Transform is not RectTransform root)
        {
            if (!reportedTransform) Log.Error($"{this}: a canvas needs a RectTransform (new SceneObject(name, new RectTransform()))");
            reportedTransform = true;
            return false;
        }
        var screen = Engine.Screen;
        var scaler = GetComponent<CanvasScaler>();
        appliedScale = scaler != null && scaler.IsActiveAndEnabled ? scaler.ScaleFactor : manualScale;
        // Unchanged sizes change nothing, so this costs a comparison on a frame like the last.
        if (IsRootCanvas) root.SetRootSize(new Vector2(screen.Width, screen.Height) / appliedScale);
        Matrix3x2.Invert(root.LocalToWorld, out var rootInverse);
        worldToScreen = rootInverse * Matrix3x2.CreateScale(appliedScale, -appliedScale)
                      * Matrix3x2.CreateTranslation(screen.Width / 2f, screen.Height / 2f);
        return true;
    }

    void Walk(Transform t, Pass pass, float alpha, bool blocks, bool clipped, RectF clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        var rt = t as RectTransform;
        if (rt != null) Settle(rt, components);
        var children = t.Children;
        if (pass == Pass.Layout)
        {
            for (int i = 0; i < children.Count; i++) Walk(children[i], pass, alpha, blocks, clipped, clip);
            return;
        }

        bool outerClipped = clipped, masked = false;
        var outerClip = clip;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup group)
            {
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            }
            else if (c is RectMask && rt != null)
            {
                var bounds = ScreenBounds(rt);
                clip = clipped ? Intersect(clip, bounds) : bounds;
                clipped = masked = true;
            }
        }
        // Hidden by masks, or fully transparent: nothing below can show.
        if (clipped && (clip.Width <= 0 || clip.Height <= 0)) return;
        if (pass == Pass.Draw && alpha <= 0) return;
        if (masked && pass == Pass.Draw) drawList!.SetClip(clip);

        var toScreen = t.LocalToWorld * worldToScreen;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic graphic)
            {
                if (pass == Pass.Draw) graphic.Draw(drawList!, toScreen, alpha);
                else if (blocks && graphic.RaycastTarget && (!clipped || clip.Contains(hitPoint)) && graphic.Contains(hitPoint, toScreen))
                    hits!.Add(new RaycastResult(graphic, this, hitPoint));
            }
            else if (pass == Pass.Draw && c is Renderer renderer && c is not Canvas)
            {
                renderer.RunEmitOnCanvas(drawList!, drawCamera!, Matrix3x2.CreateScale(UnitsPerWorldUnit) * toScreen);
                // A renderer may set its own clip; the mask's is put back for what follows.
                drawList!.SetClip(clipped ? clip : null);
            }
        }

        for (int i = 0; i < children.Count; i++) Walk(children[i], pass, alpha, blocks, clipped, clip);
        if (masked && pass == Pass.Draw) drawList!.SetClip(outerClipped ? outerClip : null);
    }

    /// <summary>Fitters first (they set this rect's size), then the rect, then the layout group (it places the children).</summary>
    static void Settle(RectTransform rt, IReadOnlyList<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter fitter && fitter.IsActiveAndEnabled) fitter.Apply();
        rt.EnsureLayout();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup group && group.IsActiveAndEnabled) group.Arrange();
    }

    /// <summary>The screen rectangle around a rect (its bounding box when rotated).</summary>
    RectF ScreenBounds(RectTransform rt)
    {
        var r = rt.Rect;
        var m = rt.LocalToWorld * worldToScreen;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return new RectF(x, y, MathF.Max(0, xMax - x), MathF.Max(0, yMax - y));
    }
}
