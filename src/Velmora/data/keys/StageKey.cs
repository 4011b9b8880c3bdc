using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="StageData"/> row.</summary>
public sealed class StageKey : TableKey<StageData>
{
    public StageKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<StageData>? GetGroup => DataBase_Manager.Instance?.GetStage;
}
