namespace Velmora.Tools.TableImport;

/// <summary>The sheet conventions of the importer: header labels, skip markers and the group asset names.</summary>
public static class ImportSettings
{
    // Labels in the first column that mark the three header rows.
    public const string ColumnNameStr = "Column_Name";
    public const string ColumnKorNameStr = "Column_KorName";
    public const string ColumnTypeStr = "Column_Type";

    /// <summary>A sheet (file) whose name starts with this is not imported.</summary>
    public const string SheetIgnoreStr = "@";
    /// <summary>A column whose name starts with this is not imported: notes for the authors.</summary>
    public const string ColumnIgnoreStr = "@";
    /// <summary>A row whose first cell holds this is not imported.</summary>
    public const string IgnoreStr = "IGNORE_C";

    public const string SheetExtension = ".csv";
    public const string DataGroupClassPrefixStr = "DB_";
    public const string DataGroupClassSuffixStr = "DataGroup";
    public const string AssetExtension = ".json";

    /// <summary>The file name of the group asset imported from a sheet, such as "DB_HeroDataGroup.json".</summary>
    public static string GetDataGroupFileName(string sheetName) =>
        DataGroupClassPrefixStr + sheetName + DataGroupClassSuffixStr + AssetExtension;
}
