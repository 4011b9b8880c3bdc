using Platform;

namespace TestSupport;

/// <summary>Collects what the engine log receives while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    public MemoryLogSink Sink { get; } = new();

    public LogCapture() => Log.AddSink(Sink);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => Sink.Lines;

    public string[] Errors => Sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    public void Clear() => Sink.Clear();

    public void Dispose() => Log.RemoveSink(Sink);
}
