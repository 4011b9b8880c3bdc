namespace Platform;

/// <summary>One character of a text once its tags are read (or an inline sprite), with the style the tags give it.</summary>
struct TextElement
{
    public const int SpriteCodePoint = 0xFFFC;

    /// <summary>Where the character sits in the source text (UTF-16 index and length).</summary>
    public int CharIndex, CharLength;
    /// <summary>The character; '\n' ends a line; <see cref="SpriteCodePoint"/> for a sprite.</summary>
    public int CodePoint;
    public Sprite? Sprite;
    /// <summary>Pixel size from a size tag, meant at the layout's own pixel size; 0 outside size tags.</summary>
    public int Size;
    /// <summary>The colour of a colour tag, when <see cref="OwnColor"/>; outside colour tags the layout's colour applies.</summary>
    public Color Color;
    public bool OwnColor, Bold, Wave;
}
