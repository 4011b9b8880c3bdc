/*
 * Checks that stepping frames allocates nothing while five kinds of tween loop endlessly on each
 * of a hundred objects. The tweens are made and run for 60 frames before measuring, so the cost of
 * creating and starting them stays out of the batches.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Tweens;

public sealed class TweenAllocationTests
{
    [Fact]
    public void A_frame_of_five_hundred_running_tweens_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.RunFrame();
        var values = new float[100];
        for (int i = 0; i < 100; i++)
        {
            var obj = new SceneObject($"t{i}");
            var sprite = obj.AddComponent<SpriteRenderer>();
            Tween.MoveLocal(obj.Transform, new Vector3(i, 1, 0), 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            Tween.Scale(obj.Transform, 2f, 0.4f).SetLoops(-1).SetDelay(0.05f);
            Tween.RotateLocal(obj.Transform, 180, 0.5f).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);
            Tween.Fade(sprite, 0, 0.35f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
            // A `for` variable is shared by all closures made in the loop, so without this copy
            // each getter would read `values[100]`, past the end.
            int k = i;
            Tween.To(() => values[k], v => values[k] = v, 1f, 0.45f).SetLoops(-1).OnUpdate(() => values[k] += 0);
        }
        host.RunFrames(60);
        Assert.Equal(500, host.Engine.Tweens.ActiveCount);

        long allocated = Allocations.LeastPerBatch(() => host.RunFrames(120));

        Assert.Equal(0, allocated);
        Assert.Equal(500, host.Engine.Tweens.ActiveCount);
    }
}
