/*
 * Checks the timer that ends a status effect and the component that spreads an effect when its
 * carrier reaches the maximum stack. Timer tests apply type 12 to a fake carrier and advance
 * frames by hand, with the first tick falling inside the apply itself. Spread tests place several
 * carriers around a source, push the source to its maximum and look for the effect on the others.
 * Some of them set the maximum directly on the effect after applying it, so one more stack is
 * enough to start the spread.
 */
using System.Numerics;
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class StatusEffectTimerTests : IDisposable
{
    readonly StatusEffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Refresh is the default overlap; a test about stacking must pass Stack itself. The
    /// null-forgiving operator only silences the compiler.
    /// </summary>
    StEffect Apply(FakeCarrier _carrier, Velmora.ModuleSystem.ModuleCacheDataGroup? _group, StatusEffectOverlapType _overlap = StatusEffectOverlapType.Refresh) =>
        StEffect.Activate_Func(_carrier, world.Type(12), _group, _overlap)!;

    [Fact]
    public void A_five_second_timer_at_a_tenth_of_a_second_ends_on_its_fiftieth_tick_the_first_inside_the_apply()
    {
        // Frames are run before the apply so that the frame time is already a tenth of a second
        // when the first tick happens inside it.
        world.Host.RunFrame(0.1);
        world.Host.RunFrame(0.1);
        var carrier = world.Carrier();
        var effect = Apply(carrier, world.Group("G_Refresh"));
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        // One tick has already been taken from the five seconds: 5 - 0.1 = 4.9.
        Assert.Equal(4.9f, timer.GetRemainTime, 4);

        // Starts at 1 to count the tick inside the apply. The limit of 100 in the loop keeps a
        // timer that never ends from hanging the test.
        int ticks = 1;
        while (carrier.GetController.IsHasAnyone && ticks < 100)
        {
            world.Host.RunFrame(0.1);
            ticks++;
        }

        // Fifty ticks of 0.1 make five seconds, with one tick allowed either way because repeated
        // float subtraction is not exact.
        Assert.InRange(ticks, 49, 51);
        Assert.False(effect.SceneObject.ActiveSelf);
        world.AssertAllPooled();
    }

    [Fact]
    public void A_timer_without_a_duration_ends_its_effect_on_its_first_tick_inside_the_apply_and_it_is_never_filed()
    {
        // Gives the first tick a frame time above zero.
        world.Host.RunFrame();
        var carrier = world.Carrier();

        Apply(carrier, Rows.Group(Rows.Timer("G_X", 12)));

        // The effect ended before the apply returned, so the controller must not list it
        // afterwards; filing it then would leave a finished effect on the carrier.
        Assert.False(carrier.GetController.IsHasAnyone);
        world.AssertAllPooled();
    }

    [Fact]
    public void Without_reset_on_stack_a_stack_keeps_the_remaining_time_and_a_refresh_restarts_it()
    {
        var carrier = world.Carrier();
        var group = world.Group("G_Refresh");
        var effect = Apply(carrier, group, StatusEffectOverlapType.Stack);
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        world.Host.RunFrames(120);

        // Passes no overlap type, and the existing effect gains a stack. After 120 frames, or two
        // seconds, about 3 of the 5 seconds remain, and stacking leaves them alone.
        StEffect.Activate_Func(carrier, world.Type(12), group, null, 1);
        Assert.Equal(2, effect.GetStackCount);
        Assert.InRange(timer.GetRemainTime, 2.9f, 3.1f);

        effect.OnRefresh_Func(group);
        Assert.Equal(5f, timer.GetRemainTime);
    }

    [Fact]
    public void A_cache_duration_of_zero_keeps_the_duration_and_a_cache_without_the_reset_flag_turns_it_off()
    {
        var carrier = world.Carrier();
        // Begins with a duration of 3 and the reset flag set, so that both can be seen to stay or
        // change.
        var effect = Apply(carrier, Rows.Group(Rows.Timer("G_X", 12, 3f, true)));
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        Assert.True(timer.IsTimeResetWhenStack);

        // A duration of 0 counts as not given and keeps the 3 seconds, but the missing flag is
        // taken as false. The two parameters therefore follow different rules on refresh.
        effect.OnRefresh_Func(Rows.Group(Rows.Timer("G_X", 12, 0f)));

        Assert.Equal((3f, 3f, false), (timer.GetDuration, timer.GetRemainTime, timer.IsTimeResetWhenStack));
        effect.OnRefresh_Func(Rows.Group(Rows.Timer("G_X", 12, 4f)));
        Assert.Equal(4f, timer.GetDuration);
    }

    [Fact]
    public void Set_time_makes_the_effect_last_that_long_from_the_call()
    {
        var carrier = world.Carrier();
        var timer = Apply(carrier, world.Group("G_Refresh")).GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;

        // Half a second is 30 frames. The checks stand after 29 and 31 frames, one on each side,
        // so float rounding cannot decide the result.
        timer.SetTime_Func(0.5f);
        world.Host.RunFrames(29);
        Assert.True(carrier.GetController.IsHasAnyone);
        world.Host.RunFrames(2);
        Assert.False(carrier.GetController.IsHasAnyone);
    }

    [Fact]
    public void A_spread_with_radius_zero_applies_the_named_effect_once_to_the_carrier_itself()
    {
        var carrier = world.Carrier();
        var neighbour = world.Carrier(1f, 0f);
        var effect = StEffect.Activate_Func(carrier, world.Type(11), world.Group("G_Stack"), StatusEffectOverlapType.Stack)!;

        // 1 + 2 reaches the maximum of 3 and fires the component. With radius 0 it affects the
        // carrier alone, even though a neighbour stands only 1 away.
        effect.OnStack_Func(2);

        Assert.Equal(1, carrier.GetController.GetStatusEffect_Func(world.Type(20))!.GetStackCount);
        Assert.False(neighbour.GetController.IsHasAnyone);
    }

    [Fact]
    public void A_spread_with_radius_three_rolls_once_for_each_other_carrier_in_range_on_the_seeded_source()
    {
        var carrier = world.Carrier();
        // Twelve carriers stand on a circle of radius 2.5, half a radian apart. The last is at 5.5
        // radians, short of a full turn, so none share a place; all are inside the spread radius
        // of 3, and the far one at 6 is not.
        var near = Enumerable.Range(0, 12).Select(i => world.Carrier(2.5f * MathF.Cos(i * 0.5f), 2.5f * MathF.Sin(i * 0.5f))).ToArray();
        var far = world.Carrier(6f, 0f);
        world.Host.RunFrame();
        var component = Rows.Module("G_Spread", 11, StatusEffectModuleType.Component, StatusEffect_Component_ReachedMaxStack_Script.ModuleKey)
            .String(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadStatusEffectDataKey, "SE_Count")
            .Float(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadRadius, 3f)
            .Float(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadChance, 0.5f);
        var group = world.Group("G_Stack");
        group.AddStatusEffectModule_Func(component.Int(StEffect.ParamKey_MaxStack, 0));
        var effect = StEffect.Activate_Func(carrier, world.Type(11), Rows.Group(component), StatusEffectOverlapType.Stack)!;
        // Set by hand so that the next stack, the second, reaches the maximum and starts the
        // spread.
        effect.maxStack = 2;

        effect.OnStack_Func(1);

        int hit = near.Count(c => c.GetController.IsStatusEffect_Func(world.Type(20)));
        // One shared roll would hit all twelve or none. A number in between shows that each
        // carrier had its own roll, and the seeded source makes the outcome repeatable.
        Assert.InRange(hit, 1, near.Length - 1);
        Assert.False(far.GetController.IsHasAnyone);
        // With a radius above 0 the source is left out of its own spread, unlike the radius 0
        // case.
        Assert.False(carrier.GetController.IsStatusEffect_Func(world.Type(20)));
        Assert.All(near.Where(c => c.GetController.IsHasAnyone), c => Assert.Equal(1, c.GetController.GetStatusEffect_Func(world.Type(20))!.GetStackCount));
    }

    [Fact]
    public void A_pooled_component_forgets_the_values_of_its_earlier_row()
    {
        var carrier = world.Carrier();
        var component = Rows.Module("G_Spread", 11, StatusEffectModuleType.Component, StatusEffect_Component_ReachedMaxStack_Script.ModuleKey)
            .String(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadStatusEffectDataKey, "SE_Count")
            .Float(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadRadius, 3f)
            .Float(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadChance, 0.25f);
        // Ends the effect at once so that its component returns to the pool with a key, a radius
        // and a chance filled in.
        StEffect.Activate_Func(carrier, world.Type(11), Rows.Group(component), StatusEffectOverlapType.Stack)!.Deactivate_Func(false);

        var bare = Rows.Module("G_Bare", 11, StatusEffectModuleType.Component, StatusEffect_Component_ReachedMaxStack_Script.ModuleKey);
        var reused = StEffect.Activate_Func(carrier, world.Type(11), Rows.Group(bare), StatusEffectOverlapType.Stack)!.componentReachedMaxStackComponent!;

        // The bare row sets none of these, so the defaults must appear: no effect key, radius 0
        // and chance 1, which means a spread that always succeeds.
        Assert.Equal(("", 0f, 1f), (reused.spreadStatusEffectDataKey, reused.spreadRadius, reused.spreadChance));
    }

    [Fact]
    public void A_neighbour_reaching_its_own_maximum_during_a_spread_does_not_disturb_the_spreads_walk()
    {
        var source = world.Carrier();
        var primed = world.Carrier(1f, 0f);
        var other = world.Carrier(0f, 1f);
        world.Host.RunFrame();
        // Leaves the neighbour one stack short of its maximum of 2, so the stack from the source's
        // spread sets off a second spread inside the first.
        StEffect.Activate_Func(primed, world.Type(16), world.Group("G_Chain"), StatusEffectOverlapType.Stack);
        // No chance is given, so the default of 1 applies and every neighbour in range is hit
        // without depending on a roll.
        var spread = Rows.Module("G_Src", 11, StatusEffectModuleType.Component, StatusEffect_Component_ReachedMaxStack_Script.ModuleKey)
            .String(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadStatusEffectDataKey, "SE_Chain")
            .Float(StatusEffect_Component_ReachedMaxStack_Script.ParamKey_SpreadRadius, 3f);
        var effect = StEffect.Activate_Func(source, world.Type(11), Rows.Group(spread), StatusEffectOverlapType.Stack)!;
        effect.maxStack = 2;

        // Runs both spreads within this one call. The inner search for neighbours happens while
        // the outer one is still going through its results, so the two must not share a list that
        // the inner one overwrites.
        effect.OnStack_Func(1);

        // The primed neighbour reached its maximum and spread its own effect to the other two.
        Assert.Equal(2, primed.GetController.GetStatusEffectOfAnyGroup_Func(world.Type(16))!.GetStackCount);
        Assert.True(source.GetController.IsStatusEffect_Func(world.Type(20)));
        Assert.True(other.GetController.IsStatusEffect_Func(world.Type(20)));
        // The source's own walk still reached the other neighbour, and never the source itself.
        Assert.Equal(1, other.GetController.GetStatusEffectOfAnyGroup_Func(world.Type(16))!.GetStackCount);
        Assert.Null(source.GetController.GetStatusEffectOfAnyGroup_Func(world.Type(16)));
    }
}
