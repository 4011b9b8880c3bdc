namespace Velmora;

/// <summary>Symbols drawn with one sprite each, looked up by key.</summary>
public class TextSpriteFont_Symbol_C<T> : TextSpriteFont_C<T> where T : notnull
{
    /// <summary>The key's sprite tag; none for a key without data.</summary>
    public string? GetSpriteFontStr_Func(T _key) => spriteFontStrDic.GetValueOrDefault(_key);
}
