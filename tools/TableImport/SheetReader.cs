using Velmora.DB.TableImporter;

namespace Velmora.Tools.TableImport;

/// <summary>
/// Turns the CSV of one sheet into a <see cref="SheetData"/>. The first column holds markers: the labels of the
/// three header rows (column name, Korean name, type), "IGNORE_C" on a row to leave out, and nothing on a data
/// row. The remaining columns are the table's; the first of them is "Key", a String. Column names made of
/// several words are joined with "_". Columns whose name starts with "@", and columns without name and type,
/// are left out; so are rows with no text at all.
/// </summary>
public static class SheetReader
{
    sealed class Header
    {
        public string[]? Names, KorNames, Types;

        /// <summary>The number of table columns the header rows span.</summary>
        public int Width => Math.Max(Names?.Length ?? 0, Math.Max(KorNames?.Length ?? 0, Types?.Length ?? 0));
    }

    /// <summary>
    /// The sheet, or null when it has faults, which are added to <paramref name="errors"/>. A mapping sheet's
    /// name is checked part by part by its caller.
    /// </summary>
    public static ImportedSheet? Read(string sheetName, string csvText, List<ImportError> errors, bool isNameChecked = true)
    {
        int before = errors.Count;
        if (isNameChecked && !IsIdentifier(sheetName))
        {
            errors.Add(new ImportError(sheetName, null, null,
                "a sheet name must be a name a class can carry: letters, digits and '_', not starting with a digit"));
            return null;
        }
        var records = CsvReader.Read(csvText, sheetName, errors);
        if (errors.Count > before) return null;

        var header = new Header();
        var dataRecords = new List<CsvReader.Record>();
        foreach (var record in records)
        {
            var marker = record.Cells[0].Trim();
            if (IsHeaderLabel(marker))
            {
                if (dataRecords.Count > 0)
                    errors.Add(new ImportError(sheetName, record.Row, null, $"the header row '{marker}' comes after data rows"));
                else if (!SetHeader(header, marker, record.Cells[1..]))
                    errors.Add(new ImportError(sheetName, record.Row, null, $"a second '{marker}' row"));
                continue;
            }
            if (marker == ImportSettings.IgnoreStr || record.Cells.All(string.IsNullOrWhiteSpace)) continue;
            if (marker.Length > 0)
            {
                errors.Add(new ImportError(sheetName, record.Row, "A",
                    $"the first column holds only the header labels, {ImportSettings.IgnoreStr} or nothing, not '{marker}'"));
                continue;
            }
            dataRecords.Add(record);
        }
        if (header.Names == null || header.KorNames == null || header.Types == null)
        {
            var missing = new[] { (header.Names, ImportSettings.ColumnNameStr), (header.KorNames, ImportSettings.ColumnKorNameStr),
                (header.Types, ImportSettings.ColumnTypeStr) }.Where(h => h.Item1 == null).Select(h => h.Item2);
            errors.Add(new ImportError(sheetName, null, null,
                $"the header rows {string.Join(", ", missing)} are missing (their labels go in the first column)"));
        }

        // The header rows that are there are checked even when one is missing, so every header fault shows at once.
        var kept = ReadColumns(sheetName, header, errors);
        if (errors.Count > before || kept == null) return null;

        int width = header.Width;
        var sheet = new SheetData(sheetName, kept.Count);
        for (int c = 0; c < kept.Count; c++) sheet.columnInfoArr[c] = kept[c].Info;
        var rows = new List<int>();
        var firstRowOfKey = new Dictionary<string, int>(StringComparer.Ordinal);
        var keyLabel = $"'{SheetData.KeyColumnName}' ({CsvReader.Letter(kept[0].Index + 1)})";
        foreach (var record in dataRecords)
        {
            var cells = record.Cells[1..];
            if (cells.Skip(width).Any(c => !string.IsNullOrWhiteSpace(c)))
            {
                errors.Add(new ImportError(sheetName, record.Row, null, $"the row has text beyond the {width} columns of the header"));
                continue;
            }
            var key = Cell(cells, kept[0].Index);
            if (string.IsNullOrWhiteSpace(key))
            {
                errors.Add(new ImportError(sheetName, record.Row, keyLabel, "the row has no key"));
                continue;
            }
            // Keys are compared as they stand, so " A" and "A" would both be kept and look alike.
            if (char.IsWhiteSpace(key[0]) || char.IsWhiteSpace(key[^1]))
            {
                errors.Add(new ImportError(sheetName, record.Row, keyLabel, $"the key '{key}' starts or ends with a space"));
                continue;
            }
            if (!firstRowOfKey.TryAdd(key, record.Row))
            {
                errors.Add(new ImportError(sheetName, record.Row, keyLabel, $"the key '{key}' appears twice (first at row {firstRowOfKey[key]})"));
                continue;
            }
            var target = sheet.GetCellDataArr_Func(rows.Count);
            for (int c = 0; c < kept.Count; c++) target[c] = Cell(cells, kept[c].Index);
            rows.Add(record.Row);
        }
        if (errors.Count > before) return null;
        return new ImportedSheet(sheet, rows, kept.Select(k => CsvReader.Letter(k.Index + 1)).ToArray());
    }

