/*
 * Follows a projectile from its build to its return to the pool: arrival, timers, hits, ignored
 * targets, replaced modules and the list of active projectiles kept by the manager. Short flights
 * are dictionary entries run by one theory, and cases with more setup have tests of their own.
 * Each flight goes through Build, optional attachments, Activate_Func and then an end by arrival,
 * hit, timer or hand, after which the pools must be full again. Activation also registers the
 * projectile with the shared manager, which the later tests read and clear directly.
 */
using System.Numerics;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;
using FrameworkProjectile = Velmora.Projectile.Projectile_Script;

namespace Velmora.Tests.Modules.Projectile;

public sealed class ProjectileLifecycleTests : IDisposable
{
    readonly ProjectileWorld world = new();

    public void Dispose() => world.Dispose();

    static ProjectileRow Timer(float? _sec)
    {
        // A null lifetime leaves the parameter out of the row altogether, which is not the same as
        // writing a 0 into it.
        var row = new ProjectileRow("G", ProjectileModuleType.Timer, Projectile_AutoDeactivateTimer_Script.ModuleKey);
        return _sec is { } sec ? row.Float(Projectile_AutoDeactivateTimer_Script.Param_LifetimeSec, sec) : row;
    }

    /// <summary>
    /// Timer rows attach nothing during Build, as one of the cases below shows, so a test that
    /// wants a timer has to spawn and set it here.
    /// </summary>
    static void AttachTimer(FrameworkProjectile _projectile, float _sec) =>
        _projectile.SetTimer_Func(Projectile_AutoDeactivateTimer_Script.Spawn_Func(_projectile, _sec)!);

    static readonly Dictionary<string, Action<ProjectileWorld>> lifecycleDic = new()
    {
        ["without a movement at the zero point it stays at its start"] = w =>
        {
            var p = Build(null);
            // A zero vector as target counts as no destination, so without a movement nothing
            // happens. The next case aims at a real point and arrives within the call.
            p.Activate_Func(new Vector3(1, 2, 0), Vector3.Zero, -1f, null, null);
            w.RunFrames(30);
            Assert.True(p.IsActive);
            Assert.False(p.hasArrived);
            Assert.Equal(new Vector3(1, 2, 0), p.Transform.Position);
            p.Deactivate_Func(false, false);
        },
        ["without a movement at another point it arrives and ends in the call"] = w =>
        {
            var p = Build(null, Handler("G", "A"));
            p.Activate_Func(new Vector3(1, 2, 0), new Vector3(3, 0, 0), -1f, null, null);
            Assert.False(p.IsActive);
            Assert.Equal(["A arrive (3, 0)", "A end"], w.events);
        },
        ["arrival called twice handles once"] = w =>
        {
            var p = Build(null, Handler("G", "A"));
            // Without a timer the arrival would end the projectile inside Activate_Func. The 10
            // seconds keep it active, so that the second arrival call meets a projectile that has
            // already arrived and must change nothing.
            AttachTimer(p, 10f);
            p.SetHitEffect_Func(HitEffect);
            p.Activate_Func(Vector3.Zero, new Vector3(3, 0, 0), -1f, null, null);
            p.OnArrived_Func();
            Assert.Equal(["A arrive (3, 0)"], w.events);
            Assert.Equal(1, w.ShownEffectCount(HitEffect));
            p.Deactivate_Func(false, false);
        },
        ["a timer keeps an arrived projectile until it fires"] = w =>
        {
            var p = Build(null);
            AttachTimer(p, 0.5f);
            p.Activate_Func(Vector3.Zero, new Vector3(3, 0, 0), -1f, null, null);
            Assert.True(p.hasArrived);
            // 0.5 seconds are 30 frames: after 29 the projectile must still be active, and after
            // 32 it must be gone, which leaves two frames for rounding.
            w.RunFrames(29);
            Assert.True(p.IsActive);
            w.RunFrames(3);
            Assert.False(p.IsActive);
        },
        ["without a handler the first valid hit ends it with the hit effect; an invalid target is ignored"] = w =>
        {
            var p = Build(null, new ProjectileRow("G", ProjectileModuleType.Detector, Projectile_Detector_Script.ModuleKey));
            p.SetHitEffect_Func(HitEffect);
            p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
            var dead = w.Monster(1, 0);
            dead.isValid = false;
            // The invalid target is offered twice, here through the detector and below straight to
            // the projectile, and neither way may end the flight or show the effect.
            p.GetDetectorClass!.OnCollisionTarget_Func(dead.SceneObject, out _, true);
            Assert.True(p.IsActive);
            Assert.Equal(0, w.ShownEffectCount(HitEffect));
            p.OnCollisionDetected_Func(dead);
            Assert.True(p.IsActive);
            // A valid monster is reported back through the out value, and with no handler attached
            // this one hit ends the projectile.
            p.GetDetectorClass!.OnCollisionTarget_Func(w.Monster(2, 0).SceneObject, out var hit, true);
            Assert.NotNull(hit);
            Assert.False(p.IsActive);
            Assert.Equal(1, w.ShownEffectCount(HitEffect));
        },
        ["an ignored target is never hit in that flight, and is hit again by the reused object"] = w =>
        {
            var monster = w.Monster(1, 0);
            var p = Build(null, Handler("G", "A"));
            // The ignored target is set before the activation and has to survive it; only the end
            // of the flight empties the set.
            p.SetIgnoreTarget_Func(monster);
            p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
            var detector = w.pools.Spawn_Func<Projectile_Detector_Script>(Projectile_Detector_Script.GetStaticPoolingKey)!;
            p.SetModuleDetector_Func(detector, true);
            // The detector is attached after the projectile was activated, so it has to be
            // activated separately.
            detector.Activate_Func(p);
            detector.OnCollisionTarget_Func(monster.SceneObject, out var ignored, true);
            Assert.Null(ignored);
            // An ignored target is neither reported nor counted, so it uses up none of the hits a
            // detector allows.
            Assert.Equal(0, detector.currentHitCount);
            p.Deactivate_Func(false, false);
            Assert.False(p.IsIgnoreTarget_Func(monster));
            Assert.Equal(["A end"], w.events);
        },
        ["timer, none and override rows attach nothing in the build"] = w =>
        {
            // The None and Override rows carry the key of a real movement, which shows that the
            // type of the row decides and not its key.
            var p = Build(null, Timer(5f), new ProjectileRow("G", ProjectileModuleType.None, "Linear"),
                new ProjectileRow("G", ProjectileModuleType.Override, "Linear"));
            Assert.Null(p.GetMovementClass);
            Assert.Null(p.autoDeactivateTimer);
            Assert.Null(p.handlerHandler);
            p.Deactivate_Func(false, false);
        },
        ["a run-time hit effect lasts one flight, the template's stays"] = w =>
        {
            var p = Build(null);
            p.hitEffectKey = TemplateHitEffect;
            // Ending without a run-time effect must leave the key set directly on the object
            // alone.
            p.Deactivate_Func(false, false);
            Assert.Equal(TemplateHitEffect, p.hitEffectKey);
            p.SetHitEffect_Func(HitEffect);
            // With no movement and a target other than zero this flight ends within the call, so
            // the run-time effect has been shown and the template key is back when it returns.
            p.Activate_Func(Vector3.Zero, new Vector3(1, 0, 0), -1f, null, null);
            Assert.Equal(1, w.ShownEffectCount(HitEffect));
            Assert.Equal(TemplateHitEffect, p.hitEffectKey);
            // The object is pooled and can be spawned again, so the key is cleared to keep it out
            // of later flights.
            p.hitEffectKey = default;
        },
    };

