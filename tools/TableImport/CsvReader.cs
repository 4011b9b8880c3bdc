using System.Text;

namespace Velmora.Tools.TableImport;

/// <summary>
/// Reads the CSV a spreadsheet saves: cells separated by ",", records by a line break (CRLF or LF); a cell in
/// double quotes may hold commas, line breaks and doubled quotes. A quote anywhere else is refused, so a
/// damaged file is reported rather than read as something else.
/// </summary>
public static class CsvReader
{
    public sealed record Record(int Row, string[] Cells);

    /// <summary>The records in order, each with its spreadsheet row number; faults are added to <paramref name="errors"/>.</summary>
    public static List<Record> Read(string text, string sheet, List<ImportError> errors)
    {
        var records = new List<Record>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        int row = 1;
        int i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        bool atCellStart = true;

        void EndCell()
        {
            cells.Add(cell.ToString());
            cell.Clear();
            atCellStart = true;
        }

        void EndRecord()
        {
            EndCell();
            records.Add(new Record(row, cells.ToArray()));
            cells.Clear();
            row++;
        }

        while (i < text.Length)
        {
            char c = text[i];
            if (atCellStart && c == '"')
            {
                int start = row;
                i++;
                bool closed = false;
                while (i < text.Length)
                {
                    if (text[i] == '"')
                    {
                        if (i + 1 < text.Length && text[i + 1] == '"')
                        {
                            cell.Append('"');
                            i += 2;
                            continue;
                        }
                        i++;
                        closed = true;
                        break;
                    }
                    cell.Append(text[i]);
                    i++;
                }
                if (!closed)
                {
                    errors.Add(new ImportError(sheet, start, Letter(cells.Count), "a quoted cell is never closed"));
                    return records;
                }
                if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    errors.Add(new ImportError(sheet, row, Letter(cells.Count), "text follows the closing quote of a quoted cell"));
                    return records;
                }
                atCellStart = false;
                continue;
            }
            atCellStart = false;
            switch (c)
            {
                case ',':
                    EndCell();
                    i++;
                    break;
                case '\r' or '\n':
                    EndRecord();
                    i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                    break;
                case '"':
                    errors.Add(new ImportError(sheet, row, Letter(cells.Count),
                        "a quote inside a cell that does not start with one (quote the whole cell and double the quote)"));
                    return records;
                default:
                    cell.Append(c);
                    i++;
                    break;
            }
        }
        if (cells.Count > 0 || cell.Length > 0 || !atCellStart) EndRecord();
        return records;
    }

    /// <summary>The spreadsheet letter of a column counted from 0: A to Z, then AA.</summary>
    public static string Letter(int column)
    {
        var letters = "";
        for (int n = column + 1; n > 0; n = (n - 1) / 26) letters = (char)('A' + (n - 1) % 26) + letters;
        return letters;
    }
}
