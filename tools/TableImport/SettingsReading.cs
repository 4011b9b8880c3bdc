/*
 * Adapts Newtonsoft's reading of a settings file to its authored form and refuses bad values at
 * the place they stand. CheckingResolver attaches one of three converters to big numbers, colours
 * and asset references, and leaves other types to the default contract. Each converter checks the
 * token before building its value, and raises its faults through CheckingResolver.Fault, so they
 * carry the JSON path and position. All three only read.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Platform;

namespace Velmora.Tools.TableImport;

/// <summary>
/// How a settings file is read where its authored form differs from the asset's: big numbers as text, colours
/// with an optional alpha, and asset references checked as resource paths. Everything else reads as the
/// engine's JSON does.
/// </summary>
sealed class CheckingResolver : DefaultContractResolver
{
    /// <summary>
    /// One instance of each converter can serve every contract because none keeps state between
    /// reads.
    /// </summary>
    static readonly JsonConverter infinite = new InfiniteTextConverter();
    static readonly JsonConverter color = new ColorChannelsConverter();
    static readonly JsonConverter reference = new ReferenceCheckConverter();

    protected override JsonConverter? ResolveContractConverter(Type objectType)
    {
        if (objectType == typeof(Infinite)) return infinite;
        if (objectType == typeof(Color)) return color;
        // IsGenericType has to be tested first, since GetGenericTypeDefinition throws on a type
        // that is not generic. Comparing the open definition matches AssetRef of any type
        // argument.
        if (objectType == typeof(SpriteRef) || objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(AssetRef<>))
            return reference;
        return base.ResolveContractConverter(objectType);
    }

    internal static JsonSerializationException Fault(JsonReader reader, string message)
    {
        // A reader without line information gives 0 for line and position; the path is still
        // reported.
        var line = reader as IJsonLineInfo;
        return new JsonSerializationException(message, reader.Path, line?.LineNumber ?? 0, line?.LinePosition ?? 0, null);
    }
}

/// <summary>A big number written as text or as a plain number; not negative.</summary>
sealed class InfiniteTextConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Infinite);
    /// <summary>
    /// With false here the serializer writes the type in its default way and does not call
    /// WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // The invariant culture keeps the decimal point of a plain number, so 1234.5 becomes
        // "1234.5" on a machine whose locale uses a comma. Other tokens, null among them, are
        // refused.
        var text = reader.TokenType switch
        {
            JsonToken.String => ((string)reader.Value!).Trim(),
            JsonToken.Integer or JsonToken.Float => Convert.ToString(reader.Value, CultureInfo.InvariantCulture)!,
            _ => throw CheckingResolver.Fault(reader, $"a big number is text such as \"1,234,567\", not {reader.TokenType}"),
        };
        // Empty or blank text is accepted as the default value and never reaches the parser.
        if (text.Length == 0) return default(Infinite);
        if (text.Contains('-') || !Infinite.TryToInfinite(text, out var value))
            throw CheckingResolver.Fault(reader, $"'{text}' is not a big number (not negative, such as 1234567, 1,234,567 or 1234.5)");
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}

/// <summary>A colour as { "R", "G", "B", "A" } with channels 0 to 1; A is 1 when omitted.</summary>
sealed class ColorChannelsConverter : JsonConverter
{
    static readonly string[] channels = ["R", "G", "B", "A"];

    public override bool CanConvert(Type objectType) => objectType == typeof(Color);
    public override bool CanWrite => false;

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.StartObject) throw CheckingResolver.Fault(reader, "a colour is an object { \"R\", \"G\", \"B\", \"A\" }");
        // Loading moves the reader to the colour's closing brace, so the faults below report that
        // position and need to name the channel themselves.
        var read = JObject.Load(reader);
        // Slots follow the order of channels, with alpha preset to 1: { "R": 1, "G": 0.5, "B": 0 }
        // gives 1, 0.5, 0, 1.
        var values = new float[] { 0, 0, 0, 1 };
        foreach (var channel in read.Properties())
        {
            // The match is case-sensitive, so "r" is refused as an unknown channel.
            int at = Array.IndexOf(channels, channel.Name);
            if (at < 0) throw CheckingResolver.Fault(reader, $"a colour has no channel '{channel.Name}' (R, G, B, A)");
            // The token type is tested first because the cast would also convert text such as
            // "0.5". NaN is listed by name since it is neither below 0 nor above 1.
            if (channel.Value.Type is not (JTokenType.Integer or JTokenType.Float) || (float)channel.Value is < 0 or > 1 or float.NaN)
                throw CheckingResolver.Fault(reader, $"the colour channel {channel.Name} must be a number from 0 to 1");
            values[at] = (float)channel.Value;
        }
        // The preset 0 would hide a missing R, G or B, so their presence is checked in the loaded
        // object.
        foreach (var needed in channels[..3])
            if (read[needed] == null) throw CheckingResolver.Fault(reader, $"the colour lacks its channel {needed}");
        return new Color(values[0], values[1], values[2], values[3]);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}

/// <summary>An asset reference as its resource path; a sprite may name one sprite of its sheet ("Sheet:Name").</summary>
sealed class ReferenceCheckConverter : JsonConverter
{
    /// <summary>
    /// CheckingResolver selects this converter by type, so this answer is not what limits it; in a
    /// serializer's own converter list it would claim every type.
    /// </summary>
    public override bool CanConvert(Type objectType) => true;
    public override bool CanWrite => false;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.String) throw CheckingResolver.Fault(reader, "an asset reference is a resource path");
        var path = (string)reader.Value!;
        var problem = objectType == typeof(SpriteRef) ? SpriteRef.Check(path) : Resources.CheckPath(path);
        if (problem != null) throw CheckingResolver.Fault(reader, $"'{path}' is not a resource path: {problem}");
        // The concrete type is known only at run time, so it is created by reflection, which needs
        // a public constructor that accepts the path string.
        return Activator.CreateInstance(objectType, path);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
