namespace Platform;

/// <summary>
/// Children in a row (<see cref="HorizontalLayoutGroup"/>) or a column (<see cref="VerticalLayoutGroup"/>),
/// <see cref="Spacing"/> apart. Where the group controls a child's size it gives it its preferred size, between
/// minimum and preferred when room is short, and shares spare room by flexible weight; force-expand gives every
/// child at least weight 1. A child whose size is not controlled keeps it and is aligned in its slot. Across the
/// line a controlled child fills the room up to its preferred size (all of it when flexible).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    float spacing;
    bool controlWidth = true, controlHeight = true, expandWidth, expandHeight;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    public bool ChildControlWidth { get => controlWidth; set => Set(ref controlWidth, value); }
    public bool ChildControlHeight { get => controlHeight; set => Set(ref controlHeight, value); }
    public bool ChildForceExpandWidth { get => expandWidth; set => Set(ref expandWidth, value); }
    public bool ChildForceExpandHeight { get => expandHeight; set => Set(ref expandHeight, value); }

    private protected abstract Axis LineAxis { get; }

    bool Controls(Axis axis) => axis == Axis.Horizontal ? controlWidth : controlHeight;

    (float Min, float Preferred, float Flexible) SizesOf(RectTransform child, Axis axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutSizes.Min(child, axis);
            preferred = LayoutSizes.Preferred(child, axis);
            flexible = LayoutSizes.Flexible(child, axis);
        }
        else
        {
            min = preferred = axis == Axis.Horizontal ? child.Rect.Width : child.Rect.Height;
            flexible = 0;
        }
        if (axis == Axis.Horizontal ? expandWidth : expandHeight) flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    private protected override void ArrangeChildren(RectF rect)
    {
        // Widths first: a wrapped text's preferred height follows its width.
        Arrange(Axis.Horizontal, rect.Width);
        Arrange(Axis.Vertical, rect.Height);
    }

    void Arrange(Axis axis, float size)
    {
        float inner = size - PaddingSum(axis), align = AlignmentOn(axis), start = PaddingStart(axis);
        bool control = Controls(axis);
        if (axis != LineAxis)
        {
            foreach (var child in Children)
            {
                var (min, preferred, flexible) = SizesOf(child, axis);
                float s = control ? Math.Clamp(inner, min, MathF.Max(min, flexible > 0 ? inner : preferred)) : preferred;
                Place(child, axis, start + (inner - s) * align, s, control);
            }
            return;
        }

        var (totalMin, totalPreferred, totalFlexible) = Totals(axis);
        float surplus = inner - totalPreferred;
        float pos = start;
        if (surplus > 0 && totalFlexible == 0) pos += surplus * align;
        float lerp = totalPreferred > totalMin ? Math.Clamp((inner - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        float perWeight = surplus > 0 && totalFlexible > 0 ? surplus / totalFlexible : 0;
        foreach (var child in Children)
        {
            var (min, preferred, flexible) = SizesOf(child, axis);
            float s = min + (preferred - min) * lerp + flexible * perWeight;
            if (control) Place(child, axis, pos, s, true);
            else Place(child, axis, pos + (s - preferred) * align, preferred, false);
            pos += s + spacing;
        }
    }

    /// <summary>Sums along the line (spacing included), or the largest across it; padding not included.</summary>
    (float Min, float Preferred, float Flexible) Totals(Axis axis)
    {
        float min = 0, preferred = 0, flexible = 0;
        bool along = axis == LineAxis;
        foreach (var child in Children)
        {
            var s = SizesOf(child, axis);
            if (along) { min += s.Min; preferred += s.Preferred; flexible += s.Flexible; }
            else { min = MathF.Max(min, s.Min); preferred = MathF.Max(preferred, s.Preferred); flexible = MathF.Max(flexible, s.Flexible); }
        }
        if (along && Children.Count > 1)
        {
            min += spacing * (Children.Count - 1);
            preferred += spacing * (Children.Count - 1);
        }
        return (min, preferred, flexible);
    }

    (float Min, float Preferred, float Flexible) Measure(Axis axis)
    {
        if (RectTransform is not { } rt) return default;
        Collect(rt);
        var t = Totals(axis);
        float pad = PaddingSum(axis);
        return (t.Min + pad, t.Preferred + pad, t.Flexible);
    }

    public override float GetMinSize(Axis axis) => Measure(axis).Min;
    public override float GetPreferredSize(Axis axis) => Measure(axis).Preferred;
    public override float GetFlexibleSize(Axis axis) => Measure(axis).Flexible;
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override Axis LineAxis => Axis.Horizontal;
}

/// <summary>Children one under another, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override Axis LineAxis => Axis.Vertical;
}
