using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Tools.TableImport;

/// <summary>
/// Writes the group asset of a sheet: <c>dataDic</c>, the rows by key in sheet order, each row an object of its
/// columns in sheet order; then <c>keyArr</c>, the keys in the same order; then a module table's group index
/// (<see cref="GroupKeyLists"/>); then the group's settings, if any, in the order of their file
/// (<see cref="GroupSettings"/>); then the name mappings of its mapping sheets (<see cref="MappingSheets"/>);
/// last, for a projectile-module table, its typed caches (<see cref="ModuleTableFields"/>). Two-space indents, "\n" line ends
/// and a final line end, so an unchanged sheet gives the same bytes.
/// </summary>
public static class DataGroupWriter
{
    /// <summary>The asset text, or null when a cell is refused; each refused cell is added to <paramref name="errors"/>.</summary>
    public static string? Write(ImportedSheet imported, JObject? settings, List<ImportError> errors, JObject? mappings = null)
    {
        if (ConvertRows(imported, errors) is not var (dataDic, keyArr)) return null;
        var document = new JObject { ["dataDic"] = dataDic, ["keyArr"] = keyArr };
        if (GroupKeyLists.Build(imported.Sheet) is { } keyLists) document[GroupKeyLists.FieldName] = keyLists;
        if (settings != null) document.Merge(settings);
        if (mappings != null) document.Merge(mappings);
        if (ModuleTableFields.IsModuleTable(imported.Sheet.sheetName)) ModuleTableFields.Add(document, dataDic);
        return Format(document);
    }

    /// <summary>The rows by key, each an object of its columns in sheet order, and the keys; null when a cell is refused.</summary>
    public static (JObject DataDic, JArray KeyArr)? ConvertRows(ImportedSheet imported, List<ImportError> errors)
    {
        var sheet = imported.Sheet;
        int before = errors.Count;
        var dataDic = new JObject();
        var keyArr = new JArray();
        for (int r = 0; r < sheet.GetRowNum; r++)
        {
            var cells = sheet.GetCellDataArr_Func(r);
            var row = new JObject();
            for (int c = 0; c < sheet.GetColNum; c++)
            {
                var value = CellConverter.Convert(sheet.columnInfoArr[c], cells[c], out var error);
                if (value == null) errors.Add(new ImportError(sheet.sheetName, imported.Rows[r], imported.ColumnLabel(c), error));
                else row[sheet.columnInfoArr[c].name] = value;
            }
            dataDic[cells[0]] = row;
            keyArr.Add(cells[0]);
        }
        return errors.Count > before ? null : (dataDic, keyArr);
    }

    static string Format(JObject document)
    {
        var text = new StringBuilder();
        using (var writer = new StringWriter(text) { NewLine = "\n" })
        using (var json = new JsonTextWriter(writer) { Formatting = Formatting.Indented, Indentation = 2 })
            document.WriteTo(json);
        return text.Append('\n').ToString();
    }
}
