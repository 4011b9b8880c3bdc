/*
 * Tests a function module that passes an effect to the monsters within a radius when its carrier
 * dies. The kill tests give one monster an effect of type 7 that holds a spread row, kill it, and
 * read which neighbours carry which type, stacks and cache group; they end by checking that the
 * pools are complete. Two further tests work on the function directly, to see how it reads, limits
 * and resets its parameters.
 */
using System.Numerics;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using static Velmora.Tests.Modules.StatusEffects.DeathSpreadWorld;
using Spread = global::StatusEffect_Function_SpreadStatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The spread on death: the dying effect's own type passed on to the living monsters around a dying one.</summary>
public sealed class SpreadStatusEffectTests : IDisposable
{
    readonly DeathSpreadWorld battle = new();

    public void Dispose() => battle.Dispose();

    StatusEffectWorld World => battle.world;

    /// <summary>A death-triggered spread row of the group for type 7; a null value leaves its parameter out.</summary>
    static StatusEffectRow SpreadRow(float? _radius = 2.5f, int _stack = 1, string _override = "", string _effect = "Hit_Arrow")
    {
        var row = Rows.Function("G_Spread", 7, Spread.ModuleKey).Int(Spread.Param_StackAmount, _stack)
            .String(Spread.Param_OverrideStatusEffectModuleGroupID, _override).String(Spread.Param_EffectKey, _effect)
            .String(global::StatusEffect_Script.ParamKey_FunctionTrigger, global::StatusEffect_Script.TriggerKey_OnMonsterDie);
        if (_radius.HasValue) row.Float(Spread.Param_Radius, _radius.Value);
        return row;
    }

    /// <summary>
    /// The poison group comes first and so names the effect; the spread row, of another group, only
    /// adds its function to it.
    /// </summary>
    ModuleCacheDataGroup PoisonWith(StatusEffectRow _spread)
    {
        var group = World.Group("G_Poison");
        group.AddStatusEffectModule_Func(_spread);
        return group;
    }

    [Fact]
    public void Without_override_a_stack_effect_gains_the_spreads_stacks_a_new_one_starts_at_one_and_all_share_the_dying_group()
    {
        var owner = World.Group("G_Poison", "G_Spread");
        var dying = battle.Monster(0f, 0f);
        var carrying = battle.Monster(1f, 0f);
        var fresh = battle.Monster(0f, 2f);
        // Outside the radius of 2.5, while the fresh monster at distance 2 is inside it.
        var far = battle.Monster(3f, 0f);
        Apply(dying, 7, owner, StatusEffectOverlapType.Stack);
        Apply(carrying, 7, owner, StatusEffectOverlapType.Stack);

        Kill(dying);

        // The carrying monster goes from 1 to 4, so the spread adds 3 stacks. The same amount
        // gives the fresh one just 1, because a first application starts at one whatever is asked.
        Assert.Equal((4, 1), (EffectOf(carrying, 7)!.GetStackCount, EffectOf(fresh, 7)!.GetStackCount));
        Assert.Same(owner, EffectOf(fresh, 7)!.GetModuleCacheDataGroup);
        Assert.Same(owner, EffectOf(carrying, 7)!.GetModuleCacheDataGroup);
        Assert.Null(EffectOf(far, 7));
        var shown = Assert.Single(Shown(HitArrow));
        // The one visual stands where the monster died, and its scale equals the spread radius.
        Assert.Equal((Vector3.Zero, 2.5f), (shown.Transform.Position, shown.Transform.LocalScale.X));
        battle.EndAllAndAssertPooled();
    }

    [Fact]
    public void An_override_group_the_dying_effect_lacks_falls_back_to_its_type_and_the_targets_get_no_cache_group()
    {
        var dying = battle.Monster(0f, 0f);
        var target = battle.Monster(1f, 0f);
        Apply(dying, 7, PoisonWith(SpreadRow(_override: "G_Absent")));

        Kill(dying);

        var effect = EffectOf(target, 7)!;
        // A lookup by type alone finds only an effect filed without a group, so this shows the
        // target's effect is an ungrouped one.
        Assert.Same(effect, target.GetStatusEffect_Func(new StatusEffectType(7)));
        Assert.Null(effect.GetModuleCacheDataGroup);
        Assert.Equal(StatusEffectOverlapType.Stack, effect.GetOverlapType);
        battle.EndAllAndAssertPooled();
    }

