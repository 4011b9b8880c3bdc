using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="AdsData"/> row.</summary>
public sealed class AdsKey : TableKey<AdsData>
{
    public AdsKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<AdsData>? GetGroup => DataBase_Manager.Instance?.GetAds;
}
