/*
 * Checks when a heal block stops heals and gives feedback, and how marker functions get onto an
 * effect. The tests run in a DeathSpreadWorld, whose static helpers apply effects to fake monsters
 * and look up the effects and visuals that result, while its recording print keeps the texts
 * shown. Heal blocks are built from rows by the game manager, whereas markers come only with
 * authored templates, so both routes are tested side by side. Tests that apply effects end by
 * running the clock until these expire and checking that all parts are back in their pools.
 */
using System.Numerics;
using Platform;
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using Velmora.Tests.Modules.Projectile;
using static Velmora.Tests.Modules.StatusEffects.DeathSpreadWorld;
using HealBlock = global::StatusEffect_Function_HealBlock_Script;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The heal block as a monster's heal reads it, and the two markers that authored templates carry.</summary>
public sealed class HealBlockAndMarkerTests : IDisposable
{
    const string TurnMove = global::StatusEffect_Function_GlobalTurnMoveDisable_Script.ModuleKey;
    const string Stronghold = global::StatusEffect_Function_StrongholdCollisionDisable_Script.ModuleKey;

    readonly DeathSpreadWorld battle = new();

    public void Dispose() => battle.Dispose();

    StatusEffectWorld World => battle.world;

    /// <summary>
    /// Needs a monster that carries an effect of this type with a heal block in it; otherwise the
    /// lookup gives null and the test fails on use.
    /// </summary>
    static HealBlock Block(FakeMonster _monster, int _type) => EffectOf(_monster, _type)!.GetFunction_Func<HealBlock>()!;

    /// <summary>
    /// The block of G_Weak counts only at its maximum of 3 stacks. Feedback is asked for at each
    /// stack, yet below the maximum it must leave no text and no visual, so the single print and
    /// single visual checked later belong to the third stack.
    /// </summary>
    [Fact]
    public void A_block_held_back_to_maximum_stack_lets_heals_through_at_1_and_2_stacks_and_gives_feedback_from_the_third()
    {
        var monster = battle.Monster(2f, 3f);
        var pos = new Vector2(2f, 3f);
        for (int stacks = 1; stacks <= 2; stacks++)
        {
            Apply(monster, 11, World.Group("G_Weak"), StatusEffectOverlapType.Stack);
            Assert.Equal((stacks, false), (EffectOf(monster, 11)!.GetStackCount, Block(monster, 11).IsBlocked));
            Block(monster, 11).TryPlayHealBlockEffect_Func(pos);
        }
        Assert.Empty(battle.print.prints);
        Assert.Empty(Shown(HitArrow));

        Apply(monster, 11, World.Group("G_Weak"), StatusEffectOverlapType.Stack);
        Assert.True(Block(monster, 11).IsBlocked);
        Block(monster, 11).TryPlayHealBlockEffect_Func(pos);

        // The 2D position passed in is used with a z of 0, for the text as for the visual.
        Assert.Equal([(new Vector3(2f, 3f, 0f), "회복불가", DmgPrint_Script.DmgPrintType.NormalDmg)], battle.print.prints);
        Assert.Equal(new Vector3(2f, 3f, 0f), Assert.Single(Shown(HitArrow)).Transform.Position);
        // One application beyond the maximum must not lift the block.
        Apply(monster, 11, World.Group("G_Weak"), StatusEffectOverlapType.Stack);
        Assert.True(Block(monster, 11).IsBlocked);
        battle.EndAllAndAssertPooled();
    }

    /// <summary>
    /// Without holding back, one stack already blocks. Held back in a group that sets no maximum
    /// stack, even three stacks never count as full, so heals pass.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 3, false)]
    public void Without_holding_back_every_heal_is_blocked_and_held_back_without_a_maximum_none_is(bool _heldBack, int _stacks, bool _blocked)
    {
        var monster = battle.Monster(0f, 0f);
        var group = Rows.Group(Rows.Timer("G_Block", 12, 1f), Rows.Function("G_Block", 12, HealBlock.ModuleKey).Bool(HealBlock.Param_ApplyOnlyWhenMaxStack, _heldBack));
        for (int i = 0; i < _stacks; i++) Apply(monster, 12, group, StatusEffectOverlapType.Stack);
        var block = Block(monster, 12);

        Assert.Equal((_stacks, _blocked), (EffectOf(monster, 12)!.GetStackCount, block.IsBlocked));
        block.TryPlayHealBlockEffect_Func(Vector2.Zero);
        block.TryPlayHealBlockEffect_Func(Vector2.Zero);
        // Two calls give two texts, so repeated feedback is not held down. No visual appears in
        // either case, because the row names no effect.
        Assert.Equal(_blocked ? ["회복불가", "회복불가"] : [], battle.print.texts);
        Assert.Empty(Shown(HitArrow));
        battle.EndAllAndAssertPooled();
    }

