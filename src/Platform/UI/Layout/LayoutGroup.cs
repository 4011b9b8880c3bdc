namespace Platform;

/// <summary>
/// Places the active children of its object inside its rect, less the padding. Positions are worked out from
/// the top-left. A group arranges again only when something it hangs on changed: its settings, its rect's
/// size, its children (joining, leaving, reordered, shown or hidden) or what they would like to be; it then
/// tells its own fitter and its parent's group, since its own preferred size may have changed with them.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, IRectSizeListener
{
    Padding padding;
    BoxAlignment childAlignment;
    bool dirty = true;

    /// <summary>The children placed by the last arrangement or size query.</summary>
    private protected readonly List<RectTransform> Children = new();

    /// <summary>How many times the children were placed; tests read it to see that idle frames do no layout.</summary>
    internal int ArrangeCount;

    public Padding Padding { get => padding; set => Set(ref padding, value); }
    public BoxAlignment ChildAlignment { get => childAlignment; set => Set(ref childAlignment, value); }

    public RectTransform? RectTransform => Transform as RectTransform;

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetLayoutDirty();
    }

    internal void SetLayoutDirty()
    {
        dirty = true;
        RectTransform?.NotifyLayoutInputChanged();
    }

    void IRectSizeListener.OnRectSizeChanged() => dirty = true;

    protected override void OnEnable() => SetLayoutDirty();
    protected override void OnDisable() => RectTransform?.NotifyLayoutInputChanged();

    /// <summary>Places the children if anything they hang on changed since the last time.</summary>
    internal void Arrange()
    {
        if (!dirty || RectTransform is not { } rt) return;
        dirty = false;
        ArrangeCount++;
        Collect(rt);
        ArrangeChildren(rt.Rect);
    }

    private protected abstract void ArrangeChildren(RectF rect);

    private protected void Collect(RectTransform rt)
    {
        Children.Clear();
        for (int i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform child && child.SceneObject.ActiveSelf && !LayoutSizes.IsIgnored(child))
                Children.Add(child);
    }

    /// <summary>
    /// Puts a child <paramref name="offset"/> from the group's left (or top) edge, its rect
    /// <paramref name="size"/> long along the axis; the size is set only when the group controls it.
    /// </summary>
    private protected static void Place(RectTransform child, Axis axis, float offset, float size, bool setSize)
    {
        var pivot = child.Pivot;
        if (axis == Axis.Horizontal) child.SetDriven(axis, 0, offset + size * pivot.X, setSize ? size : null);
        else child.SetDriven(axis, 1, -offset - size * (1 - pivot.Y), setSize ? size : null);
    }

    private protected float PaddingStart(Axis axis) => axis == Axis.Horizontal ? padding.Left : padding.Top;
    private protected float PaddingSum(Axis axis) => axis == Axis.Horizontal ? padding.Horizontal : padding.Vertical;
    private protected float AlignmentOn(Axis axis) => axis == Axis.Horizontal ? childAlignment.Horizontal() : childAlignment.FromTop();

    public abstract float GetMinSize(Axis axis);
    public abstract float GetPreferredSize(Axis axis);
    public abstract float GetFlexibleSize(Axis axis);
    public int LayoutPriority => 0;
}
