using System.Numerics;

namespace Platform;

/// <summary>
/// What the host saw this frame: the pointer (the mouse stands for a touch), keys, window focus and minimise,
/// and a quit request. The host writes the raw state; pressed and released edges are derived per frame.
/// </summary>
public sealed class InputState
{
    readonly bool[] down = new bool[(int)Key.Count];
    readonly bool[] wasDown = new bool[(int)Key.Count];
    readonly bool[] next = new bool[(int)Key.Count];
    bool pointerNext, pointerWasDown;
    Vector2 pointerNextPos;
    float scrollNext;

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressed => PointerDown && !pointerWasDown;
    public bool PointerReleased => !PointerDown && pointerWasDown;
    public float ScrollDelta { get; private set; }
    public bool Focused { get; private set; } = true;
    public bool Minimized { get; private set; }

    public bool IsDown(Key key) => down[(int)key];
    public bool WasPressed(Key key) => down[(int)key] && !wasDown[(int)key];
    public bool WasReleased(Key key) => !down[(int)key] && wasDown[(int)key];

    // Host side: set the raw state for the coming frame.
    public void SetPointer(Vector2 position, bool isDown) { pointerNextPos = position; pointerNext = isDown; }
    public void SetKey(Key key, bool isDown) => next[(int)key] = isDown;
    public void AddScroll(float delta) => scrollNext += delta;
    public void SetFocus(bool focused) => Focused = focused;
    public void SetMinimized(bool minimized) => Minimized = minimized;

    /// <summary>Takes the raw state as this frame's, keeping last frame's for the edges.</summary>
    internal void BeginFrame()
    {
        Array.Copy(down, wasDown, down.Length);
        Array.Copy(next, down, down.Length);
        pointerWasDown = PointerDown;
        PointerDown = pointerNext;
        PointerPosition = pointerNextPos;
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
