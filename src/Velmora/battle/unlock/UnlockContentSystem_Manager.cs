using Platform;
using Velmora;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

/// <summary>
/// Builds the unlock popups and hands them to the battle's popup queue: one for each unlock a stronghold level-up
/// applies (a hero, a hero slot, a warehouse, a warehouse slot), and one the first time while the app runs that a
/// monster of a marked stage-monster row is spawned. It is the stronghold's unlock popup service from layer 0 on.
/// </summary>
public sealed class UnlockContentSystem_Manager : Manager_C, IStrongholdUnlockPopup
{
    const string LogStr = "UnlockContentSystem_Manager) ";
    public const string StrongholdTitleLczKey = "Lo_Unlock_Title";
    public const string MonsterTitleLczKey = "Lo_Unlock_Monster";
    public const string SkeletonAniNameStr = "Victory";

    public static UnlockContentSystem_Manager? Instance { get; private set; }

    public UI_PopUp_Unlock_Script? popupUI;
    // Stage-monster rows already shown; kept for the whole run of the app, never saved.
    HashSet<string> currentSessionSeenStageMonsterKeySet = new();

    /// <summary>The manager with its popup, closed, under the popup layer.</summary>
    public static UnlockContentSystem_Manager Create_Func(Engine _engine, Transform _popupLayer)
    {
        var manager = new SceneObject(nameof(UnlockContentSystem_Manager), engine: _engine).AddComponent<UnlockContentSystem_Manager>();
        manager.popupUI = UI_PopUp_Unlock_Script.Create_Func(_popupLayer);
        return manager;
    }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            currentSessionSeenStageMonsterKeySet = new HashSet<string>();
            StrongholdOutgameSystem_Manager.UnlockPopup = this;
        }
        popupUI?.Init_Func(_layer);
    }

    public static UnlockPriority GetPriorityFromEffectType_Func(StrongholdEffectType _effectType) => _effectType switch
    {
        StrongholdEffectType.UnlockHero => UnlockPriority.Hero,
        StrongholdEffectType.UnlockHeroSlot => UnlockPriority.HeroSlot,
        StrongholdEffectType.UnlockWarehouse => UnlockPriority.Warehouse,
        StrongholdEffectType.UnlockWarehouseSlot => UnlockPriority.WarehouseSlot,
        _ => UnlockPriority.Monster,
    };

    /// <summary>Queues the popup of one applied stronghold unlock; shown in the lobby, it pauses nothing.</summary>
    public void Activate_Stronghold_Func(StrongholdLvUpData _data)
    {
        var table = DataBase_Manager.Instance?.GetStrongholdLvUp;
        var request = new UnlockPopupRequest
        {
            caseType = UnlockCaseType.StrongholdUpgrade,
            priority = GetPriorityFromEffectType_Func(_data.effectType),
            context = UnlockContext.Outgame,
            titleText = GetLcz_Func(StrongholdTitleLczKey),
            iconSprite = table?.GetEffectIconSprite_Func(_data.effectType, _data.targetKey),
        };
        if (_data.effectType == StrongholdEffectType.UnlockHero)
        {
            var hero = StrongholdOutgameSystem_Manager.ParseHeroType_Func(_data.targetKey) is { } heroType
                ? DataBase_Manager.Instance?.GetHero?.GetData_Func(heroType) : null;
            if (hero == null) LogMissing_Func("no hero row for the level-up target '" + _data.targetKey + "'");
            request.nameText = GetLcz_Func(hero?.nameLczKey);
            request.descText = GetLcz_Func(hero?.descLczKey);
            request.skeletonDataAsset = hero?.skeletonAsset?.Get();
            request.skeletonAniName = SkeletonAniNameStr;
            request.elemType = hero?.elementType ?? ElementType.None;
        }
        else
        {
            request.nameText = GetEffectName_Func(_data);
            request.descText = GetLcz_Func(table?.GetDescLczKey_Func(_data.effectType));
            request.elemType = ElementType.None;
        }
        Request_Func(request);
    }

    /// <summary>Queues the first-sight popup of a marked stage-monster row, once per run of the app.</summary>
    public void Activate_Monster_Func(string _stageMonsterKey)
    {
        var group = DataBase_Manager.Instance?.GetStageMonster;
        if (group == null || !group.IsUnlockTarget_Func(_stageMonsterKey) || !currentSessionSeenStageMonsterKeySet.Add(_stageMonsterKey)) return;
        MonsterData? monster = null;
        if (!group.TryGetData_Func(_stageMonsterKey, out var row)) LogMissing_Func("no stage-monster row '" + _stageMonsterKey + "'");
        else if ((monster = DataBase_Manager.Instance?.GetMonster?.GetData_Func(row.monsterType)) == null)
            LogMissing_Func("no monster row of " + row.monsterType + " for '" + _stageMonsterKey + "'");
        Request_Func(new UnlockPopupRequest
        {
            caseType = UnlockCaseType.MonsterFirstSight,
            priority = UnlockPriority.Monster,
            context = UnlockContext.Ingame,
            titleText = GetLcz_Func(MonsterTitleLczKey),
            nameText = GetLcz_Func(monster?.nameLczKey),
            descText = GetLcz_Func(monster?.descLczKey),
            skeletonDataAsset = monster?.monsterClass?.Get(),
            skeletonAniName = SkeletonAniNameStr,
            elemType = monster?.elementType ?? ElementType.None,
        });
    }

    void Request_Func(UnlockPopupRequest _request)
    {
        if (popupUI is not { } popup || UI_Ingame_Manager.Instance is not { } hud) return;
        hud.RequestPopup_Func(popup, () => popup.Activate_Func(_request));
    }

    // The effect's name with its warehouse named; a target of no warehouse leaves the text as it stands.
    static string GetEffectName_Func(StrongholdLvUpData _data)
    {
        bool isWarehouse = _data.effectType is StrongholdEffectType.UnlockWarehouse or StrongholdEffectType.UnlockWarehouseSlot;
        if (!isWarehouse || StrongholdOutgameSystem_Manager.ParseWarehouseType_Func(_data.targetKey) != null) return Extension_C.GetLczStr_Func(_data);
        LogMissing_Func("the level-up target '" + _data.targetKey + "' names no warehouse");
        return GetLcz_Func(DataBase_Manager.Instance?.GetStrongholdLvUp?.GetLczKey_Func(_data.effectType));
    }

    /// <summary>The key's text in the current language; empty for no key.</summary>
    static string GetLcz_Func(string? _lczKey) =>
        string.IsNullOrEmpty(_lczKey) ? "" : Lcz.Instance?.GetLcz_Func(_lczKey) ?? _lczKey;

    static void LogMissing_Func(string _message)
    {
        if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(LogStr + _message);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (StrongholdOutgameSystem_Manager.UnlockPopup == this) StrongholdOutgameSystem_Manager.UnlockPopup = null;
        base.OnDestroy();
    }
}
