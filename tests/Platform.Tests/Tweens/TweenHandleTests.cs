/*
 * Exercises control of tweens from outside their normal run: through stale or default handles, by
 * target, by destroying the tweened object, and from callbacks. xUnit builds a new instance for
 * each test, so the host and the fields `a` and `b` start fresh and the constructor has already
 * run one frame. `TweenA` and `TweenB` write separate fields, which lets a test tell whose setter
 * ran. Time moves only when a test steps the host, at 1/60 s a frame.
 */
using Platform;

namespace Platform.Tests.Tweens;

/// <summary>Handles of pooled tweens, operations by target, and tweens whose object goes away.</summary>
public sealed class TweenHandleTests : IDisposable
{
    readonly HeadlessHost host = new();
    float a, b;

    public TweenHandleTests() => host.RunFrame();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Linear easing makes the value equal the share of time elapsed: 15 frames are 0.25 s of 0.5
    /// s, so `a` is 0.5.
    /// </summary>
    TweenHandle TweenA(float duration = 0.5f) => Tween.To(() => a, v => a = v, 1f, duration).SetEase(Ease.Linear);
    TweenHandle TweenB(float duration = 0.5f) => Tween.To(() => b, v => b = v, 1f, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_handle_to_a_recycled_tween_is_stale_and_cannot_touch_the_new_tween()
    {
        var old = TweenA();
        old.Kill();
        // Gives the killed tween a frame in which to be recycled before the next one is made.
        host.RunFrame();
        var fresh = TweenB();

        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        Assert.True(fresh.IsActive);

        old.Pause();
        // Had these reached the new tween, the 5 s delay would keep `b` at 0 after 30 frames and
        // the endless loop would keep the active count at 1.
        old.SetDelay(5).SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale"));
        old.Kill(complete: true);
        old.Goto(0);
        Assert.True(fresh.IsPlaying);

        host.RunFrames(30);
        Assert.Equal(1f, b);
        Assert.Equal(0f, a);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_again_from_the_pool_allocates_nothing()
    {
        // Fills the pool first. Each tween lasts 0.01 + 0.05 = 0.06 s, which is over within four
        // frames, so the five that follow are enough.
        for (int i = 0; i < 10; i++) TweenOfA(0.05f);
        host.RunFrames(5);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);

        // Each batch makes its tweens once the earlier ones have run out and gone back to the pool.
        Assert.Equal(0, Allocations.LeastPerBatch(() => { for (int i = 0; i < 10; i++) TweenOfA(0.05f); }, _setUp: () => host.RunFrames(5)));
        Assert.Equal(10, host.Engine.Tweens.ActiveCount);
    }

    /// <summary>
    /// Passes the instance as an argument to static lambdas, which capture nothing. The closures in
    /// `TweenA` would themselves allocate and spoil the zero count.
    /// </summary>
    TweenHandle TweenOfA(float duration) =>
        Tween.To(this, static t => t.a, static (t, v) => t.a = v, 1f, duration).SetEase(Ease.Linear).SetDelay(0.01f);

    [Fact]
    public void A_default_handle_is_inactive_and_ignores_everything()
    {
        TweenHandle none = default;
        none.SetEase(Ease.InQuad).Kill();
        none.Restart();
        Assert.False(none.IsActive);
    }

    [Fact]
    public void Kill_by_target_kills_only_that_targets_tweens_and_can_complete_them()
    {
        var target = new object();
        int completed = 0;
        var first = TweenA().SetTarget(target).OnComplete(() => completed++);
        var second = TweenB().SetTarget(target).OnComplete(() => completed++);
        float c = 0;
        var other = Tween.To(() => c, v => c = v, 1f, 0.5f);
        host.RunFrames(15);

        // Returns how many tweens it killed. Both were halfway at 0.5, so values of 1 show that
        // completing wrote the end; the second call finds none left.
        Assert.Equal(2, Tween.Kill(target, complete: true));
        Assert.Equal((1f, 1f), (a, b));
        Assert.Equal(2, completed);
        Assert.False(first.IsActive || second.IsActive);
        Assert.True(other.IsPlaying);
        Assert.Equal(0, Tween.Kill(target));
    }

    [Fact]
    public void Pause_and_rewind_by_target_hold_every_tween_of_the_target()
    {
        var target = new object();
        var first = TweenA().SetTarget(target);
        var second = TweenB().SetTarget(target);
        host.RunFrames(15);

        Assert.Equal(2, Tween.Pause(target));
        host.RunFrames(10);
        // Halfway from the first 15 frames; the ten paused ones add nothing. Rounding absorbs the
        // error of summed float steps.
        Assert.Equal((0.5f, 0.5f), (MathF.Round(a, 4), MathF.Round(b, 4)));

        Assert.Equal(2, Tween.Rewind(target));
        host.RunFrames(10);
        Assert.Equal((0f, 0f), (a, b));
        Assert.True(first.IsActive && second.IsActive);
        Assert.False(first.IsPlaying || second.IsPlaying);
    }

    [Fact]
    public void A_shortcut_targets_the_object_it_tweens()
    {
        var obj = new SceneObject("box");
        var move = Tween.MoveLocal(obj.Transform, new(1, 0, 0), 1f);
        var scale = Tween.Scale(obj.Transform, 2f, 1f);
        // `SetTarget` was not called, so a count of 2 shows that the shortcuts registered the
        // transform themselves.
        Assert.Equal(2, Tween.Kill(obj.Transform));
        Assert.False(move.IsActive || scale.IsActive);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_killed_quietly()
    {
        using var log = new LogCapture();
        var obj = new SceneObject("doomed");
        var sprite = obj.AddComponent<SpriteRenderer>();
        bool called = false;
        // The four tweens are tied to the object in different ways: through its transform, through
        // a component, and by `SetTarget` with the object or the component. The last is also
        // paused and exempt from auto-kill, yet must go too. Five frames are far short of 0.5 s,
        // so none can have completed before the object is destroyed.
        var move = Tween.MoveLocal(obj.Transform, new(5, 0, 0), 0.5f).OnComplete(() => called = true).OnKill(() => called = true);
        var fade = Tween.Fade(sprite, 0, 0.5f).OnKill(() => called = true);
        var byTarget = TweenA().SetTarget(obj).OnKill(() => called = true);
        var paused = TweenB().SetTarget(sprite).SetAutoKill(false);
        host.RunFrames(5);
        paused.Pause();

        obj.Destroy();
        host.RunFrames(2);

        Assert.False(move.IsActive || fade.IsActive || byTarget.IsActive || paused.IsActive);
        Assert.False(called);
        Assert.Empty(log.Lines);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_logged_and_killed_while_the_others_run()
    {
        using var log = new LogCapture();
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 0.5f);
        var fine = TweenA();
        // Thirty frames are the full 0.5 s, so the healthy tween must finish on time despite its
        // neighbour's exception.
        host.RunFrames(30);

        Assert.False(broken.IsActive);
        Assert.Contains(log.Errors, e => e.Contains("setter broke"));
        Assert.Equal(1f, a);
        Assert.False(fine.IsActive);
    }

    [Fact]
    public void A_kill_callback_may_start_a_new_tween_at_once()
    {
        TweenHandle next = default;
        // 0.05 s is three frames, so the callback fires in the third and the new tween still has
        // its own three frames to run.
        TweenA(0.05f).OnKill(() => next = TweenB(0.05f));
        host.RunFrames(3);
        Assert.True(next.IsActive);
        host.RunFrames(3);
        Assert.Equal((1f, 1f), (a, b));
    }
}
