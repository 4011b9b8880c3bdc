using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.Effect;
using Velmora.Tests.Modules.Projectile;
using Velmora.Tools.TableImport;

namespace Velmora.Bench;

/// <summary>
/// One frame of the tests' battle (three heroes firing explosions with knock-ups, splitting shards and a chaining
/// poison from rebuilt caches at 30 monsters that die and come back) over the tests' fixture tables, with real
/// pools, routines and physics, after three minutes of battle. A frame allocates nothing but the new cache group
/// per target that a poisoned monster's death chains, so the bytes reported are those groups averaged over the frames.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
{
    HeadlessHost host = null!;
    ResourceStore? previous;
    string root = "";
    BattleScenario battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        ImportTables(root);
        previous = Resources.Current;
        Resources.Current = new ResourceStore(root);
        host = new HeadlessHost();
        host.Engine.Random = new SeededRandom(1);
        var registry = global::DataBase_Manager.Instance!;
        registry.Init_Func(0);

        var pools = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        ProjectileTemplates.Register_Func(host.Engine.Templates, pools);
        StatusEffectTemplates.Register_Func(host.Engine.Templates, pools,
            registry.LoadDataGroup_Func<DB_StatusEffectTemplateDataGroup>(DB_StatusEffectTemplateDataGroup.TableName));
        pools.Init_Func(0);
        foreach (var key in new[] { new EffectKey(4), new EffectKey(EffectKey.Landing) })
            BattleScenario.PoolOneFrameEffect_Func(host.Engine.Templates, pools, key);
        new SceneObject("Projectiles").AddComponent<global::ProjectileSystem_Manager>().Init_Func(0);
        new SceneObject("StatusEffects").AddComponent<global::StatusEffectSystem_Manager>().Init_Func(0);
        host.RunFrame();

        battle = BattleScenario.Create_Func();
        battle.SetRecording_Func(false);
        host.RunFrames(180 * 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Resources.Current = previous;
        Directory.Delete(root, true);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    /// <summary>The tests' data fixture with the game's status-effect sheets and the battle's sheets in place, imported as the tests import them.</summary>
    static void ImportTables(string _root)
    {
        string tests = Path.Combine(BenchPaths.Root, "tests", "Velmora.Tests");
        string dataFixture = Path.Combine(tests, "data", "Fixture");
        string sheets = Directory.CreateDirectory(Path.Combine(_root, "sheets")).FullName;
        foreach (var folder in new[] { dataFixture, Path.Combine(tests, "modules", "statuseffect", "GameFixture"), Path.Combine(tests, "modules", "projectile", "BattleFixture") })
            foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(sheets, Path.GetFileName(file)), true);
        TableImporter.ImportFolder(sheets, Path.Combine(_root, "DB"));
        File.WriteAllText(Path.Combine(_root, "DataBase_Manager.json"), """{ "dataGroupSobjPath": "DB/" }""");
        string config = Directory.CreateDirectory(Path.Combine(_root, "Config")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(dataFixture, "Config"))) File.Copy(file, Path.Combine(config, Path.GetFileName(file)));
    }
}
