using System.Collections;
using Platform;

namespace Velmora;

/// <summary>
/// A stepwise routine its owner keeps for good: calls its step once per frame (or at the end of every frame)
/// until the step says it is done, or waits a number of seconds of game time between steps. Each start runs on
/// the same routine object and the same enumerator, so starting and stopping it allocates nothing once it has
/// run once. A start behaves as starting a new routine would: the first step runs at once, the routine goes
/// last in the run order and takes its next step in the next frame (or at the end of this one); a run that is
/// done or stopped leaves the host at once. It runs on the shared routine host unless given its own host, whose
/// hiding then ends it. A wait ends at the first frame strictly past it, so a wait of 0 lasts one frame. A step
/// may stop or restart its own routine (an owner ending and another use taking it); a restart from inside a step
/// carries on in the routine's place.
/// </summary>
sealed class StepRoutine(Func<bool, bool> _step, Component? _host = null, bool _isFrameEnd = false) : IEnumerator
{
    Routine? routine;
    bool isRunning;
    bool isStepping;
    bool isFirst;
    double waitEndTime;
    int run;

    /// <summary>Started and neither done nor stopped (by its owner or by its host going away).</summary>
    public bool IsRunning => isRunning && (isStepping || routine is { IsRunning: true });

    /// <summary>Starts a new run, stopping a running one first; the first step runs inside this call.</summary>
    public void Start_Func()
    {
        run++;
        isRunning = true;
        isFirst = true;
        waitEndTime = double.NegativeInfinity;
        if (isStepping)
        {
            Step();
            return;
        }
        if (routine != null) routine.Host.StopRoutine(routine);
        var host = _host ?? Routine_C.InitializedHost;
        routine = routine != null && routine.Host == host ? host.Engine.Routines.Restart(routine, this) : host.StartRoutine(this);
    }

    /// <summary>Ends the run; from inside a step the routine leaves its host once that step is over.</summary>
    public void Stop_Func()
    {
        isRunning = false;
        if (!isStepping && routine != null) routine.Host.StopRoutine(routine);
    }

    /// <summary>Skips the frames until <paramref name="_sec"/> seconds of game time from now have passed.</summary>
    public void WaitSeconds_Func(float _sec) => waitEndTime = Engine.Running.Time.Time + _sec;

    public object? Current => _isFrameEnd ? Routine_C.WaitForFrameEnd : null;

    public bool MoveNext()
    {
        if (isRunning && (isFirst || Engine.Running.Time.Time > waitEndTime)) Step();
        return isRunning;
    }

    void Step()
    {
        int thisRun = run;
        bool first = isFirst;
        isFirst = false;
        bool wasStepping = isStepping;
        isStepping = true;
        try
        {
            if (!_step(first) && thisRun == run) isRunning = false;
        }
        finally { isStepping = wasStepping; }
    }

    public void Reset() { }
}
