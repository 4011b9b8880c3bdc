using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Platform;

/// <summary>
/// The desktop's analytics service: events stay on the machine, one JSON line each appended to
/// <see cref="FileName"/> in the state folder (UTC time, name, parameters with their JSON types), while the
/// player agrees to data collection. The user ID is a random install ID kept in <see cref="InstallIdFileName"/>
/// in the data folder beside the save: it is the player's identity, read again at every start. The start-up
/// reads or makes it on a worker thread; the folders are the application's, read when the start-up begins.
/// </summary>
public sealed class LocalEventLog : IAnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    public const string InstallIdFileName = "install-id";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly ApplicationState application;
    readonly IDeviceClock clock;
    readonly object gate = new();
    Task? startUp;
    volatile bool initialized;
    string userId = "";
    string filePath = "";
    bool collecting;
    FileStream? stream;

    public LocalEventLog(ApplicationState application, IDeviceClock clock)
    {
        this.application = application;
        this.clock = clock;
    }

    public bool IsInitialized => initialized;
    public string UserId => initialized ? userId : "";
    public string ExternalUserId { get; set; } = "";
    public bool IsCollecting => collecting;

    /// <summary>The event file; empty until the start-up has begun.</summary>
    public string FilePath => filePath;

    public Task InitializeAsync()
    {
        lock (gate)
        {
            if (startUp != null) return startUp;
            string dataFolder = application.DataFolder, stateFolder = application.StateFolder;
            if (string.IsNullOrWhiteSpace(dataFolder) || string.IsNullOrWhiteSpace(stateFolder))
                return startUp = Task.FromException(new InvalidOperationException("the event log needs the application's data and state folders"));
            filePath = Path.Combine(stateFolder, FileName);
            return startUp = Task.Run(() =>
            {
                userId = LoadOrCreateInstallId(Path.Combine(dataFolder, InstallIdFileName));
                initialized = true;
            });
        }
    }

    public void Record(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        RequireInitialized();
        if (!collecting) return;
        var line = Utf8.GetBytes(FormatLine(analyticsEvent, clock.UtcNow));
        try
        {
            stream ??= OpenAppend(filePath);
            stream.Write(line);
            // Each line reaches the system at once, so a run that ends abruptly loses no event.
            stream.Flush();
        }
        catch
        {
            CloseFile();
            throw;
        }
    }

    public void Flush() => stream?.Flush(flushToDisk: true);

    public void StartDataCollection()
    {
        RequireInitialized();
        collecting = true;
    }

    public void StopDataCollection()
    {
        collecting = false;
        CloseFile();
    }

    public event Action? DataDeleted;

    public void RequestDataDeletion()
    {
        RequireInitialized();
        StopDataCollection();
        if (File.Exists(filePath)) File.Delete(filePath);
        DataDeleted?.Invoke();
    }

    public void Dispose() => CloseFile();

    /// <summary>One line: <c>{"time":"…Z","name":"…","params":{…}}</c>; a float that is not finite is written as null.</summary>
    public static string FormatLine(AnalyticsEvent analyticsEvent, DateTime utcNow) => FormatJsonLine(utcNow, writer =>
    {
        writer.WritePropertyName("name");
        writer.WriteValue(analyticsEvent.Name);
        writer.WritePropertyName("params");
        WriteParameters(writer, analyticsEvent.Parameters);
    });

    /// <summary>One JSON object on one line: its UTC time to the millisecond, then what <paramref name="body"/> writes.</summary>
    internal static string FormatJsonLine(DateTime utcNow, Action<JsonWriter> body)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None, Culture = CultureInfo.InvariantCulture, CloseOutput = false })
        {
            writer.WriteStartObject();
            writer.WritePropertyName("time");
            writer.WriteValue(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            body(writer);
            writer.WriteEndObject();
        }
        text.Write('\n');
        return text.ToString();
    }

    /// <summary>The parameters as one JSON object with their JSON types; a float that is not finite, or a value of another type, is written as null.</summary>
    internal static void WriteParameters(JsonWriter writer, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in parameters)
        {
            writer.WritePropertyName(name);
            switch (value)
            {
                case int i: writer.WriteValue(i); break;
                case long l: writer.WriteValue(l); break;
                case float f when float.IsFinite(f): writer.WriteValue(f); break;
                case double d when double.IsFinite(d): writer.WriteValue(d); break;
                case string s: writer.WriteValue(s); break;
                case bool b: writer.WriteValue(b); break;
                default: writer.WriteNull(); break;
            }
        }
        writer.WriteEndObject();
    }

    void RequireInitialized()
    {
        if (!initialized) throw new InvalidOperationException("the event log is not initialised");
    }

    static FileStream OpenAppend(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
    }

    void CloseFile()
    {
        var open = stream;
        stream = null;
        open?.Dispose();
    }

    /// <summary>The ID in the file, or a new one written there when the file is missing or holds no ID.</summary>
    static string LoadOrCreateInstallId(string path)
    {
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (IsInstallId(stored)) return stored;
            Log.Warning($"the install ID file {path} holds no ID; a new install ID replaces it");
        }
        var id = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".new";
        File.WriteAllText(temp, id + "\n", Utf8);
        File.Move(temp, path, overwrite: true);
        return id;
    }

    static bool IsInstallId(string text)
    {
        if (text.Length != 32) return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
