using Newtonsoft.Json;
using Platform;

/// <summary>The offline patrol reward: its cycle, accumulation limit, ad claim and immediate patrol.</summary>
public sealed class OfflineRewardDataGroup
{
    /// <summary>The template name of the offline-reward screen.</summary>
    public string uiOfflineRewardClass = "";
    /// <summary>Seconds of one reward cycle.</summary>
    public int rewardCycleSec = 7200;
    /// <summary>Hours after which accumulation stops.</summary>
    public int maxAccumulateHours = 4;
    /// <summary>The factor of the rewarded-ad claim.</summary>
    public float adRewardMultiple = 2f;
    /// <summary>Seconds between refreshes of the shown amount.</summary>
    public float tickSec = 10f;
    public int immediatePatrolEnergyCost = 6;
    /// <summary>Seconds of reward an immediate patrol gives.</summary>
    public int immediatePatrolRewardSec = 3600;
    /// <summary>Immediate patrols a day paid with a rewarded ad.</summary>
    public int immediatePatrolFreeAdCountLimit = 3;
    /// <summary>The multiple mode's factor on cost and reward.</summary>
    public int multipleModeRewardMultiplier = 10;
    public SpriteRef? immediatePatrolBtnSprite_Free;
    public SpriteRef? immediatePatrolBtnSprite_Ad;
    public SpriteRef? immediatePatrolBtnSprite_EnergyLack;

    [JsonIgnore] public float GetRewardCycleHours => rewardCycleSec / 3600f;
    [JsonIgnore] public float GetMaxAccumulateTotalSec => maxAccumulateHours * 3600f;
    [JsonIgnore] public float GetImmediatePatrolRewardHours => immediatePatrolRewardSec / 3600f;
}
