/*
 * Tests the chain that passes a status effect from a dying monster to the living ones around it. A
 * test places monsters, applies a type 2 effect whose cache group holds a chain row, kills the
 * carrier and looks at what the others received. Apply, Kill, EffectOf and Shown come from
 * DeathSpreadWorld through the static using. The chain names a status-effect row by key; that row
 * gives the type to apply and the module group to copy from the dying effect's caches. The battle
 * tests finish with EndAllAndAssertPooled, which needs effects without a timer to be removed
 * first.
 */
using System.Numerics;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using static Velmora.Tests.Modules.StatusEffects.DeathSpreadWorld;
using Chain = global::StatusEffect_Function_ChainStatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The chain on death: a status-effect row's effect passed to the living monsters around a dying one.</summary>
public sealed class ChainStatusEffectTests : IDisposable
{
    readonly DeathSpreadWorld battle = new();

    public void Dispose() => battle.Dispose();

    StatusEffectWorld World => battle.world;

    /// <summary>A death-triggered chain row of the group for type 2.</summary>
    static StatusEffectRow ChainRow(string _dataKey, float _radius = 5f, string _groupID = "G_Nova") =>
        Rows.Function(_groupID, 2, Chain.ModuleKey).Float(Chain.Param_Radius, _radius).String(Chain.Param_StatusEffectDataKey, _dataKey)
            .String(Chain.Param_Effect, "Hit_Arrow").String(global::StatusEffect_Script.ParamKey_FunctionTrigger, global::StatusEffect_Script.TriggerKey_OnMonsterDie);

    [Fact]
    public void Monsters_at_2_and_5_of_a_radius_5_chain_get_the_effect_each_with_a_copy_of_its_caches_and_the_effect_plays_once()
    {
        var dying = battle.Monster(0f, 0f);
        var near = battle.Monster(2f, 0f);
        // A 3-4-5 triangle puts this monster at exactly 5, so the edge of the radius counts as
        // inside; the next, at 6, is outside.
        var edge = battle.Monster(3f, 4f);
        var far = battle.Monster(0f, -6f);
        var owner = World.Group("G_Cold", "G_Nova");
        Assert.NotNull(Apply(dying, 2, owner));

        Kill(dying);

        Assert.Null(EffectOf(far, 2));
        var nearEffect = EffectOf(near, 2)!;
        var edgeEffect = EffectOf(edge, 2)!;
        Assert.Equal(("G_Cold", "G_Cold"), (nearEffect.GetGroupID, edgeEffect.GetGroupID));
        var nearGroup = nearEffect.GetModuleCacheDataGroup!;
        // Each target needs its own group: with a shared one, a change made for one monster would
        // reach the others and the dying effect's owner.
        Assert.NotSame(nearGroup, edgeEffect.GetModuleCacheDataGroup);
        Assert.NotSame(owner, nearGroup);
        // Only the row's own group is copied. The chain's group stays behind, so the passed effect
        // carries no chain and does not spread again.
        Assert.False(nearGroup.TryGetStatusEffectModuleData_Func("G_Nova", out _));
        Assert.True(nearGroup.TryGetStatusEffectModuleData_Func("G_Cold", out var copied));
        var copy = Assert.Single(copied);
        Assert.True(owner.TryGetStatusEffectModuleData_Func("G_Cold", out var original));
        Assert.NotSame(original[0], copy);
        Assert.Equal(3f, nearEffect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!.GetDuration);

        var shown = Assert.Single(Shown(HitArrow));
        // Shown once where the monster died, not once per target, and scaled to the chain's
        // radius.
        Assert.Equal((Vector3.Zero, 5f), (shown.Transform.Position, shown.Transform.LocalScale.X));
        Assert.False(dying.Controller.IsHasAnyone);
        battle.EndAllAndAssertPooled();
    }

    [Fact]
    public void A_row_group_the_dying_effect_lacks_applies_the_rows_type_with_an_empty_group_so_the_authored_template()
    {
        var dying = battle.Monster(0f, 0f);
        var target = battle.Monster(1f, 0f);
        var owner = World.Group("G_Cold");
        // The owner holds G_Cold and the chain row, but not the module group SE_Frozen asks for,
        // so there is nothing to copy for the target.
        owner.AddStatusEffectModule_Func(ChainRow("SE_Frozen"));
        Apply(dying, 2, owner);

        Kill(dying);

        var frozen = EffectOf(target, 4)!;
        Assert.Same(frozen, target.GetStatusEffect_Func(new StatusEffectType(4)));
        Assert.Equal(("", 1), (frozen.GetGroupID, frozen.GetMaxStack));
        Assert.True(target.Controller.HasFunctionModule_Func(global::StatusEffect_Function_GlobalTurnMoveDisable_Script.ModuleKey));
        Assert.Single(Shown(HitArrow));
        battle.EndAllAndAssertPooled();
    }

