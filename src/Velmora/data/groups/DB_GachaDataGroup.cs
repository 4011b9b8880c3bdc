using Velmora.DB.TableImporter;

/// <summary>The weighted draws.</summary>
public sealed class DB_GachaDataGroup : DataGroup_C<GachaData>
{
}