    /// <summary>
    /// The table's columns, or null when the header has faults. A missing name or type row leaves out the
    /// checks that need it, so the rows that are there are still checked.
    /// </summary>
    static List<(int Index, ColumnInfo Info)>? ReadColumns(string sheetName, Header header, List<ImportError> errors)
    {
        var kept = new List<(int Index, ColumnInfo Info)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        (string? Name, string? Type)? first = null;
        int before = errors.Count;
        for (int i = 0; i < header.Width; i++)
        {
            var rawName = header.Names == null ? null : Cell(header.Names, i).Trim();
            var typeText = header.Types == null ? null : Cell(header.Types, i).Trim();
            var letter = CsvReader.Letter(i + 1);
            if (rawName != null && rawName.StartsWith(ImportSettings.ColumnIgnoreStr, StringComparison.Ordinal)) continue;
            if (string.IsNullOrEmpty(rawName) && string.IsNullOrEmpty(typeText)) continue;
            var name = rawName == null ? null : string.Join("_", rawName.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            first ??= (name, typeText);
            var label = string.IsNullOrEmpty(name) ? letter : $"'{name}' ({letter})";
            if (name != null)
            {
                if (name.Length == 0)
                {
                    errors.Add(new ImportError(sheetName, null, letter, $"the column has the type '{typeText}' but no name"));
                    continue;
                }
                if (!IsIdentifier(name))
                {
                    errors.Add(new ImportError(sheetName, null, label, "a column name must be a field name: letters, digits and '_', not starting with a digit"));
                    continue;
                }
                if (!seen.Add(name))
                {
                    errors.Add(new ImportError(sheetName, null, label, "a second column of this name"));
                    continue;
                }
            }
            if (typeText == null) continue;
            if (typeText.Length == 0)
            {
                errors.Add(new ImportError(sheetName, null, label, "the column has no type"));
                continue;
            }
            if (ColumnKinds.Parse(typeText, out var error) is not { } kind)
            {
                errors.Add(new ImportError(sheetName, null, label, error));
                continue;
            }
            if (name != null && header.KorNames != null)
                kept.Add((i, new ColumnInfo { name = name, korName = Cell(header.KorNames, i).Trim(), type = kind.Type, typeParamArr = kind.Params }));
        }
        bool keyNameWrong = header.Names != null && first?.Name != SheetData.KeyColumnName;
        bool keyTypeWrong = header.Types != null && (first?.Type is not { } keyType || ColumnKinds.Parse(keyType, out _)?.Type != ColumnType.String);
        if (keyNameWrong || keyTypeWrong)
            errors.Add(new ImportError(sheetName, null, null,
                $"the first column of the table must be '{SheetData.KeyColumnName}' of type {ColumnType.String}"));
        return errors.Count > before || kept.Count == 0 ? null : kept;
    }

    static bool IsHeaderLabel(string marker) =>
        marker is ImportSettings.ColumnNameStr or ImportSettings.ColumnKorNameStr or ImportSettings.ColumnTypeStr;

    static bool SetHeader(Header header, string label, string[] cells)
    {
        switch (label)
        {
            case ImportSettings.ColumnNameStr when header.Names == null: header.Names = cells; return true;
            case ImportSettings.ColumnKorNameStr when header.KorNames == null: header.KorNames = cells; return true;
            case ImportSettings.ColumnTypeStr when header.Types == null: header.Types = cells; return true;
            default: return false;
        }
    }

    static string Cell(string[] cells, int index) => index < cells.Length ? cells[index] : "";

    /// <summary>Letters (any script), digits and '_', not starting with a digit.</summary>
    internal static bool IsIdentifier(string text) =>
        text.Length > 0 && !char.IsDigit(text[0]) && text.All(c => char.IsLetterOrDigit(c) || c == '_');
}
