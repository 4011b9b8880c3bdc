using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="GoodsData"/> row.</summary>
public sealed class GoodsKey : TableKey<GoodsData>
{
    public GoodsKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<GoodsData>? GetGroup => DataBase_Manager.Instance?.GetGoods;
}
