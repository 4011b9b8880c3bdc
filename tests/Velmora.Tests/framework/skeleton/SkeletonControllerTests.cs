/*
 * Drives the in-game skeleton controller on a headless engine, with the Humanoid and Hero rigs
 * loaded from the repository's content. The constructor puts an animator and an initialised
 * controller on one object, and a test then calls Activate_Func with rig data before it plays,
 * skins or flashes anything. Time moves when the host runs frames, so completions, animation
 * events and the flash fade are checked by counting frames. The tests read results both from the
 * controller and from the animator's material and fill values.
 */
using System.Numerics;
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.StatusEffect;

namespace Velmora.Tests.Framework.Skeletons;

public sealed class SkeletonControllerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the unit
    /// is created without naming an engine.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly ResourceStore store = new(RepoPaths.Content);
    readonly SceneObject unit;
    readonly SkeletonAnimator animator;
    readonly SkeletonController_Ingame controller;
    readonly SkeletonData humanoid;

    public SkeletonControllerTests()
    {
        // A missing rig stops the set-up with a clear message instead of a null error inside some
        // later test.
        humanoid = SkeletonData.Load(store, "Skeletons/Humanoid") ?? throw new InvalidOperationException("Humanoid rig missing");
        unit = new SceneObject("unit");
        animator = unit.AddComponent<SkeletonAnimator>();
        controller = unit.AddComponent<SkeletonController_Ingame>();
        controller.Init_Func();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts the requests to restore the status look. It is a component so that a test can place
    /// it on the unit itself or on a parent.
    /// </summary>
    sealed class FakeStatusEffects : Component, IStatusEffectVisualRestore
    {
        public int Applied;
        public void ApplyHighestPriorityEffectVisualToControllerViews_Func() => Applied++;
    }

    [Fact]
    public void Before_activation_the_controller_is_inactive_and_has_no_speed()
    {
        Assert.False(controller.IsActivate);
        // A speed of -1 means that nothing is there to have a speed yet; callers must not use it
        // as a playback rate.
        Assert.Equal(-1f, controller.GetAniSpeed);
        Assert.Null(controller.GetCurrentAniStr_Func());
        Assert.Equal(SkeletonClassType.WorldSkeleton, controller.GetSkeletonClassType);
    }

    [Fact]
    public void A_looping_animation_plays_at_its_speed_and_relays_each_loop_and_its_events()
    {
        controller.Activate_Func(humanoid);
        var completed = new List<string>();
        var events = new List<string>();
        controller.Subscribe_AniComplete_Func(completed.Add);
        controller.Subscribe_AniEvt_Func(events.Add);

        controller.PlayAni_Func("Walk", true, 2f);

        Assert.True(controller.IsActivate);
        Assert.Equal(("Walk", true, 2f), (controller.GetCurrentAniStr_Func(), controller.IsLoopAni, controller.GetAniSpeed));
        // Walk lasts 0.8 s, so at double speed it completes every 0.4 s.
        host.Step = 0.01;
        // 35 frames of 0.01 s are 0.35 s, just short of the first loop end at 0.4 s. Ten more
        // reach 0.45 s, past one end, and another 40 reach 0.85 s, past the second at 0.8 s.
        host.RunFrames(35);
        Assert.Empty(completed);
        host.RunFrames(10);
        Assert.Equal(["Walk"], completed);
        host.RunFrames(40);
        Assert.Equal(["Walk", "Walk"], completed);
        Assert.Contains("Step", events);

        controller.SetAniSpeed_Func(0.5f);
        Assert.Equal(0.5f, controller.GetAniSpeed);
    }

    [Fact]
    public void A_done_action_replaced_before_completion_never_runs_and_the_new_one_runs_once()
    {
        controller.Activate_Func(humanoid);
        int a = 0, b = 0;
        var events = new List<string>();
        controller.Subscribe_AniEvt_Func(events.Add);

        controller.PlayAni_Func("Walk", true, 1f, 0, _ => a++);
        // Walk is 0.1 s into its 0.8 s when Attack replaces it, so its done action is still
        // waiting and must be dropped.
        host.RunFrame(0.1);
        controller.PlayAni_Func("Attack", false, 1f, 0, _ => b++);
        Assert.True(host.RunUntil(() => b > 0, 200));
        host.RunFrames(30);
        // Attack plays a second time without a done action. If the earlier one were still held, b
        // would reach 2.
        controller.PlayAni_Func("Attack", false);
        host.RunFrames(60);

        Assert.Equal((0, 1), (a, b));
        Assert.Contains("FireEvt", events);
    }

    [Fact]
    public void An_unknown_animation_skips_only_the_track_change_and_still_sets_speed_and_one_shot()
    {
        using var log = new LogCapture();
        controller.Activate_Func(humanoid);
        controller.PlayAni_Func("Idle", true);

        Assert.Null(controller.GetSkeletonAni_Func("NoSuchAni"));
        var done = new List<string>();
        // The name is not found, so Idle stays on the track, yet the speed of 2 and the done
        // action are still taken over.
        controller.PlayAni_Func("NoSuchAni", false, 2f, 0, done.Add);
        // At double speed the looping Idle completes within its own length.
        int frames = (int)(humanoid.FindAnimation("Idle")!.Duration * 60) + 2;
        host.RunFrames(frames);

        Assert.Equal("Idle", controller.GetCurrentAniStr_Func());
        Assert.Equal(2f, controller.GetAniSpeed);
        // The done action receives the name of the animation that really completed, not the one
        // asked for, and runs for one loop end even though Idle goes on looping.
        Assert.Equal(["Idle"], done);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("NoSuchAni"));
        Assert.Same(humanoid.FindAnimation("Idle"), controller.GetSkeletonAni_Func("Idle"));
    }

    [Fact]
    public void Bones_are_found_by_name_in_world_local_and_skeleton_space()
    {
        unit.Transform.Position = new Vector3(3, 2, 0);
        controller.Activate_Func(humanoid);
        host.RunFrame();
        var bone = controller.GetSkeleton!.FindBone("FireBone")!;

        Assert.Equal(bone.SkeletonPosition, controller.GetBonePos_Func("FireBone", Skeleton_C.BonePosType.Skeleton));
        Assert.Equal(bone.Position, controller.GetBonePos_Func("FireBone", Skeleton_C.BonePosType.Local));
        var world = controller.GetBonePos_Func("FireBone");
        // The unit is moved but not turned or scaled, so world position is skeleton position plus
        // (3, 2): a bone at (0.5, 1) would be expected at (3.5, 3). The tolerance allows for float
        // rounding.
        Assert.True(Vector2.Distance(bone.SkeletonPosition + new Vector2(3, 2), world) < 1e-4f, $"world {world}");
    }

    [Theory]
    [InlineData(Skeleton_C.BonePosType.World)]
    [InlineData(Skeleton_C.BonePosType.Local)]
    [InlineData(Skeleton_C.BonePosType.Skeleton)]
    public void A_missing_bone_is_at_the_origin(Skeleton_C.BonePosType posType)
    {
        // The unit stands away from the origin so that a world lookup falling back to the unit's
        // own position would fail here.
        unit.Transform.Position = new Vector3(3, 2, 0);
        controller.Activate_Func(humanoid);
        Assert.Equal(Vector2.Zero, controller.GetBonePos_Func("NoSuchBone", posType, false));
    }

    [Fact]
    public void Skins_switch_by_name_and_an_unknown_skin_changes_nothing()
    {
        controller.Activate_Func(humanoid);
        controller.SetSkin_Func("Goblin");
        Assert.Equal("Goblin", controller.GetSkeleton!.Skin?.Name);

        controller.SetSkin_Func("NoSuchSkin");
        Assert.Null(controller.GetSkeletonSkin_Func("NoSuchSkin"));
        Assert.Equal("Goblin", controller.GetSkeleton!.Skin?.Name);
        Assert.Same(humanoid.FindSkin("Goblin"), controller.GetSkeletonSkin_Func("Goblin"));
    }

    [Fact]
    public void Activation_with_new_data_replaces_the_skeleton_and_without_data_keeps_it_relaying_once()
    {
        var hero = SkeletonData.Load(store, "Skeletons/Hero")!;
        controller.Activate_Func(humanoid, true);
        // The second argument of Activate_Func chooses the fill material.
        Assert.Equal(MaterialKind.Fill, animator.Material);
        controller.Activate_Func(hero);
        Assert.Same(hero, controller.GetSkeleton!.Data);
        var state = controller.GetSkeletonAnimationState;

        // Null data means keep the present skeleton: the animation state must be the same object,
        // not a rebuilt one.
        controller.Activate_Func(null);
        Assert.Same(state, controller.GetSkeletonAnimationState);
        var completed = new List<string>();
        controller.Subscribe_AniComplete_Func(completed.Add);
        controller.PlayAni_Func(hero.Animations[0].Name, false);
        Assert.True(host.RunUntil(() => completed.Count > 0, 600));
        // This was the third activation. If each one hooked the relay again, a single completion
        // would arrive several times; the extra frames give such repeats time to show.
        host.RunFrames(5);

        Assert.Single(completed);
    }

    [Fact]
    public void Deactivation_drops_subscribers_and_ends_the_flash()
    {
        var effects = unit.AddComponent<FakeStatusEffects>();
        controller.Activate_Func(humanoid);
        int calls = 0;
        controller.Subscribe_AniComplete_Func(_ => calls++);
        controller.Subscribe_AniEvt_Func(_ => calls++);
        controller.PlayAni_Func("Attack", false, 1f, 0, _ => calls++);
        // The flash lasts 5 s and one frame is run, so it is still at full strength when the
        // deactivation below has to end it.
        controller.OnHitFlash_Func(Color.Red, 5f);
        host.RunFrame();
        Assert.Equal((Color.Red, 1f), (animator.FillColor, animator.FillPhase));

        controller.Deactivate_Func();
        Assert.False(controller.IsActivate);
        Assert.Equal((Color.White, 0f, 1), (animator.FillColor, animator.FillPhase, effects.Applied));

        // Activates the same rig again and lets Attack play for over a second. The count staying
        // at 0 shows that neither the subscribers nor the done action outlived the deactivation,
        // and Applied staying at 1 that the look is not restored twice.
        controller.Activate_Func(humanoid);
        controller.PlayAni_Func("Attack", false);
        host.RunFrame(1.0);
        host.RunFrames(10);
        Assert.Equal(0, calls);
        Assert.Equal((Color.White, 0f, 1), (animator.FillColor, animator.FillPhase, effects.Applied));
    }

    [Fact]
    public void A_flash_in_transparent_black_is_white_and_a_tweened_flash_fades_out_then_restores_the_status_visual()
    {
        var parent = new SceneObject("unitRoot");
        var effects = parent.AddComponent<FakeStatusEffects>();
        // The restore component sits on the parent here, so the controller has to look above its
        // own object to find it.
        unit.Transform.SetParent(parent.Transform);
        controller.Activate_Func(humanoid);

        controller.OnHitFlash_Func(new Color(0, 0, 0, 0), 0.2f, true);
        Assert.Equal((MaterialKind.Fill, new Color(1, 1, 1, 1), 1f), (animator.Material, animator.FillColor, animator.FillPhase));
        host.RunFrame(0.05);
        host.RunFrame(0.05);
        // 0.1 s of the 0.2 s fade has passed, so the fill is partly gone and the status look must
        // not be restored yet.
        Assert.InRange(animator.FillPhase, 0.01f, 0.99f);
        Assert.Equal(0, effects.Applied);

        host.RunFrames(20);
        Assert.Equal((Color.White, 0f, 1), (animator.FillColor, animator.FillPhase, effects.Applied));
        // Ending a flash that has already ended must not ask for the status look a second time.
        controller.OnHitFlashDone_Func();
        Assert.Equal(1, effects.Applied);
    }

    [Fact]
    public void Playing_with_relays_allocates_nothing_per_frame()
    {
        controller.Activate_Func(humanoid);
        int count = 0;
        controller.Subscribe_AniComplete_Func(_ => count++);
        controller.Subscribe_AniEvt_Func(_ => count++);
        controller.PlayAni_Func("Walk", true, 3f);
        // Runs the frames once before measuring, so that first-use allocations are not charged to
        // the steady state.
        host.RunFrames(120);

        Assert.Equal(0, Allocations.LeastPerBatch(() => host.RunFrames(120)));
        // Shows that the relays did fire; without this, zero allocations could also mean that
        // nothing was relayed.
        Assert.True(count > 0);
    }
}
