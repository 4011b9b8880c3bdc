using Velmora.SDK.Ads;

/// <summary>
/// The game's ads service. Every rewarded ad of the game goes through <see cref="OnAdsWithLog_Func"/>, which
/// reports a watched ad to measurement before the caller hears of it. Paid values are recorded nowhere.
/// </summary>
public class AdsSystem_Manager : AdsSystem_Network
{
    public static new AdsSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    public override void OnAdRevenue_Func(double _value, string _currencyCode, AdRevenuePrecisionType _precisionType) { }

    /// <summary>
    /// Shows a rewarded ad for the placement. When it counts as watched, the measurement event goes first, with
    /// the stage order (−1: the player's current stage); then <paramref name="_callbackDel"/> hears the result.
    /// </summary>
    public void OnAdsWithLog_Func(RewardAdType _rewardAdType, Action<bool>? _callbackDel, int _currentStageOrder)
    {
        OnAds_Func(_isSuccess =>
        {
            if (_isSuccess) global::MmpSystem_Manager.Instance?.OnEvent_AdReward_Func(_rewardAdType, _currentStageOrder);
            _callbackDel?.Invoke(_isSuccess);
        }, AdType.Rewarded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
