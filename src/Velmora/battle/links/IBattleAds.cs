/// <summary>Where the battle's panels show rewarded ads.</summary>
public interface IBattleAds
{
    /// <summary>
    /// Shows a rewarded ad for the placement and calls back with whether it completed; a completed ad is logged
    /// with the stage order (−1: the player's current stage) before the callback runs.
    /// </summary>
    void OnAdsWithLog_Func(RewardAdType _rewardAdType, Action<bool> _callbackDel, int _stageOrder);
}
