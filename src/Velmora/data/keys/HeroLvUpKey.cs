using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="HeroLvUpData"/> row.</summary>
public sealed class HeroLvUpKey : TableKey<HeroLvUpData>
{
    public HeroLvUpKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<HeroLvUpData>? GetGroup => DataBase_Manager.Instance?.GetHeroLvUp;
}
