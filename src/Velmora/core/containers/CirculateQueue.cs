namespace Velmora.DataStructure;

/// <summary>
/// A ring of items with a cursor: each step moves the cursor one place forward or back, wrapping at either end,
/// and returns the item it lands on; nothing is removed. Hands out players in rotation.
/// </summary>
public class CirculateQueue<T>
{
    readonly List<T> circulateList = new();
    /// <summary>Nothing keeps it in range: it may lie past the end after a clear, or be −1 after a backward step on an empty ring.</summary>
    int circulateID;

    /// <summary>The item at the cursor; a cursor outside the ring is an index-out-of-range error.</summary>
    public T GetCurrentItem => circulateList[circulateID];
    public int GetCount => circulateList.Count;
    public int GetCirculateID => circulateID;

    /// <summary>Appends unless an equal item is already held; a duplicate is ignored without a message.</summary>
    public void Enqueue_Func(T _t) => Velmora_Library.AddNewItem_Func(circulateList, _t, false);

    public void Enqueue_Func(T[] _tArr)
    {
        foreach (var t in _tArr) Enqueue_Func(t);
    }

    /// <summary>
    /// One step of the cursor; <paramref name="_isCirculated"/> tells whether it wrapped. A position outside the
    /// ring gives the default value. With <paramref name="_isChangeID"/> false the step only looks and the cursor
    /// stays.
    /// </summary>
    public T? Dequeue_Func(out bool _isCirculated, bool _isReverse = false, bool _isChangeID = true)
    {
        _isCirculated = false;
        int id = circulateID;
        if (!_isReverse)
        {
            if (++id >= circulateList.Count)
            {
                id = 0;
                _isCirculated = true;
            }
        }
        else if (--id < 0)
        {
            id = circulateList.Count - 1;
            _isCirculated = true;
        }
        Velmora_Library.TryGetItem_Func(circulateList, id, out var item);
        if (_isChangeID) circulateID = id;
        return item;
    }

    public T? Dequeue_Func(bool _isReverse = false, bool _isChangeID = true) => Dequeue_Func(out _, _isReverse, _isChangeID);

    /// <summary>A forward step from a uniformly random position, so again uniform over the items.</summary>
    public T? DequeueRand_Func()
    {
        circulateID = Platform.Rng.Range(0, circulateList.Count);
        return Dequeue_Func(out _);
    }

    /// <summary>Sets the cursor without any range check.</summary>
    public void SetID_Func(int _id) => circulateID = _id;

    public int GetIndexToItem_Func(T _t) => circulateList.IndexOf(_t);

    /// <summary>The item at the index; an index outside the ring is an index-out-of-range error.</summary>
    public T GetItemToIndex_Func(int _idx) => circulateList[_idx];

    /// <summary>Removes every item; the cursor keeps its value.</summary>
    public void Clear_Func() => circulateList.Clear();
}
