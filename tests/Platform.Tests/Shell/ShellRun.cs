using Velmora;
using Velmora.Desktop.Scenes;
using Velmora.FrameWork;

namespace Platform.Tests.Shell;

/// <summary>
/// The program's two scenes on an engine over the shipped resources, started at the title, with the game's
/// pieces found once "Main" is up; afterwards the statics the game sets are forgotten.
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
        GameScenes.Register_Func(Engine);
        Engine.Scenes.Load(GameScenes.TitleSceneNameStr);
    }

    public UI_Title_Script? Title => Engine.FindFirst<UI_Title_Script>(true);
    public UI_Lobby_Manager Lobby => UI_Lobby_Manager.Instance!;
    public SceneObject Field => LobbySystem_Manager.Instance!.lobbyFieldObj!;
    public UI_Option_Manager Option => Lobby.optionPanel!;
    public global::SceneTransitionSystem_Manager Transition => global::SceneTransitionSystem_Manager.Instance!;
    /// <summary>The battle's stage manager, the scene manager of the battle.</summary>
    public global::IngameSystem_Manager Battle => (global::IngameSystem_Manager)Transition.sceneManagerDic[Velmora.SceneTransition.SceneType.Ingame];
    public global::UI_Ingame_Manager Hud => global::UI_Ingame_Manager.Instance!;
    public global::UI_Loading_Transition_Script Cover => Engine.FindFirst<global::UI_Loading_Transition_Script>(true)!;
    public global::UI_Loading_Throbber_Script Throbber => Engine.FindFirst<global::UI_Loading_Throbber_Script>(true)!;
    public global::UI_MainCanvs_Manager Canvas => global::UI_MainCanvs_Manager.Instance!;

    /// <summary>True once the lobby's panel is open in "Main".</summary>
    public bool IsInLobby => UI_Lobby_Manager.Instance is { IsActivate: true } && !Transition.IsTransitioning;

    /// <summary>The button under a part of the lobby panel, by its path under the panel's visual root.</summary>
    public UI_Button_Script LobbyTouch(string _path) =>
        Lobby.groupObj!.Transform.Find(_path + "/Touch")!.SceneObject.GetComponent<UI_Button_Script>()!;

    /// <summary>The button of a part under a component, by the part's path ("" for the component's own).</summary>
    public static UI_Button_Script Touch(Component _under, string _path = "") =>
        _under.Transform.Find(_path.Length == 0 ? "Touch" : _path + "/Touch")!.SceneObject.GetComponent<UI_Button_Script>()!;

    /// <summary>The battle tab's enter button.</summary>
    public UI_Button_Script EnterButton => LobbyTouch("Pages/Page_Battle/Group/Enter");

    /// <summary>Presses the battle tab's enter button, as a click on it does.</summary>
    public void EnterBattle() => EnterButton.OnPointerClickForced_Func();

    /// <summary>The battle's result panel.</summary>
    public global::UI_IngameResult_Manager Result => global::UI_IngameResult_Manager.Instance!;

    /// <summary>The result panel's close button.</summary>
    public UI_Button_Script ResultClose => Touch(Result, "Group/Window/Close");

    /// <summary>True once the result panel has finished opening.</summary>
    public bool IsResultOpen => Result is { IsActivate: true, IsActivating: false };

    /// <summary>
    /// Ends the stage being played as a give-up does (nothing when it has ended already), waits for the result panel,
    /// presses its close and steps frames until the lobby is back; false when either never came.
    /// </summary>
    public bool LeaveBattle(Action _runFrame, int _maxFrames = 600)
    {
        Battle.OnStageEnd_Func(false, false);
        for (int n = 0; n < _maxFrames && !IsResultOpen; n++) _runFrame();
        if (!IsResultOpen) return false;
        ResultClose.OnPointerClickForced_Func();
        for (int n = 0; n < _maxFrames && !IsInLobby; n++) _runFrame();
        return IsInLobby;
    }

    /// <summary>
    /// Where a player aims the tower: the monster nearest the point, or with <paramref name="_isEliteFirst"/> the
    /// first elite on the field when there is one; none when the field is empty.
    /// </summary>
    public static global::IBattleMonster? AimTarget(IReadOnlyList<global::IBattleMonster> _monsters, System.Numerics.Vector3 _from, bool _isEliteFirst = false)
    {
        global::IBattleMonster? nearest = null;
        float best = float.MaxValue;
        foreach (var monster in _monsters)
        {
            if (_isEliteFirst && monster.IsElite) return monster;
            float distance = System.Numerics.Vector2.Distance(new(monster.GetPosition.X, monster.GetPosition.Y), new(_from.X, _from.Y));
            if (distance < best) (nearest, best) = (monster, distance);
        }
        return nearest;
    }

    /// <summary>A click on the middle of the button: the pointer down for a frame, then up.</summary>
    public static void Click(HeadlessHost _host, Component _button)
    {
        var at = Centre(_button);
        _host.SetPointer(at, true);
        _host.RunFrame();
        _host.SetPointer(at, false);
        _host.RunFrame();
    }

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
        GameScenes.Forget_Func();
        GameStatics.Forget();
    }
}
