using System.Text;

namespace StorageCrashWriter;

/// <summary>
/// Self-checking values: "{key}|{round}|{payload}|{checksum}", the payload's length varying with key and round,
/// so a reader can tell a complete value from a torn or mixed one.
/// </summary>
public static class CrashValue
{
    public const int KeyCount = 20;
    const int MaxPayload = 4000;
    const string Alphabet = "abcdefghijklmnopqrstuvwxyz0123456789 가나다라마바사아자차카타파하'\"";

    public static string Key(int index) => $"key-{index:D2}";

    public static string Make(string key, int round, int keyIndex)
    {
        int length = (int)(((uint)round * 7919u + (uint)keyIndex * 104729u) % MaxPayload);
        var text = new StringBuilder(key.Length + length + 32).Append(key).Append('|').Append(round).Append('|');
        for (int i = 0; i < length; i++)
            text.Append(Alphabet[(round + keyIndex + i) % Alphabet.Length]);
        string body = text.ToString();
        return body + "|" + Checksum(body);
    }

    /// <summary>True when the value was written whole for this key.</summary>
    public static bool IsComplete(string key, string value)
    {
        int bar = value.LastIndexOf('|');
        if (bar < 0) return false;
        string body = value[..bar];
        return body.StartsWith(key + "|", StringComparison.Ordinal) && value[(bar + 1)..] == Checksum(body);
    }

    // FNV-1a over the UTF-16 code units.
    static string Checksum(string body)
    {
        uint hash = 2166136261;
        foreach (char c in body)
            hash = (hash ^ c) * 16777619;
        return hash.ToString("x8");
    }
}
