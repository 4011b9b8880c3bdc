using Velmora;

// The skill-option table's shortcuts and texts.
public static partial class Extension_C
{
    /// <summary>The hero's skill options in table order, or none.</summary>
    public static List<SkillOptionData>? GetSkillOptionDataList_Func(HeroType _heroType) =>
        DataBase_Manager.Instance?.GetSkillOption?.GetDataList_Func(_heroType);

    /// <summary>The hero's skill options of the grade in table order, or none.</summary>
    public static List<SkillOptionData>? GetSkillOptionDataList_Func(HeroType _heroType, int _grade) =>
        DataBase_Manager.Instance?.GetSkillOption?.GetDataList_Func(_heroType, _grade);

    /// <summary>The hero's skill options of the grade and upgrade flag in table order, or none.</summary>
    public static List<SkillOptionData>? GetSkillOptionDataList_Func(HeroType _heroType, int _grade, bool _isUpgrade) =>
        DataBase_Manager.Instance?.GetSkillOption?.GetDataList_Func(_heroType, _grade, _isUpgrade);

    public static string GetNameLcz_Func(SkillOptionData _data) => GetLcz_Func(_data.nameLczKey);

    /// <summary>
    /// The option's description, filled with its format arguments as the table has them ({0} the first); shown as
    /// it is when the first argument is blank.
    /// </summary>
    public static string GetDescLcz_Func(SkillOptionData _data)
    {
        var text = GetLcz_Func(_data.descLczKey);
        if (!Velmora_Library.TryGetItem_Func(_data.descFormatParamArr, 0, out var first) || Velmora_Library.IsNullOrWhiteSpace_Func(first))
            return text;
        return Velmora_Library.Format_Func(text, _data.descFormatParamArr);
    }
}
