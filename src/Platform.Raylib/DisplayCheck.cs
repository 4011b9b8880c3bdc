using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// The window library crashes the process when it cannot reach a display, instead of reporting it, so the
/// host checks first. On Linux it draws through X11; elsewhere a desktop session always has a display.
/// Once the window is open, a display that goes away would end the process from inside the X client library
/// on its next call; <see cref="Watch"/> turns that into <see cref="Lost"/>, which the host reports.
/// </summary>
static unsafe partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(nint handler);

    [LibraryImport("libX11.so.6")]
    private static partial void XSetIOErrorExitHandler(nint display, nint handler, nint data);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    static nint held, watched, previousHandler;
    static volatile bool lost;

    /// <summary>
    /// Why no window can open, or null when one can. The connection that found out stays open until
    /// <see cref="Release"/>: an X server resets when its last client leaves, and a window whose connection
    /// arrives during that reset fails to open and takes the process down with it.
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || held != 0) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return string.IsNullOrEmpty(DisplayName) ? "DISPLAY is not set" : $"cannot reach the X display '{DisplayName}'";
            held = display;
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    /// <summary>Closes the connection <see cref="Problem"/> kept, once the window holds its own.</summary>
    public static void Release()
    {
        if (held == 0) return;
        XCloseDisplay(held);
        held = 0;
    }

    public static string? DisplayName => Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>True once the connection of the watched display has broken.</summary>
    public static bool Lost => lost;

    /// <summary>
    /// Watches the display of the GL context current on this thread (the window's): when its connection
    /// breaks, the process lives on with <see cref="Lost"/> set, and every later call on that connection fails
    /// at once instead of ending the process. False when there is nothing to watch or the X client library is
    /// too old to allow it (the process then ends on a lost display, as before).
    /// </summary>
    public static bool Watch()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0) return false;
            XSetIOErrorExitHandler(display, (nint)(delegate* unmanaged<nint, nint, void>)&OnExit, 0);
            watched = display;
            lost = false;
            if (previousHandler == 0) previousHandler = XSetIOErrorHandler((nint)(delegate* unmanaged<nint, int>)&OnIOError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library's default handler prints a line and the exit handler then ends the process; for the watched
    // display the host reports the loss instead. Other connections keep the default.
    [UnmanagedCallersOnly]
    static int OnIOError(nint display)
    {
        if (display == watched)
        {
            lost = true;
            return 0;
        }
        return ((delegate* unmanaged<nint, int>)previousHandler)(display);
    }

    // Called where the library would exit; returning leaves the connection marked broken.
    [UnmanagedCallersOnly]
    static void OnExit(nint display, nint data) => lost = true;
}
