using System.Text;

namespace Platform;

/// <summary>
/// The desktop's attribution SDKs: each entry is one JSON line appended to <see cref="FileName"/> in the state
/// folder, beside the event log: <c>{"time":"…Z","sdk":"measurement","event":"…","params":{…}}</c> for an event
/// (no "params" when it was sent without a map) and <c>{"time":"…Z","sdk":"social","activation":true}</c> for an
/// app activation. Measurement values are text, social values keep their JSON types. A line that cannot be
/// written is logged by the file's path and dropped, as an SDK would.
/// </summary>
public sealed class LocalAttributionLog : AttributionLog
{
    public const string FileName = "attribution.jsonl";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly ApplicationState application;
    readonly IDeviceClock clock;
    FileStream? stream;

    public LocalAttributionLog(ApplicationState application, IDeviceClock clock, IAnalyticsLog consent, MainThreadQueue mainThread)
        : base(consent, mainThread)
    {
        this.application = application;
        this.clock = clock;
    }

    /// <summary>The attribution file; empty while the application has no state folder.</summary>
    public string FilePath => string.IsNullOrWhiteSpace(application.StateFolder) ? "" : Path.Combine(application.StateFolder, FileName);

    protected override void Keep(AttributionEntry entry)
    {
        var path = FilePath;
        if (path.Length == 0)
        {
            Log.Error("the attribution log needs the application's state folder; the entry is dropped");
            return;
        }
        var line = Utf8.GetBytes(FormatLine(entry, clock.UtcNow));
        try
        {
            if (stream == null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
            }
            stream.Write(line);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            Log.Error($"the attribution log cannot write {path}: {e.Message}");
        }
    }

    protected override void DeleteEntries()
    {
        CloseFile();
        var path = FilePath;
        if (path.Length > 0 && File.Exists(path)) File.Delete(path);
    }

    public static string FormatLine(AttributionEntry entry, DateTime utcNow) => LocalEventLog.FormatJsonLine(utcNow, writer =>
    {
        writer.WritePropertyName("sdk");
        writer.WriteValue(entry.Sdk == AttributionSdk.Measurement ? "measurement" : "social");
        if (entry.IsActivation)
        {
            writer.WritePropertyName("activation");
            writer.WriteValue(true);
            return;
        }
        writer.WritePropertyName("event");
        writer.WriteValue(entry.EventName);
        if (entry.Parameters == null) return;
        writer.WritePropertyName("params");
        LocalEventLog.WriteParameters(writer, entry.Parameters);
    });

    public override void Dispose()
    {
        base.Dispose();
        CloseFile();
    }

    void CloseFile()
    {
        var open = stream;
        stream = null;
        open?.Dispose();
    }
}
