/*
 * Guards against per-frame heap allocation by running a large scene headlessly. 120 warm-up frames
 * come first, so one-time setup costs stay out of the measured batches, and the counts confirm
 * that the load is really present.
 */
using Platform;

namespace Platform.Tests.Core;

public sealed class FrameAllocationTests
{
    [Fact]
    public void A_steady_frame_of_ten_thousand_behaviours_and_a_thousand_routines_allocates_nothing()
    {
        using var host = new HeadlessHost();
        FrameLoadScene.Build(host.Engine, behaviours: 10_000, routines: 1_000, sprites: 1_000);
        host.RunFrames(120);
        Assert.Equal(10_000, host.Engine.Lifecycle.UpdateCount);
        Assert.Equal(1_000, host.Engine.Routines.RunningCount);

        long allocated = Allocations.LeastPerBatch(() => host.RunFrames(120));

        Assert.Equal(0, allocated);
        Assert.Equal(1_000, host.Engine.Rendering.DrawList.Count);
    }
}
