/*
 * Lends one reusable dictionary per tag from a static table that exists separately for each pair
 * of K and V. Borrowers of a tag share the instance, so a clearing borrow also wipes what an
 * earlier borrower still holds.
 */
namespace Velmora;

/// <summary>Scratch dictionaries borrowed by tag, as <see cref="StaticList{T}"/> lends lists.</summary>
public static class StaticDic<K, V> where K : notnull
{
    static Dictionary<string, Dictionary<K, V>>? CatchingDicDic;

    public static Dictionary<K, V> Get_Func(bool _isClear = true, string _id = StaticList.ProjectTag)
    {
        CatchingDicDic ??= new Dictionary<string, Dictionary<K, V>>();
        if (!CatchingDicDic.TryGetValue(_id, out var dic))
        {
            dic = new Dictionary<K, V>();
            CatchingDicDic.Add(_id, dic);
        }
        // With false the previous borrower's entries stay, so results can build up across calls.
        if (_isClear) dic.Clear();
        return dic;
    }

    /// <summary>Always emptied.</summary>
    public static Dictionary<K, V> Get_Func(string _id) => Get_Func(true, _id);

    public static void OnDispose_Func(string _id = StaticList.ProjectTag, DisposeType _disposeType = DisposeType.Clear)
    {
        if (CatchingDicDic == null || !CatchingDicDic.TryGetValue(_id, out var dic)) return;
        // Clear empties the instance its holders still use; Dereferencing leaves their entries
        // alone, and the next borrow makes a new dictionary.
        if (_disposeType == DisposeType.Clear) dic.Clear();
        else if (_disposeType == DisposeType.Dereferencing) CatchingDicDic.Remove(_id);
    }

    public static void OnDisposeAll_Func(DisposeType _disposeType = DisposeType.Clear)
    {
        if (CatchingDicDic == null) return;
        if (_disposeType == DisposeType.Clear)
            foreach (var dic in CatchingDicDic.Values) dic.Clear();
        else if (_disposeType == DisposeType.Dereferencing) CatchingDicDic.Clear();
    }
}
