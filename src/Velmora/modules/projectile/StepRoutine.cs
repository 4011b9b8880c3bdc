using System.Collections;
using Platform;

namespace Velmora.Projectile;

/// <summary>
/// A stepwise routine that calls one step per frame until the step says it is done, or waits a number of
/// seconds of game time between steps. Its owner keeps it for good, so starting a flight makes no enumerator.
/// A wait ends at the first frame strictly past it, so a wait of 0 lasts one frame.
/// </summary>
sealed class StepRoutine(Func<bool, bool> _step) : IEnumerator
{
    bool isFirst;
    double waitEndTime;

    /// <summary>Readies the routine for a new start; the first step then runs inside the start.</summary>
    public IEnumerator Start_Func()
    {
        isFirst = true;
        waitEndTime = double.NegativeInfinity;
        return this;
    }

    /// <summary>Skips the frames until <paramref name="_sec"/> seconds of game time from now have passed.</summary>
    public void WaitSeconds_Func(float _sec) => waitEndTime = Engine.Running.Time.Time + _sec;

    public object? Current => null;

    public bool MoveNext()
    {
        if (!isFirst && Engine.Running.Time.Time <= waitEndTime) return true;
        bool first = isFirst;
        isFirst = false;
        return _step(first);
    }

    public void Reset() => isFirst = true;
}
