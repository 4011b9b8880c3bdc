/// <summary>The battle's rewarded ads, shown by the game's ads service, which logs a watched one.</summary>
public sealed class AdsBattleAds : IBattleAds
{
    readonly AdsSystem_Manager ads;

    public AdsBattleAds(AdsSystem_Manager _ads) => ads = _ads;

    public void OnAdsWithLog_Func(RewardAdType _rewardAdType, Action<bool> _callbackDel, int _stageOrder) =>
        ads.OnAdsWithLog_Func(_rewardAdType, _callbackDel, _stageOrder);
}
