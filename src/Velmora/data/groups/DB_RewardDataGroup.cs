using Velmora.DB.TableImporter;

/// <summary>The reward table.</summary>
public sealed class DB_RewardDataGroup : DataGroup_C<RewardData>
{
}
