using System.Diagnostics.CodeAnalysis;

namespace Velmora;

// Counting, membership and reading by index. Identity (the same object) decides the array membership and search
// operations; the Try forms answer absence with false and the type's empty value, never with an error.
public static partial class Velmora_Library
{
    /// <summary>Not null and at least <paramref name="_minItemNum"/> elements (any non-null one for 0 or fewer).</summary>
    public static bool IsHave_Func<T>([NotNullWhen(true)] List<T>? _list, int _minItemNum = 1) =>
        _list != null && _list.Count >= _minItemNum;

    public static bool IsHave_Func<T>([NotNullWhen(true)] T[]? _arr, int _minItemNum = 1) =>
        _arr != null && _arr.Length >= _minItemNum;

    public static bool IsHave_Func<T>([NotNullWhen(true)] HashSet<T>? _hashSet, int _minItemNum = 1) =>
        _hashSet != null && _hashSet.Count >= _minItemNum;

    public static bool IsHave_Func<K, V>([NotNullWhen(true)] Dictionary<K, V>? _dic, int _minItemNum = 1) where K : notnull =>
        _dic != null && _dic.Count >= _minItemNum;

    public static bool HasItem_Func<T>(Queue<T> _queue)
    {
        ArgumentNullException.ThrowIfNull(_queue);
        return _queue.Count > 0;
    }

    /// <summary>Whether some element is the very object <paramref name="_target"/>.</summary>
    public static bool IsCompare_Func<T>(T[] _arr, T? _target) where T : class
    {
        ArgumentNullException.ThrowIfNull(_arr);
        foreach (var item in _arr)
            if (ReferenceEquals(item, _target)) return true;
        return false;
    }

    /// <summary>Whether the two arrays share an object.</summary>
    public static bool IsCompare_Func<T>(T[] _arr, T[] _targetArr) where T : class
    {
        ArgumentNullException.ThrowIfNull(_arr);
        foreach (var item in _arr)
            if (IsCompare_Func(_targetArr, item)) return true;
        return false;
    }

    /// <summary>The index of the first (or, descending, the last) element that is <paramref name="_targetItem"/>; −1 when none.</summary>
    public static int GetIndex_Func<T>(T[] _arr, T? _targetItem, bool _isSearchAscending = true) where T : class
    {
        ArgumentNullException.ThrowIfNull(_arr);
        if (_isSearchAscending)
        {
            for (int i = 0; i < _arr.Length; i++)
                if (ReferenceEquals(_arr[i], _targetItem)) return i;
        }
        else
        {
            for (int i = _arr.Length - 1; i >= 0; i--)
                if (ReferenceEquals(_arr[i], _targetItem)) return i;
        }
        return -1;
    }

    public static bool TryGetItem_Func<T>(List<T>? _list, int _index, [MaybeNullWhen(false)] out T _item)
    {
        if (_list != null && (uint)_index < (uint)_list.Count)
        {
            _item = _list[_index];
            return true;
        }
        _item = default;
        return false;
    }

    public static bool TryGetItem_Func<T>(T[]? _arr, int _index, [MaybeNullWhen(false)] out T _item)
    {
        if (_arr != null && (uint)_index < (uint)_arr.Length)
        {
            _item = _arr[_index];
            return true;
        }
        _item = default;
        return false;
    }

    /// <summary>The last element, or the empty value for an empty list.</summary>
    public static T? GetLastItem_Func<T>(List<T> _list)
    {
        ArgumentNullException.ThrowIfNull(_list);
        return _list.Count > 0 ? _list[^1] : default;
    }

    /// <summary>The last element; an empty array is an error.</summary>
    public static T GetLastItem_Func<T>(T[] _arr)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        if (_arr.Length == 0) throw new ArgumentException("the array is empty", nameof(_arr));
        return _arr[^1];
    }

    /// <summary>The element at count ÷ 2 rounded down; an empty list is an error.</summary>
    public static T GetHalfItem_Func<T>(List<T> _list)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if (_list.Count == 0) throw new ArgumentException("the list is empty", nameof(_list));
        return _list[_list.Count / 2];
    }

    /// <summary>
    /// The element at <paramref name="_id"/>, first growing the list with elements made by
    /// <paramref name="_instanceDel"/> (given the index each will take) while it is too short. A negative index
    /// gives the empty value and changes nothing.
    /// </summary>
    public static T? GetItem_Func<T>(List<T> _list, int _id, Func<int, T> _instanceDel)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if (TryGetItem_Func(_list, _id, out var item)) return item;
        if (_id < 0) return default;
        T made = default!;
        while (_id >= _list.Count)
        {
            made = _instanceDel(_list.Count);
            _list.Add(made);
        }
        return made;
    }
}
