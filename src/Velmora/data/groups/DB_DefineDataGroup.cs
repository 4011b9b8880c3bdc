using Velmora.DB.TableImporter;

/// <summary>The define table: the game's general settings, held by the group itself.</summary>
public sealed class DB_DefineDataGroup : DataGroup_C<DefineData>
{
}
