/*
 * Checks which contact callbacks the physics world sends, to whom and in what order, and how
 * bodies move on fixed steps. Make builds a collider with a recorder that appends each callback as
 * text to a log shared by the test, so one comparison covers events, receivers and order. Contacts
 * are found while the host runs frames of 0.02 s; the first frame adds no time, so n frames make n
 * - 1 steps.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>Writes every contact callback it receives as "object: event other".</summary>
public sealed class ContactRecorder : Component, ITriggerHandler, ICollisionHandler
{
    /// <summary>
    /// Must be set right after the component is added, since a callback that arrives earlier would
    /// fail on null.
    /// </summary>
    public List<string>? Log;

    void Add(string what, Collider other) => Log!.Add($"{Name}: {what} {other.SceneObject.Name}");

    public void OnTriggerEnter(Collider other) => Add("trigger enter", other);
    public void OnTriggerExit(Collider other) => Add("trigger exit", other);

    public void OnCollisionEnter(Collision c)
    {
        // A failed assertion here is an exception inside a handler, which the engine catches and
        // logs. The test then fails because the line below was never recorded.
        Assert.Same(SceneObject, c.OwnCollider.SceneObject);
        Assert.Same(c.Collider.AttachedRigidbody, c.Rigidbody);
        // The velocity is that of the other side seen from this one, X only, rounded to one
        // decimal.
        Log!.Add($"{Name}: collision enter {c.Collider.SceneObject.Name} {c.RelativeVelocity.X:0.#}");
    }

    public void OnCollisionExit(Collision c) => Add("collision exit", c.Collider);
}

public sealed class ContactTests : IDisposable
{
    readonly HeadlessHost host = new(step: 0.02);
    readonly List<string> log = new();

    PhysicsWorld World => host.Engine.Physics;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without a velocity the collider gets no body and stays static. Vector2.Zero still gives it a
    /// body, since only null is tested. Bodies are kinematic by default, so gravity leaves the
    /// scripted paths alone.
    /// </summary>
    Collider Make(string spec, string name, Vector2? velocity = null, bool kinematic = true)
    {
        var c = ShapeSpec.Build(spec, name);
        c.AddComponent<ContactRecorder>().Log = log;
        if (velocity is { } v)
        {
            var body = c.AddComponent<Rigidbody2D>();
            body.IsKinematic = kinematic;
            body.Velocity = v;
        }
        return c;
    }

    [Fact]
    public void A_trigger_passing_through_enters_once_per_pair_and_exits_when_they_part()
    {
        // 5 units per second over 0.02 s steps: about 70 steps of overlap with the wall, which is 1 wide.
        var bolt = Make("circle r=0.25 at=-3,0", "bolt", new Vector2(5, 0));
        bolt.IsTrigger = true;
        Make("box size=1,4", "wall");
        Make("box size=1,1 at=0,6", "far away");

        // The bolt moves 0.1 a step. It touches the wall at x = -0.75, after about 23 steps, and
        // leaves at 0.75, after about 38, so frame 30 falls inside the overlap and frame 90 well
        // after it.
        host.RunFrames(30);
        Assert.Equal(new[] { "bolt: trigger enter wall", "wall: trigger enter bolt" }, log);
        // One pair counts as one contact, although both sides were told.
        Assert.Equal(1, World.ContactCount);

        host.RunFrames(60);
        Assert.Equal(new[]
        {
            "bolt: trigger enter wall", "wall: trigger enter bolt",
            "bolt: trigger exit wall", "wall: trigger exit bolt",
        }, log);
        Assert.Equal(0, World.ContactCount);
    }

    [Fact]
    public void Solid_pairs_report_collisions_to_both_sides_with_the_other_side_in_the_record()
    {
        Make("circle r=0.5 at=-2,0", "ball", new Vector2(4, 0));
        Make("circle r=0.5 at=2,0", "other ball", new Vector2(-2, 0));

        // The balls close at 6 units a second, 0.12 a step, so the gap of 3 is gone after about 25
        // steps. For the ball the relative velocity is -2 - 4 = -6, for the other one 4 + 2 = 6.
        host.RunFrames(30);
        Assert.Equal(new[] { "ball: collision enter other ball -6", "other ball: collision enter ball 6" }, log);
        host.RunFrames(60);
        Assert.Equal(new[] { "ball: collision exit other ball", "other ball: collision exit ball" }, log.Skip(2));
    }

    [Fact]
    public void Colliders_without_a_body_and_colliders_of_one_body_make_no_contacts()
    {
        // These two overlap at the origin, but neither has a body.
        Make("circle r=1", "static a");
        Make("box size=1,1", "static b");
        var mover = Make("circle r=1 at=5,5", "mover", Vector2.Zero);
        mover.AddComponent<BoxCollider>();
        var child = ShapeSpec.Build("circle r=1", "child");
        // With keepWorld false the child keeps its local position and lands on the mover. It has
        // no body of its own, so it shares the mover's, and their overlap makes no contact.
        child.Transform.SetParent(mover.Transform, keepWorld: false);

        host.RunFrames(5);

        Assert.Empty(log);
        Assert.Same(mover.AttachedRigidbody, child.AttachedRigidbody);
    }

    [Fact]
    public void A_child_collider_moves_with_its_parents_body_and_reports_to_its_own_object()
    {
        var parent = new SceneObject("ship");
        parent.Transform.Position = new Vector3(-3, 0, 0);
        parent.AddComponent<Rigidbody2D>().Velocity = new Vector2(10, 0);
        var hull = ShapeSpec.Build("box size=1,1", "hull");
        hull.AddComponent<ContactRecorder>().Log = log;
        hull.Transform.SetParent(parent.Transform, keepWorld: false);
        Make("circle r=0.5", "buoy");

        // Once parented, the hull sits at x = -3, 2 units short of the buoy. At 0.2 a step it
        // touches after about 10 of the 11 steps, and is still touching at the end.
        host.RunFrames(12);

        Assert.Equal(new[] { "hull: collision enter buoy -10", "buoy: collision enter hull 10" }, log);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("remove body")]
    public void Leaving_the_world_while_touching_exits_the_pair_at_the_next_step(string how)
    {
        var sensor = Make("circle r=1", "sensor", Vector2.Zero);
        sensor.IsTrigger = true;
        var target = Make("box size=1,1", "target");
        host.RunFrames(2);
        // Drops the enter lines, so only what leaving causes remains.
        log.Clear();

        switch (how)
        {
            case "disable": sensor.Enabled = false; break;
            case "deactivate": sensor.SceneObject.SetActive(false); break;
            case "destroy": sensor.SceneObject.Destroy(); break;
            // The collider itself stays in the world here, but without an active body on either
            // side the pair no longer counts.
            case "remove body": sensor.AttachedRigidbody!.Enabled = false; break;
        }
        host.RunFrames(3);

        // The other side is told; so is the leaving side's handler, unless its whole object went.
        var expected = how is "disable" or "remove body" ? new[] { "sensor: trigger exit target", "target: trigger exit sensor" } : new[] { "target: trigger exit sensor" };
        Assert.Equal(expected, log);
        Assert.Equal(0, World.ContactCount);
        Assert.False(target.IsDestroyed);
    }

    [Fact]
    public void Touching_again_after_parting_enters_again_and_turning_into_a_trigger_swaps_the_kind()
    {
        var mover = Make("circle r=0.5", "mover", Vector2.Zero);
        Make("box size=1,1", "block");
        host.RunFrames(2);

        mover.Transform.Position = new Vector3(5, 0, 0);
        host.RunFrames(2);
        mover.Transform.Position = Vector3.Zero;
        host.RunFrames(2);
        // The overlap does not change, only its kind: the collision exit must come before the
        // trigger enter. The bodies have zero velocity and are moved by position, so the recorded
        // speeds are 0.
        mover.IsTrigger = true;
        host.RunFrames(2);

        Assert.Equal(new[]
        {
            "mover: collision enter block 0", "block: collision enter mover 0",
            "mover: collision exit block", "block: collision exit mover",
            "mover: collision enter block 0", "block: collision enter mover 0",
            "mover: collision exit block", "block: collision exit mover",
            "mover: trigger enter block", "block: trigger enter mover",
        }, log);
    }

    [Fact]
    public void Handlers_that_throw_are_logged_and_the_other_side_is_still_told()
    {
        using var capture = new LogCapture();
        var mover = Make("circle r=0.5", "mover", Vector2.Zero);
        mover.AddComponent<Thrower>();
        Make("box size=1,1", "block");

        host.RunFrames(2);

        Assert.Contains("block: collision enter mover 0", log);
        Assert.Contains(capture.Errors, e => e.Contains("handler failed"));
    }

    /// <summary>
    /// Throws on enter only, next to the recorder on the same object, so the test can see whether
    /// the block is still told.
    /// </summary>
    sealed class Thrower : Component, ICollisionHandler
    {
        public void OnCollisionEnter(Collision c) => throw new InvalidOperationException("handler failed");
        public void OnCollisionExit(Collision c) { }
    }

    [Fact]
    public void Bodies_move_by_velocity_on_fixed_steps_and_only_dynamic_ones_fall()
    {
        // Fifty steps under this gravity give y = -5.1. Moving before updating the velocity would
        // give -4.9, which the two-decimal comparison tells apart.
        World.Gravity = new Vector2(0, -10);
        var dynamicBody = new SceneObject("dynamic").AddComponent<Rigidbody2D>();
        dynamicBody.Velocity = new Vector2(1, 0);
        dynamicBody.AngularVelocity = 90;
        var kinematicBody = new SceneObject("kinematic").AddComponent<Rigidbody2D>();
        kinematicBody.IsKinematic = true;
        kinematicBody.Velocity = new Vector2(1, 0);

        // One second of 0.02 s fixed steps (the first frame adds no time).
        host.RunFrames(51);

        Assert.Equal(1, kinematicBody.Transform.Position.X, 3);
        Assert.Equal(0, kinematicBody.Transform.Position.Y, 3);
        Assert.Equal(1, dynamicBody.Transform.Position.X, 3);
        // Velocity first, then position, each step: y = -10 * 0.02^2 * (1 + 2 + ... + 50).
        Assert.Equal(-10 * 0.0004f * 1275, dynamicBody.Transform.Position.Y, 2);
        // One second at -10 gives a speed of -10, and 90 degrees a second gives the quarter turn
        // below.
        Assert.Equal(-10, dynamicBody.Velocity.Y, 3);
        Assert.Equal(90, dynamicBody.Transform.Rotation, 2);
    }
}
