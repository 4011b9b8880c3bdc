using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Runs an engine in a desktop window: feeds it the window's input, size, focus and minimise state, runs its
/// frames and presents them, and honours the application's frame rate, vsync, full screen and cursor image.
/// The window library allows one window per process, so only one host may be open at a time.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    static readonly Key[] keys = CreateKeys();
    static readonly KeyboardKey[] nativeKeys = Array.ConvertAll(keys, KeyMap.ToRaylib);
    static bool windowOpen;

    /// <summary>The window library's own messages shown: warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    readonly RaylibRenderBackend backend = new();
    readonly double? frameStep;
    int appliedFrameRate;
    bool appliedVSync, appliedFullScreen, cursorHidden, disposed;

    public RaylibRenderBackend Backend => backend;

    /// <summary>Why no window can open in this process (no display to reach), or null when one can.</summary>
    public static string? WindowProblem() => DisplayCheck.Problem();

    /// <summary>Opens the window; vsync follows the application's setting from the first frame.</summary>
    public RaylibHost(ApplicationState application, RaylibHostOptions? options = null)
    {
        options ??= new RaylibHostOptions();
        if (options.Width <= 0 || options.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(options), $"window size must be positive, not {options.Width}x{options.Height}");
        if (options.FrameStep is { } step && !(step > 0))
            throw new ArgumentOutOfRangeException(nameof(options), $"the frame step must be positive, not {step}");
        if (windowOpen) throw new InvalidOperationException("a window is already open; a process can hold only one");
        if (WindowProblem() is { } problem) throw new InvalidOperationException($"could not open a window: {problem}");

        frameStep = options.FrameStep;
        appliedVSync = application.VSyncCount > 0;
        var flags = ConfigFlags.ResizableWindow;
        if (appliedVSync) flags |= ConfigFlags.VSyncHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLevel);
        Raylib.SetConfigFlags(flags);
        try { Raylib.InitWindow(options.Width, options.Height, options.Title ?? application.ProductName); }
        finally { DisplayCheck.Release(); }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("could not open a window; is a display available?");
        windowOpen = true;
        DisplayCheck.Watch();
        Log.Info($"window open: {options.Width}x{options.Height}");
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        appliedFrameRate = application.TargetFrameRate;
        Raylib.SetTargetFPS(appliedFrameRate);
        if (!MouseButtonEvents.Install(out var why)) Log.Warning($"clicks quicker than a frame may be lost: {why}");
    }

    /// <summary>
    /// Runs frames until the window is closed, the game asks to quit, SIGINT or SIGTERM arrives, or
    /// <paramref name="frames"/> have run; then runs the quit hooks once. <paramref name="afterFrame"/> is
    /// called after each frame is presented. Returns the frames run. A caller that listens for the signals
    /// from before the window opened passes its listener, so a signal during start-up is not lost. When the
    /// display goes away, the frame in progress ends, the quit hooks run and <see cref="DisplayLostException"/>
    /// is thrown; so is every later run of this host.
    /// </summary>
    public int Run(Engine engine, int? frames = null, Action<RaylibHost>? afterFrame = null, QuitSignals? quitSignals = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        DisplayLostException.ThrowIfLost();
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), "frames must be 0 or more");
        using var own = quitSignals == null ? new QuitSignals() : null;
        var signals = quitSignals ?? own!;
        var app = engine.Application;
        int n = 0;
        while ((frames == null || n < frames) && !Raylib.WindowShouldClose() && !app.QuitRequested && !signals.Requested)
        {
            ApplySettings(app);
            ReadInput(engine);
            // The previous frame's duration, or the fixed step; the engine's clock starts its frame 0 at time 0
            // whatever it gets.
            engine.RunFrame(frameStep ?? Raylib.GetFrameTime(), backend);
            if (DisplayCheck.Lost) break;
            n++;
            afterFrame?.Invoke(this);
        }
        engine.RaiseQuit();
        DisplayLostException.ThrowIfLost();
        return n;
    }

    void ApplySettings(ApplicationState app)
    {
        if (app.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = app.TargetFrameRate;
            Raylib.SetTargetFPS(appliedFrameRate);
        }
        bool vsync = app.VSyncCount > 0;
        if (vsync != appliedVSync)
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            appliedVSync = vsync;
        }
        if (app.FullScreen != appliedFullScreen)
        {
            // Borderless over the monitor at its own resolution: a portrait window size is rarely a video mode.
            Raylib.ToggleBorderlessWindowed();
            appliedFullScreen = app.FullScreen;
        }
        var cursor = app.CursorImage;
        if ((cursor != null) != cursorHidden)
        {
            if (cursor != null) Raylib.HideCursor();
            else Raylib.ShowCursor();
            cursorHidden = cursor != null;
        }
        backend.CursorImage = cursor;
    }

    void ReadInput(Engine engine)
    {
        var input = engine.Input;
        var pointer = Raylib.GetMousePosition();
        // Every press and release since the last frame, then the button's state, which agrees with them
        // unless the events could not be reached.
        MouseButtonEvents.Drain(input);
        input.SetPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left));
        backend.CursorPosition = pointer;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddScroll(wheel);
        for (int i = 0; i < keys.Length; i++) input.SetKey(keys[i], Raylib.IsKeyDown(nativeKeys[i]));
        input.SetFocus(Raylib.IsWindowFocused());
        input.SetMinimized(Raylib.IsWindowMinimized());
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != engine.Screen.Width || h != engine.Screen.Height) engine.Screen.Resize(w, h);
    }

    static Key[] CreateKeys()
    {
        var all = new Key[(int)Key.Count - 1];
        for (int i = 0; i < all.Length; i++) all[i] = (Key)(i + 1);
        return all;
    }

    /// <summary>Frees the uploaded textures and closes the window.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        backend.Dispose();
        Raylib.CloseWindow();
        windowOpen = false;
    }
}
