using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.SaveSystem;
using Velmora.Sound;

/// <summary>
/// Keeps the settings document (<see cref="SettingsUserData"/>) until the player's record and its user system
/// exist. At layer 0 it reads the save back, or starts a new player from the holder's record in the language
/// already chosen for the run, and stands in from then on as the save's user data, the player's language and
/// the sound options. Every change of a setting asks the save service for a save; quit and pause stamp the
/// last-off time before the save service writes. A saved text that cannot be read is kept aside and the
/// player starts afresh; when it cannot even be kept aside, nothing is saved over it this run.
/// </summary>
public sealed class SettingsUser_Manager : Manager_C, IUserDataSource, IUserLanguage, ISoundOptions
{
    SettingsUserData data = new();
    readonly List<Action<bool, float>> bgmSubscribers = new();

    public object? GetUserData => data;

    static Velmora.SaveSystem.SaveSystem_Manager? Save => Velmora.SaveSystem.SaveSystem_Manager.Instance;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        bool isSavable = true;
        data = Load_Func(ref isSavable);
        if (isSavable) Velmora.SaveSystem.SaveSystem_Manager.UserDataSource = this;
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = this;
        Velmora.FrameWork.SoundSystem_Manager.SoundOptions = this;
        Save?.Subscribe_OnQuit_Func(StampLastOff_Func);
    }

    static SettingsUserData Load_Func(ref bool _isSavable)
    {
        if (Save is { } save && save.TryGetLoadUserData_Func(out var text))
        {
            if (Json.TryDeserialize<SettingsUserData>(text!, out var loaded, out _) && loaded != null) return loaded;
            try { save.KeepAside_Func(text!); }
            catch (Exception e)
            {
                _isSavable = false;
                Log.Error($"SettingsUser_Manager) the unreadable save could not be kept aside ({e.Message}); nothing is saved over it this run");
            }
        }
        var fresh = ProjectRemocon.Instance?.GetSaveUserDataHolder_Func()?.GetUserData_Func() as SettingsUserData ?? new SettingsUserData();
        // The language chosen for the run before there was a save (the shell's, from the system's).
        if (Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage is { } chosen) fresh.langType = chosen.GetLanguageType_Func();
        return fresh;
    }

    void StampLastOff_Func() => data.SetLastOffTime_Func(new DateTimeTick(TimeSystem_Manager.Instance.Now));

    static void Changed_Func(bool _isSave)
    {
        if (_isSave) Save?.Save_Func(false);
    }

    // ---- Language: fixed for the run, so there is never a change to report ----

    public int GetLanguageType_Func() => data.langType;

    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback)
    {
        if (_isCallback) _del(data.langType);
    }

    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) { }

    // ---- Sound ----

    public bool GetBgm_Func() => data.isBgmOn;

    public bool GetSfx_Func() => data.isSfxOn;

    public float GetBgmVolumeMultiple => data.bgmVolumeMultiple;

    public float GetSfxVolumeMultiple => data.sfxVolumeMultiple;

    public void SetBgm_Func(bool _isOn, bool _isNotify, bool _isSave)
    {
        data.isBgmOn = _isOn;
        if (_isNotify) NotifyBgm_Func();
        Changed_Func(_isSave);
    }

    public void SetSfx_Func(bool _isOn, bool _isNotify, bool _isSave)
    {
        data.isSfxOn = _isOn;
        Changed_Func(_isSave);
    }

    public void SetBgmVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
    {
        data.bgmVolumeMultiple = _value;
        if (_isNotify) NotifyBgm_Func();
        Changed_Func(_isSave);
    }

    public void SetSfxVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
    {
        data.sfxVolumeMultiple = _value;
        Changed_Func(_isSave);
    }

    public void Subscribe_Bgm_Func(Action<bool, float> _del, bool _isCallback)
    {
        bgmSubscribers.Add(_del);
        if (_isCallback) _del(data.isBgmOn, data.bgmVolumeMultiple);
    }

    void NotifyBgm_Func()
    {
        foreach (var del in bgmSubscribers) del(data.isBgmOn, data.bgmVolumeMultiple);
    }

    // A later engine must not meet this one's settings in the statics.
    protected override void OnDestroy()
    {
        if (Velmora.SaveSystem.SaveSystem_Manager.UserDataSource == this) Velmora.SaveSystem.SaveSystem_Manager.UserDataSource = null;
        if (Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage == this) Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = null;
        if (Velmora.FrameWork.SoundSystem_Manager.SoundOptions == this) Velmora.FrameWork.SoundSystem_Manager.SoundOptions = null;
    }
}
