namespace Platform;

/// <summary>
/// Process-wide application settings and state the host honours: frame rate, vsync, screen sleep, full screen,
/// the cursor image, pause and quit.
/// </summary>
public sealed class ApplicationState
{
    public string ProductName { get; set; } = "Velmora";
    public string Version { get; set; } = "0.1.0";
    public string Identifier { get; set; } = "com.velmora.idletd";
    /// <summary>Frames per second the host aims at; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>0 off, 1 every vertical blank.</summary>
    public int VSyncCount { get; set; } = 1;
    /// <summary>Kept for the game (0: the screen never sleeps); a desktop screen sleep is the system's business.</summary>
    public int ScreenSleepTimeoutSeconds { get; set; }
    /// <summary>The folder the game keeps its own files in (saves, screenshots); the host sets it.</summary>
    public string DataFolder { get; set; } = "";
    /// <summary>The folder of the game's logs (the run log, the event log); the host sets it.</summary>
    public string StateFolder { get; set; } = "";
    public bool FullScreen { get; set; }
    /// <summary>Whether the game runs inside its development environment rather than as the shipped program (which leaves it false).</summary>
    public bool IsDevelopmentEnvironment { get; set; }
    public Texture? CursorImage { get; set; }
    public bool IsPaused { get; internal set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after this frame; quit hooks run before storage closes.</summary>
    public void Quit() => QuitRequested = true;
}

/// <summary>The size of the window's drawing area in pixels.</summary>
public sealed class ScreenState
{
    public int Width { get; internal set; } = 540;
    public int Height { get; internal set; } = 960;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>Bumped on every resize so layout can tell when to recompute.</summary>
    public int Version { get; private set; }
}
