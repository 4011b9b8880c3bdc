using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Writes a value as the engine's JSON, laid out for people: a list or object that fits on a line stays on one,
/// a longer one puts each item on its own line. Keys and values are exactly what <see cref="Json.Serialize"/> writes.
/// </summary>
static class JsonLayout
{
    const int LineLength = 132;

    public static string Write(object value)
    {
        var text = new StringBuilder();
        Append(text, JToken.Parse(Json.Serialize(value)), 0);
        return text.Append('\n').ToString();
    }

    static void Append(StringBuilder text, JToken token, int indent)
    {
        var line = Inline(token);
        if (token is JValue || indent + line.Length <= LineLength)
        {
            text.Append(line);
            return;
        }
        var (open, close) = token is JObject ? ('{', '}') : ('[', ']');
        text.Append(open).Append('\n');
        var items = token.Children().ToList();
        for (int i = 0; i < items.Count; i++)
        {
            text.Append(' ', indent + 2);
            if (items[i] is JProperty p)
            {
                text.Append(JsonConvert.ToString(p.Name)).Append(": ");
                Append(text, p.Value, indent + 2);
            }
            else Append(text, items[i], indent + 2);
            text.Append(i < items.Count - 1 ? ",\n" : "\n");
        }
        text.Append(' ', indent).Append(close);
    }

    static string Inline(JToken token) => token switch
    {
        JObject o => o.Count == 0 ? "{}" : "{ " + string.Join(", ", o.Properties().Select(p => JsonConvert.ToString(p.Name) + ": " + Inline(p.Value))) + " }",
        JArray a => "[" + string.Join(", ", a.Select(Inline)) + "]",
        JValue { Type: JTokenType.Float } v => ((double)v.Value!).ToString(CultureInfo.InvariantCulture),
        _ => token.ToString(Formatting.None),
    };
}
