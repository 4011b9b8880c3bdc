namespace Velmora;

/// <summary>
/// Scratch arrays borrowed by tag. A borrow asking for more elements than the stored array holds gets a new
/// array for that call only; the stored one stays (resize it with <see cref="SetSize_Func"/>).
/// </summary>
public static class StaticArr<V>
{
    static Dictionary<string, V[]>? CatchingArrDic;

    /// <summary>
    /// An array of at least <paramref name="_size"/> elements. With <paramref name="_isClear"/> its whole length is
    /// set to fresh values of <paramref name="_instanceDel"/>, or to defaults; otherwise it keeps what the previous
    /// borrower left.
    /// </summary>
    public static V[] Get_Func(int _size = 1, bool _isClear = true, Func<V>? _instanceDel = null,
        string _id = StaticList.ProjectTag)
    {
        CatchingArrDic ??= new Dictionary<string, V[]>();
        if (!CatchingArrDic.TryGetValue(_id, out var arr))
        {
            arr = new V[_size];
            CatchingArrDic.Add(_id, arr);
        }
        if (arr.Length < _size) arr = new V[_size];
        if (_isClear)
        {
            if (_instanceDel == null) Array.Clear(arr);
            else
                for (int i = 0; i < arr.Length; i++) arr[i] = _instanceDel();
        }
        return arr;
    }

    /// <summary>Stores a new array of exactly <paramref name="_size"/> elements unless the stored one has that length.</summary>
    public static void SetSize_Func(int _size, string _id = StaticList.ProjectTag)
    {
        CatchingArrDic ??= new Dictionary<string, V[]>();
        if (!CatchingArrDic.TryGetValue(_id, out var arr) || arr.Length != _size)
            CatchingArrDic[_id] = new V[_size];
    }
}
