using Velmora;
using Velmora.Desktop.Shell;
using Velmora.FrameWork;

namespace Platform.Tests.Shell;

/// <summary>
/// The program's two scenes on an engine over the shipped resources, started at the title, with the shell's
/// pieces found once "Main" is up; afterwards the statics the shell sets are forgotten.
/// </summary>
sealed class ShellRun : IDisposable
{
    readonly ResourceStore? previousResources = Resources.Current;

    public Engine Engine { get; }
    public LogCapture Log { get; } = new();

    public ShellRun(Engine _engine, int _language)
    {
        Resources.Current = new ResourceStore(RepoPaths.Content);
        ForgetStatics();
        Engine = _engine;
        // A new player starts in the system's language.
        Engine.System = SystemLocale.Of(LanguageCodeTable.GetCodeStr_Func(_language));
        ShellScenes.Register_Func(Engine);
        Engine.Scenes.Load(ShellScenes.TitleSceneNameStr);
    }

    public UI_Title_Script? Title => Engine.FindFirst<UI_Title_Script>(true);
    public ShellLobby Lobby => (ShellLobby)LobbySystem_Manager.LobbyServices!;
    public global::SceneTransitionSystem_Manager Transition => global::SceneTransitionSystem_Manager.Instance!;
    public ShellBattle Battle => (ShellBattle)Transition.sceneManagerDic[Velmora.SceneTransition.SceneType.Ingame];
    public global::UI_Loading_Transition_Script Cover => Engine.FindFirst<global::UI_Loading_Transition_Script>(true)!;
    public global::UI_Loading_Throbber_Script Throbber => Engine.FindFirst<global::UI_Loading_Throbber_Script>(true)!;
    public global::UI_MainCanvs_Manager Canvas => global::UI_MainCanvs_Manager.Instance!;

    /// <summary>True once the lobby's panel is open in "Main".</summary>
    public bool IsInLobby => LobbySystem_Manager.LobbyServices is ShellLobby lobby && lobby.panel.IsActivate && !Transition.IsTransitioning;

    public static System.Numerics.Vector2 Centre(Component _component)
    {
        var rtrf = (RectTransform)_component.Transform;
        return rtrf.LocalToScreen(rtrf.Rect.Center);
    }

    public void Dispose()
    {
        ForgetStatics();
        Log.Dispose();
        Resources.Current = previousResources;
    }

    // Services of an earlier engine would otherwise stand in for the new ones until these start.
    static void ForgetStatics()
    {
        ShellScenes.Forget_Func();
        GameStatics.Forget();
    }
}
