using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="LocalizeData"/> row.</summary>
public sealed class LocalizeKey : TableKey<LocalizeData>
{
    public LocalizeKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<LocalizeData>? GetGroup => DataBase_Manager.Instance?.GetLocalize;
}
