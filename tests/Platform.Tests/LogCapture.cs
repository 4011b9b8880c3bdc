namespace Platform.Tests;

/// <summary>Collects what is logged while a test runs.</summary>
sealed class LogCapture : IDisposable
{
    public MemoryLogSink Sink { get; } = new();

    public LogCapture() => Log.AddSink(Sink);

    public void Dispose() => Log.RemoveSink(Sink);
}
