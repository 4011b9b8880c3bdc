// The hero table's shortcuts and texts.
public static partial class Extension_C
{
    /// <summary>The hero row of the type, or none.</summary>
    public static HeroData? GetData_Func(HeroType _heroType) => DataBase_Manager.Instance?.GetHero?.GetData_Func(_heroType);

    /// <summary>The hero's localised name; the hero must have a row.</summary>
    public static string GetNameLczStr_Func(HeroType _heroType) => GetLcz_Func(GetRequiredData_Func(_heroType).nameLczKey);

    /// <summary>The hero's localised description; the hero must have a row.</summary>
    public static string GetDescLczStr_Func(HeroType _heroType) => GetLcz_Func(GetRequiredData_Func(_heroType).descLczKey);

    static HeroData GetRequiredData_Func(HeroType _heroType) =>
        GetData_Func(_heroType) ?? throw new InvalidOperationException($"the hero table has no row of the hero type {_heroType}");
}
