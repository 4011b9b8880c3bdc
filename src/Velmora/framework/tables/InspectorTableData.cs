namespace Velmora;

/// <summary>
/// A two-dimensional grid of cells under one key, edited as a table: x is the column, y counts rows from the
/// bottom. The grid is resized to <c>maxX</c> by <c>maxY</c> on request, keeping the cells that still fit.
/// </summary>
public abstract class InspectorTableData<DataKey, DataType>
{
    /// <summary>A record naming one table by its key.</summary>
    public class Data
    {
        public DataKey? dataKey;
    }

    public DataKey? dataKey;
    public DataType[,] dataArrArr = new DataType[0, 0];
    public int maxX;
    public int maxY;

    public virtual DataType OnSelectData_Func(DataType _data) => _data;

    /// <summary>A new cell for a position the grid did not have.</summary>
    public abstract DataType OnGenerateData_Func();

    public abstract bool IsVaildDataKey_Func(DataKey? _dataKey);

    public virtual DataKey? GetDataKey_Func() => dataKey;

    /// <summary>The cell at column x and row y counted from the bottom (row <c>maxY</c> − 1 − y of the grid).</summary>
    public DataType GetDate_Func(int _x, int _y) => dataArrArr[_x, maxY - 1 - _y];

    public int GetLengthX_Func() => dataArrArr.GetLength(0);

    public int GetLengthY_Func() => dataArrArr.GetLength(1);

    /// <summary>A new <c>maxX</c> by <c>maxY</c> grid: old cells where they fit, generated cells elsewhere.</summary>
    public void ReSize_Func()
    {
        var resized = new DataType[maxX, maxY];
        int oldX = GetLengthX_Func(), oldY = GetLengthY_Func();
        for (int x = 0; x < maxX; x++)
            for (int y = 0; y < maxY; y++)
                resized[x, y] = x < oldX && y < oldY ? dataArrArr[x, y] : OnGenerateData_Func();
        dataArrArr = resized;
    }
}
