using BenchmarkDotNet.Attributes;
using Platform;

namespace Velmora.Bench;

/// <summary>
/// 2D physics over 2,000 still colliders and 200 circling triggers: a hundred circle overlaps; every query
/// kind a battle frame makes; and a whole frame (fixed steps, contacts) with those queries.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    HeadlessHost host = null!;
    PhysicsLoadScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        scene = new PhysicsLoadScene(host.Engine, colliders: 2_000, movers: 200, probeCount: 100);
        for (int i = 0; i < 300; i++)
        {
            host.RunFrame();
            scene.RunQueries();
        }
    }

    [Benchmark]
    public int OverlapCircleAll100() => scene.OverlapCircles();

    [Benchmark]
    public int AllQueries100() => scene.RunQueries();

    [Benchmark]
    public int FrameWithQueries()
    {
        host.RunFrame();
        return scene.RunQueries();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
