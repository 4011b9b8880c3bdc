using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="RuneData"/> row.</summary>
public sealed class RuneKey : TableKey<RuneData>
{
    public RuneKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<RuneData>? GetGroup => DataBase_Manager.Instance?.GetRune;
}