    [Fact]
    public void The_game_manager_builds_chain_spread_and_heal_block_from_their_rows_and_no_marker()
    {
        var table = World.Registry.GetStatusEffectModule!;
        // The keys are in the order of the types expected below, and the casts at index 2 and 3
        // rely on it.
        var built = new[] { "M_Nova", "M_Spread", "M_Weak_Block", "M_Curse_Block" }.Select(_k => battle.Manager.GetFunction_Func(table.GetData_Func(_k)!)!).ToArray();

        Assert.Equal([typeof(global::StatusEffect_Function_ChainStatusEffect_Script), typeof(global::StatusEffect_Function_SpreadStatusEffect_Script),
            typeof(HealBlock), typeof(HealBlock)], built.Select(_f => _f.GetType()));
        var (held, plain) = ((HealBlock)built[2], (HealBlock)built[3]);
        // M_Weak_Block names a visual and holds back to the maximum; M_Curse_Block sets neither
        // and gets effect ID 0 and no holding back.
        Assert.Equal((HitArrow, true, 0, false), (held.effectKey, held.isApplyOnlyWhenMaxStack, plain.effectKey.ID, plain.isApplyOnlyWhenMaxStack));
        Assert.Null(battle.Manager.GetFunction_Func(Rows.Function("G_M", 4, TurnMove)));
        Assert.Null(battle.Manager.GetFunction_Func(Rows.Function("G_M", 6, Stronghold)));
        // These functions belong to no effect that would return them on ending, so they are handed
        // back by hand before the pool check.
        foreach (var function in built) World.Pools.Despawn_Func(function.GetPoolingKey, function, true);
        World.AssertAllPooled();
    }

    [Fact]
    public void Markers_on_authored_templates_are_found_by_module_key_while_their_effect_is_on_and_rows_naming_them_build_none()
    {
        var frozen = battle.Monster(0f, 0f);
        var airborne = battle.Monster(1f, 0f);
        var fromRow = battle.Monster(2f, 0f);
        // With no group, the effect comes from the authored template of its type, and the marker
        // comes with it: type 4 has the turn-move one, type 6 the stronghold one.
        Apply(frozen, 4, null);
        Apply(airborne, 6, null);
        // This has the same type 4 as the frozen monster, but is built from rows. It gets neither
        // the template's marker nor one from the row that names it; the 1 s timer lets it end.
        Apply(fromRow, 4, Rows.Group(Rows.Timer("G_M", 4, 1f), Rows.Function("G_M", 4, TurnMove)));

        Assert.Equal((true, false), (frozen.Controller.HasFunctionModule_Func(TurnMove), frozen.Controller.HasFunctionModule_Func(Stronghold)));
        Assert.Equal((false, true), (airborne.Controller.HasFunctionModule_Func(TurnMove), airborne.Controller.HasFunctionModule_Func(Stronghold)));
        Assert.False(fromRow.Controller.HasFunctionModule_Func(TurnMove));
        battle.EndAllAndAssertPooled();
        // The monsters are still there, so the markers are gone because their effects ended.
        Assert.False(frozen.Controller.HasFunctionModule_Func(TurnMove));
        Assert.False(airborne.Controller.HasFunctionModule_Func(Stronghold));
    }

    [Fact]
    public void A_template_row_naming_an_unknown_marker_is_built_without_it_and_the_row_and_key_are_logged()
    {
        // A separate registry and pool manager keep this odd template apart from the ones the
        // battle world uses.
        var templates = new TemplateRegistry();
        var row = new StatusEffectTemplateData { Key = "T_Odd", statusEffectType = 4, moduleGroupID = "G_Frozen", markerModuleKeyArr = [TurnMove, "StatusEffect_Function_Sleep"] };
        var authored = new DB_StatusEffectTemplateDataGroup { dataDic = { [row.Key] = row }, keyArr = [row.Key] };
        StatusEffectTemplates.Register_Func(templates, new SceneObject("Pools").AddComponent<global::PoolingSystem_Manager>(), authored);
        // Capture starts after registration, so the error checked below is one logged while the
        // template is instantiated.
        using var log = new LogCapture();

        var effect = templates.Instantiate("StEf_4")!.GetComponent<global::StatusEffect_Script>()!;

        // The unknown key costs only its own marker: the known one beside it and the finish
        // condition from G_Frozen are still built.
        Assert.Equal([TurnMove], effect.functionList.Select(_f => _f.GetModuleKey));
        Assert.NotNull(effect.finishCondition);
        Assert.Contains(log.Errors, _e => _e.Contains("T_Odd") && _e.Contains("StatusEffect_Function_Sleep"));
    }
}
