using System.Numerics;

namespace Platform;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rect (stretched from the
/// start to the value) and a handle rect (anchored at the value), both set through their anchors. Pressing
/// the slider moves the value to the pointer; dragging follows it. Pressing the handle itself keeps the grip
/// where it was taken, so the value does not jump. <see cref="OnValueChanged"/> is called when the value
/// changes (also when a new range or whole-number rounding moves it), except through
/// <see cref="SetValueWithoutNotify"/>.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    float min, max = 1, value;
    bool wholeNumbers;
    SliderDirection direction;
    RectTransform? fillRect, handleRect;
    Vector2 grip;

    public CallbackList<float> OnValueChanged { get; } = new();

    public float MinValue { get => min; set { min = Finite(value); Set(this.value, true); } }
    public float MaxValue { get => max; set { max = Finite(value); Set(this.value, true); } }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + (max - min) * Math.Clamp(Finite(value), 0f, 1f);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    static float Finite(float v) => float.IsFinite(v) ? v : throw new ArgumentOutOfRangeException(nameof(v), v, "slider values are finite numbers");

    void Set(float input, bool notify)
    {
        input = Finite(input);
        float clamped = Math.Clamp(input, MathF.Min(min, max), MathF.Max(min, max));
        if (wholeNumbers) clamped = MathF.Round(clamped);
        bool changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    Axis AxisOf => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    void UpdateVisuals()
    {
        int i = (int)AxisOf;
        float n = NormalizedValue;
        if (fillRect != null)
        {
            var aMin = fillRect.AnchorMin;
            var aMax = fillRect.AnchorMax;
            aMin[i] = Reversed ? 1 - n : 0;
            aMax[i] = Reversed ? 1 : n;
            fillRect.AnchorMin = aMin;
            fillRect.AnchorMax = aMax;
        }
        if (handleRect != null)
        {
            var aMin = handleRect.AnchorMin;
            var aMax = handleRect.AnchorMax;
            aMin[i] = aMax[i] = Reversed ? 1 - n : n;
            handleRect.AnchorMin = aMin;
            handleRect.AnchorMax = aMax;
        }
    }

    /// <summary>The rect the pointer is measured against: the handle's parent, else the fill's, else the slider's own.</summary>
    RectTransform? Track => handleRect?.Parent as RectTransform ?? fillRect?.Parent as RectTransform ?? Transform as RectTransform;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        grip = Vector2.Zero;
        // Taken by the handle: keep the grip's offset from the handle's centre.
        if (handleRect != null && Track is { } track && handleRect.ContainsScreenPoint(e.Position) && track.TryScreenToLocal(e.Position, out var local))
            grip = local - HandleCentre(handleRect);
        else
            MoveTo(e.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) MoveTo(e.Position);
    }

    static Vector2 HandleCentre(RectTransform handle)
    {
        var p = handle.LocalPosition;
        return new Vector2(p.X, p.Y) + handle.Rect.Center;
    }

    void MoveTo(Vector2 screen)
    {
        if (Track is not { } track || !track.TryScreenToLocal(screen, out var local)) return;
        var r = track.Rect;
        local -= grip;
        float n = AxisOf == Axis.Horizontal ? (local.X - r.X) / r.Width : (local.Y - r.Y) / r.Height;
        if (!float.IsFinite(n)) return;
        n = Math.Clamp(n, 0f, 1f);
        NormalizedValue = Reversed ? 1 - n : n;
    }
}
