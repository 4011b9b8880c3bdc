namespace Platform;

/// <summary>
/// Scaled and unscaled game time in double seconds. Frame 0 is at time 0; each later frame adds its delta.
/// A time scale of 0 holds scaled time (and so scaled waits) while unscaled time runs on.
/// </summary>
public sealed class EngineClock
{
    DriftFreeSum scaled, unscaled, fixedSum;
    float timeScale = 1f;

    public double Time => scaled.Value;
    public double UnscaledTime => unscaled.Value;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Number of the current frame; the first frame is 0.</summary>
    public long FrameCount { get; private set; } = -1;
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Scaled time at the latest fixed step.</summary>
    public double FixedTime => fixedSum.Value;
    /// <summary>Upper bound of fixed steps in one frame, so a long hitch cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;
    /// <summary>Largest delta one frame may add; a hitch longer than this is clipped.</summary>
    public double MaxDelta { get; set; } = 1.0 / 3.0;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            timeScale = value;
        }
    }

    internal void BeginFrame(double unscaledDelta)
    {
        FrameCount++;
        if (FrameCount == 0 || unscaledDelta <= 0 || double.IsNaN(unscaledDelta)) unscaledDelta = 0;
        unscaledDelta = Math.Min(unscaledDelta, MaxDelta);
        unscaled.Add(unscaledDelta);
        double scaledDelta = unscaledDelta * timeScale;
        scaled.Add(scaledDelta);
        UnscaledDeltaTime = (float)unscaledDelta;
        DeltaTime = (float)scaledDelta;
    }

    /// <summary>Takes one fixed step if scaled time has moved past the next one.</summary>
    internal bool TryFixedStep()
    {
        if (FixedTime + FixedDeltaTime > Time + 1e-9) return false;
        fixedSum.Add(FixedDeltaTime);
        return true;
    }

    /// <summary>After a clipped run of fixed steps, forgets the backlog instead of replaying it later.</summary>
    internal void DropFixedBacklog()
    {
        while (FixedTime + FixedDeltaTime <= Time) fixedSum.Add(FixedDeltaTime);
    }
}
