using Velmora.DB.TableImporter;

/// <summary>A row of the define table: a key only; the general settings are the define group's own fields.</summary>
public sealed class DefineData : Data_C
{
    public string Key = "";
}
