using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Tests.Window;

/// <summary>
/// The X server's own pointer, moved and clicked through its test extension as a real device would be: the
/// window sees ordinary motion and button events. Each call returns once the server has taken the input, so
/// everything sent between two frames reaches the window's next event poll. Put back where it was on dispose.
/// </summary>
sealed class FakePointer : IDisposable
{
    const uint LeftButton = 1;

    readonly nint display;
    readonly int startX, startY;

    public FakePointer()
    {
        if (!NativeLibrary.TryLoad("libXtst.so.6", out _))
            throw new InvalidOperationException("driving the pointer needs the X test extension's library libXtst.so.6 (Debian: libxtst6)");
        display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("cannot reach the X display to drive the pointer");
        XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out startX, out startY, out _, out _, out _);
    }

    /// <summary>Moves the pointer over a point of the window, in window pixels.</summary>
    public void MoveTo(Vector2 at) => Sync(Move(at));

    public void Press() => Sync(XTestFakeButtonEvent(display, LeftButton, 1, 0));

    public void Release() => Sync(XTestFakeButtonEvent(display, LeftButton, 0, 0));

    /// <summary>Presses and releases at a window point in one batch, then moves on to <paramref name="then"/> if given.</summary>
    public void Tap(Vector2 at, Vector2? then = null)
    {
        Move(at);
        XTestFakeButtonEvent(display, LeftButton, 1, 0);
        XTestFakeButtonEvent(display, LeftButton, 0, 0);
        Sync(then is { } next ? Move(next) : 1);
    }

    int Move(Vector2 at)
    {
        var origin = Raylib.GetWindowPosition();
        return XTestFakeMotionEvent(display, -1, (int)(origin.X + at.X), (int)(origin.Y + at.Y), 0);
    }

    void Sync(int sent)
    {
        if (sent == 0) throw new InvalidOperationException("the X server has no test extension to drive the pointer");
        XSync(display, 0);
    }

    public void Dispose()
    {
        XTestFakeMotionEvent(display, -1, startX, startY, 0);
        XSync(display, 0);
        XCloseDisplay(display);
    }

    [DllImport("libX11.so.6")] static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] static extern int XSync(nint display, int discard);
    [DllImport("libX11.so.6")] static extern nint XDefaultRootWindow(nint display);
    [DllImport("libX11.so.6")]
    static extern int XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX, out int rootY,
        out int winX, out int winY, out uint mask);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);
}
