using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Tests.Framework.Effect;

public sealed class EffectAllocationTests : IDisposable
{
    const int AtPoint = 1, Following = 2, Timed = 3, Kept = 4;

    readonly EffectFixture fx = new();
    readonly Transform target = new SceneObject("Target").Transform;
    readonly SceneObject panel = new("Panel");

    public EffectAllocationTests()
    {
        // Every kind keeps its watcher on, as the templates do by default.
        fx.Pool<Effect_OneShot_Script>("Effect_1", _elements: EffectFixture.Frames);
        fx.Pool<Effect_OneShot_Script>("Effect_2", _setup: e => e.isFollowPos = e.isFollowRot = e.isFollowLookDir = true,
            _elements: EffectFixture.Frames);
        fx.Pool<Effect_Timer_Script>("Effect_3", _setup: e => e.SetData_Func(0.1f));
        fx.Pool<Effect_WaitCall_Script>("Effect_4", 2);
        fx.host.RunFrame();
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Shows a one-shot at a point and one following a target, a timer, a kept effect that lingers and one whose
    /// panel is hidden, and runs the frames until every one has ended on its own.
    /// </summary>
    void Round()
    {
        Effect_Script.Activate_Func(AtPoint, new Vector2(1f, 2f), true);
        Effect_Script.Activate_Func(Following, target, true);
        Effect_Script.Activate_Func(Timed, Vector2.Zero, true);
        ((Effect_WaitCall_Script)Effect_Script.Activate_Func(Kept, Vector2.Zero, true)!).DeactivateAfter_Func(0.05f);
        var hidden = Effect_Script.Spawn_Func(Kept)!;
        hidden.Transform.SetParent(panel.Transform);
        hidden.Activate_Func(Vector2.Zero, 0f);
        for (int i = 0; i < 3; i++)
        {
            target.Position += new Vector3(0.5f, 0f, 0f);
            fx.host.RunFrame();
        }
        panel.SetActive(false);
        fx.host.RunFrames(15);
        panel.SetActive(true);
    }

    [Fact]
    public void Once_warm_showing_and_ending_effects_of_every_kind_with_the_watcher_on_allocates_nothing()
    {
        for (int i = 0; i < 5; i++) Round();
        Assert.Empty(Effect_Script.EffectClassList);
        int routines = fx.RoutineCount;

        long allocated = TestSupport.Allocations.LeastPerBatch(() =>
        {
            for (int i = 0; i < 10; i++) Round();
        });

        Assert.Equal(0, allocated);
        Assert.Empty(Effect_Script.EffectClassList);
        Assert.Equal(routines, fx.RoutineCount);
        foreach (var key in new[] { "Effect_1", "Effect_2", "Effect_3", "Effect_4" })
            Assert.Equal(fx.pools.GetTotalLoadedPoolerNum_Func(key), fx.pools.GetIdlePoolerNum_Func(key));
    }
}
