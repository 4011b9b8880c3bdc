/// <summary>Where a rewarded ad is offered; the measurement event names it, the show flow does not depend on it.</summary>
public enum RewardAdType
{
    None = 0,
    EnergyCharge = 1,
    OfflineReward = 2,
    OfflineRewardImmediate = 3,
    ThreeChoiceReroll = 4,
    FiveChoiceReroll = 5,
    ShopGem = 6,
    ShopGold = 7,
    ResultReward = 8,
}
