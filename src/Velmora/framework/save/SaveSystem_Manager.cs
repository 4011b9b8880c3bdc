using Platform;
using Velmora.Observer;

namespace Velmora.SaveSystem;

/// <summary>
/// Writes the whole user-data object as one JSON document into the device's key-value storage, debounced through
/// a reservation throttle, and at once on quit and on every pause and resume after telling its quit subscribers.
/// The define table's switch turns saving and loading off. A failed serialisation or write is logged and leaves
/// the previously stored text as it was.
/// </summary>
public class SaveSystem_Manager : Manager_C
{
    /// <summary>The storage key under which older builds kept the saved data.</summary>
    public const string LegacySaveKey = "!V@e#l$m%o^r&a*";
    const float DefaultSaveInterval = 3f;

    public static SaveSystem_Manager? Instance { get; private set; }

    /// <summary>The user system registers itself here when it starts.</summary>
    public static IUserDataSource? UserDataSource { get; set; }

    /// <summary>Runs the save step; other services reserve saves through it directly.</summary>
    public ReserveSystem reserveSystem = null!;
    protected Observer_Action quitObs = null!;

    static IKeyValueStorage Storage => Engine.Running.Storage;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        reserveSystem = new ReserveSystem(GetSaveInterval, SaveStep_Func, this);
        reserveSystem.Activate_Func();
        quitObs = new Observer_Action();
    }

    public virtual float GetSaveInterval => Velmora.FrameWork.DataBase_Manager.Instance?.GetDefine_C?.saveInterval ?? DefaultSaveInterval;

    public virtual object? GetUserData => UserDataSource?.GetUserData;

    /// <summary>The name of the scene object of the user-data holder the build uses; none without one.</summary>
    public virtual string? GetSaveKey => ProjectRemocon.Instance?.GetSaveUserDataHolder_Func()?.SceneObject.Name;

    /// <summary>Saves at once, or at the throttle's next allowed time.</summary>
    public void Save_Func(bool _isImmediately) => reserveSystem.OnReserve_Func(_isImmediately);

    public void Subscribe_OnQuit_Func(Action _del) => quitObs.Subscribe_Func(_del);

    public void Unsubscribe_OnQuit_Func(Action _del) => quitObs.Unsubscribe_Func(_del);

    static bool IsSaveActivate => Velmora.FrameWork.DataBase_Manager.Instance?.GetDefine_C?.isSaveActivate ?? true;

    /// <summary>The stored text, or none. Dropped from the legacy key only after it is kept under the save key.</summary>
    public bool TryGetLoadUserData_Func(out string? _userDataStr)
    {
        _userDataStr = null;
        if (!IsSaveActivate) return false;
        var text = GetUserDataJson_Func();
        if (Velmora_Library.IsNullOrWhiteSpace_Func(text)) return false;
        _userDataStr = text;
        return true;
    }

    /// <summary>
    /// The text under the legacy key when there is one, else the text under the save key. The legacy text is
    /// moved to the save key when there is one; its entry is deleted only once the new entry reads back the same,
    /// so neither a crash, a failed write nor a build without a save key loses it.
    /// </summary>
    public virtual string? GetUserDataJson_Func()
    {
        var key = GetSaveKey;
        if (Storage.Get(LegacySaveKey) is { } legacy)
        {
            if (key != null) MoveLegacy_Func(key, legacy);
            return legacy;
        }
        return key == null ? null : Storage.Get(key);
    }

    // A failure leaves the legacy entry as it was and is only logged: the text is loaded all the same, and the
    // move is tried again at the next load.
    static void MoveLegacy_Func(string _key, string _legacy)
    {
        try
        {
            Storage.Set(_key, _legacy);
            if (Storage.Get(_key) == _legacy) Storage.Delete(LegacySaveKey);
            else Log.Error($"the saved data under '{_key}' did not read back as written; it stays under the legacy entry");
        }
        catch (Exception e)
        {
            Log.Error($"the saved data could not be moved from the legacy entry to '{_key}' and stays there: {e.Message}");
        }
    }

    public virtual string GetUserDataToString_Func() => Json.Serialize(GetUserData);

    public virtual void OnSaveDone_Func(string _json)
    {
        if (GetSaveKey is { } key) Storage.Set(key, _json);
    }

    public virtual void OnSaveClear_Func()
    {
        if (GetSaveKey is { } key) Storage.Delete(key);
    }

    /// <summary>
    /// Keeps a stored text that could not be read under a side key stamped with the UTC time (a free one, so
    /// none is overwritten), before anything new is written over the save key; answers the side key.
    /// </summary>
    public string? KeepAside_Func(string _unreadableText)
    {
        if (GetSaveKey is not { } key) return null;
        var side = AsideName.Free(key, Engine.Running.DeviceClock.UtcNow, Storage.Has);
        Storage.Set(side, _unreadableText);
        Log.Warning($"the saved user data could not be read; it is kept under '{side}'");
        return side;
    }

    void SaveStep_Func()
    {
        if (!IsSaveActivate) return;
        if (GetUserData == null || GetSaveKey == null)
        {
            Log.Warning("nothing saved: there is no user data or no user-data holder to name the save");
            return;
        }
        try { OnSaveDone_Func(GetUserDataToString_Func()); }
        catch (Exception e) { Log.Error($"the save failed and the stored data stays as it was: {e.Message}"); }
    }

    /// <summary>Tells the quit subscribers, then saves at once; on quit and on every pause and resume.</summary>
    void SaveNow_Func()
    {
        if (Instance != this || reserveSystem == null) return;
        quitObs.Notify_Func();
        reserveSystem.OnReserve_Func(true);
    }

    protected override void OnApplicationQuit() => SaveNow_Func();

    protected override void OnApplicationPause(bool paused) => SaveNow_Func();

    /// <summary>True when the project names a user-data holder and the storage holds a save under its name.</summary>
    public static bool IsHaveSaveData_Func() =>
        ProjectRemocon.Instance?.userData is { } holder && Storage.Has(holder.SceneObject.Name);

    /// <summary>A developer command: deletes the save of the project's user-data holder.</summary>
    public static void OnRemoveSave_Func()
    {
        Log.Info("클라 유저 데이터 초기화를 시도합니다.");
        var key = ProjectRemocon.Instance?.userData?.SceneObject.Name;
        if (key == null || !Storage.Has(key))
        {
            Log.Info("클라 유저 데이터가 없으므로 초기화도 안 함 ㅅㄱ");
            return;
        }
        Storage.Delete(key);
        Log.Info("클라 유저 데이터 초기화를 완료했습니다.");
    }
}
