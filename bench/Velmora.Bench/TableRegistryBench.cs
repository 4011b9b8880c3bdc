/*
 * Writes generated tables to a temporary folder, points the shared resource store at it, and
 * measures loading the registry and looking rows up in it. The rows' types and group IDs are
 * derived from the row number by remainders, and the index dictionaries written beside some tables
 * follow the same arithmetic, so rows and indexes agree. Setup has to finish writing before it
 * loads the registry that the lookups share; Cleanup restores the store and deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using Platform;
using Velmora.StatusEffect;

namespace Velmora.Bench;

/// <summary>
/// The game's table registry over generated tables of <see cref="RowCount"/> rows each, written as group assets
/// into a resource folder: loading and initialising it (every group read and indexed), and the lookups battle and
/// the lobby make often, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TableRegistryBench
{
    /// <summary>
    /// A multiple of 500, so that the module groups below come out equal: 2000 / 500 gives four
    /// rows to each.
    /// </summary>
    const int RowCount = 2000;

    string root = "";
    ResourceStore? previous;
    global::DataBase_Manager registry = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("velmora-bench-tables-").FullName;
        Write<DefineData>("Define", i => new DefineData { Key = Key("D", i) });
        Write<LocalizeData>("Localize", i => new LocalizeData { Key = Key("Lo", i), ko = "텍스트", en = "Text" });
        Write<ProjectileData>("Projectile", i => new ProjectileData { Key = Key("P", i), projectileModuleGroupID = Key("G", i % 50), autoTimer = 3 });
        // Hero types cycle through 1 to 9, so about 222 rows share each type and a lookup by type
        // meets many candidates.
        Write<HeroData>("Hero", i => new HeroData { Key = Key("H", i), heroType = (HeroType)(1 + i % 9), projectileKey = Key("P", i) });
        // The level goes up once every 8 rows and wraps after 50: row 83 is hero type 4 at level
        // 11, and row 400 is back at type 1, level 1. Each pair of type and level therefore occurs
        // five times in 2000 rows.
        Write<HeroLvUpData>("HeroLvUp", i => new HeroLvUpData { Key = Key("LU", i), heroType = (HeroType)(1 + i % 8), lv = 1 + i / 8 % 50 });
        Write<SkillOptionData>("SkillOption", i => new SkillOptionData { Key = Key("S", i), heroType = (HeroType)(1 + i % 9), grade = i % 5, isUpgrade = i % 2 == 0 });
        // Because 500 is a multiple of 10, all rows of a group share one type, the g % 10 written
        // to the dictionary. Group 257 holds rows 257, 757, 1257 and 1757, all of type 7. Changing
        // either remainder alone would make the rows and the dictionary disagree.
        Write<StatusEffectData>("StatusEffect", i => new StatusEffectData { Key = Key("SE", i), statusEffectModuleGroupID = Key("G", i % 500), statusEffectType = i % 10 },
            new JObject { ["keyToStatusEffectTypeDic"] = new JObject(Enumerable.Range(0, 500).Select(g => new JProperty(Key("G", g), g % 10))) });
        // The dictionary lists for group g the rows g, g + 500, g + 1000 and g + 1500, which are
        // the ones whose groupID is g.
        Write<StatusEffectModuleData>("StatusEffectModule", i => new StatusEffectModuleData { Key = Key("SEM", i), groupID = Key("G", i % 500), moduleKey = "StatusEffect_Timer_FinishCondition" },
            new JObject { ["groupIdToKeyListDic"] = new JObject(Enumerable.Range(0, 500).Select(g => new JProperty(Key("G", g),
                new JArray(Enumerable.Range(0, RowCount / 500).Select(n => Key("SEM", g + n * 500)))))) });
        Write<StageData>("Stage", i => new StageData { Key = Key("ST", i), orderID = i + 1 });
        // Spreads the rows over the first 100 stages, 20 to each.
        Write<StageMonsterData>("StageMonster", i => new StageMonsterData { Key = Key("SM", i), stageGroupID = Key("ST", i % 100), weight = 1 });
        // The dictionary gives each enum name the key of the row at that name's position in the
        // enum's value order.
        Write<MonsterData>("Monster", i => new MonsterData { Key = Key("M", i), monsterType = (MonsterType)(1 + i % 7), hp = 10 },
            new JObject { ["monsterTypeToViewDataDic"] = new JObject(Enum.GetValues<MonsterType>().Select((t, n) => new JProperty(t.ToString(), new JObject { ["dataKey"] = Key("M", n) }))) });
        Write<RuneData>("Rune", i => new RuneData { Key = Key("R", i), gradeType = (GradeType)(1 + i % 6) });
        Write<RewardData>("Reward", i => new RewardData { Key = Key("RW", i), rewardType = RewardType.Wealth, quantity = i });
        Write<GachaData>("Gacha", i => new GachaData { Key = Key("GA", i), groupID = Key("GG", i % 20), weightPer = 1 });
        Write<StrongholdLvUpData>("StrongholdLvUp", i => new StrongholdLvUpData { Key = Key("L", i), level = i + 1, value = i });
        Write<GoodsData>("Goods", i => new GoodsData { Key = Key("GD", i), cost = i });
        Write<AdsData>("Ads", i => new AdsData { Key = Key("AD", i) });
        Write<EventLogData>("EventLog", i => new EventLogData { Key = Key("E", i), isEnabled = true });
        // The registry's own settings, naming the folder its group assets are read from; needed
        // before the first load.
        File.WriteAllText(Path.Combine(root, "DataBase_Manager.json"), """{ "dataGroupSobjPath": "DB/" }""");

        previous = Resources.Current;
        Resources.Current = new ResourceStore(root);
        // Loaded only now that the store points at the generated folder. The lookups then run
        // once, so that first-call costs stay out of the measurements.
        registry = LoadAndInitialise();
        Lookups();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Resources.Current = previous;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The result is returned but not kept in the field, so the lookups go on using the registry
    /// that Setup loaded.
    /// </summary>
    [Benchmark]
    public global::DataBase_Manager LoadAndInitialise() => BenchTables.LoadAndInitialise(root);

    [Benchmark]
    public HeroData? HeroByType() => registry.GetHero!.GetData_Func(HeroType.Mage);

    [Benchmark]
    public MonsterData? MonsterByKind() => registry.GetMonster!.GetData_Func(MonsterType.FireCommon);

    [Benchmark]
    public StatusEffectType StatusEffectTypeByKey() => registry.GetStatusEffect!.GetStatusEffectType_Func("G_00257");

    /// <summary>
    /// Asks for type 7 because that is what group 257 was given: 257 % 10.
    /// </summary>
    [Benchmark]
    public bool StatusEffectByModuleGroup() => registry.GetStatusEffect!.TryGetDataByModuleGroupID_Func("G_00257", 7, out _);

    /// <summary>The framework's form, which walks every row: the index's gain.</summary>
    [Benchmark]
    public bool StatusEffectByModuleGroupWalking() => ((IDB_StatusEffect)registry.GetStatusEffect!).TryGetDataByModuleGroupID_Func("G_00257", 7, out _);

    [Benchmark]
    public int LevelRange() => registry.GetHeroLvUp!.GetDataListByLevelRange_Func(HeroType.Warrior, 30)!.Count;

    /// <summary>
    /// Warms the indexed lookups; the walking form is not among them.
    /// </summary>
    void Lookups()
    {
        HeroByType();
        MonsterByKind();
        StatusEffectTypeByKey();
        StatusEffectByModuleGroup();
        LevelRange();
    }

    static string Key(string prefix, int i) => BenchTables.Key(prefix, i);

    /// <summary>
    /// Settings carry a table's extra dictionaries; null writes the rows without any.
    /// </summary>
    void Write<T>(string table, Func<int, T> make, JObject? settings = null) where T : Velmora.DB.TableImporter.Data_C =>
        BenchTables.Write(root, table, RowCount, make, settings);
}
