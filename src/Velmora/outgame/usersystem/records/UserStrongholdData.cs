using Newtonsoft.Json;

/// <summary>The stronghold level and its rune warehouses, one per warehouse type in type order.</summary>
public sealed class UserStrongholdData
{
    static readonly WarehouseType[] WarehouseTypeArr =
        [WarehouseType.Diamond, WarehouseType.Circle, WarehouseType.Drop, WarehouseType.Square, WarehouseType.Pentagon, WarehouseType.Hexagon];

    [JsonProperty(Order = 0)] public int level = 1;
    [JsonProperty(Order = 1)] public List<UserWarehouseData> warehouseDataList = NewWarehouseList();

    static List<UserWarehouseData> NewWarehouseList()
    {
        var list = new List<UserWarehouseData>(WarehouseTypeArr.Length);
        foreach (var type in WarehouseTypeArr) list.Add(new UserWarehouseData(type));
        return list;
    }
}

/// <summary>One rune warehouse: whether it is unlocked, how many of its six slots are, and the slots.</summary>
public sealed class UserWarehouseData
{
    public const int SlotCount = 6;

    [JsonProperty(Order = 0)] public WarehouseType warehouseType;
    [JsonProperty(Order = 1)] public bool isUnlocked;
    [JsonProperty(Order = 2)] public int unlockedSlotCount;
    [JsonProperty(Order = 3)] public List<UserRuneSlotData> slotDataList;

    [JsonConstructor]
    public UserWarehouseData(WarehouseType warehouseType)
    {
        this.warehouseType = warehouseType;
        slotDataList = new List<UserRuneSlotData>(SlotCount);
        for (int i = 0; i < SlotCount; i++) slotDataList.Add(new UserRuneSlotData(i, 0));
    }
}

/// <summary>One warehouse slot and the ID of the rune in it; 0 is empty.</summary>
public sealed class UserRuneSlotData
{
    [JsonProperty(Order = 0)] public int slotIndex;
    [JsonProperty(Order = 1)] public long equippedUserRuneKey;

    [JsonConstructor]
    public UserRuneSlotData(int slotIndex, long equippedUserRuneKey)
    {
        this.slotIndex = slotIndex;
        this.equippedUserRuneKey = equippedUserRuneKey;
    }
}
