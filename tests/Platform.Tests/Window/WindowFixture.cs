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

    RaylibHost? host;

    public RaylibHost Host => host ??= new RaylibHost(new ApplicationState(), new RaylibHostOptions(Title: "Platform.Tests", FrameStep: FrameStep));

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
