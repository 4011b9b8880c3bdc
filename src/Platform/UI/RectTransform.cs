using System.Numerics;

namespace Platform;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// The placement of a UI element as a rectangle inside its parent's rectangle, in canvas units (y up).
/// <see cref="AnchorMin"/> and <see cref="AnchorMax"/> are fractions of the parent's rect: where they coincide
/// the element keeps its own size (<see cref="SizeDelta"/>); where they differ it stretches with the parent,
/// <see cref="SizeDelta"/> then adding to the anchored span. <see cref="Pivot"/> (fractions of the element's own
/// rect) is the point placed at the anchors plus <see cref="AnchoredPosition"/>, and the point it rotates and
/// scales about. Under a parent that is not a RectTransform the parent's rect is a point at its origin.
/// Layout is lazy: a change marks the element (and, for a change of rect, its children) stale, and the rect
/// is worked out again the next time it is read or drawn; nothing is recomputed while nothing changes.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition, sizeDelta = new(100, 100);
    RectF rect;
    Vector2 anchorReference;
    bool layoutDirty = true;

    /// <summary>How many times the rect was worked out; tests read it to see that idle frames do no layout.</summary>
    internal int LayoutCount;

    public Vector2 AnchorMin { get => anchorMin; set => SetInput(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => SetInput(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => SetInput(ref pivot, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => SetInput(ref sizeDelta, value); }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value) return;
            anchoredPosition = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>The rect in this element's own units, relative to its pivot.</summary>
    public RectF Rect { get { EnsureLayout(); return rect; } }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            SizeDelta = sizeDelta - shift;
            AnchoredPosition = anchoredPosition + shift * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            SizeDelta = sizeDelta + shift;
            AnchoredPosition = anchoredPosition + shift * pivot;
        }
    }

    /// <summary>Reading settles the layout; writing moves the anchored position to match.</summary>
    public override Vector3 LocalPosition
    {
        get { EnsureLayout(); return base.LocalPosition; }
        set
        {
            EnsureLayout();
            AnchoredPosition = new Vector2(value.X, value.Y) - anchorReference;
            var current = base.LocalPosition;
            if (current.Z != value.Z) base.LocalPosition = current with { Z = value.Z };
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Makes the rect this wide (or tall) with the anchors as they are.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        float span = ParentSize[i] * (anchorMax[i] - anchorMin[i]);
        var delta = sizeDelta;
        delta[i] = size - span;
        SizeDelta = delta;
    }

    /// <summary>The corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Maps a screen pixel to this element's local units through the canvas above it; false when none draws it.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Canvas.Above(this)?.Root;
        if (canvas == null) return false;
        if (!Matrix3x2.Invert(LocalToWorld * canvas.WorldToScreen, out var inverse)) return false;
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>Maps a local point to screen pixels through the canvas above; the point itself when no canvas draws it.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var canvas = Canvas.Above(this)?.Root;
        return canvas == null ? local : Vector2.Transform(local, LocalToWorld * canvas.WorldToScreen);
    }

    /// <summary>Whether a screen pixel falls inside this rect.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => TryScreenToLocal(screen, out var local) && Rect.Contains(local);

    Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    void SetInput(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkLayoutDirty();
        NotifyLayoutInputChanged();
    }

    /// <summary>Placement set by a layout group or fitter: it does not tell the parent's group, which made it.</summary>
    internal void SetDriven(Axis axis, float anchor, float position, float? size)
    {
        int i = (int)axis;
        var aMin = anchorMin; aMin[i] = anchor;
        var aMax = anchorMax; aMax[i] = anchor;
        var pos = anchoredPosition; pos[i] = position;
        var delta = sizeDelta;
        if (size is { } s) delta[i] = s;
        if (aMin == anchorMin && aMax == anchorMax && pos == anchoredPosition && delta == sizeDelta) return;
        anchorMin = aMin; anchorMax = aMax; anchoredPosition = pos; sizeDelta = delta;
        MarkLayoutDirty();
    }

    /// <summary>A size set by a fitter: the parent's group hears of it, as the element's own size is an input to it.</summary>
    internal void SetDrivenSize(Axis axis, float size)
    {
        int i = (int)axis;
        float span = ParentSize[i] * (anchorMax[i] - anchorMin[i]);
        var delta = sizeDelta;
        delta[i] = size - span;
        if (delta == sizeDelta) return;
        sizeDelta = delta;
        MarkLayoutDirty();
        NotifyParentGroups();
    }

    /// <summary>The rect a canvas gives its root: centred on the root's origin, the size of the screen in canvas units.</summary>
    internal void SetRootSize(Vector2 size)
    {
        var centre = new Vector2(0.5f, 0.5f);
        if (anchorMin == centre && anchorMax == centre && pivot == centre && anchoredPosition == Vector2.Zero && sizeDelta == size) return;
        anchorMin = anchorMax = pivot = centre;
        anchoredPosition = Vector2.Zero;
        sizeDelta = size;
        MarkLayoutDirty();
    }

    internal void MarkLayoutDirty()
    {
        layoutDirty = true;
        MarkDirty();
    }

    /// <summary>
    /// Something this element's size hangs on changed (its text, sprite, layout element, its own layout group's
    /// content): its own fitters and its parent's layout groups must work again.
    /// </summary>
    internal void NotifyLayoutInputChanged()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter fitter) fitter.SetLayoutDirty();
        NotifyParentGroups();
    }

    void NotifyParentGroups()
    {
        if (Parent is not RectTransform parent) return;
        var components = parent.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup group) group.SetLayoutDirty();
    }

    /// <summary>Works the rect out again if it is stale, parents first.</summary>
    internal void EnsureLayout()
    {
        var parent = Parent as RectTransform;
        parent?.EnsureLayout();
        if (!layoutDirty) return;
        layoutDirty = false;
        LayoutCount++;

        var parentRect = parent?.rect ?? default;
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var lowAnchor = parentMin + parentSize * anchorMin;
        var span = parentSize * (anchorMax - anchorMin);
        var size = span + sizeDelta;
        anchorReference = lowAnchor + span * pivot;

        var current = base.LocalPosition;
        var position = new Vector3(anchorReference + anchoredPosition, current.Z);
        if (position != current) base.LocalPosition = position;

        var next = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (next == rect) return;
        bool resized = next.Width != rect.Width || next.Height != rect.Height;
        rect = next;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.MarkLayoutDirty();
        if (!resized) return;
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IRectSizeListener listener) listener.OnRectSizeChanged();
    }

    protected override void OnRefresh() => EnsureLayout();

    protected override void OnParentChanged() => MarkLayoutDirty();

    protected override void OnChildrenChanged()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group) group.SetLayoutDirty();
            else if (components[i] is ContentSizeFitter fitter) fitter.SetLayoutDirty();
        }
    }
}

/// <summary>A component that must hear when the rect of its object changes size.</summary>
internal interface IRectSizeListener
{
    void OnRectSizeChanged();
}
