/*
 * Looks up the running engine's clock anew on every access and forwards to it, so nothing is
 * cached here; the time scale is the one value that can be set.
 */
namespace Platform;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    static EngineClock Clock => Engine.Running.Time;

    public static double Now => Clock.Time;
    public static double Unscaled => Clock.UnscaledTime;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static long FrameCount => Clock.FrameCount;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
}
