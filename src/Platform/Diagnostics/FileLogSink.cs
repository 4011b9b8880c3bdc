using System.Globalization;
using System.Text;

namespace Platform;

/// <summary>
/// Writes the log to <c>velmora.log</c> in the state folder, keeping the previous run's file as
/// <c>velmora.log.1</c>. Every line reaches the operating system as it is written, so a crash loses nothing.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "velmora.log";
    public const string PreviousFileName = FileName + ".1";

    readonly object gate = new();
    StreamWriter? writer;

    public string FilePath { get; }

    public FileLogSink(string stateFolder)
    {
        FilePath = Path.Combine(stateFolder, FileName);
        if (File.Exists(FilePath))
            File.Move(FilePath, Path.Combine(stateFolder, PreviousFileName), overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (gate)
            writer?.WriteLine($"{stamp} [{level}] {message}");
    }

    /// <summary>Closes the file; lines written afterwards are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
