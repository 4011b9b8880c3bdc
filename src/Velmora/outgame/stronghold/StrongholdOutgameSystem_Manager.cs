using Velmora;
using Velmora.Observer;
using Velmora.SDK;

/// <summary>
/// The stronghold's level-up between battles, for gold and build material, one effect per level. It caches what
/// a battle reads (wall maximum health, tower base attack, hero slots) from the table's defaults and the rows
/// below the current level, and tells the lobby whether the next level is affordable. A level-up tests both
/// costs by dry runs and the row's effect before anything is spent: an outcome already achieved counts as done,
/// a row that cannot apply is refused with nothing spent. Every attempt is reported as an analytics event.
/// </summary>
public class StrongholdOutgameSystem_Manager : Manager_C
{
    public const string EventLogKeyStr = "EventLog_Stronghold_LvUp";
    const string LogStr = "StrongholdOutgameSystem_Manager) ";

    public static StrongholdOutgameSystem_Manager? Instance { get; private set; }

    /// <summary>The unlock popups; none until that service exists, and the effects apply without them.</summary>
    public static IStrongholdUnlockPopup? UnlockPopup { get; set; }

    int cachedWallMaxHp;
    int cachedTowerBaseAttack;
    int cachedHeroSlotCount;
    bool isDirty = true;
    Observer_Action<int> wallHpChangedObs = new();
    Observer_Action<int> towerAttackChangedObs = new();
    Observer_Action<bool> lvUpPossibleChangedObs = new();

    readonly Action<WealthType, Infinite> onWealthChangedDel;

    public StrongholdOutgameSystem_Manager() => onWealthChangedDel = CallDel_OnWealthChanged_Func;

