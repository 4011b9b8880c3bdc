// The monster table's shortcut.
public static partial class Extension_C
{
    /// <summary>The monster row of the kind, through the kind's view data.</summary>
    public static MonsterData? GetData_Func(MonsterType _monsterType) => DataBase_Manager.Instance?.GetMonster?.GetData_Func(_monsterType);
}
