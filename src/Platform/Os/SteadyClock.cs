using System.Diagnostics;

namespace Platform;

/// <summary>
/// A UTC clock that the player cannot move by changing the system time once the game runs: the wall clock is
/// read once when set up, then advanced by a monotonic clock. Until it is set up, or when the anchor cannot be
/// read, it reports <see cref="Unset"/> so callers can tell the time is unknown.
/// </summary>
public sealed class SteadyClock
{
    public static readonly DateTime Unset = new(1900, 1, 1);

    readonly Func<DateTime?> anchor;
    readonly Func<TimeSpan> elapsed;
    readonly object gate = new();
    DateTime? anchorUtc;
    TimeSpan anchorElapsed;
    bool failed;

    /// <param name="anchor">The current UTC time, or null when it cannot be told.</param>
    /// <param name="elapsed">A monotonic time since some fixed start.</param>
    public SteadyClock(Func<DateTime?>? anchor = null, Func<TimeSpan>? elapsed = null)
    {
        this.anchor = anchor ?? (() => DateTime.UtcNow);
        if (elapsed == null)
        {
            long start = Stopwatch.GetTimestamp();
            elapsed = () => Stopwatch.GetElapsedTime(start);
        }
        this.elapsed = elapsed;
    }

    public bool IsFailed { get { lock (gate) return failed; } }

    /// <summary>Reads the anchor unless it has already been read successfully.</summary>
    public void Setup()
    {
        lock (gate)
            if (anchorUtc == null) ReadAnchor();
    }

    /// <summary>Reads the anchor again; when that fails the clock reports <see cref="Unset"/>.</summary>
    public void Reinitialize()
    {
        lock (gate) ReadAnchor();
    }

    public DateTime UtcNow
    {
        get
        {
            lock (gate)
                return anchorUtc is { } utc ? utc + (elapsed() - anchorElapsed) : Unset;
        }
    }

    void ReadAnchor()
    {
        anchorUtc = anchor();
        anchorElapsed = elapsed();
        failed = anchorUtc == null;
    }
}
