/*
 * Lends one reusable hash set per tag from a static table kept separately for each T. Until its
 * tag is dereferenced, a repeated borrow returns the same instance, emptied unless the caller
 * passes false.
 */
namespace Velmora;

/// <summary>Scratch hash sets borrowed by tag, as <see cref="StaticList{T}"/> lends lists.</summary>
public static class StaticHashSet<T>
{
    static Dictionary<string, HashSet<T>>? CatchingHashSetDic;

    public static HashSet<T> Get_Func(bool _isClear = true, string _id = StaticList.ProjectTag)
    {
        CatchingHashSetDic ??= new Dictionary<string, HashSet<T>>();
        if (!CatchingHashSetDic.TryGetValue(_id, out var set))
        {
            set = new HashSet<T>();
            CatchingHashSetDic.Add(_id, set);
        }
        if (_isClear) set.Clear();
        return set;
    }

    /// <summary>
    /// Get_Func("a", false) returns the set of tag "a" with the items its last user left.
    /// </summary>
    public static HashSet<T> Get_Func(string _id, bool _isClear = true) => Get_Func(_isClear, _id);

    public static void OnDispose_Func(string _id = StaticList.ProjectTag, DisposeType _disposeType = DisposeType.Clear)
    {
        if (CatchingHashSetDic == null || !CatchingHashSetDic.TryGetValue(_id, out var set)) return;
        if (_disposeType == DisposeType.Clear) set.Clear();
        else if (_disposeType == DisposeType.Dereferencing) CatchingHashSetDic.Remove(_id);
    }

    public static void OnDisposeAll_Func(DisposeType _disposeType = DisposeType.Clear)
    {
        if (CatchingHashSetDic == null) return;
        // Clear keeps tags and instances for the next borrow; Dereferencing empties only the outer
        // table, so sets still held elsewhere keep their items.
        if (_disposeType == DisposeType.Clear)
            foreach (var set in CatchingHashSetDic.Values) set.Clear();
        else if (_disposeType == DisposeType.Dereferencing) CatchingHashSetDic.Clear();
    }
}
