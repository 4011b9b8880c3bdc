/*
 * Tests the handlers that fire further projectiles when a projectile hits or arrives. The
 * constructor builds a headless world with two pooled test projectiles; the tests then build a
 * handler from a module row, call its handling method directly and compare the recorded flights.
 * The instant movement ends each shot inside the call that fires it, so results are read without
 * running frames. The scripted random source has to be filled before the handling call, in the
 * order the handler draws. Deactivate_Func has to come before the pool check, because the handler
 * itself is pooled.
 */
using System.Numerics;
using Platform;
using Velmora.Projectile;
using Velmora.Tests.Core;
using Velmora.Tests.Data;
using FragmentMode = global::Projectile_Handler_Fragment_Script.FragmentTargetingMode;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// The spawn and fragment handlers from module rows, over the game's pools and the data fixture's hero table,
/// with a scripted random source. Spawned projectiles come from two test pools: "Shot", which jumps onto its
/// target and records the flight, and "Blast", which does the same and explodes there with the real handler.
/// </summary>
public sealed class SpawnHandlerTests : IDisposable
{
    const string ShotKey = "Shot";
    const string BlastKey = "Blast";

    readonly HeadlessHost host = new();
    readonly TableFixture tables = new();
    readonly ScriptedRandom random = new();
    readonly global::PoolingSystem_Manager pools;
    readonly FakeMonsterSystem monsters = new();
    /// <summary>
    /// RecordingShot adds to this on arrival. Since shots arrive inside their firing call, the
    /// order is the firing order: fragments first, the handler's own projectile last.
    /// </summary>
    internal readonly List<Shot> shots = new();
    /// <summary>The target that set the event off, whose ignoring each shot records.</summary>
    internal IProjectileTarget? trigger;

    public SpawnHandlerTests()
    {
        TableFixture.Started();
        host.Engine.Random = random;
        pools = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        ProjectileTemplates.Register_Func(host.Engine.Templates, pools);
        // Both templates have to be registered before the pools are generated below, because those
        // calls name the objects to build only by key.
        Template(ShotKey, null);
        Template(BlastKey, obj =>
        {
            var blast = new SceneObject("Explosion", parent: obj.Transform).AddComponent<global::Projectile_Handler_Explosion_Script>();
            // The hit test expects exactly this 10. Its monster stands at the centre of the
            // explosion, so a radius of 1 is enough to reach it.
            blast.damage = 10f;
            blast.explosionRadius = 1f;
            return blast;
        });
        pools.Init_Func(0);
        Assert.True(pools.TryGeneratePool_Func<Velmora.Projectile.Projectile_Script>(ShotKey, ShotKey, 1, true));
        Assert.True(pools.TryGeneratePool_Func<Velmora.Projectile.Projectile_Script>(BlastKey, BlastKey, 1, true));
        BattleLink.MonsterSystem = monsters;
        new SceneObject("Projectiles").AddComponent<global::ProjectileSystem_Manager>().Init_Func(0);
        host.RunFrame();
    }

    public void Dispose()
    {
        // The reverse of the field order: the tables were set up after the host, so they go first,
        // while the host still exists.
        tables.Dispose();
        host.Dispose();
    }

    /// <summary>A recording projectile with a placed instant movement, and a placed handler when given.</summary>
    void Template(string _key, Func<SceneObject, Projectile_Handler_Script>? _handler) =>
        host.Engine.Templates.Register(_key, _parent =>
        {
            // The factory can run many times, once for each object a pool loads, so each shot gets
            // its own movement and handler children instead of sharing them.
            var obj = new SceneObject(_key, parent: _parent);
            var shot = obj.AddComponent<RecordingShot>();
            shot.tests = this;
            shot.projectileID = _key;
            shot.movementClass = new SceneObject("Move", parent: obj.Transform).AddComponent<Projectile_Movement_Instant_Script>();
            if (_handler != null) shot.handlerHandler = _handler(obj);
            return obj;
        });

