using System.Numerics;
using Platform;
using Velmora;
using Velmora.SceneTransition;
using StartUp = Velmora.FrameWork.GameSystem_Manager;

/// <summary>
/// The lobby scene's manager. It runs a start-up chain of its own over the lobby's services, layers 0, 1 and
/// 2 as the main chain does, when it is created, which must be after the main chain has finished. It is the
/// scene switch's manager of the lobby: at each visit it shows the field, puts the camera on the lobby view,
/// shows the warrior's figure once that hero is unlocked, turns the stronghold's level-up service, the patrol
/// reward and the energy charger on and opens the lobby panel; before a battle it closes the panel and pauses the stronghold's
/// service (the energy charger keeps running).
/// </summary>
public class LobbySystem_Manager : Manager_C, ISceneManager
{
    public static LobbySystem_Manager? Instance { get; private set; }

    /// <summary>The lobby's services, brought up in list order at each layer.</summary>
    public StartUp.InitializeData[] initializeDataArr = [];
    public SceneObject? lobbyFieldObj;
    public SceneObject? warriorObj;

    /// <summary>The hero records; none until the hero service exists.</summary>
    public static IHeroLevels? HeroLevels { get; set; }

    readonly Action<HeroType, int> onUnlockHeroDel;

    public LobbySystem_Manager() => onUnlockHeroDel = CallDel_OnUnlockHero_Func;

    protected override void Awake()
    {
        for (int layer = 0; layer <= 2; layer++) Init_Func(layer);
    }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            warriorObj?.SetActive(false);
            Deactivate_Func(true);
        }
        StartUp.Initialize_Func(initializeDataArr, _layer);
    }

    public virtual SceneType GetSceneType => SceneType.Lobby;

    /// <summary>The lobby becomes the active scene, the first start included.</summary>
    public virtual void Activate_Func()
    {
        lobbyFieldObj?.SetActive(true);
        if (global::CameraSystem_Manager.Instance is { } camera && DataBase_Manager.Instance?.GetDefine is { } define)
        {
            camera.OnMove_Func(new Vector2(0f, -define.cameraY_lobby), 0f, null, Space.Local);
            camera.OnZoom_Func(define.cameraZoom_lobby, 0f, false);
        }
        if (IsWarriorHidden) HeroLevels?.Subscribe_LevelChanged_Func(onUnlockHeroDel, HeroType.Warrior);
        StrongholdOutgameSystem_Manager.Instance?.Activate_Func();
        OfflineReward_Manager.Instance?.Activate_Func();
        EnergySystem_Manager.Instance?.Activate_Func();
    }

    /// <summary>Leaving for the battle switches the lobby off and lets the transition uncover; other scenes change nothing.</summary>
    public virtual void Deactivate_Func(SceneType _enterSceneType)
    {
        if (_enterSceneType != SceneType.Ingame) return;
        Deactivate_Func(false);
        Velmora.SceneTransition.SceneTransitionSystem_Manager.Instance?.OutTransition_Func();
    }

    /// <summary>The transition into the lobby is over, from whichever scene.</summary>
    public virtual void ActivateDone_Func(SceneType _exitSceneType) => UI_Lobby_Manager.Instance?.Activate_Func();

    /// <summary>Hides the lobby field; outside start-up also closes the panel, drops the warrior subscription and pauses the stronghold's service.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            UI_Lobby_Manager.Instance?.DeactivateDone_Func(false);
            if (IsWarriorHidden) HeroLevels?.Unsubscribe_LevelChanged_Func(onUnlockHeroDel);
            StrongholdOutgameSystem_Manager.Instance?.Deactivate_Func(false);
        }
        lobbyFieldObj?.SetActive(false);
    }

    bool IsWarriorHidden => warriorObj != null && !warriorObj.ActiveSelf;

    void CallDel_OnUnlockHero_Func(HeroType _heroType, int _level)
    {
        if (_heroType != HeroType.Warrior || _level <= 0) return;
        warriorObj?.SetActive(true);
        HeroLevels?.Unsubscribe_LevelChanged_Func(onUnlockHeroDel);
    }

    internal static void ResetForTests()
    {
        Instance = null;
        HeroLevels = null;
    }
}
