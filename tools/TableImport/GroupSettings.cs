using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Platform;

namespace Velmora.Tools.TableImport;

/// <summary>
/// A group's own fields (settings, dictionaries, nested settings, asset references, colours) from the JSON
/// settings file beside its sheet, "&lt;Sheet&gt;.settings.json". Each setting is read as the field of the group
/// class "DB_&lt;Sheet&gt;DataGroup" reads it, and written into the group asset as that field writes it; a field
/// the file omits keeps the class's default when the asset is loaded. Big numbers are written as text
/// ("1,234,567"); a colour needs R, G and B, with A 1 unless given. A setting the class cannot hold is a fault
/// placed by line and position.
/// </summary>
public static partial class GroupSettings
{
    public const string FileSuffix = ".settings.json";

    static readonly string[] sheetFields = ["dataDic", "keyArr", GroupKeyLists.FieldName];
    static readonly JsonSerializer reader = JsonSerializer.Create(new JsonSerializerSettings(Json.Settings)
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ContractResolver = new CheckingResolver(),
    });
    static readonly JsonSerializer writer = JsonSerializer.Create(Json.Settings);

    public static string GetFileName(string sheetName) => sheetName + FileSuffix;

    /// <summary>The text of the settings file beside a sheet file; null when it has none, or when it is not UTF-8 (a fault).</summary>
    public static string? ReadBeside(string sheetFile, List<ImportError> errors)
    {
        var file = GetFileName(Path.GetFileNameWithoutExtension(sheetFile));
        var path = Path.Combine(Path.GetDirectoryName(sheetFile)!, file);
        return File.Exists(path) ? TableImporter.Decode(file, File.ReadAllBytes(path), errors) : null;
    }

    /// <summary>A settings file of the folder that no sheet of <paramref name="sheetNames"/> takes is a fault.</summary>
    public static void CheckAllTaken(string sheetFolder, IEnumerable<string> sheetNames, List<ImportError> errors)
    {
        var taken = sheetNames.Select(GetFileName).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(sheetFolder, "*" + FileSuffix).Select(Path.GetFileName).Order(StringComparer.Ordinal))
            if (!taken.Contains(file!))
                errors.Add(new ImportError(file!, null, null, $"there is no sheet '{file![..^FileSuffix.Length]}' for these settings"));
    }

    /// <summary>The settings as the group asset stores them, or null when a setting is refused (added to <paramref name="errors"/>).</summary>
    public static JObject? Read(string sheetName, string text, List<ImportError> errors)
    {
        var file = GetFileName(sheetName);
        int before = errors.Count;
        var groupName = ImportSettings.DataGroupClassPrefixStr + sheetName + ImportSettings.DataGroupClassSuffixStr;
        var groupType = typeof(Velmora_Library).Assembly.GetType(groupName);
        if (groupType == null)
        {
            errors.Add(new ImportError(file, null, null, $"there is no group class {groupName} to take settings"));
            return null;
        }
        JObject document;
        try
        {
            using var json = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            document = JObject.Load(json);
        }
        catch (JsonReaderException e)
        {
            errors.Add(new ImportError(file, e.LineNumber, $"position {e.LinePosition}", "not a JSON object: " + Plain(e.Message)));
            return null;
        }

        var contract = (JsonObjectContract)reader.ContractResolver.ResolveContract(groupType);
        var settings = new JObject();
        foreach (var setting in document.Properties())
        {
            var line = (IJsonLineInfo)setting;
            var where = $"'{setting.Name}' (position {line.LinePosition})";
            var member = contract.Properties.GetProperty(setting.Name, StringComparison.Ordinal);
            if (sheetFields.Contains(setting.Name))
            {
                errors.Add(new ImportError(file, line.LineNumber, where, "the rows come from the sheet, not from its settings"));
                continue;
            }
            if (member == null || member.Ignored || !member.Writable)
            {
                errors.Add(new ImportError(file, line.LineNumber, where, $"{groupType.Name} has no setting of this name"));
                continue;
            }
            try
            {
                var value = setting.Value.ToObject(member.PropertyType!, reader);
                settings[setting.Name] = value == null ? JValue.CreateNull() : JToken.FromObject(value, writer);
            }
            catch (JsonException e)
            {
                var at = e is JsonSerializationException { LineNumber: > 0 } s ? (s.LineNumber, s.LinePosition, s.Path) : (line.LineNumber, line.LinePosition, setting.Name);
                errors.Add(new ImportError(file, at.Item1, $"'{at.Item3}' (position {at.Item2})", Plain(e.Message)));
            }
        }
        return errors.Count > before ? null : settings;
    }

    /// <summary>The reader's message without the place it appends, which the fault already gives.</summary>
    static string Plain(string message) => PlaceSuffix().Replace(message, "").TrimEnd('.');

    [GeneratedRegex(@"\s*(Path '[^']*'(, line \d+, position \d+)?|, line \d+, position \d+)\.?$")]
    private static partial Regex PlaceSuffix();
}
