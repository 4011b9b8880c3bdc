using Platform;

namespace Velmora.Tests;

/// <summary>Collects what the engine log receives while a test runs.</summary>
sealed class LogCapture : IDisposable
{
    public MemoryLogSink Sink { get; } = new();

    public LogCapture() => Log.AddSink(Sink);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => Sink.Lines;

    public void Dispose() => Log.RemoveSink(Sink);
}
