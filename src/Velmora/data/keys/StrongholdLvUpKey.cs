using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="StrongholdLvUpData"/> row.</summary>
public sealed class StrongholdLvUpKey : TableKey<StrongholdLvUpData>
{
    public StrongholdLvUpKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<StrongholdLvUpData>? GetGroup => DataBase_Manager.Instance?.GetStrongholdLvUp;
}
