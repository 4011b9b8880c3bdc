namespace Velmora;

/// <summary>A number with how it is shown: as a plain float, a percentage, an integer, tenfold or in seconds.</summary>
public struct DisplayData
{
    public float value;
    public DisplayType displayType;
    public int decimalPoint;

    public DisplayData(float _value, DisplayType _displayType, int _decimalPoint = 1)
    {
        value = _value;
        displayType = _displayType;
        decimalPoint = _decimalPoint;
    }

    public readonly float GetValue => value;
    public readonly DisplayType GetDisplayType => displayType;
    public readonly int GetDecimalPoint => decimalPoint;

    public static implicit operator DisplayData(float _value) => new(_value, DisplayType.Float);

    /// <summary>0.256 as Percent reads "25.6%", 1234.9 as Integer "1,234", 1.5 as Sec "1.5s" (or "1.5초").</summary>
    public readonly string ToString_Func() => displayType switch
    {
        DisplayType.Percent => Velmora_Library.GetPercentStr_Func(value, decimalPoint),
        DisplayType.Integer => Velmora_Library.ToString_Func(Velmora_Library.ToInt(value)),
        DisplayType.TenMultipleFloat => Velmora_Library.ToString_Func(value * 10f, decimalPoint),
        DisplayType.Sec => Extension_C.ToString_Sec_Func(value, decimalPoint),
        _ => Velmora_Library.ToString_Func(value, decimalPoint),
    };
}
