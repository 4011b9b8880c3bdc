/*
 * Checks how a status effect counts stacks and what depends on that count: the maximum, the
 * component fired on reaching it, the timer reset and the functions held back for a trigger. Most
 * tests apply type 11 to a fake carrier with the modules of G_Stack, whose maximum is 3 and whose
 * component applies type 20. Extra rows are added to the group before the effect is applied,
 * because the effect takes its modules from there. Frames are run by hand, so remaining times can
 * be compared exactly.
 */
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class StatusEffectStackTests : IDisposable
{
    readonly StatusEffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The row shares the group G_Stack, so its value is summed with the maximum the effect's own
    /// row already has.
    /// </summary>
    static StatusEffectRow MaxStackRow(int _sum) =>
        Rows.Module("G_Stack", 11, StatusEffectModuleType.None, "MaxStackBonus").Int(StEffect.ParamKey_MaxStack, _sum);

    /// <summary>
    /// The new effect begins with one stack, which every expected count below includes.
    /// </summary>
    StEffect ApplyStack(FakeCarrier _carrier, Velmora.ModuleSystem.ModuleCacheDataGroup _group) =>
        StEffect.Activate_Func(_carrier, world.Type(11), _group, StatusEffectOverlapType.Stack)!;

    [Fact]
    public void Two_plus_five_on_a_maximum_of_three_gives_three_fires_the_component_once_and_still_resets_the_timer()
    {
        var carrier = world.Carrier();
        var effect = ApplyStack(carrier, world.Group("G_Stack"));
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        // Brings the count to 2, one below the maximum. The second of frames after it uses up
        // timer time, so a reset can be seen.
        effect.OnStack_Func(1);
        world.Host.RunFrames(60);

        // 2 + 5 would be 7, but the count is cut to 3 and the timer goes back to its full 5
        // seconds.
        effect.OnStack_Func(5);
        Assert.Equal((3, true, 5f), (effect.GetStackCount, effect.IsMaxStack, timer.GetRemainTime));
        var count = carrier.GetController.GetStatusEffect_Func(world.Type(20))!;
        world.Host.RunFrames(60);

        effect.OnStack_Func(1);
        // A stack at the maximum adds nothing and does not fire the component again, or type 20
        // would have 2 stacks; the timer is still reset.
        Assert.Equal((3, 1, 5f), (effect.GetStackCount, count.GetStackCount, timer.GetRemainTime));
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void Without_a_maximum_stacks_add_without_limit_and_the_component_never_fires()
    {
        var carrier = world.Carrier();
        var component = Rows.Module("G_Free", 11, StatusEffectModuleType.Component, StatusEffect_Component_ReachedMaxStack_Script.ModuleKey)
            .String(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadStatusEffectDataKey, "SE_Count");
        var effect = ApplyStack(carrier, Rows.Group(component));

        effect.OnStack_Func(40);

        // A maximum of 0 means no limit: the count is 1 + 40 = 41 and the effect never counts as
        // full, so the component has no moment to fire.
        Assert.Equal((0, 41, false), (effect.GetMaxStack, effect.GetStackCount, effect.IsMaxStack));
        Assert.Null(carrier.GetController.GetStatusEffect_Func(world.Type(20)));
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(-10, 1)]
    [InlineData(0, 3)]
    public void The_caches_maximum_stack_sum_moves_the_rows_maximum_at_least_to_one(int _sum, int _max)
    {
        var group = world.Group("G_Stack");
        // The row's maximum is 3, so a sum of 2 gives 5 and 0 leaves 3, while -10 gives -7, which
        // is raised to 1. Without that floor the result could fall to 0 and mean no limit.
        group.AddStatusEffectModule_Func(MaxStackRow(_sum));

        Assert.Equal(_max, ApplyStack(world.Carrier(), group).GetMaxStack);
    }

    [Fact]
    public void A_refresh_starts_again_from_the_rows_maximum_so_sums_never_accumulate()
    {
        var group = world.Group("G_Stack");
        group.AddStatusEffectModule_Func(MaxStackRow(2));
        var effect = ApplyStack(world.Carrier(), group);

        // Two refreshes with the same bonus must leave 3 + 2 = 5; adding to the current maximum
        // would reach 9.
        effect.OnRefresh_Func(group);
        effect.OnRefresh_Func(group);
        Assert.Equal(5, effect.GetMaxStack);

        // A group without the bonus brings the maximum back to 3, so an earlier bonus does not
        // stay behind.
        effect.OnRefresh_Func(world.Group("G_Stack"));
        Assert.Equal(3, effect.GetMaxStack);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_stack_of_zero_or_less_does_nothing_at_all(int _amount)
    {
        var carrier = world.Carrier();
        // The modifier is there so that a stack change would be noticed by the carrier as a stat
        // notice.
        var modifier = Rows.Function("G_Stack", 11, StatusEffect_Function_FloatValueModifier_Script.ModuleKey)
            .String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, "Speed");
        var group = world.Group("G_Stack");
        group.AddStatusEffectModule_Func(modifier);
        var effect = ApplyStack(carrier, group);
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        // Half a second passes so that the remaining time differs from the full duration;
        // otherwise an unwanted timer reset would go unseen.
        world.Host.RunFrames(30);
        int notices = carrier.statNotices.Count;
        float remain = timer.GetRemainTime;

        effect.OnStack_Func(_amount);

        Assert.Equal((1, notices, remain), (effect.GetStackCount, carrier.statNotices.Count, timer.GetRemainTime));
    }

    [Fact]
    public void A_triggered_function_is_not_activated_and_runs_at_death_with_its_groups_runtime_parameters()
    {
        var carrier = world.Carrier();
        var onDeath = Rows.Function("G_Death", 11, TestDeathFunction.ModuleKey)
            .String(global::StatusEffect_Script.ParamKey_FunctionTrigger, global::StatusEffect_Script.TriggerKey_OnMonsterDie)
            .Float(TestDeathFunction.Param_Power, 7f);
        var other = Rows.Function("G_Other", 11, TestDeathFunction.ModuleKey).Float(TestDeathFunction.Param_Power, 3f)
            .String(global::StatusEffect_Script.ParamKey_FunctionTrigger, "OnSomethingElse");
        var group = world.Group("G_Stack");
        // The order of these two additions matters: the death row must be the first with this
        // module key for the result below.
        group.AddStatusEffectModule_Func(onDeath);
        group.AddStatusEffectModule_Func(other);
        var effect = (global::StatusEffect_Script)ApplyStack(carrier, group);

        // Both functions are filed under the death trigger although the second row names another
        // one.
        var triggered = effect.GetTriggeredFunctionList_Func(global::StatusEffect_Script.TriggerKey_OnMonsterDie)!;
        Assert.Equal(2, triggered.Count);
        // Triggered functions are kept apart from the ordinary ones, so applying the effect does
        // not activate them.
        Assert.Empty(effect.functionList);
        // Copied to an array because death ends the effect, and the functions must still be
        // readable afterwards.
        var functions = triggered.Cast<TestDeathFunction>().ToArray();
        Assert.All(functions, f => Assert.Equal(0, f.activations));

        carrier.Controller.OnMonsterDie_Func();

        // Both rows name the death trigger's module key first: each function takes the parameters of the death group.
        Assert.All(functions, f => Assert.Equal([7f], f.deathPowers));
        // Death also removes the effect from the carrier, so the pool check needs no removal
        // beforehand.
        Assert.False(carrier.GetController.IsHasAnyone);
        world.AssertAllPooled();
    }

    [Fact]
    public void A_function_whose_only_trigger_is_another_never_runs()
    {
        var carrier = world.Carrier();
        var other = Rows.Function("G_Stack", 11, TestDeathFunction.ModuleKey).Float(TestDeathFunction.Param_Power, 3f)
            .String(global::StatusEffect_Script.ParamKey_FunctionTrigger, "OnSomethingElse");
        var group = world.Group("G_Stack");
        group.AddStatusEffectModule_Func(other);
        var effect = (global::StatusEffect_Script)ApplyStack(carrier, group);
        // Found under its own trigger name this time, since no death row with the same module key
        // comes before it.
        var function = (TestDeathFunction)effect.GetTriggeredFunctionList_Func("OnSomethingElse")![0];

        carrier.Controller.OnMonsterDie_Func();

        // Neither applying the effect nor the carrier's death ran the function, yet it went back
        // to its pool with the effect.
        Assert.Equal((0, 0), (function.activations, function.deathPowers.Count));
        world.AssertAllPooled();
    }

    [Fact]
    public void An_effect_reports_the_element_of_its_game_row()
    {
        var effect = (global::StatusEffect_Script)ApplyStack(world.Carrier(), world.Group("G_Stack"));

        Assert.Equal(ElementType.Fire, effect.GetElementType_Func);
    }
}
