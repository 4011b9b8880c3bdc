using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="HeroData"/> row.</summary>
public sealed class HeroKey : TableKey<HeroData>
{
    public HeroKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<HeroData>? GetGroup => DataBase_Manager.Instance?.GetHero;
}
