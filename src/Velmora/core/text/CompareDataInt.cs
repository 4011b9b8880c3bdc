using System.Globalization;

namespace Velmora;

/// <summary>An int threshold and how a candidate is tested against it, as tables and settings store it.</summary>
public struct CompareDataInt
{
    public int value;
    public CompareType compareType;

    public CompareDataInt(int value, CompareType compareType)
    {
        this.value = value;
        this.compareType = compareType;
    }

    public readonly int GetValue => value;
    public readonly CompareType GetCompareType => compareType;

    /// <summary>A threshold of 0 counts as no condition, whatever the type.</summary>
    public readonly bool IsEmpty => value == 0;

    public readonly string GetLcz => Extention_C.GetLczKor_Func(compareType);

    public readonly bool IsCompare_Func(int target) => Extention_C.IsCompare_Func(value, compareType, target);

    /// <summary>The threshold and its label, for example "5 이상".</summary>
    public readonly string ToString_Func() => string.Format(CultureInfo.InvariantCulture, "{0} {1}", value, GetLcz);
}
