using Velmora.DB.TableImporter;

/// <summary>The stage table.</summary>
public sealed class DB_StageDataGroup : DataGroup_C<StageData>
{
}
