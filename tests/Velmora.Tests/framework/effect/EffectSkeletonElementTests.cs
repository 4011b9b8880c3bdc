/*
 * Checks how a pooled one-shot effect behaves when its element is a skeleton animator.
 * PoolSkeleton fills a pool with elements that play a named animation, Effect_Script.Activate_Func
 * takes an effect out by number, so 20 finds the pool Effect_20, and the fixture's host advances
 * game time. LogCapture gathers the errors raised on the way, which is how a wrong animation name
 * is noticed.
 */
using System.Numerics;
using Platform;
using TestSupport;
using Velmora.Effect;

namespace Velmora.Tests.Framework.Effect;

public sealed class EffectSkeletonElementTests : IDisposable
{
    static readonly SkeletonData hero = SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Hero")
        ?? throw new InvalidOperationException("Hero rig missing");

    readonly EffectFixture fx = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        fx.Dispose();
    }

    void PoolSkeleton(string _key, string _aniName) => fx.Pool<Effect_OneShot_Script>(_key, _elements: parent =>
    {
        var obj = new SceneObject("Skeleton", parent: parent);
        var element = obj.AddComponent<Effect_Element_Skeleton>();
        element.skeletonAnimation = obj.AddComponent<SkeletonAnimator>();
        element.skeletonAnimation.Data = hero;
        element.effectAniName = _aniName;
        return element;
    });

    [Fact]
    public void A_skeleton_one_shot_ends_when_its_animation_completes_and_clears_its_track()
    {
        PoolSkeleton("Effect_20", "Hit");
        var effect = Effect_Script.Activate_Func(20, Vector2.Zero)!;
        var skeleton = ((Effect_Element_Skeleton)effect.elementClassArr[0]).skeletonAnimation!;
        Assert.Equal("Hit", skeleton.State!.GetCurrent(0)!.Name);

        Assert.True(fx.host.RunUntil(() => !effect.IsLive, 60));

        // The engine clock is read as an absolute time, so no frames may run before the activation
        // or the range shifts.
        Assert.InRange(fx.host.Engine.Time.Time, 0.45, 0.5);
        Assert.Null(skeleton.State.GetCurrent(0));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_skeleton_element_with_an_unknown_animation_is_logged_once_and_lets_its_effect_end()
    {
        PoolSkeleton("Effect_21", "Fly");
        // The error is present before any activation, so building the pool is what reports the
        // unknown name. The single error at the end shows that activating the effect adds no
        // second one.
        Assert.Contains(log.Errors, e => e.Contains("'Fly'", StringComparison.Ordinal));

        var effect = Effect_Script.Activate_Func(21, Vector2.Zero)!;

        Assert.False(effect.IsLive);
        Assert.Single(log.Errors);
    }
}
