/*
 * Converts cell text to JSON by the type of its column. Convert picks the route: lists are split
 * and each item goes through Scalar, nested cells go to NestedRecords, and enum and asset cells
 * have their own checks. A C# null result means refusal, with the reason in error; DataGroupWriter
 * turns it into an ImportError for that cell. An accepted value is therefore always a token, even
 * when it stands for JSON null.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Velmora.DB.TableImporter;

namespace Velmora.Tools.TableImport;

/// <summary>
/// Turns one cell into the JSON value its column kind stores. Numbers and flags are read as the helper library
/// reads them, big numbers with the big-number parser; lists are split at ","; a Nested cell is a list of
/// records (<see cref="NestedRecords"/>); dates are "yyyy-MM-dd" with an optional time "HH:mm" or "HH:mm:ss".
/// A blank cell is the kind's empty value. Text the kind cannot hold is refused with the reason.
/// </summary>
public static class CellConverter
{
    const char ListSeparator = ',';
    static readonly string[] dateFormats = ["yyyy-MM-dd", "yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-ddTHH:mm:ss"];
    /// <summary>
    /// Big numbers and dates are written with the platform's JSON settings, the same ones
    /// GroupSettings writes with.
    /// </summary>
    static readonly JsonSerializer serializer = JsonSerializer.Create(Platform.Json.Settings);

    /// <summary>The value, or null with <paramref name="error"/> saying why the text is refused.</summary>
    public static JToken? Convert(ColumnInfo column, string text, out string error)
    {
        error = "";
        switch (column.type)
        {
            // Kept exactly as typed, outer spaces included, whereas items of a List_String are
            // trimmed.
            case ColumnType.String:
                return new JValue(text);
            case ColumnType.List_Bool:
                return List(text, ColumnType.Bool, out error);
            case ColumnType.List_Int:
                return List(text, ColumnType.Int, out error);
            case ColumnType.List_Float:
                return List(text, ColumnType.Float, out error);
            case ColumnType.List_String:
                return List(text, ColumnType.String, out error);
            case ColumnType.List_Infinite:
                return List(text, ColumnType.Infinite, out error);
            case ColumnType.Nested:
                // The result is not tested because ColumnKinds.Parse refuses a Nested header that
                // lacks a known record name; a column built without that check would break this.
                NestedRecords.TryFind(column.typeParamArr[0], out var record);
                return NestedRecords.Convert(record, text, out error);
            case ColumnType.Enum:
                return EnumValue(text.Trim(), column.typeParamArr[0], out error);
            case ColumnType.Asset:
                return AssetPath(text.Trim(), column.typeParamArr[0], out error);
            default:
                return Scalar(column.type, text.Trim(), out error);
        }
    }

    internal static JToken? Scalar(ColumnType type, string text, out string error)
    {
        error = "";
        // A case whose guard fails does not return, so it drops to the shared refusal below: "abc"
        // in an Int column gives "'abc' is not an Int".
        switch (type)
        {
            case ColumnType.Bool when Velmora_Library.TryToBool(text, out bool flag):
                return new JValue(flag);
            case ColumnType.Int when Velmora_Library.TryToInt(text, out int number):
                return new JValue(number);
            // NaN and the infinities are refused because JSON has no number for them.
            case ColumnType.Float when Velmora_Library.TryToFloat(text, out float real) && float.IsFinite(real):
                return new JValue(real);
            case ColumnType.String:
                return new JValue(text);
            // Handles blank before the parser is asked, so an empty cell is stored as the default
            // big number.
            case ColumnType.Infinite when text.Length == 0:
                return JToken.FromObject(default(Infinite), serializer);
            // The parser reads a negative piece as nothing; a table's "-3" is a slip, not a zero.
            case ColumnType.Infinite when !text.Contains('-') && Infinite.TryToInfinite(text, out var big):
                return JToken.FromObject(big, serializer);
            case ColumnType.DateTime when TryDate(text, out var date):
                return JToken.FromObject(date, serializer);
            case ColumnType.DateTimeTick when TryDate(text, out var date):
                return JToken.FromObject(new DateTimeTick(date), serializer);
        }
        error = $"'{text}' is not {Describe(type)}";
        return null;
    }

    static JToken? List(string text, ColumnType item, out string error)
    {
        error = "";
        var list = new JArray();
        // A wholly blank cell is an empty list, but a blank item is refused: "1,,2" fails at item
        // 2 and "1,2," at item 3.
        if (text.Trim().Length == 0) return list;
        // There is no escape for the separator, so big numbers in a list cannot use thousands
        // commas: "1,234" is read as the two items 1 and 234.
        var parts = text.Split(ListSeparator);
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i].Trim();
            if (part.Length == 0)
            {
                error = $"item {i + 1} of the list '{text}' is empty";
                return null;
            }
            var value = Scalar(item, part, out error);
            if (value == null)
            {
                error = $"item {i + 1} of the list: {error}";
                return null;
            }
            list.Add(value);
        }
        return list;
    }

    static JToken? EnumValue(string text, string enumName, out string error)
    {
        // The type is used below without a null check, relying on ColumnKinds.Parse having refused
        // unknown or ambiguous names.
        EnumTypes.TryFind(enumName, out var type, out error);
        if (text.Length == 0) return new JValue(0);
        object? value = null;
        // Names must match in letter case. The check comes before Enum.Parse because that alone
        // would also take numbers and comma-joined names. A number is accepted only if it converts
        // to a defined member.
        if (Enum.GetNames(type!).Contains(text, StringComparer.Ordinal)) value = Enum.Parse(type!, text);
        else if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)
                 && Enum.IsDefined(type!, Enum.ToObject(type!, number)))
            value = Enum.ToObject(type!, number);
        if (value == null)
        {
            error = $"'{text}' is not a member of {enumName}";
            return null;
        }
        // Stores the number, so a member's name and its numeric value give the same JSON.
        return new JValue(System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    static JToken? AssetPath(string text, string assetClass, out string error)
    {
        error = "";
        // A JSON null token, not a C# null, which the caller would take as a refusal.
        if (text.Length == 0) return JValue.CreateNull();
        // Sprites have their own check because their path may name one sprite of a sheet after
        // ":".
        var problem = assetClass == ColumnKinds.SpriteClass ? Platform.SpriteRef.Check(text) : Platform.Resources.CheckPath(text);
        if (problem != null)
        {
            error = $"'{text}' is not a resource path: {problem}";
            return null;
        }
        return new JValue(text);
    }

    static bool TryDate(string text, out DateTime date)
    {
        // Blank counts as success and yields the default DateTime, for both date kinds.
        if (text.Length == 0)
        {
            date = default;
            return true;
        }
        // Only the listed formats pass, whatever the machine's culture; a month or day without its
        // leading zero is refused.
        return DateTime.TryParseExact(text, dateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }

    /// <summary>
    /// Each phrase completes "'text' is not ...", so it carries its own article.
    /// </summary>
    static string Describe(ColumnType type) => type switch
    {
        ColumnType.Bool => "a Bool (1, 0, TRUE, FALSE, True, False, T or F)",
        ColumnType.Int => "an Int",
        ColumnType.Float => "a finite Float",
        ColumnType.Infinite => "a big number (not negative, such as 1234567, 1,234,567 or 1234.5)",
        ColumnType.DateTime or ColumnType.DateTimeTick => "a date (yyyy-MM-dd, optionally with HH:mm or HH:mm:ss)",
        _ => type.ToString(),
    };
}
