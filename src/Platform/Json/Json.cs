using System.Globalization;
using Newtonsoft.Json;

namespace Platform;

/// <summary>
/// The one JSON configuration of the engine: public fields and readable properties are written, reference
/// loops are skipped, objects and lists in a document replace defaults, unknown keys are ignored and no type
/// names are ever read from data.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
    };

    public static string Serialize(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>Reads a document; malformed text throws <see cref="JsonException"/> with the position.</summary>
    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    public static object? Deserialize(string text, Type type) => JsonConvert.DeserializeObject(text, type, Settings);

    /// <summary>Reads a document without throwing; the error says what was wrong and where.</summary>
    public static bool TryDeserialize<T>(string text, out T? value, out string error)
    {
        try
        {
            value = Deserialize<T>(text);
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }
}
