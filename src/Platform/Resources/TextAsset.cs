using System.Text;

namespace Platform;

/// <summary>A text or binary file from the resources: the raw bytes and their UTF-8 reading.</summary>
public sealed class TextAsset
{
    public string Name { get; }
    public byte[] Bytes { get; }
    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text { get; }

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
        Text = Decode(bytes);
    }

    internal static string Decode(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        int skip = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