    static UserSystem_Manager? Users => UserSystem_Manager.Instance;
    static DB_StrongholdLvUpDataGroup? Table => DataBase_Manager.Instance?.GetStrongholdLvUp;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            wallHpChangedObs = new Observer_Action<int>();
            towerAttackChangedObs = new Observer_Action<int>();
            lvUpPossibleChangedObs = new Observer_Action<bool>();
            isDirty = true;
        }
        else if (_layer == 2) RefreshCache_Func();
    }

    /// <summary>The lobby is up: affordability follows every gold and build-material change from now on.</summary>
    public void Activate_Func()
    {
        Users?.wealth.Subscribe_QuantityChanged_Func(onWealthChangedDel);
        RefreshLvUpPossible_Func();
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit) Users?.wealth.Unsubscribe_QuantityChanged_Func(onWealthChangedDel);
    }

    public int GetWallMaxHp_Func()
    {
        if (isDirty) RefreshCache_Func();
        return cachedWallMaxHp;
    }

    public int GetTowerBaseAttack_Func()
    {
        if (isDirty) RefreshCache_Func();
        return cachedTowerBaseAttack;
    }

    public int GetHeroSlotCount_Func()
    {
        if (isDirty) RefreshCache_Func();
        return cachedHeroSlotCount;
    }

    /// <summary>The row of the current level, which describes the next level-up; none at the maximum level.</summary>
    public StrongholdLvUpData? GetCurrentLvData_Func() => Users is { } users ? Table?.GetDataByLevel_Func(users.stronghold.GetCurrentLv) : null;

    public bool IsLvUpable_Func() => IsLvUpable_Func(null);

    /// <summary>Whether both costs of the row (the current one when none is given) could be paid now; both dry runs always run.</summary>
    public bool IsLvUpable_Func(StrongholdLvUpData? _currentLvData)
    {
        _currentLvData ??= GetCurrentLvData_Func();
        if (_currentLvData == null || Users is not { } users) return false;
        bool isGold = users.wealth.TryOnSpend_Func(WealthType.Gold, _currentLvData.needGold, true, false, false);
        bool isBuildMaterial = users.wealth.TryOnSpend_Func(WealthType.BuildMaterial, _currentLvData.needBuildMaterial, true, false, false);
        return isGold && isBuildMaterial;
    }

    public void RefreshLvUpPossible_Func() => lvUpPossibleChangedObs.Notify_Func(IsLvUpable_Func(null));

    public void CallDel_OnWealthChanged_Func(WealthType _wealthType, Infinite _quantity)
    {
        if (_wealthType is WealthType.Gold or WealthType.BuildMaterial) RefreshLvUpPossible_Func();
    }

    /// <summary>
    /// The level-up button: at the maximum level, or short of gold or then of build material, a toast and
    /// false; a row whose effect cannot apply is refused with an error line and nothing spent; otherwise both
    /// costs are spent, the effect applied and the level raised. Every attempt sends the level-up event.
    /// </summary>
    public bool TryLevelUp_Func()
    {
        var eventData = GetEventLogData_Func();
        var row = GetCurrentLvData_Func();
        if (row == null || Users is not { } users)
        {
            ShowToast_Func("Lo_Toast_ReachedMaxLv");
            return SendLvUpEvent_Func(eventData, false);
        }
        var wealth = users.wealth;
        if (!wealth.TryOnSpend_Func(WealthType.Gold, row.needGold, true, false, false))
        {
            ShowToast_Func("Lo_Toast_Lack_Gold");
            return SendLvUpEvent_Func(eventData, false);
        }
        if (!wealth.TryOnSpend_Func(WealthType.BuildMaterial, row.needBuildMaterial, true, false, false))
        {
            ShowToast_Func("Lo_Toast_Lack_BuildMat");
            return SendLvUpEvent_Func(eventData, false);
        }
        if (GetRefusal_Func(row) is { } refusal)
        {
            Platform.Log.Error(LogStr + "the level-up row '" + row.Key + "' cannot apply: " + refusal + "; nothing is spent");
            isDirty = true;
            return SendLvUpEvent_Func(eventData, false);
        }
        wealth.TryOnSpend_Func(WealthType.Gold, row.needGold, false, true, true);
        wealth.TryOnSpend_Func(WealthType.BuildMaterial, row.needBuildMaterial, false, true, true);
        if (!ApplyEffect_Func(row))
        {
            isDirty = true;
            return SendLvUpEvent_Func(eventData, false);
        }
        users.stronghold.IncreaseLevel_Func();
        SendLvUpEvent_Func(eventData, true);
        AddToCache_Func(row);
        wallHpChangedObs.Notify_Func(GetWallMaxHp_Func());
        towerAttackChangedObs.Notify_Func(GetTowerBaseAttack_Func());
        RefreshLvUpPossible_Func();
        return true;
    }

    /// <summary>
    /// Applies the row's effect. The numbers (wall health, tower attack, hero slots) reach the cache through
    /// <see cref="AddToCache_Func"/>; an unlock already in place counts as applied without being made again or
    /// shown; false for a row that cannot apply (see <see cref="GetRefusal_Func"/>).
    /// </summary>
    public bool ApplyEffect_Func(StrongholdLvUpData _row)
    {
        if (GetRefusal_Func(_row) != null || Users is not { } users) return false;
        switch (_row.effectType)
        {
            case StrongholdEffectType.UnlockWarehouse:
            {
                var warehouseType = ParseWarehouseType_Func(_row.targetKey)!.Value;
                if (users.warehouse.IsWarehouseUnlocked_Func(warehouseType)) return true;
                users.warehouse.UnlockWarehouse_Func(warehouseType);
                RequestPopup_Func(_row);
                return true;
            }
            case StrongholdEffectType.UnlockWarehouseSlot:
            {
                var warehouseType = ParseWarehouseType_Func(_row.targetKey)!.Value;
                if (users.warehouse.GetUnlockedSlotCount_Func(warehouseType) >= UserWarehouseData.SlotCount) return true;
                users.warehouse.UnlockWarehouseSlot_Func(warehouseType);
                RequestPopup_Func(_row);
                return true;
            }
            case StrongholdEffectType.UnlockHero:
            {
                // A hero unlocked early (by its pieces) may still lack its level-up state; it gets it either way.
                var heroType = ParseHeroType_Func(_row.targetKey)!.Value;
                bool isUnlocked = users.hero.IsHeroUnlocked_Func(heroType);
                if (!isUnlocked) users.hero.UnlockHero_Func(heroType, true, true);
                HeroOutgameSystem_Manager.Instance?.CreateLevelUpStateContainerIfNeeded_Func(heroType);
                if (!isUnlocked) RequestPopup_Func(_row);
                return true;
            }
            case StrongholdEffectType.UnlockHeroSlot:
                RequestPopup_Func(_row);
                return true;
            default:
                return true;
        }
    }

    /// <summary>Adds one applied row to the cache, or recomputes everything while the cache is stale.</summary>
    public void AddToCache_Func(StrongholdLvUpData? _row)
    {
        if (_row == null) return;
        if (isDirty)
        {
            RefreshCache_Func();
            return;
        }
        AddEffect_Func(_row, ref cachedWallMaxHp, ref cachedTowerBaseAttack, ref cachedHeroSlotCount);
    }

    /// <summary>While stale: the table's defaults plus the rows of every level below the current one.</summary>
    public void RefreshCache_Func()
    {
        if (!isDirty) return;
        var table = Table;
        int hp = table?.defaultHp ?? 0;
        int attack = table?.defaultAtk ?? 0;
        int slots = DataBase_Manager.Instance?.GetHero?.defaultUnlockedSlotCount ?? 0;
        int level = Users?.stronghold.GetCurrentLv ?? 1;
        if (table != null)
            for (int lv = 1; lv < level; lv++)
                if (table.GetDataByLevel_Func(lv) is { } row) AddEffect_Func(row, ref hp, ref attack, ref slots);
        cachedWallMaxHp = hp;
        cachedTowerBaseAttack = attack;
        cachedHeroSlotCount = slots;
        isDirty = false;
    }

    /// <summary>The warehouse a target key names exactly; none for a blank name, "None" or a name of no warehouse.</summary>
    public static WarehouseType? ParseWarehouseType_Func(string? _targetKey) =>
        Enum_C.TryToEnum_Func(_targetKey, out WarehouseType type) && type != WarehouseType.None ? type : null;

    /// <summary>The hero a target key names exactly; none for a blank name, "None" or a name of no hero.</summary>
    public static HeroType? ParseHeroType_Func(string? _targetKey) =>
        Enum_C.TryToEnum_Func(_targetKey, out HeroType type) && type != HeroType.None ? type : null;

    /// <summary>Appends the callback once; with <paramref name="_isCallback"/> calls it at once with the cached value as it stands.</summary>
    public void Subscribe_WallHpChanged_Func(Action<int> _callback, bool _isCallback)
    {
        wallHpChangedObs.Subscribe_Func(_callback);
        if (_isCallback) _callback(cachedWallMaxHp);
    }

    public void Unsubscribe_WallHpChanged_Func(Action<int> _callback) => wallHpChangedObs.Unsubscribe_Func(_callback, false);

    public void Subscribe_TowerAttackChanged_Func(Action<int> _callback, bool _isCallback)
    {
        towerAttackChangedObs.Subscribe_Func(_callback);
        if (_isCallback) _callback(cachedTowerBaseAttack);
    }

    public void Unsubscribe_TowerAttackChanged_Func(Action<int> _callback) => towerAttackChangedObs.Unsubscribe_Func(_callback, false);

    public void Subscribe_LvUpPossibleChanged_Func(Action<bool> _callback, bool _isCallback)
    {
        lvUpPossibleChangedObs.Subscribe_Func(_callback);
        if (_isCallback) _callback(IsLvUpable_Func(null));
    }

    public void Unsubscribe_LvUpPossibleChanged_Func(Action<bool> _callback) => lvUpPossibleChangedObs.Unsubscribe_Func(_callback, false);

    static void AddEffect_Func(StrongholdLvUpData _row, ref int _hp, ref int _attack, ref int _slots)
    {
        switch (_row.effectType)
        {
            case StrongholdEffectType.WallHp: _hp += _row.value; break;
            case StrongholdEffectType.TowerAtk: _attack += _row.value; break;
            case StrongholdEffectType.UnlockHeroSlot: _slots++; break;
        }
    }

    /// <summary>Why the row's effect cannot apply, or none: a target naming no warehouse or hero, a slot of a missing or locked warehouse.</summary>
    static string? GetRefusal_Func(StrongholdLvUpData _row)
    {
        switch (_row.effectType)
        {
            case StrongholdEffectType.UnlockWarehouse:
            case StrongholdEffectType.UnlockWarehouseSlot:
                if (ParseWarehouseType_Func(_row.targetKey) is not { } warehouseType) return "its target '" + _row.targetKey + "' names no warehouse";
                var data = Users?.warehouse.GetWarehouseData_Func(warehouseType);
                if (data == null) return "the player has no " + warehouseType + " warehouse";
                if (_row.effectType == StrongholdEffectType.UnlockWarehouseSlot && !data.isUnlocked) return "the " + warehouseType + " warehouse is locked";
                return null;
            case StrongholdEffectType.UnlockHero:
                return ParseHeroType_Func(_row.targetKey) == null ? "its target '" + _row.targetKey + "' names no hero" : null;
            default:
                return null;
        }
    }

    static void RequestPopup_Func(StrongholdLvUpData _row) => UnlockPopup?.Activate_Stronghold_Func(_row);

    static void ShowToast_Func(string _lczKey) => UI_Toast_Manager.Instance?.Activate_WithLcz_Func(_lczKey);

    static EventLogData? GetEventLogData_Func() =>
        DataBase_Manager.Instance?.GetEventLog is { } group && group.TryGetData_Func(EventLogKeyStr, out var data) ? data : null;

    /// <summary>
    /// The level-up event with its eight parameters in the row's order: highest cleared stage order, attempts,
    /// stronghold level (the new one after a success), energy, gold, build material, highest progress, success.
    /// Answers the success flag.
    /// </summary>
    static bool SendLvUpEvent_Func(EventLogData? _eventData, bool _isSuccess)
    {
        if (_eventData == null || TrackingLog_Manager.Instance is not { } tracking || Users is not { } users) return _isSuccess;
        tracking.OnLogEvent_Func(_eventData,
        [
            new ParamData(_eventData.param1, users.stage.GetHighestClearStageOrder_Func()),
            new ParamData(_eventData.param2, users.stage.GetStageAttemptCount),
            new ParamData(_eventData.param3, users.stronghold.GetCurrentLv),
            new ParamData(_eventData.param4, users.energy.GetCurrentQuantity_Func()),
            new ParamData(_eventData.param5, TrackingLog_Manager.ToEventInt_Func(users.wealth.GetQuantity_Func(WealthType.Gold))),
            new ParamData(_eventData.param6, TrackingLog_Manager.ToEventInt_Func(users.wealth.GetQuantity_Func(WealthType.BuildMaterial))),
            new ParamData(_eventData.param7, users.stage.GetHighestProgress_Func()),
            new ParamData(_eventData.param8, _isSuccess),
        ]);
        return _isSuccess;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Deactivate_Func(false);
        if (Instance == this) Instance = null;
    }
}
