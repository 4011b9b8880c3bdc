/*
 * Checks the handler that applies a status effect to each target its projectile hits. Tests build
 * the handler from a parameter row through the same factory the projectile code uses, then call
 * the hit method directly on a fake monster. They follow the stack amount, the copying of module
 * data into the owner's caches, an unknown data key and the reset on return to the pool. Each
 * handler is deactivated at the end so that its pool gets it back.
 */
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.Projectile;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The status-effect handler built from rows over the status-effect fixture tables, hitting fake monsters.</summary>
public sealed class StatusEffectHandlerTests : IDisposable
{
    readonly StatusEffectWorld world = new();

    /// <summary>
    /// The handler's pool must exist before Build is called, because the factory takes the instance
    /// from there.
    /// </summary>
    public StatusEffectHandlerTests() => world.PoolStatusEffectHandler();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The defaults give a row that names no effect at all: empty key, empty type name and a stack
    /// amount of 0, which the handler turns into 1.
    /// </summary>
    static ProjectileRow Row(string _dataKey = "", string _typeName = "", int _stack = 0) =>
        new ProjectileRow("G", ProjectileModuleType.Handler, Projectile_Handler_StatusEffect_Script.ModuleKey)
            .String(Projectile_Handler_StatusEffect_Script.Param_StatusEffectDataKey, _dataKey)
            .String(Projectile_Handler_StatusEffect_Script.Param_StatusEffectType, _typeName)
            .Int(Projectile_Handler_StatusEffect_Script.Param_StackAmount, _stack);

    /// <summary>
    /// The null-forgiving operator and the cast assume that the row's module key leads to this
    /// handler; a wrong key would fail here.
    /// </summary>
    static Projectile_Handler_StatusEffect_Script Build(ProjectileRow _row, ModuleCacheDataGroup? _caches) =>
        (Projectile_Handler_StatusEffect_Script)Projectile_Handler_Script.GetHandler_Func(_row, _caches, null)!;

    /// <summary>
    /// No monster list is involved, since the handler is given its target directly.
    /// </summary>
    FakeMonster Monster() => new SceneObject("Monster").AddComponent<FakeMonster>();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 4)]
    public void A_stack_amount_not_above_0_applies_one_stack(int _given, int _applied)
    {
        var handler = Build(Row("SE_Refresh", _stack: _given), null);

        // The correction is already made while the handler is built: 0 and -3 become 1, and 4
        // stays 4.
        Assert.Equal(_applied, handler.stackAmount);
        handler.Deactivate_Func(true, false);
    }

    [Fact]
    public void Owner_caches_learn_the_effects_module_group_and_each_hit_applies_the_effect_from_them()
    {
        // Starts empty, so the two modules found under the group afterwards can only have been
        // added by building the handler.
        var caches = new ModuleCacheDataGroup();
        var handler = Build(Row("SE_Stack"), caches);
        Assert.True(caches.TryGetStatusEffectModuleData_Func("G_Stack", out var list));
        Assert.Equal(2, list.Count);
        Assert.Equal((11, StatusEffectOverlapType.Stack, true), (handler.statusEffectType.ID, handler.overlapType, handler.isDynamicallyAttachedHandler));

        var monster = Monster();
        // The first hit creates the effect with one stack and the second stacks onto it, which
        // gives one effect with 2 stacks and not two effects.
        handler.OnHandleTarget_Func(monster, null);
        handler.OnHandleTarget_Func(monster, null);
        var effect = Assert.Single(monster.Controller.GetStatusEffectList);
        Assert.Equal((11, "G_Stack", 2), (effect.GetStEffType.ID, effect.GetGroupID, effect.GetStackCount));
        handler.Deactivate_Func(true, false);
        monster.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }

    [Fact]
    public void A_data_key_that_names_no_row_applies_nothing_and_says_which_key()
    {
        // Capturing begins before the build, so an error is caught whether it is logged there or
        // at the hit.
        using var log = new LogCapture();
        var handler = Build(Row("SE_Absent"), new ModuleCacheDataGroup());
        var monster = Monster();
        handler.OnHandleTarget_Func(monster, null);

        Assert.Contains(log.Errors, _e => _e.Contains("SE_Absent"));
        Assert.Empty(monster.Controller.GetStatusEffectList);
        handler.Deactivate_Func(true, false);
    }

    [Fact]
    public void A_handler_back_from_its_pool_keeps_nothing_of_its_earlier_effect()
    {
        // Every value is set to something other than its default here, so that anything left
        // behind would show in the second handler.
        var first = Build(Row("SE_Stack", _stack: 3), new ModuleCacheDataGroup());
        first.Deactivate_Func(true, false);
        var second = Build(Row(), null);

        // Proves that the pool handed back the same instance; without this the default values
        // below would say nothing about the reset.
        Assert.Same(first, second);
        Assert.Equal((0, StatusEffectOverlapType.None, 1, null, null), (second.statusEffectType.ID, second.overlapType, second.stackAmount,
            second.statusEffectModuleGroupID, second.moduleCacheDataGroup));
        var monster = Monster();
        // A handler without an effect accepts a hit quietly and leaves the monster untouched.
        second.OnHandleTarget_Func(monster, null);
        Assert.Empty(monster.Controller.GetStatusEffectList);
        second.Deactivate_Func(true, false);
    }
}
