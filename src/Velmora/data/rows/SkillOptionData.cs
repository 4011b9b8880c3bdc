using Velmora.DB.TableImporter;

/// <summary>A skill option a hero can take in battle: its grade, texts, module group and place in a chain.</summary>
public sealed class SkillOptionData : Data_C
{
    public string Key = "";
    public HeroType heroType;
    /// <summary>The option's grade; 0 is the card that brings a new hero.</summary>
    public int grade;
    public string nameLczKey = "";
    public string descLczKey = "";
    public string skillOptionModuleGroupID = "";
    /// <summary>An upgrade of an earlier option.</summary>
    public bool isUpgrade;
    /// <summary>The key of the option this one needs; blank for none.</summary>
    public string chainID = "";
    /// <summary>Format arguments of the description; a blank first entry means the description is shown as it is.</summary>
    public string[] descFormatParamArr = [];
}
