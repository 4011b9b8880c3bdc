using System.Collections;
using Platform;
using Velmora.Observer;

namespace Velmora;

/// <summary>
/// A countdown in seconds of scaled game time: reports the time left to its subscribers every frame (as a
/// date-time counted from zero) and calls its completion action when it runs out. It can be paused, extended
/// and shortened.
/// </summary>
public sealed class TimeWatch
{
    readonly Observer_Action<DateTime> notifyObs = new();
    readonly RoutineData corData = new();
    float remainTime;
    bool isPause;
    Action? timeDoneDel;

    public TimeWatch() => Deactivate_Func(true);

    public float GetRemainSec => remainTime;

    /// <summary>The time left as whole seconds and then whole milliseconds after the zero date-time.</summary>
    public DateTime GetRemainTime
    {
        get
        {
            int whole = (int)remainTime;
            var time = DateTime.MinValue;
            if (whole > 0) time = time.AddSeconds(whole);
            int milliseconds = (int)((remainTime - whole) * 1000f);
            if (milliseconds > 0) time = time.AddMilliseconds(milliseconds);
            return time;
        }
    }

    public bool IsActivate => corData.IsActivate;
    public bool IsPause => isPause;

    /// <summary>
    /// Adds the seconds, notifies, then (re)starts the countdown with the completion action; <paramref name="del"/>
    /// is subscribed when given, after that first notification.
    /// </summary>
    public void Activate_Func(int addSec, Action timeDoneDel, Action<DateTime>? del = null)
    {
        ArgumentNullException.ThrowIfNull(timeDoneDel);
        isPause = false;
        remainTime += addSec;
        Notify();
        this.timeDoneDel = timeDoneDel;
        if (del != null) Subscribe_Func(del);
        corData.StartRoutine_Func(Countdown_Cor());
    }

    public void AddSec_Func(int addSec)
    {
        remainTime += addSec;
        Notify();
    }

    /// <summary>Shortens the countdown; reaching 0 or less completes it at once.</summary>
    public void MinusSec_Func(int addSec)
    {
        remainTime -= addSec;
        Notify();
        if (remainTime <= 0f) Complete();
    }

    public void OnPause_Func(bool isOn) => isPause = isOn;

    public void Subscribe_Func(Action<DateTime> del) => notifyObs.Subscribe_Func(del);

    public void Unsubscribe_Func(Action<DateTime> del) => notifyObs.Unsubscribe_Func(del);

    /// <summary>Stops and resets the watch; unless <paramref name="isInit"/>, also drops every subscriber.</summary>
    public void Deactivate_Func(bool isInit)
    {
        if (!isInit) notifyObs.UnsubscribeAll_Func();
        timeDoneDel = null;
        remainTime = 0f;
        corData.StopRoutine_Func();
        isPause = false;
    }

    void Complete()
    {
        timeDoneDel?.Invoke();
        Deactivate_Func(false);
    }

    // A negative remainder is outside the date-time range and reads as the zero date-time.
    void Notify() => notifyObs.Notify_Func(Velmora_Library.AddSecond_Func(DateTime.MinValue, remainTime));

    IEnumerator Countdown_Cor()
    {
        while (remainTime > 0f)
        {
            yield return null;
            if (isPause) continue;
            remainTime -= Engine.Running.Time.DeltaTime;
            if (notifyObs.IsAnySubscriber) Notify();
        }
        Complete();
    }
}
