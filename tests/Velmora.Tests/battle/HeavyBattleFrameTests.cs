using TestSupport;
using Velmora.StatusEffect;

namespace Velmora.Tests.Battle;

/// <summary>The heaviest steady battle frame of the composed game allocates nothing once warm.</summary>
public sealed class HeavyBattleFrameTests
{
    /// <summary>What makes the frame heavy, read off the running battle.</summary>
    static (int Monsters, int Elites, int Gauges, int Projectiles, int Chilled, int Corroded, int Scorched) Load(StageWorld _world)
    {
        int elites = 0, chilled = 0, corroded = 0, scorched = 0;
        foreach (var monster in _world.Monsters.GetActiveMonsterList)
        {
            var script = (Monster_Script)monster;
            if (script.IsElite) elites++;
            if (script.IsStatusEffect_Func(StatusEffectType.Chill_Archer) || script.IsStatusEffect_Func(StatusEffectType.Frozen)) chilled++;
            if (script.IsStatusEffect_Func(StatusEffectType.Poison_Corruption)) corroded++;
            if (script.IsStatusEffect_Func(StatusEffectType.Scorch_Mage)) scorched++;
        }
        return (_world.Monsters.GetActiveMonsterList.Count, elites, _world.battle.monsterGauge.GetGaugeCount,
            Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList.Count, chilled, corroded, scorched);
    }

    static void AssertHeavy((int Monsters, int Elites, int Gauges, int Projectiles, int Chilled, int Corroded, int Scorched) _load)
    {
        Assert.Equal((HeavyBattle.MonsterCount, HeavyBattle.EliteCount, HeavyBattle.EliteCount), (_load.Monsters, _load.Elites, _load.Gauges));
        Assert.True(_load.Projectiles >= 500, $"{_load.Projectiles} projectiles in flight");
        Assert.True(_load.Chilled > 0 && _load.Corroded > 0 && _load.Scorched > 0, $"{_load.Chilled} chilled, {_load.Corroded} corroded and {_load.Scorched} scorched monsters");
    }

    [Fact]
    public void Once_warm_frames_of_the_tower_and_four_heroes_at_two_hundred_monsters_with_elite_gauges_and_status_effects_allocate_nothing()
    {
        using var world = new StageWorld();
        HeavyBattle.Arm(world.battle, world.outgame, StageWorld.StageKey);
        // Warm: the pools are at their peak and every method of a frame has run often enough to be compiled for good.
        world.Host.RunFrames(HeavyBattle.WarmFrames);
        AssertHeavy(Load(world));

        long bytes = Allocations.LeastPerBatch(() => world.Host.RunFrames(10));

        AssertHeavy(Load(world));
        Assert.Equal(0, bytes);
    }
}
