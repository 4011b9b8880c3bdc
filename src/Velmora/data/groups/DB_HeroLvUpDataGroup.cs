using Newtonsoft.Json;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>The hero level-up rows by hero and level, in table order, with the hero tab's look and the level costs.</summary>
public sealed partial class DB_HeroLvUpDataGroup : DataGroup_C<HeroLvUpData>
{
    const string LevelRangeTagStr = "GetDataListByLevelRange_Func";

    [JsonIgnore] public Dictionary<HeroType, Dictionary<int, List<HeroLvUpData>>> heroTypeToLvToLvUpDataListDic = new();
    public HeroTabUIData heroTabUIData = new();

    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        heroTypeToLvToLvUpDataListDic = new();
        foreach (var data in dataArr)
        {
            var byLevel = Velmora_Library.GetValue_Func(heroTypeToLvToLvUpDataListDic, data.heroType,
                static () => new Dictionary<int, List<HeroLvUpData>>())!;
            Velmora_Library.GetValue_Func(byLevel, data.lv, static () => new List<HeroLvUpData>())!.Add(data);
        }
    }

    /// <summary>The rows of the hero and level, or none.</summary>
    public List<HeroLvUpData>? GetDataList_Func(HeroType _heroType, int _lv) =>
        heroTypeToLvToLvUpDataListDic.TryGetValue(_heroType, out var byLevel) ? byLevel.GetValueOrDefault(_lv) : null;

    /// <summary>
    /// The rows of levels 1 to <paramref name="_maxLevel"/> in level and table order, in a scratch list valid until
    /// the next call; none when the hero has no rows.
    /// </summary>
    public List<HeroLvUpData>? GetDataListByLevelRange_Func(HeroType _heroType, int _maxLevel)
    {
        if (!heroTypeToLvToLvUpDataListDic.TryGetValue(_heroType, out var byLevel)) return null;
        var list = StaticList<HeroLvUpData>.Get_Func(LevelRangeTagStr, true);
        for (int lv = 1; lv <= _maxLevel; lv++)
            if (byLevel.TryGetValue(lv, out var rows)) list.AddRange(rows);
        return list;
    }

    /// <summary>The maximum hero level: the number of level costs.</summary>
    public int GetMaxLevel_Func() => heroTabUIData.GetMaxLevel_Func();
}
