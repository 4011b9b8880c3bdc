using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="DefineData"/> row.</summary>
public sealed class DefineKey : TableKey<DefineData>
{
    public DefineKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<DefineData>? GetGroup => DataBase_Manager.Instance?.GetDefine;
}
