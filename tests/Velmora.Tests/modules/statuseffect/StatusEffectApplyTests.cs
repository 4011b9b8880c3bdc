/*
 * Tests what applying a status effect does to a carrier: which object it gets, how the application
 * combines with an effect already there, and what returns to the pools. Apply resolves the type
 * through the world and hands over to the framework's Activate_Func, which returns the new effect,
 * the existing one, or null. An effect is found again by its type together with the first group ID
 * of its cache group, so one type can sit on a carrier more than once. An effect built without a
 * cache group is filed under its type alone.
 */
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class StatusEffectApplyTests : IDisposable
{
    readonly StatusEffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A null overlap type leaves the effect with the one it has: an earlier Stack goes on
    /// stacking, and a new generic object keeps its template's Refresh. The stack amount counts
    /// only when an existing effect stacks.
    /// </summary>
    StEffect? Apply(FakeCarrier _carrier, int _type, Velmora.ModuleSystem.ModuleCacheDataGroup? _group, StatusEffectOverlapType? _overlap = null, int _stack = 1) =>
        StEffect.Activate_Func(_carrier, world.Type(_type), _group, _overlap, _stack);

    [Fact]
    public void A_stack_effect_starts_at_one_whatever_the_amount_then_stacks_to_its_maximum_and_fires_its_component_once()
    {
        var carrier = world.Carrier();
        var group = world.Group("G_Stack");

        // The 5 asked for here is ignored, since a first application gives one stack. The later
        // amounts do count: 1 + 1 = 2, then 2 + 5 is cut to the maximum of 3.
        var effect = Apply(carrier, 11, group, StatusEffectOverlapType.Stack, 5)!;
        Assert.Equal((1, 3, "G_Stack"), (effect.GetStackCount, effect.GetMaxStack, effect.GetGroupID));
        Assert.Same(effect, Apply(carrier, 11, group, null, 1));
        Assert.Equal(2, effect.GetStackCount);
        Assert.Null(carrier.GetController.GetStatusEffect_Func(world.Type(20)));

        Apply(carrier, 11, group, null, 5);
        Assert.Equal(3, effect.GetStackCount);
        // Type 20 is what the group's max-stack component applies: absent at two stacks, present
        // at three.
        var count = carrier.GetController.GetStatusEffect_Func(world.Type(20))!;
        Assert.Equal(("StEf_20", 1), (count.GetPoolingKey, count.GetStackCount));

        // Applying again at the maximum must neither raise the stacks nor fire the component a
        // second time.
        Apply(carrier, 11, group, null, 1);
        Assert.Equal((3, 1), (effect.GetStackCount, count.GetStackCount));

        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void A_refresh_restarts_the_timer_and_keeps_the_object_and_its_stacks()
    {
        var carrier = world.Carrier();
        var effect = Apply(carrier, 12, world.Group("G_Refresh"), StatusEffectOverlapType.Refresh)!;
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        // Two of the timer's five seconds pass; the range below leaves room for frame rounding.
        world.Host.RunFrames(120);
        Assert.InRange(timer.GetRemainTime, 2.9f, 3.1f);

        Assert.Same(effect, Apply(carrier, 12, world.Group("G_Refresh"), null, 4));

        // The timer is back at exactly 5 because no frame has run since. The amount of 4 had no
        // effect, as a refresh does not stack.
        Assert.Equal((5f, 1), (timer.GetRemainTime, effect.GetStackCount));
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void A_replace_pools_the_old_object_first_and_activates_a_new_one_without_the_callers_overlap_type()
    {
        var carrier = world.Carrier();
        var first = Apply(carrier, 13, world.Group("G_Replace"), StatusEffectOverlapType.Replace)!;
        int idleBefore = world.Pools.GetIdlePoolerNum_Func(StEffect.GetStaticPoolingKey);

        var second = Apply(carrier, 13, world.Group("G_Replace"), StatusEffectOverlapType.Replace)!;

        // The old object went back before the new one was taken: the pool did not have to grow.
        Assert.Equal(idleBefore, world.Pools.GetIdlePoolerNum_Func(StEffect.GetStaticPoolingKey));
        Assert.Equal([second], carrier.GetController.GetStatusEffectList);
        // With the old object pooled first, the new effect may well be that same object, so it has
        // to be switched on again.
        Assert.True(second.SceneObject.ActiveSelf);
        // Replace ended the old effect but was not stored on the new one, which keeps the
        // template's Refresh. A later application without an overlap type therefore refreshes it.
        Assert.Equal(StatusEffectOverlapType.Refresh, second.GetOverlapType);
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void An_effect_of_overlap_none_ignores_a_further_application()
    {
        var carrier = world.Carrier();
        var effect = Apply(carrier, 14, world.Group("G_None"), StatusEffectOverlapType.None)!;
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        world.Host.RunFrames(60);
        // No frame runs between this reading and the comparison, so the two must match exactly; a
        // refresh would show as a jump back to the full time.
        float remain = timer.GetRemainTime;

        // The effect's own None decides, not the Stack and the amount of 3 passed here. The caller
        // still gets the existing effect and not null.
        Assert.Same(effect, Apply(carrier, 14, world.Group("G_None"), StatusEffectOverlapType.Stack, 3));

        Assert.Equal((remain, 1, StatusEffectOverlapType.None), (timer.GetRemainTime, effect.GetStackCount, effect.GetOverlapType));
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void Grouped_and_ungrouped_effects_of_one_type_coexist_and_only_the_any_group_query_sees_both()
    {
        var carrier = world.Carrier();
        var controller = carrier.GetController;
        // The first is filed under type and group, the second, built from its authored template,
        // under the type alone. That is why they do not meet as one effect.
        var grouped = Apply(carrier, 7, world.Group("G_Stack"))!;
        var authored = Apply(carrier, 7, null)!;

        Assert.NotSame(grouped, authored);
        Assert.Equal(("StEf_7", ""), (authored.GetPoolingKey, authored.GetGroupID));
        Assert.Same(authored, controller.GetStatusEffect_Func(world.Type(7)));
        Assert.Same(grouped, controller.GetStatusEffectOfAnyGroup_Func(world.Type(7)));

        authored.Deactivate_Func(false);
        // The lookup by type alone now finds nothing, although a grouped effect of that type is
        // still on the carrier. Code that must see it has to ask for any group.
        Assert.False(controller.IsStatusEffect_Func(world.Type(7)));
        Assert.Null(controller.GetStatusEffect_Func(world.Type(7)));
        Assert.Same(grouped, controller.GetStatusEffectOfAnyGroup_Func(world.Type(7)));

        grouped.Deactivate_Func(false);
        Assert.Null(controller.GetStatusEffectOfAnyGroup_Func(world.Type(7)));
        Assert.False(controller.IsHasAnyone);
        world.AssertAllPooled();
    }

    [Fact]
    public void The_ungrouped_effect_stays_findable_by_type_when_the_grouped_one_ends()
    {
        var carrier = world.Carrier();
        var authored = Apply(carrier, 7, null)!;
        var grouped = Apply(carrier, 7, world.Group("G_Refresh"))!;

        // Both effects are of type 7; ending one may remove only its own entry and must leave the
        // other's.
        grouped.Deactivate_Func(false);

        Assert.Same(authored, carrier.GetController.GetStatusEffect_Func(world.Type(7)));
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void Effects_of_one_type_with_different_first_groups_never_stack_with_each_other()
    {
        var carrier = world.Carrier();
        var a = Apply(carrier, 11, world.Group("G_Stack"), StatusEffectOverlapType.Stack)!;
        var b = Apply(carrier, 11, world.Group("G_Refresh"), StatusEffectOverlapType.Stack)!;
        // This stacks the second effect from 1 to 2 and leaves the first at 1, because the group
        // is part of the key.
        Apply(carrier, 11, world.Group("G_Refresh"), null, 1);

        Assert.NotSame(a, b);
        Assert.Equal((1, 2), (a.GetStackCount, b.GetStackCount));
        // The key is the type's number, an underscore and the group ID.
        Assert.Equal("11_G_Refresh", carrier.GetController.GetCompositeKey_Func(world.Type(11), "G_Refresh"));
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void A_cache_group_of_two_groups_gives_one_effect_of_both_filed_under_the_first_with_its_row()
    {
        var carrier = world.Carrier();
        var effect = Apply(carrier, 11, world.Group("G_Stack", "G_Chill"))!;

        Assert.Equal([effect], carrier.GetController.GetStatusEffectList);
        // The ID, the maximum of 3 and the priority of 10 come from the first group; the second
        // contributes modules but no effect of its own.
        Assert.Equal(("G_Stack", 3, 10), (effect.GetGroupID, effect.GetMaxStack, effect.GetVisualPriority));
        Assert.IsType<StatusEffectTargetView_Speed_Script>(Assert.Single(effect.GetTargetViewModuleList));
        Assert.Equal(0.5f, carrier.GetController.GetAniSpeed);
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void A_function_key_the_framework_does_not_build_goes_to_the_manager_and_attaches_nothing_without_a_module()
    {
        var carrier = world.Carrier();
        var group = Rows.Group(Rows.Function("G_Stack", 11, "Unknown"));
        var effect = Apply(carrier, 11, group)!;

        // The manager is asked once for the unknown key and gives no module. The effect is applied
        // all the same, with no function and no timer.
        Assert.Equal(1, world.Manager.functionCalls);
        Assert.Empty(effect.functionList);
        Assert.Null(effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>());
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void A_second_timer_in_one_assembly_replaces_the_first_and_the_first_goes_back_to_its_pool()
    {
        var carrier = world.Carrier();
        var effect = Apply(carrier, 11, Rows.Group(Rows.Timer("G_T", 11, 1f), Rows.Timer("G_T", 12, 2f)))!;

        var key = StatusEffect_Timer_FinishCondition.GetStaticPoolingKey;
        Assert.NotNull(effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>());
        // Two timers were made and one is idle, so the effect holds just the other. A replaced
        // timer that stayed out would make the idle count 0.
        Assert.Equal((2, 1), (world.Pools.GetTotalLoadedPoolerNum_Func(key), world.Pools.GetIdlePoolerNum_Func(key)));
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void Without_any_pool_object_the_apply_gives_none_and_files_nothing()
    {
        var carrier = world.Carrier();

        // Without a group the effect must come from the type's own authored template, and type 99
        // has none. The null has to come before anything is filed on the carrier.
        Assert.Null(Apply(carrier, 99, null));
        Assert.False(carrier.GetController.IsHasAnyone);
    }

    [Fact]
    public void A_generic_object_back_in_its_pool_holds_its_template_values_not_its_last_users()
    {
        var carrier = world.Carrier();
        var first = Apply(carrier, 11, world.Group("G_Stack"), StatusEffectOverlapType.Stack)!;
        first.Deactivate_Func(false);
        // Read while the object lies in its pool: Stack, 3 and 10 from the group's row are already
        // gone, so the reset belongs to the return and not to the next use.
        Assert.Equal((StatusEffectOverlapType.Refresh, 0, 0), (first.GetOverlapType, first.GetMaxStack, first.GetVisualPriority));

        var reused = Apply(carrier, 11, Rows.Group(Rows.Timer("G_T", 11, 5f)))!;

        Assert.Same(first, reused);
        // The timer row brings no overlap type, maximum or priority, so anything left by the first
        // user would show here.
        Assert.Equal((StatusEffectOverlapType.Refresh, 0, 0), (reused.GetOverlapType, reused.GetMaxStack, reused.GetVisualPriority));
    }

    [Fact]
    public void An_authored_template_back_in_its_pool_holds_its_authored_values()
    {
        var carrier = world.Carrier();
        var authored = Apply(carrier, 7, null, StatusEffectOverlapType.Stack)!;
        // Overwrites the authored maximum of 0 and priority of 3 with 3 and 10, so the return has
        // something to put back.
        authored.SetStatusEffectData_Func(world.Registry.GetStatusEffect!.GetData_Func("SE_Stack"));
        Assert.Equal((StatusEffectOverlapType.Stack, 3, 10), (authored.GetOverlapType, authored.GetMaxStack, authored.GetVisualPriority));

        authored.Deactivate_Func(false);

        Assert.Equal((StatusEffectOverlapType.Refresh, 0, 3), (authored.GetOverlapType, authored.GetMaxStack, authored.GetVisualPriority));
        // The template's own three parts stay on it in the pool, unlike the parts of an assembled
        // effect, which go back to pools of their own.
        Assert.Equal(3, authored.functionList.Count + (authored.finishCondition != null ? 1 : 0) + authored.GetTargetViewModuleList.Count);
        world.AssertAllPooled();
    }

    [Fact]
    public void View_rows_go_to_the_managers_view_hook_and_without_a_manager_unknown_rows_build_nothing()
    {
        var carrier = world.Carrier();
        var view = Rows.Module("G_V", 11, StatusEffectModuleType.View, "Test_View");
        // One view row and one function row, so each manager hook is called once.
        Apply(carrier, 11, Rows.Group(view, Rows.Function("G_V", 12, TestDeathFunction.ModuleKey)))!.Deactivate_Func(false);
        Assert.Equal((1, 1), (world.Manager.viewCalls, world.Manager.functionCalls));

        world.Manager.SceneObject.Destroy();
        // The destroyed manager is gone only after a frame; applying earlier could still reach its
        // hooks.
        world.Host.RunFrame();
        var effect = Apply(carrier, 11, Rows.Group(view, Rows.Function("G_V", 12, TestDeathFunction.ModuleKey)))!;

        Assert.Empty(effect.functionList);
        // The counts have not moved: without a manager the rows are passed over and the effect is
        // still applied.
        Assert.Equal((1, 1), (world.Manager.viewCalls, world.Manager.functionCalls));
        effect.Deactivate_Func(false);
        world.AssertAllPooled();
    }
}
