using Velmora.Observer;
using Velmora.Sound;

namespace Velmora.FrameWork;

public abstract partial class UserSystem_Manager
{
    /// <summary>
    /// The player's common options over the record: language, music and sound switches and volumes, the screen
    /// mode (the window's, never saved), the last-off time and the day change. Setters store, notify their
    /// observer when asked (last subscribed first, with the value after the change) and reserve a save when asked.
    /// </summary>
    public class Common_C : IUserLanguage, ISoundOptions
    {
        protected Observer_Action<int> langChangedObs = null!;
        protected Observer_Action<bool, float> bgmChnagedObs = null!;
        protected Observer_Action<bool, float> sfxChangedObs = null!;
        protected Observer_Action dayPassedObs = null!;
        protected Observer_Action fullScreenObs = null!;
        readonly Action<DateTime> onTimerDel;
        readonly Action onStampDel;

        public Common_C()
        {
            onTimerDel = _ => SetLastOffTime_Func(true, true);
            onStampDel = () => SetLastOffTime_Func(true, true);
        }

        static UserData_C Data => Instance!.GetUserData!;

        static void ReserveSave_Func(bool _isSave)
        {
            if (_isSave) SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);
        }

        /// <summary>Layer 0 makes the observers; layer 2 checks for a day change against the saved last-off time and reserves a save.</summary>
        public virtual void Init_Func(int _layer)
        {
            if (_layer == 0)
            {
                langChangedObs = new Observer_Action<int>();
                bgmChnagedObs = new Observer_Action<bool, float>();
                sfxChangedObs = new Observer_Action<bool, float>();
                dayPassedObs = new Observer_Action();
                fullScreenObs = new Observer_Action();
            }
            else if (_layer == 2)
            {
                SetLastOffTime_Func(false, true);
            }
        }

        public virtual int GetLanguageType_Func() => Data.LangTypeID;
        public virtual bool GetBgm_Func() => Data.isBgmOn;
        public virtual bool GetSfx_Func() => Data.isSfxOn;
        public virtual float GetBgmVolumeMultiple => Data.bgmVolumeMultiple;
        public virtual float GetSfxVolumeMultiple => Data.sfxVolumeMultiple;
        public virtual bool GetIsFullScreen_Func() => Platform.Engine.Running.Application.FullScreen;

        public virtual void SetBgm_Func(bool _isOn, bool _isNotify, bool _isSave)
        {
            Data.isBgmOn = _isOn;
            if (_isNotify) bgmChnagedObs.Notify_Func(_isOn, Data.bgmVolumeMultiple);
            ReserveSave_Func(_isSave);
        }

        public virtual void SetSfx_Func(bool _isOn, bool _isNotify, bool _isSave)
        {
            Data.isSfxOn = _isOn;
            if (_isNotify) sfxChangedObs.Notify_Func(_isOn, Data.sfxVolumeMultiple);
            ReserveSave_Func(_isSave);
        }

        public void SetBgmVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
        {
            Data.bgmVolumeMultiple = _value;
            if (_isNotify) bgmChnagedObs.Notify_Func(Data.isBgmOn, _value);
            ReserveSave_Func(_isSave);
        }

        public void SetSfxVolumeMultiple_Func(float _value, bool _isNotify, bool _isSave)
        {
            Data.sfxVolumeMultiple = _value;
            if (_isNotify) sfxChangedObs.Notify_Func(Data.isSfxOn, _value);
            ReserveSave_Func(_isSave);
        }

        /// <summary>Switches the window's screen mode and notifies when asked; the mode is never saved.</summary>
        public virtual void SetFullScreen_Func(bool _isOn, bool _isNotify, bool _isSave)
        {
            Platform.Engine.Running.Application.FullScreen = _isOn;
            if (_isNotify) fullScreenObs.Notify_Func();
        }

        public virtual void SaveLanguage_Func(int _langType, bool _isSave)
        {
            Data.LangTypeID = _langType;
            ReserveSave_Func(_isSave);
        }

