using Velmora;
using Velmora.ModuleSystem;
using Velmora.Observer;

/// <summary>
/// Each hero's progression between battles: per hero type the module caches of its attack merged with the
/// level-up rows it has reached, and its attack interval and range, rebuilt lazily once marked stale; for each
/// unlocked hero whether a level-up can be paid now; and the critical-damage bonus summed over every hero's
/// level. A level change, a piece change and a gold change only mark things stale and notify; the next read
/// computes.
/// </summary>
public sealed partial class HeroOutgameSystem_Manager : Manager_C
{
    public static HeroOutgameSystem_Manager? Instance { get; private set; }

    /// <summary>The player's records this manager reads and listens to; the user system puts itself here at layer 0.</summary>
    public static IHeroProgressRecords? Records { get; set; }

    Dictionary<HeroType, ModuleCacheDataGroup> cachedModuleContainerDic = NewDic<ModuleCacheDataGroup>();
    Dictionary<HeroType, HeroStatCache> cachedHeroStatsDic = NewDic<HeroStatCache>();
    Dictionary<HeroType, bool> isDirtyDic = NewDic<bool>();
    /// <summary>Every hero type but none and the tower, in type order.</summary>
    static HeroType[]? cachedHeroTypeArr;
    DirtyFloat cachedTotalCriticalDmg;
    Dictionary<HeroType, HeroLevelUpStateContainer> heroLevelUpStateDic = NewDic<HeroLevelUpStateContainer>();
    DirtyValue<bool> isAnyHeroLevelUpPossible;
    /// <summary>A hero's level-up state changed; read it again with <see cref="IsLevelUpPossible_Func"/>.</summary>
    public readonly Observer_Action<HeroType> OnHeroLevelUpStateChanged = new();
    /// <summary>Some hero's level-up state may have changed; the argument is always true, read <see cref="IsAnyHeroLevelUpPossible_Func"/> again.</summary>
    public readonly Observer_Action<bool> OnAnyHeroLevelUpPossibleChanged = new();

    readonly Action<HeroType, int> onHeroLevelChangedDel;
    readonly Action<WealthType, Infinite> onWealthChangedDel;
    readonly Action<HeroType, Infinite> onHeroPieceChangedDel;
    readonly Func<HeroType, bool> isHeroUnlockedDel;
    readonly Func<HeroType, int> getHeroLvDel;

    public HeroOutgameSystem_Manager()
    {
        cachedTotalCriticalDmg = new DirtyFloat(CalculateTotalCriticalDmg_Func);
        isAnyHeroLevelUpPossible = new DirtyValue<bool>(CalculateIsAnyHeroLevelUpPossible_Func);
        onHeroLevelChangedDel = OnHeroLevelChanged_Func;
        onWealthChangedDel = CallDel_OnWealthChanged_Func;
        onHeroPieceChangedDel = CallDel_OnHeroPieceChanged_Func;
        isHeroUnlockedDel = _heroType => Records!.IsHeroUnlocked_Func(_heroType);
        getHeroLvDel = _heroType => Records!.GetHeroLv_Func(_heroType);
    }

    static Dictionary<HeroType, T> NewDic<T>() => new(Velmora.EnumCompareSystem.EnumCompare<HeroType>.Instance);

    static HeroType[] HeroTypeArr => cachedHeroTypeArr ??= [.. Enum_C.GetEnumItemAll_Func(HeroType.None, HeroType.Tower)];

