using System.Globalization;

namespace Platform;

/// <summary>
/// One pooled tween: its options and its timeline (a delay, then loops of its duration, run forwards or
/// backwards). A kind says what it captures when the tween starts and how it applies eased progress. Killing
/// a tween bumps its version, so every handle to it is stale before the object is used again.
/// </summary>
internal abstract class TweenInstance
{
    /// <summary>Time this close to a boundary counts as on it, so summed frame deltas land on exact ends.</summary>
    const double Epsilon = 1e-9;

    internal TweenEngine Engine = null!;
    internal int Version;
    internal int Slot = -1;
    /// <summary>The frame the tween was made in; it takes no time from that frame.</summary>
    internal long BornFrame;

    internal double Duration;
    internal double Delay;
    /// <summary>Number of loops, at least 1, or -1 for endless.</summary>
    internal int Loops;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool Relative, Unscaled, AutoKill;
    internal object? Target;
    /// <summary>What the tween writes to; a destroyed subject or target kills the tween quietly.</summary>
    internal object? Subject;
    internal Action? StartAction, UpdateAction, CompleteAction, KillAction;

    double delayElapsed, elapsed;
    bool started, playing, backwards, completed;

    internal bool IsPlaying => playing;

    /// <summary>Length of all loops; an endless tween never reaches it, a zero-length one ends at once.</summary>
    double Total => Duration <= 0 ? 0 : Loops < 0 ? double.PositiveInfinity : Duration * Loops;

    /// <summary>Reads the start value (and the end, when relative); called once, when the delay is over.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at eased progress: 0 is the start, 1 the end; back and elastic go beyond.</summary>
    protected abstract void Apply(float eased);

    /// <summary>Drops the kind's references, so a pooled tween keeps nothing alive.</summary>
    protected abstract void Forget();

    internal void Init(TweenEngine engine, float duration, long frame)
    {
        Engine = engine;
        BornFrame = frame;
        Duration = Seconds(duration);
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        Relative = Unscaled = false;
        AutoKill = true;
        delayElapsed = elapsed = 0;
        started = backwards = completed = false;
        playing = true;
    }

    internal void Clear()
    {
        Target = Subject = null;
        StartAction = UpdateAction = CompleteAction = KillAction = null;
        playing = false;
        Forget();
    }

    /// <summary>One frame of the tween's own time (scaled or unscaled, as it asked).</summary>
    internal void Advance(double dt)
    {
        if (IsGone(Subject) || IsGone(Target)) { Engine.Release(this, notify: false); return; }
        if (!playing) return;
        if (!backwards && delayElapsed < Delay)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay - Epsilon) return;
            dt = delayElapsed - Delay < Epsilon ? 0 : delayElapsed - Delay;
            delayElapsed = Delay;
        }
        int version = Version;
        if (!started)
        {
            Begin();
            if (version != Version || !playing) return;
        }

        bool atEnd = false;
        if (backwards)
        {
            elapsed -= dt;
            if (elapsed <= Epsilon) { elapsed = 0; playing = false; }
        }
        else
        {
            elapsed += dt;
            if (elapsed >= Total - Epsilon) { elapsed = Total; atEnd = true; }
        }
        Render(atEnd);
        UpdateAction?.Invoke();
        if (atEnd && version == Version && playing && !backwards && elapsed >= Total) Complete();
    }

    void Begin()
    {
        started = true;
        Capture();
        StartAction?.Invoke();
    }

    void Complete()
    {
        completed = true;
        playing = false;
        int version = Version;
        CompleteAction?.Invoke();
        // The completion callback may have restarted the tween; then it lives on.
        if (version == Version && completed && AutoKill) Engine.Release(this, notify: true);
    }

    /// <summary>Applies the value at the current time; at the end, the last loop's end (the start after an even yoyo).</summary>
    void Render(bool atEnd)
    {
        long loop;
        double local;
        if (atEnd) { loop = Loops < 0 ? 0 : Loops - 1; local = 1; }
        else if (Duration <= 0) { loop = 0; local = 0; }
        else
        {
            double loops = elapsed / Duration;
            loop = (long)Math.Floor(loops + Epsilon);
            local = Math.Max(0, loops - loop);
        }
        float t = (float)local;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        Apply(Easing.Evaluate(Ease == Ease.Unset ? Engine.DefaultEase : Ease, t));
    }

    internal void Kill(bool complete)
    {
        if (complete && !completed)
        {
            int version = Version;
            if (!started)
            {
                Begin();
                if (version != Version) return;
            }
            delayElapsed = Delay;
            if (!double.IsPositiveInfinity(Total)) elapsed = Total;
            completed = true;
            playing = false;
            Render(atEnd: true);
            CompleteAction?.Invoke();
            if (version != Version) return;
        }
        Engine.Release(this, notify: true);
    }

    internal void Pause() => playing = false;

    /// <summary>Resumes in the current direction; a completed tween stays at its end (restart it instead).</summary>
    internal void Play()
    {
        if (!completed) playing = true;
    }

    internal void PlayForward()
    {
        backwards = false;
        Play();
    }

    /// <summary>Runs back towards the start (never back through the delay) and stops there, paused.</summary>
    internal void PlayBackwards()
    {
        backwards = true;
        completed = false;
        playing = true;
    }

    /// <summary>Back to the start and playing, the delay included; the captured start value is kept.</summary>
    internal void Restart()
    {
        ToStart();
        playing = true;
    }

    /// <summary>Back to the start and paused; the delay runs again when played.</summary>
    internal void Rewind()
    {
        ToStart();
        playing = false;
    }

    void ToStart()
    {
        elapsed = delayElapsed = 0;
        backwards = completed = false;
        if (started) Render(atEnd: false);
    }

    /// <summary>Jumps to a time past the delay (0 to the end of all loops), then plays or holds there.</summary>
    internal void Goto(float time, bool play)
    {
        int version = Version;
        if (!started)
        {
            Begin();
            if (version != Version) return;
        }
        delayElapsed = Delay;
        completed = false;
        elapsed = Math.Clamp(Seconds(time), 0, Total);
        Render(atEnd: elapsed >= Total);
        playing = play;
    }

    /// <summary>
    /// Seconds given as a float, read as the decimal they were written as (0.2f is 0.2, not 0.200000003), so
    /// the engine's double frame times add up to them exactly.
    /// </summary>
    internal static double Seconds(float seconds)
    {
        Span<char> digits = stackalloc char[32];
        seconds.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        return double.Parse(digits[..n], CultureInfo.InvariantCulture);
    }

    static bool IsGone(object? o) => o switch
    {
        SceneObject s => s.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        _ => false,
    };
}
