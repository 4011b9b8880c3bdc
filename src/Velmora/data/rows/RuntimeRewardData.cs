using Velmora;

/// <summary>
/// One reward on its way to the grant: from a reward row, a currency amount or a draw. Copied by value. A made
/// reward names no rune (-1); the all-zero default (rune 0) is read as no rune as well.
/// </summary>
public struct RuntimeRewardData
{
    public RewardType rewardType;
    /// <summary>A Korean reward key or a gacha group ID, as in the reward rows; empty for a drawn rune.</summary>
    public string rewardKey;
    public Infinite quantity;
    /// <summary>The player's rune that a draw created.</summary>
    public long runeID;

    public RuntimeRewardData(RewardType _rewardType, string _rewardKey, Infinite _quantity)
    {
        rewardType = _rewardType;
        rewardKey = _rewardKey;
        quantity = _quantity;
        runeID = -1;
    }

    /// <summary>
    /// Grants the reward to the player's records; the record itself stays as it is. Currencies, pieces and energy
    /// are added with change notification and no save (the caller saves); a rune reward draws its quantity of
    /// runes from the gacha group its key names, each saved at once, and hands them out in
    /// <paramref name="_runeGachaResultList"/> (a borrowed list; none for other rewards).
    /// <paramref name="_changedKey"/> is the key to show the grant under: the record's own, or for the random
    /// owned hero the key of the hero drawn.
    /// </summary>
    public readonly void OnReward_Func(out List<RuntimeRewardData>? _runeGachaResultList, out string _changedKey)
    {
        _runeGachaResultList = null;
        _changedKey = rewardKey;
        switch (rewardType)
        {
            case RewardType.Wealth:
                GachaSystem_Manager.GetRequiredUserRecords_Func().TryOnEarn_Func(Extension_C.GetWealthType_Func(RewardType.Wealth, rewardKey), quantity, false, true);
                break;
            case RewardType.HeroPiece:
                var records = GachaSystem_Manager.GetRequiredUserRecords_Func();
                var heroType = Extension_C.GetHeroType_Func(RewardType.HeroPiece, rewardKey);
                records.AddHeroPiece_Func(heroType, quantity, false, true);
                if (rewardKey == Extension_C.RandomOwnedHeroKeyStr) _changedKey = Extension_C.GetRewardKrKey_Func(heroType);
                break;
            case RewardType.Rune:
                _runeGachaResultList = GachaSystem_Manager.GetRuneGachaResultWithAddUserRune_Func(rewardKey, GetCount_Func(), false);
                break;
            case RewardType.Energy:
                GachaSystem_Manager.GetRequiredUserRecords_Func().OnAddEnergy_Func(GetCount_Func(), false, true);
                break;
        }
    }

    /// <summary>The quantity as a float, truncated to an int.</summary>
    readonly int GetCount_Func() => (int)(float)quantity;
}
