/*
 * Measures status effects on a headless host: the full life of one effect on a spare carrier, and
 * a frame in which 200 other carriers tick three effects each. Setup replaces the shared resource
 * store, then initialises the tables, the effect templates and the pools in that order, and warms
 * both paths before anything is timed. The module groups are built in memory by Group and shared
 * by both benchmarks, as is the host. Cleanup disposes the host and puts the earlier store back.
 */
using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.StatusEffects;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Bench;

/// <summary>
/// Status effects over the shipped tables with real pools and routines: one assembled effect applied,
/// stacked, refreshed and ended on a warm carrier; and one frame of 200 carriers each ticking three effects
/// (damage over time, counting towards a tick it never reaches so the carrier's record stays as it is, and a
/// stack-affected modifier; no end of their own). Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class StatusEffectBench
{
    HeadlessHost host = null!;
    ResourceStore? previous;
    ModuleCacheDataGroup[] groups = null!;
    FakeCarrier carrier = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        previous = Resources.Current;
        Resources.Current = new ResourceStore(Path.Combine(BenchPaths.Root, "content", "Resources"));
        // Runs after the store is replaced, so that the tables come from content/Resources.
        global::DataBase_Manager.Instance!.Init_Func(0);
        var pools = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        StatusEffectTemplates.Register_Func(host.Engine.Templates, pools, null);
        pools.Init_Func(0);
        host.RunFrame();

        groups = [Group("G_A"), Group("G_B"), Group("G_C")];
        // Stands at (-5, -5), outside the grid the ticking carriers fill, and holds no effect
        // between runs.
        carrier = Carrier(-5, -5);
        for (int i = 0; i < 200; i++)
        {
            // Lays the carriers out 20 to a row in 10 rows: i = 47 stands at (7, 2).
            var ticking = Carrier(i % 20, i / 20);
            // Types 11, 12 and 13 go with the three groups, so a carrier holds three separate
            // effects; the benchmark's type 20 is none of them.
            for (int e = 0; e < groups.Length; e++) StEffect.Activate_Func(ticking, new StatusEffectType(11 + e), groups[e], StatusEffectOverlapType.Stack);
        }
        // Fifty rounds of both paths let the pools and caches grow here and not in a measured run.
        for (int i = 0; i < 50; i++)
        {
            ApplyStackRefreshEnd();
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Resources.Current = previous;
    }

    [Benchmark]
    public int ApplyStackRefreshEnd()
    {
        var type = new StatusEffectType(20);
        var effect = StEffect.Activate_Func(carrier, type, groups[0], StatusEffectOverlapType.Stack)!;
        StEffect.Activate_Func(carrier, type, groups[0], null, 1);
        effect.OnRefresh_Func(groups[0]);
        // Read before the effect ends, and returned so that the work has a result the benchmark
        // consumes.
        int stacks = effect.GetStackCount;
        // Ending the effect lets the next run start with a fresh one; without this, stacks would
        // carry over from run to run.
        effect.Deactivate_Func(false);
        return stacks;
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    FakeCarrier Carrier(float _x, float _y)
    {
        var obj = new SceneObject("Carrier");
        obj.Transform.Position = new System.Numerics.Vector3(_x, _y, 0f);
        obj.AddComponent<CircleCollider>();
        return obj.AddComponent<FakeCarrier>();
    }

    static ModuleCacheDataGroup Group(string _groupID)
    {
        var group = new ModuleCacheDataGroup();
        // The damage is zero as well, so even a tick that came due would take nothing from the
        // carrier. Keys start with the group ID, as in G_A_Dot, which keeps the groups' modules
        // apart.
        group.AddStatusEffectModule_Func(new StatusEffectModuleData
        {
            Key = _groupID + "_Dot", groupID = _groupID, moduleType = StatusEffectModuleType.Function,
            moduleKey = StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.ModuleKey,
            floatParamDataArr = [new FloatParam { paramKey = StatusEffect_Function_ContinuousDamage_Script.Param_TickInterval, paramValue = 1e9f }],
            infiniteParamDataArr = [new InfiniteParam { paramKey = StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.Param_DamageValue, paramValue = new Infinite(0) }],
        });
        // Being stack-affected, this modifier gives the second activation in ApplyStackRefreshEnd
        // a value to work out again.
        group.AddStatusEffectModule_Func(new StatusEffectModuleData
        {
            Key = _groupID + "_Slow", groupID = _groupID, moduleType = StatusEffectModuleType.Function,
            moduleKey = StatusEffect_Function_FloatValueModifier_Script.ModuleKey,
            floatParamDataArr = [new FloatParam { paramKey = StatusEffect_Function_ValueModifier_Script<float>.Param_Value, paramValue = 0.1f }],
            boolParamDataArr = [new BoolParam { paramKey = StatusEffect_Function_ValueModifier_Script<float>.Param_IsStackAffected, paramValue = true }],
            stringParamDataArr =
            [
                new StringParam { paramKey = StatusEffect_Function_ValueModifier_Script.Param_StatKey, paramValue = "Speed" },
                new StringParam { paramKey = StatusEffect_Function_ValueModifier_Script.Param_ModifierType, paramValue = "PercentageDecrease" },
            ],
        });
        return group;
    }
}
