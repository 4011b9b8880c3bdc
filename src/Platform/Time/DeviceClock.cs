namespace Platform;

/// <summary>The device's calendar clock: local time and its offset from UTC. Tests replace it to cross midnight.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }
    TimeSpan UtcOffset { get; }
    DateTime LocalNow => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Local);
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}

/// <summary>A clock that moves only when told; for tests that jump days or cross midnight.</summary>
public sealed class ManualDeviceClock(DateTime utcNow, TimeSpan utcOffset) : IDeviceClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    public TimeSpan UtcOffset { get; set; } = utcOffset;

    public void Advance(TimeSpan by) => UtcNow += by;
}
