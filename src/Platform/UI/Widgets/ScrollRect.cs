using System.Numerics;

namespace Platform;

public enum MovementType
{
    /// <summary>The content may be moved anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its edges, with growing resistance, and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rect unless set),
/// horizontally, vertically or both. Released, the content keeps going at the speed it was dragged, slowing by
/// <see cref="DecelerationRate"/> per second, and an elastic view springs back over about
/// <see cref="Elasticity"/> seconds when pulled past an edge. Content smaller than the view stays where its
/// pivot puts it. <see cref="NormalizedPosition"/> is 0..1 of the scrollable range each way (0 at the left and
/// the bottom). Motion runs on unscaled time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    RectTransform? viewport;
    Vector2 velocity, pointerStart, contentStart, lastPosition;
    RectF viewBounds, contentBounds, lastViewBounds, lastContentBounds;
    bool dragging, scrolling;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get => viewport ?? Transform as RectTransform; set => viewport = value; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds an elastic view takes (about) to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>The share of its speed the content keeps after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per unit of mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    /// <summary>Content units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }
    public bool IsDragging => dragging;

    /// <summary>Called with the normalised position whenever the content or the view moved.</summary>
    public CallbackList<Vector2> OnValueChanged { get; } = new();

    /// <summary>The content's size in its own units.</summary>
    public Vector2 ContentSize => Content?.Size ?? Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || Viewport is not { } view || !view.TryScreenToLocal(e.Position, out pointerStart)) return;
        UpdateBounds();
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content == null || Viewport is not { } view || !view.TryScreenToLocal(e.Position, out var local)) return;
        UpdateBounds();
        var position = contentStart + (local - pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Past an edge the content follows less and less the further it is pulled.
            if (offset.X != 0) position.X -= Rubber(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= Rubber(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null) return;
        UpdateBounds();
        // The wheel turned away from the user (positive) shows what is above, or to the left when only horizontal.
        var delta = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
        scrolling = true;
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        UpdateBounds();
        float dt = Engine.Time.UnscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (!dragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (MovementType == MovementType.Elastic && offset[axis] != 0)
                {
                    float speed = velocity[axis];
                    float smooth = scrolling ? Elasticity * 3 : Elasticity;
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    float v = velocity[axis] * MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    velocity[axis] = v;
                    position[axis] += v * dt;
                }
                else velocity[axis] = 0;
            }
            if (MovementType == MovementType.Clamped)
            {
                offset = Offset(position - Content.AnchoredPosition);
                position += offset;
                if (offset.X != 0) velocity.X = 0;
                if (offset.Y != 0) velocity.Y = 0;
            }
            SetContentPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            var measured = (Content.AnchoredPosition - lastPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1, dt * 10));
        }

        UpdateBounds();
        var now = Content.AnchoredPosition;
        if (viewBounds != lastViewBounds || contentBounds != lastContentBounds || now != lastPosition)
        {
            lastViewBounds = viewBounds;
            lastContentBounds = contentBounds;
            lastPosition = now;
            OnValueChanged.Invoke(NormalizedPosition);
        }
        scrolling = false;
    }

    void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>The view's rect and the content's bounds, both in the view's units; content smaller than the view counts as the view's size about its pivot.</summary>
    void UpdateBounds()
    {
        if (Content == null || Viewport is not { } view) return;
        viewBounds = view.Rect;
        Matrix3x2.Invert(view.LocalToWorld, out var toView);
        var m = Content.LocalToWorld * toView;
        var r = Content.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        var pivot = Content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float viewSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
            float excess = viewSize - size[axis];
            if (excess <= 0) continue;
            min[axis] -= excess * pivot[axis];
            size[axis] = viewSize;
        }
        contentBounds = new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to stay over the view.</summary>
    Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        if (Horizontal)
        {
            float lo = contentBounds.X + delta.X, hi = contentBounds.XMax + delta.X;
            if (lo > viewBounds.X) offset.X = viewBounds.X - lo;
            else if (hi < viewBounds.XMax) offset.X = viewBounds.XMax - hi;
        }
        if (Vertical)
        {
            // The top edge wins: content shorter than the view after a change sits at the top.
            float lo = contentBounds.Y + delta.Y, hi = contentBounds.YMax + delta.Y;
            if (hi < viewBounds.YMax) offset.Y = viewBounds.YMax - hi;
            else if (lo > viewBounds.Y) offset.Y = viewBounds.Y - lo;
        }
        return offset;
    }

    static float Rubber(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    float GetNormalized(int axis)
    {
        if (Content == null) return 0;
        UpdateBounds();
        float viewMin = axis == 0 ? viewBounds.X : viewBounds.Y, contentMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        float range = (axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height);
        if (range <= 0) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / range;
    }

    void SetNormalized(float value, int axis)
    {
        if (Content == null || !float.IsFinite(value)) return;
        UpdateBounds();
        float viewMin = axis == 0 ? viewBounds.X : viewBounds.Y, contentMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        float range = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        float shift = viewMin - value * range - contentMin;
        var position = Content.AnchoredPosition;
        position[axis] += shift;
        if (MathF.Abs(shift) > 0.001f)
        {
            Content.AnchoredPosition = position;
            velocity[axis] = 0;
            UpdateBounds();
        }
    }

    /// <summary>Eases towards a target like a critically damped spring taking about <paramref name="time"/> seconds.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        float omega = 2f / time, x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // Never overshoot the target.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            speed = 0;
        }
        return result;
    }
}
