/*
 * Lets one converter serve the int key structs: T's own conversion operators, required by IIntKey,
 * turn the key into an int on writing and back on reading.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora;

/// <summary>Writes an int-ID key as its bare ID and reads it back; any other JSON form is refused.</summary>
public sealed class IntKeyJsonConverter<T> : JsonConverter<T> where T : struct, IIntKey<T>
{
    public override void WriteJson(JsonWriter writer, T value, JsonSerializer serializer) => writer.WriteValue((int)value);

    public override T ReadJson(JsonReader reader, Type objectType, T existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // Null, the text "5" and 5.0 are refused here too, as none is an integer token.
        if (reader.TokenType != JsonToken.Integer)
            throw new JsonSerializationException(
                $"a {typeof(T).Name} is written as its bare int ID, not {reader.TokenType} (path '{reader.Path}')");
        var value = Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture);
        // Checked as a long before narrowing: 2147483648 throws instead of wrapping round to
        // -2147483648.
        if (value is < int.MinValue or > int.MaxValue)
            throw new JsonSerializationException($"{value} is outside the int range of a {typeof(T).Name} (path '{reader.Path}')");
        return (int)value;
    }
}
