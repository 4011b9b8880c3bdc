using Velmora.DB.TableImporter;

/// <summary>The analytics events and the names of their parameters.</summary>
public sealed class DB_EventLogDataGroup : DataGroup_C<EventLogData>
{
}
