using Velmora.DB.TableImporter;

/// <summary>The goods sold in the shop.</summary>
public sealed class DB_GoodsDataGroup : DataGroup_C<GoodsData>
{
}
