using Velmora.DB.TableImporter;

/// <summary>A reward: what it grants, under which key, and how much.</summary>
public sealed class RewardData : Data_C
{
    public string Key = "";
    /// <summary>The row's group; nothing groups by it.</summary>
    public string groupID = "";
    public RewardType rewardType;
    /// <summary>A Korean reward key for currencies and hero pieces, or a gacha group ID for runes.</summary>
    public string rewardKey = "";
    public int quantity;
}
