/*
 * Renders a hand-placed scene in a real window and checks physics queries twice, by the names of
 * the colliders found and by pixels of the captured screen. The single test builds three groups of
 * shapes, one for each query, attaches a PhysicsSceneView, runs three frames and then captures.
 * Each group holds near misses as well as hits, so a query that looks at bounds alone, or ignores
 * angle, depth or array size, would show up.
 */
using System.Numerics;
using Platform.Tests.Window;

namespace Platform.Tests.Physics;

// Inside the Platform namespace the bare name would mean the namespace Platform.RaylibHost.
using RaylibHost = Platform.RaylibHost.RaylibHost;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because they
/// share the fixture's window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PhysicsSceneWindowTests(WindowFixture window)
{
    static readonly Color Background = Color.FromBytes(20, 24, 40);

    RaylibHost Host => window.Host;

    /// <summary>
    /// Compares the pixel under a world point with a colour. Alpha is ignored, and each channel may
    /// differ by 3 of 255 to absorb rounding on the way through the graphics card.
    /// </summary>
    static void AssertColour(Texture shot, Camera camera, Vector2 world, Color expected, string what)
    {
        var at = camera.WorldToScreen(new Vector3(world, 0));
        int x = (int)at.X, y = (int)at.Y;
        // Checked before reading, so a point off the screen fails as a range error and not as a
        // wrong colour.
        Assert.InRange(x, 0, shot.Width - 1);
        Assert.InRange(y, 0, shot.Height - 1);
        var (er, eg, eb, _) = expected.ToBytes();
        var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
        bool close = Math.Abs(r - er) <= 3 && Math.Abs(g - eg) <= 3 && Math.Abs(b - eb) <= 3;
        Assert.True(close, $"{what} at ({x},{y}): expected ({er},{eg},{eb}), found ({r},{g},{b})");
    }

    [WindowFact]
    public void Colliders_with_a_circle_a_sector_and_a_ray_query_show_their_hits()
    {
        using var engine = new Engine();
        var cameraObject = new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8;
        camera.BackgroundColor = Background;

        // Around the circle query at (-1.5, 5.2), radius 1.8.
        ShapeSpec.Build("circle r=0.5 at=-2.5,5.9", "circle hit");
        ShapeSpec.Build("box size=1,1 rot=30 at=-0.2,4.5", "box hit");
        // The nearest point of its centre line is (-3.8, 4.2), about 2.51 from the query centre,
        // and the two radii add up to just 2.1.
        ShapeSpec.Build("capsule size=0.6,1.6 at=-3.8,3.7", "capsule miss");
        // Its nearest corner (0.4, 6.1) is about 2.10 away, beyond the radius of 1.8.
        ShapeSpec.Build("box size=1,1 at=0.9,6.6", "box miss");
        // Around the sector query at (0, 0), radius 3, opening 60 degrees upwards.
        ShapeSpec.Build("polygon pts=0,0;1,0;0,1 at=0.6,1.2", "triangle hit");
        ShapeSpec.Build("polygon pts=L scale=0.4,0.4 at=-0.8,1.9", "L hit");
        // Its centre is 2.24 away, well in range, but about 1.23 from the sector's 60 degree edge,
        // and its radius is 0.4.
        ShapeSpec.Build("circle r=0.4 at=2,1", "circle beside");
        ShapeSpec.Build("hcapsule size=1.6,0.6 at=-0.6,-2.2", "capsule below");
        // Along the ray from (-4.2, -5) to the right, into an array of two, depth up to 1.
        ShapeSpec.Build("circle r=0.4 at=-2.5,-5", "ray first");
        // Lies between the first and second hits, so if depth were ignored it would take the
        // second slot of the array.
        ShapeSpec.Build("circle r=0.4 at=-1.4,-5 z=5", "ray too deep");
        ShapeSpec.Build("box size=0.8,0.8 rot=45 at=-0.3,-5", "ray second");
        // The ray ends at x = 3.8, so this edge is within reach and is left out just because the
        // array is full.
        ShapeSpec.Build("edge pts=0,-1;0,1 at=1.5,-5", "ray third");
        ShapeSpec.Build("edge pts=-4,-7;-2,-6.5;0,-7.2;2,-6.6;4,-7", "ground");

        var view = new SceneObject("View", engine: engine).AddComponent<PhysicsSceneView>();
        view.CircleCentre = new Vector2(-1.5f, 5.2f);
        view.CircleRadius = 1.8f;
        view.SectorCentre = Vector2.Zero;
        view.SectorRadius = 3;
        view.SectorDirection = Vector2.UnitY;
        view.SectorAngle = 60;
        view.RayOrigin = new Vector2(-4.2f, -5);
        view.RayDirection = Vector2.UnitX;
        view.RayDistance = 8;
        view.RayMaxDepth = 1;
        view.RayHits = new RaycastHit[2];

        // The queries run in LateUpdate, so frames must pass before the hit lists or the screen
        // hold anything to check.
        Assert.Equal(3, Host.Run(engine, 3));
        var shot = Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "physics-queries");

        string Names(IEnumerable<Collider> c) => string.Join(",", c.Select(x => x.SceneObject.Name));
        // These comparisons depend on order: the overlap hits are expected in the order the shapes
        // were built, the ray hits by distance.
        Assert.Equal("circle hit,box hit", Names(view.CircleHits));
        Assert.Equal("triangle hit,L hit", Names(view.SectorHits));
        Assert.Equal("ray first,ray second", Names(view.RayHits.Take(view.RayCount).Select(h => h.Collider)));

        AssertColour(shot, camera, new Vector2(-2.5f, 5.9f), PhysicsSceneView.CircleHit, "circle query hit");
        AssertColour(shot, camera, new Vector2(-0.2f, 4.5f), PhysicsSceneView.CircleHit, "turned box the circle reaches");
        AssertColour(shot, camera, new Vector2(-3.8f, 3.7f), Background, "capsule outside the circle");
        AssertColour(shot, camera, new Vector2(0.9f, 6.6f), Background, "box outside the circle");
        // About the triangle's centroid, a third of the way along both legs from its right angle,
        // clear of its outline.
        AssertColour(shot, camera, new Vector2(0.93f, 1.53f), PhysicsSceneView.SectorHit, "triangle in the sector");
        AssertColour(shot, camera, new Vector2(-0.6f, 2.7f), PhysicsSceneView.SectorHit, "concave polygon in the sector");
        AssertColour(shot, camera, new Vector2(2, 1), Background, "circle in range but beside the sector");
        AssertColour(shot, camera, new Vector2(-0.6f, -2.2f), Background, "capsule behind the sector");
        // Sampled 0.25 below the ray, because the ray's line and its hit markers are painted over
        // the fill.
        AssertColour(shot, camera, new Vector2(-2.5f, -5.25f), PhysicsSceneView.RayHit, "first ray hit");
        AssertColour(shot, camera, new Vector2(-0.3f, -5.3f), PhysicsSceneView.RayHit, "second ray hit");
        AssertColour(shot, camera, new Vector2(-1.4f, -5.25f), Background, "collider deeper than the ray's range");
        // Between the origin at x = -4.2 and the first circle's edge at -2.9, where nothing but
        // the ray is drawn.
        AssertColour(shot, camera, new Vector2(-3.6f, -5f), PhysicsSceneView.Ray, "the ray");
        // An outline pixel with no fill around it: a reported edge would be covered by a thicker
        // line in the hit colour, still under the thin white one.
        AssertColour(shot, camera, new Vector2(1.5f, -5.6f), PhysicsSceneView.Outline, "third collider on the ray, beyond the array");
        AssertColour(shot, camera, new Vector2(-1.5f, 5.2f + 1.8f), PhysicsSceneView.CircleQuery, "top of the circle query");
    }
}
