/*
 * Checks the exact geometry of the collider shapes: overlap between pairs, closest points, bounds
 * and point tests, and which point lists and radii are refused. Nearly all cases come as text that
 * ShapeSpec.Build turns into a collider with its size, offset, scale and rotation, after which the
 * collider is asked directly, with no frame run. Many rows come in pairs that differ by a small
 * shift or a changed scale, one just touching and one just apart, so a small error in a radius or
 * a transform flips a result.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public sealed class ShapeOverlapTests : IDisposable
{
    /// <summary>
    /// The world the colliders are built in. xUnit creates the class anew for each row, so the
    /// shapes of one row cannot reach another.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Worked rows: a circle of radius 0.5 scaled by (2, 0.5) has radius 1, so it reaches another
    /// unit circle 1.9 away; scaled by (1.2, 0.5) it has 0.6 and does not. The box turned by 45
    /// degrees at x = 2.3 has a corner at 0.89, inside the unit circle, while unturned its side
    /// stays at 1.3. The box at (1.8, 1.8) has its corner at (0.8, 0.8), which is 1.13 from the
    /// centre, so the bounds meet but the shapes do not.
    /// </summary>
    [Theory]
    // circle / circle: the radius follows the larger absolute scale
    [InlineData("circle r=1", "circle r=1 at=1.9,0", true)]
    [InlineData("circle r=1", "circle r=1 at=2.1,0", false)]
    [InlineData("circle r=1", "circle r=0.5 scale=2,0.5 at=1.9,0", true)]
    [InlineData("circle r=1", "circle r=0.5 scale=1.2,0.5 at=1.9,0", false)]
    // circle / box: rotation, scale, corners inside the bounds but outside the shape, containment
    [InlineData("circle r=1", "box size=2,2 rot=45 at=2.3,0", true)]
    [InlineData("circle r=1", "box size=2,2 at=2.3,0", false)]
    [InlineData("circle r=1", "box size=1,1 scale=3,1 at=2.4,0", true)]
    [InlineData("circle r=1", "box size=1,1 scale=1,3 at=2.4,0", false)]
    [InlineData("circle r=1", "box size=2,2 at=1.8,1.8", false)]
    [InlineData("circle r=1", "box size=2,2 at=1.6,1.6", true)]
    [InlineData("circle r=1", "box size=5,5", true)]
    [InlineData("circle r=0.2 at=0,2", "box size=1,1 offset=2,0 rot=90", true)]
    [InlineData("circle r=0.2 at=2,0", "box size=1,1 offset=2,0 rot=90", false)]
    // circle / capsule: sides, ends, direction, rotation, scale
    [InlineData("circle r=1", "capsule size=1,4 at=1.4,0", true)]
    [InlineData("circle r=1", "capsule size=1,4 at=1.6,0", false)]
    [InlineData("circle r=1", "capsule size=1,4 at=0,2.6", true)]
    [InlineData("circle r=1", "capsule size=1,4 rot=90 at=0,2.6", false)]
    [InlineData("circle r=1", "hcapsule size=4,1 at=0,2", false)]
    [InlineData("circle r=1", "capsule size=4,1 at=0,2", true)]
    [InlineData("circle r=1", "capsule size=1,4 at=1.2,2.7", false)]
    [InlineData("circle r=1", "capsule size=1,2 scale=1,2 at=0,2.6", true)]
    [InlineData("circle r=1", "capsule size=1,2 scale=2,1 at=0,2.6", false)]
    // circle / polygon: the notch of a concave polygon, rotation with scale
    [InlineData("circle r=1", "polygon pts=L at=-2.2,-2.2", false)]
    [InlineData("circle r=1", "polygon pts=L at=-1.9,-1.9", true)]
    [InlineData("circle r=1", "polygon pts=0,0;1,0;0,1 scale=2,2 rot=180 at=1.5,1.5", true)]
    [InlineData("circle r=1", "polygon pts=0,0;1,0;0,1 scale=2,2 at=1.5,1.5", false)]
    [InlineData("circle r=1", "polygon pts=-3,-3;3,-3;3,3;-3,3", true)]
    // circle / edge: an edge is lines, not a region; its radius scales
    [InlineData("circle r=1", "edge pts=-2,1.5;2,1.5", false)]
    [InlineData("circle r=1", "edge pts=-2,1.5;2,1.5 r=0.6", true)]
    [InlineData("circle r=1", "edge pts=-2,2;0,0.9;2,2", true)]
    [InlineData("circle r=1", "edge pts=-3,-3;3,-3;3,3;-3,3;-3,-3", false)]
    [InlineData("circle r=1", "edge pts=-1,0;1,0 r=0.3 scale=2,2 at=0,1.5", true)]
    [InlineData("circle r=1", "edge pts=-1,0;1,0 r=0.3 at=0,1.5", false)]
    // box / box
    [InlineData("box size=2,2", "box size=2,2 rot=45 at=2.3,0", true)]
    [InlineData("box size=2,2", "box size=2,2 rot=45 at=2.5,0", false)]
    [InlineData("box size=2,2", "box size=2,2 rot=45 at=2.2,2.2", false)]
    [InlineData("box size=2,2", "box size=0.5,0.5 rot=30", true)]
    // box / capsule, polygon, edge
    [InlineData("box size=2,2", "hcapsule size=4,1 rot=90 at=1.4,0", true)]
    [InlineData("box size=2,2", "hcapsule size=4,1 rot=90 at=1.6,0", false)]
    [InlineData("box size=2,2", "polygon pts=L scale=2,2 at=-3.2,-3.2", false)]
    [InlineData("box size=2,2", "polygon pts=L scale=2,2 at=-2.9,-2.9", true)]
    [InlineData("box size=2,2", "edge pts=-3,0;3,0", true)]
    [InlineData("box size=2,2", "edge pts=-0.5,0;0.5,0", true)]
    [InlineData("box size=2,2", "edge pts=-3,1.2;3,1.2", false)]
    // capsule / capsule, polygon, edge
    [InlineData("capsule size=1,4", "capsule size=1,4 at=0.9,0", true)]
    [InlineData("capsule size=1,4", "capsule size=1,4 at=1.1,0", false)]
    [InlineData("capsule size=1,4", "capsule size=1,4 at=0,3.9", true)]
    [InlineData("capsule size=1,4", "capsule size=1,4 at=0,4.1", false)]
    [InlineData("capsule size=1,4", "hcapsule size=4,1", true)]
    [InlineData("capsule size=1,4", "polygon pts=0,0;2,0;0,2 at=0.6,-1", false)]
    [InlineData("capsule size=1,4", "polygon pts=0,0;2,0;0,2 at=0.4,-1", true)]
    [InlineData("capsule size=1,4 rot=45", "edge pts=0,-3;0,3 at=1.2,0", true)]
    [InlineData("capsule size=1,4 rot=45", "edge pts=0,-3;0,3 at=1.7,0", false)]
    // polygon / polygon, edge
    [InlineData("polygon scale=4,4", "polygon pts=0,0;0.5,0;0,0.5", true)]
    [InlineData("polygon pts=L", "polygon pts=L rot=180 at=4.2,4.2", false)]
    [InlineData("polygon pts=L", "polygon pts=L rot=180 at=3.8,3.8", true)]
    [InlineData("polygon pts=L", "edge pts=2,2;2.5,2.5", false)]
    [InlineData("polygon pts=L", "edge pts=0.2,0.2;0.5,0.5", true)]
    // edge / edge
    [InlineData("edge pts=-1,-1;1,1", "edge pts=-1,1;1,-1", true)]
    [InlineData("edge pts=-1,0;1,0", "edge pts=-1,0.2;1,0.2", false)]
    [InlineData("edge pts=-1,0;1,0 r=0.15", "edge pts=-1,0.2;1,0.2 r=0.15", true)]
    public void Shape_pairs_overlap_exactly_where_their_geometry_meets(string a, string b, bool expected)
    {
        var first = ShapeSpec.Build(a);
        // An edge covers nothing but its lines and their radius, so a closed loop around the
        // circle misses it, while a polygon with the same corners contains it. Two parallel edges
        // 0.2 apart meet once each has a radius of 0.15, because the radii add up to 0.3.
        var second = ShapeSpec.Build(b);

        Assert.Equal(expected, first.Overlaps(second));
        // Asked the other way round as well, since the answer must not depend on which shape of a
        // mixed pair does the asking.
        Assert.Equal(expected, second.Overlaps(first));
    }

    /// <summary>
    /// For the upright capsule and the point (3, 5.5), the nearest end centre is (0, 1.5), which
    /// makes the offset (3, 4) of length 5; half a unit along it gives (0.3, 1.9). The point (2,
    /// 2.5) lies in the notch of the L and must go to the arm's side at x = 1. In the last row the
    /// offset is scaled too: y = 1 times 2 puts the edge at y = 2.
    /// </summary>
    [Theory]
    [InlineData("circle r=1", 3f, 0f, 1f, 0f)]
    [InlineData("circle r=1", 0.5f, 0f, 0.5f, 0f)]
    [InlineData("box size=2,2 rot=45", 3f, 0f, 1.41421f, 0f)]
    [InlineData("box size=2,2 rot=45", 2f, 2f, 0.70711f, 0.70711f)]
    [InlineData("capsule size=1,4", 3f, 5.5f, 0.3f, 1.9f)]
    [InlineData("capsule size=1,4", 3f, 0f, 0.5f, 0f)]
    [InlineData("polygon pts=L", 2f, 2.5f, 1f, 2.5f)]
    [InlineData("polygon pts=L", 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("edge pts=-2,0;2,0", 1f, 1f, 1f, 0f)]
    [InlineData("edge pts=-2,0;2,0 offset=0,1 scale=1,2", 3f, 2f, 2f, 2f)]
    public void Closest_point_is_on_the_shape_or_the_point_itself_inside(string spec, float px, float py, float ex, float ey)
    {
        var c = ShapeSpec.Build(spec);

        var q = c.ClosestPoint(new Vector2(px, py));

        Assert.Equal(ex, q.X, 3);
        Assert.Equal(ey, q.Y, 3);
    }

    [Fact]
    public void Bounds_and_point_tests_follow_the_world_transform_and_later_changes()
    {
        var box = (BoxCollider)ShapeSpec.Build("box size=2,1 rot=90 at=5,0");
        // A quarter turn swaps the sides, so the box is 1 wide and 2 high around (5, 0).
        Assert.Equal(new RectF(4.5f, -1, 1, 2), Round(box.Bounds));
        Assert.True(box.OverlapPoint(new Vector2(5, 0.9f)));
        // This point would be inside the unturned box, which would reach from x = 4 to 6.
        Assert.False(box.OverlapPoint(new Vector2(5.9f, 0)));

        // Bounds were already read once, so these changes also show that a later read does not
        // return the earlier result.
        box.Size = new Vector2(2, 3);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        // Scale applies before rotation: 4 wide along the local x (now world y), 3 along the local y.
        Assert.Equal(new RectF(3.5f, -2, 3, 4), Round(box.Bounds));
    }

    [Fact]
    public void A_collider_on_an_inactive_object_still_answers_from_its_current_placement()
    {
        var c = ShapeSpec.Build("circle r=1");
        // Deactivating takes the collider out of the world, as the count of 0 below shows, yet it
        // must still answer direct questions and follow its transform.
        c.SceneObject.SetActive(false);
        c.Transform.Position = new Vector3(10, 0, 0);

        Assert.True(c.OverlapPoint(new Vector2(10.5f, 0)));
        Assert.Equal(0, host.Engine.Physics.ColliderCount);
    }

    /// <summary>
    /// A polygon needs three points, so both rows are refused; an edge needs two, so just the row
    /// with one point is refused for its count.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void Polygons_and_edges_refuse_too_few_or_unfinite_points(int count)
    {
        var polygon = new SceneObject("p").AddComponent<PolygonCollider>();
        var edge = new SceneObject("e").AddComponent<EdgeCollider>();
        var points = Enumerable.Range(0, count).Select(i => new Vector2(i, 0)).ToArray();

        Assert.Throws<ArgumentException>(() => polygon.SetPoints(points));
        if (count < 2) Assert.Throws<ArgumentException>(() => edge.SetPoints(points));
        // The count is fine here, so the NaN coordinate alone causes the refusal.
        Assert.Throws<ArgumentException>(() => edge.SetPoints(new[] { Vector2.Zero, new Vector2(float.NaN, 1) }));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject("c").AddComponent<CircleCollider>().Radius = -1);
        // A refused list must leave the collider as it was: a new polygon has four points and
        // still has them after the failed call.
        Assert.Equal(4, polygon.Points.Count);
    }

    /// <summary>
    /// Rotation leaves tiny float errors in the bounds. Rounding to four decimals lets whole
    /// rectangles be compared for equality.
    /// </summary>
    static RectF Round(RectF r) => new(MathF.Round(r.X, 4), MathF.Round(r.Y, 4), MathF.Round(r.Width, 4), MathF.Round(r.Height, 4));
}
