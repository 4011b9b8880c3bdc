/*
 * Checks how SteadyTime_Manager turns a steady UTC clock into local time and what it falls back
 * on. UseSteadyClock puts a SteadyClock with the test's anchor on the engine and then initialises
 * the manager; that clock reads its monotonic time from the elapsed field, so a test moves time on
 * by changing the field.
 */
using Platform;

namespace Velmora.Tests.Framework;

public sealed class SteadyTimeManagerTests : IDisposable
{
    static readonly TimeSpan Offset = TimeSpan.FromHours(9);
    /// <summary>
    /// The device and steady times lie almost two days apart, so a result taken from the wrong
    /// clock cannot pass by chance.
    /// </summary>
    static readonly DateTime DeviceUtc = new(2025, 3, 10, 3, 0, 0, DateTimeKind.Utc);
    static readonly DateTime SteadyUtc = new(2025, 3, 12, 1, 2, 3, DateTimeKind.Utc);

    readonly HeadlessHost host = new();
    readonly SteadyTime_Manager time = new();
    TimeSpan elapsed = TimeSpan.FromSeconds(100);

    public SteadyTimeManagerTests() => host.Engine.DeviceClock = new ManualDeviceClock(DeviceUtc, Offset);

    public void Dispose() => host.Dispose();

    void UseSteadyClock(Func<DateTime?> anchor)
    {
        host.Engine.SteadyClock = new SteadyClock(anchor, () => elapsed);
        time.Init_Func(time);
    }

    [Fact]
    public void A_clock_that_cannot_tell_gives_the_devices_local_time()
    {
        UseSteadyClock(() => null);

        // Without an anchor the steady clock reads a year of 1900, and the manager answers with
        // device time instead: 03:00 UTC plus 9 hours is 12:00.
        Assert.Equal(1900, host.Engine.SteadyClock.UtcNow.Year);
        Assert.Equal(DeviceUtc + Offset, time.Now);
    }

    [Fact]
    public void A_known_time_is_shifted_by_the_devices_offset_and_advances_with_the_monotonic_clock()
    {
        UseSteadyClock(() => SteadyUtc);
        Assert.Same(time, TimeSystem_Manager.Instance);

        Assert.Equal(SteadyUtc + Offset, time.Now);
        Assert.Equal(DateTimeKind.Local, time.Now.Kind);

        // The device clock jumps 30 days while the monotonic one gains 5 minutes. Only the minutes
        // may show, giving 10:07:03 on 12 March.
        elapsed += TimeSpan.FromMinutes(5);
        ((ManualDeviceClock)host.Engine.DeviceClock).Advance(TimeSpan.FromDays(30));
        Assert.Equal(SteadyUtc + Offset + TimeSpan.FromMinutes(5), time.Now);
    }

    [Fact]
    public void A_failed_clock_is_asked_again_on_the_next_read()
    {
        DateTime? answer = null;
        UseSteadyClock(() => answer);
        Assert.True(host.Engine.SteadyClock.IsFailed);

        answer = SteadyUtc;

        // Init_Func is not called again: reading Now makes the clock ask once more, which is why
        // IsFailed is checked only after it.
        Assert.Equal(SteadyUtc + Offset, time.Now);
        Assert.False(host.Engine.SteadyClock.IsFailed);
    }
}
