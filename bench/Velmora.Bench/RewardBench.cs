using BenchmarkDotNet.Attributes;
using Platform;
using Velmora;

namespace Velmora.Bench;

/// <summary>
/// Battle's end-of-stage and spawn work over generated tables: a monster draw from a stage of
/// <see cref="StageMonsterCount"/> rows, a stage's scaled and fixed reward lists, and a ten-rune grant into player
/// records that keep nothing. The draw and the lists must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RewardBench
{
    const int StageMonsterCount = 500;
    const int RowCount = 600;

    /// <summary>Records that only hand out rune IDs, so the grant's own cost is measured.</summary>
    sealed class CountingRecords : IUserRecords
    {
        long lastRuneID;

        public bool TryOnEarn_Func(WealthType _wealthType, Infinite _quantity, bool _isSave, bool _isNotify) => true;
        public void AddHeroPiece_Func(HeroType _heroType, Infinite _quantity, bool _isSave, bool _isNotify) { }
        public bool IsHeroUnlocked_Func(HeroType _heroType) => true;
        public long AddRune_Func(string _runeDataKey, WarehouseType _warehouseType, bool _isSave) => ++lastRuneID;

        public bool TryGetOwnedRune_Func(long _runeID, out string _runeDataKey, out WarehouseType _warehouseType)
        {
            (_runeDataKey, _warehouseType) = ("", WarehouseType.None);
            return false;
        }

        public void OnAddEnergy_Func(int _count, bool _isSave, bool _isNotify) { }
    }

    string root = "";
    ResourceStore? previous;
    Engine engine = null!;
    DB_StageMonsterDataGroup stageMonsters = null!;
    StageData stage = null!;
    readonly RuntimeRewardData tenRunes = new(RewardType.Rune, "GG_Rune", 10);

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("velmora-bench-rewards-").FullName;
        string[] rewardKeys = Enumerable.Range(0, 10).Select(i => BenchTables.Key("RW", i)).ToArray();
        BenchTables.Write(root, "Stage", 1, i => new StageData
        {
            Key = "ST_Crowd", orderID = 1, rewardBonusMin = 1f, rewardBonusMax = 1.5f, rewardKeyArr = rewardKeys, fixedRewardKeyArr = rewardKeys[..5],
        });
        BenchTables.Write(root, "StageMonster", StageMonsterCount, i => new StageMonsterData
        {
            Key = BenchTables.Key("SM", i), stageGroupID = "ST_Crowd", monsterType = (MonsterType)(1 + i % 7), weight = 1 + i % 7,
        });
        BenchTables.Write(root, "Reward", RowCount, i => new RewardData { Key = BenchTables.Key("RW", i), rewardType = RewardType.Wealth, rewardKey = "골드", quantity = 10 + i });
        BenchTables.Write(root, "Rune", RowCount, i => new RuneData { Key = BenchTables.Key("R", i), gradeType = (GradeType)(1 + i % 6) });
        BenchTables.Write(root, "Gacha", 6, i => new GachaData
        {
            Key = BenchTables.Key("GA", i), groupID = "GG_Rune", rewardType = RewardType.Rune, strParamArr = ["Rune", ((GradeType)(1 + i)).ToString()], weightPer = 60 - i * 10,
        });
        // The groups the benchmark does not use are empty, as on a fresh install.
        BenchTables.WriteRegistry(root);

        engine = new Engine(seed: 5);
        previous = Resources.Current;
        Resources.Current = new ResourceStore(root);
        var registry = Json.Deserialize<global::DataBase_Manager>(File.ReadAllText(Path.Combine(root, "DataBase_Manager.json")))!;
        registry.Init_Func(0);
        stageMonsters = registry.GetStageMonster!;
        stage = registry.GetStage!.GeDataByOrderID_Func(1)!;
        GachaSystem_Manager.UserRecords = new CountingRecords();
        MonsterDraw();
        RewardLists();
        TenRuneGrant();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GachaSystem_Manager.UserRecords = null;
        Resources.Current = previous;
        engine.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Benchmark]
    public StageMonsterData? MonsterDraw() => stageMonsters.GetRandMonsterInStage_Func("ST_Crowd");

    /// <summary>The scaled rewards with their random bonus, then the fixed ones.</summary>
    [Benchmark]
    public int RewardLists() => stage.GetRuntimeRewardList_Func(0.75f, true).Count + stage.GetFixedRuntimeRewardList_Func()!.Count;

    [Benchmark]
    public int TenRuneGrant()
    {
        tenRunes.OnReward_Func(out var runes, out _);
        return runes!.Count;
    }
}
