using System.Numerics;

namespace Platform;

/// <summary>
/// What the host saw this frame: the pointer (the mouse stands for a touch), keys, window focus and minimise,
/// and a quit request. The host writes the raw state; key edges are derived per frame. The pointer's presses
/// and releases are kept as events in the order they happened, so a tap quicker than a frame is not lost.
/// </summary>
public sealed class InputState
{
    // More edges than this in one frame are not a person's: the extra press and release pairs are dropped.
    const int MaxPointerEvents = 16;

    readonly bool[] down = new bool[(int)Key.Count];
    readonly bool[] wasDown = new bool[(int)Key.Count];
    readonly bool[] next = new bool[(int)Key.Count];
    readonly PointerButtonEvent[] pointerEvents = new PointerButtonEvent[MaxPointerEvents];
    readonly PointerButtonEvent[] pointerEventsNext = new PointerButtonEvent[MaxPointerEvents];
    int pointerEventCount, pointerEventNextCount;
    bool pointerNext;
    Vector2 pointerNextPos;
    float scrollNext;

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    /// <summary>The pointer went down this frame (it may be up again already, after a quick tap).</summary>
    public bool PointerPressed { get; private set; }
    /// <summary>The pointer went up this frame (it may be down again already).</summary>
    public bool PointerReleased { get; private set; }
    /// <summary>This frame's presses and releases, oldest first; they alternate, and the last one matches <see cref="PointerDown"/>.</summary>
    public ReadOnlySpan<PointerButtonEvent> PointerEvents => pointerEvents.AsSpan(0, pointerEventCount);
    public float ScrollDelta { get; private set; }
    public bool Focused { get; private set; } = true;
    public bool Minimized { get; private set; }

    public bool IsDown(Key key) => down[(int)key];
    public bool WasPressed(Key key) => down[(int)key] && !wasDown[(int)key];
    public bool WasReleased(Key key) => !down[(int)key] && wasDown[(int)key];

    // Host side: set the raw state for the coming frame.
    /// <summary>The pointer's position and button for the coming frame; a change of the button counts as a press or release there.</summary>
    public void SetPointer(Vector2 position, bool isDown)
    {
        pointerNextPos = position;
        AddPointerButton(isDown, position);
    }

    /// <summary>A press or release as it happened; one that repeats the button's state is ignored.</summary>
    public void AddPointerButton(bool isDown, Vector2 position)
    {
        if (isDown == pointerNext) return;
        pointerNext = isDown;
        if (pointerEventNextCount < MaxPointerEvents) pointerEventsNext[pointerEventNextCount++] = new PointerButtonEvent(isDown, position);
        // Full: the last kept edge is the opposite of this one, so dropping both keeps the sequence's end state.
        else pointerEventNextCount--;
    }

    public void SetKey(Key key, bool isDown) => next[(int)key] = isDown;
    public void AddScroll(float delta) => scrollNext += delta;
    public void SetFocus(bool focused) => Focused = focused;
    public void SetMinimized(bool minimized) => Minimized = minimized;

    /// <summary>Takes the raw state as this frame's, keeping last frame's for the edges.</summary>
    internal void BeginFrame()
    {
        Array.Copy(down, wasDown, down.Length);
        Array.Copy(next, down, down.Length);
        PointerDown = pointerNext;
        PointerPosition = pointerNextPos;
        Array.Copy(pointerEventsNext, pointerEvents, pointerEventNextCount);
        pointerEventCount = pointerEventNextCount;
        pointerEventNextCount = 0;
        PointerPressed = PointerReleased = false;
        for (int i = 0; i < pointerEventCount; i++)
        {
            if (pointerEvents[i].Down) PointerPressed = true;
            else PointerReleased = true;
        }
        ScrollDelta = scrollNext;
        scrollNext = 0;
    }
}

/// <summary>The running engine's input, for game code.</summary>
public static class Input
{
    static InputState State => Engine.Running.Input;
    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerDown => State.PointerDown;
    public static bool PointerPressed => State.PointerPressed;
    public static bool PointerReleased => State.PointerReleased;
    public static bool IsDown(Key key) => State.IsDown(key);
    public static bool WasPressed(Key key) => State.WasPressed(key);
}
