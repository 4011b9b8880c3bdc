/*
 * Times the rebuild of one hero's module cache from tables generated on disk. Setup writes the
 * table groups into a temporary folder, points the process-wide Resources.Current at it,
 * initialises DataBase_Manager and then a HeroOutgameSystem_Manager whose progress comes from
 * LevelRecords. It calls Rebuild once and checks the result, so broken references between the
 * tables stop the run before anything is measured. The resource store and the records are static
 * state, so Cleanup puts the former back and clears the latter.
 */
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;

namespace Velmora.Bench;

/// <summary>
/// One hero's cache rebuild at level 30 over generated tables: a base group of eight modules whose handlers
/// name a next-handler group, a status effect and a spawned projectile (with its own next group), and three
/// level-up rows per level (every base module, one named module, the hero's interval). Run after every level
/// change; it makes a new container, so it allocates by design.
/// </summary>
[MemoryDiagnoser]
public class HeroRebuildBench
{
    /// <summary>
    /// Drives both the level the records report and the number of level-up rows, so the rows end
    /// exactly at the hero's level.
    /// </summary>
    const int Level = 30;

    /// <summary>Records of one unlocked hero at <see cref="Level"/>; nothing is spent or heard.</summary>
    sealed class LevelRecords : IHeroProgressRecords
    {
        public bool IsHeroUnlocked_Func(HeroType _heroType) => _heroType == HeroType.Warrior;
        public int GetHeroLv_Func(HeroType _heroType) => _heroType == HeroType.Warrior ? Level : 0;
        public bool TryOnSpend_Func(WealthType _wealthType, Infinite _quantity, bool _isJustCheck, bool _isSave, bool _isNotify) => true;
        public bool TrySpendPiece_Func(HeroType _heroType, Infinite _quantity, bool _isJustCheck, bool _isNotify, bool _isSave) => true;
        public void Subscribe_LevelChanged_Func(Action<HeroType, int> _callback) { }
        public void Subscribe_PieceChanged_Func(Action<HeroType, Infinite> _callback) { }
        public void Subscribe_QuantityChanged_Func(Action<WealthType, Infinite> _callback) { }
    }

    string root = "";
    ResourceStore? previous;
    Engine engine = null!;
    HeroOutgameSystem_Manager heroes = null!;

