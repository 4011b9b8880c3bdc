/*
 * Checks the circle and sector overlap queries of Physics_C, which return components found on
 * overlapping colliders. A sector query first runs a circle query and then keeps the objects whose
 * bearing from the centre is near enough to the direction. Results come back in shared static
 * lists, one for each element type and query tag, so a later call refills a list that an earlier
 * caller still holds. Several tests rely on exactly that, which makes the order of their calls and
 * checks significant.
 */
using System.Numerics;
using Platform;
using static Velmora.Tests.Core.Physics.PhysicsScene;

namespace Velmora.Tests.Core.Physics;

public sealed class PhysicsOverlapTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose()
    {
        // The lists are static and outlive the test, so they are disposed here for both element
        // types the tests ask for; otherwise they could carry components of a finished scene into
        // the next one.
        StaticList<Marker>.OnDisposeAll_Func(DisposeType.Dereferencing);
        StaticList<Collider>.OnDisposeAll_Func(DisposeType.Dereferencing);
        scene.Dispose();
    }

    static Marker Marked(string name, float x, float y, float radius = 0.3f, int layer = 0) =>
        Circle(name, x, y, radius, layer: layer).AddComponent<Marker>();

    /// <summary>
    /// One entry is given per collider, not per object, so "twice" appears two times. "plain" has
    /// no Marker and is dropped, "far" is out of reach, and layer 7 is not filtered out. The
    /// centre's depth of 4 has no influence.
    /// </summary>
    [Fact]
    public void The_circle_lists_the_component_of_each_overlapping_collider_in_the_engines_order()
    {
        Marked("b", 1, 0);
        Circle("plain", 0, 1);
        var twice = Marked("twice", -1, 0);
        twice.AddComponent<BoxCollider>();
        Marked("far", 5, 0);
        Marked("other layer", 0, -1, layer: 7);

        var found = Physics_C.OverlapCircleAll2D_Func<Marker>(new Vector3(0, 0, 4), 1.5f);
        Assert.Equal(new[] { "b", "twice", "twice", "other layer" }, Names(found));
        Assert.Same(StaticList<Marker>.Get_Func(false, "OverlapCircleAll2D_Func"), found);

        var caller = Object("caller", 5, 0.5f);
        // The Transform form searches around the caller's position: "far" is 0.5 away, within the
        // radius of 1.
        Assert.Equal(new[] { "far" }, Names(Physics_C.OverlapCircleAll2D_Func<Marker>(caller.Transform, 1f)));
    }

    /// <summary>
    /// Here the element type asked for is the collider's own base class, and each circle must still
    /// be listed once.
    /// </summary>
    [Fact]
    public void Colliders_themselves_can_be_asked_for_without_clashing_with_the_query()
    {
        var a = Circle("a", 0, 0);
        var b = Circle("b", 0.5f, 0);
        Assert.Equal(new Collider[] { a, b }, Physics_C.OverlapCircleAll2D_Func<Collider>(Vector3.Zero, 1f));
    }

    [Fact]
    public void Each_query_refills_its_own_tags_list_and_a_sector_refills_the_circles()
    {
        Marked("right", 2, 0);
        Marked("left", -2, 0);

        var circle = Physics_C.OverlapCircleAll2D_Func<Marker>(Vector3.Zero, 3f);
        var sector = Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 3f, Vector3.UnitX, 90f);
        Assert.NotSame(circle, sector);
        Assert.Equal(new[] { "right" }, Names(sector));

        // The sector ran a circle query of its own, into the circle's list.
        Assert.Equal(new[] { "right", "left" }, Names(circle));
        var again = Physics_C.OverlapCircleAll2D_Func<Marker>(new Vector3(-2, 0, 0), 0.5f);
        Assert.Same(circle, again);
        Assert.Equal(new[] { "left" }, Names(circle));
        // Besides refilling the sector list with "left", this call runs a circle query of radius
        // 3, which puts both markers back into the circle's list. That is why the last check
        // expects two names again.
        Assert.Same(sector, Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 3f, -Vector3.UnitX, 90f));
        Assert.Equal(new[] { "left" }, Names(sector));

        // Another element type has lists of its own under the same tags.
        Assert.NotSame((object)circle, Physics_C.OverlapCircleAll2D_Func<Collider>(new Vector3(2, 0, 0), 0.5f));
        Assert.Equal(new[] { "right", "left" }, Names(circle));
    }

    /// <summary>Markers at bearing 0, 30, 90, 150, 180 and 270 degrees, 2 away from the origin.</summary>
    static void PlaceAround()
    {
        // Creation order is ascending by bearing, and the expected arrays follow it, not the
        // angular distance from the direction.
        foreach (int bearing in new[] { 0, 30, 90, 150, 180, 270 })
        {
            float rad = bearing * MathF.PI / 180f;
            Marked($"b{bearing}", 2 * MathF.Cos(rad), 2 * MathF.Sin(rad));
        }
    }

    /// <summary>
    /// An object stays if its bearing is at most half the angle from the direction. An angle of 59
    /// allows 29.5 degrees and loses b30, while 125 allows 62.5 and takes in b30 and b150, each 60
    /// away from b90. The direction's length is irrelevant, as (0, -3) shows, and a zero direction
    /// counts as the x axis.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, new[] { "b0", "b30" })]
    [InlineData(1f, 0f, 59f, new[] { "b0" })]
    [InlineData(1f, 0f, 0f, new[] { "b0" })]
    [InlineData(0f, 1f, 60f, new[] { "b90" })]
    [InlineData(0f, 1f, 125f, new[] { "b30", "b90", "b150" })]
    [InlineData(-1f, 0f, 61f, new[] { "b150", "b180" })]
    [InlineData(0f, -3f, 10f, new[] { "b270" })]
    [InlineData(1f, -1f, 180f, new[] { "b0", "b30", "b270" })]
    [InlineData(1f, 0f, 360f, new[] { "b0", "b30", "b90", "b150", "b180", "b270" })]
    [InlineData(0f, 0f, 2f, new[] { "b0" })]
    public void A_sector_keeps_the_objects_within_half_its_angle_of_the_direction(float dx, float dy, float angle, string[] expected)
    {
        PlaceAround();
        // The depth of 7 in the direction must be ignored; only x and y give the bearing.
        var found = Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 2.5f, new Vector3(dx, dy, 7), angle);
        Assert.Equal(expected, Names(found));
        Assert.Same(StaticList<Marker>.Get_Func(false, "OverlapSectorAll2D_Func"), found);
    }

    [Fact]
    public void The_edge_of_the_sector_is_inside_it()
    {
        PlaceAround();
        // b90 lies exactly 90 degrees from the x axis, as the query measures it.
        Assert.Equal(new[] { "b0", "b30", "b90", "b270" }, Names(Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 2.5f, Vector3.UnitX, 180f)));
    }

    [Fact]
    public void A_sector_measures_from_each_objects_position_not_its_shape()
    {
        // The shape reaches ahead of the centre, but the object stands behind it.
        var behind = Object("behind", -1, 0).AddComponent<CircleCollider>();
        behind.Offset = new Vector2(2, 0);
        behind.AddComponent<Marker>();
        Marked("ahead", 1, 0.2f);

        Assert.Equal(new[] { "ahead" }, Names(Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 1.5f, Vector3.UnitX, 40f)));
        Assert.Equal(new[] { "behind" }, Names(Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 1.5f, -Vector3.UnitX, 40f)));
    }

    /// <summary>
    /// With no distance to the centre there is no real bearing, and it is taken as 0. A sector of
    /// 10 degrees allows 5 either side, so +x keeps the object while 45 and 180 degrees lose it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(-1f, 0f, false)]
    public void An_object_at_the_centre_lies_along_the_x_axis(float dx, float dy, bool kept)
    {
        // Depth alone does not give it a bearing.
        var centre = Object("centre", 3, 4, z: 9).AddComponent<CircleCollider>();
        centre.AddComponent<Marker>();
        var found = Physics_C.OverlapSectorAll2D_Func<Marker>(new Vector3(3, 4, 0), 1f, new Vector3(dx, dy, 0), 10f);
        Assert.Equal(kept, found.Count == 1);
    }

    [Fact]
    public void Warm_overlap_queries_allocate_nothing()
    {
        PlaceAround();
        // The sector query also runs the circle query, so these rounds let the lists of both grow
        // to size before allocations are measured.
        for (int i = 0; i < 3; i++) Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 2.5f, Vector3.UnitY, 90f);
        Assert.Equal(0, Allocations.LeastPerBatch(() =>
        {
            Physics_C.OverlapCircleAll2D_Func<Marker>(Vector3.Zero, 2.5f);
            Physics_C.OverlapSectorAll2D_Func<Marker>(Vector3.Zero, 2.5f, Vector3.UnitY, 90f);
        }));
    }
}
