/*
 * Composes the "Main" scene on a headless host and checks how its canvas, scene switch, loading
 * panels, camera and toasts work together. xUnit makes a new instance for each test case, so the
 * constructor runs the start-up and the composition afresh and Dispose closes the scope behind it.
 * Tests that need the lobby call Start, then drive time by running frames on the host. The battle
 * is a fake scene manager that writes its calls into the shared trace, which shows how far a
 * switch has come.
 */
using Platform;
using Velmora.SceneTransition;
using Velmora.Tests.Framework;
using Velmora.Tests.Framework.Localize;
using Velmora.Tests.Framework.Scene;
using Velmora.UI;

namespace Velmora.Tests;

/// <summary>The scene "Main" as the program composes it, over the game's start-up.</summary>
public sealed class MainCompositionTests : IDisposable
{
    readonly GameStartScope scope = new();
    /// <summary>
    /// Filled by the fake battle scene manager under the prefix "Battle", in call order, so a
    /// comparison with it checks sequence as well as content.
    /// </summary>
    readonly List<string> trace = new();
    readonly MainComposition main;

    public MainCompositionTests()
    {
        // Set before the start-up runs, so that the language does not depend on the machine. The
        // toast test compares with English text and relies on it.
        scope.Host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        GameComposition.Start_Func(scope.Host.Engine);
        main = MainComposition.Create_Func(scope.Host.Engine);
    }

    public void Dispose()
    {
        scope.Dispose();
    }

    HeadlessHost host => scope.Host;

    /// <summary>
    /// Kept out of the constructor because the clip theory needs only the start-up. The fake is
    /// registered as the Ingame scene, so a switch into the battle ends in trace entries instead of
    /// a real battle.
    /// </summary>
    LobbySystem_Manager Start() => main.StartLobby_Func(new FakeSceneManager(SceneType.Ingame, trace, "Battle"));

    [Fact]
    public void Starting_the_lobby_brings_up_the_canvas_the_scene_switch_and_the_loading_panels_and_registers_both_scenes()
    {
        var lobby = Start();

        Assert.Same(main.mainCanvas, global::UI_MainCanvs_Manager.Instance);
        Assert.Same(main.toast, global::UI_Toast_Manager.Instance);
        Assert.Same(main.sceneTransition, global::SceneTransitionSystem_Manager.Instance);
        Assert.Same(main.loading, global::LoadingSystem_Manager.Instance);
        Assert.Equal(new System.Numerics.Vector2(1080, 2280), main.mainCanvas.canvasScaler!.ReferenceResolution);
        Assert.Same(lobby, main.sceneTransition.sceneManagerDic[SceneType.Lobby]);
        Assert.Equal(SceneType.Ingame, main.sceneTransition.sceneManagerDic[SceneType.Ingame].GetSceneType.ID);

        // The handler and the loading system must hold the same cover object: one looks it up by
        // transition type, the other by loading type. Two separate covers would let one side open
        // a panel that the other never closes.
        var handler = Assert.IsType<IdleWaitTransitionHandler>(main.sceneTransition.transitionHandler);
        Assert.Same(main.cover, handler.transitionLoadingDic[TransitionType.Default]);
        Assert.Same(main.cover, main.loading.loadingClassDic[Velmora.Loading.LoadingSystem_Manager.LoadingType.Transition]);
        Assert.Same(main.throbber, main.loading.loadingClassDic[Velmora.Loading.LoadingSystem_Manager.LoadingType.Throbber]);
        // Both panels start closed, the cover's parts with every clip in place.
        Assert.False(main.cover.groupObj!.ActiveSelf);
        Assert.False(main.throbber.groupObj!.ActiveSelf);
        // Three parts in all, exactly one of them the tiling pattern, whose image width has to be
        // measured already at this point.
        Assert.Equal(3, main.cover.iDirectionComponentArr.Length);
        var pattern = Assert.Single(main.cover.iDirectionComponentArr.OfType<UI_Tiling_Script>());
        Assert.True(pattern.imgSize.X > 0f);
        foreach (var part in main.cover.iDirectionComponentArr.OfType<UI_Transition_Animation_Script>())
        {
            Assert.Equal(UI_Transition_Animation_Script.AnimState.None, part.GetAnimState);
            Assert.All(new[] { part.lobbyToIngameInClip, part.lobbyToIngameIdleClip, part.lobbyToIngameOutClip,
                part.ingameToLobbyInClip, part.ingameToLobbyIdleClip, part.ingameToLobbyOutClip }, Assert.NotNull);
        }
        Assert.Empty(scope.Log.Errors);
    }

