/*
 * Runs the whole battle headlessly and checks it at three depths: the values merged into the
 * heroes' caches, the clean state after a minute of fighting, and the memory allocated per frame
 * once the battle has settled. The world field builds the battle, and the tests drive it by
 * stepping the host frame by frame. xUnit creates a new instance of the class for each test, so a
 * test starts from its own world, which Dispose takes down afterwards.
 */
using Velmora.Effect;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// A minute of battle at the fixed 1/60 s step: three heroes firing from rebuilt caches at 30 monsters that die
/// and come back, over real pools, routines, physics and caches.
/// </summary>
public sealed class BattleScenarioTests : IDisposable
{
    const int FramesPerSecond = 60;

    readonly BattleScenarioWorld world = new();

    public void Dispose() => world.Dispose();

    BattleScenario Battle => world.battle;
    Platform.HeadlessHost Host => world.World.Host;

    /// <summary>
    /// True while a projectile flies, an effect is registered or a monster carries a status effect;
    /// the drain loop stops as soon as all three are gone.
    /// </summary>
    bool IsAnythingLeft => world.projectiles.activeProjectileList.Count > 0 || Effect_Script.EffectClassList.Count > 0
        || Battle.monsters.monsters.Any(_m => ((FakeMonster)_m).Controller.IsHasAnyone);

    [Fact]
    public void The_heroes_fire_from_caches_with_their_level_ups_skill_option_and_critical_parameters_merged()
    {
        // Relies on the order in which BattleScenario.Create_Func adds the heroes: warrior,
        // archer, mage.
        var (warrior, archer, mage) = (Battle.heroes[0].caches, Battle.heroes[1].caches, Battle.heroes[2].caches);
        var hit = Module(warrior, "G_Blast", global::Projectile_Handler_Common_Script.ModuleKey);

        Assert.Equal(35f, hit.GetFloat_Func(global::Projectile_Handler_Common_Script.Param_Damage), 4);
        Assert.Equal(0.35f, hit.GetFloat_Func(global::Projectile_Handler_Common_Script.Param_AirborneChance), 4);
        Assert.Equal(0f, hit.GetFloat_Func(CriticalParamAdapter.CriticalRateKeyStr));
        Assert.Equal(2.2f, hit.GetFloat_Func(CriticalParamAdapter.CriticalDmgMultiplierKeyStr), 4);
        Assert.Equal(2f, Module(warrior, "G_Blast_Boom", global::Projectile_Handler_Explosion_Script.ModuleKey)
            .GetFloat_Func(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius), 5);
        Assert.Equal(3, Module(archer, "G_Shard_Split", global::Projectile_Handler_Fragment_Script.ModuleKey)
            .GetInt_Func(global::Projectile_Handler_Fragment_Script.Param_Count));
        Assert.Equal(12f, Module(mage, "G_Venom_Shot", Velmora.Projectile.ProjectileMovement_Linear_Script.ModuleKey)
            .GetFloat_Func(Velmora.Projectile.Projectile_Movement_Script.Param_Speed), 5);
        // Build_Func brings status-effect rows into the caches while it merges the skill option,
        // so finding this group shows that the option's status-effect branch ran.
        Assert.True(mage.TryGetStatusEffectModuleData_Func("G_Venom", out var venom));
        Assert.Equal(new Infinite(20), venom.Single(_m => _m.GetModuleKey == Velmora.StatusEffect.StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.ModuleKey)
            .GetInfinite_Func(Velmora.StatusEffect.StatusEffect_Function_ContinuousDamage_Fixed_Script<Infinite>.Param_DamageValue));
    }

    static Velmora.Projectile.IProjectileModuleData Module(Velmora.ModuleSystem.ModuleCacheDataGroup _caches, string _groupID, string _moduleKey)
    {
        Assert.True(_caches.TryGetProjectileModuleData_Func(_groupID, out var list), _groupID);
        // Single also fails on a duplicate, so a merge that added a second module of the key
        // instead of changing the first would be caught.
        return list.Single(_m => _m.GetModuleKey == _moduleKey);
    }

    [Fact]
    public void A_minute_of_three_heroes_against_30_monsters_ends_with_nothing_registered_active_or_out_of_its_pool()
    {
        Host.RunFrames(60 * FramesPerSecond);
        // Without this the heroes would keep launching projectiles and the drain below could not
        // finish. It is capped at 600 frames, so anything stuck shows up in the assertions instead
        // of hanging the test.
        Battle.SetFiring_Func(false);
        // The last flights land and the last effects run out.
        for (int i = 0; i < 10 * FramesPerSecond && IsAnythingLeft; i++) Host.RunFrame();

        // Shots times interval gives the seconds spent firing. At an interval of 0.5 s, 118 to 122
        // shots pass; the slack covers the immediate first shot and rounding of the frame step.
        Assert.All(Battle.heroes, _hero => Assert.InRange(_hero.shotCount * _hero.attackInterval, 59f, 61f));
        // More deaths than monsters means at least one of them died, came back and died again.
        Assert.True(Battle.deathCount > BattleScenario.MonsterCount, $"{Battle.deathCount} deaths");
        Assert.True(Battle.poisonDeathCount > 0);
        var monsters = Battle.monsters.monsters.Cast<FakeMonster>().ToArray();
        Assert.Contains(monsters, _m => _m.heights.Any(_h => _h > 0f));
        Assert.Contains(monsters, _m => _m.effectDamages.Count > 0);
        Assert.Empty(world.projectiles.activeProjectileList);
        Assert.Empty(Effect_Script.EffectClassList);
        Assert.DoesNotContain(monsters, _m => _m.Controller.IsHasAnyone);
        world.AssertAllPooled();
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_outside_the_frames_where_a_poisoned_monster_dies_and_its_chain_makes_cache_groups()
    {
        // Records of hits, damages and heights would keep growing and count as allocations of the
        // battle.
        Battle.SetRecording_Func(false);
        // Past the first uses and the peaks: over the first minutes the pools, the lists and the physics cells
        // grow to what the battle's busiest moments need, and the knock-up's modules are seeded into the caches.
        Host.RunFrames(180 * FramesPerSecond);

        long bytes = 0;
        int frames = 0;
        int chainFrames = 0;
        for (int i = 0; i < 30 * FramesPerSecond; i++)
        {
            // The counter covers the current thread alone and only rises, so the difference is
            // what this frame allocated on it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Host.RunFrame();
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The death handler stores the frame count when a poisoned monster dies; a match marks
            // the frame just run, whose bytes are left out.
            if (Battle.lastPoisonDeathFrame == Platform.Engine.Running.Time.FrameCount)
            {
                chainFrames++;
                continue;
            }
            bytes += frameBytes;
            frames++;
        }

        // Guards against a hollow pass: a chain must have occurred, and more than 1200 of the 1800
        // frames must have been measured.
        Assert.True(chainFrames > 0);
        Assert.True(frames > 20 * FramesPerSecond, $"{frames} frames measured");
        // No frame's share can be negative, so a total of zero means that every measured frame
        // allocated nothing.
        Assert.Equal(0, bytes);
    }
}
