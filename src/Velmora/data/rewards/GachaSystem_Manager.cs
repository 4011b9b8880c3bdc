using Velmora;

/// <summary>The rune draw of rune rewards, and the player's records that grants reach.</summary>
public static class GachaSystem_Manager
{
    const string RuneGachaTag = "GetRuneGachaResultWithAddUserRune_Func";
    const string NoRuneRowsStr = "GachaSystem_Manager) no rune rows of the drawn grade : ";
    const string NoRecordsStr = "no player records are registered (GachaSystem_Manager.UserRecords), so a reward cannot be granted";

    /// <summary>The player's records; set by the user system when it starts.</summary>
    public static IUserRecords? UserRecords { get; set; }

    /// <summary>The registered records; granting without them is an error, so no reward is lost silently.</summary>
    public static IUserRecords GetRequiredUserRecords_Func() => UserRecords ?? throw new InvalidOperationException(NoRecordsStr);

    /// <summary>
    /// Draws <paramref name="_quantity"/> runes of the gacha group and adds each to the player's runes at once, each
    /// with its own save whatever <paramref name="_isSave"/> says: per repetition a gacha row by weight, its grade
    /// (entry 1 of its parameters), a rune row of that grade and a warehouse, uniformly. A repetition whose grade
    /// has no rune rows adds nothing (logged). The answer, one record of 1 per added rune with its rune ID, is a
    /// borrowed list valid until the next draw.
    /// </summary>
    public static List<RuntimeRewardData> GetRuneGachaResultWithAddUserRune_Func(string? _groupID, int _quantity, bool _isSave)
    {
        var result = StaticList<RuntimeRewardData>.Get_Func(RuneGachaTag);
        var gachas = DataBase_Manager.Instance?.GetGacha;
        var runes = DataBase_Manager.Instance?.GetRune;
        if (gachas == null || runes == null || !gachas.IsContainGroupID_Func(_groupID)) return result;

        for (int i = 0; i < _quantity; i++)
        {
            if (gachas.GetGachaByGroupID_Func(_groupID) is not { } gacha) continue;
            var gradeType = Extension_C.GetGradeType_Func(gacha);
            var runeList = runes.GetDataList_Func(gradeType);
            if (runeList == null || runeList.Count == 0)
            {
                if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoRuneRowsStr + gradeType);
                continue;
            }
            var rune = Velmora_Library.GetRandItem_Func(runeList);
            var warehouseType = gachas.GetRandomWarehouseType_Func();
            long runeID = GetRequiredUserRecords_Func().AddRune_Func(rune.Key, warehouseType, true);
            result.Add(new RuntimeRewardData(RewardType.Rune, "", 1) { runeID = runeID });
        }
        return result;
    }
}
