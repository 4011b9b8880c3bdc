using System.Text;

namespace Velmora.Tools.TableImport;

/// <summary>
/// Imports a folder of sheets (one CSV file per sheet) into group assets, one "DB_&lt;Sheet&gt;DataGroup.json"
/// per sheet. Every sheet is read and checked before anything is written: a fault anywhere writes nothing, and
/// every fault is reported. Files are replaced whole, and only when their text changes.
/// </summary>
public static class TableImporter
{
    public sealed record Result(IReadOnlyList<string> Written, IReadOnlyList<string> Unchanged, IReadOnlyList<string> SkippedSheets);

    /// <summary>The group asset text of one sheet and its settings, if any; faults raise a <see cref="TableImportException"/>.</summary>
    public static string ImportSheet(string sheetName, string csvText, string? settingsText = null)
    {
        var errors = new List<ImportError>();
        var text = Convert(sheetName, csvText, settingsText, errors);
        if (text == null) throw new TableImportException(errors);
        return text;
    }

    public static Result ImportFolder(string sheetFolder, string outFolder)
    {
        if (!Directory.Exists(sheetFolder)) throw new DirectoryNotFoundException($"the sheet folder '{sheetFolder}' does not exist");
        var errors = new List<ImportError>();
        var outputs = new List<(string File, string Text)>();
        var skipped = new List<string>();
        var files = Directory.GetFiles(sheetFolder, "*" + ImportSettings.SheetExtension).Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var sheetName = Path.GetFileNameWithoutExtension(file);
            if (sheetName.StartsWith(ImportSettings.SheetIgnoreStr, StringComparison.Ordinal))
            {
                skipped.Add(sheetName);
                continue;
            }
            var text = Convert(sheetName, File.ReadAllText(file, Encoding.UTF8), GroupSettings.ReadBeside(file), errors);
            if (text != null) outputs.Add((ImportSettings.GetDataGroupFileName(sheetName), text));
        }
        GroupSettings.CheckAllTaken(sheetFolder, files.Select(Path.GetFileNameWithoutExtension)!, errors);
        if (errors.Count > 0) throw new TableImportException(errors);

        Directory.CreateDirectory(outFolder);
        var written = new List<string>();
        var unchanged = new List<string>();
        foreach (var (file, text) in outputs)
        {
            var path = Path.Combine(outFolder, file);
            if (File.Exists(path) && File.ReadAllText(path, Encoding.UTF8) == text)
            {
                unchanged.Add(file);
                continue;
            }
            WriteWhole(path, text);
            written.Add(file);
        }
        return new Result(written, unchanged, skipped);
    }

    static string? Convert(string sheetName, string csvText, string? settingsText, List<ImportError> errors)
    {
        var sheet = SheetReader.Read(sheetName, csvText, errors);
        var settings = settingsText == null ? null : GroupSettings.Read(sheetName, settingsText, errors);
        if (sheet == null || (settingsText != null && settings == null)) return null;
        return DataGroupWriter.Write(sheet, settings, errors);
    }

    /// <summary>Writes beside the target, then moves over it, so a reader never sees half a file.</summary>
    internal static void WriteWhole(string path, string text)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, text, new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }
}
