/*
 * Checks that the grid behind the physics queries never changes an answer. Three hundred shapes
 * are placed, moved, turned, disabled and re-enabled, with queries in between; the final answers
 * with small cells are then compared to those with cells far larger than the scene. Answers turns
 * the results into text, so the comparison covers which colliders were found, their order and the
 * ray distances.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public sealed class GridConsistencyTests : IDisposable
{
    readonly HeadlessHost host = new();

    PhysicsWorld World => host.Engine.Physics;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Slots 0 and 1 are sizes and 2 is an angle. string.Format ignores arguments that a pattern
    /// does not use, so one call serves them all.
    /// </summary>
    static readonly string[] Kinds =
    {
        "circle r={0}", "box size={0},{1} rot={2}", "capsule size={0},{1} rot={2}", "hcapsule size={1},{0} rot={2}",
        "polygon pts=L scale={0},{0} rot={2}", "edge pts=-1,0;0,{0};1,0 rot={2}",
    };

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Fine_cells_kept_up_through_moves_answer_as_one_cell_holding_everything_does(float cellSize)
    {
        World.CellSize = cellSize;
        // The fixed seed makes a failure repeatable. Scene, queries and moves draw from this one
        // sequence, so an added or reordered draw changes everything after it.
        var random = new Random(11);
        // The spec separates coordinates with commas, so a culture with a decimal comma would
        // break it.
        string F(double v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        var colliders = new List<Collider>();
        for (int i = 0; i < 300; i++)
        {
            var shape = string.Format(Kinds[i % Kinds.Length], F(0.1 + random.NextDouble()), F(0.1 + random.NextDouble()), F(random.NextDouble() * 360));
            colliders.Add(ShapeSpec.Build($"{shape} at={F(random.NextDouble() * 30 - 15)},{F(random.NextDouble() * 30 - 15)}", $"s{i}"));
        }
        // Moves, turns, leaving and rejoining, between queries, so the cells are kept up piece by piece.
        var queries = Enumerable.Range(0, 60).Select(_ => (
            Point: new Vector2(random.NextSingle() * 30 - 15, random.NextSingle() * 30 - 15),
            Radius: random.NextSingle() * 3,
            Angle: random.NextSingle() * 360)).ToArray();
        Answers(queries);
        foreach (var c in colliders)
        {
            c.Transform.Position += new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2, 0);
            c.Transform.Rotation += random.NextSingle() * 90;
            if (random.Next(10) == 0) c.Enabled = false;
        }
        Answers(queries);
        // For a collider that was never disabled, setting Enabled changes nothing and this is just
        // another move.
        foreach (var c in colliders)
            if (random.Next(3) == 0) { c.Enabled = true; c.Transform.Position += new Vector3(1.3f, -0.7f, 0); }

        var fine = Answers(queries);
        // Positions stay within about 19 units of the origin, so cells this large sort out next to
        // nothing and the shape tests alone decide. That makes the second run the reference.
        World.CellSize = 1000;
        var single = Answers(queries);

        Assert.Equal(single, fine);
        Assert.True(single.Sum(a => a.Split(' ').Length) > 300, "the queries hardly found anything");
    }

    List<string> Answers((Vector2 Point, float Radius, float Angle)[] queries)
    {
        var answers = new List<string>();
        var list = new List<Collider>();
        // The buffer is reused for each ray, so entries from count on may be left from an earlier
        // one; Take(count) cuts them off.
        var hits = new RaycastHit[400];
        foreach (var (p, r, angle) in queries)
        {
            World.OverlapCircleAll(p, r, PhysicsWorld.AllLayers, list);
            answers.Add("circle " + string.Join(" ", list.Select(c => c.SceneObject.Name)));
            World.OverlapBoxAll(p, new Vector2(r, 2 * r), angle, PhysicsWorld.AllLayers, list);
            answers.Add("box " + string.Join(" ", list.Select(c => c.SceneObject.Name)));
            // The vector has length 1 whatever the angle, so r * 8 is the true length of the ray.
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            int count = World.Raycast(p, dir, r * 8, hits);
            answers.Add("ray " + string.Join(" ", hits.Take(count).Select(h => $"{h.Collider.SceneObject.Name}@{h.Distance:0.####}")));
        }
        return answers;
    }
}