    /// <summary>
    /// Layer 0 makes the caches and the derived values empty. Layer 2, with the saved data loaded, builds the
    /// caches of every unlocked hero, listens to level changes, makes the unlocked heroes' level-up states, then
    /// listens to currency and piece changes. The tower is built on its first request, never here.
    /// </summary>
    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            cachedModuleContainerDic = NewDic<ModuleCacheDataGroup>();
            cachedHeroStatsDic = NewDic<HeroStatCache>();
            isDirtyDic = NewDic<bool>();
            _ = HeroTypeArr;
            cachedTotalCriticalDmg = new DirtyFloat(CalculateTotalCriticalDmg_Func);
            heroLevelUpStateDic = NewDic<HeroLevelUpStateContainer>();
            isAnyHeroLevelUpPossible = new DirtyValue<bool>(CalculateIsAnyHeroLevelUpPossible_Func);
        }
        else if (_layer == 2)
        {
            var records = Records;
            if (records == null)
            {
                Platform.Log.Error("HeroOutgameSystem_Manager) no player records to read; hero progression stays empty");
                return;
            }
            foreach (var heroType in HeroTypeArr)
                if (records.IsHeroUnlocked_Func(heroType)) RefreshCache_Func(heroType);
            records.Subscribe_LevelChanged_Func(onHeroLevelChangedDel);
            foreach (var heroType in HeroTypeArr)
                if (records.IsHeroUnlocked_Func(heroType)) heroLevelUpStateDic.TryAdd(heroType, new HeroLevelUpStateContainer(heroType));
            records.Subscribe_QuantityChanged_Func(onWealthChangedDel);
            records.Subscribe_PieceChanged_Func(onHeroPieceChangedDel);
        }
    }

    /// <summary>The hero's level-up state, computed when stale; false for a hero without one.</summary>
    public bool IsLevelUpPossible_Func(HeroType _heroType) =>
        heroLevelUpStateDic.TryGetValue(_heroType, out var container) && container.CanLevelUp.GetValue;

    public bool IsAnyHeroLevelUpPossible_Func() => isAnyHeroLevelUpPossible.GetValue;

    /// <summary>
    /// The hero's attack interval and range. The tower's come from its row every time; any other hero is first
    /// rebuilt when stale. A hero without a row gets (0, 0). A tower whose caches were built once is rebuilt here
    /// too when stale, so that the battle's reading order (stats, then caches) gives it the current critical
    /// bonus as well; its first build stays with the caches' getter.
    /// </summary>
    public HeroStatCache GetCachedHeroStats_Func(HeroType _heroType)
    {
        if (_heroType == HeroType.Tower)
        {
            if (cachedModuleContainerDic.ContainsKey(_heroType)) RefreshCache_Func(_heroType);
            return GetRowStats_Func(_heroType);
        }
        if (IsDirty_Func(_heroType)) RefreshCache_Func(_heroType);
        if (cachedHeroStatsDic.TryGetValue(_heroType, out var stats)) return stats;
        stats = GetRowStats_Func(_heroType);
        cachedHeroStatsDic[_heroType] = stats;
        return stats;
    }

    /// <summary>
    /// The hero's module caches. A stored container is returned as it is, even while the hero is stale, so a
    /// caller that needs the caches after a level change reads the stats first (which rebuilds) or rebuilds
    /// itself. Without a stored one a stale hero is rebuilt; otherwise none.
    /// </summary>
    public ModuleCacheDataGroup? GetCachedModuleContainer_Func(HeroType _heroType)
    {
        if (cachedModuleContainerDic.TryGetValue(_heroType, out var container)) return container;
        if (!IsDirty_Func(_heroType)) return null;
        RefreshCache_Func(_heroType);
        return cachedModuleContainerDic.GetValueOrDefault(_heroType);
    }

    /// <summary>The critical-damage bonus over the unlocked heroes' levels, the tower not counted.</summary>
    public float GetTotalCriticalDmg_Func() => cachedTotalCriticalDmg.GetValue;

    public void SetDirty_Func(HeroType _heroType) => isDirtyDic[_heroType] = true;

    /// <summary>
    /// A hero's level changed. The critical bonus of every hero's handlers follows the summed levels, so every
    /// hero's caches are marked stale, the tower's included, not only the changed hero's.
    /// </summary>
    public void OnHeroLevelChanged_Func(HeroType _heroType, int _newLevel)
    {
        cachedTotalCriticalDmg.OnDirty_Func(false);
        UpdateLevelUpStateAndNotify_Func(_heroType);
        SetDirtyAll_Func();
    }

    /// <summary>Marks the hero's level-up state stale and tells the listeners of that hero and of all heroes.</summary>
    public void UpdateLevelUpStateAndNotify_Func(HeroType _heroType)
    {
        if (heroLevelUpStateDic.TryGetValue(_heroType, out var container))
        {
            container.SetDirty();
            OnHeroLevelUpStateChanged.Notify_Func(_heroType);
        }
        isAnyHeroLevelUpPossible.OnDirty_Func(false);
        OnAnyHeroLevelUpPossibleChanged.Notify_Func(true);
    }

    /// <summary>A gold change can change every hero's state; other currencies touch nothing.</summary>
    public void CallDel_OnWealthChanged_Func(WealthType _wealthType, Infinite _quantity)
    {
        if (_wealthType != WealthType.Gold) return;
        foreach (var container in heroLevelUpStateDic.Values) container.SetDirty();
        isAnyHeroLevelUpPossible.OnDirty_Func(false);
        OnAnyHeroLevelUpPossibleChanged.Notify_Func(true);
        foreach (var heroType in heroLevelUpStateDic.Keys) OnHeroLevelUpStateChanged.Notify_Func(heroType);
    }

    /// <summary>
    /// A hero's pieces changed. Pieces of a locked hero unlock it, so its level-up state is made first when it
    /// has none.
    /// </summary>
    public void CallDel_OnHeroPieceChanged_Func(HeroType _heroType, Infinite _newPieceCount)
    {
        CreateLevelUpStateContainerIfNeeded_Func(_heroType);
        UpdateLevelUpStateAndNotify_Func(_heroType);
    }

    /// <summary>
    /// Makes the level-up state of a hero that has just been unlocked, tells the listeners and rebuilds the
    /// hero's caches. Its level joins the critical bonus, so every hero's caches are marked stale too. Nothing
    /// happens for none, the tower, a hero that has a state already, or one still locked.
    /// </summary>
    public void CreateLevelUpStateContainerIfNeeded_Func(HeroType _heroType)
    {
        if (_heroType == HeroType.None || _heroType == HeroType.Tower || heroLevelUpStateDic.ContainsKey(_heroType)) return;
        if (Records == null || !Records.IsHeroUnlocked_Func(_heroType)) return;
        heroLevelUpStateDic.Add(_heroType, new HeroLevelUpStateContainer(_heroType));
        OnHeroLevelUpStateChanged.Notify_Func(_heroType);
        isAnyHeroLevelUpPossible.OnDirty_Func(false);
        OnAnyHeroLevelUpPossibleChanged.Notify_Func(true);
        cachedTotalCriticalDmg.OnDirty_Func(false);
        SetDirtyAll_Func();
        RefreshCache_Func(_heroType);
    }

    /// <summary>Whether the hero is stale; a hero never asked about counts as stale and is recorded so.</summary>
    bool IsDirty_Func(HeroType _heroType)
    {
        if (isDirtyDic.TryGetValue(_heroType, out bool isDirty)) return isDirty;
        isDirtyDic.Add(_heroType, true);
        return true;
    }

    void SetDirtyAll_Func()
    {
        foreach (var heroType in HeroTypeArr) SetDirty_Func(heroType);
        SetDirty_Func(HeroType.Tower);
    }

    static HeroStatCache GetRowStats_Func(HeroType _heroType) =>
        DataBase_Manager.Instance?.GetHero?.GetData_Func(_heroType) is { } row ? new HeroStatCache(row.atkInterval, row.range) : default;

    float CalculateTotalCriticalDmg_Func()
    {
        var table = DataBase_Manager.Instance?.GetHeroLvUp;
        if (Records == null || table == null) return 0f;
        return CriticalParamAdapter.GetTotalCriticalDmg_Func(isHeroUnlockedDel, getHeroLvDel, table.heroTabUIData.criticalDmgIncreasePerLevel);
    }

    bool CalculateIsAnyHeroLevelUpPossible_Func()
    {
        foreach (var container in heroLevelUpStateDic.Values)
            if (container.CanLevelUp.GetValue) return true;
        return false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
