using Platform.RaylibHost;

namespace Platform.Tests.Window;

// Inside the Platform namespace the bare name would mean the namespace Platform.RaylibHost.
using RaylibHost = Platform.RaylibHost.RaylibHost;

/// <summary>
/// The one window all window tests share (a process may open only one). It opens on first use, so a run
/// whose window tests are all skipped never touches the display. Its frames step the game's clock by a fixed
/// 1/60 s, so what a test sees after N frames never depends on how long the frames took.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const double FrameStep = 1.0 / 60.0;

    static readonly RaylibHostOptions Options = new(Title: "Platform.Tests", FrameStep: FrameStep);
    RaylibHost? host;

    public RaylibHost Host => host ??= new RaylibHost(new ApplicationState(), Options);

    /// <summary>
    /// Gives the window another size, at the display's top-left so that all of it is on the screen, and runs
    /// the engine's frames until its screen has that size (the window system applies it asynchronously).
    /// Dispose the result to put the window back at its usual size.
    /// </summary>
    public IDisposable Resize(Engine engine, int width, int height)
    {
        _ = Host;
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        SetSize(engine, width, height, 0, 0);
        return new Restore(() => SetSize(engine, Options.Width, Options.Height, (int)origin.X, (int)origin.Y));
    }

    void SetSize(Engine engine, int width, int height, int x, int y)
    {
        Raylib_cs.Raylib.SetWindowPosition(x, y);
        Raylib_cs.Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 120 && (engine.Screen.Width, engine.Screen.Height) != (width, height); i++) Host.Run(engine, 1);
        Assert.Equal((width, height), (engine.Screen.Width, engine.Screen.Height));
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Keeps a captured frame under TestResults/screens/ for people to look at.</summary>
    public static void SaveScreen(Texture shot, string name)
    {
        ScreenCapture.SavePng(shot, Path.Combine(Environment.CurrentDirectory, "TestResults", "screens", name + ".png"));
    }

    public void Dispose() => host?.Dispose();
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
