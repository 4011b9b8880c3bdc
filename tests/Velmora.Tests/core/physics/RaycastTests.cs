/*
 * Checks Raycast_C.TryOnRaycast_Func in its two forms, one listing hits and one listing a
 * component of the objects hit. Both return their results in shared lists under the project tag,
 * so a result must be read before the next borrower empties it. The hits are gathered through a
 * static array whose size grows and stays grown across calls and tests, so expectations about it
 * are relative to the size at the start.
 */
using System.Numerics;
using Platform;
using static Velmora.Tests.Core.Physics.PhysicsScene;

namespace Velmora.Tests.Core.Physics;

public sealed class RaycastTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose()
    {
        // The hit list is static and would otherwise keep references to this scene's colliders
        // after the engine is gone.
        StaticList<RaycastHit>.OnDispose_Func(StaticList.ProjectTag);
        scene.Dispose();
    }

    /// <summary>
    /// A hit is not a Component, so PhysicsScene.Names cannot take it; the name is reached through
    /// the hit's collider.
    /// </summary>
    static string[] HitNames(List<RaycastHit> hits) => hits.Select(h => h.Collider.SceneObject.Name).ToArray();

    /// <summary>
    /// "far" is created before "near", so the expected order can only come from distance. The
    /// distance runs to the surface, not the centre: 2 - 0.3 = 1.7.
    /// </summary>
    [Fact]
    public void A_ray_gives_every_hit_nearest_first_in_the_shared_list()
    {
        Circle("far", 6, 0);
        Circle("near", 2, 0);
        Circle("aside", 4, 3);
        Circle("behind", -2, 0);

        Assert.True(Raycast_C.TryOnRaycast_Func(Vector2.Zero, out var hits, Vector2.UnitX, 10));
        Assert.Equal(new[] { "near", "far" }, HitNames(hits));
        Assert.Equal(1.7f, hits[0].Distance, 3);
        Assert.Same(StaticList<RaycastHit>.Get_Func(false, StaticList.ProjectTag), hits);
    }

    /// <summary>
    /// The circle's near side is at 5.7, past the ray's length of 5. The out value is null here, so
    /// callers must test the result before using the list.
    /// </summary>
    [Fact]
    public void A_ray_that_hits_nothing_answers_false_without_a_list()
    {
        Circle("out of reach", 6, 0);
        Assert.False(Raycast_C.TryOnRaycast_Func(Vector2.Zero, out var hits, Vector2.UnitX, 5));
        Assert.Null(hits);
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. The row for layer 2 matches nothing and leaves the
    /// list null, hence the conditional when names are read.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, new[] { "default", "enemy" })]
    [InlineData(1 << 0, new[] { "default" })]
    [InlineData(1 << 6, new[] { "enemy" })]
    [InlineData(1 << 2, new string[0])]
    public void Only_colliders_on_the_masks_layers_are_hit(int mask, string[] expected)
    {
        Circle("default", 2, 0);
        Circle("enemy", 4, 0, layer: 6);
        bool hit = Raycast_C.TryOnRaycast_Func(Vector2.Zero, out var hits, Vector2.UnitX, 10, mask);
        Assert.Equal(expected.Length > 0, hit);
        Assert.Equal(expected, hit ? HitNames(hits!) : Array.Empty<string>());
    }

    /// <summary>
    /// Both ends of the range are inclusive: 5 .. 10 takes the colliders at exactly 5 and 10, and
    /// -1 .. 0 takes the one at 0.
    /// </summary>
    [Theory]
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, new[] { "z0", "z5", "z10" })]
    [InlineData(4f, 6f, new[] { "z5" })]
    [InlineData(5f, 10f, new[] { "z5", "z10" })]
    [InlineData(-1f, 0f, new[] { "z0" })]
    public void Only_colliders_in_the_depth_range_are_hit(float minDepth, float maxDepth, string[] expected)
    {
        Circle("z0", 1, 0, z: 0);
        Circle("z5", 2, 0, z: 5);
        Circle("z10", 3, 0, z: 10);
        Assert.True(Raycast_C.TryOnRaycast_Func(Vector2.Zero, out var hits, Vector2.UnitX, 10, PhysicsWorld.AllLayers, minDepth, maxDepth));
        Assert.Equal(expected, HitNames(hits));
    }

    [Fact]
    public void A_ray_that_fills_the_array_grows_it_for_good_and_misses_no_hit()
    {
        // The size is static and other tests may already have raised it, so the starting value is
        // read rather than assumed. The circles are 1 apart with radius 0.3, giving one separate
        // hit each.
        int size = Raycast_C.RaycastHit2dResultSize;
        // Exactly as many hits as the array holds: the array grows by 5 and the ray is cast again.
        for (int i = 0; i < size; i++) Circle($"c{i}", 1 + i, 0);
        Assert.True(Raycast_C.TryOnRaycast_Func(Vector2.Zero, out var hits, Vector2.UnitX, 100));
        Assert.Equal(size, hits.Count);
        // A full array cannot show whether hits were left out, so even an exact fit makes it grow.
        Assert.Equal(size + 5, Raycast_C.RaycastHit2dResultSize);
        Assert.Equal(size + 5, StaticArr<RaycastHit>.Get_Func(1, false, null, Raycast_C.ArrKey).Length);

        // Many more hits than it holds: it keeps growing until they fit.
        for (int i = size; i < size + 12; i++) Circle($"c{i}", 1 + i, 0);
        Assert.True(Raycast_C.TryOnRaycast_Func(Vector2.Zero, out hits, Vector2.UnitX, 100));
        Assert.Equal(Enumerable.Range(0, size + 12).Select(i => $"c{i}"), HitNames(hits));
        // With size + 12 hits, arrays of size + 5 and size + 10 both come back full; size + 15 is
        // the first with room to spare. The ray's length of 100 has to reach the last circle, at x
        // = size + 12.
        Assert.Equal(size + 15, Raycast_C.RaycastHit2dResultSize);

        // A caller's smaller starting size neither shrinks it nor grows it while the hits fit.
        Assert.True(Raycast_C.TryOnRaycast_Func(Vector2.Zero, out hits, Vector2.UnitX, 100, _initSize: 1));
        Assert.Equal(size + 12, hits.Count);
        Assert.Equal(size + 15, Raycast_C.RaycastHit2dResultSize);

        // A larger one serves its own call only.
        Assert.True(Raycast_C.TryOnRaycast_Func(Vector2.Zero, out hits, Vector2.UnitX, 100, _initSize: size + 40));
        Assert.Equal(size + 12, hits.Count);
        Assert.Equal(size + 15, Raycast_C.RaycastHit2dResultSize);
    }

    [Fact]
    public void A_warm_ray_query_allocates_nothing()
    {
        for (int i = 0; i < 3; i++) Circle($"c{i}", 1 + i, 0);
        // Runs both forms beforehand, so their lists and the hit array exist before measuring. No
        // circle has a Marker, so the generic form does its lookups but collects nothing.
        for (int i = 0; i < 3; i++)
        {
            Raycast_C.TryOnRaycast_Func(Vector2.Zero, out _, Vector2.UnitX, 10);
            Raycast_C.TryOnRaycast_Func<Marker>(Vector2.Zero, out _, Vector2.UnitX, 10);
        }
        Assert.Equal(0, Allocations.LeastPerBatch(() =>
        {
            Raycast_C.TryOnRaycast_Func(Vector2.Zero, out _, Vector2.UnitX, 10);
            Raycast_C.TryOnRaycast_Func<Marker>(Vector2.Zero, out _, Vector2.UnitX, 10);
        }));
    }

    [Fact]
    public void The_component_form_lists_the_hit_objects_components_in_hit_order()
    {
        Circle("plain", 1, 0);
        Circle("second", 4, 0).AddComponent<Marker>();
        Circle("first", 2, 0).AddComponent<Marker>();

        Assert.True(Raycast_C.TryOnRaycast_Func<Marker>(Vector2.Zero, out var markers, Vector2.UnitX, 10));
        // The names must be checked before the list is borrowed again below, because that call
        // empties it.
        Assert.Equal(new[] { "first", "second" }, Names(markers!));
        // The same list as every other borrower of the project tag for this type gets, emptied by the next one.
        Assert.Same(markers, StaticList<Marker>.Get_Func(StaticList.ProjectTag));
        Assert.Empty(markers!);
    }

    /// <summary>
    /// Both cases answer false, and the out value tells them apart: an empty list when something
    /// was hit but lacks the component, null when the ray hit nothing.
    /// </summary>
    [Fact]
    public void The_component_form_tells_hits_without_the_component_from_no_hit()
    {
        Circle("plain", 1, 0);
        Assert.False(Raycast_C.TryOnRaycast_Func<Marker>(Vector2.Zero, out var none, Vector2.UnitX, 10));
        Assert.NotNull(none);
        Assert.Empty(none);

        Assert.False(Raycast_C.TryOnRaycast_Func<Marker>(Vector2.Zero, out var missed, -Vector2.UnitX, 10));
        Assert.Null(missed);
    }
}
