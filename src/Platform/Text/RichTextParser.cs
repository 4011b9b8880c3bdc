using System.Globalization;

namespace Platform;

/// <summary>
/// Reads a text into styled characters. Tags: <c>&lt;b&gt;</c>, <c>&lt;size=N&gt;</c> (pixels),
/// <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c>, <c>&lt;wave&gt;</c>, each closed by its <c>&lt;/...&gt;</c>
/// (nested freely), and <c>&lt;sprite name=NAME&gt;</c> (or <c>name="NAME"</c>) for a sprite of the lookup. A tag
/// that is unknown, malformed, closes nothing or names an unknown sprite is ordinary text. Control and format
/// characters other than '\n' and the zero-width joiners are dropped. Reuses its buffers, so reading allocates
/// nothing once they have grown.
/// </summary>
sealed class RichTextParser
{
    const int MaxTagLength = 128;

    readonly List<int> sizes = new();
    readonly List<Color> colors = new();
    int bold, wave;

    public void Parse(string text, bool rich, SpriteLookup? sprites, List<TextElement> output)
    {
        output.Clear();
        sizes.Clear();
        colors.Clear();
        bold = wave = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, sprites, out int end, out var sprite))
            {
                if (sprite != null)
                    output.Add(Element(i, end - i, TextElement.SpriteCodePoint, sprite));
                i = end;
                continue;
            }
            int codePoint = text[i], length = 1;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(text[i], text[i + 1]);
                length = 2;
            }
            if (codePoint == '\n' || Visible(codePoint))
                output.Add(Element(i, length, codePoint, null));
            i += length;
        }
    }

    /// <summary>
    /// Control and format characters (direction marks, zero-width spaces, byte-order marks) draw nothing and would
    /// show as missing-glyph boxes; the zero-width joiners stay, for the shaper.
    /// </summary>
    static bool Visible(int codePoint) =>
        codePoint is 0x200C or 0x200D || CharUnicodeInfo.GetUnicodeCategory(codePoint) is not (UnicodeCategory.Control or UnicodeCategory.Format);

    TextElement Element(int index, int length, int codePoint, Sprite? sprite) => new()
    {
        CharIndex = index,
        CharLength = length,
        CodePoint = codePoint,
        Sprite = sprite,
        Size = sizes.Count > 0 ? sizes[^1] : 0,
        OwnColor = colors.Count > 0,
        Color = colors.Count > 0 ? colors[^1] : default,
        Bold = bold > 0,
        Wave = wave > 0,
    };

    /// <summary>Reads the tag at <paramref name="start"/> and applies it; false leaves it as text.</summary>
    bool TryTag(string text, int start, SpriteLookup? sprites, out int end, out Sprite? sprite)
    {
        sprite = null;
        end = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (end < 0) return false;
        var tag = text.AsSpan(start + 1, end - start - 1);
        end++;
        if (tag.Contains('<')) return false;

        if (Is(tag, "b")) { bold++; return true; }
        if (Is(tag, "/b")) return Close(ref bold);
        if (Is(tag, "wave")) { wave++; return true; }
        if (Is(tag, "/wave")) return Close(ref wave);
        if (Is(tag, "/size")) return Pop(sizes);
        if (Is(tag, "/color")) return Pop(colors);
        if (TryValue(tag, "size=", out var value))
        {
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size < 1 || size > Font.MaxPixelSize)
                return false;
            sizes.Add(size);
            return true;
        }
        if (TryValue(tag, "color=", out value))
        {
            if (!TryColor(value, out var color)) return false;
            colors.Add(color);
            return true;
        }
        if (TryValue(tag, "sprite name=", out value))
        {
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
            sprite = value.IsEmpty ? null : sprites?.Find(value);
            return sprite != null;
        }
        return false;
    }

    static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    static bool TryValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        bool match = tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        value = match ? tag[prefix.Length..] : default;
        return match;
    }

    static bool Close(ref int depth)
    {
        if (depth == 0) return false;
        depth--;
        return true;
    }

    static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>#RRGGBB (opaque) or #RRGGBBAA.</summary>
    static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        if (!uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba)) return false;
        if (value.Length == 7) rgba = rgba << 8 | 0xFF;
        color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }
}
