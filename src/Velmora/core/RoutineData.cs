using System.Collections;
using Platform;

namespace Velmora;

/// <summary>
/// The handle of one routine on the shared host, kept in its owner's field: starts, restarts and stops it. A
/// routine that ends on its own stays held until the handle is stopped (a StartWhenStop start is refused until
/// then); the delayed call of <see cref="Invoke_Func"/> releases the handle itself.
/// </summary>
public sealed class RoutineData
{
    Routine? catchedCor;
    Action? invokeDel;
    readonly Action invokeHeldDel;
    bool isStarting, isStopRequested;

    public RoutineData() => invokeHeldDel = InvokeHeld;

    public bool IsActivate => catchedCor != null;

    public void StartRoutine_Func(IEnumerator _enumer, RoutineStartType _startType = RoutineStartType.StopAndStart)
    {
        switch (_startType)
        {
            case RoutineStartType.StartWhenStop:
                if (catchedCor != null) return;
                break;
            case RoutineStartType.StopAndStart:
                Routine_C.StopRoutine_Func(catchedCor);
                break;
        }
        // Released before the new first step runs, which may already use this handle: a routine that stops
        // its own handle in that step (say, it has nothing left to do) must not stay held.
        catchedCor = null;
        isStarting = true;
        isStopRequested = false;
        Routine started;
        try { started = Routine_C.StartRoutine_Func(_enumer); }
        finally { isStarting = false; }
        if (isStopRequested)
        {
            isStopRequested = false;
            Routine_C.StopRoutine_Func(started);
            return;
        }
        catchedCor = started;
    }

    public void StopRoutine_Func()
    {
        if (isStarting) isStopRequested = true;
        if (catchedCor == null) return;
        Routine_C.StopRoutine_Func(catchedCor);
        catchedCor = null;
    }

    /// <summary>Replaces the held routine with a call of <paramref name="_del"/> after the delay (unscaled by default).</summary>
    public void Invoke_Func(Action _del, float _delay, bool _isUnscaledTime = true)
    {
        ArgumentNullException.ThrowIfNull(_del);
        StopRoutine_Func();
        invokeDel = _del;
        catchedCor = Routine_C.Invoke_Func(invokeHeldDel, _delay, _isUnscaledTime);
    }

    void InvokeHeld()
    {
        var calling = catchedCor;
        invokeDel?.Invoke();
        // The call may have started something else through this handle; that one stays held.
        if (catchedCor == calling) catchedCor = null;
    }
}
