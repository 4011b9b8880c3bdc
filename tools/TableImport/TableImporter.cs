using System.Text;
using Newtonsoft.Json.Linq;

namespace Velmora.Tools.TableImport;

/// <summary>
/// Imports a folder of sheets (one CSV file per sheet) into group assets, one "DB_&lt;Sheet&gt;DataGroup.json"
/// per sheet; a mapping sheet "&lt;Sheet&gt;.&lt;Name&gt;Mapping" goes into its sheet's asset instead (<see cref="MappingSheets"/>). Every sheet is read and checked before anything is written: a fault anywhere writes nothing, and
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
        // The extension in any case: a spreadsheet may save "Hero.CSV".
        var files = Directory.GetFiles(sheetFolder)
            .Where(f => string.Equals(Path.GetExtension(f), ImportSettings.SheetExtension, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
        var fileOfSheet = new Dictionary<string, string>(StringComparer.Ordinal);
        // Mapping sheets first, so each table meets all its mappings whatever the file order.
        var mappingsOfTable = new Dictionary<string, JObject>(StringComparer.Ordinal);
        var tableNames = new List<string>();
        foreach (var file in files.OrderBy(f => !MappingSheets.TrySplit(Path.GetFileNameWithoutExtension(f), out _, out _)))
        {
            var sheetName = Path.GetFileNameWithoutExtension(file);
            if (sheetName.StartsWith(ImportSettings.SheetIgnoreStr, StringComparison.Ordinal))
            {
                skipped.Add(sheetName);
                continue;
            }
            if (MappingSheets.TrySplit(sheetName, out _, out _))
            {
                if (Decode(sheetName, File.ReadAllBytes(file), errors) is { } mappingText) MappingSheets.Read(sheetName, mappingText, mappingsOfTable, errors);
                continue;
            }
            tableNames.Add(sheetName);
            if (!fileOfSheet.TryAdd(sheetName, Path.GetFileName(file)))
            {
                errors.Add(new ImportError(sheetName, null, null,
                    $"two files hold this sheet ('{fileOfSheet[sheetName]}' and '{Path.GetFileName(file)}')"));
                continue;
            }
            if (Decode(sheetName, File.ReadAllBytes(file), errors) is not { } csvText) continue;
            var text = Convert(sheetName, csvText, GroupSettings.ReadBeside(file, errors), errors, mappingsOfTable.GetValueOrDefault(sheetName));
            if (text != null) outputs.Add((ImportSettings.GetDataGroupFileName(sheetName), text));
        }
        GroupSettings.CheckAllTaken(sheetFolder, tableNames, errors);
        MappingSheets.CheckAllTaken(mappingsOfTable, tableNames, errors);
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

    /// <summary>
    /// The sheet's text, or null when its bytes are not UTF-8: a spreadsheet saving in another encoding would
    /// otherwise turn letters such as "é" into replacement characters without a word.
    /// </summary>
    internal static string? Decode(string sheetName, byte[] bytes, List<ImportError> errors)
    {
        var chars = new char[bytes.Length];
        var status = System.Text.Unicode.Utf8.ToUtf16(bytes, chars, out int read, out int written, replaceInvalidSequences: false);
        if (status == System.Buffers.OperationStatus.Done) return new string(chars, 0, written);
        // The row is counted as the reader counts it: line breaks inside a quoted cell stay in the row.
        var valid = new string(chars, 0, written);
        errors.Add(new ImportError(sheetName, RowAt(valid), null,
            $"the file is not UTF-8: the byte at offset {read} (0x{bytes[read]:X2}) is not part of a UTF-8 character (save the sheet as CSV UTF-8)"));
        return null;
    }

    /// <summary>The spreadsheet row at the end of the text.</summary>
    static int RowAt(string text)
    {
        int row = 1;
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"') quoted = !quoted;
            else if (!quoted && (c == '\n' || (c == '\r' && (i + 1 == text.Length || text[i + 1] != '\n')))) row++;
        }
        return row;
    }

    static string? Convert(string sheetName, string csvText, string? settingsText, List<ImportError> errors, JObject? mappings = null)
    {
        var sheet = SheetReader.Read(sheetName, csvText, errors);
        var settings = settingsText == null ? null : GroupSettings.Read(sheetName, settingsText, errors);
        if (sheet == null || (settingsText != null && settings == null)) return null;
        int before = errors.Count;
        MappingSheets.CheckSettings(sheetName, mappings, settings, errors);
        return errors.Count > before ? null : DataGroupWriter.Write(sheet, settings, errors, mappings);
    }

    /// <summary>Writes beside the target, then moves over it, so a reader never sees half a file.</summary>
    internal static void WriteWhole(string path, string text)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, text, new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }
}
