/*
 * Drives pooled character views through activation, animation, fire events, depth, flipping and
 * the hit flash in a started game. Take spawns a view under the shared owner object and activates
 * it; Return undoes both steps in reverse. Animation results appear only as frames run, so tests
 * start a clip, run frames at 1/60 s and then look at the view, the callbacks or fireCount.
 */
using System.Numerics;
using Platform;
using AniType = CharacterView_Script.AniType;

namespace Velmora.Tests.Battle;

public sealed class CharacterViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so world, owner and counter start fresh.
    /// Initialisers run in order: the game is started before the owner object is created.
    /// </summary>
    readonly BattleViewWorld world = new();
    readonly SceneObject owner = new("Owner");
    readonly Owner ownerData = new();
    /// <summary>
    /// Raised by the fire callback of every view a test activates, so with two views it holds their
    /// sum.
    /// </summary>
    int fireCount;

    sealed class Owner : CharacterView_Script.ICharView
    {
        public float speed = 1f;
        public float GetAniSpeed => speed;
    }

    public void Dispose() => world.Dispose();

    CharacterView_Script Take(Action<AniType>? _onAniDone = null)
    {
        var view = world.Pools.Spawn_Func<CharacterView_Script>(CharacterView_Script.PoolingKeyStr, owner.Transform)!;
        view.Activate_Func(ownerData, BattleViewWorld.Humanoid, () => fireCount++, _onAniDone);
        return view;
    }

    /// <summary>
    /// Deactivates first, then hands the view back; the pool counts as full again only after the
    /// second step.
    /// </summary>
    void Return(CharacterView_Script _view)
    {
        _view.Deactivate_Func();
        world.Pools.Despawn_Func(CharacterView_Script.PoolingKeyStr, _view, true);
    }

    [Fact]
    public void The_pool_holds_120_views_and_an_activated_view_idles_in_a_loop_at_the_owner_speed()
    {
        Assert.Equal(120, world.Pools.GetTotalLoadedPoolerNum_Func(CharacterView_Script.PoolingKeyStr));
        // Set before Take, because the test expects the speed to be in force right after
        // activation, with no frame run.
        ownerData.speed = 1.5f;
        var view = Take();

        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.Equal(AniType.Idle, view.GetCurrentAniType);
        Assert.True(view.skeletonController!.IsLoopAni);
        Assert.Equal(1.5f, view.skeletonController.GetAniSpeed);
        Return(view);
        world.AssertPoolFull(CharacterView_Script.PoolingKeyStr);
    }

    [Theory]
    [InlineData(AniType.Attack, false, AniType.Idle)]
    [InlineData(AniType.Hit, false, AniType.Idle)]
    [InlineData(AniType.Walk, false, AniType.Walk)]
    [InlineData(AniType.Die, false, AniType.Die)]
    public void Attack_and_hit_without_a_callback_go_back_to_a_looping_idle_and_other_animations_stay(AniType _played, bool _isLoop, AniType _after)
    {
        var view = Take();
        view.OnPlayAni_Func(_played, _isLoop);
        Assert.Equal(_played, view.GetCurrentAniType);

        // 180 frames are 3 s, enough for an attack or hit clip to end and give way to idle.
        world.RunFrames(180);

        Assert.Equal(_after, view.GetCurrentAniType);
        // The clip was started with looping off, so a looping idle shows that the return sets its
        // own loop flag.
        if (_after == AniType.Idle) Assert.True(view.skeletonController!.IsLoopAni);
    }

    /// <summary>
    /// The callback gets the animation's name, once. As it takes the place of the return to idle,
    /// the current type is still Attack after 3 s.
    /// </summary>
    [Fact]
    public void A_callback_given_with_an_attack_replaces_the_return_to_idle()
    {
        var view = Take();
        var done = new List<string>();
        view.OnPlayAni_Func(AniType.Attack, false, done.Add);
        world.RunFrames(180);
        Assert.Equal(["Attack"], done);
        Assert.Equal(AniType.Attack, view.GetCurrentAniType);
    }

    [Fact]
    public void Only_the_fire_event_reaches_the_owner_and_completions_are_reported_only_when_asked_for()
    {
        var silent = Take();
        var reported = new List<AniType>();
        var listening = Take(reported.Add);
        silent.OnPlayAni_Func(AniType.Walk, true);
        world.RunFrames(60);
        Assert.Equal(0, fireCount);

        silent.OnPlayAni_Func(AniType.Attack);
        listening.OnPlayAni_Func(AniType.Attack);
        world.RunFrames(180);

        // One fire event from each view, 1 + 1 = 2; the second of walking before added none. The
        // list may hold other completions too, so only Attack and None are checked.
        Assert.Equal(2, fireCount);
        Assert.Contains(AniType.Attack, reported);
        Assert.DoesNotContain(AniType.None, reported);
    }

    /// <summary>
    /// The view is reactivated without going through the pool. Had a subscription survived
    /// Deactivate_Func, fireCount would reach 2 or the first list would gain entries.
    /// </summary>
    [Fact]
    public void A_view_activated_again_fires_once_per_event_and_reports_to_its_new_owner_only()
    {
        var first = new List<AniType>();
        var view = Take(first.Add);
        view.Deactivate_Func();
        var second = new List<AniType>();
        view.Activate_Func(ownerData, BattleViewWorld.Humanoid, () => fireCount++, second.Add);

        view.OnPlayAni_Func(AniType.Attack);
        world.RunFrames(180);

        Assert.Equal(1, fireCount);
        Assert.Empty(first);
        Assert.Equal(1, second.Count(a => a == AniType.Attack));
    }

    [Fact]
    public void Depth_follows_the_height_on_screen()
    {
        owner.Transform.Position = new Vector3(0f, 2f, 0f);
        var view = Take();
        // Depth is a hundredth of the height: y = 2 gives z = 0.02, and y = -3 gives -0.03. It is
        // right at once after activation, while a later move is given frames to take effect.
        Assert.Equal(0.02f, view.Transform.Position.Z, 6);

        owner.Transform.Position = new Vector3(1f, -3f, 0f);
        world.RunFrames(2);

        Assert.Equal(-0.03f, view.Transform.Position.Z, 6);
    }

    [Fact]
    public void Flipping_mirrors_only_x_and_keeps_its_size()
    {
        var view = Take();
        view.Transform.LocalScale = new Vector3(1.2f, 1.3f, 1f);
        view.SetFlip_Func(true);
        Assert.Equal(new Vector3(-1.2f, 1.3f, 1f), view.Transform.LocalScale);
        // Flipping sets a side and does not toggle: the second call with true must leave x at
        // -1.2.
        view.SetFlip_Func(true);
        Assert.Equal(new Vector3(-1.2f, 1.3f, 1f), view.Transform.LocalScale);
        view.SetFlip_Func(false);
        Assert.Equal(new Vector3(1.2f, 1.3f, 1f), view.Transform.LocalScale);
    }

    [Fact]
    public void The_fire_bone_is_found_in_the_world_and_a_hit_flashes_in_the_monster_colour_for_a_tenth_of_a_second()
    {
        owner.Transform.Position = new Vector3(3f, -4f, 0f);
        var view = Take();
        world.RunFrames(1);
        var bone = view.GetFireBonePosition_Func();
        // The lower bound rules out the owner's own point, and the upper one keeps the bone near
        // the owner in world coordinates.
        Assert.InRange(Vector2.Distance(bone, new Vector2(3f, -4f)), 0.01f, 5f);

        var renderer = view.skeletonController!.GetSkeletonClass!;
        view.OnHitFlash_Func();
        world.RunFrames(1);
        Assert.True(renderer.FillPhase > 0f);
        // With the frame before, 13 frames or about 0.22 s have passed, well beyond the flash's
        // tenth of a second.
        world.RunFrames(12);
        Assert.Equal(0f, renderer.FillPhase);
    }
}