        public void SetLanguage_Func(int _langType, bool _isNotify, bool _isSave)
        {
            SaveLanguage_Func(_langType, true);
            if (_isNotify) langChangedObs.Notify_Func(_langType);
            ReserveSave_Func(_isSave);
        }

        public void Subscribe_LangTypeChanged_Func(Action<int> _callback, bool _isCallback)
        {
            langChangedObs.Subscribe_Func(_callback);
            if (_isCallback) _callback(Data.LangTypeID);
        }

        public void Unsubscribe_LangTypeChanged_Func(Action<int> _callback) => langChangedObs.Unsubscribe_Func(_callback, false);

        public void Subscribe_Bgm_Func(Action<bool, float> _callback, bool _isCallback)
        {
            bgmChnagedObs.Subscribe_Func(_callback);
            if (_isCallback) _callback(Data.isBgmOn, Data.bgmVolumeMultiple);
        }

        public void Unscribe_Bgm_Func(Action<bool, float> _callback) => bgmChnagedObs.Unsubscribe_Func(_callback, false);

        public void Subscribe_Sfx_Func(Action<bool, float> _callback, bool _isCallback)
        {
            sfxChangedObs.Subscribe_Func(_callback);
            if (_isCallback) _callback(Data.isSfxOn, Data.sfxVolumeMultiple);
        }

        public void Unscribe_Sfx_Func(Action<bool, float> _callback) => sfxChangedObs.Unsubscribe_Func(_callback, false);

        public void Subscribe_DayPassed_Func(Action _callback) => dayPassedObs.Subscribe_Func(_callback);

        public void Unsubscribe_DayPassed_Func(Action _callback) => dayPassedObs.Unsubscribe_Func(_callback, false);

        public void Subscribe_FullScreen_Func(Action _callback, bool _isCallback)
        {
            fullScreenObs.Subscribe_Func(_callback);
            if (_isCallback) _callback();
        }

        public void Unsubscribe_FullScreen_Func(Action _callback) => fullScreenObs.Unsubscribe_Func(_callback, false);

        /// <summary>Notifies a day change since the saved last-off time; stamps it with now when asked.</summary>
        public void SetLastOffTime_Func(bool _isSet, bool _isSave)
        {
            var now = TimeSystem_Manager.Instance.Now;
            if (Velmora_Library.IsPassedDay_Func(Data.lastOffTime.GetTime, now))
            {
                dayPassedObs.Notify_Func();
                SetDayPassed_Func();
            }
            if (_isSet) Data.lastOffTime = new DateTimeTick(now);
            ReserveSave_Func(_isSave);
        }

        /// <summary>Called after a day change; the project may add to it.</summary>
        public virtual void SetDayPassed_Func() { }

        public DateTime GetOfflineTime_Func() => Data.lastOffTime.GetTime;

        /// <summary>Now (the clock's when default) less the last-off time.</summary>
        public DateTime GetOfflinePassedTime_Func(DateTime _nowTime = default)
        {
            var now = _nowTime == default ? TimeSystem_Manager.Instance.Now : _nowTime;
            return new DateTime(Math.Max(0, now.Ticks - Data.lastOffTime.tick));
        }

        /// <summary>Stamps the last-off time every ten seconds, at midnight and on quit and pause.</summary>
        public void Activate_Func()
        {
            var time = TimeSystem_Manager.Instance;
            time.Subscribe_OnTimer_Func(onTimerDel, false, 10_000);
            time.Subscribe_Midnight_Func(onStampDel);
            SaveSystem.SaveSystem_Manager.Instance?.Subscribe_OnQuit_Func(onStampDel);
        }
    }

    /// <summary>The play time kept in the record.</summary>
    public class Log_C
    {
        public int GetPlayTime_Func() => Instance!.GetUserData!.playtime;

        /// <summary>Adds the seconds; saves nothing.</summary>
        public void SetAddPlayTime_Func(int _secTime) => Instance!.GetUserData!.playtime += _secTime;
    }
}