    [Theory]
    [InlineData("SE_Cold", 9f)]
    [InlineData("", 1f)]
    [InlineData("SE_Absent", 1f)]
    [InlineData("SE_NoGroup", 1f)]
    public void Without_a_target_a_key_a_row_or_a_module_group_nothing_is_applied_or_played(string _dataKey, float _targetX)
    {
        // In turn: a target at 9, outside the radius of 5; an empty key; a key with no row; and a
        // row without a module group. The last three have a target in range at 1, so only the key
        // can stop the chain.
        var dying = battle.Monster(0f, 0f);
        var target = battle.Monster(_targetX, 0f);
        var owner = World.Group("G_Cold");
        owner.AddStatusEffectModule_Func(ChainRow(_dataKey));
        Apply(dying, 2, owner);

        Kill(dying);

        Assert.False(target.Controller.IsHasAnyone);
        Assert.Empty(Shown(HitArrow));
        battle.EndAllAndAssertPooled();
    }

    [Fact]
    public void A_target_killed_by_its_application_runs_its_own_death_query_and_the_chain_still_reaches_every_target()
    {
        // The chained effect deals its damage on its first tick, inside the apply, when the target's tick is idle.
        var lethal = Rows.Group(Rows.Timer("G_Cold", 2, 1f),
            Rows.Function("G_Cold", 2, StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.ModuleKey)
                .Infinite(StatusEffect_Function_ContinuousDamage_Fixed_Script<Infinite>.Param_DamageValue, new Infinite(10))
                .Float(StatusEffect_Function_ContinuousDamage_Script.Param_TickInterval, 0.01f),
            ChainRow("SE_Cold"));
        var dying = battle.Monster(0f, 0f);
        // Health 5 against a tick of 10: the passed effect kills this monster while the chain is
        // still handing it out.
        var weak = battle.Monster(1f, 0f, _health: 5);
        var besideWeak = battle.Monster(2f, 0f);
        var other = battle.Monster(-2f, 0f);
        // The weak monster already carries a spread on death, and nothing that ticks.
        Assert.NotNull(Apply(weak, 7, World.Group("G_Spread")));
        Apply(dying, 2, lethal);

        Kill(dying);

        Assert.False(weak.IsAlive);
        Assert.False(weak.Controller.IsHasAnyone);
        // The weak monster's own spread ran during the chain: it reached the neighbour 1 away but
        // not the monster 3 away.
        Assert.NotNull(EffectOf(besideWeak, 7));
        Assert.Null(EffectOf(other, 7));
        Assert.NotNull(EffectOf(besideWeak, 2));
        // This target has to be reached too, so the nested search at the weak monster's death must
        // not disturb the chain's own list of targets.
        Assert.NotNull(EffectOf(other, 2));
        // The spread's effect has no timer of its own.
        besideWeak.RemoveAllStatusEffects_Func();
        battle.EndAllAndAssertPooled();
    }

    [Fact]
    public void Runtime_values_above_0_or_not_empty_replace_the_rows_and_the_end_of_an_attached_chain_forgets_key_and_radius()
    {
        var chain = (Chain)battle.Manager.GetFunction_Func(World.Registry.GetStatusEffectModule!.GetData_Func("M_Nova")!)!;
        Assert.Equal((5f, "SE_Cold", HitArrow, true), (chain.radius, chain.statusEffectDataKey, chain.effectKey, chain.isDynamicallyAttachedFunction));

        // An empty key and a radius of 0 count as not set, so the row's values stay.
        chain.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(ChainRow("", 0f)), "G_Nova");
        Assert.Equal((5f, "SE_Cold"), (chain.radius, chain.statusEffectDataKey));
        chain.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(ChainRow("SE_Frozen", 2f)), "G_Nova");
        Assert.Equal((2f, "SE_Frozen"), (chain.radius, chain.statusEffectDataKey));
        // The group holds its row under G_Nova, so asking for G_Other finds nothing and the last
        // values stay.
        chain.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(ChainRow("SE_Poison", 7f)), "G_Other");
        Assert.Equal((2f, "SE_Frozen"), (chain.radius, chain.statusEffectDataKey));

        chain.RestoreDefaultParam_Func();
        // The key goes back to empty, not to the row's SE_Cold, while the effect key is kept.
        Assert.Equal((5f, "", HitArrow), (chain.radius, chain.statusEffectDataKey, chain.effectKey));
        // Set again so that the next assert shows Deactivate_Func doing its own reset.
        chain.statusEffectDataKey = "SE_Cold";
        chain.radius = 1f;
        chain.Deactivate_Func(false);
        Assert.Equal((5f, ""), (chain.radius, chain.statusEffectDataKey));
        // Built straight from the manager and filed on no monster, so it has to be returned by
        // hand before the pool check.
        World.Pools.Despawn_Func(chain.GetPoolingKey, chain, true);
        World.AssertAllPooled();
    }
}
