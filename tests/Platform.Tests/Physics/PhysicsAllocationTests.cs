/*
 * Checks that a settled physics scene runs without managed allocations. A 300-frame warm-up comes
 * first, then batches of 120 frames with queries are measured, and the contact and hit counts
 * prove that the measured work really took place.
 */
namespace Platform.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    [Fact]
    public void Steady_fixed_steps_contacts_and_queries_over_two_thousand_colliders_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var scene = new PhysicsLoadScene(host.Engine, colliders: 2_000, movers: 200, probeCount: 100);
        // Warm up: every mover goes once round its circle, so grid cells and contact records exist.
        for (int i = 0; i < 300; i++)
        {
            host.RunFrame();
            scene.RunQueries();
        }
        Assert.Equal(2_200, host.Engine.Physics.ColliderCount);
        Assert.True(host.Engine.Physics.ContactCount > 0, "the movers touch nothing");

        int found = 0;
        long allocated = Allocations.LeastPerBatch(() =>
        {
            // Restarting here keeps the total to one batch, however often the delegate runs.
            found = 0;
            for (int i = 0; i < 120; i++)
            {
                host.RunFrame();
                found += scene.RunQueries();
            }
        });

        Assert.Equal(0, allocated);
        // 120 frames of 100 probes make 12,000, so a probe must average more than one hit.
        Assert.True(found > 120 * 100, $"the queries found only {found}");
    }
}
