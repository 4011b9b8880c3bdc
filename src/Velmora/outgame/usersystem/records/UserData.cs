using Newtonsoft.Json;
using Velmora;
using Velmora.Energy;

/// <summary>
/// The player's whole saved state, one JSON document in storage. A new record is complete: every nested record
/// is made with it, the stronghold with its six warehouses.
/// </summary>
public sealed class UserData : UserData_C
{
    [JsonProperty(Order = 0)] public UserEnergyData userEnergyData = new();
    [JsonProperty(Order = 1)] public List<UserWealthData> userWealthDataList = new();
    [JsonProperty(Order = 2)] public UserStageData userStageData = new();
    [JsonProperty(Order = 3)] public UserHeroDataGroup userHeroDataGroup = new();
    [JsonProperty(Order = 4)] public UserStrongholdData userStrongholdData = new();
    [JsonProperty(Order = 5)] public UserRuneDataGroup userRuneDataGroup = new();
    [JsonProperty(Order = 6)] public UserOfflineRewardData userOfflineRewardData = new();

    public override UserEnergyData_C? GetUserEnergyData => userEnergyData;
}
