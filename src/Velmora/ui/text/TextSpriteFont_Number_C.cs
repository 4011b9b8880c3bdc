namespace Velmora;

/// <summary>Numbers drawn with one sprite per digit, from a sprite name format with "{0}" for the digit.</summary>
public class TextSpriteFont_Number_C<T> : TextSpriteFont_C<T> where T : notnull
{
    const string DigitPlaceStr = "{0}";
    static readonly string[] DigitStrArr = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>
    /// One sprite tag per digit of the number, the most significant first; 0 is one digit. The key must have
    /// been given data, and the number must not be negative.
    /// </summary>
    public string GetSpriteFontStr_Func(T _key, int _number)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(_number);
        if (!spriteFontStrDic.TryGetValue(_key, out var format))
            throw new KeyNotFoundException($"TextSpriteFont_Number_C) the key '{_key}' was given no sprite format");
        string result = "";
        while (true)
        {
            result = format.Replace(DigitPlaceStr, DigitStrArr[_number % 10]) + result;
            if (_number < 10) return result;
            _number /= 10;
        }
    }
}
