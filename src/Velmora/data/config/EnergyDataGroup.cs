using Platform;

/// <summary>Energy: its recharge, maximum, stage cost and the ad and gem ways to get more.</summary>
public sealed class EnergyDataGroup
{
    /// <summary>Seconds per recharged energy point.</summary>
    public long chargeIntervalSec = 360;
    public int maxEnergyBase = 30;
    /// <summary>The maximum once the player's maximum is expanded.</summary>
    public int maxEnergyExpanded = 50;
    public SpriteRef? iconSprite;
    public int stageEnterCost = 6;
    /// <summary>Energy from one rewarded ad.</summary>
    public int adRewardAmount = 6;
    public int adDailyLimitCount = 3;
    public long adCooldownSec = 180;
    /// <summary>Energy bought with gems, for <see cref="gemCostAmount"/> gems.</summary>
    public int gemRewardAmount = 15;
    public int gemCostAmount = 60;
    public int gemDailyLimitCount = 5;
}
