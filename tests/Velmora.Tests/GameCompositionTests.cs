using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests;

public sealed class GameCompositionTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Forget();
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void The_game_starts_with_its_database_clock_units_and_pooling_service()
    {
        var startUp = GameComposition.Start_Func(host.Engine);

        Assert.Same(startUp, Velmora.FrameWork.GameSystem_Manager.Instance);
        Assert.IsType<global::DataBase_Manager>(Velmora.FrameWork.DataBase_Manager.Instance);
        Assert.True(Debug_C.IsLogType_Func());
        Assert.IsType<SteadyTime_Manager>(TimeSystem_Manager.Instance);
        Assert.Equal("K", InfiniteSystemManager.Instance.GetDigitUnit(0));

        var pooling = global::PoolingSystem_Manager.Instance;
        Assert.NotNull(pooling);
        Assert.Same(pooling, Velmora.FrameWork.PoolingSystem_Manager.Instance);
        Assert.Same(startUp.Transform, pooling.Transform.Parent);
        Assert.Same(host.Engine.Scenes.PersistentScene, pooling.SceneObject.Scene);
        Assert.True(pooling.IsGeneratedPool<Velmora.UI.UI_BaseToast_Script>(PoolingKey.ToastElem));
        Assert.True(pooling.IsGeneratedPool<Velmora.Effect.Effect_Script>("Effect_18"));

        Assert.NotNull(global::SaveSystem_Manager.Instance);
        Assert.Same(global::SaveSystem_Manager.Instance, Velmora.SaveSystem.SaveSystem_Manager.Instance);
        Assert.Equal(3f, global::SaveSystem_Manager.Instance.GetSaveInterval);

        Assert.NotNull(global::LocalizeSystem_Manager.Instance);
        Assert.Same(global::LocalizeSystem_Manager.Instance, Velmora.FrameWork.LocalizeSystem_Manager.Instance);
        Assert.Equal("확인", global::LocalizeSystem_Manager.Instance.GetLcz_Func("Lo_Common_Confirm", 23));

        Assert.NotNull(global::CurveSystem_Manager.Instance);
        Assert.InRange(global::CurveSystem_Manager.Instance.GetCurveData_Func().CurveTime, 1f, 2f);
    }

    [Fact]
    public void Start_up_finds_its_routine_host_in_place_instead_of_making_one_on_the_fly()
    {
        var startUp = GameComposition.Start_Func(host.Engine);
        host.RunFrames(3);

        Assert.Same(startUp.Transform, RoutineClass_C.Instance.Transform.Parent);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(nameof(RoutineClass_C)));
    }

    [Fact]
    public void The_version_label_shows_the_application_version()
    {
        new SceneObject("Camera", engine: host.Engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        host.Engine.Application.Version = "1,002,004";
        var canvas = new SceneObject("Canvas", new RectTransform(), engine: host.Engine);
        canvas.AddComponent<Canvas>();
        var label = new SceneObject("Version", new RectTransform(), canvas.Transform);
        var version = label.AddComponent<Version_Script>();
        version.versionText = label.AddComponent<UIText>();
        host.RunFrame();
        Assert.Equal("1.2.4v", version.versionText.Text);
    }

#if DEBUG
    [Fact]
    public void A_developer_build_logs_the_lobby_chain_over_the_main_scene_after_the_start_up_trace()
    {
        GameComposition.Start_Func(host.Engine);
        var main = MainComposition.Create_Func(host.Engine);
        main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"));

        var lines = log.Lines.Where(l => l.Message.StartsWith("Common : GameSystem_Manager) ", StringComparison.Ordinal))
            .Select(l => l.Message["Common : GameSystem_Manager) ".Length..]).ToList();
        Assert.Equal("layer 2 : CurveSystem_Manager", lines[^16]);
        // The canvas logs after its own list, so its toast service comes before it.
        Assert.Equal(
            ["layer 0 : CameraSystem_Manager", "layer 0 : UI_Toast_Manager", "layer 0 : UI_MainCanvs_Manager", "layer 0 : SceneTransitionSystem_Manager", "layer 0 : LoadingSystem_Manager",
             "layer 1 : CameraSystem_Manager", "layer 1 : UI_Toast_Manager", "layer 1 : UI_MainCanvs_Manager", "layer 1 : SceneTransitionSystem_Manager", "layer 1 : LoadingSystem_Manager",
             "layer 2 : CameraSystem_Manager", "layer 2 : UI_Toast_Manager", "layer 2 : UI_MainCanvs_Manager", "layer 2 : SceneTransitionSystem_Manager", "layer 2 : LoadingSystem_Manager"],
            lines[^15..]);
    }

    [Fact]
    public void A_developer_build_logs_the_start_up_trace_in_call_order()
    {
        GameComposition.Start_Func(host.Engine);

        Assert.Equal(
            ["layer 0 : DataBase_Manager", "layer 0 : PoolingSystem_Manager", "layer 0 : SaveSystem_Manager", "layer 0 : LocalizeSystem_Manager", "layer 0 : SoundSystem_Manager", "layer 0 : BackKey_Manager", "layer 0 : CurveSystem_Manager",
             "layer 1 : DataBase_Manager", "layer 1 : PoolingSystem_Manager", "layer 1 : SaveSystem_Manager", "layer 1 : LocalizeSystem_Manager", "layer 1 : SoundSystem_Manager", "layer 1 : BackKey_Manager", "layer 1 : CurveSystem_Manager",
             "layer 2 : DataBase_Manager", "layer 2 : PoolingSystem_Manager", "layer 2 : SaveSystem_Manager", "layer 2 : LocalizeSystem_Manager", "layer 2 : SoundSystem_Manager", "layer 2 : BackKey_Manager", "layer 2 : CurveSystem_Manager"],
            log.Lines.Where(l => l.Message.StartsWith("Common : GameSystem_Manager) ", StringComparison.Ordinal))
                .Select(l => l.Message["Common : GameSystem_Manager) ".Length..]));
    }
#endif
}
