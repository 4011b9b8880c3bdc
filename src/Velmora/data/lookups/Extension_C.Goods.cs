// The goods rows' rewards.
public static partial class Extension_C
{
    /// <summary>The goods' reward row; the reward table's first row when the key names none.</summary>
    public static RewardData? GetRewardData_Func(GoodsData _data) => DataBase_Manager.Instance?.GetReward?.GetData_Func(_data.rewardKey);
}
