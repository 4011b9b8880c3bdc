using Newtonsoft.Json;

/// <summary>The owned runes, in the order they were won, and the last rune ID issued.</summary>
public sealed class UserRuneDataGroup
{
    [JsonProperty(Order = 0)] public long runeCreateCounter;
    [JsonProperty(Order = 1)] public List<UserRuneData> ownedRuneList = new();
}

/// <summary>One owned rune: its unique ID (never 0), rune row, warehouse and lock.</summary>
public sealed class UserRuneData
{
    [JsonProperty(Order = 0)] public long userRuneID;
    [JsonProperty(Order = 1)] public string? runeDataKey;
    [JsonProperty(Order = 2)] public WarehouseType warehouseType;
    /// <summary>A locked rune cannot be removed.</summary>
    [JsonProperty(Order = 3)] public bool isLocked;

    [JsonConstructor]
    public UserRuneData(long userRuneID, string? runeDataKey, WarehouseType warehouseType)
    {
        this.userRuneID = userRuneID;
        this.runeDataKey = runeDataKey;
        this.warehouseType = warehouseType;
    }
}
