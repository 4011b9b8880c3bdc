namespace Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>Receives every log line; the console, the log file and test captures are sinks.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The engine's log: info, warning and error lines fanned out to the installed sinks.</summary>
public static class Log
{
    static readonly List<ILogSink> sinks = new();
    static readonly object gate = new();

    public static void AddSink(ILogSink sink) { lock (gate) if (!sinks.Contains(sink)) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
            for (int i = 0; i < sinks.Count; i++)
                sinks[i].Write(level, message);
    }
}

/// <summary>Keeps lines in memory; tests read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (lines) return lines.ToArray(); } }

    public void Write(LogLevel level, string message) { lock (lines) lines.Add((level, message)); }

    public void Clear() { lock (lines) lines.Clear(); }
}

/// <summary>Info lines to stdout, warnings and errors to stderr; lines below <paramref name="minimum"/> are left out.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }
}
