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
}
