using Newtonsoft.Json.Linq;

namespace Velmora.Tools.TableImport;

/// <summary>
/// The stored lookups of a module table, built from its rows with the group asset: a typed cache per parameter
/// type, keyed by the row key, "!" and the parameter key (a key given twice in a row keeps its first value, as
/// the row's own lookup does). The row keys of each module group come from <see cref="GroupKeyLists"/>. A group
/// class that is no module table gets nothing.
/// </summary>
public static class ModuleTableFields
{
    const string KeySeparator = "!";

    static readonly (string Column, string Cache)[] paramFields =
    [
        ("floatParamDataArr", "floatParamDic"),
        ("intParamDataArr", "intParamDic"),
        ("boolParamDataArr", "boolParamDic"),
        ("stringParamDataArr", "stringParamDic"),
        ("infiniteParamDataArr", "infiniteParamDic"),
    ];

    public static bool IsModuleTable(string sheetName)
    {
        var groupName = ImportSettings.DataGroupClassPrefixStr + sheetName + ImportSettings.DataGroupClassSuffixStr;
        var groupType = typeof(Velmora_Library).Assembly.GetType(groupName);
        return groupType != null && typeof(Velmora.Projectile.IDB_ProjectileModule).IsAssignableFrom(groupType);
    }

    /// <summary>Adds the caches of the rows in <paramref name="dataDic"/> to the document.</summary>
    public static void Add(JObject document, JObject dataDic)
    {
        var caches = paramFields.Select(_ => new JObject()).ToArray();
        foreach (var (key, token) in dataDic)
        {
            var row = (JObject)token!;
            for (int i = 0; i < paramFields.Length; i++)
                if (row[paramFields[i].Column] is JArray entries)
                    foreach (var entry in entries.OfType<JObject>())
                    {
                        var cacheKey = key + KeySeparator + (string?)entry["paramKey"];
                        if (!caches[i].ContainsKey(cacheKey)) caches[i][cacheKey] = entry["paramValue"]?.DeepClone();
                    }
        }
        for (int i = 0; i < paramFields.Length; i++) document[paramFields[i].Cache] = caches[i];
    }
}
