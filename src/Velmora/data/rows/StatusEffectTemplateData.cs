using Velmora.DB.TableImporter;
using Velmora.StatusEffect;

/// <summary>
/// An authored status-effect template: its type, the module group (in the status-effect module table) whose
/// rows are the modules placed on it, its markers, and its own overlap type, stack limit, visual priority and sound.
/// </summary>
public sealed class StatusEffectTemplateData : Data_C
{
    public string Key = "";
    /// <summary>The ID of the effect's type; the template is pooled as "StEf_" and this ID.</summary>
    public int statusEffectType;
    /// <summary>The module rows placed on the template; blank for none.</summary>
    public string moduleGroupID = "";
    public StatusEffectOverlapType overlapType = StatusEffectOverlapType.Refresh;
    public int maxStack;
    public int visualPriority;
    /// <summary>The element of the effect's damage and look; a template carries no effect row to give it one.</summary>
    public ElementType elementType;
    /// <summary>The ID of the sound played on activation; 0 for none.</summary>
    public int sfxType;
    /// <summary>
    /// The module keys of the marker functions placed on the template besides its group's modules, and of the
    /// final charge's shout print, which is a view.
    /// </summary>
    public string[] markerModuleKeyArr = [];
}
