using Velmora.DB.TableImporter;

/// <summary>The kinds of ad purchases can be paid with.</summary>
public sealed class DB_AdsDataGroup : DataGroup_C<AdsData>
{
}
