using System.Text;
using static Velmora.LibraryRemocon;

namespace Velmora.Tools.TableImport;

/// <summary>
/// Writes the project's own class of every switched-on module entry of the framework settings into a folder:
/// "&lt;entry folder&gt;/&lt;sub-folder&gt;/&lt;class name&gt;.cs". Every entry is checked before anything is written: a
/// fault anywhere writes nothing, and every fault is reported. A file that exists is the project's own and is
/// kept unless its entry overwrites.
/// </summary>
public static class ScriptGenerator
{
    public sealed record Result(IReadOnlyList<string> Written, IReadOnlyList<string> Unchanged, IReadOnlyList<string> Kept,
        IReadOnlyList<string> Skipped);

    const string ScriptExtension = ".cs";

    /// <summary>The settings asset of a JSON file; a file that is not one raises a <see cref="ScriptGenerationException"/>.</summary>
    public static LibraryRemocon ReadSettings(string settingsFile)
    {
        var text = File.ReadAllText(settingsFile, Encoding.UTF8);
        if (!Platform.Json.TryDeserialize<LibraryRemocon>(text, out var settings, out var error))
            throw new ScriptGenerationException([$"{settingsFile}: not a framework settings document: {error}"]);
        return settings ?? throw new ScriptGenerationException([$"{settingsFile}: the document is empty"]);
    }

    public static Result Generate(LibraryRemocon settings, string outFolder)
    {
        // The initialisation gives each entry its folder, as the app's start-up does.
        settings.Init_Func(null, null, null, null, null, null, null, null, null, null, true);

        var errors = new List<string>();
        var skipped = new List<string>();
        var outputs = new List<(string File, string Text, bool IsOverWrite)>();
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in settings.GetScriptGenerateEntries_Func())
        {
            if (!entry.isEnable) continue;
            var entryName = entry.GetType().Name;
            if (entry is ProjectHelper.StringDropdownData)
            {
                skipped.Add($"{entryName}: its key types are made with their registries, not by this command");
                continue;
            }
            var example = entry.GetExampleType;
            if (example == null)
            {
                skipped.Add($"{entryName}: its module is behind a build flag this build lacks");
                continue;
            }
            var file = TargetFile(entry, entryName, errors);
            if (file == null) continue;
            if (owners.TryGetValue(file, out var owner))
            {
                errors.Add($"{entryName}: writes {file}, which {owner} writes too");
                continue;
            }
            owners.Add(file, entryName);
            outputs.Add((file, ScriptTemplate.Write(entryName, entry.className!, example), entry.IsOverWrite));
        }
        if (errors.Count > 0) throw new ScriptGenerationException(errors);

        var written = new List<string>();
        var unchanged = new List<string>();
        var kept = new List<string>();
        foreach (var (file, text, isOverWrite) in outputs)
        {
            var path = Path.Combine(outFolder, file);
            if (File.Exists(path))
            {
                if (File.ReadAllText(path, Encoding.UTF8) == text)
                {
                    unchanged.Add(file);
                    continue;
                }
                if (!isOverWrite)
                {
                    kept.Add(file);
                    continue;
                }
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            TableImporter.WriteWhole(path, text);
            written.Add(file);
        }
        return new Result(written, unchanged, kept, skipped);
    }

    // The entry's file under the output folder: its own folder and sub-folders, each a plain relative path, then
    // its class name, which must be a C# identifier (it is also the file name).
    static string? TargetFile(ScriptGenerate entry, string entryName, List<string> errors)
    {
        int before = errors.Count;
        if (!IsIdentifier(entry.className))
            errors.Add($"{entryName}: the class name '{Printable(entry.className)}' is not a C# identifier");
        var parts = new List<string>();
        foreach (var folder in entry.subFolderPathArr.Prepend(entry.scriptFolderPath))
        {
            if (string.IsNullOrWhiteSpace(folder)) continue;
            if (Platform.Resources.CheckPath(folder) is { } problem)
                errors.Add($"{entryName}: the folder '{Printable(folder)}' is refused: {problem}");
            else parts.Add(folder);
        }
        if (errors.Count > before) return null;
        parts.Add(entry.className + ScriptExtension);
        return string.Join('/', parts);
    }

    static bool IsIdentifier(string? name)
    {
        if (string.IsNullOrEmpty(name) || !(char.IsLetter(name[0]) || name[0] == '_')) return false;
        foreach (var c in name)
            if (!char.IsLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    static string Printable(string? text) =>
        text == null ? "(none)" : string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
}
