namespace Velmora.DB.TableImporter;

/// <summary>One column of an imported sheet: its field name, display name, kind and kind parameters.</summary>
public sealed class ColumnInfo
{
    public string korName = "";
    public string name = "";
    public ColumnType type;
    /// <summary>What the kind needs to know: the enumeration, asset class or parameter record it names.</summary>
    public string[] typeParamArr = [];

    /// <summary>A column the import keeps: it has a name and a kind.</summary>
    public bool IsHave => !Velmora_Library.IsNullOrWhiteSpace_Func(name) && type != ColumnType.Undefined;
}
