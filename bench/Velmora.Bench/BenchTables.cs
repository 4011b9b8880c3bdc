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

    static readonly string[] tableNameArr =
    [
        "Define", "Localize", "Projectile", "ProjectileModule", "Hero", "HeroLvUp", "SkillOption", "SkillOptionModule", "StatusEffect",
        "StatusEffectModule", "Stage", "StageMonster", "Monster", "Rune", "Reward", "Gacha", "StrongholdLvUp", "Goods", "Ads", "EventLog",
    ];

    /// <summary>
    /// Writes every table group not written yet without rows, as on a fresh install, and the registry asset that
    /// finds them, so the registry's start-up finds all its groups.
    /// </summary>
    public static void WriteRegistry(string root)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, "DB")).FullName;
        foreach (var table in tableNameArr)
        {
            var path = Path.Combine(folder, $"DB_{table}DataGroup.json");
            if (!File.Exists(path)) File.WriteAllText(path, """{ "dataDic": {}, "keyArr": [] }""");
        }
        File.WriteAllText(Path.Combine(root, "DataBase_Manager.json"), """{ "dataGroupSobjPath": "DB/" }""");
    }

    /// <summary>Reads the registry asset under the resource folder, which loads its twenty groups, and initialises them as start-up layer 0 does.</summary>
    public static global::DataBase_Manager LoadAndInitialise(string root)
    {
        var loaded = Json.Deserialize<global::DataBase_Manager>(File.ReadAllText(Path.Combine(root, "DataBase_Manager.json")))!;
        loaded.Init_Func(0);
        return loaded;
    }
}