    FakeMonster Monster(float _x, float _y)
    {
        var obj = new SceneObject("Monster");
        obj.Transform.Position = new Vector3(_x, _y, 0f);
        obj.AddComponent<CircleCollider>().Radius = 0.1f;
        var monster = obj.AddComponent<FakeMonster>();
        monsters.monsters.Add(monster);
        return monster;
    }

    /// <summary>A handler of the row, carried by a game projectile fired by a mage (element Electric) and standing at (5, 5).</summary>
    T Build<T>(ProjectileRow _row) where T : Projectile_Handler_Script
    {
        // The row's module key decides which class comes back, so T has to match it or the cast
        // throws. The caller has to end the handler with Deactivate_Func, or the pool check finds
        // it missing.
        var handler = (T)Projectile_Handler_Script.GetHandler_Func(_row, null, null)!;
        var carrier = new SceneObject("Carrier").AddComponent<global::Projectile_Script>();
        // The shots take their hero and element from the carrier's caller, which is why the tests
        // expect a mage and Electric without setting either on a shot.
        carrier.SetData_Func(new FakeCaller());
        handler.Activate_Func(carrier, null);
        // Placed after the activation, so the position holds whatever activation did to the
        // transform. A flight from (5, 5) is therefore the handler's own projectile, while
        // fragments start at the arrival point.
        handler.Transform.Position = new Vector3(5f, 5f, 0f);
        return handler;
    }

    /// <summary>A fragment row of the "Shot" projectile; a mode of none leaves the mode parameter out.</summary>
    static ProjectileRow FragmentRow(float _chance, int _count, float _radius, string? _mode)
    {
        var row = new ProjectileRow("G_Frag", ProjectileModuleType.Handler, global::Projectile_Handler_Fragment_Script.ModuleKey)
            .String(global::Projectile_Handler_Fragment_Script.Param_SpawnProjectileKey, ShotKey)
            .Float(global::Projectile_Handler_Fragment_Script.Param_Chance, _chance)
            .Int(global::Projectile_Handler_Fragment_Script.Param_Count, _count)
            .Float(global::Projectile_Handler_Fragment_Script.Param_Radius, _radius);
        return _mode == null ? row : row.String(global::Projectile_Handler_Fragment_Script.Param_TargetingMode, _mode);
    }

    void AssertPoolsFull()
    {
        // Comparing idle with loaded works however far a pool has grown. The carrier from Build is
        // made directly, so it does not count here.
        foreach (var key in new[] { ShotKey, BlastKey, Projectile_Handler_SpawnProjectile_Script.GetStaticPoolingKey,
            global::Projectile_Handler_Fragment_Script.GetStaticPoolingKey, Projectile_Movement_Instant_Script.GetStaticPoolingKey })
            Assert.True(pools.GetTotalLoadedPoolerNum_Func(key) == pools.GetIdlePoolerNum_Func(key),
                $"{key}: {pools.GetIdlePoolerNum_Func(key)} of {pools.GetTotalLoadedPoolerNum_Func(key)} idle");
    }

    /// <summary>The shots as "start > end, ignoring", rounded to hundredths.</summary>
    string[] Flights => shots.Select(_s => $"{P(_s.start)} > {P(_s.end)}{(_s.ignoresTrigger ? " ignoring" : "")}").ToArray();

