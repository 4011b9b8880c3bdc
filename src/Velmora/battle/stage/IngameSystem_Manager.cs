using System.Collections;
using System.Numerics;
using Velmora;
using Velmora.SceneTransition;
using StartUp = Velmora.FrameWork.GameSystem_Manager;

/// <summary>
/// The battle scene's manager: owns the stage being played, brings the battle's managers up and down in a fixed
/// order, runs the stage routine that watches for victory, keeps the threat counts behind the HUD's threat gauge,
/// and ends the stage with its progress, analytics event, rewards and result panel. It is the battle's entry in the
/// scene switch and the root of the battle managers' layered start-up.
/// </summary>
public sealed partial class IngameSystem_Manager : Manager_C, ISceneManager, IIngameStage, IMonsterSystemLink
{
    const string NoStageKeyStr = "Stage key is not set!";
    const string NoStageDataStr = "StageData not found for key: ";
    const string NoOutgameLinkStr = "IngameSystem_Manager) the outgame records, progression or event log are not set";

    public static IngameSystem_Manager? Instance { get; private set; }

    /// <summary>The battle's managers, brought up in list order at each layer.</summary>
    public StartUp.InitializeData[] initializeDataArr = [];

    bool isPaused;
    string? currentStageKey;
    StageData? currentStageData;
    readonly RoutineData stageCorData = new();
    StageThreatTracker threatTracker = new();
    // Set once the stage has ended, so that a late checked end (a projectile in flight killing the last monster
    // after the defeat) cannot end it a second time.
    bool isStageEnded;

