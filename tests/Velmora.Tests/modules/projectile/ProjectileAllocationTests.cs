/*
 * Measures that firing projectiles from cached rows, and flying 500 of them at once, allocates no
 * managed memory once everything is warm. The constructor fills the caches for the single repeated
 * shot, while Flock builds its own groups for the crowded frame. Both tests turn recording off and
 * run unmeasured rounds first, so that pools and grids reach their size before
 * Allocations.LeastPerBatch counts bytes. The pool check at the end still needs every projectile
 * to be handed back.
 */
using System.Numerics;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;

namespace Velmora.Tests.Modules.Projectile;

public sealed class ProjectileAllocationTests : IDisposable
{
    readonly ProjectileWorld world = new();
    readonly ModuleCacheDataGroup caches = new();
    /// <summary>
    /// The data and the caches are built once and shared by all shots, so Shot itself creates no
    /// object that would count as an allocation.
    /// </summary>
    readonly ProjectileData data = new() { Key = "P", projectileModuleGroupID = "G" };

    public ProjectileAllocationTests()
    {
        caches.AddProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey)
            .Float("MovementSpeed", 30f).Bool("Linear_IsStopWhenArrive", true));
        caches.AddProjectileModule_Func(Handler("G", "A"));
        caches.AddProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.Detector, Projectile_Detector_Script.ModuleKey));
        caches.AddProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.Timer, Projectile_AutoDeactivateTimer_Script.ModuleKey)
            .Float(Projectile_AutoDeactivateTimer_Script.Param_LifetimeSec, 0.5f));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Projectiles in long flights, a quarter each of linear, arc, homing and tracking instant movements, each
    /// with a handler and an area detector checking every quarter second; the tracking ones sit on monsters.
    /// </summary>
    List<Velmora.Projectile.Projectile_Script> Flock(int _count)
    {
        var groups = new ModuleCacheDataGroup();
        // Low speeds keep the flights going well beyond the measured frames. The arc covers at
        // least 20 units at 0.1 per second, which takes 200 seconds or 12000 frames.
        ProjectileRow[] movements =
        [
            new ProjectileRow("F0", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey).Float("MovementSpeed", 1f),
            new ProjectileRow("F1", ProjectileModuleType.Movement, ProjectileMovement_Parabola_Script.ModuleKey).Float("MovementSpeed", 0.1f)
                .Float("Parabola_HeightRatio", 1f).Float("Parabola_RotationSpeed", 90f),
            new ProjectileRow("F2", ProjectileModuleType.Movement, ProjectileMovement_Boomerang_Script.ModuleKey).Float("MovementSpeed", 1f)
                .Float("Boomerang_TurnSpeed", 45f).Float("Boomerang_RandomAngleRange", 30f),
            new ProjectileRow("F3", ProjectileModuleType.Movement, Projectile_Movement_Instant_Script.ModuleKey)
                .Bool("InstantMovement_IsTrackTarget", true).Float("InstantMovement_TrackInterval", 0.1f),
        ];
        foreach (var movement in movements)
        {
            groups.AddProjectileModule_Func(movement);
            groups.AddProjectileModule_Func(Handler(movement.groupID, "F"));
            // The hit limit is far above what a detector can reach in this run, so repeated checks
            // near the monsters do not use it up.
            groups.AddProjectileModule_Func(new ProjectileRow(movement.groupID, ProjectileModuleType.Detector, Projectile_Detector_Area_Script.ModuleKey)
                .Float(Projectile_Detector_Area_Script.Param_Radius, 0.5f).Float(Projectile_Detector_Area_Script.Param_Interval, 0.25f)
                .Int(Projectile_Detector_Script.Param_MaxHitCount, 1_000_000));
        }
        // Monsters must exist before this call: the tracking projectiles pick theirs by a
        // remainder of the array length, and an empty array would make that a division by zero.
        var monsters = Velmora.Physics_C.OverlapCircleAll2D_Func<FakeMonster>(new Vector3(0, 20, 0), 100f).ToArray();
        var flying = new List<Velmora.Projectile.Projectile_Script>();
        for (int i = 0; i < _count; i++)
        {
            // The index picks the movement group and the start column. For i = 7 the kind is 3, a
            // tracking one from group F3, and the start is x = 7 - 12 = -5.
            int kind = i % 4;
            var p = global::Projectile_Script.Spawn_Func(new ProjectileData { Key = "F", projectileModuleGroupID = "F" + kind }, groups)!;
            var start = new Vector3(i % 25 - 12f, 0f, 0f);
            if (kind == 3) p.Activate_Func(start, monsters[i % monsters.Length], -1f, null, null);
            else p.Activate_Func(start, new Vector3(start.X, 20f, 0f), -1f, null, null);
            flying.Add(p);
        }
        return flying;
    }

    /// <summary>One shot, then the frame it ends in passes, as in the running game.</summary>
    void Shot()
    {
        var p = global::Projectile_Script.Spawn_Func(data, caches)!;
        p.Activate_Func(Vector3.Zero, new Vector3(0, 1, 0), -1f, null, null);
        p.Deactivate_Func(false, false);
        world.RunFrames(1);
    }

    [Fact]
    public void A_warm_shot_from_cached_rows_allocates_nothing()
    {
        // Recorded events are strings, and building them would show up in the byte count.
        world.isRecording = false;
        // These shots fill the pools, so first-time creation of the parts falls outside the
        // measurement.
        for (int i = 0; i < 20; i++) Shot();

        long bytes = Allocations.LeastPerBatch(() => { for (int i = 0; i < 50; i++) Shot(); });

        // A batch holds 50 shots and the division is between integers, so the result is in whole
        // bytes per shot.
        Assert.Equal(0, bytes / 50);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_frame_with_500_projectiles_in_flight_allocates_nothing()
    {
        world.isRecording = false;
        // Ten monsters stand at y = 20, from x = -15 to x = 12 in steps of 3, along the line the
        // other flights head for.
        for (int i = 0; i < 10; i++) world.Monster(i * 3f - 15f, 20f);
        var flying = Flock(500);
        // Warm: the physics grid has grown to the cells the flights pass through.
        world.RunFrames(200);

        long bytes = Allocations.LeastPerBatch(() => world.RunFrames(60));

        Assert.Equal(0, bytes / 60);
        // A projectile that had ended early would have made the measured frames cheaper, so all
        // 500 must still be flying.
        Assert.All(flying, p => Assert.True(p.IsActive));
        foreach (var p in flying) p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }
}