    /// <summary>
    /// Adding 0f turns a negative zero into plain zero: -0.001 rounds to -0, which would print as
    /// "-0" and fail the comparison.
    /// </summary>
    static string P(Vector3 _v) => FormattableString.Invariant($"({MathF.Round(_v.X, 2) + 0f:0.##}, {MathF.Round(_v.Y, 2) + 0f:0.##})");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spawned_projectile_arriving_inside_its_firing_call_hits_with_its_firing_heros_element(bool _isHit)
    {
        var monster = Monster(1f, 1f);
        var handler = Build<Projectile_Handler_SpawnProjectile_Script>(new ProjectileRow("G", ProjectileModuleType.Handler,
            Projectile_Handler_SpawnProjectile_Script.ModuleKey).String(Projectile_Handler_SpawnProjectile_Script.Param_SpawnProjectileKey, BlastKey));

        // The hit passes the monster itself, the arrival only a position and no target. Both have
        // to lead to the same flight and the same hit.
        if (_isHit) handler.OnHandle_Func(true, (IProjectileTarget)monster, monster.GetPos, true);
        else handler.OnHandleWhenArrive_Func(monster.GetPos, null);

        Assert.Equal(["(5, 5) > (1, 1)"], Flights);
        // Single throws on a second hit as well as on none, so the explosion is shown to damage
        // the monster exactly once.
        Assert.Equal((new Infinite(10), ElementType.Electric), (monster.hits.Single().damage, monster.hits.Single().element));
        Assert.Equal(HeroType.Mage, shots.Single().heroType);
        handler.Deactivate_Func(true, false);
        // The key is emptied so that a handler reused from the pool does not keep the projectile
        // of its last row.
        Assert.Equal("", handler.spawnProjectileKey);
        AssertPoolsFull();
    }

    [Fact]
    public void Aimed_fragments_take_the_monsters_in_range_besides_the_one_hit_and_the_rest_are_scattered()
    {
        var hit = Monster(1f, 1f);
        // This one is 1 away from the arrival at (1, 1), inside the radius of 5; the next is 8
        // away and outside.
        Monster(2f, 1f);
        Monster(9f, 1f);
        trigger = hit;
        // The first value is the roll, 0.3 against a chance of 1. Then come an angle and a
        // distance for each scattered fragment: 90 degrees at 1 gives (1, 2), and 180 degrees at 2
        // gives (-1, 1).
        random.Floats(0.3f, 90f, 1f, 180f, 2f);
        var handler = Build<global::Projectile_Handler_Fragment_Script>(FragmentRow(1f, 3, 5f, "TargetMonsters"));

        handler.OnHandle_Func(true, (IProjectileTarget)hit, hit.GetPos, true);

        // Of three fragments one is aimed at the only other monster in range and two are
        // scattered. All three ignore the monster that was hit, or they would strike it again
        // where they start; the handler's own shot does not.
        Assert.Equal(["(1, 1) > (2, 1) ignoring", "(1, 1) > (1, 2) ignoring", "(1, 1) > (-1, 1) ignoring", "(5, 5) > (1, 1)"], Flights);
        // Skip(1) leaves out the range of the roll. The rest shows that the row's radius of 5
        // limits the distance of scattered fragments.
        Assert.Equal(new[] { (0f, 360f), (0f, 5f), (0f, 360f), (0f, 5f) }, random.FloatRanges.Skip(1).ToArray());
        Assert.All(shots, _s => Assert.Equal(HeroType.Mage, _s.heroType));
        handler.Deactivate_Func(true, false);
        // These are the defaults, not the row's values: the row gave a chance of 1 and a count of
        // 3.
        Assert.Equal((0.5f, 2, 5f, FragmentMode.TargetMonsters, "", null), (handler.chance, handler.count, handler.radius, handler.targetingMode,
            handler.spawnProjectileKey, handler.moduleCacheDataGroup));
        AssertPoolsFull();
    }

    [Fact]
    public void Radial_fragments_fly_to_four_points_around_the_arrival_and_none_is_scattered()
    {
        random.Floats(0f);
        var handler = Build<global::Projectile_Handler_Fragment_Script>(FragmentRow(1f, 4, 2f, "Radial"));

        handler.OnHandleWhenArrive_Func(Vector3.Zero, null);

        // Four fragments stand 360 / 4 = 90 degrees apart, starting at angle 0, each at the radius
        // of 2.
        Assert.Equal(["(0, 0) > (2, 0)", "(0, 0) > (0, 2)", "(0, 0) > (-2, 0)", "(0, 0) > (0, -2)", "(5, 5) > (0, 0)"], Flights);
        // The single draw is the roll, so the radial points use no randomness.
        Assert.Equal(1, random.Draws);
        handler.Deactivate_Func(true, false);
        AssertPoolsFull();
    }

