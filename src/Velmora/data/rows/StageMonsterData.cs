using Velmora.DB.TableImporter;
using Velmora.WeightedGachaSystem;

/// <summary>A monster kind of a stage with its spawn weight.</summary>
public sealed class StageMonsterData : Data_C, IWeightedGachaElem
{
    public string Key = "";
    /// <summary>The key of the stage the row belongs to.</summary>
    public string stageGroupID = "";
    public MonsterType monsterType;
    public int weight;

    public int GetWeight => weight;
}
