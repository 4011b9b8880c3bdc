using System.Collections;
using Platform;

namespace Velmora;

/// <summary>
/// Starts and stops the framework's routines on the shared host (<see cref="RoutineClass_C"/>, made on first
/// use), runs calls after a delay or repeatedly, and offers the standard waits. Timed waits end at the first
/// step at which the clock is strictly past their end, so a wait of 0 lasts one frame and a negative wait none.
/// </summary>
public static class Routine_C
{
    public static RoutineClass_C GetRoutineHost => RoutineClass_C.Instance;

    /// <summary>The shared wait until the next fixed physics step.</summary>
    public static WaitForFixedStep WaitForPhysicsStep => Wait.FixedStep;

    /// <summary>The shared wait until the end of the current frame.</summary>
    public static WaitForEndOfFrame WaitForFrameEnd => Wait.EndOfFrame;

    internal static RoutineClass_C InitializedHost
    {
        get
        {
            var host = RoutineClass_C.Instance;
            if (!host.IsInitialize) host.Init_Func();
            return host;
        }
    }

    static double Clock(bool unscaled)
    {
        var clock = Engine.Running.Time;
        return unscaled ? clock.UnscaledTime : clock.Time;
    }

    /// <summary>Waits <paramref name="_time"/> seconds of scaled time (held while the time scale is 0) or of unscaled time.</summary>
    public static IEnumerator GetWaitForSeconds_Cor(float _time = 0.02f, bool _isUnscaledTime = false)
    {
        double end = Clock(_isUnscaledTime) + _time;
        while (Clock(_isUnscaledTime) <= end) yield return null;
    }

    /// <summary>
    /// Waits <paramref name="_time"/> seconds of scaled time, reporting the time passed (0 first) at every step
    /// before the end; a time of 0 or less ends at once without a report.
    /// </summary>
    public static IEnumerator GetWaitForSeconds_Cor(Action<float>? _progressTimeDel, float _time = 0.02f)
    {
        double start = Clock(false);
        while (Clock(false) < start + _time)
        {
            _progressTimeDel?.Invoke((float)(Clock(false) - start));
            yield return null;
        }
    }

    public static Routine StartRoutine_Func(IEnumerator _enumerator) => InitializedHost.StartRoutine_Func(_enumerator);

    public static Routine StartRoutine_Func(IEnumerator _enumerator, string _key) => InitializedHost.StartRoutine_Func(_enumerator, _key);

    /// <summary>Stops the routine on the host it runs on, so one whose engine has gone ends without a new host being made.</summary>
    public static void StopRoutine_Func(Routine? _cor)
    {
        if (_cor == null) return;
        _cor.Host.StopRoutine(_cor);
    }

    public static void StopRoutine_Func(string _key) => InitializedHost.StopRoutine_Func(_key);

    /// <summary>Stops every routine on the shared host, whoever started it.</summary>
    public static void StopAllRoutine_Func() => GetRoutineHost.StopAllRoutines();

    public static bool IsActiveCor_Func(string _key) => InitializedHost.IsActiveCor_Func(_key);

    /// <summary>Calls <paramref name="_del"/> once after the delay; a delay of 0 or less waits one frame.</summary>
    public static Routine Invoke_Func(Action _del, float _delay = 0f, bool _isUnscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(_del);
        return StartRoutine_Func(Invoke_Cor(_del, _delay, _isUnscaledTime));
    }

    /// <summary>
    /// Calls <paramref name="_del"/>(0) .. (<paramref name="_repeatCnt"/> − 1) with one interval between calls,
    /// then <paramref name="_doneDel"/> one interval after the last. A count of 0 or less repeats without end
    /// and never calls <paramref name="_doneDel"/>. The first call comes after the delay: none for a negative
    /// delay (inside this call), one frame for 0.
    /// </summary>
    public static Routine InvokeRepeat_Func(Action<int> _del, int _repeatCnt = 0, float _repeatInterval = 0f,
        float _delay = -1f, bool _isUnscaledTime = false, Action? _doneDel = null)
    {
        ArgumentNullException.ThrowIfNull(_del);
        return StartRoutine_Func(InvokeRepeat_Cor(_del, _repeatCnt, _repeatInterval, _delay, _isUnscaledTime, _doneDel));
    }

    /// <summary>As the counted form, with the count taken from a duration (see <see cref="GetRepeatCount"/>).</summary>
    public static Routine InvokeRepeat_Func(Action<int> _del, float _duration, float _repeatInterval = 0f,
        float _delay = -1f, bool _isUnscaledTime = false, Action? _doneDel = null) =>
        InvokeRepeat_Func(_del, GetRepeatCount(_duration, _repeatInterval), _repeatInterval, _delay, _isUnscaledTime, _doneDel);

    /// <summary>Repeats a callback without an index for ever (until stopped).</summary>
    public static Routine InvokeRepeat_Func(Action _del, float _repeatInterval = 0f, float _delay = -1f,
        bool _isUnscaledTime = false, Action? _doneDel = null)
    {
        ArgumentNullException.ThrowIfNull(_del);
        return InvokeRepeat_Func(_ => _del(), 0, _repeatInterval, _delay, _isUnscaledTime, _doneDel);
    }

    /// <summary>
    /// The call count for a duration: the single-precision quotient rounded half to even. A duration of 0 or
    /// less (or not a number) gives 0; a quotient outside the int range, infinity included (interval 0), gives
    /// the smallest int. Both select the endless form.
    /// </summary>
    internal static int GetRepeatCount(float _duration, float _repeatInterval)
    {
        if (!(_duration > 0f)) return 0;
        float quotient = _duration / _repeatInterval;
        if (float.IsNaN(quotient)) return 0;
        float rounded = MathF.Round(quotient, MidpointRounding.ToEven);
        if (rounded >= 2147483648f || rounded < -2147483648f) return int.MinValue;
        return (int)rounded;
    }

    static IEnumerator Invoke_Cor(Action _del, float _delay, bool _isUnscaledTime)
    {
        if (_delay > 0f)
        {
            double end = Clock(_isUnscaledTime) + _delay;
            while (Clock(_isUnscaledTime) <= end) yield return null;
        }
        else
        {
            yield return null;
        }
        _del();
    }

    // The waits are written out here rather than nested, so a loop that repeats every frame allocates nothing.
    static IEnumerator InvokeRepeat_Cor(Action<int> _del, int _repeatCnt, float _repeatInterval, float _delay,
        bool _isUnscaledTime, Action? _doneDel)
    {
        if (_delay == 0f)
        {
            yield return null;
        }
        else if (_delay > 0f)
        {
            double end = Clock(_isUnscaledTime) + _delay;
            while (Clock(_isUnscaledTime) <= end) yield return null;
        }

        int i = 0;
        if (_repeatCnt <= 0)
        {
            while (true)
            {
                _del(i);
                // A negative (or NaN) interval would end its wait at once and repeat without end inside one frame.
                if (!(_repeatInterval >= 0f))
                {
                    yield return null;
                }
                else
                {
                    double end = Clock(_isUnscaledTime) + _repeatInterval;
                    while (Clock(_isUnscaledTime) <= end) yield return null;
                }
                i++;
            }
        }

        while (i < _repeatCnt)
        {
            _del(i);
            i++;
            if (_repeatInterval > 0f)
            {
                double end = Clock(_isUnscaledTime) + _repeatInterval;
                while (Clock(_isUnscaledTime) <= end) yield return null;
            }
            else
            {
                yield return null;
            }
        }
        _doneDel?.Invoke();
    }
}
