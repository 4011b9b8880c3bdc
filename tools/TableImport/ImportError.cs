namespace Velmora.Tools.TableImport;

/// <summary>
/// One fault of a sheet, placed as precisely as it is known: the sheet, the spreadsheet row (counted from 1 as
/// the spreadsheet shows it) and the column (its name and letter).
/// </summary>
public sealed record ImportError(string Sheet, int? Row, string? Column, string Message)
{
    public override string ToString()
    {
        var where = $"sheet '{Sheet}'";
        if (Row != null) where += $", row {Row}";
        if (Column != null) where += $", column {Column}";
        return $"{where}: {Message}";
    }
}
