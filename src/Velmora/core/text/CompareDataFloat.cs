namespace Velmora;

/// <summary>A float threshold and how a candidate is tested against it; filled from table data.</summary>
public struct CompareDataFloat
{
    public float value;
    public CompareType compareType;

    public readonly float GetValue => value;

    public readonly string GetLcz => Extention_C.GetLczKor_Func(compareType);

    public readonly bool IsCompare_Func(float target) => Extention_C.IsCompare_Func(value, compareType, target);
}
