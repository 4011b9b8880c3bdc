using Velmora;

public partial class Monster_Script
{
    const string ShortBehaviorRowStr = "Monster_Script) the monster row '{0}' gives {1} behaviour parameters and {2} reads {3}; the missing ones read 0";

    // Rows already reported as too short, so a table fault is told once per row and not on every turn.
    static readonly HashSet<MonsterData> shortBehaviorRowSet = new(ReferenceEqualityComparer.Instance);

    /// <summary>The row of the monster's type, read afresh, whose behaviour parameters the behaviour kinds read.</summary>
    protected MonsterData? GetBehaviorData => Monsters?.GetData_Func(monsterType);

    /// <summary>
    /// The behaviour parameter at the index of the monster's row. A row too short for it reads 0 and is
    /// reported once, with the count the kind needs.
    /// </summary>
    protected float GetBehaviorParam_Func(int _index, int _needCount)
    {
        if (GetBehaviorData is not { } data) return 0f;
        var paramArr = data.behaviorParamArr;
        if (_index < paramArr.Length) return paramArr[_index];
        if (shortBehaviorRowSet.Add(data) && Debug_C.IsLogType_Func())
            Debug_C.Error_Func(string.Format(ShortBehaviorRowStr, data.Key, paramArr.Length, GetType().Name, _needCount));
        return 0f;
    }
}
