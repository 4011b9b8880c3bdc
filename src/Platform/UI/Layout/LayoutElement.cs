namespace Platform;

/// <summary>
/// What an element would like to be along an axis, for layout groups and fitters: a minimum, a preferred
/// size, and a flexible weight for sharing out spare room. A negative value has no say. Where several
/// components of one object answer, the highest <see cref="LayoutPriority"/> with a say wins, the larger value
/// among equals.
/// </summary>
public interface ILayoutElement
{
    float GetMinSize(Axis axis);
    float GetPreferredSize(Axis axis);
    float GetFlexibleSize(Axis axis);
    int LayoutPriority { get; }
}

/// <summary>Sizes set by hand for the layout group above, over what the content would like; or leaves the object out of it.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    bool ignoreLayout;
    int priority = 1;

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }
    /// <summary>Layout groups neither place nor count this object.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            if (ignoreLayout == value) return;
            ignoreLayout = value;
            Changed();
        }
    }

    public int LayoutPriority
    {
        get => priority;
        set
        {
            if (priority == value) return;
            priority = value;
            Changed();
        }
    }

    public float GetMinSize(Axis axis) => axis == Axis.Horizontal ? minWidth : minHeight;
    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? preferredWidth : preferredHeight;
    public float GetFlexibleSize(Axis axis) => axis == Axis.Horizontal ? flexibleWidth : flexibleHeight;

    protected override void OnEnable() => Changed();
    protected override void OnDisable() => Changed();

    void Set(ref float field, float value)
    {
        if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "a layout size is a number (negative for none)");
        if (field == value) return;
        field = value;
        Changed();
    }

    void Changed() => (Transform as RectTransform)?.NotifyLayoutInputChanged();
}
