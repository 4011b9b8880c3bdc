/*
 * Checks the overlap queries of the physics world: what they find, in which order, and what they
 * refuse. Results come in the order colliders joined the world, whatever the grid's cell size, so
 * most tests compare plain lists of names. Queries must also see changes to position, scale,
 * shape, layer and enabled state without a frame in between. The host is made and disposed anew
 * for each test, and scene objects join its engine without being handed it.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public sealed class OverlapQueryTests : IDisposable
{
    readonly HeadlessHost host = new();

    PhysicsWorld World => host.Engine.Physics;

    public void Dispose() => host.Dispose();

    static string[] Names(IEnumerable<Collider> colliders) => colliders.Select(c => c.SceneObject.Name).ToArray();

    /// <summary>
    /// Searches the live scene, so First throws when no collider found there has the name.
    /// </summary>
    Transform Named(string name) => host.Engine.FindAll<Collider>().First(c => c.SceneObject.Name == name).Transform;

    /// <summary>Sixty circles of random size and place, made from a seed, as a scene would be.</summary>
    static void BuildScatter(int seed)
    {
        // The same seed repeats a scene only while the draws keep their order: x, y, then radius
        // for each circle.
        var random = new Random(seed);
        for (int i = 0; i < 60; i++)
        {
            var obj = new SceneObject($"c{i}");
            obj.Transform.Position = new Vector3(random.NextSingle() * 20 - 10, random.NextSingle() * 20 - 10, 0);
            obj.AddComponent<CircleCollider>().Radius = 0.2f + random.NextSingle();
        }
    }

    [Fact]
    public void Two_fresh_worlds_built_alike_answer_an_overlap_in_the_same_order()
    {
        BuildScatter(7);
        var first = new List<Collider>();
        World.OverlapCircleAll(Vector2.Zero, 6, PhysicsWorld.AllLayers, first);
        // The names are taken out now, because the colliders belong to a world that is disposed on
        // the next line.
        var firstNames = Names(first);
        // Scene objects are created without naming a host, so the first one has to go before the
        // second is built. The test class disposes it again at the end, so Dispose must bear a
        // second call.
        host.Dispose();

        using var second = new HeadlessHost();
        BuildScatter(7);
        // A different cell size is the one planned difference between the two worlds, so the order
        // may not depend on it.
        second.Engine.Physics.CellSize = 0.75f;
        var again = new List<Collider>();
        second.Engine.Physics.OverlapCircleAll(Vector2.Zero, 6, PhysicsWorld.AllLayers, again);

        // Guards against a comparison of two nearly empty lists that would prove little.
        Assert.True(firstNames.Length > 10, $"only {firstNames.Length} found");
        Assert.Equal(firstNames, Names(again));
        Assert.Equal(firstNames.Distinct().Count(), firstNames.Length);
    }

    [Fact]
    public void Overlap_order_is_the_order_colliders_joined_not_the_grid_cells_they_sit_in()
    {
        // Made right to left and top to bottom, across many cells, so cell order and join order differ.
        for (int i = 0; i < 12; i++)
        {
            var obj = new SceneObject($"j{i}");
            obj.Transform.Position = new Vector3(5.5f - i, (i % 3) - 1, 0);
            obj.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
        }
        var expected = Enumerable.Range(0, 12).Select(i => $"j{i}").ToArray();
        var results = new List<Collider>();

        World.OverlapCircleAll(Vector2.Zero, 10, PhysicsWorld.AllLayers, results);
        Assert.Equal(expected, Names(results));

        // Moving across cells, being re-gridded, or leaving and rejoining the world keeps each one's place.
        Named("j0").Position = new Vector3(-5.5f, 1, 0);
        World.CellSize = 0.5f;
        // Taken before the next query, which refills the same list.
        var j3 = results[3];
        j3.Enabled = false;
        j3.Enabled = true;
        World.OverlapCircleAll(Vector2.Zero, 10, PhysicsWorld.AllLayers, results);
        Assert.Equal(expected, Names(results));
    }

    [Fact]
    public void A_collider_spanning_many_cells_is_reported_once()
    {
        // With cells of 0.5 the box spans at least six cells each way and the edge about four
        // hundred, so a query that gathers cell by cell meets both many times and has to drop the
        // repeats.
        World.CellSize = 0.5f;
        var wide = ShapeSpec.Build("box size=3,3", "wide");
        var huge = ShapeSpec.Build("edge pts=-100,0;100,0", "huge");
        var results = new List<Collider>();

        Assert.Equal(2, World.OverlapCircleAll(Vector2.Zero, 2, PhysicsWorld.AllLayers, results));
        Assert.Equal(new Collider[] { wide, huge }, results);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void Overlap_into_an_array_fills_at_most_its_length_with_the_first_in_order(int length)
    {
        for (int i = 0; i < 4; i++) ShapeSpec.Build($"circle r=1 at={i * 0.1f},0", $"k{i}");
        var array = new Collider[length];

        // All four circles overlap the query. A length of 2 gives k0 and k1, a length of 5 gives
        // all four and leaves the last slot null, and a length of 0 gives 0 without an error.
        int count = World.OverlapCircle(Vector2.Zero, 0.5f, PhysicsWorld.AllLayers, array);

        Assert.Equal(Math.Min(length, 4), count);
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"k{i}"), Names(array.Take(count)));
        Assert.All(array.Skip(count), Assert.Null);
    }

    [Fact]
    public void Layer_masks_filter_every_overlap_query()
    {
        ShapeSpec.Build("circle r=1", "default");
        ShapeSpec.Build("box size=1,1 layer=8", "eight");
        ShapeSpec.Build("polygon layer=31", "last");
        var results = new List<Collider>();
        var array = new Collider[4];

        World.OverlapCircleAll(Vector2.Zero, 0.1f, 1 << 8, results);
        Assert.Equal(new[] { "eight" }, Names(results));
        // Bit 31 is the sign bit, so this mask is a negative number and the filter has to test
        // bits, not compare sizes. Bit 0 matches the shape whose spec names no layer.
        World.OverlapBoxAll(Vector2.Zero, Vector2.One, 0, (1 << 31) | 1, results);
        Assert.Equal(new[] { "default", "last" }, Names(results));
        Assert.Equal(3, World.OverlapPoint(Vector2.Zero, PhysicsWorld.AllLayers, array));
        // No shape is on layer 4 yet, so the count is 0; the same mask finds one after the change
        // below.
        Assert.Equal(0, World.OverlapPointAll(Vector2.Zero, 1 << 4, results));

        // The layer is read at query time.
        Named("default").SceneObject.Layer = 4;
        World.OverlapPointAll(Vector2.Zero, 1 << 4, results);
        Assert.Equal(new[] { "default" }, Names(results));
    }

    [Fact]
    public void A_turned_box_query_misses_what_its_bounds_would_catch()
    {
        ShapeSpec.Build("circle r=0.3 at=1.2,1.2", "corner");
        ShapeSpec.Build("circle r=0.3 at=1.6,0", "side");
        var results = new List<Collider>();

        // Turned by 45 degrees, the box is a diamond with tips at 1.41 on the axes and sides 1
        // from the centre. The side circle begins at x = 1.3 and is hit. The corner circle's
        // middle is 1.70 out along the diagonal, 0.70 beyond the side, and its radius is only 0.3,
        // though the diamond's bounds reach it.
        World.OverlapBoxAll(Vector2.Zero, new Vector2(2, 2), 45, PhysicsWorld.AllLayers, results);

        Assert.Equal(new[] { "side" }, Names(results));
        // Upright, the box has its corner at (1, 1), 0.28 from the corner circle's middle and so a
        // hit, while the side circle is 0.6 away and missed.
        World.OverlapBoxAll(Vector2.Zero, new Vector2(2, 2), 0, PhysicsWorld.AllLayers, results);
        Assert.Equal(new[] { "corner" }, Names(results));
    }

    [Fact]
    public void Queries_see_colliders_where_they_are_now_without_waiting_for_a_frame()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent: parent.Transform);
        var circle = child.AddComponent<CircleCollider>();
        var results = new List<Collider>();
        Assert.Equal(1, World.OverlapPointAll(Vector2.Zero, PhysicsWorld.AllLayers, results));

        // Only the parent moves, so the world has to notice a change further up the hierarchy.
        parent.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(0, World.OverlapPointAll(Vector2.Zero, PhysicsWorld.AllLayers, results));
        Assert.Equal(1, World.OverlapPointAll(new Vector2(10, 0), PhysicsWorld.AllLayers, results));

        parent.Transform.LocalScale = new Vector3(4, 4, 1);
        // The point is 1.9 from the circle's middle at x = 10, within reach only because the
        // parent's scale of 4 enlarges the radius.
        Assert.Equal(1, World.OverlapPointAll(new Vector2(11.9f, 0), PhysicsWorld.AllLayers, results));
        // Scaled by 4 the radius is now 0.4, short of 1.9. The offset set next is scaled too, 0.5
        // to 2, which puts the middle at x = 12.
        circle.Radius = 0.1f;
        Assert.Equal(0, World.OverlapPointAll(new Vector2(11.9f, 0), PhysicsWorld.AllLayers, results));
        circle.Offset = new Vector2(0.5f, 0);
        Assert.Equal(1, World.OverlapPointAll(new Vector2(12, 0), PhysicsWorld.AllLayers, results));

        // Detaching keeps the world position and scale, so moving the old parent afterwards no
        // longer matters.
        child.Transform.SetParent(null);
        parent.Transform.Position = Vector3.Zero;
        Assert.Equal(1, World.OverlapPointAll(new Vector2(12, 0), PhysicsWorld.AllLayers, results));
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_leave_the_queries()
    {
        var disabled = ShapeSpec.Build("circle r=1", "disabled");
        var inactive = ShapeSpec.Build("circle r=1", "inactive");
        var destroyed = ShapeSpec.Build("circle r=1", "destroyed");
        ShapeSpec.Build("circle r=1", "kept");
        var results = new List<Collider>();

        disabled.Enabled = false;
        inactive.SceneObject.SetActive(false);
        destroyed.SceneObject.Destroy();
        host.RunFrame();

        World.OverlapCircleAll(Vector2.Zero, 1, PhysicsWorld.AllLayers, results);
        Assert.Equal(new[] { "kept" }, Names(results));
        // The count covers colliders taking part in the world, not those that exist.
        Assert.Equal(1, World.ColliderCount);

        inactive.SceneObject.SetActive(true);
        World.OverlapCircleAll(Vector2.Zero, 1, PhysicsWorld.AllLayers, results);
        // The reactivated collider returns to its old place ahead of the kept one, not to the end.
        Assert.Equal(new[] { "inactive", "kept" }, Names(results));
    }

    [Fact]
    public void A_sector_keeps_the_colliders_whose_nearest_point_lies_within_half_its_angle_either_side()
    {
        // Small circles every 30 degrees at distance 3, counter-clockwise from +x.
        for (int deg = 0; deg < 360; deg += 30)
        {
            float a = deg * MathF.PI / 180;
            ShapeSpec.Build($"circle r=0.2 at={3 * MathF.Cos(a)},{3 * MathF.Sin(a)}", $"a{deg}");
        }
        // This circle covers the origin, so its nearest point is the sector's own centre and it
        // belongs to each sector below, whatever the direction.
        ShapeSpec.Build("circle r=0.5 at=0.2,0", "at centre");
        // Its middle lies about 55 degrees off the first sector's axis, its nearest corner about 37 degrees.
        ShapeSpec.Build("box size=0.6,3 at=2,2.8", "tall");
        var results = new List<Collider>();

        // The direction need not have length 1. An angle of 90 reaches 45 degrees either side, so
        // a30 and a330 are in; a60 is only about 4 degrees wide to each side and stays out.
        World.OverlapSector(Vector2.Zero, 3.5f, new Vector2(2, 0), 90, PhysicsWorld.AllLayers, results);
        Assert.Equal(new[] { "a0", "a30", "a330", "at centre", "tall" }, Names(results));

        // The axis points to 270 degrees with 30 either side, so the middles of a240 and a300 lie
        // right on the edges.
        World.OverlapSector(Vector2.Zero, 3.5f, new Vector2(0, -1), 60, PhysicsWorld.AllLayers, results);
        Assert.Equal(new[] { "a240", "a270", "a300", "at centre" }, Names(results));

        // A full turn finds the twelve small circles and the two other shapes.
        World.OverlapSector(Vector2.Zero, 3.5f, new Vector2(0, -1), 360, PhysicsWorld.AllLayers, results);
        Assert.Equal(14, results.Count);
        // An angle of zero shrinks the sector to a line along -x, which still hits what it
        // crosses.
        World.OverlapSector(Vector2.Zero, 3.5f, new Vector2(-1, 0), 0, PhysicsWorld.AllLayers, results);
        Assert.Equal(new[] { "a180", "at centre" }, Names(results));
    }

    [Fact]
    public void Bad_query_arguments_are_refused_with_a_clear_error()
    {
        var list = new List<Collider>();
        // Assert.Throws wants the exact type, so a derived exception would fail. A NaN point, a
        // negative box side and a zero direction give ArgumentException; a negative or infinite
        // radius, a negative angle and a zero cell size give ArgumentOutOfRangeException. The mask
        // -1 has all bits set, so it plays no part.
        Assert.Throws<ArgumentException>(() => World.OverlapCircleAll(new Vector2(float.NaN, 0), 1, -1, list));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.OverlapCircleAll(Vector2.Zero, -1, -1, list));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.OverlapCircle(Vector2.Zero, float.PositiveInfinity, -1, new Collider[1]));
        Assert.Throws<ArgumentNullException>(() => World.OverlapCircleAll(Vector2.Zero, 1, -1, null!));
        Assert.Throws<ArgumentException>(() => World.OverlapBoxAll(Vector2.Zero, new Vector2(-1, 1), 0, -1, list));
        Assert.Throws<ArgumentException>(() => World.OverlapSector(Vector2.Zero, 1, Vector2.Zero, 90, -1, list));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.OverlapSector(Vector2.Zero, 1, Vector2.UnitX, -5, -1, list));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.CellSize = 0);
    }
}
