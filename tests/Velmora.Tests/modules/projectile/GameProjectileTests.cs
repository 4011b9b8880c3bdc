/*
 * Checks what a projectile spawned from a data row takes from that row and from its module group,
 * and what it forgets when its flight ends. Spawn_Func combines a ProjectileData with cached
 * module rows into a pooled projectile, choosing its timer and hit effect on the way. Because the
 * same object is reused, several tests read it again after Deactivate_Func to see that hit
 * monsters, hero and effect did not stay behind. Tests finish by checking the pools through
 * ProjectileWorld, so what they spawn must have ended by then.
 */
using System.Numerics;
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;

namespace Velmora.Tests.Modules.Projectile;

public sealed class GameProjectileTests : IDisposable
{
    readonly ProjectileWorld world = new();

    public void Dispose() => world.Dispose();

    static ProjectileRow TimerRow(float _sec) =>
        new ProjectileRow("G", ProjectileModuleType.Timer, Projectile_AutoDeactivateTimer_Script.ModuleKey)
            .Float(Projectile_AutoDeactivateTimer_Script.Param_LifetimeSec, _sec);

    /// <summary>
    /// The group ID matches the "G" used by the rows, which is how the spawn finds them in the
    /// caches. With the default auto timer of 0 the projectile gets no timer.
    /// </summary>
    static ProjectileData Data(float _autoTimer = 0f, string _hitEffect = "") =>
        new() { Key = "P_Test", projectileModuleGroupID = "G", autoTimer = _autoTimer, hitEffect = _hitEffect };

    /// <summary>Seconds of game time from the firing until the projectile ends.</summary>
    float LifeSeconds(global::Projectile_Script _projectile)
    {
        _projectile.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
        int frames = 0;
        // The cap of 1000 frames, about 16.7 seconds, returns a value outside the expected range
        // for a projectile that does not end, instead of looping on.
        while (_projectile.IsActive && frames < 1000)
        {
            world.RunFrames(1);
            frames++;
        }
        return frames / 60f;
    }

