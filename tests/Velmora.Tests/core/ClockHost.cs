using Platform;

namespace Velmora.Tests.Core;

/// <summary>
/// A headless engine at a fixed 1/60 s step whose device clock moves only with the frames run through it (or
/// when a test jumps it), with the engine log captured.
/// </summary>
sealed class ClockHost : IDisposable
{
    public const double Step = 1.0 / 60.0;

    public HeadlessHost Host { get; } = new(step: Step);
    public ManualDeviceClock Clock { get; }
    public MemoryLogSink Log { get; } = new();

    /// <param name="localNow">The device's local time at frame 0; the offset from UTC is +9 h.</param>
    public ClockHost(DateTime? localNow = null)
    {
        var offset = TimeSpan.FromHours(9);
        var local = localNow ?? new DateTime(2025, 3, 10, 12, 0, 0);
        Clock = new ManualDeviceClock(local - offset, offset);
        Host.Engine.DeviceClock = Clock;
        Platform.Log.AddSink(Log);
        Host.RunFrame();
    }

    public long Frame => Host.Engine.Time.FrameCount;
    public double Time => Host.Engine.Time.Time;
    public DateTime LocalNow => ((IDeviceClock)Clock).LocalNow;

    /// <summary>Runs frames, moving the device clock by one step before each.</summary>
    public void Run(int frames)
    {
        var step = TimeSpan.FromTicks((long)Math.Round(Step * TimeSpan.TicksPerSecond));
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(step);
            Host.RunFrame();
        }
    }

    /// <summary>Runs frames until the scaled clock has reached the time.</summary>
    public void RunUntil(double time)
    {
        while (Time < time - 1e-9) Run(1);
    }

    public bool Logged(LogLevel level, string part) =>
        Log.Lines.Any(l => l.Level == level && l.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose()
    {
        Platform.Log.RemoveSink(Log);
        Host.Dispose();
    }
}
