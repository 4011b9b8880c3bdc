using System.Numerics;

namespace Platform;

/// <summary>
/// Turns the engine's pointer into events on UI components, once per frame in its update. The target is the
/// topmost pointer target under the pointer: canvases by draw order (the last drawn first), and within a canvas
/// the last in hierarchy order. A target hides everything below it, whether or not it handles the event.
/// A press sends down; a release sends up to the object that took the press, and a click when it is released
/// over the same click target. Moving past <see cref="DragThreshold"/> while pressed begins a drag on the
/// nearest draggable; when that is not the pressed object, the press is let go (up, no click), so a button in
/// a scroll list does not click when the list is dragged. Enter and exit follow the target as it changes.
/// </summary>
public sealed class EventSystem : Component
{
    readonly PointerEventData data = new();
    readonly List<RaycastResult> results = new();
    readonly List<RaycastResult> overResults = new();
    readonly List<Canvas> canvases = new();
    readonly Comparison<Canvas> topmostFirst;
    SceneObject? hovered, pressClick;
    bool started;
    long overFrame = -1;
    bool over;

    static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IInitializePotentialDragHandler, PointerEventData> PotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> DragMove = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    public EventSystem() => topmostFirst = (a, b) => Engine.Rendering.CompareCanvases(b, a);

    /// <summary>How far (screen pixels) a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer as last processed.</summary>
    public PointerEventData Pointer => data;

    /// <summary>Whether the pointer is over a UI pointer target now, for world input to leave such taps alone.</summary>
    public bool IsPointerOverUI => IsPointerOver(Engine.Input.PointerPosition);

    /// <summary>Whether a screen point is over a UI pointer target.</summary>
    public bool IsPointerOver(Vector2 screen)
    {
        // Asked often from world input in one frame: the answer for the pointer is kept for the frame.
        bool atPointer = screen == Engine.Input.PointerPosition;
        if (atPointer && overFrame == Engine.Time.FrameCount) return over;
        RaycastAll(screen, overResults);
        bool hit = overResults.Count > 0;
        if (atPointer) { overFrame = Engine.Time.FrameCount; over = hit; }
        return hit;
    }

    /// <summary>Replaces <paramref name="results"/> with every UI pointer target under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        canvases.Clear();
        var all = Engine.Rendering.Canvases;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsRootCanvas) canvases.Add(all[i]);
        canvases.Sort(topmostFirst);
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].GetComponent<CanvasRaycaster>() is { } raycaster) raycaster.Raycast(screen, results);
    }

    protected override void OnDisable()
    {
        // Let go of everything, so no object stays pressed, dragged or hovered.
        if (data.Dragging && Alive(data.PointerDrag)) Send(data.PointerDrag!, EndDrag);
        if (Alive(data.PointerPress)) Send(data.PointerPress!, Up);
        for (var t = hovered?.Transform; t != null && Alive(t.SceneObject); t = t.Parent) Send(t.SceneObject, Exit);
        hovered = pressClick = null;
        data.PointerPress = data.PointerDrag = data.PointerEnter = null;
        data.Dragging = false;
        started = false;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        // Presses and releases in the order they happened, each where it happened: a tap quicker than a
        // frame still sends down, up and click.
        var events = input.PointerEvents;
        for (int i = 0; i < events.Length; i++)
        {
            var target = PointAt(events[i].Position);
            if (events[i].Down) Press(target);
            else Release(target);
        }

        var now = PointAt(input.PointerPosition);
        overFrame = Engine.Time.FrameCount;
        over = results.Count > 0;
        if (input.PointerDown) Drag();
        if (input.ScrollDelta != 0 && now != null && Find<IScrollHandler>(now) is { } scrolled)
        {
            data.ScrollDelta = input.ScrollDelta;
            Send(scrolled, Scroll);
        }
    }

    /// <summary>Moves the pointer to a screen point and hovers the topmost target there, which it returns.</summary>
    SceneObject? PointAt(Vector2 position)
    {
        data.Delta = started ? position - data.Position : Vector2.Zero;
        data.Position = position;
        started = true;
        RaycastAll(position, results);
        data.CurrentRaycast = results.Count > 0 ? results[0] : null;
        var target = results.Count > 0 ? results[0].SceneObject : null;
        Hover(target);
        return target;
    }

    void Hover(SceneObject? target)
    {
        if (hovered != null && !Alive(hovered)) hovered = null;
        if (target == hovered) return;
        var common = CommonAncestor(hovered, target);
        for (var t = hovered?.Transform; t != null && t != common; t = t.Parent) Send(t.SceneObject, Exit);
        hovered = target;
        data.PointerEnter = target;
        for (var t = target?.Transform; t != null && t != common; t = t.Parent) Send(t.SceneObject, Enter);
    }

    void Press(SceneObject? target)
    {
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        pressClick = target != null ? Find<IPointerClickHandler>(target) : null;
        var down = target != null ? Find<IPointerDownHandler>(target) : null;
        data.PointerPress = down ?? pressClick;
        data.PointerDrag = target != null ? Find<IDragHandler>(target) : null;
        if (down != null) Send(down, Down);
        if (Alive(data.PointerDrag)) Send(data.PointerDrag!, PotentialDrag);
    }

    void Drag()
    {
        var drag = data.PointerDrag;
        if (!Alive(drag)) return;
        if (!data.Dragging)
        {
            var moved = data.Position - data.PressPosition;
            if (data.UseDragThreshold && moved.LengthSquared() < DragThreshold * DragThreshold) return;
            data.Dragging = true;
            Send(drag!, BeginDrag);
        }
        if (data.PointerPress != null && data.PointerPress != drag)
        {
            if (Alive(data.PointerPress)) Send(data.PointerPress, Up);
            data.EligibleForClick = false;
            data.PointerPress = null;
            pressClick = null;
        }
        if (data.Delta != Vector2.Zero) Send(drag!, DragMove);
    }

    void Release(SceneObject? target)
    {
        if (Alive(data.PointerPress)) Send(data.PointerPress!, Up);
        if (data.EligibleForClick && pressClick != null && Alive(pressClick) && target != null && Find<IPointerClickHandler>(target) == pressClick)
            Send(pressClick, Click);
        if (data.Dragging && Alive(data.PointerDrag)) Send(data.PointerDrag!, EndDrag);
        data.PointerPress = data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        pressClick = null;
    }

    static bool Alive(SceneObject? obj) => obj != null && !obj.IsDestroyed && obj.ActiveInHierarchy;

    /// <summary>The nearest object at or above <paramref name="start"/> with a live component taking <typeparamref name="T"/>.</summary>
    static SceneObject? Find<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { Log.Error($"{components[i]}: pointer event failed: {e}"); }
        }
    }

    static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.Transform; x != null; x = x.Parent)
            if (b.Transform.IsChildOf(x)) return x;
        return null;
    }
}
