/*
 * Checks how detectors turn contacts and area scans into handler calls, and when they end the
 * projectile. Contacts come either from a real flight through the engine or from direct calls to
 * OnCollisionTarget_Func; area detectors scan on activation and again as frames run. Handlers
 * built by ProjectileWorld log to world.events as text such as "A hit M2" and "A end", so the
 * tests can compare order as well as number. Projectiles must have ended before AssertPoolsFull is
 * called.
 */
using System.Numerics;
using Velmora.Projectile;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;

namespace Velmora.Tests.Modules.Projectile;

public sealed class DetectorTests : IDisposable
{
    readonly ProjectileWorld world = new();

    public void Dispose() => world.Dispose();

    static ProjectileRow Detector() => new("G", ProjectileModuleType.Detector, Projectile_Detector_Script.ModuleKey);

    static ProjectileRow Area(float _radius, float _interval) =>
        new ProjectileRow("G", ProjectileModuleType.Detector, Projectile_Detector_Area_Script.ModuleKey)
            .Float(Projectile_Detector_Area_Script.Param_Radius, _radius).Float(Projectile_Detector_Area_Script.Param_Interval, _interval);

    /// <summary>A projectile flying right through three monsters on its line, its detector meeting them by contact.</summary>
    Velmora.Projectile.Projectile_Script FlyThroughThree(ProjectileRow _detector)
    {
        // Naming each monster after its x position makes the logged events show which one was hit
        // and in what order.
        foreach (var x in new[] { 2f, 4f, 6f }) world.Monster(x, 0).SceneObject.Name = $"M{x}";
        var p = Build(null, new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey).Float("MovementSpeed", 10f),
            Handler("G", "A"), _detector);
        p.Activate_Func(Vector3.Zero, new Vector3(10, 0, 0), -1f, null, null);
        // The wait is bounded, so a projectile that fails to end cannot hang the test. At speed 10
        // the last monster, at x = 6, is reached after about 0.6 seconds.
        world.host.RunUntil(() => !p.IsActive, 120);
        return p;
    }

    /// <summary>
    /// Without the parameter the limit acts as 1, so the first two cases give the same log. The hit
    /// that reaches the limit is logged before the end, which shows that it is handled before the
    /// projectile is torn down.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "A hit M2", "A end" })]
    [InlineData(1, new[] { "A hit M2", "A end" })]
    [InlineData(3, new[] { "A hit M2", "A hit M4", "A hit M6", "A end" })]
    public void Contacts_end_the_projectile_once_the_hit_reaching_the_limit_is_handled(int? _maxHitCount, string[] _events)
    {
        var row = Detector();
        if (_maxHitCount is { } max) row.Int(Projectile_Detector_Script.Param_MaxHitCount, max);

        var p = FlyThroughThree(row);

        Assert.False(p.IsActive);
        Assert.Equal(_events, world.events);
        world.AssertPoolsFull();
    }

    /// <summary>
    /// An empty tag array filters nothing, and a mask of -1 has all bits set and lets each layer
    /// through. The monster is on layer 3, so 1 &lt;&lt; 3 matches and 1 &lt;&lt; 4 does not.
    /// </summary>
    [Theory]
    [InlineData("Boss", new[] { "Boss" }, -1, true)]
    [InlineData("Untagged", new[] { "Boss" }, -1, false)]
    [InlineData("Untagged", new string[0], 1 << 3, true)]
    [InlineData("Untagged", new string[0], 1 << 4, false)]
    public void Tag_and_layer_filters_decide_which_objects_count(string _tag, string[] _tags, int _mask, bool _isCounted)
    {
        var monster = world.Monster(1, 0, _tag, 3);
        // A limit of 5 keeps the projectile active after the one counted contact, so
        // currentHitCount can still be read.
        var p = Build(null, Handler("G", "A"), Detector().Int(Projectile_Detector_Script.Param_MaxHitCount, 5));
        var detector = p.GetDetectorClass!;
        detector.SetCollisionTagArr_Func(_tags);
        detector.SetCollisionLayerMask_Func(_mask);
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        detector.OnCollisionTarget_Func(monster.SceneObject, out var target, true);

        Assert.Equal(_isCounted, target != null);
        Assert.Equal(_isCounted ? 1 : 0, detector.currentHitCount);
        // The filters were set by hand on a pooled detector, so they are opened again before the
        // projectile ends and the detector goes back.
        detector.SetCollisionTagArr_Func(null);
        detector.SetCollisionLayerMask_Func(-1);
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }

    [Fact]
    public void An_object_without_a_target_is_refused_and_contacts_after_the_end_are_ignored()
    {
        var bare = new Platform.SceneObject("Rock");
        var p = Build(null, Handler("G", "A"), Detector());
        var detector = p.GetDetectorClass!;
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        detector.OnCollisionTarget_Func(bare, out var none, true);
        Assert.Null(none);
        p.Deactivate_Func(false, false);
        // This monster is a proper target, unlike the rock, so it is the ended projectile that
        // makes the detector refuse it.
        detector.OnCollisionTarget_Func(world.Monster(0, 0).SceneObject, out var late, true);

        Assert.Null(late);
        Assert.Equal(["A end"], world.events);
        world.AssertPoolsFull();
    }

    /// <summary>
    /// The monster at 1 is inside the radius of 2, the one at 5 is not. The first scan runs inside
    /// Activate_Func. At 60 frames a second the half-second interval is 30 frames, so the log still
    /// has one entry after 29 frames, two after 32 and three after 63. The 60 frames after the end
    /// would hold two more scans if the detector kept running.
    /// </summary>
    [Fact]
    public void An_area_detector_reports_a_monster_in_its_circle_at_once_and_each_half_second()
    {
        world.Monster(1, 0);
        world.Monster(5, 0);
        var p = Build(null, Handler("G", "A"), Area(2f, 0.5f));
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        Assert.Equal(["A hit Monster"], world.events);
        world.RunFrames(29);
        Assert.Single(world.events);
        world.RunFrames(3);
        Assert.Equal(2, world.events.Count);
        world.RunFrames(31);
        Assert.Equal(3, world.events.Count);
        p.Deactivate_Func(false, false);
        world.RunFrames(60);
        Assert.Equal(["A hit Monster", "A hit Monster", "A hit Monster", "A end"], world.events);
        world.AssertPoolsFull();
    }

    /// <summary>
    /// Both monsters are in range, so a single shown effect proves that the walk stops at the first
    /// one.
    /// </summary>
    [Fact]
    public void An_area_detector_without_a_handler_ends_the_projectile_at_its_first_valid_target()
    {
        var first = world.Monster(1, 0);
        var second = world.Monster(-1, 0);
        var p = Build(null, Area(2f, 0.5f));
        p.SetHitEffect_Func(HitEffect);

        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        Assert.False(p.IsActive);
        Assert.Equal(1, world.ShownEffectCount(HitEffect));
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_projectile_spawned_in_an_area_walk_checks_its_own_area_without_cutting_the_walk_short()
    {
        world.Monster(1, 0).SceneObject.Name = "M1";
        world.Monster(-1, 0).SceneObject.Name = "M2";
        var spawned = new List<Velmora.Projectile.Projectile_Script>();
        world.onHit = name =>
        {
            // Inner's hit and Outer's second hit come through this callback too, so the name and
            // the count keep it to one spawn.
            if (name != "Outer" || spawned.Count > 0) return;
            var inner = Build(null, Handler("G", "Inner"), Area(0.5f, 10f));
            spawned.Add(inner);
            inner.Activate_Func(new Vector3(1, 0, 0), Vector3.Zero, -1f, null, null);
        };
        var p = Build(null, Handler("G", "Outer"), Area(2f, 10f));

        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        // Inner scans during its own activation, in the middle of Outer's walk, so its hit falls
        // between the two of Outer. Its radius of 0.5 around (1, 0) reaches M1 alone. If the two
        // scans shared a result list, Outer could miss M2.
        Assert.Equal(["Outer hit M1", "Inner hit M1", "Outer hit M2"], world.events);
        p.Deactivate_Func(false, false);
        // The spawned projectile lives on after the outer one ends, so it has to be ended
        // separately before the pools can be full.
        spawned[0].Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }
}
