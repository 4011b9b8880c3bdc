using Velmora;

// The gacha rows' drawn grade.
public static partial class Extension_C
{
    /// <summary>The grade entry 1 of the row's parameters names; None when it is blank or missing, an error for a name of no grade.</summary>
    public static GradeType GetGradeType_Func(GachaData _data)
    {
        Velmora_Library.TryGetItem_Func(_data.strParamArr, 1, out var name);
        return Velmora_Library.ToEnum<GradeType>(name);
    }
}
