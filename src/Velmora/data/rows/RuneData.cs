using Velmora.DB.TableImporter;

/// <summary>A rune: its texts, kind, grade, element and hero.</summary>
public sealed class RuneData : Data_C
{
    public string Key = "";
    public string nameLczKey = "";
    public string descLczKey = "";
    public RuneType runeType;
    /// <summary>Carried by the table; nothing reads it.</summary>
    public float effectValue;
    public GradeType gradeType;
    public ElementType elementType;
    public HeroType heroType;
}
