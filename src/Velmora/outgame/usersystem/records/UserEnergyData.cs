using Newtonsoft.Json;
using Velmora;
using Velmora.Energy;

/// <summary>The game's energy record: the larger-maximum switch and the daily ad and gem charge counters.</summary>
public sealed class UserEnergyData : UserEnergyData_C
{
    [JsonProperty(Order = 0)] public bool isEnergyMaxExpanded;
    [JsonProperty(Order = 1)] public int adDailyUsedCount;
    [JsonProperty(Order = 2)] public DateTimeTick lastAdWatchTime;
    [JsonProperty(Order = 3)] public DateTimeTick lastDailyResetTime;
    [JsonProperty(Order = 4)] public int gemDailyUsedCount;
}
