/// <summary>
/// The game's measurement service: it reports each watched rewarded ad as "m_ads_reward" with the stage and the
/// ad's placement.
/// </summary>
public class MmpSystem_Manager : Velmora.SDK.MMP.MmpSystem_Provider
{
    public const string AdsRewardKey = "m_ads_reward";

    public static new MmpSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    /// <summary>
    /// Sends "m_ads_reward" with "stage" (the given order; for −1 the stage after the highest cleared one, 1 when
    /// none is cleared) and "idx" (the placement's number).
    /// </summary>
    public void OnEvent_AdReward_Func(RewardAdType _rewardAdType, int _currentStageOrder)
    {
        if (_currentStageOrder == -1)
            _currentStageOrder = UserSystem_Manager.Instance?.stage.GetCurrentStageOrder_Func() ?? 1;
        OnEvent_Func(AdsRewardKey, [new Velmora.SDK.ParamData("stage", _currentStageOrder), new Velmora.SDK.ParamData("idx", (int)_rewardAdType)]);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
