/*
 * Sorts the skill-option rows into three nested indexes so that a lookup needs only dictionary
 * reads, not a walk over the table. Init_Project_Func fills them from dataArr in one pass, and
 * each GetDataList_Func overload reads the index that matches its arguments. Until that pass has
 * run the indexes are empty and the lookups give null. The lists returned are the stored ones, so
 * a caller that changes one changes later lookups too.
 */
using Newtonsoft.Json;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>The skill-option table by hero, by hero and grade, and by hero, grade and upgrade flag, in table order.</summary>
public sealed class DB_SkillOptionDataGroup : DataGroup_C<SkillOptionData>
{
    /// <summary>
    /// Left out of the JSON, like the two indexes below, because it is derived from dataArr at
    /// start-up.
    /// </summary>
    [JsonIgnore] public Dictionary<HeroType, List<SkillOptionData>> skillOptionDataDicByGroup = new();
    [JsonIgnore] public Dictionary<HeroType, Dictionary<int, List<SkillOptionData>>> skillOptionDataDicByGroupAndGrade = new();
    [JsonIgnore]
    public Dictionary<HeroType, Dictionary<int, Dictionary<bool, List<SkillOptionData>>>> skillOptionDataDicByGroupAndGradeAndUpgrade = new();

    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        // Starting from new dictionaries keeps a second run from adding every row twice; lists
        // handed out earlier keep their old contents.
        skillOptionDataDicByGroup = new();
        skillOptionDataDicByGroupAndGrade = new();
        skillOptionDataDicByGroupAndGradeAndUpgrade = new();
        foreach (var data in dataArr)
        {
            Velmora_Library.GetValue_Func(skillOptionDataDicByGroup, data.heroType, static () => new List<SkillOptionData>())!.Add(data);
            var byGrade = Velmora_Library.GetValue_Func(skillOptionDataDicByGroupAndGrade, data.heroType,
                static () => new Dictionary<int, List<SkillOptionData>>())!;
            Velmora_Library.GetValue_Func(byGrade, data.grade, static () => new List<SkillOptionData>())!.Add(data);
            var byUpgradeOfGrade = Velmora_Library.GetValue_Func(skillOptionDataDicByGroupAndGradeAndUpgrade, data.heroType,
                static () => new Dictionary<int, Dictionary<bool, List<SkillOptionData>>>())!;
            // A grade gets an entry only for flags its rows carry: if a hero's grade 2 rows all
            // have isUpgrade false, looking up grade 2 with true gives null, not an empty list.
            var byUpgrade = Velmora_Library.GetValue_Func(byUpgradeOfGrade, data.grade, static () => new Dictionary<bool, List<SkillOptionData>>())!;
            Velmora_Library.GetValue_Func(byUpgrade, data.isUpgrade, static () => new List<SkillOptionData>())!.Add(data);
        }
    }

    /// <summary>The hero's options, or none.</summary>
    public List<SkillOptionData>? GetDataList_Func(HeroType _heroType) => skillOptionDataDicByGroup.GetValueOrDefault(_heroType);

    /// <summary>The hero's options of the grade, or none.</summary>
    public List<SkillOptionData>? GetDataList_Func(HeroType _heroType, int _grade) =>
        skillOptionDataDicByGroupAndGrade.TryGetValue(_heroType, out var byGrade) ? byGrade.GetValueOrDefault(_grade) : null;

    /// <summary>The hero's options of the grade and upgrade flag, or none.</summary>
    public List<SkillOptionData>? GetDataList_Func(HeroType _heroType, int _grade, bool _isUpgrade) =>
        skillOptionDataDicByGroupAndGradeAndUpgrade.TryGetValue(_heroType, out var byGrade)
        && byGrade.TryGetValue(_grade, out var byUpgrade)
            ? byUpgrade.GetValueOrDefault(_isUpgrade)
            : null;
}
