using Newtonsoft.Json;
using Platform;
using Velmora.SaveSystem;

namespace Velmora.FrameWork;

/// <summary>
/// The framework's user system: it loads the player's record at start-up, or makes a new player's record from
/// the project's user-data holder, stamps the build's version code on it at every load, and hands the record to
/// the save service. It carries the common options, the play log and the energy section; the project's manager
/// derives from it and owns the record and its sections. A stored document that cannot be read is kept aside
/// before anything is written over it, and the player starts afresh with a toast saying so.
/// </summary>
public abstract partial class UserSystem_Manager : Manager_C, IUserDataSource
{
    public const string NoRecordErrorStr = "유저데이터가 리모콘에 세팅 안 된 듯?";
    /// <summary>The localisation key of the toast that tells the player an unreadable save was replaced.</summary>
    public const string SaveDataResetToastKey = "Lo_Toast_SaveDataReset";

    public static UserSystem_Manager? Instance { get; private set; }

    /// <summary>The source of a new player's record; the project settings when unset.</summary>
    public IUserDataContainer? iUserDataContainer;
    public readonly Energy energy;

    bool isResetToastPending;

    // The project's constructor makes its sections (field initialisers) before this runs.
    protected UserSystem_Manager() => energy = new Energy();

    public abstract Common_C GetCommon { get; }
    public abstract Log_C GetLog { get; }
    public abstract UserData_C? GetUserData { get; }
    public abstract Wealth_C GetWealth { get; }

    object? IUserDataSource.GetUserData => GetUserData;

    IUserDataContainer? GetContainer => iUserDataContainer ??= ProjectRemocon.Instance;

    static SaveSystem.SaveSystem_Manager? Save => SaveSystem.SaveSystem_Manager.Instance;

    public override void Init_Func(int _layer)
    {
        switch (_layer)
        {
            case 0:
                Instance = this;
                LocalizeSystem_Manager.UserLanguage = GetCommon;
                SoundSystem_Manager.SoundOptions = GetCommon;
                break;
            case 1:
                if (Load_Func()) SaveSystem.SaveSystem_Manager.UserDataSource = this;
                break;
            case 2:
                if (isResetToastPending) Routine_C.StartRoutine_Func(ShowResetToast_Cor());
                break;
        }
        GetCommon.Init_Func(_layer);
        InitEnergy_Func(_layer);
    }

    public void InitEnergy_Func(int _layer) => energy.Init_Func(_layer);

    /// <summary>The common options' timers and quit stamp of the last-off time; the game never calls it.</summary>
    public void Activate_Func() => GetCommon.Activate_Func();

    /// <summary>True when there is no container or it has no holder.</summary>
    public bool IsError_Func() => GetContainer is not { } container || container.IsUserDataEmpty_Func();

    /// <summary>Reads the document into the project's record, stamps it and keeps it; bad text throws <see cref="JsonException"/>.</summary>
    public abstract void OnLoadUserDataStr_Func(string _userDataStr);

    /// <summary>Keeps the container's record when it is the project's, else a new one; stamps it.</summary>
    public abstract void OnLoadDefaultUserData_Func(UserData_C? _userDataC);

    /// <summary>A new player's language: the device's system language.</summary>
    protected virtual int GetNewPlayerLanguage_Func() => LocalizeSystem_Manager.GetSystemLanguageType_Func(Engine);

    public virtual void SetUserData_Func(UserData_C _userData) =>
        _userData.version = ProjectRemocon.Instance?.buildSystem.GetVersionCode_Func(true) ?? 0;

    /// <summary>Loads or makes the record; false when an unreadable stored text could not be kept aside, so nothing may be saved over it.</summary>
    bool Load_Func()
    {
        bool isSavable = true;
        if (Save is { } save && save.TryGetLoadUserData_Func(out var text))
        {
            if (SettingsDocument.TryRead_Func(text!, out var settings))
            {
                LoadNewPlayer_Func();
                settings.ApplyTo_Func(GetUserData!);
                return true;
            }
            try
            {
                OnLoadUserDataStr_Func(text!);
                return true;
            }
            catch (JsonException e)
            {
                Log.Error($"UserSystem_Manager) the saved user data cannot be read ({e.Message}); a new player is started and the old text kept");
                isSavable = TryKeepAside_Func(save, text!);
                isResetToastPending = true;
            }
        }
        LoadNewPlayer_Func();
        if (isSavable && isResetToastPending) Save?.Save_Func(false);
        return isSavable;
    }

    static bool TryKeepAside_Func(SaveSystem.SaveSystem_Manager _save, string _text)
    {
        try
        {
            return _save.KeepAside_Func(_text) != null;
        }
        catch (Exception e)
        {
            Log.Error($"UserSystem_Manager) the unreadable save could not be kept aside ({e.Message}); nothing is saved over it this run");
            return false;
        }
    }

    void LoadNewPlayer_Func()
    {
        if (IsError_Func()) Log.Error(NoRecordErrorStr);
        var record = GetContainer?.GetUserData_Func();
        if (record != null) record.LangTypeID = GetNewPlayerLanguage_Func();
        OnLoadDefaultUserData_Func(record);
    }

    // The toast service comes up with the main canvas, after the start-up chain: the toast waits for it.
    System.Collections.IEnumerator ShowResetToast_Cor()
    {
        while (UI.UI_Toast_Manager.Instance == null) yield return null;
        isResetToastPending = false;
        UI.UI_Toast_Manager.Instance.Activate_WithLcz_Func(SaveDataResetToastKey);
    }

    // A pending toast's routine ends with the routine host, which goes with the engine.
    protected override void OnDestroy()
    {
        if (SaveSystem.SaveSystem_Manager.UserDataSource == this) SaveSystem.SaveSystem_Manager.UserDataSource = null;
        if (LocalizeSystem_Manager.UserLanguage == GetCommon) LocalizeSystem_Manager.UserLanguage = null;
        if (SoundSystem_Manager.SoundOptions == GetCommon) SoundSystem_Manager.SoundOptions = null;
        if (Instance == this) Instance = null;
    }
}
