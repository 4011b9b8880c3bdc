using Velmora.DB.TableImporter;

/// <summary>The monsters of each stage with their spawn weights.</summary>
public sealed class DB_StageMonsterDataGroup : DataGroup_C<StageMonsterData>
{
}
