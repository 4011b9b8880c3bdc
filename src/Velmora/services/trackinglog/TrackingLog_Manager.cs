using Velmora;
using Velmora.SDK;

/// <summary>
/// The game's analytics service: an event is sent from its row of the event-log table, whose key names it and
/// whose flag switches it on; senders turn big amounts into event ints with <see cref="ToEventInt_Func"/>.
/// </summary>
public class TrackingLog_Manager : Velmora.SDK.TrackingLog.TrackingLog_Service
{
    public static new TrackingLog_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
    }

    /// <summary>Sends the row's event with the parameters; a missing or disabled row sends and logs nothing.</summary>
    public void OnLogEvent_Func(EventLogData? _eventData, ParamData[]? _paramDataArr)
    {
        if (_eventData is not { isEnabled: true }) return;
        OnLog_Func(_eventData.Key, _paramDataArr);
    }

    /// <summary>
    /// A big amount as an event parameter: 2147483647 above that value, otherwise the amount's float conversion
    /// truncated toward zero (so 999,999.5 is 999999).
    /// </summary>
    public static int ToEventInt_Func(Infinite _amount)
    {
        if (_amount > int.MaxValue) return int.MaxValue;
        // Near the limit the nearest float is 2^31 itself, which no int holds.
        double value = (float)_amount;
        return value >= int.MaxValue ? int.MaxValue : (int)value;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
