using Newtonsoft.Json.Linq;
using Platform;

namespace Velmora.Bench;

/// <summary>Generated table groups written as group assets ("DB/DB_&lt;Table&gt;DataGroup.json") under a resource folder.</summary>
static class BenchTables
{
    public static string Key(string prefix, int i) => prefix + "_" + i.ToString("00000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Writes <paramref name="rowCount"/> rows made by <paramref name="make"/>, with the group's own settings merged in.</summary>
    public static void Write<T>(string root, string table, int rowCount, Func<int, T> make, JObject? settings = null) where T : Velmora.DB.TableImporter.Data_C
    {
        var rows = new JObject();
        var keys = new JArray();
        for (int i = 0; i < rowCount; i++)
        {
            var row = JObject.Parse(Json.Serialize(make(i)));
            var key = (string)row["Key"]!;
            rows[key] = row;
            keys.Add(key);
        }
        var document = new JObject { ["dataDic"] = rows, ["keyArr"] = keys };
        if (settings != null) document.Merge(settings);
        var folder = Directory.CreateDirectory(Path.Combine(root, "DB")).FullName;
        File.WriteAllText(Path.Combine(folder, $"DB_{table}DataGroup.json"), document.ToString());
    }
}
