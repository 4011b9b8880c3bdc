using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The left button's presses and releases as the window system reports them. The window library keeps only
/// the button's state at each event poll, so a press and release that reach one poll together (a touchpad
/// tap, a synthetic click) leave no trace in it. Its windowing layer does call back on every button event,
/// but the library does not export that layer, so the callback's setter is found in the library's own symbol
/// table and this class listens before handing each event on to the library. Where that cannot be done (a
/// stripped library, another system), the host reads the button's state alone.
/// </summary>
static unsafe class MouseButtonEvents
{
    const int Capacity = 16;
    const string Library = "libraylib.so";

    static readonly PointerButtonEvent[] queue = new PointerButtonEvent[Capacity];
    static int count;
    static delegate* unmanaged<nint, int, int, int, void> next;

    /// <summary>Starts listening on the open window; false, with the reason, when the events cannot be reached.</summary>
    public static bool Install(out string? problem)
    {
        count = 0;
        if (!OperatingSystem.IsLinux()) { problem = "button events are read from the library's symbols on Linux only"; return false; }
        try
        {
            if (FindLibrary() is not { } path) { problem = $"{Library} is not loaded"; return false; }
            var symbols = ElfSymbols.Read(path, "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow");
            if (symbols.Count < 3) { problem = $"{path} has no symbol table for its windowing layer"; return false; }
            // The load address follows from an exported function's address and its place in the file.
            nint exported = NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "InitWindow");
            nint bias = exported - (nint)symbols["InitWindow"];
            var currentContext = (delegate* unmanaged<nint>)(bias + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)
                (bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            nint window = currentContext();
            if (window == 0) { problem = "no window is open"; return false; }
            next = setCallback(window, &OnButton);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Hands the events since the last call to the engine's input, oldest first.</summary>
    public static void Drain(InputState input)
    {
        for (int i = 0; i < count; i++) input.AddPointerButton(queue[i].Down, queue[i].Position);
        count = 0;
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        // Called on the main thread inside the library's event poll; the library's own handler runs after.
        if (button == (int)MouseButton.Left && action is 0 or 1)
        {
            if (count == Capacity) count--; // more than a frame can hold is not a person's: keep the newest
            Vector2 at = Raylib.GetMousePosition();
            queue[count++] = new PointerButtonEvent(action == 1, at);
        }
        if (next != null) next(window, button, action, mods);
    }

    static string? FindLibrary()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + Library, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
