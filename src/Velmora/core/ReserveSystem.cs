using System.Collections;
using Platform;

namespace Velmora;

/// <summary>
/// Runs a callback at most once per interval of unscaled time however often a run is reserved: a reservation
/// fires on the first frame at which the interval since the last reserved run has passed. An immediate run
/// does not move that time. Debounced saves go through it.
/// </summary>
public sealed class ReserveSystem
{
    readonly float nextChangeTime;
    readonly Action callback;
    float timer;
    bool isReserve;
    Routine? cor;
    Component? routineCallerObj;

    /// <summary>Starts nothing; without a host the routine runs on the framework's shared routine host.</summary>
    public ReserveSystem(float nextChangeTime, Action callback, Component? host = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.nextChangeTime = nextChangeTime;
        this.callback = callback;
        routineCallerObj = host;
    }

    static float UnscaledNow => (float)Engine.Running.Time.UnscaledTime;

    /// <summary>Starts the throttle from now, dropping any pending reservation; the first reservation fires on the next step.</summary>
    public void Activate_Func()
    {
        routineCallerObj ??= Routine_C.GetRoutineHost;
        if (cor != null) routineCallerObj.StopRoutine(cor);
        timer = UnscaledNow;
        isReserve = false;
        cor = routineCallerObj.StartRoutine(Reserve_Cor());
    }

    /// <summary>Runs the callback now (<paramref name="isImmediate"/>), or reserves a run.</summary>
    public void OnReserve_Func(bool isImmediate)
    {
        if (isImmediate) callback();
        else isReserve = true;
    }

    /// <summary>Stops the throttle; a pending reservation no longer fires.</summary>
    public void Deactivate_Func()
    {
        if (cor == null) return;
        routineCallerObj?.StopRoutine(cor);
        cor = null;
    }

    IEnumerator Reserve_Cor()
    {
        while (true)
        {
            float now = UnscaledNow;
            if (isReserve && timer <= now)
            {
                isReserve = false;
                timer = now + nextChangeTime;
                callback();
            }
            yield return null;
        }
    }
}