    public static TheoryData<string> Lifecycles => new(lifecycleDic.Keys);

    [Theory]
    [MemberData(nameof(Lifecycles))]
    public void A_projectile_lives_its_flight_and_hands_every_part_back(string _case)
    {
        lifecycleDic[_case](world);
        world.AssertPoolsFull();
    }

    [Fact]
    public void Lifetime_zero_from_a_row_without_the_parameter_ends_one_frame_after_the_spawn()
    {
        var p = Build(null);
        // The row has no lifetime parameter, so the lifetime is 0. The timer still does not fire
        // within the activation; the first frame after it ends the projectile.
        p.SetTimer_Func(Projectile_AutoDeactivateTimer_Script.AttachFromModuleData_Func(p, Timer(null))!);
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        Assert.True(p.IsActive);
        world.RunFrames(1);
        Assert.False(p.IsActive);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_second_row_of_a_type_replaces_the_first_which_goes_back_to_its_pool_at_once()
    {
        var linear = new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey);
        var arc = new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Parabola_Script.ModuleKey);
        var p = Build(null, linear, arc);

        Assert.IsType<ProjectileMovement_Parabola_Script>(p.GetMovementClass);
        // Equal totals and idle counts mean that no linear movement is in use, although the
        // projectile that first received one is still alive.
        Assert.Equal(world.pools.GetTotalLoadedPoolerNum_Func(ProjectileMovement_Linear_Script.GetStaticPoolingKey),
            world.pools.GetIdlePoolerNum_Func(ProjectileMovement_Linear_Script.GetStaticPoolingKey));
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }

    [Fact]
    public void An_unknown_module_key_attaches_nothing_and_the_projectile_still_flies()
    {
        // The key "linear" differs from the working "Linear" only in its first letter, so keys are
        // matched with regard to case.
        var p = Build(null, new ProjectileRow("G", ProjectileModuleType.Movement, "linear"),
            new ProjectileRow("G", ProjectileModuleType.Handler, "NoSuchHandler"),
            new ProjectileRow("G", ProjectileModuleType.Detector, "detector"),
            new ProjectileRow("G", ProjectileModuleType.View, "spriteView"));

        Assert.Null(p.GetMovementClass);
        Assert.Null(p.handlerHandler);
        Assert.Null(p.GetDetectorClass);
        Assert.Null(p.GetViewClass);
        // With no movement attached the projectile arrives at once, so the failed rows do not
        // leave it hanging.
        p.Activate_Func(Vector3.Zero, new Vector3(2, 0, 0), -1f, null, null);
        Assert.False(p.IsActive);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_movement_named_at_the_spawn_replaces_an_attached_one_which_goes_back_first()
    {
        var p = Build(null, new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Parabola_Script.ModuleKey));
        // The last argument names a pooled movement that takes the place of the attached parabola.
        // No row configures it, yet it stops on arrival, and the 5 units must be covered within 70
        // frames.
        p.Activate_Func(Vector3.Zero, new Vector3(0, 5, 0), 5f, null, ProjectileMovement_Linear_Script.GetStaticPoolingKey);

        var linear = Assert.IsType<ProjectileMovement_Linear_Script>(p.GetMovementClass);
        Assert.True(linear.isStopWhenArrive);
        world.RunFrames(70);
        Assert.False(p.IsActive);
        world.AssertPoolsFull();
    }

    [Fact]
    public void Clear_all_ends_the_registered_last_first_without_each_unregistering()
    {
        var manager = Velmora.Projectile.ProjectileSystem_Manager.Instance!;
        var first = Build(null, Handler("G", "A"));
        first.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
        var second = Build(null, Handler("G", "B"));
        second.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
        // Activation registers a projectile at the end of the list, so the list is in firing order
        // and the clearing below runs through it backwards.
        Assert.Equal([first, second], manager.activeProjectileList);

        manager.ClearAllActiveProjectiles_Func();

        Assert.Equal(["B end", "A end"], world.events);
        Assert.Empty(manager.activeProjectileList);
        Assert.False(first.IsActive);
        world.AssertPoolsFull();
    }

    [Fact]
    public void Clear_all_also_ends_projectiles_spawned_by_the_end_of_another()
    {
        var manager = Velmora.Projectile.ProjectileSystem_Manager.Instance!;
        FrameworkProjectile? spawned = null;
        world.Table.Add("Spawn", Handler("Spawn", "Spawner"));
        var parent = Build(null, Handler("G", "A", _whenDeactivate: "Spawn"));
        parent.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
        // This runs in the middle of the clearing, when the end of the parent makes its
        // when-deactivated handler arrive. The new child joins the list while that list is being
        // emptied.
        world.onArrive = name =>
        {
            // The name check limits the spawning to that one handler, so no other arrival can add
            // a further child.
            if (name != "Spawner") return;
            spawned = Build(null, Handler("G", "Child"));
            spawned.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
        };

        manager.ClearAllActiveProjectiles_Func();

        Assert.NotNull(spawned);
        Assert.False(spawned.IsActive);
        Assert.Empty(manager.activeProjectileList);
        // The child ends last and within the same clearing call, so the manager goes on until
        // nothing registered is left.
        Assert.Equal(["A end", "Spawner arrive (0, 0)", "Spawner end", "Child end"], world.events);
        world.AssertPoolsFull();
    }

    [Fact]
    public void The_manager_lists_a_projectile_registered_twice_twice_and_its_own_end_forgets_them_all_leaving_them_flying()
    {
        var manager = Velmora.Projectile.ProjectileSystem_Manager.Instance!;
        var p = Build(null);
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
        // Activate_Func has already registered the projectile, so this call adds a second entry.
        // One unregistration takes out one entry, which is why it still counts as registered
        // afterwards.
        manager.RegisterProjectile_Func(p);

        Assert.Equal(2, manager.activeProjectileList.Count);
        Assert.True(manager.UnregisterProjectile_Func(p));
        Assert.True(manager.IsProjectileRegistered_Func(p));
        // Ending the manager only drops its entries. The projectile flies on, and its own end
        // below must work without being listed.
        manager.Deactivate_Func(false);
        Assert.Empty(manager.activeProjectileList);
        Assert.False(manager.UnregisterProjectile_Func(p));
        Assert.True(p.IsActive);
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }

    [Fact]
    public void An_init_reset_touches_no_module_and_returns_nothing_but_hides_and_empties_the_ignore_set()
    {
        var monster = world.Monster(0, 0);
        var p = Build(null, Handler("G", "A"));
        p.SetIgnoreTarget_Func(monster);
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        // The first argument marks an init reset: the object is hidden and its ignore set emptied,
        // but the handler records no end and stays attached.
        p.Deactivate_Func(true, false);

        Assert.Empty(world.events);
        Assert.False(p.SceneObject.ActiveSelf);
        Assert.False(p.IsIgnoreTarget_Func(monster));
        Assert.NotNull(p.handlerHandler);
        // The reset returned nothing, so the test cleans up by hand: the handler is ended and
        // detached first, then the projectile goes to its pool and the manager drops its list.
        // Without these steps the pool check would find parts missing.
        p.handlerHandler!.Deactivate_Func(true, false);
        p.handlerHandler = null;
        Velmora.FrameWork.PoolingSystem_Manager.Instance!.Despawn_Func(p.GetPoolingKey, p, true);
        Velmora.Projectile.ProjectileSystem_Manager.Instance!.Deactivate_Func(false);
        world.AssertPoolsFull();
    }
}

