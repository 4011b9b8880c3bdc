using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="EventLogData"/> row.</summary>
public sealed class EventLogKey : TableKey<EventLogData>
{
    public EventLogKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<EventLogData>? GetGroup => DataBase_Manager.Instance?.GetEventLog;
}
