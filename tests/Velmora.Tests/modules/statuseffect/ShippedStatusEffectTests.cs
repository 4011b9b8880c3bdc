using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.Projectile;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The shipped status effects: the Archer's Chill applied by its own handler row to a test carrier, bare and with "Deep Chill" merged, and the authored templates.</summary>
public sealed class ShippedStatusEffectTests : IDisposable
{
    const int Chill = 3, Frozen = 4;
    readonly StatusEffectWorld world = new(isGame: true, fixture: RepoPaths.Sheets);

    public ShippedStatusEffectTests() => world.PoolStatusEffectHandler();

    public void Dispose() => world.Dispose();

    // The Chill is assembled from the Archer's caches, so it is filed under its group, not its type alone.
    static Velmora.StatusEffect.StatusEffect_Script? ChillOn(FakeMonster _monster) =>
        _monster.Controller.GetStatusEffectList.Find(e => e.GetStEffType.ID == Chill);

    /// <summary>The Archer as the battle builds it, bare or with the skill option of the key merged into its caches.</summary>
    static ModuleCacheDataGroup ArcherCaches(string? _skillOptionKey)
    {
        var archer = new SceneObject("Archer").AddComponent<BattleHero>();
        archer.heroType = HeroType.Archer;
        archer.Build_Func("P_Archer_Arrow", ["PMG_Archer_Chill"], 1, _skillOptionKey, 0f);
        return archer.caches;
    }

    [Theory]
    [InlineData(null, 5)]
    [InlineData("SO_Archer_2B", 3)] // "Deep Chill" lowers the freezing stack by two.
    public void Arrow_hits_freeze_the_carrier_at_the_chills_maximum_which_then_skips_its_turns_until_the_ice_melts(string? _skillOptionKey, int _freezeAt)
    {
        var caches = ArcherCaches(_skillOptionKey);
        Assert.True(world.Registry.GetProjectileModule!.TryGetData_Func("PM_Archer_Chill", out var row));
        var handler = (Projectile_Handler_StatusEffect_Script)Projectile_Handler_Script.GetHandler_Func(row, caches, null)!;
        var monster = new SceneObject("Monster").AddComponent<FakeMonster>();

        for (int hit = 1; hit < _freezeAt; hit++)
        {
            handler.OnHandleTarget_Func(monster, null);
            Assert.Equal(hit, ChillOn(monster)!.GetStackCount);
            Assert.Null(monster.GetStatusEffect_Func(new StatusEffectType(Frozen)));
        }
        handler.OnHandleTarget_Func(monster, null);

        Assert.Equal(_freezeAt, ChillOn(monster)!.GetStackCount);
        var frozen = monster.GetStatusEffect_Func(new StatusEffectType(Frozen));
        Assert.NotNull(frozen);
        Assert.Equal(new StatusEffectType(Frozen).GetPoolingKey(), frozen.GetPoolingKey);
        Assert.Contains(frozen.functionList, f => f is StatusEffect_Function_GlobalTurnMoveDisable_Script);
        Assert.Equal(ElementType.Water, ((global::StatusEffect_Script)frozen).GetElementType_Func);

        // The ice holds 3.5 s; the chill, refreshed by the last hit, 3 s.
        world.Host.RunFrames(60 * 3 + 30);
        Assert.NotNull(monster.GetStatusEffect_Func(new StatusEffectType(Frozen)));
        world.Host.RunFrames(60);
        Assert.Null(monster.GetStatusEffect_Func(new StatusEffectType(Frozen)));
        Assert.Null(ChillOn(monster));
        handler.Deactivate_Func(true, false);
        world.AssertAllPooled();
    }

    [Fact]
    public void The_authored_templates_carry_their_element_and_the_final_charge_its_shout_print()
    {
        var monster = new SceneObject("Monster").AddComponent<FakeMonster>();
        var finalCharge = (global::StatusEffect_Script)Velmora.StatusEffect.StatusEffect_Script.Activate_Func(monster, new StatusEffectType(8), null)!;
        var scorch = (global::StatusEffect_Script)Velmora.StatusEffect.StatusEffect_Script.Activate_Func(monster, new StatusEffectType(9), null)!;

        var shout = Assert.Single(finalCharge.viewModuleList.OfType<StatusEffect_View_FinalChargeDmgPrint_Script>());
        Assert.Equal(0.1f, shout.printPercent);
        Assert.Equal((StatusEffectOverlapType.None, ElementType.Normal), (finalCharge.GetOverlapType, finalCharge.GetElementType_Func));
        Assert.Equal((ElementType.Fire, 30), (scorch.GetElementType_Func, scorch.GetVisualPriority));
        Assert.NotNull(scorch.finishCondition);
        monster.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }
}
