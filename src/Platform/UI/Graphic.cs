using System.Numerics;

namespace Platform;

/// <summary>
/// Something a canvas draws in its object's rect: a colour with alpha (which tweens and clips drive), a
/// material, and whether it is a pointer target. Its quads are built when what it shows or its rect's size
/// changes and kept; each frame they are only mapped to the screen. The object needs a <see cref="RectTransform"/>.
/// </summary>
public abstract class Graphic : Component, IColorTarget, IRectSizeListener
{
    readonly UIMesh mesh = new();
    bool meshDirty = true;

    /// <summary>How many times the quads were built; tests read it to see that idle frames build nothing.</summary>
    internal int RebuildCount;

    /// <summary>Multiplies the colour without touching it, for a selectable's press and hover tint.</summary>
    internal Color Tint = Color.White;

    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer can hit this graphic; a hit stops the pointer reaching anything below.</summary>
    public bool RaycastTarget { get; set; } = true;
    public MaterialKind Material { get; set; }
    /// <summary>With the fill material: the colour mixed in, and how far (0..1).</summary>
    public Color FillColor { get; set; } = Color.White;
    public float FillPhase { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The quads must be built again before the next draw.</summary>
    protected void SetMeshDirty() => meshDirty = true;

    /// <summary>Something that sizes this element (its content) changed: its fitter and the parent's group must work again.</summary>
    protected void SetLayoutInputDirty() => RectTransform?.NotifyLayoutInputChanged();

    void IRectSizeListener.OnRectSizeChanged() => OnRectSizeChanged();

    protected virtual void OnRectSizeChanged() => SetMeshDirty();

    protected override void Awake()
    {
        if (RectTransform == null) Log.Error($"{this}: a UI graphic needs a RectTransform (new SceneObject(name, new RectTransform(), parent))");
    }

    /// <summary>Builds the quads for a rect (local units, relative to the pivot).</summary>
    private protected abstract void BuildMesh(UIMesh mesh, RectF rect);

    /// <summary>Runs before every draw, for graphics whose texture follows a value each frame.</summary>
    private protected virtual void BeforeDraw() { }

    /// <summary>The rect this graphic is built for, settled.</summary>
    private protected RectF CurrentRect => RectTransform?.Rect ?? default;

    /// <summary>The colour drawn: the colour times the selectable's tint, its alpha times the canvas groups' alpha.</summary>
    private protected Color DrawnColor(float alpha)
    {
        var tint = Color * Tint;
        return tint.WithAlpha(tint.A * alpha);
    }

    /// <summary>Draws with <paramref name="toScreen"/> mapping local units to the screen; a graphic that is not built of quads draws itself.</summary>
    internal virtual void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        if (RectTransform is not { } rt) return;
        var tint = DrawnColor(alpha);
        if (tint.A <= 0) return;
        BeforeDraw();
        if (meshDirty)
        {
            meshDirty = false;
            RebuildCount++;
            mesh.Clear();
            BuildMesh(mesh, rt.Rect);
        }
        list.SetMaterial(Material, FillColor, FillPhase);
        foreach (ref readonly var q in mesh.Quads)
        {
            var color = q.Color == Color.White ? tint : tint * q.Color;
            var p0 = Vector2.Transform(q.P0, toScreen);
            var p1 = Vector2.Transform(q.P1, toScreen);
            var p2 = Vector2.Transform(q.P2, toScreen);
            var p3 = Vector2.Transform(q.P3, toScreen);
            if (q.Gradient) list.AddQuad(q.Texture, q.Source, p0, p1, p2, p3, q.Corners * tint);
            else if (q.Mapped && q.Texture != null) list.AddMappedQuad(q.Texture, p0, p1, p2, p3, q.T0, q.T1, q.T2, q.T3, color);
            else list.AddQuad(q.Texture, q.Source, p0, p1, p2, p3, color);
        }
    }

    /// <summary>Whether a screen point falls inside this graphic's rect.</summary>
    internal bool Contains(Vector2 screen, in Matrix3x2 toScreen)
    {
        if (RectTransform is not { } rt) return false;
        if (!Matrix3x2.Invert(toScreen, out var inverse)) return false;
        return rt.Rect.Contains(Vector2.Transform(screen, inverse));
    }
}
