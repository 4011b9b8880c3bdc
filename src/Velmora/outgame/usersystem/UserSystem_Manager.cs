/*
 * Owns the player's record and ties its sections to the start-up layers, the save and the other
 * systems. A load, from saved text or from a default record, puts the record in userData; the
 * sections then read and change it through Instance and ask for a save with ReserveSave_Func.
 * Layer 0 publishes the manager and empties the indexes, and later layers index the record, so it
 * must be loaded before the currencies' layer 1. OnDestroy withdraws what layer 0 published.
 */
using Velmora;
using Velmora.FrameWork;

/// <summary>
/// The game's user system: the player's record and its sections (currencies, stages, heroes, stronghold,
/// warehouses, runes, offline reward), reached through <see cref="Instance"/>. It serves the reward grants'
/// player records and the lobby's hero levels.
/// </summary>
public sealed partial class UserSystem_Manager : Velmora.FrameWork.UserSystem_Manager, IUserRecords
{
    /// <summary>
    /// Hides the base class's Instance with one of this type, which the sections need to reach
    /// userData and each other.
    /// </summary>
    public static new UserSystem_Manager? Instance { get; private set; }

    /// <summary>
    /// Null until one of the two load methods has run; sections dereference it without a check.
    /// </summary>
    public UserData userData = null!;
    public readonly Common common = new();
    public readonly Log log = new();
    public readonly Wealth wealth = new();
    public readonly Stage stage = new();
    public readonly Hero hero = new();
    public readonly Stronghold stronghold = new();
    public readonly Warehouse warehouse = new();
    public readonly Rune rune = new();
    public readonly OfflineReward offlineReward = new();

    public override Common_C GetCommon => common;
    public override Log_C GetLog => log;
    public override UserData_C? GetUserData => userData;
    public override Wealth_C GetWealth => wealth;

    public sealed class Common : Common_C { }

    public sealed class Log : Log_C { }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            // Set before the sections run below, since they find the record through Instance.
            Instance = this;
            GachaSystem_Manager.UserRecords = this;
            LobbySystem_Manager.HeroLevels = hero;
            HeroOutgameSystem_Manager.Records = this;
        }
        // Currencies are indexed at layer 1, heroes, warehouses and runes at layer 2. Stages,
        // stronghold and offline reward are not called because their Init_Func is empty: they read
        // the record directly and keep no index.
        wealth.Init_Func(_layer);
        hero.Init_Func(_layer);
        warehouse.runtimeCache.Init_Func(_layer);
        rune.runtimeCache.Init_Func(_layer);
    }

    public override void OnLoadUserDataStr_Func(string _userDataStr)
    {
        // Parsing finishes before anything is assigned, so text that throws JsonException leaves
        // the previous userData in place.
        var record = UserDataDocument.Read_Func(_userDataStr);
        SetUserData_Func(record);
        userData = record;
    }

    public override void OnLoadDefaultUserData_Func(UserData_C? _userDataC)
    {
        // The cast gives null both for no record and for one of another type; only the latter is
        // logged, and both get a new record with the language chosen here. A UserData passed in
        // keeps its own language.
        var record = _userDataC as UserData;
        if (record == null)
        {
            if (_userDataC != null) Platform.Log.Error($"UserSystem_Manager) the new player's record is a {_userDataC.GetType().Name}, not a UserData; a new record is used");
            record = new UserData { LangTypeID = GetNewPlayerLanguage_Func() };
        }
        SetUserData_Func(record);
        userData = record;
    }

    /// <summary>A new player's language: Korean on a Korean system, else English, the two the shipped texts have.</summary>
    public static int GetNewPlayerLanguage_Func(int _systemLanguage) =>
        _systemLanguage == LanguageCodeTable.Korean ? LanguageCodeTable.Korean : LanguageCodeTable.English;

    /// <summary>
    /// The base method's answer is passed through the two-language choice above, so any code other
    /// than Korean becomes English.
    /// </summary>
    protected override int GetNewPlayerLanguage_Func() => GetNewPlayerLanguage_Func(base.GetNewPlayerLanguage_Func());

    /// <summary>
    /// Static so that the nested sections can call it without a manager reference; with no save
    /// system present the request is silently dropped.
    /// </summary>
    static void ReserveSave_Func() => Velmora.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);

    // ---- The reward grants' player records ----

    bool IUserRecords.TryOnEarn_Func(WealthType _wealthType, Infinite _quantity, bool _isSave, bool _isNotify) =>
        wealth.TryOnEarn_Func(_wealthType, _quantity, _isSave, _isNotify);

    void IUserRecords.AddHeroPiece_Func(HeroType _heroType, Infinite _quantity, bool _isSave, bool _isNotify) =>
        hero.AddHeroPiece_Func(_heroType, _quantity, _isSave, _isNotify);

    bool IUserRecords.IsHeroUnlocked_Func(HeroType _heroType) => hero.IsHeroUnlocked_Func(_heroType);

    /// <summary>
    /// Hands back only the new rune's ID, which TryGetOwnedRune_Func below accepts.
    /// </summary>
    long IUserRecords.AddRune_Func(string _runeDataKey, WarehouseType _warehouseType, bool _isSave) =>
        rune.AddRune_Func(_runeDataKey, _warehouseType, _isSave).userRuneID;

    bool IUserRecords.TryGetOwnedRune_Func(long _runeID, out string _runeDataKey, out WarehouseType _warehouseType)
    {
        // For an ID that is not owned the outputs are an empty key and WarehouseType.None, and the
        // result is false.
        var data = rune.GetOwnedRune_Func(_runeID);
        _runeDataKey = data?.runeDataKey ?? "";
        _warehouseType = data?.warehouseType ?? WarehouseType.None;
        return data != null;
    }

    void IUserRecords.OnAddEnergy_Func(int _count, bool _isSave, bool _isNotify) => energy.OnAdd_Func(_count, _isSave, _isNotify);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Each reference is cleared only if it still points to this manager or its hero section,
        // so destroying an old manager does not unregister a newer one.
        if (GachaSystem_Manager.UserRecords == this) GachaSystem_Manager.UserRecords = null;
        if (LobbySystem_Manager.HeroLevels == hero) LobbySystem_Manager.HeroLevels = null;
        if (HeroOutgameSystem_Manager.Records == this) HeroOutgameSystem_Manager.Records = null;
        if (Instance == this) Instance = null;
    }
}
