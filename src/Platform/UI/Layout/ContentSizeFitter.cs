namespace Platform;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own rect to what its content would like (a text, an image, a layout group's children), along
/// either axis, with the anchors as they are. It works again only when that content changed.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    FitMode horizontal, vertical;
    bool dirty = true;

    /// <summary>How many times the size was worked out.</summary>
    internal int ApplyCount;

    public FitMode HorizontalFit { get => horizontal; set { if (horizontal != value) { horizontal = value; dirty = true; } } }
    public FitMode VerticalFit { get => vertical; set { if (vertical != value) { vertical = value; dirty = true; } } }

    internal void SetLayoutDirty() => dirty = true;

    protected override void OnEnable() => dirty = true;

    internal void Apply()
    {
        if (!dirty || Transform is not RectTransform rt) return;
        dirty = false;
        ApplyCount++;
        Fit(rt, Axis.Horizontal, horizontal);
        Fit(rt, Axis.Vertical, vertical);
    }

    static void Fit(RectTransform rt, Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        rt.SetDrivenSize(axis, mode == FitMode.MinSize ? LayoutSizes.Min(rt, axis) : LayoutSizes.Preferred(rt, axis));
    }
}
