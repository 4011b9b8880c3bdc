/// <summary>An elite spawn of a stage: the monster, the share of elapsed turns from which it comes, its extra health.</summary>
public sealed class EliteStageMonsterData
{
    public string monsterKey = "";
    public float spawnRatio;
    public float hpScale;
}
