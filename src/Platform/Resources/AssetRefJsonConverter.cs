/*
 * Writing keeps only a reference's Path, and reading passes that string to the target type's
 * constructor, so the two must round-trip.
 */
using Newtonsoft.Json;

namespace Platform;

/// <summary>Reads and writes any <see cref="AssetRef{T}"/>, and a <see cref="SpriteRef"/>, as its path string.</summary>
sealed class AssetRefJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(IAssetRef).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"an asset reference must be a path string, not {reader.TokenType} (path '{reader.Path}')");
        // The type is found at run time, so each implementer needs a public constructor taking one
        // string; SpriteRef splits "A/B:c" there into sheet and sprite name.
        return Activator.CreateInstance(objectType, (string)reader.Value!);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteValue(((IAssetRef)value).Path);
    }
}

interface IAssetRef
{
    string Path { get; }
}
