using Velmora.SDK;

/// <summary>The battle's analytics events, sent through the game's analytics service.</summary>
public sealed class TrackingBattleEventLog : IBattleEventLog
{
    readonly TrackingLog_Manager tracking;

    public TrackingBattleEventLog(TrackingLog_Manager _tracking) => tracking = _tracking;

    public void OnLogEvent_Func(EventLogData? _eventData, ParamData[]? _paramDataArr) => tracking.OnLogEvent_Func(_eventData, _paramDataArr);
}
