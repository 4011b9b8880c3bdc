using System.Reflection;
using Newtonsoft.Json.Linq;
using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;

namespace Velmora.Tools.TableImport;

/// <summary>
/// The records a Nested column holds a list of: the five typed parameters of module tables and the small
/// records of the game's rows. A cell is a list of entries split at ","; an entry gives the record's fields in
/// declaration order split at ":", the last field taking the rest of the entry. A parameter needs its key.
/// </summary>
public static class NestedRecords
{
    /// <summary>One record: its field names and kinds in declaration order.</summary>
    public sealed record Record(string Name, IReadOnlyList<(string Field, ColumnType Type)> Fields, bool IsParam)
    {
        /// <summary>How an entry is written, for messages: "key:value", or the field names.</summary>
        public string Form => IsParam ? "key:value" : string.Join(EntrySeparator, Fields.Select(f => f.Field));
    }

    const char ListSeparator = ',';
    const char EntrySeparator = ':';

    static readonly Type[] paramTypes = [typeof(FloatParam), typeof(IntParam), typeof(BoolParam), typeof(StringParam), typeof(InfiniteParam)];
    static readonly Type[] rowRecordTypes = [typeof(HeroStatData), typeof(EliteStageMonsterData), typeof(GoodsOptionData)];

    static readonly Dictionary<Type, ColumnType> scalarKinds = new()
    {
        [typeof(string)] = ColumnType.String,
        [typeof(int)] = ColumnType.Int,
        [typeof(float)] = ColumnType.Float,
        [typeof(bool)] = ColumnType.Bool,
        [typeof(Infinite)] = ColumnType.Infinite,
    };

    static readonly Dictionary<string, Record> records = paramTypes.Select(t => Describe(t, true))
        .Concat(rowRecordTypes.Select(t => Describe(t, false)))
        .ToDictionary(r => r.Name);

    public static IEnumerable<string> Names => records.Keys;

    public static bool TryFind(string name, out Record record) => records.TryGetValue(name, out record!);

    /// <summary>The entries of a cell as JSON objects, or null with <paramref name="error"/> saying why the text is refused.</summary>
    public static JToken? Convert(Record record, string text, out string error)
    {
        error = "";
        var entries = new JArray();
        if (text.Trim().Length == 0) return entries;
        var parts = text.Split(ListSeparator);
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i].Trim();
            var values = part.Split(EntrySeparator, record.Fields.Count);
            if (values.Length < record.Fields.Count || (record.IsParam && values[0].Trim().Length == 0))
            {
                error = $"entry {i + 1} '{part}' is not {record.Form}";
                return null;
            }
            var entry = new JObject();
            for (int f = 0; f < values.Length; f++)
            {
                var (field, type) = record.Fields[f];
                var value = CellConverter.Scalar(type, values[f].Trim(), out error);
                if (value == null)
                {
                    error = $"entry {i + 1} ('{values[0].Trim()}'): {(record.IsParam ? "" : field + ": ")}{error}";
                    return null;
                }
                entry[field] = value;
            }
            entries.Add(entry);
        }
        return entries;
    }

    static Record Describe(Type type, bool isParam)
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => (f.Name, scalarKinds.TryGetValue(f.FieldType, out var kind)
                ? kind
                : throw new InvalidOperationException($"{type.Name}.{f.Name} is not of a scalar column kind")))
            .ToArray();
        return new Record(type.Name, fields, isParam);
    }
}
