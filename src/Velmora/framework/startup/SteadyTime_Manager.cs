using Platform;

namespace Velmora;

/// <summary>
/// The clock start-up installs: its now comes from the engine's device-independent clock, which the player
/// cannot move by changing the system time, shifted to local time; while that clock cannot tell the time,
/// the device's own local time stands in.
/// </summary>
public class SteadyTime_Manager : TimeSystem_Manager
{
    public override DateTime Now
    {
        get
        {
            var engine = Engine.Running;
            var steady = engine.SteadyClock;
            if (steady.IsFailed) steady.Reinitialize();
            var utc = steady.UtcNow;
            var device = engine.DeviceClock;
            if (utc.Year == SteadyClock.Unset.Year) return device.LocalNow;
            return DateTime.SpecifyKind(utc + device.UtcOffset, DateTimeKind.Local);
        }
    }

    /// <summary>Installs the service as the base clock does, then sets the device-independent clock up.</summary>
    public override void Init_Func(TimeSystem_Manager service)
    {
        base.Init_Func(service);
        Engine.Running.SteadyClock.Setup();
    }
}
