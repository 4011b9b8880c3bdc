/*
 * Flies projectiles with each kind of movement through simulated frames and checks where, when and
 * whether they arrive. Most flights are entries of a dictionary keyed by a sentence; the theory
 * runs each by its key and then checks that every pooled part came back, so an entry has to end
 * its projectile by arrival or by hand. Times follow from 60 frames to the second, so a distance
 * divided by the speed and multiplied by 60 gives the expected frames. The retargeting movement
 * has a test of its own, since it needs a monster system and is attached by hand.
 */
using System.Numerics;
using Velmora.Projectile;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;

namespace Velmora.Tests.Modules.Projectile;

public sealed class MovementTests : IDisposable
{
    readonly ProjectileWorld world = new();

    public void Dispose() => world.Dispose();

    static ProjectileRow Row(string _moduleKey) => new("G", ProjectileModuleType.Movement, _moduleKey);

    /// <summary>Runs frames until the projectile ends or the limit passes; the frames run.</summary>
    int FlyUntilEnd(Velmora.Projectile.Projectile_Script _projectile, int _limit, Action? _eachFrame = null)
    {
        // The callback also runs after the frame in which the projectile ended, so it must cope
        // with parts that are already detached. A result equal to the limit can mean that the
        // flight never ended.
        int frames = 0;
        while (_projectile.IsActive && frames < _limit)
        {
            world.RunFrames(1);
            _eachFrame?.Invoke();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The entries are static and can't reach instance fields, so each is handed the world and the
    /// test object of its own run.
    /// </summary>
    static readonly Dictionary<string, Action<ProjectileWorld, MovementTests>> flightDic = new()
    {
        ["linear snaps onto the target in the first frame it is farther from the start than the target"] = (w, t) =>
        {
            var p = Build(null, Row("Linear").Float("MovementSpeed", 10f).Bool("Linear_IsStopWhenArrive", true), Handler("G", "A"));
            p.Activate_Func(Vector3.Zero, new Vector3(0, 5, 0), -1f, null, null);
            int frames = t.FlyUntilEnd(p, 100);
            // 5 units at 10 per second take 0.5 seconds, which is 30 frames; the 31st leaves room
            // for rounding in the summed steps. The event below shows exactly (0, 5) because the
            // last step is snapped to the target.
            Assert.InRange(frames, 30, 31);
            Assert.Equal(["A arrive (0, 5)", "A end"], w.events);
        },
        ["a linear row without the stop flag flies on past the target"] = (w, t) =>
        {
            var p = Build(null, Row("Linear").Float("MovementSpeed", 10f));
            p.Activate_Func(Vector3.Zero, new Vector3(0, 5, 0), -1f, null, null);
            w.RunFrames(60);
            Assert.True(p.IsActive);
            // 60 frames at speed 10 cover 10 units, twice the distance to the target, so the
            // target was passed without an arrival.
            Assert.InRange(p.Transform.Position.Y, 9.9f, 10.1f);
            p.Deactivate_Func(false, false);
        },
        ["guided linear flight heads from the start toward the moving target and lands on it"] = (w, t) =>
        {
            var monster = w.Monster(0, 5);
            var p = Build(null, Row("Linear").Float("MovementSpeed", 10f).Bool("Linear_IsStopWhenArrive", true).Bool("Linear_IsGuided", true),
                Handler("G", "A"));
            p.Activate_Func(Vector3.Zero, monster, -1f, null, null);
            // The target shifts by 0.05 after each frame, about 1.5 over some 30 frames, so a
            // flight that kept to the first aim would arrive at (0, 5) and fail below.
            t.FlyUntilEnd(p, 100, () => monster.Transform.Position += new Vector3(0.05f, 0, 0));
            Assert.False(p.IsActive);
            var arrive = Assert.Single(w.events, e => e.StartsWith("A arrive", StringComparison.Ordinal));
            Assert.NotEqual("A arrive (0, 5)", arrive);
        },
        ["a parabola over 8 has its control point 10 and its apex 5 above the middle"] = (w, t) =>
        {
            var p = Build(null, Row("Parabola").Float("MovementSpeed", 8f).Float("Parabola_HeightRatio", 1.25f));
            p.Activate_Func(Vector3.Zero, new Vector3(8, 0, 0), -1f, null, null);
            var arc = (ProjectileMovement_Parabola_Script)p.GetMovementClass!;
            // The control point lies above the middle, x = 4, at the distance times the ratio: 8 *
            // 1.25 = 10. A quadratic curve reaches half the height of its control point, hence the
            // apex of 5.
            Assert.Equal(new Vector3(4, 10, 0), arc.GetControlPoint);
            float apex = 0f;
            int frames = t.FlyUntilEnd(p, 200, () => apex = MathF.Max(apex, p.Transform.Position.Y));
            // The height is sampled once a frame, so the highest sample may fall a little short of
            // 5. The flight lasts 8 / 8 = 1 second, about 60 frames.
            Assert.InRange(apex, 4.95f, 5f);
            Assert.InRange(frames, 60, 62);
            Assert.Equal(new Vector3(8, 0, 0), p.Transform.Position);
        },
        ["a parabola from its target arrives inside the firing call"] = (w, t) =>
        {
            var p = Build(null, Row("Parabola").Float("MovementSpeed", 8f), Handler("G", "A"));
            p.Activate_Func(new Vector3(2, 2, 0), new Vector3(2, 2, 0), -1f, null, null);
            // Start and target coincide, so the arrival happens within Activate_Func and no frame
            // has to run.
            Assert.False(p.IsActive);
            Assert.Equal(["A arrive (2, 2)", "A end"], w.events);
        },
        ["a parabola of speed 0 never arrives and stays at its start"] = (w, t) =>
        {
            // No MovementSpeed is set in the row, which leaves the speed at 0; even two seconds of
            // frames bring neither movement nor an arrival.
            var p = Build(null, Row("Parabola"));
            p.Activate_Func(new Vector3(1, 0, 0), new Vector3(8, 0, 0), -1f, null, null);
            w.RunFrames(120);
            Assert.True(p.IsActive);
            Assert.Equal(new Vector3(1, 0, 0), p.Transform.Position);
            p.Deactivate_Func(false, false);
        },
        ["a boomerang straight at its target needs no turn and arrives"] = (w, t) =>
        {
            var p = Build(null, Row("Boomerang").Float("MovementSpeed", 6f).Float("Boomerang_TurnSpeed", 90f)
                .Float("Boomerang_AngleCondition", 5f).Bool("Boomerang_IsStopWhenArrive", true));
            p.Activate_Func(Vector3.Zero, new Vector3(6, 0, 0), -1f, null, null);
            var boomerang = (ProjectileMovement_Boomerang_Script)p.GetMovementClass!;
            bool turned = false;
            // After the last frame the movement may have let go of its projectile, so the null
            // check keeps that state out of the turn reading.
            t.FlyUntilEnd(p, 200, () => turned |= boomerang.projectileClass != null && boomerang.LastTurnAngle != 0f);
            Assert.False(turned);
            Assert.False(p.IsActive);
        },
        ["a boomerang aimed away turns toward its target"] = (w, t) =>
        {
            var p = Build(null, Row("Boomerang").Float("MovementSpeed", 6f).Float("Boomerang_TurnSpeed", 360f)
                .Float("Boomerang_AngleCondition", 5f).Bool("Boomerang_IsStopWhenArrive", true));
            var monster = w.Monster(-6, 0);
            p.Activate_Func(Vector3.Zero, new Vector3(6, 0, 0), -1f, null, null);
            ((ProjectileMovement_Boomerang_Script)p.GetMovementClass!).ChangeTarget_Func(monster);
            // The upper bound of 599 lies below the limit of 600, so passing proves that the
            // flight ended by itself.
            Assert.InRange(t.FlyUntilEnd(p, 600), 1, 599);
            Assert.Equal(new Vector3(-6, 0, 0), p.Transform.Position);
        },
        ["an instant movement is on its target and has arrived when the firing returns"] = (w, t) =>
        {
            var p = Build(null, Row("InstantMovement"), Handler("G", "A"));
            p.Activate_Func(Vector3.Zero, new Vector3(4, 3, 0), -1f, null, null);
            Assert.False(p.IsActive);
            Assert.Equal(["A arrive (4, 3)", "A end"], w.events);
        },
        ["a tracking instant movement follows its target and stays where it was once the target is lost"] = (w, t) =>
        {
            var monster = w.Monster(2, 0);
            var p = Build(null, Row("InstantMovement").Bool("InstantMovement_IsTrackTarget", true));
            p.Activate_Func(Vector3.Zero, monster, -1f, null, null);
            Assert.Equal(new Vector3(2, 0, 0), p.Transform.Position);
            monster.Transform.Position = new Vector3(3, 1, 0);
            w.RunFrames(2);
            Assert.Equal(new Vector3(3, 1, 0), p.Transform.Position);
            // The target is made invalid before it jumps to (9, 9). Staying at (3, 1) shows that
            // the position of an invalid target is no longer read.
            monster.isValid = false;
            monster.Transform.Position = new Vector3(9, 9, 0);
            w.RunFrames(2);
            Assert.Equal(new Vector3(3, 1, 0), p.Transform.Position);
            Assert.True(p.IsActive);
            Assert.False(p.hasArrived);
            p.Deactivate_Func(false, false);
        },
    };

    public static TheoryData<string> Flights => new(flightDic.Keys);

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_movement_flies_its_course_in_game_time(string _case)
    {
        flightDic[_case](world, this);
        world.AssertPoolsFull();
    }

    [Fact]
    public void The_retargeting_movement_hops_to_an_active_monster_and_stops_when_none_is_left()
    {
        var system = new FakeMonsterSystem();
        BattleLink.MonsterSystem = system;
        var first = world.Monster(1, 0);
        var second = world.Monster(5, 5);
        // Only the second monster is listed in the system, so once the first turns invalid the
        // search has a single possible result.
        system.monsters.Add(second);
        var p = Build(null);
        // This movement is not built from a row, so its fields are set here, before Init_Func and
        // before it is attached. The interval of 0 lets the hop show after a single frame.
        var movement = new Platform.SceneObject("Tracking").AddComponent<Projectile_Movement_Instant_KeepTracking_Script>();
        movement.isTrackTarget = true;
        movement.trackInterval = 0f;
        movement.Init_Func();
        p.SetModuleMovement_Func(movement, false);
        p.Activate_Func(Vector3.Zero, first, -1f, null, null);

        first.isValid = false;
        world.RunFrames(1);
        Assert.Equal(new Vector3(5, 5, 0), p.Transform.Position);
        Assert.Same(second, movement.iTarget);

        second.isValid = false;
        // Invalidating the monster takes away the current target and clearing the list takes away
        // any replacement; both are needed to make the movement give up.
        system.monsters.Clear();
        world.RunFrames(2);
        // Giving up detaches and hides the movement but does not end the projectile, which stays
        // at its last place until the test deactivates it.
        Assert.Null(movement.projectileClass);
        Assert.False(movement.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(5, 5, 0), p.Transform.Position);
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }
}
