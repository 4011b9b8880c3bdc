using Velmora;
using Velmora.DB.TableImporter;

/// <summary>A stronghold level: its cost and what it gives.</summary>
public sealed class StrongholdLvUpData : Data_C
{
    public string Key = "";
    public int level;
    public Infinite needGold;
    public Infinite needBuildMaterial;
    public StrongholdEffectType effectType;
    /// <summary>The amount for wall health and tower attack.</summary>
    public int value;
    /// <summary>A warehouse type name for the warehouse unlocks, a hero type name for a hero unlock.</summary>
    public string targetKey = "";
}
