namespace Velmora.DB.TableImporter;

/// <summary>One imported sheet: its columns and its rows of cell texts, one text per column.</summary>
public sealed class SheetData
{
    public const string KeyColumnName = "Key";

    public string sheetName = "";
    public ColumnInfo[] columnInfoArr = [];
    public List<string[]> cellDataArrList = new();

    public SheetData() { }

    /// <summary>A sheet of <paramref name="_columnNum"/> columns whose column 0 is the row key, a String.</summary>
    public SheetData(string _sheetName, int _columnNum)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(_columnNum, 1);
        sheetName = _sheetName;
        columnInfoArr = new ColumnInfo[_columnNum];
        for (int i = 0; i < _columnNum; i++) columnInfoArr[i] = new ColumnInfo();
        columnInfoArr[0].name = KeyColumnName;
        columnInfoArr[0].type = ColumnType.String;
    }

    public int GetRowNum => cellDataArrList.Count;
    public int GetColNum => columnInfoArr.Length;

    /// <summary>The cells of the row, first appending empty rows (one cell per column) until the row exists.</summary>
    public string[] GetCellDataArr_Func(int _rowID)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(_rowID);
        while (cellDataArrList.Count <= _rowID)
        {
            var cells = new string[columnInfoArr.Length];
            Array.Fill(cells, "");
            cellDataArrList.Add(cells);
        }
        return cellDataArrList[_rowID];
    }
}
