using System.Collections;
using Platform;
using Velmora.Observer;

namespace Velmora;

/// <summary>
/// The calendar clock of the game: the current local date-time (<see cref="Now"/>, which start-up replaces
/// with a device-independent variant), a notification at each local midnight, and period timers keyed by
/// milliseconds. Its loops run on the shared routine host for the whole run; unsubscribing only removes actions.
/// </summary>
public class TimeSystem_Manager
{
    const float MidnightCheckSeconds = 0.5f;
    const int DefaultTimerMilSec = 500;

    static TimeSystem_Manager? instance;

    protected readonly Observer_Action midnightObs = new();
    protected readonly Dictionary<int, Observer_Action<DateTime>> timerObsDic = new();
    protected DateTimeTick playTimeTick;

    /// <summary>The installed service; without one, a plain service is made and installed.</summary>
    public static TimeSystem_Manager Instance
    {
        get
        {
            if (instance == null)
            {
                var service = new TimeSystem_Manager();
                service.Init_Func(service);
            }
            return instance!;
        }
    }

    /// <summary>The device's local date-time.</summary>
    public virtual DateTime Now => Engine.Running.DeviceClock.LocalNow;

    /// <summary>
    /// Installs <paramref name="service"/>, then starts this object's midnight loop and its 500 ms timer and
    /// begins its play time. A service installed later replaces the instance; these loops run on regardless.
    /// </summary>
    public virtual void Init_Func(TimeSystem_Manager service)
    {
        ArgumentNullException.ThrowIfNull(service);
        instance = service;
        Routine_C.StartRoutine_Func(Midnight_Cor());
        Routine_C.StartRoutine_Func(Timer_Cor(DefaultTimerMilSec));
        playTimeTick = Now;
    }

    /// <summary>The time played since the play time began, as a date-time counted from zero.</summary>
    public DateTime GetPlayTime => new(Math.Max(0, Now.Ticks - playTimeTick.tick));

    public void ResetPlayTime_Func()
    {
        playTimeTick = Now;
        Log.Info("ResetPlayTime_Func) this.playTimeTick : " + playTimeTick.GetTime);
    }

    public DateTime GetMidNight_Func() => Velmora_Library.GetMidNight_Func(Now);

    public TimeSpan GetRemainMidNight_Func()
    {
        var now = Now;
        return Velmora_Library.GetMidNight_Func(now) - now;
    }

    public DateTime GetNextDayOfWeek_Func(DayOfWeek day) => Velmora_Library.GetNextDayOfWeek_Func(Now, day);

    public DateTime GetNextBeginningOfMonth_Func() => Velmora_Library.GetNextBeginningOfMonth_Func(Now);

    public DateTime GetAfterDay_Func(int days, bool isMidnight) => Velmora_Library.GetAfterDay_Func(Now, days, isMidnight);

    public void Subscribe_Midnight_Func(Action action) => midnightObs.Subscribe_Func(action);

    /// <summary>Subscribes and answers true, or answers false when the action is already subscribed.</summary>
    public bool TrySubscribe_Midnight_Func(Action action)
    {
        if (midnightObs.IsSubscribed_Func(action)) return false;
        midnightObs.Subscribe_Func(action);
        return true;
    }

    public void Unsubscribe_Midnight_Func(Action action) => midnightObs.Unsubscribe_Func(action);

    public bool IsSubscribe_OnTimer_Func(Action<DateTime> action, int milSec) =>
        timerObsDic.TryGetValue(milSec, out var obs) && obs.IsSubscribed_Func(action);

    /// <summary>
    /// Subscribes to the timer of period <paramref name="milSec"/>, starting that period's loop when it is new
    /// (its first notification then reaches no one); with <paramref name="isCallback"/> also calls the action
    /// now. A period of 0 notifies every frame; a negative period is refused with an error line, since its loop
    /// would never wait.
    /// </summary>
    public void Subscribe_OnTimer_Func(Action<DateTime> action, bool isCallback, int milSec)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (milSec < 0)
        {
            Log.Error($"Subscribe_OnTimer_Func) a timer period cannot be negative: {milSec} ms; not subscribed");
            return;
        }
        if (!timerObsDic.TryGetValue(milSec, out var obs))
        {
            obs = new Observer_Action<DateTime>();
            timerObsDic.Add(milSec, obs);
            Routine_C.StartRoutine_Func(Timer_Cor(milSec));
        }
        obs.Subscribe_Func(action);
        if (isCallback) action(Now);
    }

    public void Unsubscribe_OnTimer_Func(Action<DateTime> action, int milSec)
    {
        if (timerObsDic.TryGetValue(milSec, out var obs)) obs.Unsubscribe_Func(action);
    }

    // One notification at the first check strictly after midnight, however far the clock jumped; when the
    // clock goes back, the awaited midnight stays until the clock passes it again.
    IEnumerator Midnight_Cor()
    {
        var midnight = GetMidNight_Func();
        while (true)
        {
            var now = Now;
            if (midnight < now)
            {
                midnight = Velmora_Library.GetMidNight_Func(now);
                midnightObs.Notify_Func();
            }
            yield return Wait.SecondsUnscaled(MidnightCheckSeconds);
        }
    }

    // Notifies as soon as it starts, then once per period of unscaled time.
    IEnumerator Timer_Cor(int milSec)
    {
        float interval = milSec * 0.001f;
        if (!timerObsDic.TryGetValue(milSec, out var obs))
        {
            obs = new Observer_Action<DateTime>();
            timerObsDic.Add(milSec, obs);
        }
        while (true)
        {
            obs.Notify_Func(Now);
            yield return Wait.SecondsUnscaled(interval);
        }
    }
}
