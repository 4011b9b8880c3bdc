using Velmora.DB.TableImporter;
using Velmora.WeightedGachaSystem;

/// <summary>One outcome of a weighted draw; for rune draws entry 1 of the parameters names the drawn grade.</summary>
public sealed class GachaData : Data_C, IWeightedGachaElem
{
    public string Key = "";
    /// <summary>The draw the row belongs to.</summary>
    public string groupID = "";
    public RewardType rewardType;
    public string[] strParamArr = [];
    public int weightPer;

    public int GetWeight => weightPer;
}
