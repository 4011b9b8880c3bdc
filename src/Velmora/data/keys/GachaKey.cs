using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="GachaData"/> row.</summary>
public sealed class GachaKey : TableKey<GachaData>
{
    public GachaKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<GachaData>? GetGroup => DataBase_Manager.Instance?.GetGacha;
}
