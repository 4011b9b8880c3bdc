using System.Numerics;

namespace Platform;

/// <summary>
/// Runs an engine without a window or sound: frames advance by a fixed step (or an explicit delta) as fast as
/// the CPU allows, and input is scripted. The game cannot tell it from the window host.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public Engine Engine { get; }
    public double Step { get; set; }
    /// <summary>Optional capture of each frame's draw list, for tests of draw order.</summary>
    public IRenderBackend? Backend { get; set; }

    public HeadlessHost(Engine? engine = null, double step = 1.0 / 60.0)
    {
        Engine = engine ?? new Engine();
        Step = step;
    }

    public long FrameCount => Engine.Time.FrameCount;

    /// <summary>Runs one frame of the host's step, or of the given delta.</summary>
    public void RunFrame(double? delta = null) => Engine.RunFrame(delta ?? Step, Backend);

    /// <summary>Runs frames; stops early when the game asks to quit. Returns the frames run.</summary>
    public int RunFrames(int frames)
    {
        int n = 0;
        for (; n < frames && !Engine.Application.QuitRequested; n++) RunFrame();
        return n;
    }

    /// <summary>Runs frames until the condition holds or the limit is reached; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int n = 0; n < maxFrames; n++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public void SetPointer(Vector2 position, bool down) => Engine.Input.SetPointer(position, down);
    public void SetKey(Key key, bool down) => Engine.Input.SetKey(key, down);
    /// <summary>Window focus as a window manager would report it; losing it pauses the application.</summary>
    public void SetFocus(bool focused) => Engine.Input.SetFocus(focused);
    public void SetMinimized(bool minimized) => Engine.Input.SetMinimized(minimized);
    public void Resize(int width, int height) => Engine.Screen.Resize(width, height);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, true);
        RunFrame();
        SetKey(key, false);
        RunFrame();
    }

    /// <summary>Runs the quit hooks, as the window host does when the window closes.</summary>
    public void Quit() => Engine.RaiseQuit();

    public void Dispose() => Engine.Dispose();
}