    public SceneType GetSceneType => SceneType.Ingame;
    public bool IsPaused => isPaused;
    public StageThreatTracker GetThreatTracker => threatTracker;
    public bool IsActive => !Velmora_Library.IsNullOrWhiteSpace_Func(currentStageKey);
    public string? GetCurrentStageKey => currentStageKey;
    public int GetCurrentStageOrder => currentStageData?.orderID ?? 0;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            threatTracker = new StageThreatTracker();
            Deactivate_Func(true);
        }
        StartUp.Initialize_Func(initializeDataArr, _layer);
    }

    /// <summary>Chooses the stage to play; the lobby sets it right before it asks for the battle scene.</summary>
    public void SetStage_Func(string _stageKey) => currentStageKey = _stageKey;

    /// <summary>Stops or resumes the battle and its turn clock together; game time runs on.</summary>
    public void OnPause_Func(bool _isPause)
    {
        isPaused = _isPause;
        GlobalTurnSystem_Manager.Instance?.SetPaused_Func(_isPause);
    }

    /// <summary>False while paused or while the unlock popup is up or opening; the tower and heroes ask it before each shot.</summary>
    public bool CanHeroAttack_Func() =>
        !isPaused && !(UI_PopUp_Unlock_Script.Instance is { } unlock && (unlock.IsActivate || unlock.IsActivating));

    public int GetTotalUnlockSlotCnt_Func() => OutgameLink.Progression?.GetHeroSlotCount_Func() ?? 0;

    /// <summary>How far the stage's spawn plan has gone, 0 to 1.</summary>
    public float GetElapsedTimeRatio_Func()
    {
        if (MonsterSystem_Manager.Instance is not { } monsters || monsters.GetTotalTurnCount <= 0) return 0f;
        int total = monsters.GetTotalTurnCount;
        return Math.Clamp((float)(total - monsters.GetRemainingTurnCount) / total, 0f, 1f);
    }

    /// <summary>The battle scene is entered: the managers come up paused for the chosen stage.</summary>
    public void Activate_Func()
    {
        if (!IsActive)
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoStageKeyStr);
            return;
        }
        if (!OutgameLink.IsSet)
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoOutgameLinkStr);
            return;
        }
        if (DataBase_Manager.Instance?.GetStage is not { } stages || !stages.TryGetData_Func(currentStageKey!, out var stageData))
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoStageDataStr + currentStageKey);
            return;
        }
        currentStageData = stageData;
        isStageEnded = false;
        OnPause_Func(true);
        threatTracker.Reset_Func();

        ActivateStronghold_Func();
        HeroSystem_Manager.Instance?.Activate_Func();
        GlobalTurnSystem_Manager.Instance?.Activate_Func();
        if (MonsterSystem_Manager.Instance is { } monsters)
        {
            monsters.Link = this;
            monsters.ThreatTracker = threatTracker;
            monsters.Activate_Func(currentStageKey!);
        }
        ChoiceSystem_Manager.Instance?.Activate_Func();
        FinalChargeSystem_Manager.Instance?.Activate_Func();
    }

    /// <summary>The transition into the battle is over: the stage starts.</summary>
    public void ActivateDone_Func(SceneType _exitSceneType)
    {
        if (currentStageData == null) return;
        threatTracker.SetInitialThreat_Func(MonsterSystem_Manager.Instance?.GetTotalSpawnCount ?? 0);
        OutgameLink.Records?.AttemptStage_Func();
        UI_Ingame_Manager.Instance?.Activate_Func(currentStageData.orderID);
        OnPause_Func(false);
        stageCorData.StartRoutine_Func(Stage_Cor(), RoutineStartType.StopAndStart);
        StartWall_Func();
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlayBgm_Func(new BgmType(BgmType.Ingame), true, true);
        if (CameraSystem_Manager.Instance is { } camera && DataBase_Manager.Instance?.GetDefine is { } define)
        {
            camera.OnMove_Func(new Vector2(0f, -define.cameraY_ingame), define.camera_transitionTime, null, Space.Local);
            camera.OnZoom_Func(define.cameraZoom_ingame, define.camera_transitionTime, false, Platform.Ease.Linear);
        }
        MonsterGaugeSystem_Manager.Instance?.IngameBegin_Func();
    }

    /// <summary>Another scene is entered; only the lobby tears the battle down, then the cover lifts.</summary>
    public void Deactivate_Func(SceneType _enterSceneType)
    {
        if (_enterSceneType != SceneType.Lobby) return;
        Deactivate_Func(false);
        SceneTransitionSystem_Manager.Instance?.OutTransition_Func();
    }

    /// <summary>
    /// Tears the battle down in order (stronghold, heroes, turn clock, monsters, monster gauges, final charge, HUD, choices,
    /// projectiles, wall) and forgets the stage; at start-up the managers are left alone.
    /// </summary>
    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            DeactivateStronghold_Func();
            HeroSystem_Manager.Instance?.Deactivate_Func(false);
            GlobalTurnSystem_Manager.Instance?.Deactivate_Func(false);
            MonsterSystem_Manager.Instance?.Deactivate_Func(false);
            MonsterGaugeSystem_Manager.Instance?.IngameDone_Func();
            FinalChargeSystem_Manager.Instance?.Deactivate_Func(false);
            UI_Ingame_Manager.Instance?.DeactivateDone_Func(false);
            ChoiceSystem_Manager.Instance?.Deactivate_Func(false);
            ProjectileSystem_Manager.Instance?.ClearAllActiveProjectiles_Func();
            DeactivateWall_Func();
        }
        threatTracker.Reset_Func();
        stageCorData.StopRoutine_Func();
        isPaused = false;
        isStageEnded = false;
        currentStageKey = null;
        currentStageData = null;
    }

    /// <summary>The result panel was closed: the HUD closes and the lobby is entered.</summary>
    public void OnExit_Func()
    {
        UI_Ingame_Manager.Instance?.Deactivate_Func();
        MonsterGaugeSystem_Manager.Instance?.IngameDone_Func();
        SceneTransitionSystem_Manager.Instance?.TransitionToScene_Func(SceneType.Lobby, default, false);
    }

    // Each frame until the plan is spent the threat gauge follows; then, once no monster is left, the stage is won.
    // The gauge is told only of a changed ratio, as its text is formatted anew on each push.
    IEnumerator Stage_Cor()
    {
        var monsters = MonsterSystem_Manager.Instance;
        float shownRatio = -1f;
        while (monsters != null && !monsters.IsSpawnQueueEmpty)
        {
            if (!isPaused) PushThreatProgress_Func(ref shownRatio);
            yield return null;
        }
        monsters?.StopSpawning_Func();
        while (monsters != null && monsters.GetActiveMonsterList.Count > 0)
        {
            PushThreatProgress_Func(ref shownRatio);
            yield return null;
        }
        OnStageEnd_Func(true, false);
        stageCorData.StopRoutine_Func();
    }

    void PushThreatProgress_Func(ref float _shownRatio)
    {
        float ratio = threatTracker.GetResolvedRatio_Func();
        if (ratio == _shownRatio) return;
        _shownRatio = ratio;
        UI_Ingame_Manager.Instance?.SetThreatProgress_Func(ratio);
    }

    public void SetThreatProgress_Func(float _ratio) => UI_Ingame_Manager.Instance?.SetThreatProgress_Func(_ratio);

    /// <summary>A monster of a stage-monster row spawned: its first sighting may queue an unlock popup.</summary>
    public void OnMonsterSpawned_Func(string _stageMonsterKey) => UnlockContentSystem_Manager.Instance?.Activate_Monster_Func(_stageMonsterKey);

    public void OnStageClear_Func() => OnStageEnd_Func(true, true);

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }

    internal static void ResetForTests() => Instance = null;
}