    [Fact]
    public void A_failed_roll_spawns_only_the_one_projectile_of_the_spawn_handler()
    {
        var hit = Monster(1f, 1f);
        trigger = hit;
        // 0.9 is above the chance of 0.5, so the roll fails. No angles are scripted because no
        // fragment should draw any.
        random.Floats(0.9f);
        var handler = Build<global::Projectile_Handler_Fragment_Script>(FragmentRow(0.5f, 3, 5f, "Spread"));

        handler.OnHandle_Func(true, (IProjectileTarget)hit, hit.GetPos, true);

        Assert.Equal(["(5, 5) > (1, 1)"], Flights);
        handler.Deactivate_Func(true, false);
        AssertPoolsFull();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("Sideways", true)]
    public void A_row_without_a_mode_or_with_one_that_is_no_member_scatters_every_fragment_and_only_the_second_is_logged(string? _mode, bool _isLogged)
    {
        using var log = new LogCapture();
        // A roll of 0 passes, then 0 degrees at 3 leads from (1, 1) to (4, 1), and 270 degrees at
        // 1 leads to (1, 0).
        random.Floats(0f, 0f, 3f, 270f, 1f);
        var handler = Build<global::Projectile_Handler_Fragment_Script>(FragmentRow(1f, 2, 3f, _mode));

        handler.OnHandleWhenArrive_Func(new Vector3(1f, 1f, 0f), null);

        Assert.Equal(FragmentMode.None, handler.targetingMode);
        Assert.Equal(["(1, 1) > (4, 1)", "(1, 1) > (1, 0)", "(5, 5) > (1, 1)"], Flights);
        // The error has to name both the bad mode and the row's group, so that the faulty row can
        // be found. A missing mode is allowed and stays silent.
        Assert.Equal(_isLogged, log.Errors.Any(_e => _e.Contains("Sideways") && _e.Contains("G_Frag")));
        handler.Deactivate_Func(true, false);
        AssertPoolsFull();
    }

    [Fact]
    public void The_mode_name_is_read_ignoring_letter_case()
    {
        var handler = Build<global::Projectile_Handler_Fragment_Script>(FragmentRow(1f, 2, 3f, "radial"));

        Assert.Equal(FragmentMode.Radial, handler.targetingMode);
        handler.Deactivate_Func(true, false);
    }

    internal readonly record struct Shot(Vector3 start, Vector3 end, bool ignoresTrigger, HeroType? heroType);

    /// <summary>A game projectile that records where it started and arrived, whether it ignores the trigger and who fired it.</summary>
    sealed class RecordingShot : global::Projectile_Script
    {
        public SpawnHandlerTests tests = null!;
        Vector3 start;

        public override void Spawn_Func(Vector3 _startPos, string? _viewPoolingKey, string? _movementPoolingKey)
        {
            // Kept here because the movement has already changed the transform by the time the
            // arrival is recorded.
            start = _startPos;
            base.Spawn_Func(_startPos, _viewPoolingKey, _movementPoolingKey);
        }

        public override void OnArrived_Func()
        {
            // Read before the base call, so that the ignored target, position and hero are those
            // of the arrival, whatever the base call then clears. Without a trigger the answer is
            // false.
            bool ignores = tests.trigger != null && IsIgnoreTarget_Func(tests.trigger);
            tests.shots.Add(new Shot(start, Transform.Position, ignores, GetHeroClass_Func()?.GetHeroType));
            base.OnArrived_Func();
        }
    }
}
