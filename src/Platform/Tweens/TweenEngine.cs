namespace Platform;

/// <summary>
/// Runs the engine's tweens once a frame, after late update. Tween objects are pooled per kind and a killed
/// one is reused only after the walk that killed it, so a tween's own callbacks can never see it recycled.
/// Game code goes through <see cref="Tween"/>; operations on a handle whose tween is gone do nothing.
/// </summary>
public sealed class TweenEngine : IFrameHook
{
    readonly EngineClock clock;
    readonly Dictionary<Type, Stack<TweenInstance>> pools = new();
    readonly List<TweenInstance> released = new();
    TweenInstance?[] running = new TweenInstance?[64];
    int count, holes, busy;
    double lastTime, lastUnscaledTime;
    Ease defaultEase = Ease.OutQuad;

    internal TweenEngine(EngineClock clock) => this.clock = clock;

    /// <summary>The ease of tweens left at <see cref="Ease.Unset"/>; OutQuad unless changed.</summary>
    public Ease DefaultEase
    {
        get => defaultEase;
        set
        {
            if (value == Ease.Unset || !Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "the default ease must be a real curve");
            defaultEase = value;
        }
    }

    /// <summary>Tweens alive now: running, paused, or complete and kept (auto-kill off).</summary>
    public int ActiveCount => count - holes;

    /// <summary>Kills every tween of the target, optionally completing each first; returns how many.</summary>
    public int KillAll(object target, bool complete = false) =>
        ForTarget(target, complete ? static t => t.Kill(true) : static t => t.Kill(false));

    /// <summary>Rewinds every tween of the target to its start, paused; returns how many.</summary>
    public int RewindAll(object target) => ForTarget(target, static t => t.Rewind());

    public int PauseAll(object target) => ForTarget(target, static t => t.Pause());

    int ForTarget(object target, Action<TweenInstance> operation)
    {
        ArgumentNullException.ThrowIfNull(target);
        int n = 0;
        busy++;
        try
        {
            int end = count;
            for (int i = 0; i < end; i++)
            {
                var t = running[i];
                if (t == null || !ReferenceEquals(t.Target, target)) continue;
                operation(t);
                n++;
            }
        }
        finally { EndBusy(); }
        return n;
    }

    void IFrameHook.OnFrame(EngineClock clock)
    {
        double scaled = clock.Time - lastTime, unscaled = clock.UnscaledTime - lastUnscaledTime;
        lastTime = clock.Time;
        lastUnscaledTime = clock.UnscaledTime;
        long frame = clock.FrameCount;
        busy++;
        try
        {
            int end = count;
            for (int i = 0; i < end; i++)
            {
                var t = running[i];
                if (t == null) continue;
                int version = t.Version;
                try { t.Advance(t.BornFrame == frame ? 0 : t.Unscaled ? unscaled : scaled); }
                catch (Exception e)
                {
                    Log.Error($"a tween failed and was killed: {e}");
                    if (t.Version == version) Release(t, notify: false);
                }
            }
        }
        finally { EndBusy(); }
        if (holes > 0) Compact();
    }

    internal T Rent<T>(float duration) where T : TweenInstance, new()
    {
        if (!(duration >= 0) || float.IsPositiveInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween lasts 0 or more seconds");
        var t = pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        t.Init(this, duration, clock.FrameCount);
        if (count == running.Length)
        {
            if (holes > 0 && busy == 0) Compact();
            else Array.Resize(ref running, running.Length * 2);
        }
        t.Slot = count;
        running[count++] = t;
        return t;
    }

    /// <summary>Takes a tween out of the run, stales its handles, then calls its kill callback if asked.</summary>
    internal void Release(TweenInstance t, bool notify)
    {
        var onKill = notify ? t.KillAction : null;
        running[t.Slot] = null;
        t.Slot = -1;
        holes++;
        t.Version++;
        t.Clear();
        if (busy > 0) released.Add(t);
        else ReturnToPool(t);
        onKill?.Invoke();
    }

    void EndBusy()
    {
        if (--busy > 0) return;
        for (int i = 0; i < released.Count; i++) ReturnToPool(released[i]);
        released.Clear();
    }

    void ReturnToPool(TweenInstance t)
    {
        if (!pools.TryGetValue(t.GetType(), out var pool)) pools[t.GetType()] = pool = new Stack<TweenInstance>();
        pool.Push(t);
    }

    void Compact()
    {
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (t == null) continue;
            if (w != i) { running[w] = t; t.Slot = w; }
            w++;
        }
        Array.Clear(running, w, count - w);
        count = w;
        holes = 0;
    }
}
