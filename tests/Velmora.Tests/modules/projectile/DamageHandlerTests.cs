/*
 * Calls damage handlers directly, without a projectile in flight, and checks what they deal and
 * what they pass on. A test builds a handler from an in-memory row, places fake monsters, then
 * calls OnHandle_Func, OnHandleTarget_Func or OnHandleWhenArrive_Func. Damage is read from the
 * monsters' hit lists; calls to the next handler land in nextHits and nextArrivals through a
 * recorder attached by Follow. xUnit makes a new instance for each test case, so host, pools and
 * lists start fresh. Handlers come from pools and go back through Release, after which some tests
 * check that the pools are full.
 */
using System.Numerics;
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>The damage, explosion and accumulative handlers from module rows, over the game's pools, the engine's physics and fake monsters.</summary>
public sealed class DamageHandlerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly global::PoolingSystem_Manager pools;
    readonly FakeMonsterSystem monsters = new();
    internal readonly List<Vector3> nextArrivals = new();
    internal readonly List<IProjectileTarget> nextHits = new();

    public DamageHandlerTests()
    {
        // The fixed seed repeats the same rolls on each run, so the test of the explosion rate
        // cannot pass one time and fail the next.
        host.Engine.Random = new SeededRandom(7);
        pools = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        ProjectileTemplates.Register_Func(host.Engine.Templates, pools);
        pools.Init_Func(0);
        BattleLink.MonsterSystem = monsters;
        new SceneObject("Projectiles").AddComponent<global::ProjectileSystem_Manager>().Init_Func(0);
        host.RunFrame();
    }

    public void Dispose()
    {
        GameStatics.Forget();
        host.Dispose();
    }

    /// <summary>
    /// The monster gets a collider and is also entered in the monster system's list, so it can be
    /// found by a physics query as well as through BattleLink. The default health of 1000 outlasts
    /// the damage dealt in these tests, so a test about dying has to pass a lower one.
    /// </summary>
    FakeMonster Monster(float _x, float _y, int _health = 1000)
    {
        var obj = new SceneObject("Monster");
        obj.Transform.Position = new Vector3(_x, _y, 0f);
        obj.AddComponent<CircleCollider>().Radius = 0.1f;
        var monster = obj.AddComponent<FakeMonster>();
        monster.health = new Infinite(_health);
        monsters.monsters.Add(monster);
        return monster;
    }

    /// <summary>
    /// Holds just the group, type and module key; the tests chain Float and Bool calls onto it for
    /// the parameters they need.
    /// </summary>
    static ProjectileRow Row(string _moduleKey) => new("G", ProjectileModuleType.Handler, _moduleKey);

    /// <summary>
    /// The previous handler has to be passed here because the damage taken over from it is already
    /// in place when the build returns. The cast throws if the module key yields another handler
    /// class than the test asked for.
    /// </summary>
    T Build<T>(ProjectileRow _row, IProjectileHandler? _prev = null) where T : Projectile_Handler_Script =>
        (T)Projectile_Handler_Script.GetHandler_Func(_row, null, _prev)!;

    /// <summary>Follows the handler with a recorder of what it passes on.</summary>
    void Follow(Projectile_Handler_Script _handler)
    {
        // The recorder sits on its own scene object and is linked by hand, so it belongs to no
        // pool and does not count in AssertPoolsFull.
        var recorder = new SceneObject("Next").AddComponent<NextRecorder>();
        recorder.tests = this;
        _handler.nextHandler.component = recorder;
    }

    /// <summary>
    /// The next link is cut before the deactivation, so that teardown finds no recorder or second
    /// handler to follow. A handler used as the next one must therefore be released by the test
    /// itself.
    /// </summary>
    void Release(Projectile_Handler_Script _handler)
    {
        _handler.nextHandler.component = null;
        _handler.Deactivate_Func(true, false);
    }

    /// <summary>
    /// A pool is full when its idle number equals the number it ever loaded, so one handler that
    /// was not released fails the test. It covers the three handler classes built here.
    /// </summary>
    void AssertPoolsFull()
    {
        foreach (var key in new[] { global::Projectile_Handler_Common_Script.GetStaticPoolingKey, global::Projectile_Handler_Explosion_Script.GetStaticPoolingKey,
            Projectile_Handler_AccumulativeExplosion_Script.GetStaticPoolingKey })
            Assert.Equal(pools.GetTotalLoadedPoolerNum_Func(key), pools.GetIdlePoolerNum_Func(key));
    }

    /// <summary>
    /// The previous handler has 80 damage and the rate is 0.5, so the new one gets 80 × 0.5 = 40.
    /// With no previous handler there is nothing to multiply and the damage stays 0.
    /// </summary>
    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 0f)]
    public void Without_its_own_damage_a_handler_takes_the_previous_handlers_damage_times_its_rate(bool _hasPrev, float _damage)
    {
        var prev = Build<global::Projectile_Handler_Common_Script>(Row("CommonHandler").Float(global::Projectile_Handler_Common_Script.Param_Damage, 80f));
        var handler = Build<global::Projectile_Handler_Common_Script>(Row("CommonHandler").Float(global::Projectile_Handler_Common_Script.Param_PrevDmgRate, 0.5f),
            _hasPrev ? prev : null);

        Assert.Equal(_damage, handler.damage);
        Release(handler);
        Release(prev);
        // Read after the release on purpose: the object now waits in its pool, and leftover values
        // would leak into its next use. The neutral critical multiplier is 1, not 0.
        Assert.Equal((0f, 0f, 1f), (handler.damage, handler.criticalRate, handler.criticalDmgMultiplier));
        AssertPoolsFull();
    }

    /// <summary>
    /// A critical rate of 1 makes the hit critical without depending on the roll. 100 × 2.5 gives
    /// 250, while 0 and -2 are both replaced by 1 and leave 100. The hit is still reported as
    /// critical in those two cases.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(-2f, 100)]
    [InlineData(2.5f, 250)]
    public void A_critical_hit_multiplies_the_damage_and_a_multiplier_not_above_0_counts_as_one(float _multiplier, int _dealt)
    {
        var monster = Monster(0f, 0f);
        var handler = Build<global::Projectile_Handler_Common_Script>(Row("CommonHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 100f).Float(global::Projectile_Handler_Common_Script.Param_CriticalRate, 1f)
            .Float(global::Projectile_Handler_Common_Script.Param_CriticalDmgMultiplier, _multiplier));
        handler.OnHandle_Func(true, (IProjectileTarget)monster, monster.GetPos, true);

        Assert.Equal((new Infinite(_dealt), ElementType.None, true), monster.hits.Single());
        Release(handler);
    }

    /// <summary>
    /// With 1000 health the monster is left with 900 and the next handler sees the hit. With 50 it
    /// drops to -50, TakeDamage_Func reports the death, and the chain stops there.
    /// </summary>
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(50, 0)]
    public void A_hit_that_kills_passes_nothing_on(int _health, int _passed)
    {
        var monster = Monster(0f, 0f, _health);
        var handler = Build<global::Projectile_Handler_Common_Script>(Row("CommonHandler").Float(global::Projectile_Handler_Common_Script.Param_Damage, 100f));
        Follow(handler);
        handler.OnHandle_Func(true, (IProjectileTarget)monster, monster.GetPos, true);

        Assert.Equal(_passed, nextHits.Count);
        Release(handler);
    }

    [Fact]
    public void A_hit_on_a_target_that_is_no_monster_does_nothing_and_an_arrival_is_passed_on()
    {
        var handler = Build<global::Projectile_Handler_Common_Script>(Row("CommonHandler").Float(global::Projectile_Handler_Common_Script.Param_Damage, 100f));
        Follow(handler);
        // The wall implements IProjectileTarget but not IBattleMonster, so the handler has nothing
        // to damage. The recorder is attached, so an empty nextHits proves that the hit was
        // dropped and not merely unobserved.
        handler.OnHandle_Func(true, (IProjectileTarget)new SceneObject("Wall").AddComponent<WallTarget>(), Vector3.Zero, true);
        handler.OnHandleWhenArrive_Func(new Vector3(1f, 2f, 0f), null);

        Assert.Empty(nextHits);
        Assert.Equal([new Vector3(1f, 2f, 0f)], nextArrivals);
        Release(handler);
    }

    /// <summary>
    /// The near monster stands 1 away and the far one 5 away from a blast of radius 2. The counts
    /// are running totals, so after the second blast at radius 0 they must still read 1 and 1.
    /// </summary>
    [Fact]
    public void An_explosion_hits_every_monster_in_its_radius_and_one_of_radius_0_does_nothing_and_passes_nothing_on()
    {
        var near = Monster(1f, 0f);
        var far = Monster(5f, 0f);
        var handler = Build<global::Projectile_Handler_Explosion_Script>(Row("ExplosionHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 10f).Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius, 2f));
        Follow(handler);
        handler.OnHandleWhenArrive_Func(Vector3.Zero, null);
        Assert.Equal((1, 0, 1), (near.hits.Count, far.hits.Count, nextArrivals.Count));

        handler.SetRadius_Func(0f);
        handler.OnHandleWhenArrive_Func(Vector3.Zero, null);
        Assert.Equal((1, 1), (near.hits.Count, nextArrivals.Count));
        Release(handler);
        AssertPoolsFull();
    }

    /// <summary>
    /// 400 events at 0.25 give 100 expected blasts with a standard deviation of about 8.7, so 70 to
    /// 130 leaves more than three deviations on either side. Equal counts at the end show that an
    /// event whose roll fails passes nothing on either.
    /// </summary>
    [Fact]
    public void An_explosion_at_rate_a_quarter_goes_off_on_about_one_event_in_four()
    {
        var monster = Monster(0f, 0f, 1_000_000);
        var handler = Build<global::Projectile_Handler_Explosion_Script>(Row("ExplosionHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 1f).Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius, 1f)
            .Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRate, 0.25f));
        Follow(handler);
        for (int i = 0; i < 400; i++) handler.OnHandleWhenArrive_Func(Vector3.Zero, null);

        Assert.InRange(monster.hits.Count, 70, 130);
        Assert.Equal(monster.hits.Count, nextArrivals.Count);
        Release(handler);
    }

    [Theory]
    [InlineData(44f, 1)]
    [InlineData(46f, 0)]
    public void A_sector_of_90_degrees_about_the_facing_hits_44_degrees_off_and_misses_46(float _degreesOff, int _hits)
    {
        // The handler is given no direction here and the sector faces up, along +Y, so the offset
        // is taken from 90 degrees. A 90 degree sector reaches 45 to each side: 44 is in, 46 is
        // out. At distance 2 the 0.1 collider spans almost 3 degrees to each side, so at 46 its
        // edge does reach into the sector, and that must not be enough for a hit.
        float rad = (90f - _degreesOff) * MathF.PI / 180f;
        var monster = Monster(2f * MathF.Cos(rad), 2f * MathF.Sin(rad));
        var handler = Build<global::Projectile_Handler_Explosion_Script>(Row("ExplosionHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 1f).Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius, 3f)
            .Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionAngle, 90f));
        handler.OnHandleWhenArrive_Func(Vector3.Zero, null);

        Assert.Equal(_hits, monster.hits.Count);
        Release(handler);
    }

    [Fact]
    public void With_the_skip_flag_a_surviving_direct_target_runs_the_next_handler_at_its_place_and_again_at_the_centre()
    {
        var direct = Monster(1f, 1f);
        // This neighbour is 0.5 from the centre, well inside the blast, yet it must add no entry
        // to nextArrivals.
        Monster(1.5f, 1f);
        var handler = Build<global::Projectile_Handler_Explosion_Script>(Row("ExplosionHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 1f).Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius, 2f)
            .Bool(global::Projectile_Handler_Explosion_Script.Param_SkipNextHandlerForAreaTarget, true));
        Follow(handler);
        handler.OnHandle_Func(true, (IProjectileTarget)direct, direct.GetPos, true);

        // The blast is centred on the direct target, so both entries have the same position: the
        // first is passed on for the target itself, the second for the centre. Both reach the
        // recorder as arrivals and not as hits.
        Assert.Equal([direct.GetPos, direct.GetPos], nextArrivals);
        Release(handler);
    }

    /// <summary>
    /// The growth is a share of the base damage and does not compound: 100, then 100 + 50 = 150,
    /// then 200. Compounding would give 225 for the third monster. The arrival blast comes after
    /// three passes and deals 100 + 3 × 50 = 250.
    /// </summary>
    [Fact]
    public void Accumulative_damage_grows_with_each_monster_passed_through_and_reaches_the_arrival_explosion()
    {
        var row = Row("AccumulativeExplosionHandler").Float(global::Projectile_Handler_Common_Script.Param_Damage, 100f)
            .Float(Projectile_Handler_AccumulativeExplosion_Script.Param_DmgUpPerPenetration, 0.5f);
        var handler = Build<Projectile_Handler_AccumulativeExplosion_Script>(row);
        var hit = new[] { Monster(0f, 5f), Monster(0f, 10f), Monster(0f, 15f) };
        foreach (var monster in hit) handler.OnHandleTarget_Func(monster, null);
        Assert.Equal([new Infinite(100), new Infinite(150), new Infinite(200)], hit.Select(_m => _m.hits.Single().damage));

        var inArea = Monster(8f, 0f);
        // The row names no radius, so it is set here. At 1 it reaches the new monster at (8, 0)
        // and none of the three already passed.
        handler.SetRadius_Func(1f);
        handler.OnHandleWhenArrive_Func(new Vector3(8f, 0f, 0f), null);
        Assert.Equal(new Infinite(250), inArea.hits.Single().damage);
        Release(handler);
        AssertPoolsFull();
    }

    /// <summary>
    /// All three monsters are within the outer radius of 2, and the inner radius of 0.5 covers the
    /// middle one alone. If the nested blast refilled the list being walked, a monster after the
    /// middle one could lose its hit or be hit twice.
    /// </summary>
    [Fact]
    public void An_explosion_set_off_at_the_direct_target_during_an_explosions_walk_leaves_the_rest_of_the_walk_whole()
    {
        var hit = new[] { Monster(-1f, 0f), Monster(0f, 0f), Monster(1f, 0f) };
        var outer = Build<global::Projectile_Handler_Explosion_Script>(Row("ExplosionHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 1f).Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius, 2f)
            .Bool(global::Projectile_Handler_Explosion_Script.Param_SkipNextHandlerForAreaTarget, true));
        // The direct target passes its place on, inside the walk, to a small blast that hits it alone.
        var inner = Build<global::Projectile_Handler_Explosion_Script>(Row("ExplosionHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 10f).Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius, 0.5f));
        outer.nextHandler.component = inner;
        outer.OnHandle_Func(true, (IProjectileTarget)hit[1], hit[1].GetPos, true);

        // The small blast goes off once more at the centre after the walk.
        Infinite[] Dealt(params int[] _damages) => _damages.Select(_d => new Infinite(_d)).ToArray();
        // The lists stand in the order of the array. The middle monster takes 1 from the outer
        // blast, 10 from the inner one during the walk and 10 from the inner one at the centre;
        // its neighbours take 1 each.
        Assert.Equal([Dealt(1), Dealt(1, 10, 10), Dealt(1)], hit.Select(_m => _m.hits.Select(_h => _h.damage).ToArray()));
        outer.nextHandler.component = null;
        Release(outer);
        Release(inner);
        AssertPoolsFull();
    }

    [Fact]
    public void Excluding_already_hit_monsters_a_projectile_exploding_twice_damages_each_monster_once()
    {
        var projectile = new SceneObject("P").AddComponent<global::Projectile_Script>();
        var monster = Monster(0f, 0f);
        var handler = Build<global::Projectile_Handler_Explosion_Script>(Row("ExplosionHandler")
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 1f).Float(global::Projectile_Handler_Explosion_Script.Param_ExplosionRadius, 2f)
            .Bool(global::Projectile_Handler_Explosion_Script.Param_ExcludeAlreadyHitMonsters, true));
        // The record of monsters already hit is kept on the projectile, not on the handler, so the
        // handler must know its projectile before the first blast. That blast marks the monster
        // and the second one then leaves it out.
        handler.SetProjectile_Func(projectile);
        handler.OnHandleWhenArrive_Func(Vector3.Zero, null);
        handler.OnHandleWhenArrive_Func(Vector3.Zero, null);

        Assert.Single(monster.hits);
        Release(handler);
    }

    /// <summary>Records what its previous handler passes on.</summary>
    internal sealed class NextRecorder : Projectile_Handler_Script
    {
        /// <summary>
        /// Set by Follow before the recorder is linked, which is why the overrides may use it
        /// without a null check.
        /// </summary>
        public DamageHandlerTests? tests;
        public override string GetPoolingKey => "";
        public override void OnHandleTarget_Func(IProjectileTarget _target, IProjectileHandler? _prevIHadner) => tests!.nextHits.Add(_target);
        public override void OnHandleWhenArrive_Func(Vector3 _arrivePosition, IProjectileHandler? _prevIHandler) => tests!.nextArrivals.Add(_arrivePosition);
    }

    /// <summary>A target that is no monster.</summary>
    internal sealed class WallTarget : Component, IProjectileTarget
    {
        public SceneObject GetGobj => SceneObject;
        public Vector3 GetPosition => Transform.Position;
        /// <summary>
        /// Reports itself valid, so a handler that ignores the wall does so because of its type and
        /// not because of this flag.
        /// </summary>
        public bool IsValid => true;
        public string GetTag => "";
        public int GetLayerID => 0;
        public void OnHitByProjectile_Func(Velmora.Projectile.Projectile_Script _projectile, IProjectileHandler _iProjectileHandler, Vector2 _projectileDir) { }
        public void ApplyKnockback_Func(Vector3 _knockbackOffset) { }
    }
}
