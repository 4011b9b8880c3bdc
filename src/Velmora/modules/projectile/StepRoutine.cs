using System.Collections;
using Platform;

namespace Velmora.Projectile;

/// <summary>
/// A stepwise routine of one module: calls its step once per frame until the step says it is done, or waits
/// a number of seconds of game time between steps. It is started on the shared routine host once and then
/// stays there, idle between flights, so a flight starts and stops without making a routine or an enumerator.
/// A start runs the first step at once; a wait ends at the first frame strictly past it, so a wait of 0 lasts
/// one frame. A step may stop or restart its own routine (a projectile ending and another taking the module).
/// </summary>
sealed class StepRoutine(Func<bool, bool> _step) : IEnumerator
{
    Routine? routine;
    bool isScheduling;
    bool isRunning;
    bool isFirst;
    double waitEndTime;
    int flight;

    public bool IsRunning => isRunning;

    /// <summary>Starts a new run, stopping a running one first; the first step runs inside this call.</summary>
    public void Start_Func()
    {
        flight++;
        isRunning = true;
        isFirst = true;
        waitEndTime = double.NegativeInfinity;
        if (isScheduling || (routine != null && routine.IsRunning))
        {
            Step();
            return;
        }
        // Scheduling runs the first step, which may already start this routine again.
        isScheduling = true;
        try { routine = Routine_C.StartRoutine_Func(this); }
        finally { isScheduling = false; }
    }

    /// <summary>Ends the run; the routine stays on the host, idle.</summary>
    public void Stop_Func() => isRunning = false;

    /// <summary>Skips the frames until <paramref name="_sec"/> seconds of game time from now have passed.</summary>
    public void WaitSeconds_Func(float _sec) => waitEndTime = Engine.Running.Time.Time + _sec;

    public object? Current => null;

    public bool MoveNext()
    {
        if (isRunning && (isFirst || Engine.Running.Time.Time > waitEndTime)) Step();
        return true;
    }

    void Step()
    {
        int thisFlight = flight;
        bool first = isFirst;
        isFirst = false;
        if (!_step(first) && thisFlight == flight) isRunning = false;
    }

    public void Reset() { }
}
