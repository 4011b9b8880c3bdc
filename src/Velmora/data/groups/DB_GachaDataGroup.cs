using Newtonsoft.Json;
using Velmora;
using Velmora.DB.TableImporter;
using Velmora.WeightedGachaSystem;

/// <summary>The weighted draws, by group ID; rows with a blank group ID belong to no draw.</summary>
public sealed class DB_GachaDataGroup : DataGroup_C<GachaData>
{
    /// <summary>One group's rows in table order with their total weight, fixed at start-up.</summary>
    public sealed class WeightedGachaContainer : IWeightedGachaContainer
    {
        public List<GachaData> gachaDataList = new();
        public int totalWeight;

        public int GetTotalWeight => totalWeight;
        public IEnumerable<IWeightedGachaElem> GetGachaElemList => gachaDataList;

        /// <summary>Appends the row; an empty reference is ignored.</summary>
        public void AddGachaData_Func(GachaData? _data)
        {
            if (_data != null) gachaDataList.Add(_data);
        }

        public void CalculateTotalWeight_Func() => totalWeight = WeightedGacha.GetTotalWeight_Func(this);
    }

    static readonly WarehouseType[] WarehouseTypeArr =
        [WarehouseType.Diamond, WarehouseType.Circle, WarehouseType.Drop, WarehouseType.Square, WarehouseType.Pentagon, WarehouseType.Hexagon];

    [JsonIgnore] public Dictionary<string, List<GachaData>> groupIDToGachaListDic = new();
    [JsonIgnore] public Dictionary<string, WeightedGachaContainer> groupIDToGachaContainerDic = new();

    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        groupIDToGachaListDic = new();
        groupIDToGachaContainerDic = new();
        foreach (var data in dataArr)
        {
            if (Velmora_Library.IsNullOrWhiteSpace_Func(data.groupID)) continue;
            Velmora_Library.GetValue_Func(groupIDToGachaListDic, data.groupID, static () => new List<GachaData>())!.Add(data);
            Velmora_Library.GetValue_Func(groupIDToGachaContainerDic, data.groupID, static () => new WeightedGachaContainer())!.AddGachaData_Func(data);
        }
        foreach (var container in groupIDToGachaContainerDic.Values) container.CalculateTotalWeight_Func();
    }

    /// <summary>The group's rows in table order; none for a blank group ID or a group without rows.</summary>
    public List<GachaData>? GetGachaListByGroupID_Func(string? _groupID) =>
        Velmora_Library.IsNullOrWhiteSpace_Func(_groupID) ? null : groupIDToGachaListDic.GetValueOrDefault(_groupID);

    /// <summary>One row of the group drawn by weight; none for a blank or absent group, or one whose weights are all 0.</summary>
    public GachaData? GetGachaByGroupID_Func(string? _groupID)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_groupID)) return null;
        if (!groupIDToGachaContainerDic.TryGetValue(_groupID, out var container) || container.totalWeight <= 0) return null;
        return WeightedGacha.GetGatchElem_Func(container) as GachaData;
    }

    public bool IsContainGroupID_Func(string? _groupID) => GetGachaListByGroupID_Func(_groupID) != null;

    /// <summary>One of the six warehouses, uniformly.</summary>
    public WarehouseType GetRandomWarehouseType_Func() => WarehouseTypeArr[Random_C.Random_Func(0, WarehouseTypeArr.Length)];
}
