namespace Velmora;

/// <summary>
/// Scratch lists borrowed by tag: every caller that asks for a tag gets the same list of T back, so hot queries
/// allocate no list per call. Nothing is handed back; a borrowed list is valid until the next borrow of the same
/// tag and element type, which as a rule empties it. Callers that nest use their operation's name as the tag.
/// </summary>
public static class StaticList<T>
{
    static Dictionary<string, List<T>>? CatchingListDic;

    /// <summary>The list of the tag, made on first borrow and emptied first when <paramref name="_isClear"/>.</summary>
    public static List<T> Get_Func(bool _isClear = true, string _id = StaticList.ProjectTag)
    {
        CatchingListDic ??= new Dictionary<string, List<T>>();
        if (!CatchingListDic.TryGetValue(_id, out var list))
        {
            list = new List<T>();
            CatchingListDic.Add(_id, list);
        }
        if (_isClear) list.Clear();
        return list;
    }

    public static List<T> Get_Func(string _id, bool _isClear = true) => Get_Func(_isClear, _id);

    /// <summary>
    /// Clear empties the tag's list; Dereferencing forgets the tag (whoever holds the list keeps it, unchanged,
    /// and the next borrow makes a new one). A tag never borrowed is ignored.
    /// </summary>
    public static void OnDispose_Func(string _id = StaticList.ProjectTag, DisposeType _disposeType = DisposeType.Clear)
    {
        if (CatchingListDic == null || !CatchingListDic.TryGetValue(_id, out var list)) return;
        if (_disposeType == DisposeType.Clear) list.Clear();
        else if (_disposeType == DisposeType.Dereferencing) CatchingListDic.Remove(_id);
    }

    public static void OnDisposeAll_Func(DisposeType _disposeType = DisposeType.Clear)
    {
        if (CatchingListDic == null) return;
        if (_disposeType == DisposeType.Clear)
            foreach (var list in CatchingListDic.Values) list.Clear();
        else if (_disposeType == DisposeType.Dereferencing) CatchingListDic.Clear();
    }
}

/// <summary>The tag of every scratch borrow that names none.</summary>
public static class StaticList
{
    /// <summary>The project tag, shared by many unrelated callers.</summary>
    public const string ProjectTag = "베노타";
}
