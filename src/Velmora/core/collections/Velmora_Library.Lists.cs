using System.Diagnostics.CodeAnalysis;

namespace Velmora;

// Filling, emptying and converting lists, stacks and queues. Membership tests use the element type's own
// equality, through the container's test.
public static partial class Velmora_Library
{
    // The four list forms of Add_Func leave a null list alone: nothing is added and nothing is reported.
    // `_isNewWhenNull` stays for its callers and has no visible effect.

    public static void Add_Func<T>(List<T>? _list, T _addItem, bool _isNewWhenNull = true) => _list?.Add(_addItem);

    public static void Add_Func<T>(List<T>? _list, T[] _addItemArr, bool _isNewWhenNull = true)
    {
        if (_list == null) return;
        ArgumentNullException.ThrowIfNull(_addItemArr);
        _list.AddRange(_addItemArr);
    }

    public static void Add_Func<T>(List<T>? _list, List<T> _addItemList, bool _isNewWhenNull = true) =>
        Add_Func(_list, (IEnumerable<T>)_addItemList, _isNewWhenNull);

    public static void Add_Func<T>(List<T>? _list, IEnumerable<T> _addItemIEnumerable, bool _isNewWhenNull = true)
    {
        if (_list == null) return;
        ArgumentNullException.ThrowIfNull(_addItemIEnumerable);
        _list.AddRange(_addItemIEnumerable);
    }

    /// <summary>Appends the item only when no equal element is held; <paramref name="_isErrorLog"/> changes nothing.</summary>
    public static void AddNewItem_Func<T>(List<T> _list, T _addItem, bool _isErrorLog = false)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if (!_list.Contains(_addItem)) _list.Add(_addItem);
    }

    /// <summary>Each element in order, so an element that occurs twice in the source is added once.</summary>
    public static void AddNewItem_Func<T>(List<T> _list, T[] _addItemArr)
    {
        ArgumentNullException.ThrowIfNull(_addItemArr);
        foreach (var item in _addItemArr) AddNewItem_Func(_list, item, false);
    }

    public static void AddNewItem_Func<T>(List<T> _list, List<T> _addItemList)
    {
        ArgumentNullException.ThrowIfNull(_addItemList);
        foreach (var item in _addItemList) AddNewItem_Func(_list, item, false);
    }

    /// <summary>Appends and answers true, or answers false when an equal element is already held.</summary>
    public static bool TryAddNew_Func<T>(List<T> _list, T _addItem)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if (_list.Contains(_addItem)) return false;
        _list.Add(_addItem);
        return true;
    }

    public static bool TryPush_Func<T>(Stack<T> _stack, T _item)
    {
        ArgumentNullException.ThrowIfNull(_stack);
        if (_stack.Contains(_item)) return false;
        _stack.Push(_item);
        return true;
    }

    /// <summary>Removes the first equal element; nothing is logged whatever <paramref name="_isLog"/> says.</summary>
    public static bool TryRemove_Func<T>(List<T> _list, T _removeItem, bool _isLog = true)
    {
        ArgumentNullException.ThrowIfNull(_list);
        return _list.Remove(_removeItem);
    }

    public static void Remove_Func<T>(List<T> _list, T _removeItem) => TryRemove_Func(_list, _removeItem);

    /// <summary>The element at the index, removed; an index outside the list is an error.</summary>
    public static T GetTakeItem_Func<T>(List<T> _list, int _index = 0)
    {
        ArgumentNullException.ThrowIfNull(_list);
        var item = _list[_index];
        _list.RemoveAt(_index);
        return item;
    }

    /// <summary>The last element, removed; an empty list is an error.</summary>
    public static T GetTakeLastItem_Func<T>(List<T> _list)
    {
        ArgumentNullException.ThrowIfNull(_list);
        if (_list.Count == 0) throw new ArgumentException("the list is empty", nameof(_list));
        return GetTakeItem_Func(_list, _list.Count - 1);
    }

    /// <summary>The element at the index, removed, when the list holds more than the index; a negative index is an error.</summary>
    public static bool TryGetTakeItem_Func<T>(List<T>? _list, [MaybeNullWhen(false)] out T _item, int _index = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(_index);
        if (_list != null && _list.Count > _index)
        {
            _item = GetTakeItem_Func(_list, _index);
            return true;
        }
        _item = default;
        return false;
    }

    public static bool TryGetTakeLastItem_Func<T>(List<T>? _list, [MaybeNullWhen(false)] out T _item)
    {
        if (_list != null && _list.Count > 0)
        {
            _item = GetTakeItem_Func(_list, _list.Count - 1);
            return true;
        }
        _item = default;
        return false;
    }

    public static bool TryDequeue_Func<T>(Queue<T> _queue, [MaybeNullWhen(false)] out T _tryGet)
    {
        ArgumentNullException.ThrowIfNull(_queue);
        return _queue.TryDequeue(out _tryGet);
    }

    /// <summary>Appends every element of the source to <paramref name="_list"/> (not emptied first) and returns it.</summary>
    public static List<T> ToList_Func<T>(IEnumerable<T> _source, List<T> _list)
    {
        ArgumentNullException.ThrowIfNull(_list);
        ArgumentNullException.ThrowIfNull(_source);
        _list.AddRange(_source);
        return _list;
    }

    /// <summary>The source in the scratch list of the tag, emptied first: the next borrower of the tag empties it again.</summary>
    public static List<T> ToList_Func<T>(IEnumerable<T> _source, string _id = StaticList.ProjectTag) =>
        ToList_Func(_source, StaticList<T>.Get_Func(_id, true));
}