    /// <summary>
    /// The row's auto timer is 2 seconds in both cases, so a life of 5 can come only from the timer
    /// row. The tolerance of 0.05 seconds is three frames.
    /// </summary>
    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 2f)]
    public void The_group_timer_row_wins_over_the_row_auto_timer(bool _hasTimerRow, float _seconds)
    {
        var caches = _hasTimerRow ? Caches(Handler("G", "A"), TimerRow(5f)) : Caches(Handler("G", "A"));

        var p = global::Projectile_Script.Spawn_Func(Data(_autoTimer: 2f), caches)!;

        Assert.InRange(LifeSeconds(p), _seconds, _seconds + 0.05f);
        world.AssertPoolsFull();
    }

    [Fact]
    public void The_timer_row_is_found_although_the_chain_build_refills_the_list_the_rows_came_in()
    {
        world.Table.Add("B", Handler("GB", "B"));
        // Handler A links to group GB, so building its chain looks up another group while the rows
        // of G are still needed. If the timer row were lost to that lookup, the 2 second auto
        // timer would show instead of 5.
        var caches = Caches(Handler("G", "A", _next: "GB"), TimerRow(5f));

        var p = global::Projectile_Script.Spawn_Func(Data(_autoTimer: 2f), caches)!;

        Assert.Equal(5f, p.autoDeactivateTimer!.lifetimeSec);
        Assert.InRange(LifeSeconds(p), 5f, 5.05f);
        world.AssertPoolsFull();
    }

    [Fact]
    public void Without_a_timer_row_or_auto_timer_the_projectile_has_no_timer()
    {
        var p = global::Projectile_Script.Spawn_Func(Data(), Caches(Handler("G", "A")))!;

        Assert.Null(p.autoDeactivateTimer);
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }

    /// <summary>
    /// A name found in effectKeyDic gives its own effect, ID 4. A name that is not in it gives ID 0
    /// and does not fall back to the template's effect, ID 5.
    /// </summary>
    [Theory]
    [InlineData("Hit", 4)]
    [InlineData("", 5)]
    [InlineData("Unmapped", 0)]
    public void The_row_hit_effect_replaces_the_template_one_for_one_flight(string _hitEffect, int _flightEffect)
    {
        world.Table.effectKeyDic["Hit"] = HitEffect;
        var caches = Caches(Handler("G", "A"));
        var template = global::Projectile_Script.Spawn_Func(Data(), caches)!;
        template.hitEffectKey = TemplateHitEffect;
        template.Deactivate_Func(false, false);
        // The template effect was set on one particular object, so the test spawns until the pool
        // hands out that same object. The others are held here meanwhile, as returning them at
        // once could bring them up again and again.
        var pooled = new List<global::Projectile_Script>();
        global::Projectile_Script p;
        while ((p = global::Projectile_Script.Spawn_Func(Data(_hitEffect: _hitEffect), caches)!) != template) pooled.Add(p);

        Assert.Equal(_flightEffect, p.hitEffectKey.ID);
        p.Deactivate_Func(false, false);
        // The ended flight must put the object's own effect back, or the next user of this pooled
        // object would inherit the row's effect.
        Assert.Equal(TemplateHitEffect, template.hitEffectKey);
        foreach (var other in pooled) other.Deactivate_Func(false, false);
        template.hitEffectKey = default;
        world.AssertPoolsFull();
    }

    [Fact]
    public void Each_flight_starts_with_no_monster_hit_also_on_a_reused_object()
    {
        var monster = world.Monster(0, 0);
        var p = global::Projectile_Script.Spawn_Func(Data(), Caches(Handler("G", "A")))!;
        Assert.False(p.IsMonsterAlreadyHit_Func(monster));
        p.AddHitMonster_Func(monster);
        Assert.True(p.IsMonsterAlreadyHit_Func(monster));

        p.Deactivate_Func(false, false);

        // Asked right after the end and before any new spawn, so it is the deactivation that
        // clears the record.
        Assert.False(p.IsMonsterAlreadyHit_Func(monster));
        world.AssertPoolsFull();
    }

    [Fact]
    public void The_firing_hero_is_forgotten_at_the_end_but_the_chain_teardown_still_sees_it()
    {
        world.Table.Add("D", Handler("GD", "D"));
        var hero = new FakeCaller();
        var p = global::Projectile_Script.Spawn_Func(Data(), Caches(Handler("G", "A", _whenDeactivate: "GD")))!;
        Assert.Equal(ElementType.None, p.GetHeroElementType_Func());
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
        p.SetData_Func(hero);
        IProjectileCaller? seen = null;
        // Group GD runs while the projectile is being deactivated, so this captures the hero as
        // seen from inside the teardown. Other names leave the captured value alone, so a later
        // event cannot overwrite it.
        world.onArrive = name => seen = name == "D" ? p.GetHeroClass_Func() : seen;

        p.Deactivate_Func(false, false);

        Assert.Same(hero, seen);
        Assert.Null(p.GetHeroClass_Func());
        Assert.Equal(ElementType.None, p.GetHeroElementType_Func());
        world.AssertPoolsFull();
    }

    /// <summary>
    /// The full pools show that the failed spawn leaves no half-built projectile outside its pool.
    /// </summary>
    [Fact]
    public void A_group_missing_from_the_caches_gives_no_projectile()
    {
        Assert.Null(global::Projectile_Script.Spawn_Func(Data(), new ModuleCacheDataGroup()));
        world.AssertPoolsFull();
    }

    [Fact]
    public void The_game_manager_serves_no_framework_or_unknown_key()
    {
        var manager = new SceneObject("Game").AddComponent<global::ProjectileSystem_Manager>();

        // CommonHandler is a real key that Projectile_Handler_Script.GetHandler_Func can build,
        // yet the manager itself answers null for it just as for an unknown one.
        Assert.Null(manager.GetProjectHandler_Func(new ProjectileRow("G", ProjectileModuleType.Handler, "CommonHandler"), null, null));
        Assert.Null(manager.GetProjectHandler_Func(new ProjectileRow("G", ProjectileModuleType.Handler, "NoSuchHandler"), null, null));
    }
}

sealed class FakeCaller : IProjectileCaller
{
    readonly SceneObject obj = new("Hero");
    public Transform GetTransform => obj.Transform;
    public string GetCallerType => "Hero_Script";
    public HeroType GetHeroType => HeroType.Mage;
}
