using Newtonsoft.Json.Linq;

namespace Velmora.Tools.TableImport;

/// <summary>
/// A mapping sheet, "&lt;Sheet&gt;.&lt;Name&gt;Mapping", fills the dictionary field "&lt;name&gt;MappingDic" of its sheet's
/// group class: one entry per row, keyed by the row key, its value the row's one other column, or an object of
/// its other columns when there are several (a colour's R, G, B and A). Each cell is checked by its column type
/// as in any sheet; a mapping sheet whose table is missing, or whose group class has no such field, is a fault.
/// </summary>
public static class MappingSheets
{
    const char Separator = '.';
    const string MappingSuffix = "Mapping";
    const string FieldSuffix = "Dic";

    /// <summary>The table and the mapping a sheet name gives; false for a sheet that is no mapping sheet.</summary>
    public static bool TrySplit(string sheetName, out string table, out string mapping)
    {
        int dot = sheetName.IndexOf(Separator);
        table = dot > 0 ? sheetName[..dot] : "";
        mapping = dot > 0 ? sheetName[(dot + 1)..] : "";
        return dot > 0;
    }

    /// <summary>Adds the sheet's mapping to the table's mapping fields; faults go to <paramref name="errors"/>.</summary>
    public static void Read(string sheetName, string csvText, Dictionary<string, JObject> mappingsOfTable, List<ImportError> errors)
    {
        TrySplit(sheetName, out var table, out var mapping);
        var field = mapping.Length > 0 ? char.ToLowerInvariant(mapping[0]) + mapping[1..] + FieldSuffix : "";
        var groupName = ImportSettings.DataGroupClassPrefixStr + table + ImportSettings.DataGroupClassSuffixStr;
        var groupType = typeof(Velmora_Library).Assembly.GetType(groupName);
        if (!SheetReader.IsIdentifier(table) || !SheetReader.IsIdentifier(mapping) || !mapping.EndsWith(MappingSuffix, StringComparison.Ordinal)
            || groupType?.GetField(field) == null)
        {
            errors.Add(new ImportError(sheetName, null, null,
                $"a mapping sheet is named '<Sheet>.<Name>Mapping' and fills a field '<name>MappingDic' of its group class; {groupName} has no field '{field}'"));
            return;
        }
        var imported = SheetReader.Read(sheetName, csvText, errors, false);
        if (imported == null || DataGroupWriter.ConvertRows(imported, errors) is not var (dataDic, _)) return;
        var entries = new JObject();
        foreach (var (key, token) in dataDic)
        {
            var values = ((JObject)token!).Properties().Skip(1).ToList();
            entries[key] = values.Count == 1 ? values[0].Value.DeepClone() : new JObject(values.Select(v => new JProperty(v.Name, v.Value.DeepClone())));
        }
        if (!mappingsOfTable.TryGetValue(table, out var fields)) mappingsOfTable.Add(table, fields = new JObject());
        fields[field] = entries;
    }

    /// <summary>A mapping sheet whose table has no sheet is a fault.</summary>
    public static void CheckAllTaken(Dictionary<string, JObject> mappingsOfTable, IEnumerable<string> sheetNames, List<ImportError> errors)
    {
        var tables = sheetNames.ToHashSet(StringComparer.Ordinal);
        foreach (var table in mappingsOfTable.Keys.Order(StringComparer.Ordinal))
            if (!tables.Contains(table)) errors.Add(new ImportError(table, null, null, "there is no sheet for these mapping sheets"));
    }

    /// <summary>A mapping the table's settings file gives too is a fault.</summary>
    public static void CheckSettings(string sheetName, JObject? mappings, JObject? settings, List<ImportError> errors)
    {
        if (mappings == null || settings == null) return;
        foreach (var (field, _) in mappings)
            if (settings.ContainsKey(field))
                errors.Add(new ImportError(GroupSettings.GetFileName(sheetName), null, null, $"'{field}' comes from its mapping sheet, not from the settings"));
    }
}
