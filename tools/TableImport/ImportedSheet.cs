using Velmora.DB.TableImporter;

namespace Velmora.Tools.TableImport;

/// <summary>A sheet read from its file: the kept columns and rows, and where each of them sat in the file.</summary>
public sealed class ImportedSheet
{
    public SheetData Sheet { get; }
    /// <summary>The spreadsheet row of each kept row.</summary>
    public IReadOnlyList<int> Rows { get; }
    /// <summary>The spreadsheet column letter of each kept column.</summary>
    public IReadOnlyList<string> Letters { get; }

    public ImportedSheet(SheetData sheet, IReadOnlyList<int> rows, IReadOnlyList<string> letters)
    {
        Sheet = sheet;
        Rows = rows;
        Letters = letters;
    }

    public string ColumnLabel(int column) => $"'{Sheet.columnInfoArr[column].name}' ({Letters[column]})";
}
