/*
 * Shows the results of physics queries as flat colours, so that a test can check them both as
 * lists and as pixels. The caller sets the query fields; LateUpdate runs the three queries and
 * stores their hits, and Emit draws from those stored hits without querying again. Fill and
 * DrawOutline read a collider's world points, radius and closed flag instead of its type, so one
 * pair of methods serves circles, capsules, boxes, polygons and edges.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>
/// Draws every collider's outline and, each frame, runs a circle query, a sector query and a ray cast, filling
/// the colliders each one found in its own colour, with the query shapes drawn over them.
/// </summary>
sealed class PhysicsSceneView : Renderer
{
    /// <summary>
    /// The colours differ clearly from one another, so a sampled pixel tells which drawing step
    /// touched it last.
    /// </summary>
    public static readonly Color Outline = Color.White;
    public static readonly Color CircleQuery = Color.Green;
    public static readonly Color CircleHit = Color.Yellow;
    public static readonly Color SectorQuery = Color.Blue;
    public static readonly Color SectorHit = new(0, 0.9f, 0.9f);
    public static readonly Color Ray = Color.Red;
    public static readonly Color RayHit = new(0.9f, 0, 0.9f);

    public Vector2 CircleCentre;
    public float CircleRadius;
    public Vector2 SectorCentre, SectorDirection;
    /// <summary>
    /// The full opening in degrees, half on each side of SectorDirection.
    /// </summary>
    public float SectorRadius, SectorAngle;
    public Vector2 RayOrigin, RayDirection;
    public float RayDistance, RayMaxDepth;
    /// <summary>
    /// Its length caps how many hits a cast can report. It starts empty, not null, because Raycast
    /// throws on a null array.
    /// </summary>
    public RaycastHit[] RayHits = Array.Empty<RaycastHit>();
    public int RayCount;
    public readonly List<Collider> CircleHits = new(), SectorHits = new();

    protected override void LateUpdate()
    {
        var world = Engine.Physics;
        world.OverlapCircleAll(CircleCentre, CircleRadius, PhysicsWorld.AllLayers, CircleHits);
        world.OverlapSector(SectorCentre, SectorRadius, SectorDirection, SectorAngle, PhysicsWorld.AllLayers, SectorHits);
        // Only the first RayCount entries belong to this cast, so readers must stop there and not
        // at the array's end.
        RayCount = world.Raycast(RayOrigin, RayDirection, RayDistance, RayHits, PhysicsWorld.AllLayers, float.NegativeInfinity, RayMaxDepth);
    }

    protected override void Emit(DrawList list, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        // Flattens everything to z 0, so a collider's depth affects the ray's filter but not where
        // it is drawn.
        Vector2 S(Vector2 w) => camera.WorldToScreen(new Vector3(w, 0));

        // Later drawing covers earlier: a collider found by two queries shows the later fill, and
        // outlines and query shapes stay visible above the fills.
        foreach (var c in CircleHits) Fill(list, c, CircleHit, S, ppu);
        foreach (var c in SectorHits) Fill(list, c, SectorHit, S, ppu);
        for (int i = 0; i < RayCount; i++) Fill(list, RayHits[i].Collider, RayHit, S, ppu);
        foreach (var c in Engine.FindAll<Collider>()) DrawOutline(list, c, S);

        Arc(list, CircleCentre, CircleRadius, 0, 360, CircleQuery, S);
        // An upward direction (0, 1) gives 90 degrees, so an opening of 60 runs from 60 to 120.
        float mid = MathF.Atan2(SectorDirection.Y, SectorDirection.X) * 180 / MathF.PI;
        Arc(list, SectorCentre, SectorRadius, mid - SectorAngle / 2, mid + SectorAngle / 2, SectorQuery, S);
        foreach (float edge in new[] { mid - SectorAngle / 2, mid + SectorAngle / 2 })
            list.AddLine(S(SectorCentre), S(SectorCentre + Polar(edge) * SectorRadius), 3, SectorQuery);
        // The direction may have any length; normalising it makes the line exactly RayDistance
        // world units long.
        list.AddLine(S(RayOrigin), S(RayOrigin + Vector2.Normalize(RayDirection) * RayDistance), 3, Ray);
        for (int i = 0; i < RayCount; i++) list.AddCircle(S(RayHits[i].Point), 6, Ray);
    }

    static Vector2 Polar(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    static void Fill(DrawList list, Collider c, Color color, Func<Vector2, Vector2> s, float ppu)
    {
        var p = c.WorldPoints;
        // Pixels, for AddCircle, which gets screen units. The side offset below is added to world
        // points before conversion, so it uses the unscaled world radius.
        float r = c.WorldRadius * ppu;
        if (c.WorldClosed)
            // A fan from the first point: right for the convex shapes and the L used here.
            for (int i = 1; i + 1 < p.Length; i++) list.AddQuad(null, default, s(p[0]), s(p[i]), s(p[i + 1]), s(p[i + 1]), color);
        else if (r > 0)
        {
            // A disc at each point gives the round ends and joints. A circle has one point, so the
            // segment loop below does nothing for it.
            for (int i = 0; i < p.Length; i++) list.AddCircle(s(p[i]), r, color);
            for (int i = 0; i + 1 < p.Length; i++)
            {
                // The segment turned a quarter left and cut to the radius: from (0,0) to (2,0)
                // with radius 0.5 it is (0, 0.5), which makes a quad one unit high.
                var side = Vector2.Normalize(new Vector2(-(p[i + 1].Y - p[i].Y), p[i + 1].X - p[i].X)) * c.WorldRadius;
                list.AddQuad(null, default, s(p[i] + side), s(p[i + 1] + side), s(p[i + 1] - side), s(p[i] - side), color);
            }
        }
        else
            for (int i = 0; i + 1 < p.Length; i++) list.AddLine(s(p[i]), s(p[i + 1]), 6, color);
    }

    static void DrawOutline(DrawList list, Collider c, Func<Vector2, Vector2> s)
    {
        var p = c.WorldPoints;
        float r = c.WorldRadius;
        if (r <= 0)
        {
            // A closed shape has as many sides as points, and the modulo below joins the last to
            // the first. An open one has one side fewer.
            int n = c.WorldClosed ? p.Length : p.Length - 1;
            for (int i = 0; i < n; i++) list.AddLine(s(p[i]), s(p[(i + 1) % p.Length]), 2, Outline);
            return;
        }
        if (p.Length == 1) { Arc(list, p[0], r, 0, 360, Outline, s); return; }
        // A capsule: two sides and a half circle round each end.
        var a = p[0];
        var b = p[1];
        float along = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        var side = Polar(along + 90) * r;
        list.AddLine(s(a + side), s(b + side), 2, Outline);
        list.AddLine(s(a - side), s(b - side), 2, Outline);
        // Each half circle bulges away from the other end. With b directly right of a, along is 0:
        // b's arc runs from -90 to 90 and a's from 90 to 270.
        Arc(list, b, r, along - 90, along + 90, Outline, s);
        Arc(list, a, r, along + 90, along + 270, Outline, s);
    }

    static void Arc(DrawList list, Vector2 centre, float radius, float from, float to, Color color, Func<Vector2, Vector2> s)
    {
        const int Steps = 48;
        var prev = centre + Polar(from) * radius;
        for (int i = 1; i <= Steps; i++)
        {
            // Multiplying by i before dividing keeps this in floating point, and the last step
            // lands on the end angle. A full circle has sides of 7.5 degrees.
            var next = centre + Polar(from + (to - from) * i / Steps) * radius;
            list.AddLine(s(prev), s(next), 2, color);
            prev = next;
        }
    }
}
