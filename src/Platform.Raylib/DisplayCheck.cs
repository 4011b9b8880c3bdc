using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// The window library crashes the process when it cannot reach a display, instead of reporting it, so the
/// host checks first. On Linux it draws through X11; elsewhere a desktop session always has a display.
/// </summary>
static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>Why no window can open, or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return $"cannot reach the X display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }
}