    /// <summary>
    /// Gives each module the same two floats and one int whatever its type; only the string
    /// parameters vary. With no pairs passed, the string array is empty and not null, which the
    /// loop over stringParamDataArr in Setup relies on.
    /// </summary>
    static ProjectileModuleData Module(string _key, string _groupID, ProjectileModuleType _type, string _moduleKey, params (string Key, string Value)[] _strings) => new()
    {
        Key = _key, groupID = _groupID, moduleType = _type, moduleKey = _moduleKey,
        floatParamDataArr = [new FloatParam { paramKey = "CommonHandler_Damage", paramValue = 10 }, new FloatParam { paramKey = "MovementSpeed", paramValue = 5 }],
        intParamDataArr = [new IntParam { paramKey = "Detector_MaxHitCount", paramValue = 3 }],
        stringParamDataArr = [.. _strings.Select(s => new StringParam { paramKey = s.Key, paramValue = s.Value })],
    };

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("velmora-bench-heroes-").FullName;
        // The group names form the graph a rebuild follows: G_Base reaches G_Next through B_Hit
        // and B_Burn, SE_Burn through B_Burn, and P_Spawn through B_Spawn; P_Spawn leads to
        // G_Spawn, whose S_Hit names G_SpawnNext. Renaming a group means changing both its modules
        // and the parameters that point at it.
        ProjectileModuleData[] modules =
        [
            Module("B_Move", "G_Base", ProjectileModuleType.Movement, "Linear"),
            Module("B_Detect", "G_Base", ProjectileModuleType.Detector, "Detector"),
            Module("B_View", "G_Base", ProjectileModuleType.View, "View"),
            Module("B_Timer", "G_Base", ProjectileModuleType.Timer, "AutoDeactivateTimer"),
            Module("B_Hit", "G_Base", ProjectileModuleType.Handler, "CommonHandler", (Projectile_Handler_Script.Param_NextHandlerGroupID, "G_Next")),
            Module("B_Burn", "G_Base", ProjectileModuleType.Handler, Projectile_Handler_StatusEffect_Script.ModuleKey,
                (Projectile_Handler_StatusEffect_Script.Param_StatusEffectDataKey, "SE_Burn"), (Projectile_Handler_Script.Param_NextHandlerGroupID, "G_Next")),
            Module("B_Spawn", "G_Base", ProjectileModuleType.Handler, Projectile_Handler_SpawnProjectile_Script.ModuleKey,
                (Projectile_Handler_SpawnProjectile_Script.Param_SpawnProjectileKey, "P_Spawn")),
            Module("B_Split", "G_Base", ProjectileModuleType.Handler, "ExplosionHandler"),
            Module("N_Hit", "G_Next", ProjectileModuleType.Handler, "CommonHandler"),
            Module("N_Boom", "G_Next", ProjectileModuleType.Handler, "ExplosionHandler"),
            Module("S_Move", "G_Spawn", ProjectileModuleType.Movement, "Linear"),
            Module("S_Hit", "G_Spawn", ProjectileModuleType.Handler, "CommonHandler", (Projectile_Handler_Script.Param_NextHandlerGroupID, "G_SpawnNext")),
            Module("SN_Hit", "G_SpawnNext", ProjectileModuleType.Handler, "CommonHandler"),
        ];
        // Flat index of string parameters under module key, '!' and parameter key, so B_Hit and
        // B_Burn can use the same parameter key without colliding.
        var stringCache = new JObject();
        foreach (var m in modules)
            foreach (var s in m.stringParamDataArr!) stringCache[m.Key + "!" + s!.paramKey] = s.paramValue;
        // Lists each group's module keys in array order, for instance G_Next to N_Hit and N_Boom.
        // The lookup is stored beside the rows, so it has to be derived from the same array.
        var groupKeys = new JObject();
        foreach (var g in modules.GroupBy(m => m.groupID)) groupKeys[g.Key] = new JArray(g.Select(m => m.Key));
        BenchTables.Write(root, "ProjectileModule", modules.Length, i => modules[i],
            new JObject { ["stringParamDic"] = stringCache, ["groupIdToKeyListDic"] = groupKeys });
        BenchTables.Write(root, "Projectile", 2, i => new ProjectileData { Key = i == 0 ? "P_Hero" : "P_Spawn", projectileModuleGroupID = i == 0 ? "G_Base" : "G_Spawn" });
        BenchTables.Write(root, "Hero", 1, _ => new HeroData { Key = "H_Warrior", heroType = HeroType.Warrior, projectileKey = "P_Hero", atkInterval = 1f, range = 4f });
        BenchTables.Write(root, "StatusEffect", 1, _ => new StatusEffectData { Key = "SE_Burn", statusEffectModuleGroupID = "G_Burn", statusEffectType = 3 });
        // The key list merged in below repeats the three row keys by hand, so a change to the row
        // count has to change it too.
        BenchTables.Write(root, "StatusEffectModule", 3, i => new StatusEffectModuleData
        {
            Key = "M_Burn_" + i, groupID = "G_Burn", moduleType = Velmora.StatusEffect.StatusEffectModuleType.Function, moduleKey = "Function_" + i,
            floatParamDataArr = [new FloatParam { paramKey = "Value", paramValue = i }],
        }, new JObject { ["groupIdToKeyListDic"] = new JObject { ["G_Burn"] = new JArray("M_Burn_0", "M_Burn_1", "M_Burn_2") } });
        // Three rows per level, 90 in all: i = 0 adds 1 damage with an empty entity key, i = 1
        // adds 1 to B_Hit, i = 2 is a Multiply row of -0.01 on AtkInterval. The level is 1 + i / 3
        // in integer division, so i = 89 gives 1 + 29 = 30.
        BenchTables.Write(root, "HeroLvUp", Level * 3, i => new HeroLvUpData
        {
            Key = BenchTables.Key("LU", i), heroType = HeroType.Warrior, lv = 1 + i / 3,
            entityType = i % 3 == 2 ? EntityType.Hero : EntityType.ProjectileModule,
            entityKey = i % 3 == 1 ? "B_Hit" : "",
            mergeType = i % 3 == 2 ? ModuleMergeType.Multiply : ModuleMergeType.Add,
            floatParamDataArr = [new FloatParam { paramKey = i % 3 == 2 ? "AtkInterval" : "CommonHandler_Damage", paramValue = i % 3 == 2 ? -0.01f : 1f }],
        }, new JObject { ["heroTabUIData"] = new JObject { ["levelUpCostDataArr"] = new JArray(Enumerable.Range(1, 50).Select(l => new JObject { ["gold"] = l * 100, ["piece"] = l })) } });
        // With a row count of 0 the make callback is never called, so its null result is never
        // serialised. These fourteen empty groups and the six above complete the registry's
        // twenty.
        BenchTables.Write<DefineData>(root, "Define", 0, _ => null!);
        BenchTables.Write<LocalizeData>(root, "Localize", 0, _ => null!);
        BenchTables.Write<SkillOptionData>(root, "SkillOption", 0, _ => null!);
        BenchTables.Write<SkillOptionModuleData>(root, "SkillOptionModule", 0, _ => null!);
        BenchTables.Write<StageData>(root, "Stage", 0, _ => null!);
        BenchTables.Write<StageMonsterData>(root, "StageMonster", 0, _ => null!);
        BenchTables.Write<MonsterData>(root, "Monster", 0, _ => null!);
        BenchTables.Write<RuneData>(root, "Rune", 0, _ => null!);
        BenchTables.Write<RewardData>(root, "Reward", 0, _ => null!);
        BenchTables.Write<GachaData>(root, "Gacha", 0, _ => null!);
        BenchTables.Write<StrongholdLvUpData>(root, "StrongholdLvUp", 0, _ => null!);
        BenchTables.Write<GoodsData>(root, "Goods", 0, _ => null!);
        BenchTables.Write<AdsData>(root, "Ads", 0, _ => null!);
        BenchTables.Write<EventLogData>(root, "EventLog", 0, _ => null!);
        File.WriteAllText(Path.Combine(root, "DataBase_Manager.json"), """{ "dataGroupSobjPath": "DB/" }""");

