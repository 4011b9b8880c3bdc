using Platform;

namespace Velmora;

// Random elements of arrays and lists: one, one within a range leaving an index out, or several from distinct
// positions. Every draw is one int draw of the engine's random source over [lower, upper).
public static partial class Velmora_Library
{
    /// <summary>An index drawn in [0, length); 0 for an empty array.</summary>
    public static int GetRandID_Func<T>(T[] _arr)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        return Random_C.Random_Func(0, _arr.Length);
    }

    /// <summary>The element at an index drawn in [0, count); an empty list is an error.</summary>
    public static T GetRandItem_Func<T>(List<T> _list, out int _randID)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if (_list.Count == 0) throw new ArgumentException("the list is empty", nameof(_list));
        _randID = Random_C.Random_Func(0, _list.Count);
        return _list[_randID];
    }

    public static T GetRandItem_Func<T>(List<T> _list) => GetRandItem_Func(_list, out _);

    /// <summary>
    /// An element drawn uniformly from the indices [start, last) (last −1: the length) other than
    /// <paramref name="_exceptIndex"/>; when that index is the only one in the range, it is the answer. A null
    /// array gives the empty value and a one-element array its element, both without a draw. An empty array, or a
    /// range reaching outside the array, is an error; a last index at or below the start gives the start.
    /// </summary>
    public static T? GetRandItem_Func<T>(T[]? _arr, out int _randID, int _startIndex = 0, int _lastIndex = -1,
        int _exceptIndex = -1)
    {
        _randID = 0;
        if (_arr == null) return default;
        if (_arr.Length == 0) throw new ArgumentException("the array is empty", nameof(_arr));
        if (_arr.Length == 1) return _arr[0];

        int upper = _lastIndex == -1 ? _arr.Length : _lastIndex;
        if ((uint)_startIndex >= (uint)_arr.Length || upper > _arr.Length)
            throw new ArgumentOutOfRangeException(nameof(_startIndex),
                $"the range [{_startIndex}, {upper}) reaches outside an array of {_arr.Length}");

        // Leaving one index out: draw among the others and step over the left-out one, so every other index
        // has the same chance and the draw stays inside the range.
        bool leavesOut = _exceptIndex >= _startIndex && _exceptIndex < upper && upper - _startIndex > 1;
        int r = Random_C.Random_Func(_startIndex, leavesOut ? upper - 1 : upper);
        if (leavesOut && r >= _exceptIndex) r++;
        _randID = r;
        return _arr[r];
    }

    public static T? GetRandItem_Func<T>(T[]? _arr, int _startIndex = 0, int _lastIndex = -1) =>
        GetRandItem_Func(_arr, out _, _startIndex, _lastIndex);

    /// <summary>
    /// A new array of <paramref name="_pickNum"/> elements from distinct positions (the source is reordered:
    /// see <see cref="GetRandomPickNonAlloc_Func"/>); none, with an error logged, when the array is too short.
    /// </summary>
    public static T[]? GetRandomPick_Func<T>(T[] _arr, int _pickNum)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        ArgumentOutOfRangeException.ThrowIfNegative(_pickNum);
        if (_arr.Length < _pickNum)
        {
            LogPickShortage(_arr.Length, _pickNum);
            return null;
        }
        var picked = new T[_pickNum];
        GetRandomPickNonAlloc_Func(_arr, _pickNum, picked);
        return picked;
    }

    /// <summary>The array form on a copy of the list; the list keeps its order.</summary>
    public static T[]? GetRandomPick_Func<T>(List<T> _list, int _pickNum)
    {
        ArgumentNullException.ThrowIfNull(_list);
        return GetRandomPick_Func(_list.ToArray(), _pickNum);
    }

    /// <summary>
    /// Writes <paramref name="_pickNum"/> elements from distinct positions of the source into
    /// <paramref name="_pickedArr"/> from index 0, each uniform over the positions not yet picked. The source is the
    /// working space: each pick is moved to the end of the part not yet picked, so afterwards the picks stand at
    /// the source's end, the first pick last. A result array that is too short logs an error and nothing is
    /// picked; a source shorter than the pick count is an error.
    /// </summary>
    public static void GetRandomPickNonAlloc_Func<T>(T[] _arr, int _pickNum, T[] _pickedArr)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        ArgumentNullException.ThrowIfNull(_pickedArr);
        if (_pickedArr.Length < _pickNum)
        {
            LogPickShortage(_arr.Length, _pickNum);
            return;
        }
        if (_pickNum < 1) return;
        if (_arr.Length < _pickNum)
            throw new ArgumentException($"{_pickNum} distinct picks from an array of {_arr.Length}", nameof(_arr));

        for (int i = 0; i < _pickNum; i++)
        {
            int n = _arr.Length - i;
            int r = Random_C.Random_Func(0, n);
            _pickedArr[i] = _arr[r];
            Swap_Func(_arr, r, n - 1);
        }
    }

    static void LogPickShortage(int _arrLength, int _pickNum) =>
        Log.Error(Format_Func("RandomPick 숫자에 비해 Array의 Item 개수가 부족합니다. (배열 크기/선택 개수 : {0}/{1})",
            _arrLength, _pickNum));
}
