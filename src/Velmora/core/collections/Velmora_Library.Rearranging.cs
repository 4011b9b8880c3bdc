using Platform;

namespace Velmora;

// Rearranging a list or an array in place: swaps, replacements, inserts and removing the last element. The
// element searches use the list's element equality.
public static partial class Velmora_Library
{
    /// <summary>Exchanges two elements; equal indices or an index outside the list change nothing.</summary>
    public static void Swap_Func<T>(List<T> _list, int _swapIndex1, int _swapIndex2)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if (_swapIndex1 == _swapIndex2 || (uint)_swapIndex1 >= (uint)_list.Count || (uint)_swapIndex2 >= (uint)_list.Count)
            return;
        (_list[_swapIndex1], _list[_swapIndex2]) = (_list[_swapIndex2], _list[_swapIndex1]);
    }

    /// <summary>Exchanges two elements; equal indices or an index outside the array change nothing.</summary>
    public static void Swap_Func<T>(T[] _arr, int _swapIndex1, int _swapIndex2)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        if (_swapIndex1 == _swapIndex2 || (uint)_swapIndex1 >= (uint)_arr.Length || (uint)_swapIndex2 >= (uint)_arr.Length)
            return;
        (_arr[_swapIndex1], _arr[_swapIndex2]) = (_arr[_swapIndex2], _arr[_swapIndex1]);
    }

    /// <summary>Puts <paramref name="_insertItem"/> in place of the element at the index; an index outside the list is an error.</summary>
    public static void Swap_Func<T>(List<T> _list, int _swapID, T _insertItem)
    {
        ArgumentNullException.ThrowIfNull(_list);
        _list[_swapID] = _insertItem;
    }

    /// <summary>Puts <paramref name="_newItem"/> in place of the first element equal to <paramref name="_originItem"/>, if any.</summary>
    public static void Swap_Func<T>(List<T> _list, T _originItem, T _newItem)
    {
        ArgumentNullException.ThrowIfNull(_list);
        int index = _list.IndexOf(_originItem);
        if (index >= 0) _list[index] = _newItem;
    }

    /// <summary>Removes the last element; a null or empty list is left alone.</summary>
    public static void RemoveLast_Func<T>(List<T>? _list)
    {
        if (_list is { Count: > 0 }) _list.RemoveAt(_list.Count - 1);
    }

    /// <summary>
    /// Inserts the item at the index in every case; true, with a warning, when an equal element was already held.
    /// An index outside 0..count is an error and inserts nothing.
    /// </summary>
    public static bool InsertNewItem_Func<T>(List<T> _list, int _id, T _addItem)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if ((uint)_id > (uint)_list.Count)
            throw new ArgumentOutOfRangeException(nameof(_id), _id, $"outside a list of {_list.Count}");
        bool isHeld = _list.Contains(_addItem);
        if (isHeld) Log.Warning("이미 삽입되어 있는 Item을 중복해서 삽입하였습니다. : " + _addItem);
        _list.Insert(_id, _addItem);
        return isHeld;
    }

    /// <summary>Copies <paramref name="_setArr"/> into <paramref name="_arr"/> index by index; false, nothing copied, when the lengths differ.</summary>
    public static bool SetSameLength_Func<T>(T[] _arr, T[] _setArr)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        ArgumentNullException.ThrowIfNull(_setArr);
        if (_arr.Length != _setArr.Length) return false;
        Array.Copy(_setArr, _arr, _arr.Length);
        return true;
    }
}