        engine = new Engine(seed: 5);
        previous = Resources.Current;
        // Has to precede the use of DataBase_Manager below, whose asset and groups are read from
        // the generated folder.
        Resources.Current = new ResourceStore(root);
        global::DataBase_Manager.Instance!.Init_Func(0);
        HeroOutgameSystem_Manager.Records = new LevelRecords();
        heroes = new SceneObject(nameof(HeroOutgameSystem_Manager), engine: engine).AddComponent<HeroOutgameSystem_Manager>();
        for (int layer = 0; layer <= 2; layer++) heroes.Init_Func(layer);
        var container = Rebuild();
        // G_SpawnNext is the far end of the spawn chain and G_Burn is named only by SE_Burn, so
        // finding both shows that the references were followed to their ends.
        if (!container.TryGetProjectileModuleData_Func("G_SpawnNext", out _) || !container.TryGetStatusEffectModuleData_Func("G_Burn", out _))
            throw new InvalidOperationException("the generated tables did not give the expected groups");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeroOutgameSystem_Manager.Records = null;
        Resources.Current = previous;
        engine.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The hero marked stale and rebuilt, as the first read after a level change does.</summary>
    [Benchmark]
    public ModuleCacheDataGroup Rebuild()
    {
        // Marked again on each call, so each measured run pays for a rebuild instead of reading
        // the container the last one left.
        heroes.SetDirty_Func(HeroType.Warrior);
        heroes.RefreshCache_Func(HeroType.Warrior);
        return heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!;
    }
}
