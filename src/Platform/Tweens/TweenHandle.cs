namespace Platform;

/// <summary>
/// A caller's hold on a pooled tween: the tween and the version it had when made. Once the tween is killed
/// (and perhaps reused for another), every operation here does nothing and <see cref="IsActive"/> is false.
/// Options and callbacks chain: <c>Tween.Move(t, end, 0.5f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// </summary>
public readonly struct TweenHandle
{
    readonly TweenInstance? tween;
    readonly int version;

    internal TweenHandle(TweenInstance tween)
    {
        this.tween = tween;
        version = tween.Version;
    }

    TweenInstance? Live => tween != null && tween.Version == version ? tween : null;

    /// <summary>Alive: running, paused, or complete and kept because auto-kill is off.</summary>
    public bool IsActive => Live != null;

    /// <summary>Alive and advancing (its delay included); false when paused, complete, or stopped at its start.</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    public TweenHandle SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease");
        if (Live is { } t) t.Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the delay is over.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (!(seconds >= 0) || float.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay is 0 or more seconds");
        if (Live is { } t) t.Delay = TweenInstance.Seconds(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: endless), each from the start or back and forth.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "loops are 1 or more, or -1 for endless");
        if (Live is { } t) { t.Loops = count; t.LoopType = type; }
        return this;
    }

    /// <summary>Makes the end an offset from the start value; takes effect if set before the tween starts.</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        if (Live is { } t) t.Relative = relative;
        return this;
    }

    /// <summary>Runs on unscaled time, so a time scale of 0 does not hold it.</summary>
    public TweenHandle SetUpdate(bool unscaled)
    {
        if (Live is { } t) t.Unscaled = unscaled;
        return this;
    }

    /// <summary>On (the default): the tween is killed when it completes. Off: it stays at its end, reusable.</summary>
    public TweenHandle SetAutoKill(bool autoKill)
    {
        if (Live is { } t) t.AutoKill = autoKill;
        return this;
    }

    /// <summary>The object by-target operations match; shortcuts set the object they tween.</summary>
    public TweenHandle SetTarget(object? target)
    {
        if (Live is { } t) t.Target = target;
        return this;
    }

    /// <summary>Called once, when the delay is over and the start value has been read.</summary>
    public TweenHandle OnStart(Action? action)
    {
        if (Live is { } t) t.StartAction = action;
        return this;
    }

    /// <summary>Called each frame the tween writes its value.</summary>
    public TweenHandle OnUpdate(Action? action)
    {
        if (Live is { } t) t.UpdateAction = action;
        return this;
    }

    /// <summary>Called when the last loop ends, or when the tween is killed with completing.</summary>
    public TweenHandle OnComplete(Action? action)
    {
        if (Live is { } t) t.CompleteAction = action;
        return this;
    }

    /// <summary>Called when the tween is killed, by auto-kill or by a caller (not when its object was destroyed).</summary>
    public TweenHandle OnKill(Action? action)
    {
        if (Live is { } t) t.KillAction = action;
        return this;
    }

    /// <summary>Kills the tween; completing first snaps it to its end and calls its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    public void Pause() => Live?.Pause();

    /// <summary>Resumes in the current direction; a completed tween stays at its end.</summary>
    public void Play() => Live?.Play();

    public void PlayForward() => Live?.PlayForward();

    /// <summary>Plays back towards the start and stops there, paused.</summary>
    public void PlayBackwards() => Live?.PlayBackwards();

    /// <summary>Back to the start and playing, its delay included.</summary>
    public void Restart() => Live?.Restart();

    /// <summary>Back to the start and paused; its delay runs again when played.</summary>
    public void Rewind() => Live?.Rewind();

    /// <summary>Jumps to a time after the delay (0 to the end of all loops) and plays or holds there.</summary>
    public void Goto(float time, bool play = false)
    {
        if (float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "a tween time is a number");
        Live?.Goto(time, play);
    }
}
