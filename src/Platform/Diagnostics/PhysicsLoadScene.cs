using System.Numerics;

namespace Platform;

/// <summary>
/// A field of still colliders crossed by trigger colliders circling on spinning bodies, and the per-frame
/// queries a battle makes over it, for measuring physics: the benchmark times it and a test checks that its
/// steady state allocates nothing.
/// </summary>
public sealed class PhysicsLoadScene
{
    readonly PhysicsWorld world;
    readonly List<Collider> found = new();
    readonly Collider[] firstFew = new Collider[8];
    readonly RaycastHit[] hits = new RaycastHit[8];
    readonly Vector2[] probes;

    /// <summary>Size of the square field, in world units.</summary>
    public const float FieldSize = 60;

    public PhysicsLoadScene(Engine engine, int colliders, int movers, int probeCount)
    {
        world = engine.Physics;
        var random = new Random(1);
        var field = new SceneObject("Field", engine: engine).Transform;
        for (int i = 0; i < colliders; i++)
        {
            var obj = new SceneObject("Still", parent: field);
            obj.Transform.LocalPosition = new Vector3(RandomInField(random), RandomInField(random), 0);
            obj.Transform.LocalRotation = random.NextSingle() * 360;
            if ((i & 1) == 0) obj.AddComponent<CircleCollider>().Radius = 0.2f + random.NextSingle() * 0.4f;
            else obj.AddComponent<BoxCollider>().Size = new Vector2(0.4f + random.NextSingle() * 0.6f, 0.4f + random.NextSingle() * 0.6f);
        }
        for (int i = 0; i < movers; i++)
        {
            var pivot = new SceneObject("Pivot", parent: field);
            pivot.Transform.LocalPosition = new Vector3(RandomInField(random), RandomInField(random), 0);
            var body = pivot.AddComponent<Rigidbody2D>();
            body.IsKinematic = true;
            body.AngularVelocity = 90 + random.NextSingle() * 180;
            var arm = new SceneObject("Mover", parent: pivot.Transform);
            arm.Transform.LocalPosition = new Vector3(1 + random.NextSingle() * 2, 0, 0);
            var trigger = arm.AddComponent<CircleCollider>();
            trigger.Radius = 0.3f;
            trigger.IsTrigger = true;
        }
        probes = new Vector2[probeCount];
        for (int i = 0; i < probeCount; i++) probes[i] = new Vector2(RandomInField(random), RandomInField(random));
    }

    static float RandomInField(Random random) => (random.NextSingle() - 0.5f) * FieldSize;

    /// <summary>One circle overlap (radius 1.5) per probe. Returns the colliders found.</summary>
    public int OverlapCircles()
    {
        int total = 0;
        for (int i = 0; i < probes.Length; i++) total += world.OverlapCircleAll(probes[i], 1.5f, PhysicsWorld.AllLayers, found);
        return total;
    }

    /// <summary>One frame's worth of queries: per probe a circle, a sector, a first-few circle and a ray. Returns the hits found.</summary>
    public int RunQueries()
    {
        int total = 0;
        for (int i = 0; i < probes.Length; i++)
        {
            var p = probes[i];
            total += world.OverlapCircleAll(p, 1.5f, PhysicsWorld.AllLayers, found);
            total += world.OverlapSector(p, 2.5f, new Vector2(1, 1), 90, PhysicsWorld.AllLayers, found);
            total += world.OverlapCircle(p, 3, PhysicsWorld.AllLayers, firstFew);
            total += world.Raycast(p, Vector2.UnitX, 10, hits);
        }
        return total;
    }
}