    [Fact]
    public void A_held_override_group_gives_its_type_and_one_new_group_of_its_copies_for_every_target()
    {
        var owner = PoisonWith(SpreadRow(_override: "G_Cold"));
        // One row of the cold group is enough for the dying effect to hold that group. The spread
        // then gives the cold type 2 instead of its own type 7.
        foreach (var key in new[] { "M_Cold_Timer" }) owner.AddStatusEffectModule_Func(World.Registry.GetStatusEffectModule!.GetData_Func(key));
        var dying = battle.Monster(0f, 0f);
        var first = battle.Monster(1f, 0f);
        var second = battle.Monster(-1f, 0f);
        Apply(dying, 7, owner);

        Kill(dying);

        var firstGroup = EffectOf(first, 2)!.GetModuleCacheDataGroup!;
        // Both targets share one instance that is not the owner's group, so the copy is made once
        // per death and not once per target.
        Assert.Same(firstGroup, EffectOf(second, 2)!.GetModuleCacheDataGroup);
        Assert.NotSame(owner, firstGroup);
        Assert.Equal(["G_Cold"], firstGroup.GetAllStatusEffectGroupIDs_Func());
        Assert.Null(EffectOf(first, 7));
        battle.EndAllAndAssertPooled();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-4, 1)]
    [InlineData(2, 2)]
    public void Stack_amounts_below_1_become_1_from_the_row_and_from_the_runtime_entry(int _given, int _taken)
    {
        var spread = (Spread)battle.Manager.GetFunction_Func(SpreadRow(_stack: _given))!;
        Assert.Equal(_taken, spread.spreadStackAmount);
        // Overwritten with 9 so that the next check cannot pass on the value left from the row;
        // the runtime entry has to write it again, turning -4 into 1, for example.
        spread.spreadStackAmount = 9;
        spread.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(SpreadRow(_stack: _given)), "G_Spread");
        Assert.Equal(_taken, spread.spreadStackAmount);
        // This function was never attached to an effect, so no effect's end would return it; the
        // test does so itself.
        World.Pools.Despawn_Func(spread.GetPoolingKey, spread, true);
    }

    [Fact]
    public void A_runtime_entry_without_radius_reaches_only_a_monster_standing_exactly_where_the_dying_one_stood()
    {
        var dying = battle.Monster(1f, 1f);
        var same = battle.Monster(1f, 1f);
        var near = battle.Monster(1.01f, 1f);
        // A radius missing from the runtime entry is read as 0, not as the default 2.5. Distance 0
        // still counts as inside, while 0.01 is already outside.
        Apply(dying, 7, PoisonWith(SpreadRow(_radius: null, _effect: "")));

        Kill(dying);

        Assert.NotNull(EffectOf(same, 7));
        Assert.Null(EffectOf(near, 7));
        Assert.Empty(Shown(HitArrow));
        battle.EndAllAndAssertPooled();
    }

    [Fact]
    public void The_restore_puts_back_the_defaults_and_the_runtime_step_reads_every_value_as_it_stands()
    {
        var spread = new Platform.SceneObject("F").AddComponent<Spread>();
        spread.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(SpreadRow(_radius: null, _stack: 5, _override: "G_Cold")), "G_Spread");
        // The missing radius has become 0 and the other values differ from their defaults too, so
        // the restore below has something to undo in each of them.
        Assert.Equal((0f, 5, "G_Cold", HitArrow), (spread.spreadRadius, spread.spreadStackAmount, spread.overrideStatusEffectModuleGroupID, spread.spreadEffectKey));

        spread.RestoreDefaultParam_Func();
        Assert.Equal((2.5f, 1, "", 0), (spread.spreadRadius, spread.spreadStackAmount, spread.overrideStatusEffectModuleGroupID, spread.spreadEffectKey.ID));
    }
}
