namespace Velmora;

/// <summary>
/// Rich-text strings that draw with sprite glyphs instead of font glyphs: per key a sprite tag, whose sprite
/// name may hold "{0}" where a digit goes. The text that shows them needs the sprites in its lookup
/// (<see cref="Platform.UIText.Sprites"/>).
/// </summary>
public class TextSpriteFont_C<T> where T : notnull
{
    public Dictionary<T, string> spriteFontStrDic = new();

    public void Init_Func() => spriteFontStrDic = new Dictionary<T, string>();

    /// <summary>Stores the tag of the sprite name (or name format) under the key; a key's first value stays.</summary>
    public void SetData_Func(T _key, string _value) => spriteFontStrDic.TryAdd(_key, "<sprite name=" + _value + ">");
}
