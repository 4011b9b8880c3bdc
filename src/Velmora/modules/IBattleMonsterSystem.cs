/// <summary>The battle's monsters as projectiles see them.</summary>
public interface IBattleMonsterSystem
{
    /// <summary>The active monsters of the battle.</summary>
    IReadOnlyList<IBattleMonster> GetActiveMonsters { get; }
}

/// <summary>The battle's monster system, set by the battle's manager at start-up layer 0; unset, there are no monsters.</summary>
public static class BattleLink
{
    public static IBattleMonsterSystem? MonsterSystem { get; set; }
}
