using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform;

namespace Velmora;

/// <summary>
/// The user's own keys and IDs (advertising app IDs, measurement and social-network keys), which never come from
/// the repository: each is read from the environment variable "VELMORA_" + its name, else from the text under
/// its name in "secrets.json" of the user's configuration folder. Values are handed only to the code that asks
/// by name; no log line ever holds one.
/// </summary>
public sealed class UserSecrets
{
    public const string EnvironmentPrefix = "VELMORA_";
    public const string FileName = "secrets.json";

    static UserSecrets? current;

    readonly Func<string, string?> environment;
    readonly string? filePath;
    Dictionary<string, string>? fileValues;

    /// <param name="environment">Reads an environment variable; null when it is not set.</param>
    /// <param name="filePath">The secrets file; none for no file.</param>
    public UserSecrets(Func<string, string?> environment, string? filePath)
    {
        this.environment = environment;
        this.filePath = filePath;
    }

    /// <summary>The secrets of this process's user; tests install their own.</summary>
    public static UserSecrets Current
    {
        get => current ??= FromEnvironment(Environment.GetEnvironmentVariable);
        set => current = value;
    }

    /// <summary>The environment's variables and the secrets file of the configuration folder it names.</summary>
    public static UserSecrets FromEnvironment(Func<string, string?> environment)
    {
        string? file;
        try
        {
            file = Path.Combine(AppFolders.ResolveConfigFolder(environment), FileName);
        }
        catch (AppFolderException)
        {
            // Without a home folder there is no configuration folder; the environment alone answers.
            file = null;
        }
        return new UserSecrets(environment, file);
    }

    /// <summary>The value under the name; none when neither the environment nor the file sets it.</summary>
    public string? Get_Func(string _name)
    {
        var fromEnvironment = environment(EnvironmentPrefix + _name);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        return ReadFile().GetValueOrDefault(_name);
    }

    // Read once; a file that cannot be used is reported by its location and the place of the fault, never by
    // its content, and counts as empty.
    Dictionary<string, string> ReadFile()
    {
        if (fileValues != null) return fileValues;
        fileValues = new Dictionary<string, string>(StringComparer.Ordinal);
        if (filePath == null || !File.Exists(filePath)) return fileValues;
        string text;
        try
        {
            text = File.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"User secrets: cannot read {filePath}: {e.Message}");
            return fileValues;
        }
        JObject document;
        try
        {
            document = JObject.Parse(text);
        }
        catch (JsonReaderException e)
        {
            Log.Error($"User secrets: {filePath} is not a JSON object of names and texts (line {e.LineNumber}, position {e.LinePosition}); no secret is read from it");
            return fileValues;
        }
        foreach (var property in document.Properties())
        {
            if (property.Value.Type == JTokenType.String) fileValues[property.Name] = (string)property.Value!;
            else Log.Error($"User secrets: '{property.Name}' in {filePath} is not a text; it is not used");
        }
        return fileValues;
    }

    /// <summary>Forgets the installed secrets, so the next use reads the process's environment again.</summary>
    internal static void ResetForTests() => current = null;
}
