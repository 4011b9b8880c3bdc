using Velmora.SDK;

/// <summary>Where the battle sends its analytics events.</summary>
public interface IBattleEventLog
{
    /// <summary>Sends the row's event with the parameters named by the row.</summary>
    void OnLogEvent_Func(EventLogData? _eventData, ParamData[]? _paramDataArr);
}
