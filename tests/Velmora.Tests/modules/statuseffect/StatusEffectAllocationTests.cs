/*
 * Measures that status effects allocate no memory once warm, both while being applied, stacked and
 * ended over and over and while ticking on many carriers. Both tests use the same assembled group
 * and first run the code unmeasured, so that pools and first-use set-up are out of the way. The
 * lists in which the fakes record calls get spare capacity beforehand, because their growth would
 * count as an allocation of the code under test.
 */
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class StatusEffectAllocationTests : IDisposable
{
    readonly StatusEffectWorld world = new();

    public StatusEffectAllocationTests() => world.Host.RunFrame();

    public void Dispose() => world.Dispose();

    /// <summary>An assembled effect with a timer, a max-stack component, a stack-affected modifier, damage over time and a speed view.</summary>
    Velmora.ModuleSystem.ModuleCacheDataGroup Assembled()
    {
        var group = world.Group("G_Stack");
        group.AddStatusEffectModule_Func(Rows.Function("G_Stack", 11, StatusEffect_Function_FloatValueModifier_Script.ModuleKey)
            .String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, "Speed")
            .String(StatusEffect_Function_ValueModifier_Script.Param_ModifierType, "PercentageDecrease")
            .Float(StatusEffect_Function_ValueModifier_Script<float>.Param_Value, 0.1f)
            .Bool(StatusEffect_Function_ValueModifier_Script<float>.Param_IsStackAffected, true));
        // Damage of 1 every 0.25 s, which is every 15 frames at 60 frames a second.
        group.AddStatusEffectModule_Func(Rows.Function("G_Stack", 11, StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.ModuleKey)
            .Float(StatusEffect_Function_ContinuousDamage_Script.Param_TickInterval, 0.25f)
            .Infinite(StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.Param_DamageValue, new Infinite(1)));
        group.AddStatusEffectModule_Func(Rows.Module("G_Stack", 11, StatusEffectModuleType.TargetView, StatusEffectTargetView_Speed_Script.ModuleKey)
            .Float(StatusEffectTargetView_Speed_Script.ParamKey_Speed, 0.7f));
        return group;
    }

    [Fact]
    public void Applying_stacking_refreshing_and_ending_a_warm_assembled_effect_allocates_nothing()
    {
        var carrier = world.Carrier();
        carrier.GetController.RegisterView_Func(carrier.SceneObject.AddComponent<TestControllerView>());
        var group = Assembled();
        var type = world.Type(11);
        // One full life of the effect: apply, add a stack, refresh, read its modifier, end. Ending
        // it gives its parts back, so the next round runs on pooled objects and leaves nothing
        // behind on the carrier.
        void Round()
        {
            var effect = StEffect.Activate_Func(carrier, type, group, StatusEffectOverlapType.Stack)!;
            StEffect.Activate_Func(carrier, type, group, null, 1);
            effect.OnRefresh_Func(group);
            _ = carrier.GetController.GetFloatStatModifierValues_Func("Speed");
            effect.Deactivate_Func(false);
        }
        // As many rounds as a measured batch has, so pools and internal lists reach their working
        // size here.
        for (int i = 0; i < 20; i++) Round();
        ((TestControllerView)carrier.GetController.GetControllerViewList[0]).calls.Clear();
        ((TestControllerView)carrier.GetController.GetControllerViewList[0]).calls.Capacity = 1000;
        // The notices are recorded in a list as well; without this room a measured round could
        // make it grow.
        carrier.statNotices.Capacity = 1000;
        carrier.statNotices.Clear();

        long allocated = Allocations.LeastPerBatch(() => { for (int i = 0; i < 20; i++) Round(); });

        Assert.Equal(0, allocated);
        world.AssertAllPooled();
    }

    [Fact]
    public void A_frame_of_two_hundred_carriers_each_ticking_three_effects_allocates_nothing()
    {
        var group = Assembled();
        var carriers = new FakeCarrier[200];
        for (int i = 0; i < carriers.Length; i++)
        {
            // Carriers stand on a grid of 20 columns and 10 rows: number 57 is at (17, 2).
            var carrier = carriers[i] = world.Carrier(i % 20, i / 20);
            carrier.damages.Capacity = 1000;
            carrier.statNotices.Capacity = 1000;
            // Three effects per carrier: the assembled one, one of a second group, and the
            // authored one of type 7, which needs no group.
            StEffect.Activate_Func(carrier, world.Type(11), group, StatusEffectOverlapType.Stack);
            StEffect.Activate_Func(carrier, world.Type(12), world.Group("G_Refresh"));
            StEffect.Activate_Func(carrier, world.Type(7), null);
        }
        // Past two 0.25 s ticks, so the damage path has run (and met its first-use set-up) before measuring.
        world.Host.RunFrames(40);

        // Batches of two ticks each, all before the first effect runs out.
        long allocated = Allocations.LeastPerBatch(() => world.Host.RunFrames(30), 2);

        Assert.Equal(0, allocated);
        // All three effects are still on each carrier, so the measured frames carried the full
        // load.
        Assert.All(carriers, c => Assert.Equal(3, c.GetController.GetStatusEffectList.Count));
        // Damage did arrive; a zero result from ticks that never ran would prove nothing.
        Assert.True(carriers[0].damages.Count > 0);
    }
}
