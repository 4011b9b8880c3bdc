using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.Observer;
using Velmora.SaveSystem;
using Velmora.Sound;

/// <summary>
/// Keeps the settings document (<see cref="SettingsUserData"/>) until the player's record and its user system
/// exist. At layer 0 it reads the save back, or starts a new player from the holder's record in the language
/// of the system, and stands in from then on as the save's user data, the player's language and screen mode,
/// and the sound options, notifying their subscribers on a change. A change of a setting asks the save
/// service for a save when told to; the screen mode is the window's and is never saved. Quit and pause stamp
/// the last-off time before the save service writes. A saved text that cannot be read is kept aside and the
/// player starts afresh; when it cannot even be kept aside, nothing is saved over it this run.
/// </summary>
public sealed class SettingsUser_Manager : Manager_C, IUserDataSource, IUserLanguage, ISoundOptions
{
    SettingsUserData data = new();
    readonly Observer_Action<int> langTypeChangedObserver = new();
    readonly Observer_Action fullScreenObserver = new();
    readonly Observer_Action<bool, float> bgmObserver = new();
    readonly Observer_Action<bool, float> sfxObserver = new();

    public object? GetUserData => data;

    static Velmora.SaveSystem.SaveSystem_Manager? Save => Velmora.SaveSystem.SaveSystem_Manager.Instance;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        bool isSavable = true;
        data = Load_Func(Engine, ref isSavable);
        if (isSavable) Velmora.SaveSystem.SaveSystem_Manager.UserDataSource = this;
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = this;
        Velmora.FrameWork.SoundSystem_Manager.SoundOptions = this;
        Save?.Subscribe_OnQuit_Func(StampLastOff_Func);
    }

    /// <summary>A new player's language: Korean on a Korean system, else English, the two the shipped texts have.</summary>
    public static int GetNewPlayerLanguage_Func(int _systemLanguage) =>
        _systemLanguage == LanguageCodeTable.Korean ? LanguageCodeTable.Korean : LanguageCodeTable.English;

    static SettingsUserData Load_Func(Engine _engine, ref bool _isSavable)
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
        fresh.langType = GetNewPlayerLanguage_Func(Velmora.FrameWork.LocalizeSystem_Manager.GetSystemLanguageType_Func(_engine));
        return fresh;
    }

    void StampLastOff_Func() => data.SetLastOffTime_Func(new DateTimeTick(TimeSystem_Manager.Instance.Now));

    static void Changed_Func(bool _isSave)
    {
        if (_isSave) Save?.Save_Func(false);
    }

    // ---- Language and screen mode ----

    public int GetLanguageType_Func() => data.langType;

    public void SetLanguage_Func(int _language, bool _isNotify, bool _isSave)
    {
        data.langType = _language;
        if (_isNotify) langTypeChangedObserver.Notify_Func(_language);
        Changed_Func(_isSave);
    }

    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback)
    {
        langTypeChangedObserver.Subscribe_Func(_del);
        if (_isCallback) _del(data.langType);
    }

    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) => langTypeChangedObserver.Unsubscribe_Func(_del, false);

    public bool GetIsFullScreen_Func() => Engine.Application.FullScreen;

    public void SetFullScreen_Func(bool _isOn, bool _isNotify, bool _isSave)
    {
        Engine.Application.FullScreen = _isOn;
        if (_isNotify) fullScreenObserver.Notify_Func();
    }

    public void Subscribe_FullScreen_Func(Action _del, bool _isCallback)
    {
        fullScreenObserver.Subscribe_Func(_del);
        if (_isCallback) _del();
    }

    public void Unsubscribe_FullScreen_Func(Action _del) => fullScreenObserver.Unsubscribe_Func(_del, false);

    // ---- Sound ----

    public bool GetBgm_Func() => data.isBgmOn;

    public bool GetSfx_Func() => data.isSfxOn;

    public float GetBgmVolumeMultiple => data.bgmVolumeMultiple;

    public float GetSfxVolumeMultiple => data.sfxVolumeMultiple;

    public void SetBgm_Func(bool _isOn, bool _isNotify, bool _isSave)
    {
        data.isBgmOn = _isOn;
        if (_isNotify) bgmObserver.Notify_Func(data.isBgmOn, data.bgmVolumeMultiple);
        Changed_Func(_isSave);
    }

    public void SetSfx_Func(bool _isOn, bool _isNotify, bool _isSave)
    {
        data.isSfxOn = _isOn;
        if (_isNotify) sfxObserver.Notify_Func(data.isSfxOn, data.sfxVolumeMultiple);
        Changed_Func(_isSave);
    }

    public void SetBgmVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
    {
        data.bgmVolumeMultiple = _value;
        if (_isNotify) bgmObserver.Notify_Func(data.isBgmOn, data.bgmVolumeMultiple);
        Changed_Func(_isSave);
    }

    public void SetSfxVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
    {
        data.sfxVolumeMultiple = _value;
        if (_isNotify) sfxObserver.Notify_Func(data.isSfxOn, data.sfxVolumeMultiple);
        Changed_Func(_isSave);
    }

    public void Subscribe_Bgm_Func(Action<bool, float> _del, bool _isCallback)
    {
        bgmObserver.Subscribe_Func(_del);
        if (_isCallback) _del(data.isBgmOn, data.bgmVolumeMultiple);
    }

    public void Unscribe_Bgm_Func(Action<bool, float> _del) => bgmObserver.Unsubscribe_Func(_del, false);

    public void Subscribe_Sfx_Func(Action<bool, float> _del, bool _isCallback)
    {
        sfxObserver.Subscribe_Func(_del);
        if (_isCallback) _del(data.isSfxOn, data.sfxVolumeMultiple);
    }

    public void Unscribe_Sfx_Func(Action<bool, float> _del) => sfxObserver.Unsubscribe_Func(_del, false);

    // A later engine must not meet this one's settings in the statics.
    protected override void OnDestroy()
    {
        if (Velmora.SaveSystem.SaveSystem_Manager.UserDataSource == this) Velmora.SaveSystem.SaveSystem_Manager.UserDataSource = null;
        if (Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage == this) Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = null;
        if (Velmora.FrameWork.SoundSystem_Manager.SoundOptions == this) Velmora.FrameWork.SoundSystem_Manager.SoundOptions = null;
    }
}
