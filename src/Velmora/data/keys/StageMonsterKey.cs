using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="StageMonsterData"/> row.</summary>
public sealed class StageMonsterKey : TableKey<StageMonsterData>
{
    public StageMonsterKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<StageMonsterData>? GetGroup => DataBase_Manager.Instance?.GetStageMonster;
}
