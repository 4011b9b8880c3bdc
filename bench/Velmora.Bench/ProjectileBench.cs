using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;

namespace Velmora.Bench;

/// <summary>
/// Projectiles over the real pools, routines and physics at the fixed 1/60 s step: one shot (spawn from an
/// owner's cached rows, fire, end, and the frame it ends in) and one frame, each alone and with 500
/// projectiles in flight, a quarter each of linear,
/// arc, homing and tracking instant movements, each with an area detector checking every quarter second.
/// Both must allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class ProjectileBench
{
    /// <summary>A database with no tables of its own, so the projectile code finds the database installed.</summary>
    sealed class EmptyDataBase : Velmora.FrameWork.DataBase_Manager
    {
        public override Debug_C.PrintLogType GetPrintLogType => Debug_C.PrintLogType.Common;
    }

    HeadlessHost host = null!;
    ResourceStore? previous;
    string root = "";
    readonly ModuleCacheDataGroup caches = new();
    readonly ProjectileData shotData = new() { Key = "Shot", projectileModuleGroupID = "Shot" };
    readonly List<Velmora.Projectile.Projectile_Script> flying = new();

    /// <summary>Projectiles kept in flight: none shows a shot on its own (with an empty frame), 500 the crowded frame.</summary>
    [Params(0, 500)] public int InFlight;

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        previous = Resources.Current;
        Resources.Current = new ResourceStore(root);
        host = new HeadlessHost();
        new EmptyDataBase().Init_Func(0);
        var pools = new SceneObject("Pooling").AddComponent<Velmora.FrameWork.PoolingSystem_Manager>();
        ProjectileTemplates.Register_Func(host.Engine.Templates, pools);
        pools.Init_Func(0);
        new SceneObject("Projectiles").AddComponent<global::ProjectileSystem_Manager>().Init_Func(0);
        host.RunFrame();

        caches.AddProjectileModule_Func(Row("Shot", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey,
            ("MovementSpeed", 30f)));
        caches.AddProjectileModule_Func(Row("Shot", ProjectileModuleType.Detector, Projectile_Detector_Script.ModuleKey));
        caches.AddProjectileModule_Func(Row("Shot", ProjectileModuleType.Timer, Projectile_AutoDeactivateTimer_Script.ModuleKey,
            (Projectile_AutoDeactivateTimer_Script.Param_LifetimeSec, 0.5f)));
        string[] movementKeyArr = [ProjectileMovement_Linear_Script.ModuleKey, ProjectileMovement_Parabola_Script.ModuleKey,
            ProjectileMovement_Boomerang_Script.ModuleKey, Projectile_Movement_Instant_Script.ModuleKey];
        for (int kind = 0; kind < movementKeyArr.Length; kind++)
        {
            string group = "F" + kind;
            // Slow flights, so the 500 stay in the air and within the same stretch of the physics grid for the whole run.
            caches.AddProjectileModule_Func(Row(group, ProjectileModuleType.Movement, movementKeyArr[kind], ("MovementSpeed", 0.01f),
                ("Parabola_HeightRatio", 1f), ("Boomerang_TurnSpeed", 45f), ("InstantMovement_TrackInterval", 0.1f)));
            caches.AddProjectileModule_Func(Row(group, ProjectileModuleType.Detector, Projectile_Detector_Area_Script.ModuleKey,
                (Projectile_Detector_Area_Script.Param_Radius, 0.5f), (Projectile_Detector_Area_Script.Param_Interval, 0.25f)));
        }
        var anchor = new SceneObject("Anchor");
        anchor.Transform.Position = new Vector3(0f, 10f, 0f);
        for (int i = 0; i < InFlight; i++)
        {
            int kind = i % 4;
            var p = global::Projectile_Script.Spawn_Func(new ProjectileData { Key = "F", projectileModuleGroupID = "F" + kind }, caches)!;
            var start = new Vector3(i % 25 - 12f, 0f, 0f);
            if (kind == 3)
            {
                ((Projectile_Movement_Instant_Script)p.GetMovementClass!).isTrackTarget = true;
                p.Activate_Func(start, anchor.Transform, -1f, null, null);
            }
            else p.Activate_Func(start, new Vector3(start.X, 20f, 0f), -1f, null, null);
            flying.Add(p);
        }
        for (int i = 0; i < 200; i++) Shot();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Resources.Current = previous;
        Directory.Delete(root, true);
    }

    static ProjectileModuleCacheData Row(string _group, ProjectileModuleType _type, string _key, params (string Key, float Value)[] _floats)
    {
        var row = new BenchRow { groupID = _group, moduleKey = _key, moduleType = _type };
        foreach (var (key, value) in _floats) row.floats.Add(new FloatParam { paramKey = key, paramValue = value });
        return new ProjectileModuleCacheData(row);
    }

    /// <summary>One shot from the cached rows, fired and ended, then the frame it ends in.</summary>
    [Benchmark]
    public void Shot()
    {
        var p = global::Projectile_Script.Spawn_Func(shotData, caches)!;
        p.Activate_Func(Vector3.Zero, new Vector3(0f, 1f, 0f), -1f, null, null);
        p.Deactivate_Func(false, false);
        host.RunFrame();
    }

    /// <summary>One frame with the projectiles in flight.</summary>
    [Benchmark]
    public void Frame() => host.RunFrame();

    sealed class BenchRow : IProjectileModuleData
    {
        public string groupID = "", moduleKey = "";
        public ProjectileModuleType moduleType;
        public readonly List<IModuleParam<float>?> floats = new();

        public string GetGroupID => groupID;
        public string GetModuleKey => moduleKey;
        public string SlotID => "";
        public ProjectileModuleType GetModuleType => moduleType;
        public IEnumerable<IModuleParam<float>?> GetFloatParamArr => floats;
        public IEnumerable<IModuleParam<int>?> GetIntParamArr => [];
        public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => [];
        public IEnumerable<IModuleParam<string>?> GetStringParamArr => [];
        public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => [];
        public float GetFloat_Func(string _paramKey) => 0f;
        public int GetInt_Func(string _paramKey) => 0;
        public bool GetBool_Func(string _paramKey) => false;
        public string GetString_Func(string _paramKey) => "";
        public Infinite GetInfinite_Func(string _paramKey) => default;
    }
}
