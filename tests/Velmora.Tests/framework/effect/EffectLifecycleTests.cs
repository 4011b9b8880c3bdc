/*
 * Checks how pooled effects start, end and return to their pools. Each test registers a template
 * through the fixture, activates or spawns an effect by key, steps frames, then checks that it is
 * still live or has been handed back. One-shots end when their elements are done, timers after a
 * set time, and wait-call effects stay until something else ends them. Live effects sit in a
 * static list, which the fixture clears before and after each test.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Tests.Framework.Effect;

public sealed class EffectLifecycleTests : IDisposable
{
    readonly EffectFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Checks the visible signs of a returned effect, not the pool itself. Tests that need proof of
    /// the return spawn again and expect the same instance.
    /// </summary>
    static void AssertPooled(Effect_Script _effect)
    {
        Assert.False(_effect.IsLive);
        Assert.False(_effect.SceneObject.ActiveSelf);
        Assert.DoesNotContain(_effect, Effect_Script.EffectClassList);
    }

    [Fact]
    public void An_effect_key_pools_under_Effect_and_its_ID_built_once()
    {
        EffectKey key = EffectKey.ArcherPorjectileHit;

        string first = key.GetPoolingKey();

        Assert.Equal("Effect_30", first);
        // Compares references, not text: the first call stores the built string in the pooling
        // manager's dictionary and later calls hand back that very object.
        Assert.Same(first, key.GetPoolingKey());
        Assert.Same(first, fx.pools.effectKeyToPoolingKeyDic[key]);
        fx.Pool<Effect_WaitCall_Script>("Effect_30");
        Assert.Same(first, Effect_Script.Spawn_Func(key)!.GetPoolingKey);
    }

    [Fact]
    public void A_string_keyed_one_shot_goes_back_to_the_pool_of_its_own_key()
    {
        // The fixture derives an ID only from keys starting with "Effect_", so the setup must set
        // the pooling key here or the effect would not know its own pool.
        fx.Pool<Effect_OneShot_StringKey_Script>("Fx_Spark", _setup: e => e.poolingKey = "Fx_Spark", _elements: EffectFixture.Sprite);

        var effect = Effect_Script.Activate_Func("Fx_Spark", new SceneObject("Target").Transform)!;

        // A sprite is done as soon as it starts, so the effect returned by the call has already
        // ended.
        AssertPooled(effect);
        Assert.Same(effect, Effect_Script.Activate_Func("Fx_Spark", new SceneObject("Other").Transform, false));
    }

    [Fact]
    public void A_one_shot_with_a_sprite_and_a_particle_ends_only_when_the_particles_stop()
    {
        fx.Pool<Effect_OneShot_Script>("Effect_30", _elements: [EffectFixture.Sprite, EffectFixture.Particle]);
        var effect = Effect_Script.Activate_Func(30, new Vector2(1, 2))!;
        var ps = ((Effect_Element_ParticleSystem_Script)effect.elementClassArr[1]).GetPS!;
        // The sprite is done at once, yet the effect stays live: it waits for its slowest element.
        Assert.True(effect.elementClassArr[0].IsDone);

        Assert.True(fx.host.RunUntil(() => !ps.IsPlaying, 120));
        // The burst fires at time 0 and its particles live 0.3 s; the margin up to 0.35 allows for
        // whole frames.
        Assert.InRange(fx.host.Engine.Time.Time, 0.3, 0.35);
        AssertPooled(effect);
        Assert.Same(effect, Effect_Script.Spawn_Func(30));
        // Spawning again must clear the done flags, or the reused effect would count as finished
        // before it started.
        Assert.All(effect.elementClassArr, e => Assert.False(e.IsDone));
    }

    [Fact]
    public void A_one_shot_with_no_elements_stays_live()
    {
        fx.Pool<Effect_OneShot_Script>("Effect_5");
        var effect = Effect_Script.Activate_Func(5, Vector2.Zero)!;

        fx.host.RunFrames(30);

        // With no element to report that it is done, nothing triggers the ending.
        Assert.True(effect.IsLive);
        Assert.Contains(effect, Effect_Script.EffectClassList);
    }

    [Fact]
    public void A_one_shot_with_a_frame_clip_ends_on_the_clip_done_event()
    {
        fx.Pool<Effect_OneShot_Script>("Effect_6", _elements: EffectFixture.Frames);
        var effect = Effect_Script.Activate_Func(6, Vector2.Zero)!;

        // The clip lasts 0.5 s but raises its done event at 0.2 s. Being live at 0.15 and pooled
        // by 0.25 shows that the event ends the effect, not the clip's length.
        Assert.True(fx.host.RunUntil(() => fx.host.Engine.Time.Time >= 0.15));
        Assert.True(effect.IsLive);
        Assert.True(fx.host.RunUntil(() => fx.host.Engine.Time.Time >= 0.25));
        AssertPooled(effect);
    }

    [Fact]
    public void A_one_shot_done_during_its_activation_ends_once_the_activation_call_is_complete()
    {
        fx.Pool<Effect_OneShot_Script>("Effect_1", _setup: e => e.isFollowPos = e.isFollowLookDir = true,
            _elements: [EffectFixture.Sprite, EffectFixture.Sprite]);
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(3, 4, 0);
        int routinesBefore = fx.RoutineCount;

        // Both sprites finish while activation is still running. Ending there and then would cut
        // off the placement and follow set-up, so the return to the pool comes last.
        var effect = Effect_Script.Activate_Func(1, target)!;

        AssertPooled(effect);
        Assert.Null(effect.GetTargetTrf);
        Assert.Same(effect, Effect_Script.Spawn_Func(1));
        // The follow routines took their one step and end at their next; no watcher is left.
        fx.host.RunFrame();
        Assert.Equal(routinesBefore, fx.RoutineCount);
        target.Position = new Vector3(9, 9, 0);
        fx.host.RunFrame();
        // The effect keeps the position copied during activation, which shows that no follow
        // routine still tracks the moved target.
        Assert.Equal(new Vector3(3, 4, 0), effect.Transform.Position);
    }

    [Fact]
    public void A_timer_ended_early_leaves_no_wait_and_a_new_activation_waits_the_full_time()
    {
        fx.Pool<Effect_Timer_Script>("Effect_8", _setup: e => e.SetData_Func(1f));
        var effect = Effect_Script.Activate_Func(8, Vector2.Zero)!;
        // Uses up half of the one-second wait before the effect is ended by hand.
        fx.host.RunFrame(0.5);
        effect.Deactivate_Func(false, true, true);
        AssertPooled(effect);

        Assert.Same(effect, Effect_Script.Activate_Func(8, Vector2.Zero));
        fx.host.RunFrame(0.35);
        fx.host.RunFrame(0.35);
        // The new wait stands at 0.7 s. A wait left over from the first activation would have
        // reached 1.2 s and ended the effect by now.
        Assert.True(effect.IsLive);
        fx.host.RunFrame(0.35);
        // Brings the new wait to 1.06 s, past its full second.
        fx.host.RunFrame(0.01);
        AssertPooled(effect);
    }

    [Fact]
    public void The_watcher_sends_an_effect_back_when_a_parent_is_hidden()
    {
        fx.Pool<Effect_WaitCall_Script>("Effect_9");
        var parent = new SceneObject("Panel");
        // Spawned and activated in two steps so that the effect can be put under the panel before
        // it starts.
        var effect = Effect_Script.Spawn_Func(9)!;
        effect.Transform.SetParent(parent.Transform);
        effect.Activate_Func(Vector2.Zero, 0f);
        fx.host.RunFrame();
        Assert.True(effect.IsLive);

        // Hides the panel and not the effect, so the effect's own active flag is unchanged; a
        // wait-call effect would not end by itself either.
        parent.SetActive(false);
        fx.host.RunFrame();

        AssertPooled(effect);
        Assert.Same(effect, Effect_Script.Spawn_Func(9));
    }

    [Fact]
    public void An_effect_activated_under_a_hidden_parent_ends_once_its_activation_is_complete()
    {
        fx.Pool<Effect_Timer_Script>("Effect_10", _setup: e => e.SetData_Func(1f));
        var parent = new SceneObject("Panel");
        parent.SetActive(false);
        var effect = Effect_Script.Spawn_Func(10)!;
        effect.Transform.SetParent(parent.Transform);
        int routinesBefore = fx.RoutineCount;

        effect.Activate_Func(Vector2.Zero, 0f);

        AssertPooled(effect);
        // The one-second timer must not be left running: the routine count is the same as before
        // activation.
        Assert.Equal(routinesBefore, fx.RoutineCount);
    }

    [Fact]
    public void DeactivateAll_hands_every_live_effect_back_and_empties_the_list()
    {
        fx.Pool<Effect_WaitCall_Script>("Effect_11", 3);
        var live = Enumerable.Range(0, 3).Select(i => Effect_Script.Activate_Func(11, new Vector2(i, 0))!).ToArray();
        Assert.Equal(3, Effect_Script.EffectClassList.Count);

        Effect_Script.DeactivateAll_Func();

        Assert.Empty(Effect_Script.EffectClassList);
        Assert.All(live, AssertPooled);
        Assert.Equal(3, fx.pools.GetTotalLoadedPoolerNum_Func("Effect_11"));
        var again = Enumerable.Range(0, 3).Select(_ => Effect_Script.Spawn_Func(11)).ToArray();
        // The instances come back in the order in which they were first activated, and the
        // unchanged total of 3 shows that none had to be created.
        Assert.Equal(live, again);
        Assert.Equal(3, fx.pools.GetTotalLoadedPoolerNum_Func("Effect_11"));
    }

    /// <summary>
    /// Each case is a delegate, so its scene objects are made when the test calls it, after the
    /// fixture has built the host, and not when the data is listed.
    /// </summary>
    public static TheoryData<string, Func<Effect_Script?>> MissingPoolCalls => new()
    {
        { "spawn", () => Effect_Script.Spawn_Func(99) },
        { "bone target", () => Effect_Script.Activate_Func(99, new FakeTarget()) },
        { "transform", () => Effect_Script.Activate_Func(99, new SceneObject("T").Transform) },
        { "point", () => Effect_Script.Activate_Func(99, Vector2.One) },
        { "point and angle", () => Effect_Script.Activate_Func(99, Vector2.One, 30f) },
        { "raw key on a transform", () => Effect_Script.Activate_Func("Effect_99", new SceneObject("T").Transform) },
        { "raw key under a rectangle", () => Effect_Script.Activate_Func("Effect_99", new SceneObject("R", new RectTransform()).Transform as RectTransform ?? throw new InvalidOperationException()) },
    };

    /// <summary>
    /// The _form text only labels the case. The empty list shows that a failed call leaves no
    /// half-registered effect behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingPoolCalls))]
    public void Without_a_pool_for_the_key_the_static_operations_answer_none(string _form, Func<Effect_Script?> _call)
    {
        Assert.True(_form.Length > 0);
        Assert.Null(_call());
        Assert.Empty(Effect_Script.EffectClassList);
    }
}
