using Newtonsoft.Json;
using Platform;

/// <summary>
/// Reads the player's saved document: a new record with every default, the document applied over it. Text
/// that is not such a document (bad JSON, another root, a value of the wrong type, a big number without its
/// groups) throws <see cref="JsonException"/>.
/// </summary>
public static class UserDataDocument
{
    public static UserData Read_Func(string _text)
    {
        var record = new UserData();
        using var reader = new JsonTextReader(new StringReader(_text));
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"the saved user data is not a JSON object (it starts with {reader.TokenType})");
        JsonSerializer.Create(Json.Settings).Populate(reader, record);
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
            throw new JsonSerializationException("the saved user data has text after its object");
        return record;
    }
}
