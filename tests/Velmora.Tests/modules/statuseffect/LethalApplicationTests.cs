using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using static Velmora.Tests.Modules.StatusEffects.DeathSpreadWorld;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>A monster killed by the first damage tick of an effect being applied: its death clean-up must leave nothing on it.</summary>
public sealed class LethalApplicationTests : IDisposable
{
    readonly DeathSpreadWorld battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>Damage 10 at the interval (by default on every frame, so the first tick comes inside the apply); a 1 s timer when asked.</summary>
    static Velmora.ModuleSystem.ModuleCacheDataGroup Lethal(bool _hasTimer, float _interval = 0.01f)
    {
        var damage = Rows.Function("G_Lethal", 9, StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.ModuleKey)
            .Infinite(StatusEffect_Function_ContinuousDamage_Fixed_Script<Infinite>.Param_DamageValue, new Infinite(10))
            .Float(StatusEffect_Function_ContinuousDamage_Script.Param_TickInterval, _interval);
        return _hasTimer ? Rows.Group(damage, Rows.Timer("G_Lethal", 9, 1f)) : Rows.Group(damage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_killed_monster_carries_nothing_at_once_and_every_part_is_back_in_its_pool(bool _hasTimer)
    {
        var monster = battle.Monster(0f, 0f, _health: 5);

        Apply(monster, 9, Lethal(_hasTimer));

        Assert.False(monster.IsAlive);
        Assert.Single(monster.effectDamages);
        Assert.False(monster.Controller.IsHasAnyone);
        battle.world.AssertAllPooled();
        battle.world.Host.RunFrames(90);
        Assert.Single(monster.effectDamages);
        battle.world.AssertAllPooled();
    }

    [Fact]
    public void A_timer_whose_subscription_runs_another_effects_deadly_tick_does_not_leave_its_effect_on_the_dead_monster()
    {
        var monster = battle.Monster(0f, 0f, _health: 10);
        // A tick every 0.03 s: none inside the apply at 1/60 s, the first one due in the next frame.
        Apply(monster, 9, Lethal(_hasTimer: true, _interval: 0.03f));
        Assert.True(monster.IsAlive);
        // Applied in the next frame's update, before the tick routine runs: the timer's subscription runs the tick.
        var group = battle.world.Group("G_Cold");
        new Platform.SceneObject("Applier").AddComponent<InUpdate>().action = () => Apply(monster, 2, group);
        battle.world.Host.RunFrame();

        Assert.False(monster.IsAlive);
        Assert.False(monster.Controller.IsHasAnyone);
        battle.world.AssertAllPooled();
    }

    /// <summary>Runs its action once, in the update of the next frame.</summary>
    sealed class InUpdate : Platform.Component
    {
        public Action? action;

        protected override void Update()
        {
            var run = action;
            action = null;
            run?.Invoke();
        }
    }
}