    [Fact]
    public void The_camera_service_runs_the_scene_camera_in_world_units_beside_the_canvas()
    {
        Start();
        Assert.Same(main.cameraSystem, global::CameraSystem_Manager.Instance);
        Assert.Same(main.camera, Platform.Camera.Main);
        host.RunFrames(10);

        // Started with the scene, it follows its target, and the canvas ratio is measured.
        main.cameraSystem.SetCameraPos_Func(new System.Numerics.Vector2(0.5f, 1f), false);
        // With false as the second argument a single frame is enough for the camera to stand
        // exactly on the target. X and Y come from the call, while Z stays at -10.
        host.RunFrame();
        Assert.Equal(new System.Numerics.Vector3(0.5f, 1f, -10f), main.camera.Transform.Position);
        Assert.NotEqual(System.Numerics.Vector2.Zero, main.cameraSystem.GetAdjustResolutionRate);
    }

    /// <summary>
    /// Pairs each clip with the function its event must name: the two caption entries share the in
    /// event with the cover, and the outs share the other.
    /// </summary>
    public static TheoryData<string, string> CoverClips => new()
    {
        { "Cover_In", UI_Transition_Animation_Script.InDoneFuncNameStr },
        { "Caption_InFromRight", UI_Transition_Animation_Script.InDoneFuncNameStr },
        { "Caption_InFromLeft", UI_Transition_Animation_Script.InDoneFuncNameStr },
        { "Cover_Out", UI_Transition_Animation_Script.OutDoneFuncNameStr },
        { "Caption_Out", UI_Transition_Animation_Script.OutDoneFuncNameStr },
    };

    [Theory]
    [MemberData(nameof(CoverClips))]
    public void Each_in_and_out_of_the_cover_ends_with_its_done_event_at_its_last_moment(string _clip, string _event)
    {
        var clip = Resources.Load<AnimationClip>(LoadingPanels.ClipFolderStr + _clip)!;
        Assert.Equal(ClipWrap.Once, clip.Wrap);
        var done = Assert.Single(clip.Events);
        // The times are compared exactly, so an event slightly before the clip's end fails, and
        // Assert.Single rejects a clip with a second event.
        Assert.Equal((clip.Length, _event), (done.Time, done.Function));
        Assert.InRange(clip.Length, 0.2f, 0.6f);
    }

    [Fact]
    public void A_switch_into_the_battle_is_covered_and_the_cover_goes_once_the_lobby_has_let_it()
    {
        Start();
        main.sceneTransition.Activate_Func();
        host.RunFrame();

        // The type passed is None, yet the cover registered under Default opens. No frame runs
        // before the next three checks, so cover, back key halt and blocked canvas input must all
        // be in place when this call returns.
        main.sceneTransition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        Assert.True(main.cover.groupObj!.ActiveSelf);
        Assert.True(global::BackKey_Manager.Instance!.IsHalted_Func(main.cover));
        Assert.False(main.mainCanvas.graphicRaycaster!.Enabled);

        Assert.True(host.RunUntil(() => trace.Count > 0, 60));
        // Only Activate has been recorded here. ActivateDone follows later, by the time
        // IsTransitioning has turned false, and the cover is closed by then too.
        Assert.Equal(["Battle.Activate"], trace);
        Assert.True(host.RunUntil(() => !main.sceneTransition.IsTransitioning, 120));
        Assert.Equal(["Battle.Activate", "Battle.ActivateDone(2000000000)"], trace);
        Assert.False(main.cover.groupObj.ActiveSelf);
        Assert.True(main.mainCanvas.graphicRaycaster.Enabled);
        // Asked without an owner, so it covers a halt held by anyone and not just the one the
        // cover took.
        Assert.False(global::BackKey_Manager.Instance.IsHalted_Func());
    }

    [Fact]
    public void The_busy_indicator_left_open_closes_after_15_seconds_with_its_toast_from_the_pool()
    {
        Start();
        main.loading.OnLoading_Func(Velmora.Loading.LoadingSystem_Manager.LoadingType.Throbber, null);
        Assert.True(main.throbber.groupObj!.ActiveSelf);
        Assert.False(main.mainCanvas.graphicRaycaster!.Enabled);

        // 15.2 * 60 gives 912 frames, which at 60 frames a second ends 0.2 s after the 15 second
        // limit.
        host.RunFrames((int)(15.2 * 60));

        Assert.False(main.throbber.groupObj.ActiveSelf);
        Assert.True(main.mainCanvas.graphicRaycaster.Enabled);
        var toast = Assert.Single(main.toast.dataList).toastClass;
        Assert.IsType<UI_Toast_Script>(toast);
        Assert.Same(main.toast.elemGroupTrf, toast.Transform.Parent);
        Assert.Equal("The response took too long, so it was closed.", toast.contentText!.Text);
    }
}
