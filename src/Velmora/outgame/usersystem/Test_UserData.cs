using Newtonsoft.Json;
using Velmora;

/// <summary>
/// The game's user-data holder: the name of its scene object keys the save, and a new player's record is built
/// from its settings (a data asset): starting currencies, heroes, stronghold level, runes, stage and energy.
/// </summary>
public sealed class Test_UserData : Test_UserData_C
{
    public const string NameStr = "Test_UserData";
    public const string ResourcePath = AssetLoad_C.LibraryFolder + NameStr;

    public Settings settings = new();

    /// <summary>The new player's starting state.</summary>
    public sealed class Settings
    {
        public Dictionary<WealthType, int> defaultWealthDic = new();
        public Dictionary<HeroType, HeroData> testHeroDataDic = new();
        public int strongholdLevel = 1;
        public List<RuneData> testRuneDataList = new();
        public StageDataSetting testStageData = new();
        public int energy = 30;

        /// <summary>The shipped settings; a new holder's defaults when the asset cannot be loaded.</summary>
        public static Settings Load_Func()
        {
            Platform.DataAssetTypes.Register<Settings>();
            return AssetLoad_C.Load_Func<Settings>(ResourcePath, AssetLoad_C.LoadType.Resources) ?? new Settings();
        }
    }

    public sealed class HeroData
    {
        public int lv = 1;
        public int piece;
    }

    public sealed class RuneData
    {
        public string runeKey = "";
        public WarehouseType warehouseType = WarehouseType.Diamond;
    }

    public sealed class StageDataSetting
    {
        public int currentStageOrder;
        public float clearRate = 0.5f;
    }

    public override UserData_C GetUserOverrideData_Func()
    {
        var data = new UserData();
        foreach (var (type, amount) in settings.defaultWealthDic) data.userWealthDataList.Add(new UserWealthData(type, amount));
        foreach (var (type, hero) in settings.testHeroDataDic)
            data.userHeroDataGroup.heroDataList.Add(new UserHeroData(type, hero.lv) { pieceCount = hero.piece });
        data.userStrongholdData.level = settings.strongholdLevel;
        var runes = data.userRuneDataGroup;
        for (int i = 0; i < settings.testRuneDataList.Count; i++)
            runes.ownedRuneList.Add(new UserRuneData(i + 1, settings.testRuneDataList[i].runeKey, settings.testRuneDataList[i].warehouseType));
        if (settings.testRuneDataList.Count > 0) runes.runeCreateCounter = settings.testRuneDataList.Count + 1;
        SetStartStage_Func(data.userStageData);
        data.userEnergyData.currentQuantity = settings.energy;
        return data;
    }

    // A start after stage 1 counts the one before it cleared; an order without a row before it clears nothing.
    void SetStartStage_Func(UserStageData _stageData)
    {
        int order = settings.testStageData.currentStageOrder;
        if (order <= 1) return;
        if (DataBase_Manager.Instance?.GetStage?.GeDataByOrderID_Func(order - 1) is not { } previous)
        {
            Platform.Log.Error($"Test_UserData) the start stage order {order} has no stage row before it; no stage counts as cleared");
            return;
        }
        _stageData.highestClearStageKey = previous.Key;
        _stageData.highestProgress = settings.testStageData.clearRate;
    }
}
