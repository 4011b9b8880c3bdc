using Newtonsoft.Json.Linq;
using Platform;
using Velmora.SDK;

namespace Velmora.Tests.Services;

/// <summary>
/// The game's analytics service on a headless engine over an in-memory event log or over the real local event
/// log in a test data folder (with its state folder), and the log lines with the thread that wrote each.
/// </summary>
sealed class AnalyticsWorld : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly TempFolder folder = new();
    public readonly ThreadLog log = new();
    public readonly IAnalyticsLog service;
    public global::TrackingLog_Manager manager = null!;

    public AnalyticsWorld(bool _isFile, bool _isStartUpHeld = false)
    {
        var application = host.Engine.Application;
        application.DataFolder = folder.Path;
        application.StateFolder = folder.File("state");
        service = _isFile ? new LocalEventLog(application, host.Engine.DeviceClock) : new MemoryEventLog(_isStartUpHeld);
        host.Engine.Analytics = service;
    }

    public string EventFile => Path.Combine(host.Engine.Application.StateFolder, LocalEventLog.FileName);
    public string InstallIdFile => Path.Combine(host.Engine.Application.DataFolder, LocalEventLog.InstallIdFileName);

    /// <summary>Brings the manager through its three layers; the start-up's continuation still waits for a frame.</summary>
    public global::TrackingLog_Manager Init()
    {
        manager = new SceneObject(nameof(TrackingLog_Manager), engine: host.Engine).AddComponent<global::TrackingLog_Manager>();
        for (int layer = 0; layer <= 2; layer++) manager.Init_Func(layer);
        return manager;
    }

    /// <summary>Runs frames until the start-up's result is logged; the service's worker thread may need a moment.</summary>
    public void RunUntilStarted()
    {
        for (int i = 0; i < 20_000 && !log.Has("Init Result : "); i++)
        {
            host.RunFrame();
            if (!log.Has("Init Result : ")) Thread.Sleep(1);
        }
        Assert.True(log.Has("Init Result : "), "the start-up never ended");
    }

    /// <summary>The events recorded so far, each as its name and its parameters as JSON values.</summary>
    public List<(string Name, JObject Params)> Recorded()
    {
        if (service is MemoryEventLog memory)
            return memory.Events.Select(e => (e.Name, new JObject(e.Parameters.Select(p => new JProperty(p.Key, p.Value))))).ToList();
        if (!File.Exists(EventFile)) return [];
        return File.ReadAllLines(EventFile).Select(l => JObject.Parse(l)).Select(o => ((string)o["name"]!, (JObject)o["params"]!)).ToList();
    }

    public static ParamData P(string _name, object? _value) => new(_name, _value);

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        service.Dispose();
        folder.Dispose();
    }
}

/// <summary>Log lines with the managed thread that wrote each.</summary>
sealed class ThreadLog : ILogSink, IDisposable
{
    readonly List<(int Thread, LogLevel Level, string Message)> lines = new();

    public ThreadLog() => Log.AddSink(this);

    public List<(int Thread, LogLevel Level, string Message)> Lines { get { lock (lines) return lines.ToList(); } }

    public void Write(LogLevel level, string message) { lock (lines) lines.Add((Environment.CurrentManagedThreadId, level, message)); }

    public bool Has(string _part) => Lines.Any(l => l.Message.Contains(_part, StringComparison.Ordinal));

    public List<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    public void Clear() { lock (lines) lines.Clear(); }

    public void Dispose() => Log.RemoveSink(this);
}
