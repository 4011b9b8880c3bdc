namespace Velmora;

/// <summary>Visiting patterns over grids.</summary>
public static class Logic_C
{
    /// <summary>
    /// Calls back for the cells of a checkerboard over an x by y grid, stepping by the interval: each column
    /// visits every other row, and the rows taken alternate from column to column, from a random start. An
    /// interval of 0 or less visits nothing.
    /// </summary>
    public static void OnZigZagTile_Func(int _xCount, int _yCount, Action<int, int> _callbackDel, int _interval = 1)
    {
        if (_interval <= 0) return;
        bool isOdd = Random_C.GetValue <= 0.5f;
        for (int x = 0; x < _xCount; x += _interval)
        {
            for (int y = isOdd ? _interval : 0; y < _yCount; y += 2 * _interval)
                _callbackDel(x, y);
            isOdd = !isOdd;
        }
    }
}
