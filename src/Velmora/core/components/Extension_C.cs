namespace Velmora.CatchInterfaceSystem;

/// <summary>Lists of interface references.</summary>
public static class Extension_C
{
    /// <summary>A new list with a reference made from each element, in order.</summary>
    public static List<CatchInterface<T>> GetCatchInterfaceList_Func<T>(IEnumerable<T> _arr) where T : class
    {
        ArgumentNullException.ThrowIfNull(_arr);
        var list = new List<CatchInterface<T>>();
        foreach (var item in _arr) list.Add(new CatchInterface<T>(item));
        return list;
    }

    /// <summary>A new array of each reference's component, resolving those still empty.</summary>
    public static T?[] GetInterfaces_Func<T>(CatchInterface<T>[] _arr) where T : class
    {
        ArgumentNullException.ThrowIfNull(_arr);
        var result = new T?[_arr.Length];
        for (int i = 0; i < _arr.Length; i++) result[i] = _arr[i].Get;
        return result;
    }

    /// <summary>Whether some reference, taken in order, resolves to the very object given; stops at the first match.</summary>
    public static bool IsCompare_Func<T>(IEnumerable<CatchInterface<T>> _arr, T? _compareInterface) where T : class
    {
        ArgumentNullException.ThrowIfNull(_arr);
        foreach (var item in _arr)
            if (ReferenceEquals(item.Get, _compareInterface)) return true;
        return false;
    }
}
