using Platform;
using Platform.RaylibHost;
using Velmora.Desktop.Scenes;

namespace Velmora.Desktop;

/// <summary>
/// Composes a run: folders, the single-instance lock, logs, resources, storage, the engine and its scenes,
/// then the window or headless host. Storage closes only after the quit hooks have run.
/// </summary>
public static class DesktopApp
{
    public const string StorageFileName = "storage.db";

    public static int Run(DesktopOptions options)
    {
        // From the first moment, SIGINT and SIGTERM ask for a clean quit instead of ending the process.
        using var signals = new QuitSignals();
        if (!options.Headless && RaylibHost.WindowProblem() is { } noWindow)
        {
            Console.Error.WriteLine($"Velmora.Desktop: no display: set DISPLAY or use --headless ({noWindow})");
            return 1;
        }
        var folders = AppFolders.Resolve(options.DataDir);
        try { folders.EnsureCreated(); }
        catch (AppFolderException e)
        {
            Console.Error.WriteLine($"Velmora.Desktop: {e.Message}");
            return 1;
        }
        if (!InstanceLock.TryAcquire(folders.DataFolder, out var instanceLock, out var refusal))
        {
            Console.Error.WriteLine($"Velmora.Desktop: {refusal}");
            return 1;
        }
        using (instanceLock)
        using (var fileLog = new FileLogSink(folders.StateFolder))
        {
            // The console is for the person running the game; the trace goes to the log file.
            var console = new ConsoleLogSink(LogLevel.Warning);
            Log.AddSink(fileLog);
            Log.AddSink(console);
            try { return RunEngine(options, folders, signals); }
            catch (DisplayLostException e)
            {
                // The quit hooks have run; what is left to say fits one line.
                Log.Error(e.Message);
                return 1;
            }
            catch (Exception e)
            {
                Log.Error($"the run failed: {e}");
                return 1;
            }
            finally
            {
                Log.RemoveSink(console);
                Log.RemoveSink(fileLog);
            }
        }
    }

    static int RunEngine(DesktopOptions options, AppFolders folders, QuitSignals signals)
    {
        var root = ResourceStore.FindDefaultRoot() ?? throw new InvalidOperationException("the game's Resources folder was not found beside the program");
        Resources.Current = new ResourceStore(root);
        var info = AppInfo.Default;
        using var engine = new Engine(options.Seed ?? Environment.TickCount);
        engine.Application.ProductName = info.ProductName;
        engine.Application.Version = info.Version;
        engine.Application.Identifier = info.Identifier;
        engine.Application.DataFolder = folders.DataFolder;
        engine.Application.StateFolder = folders.StateFolder;
        // The engine's clock stamps a storage file moved aside, as it stamps the saves the save service keeps aside.
        engine.Storage = new SqliteStorage(Path.Combine(folders.DataFolder, StorageFileName), engine.DeviceClock);
        engine.Analytics = new LocalEventLog(engine.Application, engine.DeviceClock);
        engine.Attribution = new LocalAttributionLog(engine.Application, engine.DeviceClock, engine.Analytics, engine.MainThread);
        engine.SteadyClock.Setup();
        Log.Info($"{info.ProductName} {info.Version}: data in {folders.DataFolder}");
        try
        {
            GameScenes.Register_Func(engine);
            engine.Scenes.Load(GameScenes.TitleSceneNameStr);
            return options.Headless ? RunHeadless(engine, options.Frames, signals) : RunWindow(engine, options, signals);
        }
        finally
        {
            GameScenes.Forget_Func();
            engine.Attribution.Dispose();
            engine.Analytics.Dispose();
            engine.Storage.Dispose();
        }
    }

    /// <summary>Without --frames the headless run keeps to the target frame rate until a quit signal.</summary>
    static int RunHeadless(Engine engine, int? frames, QuitSignals signals)
    {
        var host = new HeadlessHost(engine);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (long n = 0; (frames == null || n < frames) && !signals.Requested && !engine.Application.QuitRequested; n++)
        {
            host.RunFrame();
            if (frames == null && engine.Application.TargetFrameRate > 0)
            {
                var due = TimeSpan.FromSeconds((n + 1) * host.Step);
                if (due > clock.Elapsed) Thread.Sleep(due - clock.Elapsed);
            }
        }
        host.Quit();
        return 0;
    }

    static int RunWindow(Engine engine, DesktopOptions options, QuitSignals signals)
    {
        using var window = new RaylibHost(engine.Application);
        if (RaylibAudioBackend.TryOpen() is { } audio) engine.Audio.Backend = audio;
        engine.ScreenReader = window.Backend;
        int frame = 0;
        window.Run(engine, options.Frames, host =>
        {
            if (++frame == options.Frames && options.ScreenshotPath != null)
                ScreenCapture.SavePng(host.Backend.CaptureScreen(), options.ScreenshotPath);
        }, signals);
        // The audio device closes with the back end, and the screen can no longer be read, before the window goes.
        engine.Audio.Backend = new SilentAudioBackend();
        engine.ScreenReader = null;
        return 0;
    }
}
