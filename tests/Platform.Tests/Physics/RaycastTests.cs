/*
 * Pins down what PhysicsWorld.Raycast promises: nearest hits first, as many as the array holds,
 * with exact point, normal, distance and fraction. Further tests cover the depth and layer
 * filters, rays that start inside a shape, endless rays, freshly moved colliders and refused
 * arguments. ShapeSpec.Build places the shapes, and most checks compare object names through
 * Names, so an expected list fixes both which colliders were hit and their order.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each theory row starts with
    /// its own empty world, which Dispose then tears down.
    /// </summary>
    readonly HeadlessHost host = new();

    PhysicsWorld World => host.Engine.Physics;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stops at count, since an unused entry has a null Collider and reading its name would throw.
    /// </summary>
    static string[] Names(RaycastHit[] hits, int count) => hits.Take(count).Select(h => h.Collider.SceneObject.Name).ToArray();

    /// <summary>Five shapes on the x axis, made far side first so join order and distance order differ.</summary>
    void BuildRow()
    {
        ShapeSpec.Build("edge pts=0,-1;0,1 at=9,0", "edge");
        // Lowered by half a unit so that the ray along y = 0 meets the flat left side and not a
        // corner.
        ShapeSpec.Build("polygon pts=L at=7,-0.5", "polygon");
        ShapeSpec.Build("hcapsule size=2,1 rot=90 at=5,0", "capsule");
        ShapeSpec.Build("box size=1,1 at=3,0", "box");
        ShapeSpec.Build("circle r=0.5 at=1,0", "circle");
    }

    /// <summary>
    /// The first three rows fill the array completely. The last offers 8 slots for 5 shapes, so
    /// three entries must stay at their default.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(8, 5)]
    public void A_ray_fills_exactly_as_many_nearest_hits_as_the_array_holds(int length, int expected)
    {
        BuildRow();
        var hits = new RaycastHit[length];

        int count = World.Raycast(new Vector2(-1, 0), Vector2.UnitX, 20, hits);

        Assert.Equal(expected, count);
        Assert.Equal(new[] { "circle", "box", "capsule", "polygon", "edge" }.Take(expected), Names(hits, count));
        Assert.All(hits.Skip(count), h => Assert.Null(h.Collider));
    }

    [Fact]
    public void Hits_carry_the_entry_point_the_surface_normal_the_distance_and_the_fraction()
    {
        BuildRow();
        var hits = new RaycastHit[5];

        // The direction has length 3 on purpose: distances must still come out in world units, and
        // the fraction relative to 20, not 60.
        World.Raycast(new Vector2(-1, 0), new Vector2(3, 0), 20, hits);

        // Entry distances from x = -1. The circle's near side is at 0.5, so 1.5; the box's at 2.5,
        // so 3.5; the upright capsule's at 4.5, so 5.5; the polygon and the edge start at 7 and 9.
        var expected = new (float Distance, Vector2 Normal)[]
        {
            (1.5f, -Vector2.UnitX),
            (3.5f, -Vector2.UnitX),
            (5.5f, -Vector2.UnitX),
            (8, -Vector2.UnitX),
            (10, -Vector2.UnitX),
        };
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(expected[i].Distance, hits[i].Distance, 4);
            Assert.Equal(expected[i].Distance / 20, hits[i].Fraction, 4);
            Assert.Equal(-1 + expected[i].Distance, hits[i].Point.X, 4);
            Assert.Equal(0, hits[i].Point.Y, 4);
            Assert.Equal(expected[i].Normal.X, hits[i].Normal.X, 4);
            Assert.Equal(expected[i].Normal.Y, hits[i].Normal.Y, 4);
        }
    }

    /// <summary>
    /// The ray runs along y = 0 from the origin. For the circle at (3, 0.6) with radius 1, the
    /// surface lies 0.8 left of and 0.6 below the centre, which gives distance 2.2 and normal
    /// (-0.8, -0.6). The turned capsule is met on its round end, centred at (2, 0.3) with radius
    /// 0.5, which gives 1.6 and the same normal. The edge has no inside, so its normal is the one
    /// of its two sides that faces the ray's start.
    /// </summary>
    [Theory]
    [InlineData("box size=2,2 rot=45 at=3,1", -0.70711f, -0.70711f, 4 - 1.41421f)]
    [InlineData("capsule size=1,4 at=3,0.3", -1, 0, 2.5f)]
    [InlineData("capsule size=1,4 rot=90 at=3.5,0.3", -0.8f, -0.6f, 1.6f)]
    [InlineData("circle r=1 at=3,0.6", -0.8f, -0.6f, 2.2f)]
    [InlineData("edge pts=0,0;1,1 at=2,-0.5", -0.70711f, 0.70711f, 2.5f)]
    public void Normals_face_back_along_the_ray_from_the_surface_hit(string spec, float nx, float ny, float distance)
    {
        ShapeSpec.Build(spec);
        var hits = new RaycastHit[1];

        Assert.Equal(1, World.Raycast(Vector2.Zero, Vector2.UnitX, 10, hits));

        Assert.Equal(distance, hits[0].Distance, 3);
        Assert.Equal(nx, hits[0].Normal.X, 3);
        Assert.Equal(ny, hits[0].Normal.Y, 3);
    }

    /// <summary>
    /// The far circle at z = 2 sits exactly on the upper end of the second range and must count. In
    /// the last row it lies just above 1.9 while the others are below 1.5, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, "near,mid,far")]
    [InlineData(0.5f, 2f, "mid,far")]
    [InlineData(-1f, 1f, "near,mid")]
    [InlineData(1.5f, 1.9f, "")]
    public void Depth_range_keeps_colliders_whose_world_z_lies_within_it_ends_included(float min, float max, string expected)
    {
        ShapeSpec.Build("circle r=0.5 at=2,0 z=0", "near");
        // Depth comes from the world z, so a parent's z counts.
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 0, 0.5f);
        ShapeSpec.Build("circle r=0.5 at=4,0 z=0.5", "mid").Transform.SetParent(parent.Transform);
        ShapeSpec.Build("circle r=0.5 at=6,0 z=2", "far");
        var hits = new RaycastHit[4];

        int count = World.Raycast(Vector2.Zero, Vector2.UnitX, 10, hits, PhysicsWorld.AllLayers, min, max);

        Assert.Equal(expected, string.Join(",", Names(hits, count)));
    }

    [Fact]
    public void Layer_mask_short_distances_and_rays_that_start_inside()
    {
        ShapeSpec.Build("box size=2,2", "around");
        ShapeSpec.Build("circle r=0.5 at=3,0 layer=3", "three");
        ShapeSpec.Build("circle r=0.5 at=5,0", "beyond");
        var hits = new RaycastHit[4];

        // The mask has one bit for each layer, so 1 << 3 selects layer 3 alone and drops the box
        // around the origin.
        int count = World.Raycast(Vector2.Zero, Vector2.UnitX, 10, hits, 1 << 3);
        Assert.Equal(new[] { "three" }, Names(hits, count));

        // The circle's near side is at x = 2.5, so a length of 2.4 falls just short; the cast of
        // exactly 2.5 further down must include it.
        count = World.Raycast(Vector2.Zero, Vector2.UnitX, 2.4f, hits);
        Assert.Equal(new[] { "around" }, Names(hits, count));
        // No surface is crossed when the ray starts inside, so the hit is at the origin itself,
        // and the normal is the reversed ray direction.
        Assert.Equal(0, hits[0].Distance);
        Assert.Equal(Vector2.Zero, hits[0].Point);
        Assert.Equal(-Vector2.UnitX, hits[0].Normal);

        count = World.Raycast(Vector2.Zero, Vector2.UnitX, 2.5f, hits);
        Assert.Equal(new[] { "around", "three" }, Names(hits, count));
        Assert.Equal(0, World.Raycast(new Vector2(0, 3), Vector2.UnitX, 10, hits));
    }

    [Fact]
    public void An_endless_ray_reaches_far_colliders_across_an_empty_stretch()
    {
        // With cells of one unit, thousands of empty cells separate the two circles on the axis.
        World.CellSize = 1;
        ShapeSpec.Build("circle r=0.5 at=2,0", "near");
        ShapeSpec.Build("box size=1,1 at=-1,5", "aside");
        ShapeSpec.Build("circle r=0.5 at=5000,0.2", "far");
        var hits = new RaycastHit[4];

        int count = World.Raycast(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, hits);
        Assert.Equal(new[] { "near", "far" }, Names(hits, count));
        // The ray passes 0.2 below the centre of a circle of radius 0.5, so it enters sqrt(0.25 -
        // 0.04) before the centre's x.
        Assert.Equal(5000 - MathF.Sqrt(0.21f), hits[1].Distance, 2);
        // A finite distance divided by an infinite length is 0.
        Assert.Equal(0, hits[1].Fraction);

        count = World.Raycast(new Vector2(5000, 10), -Vector2.UnitY, float.PositiveInfinity, hits);
        Assert.Equal(new[] { "far" }, Names(hits, count));
        // Two steps of (1, 3) from (-3, -1) lead to (-1, 5), the box's centre, so this covers a
        // slanted endless ray.
        count = World.Raycast(new Vector2(-3, -1), new Vector2(1, 3), float.PositiveInfinity, hits);
        Assert.Equal(new[] { "aside" }, Names(hits, count));
    }

    [Fact]
    public void A_ray_sees_a_collider_where_it_was_just_moved()
    {
        var c = ShapeSpec.Build("circle r=0.5 at=2,0");
        var hits = new RaycastHit[1];
        // No frame runs between the move and the casts, so the query itself must pick up the new
        // position. The two casts check that the old place is empty and the new one occupied.
        c.Transform.Position = new Vector3(2, 3, 0);

        Assert.Equal(0, World.Raycast(Vector2.Zero, Vector2.UnitX, 10, hits));
        Assert.Equal(1, World.Raycast(new Vector2(0, 3), Vector2.UnitX, 10, hits));
    }

    [Fact]
    public void Bad_rays_are_refused_with_a_clear_error()
    {
        var hits = new RaycastHit[1];
        // Assert.Throws wants the exact type, so an ArgumentOutOfRangeException would not pass
        // where ArgumentException is named, although it derives from it.
        Assert.Throws<ArgumentException>(() => World.Raycast(Vector2.Zero, Vector2.Zero, 1, hits));
        Assert.Throws<ArgumentException>(() => World.Raycast(new Vector2(float.NaN, 0), Vector2.UnitX, 1, hits));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Raycast(Vector2.Zero, Vector2.UnitX, -1, hits));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Raycast(Vector2.Zero, Vector2.UnitX, float.NaN, hits));
        // Refused because the smallest depth, 2, is greater than the largest, 1.
        Assert.Throws<ArgumentException>(() => World.Raycast(Vector2.Zero, Vector2.UnitX, 1, hits, -1, 2, 1));
        Assert.Throws<ArgumentNullException>(() => World.Raycast(Vector2.Zero, Vector2.UnitX, 1, null!));
    }
}
