namespace Platform;

/// <summary>
/// What a routine may yield besides null (next frame), another IEnumerator (nested; the parent resumes in the
/// frame the child ends) and a <see cref="Routine"/> (resume when it ends). Timed waits from
/// <see cref="Seconds"/> are pooled: the scheduler takes their values and returns them at once, so a loop of
/// waits allocates nothing. A wait built with <c>new</c> is never pooled and may be yielded again.
/// </summary>
public static class Wait
{
    public static readonly WaitForEndOfFrame EndOfFrame = new();
    public static readonly WaitForFixedStep FixedStep = new();

    /// <summary>Ends at the first routine step at which scaled time is strictly past start + seconds.</summary>
    public static WaitForSeconds Seconds(double seconds) => WaitForSeconds.Rent(seconds, unscaled: false);

    /// <summary>The same on unscaled time, unaffected by the time scale.</summary>
    public static WaitForSeconds SecondsUnscaled(double seconds) => WaitForSeconds.Rent(seconds, unscaled: true);
}

public sealed class WaitForSeconds(double seconds, bool unscaled = false)
{
    [ThreadStatic] static Stack<WaitForSeconds>? pool;

    public double Seconds { get; private set; } = seconds;
    public bool Unscaled { get; private set; } = unscaled;
    internal bool Pooled;

    internal static WaitForSeconds Rent(double seconds, bool unscaled)
    {
        pool ??= new Stack<WaitForSeconds>();
        var w = pool.Count > 0 ? pool.Pop() : new WaitForSeconds(0) { Pooled = true };
        w.Seconds = seconds;
        w.Unscaled = unscaled;
        return w;
    }

    internal static void Return(WaitForSeconds w)
    {
        if (!w.Pooled) return;
        (pool ??= new Stack<WaitForSeconds>()).Push(w);
    }
}

public sealed class WaitForEndOfFrame;

public sealed class WaitForFixedStep;

/// <summary>Resumes at the first routine step at which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes at the first routine step at which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
