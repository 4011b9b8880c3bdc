/*
 * Registers a sink with the shared Log on construction and removes it on dispose, so a test can
 * read the lines logged in between.
 */
namespace Platform.Tests;

/// <summary>Collects what is logged while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    readonly MemoryLogSink sink = new();

    public LogCapture() => Log.AddSink(sink);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => sink.Lines;

    public string[] Errors => sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    public void Clear() => sink.Clear();

    public void Dispose() => Log.RemoveSink(sink);
}
