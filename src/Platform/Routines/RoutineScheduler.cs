using System.Collections;

namespace Platform;

/// <summary>
/// Runs routines. The first step runs inside <see cref="Start"/>; later steps run in the frame's routine phase
/// in start order, or at the end of the frame or after a fixed step for those waits. A routine belongs to its
/// host component and stops when the host's object is deactivated or destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    readonly Engine engine;
    Routine?[] running = new Routine?[64];
    int count, holes, walking;

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    public int RunningCount => count - holes;

    public Routine Start(Component host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Run(new Routine(host), body);
    }

    /// <summary>
    /// Starts <paramref name="body"/> as <see cref="Start"/> does, on <paramref name="ended"/> (a routine that has
    /// ended, on its own host) instead of a new one, so an owner that runs one routine over and over allocates
    /// nothing. The routine goes last in the run order, as a new one would.
    /// </summary>
    public Routine Restart(Routine ended, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(ended);
        ArgumentNullException.ThrowIfNull(body);
        if (ended.IsRunning || ended.Stepping || ended.Stack.Count > 0)
            throw new InvalidOperationException($"{ended.Host}: only a routine that has ended can be restarted");
        if (ended.Host.Engine != engine) throw new InvalidOperationException($"{ended.Host}: the routine belongs to another engine");
        return Run(ended, body);
    }

    Routine Run(Routine r, IEnumerator body)
    {
        var host = r.Host;
        r.IsRunning = true;
        r.Waiting = Routine.WaitKind.NextFrame;
        r.ReadyFrame = 0;
        if (!host.SceneObject.ActiveInHierarchy || host.Destroyed)
        {
            Log.Warning($"{host}: a routine cannot start on an inactive or destroyed object");
            r.IsRunning = false;
            return r;
        }
        r.Stack.Add(body);
        (host.OwnRoutines ??= new List<Routine>(2)).Add(r);
        if (count == running.Length) Array.Resize(ref running, running.Length * 2);
        r.Slot = count;
        running[count++] = r;
        Step(r);
        return r;
    }

    public void Stop(Routine? r)
    {
        if (r == null || !r.IsRunning) return;
        Finish(r);
    }

    public void StopAll(Component host)
    {
        var own = host.OwnRoutines;
        if (own == null) return;
        for (int i = own.Count - 1; i >= 0; i--)
            if (i < own.Count) Stop(own[i]);
    }

    void Finish(Routine r)
    {
        r.IsRunning = false;
        if (!r.Stepping) DisposeStack(r);
        r.Condition = null;
        r.Awaited = null;
        r.Host.OwnRoutines?.Remove(r);
        if (r.Slot >= 0)
        {
            running[r.Slot] = null;
            r.Slot = -1;
            holes++;
            if (walking == 0) Compact();
        }
    }

    static void DisposeStack(Routine r)
    {
        for (int i = r.Stack.Count - 1; i >= 0; i--)
        {
            try { (r.Stack[i] as IDisposable)?.Dispose(); }
            catch (Exception e) { Log.Error($"{r.Host}: routine clean-up failed: {e}"); }
        }
        r.Stack.Clear();
    }

    /// <summary>The frame's routine phase: resumes frame, time, condition and routine waits.</summary>
    internal void RunFrame() => Walk(static (s, r) => s.IsReady(r));

    internal void RunEndOfFrame() => Walk(static (s, r) => r.Waiting == Routine.WaitKind.EndOfFrame);

    internal void RunFixedStep() => Walk(static (s, r) => r.Waiting == Routine.WaitKind.FixedStep);

    void Walk(Func<RoutineScheduler, Routine, bool> ready)
    {
        walking++;
        int end = count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var r = running[i];
                if (r == null || !r.IsRunning || r.ReadyFrame > engine.Time.FrameCount) continue;
                if (ready(this, r)) Step(r);
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && holes > 0) Compact();
        }
    }

    bool IsReady(Routine r)
    {
        var clock = engine.Time;
        switch (r.Waiting)
        {
            case Routine.WaitKind.NextFrame: return true;
            case Routine.WaitKind.Seconds: return clock.Time > r.WaitEnd;
            case Routine.WaitKind.SecondsUnscaled: return clock.UnscaledTime > r.WaitEnd;
            case Routine.WaitKind.Until: return Check(r, true);
            case Routine.WaitKind.While: return Check(r, false);
            case Routine.WaitKind.Routine: return r.Awaited == null || !r.Awaited.IsRunning;
            default: return false;
        }
    }

    static bool Check(Routine r, bool want)
    {
        try { return r.Condition!() == want; }
        catch (Exception e) { Log.Error($"{r.Host}: routine wait condition failed: {e}"); return true; }
    }

    /// <summary>Advances the top enumerator until it waits; a finished child resumes its parent at once.</summary>
    void Step(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack[^1];
            bool more;
            r.Stepping = true;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"{r.Host}: routine failed: {e}");
                more = false;
                if (r.IsRunning) Finish(r);
            }
            finally { r.Stepping = false; }
            if (!r.IsRunning) { DisposeStack(r); return; }
            if (!more)
            {
                (top as IDisposable)?.Dispose();
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue;
            }
            if (Suspend(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine now waits for; false when it yielded a nested routine to run now.</summary>
    bool Suspend(Routine r, object? yielded)
    {
        var clock = engine.Time;
        r.ReadyFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case null:
                r.Waiting = Routine.WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Waiting = w.Unscaled ? Routine.WaitKind.SecondsUnscaled : Routine.WaitKind.Seconds;
                r.WaitEnd = (w.Unscaled ? clock.UnscaledTime : clock.Time) + w.Seconds;
                r.ReadyFrame = clock.FrameCount;
                WaitForSeconds.Return(w);
                return true;
            case WaitForEndOfFrame:
                r.Waiting = Routine.WaitKind.EndOfFrame;
                r.ReadyFrame = clock.FrameCount;
                return true;
            case WaitForFixedStep:
                r.Waiting = Routine.WaitKind.FixedStep;
                return true;
            case WaitUntil u:
                r.Waiting = Routine.WaitKind.Until;
                r.Condition = u.Condition;
                r.ReadyFrame = clock.FrameCount;
                return true;
            case WaitWhile w:
                r.Waiting = Routine.WaitKind.While;
                r.Condition = w.Condition;
                r.ReadyFrame = clock.FrameCount;
                return true;
            case Routine other:
                r.Waiting = Routine.WaitKind.Routine;
                r.Awaited = other;
                r.ReadyFrame = clock.FrameCount;
                return true;
            case IEnumerator nested:
                r.Stack.Add(nested);
                return false;
            default:
                r.Waiting = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    void Compact()
    {
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r == null) continue;
            if (w != i) { running[w] = r; r.Slot = w; }
            w++;
        }
        Array.Clear(running, w, count - w);
        count = w;
        holes = 0;
    }
}
