using Velmora.DB.TableImporter;

/// <summary>A stage: its length, spawn settings from start to end, elite spawns and rewards.</summary>
public sealed class StageData : Data_C
{
    public string Key = "";
    /// <summary>The 1-based place of the stage in the table and in progress.</summary>
    public int orderID;
    /// <summary>Seconds over which the spawn settings move from their start to their end values.</summary>
    public float stageTimer;
    public int totalSpawnCount;
    public float monsterHpScale;
    /// <summary>The factor the health scale reaches at the end of the stage.</summary>
    public float highestHpScale;
    /// <summary>Carried by the table; nothing reads it.</summary>
    public float monsterAttackScale;
    public int spawnMonsterNumStart;
    public int spawnMonsterNumEnd;
    public int spawnIntervalTurnStart;
    public int spawnIntervalTurnEnd;
    public EliteStageMonsterData[] eliteStageMonsterArr = [];
    public float rewardBonusMin;
    public float rewardBonusMax;
    /// <summary>Reward rows granted at the end of the stage, scaled by how far the battle went.</summary>
    public string[] rewardKeyArr = [];
    /// <summary>Reward rows granted unscaled on a victory.</summary>
    public string[] fixedRewardKeyArr = [];
}
