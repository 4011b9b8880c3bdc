using Newtonsoft.Json;
using Velmora.DB.TableImporter;
using Velmora.StatusEffect;

/// <summary>A status effect: its module group, how applications combine, its stack limit, type, visual priority and element.</summary>
public sealed class StatusEffectData : Data_C, IStatusEffectData
{
    public string Key = "";
    public string statusEffectModuleGroupID = "";
    public StatusEffectOverlapType overlapType;
    public int maxStack;
    /// <summary>The ID of the effect's type.</summary>
    public int statusEffectType;
    /// <summary>Which effect's visual wins on one unit.</summary>
    public int statusEffectVisualPriority;
    public ElementType elementType;

    [JsonIgnore] public StatusEffectType StatusEffectType => new(statusEffectType);
    [JsonIgnore] public string StatusEffectModuleGroupID => statusEffectModuleGroupID;
    [JsonIgnore] public StatusEffectOverlapType OverlapType => overlapType;
    [JsonIgnore] public int MaxStack => maxStack;
    [JsonIgnore] public int VisualPriority => statusEffectVisualPriority;
}
