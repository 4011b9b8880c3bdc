using Newtonsoft.Json;
using Velmora;

/// <summary>The offline patrol reward: when it was last collected, and the immediate patrols used today.</summary>
public sealed class UserOfflineRewardData
{
    [JsonProperty(Order = 0)] public DateTimeTick lastOfflineRewardTime;
    [JsonProperty(Order = 1)] public int immediateRewardCount;
    [JsonProperty(Order = 2)] public DateTimeTick lastDailyResetTime;
}
