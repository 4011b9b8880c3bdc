using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="MonsterData"/> row.</summary>
public sealed class MonsterKey : TableKey<MonsterData>
{
    public MonsterKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<MonsterData>? GetGroup => DataBase_Manager.Instance?.GetMonster;
}
